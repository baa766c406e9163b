using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// Runs for the finish and, when an invader's path is about to cross its own, waits for him to go by
/// or slips behind him, as a person watching the lanes would.
/// </summary>
internal sealed class InvadersBot(Invaders level) : DrillBot
{
    /// <summary>Room kept from every invader: his zone's half-width, the footballer's body and a margin.</summary>
    private const float Room = 9f;

    /// <summary>How far ahead along x an invader's lane counts as in the way.</summary>
    private const float LookAhead = 14f;

    public override void Think(PratciseGame game, ref InputSnapshot input, float time)
    {
        if (level.blockAll || level.Footballer is not { } me || !level.finishCheckpoint)
        {
            return;
        }

        var goal = level.finishCheckpoint!.Transform.Position;
        var near = level.invaders.Where(i => i).Select(i => i.Position).ToList();

        // An invader in the lane just ahead and close along z: hold back until he has passed.
        foreach (var p in near)
        {
            float dx = p.X - me.Position.X;
            if (dx > 0f && dx < LookAhead && MathF.Abs(p.Z - me.Position.Z) < Room)
            {
                var back = me.Position - new Vector3(dx < Room * 0.6f ? 6f : 0f, 0f, 0f);
                Steer(ref input, me.Position, back);
                return;
            }
        }

        Steer(ref input, me.Position, Around(me.Position, goal, near, Room));
    }
}
