using System.Numerics;
using Kelvanor.Engine;

/// <summary>Picks the corner whose line passes the wall with the most room, points the stick at it and shoots.</summary>
internal sealed class ShootingCareer4Bot(ShootingCareer4 level) : DrillBot
{
    private const float CornerZ = 10.5f;

    /// <summary>Frames the stick points at the corner before shoot goes down.</summary>
    private const int AimFrames = 15;

    private int aiming;

    private const int Power = 16;

    public override void Think(PratciseGame game, ref InputSnapshot input, float time)
    {
        if (level.blockAll || level.Shooter is not { } me || !me.HasBall || !level.panaciTr)
        {
            if (level.blockAll)
            {
                Release();
                aiming = 0;
            }

            Hold(ref input);
            return;
        }

        var wall = level.panaciTr!.Position;
        int standing = level.panaci?.Count(d => d && d.ActiveSelf) ?? 0;
        float half = standing * 0.9f + 1f;
        float best = CornerZ;
        float room = float.MinValue;
        foreach (float z in new[] { CornerZ, -CornerZ })
        {
            float share = (wall.X - me.Position.X) / (ShootingCareer1.GoalPoint.X - me.Position.X);
            float atWall = me.Position.Z + (z - me.Position.Z) * share;
            float r = MathF.Abs(atWall - wall.Z) - half;
            if (r > room)
            {
                room = r;
                best = z;
            }
        }

        // The shot follows the stick: point it at the corner a moment, then shoot while still pointing.
        var aim = ShootingCareer1.GoalPoint + new Vector3(0f, 0f, best);
        Steer(ref input, me.Position, aim);
        if (++aiming >= AimFrames)
        {
            Press(InputButtons.Shoot, Power);
        }

        Hold(ref input);
    }
}
