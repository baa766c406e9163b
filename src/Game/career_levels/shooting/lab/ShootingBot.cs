using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// Points the stick at the level's aim until the shooter faces it, as a person lines up, and shoots
/// while still pointing. A shooter free to run shoots after a moment's pointing instead (the shot
/// follows the stick), so that he stays where he may shoot from.
/// </summary>
internal sealed class ShootingBot(ShootingLevel level, Func<SoccerPlayer, Vector3> aim, bool turnFirst) : DrillBot
{
    /// <summary>Frames the stick points at the aim before shoot goes down.</summary>
    private const int AimFrames = 15;

    /// <summary>Frames shoot is held: enough power from the farthest spot.</summary>
    private const int Power = 16;

    /// <summary>Facing this close to the aim is lined up: a footballer whose turning is held back turns slowly.</summary>
    private const float Lined = 0.998f;

    /// <summary>After this many frames the shot goes anyway.</summary>
    private const int GiveUpFrames = 240;

    private int aiming;

    public override void Think(PratciseGame game, ref InputSnapshot input, float time)
    {
        if (level.blockAll || level.Shooter is not { } me || !me.HasBall)
        {
            if (level.blockAll)
            {
                Release();
                aiming = 0;
            }

            Hold(ref input);
            return;
        }

        var at = aim(me);
        Steer(ref input, me.Position, at);
        var to = at - me.Position;
        var facing = me.Transform.Forward;
        to.Y = facing.Y = 0f;
        bool lined = Vector3.Dot(Vector3.Normalize(to), Vector3.Normalize(facing)) > Lined;
        if (++aiming >= AimFrames && (!turnFirst || lined || aiming > GiveUpFrames))
        {
            Press(InputButtons.Shoot, Power);
        }

        Hold(ref input);
    }
}
