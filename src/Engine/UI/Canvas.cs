using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>Base of the UI components: a behaviour on an object with a rectangle transform.</summary>
public abstract class UIBehaviour : Behaviour
{
    /// <summary>The object's rectangle transform (UI objects are made with one).</summary>
    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"'{Name}' has no rectangle transform; create UI objects with GameObject.Create<RectTransform>");

    protected internal override void OnEnable() => SetDirty();

    protected internal override void OnDisable() => SetDirty();

    /// <summary>Tells the UI that something it draws or lays out changed; a canvas's own settings change the order of everything.</summary>
    protected void SetDirty()
    {
        if (this is Graphic g)
        {
            g.visualVersion++;
        }

        if (owner is null)
        {
            // Set up before it was added to an object: adding it marks it.
            return;
        }

        if (this is Canvas)
        {
            UiSystem.MarkDirty();
        }
        else
        {
            UiSystem.MarkDirty(Transform);
        }
    }
}

public enum RenderMode
{
    /// <summary>Drawn over everything in window pixels.</summary>
    ScreenSpaceOverlay = 0,

    /// <summary>Fills the view of a camera at <see cref="Canvas.PlaneDistance"/>, drawn with that camera.</summary>
    ScreenSpaceCamera = 1,

    /// <summary>A rectangle placed in the world by its transform (labels, debug panels).</summary>
    WorldSpace = 2,
}

/// <summary>
/// The root of a piece of UI. Disabling the canvas hides it and stops its input while its objects
/// keep running; deactivating its object stops them too. A canvas inside another canvas can be
/// switched on its own, and with <see cref="OverrideSorting"/> draws in its own order.
/// </summary>
public sealed class Canvas : UIBehaviour
{
    private RenderMode renderMode;
    private int sortingOrder;
    private bool overrideSorting;

    [NotCopied]
    internal readonly UiDrawList drawList = new();

    // What the last fill of this canvas found besides its draw list: kept until the canvas's root is
    // refilled, so that a change elsewhere leaves them as they are.
    [NotCopied]
    internal readonly List<HitEntry> hitEntries = new();

    [NotCopied]
    internal readonly List<(Canvas canvas, float alpha, Vector4 clip, bool blocks)> nestedCanvases = new();

    [NotCopied]
    internal readonly List<(int index, Transform transform)> uiMeshSources = new();

    [NotCopied]
    internal bool filledActive;

    /// <summary>Laid out since its last fill, in a host that fills only when a hit is asked for.</summary>
    [NotCopied]
    internal bool fillOwed;

    internal void ClearFill()
    {
        drawList.Clear();
        hitEntries.Clear();
        nestedCanvases.Clear();
        uiMeshSources.Clear();
    }

    public RenderMode RenderMode
    {
        get => renderMode;
        set
        {
            renderMode = value;
            SetDirty();
        }
    }

    /// <summary>Camera of a camera-space canvas, and the camera that turns the pointer into rays for a world canvas.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Distance of a camera-space canvas in front of its camera.</summary>
    public float PlaneDistance { get; set; } = 10f;

    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            sortingOrder = value;
            SetDirty();
        }
    }

    /// <summary>A nested canvas with this set draws as its own list in <see cref="SortingOrder"/>.</summary>
    public bool OverrideSorting
    {
        get => overrideSorting;
        set
        {
            overrideSorting = value;
            SetDirty();
        }
    }

    /// <summary>Canvas units to window pixels, set by the scaler (1 without one).</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    // Whether a canvas lies above, as of a shape of the hierarchies: asked several times a frame, it
    // changes only with the hierarchy.
    [NotCopied]
    private long rootStructure = -1;
    [NotCopied]
    private bool isRoot;

    /// <summary>True when no canvas above this one exists.</summary>
    public bool IsRootCanvas
    {
        get
        {
            long structure = Transform.Structure;
            if (structure != rootStructure)
            {
                isRoot = true;
                for (var t = Transform.Parent; t is not null && isRoot; t = t.Parent)
                {
                    isRoot = t.GameObject.GetComponent<Canvas>() is null;
                }

                rootStructure = structure;
            }

            return isRoot;
        }
    }

    protected internal override void OnEnable()
    {
        Host.Require().GetSystem<UiSystem>().Register(this);
        base.OnEnable();
    }

    protected internal override void OnDisable()
    {
        Host.Current?.FindSystem<UiSystem>()?.Unregister(this);
        base.OnDisable();
    }

    /// <summary>Keeps a root canvas's rectangle on the window or the camera's view.</summary>
    internal void UpdateRoot(Vector2 screen, CanvasScaler? scaler)
    {
        if (!IsRootCanvas || renderMode == RenderMode.WorldSpace)
        {
            return;
        }

        float scale = scaler is { Enabled: true } ? scaler.ComputeScale(screen) : 1f;
        ScaleFactor = scale;
        var rt = RectTransform;
        var size = screen / scale;
        if (rt.SizeDelta != size || rt.AnchorMin != new Vector2(0.5f) || rt.AnchorMax != new Vector2(0.5f) || rt.Pivot != new Vector2(0.5f))
        {
            rt.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, size);
        }

        if (renderMode == RenderMode.ScreenSpaceCamera && WorldCamera is { } cam && cam)
        {
            // Fill the camera's view at the plane distance.
            float d = PlaneDistance;
            float worldHeight = cam.Orthographic ? cam.OrthographicSize * 2f : 2f * d * MathF.Tan(cam.FieldOfView * MathX.Deg2Rad * 0.5f);
            float s = worldHeight / size.Y;
            var ct = cam.Transform;
            var pos = ct.Position + ct.Forward * d;
            SetPose(rt, pos, ct.Rotation, new Vector3(s, s, s));
        }
        else
        {
            // Overlay space: window pixels with the origin at the lower left, y up.
            SetPose(rt, new Vector3(screen.X * 0.5f, screen.Y * 0.5f, 0), Quaternion.Identity, new Vector3(scale, scale, scale));
        }
    }

    private static void SetPose(RectTransform rt, Vector3 pos, Quaternion rot, Vector3 scale)
    {
        if (rt.LocalScale != scale)
        {
            rt.LocalScale = scale;
        }

        if (rt.LocalRotation != rot)
        {
            rt.LocalRotation = rot;
        }

        if (rt.LocalPosition != pos)
        {
            rt.LocalPosition = pos;
        }
    }
}

public enum ScreenMatchMode
{
    /// <summary>The whole reference size always fits: the canvas grows along the longer side.</summary>
    Expand = 0,

    /// <summary>Blends between matching the width (0) and the height (1).</summary>
    MatchWidthOrHeight = 1,

    ConstantPixelSize = 2,
}

/// <summary>Scales a root canvas from its reference size to the window.</summary>
public sealed class CanvasScaler : UIBehaviour
{
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    public ScreenMatchMode MatchMode { get; set; } = ScreenMatchMode.Expand;

    public float MatchWidthOrHeight { get; set; }

    /// <summary>Scale of <see cref="ScreenMatchMode.ConstantPixelSize"/>.</summary>
    public float ConstantScale { get; set; } = 1f;

    public float ComputeScale(Vector2 screen)
    {
        float sx = screen.X / ReferenceResolution.X;
        float sy = screen.Y / ReferenceResolution.Y;
        return MatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Max(1e-4f, MathF.Min(sx, sy)),
            ScreenMatchMode.MatchWidthOrHeight => MathF.Max(1e-4f, MathF.Pow(2f, MathX.LerpUnclamped(MathF.Log2(sx), MathF.Log2(sy), MatchWidthOrHeight))),
            _ => ConstantScale,
        };
    }
}

/// <summary>
/// Fades, locks and lets clicks through a whole branch of UI. Groups nest: alpha multiplies, and
/// a branch is interactable and blocks the pointer only when every group above it says so.
/// </summary>
public sealed class CanvasGroup : UIBehaviour
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set
        {
            value = MathX.Clamp01(value);
            if (alpha != value)
            {
                alpha = value;
                SetDirty();
            }
        }
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts
    {
        get => blocks;
        set
        {
            blocks = value;
            SetDirty();
        }
    }

    /// <summary>Ignores the groups above this one.</summary>
    public bool IgnoreParentGroups { get; set; }

    private bool blocks = true;

    /// <summary>Whether the groups above and on an object allow interaction.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } g)
            {
                if (!g.Interactable)
                {
                    return false;
                }

                if (g.IgnoreParentGroups)
                {
                    return true;
                }
            }
        }

        return true;
    }

    /// <summary>The same question through the groups found above an object, nearest first (see <see cref="GroupsAbove"/>).</summary>
    internal static bool AllowsInteraction(List<CanvasGroup> groups)
    {
        foreach (var g in groups)
        {
            if (!Allows(g, out bool decided))
            {
                return false;
            }

            if (decided)
            {
                return true;
            }
        }

        return true;
    }

    /// <summary>The first group on the object and on each one above it, nearest first.</summary>
    internal static void GroupsAbove(GameObject go, List<CanvasGroup> groups)
    {
        groups.Clear();
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { } g)
            {
                groups.Add(g);
            }
        }
    }

    // A live group that forbids interaction says no; one that ignores the groups above decides yes.
    private static bool Allows(CanvasGroup g, out bool decided)
    {
        decided = false;
        if (!g.IsActiveAndEnabled)
        {
            return true;
        }

        decided = g.IgnoreParentGroups;
        return g.Interactable;
    }
}

/// <summary>Clips the graphics below it to its rectangle (drawing and the pointer alike).</summary>
public sealed class RectMask : UIBehaviour
{
    /// <summary>Extra margin in canvas units (left, bottom, right, top) added around the rectangle.</summary>
    public Vector4 Padding { get; set; }
}
