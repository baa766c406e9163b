/*
 * Covers two separate things on the pitch fixture: the goal net's swing, read back from its
 * material's shader values, and the rules for who owns the ball. The net tests place the ball,
 * call AfterGoal and step the game; the owner tests use a minimal BallOwner and count OwnerChanged
 * events.
 */
using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests.Match.Pitch;

public sealed class NetAndOwnerTests
{
    [Fact]
    public void NetSwingsOnceAfterAGoalAndSettles()
    {
        using var f = new PitchFixture();
        var net = f.Stadium.Branka(FieldSide.Right)!.ZadnaSiet!;
        var mat = net._mat!;

        // Without a goal nothing moves, wherever the ball is.
        f.Place(new Vector3(103f, 0f, 0f));
        f.Game.Step(10);
        Assert.Equal(Vector4.Zero, mat.GetVector("_BallPosition"));

        // The ball is still at X 103, so the only thing that differs from the ten quiet steps
        // before is this call.
        net.AfterGoal();
        var xs = new List<float>();
        bool moved = false;
        for (int i = 0; i < 90; i++)
        {
            f.Game.Step();
            xs.Add(mat.GetVector("_BallPosition").X);
            // Latched over the loop because the flag is back at 0 by the end.
            moved |= mat.GetFloat("_MoveNet") == 1f;
        }

        Assert.True(moved);
        Assert.Equal(1.5f, xs.Max(), 3);
        // The rebound is a quarter of the 1.5 peak, to the other side, before the last sample
        // reads exactly 0.
        Assert.Equal(-0.375f, xs.Min(), 3);
        Assert.Equal(0f, xs[^1]);
        Assert.Equal(0f, mat.GetFloat("_MoveNet"));
        Assert.True(net.block);
    }

    [Fact]
    public void InFrontOfTheLineTheNetStaysAtRest()
    {
        using var f = new PitchFixture();
        var net = f.Stadium.Branka(FieldSide.Right)!.ZadnaSiet!;
        // At X 90 the ball is in front of the goal line, and there AfterGoal alone does not set
        // the net going.
        f.Place(new Vector3(90f, 0f, 0f));
        net.AfterGoal();
        f.Game.Step(30);
        Assert.Equal(Vector4.Zero, net._mat!.GetVector("_BallPosition"));
        Assert.False(net.vlnenieTag);
    }

    /// <summary>
    /// Its ID is a plain field, so two distinct objects can be given the same identity.
    /// </summary>
    private sealed class Owner : BallOwner
    {
        public int id;

        public override int ID => id;
    }

    [Fact]
    public void OwnersCompareByIdNumberAndTeam()
    {
        using var f = new PitchFixture();
        var a = new GameObject("a").AddComponent<Owner>();
        var b = new GameObject("b").AddComponent<Owner>();
        a.id = b.id = 7;
        a.playerNumber = b.playerNumber = 10;
        Assert.True(a == b);
        Assert.True(a.Equals((BallOwner)b));
        Assert.False(a.Equals((object)b)); // only footballers compare equal to an object
        // Starts at 17, then multiplies by 23 and adds, first the ID and then the number: (17 × 23
        // + 7) × 23 + 10 = 9164.
        Assert.Equal(17 * 23 * 23 + 23 * 7 + 10, a.GetHashCode());
        b.playerNumber = 11;
        Assert.True(a != b);

        // A hand-over between equal owners is no change of owner.
        b.playerNumber = 10;
        int changes = 0;
        f.Ball.OwnerChanged += _ => changes++;
        a.GiveBall(f.Ball);
        Assert.Equal(1, changes);
        b.GiveBall(f.Ball);
        Assert.Equal(1, changes);
        Assert.False(a.BallInHands);
        // The ball already belongs to an owner equal to this one, yet the hands flag is still
        // updated.
        a.GiveBall(f.Ball, true);
        Assert.True(a.BallInHands);
    }

    [Fact]
    public void DeflectionCreditsTheToucherWithoutAChangeOfOwner()
    {
        using var f = new PitchFixture();
        var a = new GameObject("a").AddComponent<Owner>();
        a.id = 3;
        int changes = 0;
        f.Ball.OwnerChanged += _ => changes++;
        f.Ball.UpdateOwnership(a, true);
        // Clearing the owner leaves the toucher as PreviousOwner, and ScorerId keeps his ID, 3.
        f.Ball.UpdateOwnership(null, true);
        Assert.Equal(0, changes);
        Assert.Null(f.Ball.Owner);
        Assert.Same(a, f.Ball.PreviousOwner);
        Assert.Equal(3, f.Ball.ScorerId);
    }
}
