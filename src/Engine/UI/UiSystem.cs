using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>
/// The UI of a host. Before Update it lays out what changed and delivers pointer events; after
/// LateUpdate it lays out again and, only when something changed, rebuilds the canvases' draw
/// lists, which it hands to the renderer through <see cref="RenderWorld.UiLists"/> in draw order.
/// A change is noted against the topmost object above it, so a marker that moves every frame lays
/// out and refills only the root canvases under that object; the rest keep their lists and hits.
/// A host that nothing draws lays out as often but fills its canvases only when a hit is asked for:
/// a match played for its result, whose pointer is never used, then walks no canvas at all.
/// </summary>
public sealed class UiSystem : EngineSystem
{
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> order = new();
    private readonly HashSet<Transform> dirtyRoots = new(ReferenceEqualityComparer.Instance);
    private readonly List<Graphic> fading = new();
    private readonly UiQuadBuilder builder = new();
    private readonly List<Component> scratch = new();
    private Vector2 lastScreen;
    private int cameraStamp;
    private bool dirty = true;

    internal readonly List<HitEntry> hits = new();

    public UiSystem()
    {
        Events = new EventSystem(this);
    }

    public override int Order => 50;

    public EventSystem Events { get; }

    /// <summary>Tweens of this host's UI.</summary>
    public TweenRunner Tweens { get; } = new();

    /// <summary>Number of times the draw lists were rebuilt (steady frames rebuild nothing).</summary>
    public int Rebuilds { get; private set; }

    /// <summary>The current host's UI system, made on first use.</summary>
    public static UiSystem Current => Host.Require().GetSystem<UiSystem>();

    /// <summary>Marks the current host's whole UI as changed.</summary>
    internal static void MarkDirty()
    {
        if (Host.Current?.FindSystem<UiSystem>() is { } s)
        {
            s.dirty = true;
        }
    }

    /// <summary>Marks what a transform belongs to as changed: the root canvases under its topmost object.</summary>
    internal static void MarkDirty(Transform t)
    {
        if (Host.Current?.FindSystem<UiSystem>() is { dirty: false } s)
        {
            s.dirtyRoots.Add(t.Root);
        }
    }

    internal void Register(Canvas c)
    {
        if (!canvases.Contains(c))
        {
            canvases.Add(c);
        }

        dirty = true;
    }

    internal void Unregister(Canvas c)
    {
        canvases.Remove(c);
        c.fillOwed = false;
        dirty = true;
    }

    internal void AddFading(Graphic g) => fading.Add(g);

    protected internal override void Initialize() => Host.GetSystem<RenderWorld>();

    protected internal override void OnHierarchyChanged() => dirty = true;

    protected internal override void BeforeUpdate()
    {
        Refresh();
        Events.Process(Host.Input);
    }

    protected internal override void Animate()
    {
        for (int i = fading.Count - 1; i >= 0; i--)
        {
            var g = fading[i];
            if (!g || !g.StepTint())
            {
                if (g)
                {
                    g.tintRunning = false;
                }

                fading.RemoveAt(i);
            }
        }

        Tweens.Step();
    }

    protected internal override void AfterLateUpdate()
    {
        Refresh();
        var world = Host.GetSystem<RenderWorld>();
        world.UiLists.Clear();
        if (!Host.Options.Drawn)
        {
            return;
        }

        foreach (var c in order)
        {
            world.UiLists.Add(c.drawList);
        }
    }

    /// <summary>Lays out and rebuilds now if anything changed (tests and tools call this between steps).</summary>
    public void Refresh()
    {
        var screen = new Vector2(Host.Screen.Width, Host.Screen.Height);
        if (screen != lastScreen)
        {
            lastScreen = screen;
            dirty = true;
        }

        int stamp = 0;
        foreach (var c in canvases)
        {
            if (c.IsRootCanvas)
            {
                c.UpdateRoot(screen, c.GameObject.GetComponent<CanvasScaler>());
            }

            if (c.RenderMode != RenderMode.ScreenSpaceOverlay && EventCamera(c) is { } cam)
            {
                stamp = stamp * 31 + cam.Transform.Version + (cam.Orthographic ? 1 : 0);
            }
        }

        if (stamp != cameraStamp)
        {
            // A camera moved: what it draws and where its hits lie change, not the overlays.
            cameraStamp = stamp;
            foreach (var c in canvases)
            {
                if (c.IsRootCanvas && c.RenderMode != RenderMode.ScreenSpaceOverlay)
                {
                    dirtyRoots.Add(c.Transform.Root);
                }
            }
        }

        if (dirty || dirtyRoots.Count > 0)
        {
            filling.Clear();
            foreach (var c in canvases)
            {
                if (c.IsRootCanvas && (dirty || dirtyRoots.Contains(c.Transform.Root)))
                {
                    LayoutRebuilder.Run(c.RectTransform);
                    filling.Add(c);
                }
            }

            // What the layout itself moved is part of this rebuild.
            dirty = false;
            dirtyRoots.Clear();
            if (Host.Options.Drawn)
            {
                Rebuild();
            }
            else
            {
                foreach (var c in filling)
                {
                    c.fillOwed = true;
                }

                fillsOwed = true;
            }
        }

        if (!Host.Options.Drawn)
        {
            return;
        }

        // Props turn and move without touching the UI; their matrices are read afresh.
        foreach (var c in order)
        {
            var list = c.drawList;
            foreach (var (index, transform) in c.uiMeshSources)
            {
                if (transform)
                {
                    var (before, m) = list.Meshes[index];
                    m.LocalToWorld = transform.LocalToWorld;
                    list.Meshes[index] = (before, m);
                }
            }
        }
    }

    private readonly List<Canvas> filling = new();

    // Some root canvas of an undrawn host was laid out and not filled since.
    private bool fillsOwed;

    /// <summary>
    /// Fills what an undrawn host's layouts left unfilled, before its hits are read. In a step the pointer
    /// reads them just after a layout, so they are the hits that filling at once would have found.
    /// </summary>
    internal void SettleFills()
    {
        if (!fillsOwed)
        {
            return;
        }

        fillsOwed = false;
        filling.Clear();
        foreach (var c in canvases)
        {
            if (c.fillOwed)
            {
                c.fillOwed = false;
                filling.Add(c);
            }
        }

        Rebuild();
    }

    internal static Camera? EventCamera(Canvas c) =>
        c.RenderMode == RenderMode.ScreenSpaceOverlay ? null : (c.WorldCamera is { } wc && wc ? wc : Camera.Main);

    /// <summary>
    /// Refills the root canvases in <see cref="filling"/> (and the nested canvases they hold), then puts
    /// every canvas's list and hits back together in draw order.
    /// </summary>
    private void Rebuild()
    {
        Rebuilds++;
        foreach (var root in filling)
        {
            root.filledActive = root.GameObject.ActiveInHierarchy;
            if (!root.filledActive)
            {
                root.ClearFill();
                continue;
            }

            Fill(root, 1f, NoClip, true);
            // Nested canvases that sort on their own; they may hold further ones.
            queue.Clear();
            queue.Add(root);
            for (int i = 0; i < queue.Count; i++)
            {
                foreach (var (c, alpha, clip, blocks) in queue[i].nestedCanvases)
                {
                    Fill(c, alpha, clip, blocks);
                    queue.Add(c);
                }
            }
        }

        // The root canvases, then the nested ones breadth first, as they were found.
        order.Clear();
        foreach (var c in canvases)
        {
            if (c.IsRootCanvas && c.filledActive && c.GameObject.ActiveInHierarchy)
            {
                order.Add(c);
            }
        }

        for (int i = 0; i < order.Count; i++)
        {
            foreach (var nested in order[i].nestedCanvases)
            {
                order.Add(nested.canvas);
            }
        }

        hits.Clear();
        foreach (var c in order)
        {
            foreach (var h in c.hitEntries)
            {
                var e = h;
                e.Sequence = hits.Count;
                hits.Add(e);
            }
        }

        // Stable, so canvases of one sorting order keep their creation order.
        for (int i = 1; i < order.Count; i++)
        {
            var c = order[i];
            int j = i - 1;
            while (j >= 0 && RankOf(order[j]) > RankOf(c))
            {
                order[j + 1] = order[j];
                j--;
            }

            order[j + 1] = c;
        }

        // Hits follow the draw order so that the last one drawn is found first.
        hits.Sort(static (a, b) =>
        {
            int c = a.ListRank.CompareTo(b.ListRank);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        });
    }

    private static readonly Vector4 NoClip = new(0, 0, -1, -1);

    private readonly List<Canvas> queue = new();

    private void Fill(Canvas canvas, float alpha, Vector4 clip, bool blocks)
    {
        var list = canvas.drawList;
        canvas.ClearFill();
        var top = RootOf(canvas);
        list.Overlay = top.RenderMode == RenderMode.ScreenSpaceOverlay;
        list.SortOrder = canvas.SortingOrder;
        list.Camera = EventCamera(top);
        builder.target = list.Quads;
        builder.overlay = top.RenderMode == RenderMode.ScreenSpaceOverlay;
        builder.world = !builder.overlay;
        builder.camera = list.Camera;
        builder.screenHeight = lastScreen.Y;
        int rank = RankOf(canvas);
        Walk(canvas.RectTransform, canvas, alpha, clip, blocks, rank);
    }

    /// <summary>The outermost canvas above (or at) a canvas.</summary>
    internal static Canvas RootOf(Canvas c)
    {
        var root = c;
        for (var t = c.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { } p)
            {
                root = p;
            }
        }

        return root;
    }

    // Overlays come after camera and world canvases; within each, by sorting order.
    private static int RankOf(Canvas c) => (c.RenderMode == RenderMode.ScreenSpaceOverlay || RootOf(c).RenderMode == RenderMode.ScreenSpaceOverlay ? 1 << 20 : 0) + c.SortingOrder;

    private void Walk(Transform t, Canvas canvas, float alpha, Vector4 clip, bool blocks, int rank)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        // One pass over the components finds what the walk needs of them (the first live one of each
        // kind, as a lookup by kind would), and copies the graphics in case filling one changes the list.
        Canvas? inner = null;
        CanvasGroup? group = null;
        RectMask? mask = null;
        MeshRenderer? mr = null;
        int firstGraphic = scratch.Count;
        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Graphic)
            {
                scratch.Add(c);
            }
            else if (c.destroyed)
            {
                continue;
            }
            else if (c is Canvas cv)
            {
                inner ??= cv;
            }
            else if (c is CanvasGroup cg)
            {
                group ??= cg;
            }
            else if (c is RectMask rm)
            {
                mask ??= rm;
            }
            else if (c is MeshRenderer m)
            {
                mr ??= m;
            }
        }

        int graphicsEnd = scratch.Count;
        try
        {
            WalkNode(t, go, canvas, alpha, clip, blocks, rank, inner, group, mask, mr, firstGraphic, graphicsEnd);
        }
        finally
        {
            scratch.RemoveRange(firstGraphic, scratch.Count - firstGraphic);
        }
    }

    private void WalkNode(Transform t, GameObject go, Canvas canvas, float alpha, Vector4 clip, bool blocks, int rank,
        Canvas? inner, CanvasGroup? group, RectMask? mask, MeshRenderer? mr, int firstGraphic, int graphicsEnd)
    {
        if (!ReferenceEquals(t, canvas.Transform) && inner is not null)
        {
            if (!inner.Enabled)
            {
                return;
            }

            if (inner.OverrideSorting)
            {
                canvas.nestedCanvases.Add((inner, alpha, clip, blocks));
                return;
            }
        }

        if (group is { IsActiveAndEnabled: true })
        {
            alpha = (group.IgnoreParentGroups ? 1f : alpha) * group.Alpha;
            blocks = (group.IgnoreParentGroups || blocks) && group.BlocksRaycasts;
        }

        if (t is RectTransform rt)
        {
            for (int i = firstGraphic; i < graphicsEnd; i++)
            {
                if (scratch[i] is Graphic { IsActiveAndEnabled: true } g)
                {
                    if (Host.Options.Drawn)
                    {
                        builder.matrix = rt.LocalToWorld;
                        builder.clip = clip;
                        builder.alpha = alpha;
                        builder.colorMultiplier = g.Tint;
                        g.Fill(builder, rt.Rect);
                    }

                    if (g.RaycastTarget && blocks)
                    {
                        AddHit(g, rt, canvas, clip, rank);
                    }
                }
            }

            if (mask is { IsActiveAndEnabled: true })
            {
                clip = Intersect(clip, ScreenRect(rt, mask.Padding));
            }
        }

        // 3D props among the UI (trophies, menu models) draw at their place in the list, with the canvas camera.
        if (mr is not null && mr.Enabled && mr.Mesh is { } mesh && mr.SharedMaterial is { } material
            && canvas.drawList.Camera is { } cam && cam)
        {
            mr.DrawnByUi = true;
            canvas.uiMeshSources.Add((canvas.drawList.Meshes.Count, t));
            canvas.drawList.Meshes.Add((canvas.drawList.Quads.Count, new UiMesh { Mesh = mesh, Material = material, LocalToWorld = t.LocalToWorld, Camera = cam }));
        }

        for (int i = 0; i < t.ChildCount; i++)
        {
            Walk(t.GetChild(i), canvas, alpha, clip, blocks, rank);
        }
    }

    private void AddHit(Graphic g, RectTransform rt, Canvas canvas, Vector4 clip, int rank)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        var e = new HitEntry { Graphic = g, Clip = clip, Canvas = canvas, ListRank = rank };
        if (!ToScreen(corners, ref e))
        {
            return;
        }

        canvas.hitEntries.Add(e);
    }

    private bool ToScreen(Span<Vector3> corners, ref HitEntry e)
    {
        var cam = builder.camera;
        Span<Vector2> s = stackalloc Vector2[4];
        for (int i = 0; i < 4; i++)
        {
            if (builder.overlay)
            {
                s[i] = new Vector2(corners[i].X, lastScreen.Y - corners[i].Y);
            }
            else
            {
                if (cam is null || !cam)
                {
                    return false;
                }

                var p = cam.WorldToScreenPoint(corners[i]);
                if (p.Z <= 0f)
                {
                    return false;
                }

                s[i] = new Vector2(p.X, lastScreen.Y - p.Y);
            }
        }

        e.A = s[0];
        e.B = s[1];
        e.C = s[2];
        e.D = s[3];
        return true;
    }

    /// <summary>The window-pixel rectangle (x, y, w, h, top-left origin) around a rectangle transform.</summary>
    private Vector4 ScreenRect(RectTransform rt, Vector4 padding)
    {
        var r = rt.Rect;
        r = new UiRect(r.X - padding.X, r.Y - padding.Y, r.Width + padding.X + padding.Z, r.Height + padding.Y + padding.W);
        var m = rt.LocalToWorld;
        Span<Vector3> corners = stackalloc Vector3[]
        {
            Vector3.Transform(new Vector3(r.X, r.Y, 0), m),
            Vector3.Transform(new Vector3(r.X, r.YMax, 0), m),
            Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m),
            Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m),
        };
        var e = default(HitEntry);
        if (!ToScreen(corners, ref e))
        {
            return new Vector4(0, 0, 0, 0);
        }

        var min = Vector2.Min(Vector2.Min(e.A, e.B), Vector2.Min(e.C, e.D));
        var max = Vector2.Max(Vector2.Max(e.A, e.B), Vector2.Max(e.C, e.D));
        return new Vector4(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static Vector4 Intersect(Vector4 a, Vector4 b)
    {
        if (a.Z < 0)
        {
            return b;
        }

        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Z, b.X + b.Z), y1 = MathF.Min(a.Y + a.W, b.Y + b.W);
        return new Vector4(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}

/// <summary>A graphic that catches the pointer, with its corners in window pixels (top-left origin).</summary>
internal struct HitEntry
{
    public Graphic Graphic;
    public Canvas Canvas;
    public Vector2 A, B, C, D;
    public Vector4 Clip;
    public int ListRank;
    public int Sequence;

    public readonly bool Contains(Vector2 p)
    {
        if (Clip.Z >= 0 && (p.X < Clip.X || p.Y < Clip.Y || p.X > Clip.X + Clip.Z || p.Y > Clip.Y + Clip.W))
        {
            return false;
        }

        // Inside the convex quad A-B-C-D whatever its winding.
        float s0 = Cross(A, B, p), s1 = Cross(B, C, p), s2 = Cross(C, D, p), s3 = Cross(D, A, p);
        bool neg = s0 < 0 || s1 < 0 || s2 < 0 || s3 < 0;
        bool pos = s0 > 0 || s1 > 0 || s2 > 0 || s3 > 0;
        return !(neg && pos);
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
