using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;
using Quorvin.Kelvanor.UI;

/// <summary>The match scene and the match's own templates.</summary>
public static class MatchScenes
{
    /// <summary>Name of the match scene.</summary>
    public const string SceneName = "Main";

    /// <summary>Registers this area's scenes, templates and data assets with the host.</summary>
    public static void Register(Host host) => host.Scenes.Register(Core.SceneMain, SceneName, BuildMatch);

    /// <summary>
    /// The match scene: the ball, the controller with its statistics and settings, the two sides, the clock,
    /// the camera, the controls and the in-match windows. The stadium, the line-up and the crowd come as
    /// their own scenes, which the controller loads when it starts.
    /// </summary>
    public static void BuildMatch(Scene scene)
    {
        _ = scene;

        // A won career situation pays its point of experience at full time.
        LevelingObject.Create();

        // Kicks, whistles and cheers.
        SoundPlayerObject.Create();
        MatchSceneParts.BuildBall();

        var root = new GameObject("Game");
        var game = root.AddComponent<Game>();
        root.AddComponent<GameStats>();
        game.gameSettings = root.AddComponent<GameSettings>();
        game.playerCanControl = true;
        game.startState = GameState.MatchPreview;
        game.teamA = BuildTeam("Team A", game);
        game.teamB = BuildTeam("Team B", game);

        MatchSceneParts.WireAssets(game);
        MatchSceneParts.BuildPresentation(game);
        if (!game.uiGameTime)
        {
            game.uiGameTime = BuildClock(null);
        }
    }

    /// <summary>
    /// The match clock: a small canvas of its own with minutes, seconds, the stoppage label and a
    /// background that turns red in stoppage time. <paramref name="slot"/> is where the scoreboard wants it.
    /// </summary>
    public static GameTime BuildClock(RectTransform? slot)
    {
        var go = GameObject.Create<RectTransform>("Clock");
        Canvas canvas;
        if (slot)
        {
            go.Transform.SetParent(slot!.Transform, false);
            canvas = go.AddComponent<Canvas>();
        }
        else
        {
            canvas = go.AddComponent<Canvas>();
            go.AddComponent<CanvasScaler>();
        }

        var rect = (RectTransform)go.Transform;
        rect.SizeDelta = new System.Numerics.Vector2(ClockWidth, ClockHeight);
        var bg = go.AddComponent<Image>();
        bg.Color = Theme.Panel;
        var clock = go.AddComponent<GameTime>();
        clock.timeCanvas = canvas;
        clock.bg = bg;
        clock.minutes = ClockText(go, "Minutes", -ClockDigitsOffset, "00", TextAnchor.MiddleRight);
        clock.seconds = ClockText(go, "Seconds", ClockDigitsOffset, "00", TextAnchor.MiddleLeft);
        clock.colon = ClockColon(go);
        clock.extraTimeField = ClockText(go, "Stoppage", ClockWidth * 0.5f + ClockDigitsOffset, "", TextAnchor.MiddleCenter);
        clock.extraTimeField.Enabled = false;
        return clock;
    }

    /// <summary>Size of the clock panel in reference canvas units.</summary>
    private const float ClockWidth = 150f;
    private const float ClockHeight = 44f;

    /// <summary>How far the middles of the minutes' and the seconds' boxes sit either side of the colon.</summary>
    private const float ClockDigitsOffset = 38f;

    /// <summary>Size of a dot of the colon, and how far each sits from the middle.</summary>
    private const float ColonDot = 5f;
    private const float ColonGap = 6f;

    /// <summary>The separator between minutes and seconds: two round dots, the lower a child of the upper.</summary>
    private static Image ClockColon(GameObject parent)
    {
        Image Dot(Transform under, string name, float y)
        {
            var rt = (RectTransform)GameObject.Create<RectTransform>(name).Transform;
            rt.SetParent(under, false);
            rt.SizeDelta = new System.Numerics.Vector2(ColonDot, ColonDot);
            rt.AnchoredPosition = new System.Numerics.Vector2(0f, y);
            return Ui.Fill(rt, ThemeArt.Circle, Color.White);
        }

        var upper = Dot(parent.Transform, "Colon", ColonGap);
        Dot(upper.Transform, "Colon lower", -2f * ColonGap);
        return upper;
    }

    private static Text ClockText(GameObject parent, string name, float x, string value, TextAnchor align)
    {
        var go = GameObject.Create<RectTransform>(name);
        go.Transform.SetParent(parent.Transform, false);
        var rect = (RectTransform)go.Transform;
        rect.SizeDelta = new System.Numerics.Vector2(ClockDigitsOffset * 2f - 16f, ClockHeight);
        rect.AnchoredPosition = new System.Numerics.Vector2(x, 0f);
        var text = go.AddComponent<Text>();
        Theme.BodyStrong.Apply(text, false);
        text.Alignment = align;
        text.RaycastTarget = false;
        text.Value = value;
        return text;
    }

    /// <summary>One side: unrotated at the origin, with its AI scheduler and its own two kit materials.</summary>
    private static Team BuildTeam(string name, Game game)
    {
        var go = new GameObject(name);
        go.AddComponent<TeamAI>();
        var team = go.AddComponent<Team>();
        team.game = game;
        team.playerMaterial = new Material("Lit") { Name = name + " kit", Color = Color.White };
        team.goalieMaterial = new Material("Lit") { Name = name + " keeper kit", Color = Color.White };
        return team;
    }
}
