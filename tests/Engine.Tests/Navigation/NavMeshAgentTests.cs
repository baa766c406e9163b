/*
 * Checks that a NavMeshAgent moves its object to a destination, halts while stopped and turns only
 * if allowed. Each test takes a walker from the Agent helper, sets a destination, steps the host
 * and reads back the transform and velocity.
 */
using System.Numerics;

namespace Kelvanor.Engine.Tests.Navigation;

public class NavMeshAgentTests
{
    private static NavMeshAgent Agent(TestHost h, bool turns = true)
    {
        var go = new GameObject("walker");
        go.Transform.Position = new Vector3(0f, 1f, 0f);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Speed = 5f;
        agent.Acceleration = 10f;
        agent.UpdateRotation = turns;
        h.Step();
        return agent;
    }

    [Fact]
    public void WalksOverTheGroundToItsDestinationAndStopsThere()
    {
        using var h = new TestHost();
        var agent = Agent(h);
        Assert.Equal(0f, agent.RemainingDistance);
        // The target's height of 7 is ignored: the walker started at y = 1 and must end there.
        agent.SetDestination(new Vector3(10f, 7f, 0f));
        // Half a second at acceleration 10 is just enough to approach the top speed of 5, with
        // much of the way still ahead.
        h.Step(30);
        float halfway = agent.Transform.Position.X;
        Assert.InRange(halfway, 0.5f, 9.9f);
        Assert.InRange(agent.Velocity.Length(), 0.1f, 5f + 1e-3f);
        h.Step(300);
        Assert.Equal(new Vector3(10f, 1f, 0f), agent.Transform.Position);
        Assert.Equal(0f, agent.RemainingDistance, 4);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        // It turned to face its way (+x is a yaw of 90).
        Assert.Equal(90f, MathX.ToEuler(agent.Transform.Rotation).Y, 1);
    }

    [Fact]
    public void AStoppedAgentKeepsItsPlaceAndDestinationAndAnAgentThatDoesNotTurnKeepsItsFacing()
    {
        using var h = new TestHost();
        var agent = Agent(h, turns: false);
        agent.SetDestination(new Vector3(0f, 0f, -8f));
        h.Step(20);
        agent.IsStopped = true;
        // Read straight after the stop with no step between, so even a short glide to a halt would
        // fail the comparison.
        var at = agent.Transform.Position;
        h.Step(20);
        Assert.Equal(at, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        agent.IsStopped = false;
        // The destination is not set again, so arriving shows that it outlived the stop.
        h.Step(300);
        Assert.Equal(new Vector3(0f, 1f, -8f), agent.Transform.Position);
        Assert.Equal(Quaternion.Identity, agent.Transform.Rotation);
    }
}
