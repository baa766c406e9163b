/*
 * Checks the stadium's measurements, spots and goal prediction against fixed numbers. The tests
 * built on PitchFixture get a fresh stadium for each case and question its geometry directly,
 * without stepping the game further; the last test loads the registered scenes through a GameHost
 * instead. Left is the end at negative X, right the end at positive X, and Z runs across the
 * pitch. Shot prediction is tried both with and without a keeper, because the point and time it
 * reports depend on him, and KeeperOn supplies him where needed.
 */
using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests.Match.Pitch;

public sealed class PitchGeometryTests
{
    [Theory]
    [InlineData(68f, 0f, FieldSide.Right, false, true)] // on the front line: out for the strict test, in for the fixing one
    [InlineData(80f, 0f, FieldSide.Right, true, true)]
    [InlineData(80f, 36f, FieldSide.Right, false, false)] // beside the area in front of the goal
    [InlineData(-80f, -34f, FieldSide.Left, true, true)]
    [InlineData(-60f, 0f, FieldSide.Left, false, false)]
    [InlineData(80f, 0f, FieldSide.Left, false, false)]
    public void PenaltyAreaTests(float x, float z, FieldSide side, bool strict, bool fixing)
    {
        using var f = new PitchFixture();
        var p = new Vector3(x, 0f, z);
        // The two overloads differ on the front line at X 68: this one leaves the line out, while
        // the one with an out position counts it as inside.
        Assert.Equal(strict, f.Stadium.IsInPenaltyArea(p, side));
        Assert.Equal(fixing, f.Stadium.IsInPenaltyArea(p, side, out var fixedPos));
        // The corrected position must itself pass the test, whether the point was inside or not.
        // For (-60, 0) on the left the call returns false, yet fixedPos has to lie in the left
        // area.
        Assert.True(f.Stadium.IsInPenaltyArea(fixedPos, side, out _), $"{fixedPos} is not in the area");
        // A point deep enough but too far to the side needs only its Z corrected, so X must
        // survive. Only the row (80, 36) gets here; (-80, -34) lies exactly on the side limit.
        if (MathF.Abs(z) > 34f && MathF.Abs(x) > 68f && (x > 0) == (side == FieldSide.Right))
        {
            Assert.Equal(x, fixedPos.X);
        }
    }

    [Fact]
    public void FieldPlayersMayStandJustBeyondTheLines()
    {
        using var f = new PitchFixture();
        // The accepted area reaches 105 in X and 52 in Z. A point outside comes back held to the
        // nearest limit on each axis, so (120, -60) becomes (105, -52).
        Assert.True(f.Stadium.IsInsideField(new Vector3(104.9f, 0f, 51.9f), out _));
        Assert.False(f.Stadium.IsInsideField(new Vector3(120f, 0f, -60f), out var back));
        Assert.Equal(new Vector3(105f, 0f, -52f), back);
        // A player inside the area is moved out to X 58, ten short of its front line at 68, with
        // his Z kept. One at X 50 is already clear and stays where he is.
        Assert.Equal(new Vector3(58f, 0f, 3f), f.Stadium.PenaltySafePosition(new Vector3(80f, 0f, 3f), FieldSide.Right));
        Assert.Equal(new Vector3(50f, 0f, 3f), f.Stadium.PenaltySafePosition(new Vector3(50f, 0f, 3f), FieldSide.Right));
    }

    [Fact]
    public void SceneHasEverySpotOfBothEnds()
    {
        using var f = new PitchFixture();
        var st = f.Stadium;
        // Nine attacking spots serve ten field players because the taker keeps his place; the
        // defenders have a spot for each of their ten. Keepers get none.
        Assert.Equal(9, st.kickoffAttackers!.Length);
        Assert.Equal(10, st.kickoffDefenders!.Length);
        // The spots are stored for the left half only. ApplyKickOffPositions turns them through
        // the centre for a team on the right, so a spot at positive X would put a player in the
        // wrong half.
        Assert.All(st.kickoffAttackers.Concat(st.kickoffDefenders), t => Assert.True(t.Position.X < 0f));
        Assert.Equal(9, st.AttackCornerFormation!.positions.Length);
        Assert.Equal(10, st.DefenseCornerFormation!.positions.Length);
        Assert.Equal(100f, st.Field!.Width);
        Assert.Equal(50f, st.Field.Height);
        foreach (var side in new[] { FieldSide.Left, FieldSide.Right })
        {
            var s = st.Side(side);
            Assert.NotNull(s.StadiumEntryPosition);
            Assert.NotNull(s.FieldEntryPosition);
            Assert.NotNull(s.CelebrationSpot);
            Assert.NotNull(s.BallPenaltyPoint);
            Assert.NotNull(s.PlayerPenaltyPoint);
            Assert.NotNull(s.GoalShootPoint);
            Assert.NotNull(s.KickinPositionBall);
            Assert.NotNull(s.KickinPositionGoalie);
            var goal = s.Branka!;
            Assert.Equal(side, goal.fieldSide);
            Assert.NotNull(goal.ZadnaSiet);

            // The goal's up axis points at the pitch, or keepers never react to shots.
            Assert.True(Vector3.Dot(goal.Transform.Up, -goal.Transform.Position) > 0f);
            // A width of 27 leaves 13.5 on either side of the middle, which is why a ball crossing
            // at Z 13.2 goes in and one at 20 is wide in GoalPredictsShotsAtIt.
            Assert.Equal(27f, goal.Width, 3);
            Assert.Equal(8f, goal.Height, 3);
            foreach (var corner in new[] { s.BottomCorner, s.TopCorner })
            {
                Assert.NotNull(corner.CameraPosition);
                Assert.NotNull(corner.PlayerPosition);

                // A corner's ball spot touches no line trigger.
                var spot = corner.BallPosition!.Position;
                // Each layer number is shifted to its own bit and the bits are joined, so one
                // query covers all three trigger layers around a ball resting on the spot.
                Assert.Empty(Physics.OverlapSphere(spot, StadiumScenes.BallRadius, (1 << MatchLayers.TouchLine) | (1 << MatchLayers.BehindGoal) | (1 << MatchLayers.GoalMouth)));
            }

            Assert.Empty(Physics.OverlapSphere(s.KickinPositionBall!.Position, StadiumScenes.BallRadius, (1 << MatchLayers.TouchLine) | (1 << MatchLayers.BehindGoal) | (1 << MatchLayers.GoalMouth)));
        }
    }

    /// <summary>A keeper facing the pitch hears of a shot at his goal with where and when it reaches him.</summary>
    /// <summary>The goal tells whether a shot goes in: by where it crosses the line, before the keeper is known.</summary>
    [Theory]
    [InlineData(0f, 6f, true)] // into the middle
    [InlineData(13.2f, 6f, true)] // just inside a post
    [InlineData(0f, 18f, false)] // over the bar
    [InlineData(20f, 6f, false)] // wide
    public void GoalPredictsShotsAtIt(float zAtLine, float vy, bool expected)
    {
        using var f = new PitchFixture();
        var goal = f.Stadium.Branka(FieldSide.Right)!;
        var from = new Vector3(76.25f, StadiumScenes.BallRadius, 0f);
        // Ground left to X 100.5, the plane that the IsGoalX checks below bracket between 100.4
        // and 100.6.
        float run = 100.5f - from.X;
        // The sideways speed is chosen so that the ball has moved zAtLine when it gets there. At
        // 40 a second the run of 24.25 takes about 0.61 s, so a target of 13.2 needs a Z speed of
        // about 21.8.
        var v = new Vector3(40f, vy, 40f * zAtLine / run);
        bool goes = goal.PredictTrajectory(from, v, 0f, out var hit, out float time, out bool crosses);
        Assert.True(crosses);
        Assert.Equal(expected, goes);
        // With no keeper set there is nobody to reach, so the point and time stay zero and only
        // the return value and crosses carry an answer.
        Assert.Equal(Vector3.Zero, hit);
        Assert.Equal(0f, time);
        Assert.True(goal.IsGoalX(new Vector3(100.6f, 0f, 0f)));
        Assert.False(goal.IsGoalX(new Vector3(100.4f, 0f, 0f)));
    }

    [Fact]
    public void GoalStopsPredictingAtARollingStop()
    {
        using var f = new PitchFixture();
        var goal = f.Stadium.Branka(FieldSide.Right)!;
        // The ball starts on the ground with no upward speed, so the prediction ends before the
        // line: the shot neither goes in nor crosses.
        var from = new Vector3(60f, StadiumScenes.BallRadius, 0f);
        bool goes = goal.PredictTrajectory(from, new Vector3(6f, 0f, 0f), 0f, out _, out _, out bool crosses);
        Assert.False(goes);
        Assert.False(crosses);
    }

    /// <summary>
    /// Kick-off points go to the players walked from the back, keepers skipped; the attackers' last player
    /// (the taker) keeps his place, and the right end is the left one turned through the centre.
    /// </summary>
    [Theory]
    [InlineData(true, FieldSide.Left)]
    [InlineData(false, FieldSide.Right)]
    public void KickoffPlacesTeamsFromTheBack(bool attacking, FieldSide side)
    {
        using var f = new PitchFixture();
        var team = new GameObject("Team").AddComponent<Team>();
        team.fieldSide = side;
        var players = new SoccerPlayer[11];
        // All eleven start on one spot, so a player who was not placed can be told by still
        // standing there.
        var start = new Vector3(5f, 0f, 5f);
        for (int i = 0; i < players.Length; i++)
        {
            var go = new GameObject($"Player {i}");
            go.Transform.Position = start;
            players[i] = go.AddComponent<SoccerPlayer>();
            players[i].type = i == 0 ? FieldObjectType.Goalkeeper : FieldObjectType.FieldPlayer;
        }

        team.players = players;
        f.Stadium.ApplyKickOffPositions(team, attacking);

        var points = attacking ? f.Stadium.kickoffAttackers! : f.Stadium.kickoffDefenders!;
        // Negating both X and Z is a half turn about the centre, not a reflection: a spot at (-20,
        // 7) becomes (20, -7).
        float mirror = side == FieldSide.Right ? -1f : 1f;
        // Index of the player who takes the first spot; later spots go to lower indices.
        // Attacking, spots 0 to 8 go to players 9 down to 1 and player 10 is the taker. Defending,
        // the same spots go to players 10 down to 2.
        int last = attacking ? 9 : 10;
        for (int k = 0; k < 9; k++)
        {
            var expected = points[k].Position * new Vector3(mirror, 1f, mirror);
            var at = players[last - k].Position;
            Assert.Equal(expected.X, at.X, 3);
            Assert.Equal(expected.Z, at.Z, 3);
        }

        Assert.Equal(start, players[0].Position);
        if (attacking)
        {
            Assert.Equal(start, players[10].Position);
        }
    }

    /// <summary>
    /// Stands a goalkeeper on the goal's own spot, turned to the goal's own angle, and registers
    /// him with SetBrankar. From then on PredictTrajectory reports where and when the ball reaches
    /// him instead of leaving both at zero.
    /// </summary>
    private static SoccerPlayer KeeperOn(Branka goal)
    {
        var go = new GameObject("Keeper");
        go.Transform.Position = goal.BrankarSpot;
        go.Transform.Rotation = MathX.Euler(0f, goal.BrankarAngle, 0f);
        var keeper = go.AddComponent<SoccerPlayer>();
        keeper.type = FieldObjectType.Goalkeeper;
        goal.SetBrankar(keeper);
        return keeper;
    }

    [Fact]
    public void GoalTellsTheKeeperWhereAndWhenTheShotReachesHisLine()
    {
        using var f = new PitchFixture();
        var goal = f.Stadium.Branka(FieldSide.Right)!;
        KeeperOn(goal);
        var from = new Vector3(76f, StadiumScenes.BallRadius, 0f);
        bool goes = goal.PredictTrajectory(from, new Vector3(40f, 6f, 4f), 0f, out var hit, out float time, out bool crosses);
        Assert.True(goes);
        Assert.True(crosses);
        Assert.InRange(hit.X, StadiumScenes.KeeperX, StadiumScenes.KeeperX + 1.2f);
        // The ranges for Z and time belong together: at a Z speed of 4, times of 0.45 to 0.65 s
        // give 1.8 to 2.6. Anyone changing the shot's velocity has to move both.
        Assert.InRange(hit.Z, 1.8f, 2.6f);
        Assert.InRange(time, 0.45f, 0.65f);

        // A ball on the ground bounces no more, so its prediction stops where it is, short of him.
        goes = goal.PredictTrajectory(new Vector3(60f, StadiumScenes.BallRadius, 0f), new Vector3(6f, 0f, 0f), 0f, out hit, out _, out crosses);
        Assert.False(goes);
        Assert.False(crosses);
        Assert.Equal(60f, hit.X, 3);
    }

    [Theory]
    [InlineData(Core.SceneStadionKingdom, Core.SceneCrowd)]
    [InlineData(Core.SceneStadionDruhy, Core.SceneCrowdDruhy)]
    public void BothStadiumScenesLoadWithTheirCrowd(int scene, int crowd)
    {
        using var g = new GameHost();
        StadiumScenes.Register(g.Host);
        g.Host.Scenes.LoadScene(scene);
        g.Step(2);
        var stadium = Stadium.Instance!;
        Assert.Equal(crowd, stadium.CrowdSceneId);
        Assert.NotNull(stadium.GetComponent<Weather>());
        Assert.NotEmpty(GameObject.FindGameObjectsWithTag(Core.HriskoTag));
        // Looking the layer up by name must give the same number as the constant, or code using
        // one would miss objects set up with the other.
        Assert.Equal(MatchLayers.Ball, LayerMask.NameToLayer("Ball"));
    }
}
