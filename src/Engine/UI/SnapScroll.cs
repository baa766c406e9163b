using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>
/// Drives a scroll position counted in cells: drag with inertia, elastic ends, snapping to the
/// nearest cell and animated moves to an index. <see cref="OnUpdatePosition"/> reports every
/// change; <see cref="OnItemSelected"/> the cell it came to rest on.
/// </summary>
public sealed class ScrollPositionController : UIBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    [NotCopied]
    private float position;
    [NotCopied]
    private float velocity;
    [NotCopied]
    private bool dragging;
    [NotCopied]
    private float dragStartPosition;
    [NotCopied]
    private Vector2 dragStartLocal;
    [NotCopied]
    private bool autoScrolling;
    [NotCopied]
    private float autoFrom;
    [NotCopied]
    private float autoTo;
    [NotCopied]
    private float autoTime;
    [NotCopied]
    private float autoDuration;
    [NotCopied]
    private float lastReported = float.NaN;

    /// <summary>The drag surface; this object's rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Vertical { get; set; }

    /// <summary>Cells moved by a drag across the whole viewport.</summary>
    public float ScrollSensitivity { get; set; } = 1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after a second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.03f;

    /// <summary>Seconds an end pulled past springs back in.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Snap { get; set; } = true;

    /// <summary>Coasting slower than this (cells a second) snaps to the nearest cell.</summary>
    public float SnapVelocityThreshold { get; set; } = 0.5f;

    public float SnapDuration { get; set; } = 0.3f;

    public int DataCount { get; private set; }

    public float Position => position;

    public UiEvent<float> OnUpdatePosition { get; private set; } = new();

    public UiEvent<int> OnItemSelected { get; private set; } = new();

    public void SetDataCount(int count) => DataCount = Math.Max(0, count);

    /// <summary>Moves to a cell over <paramref name="duration"/> seconds of unscaled time; 0 jumps there.</summary>
    public void ScrollTo(int index, float duration)
    {
        velocity = 0f;
        if (duration <= 0f)
        {
            autoScrolling = false;
            SetPosition(index);
            OnItemSelected.Invoke(Clamp(index));
            return;
        }

        autoScrolling = true;
        autoFrom = position;
        autoTo = index;
        autoTime = 0f;
        autoDuration = duration;
    }

    public void JumpTo(int index) => ScrollTo(index, 0f);

    private int Clamp(int index) => DataCount == 0 ? 0 : Math.Clamp(index, 0, DataCount - 1);

    private float MaxPosition => Math.Max(0, DataCount - 1);

    private void SetPosition(float p)
    {
        position = p;
        if (p != lastReported)
        {
            lastReported = p;
            OnUpdatePosition.Invoke(p);
        }
    }

    private RectTransform Area => Viewport is { } v && v ? v : RectTransform;

    private float Size => Vertical ? Area.Rect.Height : Area.Rect.Width;

    public void OnInitializePotentialDrag(PointerEventData e)
    {
        velocity = 0f;
        autoScrolling = false;
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (!IsActiveAndEnabled || !RectTransformUtility.ScreenPointToLocalPointInRectangle(Area, e.Position, e.PressEventCamera, out dragStartLocal))
        {
            return;
        }

        dragging = true;
        autoScrolling = false;
        dragStartPosition = position;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || !RectTransformUtility.ScreenPointToLocalPointInRectangle(Area, e.Position, e.PressEventCamera, out var local))
        {
            return;
        }

        var d = local - dragStartLocal;
        float moved = (Vertical ? d.Y : -d.X) / MathF.Max(1f, Size) * ScrollSensitivity;
        float p = dragStartPosition + moved;
        float over = p < 0 ? p : p > MaxPosition ? p - MaxPosition : 0f;
        if (over != 0f)
        {
            // Rubber band past the ends.
            p -= over - over / (1f + MathF.Abs(over) * 0.55f);
        }

        float dt = Time.UnscaledDeltaTime;
        if (dt > 0f)
        {
            velocity = MathX.LerpUnclamped(velocity, (p - position) / dt, MathX.Clamp01(dt * 10f));
        }

        SetPosition(p);
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    public void OnScroll(PointerEventData e)
    {
        if (IsActiveAndEnabled && e.ScrollDelta.Y != 0f)
        {
            ScrollTo(Clamp((int)MathF.Round(position) - Math.Sign(e.ScrollDelta.Y)), SnapDuration);
            e.Used = true;
        }
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        velocity = 0f;
        base.OnDisable();
    }

    protected internal override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        if (dt <= 0f || dragging)
        {
            return;
        }

        if (autoScrolling)
        {
            autoTime += dt;
            float t = MathX.Clamp01(autoTime / autoDuration);
            float e = 1f - (1f - t) * (1f - t) * (1f - t);
            SetPosition(MathX.LerpUnclamped(autoFrom, autoTo, e));
            if (t >= 1f)
            {
                autoScrolling = false;
                OnItemSelected.Invoke(Clamp((int)MathF.Round(autoTo)));
            }

            return;
        }

        float over = position < 0 ? position : position > MaxPosition ? position - MaxPosition : 0f;
        if (over != 0f)
        {
            float target = position - over;
            float p = MathX.SmoothDamp(position, target, ref velocity, Elasticity, dt);
            if (MathF.Abs(p - target) < 0.01f)
            {
                velocity = 0f;
                p = target;
                SetPosition(p);
                if (!Snap)
                {
                    OnItemSelected.Invoke(Clamp((int)MathF.Round(p)));
                }
            }
            else
            {
                SetPosition(p);
            }

            if (Snap && velocity == 0f)
            {
                ScrollTo(Clamp((int)MathF.Round(position)), SnapDuration);
            }

            return;
        }

        if (velocity != 0f)
        {
            if (Inertia)
            {
                velocity *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(velocity) < 0.001f)
                {
                    velocity = 0f;
                }

                SetPosition(position + velocity * dt);
            }
            else
            {
                velocity = 0f;
            }

            if (Snap && MathF.Abs(velocity) < SnapVelocityThreshold)
            {
                velocity = 0f;
                float overNow = position < 0 || position > MaxPosition ? 1 : 0;
                if (overNow == 0)
                {
                    ScrollTo(Clamp((int)MathF.Round(position)), SnapDuration);
                }
            }
            else if (!Snap && velocity == 0f)
            {
                OnItemSelected.Invoke(Clamp((int)MathF.Round(position)));
            }

            return;
        }

        if (Snap && DataCount > 0 && MathF.Abs(position - MathF.Round(position)) > 1e-4f)
        {
            ScrollTo(Clamp((int)MathF.Round(position)), SnapDuration);
        }
    }
}

/// <summary>A cell of a <see cref="SnapScrollView{TData, TContext}"/>: shows one entry at a place across the view.</summary>
public abstract class SnapScrollCell<TData, TContext> : UIBehaviour where TContext : class
{
    /// <summary>Index of the entry the cell shows.</summary>
    public int DataIndex { get; set; } = -1;

    public TContext? Context { get; private set; }

    public virtual void SetContext(TContext context) => Context = context;

    /// <summary>Shows an entry.</summary>
    public abstract void UpdateContent(TData data);

    /// <summary>Places the cell: <paramref name="position"/> is 0 at the start edge of the view, 0.5 in the middle, 1 at the end edge.</summary>
    public abstract void UpdatePosition(float position);

    public virtual bool IsVisible => GameObject.ActiveSelf;

    public virtual void SetVisible(bool visible)
    {
        if (GameObject.ActiveSelf != visible)
        {
            GameObject.SetActive(visible);
        }
    }
}

/// <summary>
/// A row of cells over a list of entries: the scroll position (in cells, from a
/// <see cref="ScrollPositionController"/>) decides which entries show and where. Cells are made
/// from a template as needed and reused; each visible one gets its entry and its place across the view.
/// </summary>
public abstract class SnapScrollView<TData, TContext> : UIBehaviour where TContext : class
{
    [NotCopied]
    private readonly List<SnapScrollCell<TData, TContext>> cells = new();
    [NotCopied]
    private IReadOnlyList<TData> items = Array.Empty<TData>();
    [NotCopied]
    private float currentPosition;

    /// <summary>The object copied for each cell (a template or an inactive object); it holds a cell component.</summary>
    public GameObject? CellTemplate { get; set; }

    /// <summary>Parent of the cells; this object when not set.</summary>
    public RectTransform? CellContainer { get; set; }

    /// <summary>Distance between neighbouring cells as a fraction of the view.</summary>
    public float CellSpacing { get; set; } = 1f / 7f;

    /// <summary>Where the current entry sits across the view.</summary>
    public float CellOffset { get; set; } = 0.5f;

    public TContext? Context { get; protected set; }

    public IReadOnlyList<TData> ItemsSource => items;

    /// <summary>The cells made so far.</summary>
    public List<SnapScrollCell<TData, TContext>> CellList => cells;

    /// <summary>Takes a new entry list and lays the cells out again.</summary>
    protected void UpdateContents(IReadOnlyList<TData> list)
    {
        items = list;
        Refresh();
    }

    /// <summary>Lays every cell out again at the current position (entries and places).</summary>
    protected void Refresh() => Layout(currentPosition, true);

    /// <summary>The position listener: lays the cells out for a new scroll position.</summary>
    public virtual void UpdatePosition(float position)
    {
        currentPosition = position;
        Layout(position, false);
    }

    private void Layout(float position, bool force)
    {
        int pool = (int)MathF.Ceiling(1f / MathF.Max(1e-3f, CellSpacing)) + 1;
        EnsureCells(Math.Min(pool, Math.Max(items.Count, 0)));
        int n = cells.Count;
        if (n == 0)
        {
            return;
        }

        // Which entries fall inside 0..1 across the view.
        int first = (int)MathF.Ceiling(position - CellOffset / CellSpacing - 1e-4f);
        var used = n <= 64 ? stackalloc bool[n] : new bool[n];
        for (int index = first; index < first + n; index++)
        {
            float p = (index - position) * CellSpacing + CellOffset;
            if (index < 0 || index >= items.Count || p < -1e-4f || p > 1f + 1e-4f)
            {
                continue;
            }

            var cell = cells[index % n];
            used[index % n] = true;
            cell.SetVisible(true);
            if (force || cell.DataIndex != index)
            {
                cell.DataIndex = index;
                cell.UpdateContent(items[index]);
            }

            cell.UpdatePosition(p);
        }

        for (int i = 0; i < n; i++)
        {
            if (!used[i])
            {
                cells[i].SetVisible(false);
            }
        }
    }

    private void EnsureCells(int count)
    {
        while (cells.Count < count && CellTemplate is { } template && template)
        {
            var parent = CellContainer is { } c && c ? c : RectTransform;
            var go = Instantiate(template, parent);
            go.SetActive(true);
            var cell = go.GetComponent<SnapScrollCell<TData, TContext>>()
                ?? throw new InvalidOperationException($"cell template '{template.Name}' has no cell component");
            if (Context is not null)
            {
                cell.SetContext(Context);
            }

            cells.Add(cell);
        }
    }
}
