/*
 * Collision geometry for spheres, capsules and boxes: one struct holds any of the three with its
 * world bounds, and a static class answers distance, contact, overlap and cast queries on it. A
 * sphere is stored as a capsule whose two ends coincide, so pairs of rounded shapes share one
 * segment-to-segment path, while pairs with a box work in the box's own frame. Contact picks a
 * routine from the two kinds, and Overlaps tries the bounds first. Cast begins with a signed
 * distance test at the origin, then traces a ray against the shape grown by the moving sphere's
 * radius. The queries keep no state between calls.
 */
using System.Numerics;

namespace Kelvanor.Engine;

internal enum ShapeKind : byte
{
    Sphere,
    Capsule,
    Box,
}

/// <summary>
/// A collider's shape in world space. Spheres and capsules are a core point or segment with a radius;
/// a box is a centre, three unit axes and half extents.
/// </summary>
internal struct WorldShape
{
    /// <summary>
    /// Decides which of the other fields mean anything; the queries branch on it before they read
    /// the radius or the axes.
    /// </summary>
    public ShapeKind Kind;
    public Vector3 Center;
    /// <summary>
    /// Ends of the core segment. Spheres and boxes set both to the centre, which lets segment code
    /// accept a sphere unchanged.
    /// </summary>
    public Vector3 A;
    public Vector3 B;
    /// <summary>
    /// Stays 0 for a box, whose size is in Half.
    /// </summary>
    public float Radius;
    /// <summary>
    /// Must be unit length and mutually perpendicular, because the local conversions below use
    /// plain dot products as the inverse rotation. Only boxes fill the axes; for other kinds they
    /// stay zero and the conversions would collapse to zero.
    /// </summary>
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 Half;
    /// <summary>
    /// World bounds, stored rather than derived on demand, so a change to the position, radius or
    /// extents must update them too.
    /// </summary>
    public Vector3 Min;
    public Vector3 Max;

    public static WorldShape Sphere(Vector3 center, float radius) => new()
    {
        Kind = ShapeKind.Sphere,
        Center = center,
        A = center,
        B = center,
        Radius = radius,
        Min = center - new Vector3(radius),
        Max = center + new Vector3(radius),
    };

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius) => new()
    {
        Kind = ShapeKind.Capsule,
        Center = (a + b) * 0.5f,
        A = a,
        B = b,
        Radius = radius,
        Min = Vector3.Min(a, b) - new Vector3(radius),
        Max = Vector3.Max(a, b) + new Vector3(radius),
    };

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 half) =>
        Box(center, Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation), Vector3.Transform(Vector3.UnitZ, rotation), half);

    public static WorldShape Box(Vector3 center, Vector3 ax, Vector3 ay, Vector3 az, Vector3 half)
    {
        // Each rotated half axis adds its absolute reach to the bounds. For half (1, 2, 3) turned
        // 90 degrees about Z, X and Y swap and ext is (2, 1, 3).
        var ext = Vector3.Abs(ax) * half.X + Vector3.Abs(ay) * half.Y + Vector3.Abs(az) * half.Z;
        return new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            A = center,
            B = center,
            AxisX = ax,
            AxisY = ay,
            AxisZ = az,
            Half = half,
            Min = center - ext,
            Max = center + ext,
        };
    }

    /// <summary>
    /// Moves every stored position, bounds included, without rebuilding the shape; axes and sizes
    /// do not depend on position. It mutates the struct, so call it on the variable itself, not on
    /// a copy.
    /// </summary>
    public void Translate(Vector3 d)
    {
        Center += d;
        A += d;
        B += d;
        Min += d;
        Max += d;
    }

    /// <summary>
    /// Projects the offset from the centre onto each axis, which undoes the rotation only while the
    /// axes are orthonormal. ToWorld is the inverse.
    /// </summary>
    public readonly Vector3 ToLocal(Vector3 p)
    {
        var d = p - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 LocalDirection(Vector3 d) => new(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));

    public readonly Vector3 ToWorldDirection(Vector3 l) => AxisX * l.X + AxisY * l.Y + AxisZ * l.Z;

    public readonly Vector3 ToWorld(Vector3 l) => Center + ToWorldDirection(l);

    /// <summary>
    /// The margin widens the gap allowed between the pair once per axis, not once per shape.
    /// Touching bounds count: with Max.X 1, o.Min.X 1.05 and margin 0.1, the X test passes.
    /// </summary>
    public readonly bool AabbOverlaps(in WorldShape o, float margin) =>
        Min.X <= o.Max.X + margin && Max.X + margin >= o.Min.X &&
        Min.Y <= o.Max.Y + margin && Max.Y + margin >= o.Min.Y &&
        Min.Z <= o.Max.Z + margin && Max.Z + margin >= o.Min.Z;
}

/// <summary>Where a cast first touches a shape.</summary>
internal struct CastHit
{
    public float Distance;
    public Vector3 Normal;
    public Vector3 Point;

    /// <summary>The cast started touching or inside the shape (distance 0).</summary>
    public bool StartedInside;
}

/// <summary>
/// Distances, contacts and casts between the three shapes. Everything is closed-form except a
/// capsule against a box, which minimises the box's signed distance along the capsule's segment.
/// </summary>
internal static class ShapeQueries
{
    /// <summary>
    /// Compared mostly with squared lengths, so a segment shorter than about 0.00003 units is
    /// treated as a point.
    /// </summary>
    private const float Tiny = 1e-9f;

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 < Tiny)
        {
            return a;
        }

        // The projection is clamped to stay on the segment. For a = (0,0,0), b = (4,0,0) and p =
        // (6,1,0) it is 24 / 16 = 1.5, clamped to 1, which gives b.
        float t = MathX.Clamp01(Vector3.Dot(p - a, ab) / len2);
        return a + ab * t;
    }

    /// <summary>Closest points between segments p1-q1 and p2-q2.</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared();
        float e = d2.LengthSquared();
        float f = Vector3.Dot(d2, r);
        float s, t;
        // Two points, as with a pair of spheres; returning here avoids dividing by a zero length
        // below.
        if (a <= Tiny && e <= Tiny)
        {
            c1 = p1;
            c2 = p2;
            return;
        }

        if (a <= Tiny)
        {
            // The first segment is a point, so the answer is its projection onto the second.
            s = 0f;
            t = MathX.Clamp01(f / e);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Tiny)
            {
                t = 0f;
                s = MathX.Clamp01(-c / a);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                // Equals a * e times the squared sine of the angle between the segments, so it
                // vanishes when they are parallel. Any s is then equally good on the infinite
                // lines, and 0 is taken before t is worked out.
                float denom = a * e - b * b;
                s = denom > Tiny ? MathX.Clamp01((b * f - c * e) / denom) : 0f;
                // The best t for the chosen s. When it leaves 0..1 it is pinned to that end, and s
                // must be solved again for the pinned end, or the pair would not be the closest.
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = MathX.Clamp01(-c / a);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = MathX.Clamp01((b - c) / a);
                }
            }
        }

        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>Signed distance from a point to a box: negative inside.</summary>
    public static float BoxDistance(in WorldShape box, Vector3 p)
    {
        var l = box.ToLocal(p);
        // Per axis, how far the point lies beyond the face; negative means within that slab. With
        // half (1,1,1), local (4,5,0) gives q = (3,4,-1) and distance 5, while local (0.5,0,0)
        // gives -0.5, the distance to the nearest face.
        var q = Vector3.Abs(l) - box.Half;
        var outside = Vector3.Max(q, Vector3.Zero);
        float inside = MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
        return outside.Length() + inside;
    }

    /// <summary>
    /// Signed distance from a point to a shape's surface, with the outward normal and the nearest
    /// surface point.
    /// </summary>
    public static float PointDistance(in WorldShape s, Vector3 p, out Vector3 normal, out Vector3 surface)
    {
        if (s.Kind != ShapeKind.Box)
        {
            var c = s.Kind == ShapeKind.Sphere ? s.Center : ClosestOnSegment(p, s.A, s.B);
            var d = p - c;
            float len = d.Length();
            // A point on the core itself has no direction to the surface, so dividing by its
            // length would give NaN.
            normal = len > 1e-6f ? d / len : FallbackNormal(s);
            surface = c + normal * s.Radius;
            return len - s.Radius;
        }

        var l = s.ToLocal(p);
        var q = Vector3.Abs(l) - s.Half;
        if (q.X > 0f || q.Y > 0f || q.Z > 0f)
        {
            // Clamping to the extents gives the nearest point on the box. If that point is too
            // close to p to give a direction, control falls through to the face choice below,
            // which needs no division.
            var clamped = Vector3.Clamp(l, -s.Half, s.Half);
            var closest = s.ToWorld(clamped);
            var d = p - closest;
            float len = d.Length();
            surface = closest;
            if (len > 1e-6f)
            {
                normal = d / len;
                return len;
            }
        }

        // Inside (or on the surface): the nearest face decides.
        int axis = q.X >= q.Y && q.X >= q.Z ? 0 : q.Y >= q.Z ? 1 : 2;
        float li = axis == 0 ? l.X : axis == 1 ? l.Y : l.Z;
        float qi = axis == 0 ? q.X : axis == 1 ? q.Y : q.Z;
        var ax = axis == 0 ? s.AxisX : axis == 1 ? s.AxisY : s.AxisZ;
        normal = li < 0f ? -ax : ax;
        // Here qi is zero or negative, so subtracting moves outward onto the face. With half
        // extent 1 and local 0.8, qi is -0.2 and the surface lies 0.2 further along the normal.
        surface = p - normal * qi;
        return qi;
    }

    private static Vector3 FallbackNormal(in WorldShape s)
    {
        if (s.Kind == ShapeKind.Capsule)
        {
            var axis = s.B - s.A;
            // Any direction perpendicular to the segment will do. The cross product with X
            // vanishes for a capsule lying along X, so Z is used for that case.
            var side = Vector3.Cross(axis, Vector3.UnitX);
            if (side.LengthSquared() < 1e-8f)
            {
                side = Vector3.Cross(axis, Vector3.UnitZ);
            }

            return Vector3.Normalize(side);
        }

        return Vector3.UnitY;
    }

    /// <summary>
    /// Contact between two shapes: the normal points from <paramref name="b"/> towards <paramref name="a"/>,
    /// depth is the penetration (negative: the gap between them), point lies between the surfaces.
    /// </summary>
    public static void Contact(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth, out Vector3 point)
    {
        if (a.Kind != ShapeKind.Box && b.Kind != ShapeKind.Box)
        {
            // Handles sphere-sphere, sphere-capsule and capsule-capsule alike, since a sphere's
            // segment has no length.
            ClosestSegmentSegment(a.A, a.B, b.A, b.B, out var ca, out var cb);
            var d = ca - cb;
            float len = d.Length();
            if (len > 1e-6f)
            {
                normal = d / len;
            }
            else
            {
                // The cores meet, so their difference gives no direction; the line between centres
                // stands in, then straight up when the centres coincide as well.
                var dc = a.Center - b.Center;
                normal = dc.LengthSquared() > 1e-12f ? Vector3.Normalize(dc) : Vector3.UnitY;
            }

            depth = a.Radius + b.Radius - len;
            // Midpoint of the two facing surface points. With unit spheres at x = 0 (b) and x =
            // 1.5 (a), the surfaces are at 1 and 0.5, so depth is 0.5 and the point is at 0.75.
            point = (cb + normal * b.Radius + ca - normal * a.Radius) * 0.5f;
            return;
        }

        if (b.Kind == ShapeKind.Box && a.Kind != ShapeKind.Box)
        {
            RoundedAgainstBox(a, b, out normal, out depth, out point);
            return;
        }

        if (a.Kind == ShapeKind.Box && b.Kind != ShapeKind.Box)
        {
            RoundedAgainstBox(b, a, out normal, out depth, out point);
            // The call had the shapes swapped, so its normal points from the box a towards b and
            // must be turned to keep the b-to-a rule. Depth and point do not depend on the order.
            normal = -normal;
            return;
        }

        BoxBox(a, b, out normal, out depth, out point);
    }

    /// <summary>True when the shapes touch or overlap.</summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b)
    {
        // Cheap rejection before the exact tests; bounds that only touch still go on, because
        // touching counts as overlap.
        if (!a.AabbOverlaps(b, 0f))
        {
            return false;
        }

        if (a.Kind == ShapeKind.Capsule && b.Kind == ShapeKind.Box)
        {
            return CapsuleOverlapsBox(a, b);
        }

        if (b.Kind == ShapeKind.Capsule && a.Kind == ShapeKind.Box)
        {
            return CapsuleOverlapsBox(b, a);
        }

        Contact(a, b, out _, out float depth, out _);
        return depth >= 0f;
    }

    /// <summary>A footballer in a zone: most answers come from the capsule's ends or its bounding sphere.</summary>
    private static bool CapsuleOverlapsBox(in WorldShape c, in WorldShape box)
    {
        float r = c.Radius;
        if (BoxDistance(box, c.A) <= r || BoxDistance(box, c.B) <= r)
        {
            return true;
        }

        // Signed distance changes by at most the distance moved, so no point of the segment can be
        // nearer than the centre's distance minus half the length. With radius 0.3 and length 1.2,
        // a centre more than 0.9 away settles it without the search.
        if (BoxDistance(box, c.Center) > r + Vector3.Distance(c.A, c.B) * 0.5f)
        {
            return false;
        }

        return BoxDistance(box, DeepestOnSegment(box, c.A, c.B)) <= r;
    }

    private static void RoundedAgainstBox(in WorldShape r, in WorldShape box, out Vector3 normal, out float depth, out Vector3 point)
    {
        var p = r.Center;
        if (r.Kind == ShapeKind.Capsule)
        {
            p = DeepestOnSegment(box, r.A, r.B);
        }

        float sd = PointDistance(box, p, out normal, out var surface);
        // A centre inside the box has negative distance, which adds to the depth: radius 0.5 at
        // -0.2 gives 0.7. The contact point is the nearest point on the box surface, not a
        // midpoint.
        depth = r.Radius - sd;
        point = surface;
    }

    /// <summary>The point of a segment with the smallest signed distance to a box (a convex function along it).</summary>
    private static Vector3 DeepestOnSegment(in WorldShape box, Vector3 a, Vector3 b)
    {
        // Golden-section search. This ratio makes the surviving probe land where the next step
        // needs one, so each step costs one new distance. After 28 steps the interval is about
        // 0.0000014 of the segment.
        const float Ratio = 0.618034f;
        float lo = 0f, hi = 1f;
        float x1 = hi - Ratio * (hi - lo);
        float x2 = lo + Ratio * (hi - lo);
        float f1 = BoxDistance(box, Vector3.Lerp(a, b, x1));
        float f2 = BoxDistance(box, Vector3.Lerp(a, b, x2));
        for (int i = 0; i < 28; i++)
        {
            // With a convex function the minimum cannot lie beyond the worse probe, so that side
            // is cut off.
            if (f1 <= f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - Ratio * (hi - lo);
                f1 = BoxDistance(box, Vector3.Lerp(a, b, x1));
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + Ratio * (hi - lo);
                f2 = BoxDistance(box, Vector3.Lerp(a, b, x2));
            }
        }

        float t = (lo + hi) * 0.5f;
        float fa = BoxDistance(box, a);
        float fb = BoxDistance(box, b);
        float ft = BoxDistance(box, Vector3.Lerp(a, b, t));
        // The search only closes in on the ends without reaching them, so both are compared
        // directly. Ties go to an end, a first.
        return fa <= ft && fa <= fb ? a : fb <= ft ? b : Vector3.Lerp(a, b, t);
    }

    /// <summary>Separating-axis test of two boxes; depth is the smallest overlap over the fifteen axes.</summary>
    private static void BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth, out Vector3 point)
    {
        var d = a.Center - b.Center;
        // Starts at the largest score so that the first axis tried replaces it.
        var best = new AxisChoice { Score = float.MaxValue, Depth = float.MaxValue, Normal = Vector3.UnitY };
        Span<Vector3> axesA = stackalloc Vector3[3] { a.AxisX, a.AxisY, a.AxisZ };
        Span<Vector3> axesB = stackalloc Vector3[3] { b.AxisX, b.AxisY, b.AxisZ };
        for (int i = 0; i < 3; i++)
        {
            // Face axes go before edge axes, and TryAxis replaces only on a strictly lower score,
            // so an exact tie keeps the earlier axis.
            TryAxis(axesA[i], a, b, d, 1f, ref best);
            TryAxis(axesB[i], a, b, d, 1f, ref best);
        }

        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(axesA[i], axesB[j]);
                float len2 = axis.LengthSquared();
                // Parallel edges give a zero cross product, which cannot be normalised and adds no
                // direction the face axes lack.
                if (len2 > 1e-6f)
                {
                    // Edge axes are slightly penalised so that resting faces keep face normals.
                    TryAxis(axis / MathF.Sqrt(len2), a, b, d, 1.05f, ref best);
                }
            }
        }

        normal = best.Normal;
        depth = best.Depth;
        // Each centre is clamped into the other box and the two results are averaged. This gives
        // one representative point, not a set of contact corners.
        var onB = b.ToWorld(Vector3.Clamp(b.ToLocal(a.Center), -b.Half, b.Half));
        var onA = a.ToWorld(Vector3.Clamp(a.ToLocal(b.Center), -a.Half, a.Half));
        point = (onA + onB) * 0.5f;
    }

    /// <summary>
    /// Score ranks the axes and includes the bias; Depth keeps the true overlap, so the edge
    /// penalty never reaches the caller.
    /// </summary>
    private struct AxisChoice
    {
        public float Score;
        public float Depth;
        public Vector3 Normal;
    }

    private static void TryAxis(Vector3 axis, in WorldShape a, in WorldShape b, Vector3 d, float bias, ref AxisChoice best)
    {
        // Half the length of the box's shadow on the axis. The boxes are apart on this axis when
        // the centre distance exceeds ra + rb.
        float ra = a.Half.X * MathF.Abs(Vector3.Dot(a.AxisX, axis)) + a.Half.Y * MathF.Abs(Vector3.Dot(a.AxisY, axis)) + a.Half.Z * MathF.Abs(Vector3.Dot(a.AxisZ, axis));
        float rb = b.Half.X * MathF.Abs(Vector3.Dot(b.AxisX, axis)) + b.Half.Y * MathF.Abs(Vector3.Dot(b.AxisY, axis)) + b.Half.Z * MathF.Abs(Vector3.Dot(b.AxisZ, axis));
        float dist = Vector3.Dot(d, axis);
        float overlap = ra + rb - MathF.Abs(dist);
        // An edge overlap of 0.096 scores 0.1008 and loses to a face overlap of 0.1. Negative
        // overlaps stay unscaled, since multiplying a gap by 1.05 would make it more negative and
        // favour the edge.
        float score = overlap >= 0f ? overlap * bias : overlap;
        if (score < best.Score)
        {
            best.Score = score;
            best.Depth = overlap;
            // The cross products and box axes have arbitrary sign; this turns the winner to point
            // from b towards a.
            best.Normal = dist >= 0f ? axis : -axis;
        }
    }

    /// <summary>
    /// Moves a sphere of <paramref name="radius"/> (0 for a ray) from <paramref name="origin"/> along the
    /// unit <paramref name="dir"/> and reports where it first touches the shape within <paramref name="maxDistance"/>.
    /// </summary>
    public static bool Cast(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, float radius, out CastHit hit)
    {
        hit = default;
        // Sweeping a sphere equals tracing a ray against the shape grown by its radius, so a start
        // within that radius already touches. It is reported at distance 0, and maxDistance plays
        // no part.
        float start = PointDistance(s, origin, out var n0, out var surf0) - radius;
        if (start <= 0f)
        {
            hit.StartedInside = true;
            hit.Normal = n0;
            hit.Point = surf0;
            return true;
        }

        float t;
        Vector3 n;
        switch (s.Kind)
        {
            case ShapeKind.Sphere:
                if (!RaySphere(origin, dir, s.Center, s.Radius + radius, maxDistance, out t))
                {
                    return false;
                }

                n = Vector3.Normalize(origin + dir * t - s.Center);
                break;
            case ShapeKind.Capsule:
                if (!RayCapsule(origin, dir, s.A, s.B, s.Radius + radius, maxDistance, out t, out n))
                {
                    return false;
                }

                break;
            default:
                if (!RayRoundedBox(s, origin, dir, radius, maxDistance, out t, out n))
                {
                    return false;
                }

                break;
        }

        hit.Distance = t;
        hit.Normal = n;
        // Steps back from the moving sphere's centre to the shape's own surface. Radius 0.5 sent
        // along +X from x = -5 at a unit sphere at 0 stops after 3.5 with its centre at -1.5, so
        // the point is at -1.
        hit.Point = origin + dir * t - n * radius;
        return true;
    }

    /// <summary>
    /// Solves t² + 2bt + cc = 0, which relies on d being unit length. For the offset (-5,0,0) and r
    /// = 1.5, b is -5, cc is 22.75 and disc is 2.25, so t is 5 - 1.5 = 3.5.
    /// </summary>
    private static bool RaySphere(Vector3 o, Vector3 d, Vector3 c, float r, float maxT, out float t)
    {
        var m = o - c;
        float b = Vector3.Dot(m, d);
        float cc = m.LengthSquared() - r * r;
        t = 0f;
        // Outside the sphere and heading away from it, so both roots lie behind the start.
        if (cc > 0f && b > 0f)
        {
            return false;
        }

        float disc = b * b - cc;
        if (disc < 0f)
        {
            return false;
        }

        // A start inside the sphere has a negative entry root, which becomes 0.
        t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        return t <= maxT;
    }

    private static bool RayCapsule(Vector3 o, Vector3 d, Vector3 a, Vector3 b, float r, float maxT, out float t, out Vector3 n)
    {
        var m = b - a;
        float mm = m.LengthSquared();
        t = 0f;
        n = default;
        if (mm < Tiny)
        {
            return RayCapSphere(o, d, a, r, maxT, ref t, ref n, false);
        }

        var w = o - a;
        float md = Vector3.Dot(m, d);
        float mw = Vector3.Dot(m, w);
        // The squared axis length times the squared sine of the angle to the ray; near zero the
        // side's quadratic would divide by almost nothing.
        float qa = mm - md * md;
        if (qa < 1e-7f * mm)
        {
            // Along the axis: only the end caps can be met first.
            bool hitA = RayCapSphere(o, d, a, r, maxT, ref t, ref n, false);
            return RayCapSphere(o, d, b, r, maxT, ref t, ref n, hitA);
        }

        float qb = mm * Vector3.Dot(d, w) - md * mw;
        float qc = mm * (w.LengthSquared() - r * r) - mw * mw;
        float disc = qb * qb - qa * qc;
        // The caps lie within the infinite cylinder, so a ray that misses it misses the whole
        // capsule.
        if (disc < 0f)
        {
            return false;
        }

        float t0 = (-qb - MathF.Sqrt(disc)) / qa;
        // The cylinder's entry is behind the start. From a start outside the capsule, only a cap
        // can still be met first.
        if (t0 < 0f)
        {
            bool hitA = RayCapSphere(o, d, a, r, maxT, ref t, ref n, false);
            return RayCapSphere(o, d, b, r, maxT, ref t, ref n, hitA);
        }

        // Where the entry point falls along the axis, 0 at a and 1 at b. For an axis from y = 0 to
        // y = 2, an entry at y = 3 gives 1.5, so only b's cap can be hit.
        float s = (mw + t0 * md) / mm;
        if (s < 0f)
        {
            return RayCapSphere(o, d, a, r, maxT, ref t, ref n, false);
        }

        if (s > 1f)
        {
            return RayCapSphere(o, d, b, r, maxT, ref t, ref n, false);
        }

        if (t0 > maxT)
        {
            return false;
        }

        t = t0;
        var p = o + d * t0;
        n = Vector3.Normalize(p - (a + m * s));
        return true;
    }

    /// <summary>
    /// Folds one cap into a running nearest hit. When have is true, t and n hold an earlier hit,
    /// and a miss or a farther cap leaves them alone and still returns true.
    /// </summary>
    private static bool RayCapSphere(Vector3 o, Vector3 d, Vector3 c, float r, float maxT, ref float t, ref Vector3 n, bool have)
    {
        if (!RaySphere(o, d, c, r, maxT, out float ts) || (have && ts >= t))
        {
            return have;
        }

        t = ts;
        n = Vector3.Normalize(o + d * ts - c);
        return true;
    }

    /// <summary>A ray against a box grown by <paramref name="r"/> with rounded edges and corners, in the box's frame.</summary>
    private static bool RayRoundedBox(in WorldShape box, Vector3 origin, Vector3 dir, float r, float maxT, out float t, out Vector3 n)
    {
        var lo = box.ToLocal(origin);
        var ld = box.LocalDirection(dir);
        // The sharp-cornered grown box encloses the rounded one, so missing it is a sure miss; a
        // hit near an edge or corner still needs refining.
        var e = box.Half + new Vector3(r);
        float tEnter = float.NegativeInfinity, tExit = float.PositiveInfinity;
        int axis = -1;
        t = 0f;
        n = default;
        for (int i = 0; i < 3; i++)
        {
            float oi = lo[i], di = ld[i], ei = e[i];
            if (MathF.Abs(di) < 1e-12f)
            {
                // A ray parallel to this pair of faces never crosses them: it is either outside
                // for good or not limited by them.
                if (MathF.Abs(oi) > ei)
                {
                    return false;
                }

                continue;
            }

            float t1 = (-ei - oi) / di;
            float t2 = (ei - oi) / di;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            // The ray is inside the box only once it has entered every slab, so the latest entry
            // counts, and its axis names the face hit.
            if (t1 > tEnter)
            {
                tEnter = t1;
                axis = i;
            }

            tExit = MathF.Min(tExit, t2);
            if (tEnter > tExit)
            {
                return false;
            }
        }

        if (tExit < 0f || tEnter > maxT || axis < 0)
        {
            return false;
        }

        Vector3 ln;
        if (tEnter < 0f)
        {
            // Starts inside the grown box but clear of the rounded one: only edges and corners are near.
            if (r <= 0f || !RayBoxEdges(box, lo, ld, r, maxT, 0b111, Vector3.Zero, out t, out ln, true))
            {
                return false;
            }
        }
        else
        {
            var q = lo + ld * tEnter;
            int outside = 0;
            int count = 0;
            for (int i = 0; i < 3; i++)
            {
                // Marks the axes on which the entry point lies past the original box. With half 1,
                // r 0.5 and q = (-1.5, 0.3, 1.2) the bits are 0b101, so the ray came in beside an
                // edge running along Y.
                if (MathF.Abs(q[i]) > box.Half[i])
                {
                    outside |= 1 << i;
                    count++;
                }
            }

            // Past the original box on at most one axis, the grown face is flat, so the slab
            // result is exact.
            if (r <= 0f || count <= 1)
            {
                t = tEnter;
                ln = default;
                ln[axis] = q[axis] < 0f ? -1f : 1f;
            }
            else if (!RayBoxEdges(box, lo, ld, r, maxT, outside, q, out t, out ln, false))
            {
                return false;
            }
        }

        n = box.ToWorldDirection(ln);
        return true;
    }

    /// <summary>
    /// Casts against the edge capsules of a box in its own frame. With <paramref name="all"/> every edge is
    /// tried; otherwise only the edges next to the region that <paramref name="outside"/> names.
    /// </summary>
    private static bool RayBoxEdges(in WorldShape box, Vector3 lo, Vector3 ld, float r, float maxT, int outside, Vector3 q, out float t, out Vector3 ln, bool all)
    {
        t = 0f;
        ln = default;
        bool have = false;
        var h = box.Half;
        for (int k = 0; k < 3; k++)
        {
            // k is the direction the edge runs and i, j are the axes across it. The edge qualifies
            // only when both are outside, which leaves one edge for two set bits and the three
            // edges meeting at a corner for three.
            int i = (k + 1) % 3, j = (k + 2) % 3;
            if (!all && ((outside >> i) & 1) == 0)
            {
                continue;
            }

            if (!all && ((outside >> j) & 1) == 0)
            {
                continue;
            }

            for (int si = -1; si <= 1; si += 2)
            {
                for (int sj = -1; sj <= 1; sj += 2)
                {
                    // The signs of the entry point choose which of the four parallel edges is next
                    // to it.
                    if (!all && (MathF.Sign(q[i]) != si || MathF.Sign(q[j]) != sj))
                    {
                        continue;
                    }

                    Vector3 a = default, b = default;
                    // The capsule runs the full length of the edge, so its end caps also round the
                    // corners.
                    a[i] = b[i] = si * h[i];
                    a[j] = b[j] = sj * h[j];
                    a[k] = -h[k];
                    b[k] = h[k];
                    if (RayCapsule(lo, ld, a, b, r, maxT, out float te, out var ne) && (!have || te < t))
                    {
                        have = true;
                        t = te;
                        ln = ne;
                    }
                }
            }
        }

        return have;
    }

    /// <summary>Reciprocal of a direction for <see cref="RayHitsAabb"/>; zero components give a huge finite value.</summary>
    public static Vector3 SafeInverse(Vector3 d) => new(SafeInverse(d.X), SafeInverse(d.Y), SafeInverse(d.Z));

    /// <summary>
    /// An infinite reciprocal times a zero offset would be NaN when the origin lies on a face
    /// plane; a huge finite value gives 0 there instead.
    /// </summary>
    private static float SafeInverse(float x) => MathF.Abs(x) < 1e-20f ? (x < 0f ? -1e30f : 1e30f) : 1f / x;

    /// <summary>Slab test of a ray against an axis-aligned box, for cheap rejection.</summary>
    public static bool RayHitsAabb(Vector3 min, Vector3 max, Vector3 o, Vector3 invDir, float maxT)
    {
        // The minimum and maximum sort the two crossings, since a negative direction reaches the
        // max face first. The distances are in units of the direction's length, and maxT must
        // match.
        float t1 = (min.X - o.X) * invDir.X, t2 = (max.X - o.X) * invDir.X;
        float tmin = MathF.Min(t1, t2), tmax = MathF.Max(t1, t2);
        t1 = (min.Y - o.Y) * invDir.Y;
        t2 = (max.Y - o.Y) * invDir.Y;
        tmin = MathF.Max(tmin, MathF.Min(t1, t2));
        tmax = MathF.Min(tmax, MathF.Max(t1, t2));
        t1 = (min.Z - o.Z) * invDir.Z;
        t2 = (max.Z - o.Z) * invDir.Z;
        tmin = MathF.Max(tmin, MathF.Min(t1, t2));
        tmax = MathF.Min(tmax, MathF.Max(t1, t2));
        // The max with 0 rejects a box wholly behind the origin while accepting an origin inside
        // it, where tmin is negative. Bounds at 2..4 along a unit X ray fail for maxT 1.5.
        return tmax >= MathF.Max(tmin, 0f) && tmin <= maxT;
    }
}
