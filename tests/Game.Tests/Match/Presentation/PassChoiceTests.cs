/*
 * Places footballers on a bare pitch, makes the ball carrier the controlled player, calls
 * PassToBest and checks the chosen mate and the aim point. The test framework creates a new
 * instance for each test, so pitch and controls start fresh. Passer must run before PassToBest,
 * since it sets the current controller.
 */
using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Tests.Match.Footballer;

namespace Kelvanor.Game.Tests.Match.Presentation;

/// <summary>Which team-mate a pass click picks, and where it goes when nobody is in reach.</summary>
public sealed class PassChoiceTests : IDisposable
{
    private readonly Pitchside pitch = new();
    private readonly PlayerInputManager controls;

    public PassChoiceTests()
    {
        controls = PresentationScenes.BuildControls(false, null);
        controls.SetTeams(pitch.Home, pitch.Away);
        pitch.Step();
    }

    public void Dispose() => pitch.Dispose();

    /// <summary>
    /// Compares on the ground plane only; height is ignored.
    /// </summary>
    private static void AssertAt(float x, float z, Vector3 p) =>
        Assert.True(Vector2.Distance(new Vector2(x, z), new Vector2(p.X, p.Z)) < 0.01f, $"aimed at {p}, not ({x}, {z})");

    private SoccerPlayer Passer()
    {
        // Facing +x, the way the mates below stand.
        var passer = pitch.Carrier(pitch.Home, 0f, 0f, 90f);
        controls.SetCurrentController(passer.Controller, false);
        return passer;
    }

    [Fact]
    public void ThePassGoesToTheNearestMateAheadBeyondFourUnits()
    {
        // Distances from the passer at the origin: this mate is about 3.9 away, just under four,
        // the next about 10, then 20, and the last is 6 away but behind him.
        var tooClose = pitch.Add(pitch.Home, 2f, -3.35f, 90f);
        var near = pitch.Add(pitch.Home, 7f, 7.14f, 90f);
        var far = pitch.Add(pitch.Home, 20f, 0f, 90f);
        var behind = pitch.Add(pitch.Home, -6f, 0f, 90f);
        var passer = Passer();

        controls.PassToBest();

        Assert.Same(near, passer._switchTarget);
        Assert.True(near.IsPasee);
        Assert.False(tooClose.IsPasee || far.IsPasee || behind.IsPasee);
        AssertAt(near.Position.X, near.Position.Z, passer._passPosition);
    }

    [Fact]
    public void WithNobodyInReachThePassGoesThirtyAheadToTheNearestMateOrIntoSpace()
    {
        // Too close to qualify, yet nearer the point ahead than the passer: he gets it, aimed at the point.
        var close = pitch.Add(pitch.Home, 3.5f, 0.5f, 90f);
        // This mate is 70 from the point ahead at (30, 0), while the close one is about 26.5 from
        // it and the passer 30, so the close one wins.
        pitch.Add(pitch.Home, 30f, 70f, 90f);
        var passer = Passer();
        controls.PassToBest();
        Assert.Same(close, passer._switchTarget);
        AssertAt(30f, 0f, passer._passPosition);

        using var alone = new Pitchside();
        var c = PresentationScenes.BuildControls(false, null);
        alone.Step();
        var single = alone.Carrier(alone.Home, 0f, 0f, 90f);
        c.SetCurrentController(single.Controller, false);
        c.PassToBest();
        // With no team-mate on this second pitch the target stays null, but the pass still starts.
        Assert.Null(single._switchTarget);
        Assert.Equal(PlayerState.Passing, single.State);
        AssertAt(30f, 0f, single._passPosition);
    }
}
