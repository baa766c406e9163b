/*
 * Drives footballers built from the real template through frames of the game, sixty to the second,
 * and reads the outcome from the animator, the movement agent and the region grid. The steering
 * tests give orders straight to the body's controller; the region tests hand a cell to the player
 * and let him act on it. A handed-over region is taken up in the following step, so the game must
 * be stepped before its outcome is read. Each test builds its own Pitchside and disposes of it, so
 * no footballer passes from one to another.
 */
using System.Numerics;
using Kelvanor.Engine;
using static Kelvanor.Game.Tests.Match.Footballer.Pitchside;

namespace Kelvanor.Game.Tests.Match.Footballer;

/// <summary>Turning on the spot with the ball, the sprint, and paths, through the real template.</summary>
public class FootballerSteeringTests
{
    /// <summary>A carrier running ahead (+z) long enough for the wait after his first order to have passed.</summary>
    private static SoccerPlayer RunningCarrier(Pitchside s)
    {
        // Carrier has already stepped 31 frames; the 40 after the order give him two thirds of a
        // second to settle into dribbling, the state the callers start from.
        var p = s.Carrier(s.Home, 0f, 0f);
        Assert.True(Body(p).MovePlayerTo(new Vector3(0f, 0f, 60f), false, false, null));
        s.Step(40);
        Assert.True(InState(p, "dribbling"));
        return p;
    }

    /// <summary>
    /// Turns his present facing about the vertical axis, a negative angle pointing to his left, and
    /// goes 30 units out. The point is fixed at the call and does not follow him as he turns.
    /// </summary>
    private static Vector3 Toward(SoccerPlayer p, float degreesRight) =>
        p.Position + Vector3.Transform(p.Transform.Forward, MathX.Euler(0f, degreesRight, 0f)) * 30f;

    /// <summary>
    /// An order at 120 degrees plays the 90 turn although 135 is nearer, 150 plays the 135, and
    /// 179.6 already counts as a full 180. Orders to the left use the same states with the mirror
    /// flag set; 80 degrees is narrow enough to be steered without a turn.
    /// </summary>
    [Theory]
    [InlineData(-120f, "otocka 90", true)]
    [InlineData(120f, "otocka 90", false)]
    [InlineData(-150f, "otocka 135", true)]
    [InlineData(179.6f, "otocka 180", false)]
    [InlineData(80f, null, false)]
    public void WithTheBallAWideOrderTurnsOnTheSpotFirst(float degrees, string? turn, bool mirrored)
    {
        using var s = new Pitchside();
        var p = RunningCarrier(s);
        var body = Body(p);
        // Read before the order, since the turn changes his yaw and the expected end is counted
        // from here.
        float startYaw = p.Transform.EulerAngles.Y;
        var target = Toward(p, degrees);
        Assert.True(body.MovePlayerTo(target, false, false, null));
        if (turn is null)
        {
            s.Step(20);
            Assert.True(InState(p, "dribbling"));
            Assert.False(body.InputBlocked);
            return;
        }

        Assert.True(s.StepUntil(() => InState(p, turn), 0.3f));
        Assert.Equal(mirrored, Anim(p).GetBool("mirror"));
        Assert.True(body.InputBlocked);
        Assert.False(body.CanPass());
        Assert.True(s.StepUntil(() => !body.InputBlocked, 2f));
        // The angle comes from the state's name: "otocka 135", mirrored, from a yaw of 0 gives an
        // expected -135. DeltaAngle then compares round the circle, so -135 and a measured 225
        // count as equal.
        float expected = startYaw + (mirrored ? -1f : 1f) * float.Parse(turn.Split(' ')[1]);
        Assert.InRange(MathX.DeltaAngle(expected, p.Transform.EulerAngles.Y), -25f, 25f); // the agent is already steering on toward the order
        // The run goes on along the order.
        Assert.True(s.StepUntil(() => InState(p, "dribbling"), 0.5f));
        s.Step(30);
        Assert.True(body.IsMoving());
        // A dot product above 0.5 means he faces within 60 degrees of the target.
        Assert.True(Vector3.Dot(p.Transform.Forward, MathX.Normalized(MathX.Flat(target - p.Position))) > 0.5f);
    }

    [Fact]
    public void ASprintHeldHalfASecondLiftsTheTopSpeed()
    {
        using var s = new Pitchside();
        var p = RunningCarrier(s);
        var body = Body(p);
        var agent = body.Movement!;
        Assert.True(body.MovePlayerTo(new Vector3(0f, 0f, 90f), true, false, null));
        s.Step();
        Assert.Equal(8.8f, agent.MaxSpeed, 2);
        // The 29 held frames last 0.48 s, just short of the half second. Two further calls before
        // a single step carry the hold past it, so the test brackets the threshold without resting
        // on rounding at the thirtieth.
        for (int i = 0; i < 29; i++)
        {
            body.UpdateSprint(true);
            s.Step();
        }

        Assert.False(body.IsSprinting());
        body.UpdateSprint(true);
        body.UpdateSprint(true);
        s.Step();
        Assert.True(body.IsSprinting());
        // 8.8 times 1.4; letting go takes the gain away again within one step.
        Assert.Equal(12.32f, agent.MaxSpeed, 2);
        body.UpdateSprint(false);
        s.Step();
        Assert.False(body.IsSprinting());
        Assert.Equal(8.8f, agent.MaxSpeed, 2);
    }

    [Fact]
    public void APathCallsBackOnlyAtItsLastPointAndAnEmptyOneIsRefused()
    {
        using var s = new Pitchside();
        var p = s.Add(s.Home, 0f, 0f);
        s.Step();
        var body = Body(p);
        int arrived = 0;
        // The refused path shares its counter with the real one, so a callback from it would show
        // in the zero check below.
        Assert.False(body.MovePlayerOnPath(Array.Empty<Vector3>(), false, () => arrived++));
        Assert.True(body.MovePlayerOnPath(new[] { new Vector3(0f, 0f, 10f), new Vector3(2f, 0f, 20f), new Vector3(4f, 0f, 30f) }, false, () => arrived++));
        // Beyond z 21 he has left the second point, at z 20, behind, so a callback at either of
        // the first two points would have been counted by now.
        Assert.True(s.StepUntil(() => p.Position.Z > 21f, 6f));
        Assert.Equal(0, arrived);
        Assert.True(s.StepUntil(() => arrived > 0, 6f));
        Assert.Equal(1, arrived);
        Assert.True(Vector3.Distance(p.Position, new Vector3(4f, 0f, 30f)) < 1.5f);
    }

    [Fact]
    public void AnOrderCloserThanATenthIsRefused()
    {
        using var s = new Pitchside();
        var p = s.Add(s.Home, 0f, 0f);
        s.Step();
        // The offset is about 0.07 long (0.05 on each of two axes), which is under the tenth.
        Assert.False(Body(p).MovePlayerTo(p.Position + new Vector3(0.05f, 0f, 0.05f), false, false, null));
        Assert.False(Body(p).IsMoving());
        Assert.False(Anim(p).GetBool("running"));
    }
}

/// <summary>The run-out onto the pitch: from the entry point to his defense cell, then the warm-up.</summary>
public class FootballerRunOutTests
{
    [Fact]
    public void HeRunsToHisDefenseCellAndStretches()
    {
        using var s = new Pitchside();
        AiContent.Register(s.Game.Host);
        var factory = AiContent.AddRegionFactory(new GameObject("grid"));
        s.Step();
        var p = s.Add(s.Home, 0f, -55f);
        s.Step();
        var slot = AiContent.DefaultFormation.positions[5];
        p.Setup(factory, slot, false);
        var home = p.Regions!.RegionToWorldPos(p.DefenseRegion!);
        // The entry point lies 3 above the ground, so the run must also bring him down: the height
        // check below expects 0, while the distance check leaves height out.
        p.Vybeh(new Vector3(0f, 3f, -52f));
        Assert.True(s.StepUntil(() => InState(p, "rozcvicka"), 12f));
        Assert.True(Vector3.Distance(MathX.Flat(p.Position), MathX.Flat(home)) < 1.5f);
        Assert.Equal(0f, p.Position.Y, 3);
        Assert.False(Body(p).IsMoving());
        Assert.Equal(p.DefenseRegion, p.RegionByPos);
    }
}

/// <summary>The computer footballer acting on the region his AI handed over (no match settings: every action allowed).</summary>
public class FootballerRegionTests
{
    [Theory]
    [InlineData(RegionFlags.MOVERANGE_FLAG, true)]
    [InlineData(RegionFlags.None, false)]
    public void HeRunsToARegionHeMayMoveToAndOtherwiseLowersIt(RegionFlags flags, bool runs)
    {
        using var s = new Pitchside();
        AiContent.Register(s.Game.Host);
        var factory = AiContent.AddRegionFactory(new GameObject("grid"));
        s.Step();
        s.Carrier(s.Away, 60f, 40f); // the ball is held far away
        var p = s.Add(s.Home, 0f, 0f);
        s.Step();
        p.Setup(factory, AiContent.DefaultFormation.positions[5], false);
        // Without this run the lowered case could pass merely because he had never moved.
        Assert.True(p.MovePlayerTo(new Vector3(0f, 0f, -30f), false)); // already on the move
        s.Step();
        var regions = p.Regions!;
        var here = p.RegionByPos;
        var next = regions[here.x + 3, here.y + 2]!;
        if (flags != RegionFlags.None)
        {
            regions.SetFlag(next.Index, flags);
        }

        p.GiveNextRegion(next);
        s.Step();
        // The step uses up the hand-over whichever way he decides.
        Assert.False(p._gotNextRegion);
        if (runs)
        {
            Assert.Equal(PlayerState.Moving, p.State);
            Assert.True(Body(p).IsMoving());
            var target = Body(p).Movement!.Target;
            var cell = regions.RegionToWorldPos(next);
            Assert.Equal(cell.X, target.X, 2);
            Assert.Equal(cell.Z, target.Z, 2);
            Assert.Equal(0, next.Offset);
            return;
        }

        // A cell he may not move to is marked down by 10 with a timer of 2, and his earlier run is
        // stopped.
        Assert.Equal(-10, next.Offset);
        Assert.Equal(2, next.OffsetTimer);
        Assert.False(Body(p).IsMoving());
    }

    /// <summary>
    /// A carrier four columns short of the goal he attacks is handed a goal cell: facing it he shoots at
    /// 0.7 one cell beyond; facing almost square to it he runs there; an opponent on his own cell blocks the shot.
    /// </summary>
    [Theory]
    [InlineData(90f, false, "shoot")]
    [InlineData(5f, false, "run")]
    [InlineData(90f, true, "none")]
    public void AGoalCellIsShotAtRunAtOrBlocked(float yaw, bool enemyOnHisCell, string expected)
    {
        using var s = new Pitchside();
        AiContent.Register(s.Game.Host);
        var factory = AiContent.AddRegionFactory(new GameObject("grid"));
        s.Step();
        var p = s.Carrier(s.Home, 0f, 0f, yaw);
        p.Setup(factory, AiContent.DefaultFormation.positions[5], false);
        var regions = p.Regions!;
        var here = regions[38, 12]!;
        var goalCell = regions[42, 12]!;
        Assert.True(regions.IsAwayGoal(s.Home, goalCell));
        var spot = regions.RegionToWorldPos(here);
        // He is put on column 38, four short of the goal cell in column 42, and stepped once there
        // before the region is handed over.
        p.Transform.Position = new Vector3(spot.X, 0f, spot.Z);
        s.Step();
        if (enemyOnHisCell)
        {
            regions.SetFlag(here.Index, RegionFlags.ENEMYON_FLAG);
        }

        p.GiveNextRegion(goalCell);
        s.Step();

        // The shot and the run both aim one cell width past the goal cell along +x, not at the
        // cell itself.
        var beyond = regions.RegionToWorldPos(goalCell) + new Vector3(factory.RegionWidth, 0f, 0f);
        switch (expected)
        {
            case "shoot":
                Assert.Equal(PlayerState.Shooting, p.State);
                Assert.Equal(0.7f, p._shotPower);
                Assert.Equal(beyond.X, p._shootPosition.X, 2);
                Assert.Equal(beyond.Z, p._shootPosition.Z, 2);
                break;
            case "run":
                Assert.Equal(PlayerState.Moving, p.State);
                var target = Body(p).Movement!.Target;
                Assert.Equal(beyond.X, target.X, 2);
                Assert.Equal(beyond.Z, target.Z, 2);
                Assert.Equal(0, goalCell.Offset);
                break;
            default:
                // Blocked, he stands and keeps the ball, and the goal cell is lowered as a refused
                // cell is.
                Assert.Equal(PlayerState.Idle, p.State);
                Assert.True(p.HasBall);
                Assert.Equal(-10, goalCell.Offset);
                break;
        }
    }
}
