using System.Numerics;
using Kelvanor.Engine;
using static Kelvanor.Game.Tests.Match.Footballer.Pitchside;

namespace Kelvanor.Game.Tests.Match.Footballer;

/// <summary>A footballer sent to a loose ball lying still close by takes it, wherever it lies around him.</summary>
public class LooseBallTests
{
    /// <summary>
    /// Beside or behind him within the last few units, where a run that got no nearer used to end (standing
    /// beside the ball, or running round it), he turns onto it, from a stand or at full speed.
    /// </summary>
    [Theory]
    [InlineData(false, 90f, 1.5f)]
    [InlineData(false, -90f, 3f)]
    [InlineData(false, 150f, 2f)]
    [InlineData(true, 90f, 2.5f)]
    [InlineData(true, -70f, 3.5f)]
    [InlineData(true, 160f, 2f)]
    public void ABallLyingStillCloseByIsTaken(bool running, float degreesRight, float distance)
    {
        using var s = new Pitchside();
        s.Ball.SetPosition(new Vector3(80f, 0f, -40f), true);
        var p = s.Add(s.Home, 0f, 0f);
        s.Step();
        if (running)
        {
            Assert.True(Body(p).MovePlayerTo(new Vector3(0f, 0f, 60f), false, false, null));
            s.Step(60);
            Assert.True(Body(p).Movement!.Speed > 10f, $"running at {Body(p).Movement!.Speed}");
        }

        var at = p.Position + (Vector3.Transform(p.Transform.Forward, MathX.Euler(0f, degreesRight, 0f)) * distance);
        s.Ball.Stop();
        s.Ball.SetPosition(new Vector3(at.X, 0f, at.Z), true);
        s.Step();
        Assert.False(p.HasBall);

        Assert.True(p.MoveAndChangeState(new Vector3(at.X, Body(p).DefaultY, at.Z), false));
        Assert.True(s.StepUntil(() => p.HasBall, 3f), $"he stopped {MathX.Flat(p.Position - at).Length():0.00} from the ball, {p.State}");
    }
}
