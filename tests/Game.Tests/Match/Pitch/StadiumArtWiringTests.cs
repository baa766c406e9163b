/*
 * Checks that the stadium's playing parts agree with the drawn art. The first test loads each
 * stadium scene and compares the goals' nets, lines and mouth triggers with the art's goals. The
 * second shoots a ball in the fixture's stadium and compares its recorded path with the drawn
 * net's slope, then looks at the focus ring once the ball has rolled.
 */
using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Presentation.Art;

namespace Kelvanor.Game.Tests.Match.Pitch;

public sealed class StadiumArtWiringTests
{
    [Theory]
    [InlineData(Core.SceneStadionKingdom, "Kingdom")]
    [InlineData(Core.SceneStadionDruhy, "KestrelPark")]
    public void EachSceneDrawsItsOwnStadiumAndTheNetsDentFromTheArtsGoals(int scene, string design)
    {
        using var g = new GameHost();
        StadiumScenes.Register(g.Host);
        g.Host.Scenes.LoadScene(scene);
        g.Step(2);
        var stadium = Stadium.Instance!;
        var art = StadiumScenes.Art(stadium);
        Assert.NotNull(art);
        Assert.Same(design == "Kingdom" ? StadiumDesign.Kingdom : StadiumDesign.KestrelPark, art!.Design);

        foreach (var (side, goal) in new[] { (stadium.leftSide, art.LeftGoal), (stadium.rightSide, art.RightGoal) })
        {
            var net = side.branka!.zadnaSiet!;
            // The net must hold the very transform and material that the art draws, not equal
            // copies, or a dent would not show on the visible net.
            Assert.Same(goal.Root.Transform, net.goal);
            Assert.Same(goal.NetMaterial, net._mat);
            Assert.Equal(goal.LeftSide, net.leftSide);
            Assert.Equal(Vector3.Zero, net.offSet);

            // The goal line is where the art draws it, and the mouth trigger lies inside the drawn net.
            Assert.Equal(goal.LeftSide ? -PitchMeasures.HalfLength : PitchMeasures.HalfLength, goal.Root.Transform.Position.X);
            var box = side.branka.box!.Bounds;
            Assert.True(goal.Mouth.Contains(box.Center), $"{box.Center} outside {goal.Mouth}");
        }
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(6f)]
    public void AShotIntoTheGoalStopsAtTheDrawnNetAndTheFocusRingStaysFlat(float aimHeight)
    {
        using var f = new PitchFixture();
        f.Place(new Vector3(80f, StadiumScenes.BallRadius, 0f));
        f.Ball.ShootTo(new Vector3(110f, aimHeight, 0f), 1.5f);
        f.Ball.IsFocused(true);
        f.Game.Step(180);

        // The net's back slopes from the roof's depth at the bar down to the full depth at the ground.
        static float DrawnDepth(float y) => GoalArt.RoofDepth + (MathX.Clamp01(1f - (y / PitchMeasures.GoalHeight)) * (PitchMeasures.GoalDepth - GoalArt.RoofDepth));
        // Recorded positions are the ball's centre, so the limit allows its radius and a further
        // 0.35. DrawnDepth gives the full goal depth at the ground and the roof's depth at the
        // bar; above the bar the clamp keeps it there.
        float slack = StadiumScenes.BallRadius + 0.35f;
        // Makes sure the ball really went in; otherwise the loop below could pass without judging
        // a single point.
        Assert.Contains(f.Track.Points, p => p.X > PitchMeasures.HalfLength + 1f);
        foreach (var p in f.Track.Points)
        {
            if (MathF.Abs(p.Z) < PitchMeasures.GoalWidth / 2f && p.X > PitchMeasures.HalfLength)
            {
                Assert.True(p.X - PitchMeasures.HalfLength < DrawnDepth(p.Y) + slack, $"the ball reached {p}, through the drawn net");
            }
        }

        // However the ball has rolled, its focus ring lies level under it.
        var ring = f.Ball.koliesko!.Transform;
        // The ring must stay level in world space and under the ball at the marker's fixed height,
        // so it may take over the ball's place but not its spin or height.
        Assert.Equal(Quaternion.Identity, ring.Rotation);
        Assert.Equal(f.Ball.Position.X, ring.Position.X, 3);
        Assert.Equal(f.Ball.Position.Z, ring.Position.Z, 3);
        Assert.Equal(BallTemplate.MarkerHeight, ring.Position.Y, 3);
    }
}
