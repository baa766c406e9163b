using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>Where the shooting levels' bot aims on the levels that need more than a fixed point.</summary>
internal static class ShootingAims
{
    /// <summary>On the first level the bot aims this far from the goal's middle, on the shooter's side.</summary>
    public const float NearCornerZ = 7f;

    /// <summary>With the wall of dummies the bot aims this far from the goal's middle, on the side the wall leaves open.</summary>
    public const float OpenCornerZ = 10.5f;

    /// <summary>The corner whose line from the shooter passes the standing dummies with the most room.</summary>
    public static Vector3 OpenCorner(ShootingCareer4 level, SoccerPlayer me)
    {
        if (!level.panaciTr)
        {
            return ShootingCareer1.GoalPoint;
        }

        var wall = level.panaciTr!.Position;
        float share = (wall.X - me.Position.X) / (ShootingCareer1.GoalPoint.X - me.Position.X);
        float Room(float z) => MathF.Abs(me.Position.Z + ((z - me.Position.Z) * share) - wall.Z);
        float best = Room(OpenCornerZ) >= Room(-OpenCornerZ) ? OpenCornerZ : -OpenCornerZ;
        return ShootingCareer1.GoalPoint + new Vector3(0f, 0f, best);
    }

    /// <summary>
    /// The moving target's centre where it will be when the ball arrives: a person's reaction, the
    /// wind-up and the flight from now, bounces included.
    /// </summary>
    public static Vector3 Lead(ShootingCareer3 level, SoccerPlayer me)
    {
        if (!level.targetCheckpoint)
        {
            return ShootingCareer1.GoalPoint;
        }

        var t = level.targetCheckpoint!.Transform;
        var parent = t.Parent;
        var at = t.Position;
        float ahead = ShootingBot.SecondsToArrive(me.Position, at);
        var p = t.LocalPosition;
        var dir = level.targetDir;
        const float Step = 1f / 60f;
        for (float s = 0f; s < ahead; s += Step)
        {
            p += dir * level.targetSpeed * Step;
            dir = ShootingCareer3.Bounce(dir, p);
        }

        return parent is not null ? parent.TransformPoint(p) : p;
    }
}
