using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>
/// Position, rotation and scale of a game object relative to its parent, and the hierarchy itself.
/// Axes: y up, z forward, x right; a positive yaw turns clockwise seen from above (+z towards +x).
/// Sibling order is draw order and hit order for UI.
/// </summary>
public class Transform : Component
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Transform? parent;
    internal readonly List<Transform> children = new();

    private Matrix4x4 worldMatrix = Matrix4x4.Identity;

    // A dirty transform's descendants are all dirty too (a matrix is only made clean after its parent's),
    // so marking stops at a transform already dirty, unless rectangles below it want to hear of the change.
    private bool worldDirty = true;

    // When this transform itself last changed, from one counter for all; its version is the latest of its own and its ancestors'.
    private long changeStamp;
    private static long lastStamp;

    // Bumped whenever any object gains or loses a child or a component, moves among its siblings, or
    // switches on or off: a walk that remembers what it found (the layout pass) knows when to look again.
    private static long structure;

    /// <summary>Changes whenever the shape of any hierarchy does (children, their order, components, activity).</summary>
    internal static long Structure => Volatile.Read(ref structure);

    internal static void StructureChanged() => Interlocked.Increment(ref structure);

    /// <summary>This transform is or holds a rectangle, whose hook hears every change above it.</summary>
    private protected bool holdsRect;

    // A pose an animator worked out for this transform and has not written yet: without a window only a
    // few bones are ever read, so each is written when it is first read or changed.
    internal PendingPose? pendingPose;
    internal int pendingSlot;

    /// <summary>Changes with every change of this transform or an ancestor; lets caches spot a move cheaply.</summary>
    public int Version
    {
        get
        {
            long v = changeStamp;
            for (var t = parent; t is not null; t = t.parent)
            {
                if (t.changeStamp > v)
                {
                    v = t.changeStamp;
                }
            }

            return unchecked((int)v);
        }
    }

    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null)
            {
                t = t.parent;
            }

            return t;
        }
    }

    public int ChildCount => children.Count;

    /// <summary>Makes room for this many children, so that a child that comes and goes in play (a held ball) grows no list when it first comes.</summary>
    public void ReserveChildren(int count) => children.EnsureCapacity(count);

    public Transform GetChild(int index) => children[index];

    public IReadOnlyList<Transform> Children => children;

    public Vector3 LocalPosition
    {
        get
        {
            Settle();
            return localPosition;
        }

        set
        {
            Settle();
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get
        {
            Settle();
            return localRotation;
        }

        set
        {
            Settle();
            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get
        {
            Settle();
            return localScale;
        }

        set
        {
            Settle();
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees, each in 0..360 (applied z, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathX.ToEuler(LocalRotation);
        set => LocalRotation = MathX.Euler(value);
    }

    /// <summary>Matrix from this object's space to world space.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                Settle();
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                worldMatrix = parent is null ? local : local * parent.LocalToWorld;
                worldDirty = false;
            }

            return worldMatrix;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4.Invert(LocalToWorld, out var inv);
            return inv;
        }
    }

    public Vector3 Position
    {
        get => parent is null ? LocalPosition : Vector3.Transform(LocalPosition, parent.LocalToWorld);
        set => LocalPosition = parent is null ? value : Vector3.Transform(value, parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get => parent is null ? LocalRotation : parent.Rotation * LocalRotation;
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    /// <summary>World rotation as Euler angles in degrees, each in 0..360.</summary>
    public Vector3 EulerAngles
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.Euler(value);
    }

    /// <summary>Approximate world scale (product of local scales up the chain).</summary>
    public Vector3 LossyScale => parent is null ? LocalScale : parent.LossyScale * LocalScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = MathX.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, WorldToLocal);

    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, Rotation);

    /// <summary>Turns by Euler angles in degrees, in local space unless <paramref name="world"/>.</summary>
    public void Rotate(Vector3 eulerDegrees, bool world = false)
    {
        var q = MathX.Euler(eulerDegrees);
        if (world)
        {
            Rotation = q * Rotation;
        }
        else
        {
            LocalRotation = LocalRotation * q;
        }
    }

    public void Rotate(float x, float y, float z) => Rotate(new Vector3(x, y, z));

    public void Translate(Vector3 delta, bool world = false)
    {
        Position += world ? delta : TransformDirection(delta);
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 up)
    {
        var dir = worldPoint - Position;
        if (dir.LengthSquared() > 1e-12f)
        {
            Rotation = MathX.LookRotation(dir, up);
        }
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>Finds a descendant by a slash-separated path of names.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
            {
                if (c.GameObject.Name == part)
                {
                    next = c;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            t = next;
        }

        return t;
    }

    /// <summary>Depth-first search for a descendant with the given name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in children)
        {
            if (c.GameObject.Name == name)
            {
                return c;
            }

            var d = c.FindDeep(name);
            if (d is not null)
            {
                return d;
            }
        }

        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
        {
            if (ReferenceEquals(t, other))
            {
                return true;
            }
        }

        return false;
    }

    public int GetSiblingIndex() => parent is null ? GameObject.RootIndex() : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            GameObject.SetRootIndex(index);
            return;
        }

        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
        StructureChanged();
        GameObject.OnHierarchyOrderChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Reparents; with <paramref name="worldPositionStays"/> the world pose is kept. Takes effect at once.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parent))
        {
            return;
        }

        if (newParent is not null && newParent.IsChildOf(this))
        {
            throw new InvalidOperationException("A transform cannot become a child of its own descendant");
        }

        Vector3 wp = default;
        Quaternion wr = default;
        Vector3 ws = default;
        if (worldPositionStays)
        {
            wp = Position;
            wr = Rotation;
            ws = LossyScale;
        }

        bool wasActive = GameObject.ActiveInHierarchy;
        if (parent is not null)
        {
            parent.children.Remove(this);
        }
        else
        {
            GameObject.DetachFromSceneRoots();
        }

        parent = newParent;
        TellAncestorsOfRect();
        StructureChanged();
        if (parent is not null)
        {
            parent.children.Add(this);
            GameObject.SceneInternal = parent.GameObject.SceneInternal;
            GameObject.SetSceneRecursive(parent.GameObject.SceneInternal);
        }
        else
        {
            GameObject.AttachToSceneRoots();
        }

        if (worldPositionStays)
        {
            var ps = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
            Position = wp;
            Rotation = wr;
        }

        MarkDirty();
        GameObject.OnParentChanged(wasActive);
    }

    /// <summary>
    /// Sets the local pose without telling the hierarchy: an animator posing a skeleton writes every
    /// bone, then calls <see cref="MarkDirty"/> once on the topmost one.
    /// </summary>
    internal void SetLocalPoseQuiet(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (pendingPose is { } p)
        {
            // Posed at once by another animator: the one this transform owed no longer knows it waits.
            p.Marked = false;
            pendingPose = null;
        }

        localPosition = position;
        localRotation = rotation;
        localScale = scale;
    }

    internal void SetParentRaw(Transform parent)
    {
        this.parent = parent;
        TellAncestorsOfRect();
        StructureChanged();
        MarkDirty();
    }

    private void TellAncestorsOfRect()
    {
        if (!holdsRect)
        {
            return;
        }

        for (var t = parent; t is not null && !t.holdsRect; t = t.parent)
        {
            t.holdsRect = true;
        }
    }

    /// <summary>Writes a pose still owed to this transform, before anything reads or changes it.</summary>
    private void Settle()
    {
        if (pendingPose is { } p)
        {
            pendingPose = null;
            p.Settle(this);
        }
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    internal void MarkDirty()
    {
        changeStamp = Interlocked.Increment(ref lastStamp);
        Spread();
    }

    private void Spread()
    {
        worldDirty = true;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.worldDirty || c.holdsRect)
            {
                c.Spread();
            }
        }

        OnTransformChanged();
    }

    /// <summary>Hook for transforms that derive layout or bounds (UI rectangles).</summary>
    protected virtual void OnTransformChanged()
    {
    }
}

/// <summary>Matrix helpers for transforms.</summary>
public static class TransformMatrices
{
    /// <summary>World to local space ignoring scale (the view matrix of a camera).</summary>
    public static Matrix4x4 WorldToLocalRigid(this Transform t)
    {
        var m = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
        Matrix4x4.Invert(m, out var inv);
        return inv;
    }
}

/// <summary>A pose worked out for transforms and written to each only when it is first read or changed.</summary>
internal abstract class PendingPose
{
    /// <summary>Every transform of the pose still owes it, but for those it knows were read since.</summary>
    public bool Marked;

    /// <summary>Writes the transform's share of the pose (its <see cref="Transform.pendingSlot"/>).</summary>
    public abstract void Settle(Transform t);
}
