/*
 * Drives passes, throw-ins, tackles, tricks and focus chases on footballers placed in a Pitchside,
 * and checks how each action locks a player and lets him go again. A call such as PassBall or
 * TacklePlayer starts the action; the animator then enters its clip, and the clip's event makes
 * the contact, so the tests step the simulation between the call and the checks. Some tests stop
 * the action in between, to show that the lock is released even when that event does not come.
 * Times are turned into steps at sixty a second.
 */
using System.Numerics;
using Kelvanor.Engine;
using static Kelvanor.Game.Tests.Match.Footballer.Pitchside;

namespace Kelvanor.Game.Tests.Match.Footballer;

/// <summary>Passes, throw-ins, tackles and tricks through the real template, its animator and its clip events.</summary>
public class FootballerActionTests
{
    /// <summary>
    /// The passer looks along +z from the origin, so the sign of x picks the clip: 10 gives
    /// pass_out, -10 gives pass_in, and 0 falls to pass_in too.
    /// </summary>
    [Theory]
    [InlineData(10f, 5f, "pass_out")] // to his right
    [InlineData(-10f, 5f, "pass_in")] // to his left
    [InlineData(0f, 12f, "pass_in")] // straight ahead
    public void AComputerPassPlaysItsSideAndLeavesOnTheClipEventAtPower085(float x, float z, string state)
    {
        using var s = new Pitchside();
        var passer = s.Carrier(s.Home, 0f, 0f);
        var mate = s.Add(s.Home, x, z, 180f);
        s.Step();
        passer.PassBall(mate, false, Vector3.Zero);
        // The lock, the Passing state and the mate's IsPasee come from the call itself: no step
        // has yet let the animator react.
        Assert.True(passer.IsLocked);
        Assert.Equal(PlayerState.Passing, passer.State);
        Assert.True(mate.IsPasee);
        Assert.True(s.StepUntil(() => InState(passer, state), 0.3f));
        // Locked with the ball until the foot meets it.
        Assert.True(s.StepUntil(() => !passer.HasBall));
        Assert.False(passer.IsLocked);
        Assert.Equal(PlayerState.Idle, passer.State);
        Assert.Equal(0.85f, s.Ball.Movement!._shotPower);
        Assert.Null(passer._switchTarget);
        // The clip may still be playing after the kick; another second shows that its remainder
        // does not lock him again.
        s.Step(60);
        Assert.False(passer.IsLocked);
    }

    [Fact]
    public void AForcedStopBeforeContactUnlocksWithoutAKick()
    {
        using var s = new Pitchside();
        var passer = s.Carrier(s.Home, 0f, 0f);
        var mate = s.Add(s.Home, 8f, 8f, 180f);
        passer.PassBall(mate, false, Vector3.Zero);
        // Six steps are a tenth of a second, before the foot meets the ball, so the stop has to
        // release the lock that the kick would have released.
        s.Step(6);
        Body(passer).ForceStopAnimations();
        Assert.True(s.StepUntil(() => !passer.IsLocked, 1f));
        // Another second gives a late clip event the chance to fire; he must still have the ball
        // and be able to pass.
        s.Step(60);
        Assert.True(passer.HasBall);
        Assert.True(InState(passer, "idle") || InState(passer, "dribbling"));
        Assert.True(Body(passer).CanPass());
    }

    [Fact]
    public void TheThrowInFlagIsClearedWhenTheBallLeavesHisHands()
    {
        using var s = new Pitchside();
        var thrower = s.Carrier(s.Home, 0f, -40f);
        thrower.ThrowBall(new Vector3(5f, 0.25f, -30f));
        // He may not tackle while the throw is pending; the same property is true again below,
        // once the ball has left and the flag is cleared.
        Assert.False(thrower.CanTackle);
        Assert.False(thrower.CanBeFocused);
        Assert.True(s.StepUntil(() => InState(thrower, "throwin"), 0.3f));
        Assert.True(s.StepUntil(() => !thrower.HasBall));
        Assert.False(thrower._isThrowIn);
        Assert.True(thrower.CanTackle);
        Assert.Equal(PlayerState.Idle, thrower.State);
    }

    [Fact]
    public void APendingSlideCancelledByAStopLeavesHimFree()
    {
        using var s = new Pitchside();
        var slider = s.Add(s.Home, 0f, 0f);
        s.Step();
        slider.TacklePlayer(true);
        Assert.True(slider.IsLocked);
        Body(slider).StopCharacter(true, true); // before the animator has taken the trigger
        Assert.False(slider.IsLocked);
        Assert.Equal(PlayerState.Idle, slider.State);
        // Half a second is enough for a tackle trigger left set to fire. If the stop did not clear
        // it, the slide would begin here, after his lock was already gone.
        s.Step(30);
        Assert.False(InState(slider, "slide_tackle"));
        Assert.True(slider.MovePlayerTo(new Vector3(0f, 0f, 20f), false));
    }

    [Fact]
    public void ATrickCancelledByAStopBeforeItBeginsLeavesHimFree()
    {
        using var s = new Pitchside();
        var carrier = s.Carrier(s.Home, 0f, 0f);
        s.Step();
        carrier.SpecialMove();
        Assert.True(carrier.IsLocked);
        Body(carrier).StopCharacter(true, true); // before the animator has entered the trick
        Assert.False(carrier.IsLocked, "a trick that never runs would hold him and the ball for good");
        s.Step(30);
        Assert.True(carrier.HasBall);
        Assert.True(Body(carrier).CanPass());
    }

    /// <summary>
    /// The first two rows give the carrier a full second on the ball and straddle the reach of 4.
    /// The third is well within reach, so his 0.2 s of possession is what protects him.
    /// </summary>
    public static TheoryData<float, float, bool> Slides => new()
    {
        // ball distance from the slider, seconds since the carrier received it, wins
        { 3.9f, 1f, true },
        { 4.001f, 1f, false }, // 4 is out of reach
        { 3.0f, 0.2f, false },
    };

    [Theory]
    [MemberData(nameof(Slides))]
    public void ASlideReachesFourAndNotAFreshCarrier(float distance, float held, bool wins)
    {
        using var s = new Pitchside();
        var slider = s.Add(s.Home, 0f, 0f);
        var carrier = s.Add(s.Away, 0f, 20f);
        s.Step();
        carrier.GiveBall(s.Ball);
        // Seconds become whole steps: 1 gives 60 and 0.2 gives 12.
        s.Step((int)(held * 60f));
        // Put the carrier so that the ball at his feet lies straight ahead of the slider at the distance.
        var offset = s.Ball.Position - carrier.Position;
        // The offset's height is dropped to keep him on the ground. Were the ball 0.5 ahead of him
        // along z, a distance of 3.9 would put him at z 3.4.
        carrier.Transform.Position = new Vector3(0f, 0f, distance) - new Vector3(offset.X, 0f, offset.Z);
        // Called directly instead of through the clip event, so no step or slide movement changes
        // the distance before it is judged.
        slider.FinishTackling(true);
        Assert.Equal(!wins, carrier.HasBall);
        if (!wins)
        {
            return;
        }

        // Played on straight ahead of the slider.
        var landing = s.Ball.Target;
        // The sideways check is to one decimal place. The forward check wants the target over 1
        // beyond the ball: past 4.9 for the row at 3.9.
        Assert.Equal(0f, landing.X, 1);
        Assert.True(landing.Z > distance + 1f);
        s.Step(2);
        Assert.True(InState(carrier, "slide_fall") || Anim(carrier).IsInTransition(0));
        // The beaten carrier's body collider goes off for the fall: still off 52 steps after the
        // tackle (0.87 s), on again by step 67 (1.12 s).
        Assert.False(Body(carrier).playerCollider!.Enabled);
        s.Step(50);
        Assert.False(Body(carrier).playerCollider!.Enabled);
        s.Step(15);
        Assert.True(Body(carrier).playerCollider!.Enabled);
    }

    [Fact]
    public void ASlideThroughTheAnimatorWinsTheBall()
    {
        using var s = new Pitchside();
        var slider = s.Add(s.Home, 0f, 0f);
        // Six is beyond the slide's reach of 4, so the slide itself has to close the gap before
        // its contact.
        var carrier = s.Carrier(s.Away, 0f, 6f);
        slider.TacklePlayer(true);
        Assert.True(s.StepUntil(() => InState(slider, "slide_tackle"), 0.3f));
        Assert.True(s.StepUntil(() => !carrier.HasBall));
        Assert.Equal(PlayerState.Idle, slider.State);
        Assert.True(s.StepUntil(() => !slider.IsLocked && InState(slider, "idle")));
    }

    [Fact]
    public void TricksKeepTheBallNeverRepeatAndRestForASecond()
    {
        using var s = new Pitchside();
        var p = s.Carrier(s.Home, 0f, 0f);
        var body = Body(p);
        // No trick has number 0, so the first round's NotEqual passes whichever trick is picked.
        int last = 0;
        for (int n = 0; n < 4; n++)
        {
            Assert.True(s.StepUntil(body.CanSpecialMove, 2f));
            p.SpecialMove();
            Assert.True(p.IsLocked);
            int trick = Anim(p).GetInteger("trick");
            Assert.InRange(trick, 1, 3);
            Assert.NotEqual(last, trick);
            last = trick;
            // Trick numbers start at 1 but the list of state names at 0, so trick 3 is looked up
            // as Tricks[2].
            Assert.True(s.StepUntil(() => InState(p, FootballerGraph.Tricks[last - 1]), 0.3f));
            Assert.True(s.StepUntil(() => !body.IsSpecialMove(), 3f));
            Assert.True(p.HasBall);
            Assert.False(p.IsLocked);
            Assert.False(body.SpecialMoveAnim()); // resting
            // The rest counts from the trick's end: still refused after 50 steps (0.83 s), while
            // 15 more make 65 (1.08 s), past the second, and the next round can begin.
            s.Step(50);
            Assert.False(body.SpecialMoveAnim());
            s.Step(15);
        }
    }

    [Fact]
    public void FootballersKeepTheirOwnAnimatorStateBookkeeping()
    {
        using var s = new Pitchside();
        var slider = s.Add(s.Home, 0f, 0f);
        var faller = s.Add(s.Away, 20f, 0f);
        s.Step();
        // The first to start ends first, while the other's state still runs.
        Body(faller).Stagger(false);
        s.Step(10);
        slider.TacklePlayer(true);
        // Both must be blocked at the same moment, or the test would not show that one
        // footballer's exit leaves the other's count alone.
        Assert.True(s.StepUntil(() => Body(slider).InputBlocked && Body(faller).InputBlocked, 0.5f));
        Assert.True(s.StepUntil(() => InState(slider, "idle") && InState(faller, "idle"), 4f));
        s.Step(30);
        Assert.False(Body(slider).InputBlocked);
        Assert.False(Body(faller).InputBlocked);
        Assert.True(Body(slider).CanTackle());
        Assert.True(Body(faller).CanTackle());
    }
}

/// <summary>Chasing a focus target: the touch controls' tackle button sets one and renews it while held.</summary>
public class FootballerFocusTests
{
    /// <summary>
    /// The locked row repeats the distance of the first, so the lock alone accounts for the missing
    /// tackle; 6 is simply too far.
    /// </summary>
    public static TheoryData<float, bool, bool> Chases => new()
    {
        // ball distance from the chaser, chaser locked, tackles at once
        { 2.9f, false, true },
        { 2.9f, true, false },
        { 6f, false, false },
    };

    [Theory]
    [MemberData(nameof(Chases))]
    public void AChaserTacklesOnceWithinThreeAndTheFocusLapsesAfterAFifthOfASecond(float distance, bool locked, bool tackles)
    {
        using var s = new Pitchside();
        var chaser = s.Add(s.Home, 0f, 0f);
        var carrier = s.Carrier(s.Away, 0f, 20f);
        var offset = s.Ball.Position - carrier.Position;
        carrier.Transform.Position = new Vector3(0f, 0f, distance) - new Vector3(offset.X, 0f, offset.Z);
        if (locked)
        {
            chaser.Lock(true);
        }

        chaser.SetFocusTarget(carrier, false);
        s.Step();
        Assert.Equal(tackles, chaser.State == PlayerState.Tackling);
        if (tackles)
        {
            Assert.Null(chaser.FocusTarget);
            Assert.True(chaser.IsLocked);
            return;
        }

        Assert.Same(carrier, chaser.FocusTarget);
        // Out of range and free, he runs at the carrier; locked, he keeps the focus but stands
        // still.
        Assert.Equal(!locked, Body(chaser).IsMoving());
        // Nothing renews the focus here. With the step above this makes 14 steps, 0.23 s, just
        // over the fifth of a second.
        s.Step(13);
        Assert.Null(chaser.FocusTarget);
        Assert.False(Body(chaser).IsMoving());
        Assert.NotEqual(PlayerState.Tackling, chaser.State);
    }

    [Fact]
    public void AFocusOnACarrierWhoLosesTheBallEndsWithoutATackle()
    {
        using var s = new Pitchside();
        var chaser = s.Add(s.Home, 0f, 0f);
        var carrier = s.Carrier(s.Away, 0f, 10f);
        var mate = s.Add(s.Away, 30f, 30f);
        chaser.SetFocusTarget(carrier, false);
        carrier.GiveBall(null);
        mate.GiveBall(s.Ball);
        // One step is too short for the focus to lapse by time, so the carrier's loss of the ball
        // is what ends it.
        s.Step();
        Assert.Null(chaser.FocusTarget);
        Assert.NotEqual(PlayerState.Tackling, chaser.State);
        Assert.False(chaser.IsLocked);
    }
}
