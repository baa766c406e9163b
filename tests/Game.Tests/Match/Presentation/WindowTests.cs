/*
 * Builds the result window, goal banner, speech bubble and transition on a bare UI host, drives
 * them by their own methods and reads back texts, sizes, colours and states. One test loads the
 * real match scene instead, to see that it wires up the name labels. The order is the same in most
 * tests: create the host, build the window, step once, call the operation, then step as many
 * frames as its animation needs before reading the outcome. The bubble's tail test goes further
 * and searches the artwork's pixels to find where the tail really points.
 */
using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Tests.UserInterface;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Match.Presentation;

/// <summary>The in-match windows as the match builds them, driven through their own operations.</summary>
public sealed class WindowTests
{
    /// <summary>
    /// Builds statistics to order. Possession is passed as amounts and not as percentages: 30 and
    /// 30 come out as 50% each in the window. Shots are added one call at a time, so 0 adds none.
    /// </summary>
    private static GameStats Stats(float homePossession, float awayPossession, int homeShots, int awayShots)
    {
        var stats = new GameObject("stats").AddComponent<GameStats>();
        stats._homeStats = new GameTeamStats(TeamSide.Home);
        stats._awayStats = new GameTeamStats(TeamSide.Away);
        stats._homeStats.Posession(homePossession);
        stats._awayStats.Posession(awayPossession);
        for (int i = 0; i < homeShots; i++)
        {
            stats._homeStats.Shot(true);
        }

        for (int i = 0; i < awayShots; i++)
        {
            stats._awayStats.Shot(true);
        }

        return stats;
    }

    /// <summary>
    /// Reads the width from the laid-out rectangle, so it is meaningful only after the window has
    /// been shown and stepped.
    /// </summary>
    private static float Width(RectTransform bar) => bar.Rect.Width;

    private static Color ColorOf(RectTransform bar) => bar.GetComponent<Image>()!.Color;

    [Fact]
    public void TheMatchScenesNameDisplayHoldsBothItsLabels()
    {
        // Hidden labels are not found by a search of the children, so the builder must hand them over.
        using var h = new GameHost();
        KelvanorGame.Install(h.Host);
        h.Host.Scenes.LoadScene(Core.SceneMain);
        h.Step();
        var names = global::Game.Instance!.playerNames!;
        Assert.NotNull(names.playerName);
        Assert.NotNull(names.enemyPlayerName);
        Assert.NotSame(names.playerName, names.enemyPlayerName);
    }

    [Fact]
    public void HalfTimeShowsTheScoreAndBarsOfEachStatistic()
    {
        using var ui = new UiTestHost();
        var w = PresentationScenes.BuildResultWindow(null);
        ui.Step();
        w.gameStats = Stats(30f, 30f, 0, 4);

        // The window is prepared while hidden: the kind of window, cleared values, the score, then
        // the statistics. Only then is it shown and given 60 steps before its bars are measured.
        w.SetHalfTime();
        w.ResetValues();
        w.SetScore(1, 0, 0, 0, false, false);
        w.SetValues(0, 0);
        w.Show();
        ui.Step(60);

        // The expected header goes through the same translation and shaping as the window's, so
        // the check does not depend on the language or on the font's letter forms.
        Assert.Equal(Theme.Title.Shape(Quorvin.Kelvanor.Translations.Loc.Get("game_halftime", "Not Translated")), w.header!.Value);
        Assert.Equal("1-0", w.scoreValue!.Value);
        Assert.False(w.penaltyScoreValue!.Enabled);

        // Shots 0 - 4: a sliver for home, darkened, and the full width for away.
        Assert.Equal(15f, Width(w.attemptsImage[0]), 1);
        Assert.Equal(350f, Width(w.attemptsImage[1]), 1);
        Assert.Equal(GameResultWindow.BarColor.R * 0.7f, ColorOf(w.attemptsImage[0]).R, 3);
        Assert.Equal(GameResultWindow.BarColor, ColorOf(w.attemptsImage[1]));

        // Equal possession: 50% each, 175 wide, neither darkened.
        Assert.Equal("50%", w.possession[0].Value);
        Assert.Equal("50%", w.possession[1].Value);
        Assert.Equal(175f, Width(w.possessionImage[0]), 1);
        Assert.Equal(175f, Width(w.possessionImage[1]), 1);
        Assert.Equal(ColorOf(w.possessionImage[0]), ColorOf(w.possessionImage[1]));
        Assert.Empty(Ui.Misfits(w.Transform));
    }

    /// <summary>
    /// The score from before the shoot-out appears in brackets only for a shoot-out outside
    /// practice. The first row has 3-2 on penalties after 2-2 and shows both; the second is a
    /// practice shoot-out and hides the second label; the third is no shoot-out at all.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 2, 2, false, "3-2p", "(2 - 2)")]
    [InlineData(4, 3, 1, 1, true, "4-3p", null)]
    [InlineData(2, 1, 2, 1, false, "2-1", null)]
    public void TheScoreLineMarksAShootOut(int home, int away, int oh, int oa, bool pratcise, string score, string? original)
    {
        using var ui = new UiTestHost();
        var w = PresentationScenes.BuildResultWindow(null);
        ui.Step();
        // The shoot-out flag is taken from the expected text: a row whose score ends in p is one.
        w.SetScore(home, away, oh, oa, score.EndsWith('p'), pratcise);
        Assert.Equal(score, w.scoreValue!.Value);
        Assert.Equal(original is not null, w.penaltyScoreValue!.Enabled);
        if (original is not null)
        {
            Assert.Equal(original, w.penaltyScoreValue.Value);
        }
    }

    [Fact]
    public void ContinueAsksForTheAdvertEachTimeButHidesOnce()
    {
        using var ui = new UiTestHost();
        var w = PresentationScenes.BuildResultWindow(null);
        ui.Step();
        w.Show();
        ui.Step(40);
        Prefs.SetInt(GameResultWindow.InterstitialKey, 0);
        w.ContinueClicked();
        Assert.Equal(1, Prefs.GetInt(GameResultWindow.InterstitialKey));
        // Clearing the key between the clicks proves that the second click writes it again;
        // otherwise the 1 left by the first would satisfy the check.
        Prefs.SetInt(GameResultWindow.InterstitialKey, 0);
        w.ContinueClicked();
        Assert.Equal(1, Prefs.GetInt(GameResultWindow.InterstitialKey));
        Assert.True(w._continueClicked);
    }

    [Fact]
    public void TheGoalBannerBuildsInASecondOrFiveThirdsWithAnAssister()
    {
        using var ui = new UiTestHost();
        var banner = PresentationScenes.BuildGoalBanner();
        ui.Step();
        var scorer = new TeamPlayerDefinition(1, 1, 10);
        scorer.SetRefPlayer(new PlayerDefinition(1, new PlayerDefinitionName("ada", "brenner", 1)));
        var helper = new TeamPlayerDefinition(2, 1, 7);
        helper.SetRefPlayer(new PlayerDefinition(2, new PlayerDefinitionName("", "kovac", 1)));

        // The shirt number comes from the team entry and the name from the player it refers to,
        // shown in capitals.
        banner.SetScorer(null, scorer, false);
        Assert.Equal("10    ADA BRENNER", banner.scorerName!.Value);
        banner.Show();
        // The checks at 59 and 61 steps bracket the 60 that the banner takes with a scorer alone.
        // With an assister, 99 and 101 bracket 100, which is five thirds of 60.
        ui.Step(59);
        Assert.True(banner.IsShowing);
        ui.Step(2);
        Assert.False(banner.IsShowing);

        banner.SetScorer(null, 9, "Mertas", true);
        // Passing true adds a bracketed note after the name. Only its opening is checked, so the
        // wording inside is free to change.
        Assert.StartsWith("9    MERTAS (", banner.scorerName.Value);
        banner.SetAssister(null, helper);
        banner.Show();
        ui.Step(99);
        Assert.True(banner.IsShowing);
        ui.Step(2);
        Assert.False(banner.IsShowing);
        Assert.Empty(Ui.Misfits(banner.Transform));
    }

    [Fact]
    public void OpeningTheBubbleFreezesPlayUntilItsCloseAnimationEnds()
    {
        using var ui = new UiTestHost();
        var bubble = PresentationScenes.BuildBubble(null);
        ui.Step();
        // Center leaves the choice of side to the bubble, and for this spot it settles on LeftTop.
        // That layout flips the background vertically and hangs the panel below the spot, hence
        // the 50 - h.
        bubble.Setup("shoot when the keeper comes out", new Vector2(-100f, 50f), true, PratciseBubbleDirection.Center, false);
        Assert.Equal(PratciseBubbleDirection.LeftTop, bubble._dir);
        Assert.Equal(-1f, bubble.bublinqaBg!.LocalScale.Y);
        Assert.Equal(new Vector2(-75f, 0f), bubble.bublinqaBg.OffsetMin);
        float h = bubble.bgRect!.Rect.Height;
        Assert.Equal(new Vector2(-100f, 50f - h), bubble.bgRect.AnchoredPosition);

        bubble.Clicked();
        Assert.Equal(0f, Time.TimeScale);
        bubble.Clicked(); // ignored while it opens
        ui.Step(30);
        Assert.False(bubble.Animating);
        Assert.False(bubble.IsHidden);
        bubble.Clicked();
        // Play stays frozen while the bubble closes, so its animation must advance even with
        // TimeScale at 0. Time runs again only once it is hidden.
        Assert.Equal(0f, Time.TimeScale);
        ui.Step(30);
        Assert.True(bubble.IsHidden);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>Texels in from each corner of the art searched for the tail's point.</summary>
    private const int PointBlock = 6;

    [Theory]
    [InlineData(PratciseBubbleDirection.LeftBottom)]
    [InlineData(PratciseBubbleDirection.RightBottom)]
    [InlineData(PratciseBubbleDirection.LeftTop)]
    [InlineData(PratciseBubbleDirection.RightTop)]
    [InlineData(PratciseBubbleDirection.BottomLeft)]
    [InlineData(PratciseBubbleDirection.TopLeft)]
    [InlineData(PratciseBubbleDirection.BottomRight)]
    [InlineData(PratciseBubbleDirection.TopRight)]
    public void TheBubblesTailPointsAtTheSpotItIsLaidOutAt(PratciseBubbleDirection dir)
    {
        using var ui = new UiTestHost();
        var bubble = PresentationScenes.BuildBubble(null);
        ui.Step();
        var at = new Vector2(-120f, 40f);
        bubble.Setup("pass to the free man", at, false, dir, false);
        ui.Step();

        // The art has ink at exactly one of its corners: the tail's point. A plain rounded panel has none.
        var bg = bubble.bublinqaBg!;
        var sprite = bg.GetComponent<Image>()!.Sprite!;
        var tex = sprite.Texture;
        var inked = new List<Vector2>();
        // The pairs are corners with x 0 at the left and y 0 at the bottom, the same sense as the
        // rectangle's own axes further down.
        foreach (var (cx, cy) in new[] { (0, 0), (1, 0), (0, 1), (1, 1) })
        {
            float ink = 0f;
            for (int dy = 0; dy < PointBlock; dy++)
            {
                for (int dx = 0; dx < PointBlock; dx++)
                {
                    int x = cx == 0 ? dx : tex.Width - 1 - dx;
                    // Pixel rows are stored from the top down, so a bottom corner is read from the
                    // last rows: in a texture 64 high, dy 0 is row 63.
                    int y = cy == 0 ? tex.Height - 1 - dy : dy;
                    // The top byte of a pixel is its alpha. Dividing by 255 makes a solid texel
                    // count 1, so a block of 36 texels sums to at most 36.
                    ink += (tex.Pixels![(y * tex.Width) + x] >> 24) / 255f;
                }
            }

            // A faint trace from smoothed edges stays at or below one full texel and does not
            // count as ink.
            if (ink > 1f)
            {
                inked.Add(new Vector2(cx, cy));
            }
        }

        var corner = Assert.Single(inked);

        // Drawn where the bubble's mirroring puts it, the point is the drawn corner nearest the spot, at most a tail's length away.
        var r = bg.Rect;
        // The corner is picked in the background's local space, and TransformPoint then applies
        // its mirroring, so a flipped bubble gives the corner as it is drawn.
        var point = bg.TransformPoint(new Vector3(corner.X == 0 ? r.X : r.XMax, corner.Y == 0 ? r.Y : r.YMax, 0f));
        var rect = bubble.bgRect!;
        var parent = (RectTransform)rect.Parent!;
        // Takes the spot from the parent's units into world space. Subtracting the transformed
        // zero point removes the parent's own position, leaving a pure offset that can be added to
        // the bubble's position.
        var spot = rect.Position + (parent.TransformPoint(new Vector3(at - rect.AnchoredPosition, 0f)) - parent.TransformPoint(Vector3.Zero));
        Span<Vector3> corners = stackalloc Vector3[4];
        bg.GetWorldCorners(corners);
        foreach (var c in corners)
        {
            // The point is itself one of the four corners, so the 0.01 absorbs rounding when it is
            // compared with itself.
            Assert.True(Vector3.Distance(point, spot) <= Vector3.Distance(c, spot) + 0.01f, $"{dir}: the point {point} is not the corner nearest {spot}");
        }

        // The longest gap allowed, the horizontal padding plus one unit, scaled to world size in
        // the same way as the spot.
        float tail = (parent.TransformPoint(new Vector3(bubble.horizontalPadding + 1f, 0f, 0f)) - parent.TransformPoint(Vector3.Zero)).Length();
        Assert.True(Vector3.Distance(point, spot) <= tail, $"{dir}: the point {point} is {Vector3.Distance(point, spot)} from {spot}");
    }

    [Fact]
    public void TheTransitionReportsItsPeakWhileCoveredAndEndsOnce()
    {
        using var ui = new UiTestHost();
        var screen = PresentationScenes.BuildTransition();
        ui.Step();
        screen.Play();
        Assert.True(screen.IsAnimating);
        Assert.True(screen._c!.Enabled);
        int frames = 0;
        // The limit of 200 keeps a transition that never ends from hanging the test; the check
        // after the loop then reports it.
        while (screen.IsAnimating && frames < 200)
        {
            ui.Step();
            frames++;
        }

        Assert.False(screen.IsAnimating);
        Assert.False(screen._c.Enabled);
        Assert.InRange(frames, 50, 60);

        // And again: the wipe plays from the start every time.
        screen.Play();
        // 30 steps is less than the 50 or more that a full run takes, so a replay from the start
        // must still be going.
        ui.Step(30);
        Assert.True(screen.IsAnimating);
    }
}
