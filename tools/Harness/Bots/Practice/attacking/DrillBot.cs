using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>
/// What the drills' rig players share: pressing a kick button for a while as a thumb would, and steering
/// around footballers in the way.
/// </summary>
internal abstract class DrillBot : LevelBot
{
    /// <summary>Frames a kick button is held: a short press, a middling shot or pass.</summary>
    protected const int KickHold = 12;

    // Footballers of one side and shirt number compare equal: key them by reference.
    private readonly Dictionary<SoccerPlayer, (Vector3 At, float Time)> seen = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SoccerPlayer, Vector3> velocity = new(ReferenceEqualityComparer.Instance);

    private int kickFrames;
    private InputButtons kickButton;

    /// <summary>A kick is being pressed; the stick should keep its aim until it is let go.</summary>
    protected bool Kicking => kickFrames > 0;

    /// <summary>Lets go of any button held: between attempts nothing carries over.</summary>
    protected void Release() => kickFrames = 0;

    /// <summary>Starts holding <paramref name="button"/> for <paramref name="frames"/> frames unless a press runs.</summary>
    protected void Press(InputButtons button, int frames = KickHold)
    {
        if (kickFrames > 0)
        {
            return;
        }

        kickButton = button;
        kickFrames = frames;
    }

    /// <summary>Adds the held button to this frame's answer; call once a frame.</summary>
    protected void Hold(ref InputSnapshot input)
    {
        if (kickFrames <= 0)
        {
            return;
        }

        kickFrames--;
        if (kickFrames > 0)
        {
            input.Buttons |= kickButton;
        }
    }

    /// <summary>The way from <paramref name="from"/> to <paramref name="to"/> bent away from everybody closer than <paramref name="room"/>.</summary>
    protected static Vector3 Around(Vector3 from, Vector3 to, IEnumerable<Vector3> others, float room)
    {
        var d = to - from;
        d.Y = 0f;
        if (d.LengthSquared() < 1e-4f)
        {
            return to;
        }

        d = Vector3.Normalize(d);
        var push = Vector3.Zero;
        foreach (var o in others)
        {
            var away = from - o;
            away.Y = 0f;
            float len = away.Length();
            if (len < room && len > 1e-3f)
            {
                push += away / len * ((room - len) / room) * 2f;
            }
        }

        return from + Vector3.Normalize(d + push) * 10f;
    }

    protected static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    protected static void Steer(ref InputSnapshot input, Vector3 from, Vector3 to)
    {
        var stick = StickTowards(from, to);
        input.Horizontal = stick.X;
        input.Vertical = stick.Y;
    }

    /// <summary>Watches how <paramref name="walkers"/> move, as an eye would over a tenth of a second.</summary>
    protected void Track(IEnumerable<SoccerPlayer> walkers, float time)
    {
        foreach (var p in walkers)
        {
            if (!p)
            {
                continue;
            }

            if (!seen.TryGetValue(p, out var last))
            {
                seen[p] = (p.Position, time);
            }
            else if (time - last.Time >= 0.1f)
            {
                velocity[p] = (p.Position - last.At) / (time - last.Time);
                seen[p] = (p.Position, time);
            }
        }
    }

    /// <summary>The walker's last seen velocity.</summary>
    protected Vector3 Walk(SoccerPlayer p) => velocity.TryGetValue(p, out var v) ? v : Vector3.Zero;

    /// <summary>Moving at <paramref name="v"/>, one stays <paramref name="clear"/> away from every walker for <paramref name="horizon"/> seconds.</summary>
    protected bool Clearance(Vector3 from, Vector3 v, IEnumerable<SoccerPlayer> walkers, float clear, float horizon)
    {
        foreach (var p in walkers)
        {
            if (!p)
            {
                continue;
            }

            var pv = Walk(p);
            for (float t = 0f; t <= horizon; t += 0.1f)
            {
                if (Flat(from + v * t, p.Position + pv * t) < clear)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
