/*
 * Checks the geometry that sprites and lines hand to the renderer, without drawing anything. The
 * sprite tests ask for the four corners under given camera axes and compare them with the world
 * bounds and texture coordinates. The line tests fill a strip of left and right edge points for a
 * given eye and check width, direction, colour and texture coordinate. Each test first creates a
 * TestHost, whose scene the objects made by Sprite and Line need.
 */
using System.Numerics;

namespace Kelvanor.Engine.Tests.Rendering;

public class SpriteAndLineTests
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// Compares by the distance between the points, so the tolerance covers all three axes
    /// together.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    private static SpriteRenderer Sprite(Vector3 at, Quaternion rotation, SpriteFacing facing, Vector2 size)
    {
        var go = new GameObject("sprite");
        go.Transform.SetPositionAndRotation(at, rotation);
        var s = go.AddComponent<SpriteRenderer>();
        s.Facing = facing;
        s.Size = size;
        return s;
    }

    [Fact]
    public void A_flat_marker_turned_onto_the_ground_lies_level_with_its_top_where_the_object_faces_and_its_bounds_flat()
    {
        using var t = new TestHost();
        var s = Sprite(new Vector3(2f, 0.05f, 3f), MathX.Euler(90f, 90f, 0f), SpriteFacing.Flat, new Vector2(2f, 1f));

        // These camera axes must not affect a flat sprite: had the picture been spread along this
        // up axis, the corners would differ in height and fail the check below.
        var q = s.Corners(Vector3.UnitX, Vector3.UnitY);
        foreach (var p in new[] { q.P0, q.P1, q.P2, q.P3 })
        {
            Assert.Equal(0.05f, p.Y, 4);
        }

        // Yawed 90°, the object faces +x: the picture's top edge is half the height that way, its width along z.
        Near(new Vector3(2.5f, 0.05f, 3f), (q.P0 + q.P1) * 0.5f);
        Assert.Equal(2f, Vector3.Distance(q.P0, q.P1), 4);

        var b = s.WorldBounds;
        Near(new Vector3(2f, 0.05f, 3f), b.Center);
        // Half the height of 1 lies along x and half the width of 2 along z; the flat picture has
        // no thickness in y.
        Near(new Vector3(0.5f, 0f, 1f), b.Extents);
        Assert.False(s.CastShadows);
    }

    [Fact]
    public void A_billboard_stands_square_to_any_camera_at_its_scaled_size_and_its_bounds_hold_it_for_every_view()
    {
        using var t = new TestHost();
        // The object has a rotation of its own, which must not show: the corners are measured
        // against the camera's axes alone.
        var s = Sprite(new Vector3(1f, 5f, -2f), MathX.Euler(30f, 70f, 10f), SpriteFacing.Camera, new Vector2(2f, 1f));
        // The size of 2 by 1 becomes 2 * 1.5 = 3 wide and 1 * 2 = 2 high.
        s.Transform.LocalScale = new Vector3(1.5f, 2f, 1f);
        // Read once, before any view is chosen, because one box has to hold the picture whichever
        // way the camera turns it.
        var bounds = s.WorldBounds;

        foreach (var view in new[] { Quaternion.Identity, MathX.Euler(40f, 120f, 0f), MathX.Euler(-80f, 300f, 0f), MathX.Euler(10f, 45f, 25f) })
        {
            var right = Vector3.Transform(Vector3.UnitX, view);
            var up = Vector3.Transform(Vector3.UnitY, view);
            var forward = Vector3.Transform(Vector3.UnitZ, view);
            var q = s.Corners(right, up);

            // The corners run around the picture from the top left: P0 to P1 along the top, P3
            // below P0. P0 and P2 are therefore opposite, and their midpoint is the centre.
            Near(s.Transform.Position, (q.P0 + q.P2) * 0.5f);
            Assert.Equal(3f, Vector3.Dot(q.P1 - q.P0, right), 4);
            Assert.Equal(2f, Vector3.Dot(q.P0 - q.P3, up), 4);
            foreach (var p in new[] { q.P0, q.P1, q.P2, q.P3 })
            {
                // No corner lies nearer to the camera than the centre, so the picture is square to
                // the view.
                Assert.Equal(0f, Vector3.Dot(p - s.Transform.Position, forward), 4);
                Assert.True(bounds.Contains(p), $"{p} outside {bounds}");
            }
        }
    }

    /// <summary>
    /// The rect starts at 16 and is 32 wide in a texture of 64, so u runs from 0.25 to 0.75. Down
    /// the height of 32 it runs from 16 to 32, so v goes from 0.5 to 1. A flip exchanges the two
    /// ends and leaves the range as it is.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.25f, 0.5f, 0.75f, 1f)]
    [InlineData(true, false, 0.75f, 0.5f, 0.25f, 1f)]
    [InlineData(false, true, 0.25f, 1f, 0.75f, 0.5f)]
    [InlineData(true, true, 0.75f, 1f, 0.25f, 0.5f)]
    public void The_sprites_rect_becomes_texture_coordinates_from_the_top_and_flips_swap_their_ends(bool flipX, bool flipY, float u0, float v0, float u1, float v1)
    {
        using var t = new TestHost();
        var s = Sprite(Vector3.Zero, Quaternion.Identity, SpriteFacing.Flat, Vector2.One);
        s.Sprite = new Sprite(new Texture2D(64, 32)) { Rect = new Vector4(16, 16, 32, 16) };
        s.FlipX = flipX;
        s.FlipY = flipY;
        Assert.Equal(new Vector4(u0, v0, u1, v1), s.UvRect);
    }

    private static LineRenderer Line(params Vector3[] points)
    {
        var l = new GameObject("line").AddComponent<LineRenderer>();
        l.SetPositions(points);
        return l;
    }

    [Fact]
    public void A_strip_shows_its_width_to_the_eye_at_every_point_with_width_colour_and_texture_by_distance()
    {
        using var t = new TestHost();
        // A bend: 3 units along x, then 1 unit up z; the eye is above and behind.
        var l = Line(new Vector3(0, 0.1f, 0), new Vector3(3, 0.1f, 0), new Vector3(3, 0.1f, 1));
        l.StartWidth = 0.4f;
        l.EndWidth = 0f;
        l.StartColor = Color.White;
        l.EndColor = new Color(0f, 0f, 0f, 0f);
        var eye = new Vector3(1, 10, -8);
        var strip = new LineStripPoint[3];

        Assert.Equal(3, l.BuildStrip(eye, Vector3.UnitZ, false, strip));
        // Fractions of the length and not of the point count: the bend lies 3 units into a line of
        // 4, so 0.75 where counting points would give 0.5.
        float[] along = { 0f, 0.75f, 1f };
        // At the bend the direction is halfway between the two segments, so both share one edge
        // there.
        var tangents = new[] { Vector3.UnitX, Vector3.Normalize(new Vector3(1, 0, 1)), Vector3.UnitZ };
        for (int i = 0; i < 3; i++)
        {
            var p = l.GetPosition(i);
            var across = strip[i].Left - strip[i].Right;
            Near(p, (strip[i].Left + strip[i].Right) * 0.5f);
            // The width runs from 0.4 to 0 with distance: at the bend 0.4 * 0.25 = 0.1 remains.
            Assert.Equal(0.4f * (1f - along[i]), across.Length(), 4);
            // The edge stands at right angles to the line of sight and, below, to the line's own
            // direction, so the eye sees the strip at its full width.
            Assert.Equal(0f, Vector3.Dot(across, p - eye), 3);
            Assert.Equal(0f, Vector3.Dot(across, tangents[i]), 3);
            Assert.Equal(along[i], strip[i].U, 4);
            Assert.Equal(1f - along[i], strip[i].Color.A, 4);
        }

        // Seen from above, travelling +x, the left edge is the one towards +z.
        Assert.True(strip[0].Left.Z > strip[0].Right.Z);

        l.TextureMode = LineTextureMode.Tile;
        l.TileLength = 0.5f;
        l.BuildStrip(eye, Vector3.UnitZ, false, strip);
        // In tile mode U counts repeats: 3 / 0.5 = 6 at the bend and 4 / 0.5 = 8 at the end.
        Assert.Equal(new[] { 0f, 6f, 8f }, strip.Select(s => s.U).ToArray());
    }

    [Fact]
    public void Local_points_follow_the_object_and_the_bounds_take_half_the_wider_end()
    {
        using var t = new TestHost();
        var l = Line(Vector3.Zero, new Vector3(0, 0, 4));
        l.UseWorldSpace = false;
        l.StartWidth = 0.2f;
        l.EndWidth = 1f;
        // A yaw of 90° turns local +z to world +x, so the far point (0, 0, 4) ends up at (14, 0,
        // 0).
        l.Transform.SetPositionAndRotation(new Vector3(10, 0, 0), MathX.Euler(0, 90, 0));

        var b = l.WorldBounds;
        // Half of the wider end, 0.5, is added on all sides, even at the narrow end: x runs from
        // 10 - 0.5 to 14 + 0.5.
        Near(new Vector3(9.5f, -0.5f, -0.5f), b.Min);
        Near(new Vector3(14.5f, 0.5f, 0.5f), b.Max);

        var strip = new LineStripPoint[2];
        l.BuildStrip(new Vector3(12, 20, 0), -Vector3.UnitY, true, strip);
        Near(new Vector3(14, 0, 0), (strip[1].Left + strip[1].Right) * 0.5f);
        Assert.Equal(1f, Vector3.Distance(strip[1].Left, strip[1].Right), 4);
    }

    [Fact]
    public void Too_few_points_draw_nothing_and_a_line_aimed_at_the_eye_keeps_a_finite_width()
    {
        using var t = new TestHost();
        var strip = new LineStripPoint[3];
        var single = Line(Vector3.One);
        Assert.Equal(0, single.BuildStrip(Vector3.Zero, Vector3.UnitZ, false, strip));
        // SetPosition replaces an existing point and does not lengthen the line, so index 1 is out
        // of range with one point.
        Assert.Throws<ArgumentOutOfRangeException>(() => single.SetPosition(1, Vector3.Zero));

        // Straight away from an eye on its axis, then a repeated point.
        var l = Line(new Vector3(0, 0, 5), new Vector3(0, 0, 10), new Vector3(0, 0, 10));
        // The line runs along the line of sight, so the two give no sideways direction, and the
        // repeated point adds a segment without length. Either could turn into a division by zero.
        Assert.Equal(3, l.BuildStrip(Vector3.Zero, Vector3.UnitZ, false, strip));
        foreach (var s in strip)
        {
            // A NaN or an infinity in one coordinate carries through the sum, so one test covers
            // all six.
            Assert.True(float.IsFinite(s.Left.X + s.Left.Y + s.Left.Z + s.Right.X + s.Right.Y + s.Right.Z));
            // No width was set on this line, so 0.2 is what the renderer starts with.
            Assert.Equal(0.2f, Vector3.Distance(s.Left, s.Right), 4);
        }
    }
}
