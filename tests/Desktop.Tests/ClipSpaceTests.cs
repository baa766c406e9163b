/*
 * Checks the clip-space maths behind drawing: depth range, screen directions, winding, mirroring,
 * frustum culling, size in pixels and pixel rectangles. The constructor starts a host, loads a
 * scene with one camera and steps it once. Tests that need a view then pose that camera and build
 * the matrix through ViewProjection. xUnit makes a new instance of the class for each test, so one
 * test's camera settings don't reach the next.
 */
using System.Numerics;
using Kelvanor.Desktop.Rendering;
using Kelvanor.Engine;

namespace Kelvanor.Desktop.Tests;

public sealed class ClipSpaceTests : IDisposable
{
    private readonly Host host = new(new HostOptions { Seed = 1, ThrowOnError = true, ScreenWidth = 1280, ScreenHeight = 720 });
    private readonly Camera camera;

    public ClipSpaceTests()
    {
        Camera? made = null;
        // The scene callback must have run by the time LoadNow returns, because the camera it
        // makes is read right afterwards.
        host.Scenes.LoadNow("test", _ =>
        {
            var go = new GameObject("camera");
            made = go.AddComponent<Camera>();
        });
        camera = made!;
        host.Step(1f / 60f, default);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Built anew on each call, because a matrix taken before the camera moves still describes the
    /// old pose.
    /// </summary>
    private Matrix4x4 ViewProjection() => ClipSpace.ViewProjection(camera.ViewMatrix, camera.ProjectionMatrix);

    [Fact]
    public void Depth_runs_from_minus_one_at_the_near_plane_to_one_at_the_far_plane()
    {
        camera.NearClip = 0.5f;
        camera.FarClip = 100f;
        // Perspective and orthographic projections must agree on the depth range. The camera keeps
        // its starting pose, so a point's z is its distance ahead, and the two points lie exactly
        // on the near and far planes.
        foreach (bool ortho in new[] { false, true })
        {
            camera.Orthographic = ortho;
            var vp = ViewProjection();
            Assert.Equal(-1f, ClipSpace.ToNdc(new Vector3(0, 0, 0.5f), vp).Z, 4);
            Assert.Equal(1f, ClipSpace.ToNdc(new Vector3(0, 0, 100f), vp).Z, 4);
        }
    }

    [Fact]
    public void Right_is_right_and_up_is_up_on_screen_for_any_camera_turn()
    {
        // The downward or upward tilt stays at 20 degrees while the yaw varies; 215 is no quarter
        // turn, so swapped or negated axes can't cancel out by luck.
        foreach (float yaw in new[] { 0f, 90f, 215f })
        {
            camera.Transform.Rotation = MathX.Euler(20, yaw, 0);
            camera.Transform.Position = new Vector3(3, 4, -5);
            var vp = ViewProjection();
            // The reference point lies ten units ahead, well in front of the eye. A one-unit step
            // to the camera's right must raise X by more than 0.01 and leave Y within 0.001, and a
            // step up the reverse.
            var ahead = camera.Transform.Position + camera.Transform.Forward * 10f;
            var right = ClipSpace.ToNdc(ahead + camera.Transform.Right, vp);
            var up = ClipSpace.ToNdc(ahead + camera.Transform.Up, vp);
            var centre = ClipSpace.ToNdc(ahead, vp);
            Assert.True(right.X > centre.X + 0.01f && MathF.Abs(right.Y - centre.Y) < 1e-3f);
            Assert.True(up.Y > centre.Y + 0.01f && MathF.Abs(up.X - centre.X) < 1e-3f);
        }
    }

    [Fact]
    public void A_face_wound_clockwise_from_the_front_shows_clockwise_on_screen()
    {
        // A quad at z = 5 facing the camera (its front looks along -z), wound clockwise as seen
        // from that front: top-left, top-right, bottom-right.
        var a = new Vector3(-1, 1, 5);
        var b = new Vector3(1, 1, 5);
        var c = new Vector3(1, -1, 5);
        var vp = ViewProjection();
        Assert.True(ClipSpace.IsClockwiseOnScreen(a, b, c, vp));
        // Its back (seen from behind) turns anticlockwise, so culling back faces hides it.
        camera.Transform.Position = new Vector3(0, 0, 10);
        camera.Transform.Rotation = MathX.Euler(0, 180, 0);
        Assert.False(ClipSpace.IsClockwiseOnScreen(a, b, c, ViewProjection()));
    }

    [Fact]
    public void Mirroring_models_are_recognised_so_their_culling_can_flip()
    {
        // Positive scales with a rotation keep the handedness, as the determinant is 2 x 3 x 4 =
        // 24; negating one axis alone makes it -1.
        Assert.False(ClipSpace.Mirrors(Matrix4x4.CreateScale(2, 3, 4) * Matrix4x4.CreateRotationY(1)));
        Assert.True(ClipSpace.Mirrors(Matrix4x4.CreateScale(-1, 1, 1)));
        var mirrored = Matrix4x4.CreateScale(-1, 1, 1);
        var a = Vector3.Transform(new Vector3(-1, 1, 5), mirrored);
        var b = Vector3.Transform(new Vector3(1, 1, 5), mirrored);
        var c = Vector3.Transform(new Vector3(1, -1, 5), mirrored);
        // These are the corners of the winding test, clockwise there. With x negated they turn
        // anticlockwise, so unchanged culling would hide the front of a mirrored model.
        Assert.False(ClipSpace.IsClockwiseOnScreen(a, b, c, ViewProjection()));
    }

    [Fact]
    public void Frustum_keeps_what_is_in_view_and_drops_what_is_behind_or_beside()
    {
        var f = new Frustum(ViewProjection());
        Assert.True(f.Intersects(new Bounds(new Vector3(0, 0, 20), Vector3.One)));
        // A box centred on the eye is partly ahead of it, so it must be kept although its centre
        // is not in view.
        Assert.True(f.Intersects(new Bounds(new Vector3(0, 0, 0), Vector3.One)));
        Assert.False(f.Intersects(new Bounds(new Vector3(0, 0, -5), Vector3.One)));
        Assert.False(f.Intersects(new Bounds(new Vector3(60, 0, 20), Vector3.One)));
        Assert.False(f.Intersects(new Bounds(new Vector3(0, 0, 2000), Vector3.One)));
    }

    /// <summary>
    /// A four-unit figure's height on a 720-pixel screen: through the match's broadcast camera (45
    /// degrees, some 84 away) a far footballer; behind the penalty spot (40 degrees, 18 away) a close
    /// one; from an orthographic camera the same anywhere; at or behind the eye, filling the view.
    /// </summary>
    [Theory]
    [InlineData(false, 45f, 84f, 41.4f)]
    [InlineData(false, 40f, 18f, 219.8f)]
    [InlineData(true, 0f, 300f, 288f)]
    [InlineData(true, 0f, 3f, 288f)]
    public void A_figure_stands_as_many_pixels_tall_as_the_camera_shows_him(bool ortho, float fov, float distance, float pixels)
    {
        camera.Orthographic = ortho;
        camera.OrthographicSize = 5f;
        camera.FieldOfView = fov;
        camera.FarClip = 900f;
        camera.Transform.Rotation = MathX.Euler(35, 20, 0);
        camera.Transform.Position = new Vector3(3, 46, -70);
        // The step along the camera's up axis moves the figure off the centre of the view but
        // leaves its depth equal to distance, which is what the expected heights are worked from.
        var centre = camera.Transform.Position + camera.Transform.Forward * distance + camera.Transform.Up * 2f;
        // In perspective, pixels per unit at depth 1 are 720 / (2 x tan(fov / 2)): 869.1 at 45
        // degrees, so 4 units at depth 84 give 41.4. In orthographic view, size 5 shows 10 units,
        // so 72 pixels a unit and 288 for the figure at any distance.
        float perUnit = ClipSpace.PixelsPerUnit(camera.ProjectionMatrix, 720);
        Assert.Equal(pixels, ClipSpace.PixelsTall(centre, 4f, ViewProjection(), perUnit), 0.5f);
        if (!ortho)
        {
            // Five units behind the eye, a plain division by depth would give a negative height;
            // the result must be larger than the screen instead.
            var behind = camera.Transform.Position - camera.Transform.Forward * 5f;
            Assert.True(ClipSpace.PixelsTall(behind, 4f, ViewProjection(), perUnit) > 1000f);
        }
    }

    [Fact]
    public void Viewports_and_scissors_turn_into_bottom_left_pixels()
    {
        Assert.Equal((0, 0, 1280, 720), ClipSpace.ViewportPixels(new Vector4(0, 0, 1, 1), 1280, 720));
        Assert.Equal((640, 360, 640, 360), ClipSpace.ViewportPixels(new Vector4(0.5f, 0.5f, 0.5f, 0.5f), 1280, 720));
        // A viewport that starts at 1.2 x 1280 = 1536 is clamped to the right edge and left with
        // zero width, not a negative one.
        Assert.Equal((1280, 0, 0, 720), ClipSpace.ViewportPixels(new Vector4(1.2f, 0, 1, 1), 1280, 720));
        // A clip rectangle 100 px from the top, 50 high, in a 720 px target starts 570 px from the bottom.
        Assert.Equal((10, 570, 200, 50), ClipSpace.ScissorFromTopLeft(new Vector4(10, 100, 200, 50), 720));
    }
}
