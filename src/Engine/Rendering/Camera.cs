using System.Numerics;

namespace Kelvanor.Engine;

public enum CameraClearFlags
{
    Skybox = 1,
    SolidColor = 2,
    Depth = 3,
    Nothing = 4,
}

/// <summary>A ray with an origin and a unit direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}

/// <summary>
/// Looks along its +z. Perspective or orthographic; draws into a viewport rectangle given in 0..1
/// with the origin at the bottom left. Screen points are pixels with the origin at the bottom left.
/// </summary>
public sealed class Camera : Behaviour
{
    private float depth;

    public float FieldOfView { get; set; } = 60f;

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public float Depth
    {
        get => depth;
        set
        {
            depth = value;
            Host.Current?.FindSystem<RenderWorld>()?.SortCameras();
        }
    }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color BackgroundColor { get; set; } = Color.Hex("#1a2440");

    /// <summary>Bit mask of the layers this camera draws.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Viewport x, y, width, height in 0..1, origin bottom left.</summary>
    public Vector4 Rect { get; set; } = new(0, 0, 1, 1);

    /// <summary>The first live camera tagged "MainCamera".</summary>
    public static Camera? Main
    {
        get
        {
            var world = Host.Current?.FindSystem<RenderWorld>();
            if (world is null)
            {
                return null;
            }

            // Indexed: the list's interface enumerator would allocate, and game code asks for this every frame.
            var cameras = world.Cameras;
            for (int i = 0; i < cameras.Count; i++)
            {
                if (cameras[i].GameObject.CompareTag("MainCamera"))
                {
                    return cameras[i];
                }
            }

            return null;
        }
    }

    public int PixelWidth => Math.Max(1, (int)(Screen.Width * Rect.Z));

    public int PixelHeight => Math.Max(1, (int)(Screen.Height * Rect.W));

    public float Aspect => (float)PixelWidth / PixelHeight;

    protected internal override void OnEnable() => Host.GetSystem<RenderWorld>().Add(this);

    protected internal override void OnDisable() => Host.GetSystem<RenderWorld>().Remove(this);

    private static Host Host => Kelvanor.Engine.Host.Require();

    /// <summary>World to view space: x right, y up, z forward (left-handed, like the world).</summary>
    public Matrix4x4 ViewMatrix => Transform.WorldToLocalRigid();

    /// <summary>View space to clip space with z forward and depth in 0..1.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            if (Orthographic)
            {
                float h = OrthographicSize;
                float w = h * Aspect;
                return new Matrix4x4(
                    1f / w, 0, 0, 0,
                    0, 1f / h, 0, 0,
                    0, 0, 1f / (FarClip - NearClip), 0,
                    0, 0, -NearClip / (FarClip - NearClip), 1);
            }

            float f = 1f / MathF.Tan(FieldOfView * MathX.Deg2Rad * 0.5f);
            float q = FarClip / (FarClip - NearClip);
            return new Matrix4x4(
                f / Aspect, 0, 0, 0,
                0, f, 0, 0,
                0, 0, q, 1,
                0, 0, -q * NearClip, 0);
        }
    }

    /// <summary>World point to screen pixels (origin bottom left); z is the distance along the view.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3((Rect.X + v.X * Rect.Z) * Screen.Width, (Rect.Y + v.Y * Rect.W) * Screen.Height, v.Z);
    }

    /// <summary>World point to viewport coordinates in 0..1 (origin bottom left); z is the distance along the view.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        float w = Orthographic ? 1f : (MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W);
        return new Vector3(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f, view.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var ray = ViewportPointToRay(viewport);
        if (Orthographic)
        {
            return ray.Origin + ray.Direction * (viewport.Z - NearClip);
        }

        float cos = Vector3.Dot(ray.Direction, Transform.Forward);
        return ray.Origin + ray.Direction * (viewport.Z / MathF.Max(cos, 1e-4f));
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3((screen.X / Screen.Width - Rect.X) / Rect.Z, (screen.Y / Screen.Height - Rect.Y) / Rect.W, screen.Z));

    public Ray ScreenPointToRay(Vector2 screen) =>
        ViewportPointToRay(new Vector3((screen.X / Screen.Width - Rect.X) / Rect.Z, (screen.Y / Screen.Height - Rect.Y) / Rect.W, 0));

    public Ray ViewportPointToRay(Vector3 viewport)
    {
        float nx = viewport.X * 2f - 1f;
        float ny = viewport.Y * 2f - 1f;
        if (Orthographic)
        {
            float h = OrthographicSize;
            var origin = Transform.TransformPoint(new Vector3(nx * h * Aspect, ny * h, NearClip));
            return new Ray(origin, Transform.Forward);
        }

        float t = MathF.Tan(FieldOfView * MathX.Deg2Rad * 0.5f);
        var dirLocal = new Vector3(nx * t * Aspect, ny * t, 1f);
        var dir = MathX.Normalized(Transform.TransformDirection(dirLocal));
        return new Ray(Transform.Position + dir * NearClip, dir);
    }
}
