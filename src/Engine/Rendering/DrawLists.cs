using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>
/// One textured quad of UI, already laid out. Screen-space canvases give corners in window pixels
/// (origin top left); world-space canvases give world positions and set <see cref="World"/>.
/// Corners go top-left, top-right, bottom-right, bottom-left.
/// </summary>
public struct UiQuad
{
    public Texture2D? Texture;
    public Vector3 P0, P1, P2, P3;

    /// <summary>Texture coordinates of P0 (u0, v0) and P2 (u1, v1), v from the top.</summary>
    public Vector4 Uv;

    public Color Color;

    /// <summary>Scissor rectangle in window pixels (x, y, w, h, origin top left); width below 0 means none.</summary>
    public Vector4 Clip;

    public bool World;
}

/// <summary>A 3D mesh drawn among the UI of a canvas (trophies, menu props), in draw order.</summary>
public struct UiMesh
{
    public Mesh Mesh;
    public Material Material;
    public Matrix4x4 LocalToWorld;
    public Camera Camera;
}

/// <summary>What one canvas draws this frame, in order: quads, with meshes interleaved at their positions.</summary>
public sealed class UiDrawList
{
    /// <summary>Room for a small canvas's quads from the start: one first shown in play (a wipe) grows no list.</summary>
    public readonly List<UiQuad> Quads = new(InitialQuads);

    private const int InitialQuads = 16;

    /// <summary>Meshes and the index of the quad before which each is drawn.</summary>
    public readonly List<(int beforeQuad, UiMesh mesh)> Meshes = new();

    /// <summary>Camera of a camera-space or world-space canvas; null for an overlay.</summary>
    public Camera? Camera;

    /// <summary>Canvases draw in ascending sort order; overlays after every camera.</summary>
    public int SortOrder;

    public bool Overlay = true;

    public void Clear()
    {
        Quads.Clear();
        Meshes.Clear();
    }
}

/// <summary>One live particle as the renderer draws it: a camera-facing square.</summary>
public struct ParticleVertex
{
    /// <summary>Texture coordinates of the whole texture, top left to bottom right.</summary>
    public static readonly Vector4 WholeTexture = new(0, 0, 1, 1);

    public Vector3 Position;
    public float Size;
    public float Rotation;
    public Color Color;

    /// <summary>The part of the texture drawn: top left (u0, v0) and bottom right (u1, v1), v from the top. Left at zero, the whole texture.</summary>
    public Vector4 Uv;
}

/// <summary>Anything that draws camera-facing particles (particle systems, weather).</summary>
public interface IParticleSource
{
    bool IsVisible { get; }

    int Layer { get; }

    Material? Material { get; }

    ReadOnlySpan<ParticleVertex> Particles { get; }
}

/// <summary>Engine systems that have something for the renderer register here so it can find them.</summary>
public static class DrawSources
{
    /// <summary>UI draw lists of the host, in draw order; filled by the UI system after LateUpdate.</summary>
    public static IReadOnlyList<UiDrawList> UiLists(Host host) => host.FindSystem<RenderWorld>()?.UiLists ?? (IReadOnlyList<UiDrawList>)Array.Empty<UiDrawList>();

    public static IReadOnlyList<IParticleSource> Particles(Host host) => host.FindSystem<RenderWorld>()?.ParticleSources ?? (IReadOnlyList<IParticleSource>)Array.Empty<IParticleSource>();
}
