using System.Numerics;
using Kelvanor.Engine;

/// <summary>Turns toward a corner of the goal, inside a post, and shoots with a firm press once lined up.</summary>
internal sealed class ShootingCareer1Bot(ShootingCareer1 level) : DrillBot
{
    /// <summary>The aim lies this far from the goal's middle.</summary>
    private const float CornerZ = 7f;

    /// <summary>Facing this close to the aim is lined up.</summary>
    private const float Lined = 0.995f;

    /// <summary>Frames shoot is held: enough power from the farthest spot.</summary>
    private const int Power = 16;

    public override void Think(PratciseGame game, ref InputSnapshot input, float time)
    {
        if (level.blockAll || level.Shooter is not { } me || !me.HasBall)
        {
            Hold(ref input);
            if (level.blockAll)
            {
                Release();
            }

            return;
        }

        var aim = ShootingCareer1.GoalPoint + new Vector3(0f, 0f, me.Position.Z >= 0f ? CornerZ : -CornerZ);
        var to = aim - me.Position;
        to.Y = 0f;
        var facing = me.Transform.Forward;
        facing.Y = 0f;
        if (Vector3.Dot(Vector3.Normalize(to), Vector3.Normalize(facing)) > Lined || Kicking)
        {
            Press(InputButtons.Shoot, Power);
        }
        else
        {
            Steer(ref input, me.Position, aim);
        }

        Hold(ref input);
    }
}
