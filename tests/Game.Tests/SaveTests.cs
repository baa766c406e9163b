/*
 * Checks the save format and how the progress classes behave when reading or writing fails, using
 * real files inside a GameHost made by each test. Some tests go through Core.Save and Core.Load,
 * one decodes the files independently with NrbfDecoder, and the others spoil a file or block its
 * writing and then look at memory, disk and log. The host has to exist before the Core paths are
 * used, and the saves come from Competitions or directly from Core.Save.
 */
using System.Formats.Nrbf;
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests;

public class SaveTests
{
    /// <summary>
    /// Loads each file, saves the result under a second name and compares bytes, so a lost member
    /// or a changed order shows even if the loaded objects look right.
    /// </summary>
    [Fact]
    public void EveryFileReadsBackAsWritten()
    {
        using var game = new GameHost();
        Competitions.WriteAll();
        foreach (string name in Competitions.AllFiles)
        {
            string path = Path.Combine(Core.DataPath, name);
            Assert.True(Core.Load(path, out var root), name);
            string again = path + ".again";
            Assert.True(Core.Save(again, root), name);
            Assert.Equal(File.ReadAllBytes(path), File.ReadAllBytes(again));
        }
    }

    /// <summary>
    /// Decodes without Core.Load, so a mistake shared by the game's reader and writer cannot hide.
    /// The names expected here are part of the stored format: a rename that reaches the file fails
    /// this test even if the round trip still passes.
    /// </summary>
    [Fact]
    public void FilesAreRemotingStreamsWithTheGameClasses()
    {
        using var game = new GameHost();
        Competitions.WriteAll();
        using (var s = File.OpenRead(Core.CareerProgressSaveFile))
        {
            var dict = (ClassRecord)NrbfDecoder.Decode(s);
            Assert.Equal("System.Collections.Generic.Dictionary`2", dict.TypeName.GetGenericTypeDefinition().FullName);
            Assert.Equal(new[] { "Version", "Comparer", "HashSize", "KeyValuePairs" }, dict.MemberNames);
            // The entries are stored as an array of pair records, and the node sits in each pair's
            // "value" member.
            var pairs = (SZArrayRecord<SerializationRecord>)dict.GetArrayRecord("KeyValuePairs")!;
            var first = (ClassRecord)pairs.GetArray()[0]!;
            var node = first.GetClassRecord("value")!;
            Assert.Equal("CareerProgressNode", node.TypeName.FullName);
            Assert.Equal("Kelvanor.Game", node.TypeName.AssemblyName!.Name);
            Assert.Equal(new[] { "open", "completed", "seen" }, node.MemberNames);
        }

        using (var s = File.OpenRead(Core.TournamentProgress2PlayoffSaveFile))
        {
            var playoff = (ClassRecord)NrbfDecoder.Decode(s);
            // Private fields inherited from a base class are stored as class name, plus sign,
            // field name, so renaming the base class changes the file as well. The order of the
            // members is compared too.
            Assert.Equal(new[] { "numTeams", "GenericPlayoffProgress+matches", "ContentProgress+stats" }, playoff.MemberNames);
        }

        using (var s = File.OpenRead(Core.SeasonScheduleSaveFile))
        {
            var games = (SZArrayRecord<SerializationRecord>)NrbfDecoder.Decode(s);
            var fixture = (ClassRecord)games.GetArray()[0]!;
            Assert.DoesNotContain("group", fixture.MemberNames);
        }

        using (var s = File.OpenRead(Core.SeasonTeamStatsSaveFile))
        {
            var stats = (SZArrayRecord<SerializationRecord>)NrbfDecoder.Decode(s);
            var team = (ClassRecord)stats.GetArray()[0]!;
            // An enum is stored as a small record holding its number in value__, so renumbering
            // GameType would change what existing files mean.
            Assert.Equal((int)GameType.Season, team.GetClassRecord("gameType")!.GetInt32("value__"));
        }
    }

    [Fact]
    public void ListsAndDictionariesKeepTheirEntries()
    {
        using var game = new GameHost();
        // Capacity ten with two entries: the spare slots must not come back as matches.
        var ties = new List<TournamentProgressMatch>(10) { new(0, 1, 2, true), new(0, 3, 4, true) };
        string path = Path.Combine(game.Folder, "ties.save");
        Assert.True(Core.Save(path, ties));
        Assert.True(Core.Load(path, out var back));
        Assert.Equal(new[] { 1, 3 }, ((List<TournamentProgressMatch>)back!).Select(t => t.HomeTeamId));

        var nodes = new Dictionary<int, CareerProgressNode>
        {
            [1] = new() { Open = true },
            [5] = new() { Open = true, Completed = true },
            [9] = new() { Seen = true },
        };
        Assert.True(Core.Save(path, nodes));
        Assert.True(Core.Load(path, out back));
        var read = (Dictionary<int, CareerProgressNode>)back!;
        // Keys with gaps must return in the order they were added, not renumbered.
        Assert.Equal(new[] { 1, 5, 9 }, read.Keys);
        Assert.Equal(new[] { (true, false, false), (true, true, false), (false, false, true) }, read.Values.Select(n => (n.Open, n.Completed, n.Seen)));

        // Written over the three-entry file; an empty dictionary must load as a valid, empty save
        // and not count as a failure.
        Assert.True(Core.Save(path, new Dictionary<int, CareerProgressNode>()));
        Assert.True(Core.Load(path, out back));
        Assert.Empty((Dictionary<int, CareerProgressNode>)back!);
    }

    [Fact]
    public void NothingIsWrittenForNullOrForeignObjects()
    {
        using var game = new GameHost();
        string path = Path.Combine(game.Folder, "x.save");
        // Existing content shows that a refused save returns false without emptying or replacing
        // the file.
        File.WriteAllText(path, "keep");
        Assert.False(Core.Save(path, null));
        Assert.False(Core.Save(path, "a string is no save"));
        Assert.Equal("keep", File.ReadAllText(path));
        // A missing file gives false and a null result, not an exception.
        Assert.False(Core.Load(Path.Combine(game.Folder, "missing.save"), out var what));
        Assert.Null(what);
    }

    [Fact]
    public void ABrokenFileOrAnotherRootLeavesTheMemberAsItWas()
    {
        using var game = new GameHost();
        Competitions.StartSeason();
        var table = new SeasonProgress();
        Assert.True(table.LoadProgress());
        // A copy of the list, so that clearing or refilling Teams in place during a failed load
        // would show in the comparison.
        var rows = table.Teams.ToList();

        var bytes = File.ReadAllBytes(Core.SeasonProgressSaveFile);
        File.WriteAllBytes(Core.SeasonProgressSaveFile, bytes[..(bytes.Length / 2)]);
        Assert.False(table.LoadProgress());
        Assert.Equal(rows, table.Teams);

        // This file is whole and decodes, but its root is team statistics, so the refusal must
        // come from checking the type of the root.
        File.Copy(Core.SeasonTeamStatsSaveFile, Core.SeasonProgressSaveFile, true);
        Assert.False(table.LoadProgress());
        Assert.Equal(rows, table.Teams);
    }

    /// <summary>
    /// "full" relies on /dev/full, a Linux device on which writes fail for lack of space, so other
    /// systems run only "blocked".
    /// </summary>
    public static TheoryData<string> WriteFailures => OperatingSystem.IsLinux() ? new() { "blocked", "full" } : new() { "blocked" };

    [Theory]
    [MemberData(nameof(WriteFailures))]
    public void AFailedSaveLeavesTheEarlierFileReadableAndIsToldOnce(string failure)
    {
        var log = new StringWriter();
        using var game = new GameHost(log: log);
        Competitions.StartCareer();
        var before = File.ReadAllBytes(Core.CareerProgressSaveFile);

        // The save's temporary file cannot be made, or every byte written to it finds the disk full.
        string temp = AtomicFile.TempPath(Core.CareerProgressSaveFile);
        // A directory at the temporary path stops a file being created there, and it stays in
        // place for both career saves.
        Action refuse = () => Directory.CreateDirectory(temp);
        if (failure == "full")
        {
            // A failed write removes its temporary file, so the disk is filled again before each one.
            refuse = () =>
            {
                File.CreateSymbolicLink(temp, "/dev/full");
                // Makes the preferences write fail as well. Creating a link that already exists
                // throws, so the second call depends on both earlier links having been removed by
                // the failed writes.
                File.CreateSymbolicLink(AtomicFile.TempPath(Path.Combine(Core.DataPath, "preferences.json")), "/dev/full");
            };
        }

        var career = new CareerProgress();
        Assert.True(career.LoadProgress());
        // Changes the record in memory, so a save that did go through would alter the bytes
        // compared below.
        career.SetProgress(7, new CareerProgressNode { Open = true });
        refuse();
        career.SaveProgress();
        // A preferences write between the two career saves; under "blocked" nothing obstructs it,
        // and the second career failure must still add no message.
        Prefs.SetInt("xp", 3);
        Prefs.Save();
        if (failure == "full")
        {
            refuse();
        }

        career.SaveProgress();
        Assert.Equal(before, File.ReadAllBytes(Core.CareerProgressSaveFile));
        Assert.True(new CareerProgress().LoadProgress());
        // Exactly one line, though two writes fail under "blocked" and three under "full".
        Assert.Single(log.ToString().Split('\n'), l => l.Contains("cannot write"));
    }

    [Fact]
    public void ADamagedSaveIsSetAsideAndTold()
    {
        var log = new StringWriter();
        using var game = new GameHost(log: log);
        Competitions.StartCareer();
        var bytes = File.ReadAllBytes(Core.CareerProgressSaveFile);
        // Only the last three bytes are missing, so the start of the file still looks sound.
        File.WriteAllBytes(Core.CareerProgressSaveFile, bytes[..^3]);
        Assert.False(new CareerProgress().LoadProgress());
        // The damaged file is moved, not copied: its old name is free and the cut bytes are kept
        // unchanged under ".damaged".
        Assert.False(File.Exists(Core.CareerProgressSaveFile));
        Assert.Equal(bytes[..^3], File.ReadAllBytes(Core.CareerProgressSaveFile + ".damaged"));
        Assert.Contains("set aside", log.ToString());

        // The next save starts afresh and reads back.
        Competitions.StartCareer();
        Assert.True(new CareerProgress().LoadProgress());
    }
}
