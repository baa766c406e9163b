using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>
/// Crosses the field as a person watching the invaders would: it runs on when its path stays clear of
/// every invader for the next couple of seconds, stands when it does not, and backs off when one walks at it.
/// </summary>
internal sealed class InvadersBot(Invaders level) : DrillBot
{
    /// <summary>Closer than this to an invader, counting his zone and both bodies, is a touch.</summary>
    private const float Clear = 8f;

    /// <summary>Seconds ahead the bot looks.</summary>
    private const float Horizon = 1.4f;

    /// <summary>The footballer's run with the ball, units a second.</summary>
    private const float RunSpeed = 9f;


    public override void Think(PratciseGame game, ref InputSnapshot input, float time)
    {
        if (level.blockAll || level.Footballer is not { } me || !level.finishCheckpoint)
        {
            return;
        }

        Track(level.invaders, time);
        var goal = level.finishCheckpoint!.Transform.Position;
        var ahead = Vector3.Normalize(new Vector3(goal.X - me.Position.X, 0f, goal.Z - me.Position.Z));
        if (Clearance(me.Position, ahead * RunSpeed, level.invaders, Clear, Horizon))
        {
            Steer(ref input, me.Position, goal);
            input.Buttons |= InputButtons.Special;
        }
        else if (!Clearance(me.Position, Vector3.Zero, level.invaders, Clear, Horizon))
        {
            // Step out of the way of the nearest invader's walk.
            var threat = level.invaders.Where(i => i).OrderBy(i => Flat(i.Position, me.Position)).First();
            var walk = Walk(threat) is var v && v.LengthSquared() > 1f ? Vector3.Normalize(v) : Vector3.UnitZ;
            var side = new Vector3(walk.Z, 0f, -walk.X);
            if (Vector3.Dot(side, me.Position - threat.Position) < 0f)
            {
                side = -side;
            }

            Steer(ref input, me.Position, me.Position + side * 10f);
            input.Buttons |= InputButtons.Special;
        }
    }
}
