using System.Numerics;
using Kelvanor.Engine;

/// <summary>Sprints for the goal zone ahead of the wall, steering around the red blocks and the patrols.</summary>
internal sealed class DeathOfWallBot(DeathOfWall level) : DrillBot
{
    /// <summary>Room kept from a patrol's zone.</summary>
    private const float PatrolRoom = 9f;

    /// <summary>Extra room kept from a fixed block beyond its half-size.</summary>
    private const float BlockMargin = 4f;

    public override void Think(PratciseGame game, ref InputSnapshot input, float time)
    {
        if (level.blockAll || level.Footballer is not { } me || level.checkpoints is not [{ } goal, ..] || !goal)
        {
            return;
        }

        var to = goal.Transform.Position;
        foreach (var block in level.checkpoints.Skip(1))
        {
            // A block straight ahead: aim past its nearer end.
            var c = block.Transform.Position;
            var half = block.GetComponent<BoxCollider>() is { } box ? box.Size * 0.5f : new Vector3(6f, 0f, 14f);
            if (c.X > me.Position.X - half.X && c.X - half.X - me.Position.X < 20f && MathF.Abs(me.Position.Z - c.Z) < half.Z + BlockMargin)
            {
                float side = me.Position.Z > c.Z ? 1f : -1f;
                to = new Vector3(c.X, 0f, c.Z + side * (half.Z + BlockMargin + 2f));
                break;
            }
        }

        var patrols = level.badPlayers?.Where(p => p).Select(p => p.Position) ?? [];
        Steer(ref input, me.Position, Around(me.Position, to, patrols, PatrolRoom));
        input.Buttons |= InputButtons.Special;
    }
}
