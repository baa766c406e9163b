using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Desktop.Rendering;

/// <summary>
/// What the renderer reads from a material, refreshed when its version changes. The properties a
/// shader understands:
/// every surface "_Color", "_MainTex", "_MainTex_ST" (tiling xy, offset zw), "_Cutoff" (alpha below it
/// is cut away, also in shadows); "Pitch" also "_Color2" (the darker stripe), "_StripeWidth" and
/// "_Shininess"; "Net" also "_BallPosition" and "_MoveNet".
/// </summary>
internal sealed class MaterialInfo
{
    /// <summary>Default stripe: the pitch's 200 units cut into 18 bands.</summary>
    public const float DefaultStripeWidth = 200f / 18f;

    /// <summary>A small number of this material for sorting draws, given by the renderer.</summary>
    public int Id;
    public int Version = -1;
    public Surface Surface;
    public BlendMode Blend;
    public bool DoubleSided;
    public int Queue;
    public float Cutoff;
    public Vector4 Color;
    public Vector4 Color2;
    public Vector4 TexST;
    public Texture2D? Texture;
    public float Shininess;
    public float StripeWidth;
    public Vector4 BallPosition;
    public float MoveNet;

    public bool Transparent => Blend != BlendMode.Opaque;

    public bool AlphaTest => Cutoff > 0f;

    public bool CastsShadow => Surface != Surface.Sky && (Blend == BlendMode.Opaque || AlphaTest);

    public void Refresh(Material m)
    {
        Version = m.Version;
        Surface = SurfaceOf(m.Shader);
        Blend = m.Blend;
        if (Blend == BlendMode.Opaque && string.Equals(m.Shader, "Transparent", StringComparison.OrdinalIgnoreCase))
        {
            Blend = BlendMode.Alpha;
        }
        else if (Blend == BlendMode.Opaque && string.Equals(m.Shader, "Additive", StringComparison.OrdinalIgnoreCase))
        {
            Blend = BlendMode.Additive;
        }

        DoubleSided = m.DoubleSided || Surface == Surface.Net;
        Queue = m.RenderQueue;
        Cutoff = m.GetFloat("_Cutoff");
        Color = ToVector(m.Color);
        Color2 = ToVector(m.GetColor("_Color2", m.Color * 0.85f));
        TexST = m.GetVector("_MainTex_ST", new Vector4(1, 1, 0, 0));
        Texture = m.MainTexture;
        Shininess = m.GetFloat("_Shininess", 1f);
        StripeWidth = MathF.Max(0.01f, m.GetFloat("_StripeWidth", DefaultStripeWidth));
        BallPosition = m.GetVector("_BallPosition");
        MoveNet = m.GetFloat("_MoveNet");
    }

    public static Surface SurfaceOf(string shader) => shader.ToLowerInvariant() switch
    {
        "unlit" or "transparent" or "additive" or "particles" or "sprite" => Surface.Unlit,
        "pitch" => Surface.Pitch,
        "net" => Surface.Net,
        "sky" => Surface.Sky,
        _ => Surface.Lit,
    };

    public static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);
}
