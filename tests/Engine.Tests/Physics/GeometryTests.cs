/*
 * Checks ShapeQueries on random and hand-picked WorldShapes. RandomShape supplies spheres,
 * capsules and boxes in turn from a seeded generator, and Distance gives the slow reference that
 * marching and sampling rely on. Casts are compared with the first crossing found along the path,
 * contact depths with the nearest of many sampled points, and box overlaps with known reaches.
 */
using System.Numerics;

namespace Kelvanor.Engine.Tests.Physics;

/// <summary>The closed-form casts and contacts against brute force: marching and sampling with plain distance functions.</summary>
public class GeometryTests
{
    /// <summary>
    /// Negative inside a sphere or capsule, but 0 inside a box, where clamping leaves the point
    /// unchanged.
    /// </summary>
    private static float Distance(in WorldShape s, Vector3 p)
    {
        switch (s.Kind)
        {
            case ShapeKind.Sphere:
                return Vector3.Distance(p, s.Center) - s.Radius;
            case ShapeKind.Capsule:
                {
                    var ab = s.B - s.A;
                    // Clamping keeps the nearest point on the segment. A and B must differ, or the
                    // division gives NaN.
                    float t = Math.Clamp(Vector3.Dot(p - s.A, ab) / ab.LengthSquared(), 0f, 1f);
                    return Vector3.Distance(p, s.A + ab * t) - s.Radius;
                }

            default:
                {
                    var l = s.ToLocal(p);
                    var c = Vector3.Clamp(l, -s.Half, s.Half);
                    return Vector3.Distance(l, c); // only used from outside
                }
        }
    }

    private static WorldShape RandomShape(System.Random r, int i)
    {
        Vector3 V(float scale) => new((float)(r.NextDouble() * 2 - 1) * scale, (float)(r.NextDouble() * 2 - 1) * scale, (float)(r.NextDouble() * 2 - 1) * scale);
        // The w part is at least 0.1, so the quaternion can never have zero length. It is drawn
        // for each kind, used or not; changing the draws changes the cases that follow for a seed.
        var rot = Quaternion.Normalize(new Quaternion(V(1f), (float)r.NextDouble() + 0.1f));
        return (i % 3) switch
        {
            0 => WorldShape.Sphere(V(1f), 0.2f + (float)r.NextDouble()),
            1 => WorldShape.Capsule(V(1.5f), V(1.5f), 0.05f + (float)r.NextDouble() * 0.5f),
            _ => WorldShape.Box(V(1f), rot, new Vector3(0.05f, 0.05f, 0.05f) + Vector3.Abs(V(1.2f))),
        };
    }

    [Fact]
    public void SphereCastsMeetShapesWhereMarchingDoes()
    {
        var r = new System.Random(7);
        int hits = 0;
        for (int i = 0; i < 900; i++)
        {
            var shape = RandomShape(r, i);
            var origin = new Vector3((float)r.NextDouble() * 8 - 4, (float)r.NextDouble() * 8 - 4, 6f);
            var target = new Vector3((float)r.NextDouble() * 3 - 1.5f, (float)r.NextDouble() * 3 - 1.5f, (float)r.NextDouble() * 3 - 1.5f);
            var dir = Vector3.Normalize(target - origin);
            // Every fourth case is a plain ray with radius 0.
            float radius = i % 4 == 0 ? 0f : (float)r.NextDouble() * 0.6f;
            const float maxDistance = 15f;
            // Keeps to casts that start clear of the shape, as the StartedInside check below
            // requires.
            if (Distance(shape, origin) - radius <= 0f)
            {
                continue;
            }

            // March coarsely, then bisect the first crossing; also note how close the path ever comes.
            const float step = 0.01f;
            float? first = null;
            float closest = float.MaxValue;
            for (float t = step; t <= maxDistance; t += step)
            {
                float d = Distance(shape, origin + dir * t) - radius;
                closest = MathF.Min(closest, d);
                // Must accept equality: a box measures 0 inside, so a ray of radius 0 would never
                // cross with a strict test.
                if (d <= 0f)
                {
                    float lo = t - step, hi = t;
                    // Holds lo outside and hi touching or inside. Halving 0.01 24 times brings the
                    // width far below the tolerance used later.
                    for (int k = 0; k < 24; k++)
                    {
                        float mid = (lo + hi) * 0.5f;
                        if (Distance(shape, origin + dir * mid) - radius <= 0f)
                        {
                            hi = mid;
                        }
                        else
                        {
                            lo = mid;
                        }
                    }

                    first = hi;
                    break;
                }
            }

            bool hit = ShapeQueries.Cast(shape, origin, dir, maxDistance, radius, out var h);
            // The march can step over a very shallow touch, so a near miss proves nothing either
            // way.
            if (first is null && closest < 0.002f)
            {
                continue; // grazing: either answer is fair
            }

            Assert.True(hit == first.HasValue, $"case {i} ({shape.Kind}, r {radius}): cast {hit}, march {first}");
            if (hit)
            {
                hits++;
                Assert.False(h.StartedInside);
                Assert.InRange(h.Distance, first!.Value - 0.001f, first.Value + 0.001f);
                var centre = origin + dir * h.Distance;
                Assert.True(MathF.Abs(Distance(shape, centre) - radius) < 2e-3f, $"case {i}: centre not at contact");
                Assert.True(MathF.Abs(Distance(shape, h.Point)) < 2e-3f, $"case {i}: point not on the surface");
                Assert.True(Vector3.Dot(h.Normal, dir) < 0f, $"case {i}: normal faces away");
            }
        }

        // The lower bound keeps the test from passing with hardly any hits examined.
        Assert.InRange(hits, 150, 900);
    }

    [Fact]
    public void ContactDepthAgreesWithSampledDistance()
    {
        var r = new System.Random(11);
        for (int i = 0; i < 600; i++)
        {
            var a = RandomShape(r, i);
            if (a.Kind == ShapeKind.Box)
            {
                // Sampling needs a core segment and a radius, which a box lacks, so it becomes a
                // capsule along its own y axis.
                a = WorldShape.Capsule(a.Center - a.AxisY, a.Center + a.AxisY, 0.3f);
            }

            // The offset of 2 pairs sphere with box, capsule with sphere, and the converted
            // capsule with capsule.
            var b = RandomShape(r, i + 2); // sphere, capsule or box
            // Lifts b by up to 3, so that the cases include both overlaps and gaps.
            b.Translate(new Vector3(0f, (float)r.NextDouble() * 3f, 0f));
            ShapeQueries.Contact(a, b, out var n, out float depth, out _);

            // Sample the rounded shape a's core against b's surface.
            float best = float.MaxValue;
            for (int k = 0; k <= 2000; k++)
            {
                var p = Vector3.Lerp(a.A, a.B, k / 2000f);
                // Distance stops at 0 inside a box, so BoxDistance is used to measure how deep a
                // point lies.
                float d = b.Kind == ShapeKind.Box ? ShapeQueries.BoxDistance(b, p) : Distance(b, p);
                best = MathF.Min(best, d);
            }

            // Depth is negative across a gap: a radius of 0.3 with the core 0.5 away gives -0.2.
            float sampled = a.Radius - best;
            Assert.True(MathF.Abs(sampled - depth) < 3e-3f, $"case {i} ({a.Kind} on {b.Kind}): depth {depth}, sampled {sampled}");
            Assert.True(MathF.Abs(n.Length() - 1f) < 1e-4f);
        }
    }

    [Theory]
    [InlineData(0f, 2.0f, true)]
    [InlineData(0f, 2.01f, false)]
    [InlineData(45f, 2.4f, true)]
    [InlineData(45f, 2.45f, false)]
    public void BoxesTouchAcrossTheirFacesAndCorners(float yaw, float gap, bool touch)
    {
        // Two unit-half boxes along x; turned by 45° the second reaches sqrt(2) instead of 1.
        var a = WorldShape.Box(Vector3.Zero, Quaternion.Identity, Vector3.One);
        // The gap is between centres: unturned boxes meet at 1 + 1 = 2, where exact touching
        // counts, and turned ones at 1 + 1.414 = 2.414.
        var b = WorldShape.Box(new Vector3(gap, 0f, 0f), MathX.Euler(0f, yaw, 0f), Vector3.One);
        Assert.Equal(touch, ShapeQueries.Overlaps(a, b));
        ShapeQueries.Contact(a, b, out var n, out _, out _);
        // The normal points from the second box to the first, and must do so even when they are
        // apart.
        Assert.True(Vector3.Distance(n, -Vector3.UnitX) < 1e-4f);
    }
}
