using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>
/// Heads for the finish past the walkers as a person reading the pitch would. Invaders keep to their
/// lanes, so against them it moves early into the widest free lane; guards walk up and down one line
/// each, so before a line it waits until its guard walks away and then crosses behind him.
/// </summary>
internal sealed class MovementRunBot(MovementRun level) : LevelBot
{
    /// <summary>The footballer keeps this far inside the borders.</summary>
    private const float MaxZ = 15f;

    /// <summary>Side room from a walker's middle that keeps the footballer clear of his zone.</summary>
    private const float Clear = 6.5f;

    /// <summary>Guards are watched from this far before their line.</summary>
    private const float WaitBefore = 8f;

    private readonly Dictionary<SoccerPlayer, Vector3> last = new();
    private float laneZ;
    private SoccerPlayer? crossing;

    public override void Think(PratciseGame game, ref InputSnapshot input, float time)
    {
        if (level.blockAll || level.Footballer is not { } me || !me)
        {
            last.Clear();
            laneZ = 0f;
            crossing = null;
            return;
        }

        var target = level switch
        {
            MovementCareer2 m => PastInvaders(m, me.Position),
            MovementCareer3 m => PastGuards(m, me.Position),
            _ => (Vector3?)null,
        };
        foreach (var p in level.Obstacles)
        {
            if (p)
            {
                last[p] = p.Position;
            }
        }

        if (target is { } t)
        {
            var stick = StickTowards(me.Position, t);
            input.Horizontal = stick.X;
            input.Vertical = stick.Y;
        }
    }

    /// <summary>The lane farthest from every invader still ahead, kept while it stays free.</summary>
    private Vector3? PastInvaders(MovementCareer2 m, Vector3 me)
    {
        if (m.finishCheckpoint is not { } finish)
        {
            return null;
        }

        var ahead = m.enemies.Where(e => e && e.Position.X > me.X - 3f).Select(e => e.Position).ToList();
        float Room(float z) => ahead.Count == 0 ? MaxZ : ahead.Min(a => MathF.Abs(a.Z - z));
        if (Room(laneZ) < Clear)
        {
            float best = laneZ;
            for (float z = -MaxZ; z <= MaxZ; z += 1f)
            {
                if (Room(z) - MathF.Abs(z - me.Z) * 0.05f > Room(best) - MathF.Abs(best - me.Z) * 0.05f)
                {
                    best = z;
                }
            }

            laneZ = best;
        }

        // Move across first when an invader is near ahead in the way.
        bool blocked = MathF.Abs(me.Z - laneZ) > 1.5f && ahead.Any(a => a.X - me.X < 22f && MathF.Abs(a.Z - me.Z) < Clear);
        float forward = blocked ? 2f : 12f;
        return new Vector3(MathF.Min(me.X + forward, finish.Transform.Position.X), 0f, laneZ);
    }

    /// <summary>
    /// Along the middle: it stops before each guard's line and crosses as soon as the guard has passed
    /// the middle walking away, which leaves the most time before he comes back.
    /// </summary>
    private Vector3? PastGuards(MovementCareer3 m, Vector3 me)
    {
        if (m.checkpoints is not { Length: > 0 } zones || m.Guards is not { } guards)
        {
            return null;
        }

        var finish = zones[^1].Transform.Position;
        var next = guards.Where(g => g && g.Position.X > me.X - 4f).OrderBy(g => g.Position.X).FirstOrDefault();
        if (next is null)
        {
            crossing = null;
            return new Vector3(finish.X, 0f, 0f);
        }

        var g = next.Position;
        float dz = last.TryGetValue(next, out var before) ? g.Z - before.Z : 0f;
        bool waiting = me.X >= g.X - WaitBefore - 3f;
        bool leaving = waiting && MathF.Abs(g.Z) > Clear && dz != 0f && MathF.Sign(dz) == MathF.Sign(g.Z) && MathF.Abs(g.Z) < MovementCareer3.RunEndZ - Clear;
        if (crossing == next || me.X > g.X - 2f || leaving)
        {
            crossing = next;
            return new Vector3(g.X + WaitBefore, 0f, 0f);
        }

        crossing = null;

        // Stand before the line; a footballer runs on a little after the stick is let go.
        return waiting ? null : new Vector3(g.X - WaitBefore, 0f, 0f);
    }
}
