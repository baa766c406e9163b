/*
 * Checks AIController's static scoring rules on a bare region grid, and TeamAI's turn-taking with
 * eleven controllers and no match. Grid and Scheduler build the two settings, and each test
 * disposes the host it gets back. Turns steps the host and the scheduler together and records the
 * frames on which each controller was scored, from which the scheduler tests read the gaps.
 */
using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests.Match.Ai;

/// <summary>The footballer's scoring rules that stand alone, and the team scheduler's turns.</summary>
public class ScoringTests
{
    private static (GameHost Game, RegionFactory Factory, Regions Regions) Grid()
    {
        var game = new GameHost();
        var f = AiContent.AddRegionFactory(new GameObject("grid"));
        var r = new GameObject("footballer").AddComponent<Regions>();
        r.Setup(f);
        return (game, f, r);
    }

    /// <summary>
    /// Facing left-to-right, a side in possession attacks from column 14 on, and one without it
    /// from column 29. For FieldSide.Right column c counts as 42 - c, so 29 acts like 13 and 13
    /// like 29.
    /// </summary>
    [Theory]
    [InlineData(FieldSide.Left, 20, true, true)]
    [InlineData(FieldSide.Left, 20, false, false)]
    [InlineData(FieldSide.Left, 13, true, false)]
    [InlineData(FieldSide.Left, 14, true, true)]
    [InlineData(FieldSide.Left, 29, false, true)]
    [InlineData(FieldSide.Left, 28, false, false)]
    [InlineData(FieldSide.Right, 22, true, true)]
    [InlineData(FieldSide.Right, 22, false, false)]
    [InlineData(FieldSide.Right, 13, false, true)]
    [InlineData(FieldSide.Right, 29, true, false)]
    public void ASideAttacksByPossessionInTheMiddleAndAlwaysNearTheGoalItAttacks(FieldSide side, int column, bool possession, bool attacks)
    {
        var (game, _, r) = Grid();
        // A deconstructed variable cannot be declared with using, so this second name is what
        // disposes the host when the test ends.
        using var _g = game;
        Assert.Equal(attacks, AIController.IsAttacking(r[column, 12], false, possession, null, side));
        Assert.True(AIController.IsAttacking(r[2, 12], true, true, null, FieldSide.Left), "the carrier always attacks");
        // The missing cell outweighs the carrier flag, which is true here as well.
        Assert.False(AIController.IsAttacking(null, true, true, null, FieldSide.Left), "a ball off the grid means defence");
    }

    [Theory]
    [InlineData(true, true, true)]    // own keeper, ball in his hands: attack
    [InlineData(true, false, false)]  // own keeper, ball at his feet
    [InlineData(false, false, true)]  // their keeper, ball at his feet: press
    [InlineData(false, true, false)]
    public void AKeepersBallDecidesByWhoseHeIsAndHowHeHoldsIt(bool ours, bool inHands, bool attacks)
    {
        var (game, _, r) = Grid();
        using var _g = game;
        var keeper = new GameObject("keeper").AddComponent<BallOwner>();
        keeper.type = FieldObjectType.Goalkeeper;
        keeper._ballInHands = inHands;
        Assert.Equal(attacks, AIController.IsAttacking(r[3, 12], false, ours, keeper, FieldSide.Left));
    }

    [Fact]
    public void ACarrierNearTheGoalWeighsItsCellsAndTheTwoColumnsBefore()
    {
        var (game, f, r) = Grid();
        using var _g = game;
        // The last argument is 4, the columns left to the end line at 42 for a carrier in column
        // 38.
        AIController.ScoreAttackedGoal(r, f, FieldSide.Left, 42 - 38);
        Assert.Equal(70, r[42, 12]!.Weight);
        Assert.Equal(65, r[41, 12]!.Weight);
        Assert.Equal(60, r[40, 12]!.Weight);
        Assert.Equal(0, r[39, 12]!.Weight);
        // Cells are numbered column + row * 43, so column 40 of row 12 is 556.
        Assert.True(r.CheckFlag(40 + (12 * 43), RegionFlags.GOAL_FLAG));
        Assert.All(f.AwayGoalRegionIndexes, i => Assert.Equal(70, r.IndexToRegion(i, FieldSide.Left).Weight));

        // Cleared so that the first direction's weights cannot show up in the second's.
        r.ClearAll();
        AIController.ScoreAttackedGoal(r, f, FieldSide.Right, 4);
        Assert.Equal(70, r[0, 12]!.Weight);
        // Toward column 0 the two columns before the goal weigh 5 and 10, not the 65 and 60 of the
        // other direction.
        Assert.Equal(5, r[1, 12]!.Weight);
        Assert.Equal(10, r[2, 12]!.Weight);
    }

    [Theory]
    [InlineData(0f, 0f, 21, 12)]
    [InlineData(110f, 1f, 42, 12)]     // a ball flying past the end line
    [InlineData(-101f, 60f, 0, 24)]    // a footballer over the corner
    [InlineData(100f, 0f, 42, 12)]     // exactly on the end line
    public void PointsOffTheGridTakeTheNearestCell(float x, float z, int column, int row)
    {
        var (game, f, r) = Grid();
        using var _g = game;
        var c = AIController.NearestRegion(r, f, new Vector3(x, 0f, z));
        Assert.Equal((column, row), (c.x, c.y));

        // A line toward such a point ends on the grid instead of wrapping across rows.
        var buf = new Region[64];
        var n = r.Trajectory(r[38, 12]!, c, ref buf);
        // Only the first n entries of the buffer belong to the line. From column 38 to 42 they
        // must stay within 38 to 42; a row wrap would show as a column outside that range.
        Assert.All(buf.Take(n), cell => Assert.InRange(cell.x, Math.Min(38, column), Math.Max(38, column)));
    }

    /// <summary>Eleven controllers on a team's scheduler, stepped one turn a frame.</summary>
    private static (GameHost Game, TeamAI Ai, AIController[] Players) Scheduler(bool skipFar)
    {
        var game = new GameHost();
        var go = new GameObject("team");
        var ai = go.AddComponent<TeamAI>();
        var tuning = go.AddComponent<AI>();
        tuning.updateFrameTimeout = 1;
        tuning.useSkipUpdateBall = skipFar;
        ai.SetAI(tuning);
        var players = Enumerable.Range(0, 11).Select(i => new GameObject("p" + i).AddComponent<AIController>()).ToArray();
        foreach (var p in players)
        {
            // Both start at -1, a frame number that never occurs, so even the first scoring shows
            // as a change of LastUpdate.
            p._nextUpdate = -1;
            p._lastUpdate = -1;
        }

        ai._players = players;
        return (game, ai, players);
    }

    /// <summary>
    /// Lists, for each controller, the frames on which he was scored. Later calls on the same host
    /// carry on from its frame count, so their lists can be joined.
    /// </summary>
    private static List<int>[] Turns(GameHost game, TeamAI ai, AIController[] players, int frames)
    {
        var scored = players.Select(_ => new List<int>()).ToArray();
        for (var f = 0; f < frames; f++)
        {
            // The host steps first so that the scheduler sees a new frame number on each pass.
            game.Step();
            var before = players.Select(p => p.LastUpdate).ToArray();
            ai.DoRecalculateWeightsSingle();
            for (var i = 0; i < players.Length; i++)
            {
                // A skipped turn leaves LastUpdate alone, so only real scorings are recorded.
                if (players[i].LastUpdate != before[i])
                {
                    scored[i].Add(Time.FrameCount);
                }
            }
        }

        return scored;
    }

    [Fact]
    public void EachOfElevenIsScoredEveryEleventhFrame()
    {
        var (game, ai, players) = Scheduler(skipFar: false);
        using var _g = game;
        var scored = Turns(game, ai, players, 66);
        Assert.All(scored, s =>
        {
            Assert.Equal(6, s.Count);
            // Zipping the list with itself shifted by one pairs neighbours, so six scorings give
            // five gaps.
            Assert.All(s.Zip(s.Skip(1)), p => Assert.Equal(11, p.Second - p.First));
        });
    }

    [Fact]
    public void FarFromTheBallOnlyEverySecondTurnScores()
    {
        var (game, ai, players) = Scheduler(skipFar: true);
        using var _g = game;
        var scored = Turns(game, ai, players, 110);
        Assert.All(scored, s =>
        {
            // In 110 frames each of the eleven has about ten turns, and scoring on every second
            // one leaves four or five.
            Assert.InRange(s.Count, 4, 5);
            Assert.All(s.Zip(s.Skip(1)), p => Assert.Equal(22, p.Second - p.First));
        });
    }

    [Fact]
    public void AForcedSkipSkipsExactlyOneTurn()
    {
        var (game, ai, players) = Scheduler(skipFar: false);
        using var _g = game;
        var first = Turns(game, ai, players, 22);
        players[4].ForceSkipUpdate = true;
        var then = Turns(game, ai, players, 44);
        Assert.False(players[4].ForceSkipUpdate);
        var all = first[4].Concat(then[4]).ToList();
        // Two turns fall in the first 22 frames and four in the next 44. Skipping the third of
        // these six joins two gaps of 11 into one of 22.
        Assert.Equal(new[] { 11, 22, 11, 11 }, all.Zip(all.Skip(1)).Select(p => p.Second - p.First));
        // His neighbour loses nothing: 66 / 11 = 6 scorings.
        Assert.Equal(6, first[5].Count + then[5].Count);
    }
}
