/*
 * Tests a single PratciseCheckpoint without loading a practice level: its enter and exit reports,
 * its colours and alphas, its fade and its row of dummies. Setup builds a zone, a level that only
 * counts reports, and a body that MoveTo carries in and out through the physics. The objects live
 * in the engine's running host, so each test creates its GameHost before calling Setup.
 */
using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests.Practice.Framework;

/// <summary>A zone as level templates make it, with a level that counts its reports.</summary>
public sealed class CheckpointTests
{
    /// <summary>
    /// Both overrides leave out the base call, so a report changes a counter and nothing else.
    /// </summary>
    private sealed class CountingLevel : PratciseData
    {
        public int Entered;
        public int Left;

        public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj) => Entered++;

        public override void UpdateProgressExit(PratciseCheckpoint checkpoint, GameObject obj) => Left++;
    }

    private static (PratciseCheckpoint Zone, CountingLevel Level, Rigidbody Body) Setup()
    {
        var level = new GameObject("level").AddComponent<CountingLevel>();
        // The zone is centred on the origin and measures 10 by 10, so the mover is well outside at
        // X 30 and in the middle at X 0.
        var zone = LevelArt.Zone(level.Transform, "zone", Vector3.Zero, new Vector2(10f, 10f), 1, level, "1");
        var mover = new GameObject("mover");
        mover.Transform.Position = new Vector3(30f, 1f, 0f);
        mover.AddComponent<SphereCollider>().Radius = 0.5f;
        var body = mover.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        return (zone, level, body);
    }

    private static void MoveTo(GameHost game, Rigidbody body, float x)
    {
        // MovePosition takes effect in a physics step, so a few frames must pass before the zone
        // can report the contact.
        body.MovePosition(new Vector3(x, 1f, 0f));
        game.Step(3);
    }

    [Fact]
    public void AMarkedZoneReportsNothingAndAZeroAlphaSwitchesItOff()
    {
        using var game = new GameHost();
        var (zone, level, body) = Setup();
        game.Step();
        MoveTo(game, body, 0f);
        MoveTo(game, body, 30f);
        Assert.Equal((1, 1), (level.Entered, level.Left));

        // Entered before the mark, left after it: the end is never reported.
        MoveTo(game, body, 0f);
        zone.Mark();
        MoveTo(game, body, 30f);
        Assert.Equal((2, 1), (level.Entered, level.Left));

        // The mark is removed first, so that only the fill's zero alpha can be what silences the
        // zone; the outline stays at 1.
        zone.Unmark();
        zone.SetAlpha(1f, 0f, true);
        MoveTo(game, body, 0f);
        Assert.Equal(2, level.Entered);
    }

    [Fact]
    public void ColoursKeepTheirAlphasAndABlendYieldsToAFixedColour()
    {
        using var game = new GameHost();
        var (zone, _, _) = Setup();
        // Two different alphas, 0.8 for the outline and 0.3 for the fill, so a mix-up between them
        // would show.
        zone.SetAlpha(0.8f, 0.3f, true);
        zone.RedColors();
        Assert.Equal(new Color(1f, 0f, 0f, 0.3f), zone.fill!.Color);
        Assert.Equal(0.8f, zone.outline!.Color.A);

        zone.ColorLerp(Color.White);
        zone.SetColors(PratciseCheckpoint.green);
        game.Step();
        // The blend started by ColorLerp still runs and writes over the green from SetColors
        // within a frame. GreenColors ends it, so the green then holds for 30 frames.
        Assert.NotEqual(PratciseCheckpoint.green.G, zone.fill.Color.G);
        zone.GreenColors(false);
        game.Step(30);
        Assert.Equal(PratciseCheckpoint.green.WithAlpha(0.3f), zone.fill.Color);
    }

    [Fact]
    public void AFadeInTakesAThirdOfASecond()
    {
        using var game = new GameHost();
        var (zone, _, _) = Setup();
        zone.FadeIn(1f, 0.27f);
        // The collider is off while the zone fades in, so it cannot be entered before it is fully
        // shown.
        Assert.False(zone.GetComponent<BoxCollider>()!.Enabled);
        game.Step(10);
        Assert.True(zone.outline!.Color.A is > 0.3f and < 1f);
        game.Step(12);
        Assert.Equal((1f, 0.27f), (zone.outline.Color.A, zone.fill!.Color.A));
        Assert.True(zone.GetComponent<BoxCollider>()!.Enabled);
    }

    /// <summary>
    /// At most six dummies stand 1.8 apart, centred on zero, so the first is at (shown - 1) * 0.9:
    /// six give 4.5, three give 1.8, one gives 0.
    /// </summary>
    [Theory]
    [InlineData(9, 6, 4.5f)]
    [InlineData(3, 3, 1.8f)]
    [InlineData(1, 1, 0f)]
    public void ADummyWallIsCentredAndCapped(int asked, int shown, float firstX)
    {
        using var game = new GameHost();
        var (zone, _, _) = Setup();
        zone.SetPanaci(asked, true);
        Assert.Equal(shown, zone.PanaciActive);
        Assert.Equal(shown, zone.panaci!.Count(p => p.ActiveSelf));
        Assert.Equal(firstX, zone.panaci![0].Transform.LocalPosition.X, 3);
        // Asking for zero leaves the count of active dummies as it was.
        zone.SetPanaci(0, true);
        Assert.Equal(shown, zone.PanaciActive);
    }
}
