using System.Numerics;
using Kelvanor.Engine;

/// <summary>A line on the grass from a footballer to his target, a transform or a fixed point.</summary>
public class TackleLine : Behaviour
{
    // A line renderer draws it point to point; any other renderer is laid as a quad between the ends.
    public Renderer? line;

    public Transform? start;
    public Transform? end;
    public Vector3 endPosition;
    public bool hasEndPos;
    public float defaultY = 0.01f;

    internal bool _show;

    /// <summary>Width of the drawn line on the grass.</summary>
    public float width = 0.35f;

    public void Setup(Transform? from, Transform? to)
    {
        if (from is null || !from)
        {
            return;
        }

        start = from;
        end = to;
        hasEndPos = false;
    }

    public void Setup(Transform? from, Vector3 to)
    {
        if (from is null || !from)
        {
            return;
        }

        start = from;
        endPosition = new Vector3(to.X, defaultY, to.Z);
        hasEndPos = true;
    }

    public void Show(bool s)
    {
        _show = s;
        if (line is { } r && r)
        {
            r.Enabled = s;
        }
    }

    protected override void Awake()
    {
        line ??= GetComponent<Renderer>();
        if (line is LineRenderer lr)
        {
            lr.PositionCount = 2;
        }

        _show = line is { } r && r && r.Enabled;
    }

    protected override void Start()
    {
        if (Ball.Instance is { } b && b && b.Movement is { } m)
        {
            defaultY = m.DefaultY;
        }
    }

    /// <summary>Moves the line's ends with their transforms.</summary>
    protected override void LateUpdate()
    {
        if (!_show || start is null || !start)
        {
            return;
        }

        // A line to a transform that has gone is left where it was.
        if (!hasEndPos && (end is null || !end))
        {
            return;
        }

        var p1 = new Vector3(start.Position.X, defaultY, start.Position.Z);
        var p0 = hasEndPos ? endPosition : new Vector3(end!.Position.X, defaultY, end.Position.Z);
        Point1 = p1;
        Point0 = p0;
        if (line is LineRenderer lr && lr)
        {
            lr.SetPosition(1, p1);
            lr.SetPosition(0, p0);
        }
        else
        {
            Lay(p0, p1);
        }
    }

    /// <summary>The drawn end points: point 0 is the end, point 1 the start.</summary>
    public Vector3 Point0 { get; private set; }

    public Vector3 Point1 { get; private set; }

    // Drawn by any other renderer, the line is a unit quad on this object laid between the two points.
    private void Lay(Vector3 p0, Vector3 p1)
    {
        var d = p0 - p1;
        float len = new Vector2(d.X, d.Z).Length();
        var t = Transform;
        t.Position = (p0 + p1) * 0.5f;
        float yaw = len > 1e-5f ? MathF.Atan2(d.X, d.Z) * 180f / MathF.PI : 0f;
        t.Rotation = MathX.Euler(0f, yaw, 0f);
        t.LocalScale = new Vector3(width, 1f, MathF.Max(len, 1e-3f));
    }
}
