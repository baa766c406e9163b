using System.Numerics;
using Kelvanor.Engine;
using static Kelvanor.Game.Tests.Match.Footballer.Pitchside;

namespace Kelvanor.Game.Tests.Match.Footballer;

/// <summary>A footballer sent to a free ball lying still takes it, wherever it lies around him.</summary>
public class LooseBallTests
{
    /// <summary>
    /// Running at full speed, or standing, with the ball to one side or behind him: he comes round onto it and
    /// takes it soon, instead of circling it wide or giving up the run beside it.
    /// </summary>
    [Theory]
    [InlineData(true, 60f, 8f)]
    [InlineData(true, 90f, 6f)]
    [InlineData(true, -120f, 5f)]
    [InlineData(true, 170f, 10f)]
    [InlineData(false, 150f, 6f)]
    [InlineData(false, -90f, 4f)]
    public void ABallLyingStillAroundHimIsTakenSoon(bool running, float degreesRight, float distance)
    {
        using var s = new Pitchside();
        var (p, at) = SendToStillBall(s, running, degreesRight, distance);
        Assert.True(s.StepUntil(() => p.HasBall, 2f), $"after 2 s he is {MathX.Flat(p.Position - at).Length():0.00} from the ball, {p.State}");
    }

    /// <summary>Only a run at the free ball turns this sharply: sent to the same point with the ball elsewhere, he swings round it wide.</summary>
    [Fact]
    public void ARunToAPointAwayFromTheBallTurnsAsBefore()
    {
        using var s = new Pitchside();
        var p = Running(s);
        var at = p.Position + (Vector3.Transform(p.Transform.Forward, MathX.Euler(0f, 90f, 0f)) * 6f);
        Assert.True(p.MoveAndChangeState(new Vector3(at.X, Body(p).DefaultY, at.Z), false));
        s.Step(20);
        float turned = MathX.Angle(Vector3.UnitZ, p.Transform.Forward);
        Assert.True(turned < 60f, $"he turned {turned:0} degrees in a third of a second toward a plain point");
    }

    /// <summary>A footballer of the home side running up the pitch at full speed, the ball far away.</summary>
    private static SoccerPlayer Running(Pitchside s)
    {
        s.Ball.SetPosition(new Vector3(80f, 0f, -40f), true);
        var p = s.Add(s.Home, 0f, 0f);
        s.Step();
        Assert.True(Body(p).MovePlayerTo(new Vector3(0f, 0f, 60f), false, false, null));
        s.Step(60);
        Assert.True(Body(p).Movement!.Speed > 10f, $"running at {Body(p).Movement!.Speed}");
        return p;
    }

    private static (SoccerPlayer Player, Vector3 Ball) SendToStillBall(Pitchside s, bool running, float degreesRight, float distance)
    {
        SoccerPlayer p;
        if (running)
        {
            p = Running(s);
        }
        else
        {
            s.Ball.SetPosition(new Vector3(80f, 0f, -40f), true);
            p = s.Add(s.Home, 0f, 0f);
            s.Step();
        }

        var at = p.Position + (Vector3.Transform(p.Transform.Forward, MathX.Euler(0f, degreesRight, 0f)) * distance);
        s.Ball.Stop();
        s.Ball.SetPosition(new Vector3(at.X, 0f, at.Z), true);
        s.Step();
        Assert.False(p.HasBall);
        Assert.True(p.MoveAndChangeState(new Vector3(at.X, Body(p).DefaultY, at.Z), false));
        return (p, at);
    }
}
