using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>
/// Sprints for the goal zone ahead of the wall: round the red blocks by their nearer end, and past the
/// patrols by reading their walk, holding back for one only while the wall is still far enough behind.
/// </summary>
internal sealed class DeathOfWallBot(DeathOfWall level) : DrillBot
{
    /// <summary>Closer than this to a patrol, counting his zone and both bodies, is a touch.</summary>
    private const float Clear = 8.5f;

    /// <summary>Seconds ahead the bot looks at the patrols.</summary>
    private const float Horizon = 1.4f;

    private const float RunSpeed = 9f;

    /// <summary>Room kept beyond a block's edge.</summary>
    private const float BlockMargin = 5f;

    /// <summary>The bot waits for a patrol only while the wall's front is this far behind.</summary>
    private const float WallRoom = 14f;


    public override void Think(PratciseGame game, ref InputSnapshot input, float time)
    {
        if (level.blockAll || level.Footballer is not { } me || level.checkpoints is not [{ } goal, ..] || !goal)
        {
            return;
        }

        Track(level.badPlayers ?? [], time);
        var to = Waypoint(me.Position, goal.Transform.Position);
        var ahead = to - me.Position;
        ahead.Y = 0f;
        ahead = ahead.LengthSquared() > 1e-3f ? Vector3.Normalize(ahead) : Vector3.UnitX;
        bool wallNear = level.wall && me.Position.X - WallFront() < WallRoom;
        if (wallNear || Clearance(me.Position, ahead * RunSpeed, level.badPlayers ?? [], Clear, Horizon))
        {
            Steer(ref input, me.Position, to);
            input.Buttons |= InputButtons.Special;
        }
    }

    private float WallFront()
    {
        var w = level.wall!;
        float half = w.GetComponent<BoxCollider>() is { } box ? box.Size.X * 0.5f : 0f;
        return w.Transform.Position.X + half;
    }

    /// <summary>The goal, or the corner of the first block in the way, passed on its nearer side.</summary>
    private Vector3 Waypoint(Vector3 me, Vector3 goal)
    {
        foreach (var block in level.checkpoints!.Skip(1))
        {
            var c = block.Transform.Position;
            var half = block.GetComponent<BoxCollider>() is { } box ? box.Size * 0.5f : new Vector3(6f, 0f, 14f);
            float near = c.X - half.X - BlockMargin;
            float far = c.X + half.X + BlockMargin;
            if (me.X > far || me.X < near - 30f)
            {
                continue;
            }

            float edge = half.Z + BlockMargin;
            if (MathF.Abs(me.Z - c.Z) >= edge && me.X > near)
            {
                // Alongside the block and clear of it: run on past it.
                return new Vector3(far + 2f, 0f, me.Z);
            }

            if (MathF.Abs(me.Z - c.Z) < edge || MathF.Abs(goal.Z - c.Z) < edge)
            {
                float side = me.Z >= c.Z ? 1f : -1f;
                var corner = new Vector3(near, 0f, c.Z + side * (edge + 1f));
                return me.X < near - 1f ? corner : new Vector3(far + 2f, 0f, corner.Z);
            }
        }

        return goal;
    }
}
