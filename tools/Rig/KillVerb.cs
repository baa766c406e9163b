using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kelvanor.Engine;
using Kelvanor.Harness;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Rig;

/// <summary>
/// kill --kills N --seed S: plays the game's own scenes in a child process and kills it (SIGKILL) at
/// random moments, half of them in the middle of a write of the data folder: a career from a fresh
/// profile, a season and a cup from an unlocked one, and the settings window. After every kill the game
/// is started again on the same folder up to its menu, and what it finds is checked: nothing may have
/// gone back by more than the step under way (<c>lost</c>), the files must agree with each other
/// (<c>inconsistent</c>), and the bot must be able to play on (<c>unplayable</c>).
/// </summary>
public static class KillVerb
{
    /// <summary>The scenes, each with its share of the kills.</summary>
    private static readonly (string Scene, int Share)[] Scenes = [("career", 40), ("season", 25), ("cup", 25), ("settings", 10)];

    /// <summary>Most seconds a child may run before it is killed anyway.</summary>
    private const double LongestRun = 12.0;

    /// <summary>Most writes a kill aimed at a write lets pass first.</summary>
    private const int MostWritesPassed = 10;

    /// <summary>
    /// Serves both processes: with a --child folder it plays the game under test and returns,
    /// otherwise it directs the kills and adds up the result.
    /// </summary>
    public static JsonObject Run(RigArgs args)
    {
        if (args.Str("child", "") is { Length: > 0 } childFolder)
        {
            return Child(childFolder, args.Str("scene", "career"), args.Int("seed", 1));
        }

        int kills = Math.Max(4, args.Int("kills", 120));
        var only = args.Str("only", "");
        int seed = args.Int("seed", 1);
        var random = new System.Random(seed);
        var tally = new Tally();
        // Shares are taken relative to the scenes chosen. With 120 kills and all scenes the sum is
        // 100, giving 48, 30, 30 and 12; with --only season it is 25 and the season gets all 120.
        // An unknown scene name gives a sum of 0, but then the loop below has nothing to run and
        // never divides by it.
        int share = Scenes.Where(s => only.Length == 0 || s.Scene == only).Sum(s => s.Share);
        int life = 0;
        foreach (var (scene, part) in Scenes.Where(s => only.Length == 0 || s.Scene == only))
        {
            // Integer division can reach 0, as with 4 kills for settings (4 * 10 / 100), so a
            // chosen scene is given at least one.
            int sceneKills = Math.Max(1, kills * part / share);
            int done = 0;
            // A life may end with fewer kills than asked, or none, when its scene finishes or its
            // start fails. The cap on lives keeps such a scene from looping for ever, and 40
            // recorded problems stop further lives.
            for (int lives = 0; done < sceneKills && tally.Problems.Count < 40 && lives < sceneKills + 5; lives++)
            {
                // The number runs on across scenes, so each life gets a folder name of its own
                // within this run.
                string folder = Path.Combine(TempProfile.GameData, $"kill-{scene}-{life++}");
                Directory.CreateDirectory(folder);
                done += Life(folder, scene, sceneKills - done, random, tally);
            }

            tally.PerScene[scene] = done;
        }

        var result = new JsonObject
        {
            ["kills"] = tally.Kills,
            ["killedWhileSaving"] = tally.KilledWhileSaving,
            ["lost"] = tally.Lost,
            ["inconsistent"] = tally.Inconsistent,
            ["unplayable"] = tally.Unplayable,
            ["writesSeen"] = tally.Writes,
            ["scenesFinished"] = tally.ScenesFinished,
            ["errors"] = tally.Lost + tally.Inconsistent + tally.Unplayable + tally.Errors,
        };
        var perScene = new JsonObject();
        foreach (var (k, v) in tally.PerScene)
        {
            perScene[k] = v;
        }

        result["perScene"] = perScene;
        if (tally.Problems.Count > 0)
        {
            var problems = new JsonArray();
            foreach (string p in tally.Problems)
            {
                problems.Add(p);
            }

            result["problems"] = problems;
        }

        return result;
    }

    /// <summary>
    /// Counts for the whole run, shared by all lives. Writes is raised from the reader task in
    /// RunChild, the other counts from the thread that directs the kills.
    /// </summary>
    private sealed class Tally
    {
        public int Kills;
        public int KilledWhileSaving;
        public int Lost;
        public int Inconsistent;
        public int Unplayable;
        public int Errors;
        public int Writes;
        public int ScenesFinished;
        public readonly List<string> Problems = new();
        public readonly Dictionary<string, int> PerScene = new();

        public void Problem(string kind, string text)
        {
            switch (kind)
            {
                case "lost":
                    Lost++;
                    break;
                case "inconsistent":
                    Inconsistent++;
                    break;
                case "unplayable":
                    Unplayable++;
                    break;
                default:
                    Errors++;
                    break;
            }

            Console.Error.WriteLine($"kill: {kind}: {text}");
            // The counters keep rising past 40 while the list of texts stops there. Run compares
            // the same length with 40 to decide whether to start another life, so the two limits
            // belong together.
            if (Problems.Count < 40)
            {
                Problems.Add($"{kind}: {text}");
            }
        }
    }

    /// <summary>One profile played in one scene until its kills are used or the scene is over; the kills made.</summary>
    private static int Life(string folder, string scene, int budget, System.Random random, Tally tally)
    {
        // The career starts from an empty folder; the other scenes need the unlocked profile in
        // place before the first start.
        if (scene != "career")
        {
            WriteUnlockedProfile(folder);
        }

        // The state before any kill is the first yardstick. A null means the start itself threw,
        // which Inspect has already recorded, so there is nothing to play on.
        var best = Inspect(folder, scene, tally, "the first start");
        if (best is null)
        {
            return 0;
        }

        int kills = 0;
        while (kills < budget)
        {
            var outcome = RunChild(folder, scene, random, tally);
            if (outcome.Killed)
            {
                kills++;
                tally.Kills++;
                tally.KilledWhileSaving += outcome.InWrite ? 1 : 0;
            }

            // What the child reported after its last finished writes counts as reached, even
            // though no restart has confirmed it yet. Without this, only losses against the state
            // of the previous restart would be noticed.
            best = best.Max(outcome.Reported);
            // The restart also happens after a child that ended by itself, so a finished scene has
            // its files checked as well.
            var found = Inspect(folder, scene, tally, outcome.Killed ? $"kill {tally.Kills} ({outcome.Where})" : "a child that ended");
            if (found is null)
            {
                return kills;
            }

            if (found.WentBackFrom(best) is { } back)
            {
                tally.Problem("lost", $"{scene} after {outcome.Where}: {back}");
            }

            // The yardstick only rises, so a state that went back does not become the new measure.
            best = best.Max(found);
            // A child that was not killed has finished its scene or got stuck. Either way this
            // profile is over, and Run opens a new folder if kills remain.
            if (!outcome.Killed)
            {
                if (outcome.Stuck is { } why)
                {
                    tally.Problem("unplayable", $"{scene}: {why}");
                }
                else
                {
                    tally.ScenesFinished++;
                }

                return kills;
            }
        }

        return kills;
    }

    /// <summary>
    /// Runs the game in this process for a single frame to set up its data folder. The host is
    /// disposed on return, before a child is started on the folder.
    /// </summary>
    private static void WriteUnlockedProfile(string folder)
    {
        using var host = new Host(new HostOptions { Seed = 1, DataDirectory = folder });
        Kelvanor.Game.KelvanorGame.Install(host);
        host.Step(MenuBot.Frame, default);
        UnlockedProfile.Write();
    }

    /// <summary>
    /// Killed is false when the child ended by itself, and Stuck is then null if it announced a
    /// normal end. InWrite tells whether a write had been announced but not yet reported as done;
    /// Reported is null if no usable report arrived.
    /// </summary>
    private sealed record ChildOutcome(bool Killed, bool InWrite, string Where, Progress? Reported, string? Stuck);

    /// <summary>Starts the game on the folder, lets it play, and kills it at a write or at a moment picked at random.</summary>
    private static ChildOutcome RunChild(string folder, string scene, System.Random random, Tally tally)
    {
        // Half the kills aim at a write, after 0 to 10 pauses let through; the others fall at a
        // moment between 0.3 and 12 seconds. All three values are drawn whichever kind it is, so
        // each call takes the same number of draws from the shared generator.
        bool atWrite = random.Next(2) == 0;
        int writesToPass = random.Next(MostWritesPassed + 1);
        double seconds = 0.3 + random.NextDouble() * (LongestRun - 0.3);
        using var child = StartChild(folder, scene, random.Next());
        // Guards openWrite, where and reported while the reader task and this thread both use
        // them.
        var sync = new object();
        string? openWrite = null;
        string where = "";
        Progress? reported = null;
        string? stuck = null;
        bool ended = false;
        var readyAt = new ManualResetEventSlim();
        var killNow = new ManualResetEventSlim();
        var reader = Task.Run(() =>
        {
            int writes = 0;
            while (child.StandardOutput.ReadLine() is { } line)
            {
                if (line.StartsWith("@ready", StringComparison.Ordinal))
                {
                    readyAt.Set();
                }
                else if (line.StartsWith("@w ", StringComparison.Ordinal))
                {
                    lock (sync)
                    {
                        openWrite = line[3..];
                        tally.Writes++;
                    }

                    if (atWrite && readyAt.IsSet && writes++ >= writesToPass)
                    {
                        // The child waits for an answer inside its write: it dies there.
                        lock (sync)
                        {
                            where = "inside " + openWrite;
                        }

                        killNow.Set();
                        return;
                    }

                    child.StandardInput.WriteLine("go");
                    child.StandardInput.Flush();
                }
                else if (line.StartsWith("@d ", StringComparison.Ordinal))
                {
                    lock (sync)
                    {
                        openWrite = null;
                        // A report that cannot be parsed leaves the earlier one standing.
                        // Otherwise the higher value of each field is kept.
                        reported = Progress.Parse(line[3..]) is { } p ? (reported?.Max(p) ?? p) : reported;
                    }
                }
                else if (line.StartsWith("@stuck ", StringComparison.Ordinal))
                {
                    stuck = line[7..];
                }
                else if (line.StartsWith("@end", StringComparison.Ordinal))
                {
                    ended = true;
                }
            }
        });

        // Start-up has its own limit of 60 seconds, and the clock for the kill starts after it. A
        // child that has already exited is not reported here; the check for an early end below
        // deals with it.
        if (!readyAt.Wait(TimeSpan.FromSeconds(60)) && !child.HasExited)
        {
            tally.Problem("error", $"{scene}: the game did not reach its menu ({Tail(child)})");
        }

        var deadline = Stopwatch.StartNew();
        // Ends when the child exits, the reader asks for the kill, or time is up. A kill aimed at
        // a write gets 24 seconds, because a scene may not write often enough to reach its pause;
        // if it does not, the child is killed at the limit wherever it is.
        while (!child.HasExited && !killNow.IsSet && deadline.Elapsed.TotalSeconds < (atWrite ? LongestRun * 2 : seconds))
        {
            killNow.Wait(20);
        }

        bool killed = false;
        bool inWrite = false;
        if (!child.HasExited)
        {
            // A timed kill can also land inside a write, so this is judged by the last message and
            // not by the kind of kill. A place already noted by the reader is kept.
            lock (sync)
            {
                inWrite = openWrite is not null;
                if (where.Length == 0)
                {
                    where = inWrite ? "inside " + openWrite : $"after {deadline.Elapsed.TotalSeconds:0.0} s of play";
                }
            }

            child.Kill();
            killed = true;
        }

        child.WaitForExit();
        reader.Wait(TimeSpan.FromSeconds(10));
        if (!killed && !ended && stuck is null)
        {
            stuck = $"the game ended by itself with code {child.ExitCode} ({Tail(child)})";
        }

        return new ChildOutcome(killed, inWrite, where, reported, killed ? null : stuck);
    }

    /// <summary>The last lines the child wrote to its error stream.</summary>
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Process, Queue<string>> ErrorTails = new();

    /// <summary>
    /// The queue is filled from the error stream's callback on another thread, so it is joined
    /// under the same lock.
    /// </summary>
    private static string Tail(Process p)
    {
        if (!ErrorTails.TryGetValue(p, out var q))
        {
            return "";
        }

        lock (q)
        {
            return string.Join(" | ", q);
        }
    }

    private static Process StartChild(string folder, string scene, int seed)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Started through the dotnet host, the process path is dotnet itself, which needs the
        // assembly as its first argument. A native executable gets the verb directly.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
        {
            start.ArgumentList.Add(typeof(KillVerb).Assembly.Location);
        }

        // ArgumentList passes each value as one argument, so a folder with spaces needs no
        // quoting. These names must match those Run and Child read.
        foreach (string a in new[] { "kill", "--child", folder, "--scene", scene, "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture) })
        {
            start.ArgumentList.Add(a);
        }

        var p = Process.Start(start) ?? throw new RigFailure("the game could not be started");

        // The error stream is read all along, keeping its end: a full pipe would stop the game.
        var tail = new Queue<string>();
        ErrorTails.Add(p, tail);
        p.ErrorDataReceived += (_, e) =>
        {
            // Null data marks the end of the stream, not an empty line.
            if (e.Data is null)
            {
                return;
            }

            lock (tail)
            {
                tail.Enqueue(e.Data);
                // Five lines are enough for a message, and the limit keeps a talkative child from
                // filling memory.
                if (tail.Count > 5)
                {
                    tail.Dequeue();
                }
            }
        };
        p.BeginErrorReadLine();
        return p;
    }

    /// <summary>
    /// The game started again on the folder, as the program is, up to its menu: what it finds there after
    /// its start-up, checked for files that disagree and for a state the bot could not play on from.
    /// </summary>
    private static Progress? Inspect(string folder, string scene, Tally tally, string after)
    {
        var log = new StringWriter();
        try
        {
            using var host = new Host(new HostOptions { Seed = 1, DataDirectory = folder, ScreenWidth = 1280, ScreenHeight = 720, Log = log });
            Kelvanor.Game.KelvanorGame.Install(host);
            host.Scenes.LoadScene(Core.SceneMainMenu);
            // Ten frames let the loaded menu run its start-up before anything is judged, since
            // that start-up may itself act on the files.
            for (int i = 0; i < 10; i++)
            {
                host.Step(MenuBot.Frame, default);
            }

            if (host.ErrorCount > 0)
            {
                tally.Problem("unplayable", $"{scene} after {after}: the menu logged {host.Errors[0]}");
            }

            // A file set aside under such a name counts as lost data even if the game starts. It
            // is deleted once reported, or the next restart on this folder would report it again.
            var damaged = Directory.GetFileSystemEntries(folder).Where(f => f.Contains(".damaged", StringComparison.Ordinal)).ToList();
            if (damaged.Count > 0)
            {
                tally.Problem("lost", $"{scene} after {after}: {string.Join(", ", damaged.Select(Path.GetFileName))} set aside");
                foreach (string d in damaged)
                {
                    File.Delete(d);
                }
            }

            // Taken while the host is still running, as the readers below go through the game's
            // own classes and stored values.
            var progress = Progress.Read();
            foreach (string fault in Disagreements(scene))
            {
                tally.Problem("inconsistent", $"{scene} after {after}: {fault}");
            }

            if (Unplayable(scene) is { } why)
            {
                tally.Problem("unplayable", $"{scene} after {after}: {why}");
            }

            host.Quit();
            return progress;
        }
        catch (Exception e)
        {
            // An exception anywhere in the start or the checks is recorded as unplayable, and the
            // null tells Life to give up this profile.
            tally.Problem("unplayable", $"{scene} after {after}: the start failed: {e.GetType().Name}: {e.Message}");
            return null;
        }
    }

    /// <summary>Progress that only grows while a profile is played; a restart may lose at most the step under way.</summary>
    private sealed record Progress(int Nodes, int Xp, int Practices, int Rounds, int Legs)
    {
        /// <summary>
        /// Values that are not stored count as 0, so an empty folder gives zeros throughout, apart
        /// from the practice figure, which is taken as PracticeProgress gives it.
        /// </summary>
        public static Progress Read()
        {
            var career = new CareerProgress();
            int nodes = career.LoadProgress() ? career.Progress!.Values.Count(n => n.Completed) : 0;
            int xp = GameData.GetInt(Core.LevelUpXPCurrent, out int x) ? x : 0;
            return new Progress(nodes, xp, PracticeProgress.MaxFinished, SeasonRounds(), CupLegs());
        }

        /// <summary>
        /// Works field by field, so the result can mix two states: nodes 5, xp 2 and nodes 4, xp 3
        /// give nodes 5, xp 3.
        /// </summary>
        public Progress Max(Progress? o) => o is null ? this : new(
            Math.Max(Nodes, o.Nodes), Math.Max(Xp, o.Xp), Math.Max(Practices, o.Practices), Math.Max(Rounds, o.Rounds), Math.Max(Legs, o.Legs));

        /// <summary>
        /// Compares this state with the best one seen and names the fields that fell by more than
        /// one. From 5 nodes, finding 4 is allowed as the step under way, while 3 is returned as
        /// "nodes 5 -&gt; 3".
        /// </summary>
        public string? WentBackFrom(Progress best)
        {
            var back = new List<string>();
            void Check(string what, int now, int then)
            {
                if (now < then - 1)
                {
                    back.Add($"{what} {then} -> {now}");
                }
            }

            Check("nodes", Nodes, best.Nodes);
            Check("xp", Xp, best.Xp);
            Check("practices", Practices, best.Practices);
            Check("season rounds", Rounds, best.Rounds);
            Check("cup legs", Legs, best.Legs);
            return back.Count == 0 ? null : string.Join(", ", back);
        }

        public override string ToString() => JsonSerializer.Serialize(this);

        /// <summary>
        /// Returns null for a line that is not valid JSON, such as one cut off by the kill.
        /// </summary>
        public static Progress? Parse(string json)
        {
            try
            {
                return JsonSerializer.Deserialize<Progress>(json);
            }
            catch (JsonException)
            {
                return null;
            }
        }
    }

    /// <summary>
    /// Played fixtures of the user's own team, so results between other teams do not count as
    /// progress. Gives 0 without a chosen team or a stored schedule.
    /// </summary>
    private static int SeasonRounds()
    {
        var schedule = new SeasonSchedule();
        int team = GameData.GetInt(Core.SelectedSeasonTeamIDKey, out int t) ? t : 0;
        return team > 0 && schedule.LoadGames() ? schedule.AllGames.Count(g => g.WasPlayed && g.HasTeam(team)) : 0;
    }

    /// <summary>
    /// Counts the user's games in the cup one by one: a tie with both games stored adds 2, a tie
    /// with just the first adds 1.
    /// </summary>
    private static int CupLegs()
    {
        var cup = new TournamentProgress();
        int team = GameData.GetInt(Core.SelectedTournamentTeamIDKey, out int t) ? t : 0;
        return team > 0 && cup.LoadProgress()
            ? cup.Matches!.Where(m => m.HasTeam(team)).Sum(m => (m.FirstGame is null ? 0 : 1) + (m.SecondGame is null ? 0 : 1))
            : 0;
    }

    /// <summary>Ways the files of the folder disagree with each other.</summary>
    private static IEnumerable<string> Disagreements(string scene)
    {
        var career = new CareerProgress();
        if (career.LoadProgress())
        {
            // Each completed node of this type should have paid one XP. The two values are stored
            // separately, so a kill between their writes would show here as a difference.
            int paid = Database.Career.AllCareerData.Count(d => d.Type == CareerNodeType.Pratcise && career.GetProgressById(d.Id, out var n) && n!.Completed);
            int xp = GameData.GetInt(Core.LevelUpXPCurrent, out int x) ? x : 0;
            // Holds for the career scene alone; the others start from the unlocked profile, and
            // its XP is not measured against its nodes.
            if (scene == "career" && xp != paid)
            {
                yield return $"{xp} XP for {paid} completed drill and match nodes";
            }

            // A stored id is not enough: it must also belong to a known team.
            bool hasTeam = GameData.GetInt(Core.SelectedCareerTeamIDKey, out int team) && Database.Teams.GetTeamById(team) is not null;
            if (!hasTeam && Database.Career.AllCareerData.Any(d => d.Type == CareerNodeType.Interactive && career.GetProgressById(d.Id, out var n) && n!.Completed))
            {
                yield return "the team choice is complete without a team";
            }
        }

        int seasonTeam = GameData.GetInt(Core.SelectedSeasonTeamIDKey, out int s) ? s : 0;
        var schedule = new SeasonSchedule();
        var table = new SeasonProgress();
        // The season is compared once a team is chosen, fixtures and table both load, and the
        // table has a row for that team. Otherwise there are no two sides to compare.
        if (seasonTeam > 0 && schedule.LoadGames() && table.LoadProgress() && table.GetTeamById(seasonTeam) is { } row)
        {
            int played = schedule.AllGames.Count(g => g.WasPlayed && g.HasTeam(seasonTeam));
            if (row.NumMatches != played)
            {
                yield return $"the table has {row.NumMatches} of the user's matches where the fixtures have {played}";
            }

            // A match adds one to each of two teams, so the sum over the table is even: 10 matches
            // give 20. An odd sum means one side was stored without the other.
            if (table.Teams.Sum(t => t.NumMatches) % 2 != 0)
            {
                yield return "the table counts a match for one side only";
            }

            if (Prefs.GetInt(Core.FinishedKey, 0) == Core.TypeSeason && !schedule.SeasonEnded())
            {
                yield return "the season is announced as finished before its last round";
            }
        }

        int cupTeam = GameData.GetInt(Core.SelectedTournamentTeamIDKey, out int c) ? c : 0;
        var cup = new TournamentProgress();
        if (cupTeam > 0 && cup.LoadProgress())
        {
            for (int stage = 1; stage <= 3; stage++)
            {
                // Teams of a stage must come from the winners of played ties one stage earlier, so
                // stage 0 has nothing to be checked against and the loop starts at 1.
                var winners = cup.MatchesPerStage(stage - 1).Where(m => m.WasPlayed).Select(m => m.WinnerID).ToHashSet();
                foreach (var tie in cup.MatchesPerStage(stage))
                {
                    if (!winners.Contains(tie.HomeTeamId) || !winners.Contains(tie.AwayTeamId))
                    {
                        yield return $"a tie of stage {stage} holds a team that did not win its tie before";
                    }
                }
            }

            // Round 3 is the final here, and a WinnerID of 0 stands for no winner.
            if (cup.Matches!.Any(m => m.WasPlayed && m.WinnerID == 0 && m.Round == 3))
            {
                yield return "the final is played without a winner";
            }

            // Both the finished mark and the reward mark can announce the cup, and neither may be
            // stored ahead of a decided final.
            if ((Prefs.GetInt(Core.FinishedKey, 0) == Core.TypeTournament || Prefs.GetInt(Core.RewardKey, 0) == Core.TypeTournament) && !cup.FinalDecided())
            {
                yield return "the cup is announced as finished before its final";
            }
        }
    }

    /// <summary>Why the bot could not play on from here, or null.</summary>
    private static string? Unplayable(string scene)
    {
        if (scene != "career")
        {
            return null;
        }

        var career = new CareerProgress();
        // No stored progress means a career not begun, which can be played from its start.
        if (!career.LoadProgress())
        {
            return null;
        }

        // Ids below 1 are left out of the test for a complete career.
        bool complete = Database.Career.AllCareerData.Where(d => d.Id >= 1).All(d => career.GetProgressById(d.Id, out var n) && n!.Completed);
        // A completed node that has not been seen still counts as something to do, so a kill
        // between completing and seeing a node is not taken for a dead end.
        bool anyOpen = career.Progress!.Values.Any(n => n.Open && (!n.Completed || !n.Seen));
        return complete || anyOpen ? null : "no node is open and the career is not complete";
    }

    // ---- the child: the game itself ----

    /// <summary>
    /// The game under test. Before and after the middle of each write it says where it is and, inside
    /// one, waits for the go-ahead, so that the rig can kill it there; after each write it says how far
    /// the profile has come.
    /// </summary>
    private static JsonObject Child(string folder, string scene, int seed)
    {
        var stdout = Console.Out;
        var stdin = Console.In;
        // Set before the host is made, so writes during start-up pause too; the rig answers those
        // at once.
        AtomicFile.Watch = (path, step) =>
        {
            string name = Path.GetFileName(path);
            // Replaced is the step that ends a write, so it is reported without a pause, with the
            // progress as read at that moment.
            if (step == WriteStep.Replaced)
            {
                stdout.WriteLine("@d " + Progress.Read());
                stdout.Flush();
                return;
            }

            stdout.WriteLine($"@w {step} {name}");
            stdout.Flush();
            // Holds the game in the middle of its write until the rig answers. When the rig has
            // chosen this pause for its kill no answer comes, and the process dies on this line.
            stdin.ReadLine();
        };

        var host = new Host(new HostOptions { Seed = seed, DataDirectory = folder, ScreenWidth = 1280, ScreenHeight = 720 });
        Kelvanor.Game.KelvanorGame.Install(host);
        string? stuck = null;
        switch (scene)
        {
            case "career":
                {
                    var run = new CareerRun(host);
                    stdout.WriteLine("@ready");
                    stdout.Flush();
                    var r = run.Run();
                    // A run without an error still counts as stuck if it left nodes unplayed.
                    stuck = r.Error ?? (r.Unplayed.Count > 0 ? "unplayed nodes " + string.Join(",", r.Unplayed) : null);
                    break;
                }

            case "season":
            case "cup":
                {
                    var run = new CompetitionRun(host, 1);
                    stdout.WriteLine("@ready");
                    stdout.Flush();
                    var r = scene == "season" ? run.Season() : run.Cup();
                    stuck = r.Error;
                    break;
                }

            default:
                stuck = Settings(host, new System.Random(seed), stdout);
                break;
        }

        // Sent before Quit, so the rig knows the scene is over. Its reader goes on answering after
        // this line, so a write made while quitting is not left waiting.
        stdout.WriteLine(stuck is null ? "@end" : "@stuck " + stuck);
        stdout.Flush();
        host.Quit();
        host.Dispose();
        return new JsonObject { ["scene"] = scene, ["stuck"] = stuck };
    }

    /// <summary>Opens the settings from the menu and presses their buttons at random for a while.</summary>
    private static string? Settings(Host host, System.Random random, TextWriter stdout)
    {
        var bot = new MenuBot(host);
        host.Scenes.LoadScene(Core.SceneMainMenu);
        if (!bot.Until(() => MainMenu.Instance is { } m && m && m.mainButtonsWindow is { } b && !b.IsHidden, 30f))
        {
            return "the menu did not come up";
        }

        stdout.WriteLine("@ready");
        stdout.Flush();
        var menu = MainMenu.Instance!;
        // A pass that has to open the window uses up one of the 400 as well, so the loop ends even
        // if the presses keep closing it.
        for (int press = 0; press < 400; press++)
        {
            var canvas = menu.settingsMenu!;
            // A random press may leave the settings, for instance by a back button, so the window
            // is checked and reopened before each press.
            if (menu.CurrentContext != MenuContext.Settings || !canvas.Enabled)
            {
                if (!bot.ClickIcon(Icon.Ball) || !bot.Until(() => bot.Find("menu_settings") is not null, 2f) || !bot.Click("menu_settings"))
                {
                    return $"the settings could not be opened (showing {menu.CurrentContext})";
                }

                bot.Seconds(0.5f);
                if (menu.topLeftMenu is { } drop && drop && !drop.Closed)
                {
                    // The drop-down stays over the window; the back key closes it first.
                    bot.Press(InputButtons.Back);
                    bot.Seconds(0.5f);
                }

                continue;
            }

            List<Button> inside = new();
            // Buttons of other windows can be reachable at the same time, so the choice is
            // narrowed to those below the settings canvas. The list is filled inside the condition
            // and holds the result of its last test.
            bool shown = bot.Until(() => (inside = bot.ReachableButtons().Where(b => Under(b.Transform, canvas.Transform)).ToList()).Count > 0, 3f);
            if (!shown)
            {
                return $"the settings show no button (reachable: {string.Join(", ", bot.ReachableButtons().Select(b => b.GameObject.Name + "<" + b.Transform.Parent?.GameObject.Name))}; top-left closed {menu.topLeftMenu?.Closed})";
            }

            bot.Click(inside[random.Next(inside.Count)]);
            bot.Seconds(0.2f);
        }

        return null;
    }

    /// <summary>
    /// Walks up the parents from t until it meets root or runs out. An object counts as being under
    /// itself.
    /// </summary>
    private static bool Under(Transform t, Transform root)
    {
        for (var x = t; x is not null; x = x.Parent)
        {
            if (x == root)
            {
                return true;
            }
        }

        return false;
    }
}
