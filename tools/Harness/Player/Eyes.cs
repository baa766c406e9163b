using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Harness;

/// <summary>
/// Looks at the picture the renderer would draw and writes down what is in it: the footballers and
/// the ball whose meshes are drawn inside the frame, the other drawn shapes on the pitch, the texts
/// shown and how full the power gauge is drawn. What is hidden, switched off or outside the frame is
/// not seen.
/// </summary>
public sealed class Eyes(Host host)
{
    /// <summary>A ball this low and this close to a footballer lies at his feet, as it looks on screen.</summary>
    public const float AtFeetHeight = 1.2f;

    public const float AtFeetReach = 1.8f;

    /// <summary>How far in front of a footballer's feet the ball he plays is seen.</summary>
    public const float ToesAhead = 0.75f;

    /// <summary>Shapes taller or wider than this are the stadium, not something on the pitch.</summary>
    private const float Scenery = 60f;

    /// <summary>Texts fainter than this cannot be read.</summary>
    private const float Faint = 0.2f;

    private readonly List<SeenFootballer> footballers = new();
    private readonly List<SeenMark> marks = new();
    private readonly List<SeenText> texts = new();
    private readonly HashSet<EngineObject> counted = new(ReferenceEqualityComparer.Instance);

    public Sight Look(float time)
    {
        footballers.Clear();
        marks.Clear();
        texts.Clear();
        counted.Clear();
        var cam = Camera.Main;
        if (cam is null || !cam)
        {
            return new Sight { Time = time, Texts = ReadTexts(null) };
        }

        BallOwner? steered = null;
        Vector3? ball = null;
        var owners = new List<BallOwner>();
        foreach (var r in host.FindSystem<RenderWorld>()?.Renderers ?? [])
        {
            if (!r || !r.IsVisible || r.DrawnByUi || !InFrame(cam, r.WorldBounds))
            {
                continue;
            }

            if (r.GetComponentInParent<Ball>() is { } b && b)
            {
                ball = b.Position;
                continue;
            }

            if (r.GetComponentInParent<BallOwner>() is { } o && o)
            {
                if (counted.Add(o))
                {
                    owners.Add(o);
                    if (o.IsPlayerControlled)
                    {
                        steered = o;
                    }
                }

                continue;
            }

            var size = r.WorldBounds.Size;
            if (size.X > Scenery || size.Y > Scenery || size.Z > Scenery)
            {
                continue;
            }

            marks.Add(new SeenMark(r.Transform.Parent is { } up ? up.GameObject.Name + "/" + r.GameObject.Name : r.GameObject.Name, r.WorldBounds.Center, size, Tint(r)));
        }

        foreach (var o in owners)
        {
            var facing = o.Transform.Forward;
            facing.Y = 0f;
            bool mine = steered is not null && o.ParentTeam is not null && ReferenceEquals(o.ParentTeam, steered.ParentTeam);
            footballers.Add(new SeenFootballer(o.Position, facing.LengthSquared() > 1e-6f ? Vector3.Normalize(facing) : Vector3.UnitZ,
                mine || ReferenceEquals(o, steered), ReferenceEquals(o, steered), o.Type == FieldObjectType.Goalkeeper));
        }

        var forward = cam.Transform.Forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-4f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        return new Sight
        {
            Time = time,
            Footballers = footballers.ToArray(),
            Ball = ball,
            Marks = marks.ToArray(),
            Texts = ReadTexts(cam),
            Gauge = ReadGauge(),
            ScreenForward = forward,
            ScreenRight = new Vector3(forward.Z, 0f, -forward.X),
        };
    }

    /// <summary>The colour a shape is drawn in: a sprite's own tint times its material's.</summary>
    private static Color Tint(Renderer r)
    {
        var material = r.SharedMaterial?.Color ?? Color.White;
        return r is SpriteRenderer sprite ? sprite.Color * material : material;
    }

    /// <summary>Some of the box lies in front of the camera and inside the frame.</summary>
    public static bool InFrame(Camera cam, Bounds box)
    {
        var min = box.Min;
        var max = box.Max;
        for (int i = 0; i < 9; i++)
        {
            // The corners and the middle: a shape is seen if any of them falls inside the frame.
            var p = i == 8 ? box.Center : new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var v = cam.WorldToViewportPoint(p);
            if (v.Z > cam.NearClip && v.X >= 0f && v.X <= 1f && v.Y >= 0f && v.Y <= 1f)
            {
                return true;
            }
        }

        return false;
    }

    private SeenText[] ReadTexts(Camera? cam)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        foreach (var t in EngineObject.FindObjectsOfType<Text>())
        {
            if (!t || !t.IsActiveAndEnabled || string.IsNullOrWhiteSpace(t.Value) || t.Color.A * t.Alpha < Faint)
            {
                continue;
            }

            var canvas = t.GetComponentInParent<Canvas>();
            if (canvas is not null && (!canvas || !canvas.Enabled))
            {
                continue;
            }

            t.RectTransform.GetWorldCorners(c);
            if (canvas is { RenderMode: RenderMode.WorldSpace })
            {
                // A label laid on the pitch: seen where the camera puts it.
                var world = (c[0] + c[2]) * 0.5f;
                if (cam is null || !InFrame(cam, new Bounds(world, Vector3.Zero)))
                {
                    continue;
                }

                var p = cam.WorldToScreenPoint(world);
                texts.Add(new SeenText(t.Value, new Vector2(p.X, host.Screen.Height - p.Y), world));
                continue;
            }

            var at = new Vector2((c[0].X + c[2].X) * 0.5f, host.Screen.Height - (c[0].Y + c[2].Y) * 0.5f);
            if (at.X < 0 || at.Y < 0 || at.X > host.Screen.Width || at.Y > host.Screen.Height)
            {
                continue;
            }

            texts.Add(new SeenText(t.Value, at));
        }

        return texts.ToArray();
    }

    /// <summary>The drawn fill of the power gauge against its track, while the gauge's canvas shows.</summary>
    private static float? ReadGauge()
    {
        var gauge = EngineObject.FindObjectOfType<PowerBooster>();
        if (gauge is null || !gauge || gauge.shotPowerSlider is not { } slider || !slider || !slider.GameObject.ActiveInHierarchy)
        {
            return null;
        }

        if (slider.GetComponentInParent<Canvas>() is not { } canvas || !canvas || !canvas.Enabled)
        {
            return null;
        }

        if (slider.FillRect is not { } fill || !fill || slider.RectTransform is not { } track)
        {
            return null;
        }

        float full = track.Rect.Width;
        return full > 1e-3f ? Math.Clamp(fill.Rect.Width / full, 0f, 1f) : null;
    }
}
