using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Lab;

/// <summary>
/// A quick match with the AI's debug overlays on: the region grid lying on the pitch with the selected
/// footballer's cell weights (his next cell green, his other best cells blue, other positive cells red),
/// the two panels describing his next cell, a state label over every footballer, the frame-rate
/// line with the AI's turns and the match statistics under it. The computer plays both sides.
/// </summary>
public static class MatchOverlaysLab
{
    public const string SceneName = "MatchOverlays";

    /// <summary>The tile and label texts are drawn this many times finer than the pitch's units.</summary>
    public const float TextDetail = 20f;

    public const float TileAlpha = 0.18f;
    public const float PanelRowHeight = 24f;

    private const float StatsWidth = 360f;
    private const float StatsRowHeight = 34f;

    /// <summary>
    /// The match runs only as the match scene, so this scene puts the overlays into that scene's builder
    /// for the rest of the game (a lab game) and loads it.
    /// </summary>
    public static void Open()
    {
        var host = Host.Require();
        host.Scenes.Register(Core.SceneMain, MatchScenes.SceneName, BuildWithOverlays);
        new GameObject("Hand-off").AddComponent<LabQuickMatch>();
    }

    public static void BuildWithOverlays(Scene scene)
    {
        MatchScenes.BuildMatch(scene);
        var game = scene.RootObjects.Select(o => o.GetComponent<global::Game>()).First(g => g is not null)!;
        var factory = game.regionFactory!;

        var overlay = RegionGrid(factory);
        factory.regionsUI = overlay;

        var screen = ThemeLab.Canvas("overlay canvas");
        screen.GetComponent<Canvas>()!.SortingOrder = 50;
        overlay.infoDebug = Panel<RegionWeightInfoDebug, RegionWeightInfoDebugRow>(screen, "weights", new Vector2(-440f, -170f), (p, row) => p.rowPrefab = row);
        overlay.flagsDebug = Panel<RegionFlagsInfoDebug, RegionFlagsInfoDebugRow>(screen, "flags", new Vector2(-40f, -170f), (p, row) => p.rowPrefab = row);
        var fpsText = Ui.Label(Ui.Placed(screen, "fps", new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(560f, 40f)), "", Theme.Caption.WithSize(26f).WithColor(Color.White));
        fpsText.GameObject.AddComponent(new FPS { fpsText = fpsText });
        StatsPanel(screen);
        new GameObject("Overlay wiring").AddComponent(new LabOverlayWiring { Game = game, Overlay = overlay, Label = LabelTemplate() });
    }

    /// <summary>
    /// The statistics readout under the frame-rate line: one row per figure, the home side's value on
    /// the left and the away side's on the right.
    /// </summary>
    private static GameStatsDebug StatsPanel(RectTransform screen)
    {
        string[] names = { "possession %", "shots", "on target", "passes" };
        var root = Ui.Placed(screen, "stats", new Vector2(0f, 1f), new Vector2(40f, -90f), new Vector2(StatsWidth, StatsRowHeight * (names.Length + 1) + 28f));
        root.Pivot = new Vector2(0f, 1f);
        root.GameObject.AddComponent<Canvas>();
        Ui.Fill(root, ThemeArt.Rounded(Theme.RowRadius), Theme.Panel.WithAlpha(0.85f));
        Ui.Label(Ui.Placed(root, "header", new Vector2(0.5f, 1f), new Vector2(0f, -8f - StatsRowHeight * 0.5f), new Vector2(StatsWidth, StatsRowHeight)), "match stats", Theme.Caption.WithColor(LabStage.Accent), TextAnchor.MiddleCenter);
        var values = new Text[names.Length * 2];
        for (int i = 0; i < names.Length; i++)
        {
            float y = -8f - StatsRowHeight * (i + 1.5f);
            var row = Ui.Placed(root, names[i], new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(StatsWidth - 30f, StatsRowHeight));
            Ui.Label(Ui.Placed(row, "name", new Vector2(0.5f), Vector2.Zero, new Vector2(180f, StatsRowHeight)), names[i], Theme.Caption.WithSize(22f).WithColor(Theme.TextSecondary), TextAnchor.MiddleCenter);
            for (int side = 0; side < 2; side++)
            {
                var at = new Vector2(side, 0.5f);
                var rt = Ui.Placed(row, side == 0 ? "home" : "away", at, Vector2.Zero, new Vector2(70f, StatsRowHeight));
                rt.Pivot = at;
                values[(i * 2) + side] = Ui.Label(rt, "0", Theme.BodyStrong.WithSize(24f).WithColor(Color.White), side == 0 ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight);
            }
        }

        return root.GameObject.AddComponent(new GameStatsDebug
        {
            homePosession = values[0],
            awayPosession = values[1],
            homeShots = values[2],
            awayShots = values[3],
            homeShotsTarget = values[4],
            awayShotsTarget = values[5],
            homePasses = values[6],
            awayPasses = values[7],
        });
    }

    /// <summary>The grid's canvas lying on the pitch, its lower left corner on the field's, with one tile template.</summary>
    private static RegionsUI RegionGrid(RegionFactory factory)
    {
        var root = (RectTransform)GameObject.Create<RectTransform>("region grid").Transform;
        root.GameObject.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        root.Pivot = new Vector2(0.5f);
        root.Position = new Vector3(0f, 0.05f, 0f);
        root.Rotation = MathX.Euler(90f, 0f, 0f);
        var overlay = root.GameObject.AddComponent(new RegionsUI { regionFactory = factory, fieldCollider = factory.fieldCollider });
        overlay.regionPrefab = TileTemplate(factory.RegionWidth, factory.RegionHeight);
        return overlay;
    }

    private static RegionUI TileTemplate(float width, float height)
    {
        RegionUI? made = null;
        Template.Create("region tile", _ =>
        {
            var tile = (RectTransform)GameObject.Create<RectTransform>("tile").Transform;
            tile.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(width, height));
            var bg = Ui.Image(tile, "bg", ThemeArt.Rounded(Theme.ChipRadius), Color.White.WithAlpha(TileAlpha));
            bg.RectTransform.Stretch(0.15f, 0.15f, 0.15f, 0.15f);
            var label = Ui.Label(Ui.Placed(tile, "weight", new Vector2(0.5f), Vector2.Zero, new Vector2(width, height) * TextDetail), "0", Theme.BodyStrong.WithSize(26f).WithColor(Color.White), TextAnchor.MiddleCenter);
            label.RectTransform.LocalScale = new Vector3(1f / TextDetail);
            made = tile.GameObject.AddComponent(new RegionUI { bg = bg, weight = label });
        });
        return made!;
    }

    /// <summary>A panel on its own canvas at the top right, with a row template for its values.</summary>
    private static TPanel Panel<TPanel, TRow>(RectTransform screen, string name, Vector2 at, Action<TPanel, TRow> setRow)
        where TPanel : RegionInfoDebug, new()
        where TRow : RegionInfoDebugRow, new()
    {
        var root = Ui.Placed(screen, name, new Vector2(1f, 1f), at, new Vector2(390f, 60f));
        root.Pivot = new Vector2(1f, 1f);
        root.GameObject.AddComponent<Canvas>();
        var panel = Ui.Rect(root, "panel");
        panel.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 60f));
        Ui.Fill(panel, ThemeArt.Rounded(Theme.RowRadius), Theme.Panel.WithAlpha(0.85f));
        var header = Ui.Label(Ui.Placed(panel, "header", new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(360f, 40f)), name, Theme.Caption.WithColor(LabStage.Accent), TextAnchor.MiddleCenter);
        var container = Ui.Placed(panel, "rows", new Vector2(0f, 1f), new Vector2(15f, -54f), new Vector2(360f, 0f));
        container.Pivot = new Vector2(0f, 1f);
        TRow? row = null;
        Template.Create(name + " row", _ =>
        {
            var r = (RectTransform)GameObject.Create<RectTransform>("row").Transform;
            r.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(360f, PanelRowHeight));
            var label = Ui.Label(Ui.Placed(r, "label", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(290f, PanelRowHeight)), "", Theme.Caption.WithSize(18f).WithColor(Theme.TextPrimary));
            var val = Ui.Label(Ui.Placed(r, "value", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(60f, PanelRowHeight)), "0", Theme.BodyStrong.WithSize(19f).WithColor(Color.White), TextAnchor.MiddleRight);
            row = r.GameObject.AddComponent(new TRow { label = label, val = val });
        });
        var p = root.GameObject.AddComponent(new TPanel { header = header, panel = panel, container = container });
        setRow(p, row!);
        return p;
    }

    /// <summary>The label over a footballer: his state above a marker in his side's colour, on a small world canvas.</summary>
    private static PlayerDebugLocal LabelTemplate()
    {
        PlayerDebugLocal? made = null;
        Template.Create("debug label", _ =>
        {
            var root = (RectTransform)GameObject.Create<RectTransform>("debug label").Transform;
            root.GameObject.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
            root.SizeDelta = new Vector2(260f, 120f);
            root.LocalScale = new Vector3(0.03f);
            root.LocalPosition = new Vector3(0f, 5.2f, 0f);
            var marker = Ui.Image(Ui.Placed(root, "marker", new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(28f)), "dot", ThemeArt.Circle, Color.White);
            var label = Ui.Label(Ui.Placed(root, "label", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(260f, 70f)), "Idle", Theme.BodyStrong.WithSize(40f).WithColor(Color.White), TextAnchor.MiddleCenter);
            made = root.GameObject.AddComponent(new PlayerDebugLocal { label = label, marker = marker });
        });
        return made!;
    }
}

/// <summary>Hands the match a quick match of two nations with the computer on both sides, as the menu would, and opens it.</summary>
public sealed class LabQuickMatch : Behaviour
{
    protected override void Start()
    {
        QuickNationMatch.SetUp(userPlays: false);
        SceneManager.LoadScene(Core.SceneMain);
    }
}

/// <summary>
/// Puts a debug label over every footballer once the sides are on the pitch, selects the away side's
/// centre forward for the grid, and shows his next cell in the two panels twice a second.
/// </summary>
public sealed class LabOverlayWiring : Behaviour
{
    public const float PanelEvery = 0.5f;

    public global::Game? Game;
    public RegionsUI? Overlay;
    public PlayerDebugLocal? Label;
    private bool wired;
    private float clock;

    protected override void Update()
    {
        var game = Game!;
        if (!wired && game.teamA && game.teamB && game.teamA!.PlayerCount > 0 && game.teamB!.PlayerCount > 0)
        {
            wired = true;
            foreach (var team in new[] { game.teamA, game.teamB })
            {
                foreach (var p in team.Players!)
                {
                    Instantiate(Label!, p.Transform);
                }
            }

            var players = game.teamB.Players!;
            Overlay!.SelectPlayer(players[^1]);
        }

        clock += Time.DeltaTime;
        if (!wired || clock < PanelEvery || Overlay!.selectedPlayer is not { } selected)
        {
            return;
        }

        clock = 0f;
        var cell = selected._aiNextRegion ?? selected._ai?.BestRegion;
        var regions = selected._regions;
        if (cell is null || !cell.IsValid || regions?._regionFlags is null || cell.Index >= regions._regionFlags.Length)
        {
            return;
        }

        foreach (RegionInfoDebug panel in new RegionInfoDebug[] { Overlay.infoDebug!, Overlay.flagsDebug! })
        {
            panel.SetHeader(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1}", panel == Overlay.infoDebug ? "weights" : "flags", cell));
            panel.Show(true);
        }

        Overlay.infoDebug!.SetInfo(cell);
        Overlay.flagsDebug!.SetInfo(regions._regionFlags[cell.Index]);
    }
}
