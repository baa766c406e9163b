using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>How a <see cref="SpriteRenderer"/>'s quad is turned.</summary>
public enum SpriteFacing
{
    /// <summary>
    /// In the object's own x-y plane, the picture's top along its y axis. Turned 90° about x it lies
    /// on the ground with its top pointing where the object faced: rings, blob shadows, arrows.
    /// </summary>
    Flat = 0,

    /// <summary>Square to the camera, upright on the screen, at the object's position: a billboard.</summary>
    Camera = 1,
}

/// <summary>Four corners of a quad in the world: top left, top right, bottom right, bottom left.</summary>
public readonly record struct WorldQuad(Vector3 P0, Vector3 P1, Vector3 P2, Vector3 P3);

/// <summary>
/// Draws a sprite (or its material's texture) as one quad in the world, tinted by <see cref="Color"/>.
/// It always draws among the transparent surfaces, far to near, blended as its material says (alpha
/// unless the material is additive), and casts no shadow. Sprites that share a material and
/// texture and follow one another in that order go to the screen together, so markers of one kind
/// draw with one call when their material has a render queue of its own. A marker lying on the
/// ground should sit a few hundredths of a unit above it.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public SpriteRenderer()
    {
        CastShadows = false;
    }

    /// <summary>The picture; without one the material's main texture is drawn whole, and without that a plain quad.</summary>
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Width and height in world units, before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Mirrors the picture left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the picture top to bottom.</summary>
    public bool FlipY { get; set; }

    public SpriteFacing Facing { get; set; } = SpriteFacing.Flat;

    /// <summary>The texture drawn: the sprite's, else the material's main texture.</summary>
    public Texture2D? Texture => Sprite?.Texture ?? SharedMaterial?.MainTexture;

    /// <summary>Texture coordinates of the top-left corner (u0, v0) and the bottom-right one (u1, v1), v from the top, flips applied.</summary>
    public Vector4 UvRect
    {
        get
        {
            var uv = new Vector4(0, 0, 1, 1);
            if (Sprite is { } s && s.Texture.Width > 0 && s.Texture.Height > 0)
            {
                float w = s.Texture.Width, h = s.Texture.Height;
                uv = new Vector4(s.Rect.X / w, s.Rect.Y / h, (s.Rect.X + s.Rect.Z) / w, (s.Rect.Y + s.Rect.W) / h);
            }

            if (FlipX)
            {
                (uv.X, uv.Z) = (uv.Z, uv.X);
            }

            if (FlipY)
            {
                (uv.Y, uv.W) = (uv.W, uv.Y);
            }

            return uv;
        }
    }

    /// <summary>The quad's corners for a camera whose right and up axes are given (only billboards read them).</summary>
    public WorldQuad Corners(Vector3 cameraRight, Vector3 cameraUp)
    {
        float hw = Size.X * 0.5f, hh = Size.Y * 0.5f;
        if (Facing == SpriteFacing.Flat)
        {
            var m = Transform.LocalToWorld;
            return new WorldQuad(
                Vector3.Transform(new Vector3(-hw, hh, 0), m),
                Vector3.Transform(new Vector3(hw, hh, 0), m),
                Vector3.Transform(new Vector3(hw, -hh, 0), m),
                Vector3.Transform(new Vector3(-hw, -hh, 0), m));
        }

        var scale = Transform.LossyScale;
        var c = Transform.Position;
        var r = cameraRight * (hw * scale.X);
        var u = cameraUp * (hh * scale.Y);
        return new WorldQuad(c - r + u, c + r + u, c + r - u, c - r - u);
    }

    /// <summary>A flat quad's own box; a billboard's holds it however the camera turns.</summary>
    public override Bounds WorldBounds
    {
        get
        {
            if (Facing == SpriteFacing.Flat)
            {
                return new Bounds(Vector3.Zero, new Vector3(MathF.Abs(Size.X), MathF.Abs(Size.Y), 0f) * 0.5f).Transformed(Transform.LocalToWorld);
            }

            var scale = Transform.LossyScale;
            float radius = new Vector2(Size.X * scale.X, Size.Y * scale.Y).Length() * 0.5f;
            return new Bounds(Transform.Position, new Vector3(radius));
        }
    }
}
