/*
 * Fires hard shots in the real stadium and checks that posts, nets and line triggers catch them
 * even when the ball covers much ground in one physics step. Each test places the ball through
 * PitchFixture, shoots, steps the game for a few seconds, and only then looks at the result.
 * Collisions are judged from the positions FlightTrack recorded before each physics step, triggers
 * from the flags left on the ball.
 */
using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests.Match.Pitch;

/// <summary>Full-power shots meet posts, nets and line triggers: nothing is passed through at speed.</summary>
public sealed class ShotContainmentTests
{
    /// <summary>
    /// Distance between the post's axis and the ball's centre when their surfaces just touch.
    /// </summary>
    private const float Reach = StadiumScenes.PostRadius + StadiumScenes.BallRadius;
    /// <summary>
    /// Height up to which a post can stop the ball, two post radii above the goal's height.
    /// </summary>
    private const float PostTop = StadiumScenes.GoalHeight + StadiumScenes.PostRadius * 2f;

    public static TheoryData<float, float, float> PostShots => new()
    {
        // From x, z at the right goal's post at z (the near post, from angles and distances).
        { 80f, 13.75f, 13.75f },
        { 60f, 20f, 13.75f },
        { 85f, -5f, -13.75f },
        { 92f, -30f, -13.75f },
        { 40f, 0f, 13.75f },
    };

    [Theory]
    [MemberData(nameof(PostShots))]
    public void PostsStopFullPowerShots(float x, float z, float postZ)
    {
        using var f = new PitchFixture();
        f.Place(new Vector3(x, 0f, z));
        f.Ball.ShootTo(new Vector3(StadiumScenes.HalfLength, 1f, postZ), 1f);
        f.Game.Step(180);

        var post = new Vector2(StadiumScenes.HalfLength, postZ);
        var points = f.Track.Points;
        for (int i = 1; i < points.Count; i++)
        {
            var a = points[i - 1];
            var b = points[i];
            // A step with either end higher than the post's top plus the ball's radius is left
            // out, since there the ball may rightly pass over the post.
            if (a.Y > PostTop + StadiumScenes.BallRadius || b.Y > PostTop + StadiumScenes.BallRadius)
            {
                continue;
            }

            // Measured in plan against the whole path between two samples. A fast ball can be
            // clear of the post at both ends of a step and still have gone through it in between.
            float d = SegmentDistance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z), post);
            // The 0.05 allows for the ball sinking slightly into the post on contact.
            Assert.True(d > Reach - 0.05f, $"step {i} from {a} to {b} passes {d:0.000} from the post's axis");
        }
    }

    [Theory]
    [InlineData(76f, 0f, 100f, 3f, 0f)]
    [InlineData(90f, 8f, 100f, 1f, -10f)]
    [InlineData(88f, -12f, 100f, 6f, 11f)]
    [InlineData(95f, 0f, 100f, 0.5f, 0f)]
    public void NetsHoldFullPowerShots(float x, float z, float tx, float ty, float tz)
    {
        using var f = new PitchFixture();
        f.Place(new Vector3(x, 0f, z));
        f.Ball.ShootTo(new Vector3(tx, ty, tz), 1f);
        f.Game.Step(240);

        Assert.True(f.Ball._isInGoal, "the shot was not seen in the goal");
        Assert.True(f.Ball._brankaHit);
        Assert.Same(f.Stadium.Branka(FieldSide.Right), f.Ball._trafenaBrana);
        float back = StadiumScenes.HalfLength + StadiumScenes.NetDepth;
        foreach (var p in f.Track.Points)
        {
            // Only points between the posts and under the bar are judged, because a ball beside or
            // above the goal may go past the back net's X without touching it.
            if (MathF.Abs(p.Z) < StadiumScenes.GoalHalfWidth && p.Y < StadiumScenes.GoalHeight)
            {
                Assert.True(p.X < back, $"the ball reached {p}, through the back net");
            }
        }
    }

    /// <summary>Every line trigger notices a full-power shot across it, whichever line it is.</summary>
    [Theory]
    [InlineData(0f, 30f, 0f, 0f, 90f, "aut")]
    [InlineData(-40f, -35f, -40f, 0f, -90f, "aut")]
    [InlineData(80f, -30f, 130f, 0f, -30f, "behind")]
    [InlineData(-75f, 35f, -130f, 0f, 40f, "behind")]
    [InlineData(60f, 0f, 100f, 30f, 0f, "behind")]
    [InlineData(80f, 0f, 100f, 2f, 0f, "goal")]
    public void LineTriggersNoticeFullPowerShots(float x, float z, float tx, float ty, float tz, string expected)
    {
        using var f = new PitchFixture();
        f.Place(new Vector3(x, 0f, z));
        f.Ball.ShootTo(new Vector3(tx, ty, tz), 1f);
        f.Game.Step(240);

        switch (expected)
        {
            case "aut":
                Assert.True(f.Ball._isInAut);
                break;
            case "behind":
                Assert.True(f.Ball._isBehindGoal);
                Assert.False(f.Ball._isInGoal);
                // The sign of the target's X tells which end was shot at, so the shot at -130 must
                // name the left goal and the one over the bar at 100 the right.
                var end = tx < 0 ? FieldSide.Left : FieldSide.Right;
                Assert.Same(f.Stadium.Branka(end), f.Ball._behindGoalSpot!.Branka);
                break;
            // Takes "goal", the one remaining value in the rows.
            default:
                Assert.True(f.Ball._isInGoal);
                Assert.False(f.Ball._isBehindGoal);
                break;
        }
    }

    /// <summary>
    /// Shortest distance from p to the segment from a to b. With a (0, 0) and b (4, 0), the point
    /// (2, 1) projects to t 0.5 and gives 1, while (6, 0) projects to 1.5, is held to 1 and gives
    /// 2.
    /// </summary>
    private static float SegmentDistance(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        float len = ab.LengthSquared();
        // A ball at rest records the same point twice; t is then 0, which avoids dividing by zero
        // and measures from a.
        float t = len < 1e-9f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
        return Vector2.Distance(a + ab * t, p);
    }
}
