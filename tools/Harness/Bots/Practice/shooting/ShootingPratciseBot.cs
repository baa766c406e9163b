using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>Collects the ball, carries it into the zone and shoots at the target that is shown.</summary>
internal sealed class ShootingPratciseBot(ShootingPratcise level) : DrillBot
{
    /// <summary>Frames the stick holds the aim at the target before the shot.</summary>
    private const int AimFrames = 6;

    /// <summary>Within this of a ball that is not ahead, the bot first goes round to behind it.</summary>
    private const float ApproachEase = 10f;

    /// <summary>The ball counts as ahead within about 25 degrees of the footballer's facing.</summary>
    private const float AheadDot = 0.9f;

    /// <summary>Frames the shoot button is held: a firm shot.</summary>
    private const int ShotHold = 20;

    private int aiming;

    public override void Think(PratciseGame game, ref InputSnapshot input, float time)
    {
        if (level.blockAll || level.Footballer is not { } me || !level.b || !level.shootCheckpoint)
        {
            aiming = 0;
            Release();
            return;
        }

        var target = level.rightSide is { } r && r && r.GameObject.ActiveSelf ? r : level.leftSide!;
        if (Kicking)
        {
            Steer(ref input, me.Position, target.Transform.Position);
            Hold(ref input);
            return;
        }

        if (!me.HasBall)
        {
            if (!level.wasPicked)
            {
                // Come at the ball straight: a footballer without it turns wide, so round to behind it first.
                var ball = level.b!.Position;
                var to = ball - me.Position;
                to.Y = 0f;
                bool ahead = to.LengthSquared() < 1f || System.Numerics.Vector3.Dot(System.Numerics.Vector3.Normalize(to), me.Transform.Forward) > AheadDot;
                Steer(ref input, me.Position, ahead || to.Length() > ApproachEase ? ball : ball - System.Numerics.Vector3.UnitX * ApproachEase);
            }

            return;
        }

        // Straight at the target through the zone, and the shot once inside it and facing the target.
        var aim = target.Transform.Position;
        Steer(ref input, me.Position, aim);
        aiming = level.inCheckpoint ? aiming + 1 : 0;
        if (aiming >= AimFrames)
        {
            Press(InputButtons.Shoot, ShotHold);
        }

        Hold(ref input);
    }
}
