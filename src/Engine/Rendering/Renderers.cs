using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>Holds the mesh that a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? SharedMesh;
}

/// <summary>Base of everything the renderer draws in the world. Switching it off hides it.</summary>
public abstract class Renderer : Component
{
    private Material[] materials = Array.Empty<Material>();
    internal bool registered;

    public bool Enabled { get; set; } = true;

    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>Materials by slot, shared with other renderers.</summary>
    public Material[] SharedMaterials
    {
        get => materials;
        set => materials = value ?? Array.Empty<Material>();
    }

    public Material? SharedMaterial
    {
        get => materials.Length > 0 ? materials[0] : null;
        set => materials = value is null ? Array.Empty<Material>() : new[] { value };
    }

    /// <summary>This renderer's own copy of its first material, made on first use.</summary>
    public Material Material
    {
        get
        {
            if (!ownsMaterial)
            {
                // Only the first slot becomes this renderer's own; the other slots stay shared.
                var copy = new Material(SharedMaterial ?? new Material());
                var slots = materials.Length == 0 ? new Material[1] : (Material[])materials.Clone();
                slots[0] = copy;
                materials = slots;
                ownsMaterial = true;
            }

            return materials[0];
        }
        set
        {
            SharedMaterial = value;
            ownsMaterial = true;
        }
    }

    [NotCopied]
    private bool ownsMaterial;

    /// <summary>Set while a UI canvas draws this renderer among its quads; the 3D pass then leaves it out.</summary>
    public bool DrawnByUi { get; internal set; }

    /// <summary>Visible: switched on and on an active object.</summary>
    public bool IsVisible => Enabled && registered && GameObject.ActiveInHierarchy;

    public abstract Bounds WorldBounds { get; }

    internal override void OnActiveChanged(bool active)
    {
        var world = Host.Require().GetSystem<RenderWorld>();
        if (active)
        {
            world.Add(this);
        }
        else
        {
            world.Remove(this);
        }
    }
}

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/>.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh => GameObject.GetComponent<MeshFilter>()?.SharedMesh;

    public override Bounds WorldBounds => Mesh is { } m ? m.Bounds.Transformed(Transform.LocalToWorld) : new Bounds(Transform.Position, Vector3.Zero);
}

/// <summary>Draws a mesh bent by bones: each vertex follows up to four bone transforms.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public Mesh? SharedMesh;

    /// <summary>
    /// A lighter mesh on the same bones, for when the figure stands small on screen and for its
    /// shadow; null draws <see cref="SharedMesh"/> everywhere.
    /// </summary>
    public Mesh? FarMesh;

    /// <summary>Bone transforms, in the order of the mesh's bind poses.</summary>
    public Transform[] Bones = Array.Empty<Transform>();

    public Transform? RootBone;

    public override Bounds WorldBounds
    {
        get
        {
            var centre = (RootBone ?? Transform).Position;
            float r = SharedMesh is { } m ? m.Bounds.Extents.Length() * Transform.LossyScale.Y : 1f;
            return new Bounds(centre, new Vector3(r));
        }
    }

    /// <summary>Skinning matrices of this frame: bind pose then bone to world, then world to this object's space.</summary>
    public void ComputeSkinMatrices(Span<Matrix4x4> into) => ComputeSkinMatrices(SharedMesh, into);

    /// <summary>The same for one of this renderer's meshes (its own bind poses, this renderer's bones).</summary>
    public void ComputeSkinMatrices(Mesh? mesh, Span<Matrix4x4> into)
    {
        if (mesh is null)
        {
            return;
        }

        var worldToLocal = Transform.WorldToLocal;
        int n = Math.Min(Bones.Length, Math.Min(mesh.BindPoses.Length, into.Length));
        for (int i = 0; i < n; i++)
        {
            into[i] = mesh.BindPoses[i] * Bones[i].LocalToWorld * worldToLocal;
        }
    }
}

public enum LightType
{
    Directional = 0,
    Point = 1,
}

/// <summary>A light. The first directional light with shadows casts the scene's shadows.</summary>
public sealed class Light : Component
{
    internal bool registered;

    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public float Range { get; set; } = 10f;

    public bool Shadows { get; set; } = true;

    public float ShadowStrength { get; set; } = 0.75f;

    public bool Enabled { get; set; } = true;

    internal override void OnActiveChanged(bool active)
    {
        var world = Host.Require().GetSystem<RenderWorld>();
        if (active)
        {
            world.Add(this);
        }
        else
        {
            world.Remove(this);
        }
    }
}

/// <summary>Scene-wide look: ambient light, fog and the sky colours.</summary>
public sealed class Environment3D
{
    public Color Ambient { get; set; } = new(0.45f, 0.48f, 0.55f);

    public Color SkyTop { get; set; } = Color.Hex("#3f7fd6");

    public Color SkyHorizon { get; set; } = Color.Hex("#bcd8f2");

    public Color FogColor { get; set; } = Color.Hex("#bcd8f2");

    public float FogDensity { get; set; }
}

/// <summary>The host's registry of what there is to draw, which the platform's renderer reads.</summary>
public sealed class RenderWorld : EngineSystem
{
    private readonly List<Renderer> renderers = new();
    private readonly List<Light> lights = new();
    private readonly List<Camera> cameras = new();

    public IReadOnlyList<Renderer> Renderers => renderers;

    public IReadOnlyList<Light> Lights => lights;

    /// <summary>Live cameras sorted by depth (lower draws first).</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    public Environment3D Environment { get; } = new();

    /// <summary>UI draw lists, in draw order; the UI system refills them every frame.</summary>
    public List<UiDrawList> UiLists { get; } = new();

    /// <summary>Particle sources that are alive; each adds itself when enabled and leaves when disabled.</summary>
    public List<IParticleSource> ParticleSources { get; } = new();

    internal void Add(Renderer r)
    {
        if (!r.registered)
        {
            r.registered = true;
            renderers.Add(r);
        }
    }

    internal void Remove(Renderer r)
    {
        if (r.registered)
        {
            r.registered = false;
            renderers.Remove(r);
        }
    }

    internal void Add(Light l)
    {
        if (!l.registered)
        {
            l.registered = true;
            lights.Add(l);
        }
    }

    internal void Remove(Light l)
    {
        if (l.registered)
        {
            l.registered = false;
            lights.Remove(l);
        }
    }

    internal void Add(Camera c)
    {
        if (!cameras.Contains(c))
        {
            cameras.Add(c);
            SortCameras();
        }
    }

    internal void Remove(Camera c) => cameras.Remove(c);

    internal void SortCameras() => cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
}
