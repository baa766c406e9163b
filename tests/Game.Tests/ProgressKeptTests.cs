using System.Text;
using Kelvanor.Engine;
using Kelvanor.Game.Tests.Frontend.Menu;
using Kelvanor.Harness;
using Quorvin.Kelvanor.Translations;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests;

/// <summary>
/// Progress survives what a player's computer does to its files: a file held by another program during a
/// start, a damaged or foreign file in any save's place, and a stop between the writes of one step.
/// </summary>
public sealed class ProgressKeptTests
{
    private const string PrefsFile = "preferences.json";

    /// <summary>
    /// The profile every case starts from, written once for the class: each case damages or holds the
    /// files of a copy of its own.
    /// </summary>
    private static readonly Lazy<string> Profile = new(WriteProfileOnce);

    /// <summary>A fresh copy of a profile with a season, a cup, a career with nodes completed and points earned.</summary>
    private static string WriteProfile()
    {
        string folder = GameHost.TempFolder();
        GameHost.CopyFolder(Profile.Value, folder);
        return folder;
    }

    private static string WriteProfileOnce()
    {
        string folder = GameHost.TempFolder();
        using var game = new GameHost(dataDirectory: folder);
        Competitions.WriteAll();
        GameData.SetInt(Core.SelectedSeasonTeamIDKey, Competitions.Clubs()[3].ID);
        GameData.SetInt(Core.SeasonVersionKey, 2);
        GameData.SetInt(Core.SelectedTournamentTeamIDKey, Competitions.Nations()[4].ID);
        GameData.SetInt(Core.TournamentVersionKey, 2);
        GameData.SetInt(Core.SelectedCareerTeamIDKey, UnlockedProfile.CareerTeamId);
        GameData.SetInt(Core.LevelUpXPCurrent, 3);
        GameData.SetInt(Core.LevelUpXPClaimed, 3);
        Prefs.SetInt(MainMenuButtonsWindow.TutorialCompleteKey, 1);
        Prefs.Save();
        return folder;
    }

    private static int Xp() => GameData.GetInt(Core.LevelUpXPCurrent, out int xp) ? xp : -1;

    private static int CompletedNodes()
    {
        var p = new CareerProgress();
        return p.LoadProgress() ? p.Progress!.Values.Count(n => n.Completed) : -1;
    }

    /// <summary>Opens the file as a program holding it would let it be opened: not at all.</summary>
    private static Stream Held(string path, string name) =>
        Path.GetFileName(path) == name
            ? throw new IOException($"The process cannot access the file '{path}' because it is being used by another process.")
            : new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);

    /// <summary>
    /// A file held open by a backup or sync program cannot be opened while the game starts. The game
    /// tells the player, leaves the file as it is through the whole run however often it saves, and a
    /// second start like it changes nothing; once free, every bit of progress is back.
    /// </summary>
    [Theory]
    [InlineData("careerProgress.save")]
    [InlineData(PrefsFile)]
    public void AFileHeldDuringAStartIsLeftAloneAndReadAtTheNextStart(string held)
    {
        string folder = WriteProfile();
        int completed, xp;
        using (var before = new GameHost(dataDirectory: folder))
        {
            completed = CompletedNodes();
            xp = Xp();
        }

        Assert.True(completed > 0);
        var bytes = File.ReadAllBytes(Path.Combine(folder, held));
        for (int start = 0; start < 2; start++)
        {
            AtomicFile.OpenForReading = p => Held(p, held);
            try
            {
                using var game = new MenuHost(folder);
                var menu = game.OpenMenu();
                menu.PratciseClicked(false);
                game.Seconds(1f);
                Assert.True(menu.DataNoticeWindow!.IsUp);
                Assert.Equal(DataNotice.CannotRead, menu.DataNoticeWindow.Notice);
                game.Press(InputButtons.Back);
                game.Seconds(1f);
                Assert.False(menu.DataNoticeWindow.IsUp);
                Prefs.SetInt("gameTime", 2);
                Prefs.Save();
                game.Host.Quit();
            }
            finally
            {
                AtomicFile.OpenForReading = null;
            }

            Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(folder, held)));
            Assert.Empty(Directory.GetFileSystemEntries(folder, "*.damaged*"));
        }

        using var again = new MenuHost(folder);
        var m = again.OpenMenu();
        again.Seconds(0.5f);
        Assert.False(m.DataNoticeWindow!.IsUp);
        Assert.Equal(completed, CompletedNodes());
        Assert.Equal(xp, Xp());
        Assert.True(m.SelectedSeasonTeamID > 0 && m.SelectedTournamentTeamID > 0);
    }

    /// <summary>A data folder that refuses writes is told in the window, once, however often the game saves.</summary>
    [Fact]
    public void AFolderThatCannotBeWrittenIsToldOnceInTheWindow()
    {
        string notAFolder = Path.Combine(GameHost.TempFolder(), "a file");
        File.WriteAllText(notAFolder, "x");
        using var game = new MenuHost(notAFolder);
        var menu = game.OpenMenu();
        Prefs.SetInt("gameTime", 1);
        Prefs.Save();
        game.Seconds(1f);
        Assert.True(menu.DataNoticeWindow!.IsUp);
        Assert.Equal(DataNotice.CannotWrite, menu.DataNoticeWindow.Notice);
        Assert.Equal(Loc.Get("data_notice_cannot_write", Loc.NotTranslated), menu.DataNoticeWindow.descText!.Value);
        game.Press(InputButtons.Back);
        game.Seconds(1f);
        Prefs.SetInt("gameTime", 2);
        Prefs.Save();
        menu.PratciseClicked(false);
        game.Seconds(1f);
        Assert.False(menu.DataNoticeWindow.IsUp);
    }

    public static TheoryData<string, string> Damages()
    {
        var data = new TheoryData<string, string>();
        string[] saves = Competitions.AllFiles;
        string[] both = { "cut 1", "cut 16", "cut half", "cut one short", "flipped head", "flipped middle", "empty", "folder", "2 MiB", "another root", "JSON of wrong types", "not UTF-8", "byte-order mark" };
        foreach (string f in saves.Append(PrefsFile))
        {
            foreach (string d in both)
            {
                data.Add(f, d);
            }
        }

        data.Add(PrefsFile, "integrity removed");
        data.Add(PrefsFile, "integrity altered");
        return data;
    }

    private static byte[] Damage(string file, string how, byte[] b, string folder)
    {
        byte[] Flip(int at, int count)
        {
            var c = (byte[])b.Clone();
            for (int i = at; i < Math.Min(b.Length, at + count); i++)
            {
                c[i] ^= 0xFF;
            }

            return c;
        }

        string text = Encoding.UTF8.GetString(b);
        return how switch
        {
            "cut 1" => b[..1],
            "cut 16" => b[..16],
            "cut half" => b[..(b.Length / 2)],
            "cut one short" => b[..^1],
            "flipped head" => Flip(0, 4),
            "flipped middle" => Flip(b.Length / 2, 8),
            "empty" or "folder" => Array.Empty<byte>(),
            "2 MiB" => Enumerable.Range(0, 2 << 20).Select(i => b[i % b.Length]).ToArray(),
            "another root" => File.ReadAllBytes(Path.Combine(folder, file == "careerProgress.save" || file == PrefsFile ? "seasonProgress.save" : "careerProgress.save")),
            "JSON of wrong types" when file == PrefsFile => Encoding.UTF8.GetBytes("{ \"x\": true, \"y\": [1, 2]," + text.TrimStart()[1..]),
            "JSON of wrong types" => Encoding.UTF8.GetBytes("{ \"open\": \"yes\", \"completed\": [1, 2], \"seen\": null }"),
            "not UTF-8" => b[..(b.Length / 2)].Concat(new byte[] { 0xC3, 0x28, 0xFF }).Concat(b[(b.Length / 2)..]).ToArray(),
            "byte-order mark" => new byte[] { 0xEF, 0xBB, 0xBF }.Concat(b).ToArray(),
            "integrity removed" => Encoding.UTF8.GetBytes(System.Text.RegularExpressions.Regex.Replace(text, "\"xpCurrent_integrity\": \"[0-9a-f]+\",?", "")),
            "integrity altered" => Encoding.UTF8.GetBytes(System.Text.RegularExpressions.Regex.Replace(text, "(\"selectedCareerTeamID_integrity\": \")[0-9a-f]", "$1g")),
            _ => throw new ArgumentException(how),
        };
    }

    /// <summary>The files a start reads, with the career map open.</summary>
    private static readonly HashSet<string> ReadAtStart = new() { PrefsFile, "careerProgress.save", "seasonProgress.save", "seasonSchedule.save", "tournamentProgress.save" };

    /// <summary>Damage that a file may survive: its bytes still read as a whole file of its kind.</summary>
    private static bool MayStayUsable(string file, string how) =>
        how is "flipped middle" || (file == PrefsFile && how is "byte-order mark" or "integrity removed" or "integrity altered");

    /// <summary>
    /// Every kind of damage in the place of every save file and of the preferences: the game reaches
    /// its menu; a spoilt file is set aside once, byte for byte, beside an earlier copy that stays; the
    /// good files beside it keep what they hold.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileIsSetAsideOnceAndTheGameStarts(string file, string how)
    {
        string folder = WriteProfile();
        string path = Path.Combine(folder, file);
        var original = File.ReadAllBytes(path);
        var spoilt = Damage(file, how, original, folder);
        File.WriteAllBytes(path + ".damaged", "an older copy"u8.ToArray());
        if (how == "folder")
        {
            File.Delete(path);
            Directory.CreateDirectory(path);
            File.WriteAllText(Path.Combine(path, "inside"), "x");
        }
        else
        {
            File.WriteAllBytes(path, spoilt);
        }

        var others = Competitions.AllFiles.Where(f => f != file).ToDictionary(f => f, f => File.ReadAllBytes(Path.Combine(folder, f)));

        using (var game = new MenuHost(folder))
        {
            var menu = game.OpenMenu();
            menu.PratciseClicked(false);
            game.Seconds(1f);
            Assert.Same(menu, MainMenu.Instance);
            Assert.Equal(0, game.Host.ErrorCount);
            game.Host.Quit();
        }

        Assert.Equal("an older copy", File.ReadAllText(path + ".damaged"));
        var asides = Directory.GetFileSystemEntries(folder).Where(e => Path.GetFileName(e).StartsWith(file + ".damaged.", StringComparison.Ordinal)).ToArray();
        if (asides.Length == 0 && ReadAtStart.Contains(file))
        {
            Assert.True(MayStayUsable(file, how), $"{file} with {how} was neither set aside nor refused");
        }
        else if (asides.Length == 0)
        {
            // Statistics and the unused group stage are read only by windows not opened here: left as they are.
            Assert.True(how == "folder" ? Directory.Exists(path) : File.ReadAllBytes(path).AsSpan().SequenceEqual(spoilt), $"{file} with {how} was changed");
        }
        else
        {
            var aside = Assert.Single(asides);
            if (how == "folder")
            {
                Assert.True(File.Exists(Path.Combine(aside, "inside")));
            }
            else
            {
                Assert.Equal(spoilt, File.ReadAllBytes(aside));
            }
        }

        // The competitions of the other files are still the same; only a mode whose own file was lost starts afresh.
        using var check = new GameHost(dataDirectory: folder);
        foreach (var (f, bytes) in others)
        {
            string p = Path.Combine(folder, f);
            if (!File.ReadAllBytes(p).AsSpan().SequenceEqual(bytes))
            {
                Assert.True(Core.Load(p, out _), $"{f} was spoilt by {file} with {how}");
                Assert.True(f == "careerProgress.save", $"{f} was written over by {file} with {how}");
            }
        }

        if (file != PrefsFile)
        {
            Assert.Equal(UnlockedProfile.CareerTeamId, GameData.GetInt(Core.SelectedCareerTeamIDKey, out int team) ? team : 0);
            Assert.Equal(3, Xp());
        }
    }

    /// <summary>
    /// A stop after the preferences of a win were written and before the career file: the next start
    /// completes the node the preferences name, so its XP and the node agree.
    /// </summary>
    [Fact]
    public void AStartFinishesANodeWhoseWinWasHalfSaved()
    {
        string folder = GameHost.TempFolder();
        using (var game = new GameHost(dataDirectory: folder))
        {
            var p = new CareerProgress();
            p.SetProgress(1, new CareerProgressNode { Open = true, Completed = true, Seen = true });
            p.SetProgress(2, new CareerProgressNode { Open = true });
            p.SetProgress(3, new CareerProgressNode());
            p.SaveProgress();
            GameData.SetInt(Core.LevelUpXPCurrent, 2);
            Prefs.SetInt(CareerProgress.PendingCompletionKey, 2);
            Prefs.Save();
        }

        using (var menu = new MenuHost(folder))
        {
            menu.OpenMenu();
            Assert.Equal(2, CompletedNodes());
            var p = new CareerProgress();
            p.LoadProgress();
            Assert.True(p.GetProgressById(3, out var next) && next!.Open);
        }
    }

    /// <summary>
    /// A stop after the user's fixture was saved as played and before the table: the next start puts his
    /// result in the table and plays the round's other fixtures, so table and fixtures agree.
    /// </summary>
    [Fact]
    public void AStartFinishesASeasonRoundWhoseTableWasNotSaved()
    {
        // The same round played whole, for the number of matches each club has after it.
        Dictionary<int, int> whole;
        using (var game = new GameHost())
        {
            int me = Competitions.StartSeason();
            Assert.True(Competitions.PlaySeasonRound(1, me, 3, 0));
            var t = new SeasonProgress();
            t.LoadProgress();
            whole = t.Teams.ToDictionary(x => x.ClubId, x => x.NumMatches);
        }

        string folder = GameHost.TempFolder();
        int my;
        using (var game = new GameHost(dataDirectory: folder))
        {
            my = Competitions.StartSeason();
            var schedule = new SeasonSchedule();
            Assert.True(schedule.LoadAll());
            var first = schedule.GetGameByRound(1)!;
            first.SetScore(first.HomeTeamId == my ? 3 : 0, first.HomeTeamId == my ? 0 : 3);
            schedule.SaveGames();
            GameData.SetInt(Core.SelectedSeasonTeamIDKey, my);
            GameData.SetInt(Core.SeasonVersionKey, 2);
            Prefs.Save();
        }

        using var menu = new MenuHost(folder);
        var m = menu.OpenMenu();
        var table = new SeasonProgress();
        Assert.True(table.LoadProgress());
        Assert.Equal(3, table.GetTeamById(my)!.NumPoints);
        Assert.Equal(whole, table.Teams.ToDictionary(x => x.ClubId, x => x.NumMatches));
        Assert.Equal(my, m.SelectedSeasonTeamID);
    }
}
