/*
 * Drives a lone PlayerMovement through a GameHost, without ball or stadium, and checks its target,
 * speeds and arrival. Each test gets its runner from Agent, gives it a move, then either reads the
 * values at once or steps the host until the move has played out.
 */
using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests.Match.Pitch;

public sealed class MovementTests
{
    /// <summary>
    /// The scene callback fills in the runner, so Init can be called only after the load and one
    /// step; the null-forgiving operator relies on that order.
    /// </summary>
    private static PlayerMovement Agent(GameHost g, Vector3 at)
    {
        PlayerMovement? agent = null;
        g.Host.Scenes.LoadNow("agent", _ =>
        {
            var go = new GameObject("Runner");
            go.Transform.Position = at;
            agent = go.AddComponent<PlayerMovement>();
        });
        g.Step();
        agent!.Init(null);
        return agent;
    }

    [Fact]
    public void StickPushRunsAgainstTheGivenVector()
    {
        using var g = new GameHost();
        var agent = Agent(g, new Vector3(10f, 0.01f, 5f));
        agent.MoveByDirection(new Vector3(1f, 0f, 0f), false);
        // From X 10 a push of +1 gives 10 - 50 = -40: the target lies 50 away against the vector,
        // Z is kept and the height becomes DefaultY.
        Assert.Equal(new Vector3(-40f, agent.DefaultY, 5f), agent.Target);
        g.Step(30);
        Assert.True(agent.Transform.Position.X < 10f, "he ran along the stick vector");
    }

    /// <summary>
    /// Sprint multiplies the top speed by 1.4 and divides the turning rate; leaving it gives back the normal
    /// values, also after a move begun without sprint while the sprint flag was still set.
    /// </summary>
    [Fact]
    public void LeavingSprintRestoresSpeedAndTurning()
    {
        using var g = new GameHost();
        var agent = Agent(g, Vector3.Zero);
        agent.MoveTo(new Vector3(60f, 0f, 0f), true, null, null);
        float normal = agent.MaxSpeed;
        float turning = agent._turnSpeedLocal;
        Assert.Equal(11f, normal, 4);

        agent.Sprint(true, false);
        // Top speed goes from 11 to 15.4, and turning drops by the same factor.
        Assert.Equal(normal * 1.4f, agent.MaxSpeed, 4);
        Assert.Equal(turning / 1.4f, agent._turnSpeedLocal, 4);
        agent.Sprint(false, false);
        Assert.Equal(normal, agent.MaxSpeed, 4);
        Assert.Equal(turning, agent._turnSpeedLocal, 4);

        agent.Sprint(true, false);
        // This move already puts the speed back to 11 while sprint is on, so the Sprint(false)
        // after it must not divide again, which would leave about 7.86.
        agent.MoveTo(new Vector3(60f, 0f, 20f), false, null, null);
        Assert.Equal(normal, agent.MaxSpeed, 4);
        agent.Sprint(false, false);
        Assert.Equal(normal, agent.MaxSpeed, 4);
        Assert.Equal(turning, agent._turnSpeedLocal, 4);
    }

    [Fact]
    public void ArrivesWithinReachAndStops()
    {
        using var g = new GameHost();
        var agent = Agent(g, Vector3.Zero);
        var target = new Vector3(12f, 0f, -9f);
        agent.TurnSpeed = 7f;
        agent.LookAt(target);
        agent.MoveTo(target, false, null, null);
        // Ends on arrival or after 600 steps, so a runner who never stops fails the assertion
        // instead of hanging the test.
        for (int i = 0; i < 600 && agent.IsMoving; i++)
        {
            g.Step();
        }

        Assert.False(agent.IsMoving);
        Assert.True(MathX.Flat(agent.Transform.Position - target).Length() < 0.8f, $"stopped at {agent.Transform.Position}");
    }

    [Fact]
    public void ArrivalCallsTheCallbackOnce()
    {
        using var g = new GameHost();
        var agent = Agent(g, Vector3.Zero);
        int calls = 0;
        agent.MoveTo(new Vector3(6f, 0f, 0f), false, null, () => calls++);
        // Stepping carries on whether or not he has arrived, so a callback repeated on later steps
        // would push the count above 1.
        g.Step(120);
        Assert.Equal(1, calls);
    }
}
