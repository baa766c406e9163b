using System.Numerics;
using System.Runtime.InteropServices;

namespace Kelvanor.Engine;

/// <summary>
/// Something a canvas draws: it fills quads in its own rectangle's space and can catch the pointer.
/// The drawn colour is <see cref="Color"/> times the transition tint times the alpha of the groups above.
/// </summary>
public abstract class Graphic : UIBehaviour
{
    private Color color = Color.White;
    private bool raycastTarget = true;

    [NotCopied]
    private Color tint = Color.White;
    [NotCopied]
    private Color tintFrom = Color.White;
    [NotCopied]
    private Color tintTo = Color.White;
    [NotCopied]
    private float tintTime;
    [NotCopied]
    private float tintDuration;
    [NotCopied]
    private bool tintUnscaled = true;

    [NotCopied]
    internal bool tintRunning;

    public Color Color
    {
        get => color;
        set
        {
            if (color != value)
            {
                color = value;
                SetDirty();
            }
        }
    }

    /// <summary>Shorthand for the alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => color.A;
        set => Color = color with { A = value };
    }

    /// <summary>Whether this graphic catches the pointer.</summary>
    public bool RaycastTarget
    {
        get => raycastTarget;
        set
        {
            if (raycastTarget != value)
            {
                raycastTarget = value;
                SetDirty();
            }
        }
    }

    /// <summary>The tint set by button transitions, multiplied into the drawn colour.</summary>
    public Color Tint => tint;

    /// <summary>Blends the tint to <paramref name="target"/> over <paramref name="duration"/> seconds.</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale = true)
    {
        if (duration <= 0f || !IsActiveAndEnabled)
        {
            tintRunning = false;
            SetTint(target);
            return;
        }

        tintFrom = tint;
        tintTo = target;
        tintTime = 0f;
        tintDuration = duration;
        tintUnscaled = ignoreTimeScale;
        if (!tintRunning)
        {
            tintRunning = true;
            Host.Require().GetSystem<UiSystem>().AddFading(this);
        }
    }

    /// <summary>Advances a running cross-fade; false once it has ended.</summary>
    internal bool StepTint()
    {
        if (!tintRunning)
        {
            return false;
        }

        tintTime += tintUnscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;
        float t = MathX.Clamp01(tintTime / tintDuration);
        SetTint(t >= 1f ? tintTo : Color.Lerp(tintFrom, tintTo, t));
        if (t >= 1f)
        {
            tintRunning = false;
        }

        return tintRunning;
    }

    private void SetTint(Color c)
    {
        if (tint != c)
        {
            tint = c;
            SetDirty();
        }
    }

    /// <summary>Fills the quads of this graphic, in local space.</summary>
    protected internal abstract void Populate(UiQuadBuilder builder);

    // Bumped with every change the graphic reports (its settings, text, colour, tint, switching on or off).
    [NotCopied]
    internal int visualVersion;

    // What the graphic last filled on a screen canvas, and from what: a canvas refilled because something
    // else on it moved (a marker, the stick's knob) copies the quads of the graphics that did not change.
    [NotCopied]
    private List<UiQuad>? lastQuads;

    // A fill of one quad (most images) is kept here rather than in a list, so that a graphic first shown
    // in play (a wipe, an icon) allocates nothing when it is kept.
    [NotCopied]
    private UiQuad lastQuad;
    [NotCopied]
    private int lastCount;
    [NotCopied]
    private FillInputs lastInputs;
    [NotCopied]
    private bool hasLast;
    [NotCopied]
    private bool filledBefore;

    /// <summary>Fills through the builder, or copies the last fill when nothing it was made from has changed.</summary>
    internal void Fill(UiQuadBuilder b, UiRect rect)
    {
        var inputs = new FillInputs(visualVersion, rect, b.matrix, b.clip, b.alpha, b.colorMultiplier, b.screenHeight);
        if (b.overlay && hasLast && inputs.Same(lastInputs))
        {
            if (lastCount == 1)
            {
                b.target.Add(lastQuad);
            }
            else
            {
                b.target.AddRange(CollectionsMarshal.AsSpan(lastQuads));
            }

            return;
        }

        int start = b.target.Count;
        Populate(b);
        hasLast = b.overlay && filledBefore;
        filledBefore = true;
        if (hasLast)
        {
            // Kept from the second fill on: a graphic on a canvas that is filled once keeps nothing.
            // Made to the size of the fill: a graphic shown for the first time (a goal's banner) grows no list.
            var filled = CollectionsMarshal.AsSpan(b.target)[start..];
            lastCount = filled.Length;
            if (filled.Length == 1)
            {
                lastQuad = filled[0];
            }
            else
            {
                lastQuads ??= new List<UiQuad>(filled.Length);
                lastQuads.Clear();
                lastQuads.AddRange(filled);
            }

            lastInputs = inputs;
        }
    }

    private readonly struct FillInputs(int version, UiRect rect, Matrix4x4 matrix, Vector4 clip, float alpha, Color tint, float screenHeight)
    {
        private readonly int version = version;
        private readonly UiRect rect = rect;
        private readonly Matrix4x4 matrix = matrix;
        private readonly Vector4 clip = clip;
        private readonly float alpha = alpha;
        private readonly Color tint = tint;
        private readonly float screenHeight = screenHeight;

        public bool Same(in FillInputs o) => version == o.version && rect == o.rect && matrix == o.matrix && clip == o.clip
            && alpha == o.alpha && tint == o.tint && screenHeight == o.screenHeight;
    }
}

/// <summary>
/// Turns a graphic's local quads into draw-list quads: transforms, clips, tints and, for text on
/// screen canvases, snaps glyphs to whole pixels so they stay sharp.
/// </summary>
public sealed class UiQuadBuilder
{
    internal List<UiQuad> target = null!;
    internal Matrix4x4 matrix;
    internal bool world;
    internal bool overlay;
    internal float screenHeight;
    internal Vector4 clip;
    internal Color colorMultiplier;
    internal float alpha;
    internal Camera? camera;

    /// <summary>Window pixels per local unit along x, for rasterising text at its true size.</summary>
    public float PixelsPerUnit
    {
        get
        {
            if (overlay || camera is null || !camera)
            {
                return new Vector2(matrix.M11, matrix.M12).Length();
            }

            var a = camera.WorldToScreenPoint(Vector3.Transform(Vector3.Zero, matrix));
            var b = camera.WorldToScreenPoint(Vector3.Transform(Vector3.UnitY, matrix));
            return MathF.Max(1e-3f, new Vector2(b.X - a.X, b.Y - a.Y).Length());
        }
    }

    /// <summary>True when quads may be snapped to window pixels (screen canvas, no rotation).</summary>
    public bool CanSnap => overlay && MathF.Abs(matrix.M12) < 1e-5f && MathF.Abs(matrix.M21) < 1e-5f;

    /// <summary>Adds an axis-aligned quad; <paramref name="uv"/> is (u0, v0, u1, v1) of the top-left and bottom-right corners, v from the top.</summary>
    public void Add(Texture2D texture, UiRect local, Vector4 uv, Color color)
    {
        if (local.Width == 0f || local.Height == 0f)
        {
            return;
        }

        var c = color * colorMultiplier;
        c = c with { A = c.A * alpha };
        if (c.A <= 0f)
        {
            return;
        }

        var q = new UiQuad
        {
            Texture = texture,
            P0 = Map(local.X, local.YMax),
            P1 = Map(local.XMax, local.YMax),
            P2 = Map(local.XMax, local.Y),
            P3 = Map(local.X, local.Y),
            Uv = uv,
            Color = c,
            Clip = clip,
            World = world,
        };
        target.Add(q);
    }

    /// <summary>Adds a glyph whose bitmap is <paramref name="pixelSize"/> window pixels; on screen it lands on whole pixels.</summary>
    public void AddSnapped(Texture2D texture, UiRect local, Vector2 pixelSize, Vector4 uv, Color color)
    {
        int before = target.Count;
        Add(texture, local, uv, color);
        if (target.Count == before || !CanSnap)
        {
            return;
        }

        var q = target[^1];
        float x = MathF.Round(q.P0.X), y = MathF.Round(q.P0.Y);
        q.P0 = new Vector3(x, y, 0);
        q.P1 = new Vector3(x + pixelSize.X, y, 0);
        q.P2 = new Vector3(x + pixelSize.X, y + pixelSize.Y, 0);
        q.P3 = new Vector3(x, y + pixelSize.Y, 0);
        target[^1] = q;
    }

    private Vector3 Map(float x, float y)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0), matrix);
        return overlay ? new Vector3(p.X, screenHeight - p.Y, 0) : p;
    }
}

public enum ImageType
{
    Simple = 0,

    /// <summary>Nine-slice: the sprite's borders keep their size, the middle stretches.</summary>
    Sliced = 1,

    /// <summary>Shows <see cref="Image.FillAmount"/> of the sprite, cut by <see cref="Image.FillMethod"/>.</summary>
    Filled = 2,
}

public enum FillMethod
{
    Horizontal = 0,
    Vertical = 1,
    Radial90 = 2,
    Radial180 = 3,
    Radial360 = 4,
}

/// <summary>A sprite (or a plain colour without one): simple, nine-sliced or partly filled.</summary>
public class Image : Graphic, ILayoutElement
{
    private Sprite? sprite;
    private ImageType type;
    private FillMethod fillMethod = FillMethod.Radial360;
    private int fillOrigin;
    private float fillAmount = 1f;
    private bool fillClockwise = true;
    private bool preserveAspect;
    private bool fillCenter = true;
    private float pixelsPerUnitMultiplier = 1f;

    [NotCopied]
    private static Texture2D? white;

    /// <summary>The plain white texture of images without a sprite.</summary>
    public static Texture2D WhiteTexture => white ??= Texture2D.Solid(Color.White);

    public Sprite? Sprite
    {
        get => sprite;
        set => Change(ref sprite, value);
    }

    public ImageType Type
    {
        get => type;
        set => Change(ref type, value);
    }

    public FillMethod FillMethod
    {
        get => fillMethod;
        set => Change(ref fillMethod, value);
    }

    /// <summary>Where filling starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top.
    /// Radial90: the corner 0 lower left, 1 upper left, 2 upper right, 3 lower right.
    /// Radial180 and Radial360: the side 0 bottom, 1 left (360: right), 2 top, 3 right (360: left).</summary>
    public int FillOrigin
    {
        get => fillOrigin;
        set => Change(ref fillOrigin, value);
    }

    public float FillAmount
    {
        get => fillAmount;
        set => Change(ref fillAmount, MathX.Clamp01(value));
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set => Change(ref preserveAspect, value);
    }

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetDirty();
        }
    }

    /// <summary>Canvas units per sprite pixel (sprites of 100 pixels a unit map one pixel to one unit).</summary>
    private float UnitsPerPixel => sprite is null ? 1f : 100f / sprite.PixelsPerUnit;

    public virtual float MinWidth => 0f;

    public virtual float MinHeight => 0f;

    public virtual float PreferredWidth => sprite is null ? 0f : sprite.Width * UnitsPerPixel;

    public virtual float PreferredHeight => sprite is null ? 0f : sprite.Height * UnitsPerPixel;

    public virtual float FlexibleWidth => -1f;

    public virtual float FlexibleHeight => -1f;

    protected internal override void Populate(UiQuadBuilder b)
    {
        var r = RectTransform.Rect;
        var tex = sprite?.Texture ?? WhiteTexture;
        var uv = SpriteUv();
        switch (type)
        {
            case ImageType.Sliced when sprite is not null && sprite.Border != Vector4.Zero:
                PopulateSliced(b, r, tex);
                break;
            case ImageType.Filled:
                PopulateFilled(b, Fit(r), tex, uv);
                break;
            default:
                b.Add(tex, Fit(r), uv, Color);
                break;
        }
    }

    /// <summary>UV of the sprite's region: (u0, v0, u1, v1), v from the top.</summary>
    private Vector4 SpriteUv()
    {
        if (sprite is null)
        {
            return new Vector4(0, 0, 1, 1);
        }

        float w = sprite.Texture.Width, h = sprite.Texture.Height;
        var s = sprite.Rect;
        return new Vector4(s.X / w, s.Y / h, (s.X + s.Z) / w, (s.Y + s.W) / h);
    }

    private UiRect Fit(UiRect r)
    {
        if (!preserveAspect || sprite is null || sprite.Height <= 0 || r.Height <= 0)
        {
            return r;
        }

        float aspect = sprite.Width / sprite.Height;
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new UiRect(r.X + (r.Width - w) * RectTransform.Pivot.X, r.Y, w, r.Height);
        }

        float h = r.Width / aspect;
        return new UiRect(r.X, r.Y + (r.Height - h) * RectTransform.Pivot.Y, r.Width, h);
    }

    private void PopulateSliced(UiQuadBuilder b, UiRect r, Texture2D tex)
    {
        var s = sprite!;
        float k = UnitsPerPixel / pixelsPerUnitMultiplier;
        // Border in units: left, bottom, right, top; shrunk together when the rectangle is too small.
        float l = s.Border.X * k, bo = s.Border.Y * k, ri = s.Border.Z * k, t = s.Border.W * k;
        if (l + ri > r.Width && l + ri > 0)
        {
            float f = r.Width / (l + ri);
            l *= f;
            ri *= f;
        }

        if (bo + t > r.Height && bo + t > 0)
        {
            float f = r.Height / (bo + t);
            bo *= f;
            t *= f;
        }

        float tw = tex.Width, th = tex.Height;
        var sr = s.Rect;
        Span<float> xs = stackalloc float[] { r.X, r.X + l, r.XMax - ri, r.XMax };
        Span<float> ys = stackalloc float[] { r.YMax, r.YMax - t, r.Y + bo, r.Y };
        Span<float> us = stackalloc float[] { sr.X / tw, (sr.X + s.Border.X) / tw, (sr.X + sr.Z - s.Border.Z) / tw, (sr.X + sr.Z) / tw };
        Span<float> vs = stackalloc float[] { sr.Y / th, (sr.Y + s.Border.W) / th, (sr.Y + sr.W - s.Border.Y) / th, (sr.Y + sr.W) / th };
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !fillCenter)
                {
                    continue;
                }

                var cell = UiRect.FromMinMax(new Vector2(xs[col], ys[row + 1]), new Vector2(xs[col + 1], ys[row]));
                b.Add(tex, cell, new Vector4(us[col], vs[row], us[col + 1], vs[row + 1]), Color);
            }
        }
    }

    private void PopulateFilled(UiQuadBuilder b, UiRect r, Texture2D tex, Vector4 uv)
    {
        if (fillAmount <= 0f)
        {
            return;
        }

        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                {
                    float w = r.Width * fillAmount;
                    var part = fillOrigin == 1 ? new UiRect(r.XMax - w, r.Y, w, r.Height) : new UiRect(r.X, r.Y, w, r.Height);
                    b.Add(tex, part, SubUv(r, part, uv), Color);
                    return;
                }

            case FillMethod.Vertical:
                {
                    float h = r.Height * fillAmount;
                    var part = fillOrigin == 1 ? new UiRect(r.X, r.YMax - h, r.Width, h) : new UiRect(r.X, r.Y, r.Width, h);
                    b.Add(tex, part, SubUv(r, part, uv), Color);
                    return;
                }
        }

        if (fillAmount >= 1f)
        {
            b.Add(tex, r, uv, Color);
            return;
        }

        PopulateRadial(b, r, tex, uv);
    }

    // Radial fills are drawn as one-pixel columns, each holding the part of the wedge it crosses.
    private void PopulateRadial(UiQuadBuilder b, UiRect r, Texture2D tex, Vector4 uv)
    {
        RadialSetup(r, out var centre, out float start, out float span);
        float amount = span * fillAmount;
        int columns = Math.Clamp((int)MathF.Ceiling(r.Width * b.PixelsPerUnit), 1, 512);
        float dx = r.Width / columns;
        Span<float> cuts = stackalloc float[4];
        for (int i = 0; i < columns; i++)
        {
            float x0 = r.X + i * dx;
            float xc = x0 + dx * 0.5f;
            int n = 0;
            cuts[n++] = r.Y;
            cuts[n++] = r.YMax;
            AddRayCut(cuts, ref n, centre, start, xc, r);
            AddRayCut(cuts, ref n, centre, fillClockwise ? start - amount : start + amount, xc, r);
            cuts[..n].Sort();
            for (int k = 0; k + 1 < n; k++)
            {
                float y0 = cuts[k], y1 = cuts[k + 1];
                if (y1 - y0 <= 1e-6f || !InWedge(new Vector2(xc, (y0 + y1) * 0.5f) - centre, start, amount))
                {
                    continue;
                }

                var part = new UiRect(x0, y0, dx, y1 - y0);
                b.Add(tex, part, SubUv(r, part, uv), Color);
            }
        }
    }

    private static void AddRayCut(Span<float> cuts, ref int n, Vector2 centre, float angleDeg, float xc, UiRect r)
    {
        float a = angleDeg * MathX.Deg2Rad;
        float c = MathF.Cos(a);
        float d = xc - centre.X;
        if (MathF.Abs(c) < 1e-6f || d / c <= 0f)
        {
            return;
        }

        float y = centre.Y + d / c * MathF.Sin(a);
        if (y > r.Y && y < r.YMax)
        {
            cuts[n++] = y;
        }
    }

    private bool InWedge(Vector2 v, float start, float amount)
    {
        float a = MathF.Atan2(v.Y, v.X) * MathX.Rad2Deg;
        float phi = fillClockwise ? start - a : a - start;
        phi = MathX.Repeat(phi, 360f);
        return phi <= amount;
    }

    /// <summary>Centre, start angle (degrees, counter-clockwise from +x) and span of the radial fill.</summary>
    private void RadialSetup(UiRect r, out Vector2 centre, out float start, out float span)
    {
        int o = fillOrigin & 3;
        switch (fillMethod)
        {
            case FillMethod.Radial90:
                {
                    centre = o switch { 0 => r.Min, 1 => new Vector2(r.X, r.YMax), 2 => r.Max, _ => new Vector2(r.XMax, r.Y) };
                    span = 90f;
                    start = LowestAngle(o) + (fillClockwise ? span : 0f);
                    return;
                }

            case FillMethod.Radial180:
                {
                    centre = o switch
                    {
                        0 => new Vector2(r.Center.X, r.Y),
                        1 => new Vector2(r.X, r.Center.Y),
                        2 => new Vector2(r.Center.X, r.YMax),
                        _ => new Vector2(r.XMax, r.Center.Y),
                    };
                    span = 180f;
                    start = LowestAngle(o) + (fillClockwise ? span : 0f);
                    return;
                }

            default:
                {
                    // From the centre towards the origin side: bottom, right, top, left.
                    centre = r.Center;
                    span = 360f;
                    start = o switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
                    return;
                }
        }
    }

    // The smallest angle of the rectangle seen from a corner or side of Radial90 and Radial180.
    private static float LowestAngle(int origin) => origin switch { 0 => 0f, 1 => 270f, 2 => 180f, _ => 90f };

    private static Vector4 SubUv(UiRect whole, UiRect part, Vector4 uv)
    {
        float fx0 = (part.X - whole.X) / whole.Width, fx1 = (part.XMax - whole.X) / whole.Width;
        float fyTop = (whole.YMax - part.YMax) / whole.Height, fyBottom = (whole.YMax - part.Y) / whole.Height;
        return new Vector4(
            uv.X + (uv.Z - uv.X) * fx0,
            uv.Y + (uv.W - uv.Y) * fyTop,
            uv.X + (uv.Z - uv.X) * fx1,
            uv.Y + (uv.W - uv.Y) * fyBottom);
    }
}
