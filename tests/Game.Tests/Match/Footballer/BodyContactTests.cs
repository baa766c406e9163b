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
        // He is the one it is meant for, and ready for it.
        mate.SetIsPasee(true);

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

    /// <summary>
    /// A hard ball at a footballer it was not meant for mostly comes off him, turned aside and slowed, with
    /// him as its last toucher, and he does not take it on its way out; a soft one he brings down. Over
    /// several kicks (seeds), so that both the kill and the ball off him are seen.
    /// </summary>
    [Theory]
    [InlineData(60f, 7, 10)]
    [InlineData(20f, 0, 0)]
    public void AHardBallComesOffAFootballerItWasNotMeantFor(float speed, int leastOff, int mostOff)
    {
        int off = 0;
        for (int seed = 1; seed <= 10; seed++)
        {
            using var s = new Pitchside(seed);
            var shooter = s.Carrier(s.Home, 0f, 0f);
            var blocker = s.Add(s.Away, 0.6f, 13f, 180f);
            s.Step();
            KickFromInside(s, shooter, speed);

            Assert.True(s.StepUntil(() => s.Ball.Owner is not null || ReferenceEquals(s.Ball.PreviousOwner, blocker), 1.5f), $"the ball went by him, to {s.Ball.Position}");
            if (s.Ball.Owner is not null)
            {
                Assert.Same(blocker, s.Ball.Owner);
                continue;
            }

            off++;
            var v = s.Ball._r!.Velocity;
            Assert.True(v.X < 0f, $"it came off him to the side away from where it met him (his left), at {v}");
            float flat = MathX.Flat(v).Length();
            Assert.InRange(flat, speed * BallControl.LeastKept * 0.8f, speed * BallControl.MostKept);
            Assert.True(s.StepUntil(() => s.Ball.Owner is not null, 0.5f) == false || !ReferenceEquals(s.Ball.Owner, blocker), "he took the ball he had just let go");
        }

        Assert.InRange(off, leastOff, mostOff);
    }

    /// <summary>The turn and the speed lost by a ball coming off a body, and how hard a ball is to bring down.</summary>
    [Theory]
    [InlineData(1f, 0f, 0.5f, 0f, 0f, 10f, 0.8f)] // clips his right side: turned right by the least, most speed kept
    [InlineData(1f, 0f, 1f, 0f, 0f, 38f, 0.7f)] // the same, with the widest draw
    [InlineData(-0.7071f, -0.7071f, 0.5f, 0f, 0f, -51f, 0.6536f)] // meets his left half-square on
    [InlineData(0f, -1f, 0.5f, 0.2f, 1f, -150f, 0.3f)] // square on: comes back off him, the side draw picks the way, lifted
    public void ABallOffABodyTurnsToTheSideItMetHimOn(float ballX, float ballZ, float turnDraw, float sideDraw, float liftDraw, float turn, float kept)
    {
        var v = new Vector3(0f, -2f, 50f);
        var off = BallControl.OffBody(v, new Vector3(ballX, 1f, ballZ), Vector3.Zero, turnDraw, sideDraw, liftDraw);

        float yaw = MathF.Atan2(off.X, off.Z) * MathX.Rad2Deg;
        Assert.Equal(turn, yaw, 1);
        Assert.Equal(50f * kept, MathX.Flat(off).Length(), 1);
        Assert.Equal((-2f * kept) + (liftDraw * BallControl.MostLift), off.Y, 2);

        Assert.Equal(1f, BallControl.ControlChance(BallControl.SoftSpeed));
        Assert.Equal(BallControl.HardestControl, BallControl.ControlChance(BallControl.HardSpeed + 20f), 3);
        Assert.InRange(BallControl.ControlChance((BallControl.SoftSpeed + BallControl.HardSpeed) / 2f), 0.5f, 0.65f);
    }
}
