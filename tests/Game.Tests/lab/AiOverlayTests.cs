/*
 * Tests the debug overlays drawn over a match: the tiles that colour each cell of the field, the
 * panels that list a cell's weights and flags, the frame-rate line and the label over a
 * footballer. Fixture builds the field grid, the tile overlay and one footballer, and serves the
 * tile tests and the label test. The generic Panel helper builds either kind of panel from a row
 * template. Weights or states are set on the game objects, an event or a direct call passes them
 * on, and the tests read back texts, colours and positions.
 */
using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests.Lab;

/// <summary>The AI's debug overlays: the region tiles, the cell panels and the frame-rate line.</summary>
public sealed class AiOverlayTests
{
    /// <summary>
    /// With the 200 by 100 field, 8 columns and 6 rows give cells 25 wide and about 16.67 deep.
    /// </summary>
    private const int Columns = 8;
    private const int Rows = 6;

    /// <summary>A grid of 8 by 6 cells over a 200 by 100 field, the overlay with its tile template, and one footballer with a grid of his own.</summary>
    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            var field = new GameObject("field");
            var box = field.AddComponent<BoxCollider>();
            box.Size = new Vector3(200f, 1f, 100f);
            // The box serves as a measure of the field: even when disabled, its size gives the
            // overlay its 200 by 100.
            box.Enabled = false;
            Factory = field.AddComponent(new RegionFactory { fieldCollider = box, numRegionsX = Columns, numRegionsY = Rows });
            RegionUI? template = null;
            // The callback fills in the template and hands its RegionUI out through the captured
            // variable, so this has to run before the overlay that takes it as its prefab. The
            // background's alpha of 0.4 is deliberate: the colour checks expect it to survive
            // every tint.
            Template.Create("tile", _ =>
            {
                var tile = GameObject.Create<RectTransform>("tile");
                var bg = GameObject.Create<RectTransform>("bg", tile.Transform).AddComponent<Image>();
                bg.Color = new Color(1f, 1f, 1f, 0.4f);
                var weight = GameObject.Create<RectTransform>("weight", tile.Transform).AddComponent<Text>();
                template = tile.AddComponent(new RegionUI { bg = bg, weight = weight });
            });
            var overlayObject = GameObject.Create<RectTransform>("overlay");
            overlayObject.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
            Overlay = overlayObject.AddComponent(new RegionsUI { regionFactory = Factory, fieldCollider = box, regionPrefab = template });

            var player = new GameObject("footballer");
            // The footballer gets his own grid from the same factory, so his cells and the
            // overlay's tiles share the same coordinates.
            Regions = player.AddComponent<Regions>();
            Regions.Setup(Factory);
            Ai = player.AddComponent<AIController>();
            Player = player.AddComponent<SoccerPlayer>();
            Game.Step();
        }

        /// <summary>
        /// Property initialisers run before the constructor body, so the host already exists when
        /// the first GameObject is made. Moving this into the body below those lines would break
        /// that order.
        /// </summary>
        public GameHost Game { get; } = new();

        public RegionFactory Factory { get; }

        public RegionsUI Overlay { get; }

        public Regions Regions { get; }

        public AIController Ai { get; }

        public SoccerPlayer Player { get; }

        /// <summary>
        /// Tiles are stored row after row: cell 3,4 is at 3 + 4 * 8 = 35.
        /// </summary>
        public RegionUI Tile(int x, int y) => Overlay.Tiles![x + (y * Columns)];

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void TilesCoverTheFieldOncePerCellAndASecondSetUpOnlyLaysThemOutAgain()
    {
        using var f = new Fixture();
        f.Overlay.Setup();
        Assert.Equal(new Vector2(200f, 100f), ((RectTransform)f.Overlay.Transform).SizeDelta);
        Assert.Equal(Columns * Rows, f.Overlay.Tiles!.Count);
        var tile = f.Tile(3, 4);
        Assert.Equal("Region 3,4", tile.GameObject.Name);
        Assert.Equal((3 + (4 * Columns), f.Overlay), (tile.Index, tile.Parent));
        Assert.Equal(new Vector2(25f, 100f / Rows), tile.Transform.SizeDelta);
        // A tile's place is its column and row times the cell size: 3 * 25 = 75 across and 4 *
        // 16.67, about 66.67, up.
        Assert.Equal(new Vector2(75f, 4f * 100f / Rows), tile.Transform.AnchoredPosition);

        // The tile is pushed out of place first, so that its return proves the second Setup lays
        // out the existing tiles. The checks after it show that no second tile was made.
        tile.Transform.AnchoredPosition = Vector2.Zero;
        f.Overlay.Setup();
        Assert.Same(tile, f.Tile(3, 4));
        Assert.Equal(new Vector2(75f, 4f * 100f / Rows), tile.Transform.AnchoredPosition);
        Assert.Single(f.Overlay.Transform.Children, c => c.GameObject.Name == "Region 3,4");
    }

    [Fact]
    public void TheSelectedFootballersNextCellIsGreenHisOtherBestCellsBlueOtherPositiveCellsRedAndTheRestGrey()
    {
        using var f = new Fixture();
        f.Overlay.Setup();
        for (int x = 0; x < Columns; x++)
        {
            for (int y = 0; y < Rows; y++)
            {
                // Column 0 is negative, column 1 is exactly zero and the others run from 12 to 17,
                // which covers both sides of the positive test and its border.
                f.Regions[x, y]!.Weight = x == 0 ? -5 : x == 1 ? 0 : 10 + x;
            }
        }

        // Cell 3,4 is both the next cell and one of the best, so it shows that the next cell takes
        // precedence. These fields are set before SelectPlayer, which colours the tiles at once,
        // without a frame in between.
        f.Player._aiNextRegion = f.Regions[3, 4];
        f.Ai._bestRegions = new[] { f.Regions[3, 4]!, f.Regions[5, 4]! };
        f.Overlay.SelectPlayer(f.Player);
        Assert.True(f.Player.IsSelected);

        Assert.Equal(RegionLevel.VeryHigh, f.Tile(3, 4).Level);
        Assert.Equal(RegionLevel.High, f.Tile(5, 4).Level);
        Assert.Equal(RegionLevel.Medium, f.Tile(6, 1).Level);
        Assert.Equal(RegionLevel.Low, f.Tile(0, 2).Level);
        // A weight of zero counts as low, the same as a negative one.
        Assert.Equal(RegionLevel.Low, f.Tile(1, 2).Level);
        Assert.Equal(new Color(0f, 1f, 0f, 0.4f), f.Tile(3, 4).bg!.Color);
        Assert.Equal(new Color(0f, 0f, 1f, 0.4f), f.Tile(5, 4).bg!.Color);
        Assert.Equal(new Color(1f, 0f, 0f, 0.4f), f.Tile(6, 1).bg!.Color);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.4f), f.Tile(0, 2).bg!.Color);
        Assert.Equal(("13", "-5"), (f.Tile(3, 4).weight!.Value, f.Tile(0, 0).weight!.Value));

        // A new scoring reaches the tiles through the footballers' event; another footballer's does not.
        f.Regions[6, 1]!.Weight = 1200;
        f.Player.WeightsRecalculated();
        Assert.Equal("1200", f.Tile(6, 1).weight!.Value);
        // The weight changes in the selected footballer's own grid, but only the other one
        // announces a scoring. The tile must therefore keep 1200 until the selected footballer
        // announces his.
        f.Regions[6, 1]!.Weight = -1000;
        var other = new GameObject("other").AddComponent<SoccerPlayer>();
        other.playerNumber = 5;
        other.WeightsRecalculated();
        Assert.Equal("1200", f.Tile(6, 1).weight!.Value);
        f.Player.WeightsRecalculated();
        Assert.Equal("-1000", f.Tile(6, 1).weight!.Value);

        f.Overlay.SelectPlayer(null);
        Assert.False(f.Player.IsSelected);
        Assert.Null(f.Overlay.selectedPlayer);
    }

    /// <summary>
    /// Builds a panel 50 high with rows 20 high from a template row. The row prefab is a member of
    /// the concrete panel types, not reached through the shared base constraint, so the caller's
    /// setRow assigns it. All references are set before the panel is added to its object. The odd
    /// value colour of the template makes a row that was never recoloured easy to recognise.
    /// </summary>
    private static (TPanel Panel, Canvas Canvas) Panel<TPanel, TRow>(Action<TPanel, TRow> setRow)
        where TPanel : RegionInfoDebug, new()
        where TRow : RegionInfoDebugRow, new()
    {
        TRow? row = null;
        Template.Create("row", _ =>
        {
            var r = GameObject.Create<RectTransform>("row");
            ((RectTransform)r.Transform).SizeDelta = new Vector2(300f, 20f);
            var label = GameObject.Create<RectTransform>("label", r.Transform).AddComponent<Text>();
            var val = GameObject.Create<RectTransform>("value", r.Transform).AddComponent<Text>();
            val.Color = new Color(0.2f, 0.3f, 0.4f);
            row = r.AddComponent(new TRow { label = label, val = val });
        });
        var root = GameObject.Create<RectTransform>("panel root");
        var canvas = root.AddComponent<Canvas>();
        var panel = (RectTransform)GameObject.Create<RectTransform>("panel", root.Transform).Transform;
        panel.SizeDelta = new Vector2(300f, 50f);
        var container = (RectTransform)GameObject.Create<RectTransform>("rows", panel).Transform;
        var header = GameObject.Create<RectTransform>("header", panel).AddComponent<Text>();
        var p = new TPanel { panel = panel, container = container, header = header };
        setRow(p, row!);
        return (root.AddComponent(p), canvas);
    }

    [Fact]
    public void TheWeightPanelListsEveryContributionColouredBySignAndTheFlagPanelEveryFlag()
    {
        using var g = new GameHost();
        var (weights, _) = Panel<RegionWeightInfoDebug, RegionWeightInfoDebugRow>((p, row) => p.rowPrefab = row);
        var (flags, _) = Panel<RegionFlagsInfoDebug, RegionFlagsInfoDebugRow>((p, row) => p.rowPrefab = row);
        g.Step();

        int weightTypes = Enum.GetValues<RegionWeightType>().Length;
        Assert.Equal(weightTypes, weights._rows!.Count);
        // The list is indexed by the weight type's number, and type 0 gets no row, so its slot
        // stays null and the index still matches the type.
        Assert.Null(weights._rows[0]);
        var goal = weights._rows[(int)RegionWeightType.GoalRegion]!;
        Assert.Equal(("GoalRegion", "0"), (goal.label!.Value, goal.val!.Value));
        // Rows go downwards, which is negative Y: four row heights of 20 put this one at -80.
        Assert.Equal(new Vector2(RegionInfoDebug.RowIndent, -4 * 20f), ((RectTransform)goal.Transform).AnchoredPosition);
        // The panel grows from its own 50 by 20 for each row, one row fewer than there are types
        // because type 0 is left out.
        Assert.Equal(50f + ((weightTypes - 1) * 20f), weights.panel!.SizeDelta.Y);

        var cell = new Region(1, 1, 9);
        cell.WeightTypeInfo[(int)RegionWeightType.GoalRegion] = 12;
        cell.WeightTypeInfo[(int)RegionWeightType.EnemyCurrentRegion] = -3;
        weights.SetInfo(cell);
        Assert.Equal(("12", new Color(0f, 1f, 0f)), (goal.val.Value, goal.val.Color));
        var enemy = weights._rows[(int)RegionWeightType.EnemyCurrentRegion]!;
        Assert.Equal(("-3", new Color(1f, 0f, 0f)), (enemy.val!.Value, enemy.val.Color));
        // A contribution of zero is neither green nor red and keeps the template's colour.
        Assert.Equal(new Color(0.2f, 0.3f, 0.4f), weights._rows[1]!.val!.Color);

        flags.SetInfo(RegionFlags.GOAL_FLAG | RegionFlags.MY_FOV);
        var rows = flags._rows!;
        // A flag's row has the same index as its name in the list, so rows are looked up by name
        // and not by the bit value.
        int goalRow = flags._flagNames!.IndexOf(RegionFlags.GOAL_FLAG);
        int teamRow = flags._flagNames.IndexOf(RegionFlags.TEAMON_FLAG);
        Assert.Equal((RegionInfoDebugRow.ValTrue, new Color(0f, 1f, 0f)), (rows[goalRow]!.val!.Value, rows[goalRow]!.val!.Color));
        Assert.Equal((RegionInfoDebugRow.ValFalse, new Color(1f, 0f, 0f)), (rows[teamRow]!.val!.Value, rows[teamRow]!.val!.Color));
    }

    [Fact]
    public void APanelHidesAFifthOfASecondAfterItIsToldToUnlessShownAgainMeanwhile()
    {
        using var g = new GameHost();
        var (panel, canvas) = Panel<RegionWeightInfoDebug, RegionWeightInfoDebugRow>((p, row) => p.rowPrefab = row);
        g.Step();
        panel.SetHeader("cell [1,1]");
        Assert.Equal("cell [1,1]", panel.header!.Value);

        // Six frames are 0.1 seconds, half the delay, so showing the panel here has to cancel the
        // pending hide. The 30 frames that follow would otherwise run well past it.
        panel.Show(false);
        g.Step(6);
        panel.Show(true);
        g.Step(30);
        Assert.True(canvas.Enabled);

        panel.Show(false);
        // The delay of 0.2 seconds is 12 frames: after 11 the canvas is still on, after 13 it is
        // off. Showing it again needs no frame at all.
        g.Step(11);
        Assert.True(canvas.Enabled);
        g.Step(2);
        Assert.False(canvas.Enabled);
        panel.Show(true);
        Assert.True(canvas.Enabled);
    }

    [Fact]
    public void TheFrameRateLineCountsTheAiTurnsAndTheirTimeOfEachFrame()
    {
        using var g = new GameHost();
        var ai = new GameObject("team").AddComponent<TeamAI>();
        var text = GameObject.Create<RectTransform>("fps").AddComponent<Text>();
        var fps = new GameObject("fps line").AddComponent(new FPS { fpsText = text });
        g.Step();
        // The line switches on the timing in the team's AI while it is enabled, and switches it
        // off again when disabled.
        Assert.True(ai._fpsDebugIsOn);

        FPS.AddAITimer(0.4);
        FPS.AddAITimer(0.7);
        g.Step();
        // Two reports of 0.4 and 0.7 ms add up to 1.1. The next frame has none and reads zero, so
        // the count and the sum start afresh with each frame.
        Assert.EndsWith("ai(2): 1.100 ms", text.Value);
        g.Step();
        Assert.EndsWith("ai(0): 0.000 ms", text.Value);
        Assert.StartsWith(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:0.0} ms", fps.deltaTime * 1000f), text.Value);

        fps.Enabled = false;
        Assert.False(ai._fpsDebugIsOn);
    }

    [Theory]
    [InlineData(TeamSide.Home, 1f, 0.92156863f, 0.015686275f)]
    [InlineData(TeamSide.Away, 0f, 1f, 0f)]
    public void AFootballersLabelNamesHisStateWearsHisSidesColourAndTurnsAwayFromTheCamera(TeamSide side, float r, float g, float b)
    {
        using var f = new Fixture();
        // The side is set before StartPlaying, after which the label is expected to have its
        // colour and first state without another frame.
        f.Player.parentTeam = new GameObject("team").AddComponent(new Team { teamSide = side });
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0f, 10f, -20f);
        var root = GameObject.Create<RectTransform>("label root", f.Player.Transform);
        var text = GameObject.Create<RectTransform>("label", root.Transform).AddComponent<Text>();
        var marker = GameObject.Create<RectTransform>("marker", root.Transform).AddComponent<Image>();
        root.AddComponent(new PlayerDebugLocal { label = text, marker = marker });
        f.Game.Step();

        f.Player.StartPlaying();
        Assert.Equal("Idle", text.Value);
        Assert.Equal(new Color(r, g, b, 1f), marker.Color);
        f.Player.ChangeState(PlayerState.Passing);
        Assert.Equal("Passing", text.Value);
        f.Game.Step();
        // The direction runs from the camera to the label. A dot product of 1 means the label's
        // forward axis points the same way, away from the camera.
        var away = Vector3.Normalize(text.Transform.Position - cam.Transform.Position);
        Assert.Equal(1f, Vector3.Dot(text.Transform.Forward, away), 3);
    }
}
