using System.Numerics;
using Kelvanor.Engine;
using static Kelvanor.Game.Tests.Match.Footballer.Pitchside;

namespace Kelvanor.Game.Tests.Match.Footballer;

/// <summary>
/// Footballers' bodies are solid to the ball: one that cannot take it yet sends it back off him and is its
/// last toucher; the kicker's own body lets his kick out; a ball he can take he takes, as a pass received.
/// </summary>
public sealed class BodyContactTests
{
    /// <summary>Kicks the ball from inside the kicker's body, straight along +z at <paramref name="speed"/>, with no gravity.</summary>
    private static void KickFromInside(Pitchside s, SoccerPlayer kicker, float speed)
    {
        kicker.GiveBall(null);
        s.Ball.SetPosition(kicker.Position + new Vector3(0f, 1f, 0.2f), false);
        s.Ball.ShootTo(kicker.Position + new Vector3(0f, 1f, 40f), 1f);
        Physics.Gravity = Vector3.Zero;
        s.Ball._r!.Velocity = new Vector3(0f, 0f, speed);
    }

    [Fact]
    public void AShotIntoAFootballerTooCloseToTakeItComesBackOffHim()
    {
        using var s = new Pitchside();
        var shooter = s.Carrier(s.Home, 0f, 0f);
        var blocker = s.Add(s.Away, 0f, 4f, 180f);
        s.Step();
        KickFromInside(s, shooter, 50f);

        Assert.True(s.StepUntil(() => s.Ball._r!.Velocity.Z < 0f, 0.5f), $"the ball went on through him, at {s.Ball.Position}");
        s.Step();
        Assert.Null(s.Ball.Owner);
        Assert.Same(blocker, s.Ball.PreviousOwner);
        Assert.Equal(blocker.ID, s.Ball.ScorerId);
        Assert.True(s.Ball.Position.Z < blocker.Position.Z, "the ball came off on his far side");
        Assert.True(s.Ball.Target.Z < blocker.Position.Z, $"the ball's target is still the shot's, {s.Ball.Target}");
        Assert.True(s.Ball._r!.Velocity.Z > -50f * 0.6f, "a body gives more than a post");
    }

    /// <summary>
    /// The kick leaves from his feet, inside his body: it flies its launch untouched (not pushed out of him,
    /// which would shift the flight the goals predicted), and once clear of him his body stops it again.
    /// </summary>
    [Fact]
    public void TheKickerLetsHisKickOutAndBlocksItOnceItIsClear()
    {
        using var s = new Pitchside();
        var shooter = s.Carrier(s.Home, 0f, 0f);
        var track = new GameObject("track").AddComponent<Kelvanor.Game.Tests.Match.Pitch.FlightTrack>();
        track.ball = s.Ball;
        s.Step();
        KickFromInside(s, shooter, 20f);
        track.Clear();
        s.Step(3);
        for (int i = 1; i < track.Points.Count; i++)
        {
            float step = track.Points[i].Z - track.Points[i - 1].Z;
            Assert.True(step < 20f * 0.0134f, $"step {i} moved the ball {step}: it was pushed out of him");
        }

        Assert.True(s.StepUntil(() => s.Ball.Position.Z > 3f, 0.5f));
        // Back at him while nobody may catch it, so that he cannot simply take it.
        s.Ball._locked = true;
        s.Ball._r!.Velocity = new Vector3(0f, 0f, -20f);
        Assert.True(s.StepUntil(() => s.Ball._r!.Velocity.Z > 0f, 0.5f), $"the ball went back through him, at {s.Ball.Position}");
    }

    /// <summary>At these speeds the ball meets his trigger and his body in one step, at several phases of the step.</summary>
    [Theory]
    [InlineData(60f)]
    [InlineData(75f)]
    public void AHardPassThatAMateCanTakeIsReceivedAndKeepsItsPasser(float speed)
    {
        using var s = new Pitchside();
        var passer = s.Carrier(s.Home, 0f, 0f);
        var mate = s.Add(s.Home, 0f, 13f, 180f);
        s.Step();
        KickFromInside(s, passer, speed);

        Assert.True(s.StepUntil(() => s.Ball.Owner is not null, 1f), $"nobody took the ball, at {s.Ball.Position}");
        Assert.Same(mate, s.Ball.Owner);
        // The assister is the team-mate who had the ball before the receiver: the passer, not the receiver himself.
        Assert.Same(passer, s.Ball.PreviousOwner);
    }

    /// <summary>
    /// An outfield footballer reaches a stride to his side for a ball going past him (1.5 from his middle is
    /// his, 2.2 is not); a goalkeeper has no such reach, his catches having boxes of their own.
    /// </summary>
    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(2.2f, false)]
    public void ABallGoingPastAFootballerIsHisWithinAStride(float wide, bool taken)
    {
        using var s = new Pitchside();
        var passer = s.Carrier(s.Home, 0f, 0f);
        var mate = s.Add(s.Home, wide, 13f, 180f);
        s.Step();
        KickFromInside(s, passer, 15f);

        bool got = s.StepUntil(() => s.Ball.Owner is not null, 1.5f);
        Assert.True(got == taken, got ? $"he took a ball {wide} wide of him" : $"a ball {wide} wide of him went by, to {s.Ball.Position}");
        if (taken)
        {
            Assert.Same(mate, s.Ball.Owner);
        }

        Assert.Null(KeeperTemplate.Goalkeeper().GetComponent<BrankarController>()!.reachCollider);
    }

    /// <summary>A ball already inside his reach when it could not be caught is taken when it meets his body, not knocked on.</summary>
    [Fact]
    public void ABallThatBecomesCatchableInsideHisReachIsTakenAtHisBody()
    {
        using var s = new Pitchside();
        var passer = s.Carrier(s.Home, 0f, 0f);
        var mate = s.Add(s.Home, 0f, 13f, 180f);
        s.Step();
        KickFromInside(s, passer, 15f);
        s.Ball._locked = true;
        Assert.True(s.StepUntil(() => s.Ball.Position.Z > 13f - 1.2f, 2f));
        s.Ball._locked = false;

        Assert.True(s.StepUntil(() => s.Ball.Owner is not null, 0.5f), $"he knocked it on, to {s.Ball.Position}");
        Assert.Same(mate, s.Ball.Owner);
    }
}
