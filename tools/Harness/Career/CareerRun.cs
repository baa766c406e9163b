using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Harness;

/// <summary>What a headless career did.</summary>
public sealed record CareerRunResult(
    int Nodes,
    int Completed,
    bool ModesUnlocked,
    bool LevelUpSeen,
    bool RewardSeen,
    bool TrophyRoomSeen,
    IReadOnlyList<int> Unplayed,
    int Errors,
    string? Error,
    string Last,
    int Restarts = 0,
    bool LevelQuit = false,
    bool MatchQuit = false,
    IReadOnlyList<string>? RestartFaults = null,
    IReadOnlyDictionary<string, int>? Retries = null);

/// <summary>
/// Plays the career from the boot scene to the last trophy without a window, by input alone: the
/// <see cref="MenuBot"/> taps through the splash, the tutorial, the map, the team choice and every
/// screen on the way back; levels are played by their own bots and match nodes by the match bot.
/// A node whose level cannot be won ends the run and is reported as unplayed; a level lost and played
/// again, or a match node played again after a loss, is counted in <see cref="CareerRunResult.Retries"/>.
/// <para>
/// Given a way to start the program again, the run also proves that quitting keeps the progress: each
/// time the map shows a new state (a node completed, a reward or trophy claimed) the game is closed,
/// thrown away and started anew on the same data folder, and the map it comes back to must show the
/// same. Once a level and once a match are left half-way through their pause form; the map after that,
/// and after the restart that follows, must show what it showed before they started.
/// </para>
/// </summary>
public sealed class CareerRun : MenuPlaythrough
{
    /// <summary>A level node lost this often is given up.</summary>
    public const int Tries = 3;

    /// <summary>Seconds into a level or a match, in play, before the run leaves it through its pause form.</summary>
    private const float HalfwaySeconds = 5f;

    /// <summary>Frames the map must stay quiet before its state is read.</summary>
    private const int SettleFrames = 30;

    private readonly Func<Host>? restart;
    private readonly List<string> restartFaults = new();
    private readonly List<string> earlierErrors = new();
    private int earlierFrames;
    private int earlierErrorCount;

    /// <summary>The state last checked on the map, and why the next reading of the map is checked against it.</summary>
    private CareerState? checkedState;
    private string? checkPending;
    private bool levelQuit;
    private bool matchQuit;
    private readonly List<int> unplayed = new();
    private readonly Dictionary<int, int> tries = new();
    private readonly Dictionary<int, int> plays = new();
    private readonly Dictionary<int, int> matchPlays = new();

    /// <summary>The node last dragged towards and where it stood then.</summary>
    private int lastDragged;
    private Vector2 lastDragAt;
    private bool levelUpSeen;
    private bool rewardSeen;
    private bool roomSeen;

    /// <param name="host">The game, fresh or with the menu up.</param>
    /// <param name="restart">
    /// When given, starts a new game on the same data folder (as the program does when it is opened again);
    /// the run then closes and restarts the game after every change of the career and checks what it kept.
    /// </param>
    public CareerRun(Host host, Func<Host>? restart = null)
        : base(host) => this.restart = restart;

    /// <summary>The game being played: a new one after every restart.</summary>
    public Host Host => bot.Host;

    /// <summary>How often the game was closed and started again.</summary>
    public int Restarts { get; private set; }

    /// <summary>Every error the games of this run logged, the closed ones included.</summary>
    public IEnumerable<string> Errors => earlierErrors.Concat(bot.Host.Errors);

    /// <summary>Each way a restart or a quit half-way changed what the map showed.</summary>
    public IReadOnlyList<string> RestartFaults => restartFaults;

    private int Frames => earlierFrames + bot.Frames;

    /// <summary>
    /// Where the middle of <paramref name="rt"/> is on the screen, from the top left. A canvas drawn with a
    /// camera (the trophy room, the reward screen) is projected by that camera; an overlay is in pixels already.
    /// </summary>
    public static Vector2 ScreenCentre(RectTransform rt, int screenHeight)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        var mid = (c[0] + c[2]) * 0.5f;
        Canvas? root = null;
        for (var t = (Transform)rt; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { } canvas)
            {
                root = canvas;
            }
        }

        if (root is { RenderMode: RenderMode.ScreenSpaceCamera, WorldCamera: { } cam } && cam)
        {
            mid = cam.WorldToScreenPoint(mid);
        }

        return new Vector2(mid.X, screenHeight - mid.Y);
    }

    private static bool IsUnder(Transform t, Transform root)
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

    /// <summary>Clicks a button of a camera-drawn screen, which the menu bot's pixel corners miss.</summary>
    private void ClickProjected(Selectable button) => bot.ClickAt(ScreenCentre(button.RectTransform, bot.Host.Screen.Height));

    private static Career? Map => Menu?.practiceWindow as Career;

    public CareerRunResult Run()
    {
        string? error = PlayThrough(Finished, () => Frames, "the career");

        foreach (int id in UnbuildableLevels())
        {
            if (!unplayed.Contains(id))
            {
                unplayed.Add(id);
            }
        }

        var progress = new CareerProgress();
        progress.LoadProgress();
        var onMap = Database.Career.AllCareerData.Where(d => CareerMapBuilder.Layout.Any(l => l.Id == d.Id)).ToList();
        int completed = onMap.Count(d => progress.GetProgressById(d.Id, out var n) && n!.Completed);
        bool modes = Prefs.GetInt(MainMenuButtonsWindow.ModesButtonUnlockKey, 0) == 2;
        int errors = earlierErrorCount + bot.Host.ErrorCount + (error is null ? 0 : 1);
        return new CareerRunResult(onMap.Count, completed, modes, levelUpSeen, rewardSeen, roomSeen, unplayed, errors, error, Last, Restarts, levelQuit, matchQuit, restartFaults, Retries());
    }

    /// <summary>Each practice played again after a loss, by name, with how often: lost levels and lost matches.</summary>
    private Dictionary<string, int> Retries()
    {
        var again = new Dictionary<string, int>();
        foreach (var (id, n) in tries.Select(t => (t.Key, t.Value)).Concat(matchPlays.Select(m => (m.Key, m.Value - 1))).Where(t => t.Item2 > 0))
        {
            string name = Database.Pratcises.GetPratciseById(id)?.Name ?? id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            again[name] = again.GetValueOrDefault(name) + n;
        }

        return again;
    }

    /// <summary>The career's level nodes whose level cannot be built, in table order.</summary>
    public static IEnumerable<int> UnbuildableLevels()
    {
        foreach (var d in Database.Career.AllCareerData.Where(d => d.Type is CareerNodeType.Pratcise or CareerNodeType.Special))
        {
            var drill = Database.Pratcises.GetPratciseById(d.PratciseId);
            if (drill is null || (drill.MatchId <= 0 && drill.Data is null))
            {
                yield return d.Id;
            }
        }
    }

    /// <summary>Every node on the map completed, every trophy claimed, and the home screen up with the modes open.</summary>
    private bool Finished()
    {
        var map = Map;
        var progress = new CareerProgress();
        if (!map || map!.Nodes.Count == 0 || !progress.LoadProgress())
        {
            return false;
        }

        bool done = map.Nodes.All(n => progress.GetProgressById(n.CareerId, out var p) && p!.Completed);
        bool claimed = Database.Trophies.AllTrophies.Where(t => map.GetNodeById(t.CareerId) is not null)
            .All(t => progress.GetProgressById(t.CareerId, out var p) && p!.Seen);
        return done && claimed && FinalStateChecked(map) && Prefs.GetInt(MainMenuButtonsWindow.ModesButtonUnlockKey, 0) == 2 && Menu is { } m && m.mainButtonsWindow is { } home && !home.IsHidden;
    }

    /// <summary>Without restarts, true; with them, whether the finished career has been through a restart and checked.</summary>
    private bool FinalStateChecked(Career map)
    {
        if (restart is null)
        {
            return true;
        }

        int trophies = Database.Trophies.AllTrophies.Count(t => t.CareerId > 0 && map.GetNodeById(t.CareerId) is not null);
        return checkPending is null && checkedState is { } c && c.Completed == c.Nodes.Count && c.Trophies.Count >= trophies && c.ModesButton == 2;
    }

    protected override string? Blocked() => unplayed.Count > 0 ? "blocked at node " + unplayed[^1] : null;

    protected override bool MenuStep(MainMenu menu)
    {
        if (EngineObject.FindObjectsOfType<LevelUp>().Any(l => l && !l.IsHidden))
        {
            levelUpSeen = true;
        }

        if (ReturnOrTutorial(menu))
        {
            return true;
        }

        if (EngineObject.FindObjectsOfType<RewardScreen>().FirstOrDefault(r => r && !r.IsHidden) is { } reward)
        {
            rewardSeen = true;
            if (reward.WaitingForTap)
            {
                Note("reward: tap");
                bot.ClickAt(new Vector2(bot.Host.Screen.Width * 0.5f, bot.Host.Screen.Height * 0.5f));
                return true;
            }

            return false;
        }

        if (menu.cupFinishedWindow is { } cup && !cup.IsHidden)
        {
            return Note("career finished: continue") && bot.Click("menu_continue");
        }

        if (EngineObject.FindObjectsOfType<Trophies2>().FirstOrDefault(t => t && !t.IsHidden) is { } room)
        {
            roomSeen = true;
            if (room.trophies.FirstOrDefault(t => t && t.claimButton is { } b && b && b.IsActiveAndEnabled && b.IsInteractable()) is { } waiting)
            {
                Note("trophy room: claim");
                var at = ScreenCentre(waiting.claimButton!.RectTransform, bot.Host.Screen.Height);
                var top = at.X > 0f && at.X < bot.Host.Screen.Width ? EventSystem.Current.RaycastTop(at, out _) : null;
                if (top && IsUnder(top!.Transform, waiting.claimButton.Transform))
                {
                    bot.ClickAt(at);
                }
                else
                {
                    // The trophy is off the row's view, or under its edge: drag the row to bring it in.
                    var mid = new Vector2(bot.Host.Screen.Width * 0.5f, bot.Host.Screen.Height * 0.5f);
                    bot.Drag(mid, mid - new Vector2(at.X > mid.X ? 300f : -300f, 0f));
                }

                return true;
            }

            if (room.trophies.Any(t => t && t.IsCompleting) || room.backButton is not { } back)
            {
                return false;
            }

            Note("trophy room: back");
            ClickProjected(back);
            return true;
        }

        if (menu.seasonSelectTeamWindow is { } select && !select.IsHidden)
        {
            return Note("career team: accept") && bot.Click("label_accept");
        }

        var map = Map;
        if (map && !map!.IsHidden)
        {
            return MapStep(map, menu);
        }

        if (menu.mainButtonsWindow is { } home && !home.IsHidden && !home.Closed && !home.IsAnimating)
        {
            // After a restart the map is checked first: a claim made on the way would count as a change.
            if (checkPending is null && menu.AnyTrophyNotSeen() && bot.Find("menu_trophies") is not null)
            {
                return Note("home: trophy room") && bot.Click("menu_trophies");
            }

            return Note("home: career") && bot.Click("menu_career");
        }

        return false;
    }

    /// <summary>The next node: a reward first, then the first open node of the path in map order, drills off the path last.</summary>
    private bool MapStep(Career map, MainMenu menu)
    {
        var progress = new CareerProgress();
        progress.LoadProgress();
        bool Waiting(CareerNode n) => progress.GetProgressById(n.CareerId, out var p) && p!.Open && !p.Completed;
        var open = map.Nodes.Where(Waiting).ToList();
        var target = open.FirstOrDefault(n => n.CareerDefinition?.Type == CareerNodeType.Reward)
            ?? open.FirstOrDefault(n => n.CareerDefinition?.Type != CareerNodeType.Special)
            ?? open.FirstOrDefault();
        bool Quiet() => !map.IsBusy && !map.IsHidden;
        if (!Quiet())
        {
            return false;
        }

        if (Checkpoint(Quiet))
        {
            return true;
        }

        if (target is null)
        {
            return Note("map: all done, back") && bot.ClickIcon(Icon.Back);
        }

        if (map.Selection == target.CareerId && map.DescriptionIsOpen)
        {
            // A play that never leaves the map (a level that cannot be built) blocks the career here.
            int presses = plays[target.CareerId] = plays.GetValueOrDefault(target.CareerId) + 1;
            bool match = Database.Pratcises.GetPratciseById(target.CareerDefinition?.PratciseId ?? 0) is { MatchId: > 0 };
            if (presses > (match ? MatchTries : Tries * 2))
            {
                unplayed.Add(target.CareerId);
                return true;
            }

            // Drills and matches leave the menu once their scene has loaded; the others stay and move on.
            return Note("map: play " + target.CareerId) && bot.Click(CareerMapBuilder.PlayButtonName)
                && (bot.Until(() => !Menu, target.CareerDefinition?.PratciseId > 0 ? LoadPatienceSeconds : 0.5f) || true);
        }

        var rt = (RectTransform)target.Transform;
        var at = bot.Centre(rt);

        // A node the map cannot bring further left (it stops at its ends) is tapped where it stands.
        bool stuck = lastDragged == target.CareerId && Vector2.Distance(at, lastDragAt) < 2f;
        if (bot.Reach(rt) is { } p && ((p.X > bot.Host.Screen.Width * 0.1f && p.X < bot.Host.Screen.Width * 0.55f) || stuck))
        {
            if (map.DescriptionIsOpen && map.Selection != target.CareerId)
            {
                // Another node's panel is up: a tap on the background closes it first.
                Note("map: close panel");
                bot.ClickAt(new Vector2(bot.Host.Screen.Width * 0.3f, bot.Host.Screen.Height * 0.92f));
                return true;
            }

            return Note("map: node " + target.CareerId) && bot.Click(rt);
        }

        // Drag the map until the node stands left of the middle, clear of the panel.
        lastDragged = target.CareerId;
        lastDragAt = at;
        var from = new Vector2(bot.Host.Screen.Width * 0.5f, bot.Host.Screen.Height * 0.9f);
        return DragTowards(from, at.X, bot.Host.Screen.Width * 0.35f, "map: drag to " + target.CareerId);
    }

    protected override string? PlayLevel(PratciseGame game)
    {
        int id = GameInfo.Instance.PratciseId;
        Note("level " + id);
        scene.Level(game);
        int limit = (int)(PlayPatienceSeconds / MenuBot.Frame);
        for (int i = 0; i < limit; i++)
        {
            if (!PratciseGame.Instance)
            {
                break;
            }

            var g = PratciseGame.Instance!;
            if (scene.LevelResult(bot, out var quit) is { } won)
            {
                if (!won)
                {
                    tries[id] = tries.GetValueOrDefault(id) + 1;
                }

                bot.Click(quit!);
                bot.Until(() => !PratciseGame.Instance, 30f);
                if (!won && tries[id] >= Tries)
                {
                    unplayed.Add(id);
                }

                return null;
            }

            if (restart is not null && !levelQuit && g.IsPlaying && !g.WaitsForTap && scene.SceneFrame * MenuBot.Frame > HalfwaySeconds
                && g.resultUi && g.resultUi!.IsHidden && !g.PratciseIsOver)
            {
                levelQuit = true;
                scene.Release();
                return QuitLevel(id);
            }

            if (!scene.HasLevelBot && scene.SceneFrame > 60 * 60)
            {
                unplayed.Add(id);
                return "level " + id + " has no player";
            }

            bot.Step();
        }

        unplayed.Add(id);
        return null;
    }

    protected override string? PlayMatch()
    {
        int id = GameInfo.Instance.PratciseId;
        Note("match node " + id);
        scene.Match();
        if (restart is not null && !matchQuit)
        {
            matchQuit = true;
            return QuitMatch(id);
        }

        matchPlays[id] = matchPlays.GetValueOrDefault(id) + 1;

        bool back = bot.Until(() => !global::Game.Instance && Menu is not null, PlayPatienceSeconds);
        scene.Release();
        if (!back)
        {
            unplayed.Add(id);
        }

        return null;
    }

    /// <summary>Pauses the level with the back key and leaves it through the pause form's quit button.</summary>
    private string? QuitLevel(int id)
    {
        Note("level " + id + ": pause and quit");
        bot.Press(InputButtons.Back);
        if (!bot.Until(() => PratciseGame.Instance is { } g && g && g.resultUi is { } r && r && r.PauseMode && r.leftButton is { } b && bot.CanClick(b), 10f))
        {
            return "level " + id + ": the back key brought no pause form";
        }

        bot.Click(PratciseGame.Instance!.resultUi!.leftButton!);
        if (!bot.Until(() => !PratciseGame.Instance && Menu is not null, 30f))
        {
            return "level " + id + ": the pause form's quit did not reach the menu";
        }

        checkPending = "quitting level " + id + " half-way";
        return null;
    }

    /// <summary>Plays into the match, pauses it with the back key and leaves it through the pause window.</summary>
    private string? QuitMatch(int id)
    {
        static bool InPlay() => global::Game.Instance is { } m && m && m.PlayFlag && m.State == GameState.Match && !m.IsPaused;
        if (!bot.Until(InPlay, 60f))
        {
            return "match node " + id + " never got into play";
        }

        bot.Seconds(HalfwaySeconds);
        Note("match node " + id + ": pause and quit");
        scene.Release();
        for (int i = 0; i < 20 && LeaveButton() is null; i++)
        {
            if (InPlay())
            {
                bot.Press(InputButtons.Back);
            }

            bot.Step(10);
        }

        if (LeaveButton() is not { } leave || !bot.Click(leave))
        {
            return "match node " + id + ": the back key brought no pause window";
        }

        if (!bot.Until(() => !global::Game.Instance && Menu is not null, 30f))
        {
            return "match node " + id + ": leaving did not reach the menu";
        }

        checkPending = "quitting match node " + id + " half-way";
        return null;
    }

    /// <summary>The pause window's button that leaves the match (its caption is drawn in capitals), when a press could reach it.</summary>
    private Button? LeaveButton()
    {
        string caption = Loc.Get("game_quit", "Leave match");
        return global::Game.Instance is { } g && g && g.pauseMenu is { } pause && pause && !pause.IsHidden
            ? pause.GameObject.GetComponentsInChildren<Button>().FirstOrDefault(b => bot.CanClick(b) && b.GameObject.GetComponentsInChildren<Text>().Any(t => string.Equals(t.Value, caption, StringComparison.OrdinalIgnoreCase)))
            : null;
    }

    /// <summary>
    /// On the quiet map: checks what it shows against the state last checked when a restart or a quit
    /// half-way is pending, or restarts the game when the career has changed since. True when the step
    /// is used up. The map is read only once it has stayed quiet a moment, since a node whose opening is
    /// still to be animated looks locked until its line has grown.
    /// </summary>
    private bool Checkpoint(Func<bool> quiet)
    {
        if (restart is null || CareerState.Read() is not { } now)
        {
            return false;
        }

        if (checkedState is not null && checkPending is null && checkedState.Differences(now).Count == 0)
        {
            return false;
        }

        bot.Step(SettleFrames);
        if (!quiet() || CareerState.Read() is not { } settled)
        {
            return true;
        }

        now = settled;
        if (checkedState is null)
        {
            checkedState = now;
            return false;
        }

        if (checkPending is { } why)
        {
            checkPending = null;
            foreach (string d in checkedState.Differences(now))
            {
                restartFaults.Add(why + ": " + d);
            }

            // After a quit half-way, the restart that follows must keep that state too.
            if (why.StartsWith("quitting", StringComparison.Ordinal))
            {
                Restart("restarting after " + why);
                return true;
            }

            checkedState = now;
            return false;
        }

        var changed = checkedState.Differences(now);
        if (changed.Count == 0)
        {
            return false;
        }

        checkedState = now;
        Restart("restarting after " + string.Join(", ", changed.Take(3)));
        return true;
    }

    /// <summary>Closes the game as its window would, throws it away and opens a new one on the same data folder.</summary>
    private void Restart(string why)
    {
        var old = bot.Host;
        old.Quit();
        earlierFrames += bot.Frames;
        earlierErrorCount += old.ErrorCount;
        earlierErrors.AddRange(old.Errors);
        old.Dispose();
        scene.Reset();
        bot = NewBot(restart!());
        Restarts++;
        checkPending = why;
        Note(why);
        bot.Host.Scenes.LoadScene(0);
    }
}
