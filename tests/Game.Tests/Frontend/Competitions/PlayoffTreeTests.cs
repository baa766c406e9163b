/*
 * Tests the cup's playoff tree through a running menu: which tie it marks as next, where the hint
 * bubble stands, how swipes and arrows change the view, and how a cell draws its result. Each test
 * builds its own menu and calls StartCup before it reads the tree, since the helpers need a cup in
 * progress. Expected positions come from the place of the user's tie in stage 0, and the overlap
 * checks compare world-space boxes. The last test follows a click on a tie through the preview to
 * the match itself.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Frontend.Competitions;

public class PlayoffTreeTests
{
    /// <summary>
    /// Asks the running cup for the user's tie in stage 0; without a started cup there is no
    /// progress to ask.
    /// </summary>
    private static TournamentProgressMatch UsersTie(CompetitionMenu m) =>
        m.Menu.GetTournamentProgress()!.GetMatch(0, m.Menu.SelectedTournamentTeamID, true)!;

    /// <summary>
    /// The tie's index in the first stage's list, 0 to 7. IndexOf gives -1 for a tie that is not in
    /// the list, and the position lookups below would then fail on a negative index.
    /// </summary>
    private static int UsersPlace(CompetitionMenu m) =>
        m.Menu.GetTournamentProgress()!.MatchesPerStage(0).ToList().IndexOf(UsersTie(m));

    [Fact]
    public void AFreshCupOpensOnTheUsersTieWithTheFirstHint()
    {
        using var m = new CompetitionMenu();
        m.StartCup();
        var tree = m.Tree;
        Assert.Equal(0, tree.StageProgress);
        Assert.Equal(PlayoffTree.ExpandedSize, tree.matchParent!.SizeDelta.Y);
        // Slots 0 to 3 hold the first stage, 4 and 5 the next one, and slot 7 the final, as the
        // tests below index them.
        Assert.Equal(8, tree.Pairs.Count(p => p is not null));
        // Four pairs of two cells give the eight ties of the first stage, and each must already
        // have a first team.
        Assert.Equal(8, tree.Pairs.Take(4).SelectMany(p => new[] { p!.PrvyZapas, p.DruhyZapas }).Count(c => c!.FirstTeamID > 0));

        var tie = UsersTie(m);
        Assert.Equal((tie.HomeTeamId, tie.AwayTeamId, 0), (tree.NextMatch!.HomeTeamId, tree.NextMatch.AwayTeamId, tree.NextMatch.Round));
        Assert.Equal(1, tree.BubbleInfoId);
        Assert.False(tree.bubble!.IsHidden);
        int place = UsersPlace(m);
        // Four hint positions serve both halves of the stage: a tie at place 6 uses position 6 % 4
        // = 2, the same as one at place 2.
        Assert.Equal(tree.anchoredPositions![place % 4], tree.bubble._anchoredPos);

        // The view shows the half of the first stage that holds the user's tie.
        var content = tree.matchParentScroll!.Content!;
        float top = 0f;
        // The scroll offset at which the tree's lower edge meets the view's lower edge.
        float bottom = PlayoffTree.ExpandedSize - tree.matchParentScroll.ViewBounds.Height;
        Assert.Equal(place >= 4 ? bottom : top, content.AnchoredPosition.Y, 1f);

        // Only the next tie glows; a press anywhere hides the hint.
        var glowing = tree.Pairs.SelectMany(p => new[] { p?.PrvyZapas, p?.DruhyZapas }).Where(c => c && c!.glow!.Enabled).ToList();
        Assert.Single(glowing);
        m.Bot.ClickAt(m.Bot.Point(tree.matchParent, 0.9f, 0.99f));
        Assert.True(tree.bubble.IsHidden);
    }

    /// <summary>Wherever the user's first tie stands, its hint covers neither that tie nor the next stage's column.</summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.German)]
    public void TheFirstTieHintLeavesTheTieAndTheNextStageInSight(SystemLanguage language)
    {
        using var m = new CompetitionMenu(language: language);
        m.StartCup();
        m.Bot.Seconds(1f);
        var tree = m.Tree;
        var view = Bounds(tree.matchParentScroll!.Viewport!);
        // A box counts as in view when its vertical centre is, even if an edge is cut off. The
        // float pattern only gives the centre a name inside the expression.
        bool InView((Vector2 Min, Vector2 Max) b) => (b.Min.Y + b.Max.Y) * 0.5f is float y && y > view.Min.Y && y < view.Max.Y;
        // Sorted from the top down, so that index j here is the same row as hint position j in the
        // loop below.
        List<(Vector2 Min, Vector2 Max)> Ties(IEnumerable<TournamentMatchPair?> pairs) =>
            pairs.SelectMany(p => new[] { p!.PrvyZapas!, p.DruhyZapas! }).Select(c => Bounds(c.RectTransform)).Where(InView).OrderByDescending(b => b.Max.Y).ToList();
        // Half of the first stage is in view, four of its eight ties, and beside it two of the
        // four ties of the next stage.
        var shown = Ties(tree.Pairs.Take(4));
        Assert.Equal(4, shown.Count);
        var next = Ties(tree.Pairs.Skip(4).Take(2));
        Assert.Equal(2, next.Count);
        // Both hints are tried at all four rows, eight placements in one menu, whatever tie the
        // draw gave the user.
        foreach (bool first in new[] { true, false })
        {
            for (int j = 0; j < 4; j++)
            {
                tree.SetBubble(first, j);
                // A step runs after each move, before the bubble's box is measured.
                m.Bot.Step();
                var hint = Bounds(tree.bubble!.BublinqaBg!);
                string at = $"hint {(first ? 1 : 2)} at {j}: {hint}";
                Assert.False(Overlap(hint, shown[j]), at + " lies over the tie");
                Assert.All(next, b => Assert.False(Overlap(hint, b), at + $" lies over the next stage {b}"));
                // Both vertical edges must lie within the viewport, so a hint at the top or bottom
                // row may not be cut off.
                Assert.InRange(hint.Min.Y, view.Min.Y, view.Max.Y);
                Assert.InRange(hint.Max.Y, view.Min.Y, view.Max.Y);
            }
        }
    }

    /// <summary>
    /// Builds an upright box from two opposite corners. Taking the smaller and larger value per
    /// axis keeps Min below Max whichever corner comes first.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        return (new Vector2(MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y)), new Vector2(MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y)));
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap: one ending at X
    /// 10 and one starting at X 10 give false.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Fact]
    public void AfterTheFirstLegTheSidesSwapAndTheHintMovesRight()
    {
        using var m = new CompetitionMenu();
        m.StartCup();
        var tie = UsersTie(m);
        // The result goes straight into the running cup's tie; the reload then makes the tree show
        // it.
        tie.AddResult(2, 1, 0);
        m.Menu.ReloadTournament();
        m.Bot.Step();
        var tree = m.Tree;
        Assert.Equal((tie.AwayTeamId, tie.HomeTeamId), (tree.NextMatch!.HomeTeamId, tree.NextMatch.AwayTeamId));
        Assert.Equal(2, tree.BubbleInfoId);
        // The second hint keeps the row of the tie and moves along X only.
        var expected = tree.anchoredPositions![UsersPlace(m) % 4] + new Vector2(PlayoffTree.SecondLegBubbleShift, 0f);
        Assert.Equal(expected, tree.bubble!._anchoredPos);

        // The cell shows the first leg's score, the first nation's goals first.
        var cell = tree.Pairs.SelectMany(p => new[] { p?.PrvyZapas, p?.DruhyZapas }).Single(c => c && c!.FirstTeamID == tie.HomeTeamId);
        Assert.Equal(("2", "1"), (cell!.prvyVysledok.domaci!.Value, cell.prvyVysledok.hostia!.Value));
        // The second leg has no result yet, so its box must be empty rather than show a zero.
        Assert.Equal("", cell.druhyVysledok.domaci!.Value);
    }

    [Fact]
    public void ASwipeChangesTheViewAndTheEndsStayPut()
    {
        using var m = new CompetitionMenu();
        m.StartCup();
        var tree = m.Tree;
        var view = tree.matchParentScroll!.RectTransform;
        // The points are fractions of the view, so the swipe covers 80 percent of its width.
        var right = m.Bot.Point(view, 0.9f, 0.5f);
        var left = m.Bot.Point(view, 0.1f, 0.5f);

        // A swipe to the right at the first view changes nothing.
        m.Bot.Drag(left, right, 20);
        Assert.False(tree.IsChanging);
        Assert.Equal(0, tree.StageProgress);

        // A drag from right to left leads to the next stage. The change must be running right
        // after the drag and be over within 0.55 seconds; only then are the new size and title
        // compared.
        m.Bot.Drag(right, left, 20);
        Assert.True(tree.IsChanging);
        m.Bot.Seconds(0.55f);
        Assert.False(tree.IsChanging);
        Assert.Equal(1, tree.StageProgress);
        Assert.Equal(PlayoffTree.CollapsedSize, tree.matchParent!.SizeDelta.Y);
        Assert.Equal(TextStyle.Capitals(tree.StageName(1, false)), tree.lavyStlpec!.Value);

        // The arrows step the view too; at the last view the right arrow changes nothing.
        m.Bot.ClickIcon(Icon.ArrowRight);
        m.Bot.Seconds(0.6f);
        // View 2 is the last, so the views run from 0 to 2 and the next click must not even start
        // a change.
        Assert.Equal(2, tree.StageProgress);
        m.Bot.ClickIcon(Icon.ArrowRight);
        Assert.False(tree.IsChanging);
        Assert.Equal(2, tree.StageProgress);
    }

    [Fact]
    public void ACellShowsTheUsersSidePenaltiesTheLoserAndTheChampion()
    {
        using var m = new CompetitionMenu();
        m.StartCup();
        var tree = m.Tree;
        var cells = tree.Pairs.Take(4).SelectMany(p => new[] { p!.PrvyZapas!, p.DruhyZapas! }).ToList();

        // Every cell has result boxes of its own.
        Assert.Equal(cells.Count, cells.Select(c => c.prvyVysledok.domaci).Distinct().Count());

        var cell = cells[0];
        // The last argument marks the team as the user's, which colours both its name and its
        // goals. The name is given in small letters to show that the cell capitalises it.
        cell.SetFirstTeam(null, 5, "abc", true);
        Assert.Equal("ABC", cell.firstTeamName!.Value);
        // The name's alpha is set to 1 before comparing, so fading does not matter here.
        Assert.Equal(TournamentMatch.MineColor, cell.firstTeamName.Color.WithAlpha(1f));
        Assert.Equal(TournamentMatch.MineColor, cell.prvyVysledok.domaci!.Color);

        // A 1:1 leg with only the last flag set puts the penalty mark beside the second team.
        cell.SetPrvyVysledok(1, 1, false, true);
        Assert.True(cell.prvyVysledok.penaltyHostia!.Enabled);
        Assert.False(cell.prvyVysledok.penaltyDomaci!.Enabled);
        // The first two arguments tell which side lost: here the first team fades and the second
        // gets the gradient, while in the final below the second team is the loser.
        cell.SetWinnerLoser(true, false, false);
        Assert.Equal(TournamentMatch.LoserAlpha, cell.firstTeamFlag!.Color.A, 4);
        Assert.Equal(TournamentMatch.LoserAlpha, cell.prvyVysledok.domaci.Color.A, 4);
        Assert.True(cell.secondTeamGradient!.Enabled);
        Assert.False(cell.firstTeamGradient!.Enabled);

        // The final's champion is drawn over the loser, with its glow.
        var final = tree.Pairs[7]!.PrvyZapas!;
        final.SetWinnerLoser(false, true, false);
        Assert.Equal(TournamentMatch.WinnerSibling, final.firstTeam!.GetSiblingIndex());
        Assert.Equal(TournamentMatch.LoserSibling, final.secondTeam!.GetSiblingIndex());
        Assert.True(final.firstTeamFinalGlow!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheNextTieOpensThePreviewAndPlayHandsTheLegOver()
    {
        using var m = new CompetitionMenu();
        m.StartCup();
        var tree = m.Tree;
        // The play button is active on the tie that can be played next, which finds the cell
        // without knowing the draw.
        var cell = tree.Pairs.SelectMany(p => new[] { p?.PrvyZapas, p?.DruhyZapas }).First(c => c && c!.playButton!.ActiveSelf)!;
        Assert.True(m.Bot.Click(cell.RectTransform));
        m.Bot.Seconds(0.4f);
        Assert.True(m.Menu.matchPreviewMenu!.Enabled);
        Assert.True(tree.IsHidden);
        Assert.Equal(2, m.Preview.MatchType);
        Assert.Equal(MatchPreview.PreviewColor, m.Preview.title!.Color);

        m.Clicks("label_play");
        var info = GameInfo.Instance;
        int me = m.Menu.SelectedTournamentTeamID;
        Assert.Equal(GameType.Tournament, info.GameType);
        // The leg handed over is the first one of the playoff stage, so the round is 0.
        Assert.Equal((Core.TournamentStagePlayOff, 0), (info.Stage, info.Round));
        Assert.Equal(info.HomeTeamId == me, info.HomeTeamIsPc);
        Assert.Equal(info.AwayTeamId == me, info.AwayTeamIsPc);
        // The match does not exist at once after the click; up to five seconds are allowed for it
        // to appear.
        Assert.True(m.Bot.Until(() => global::Game.Instance is not null, 5f));
    }
}
