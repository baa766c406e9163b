using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>
/// Shoots free kicks: of the aims a person could pick (a spot inside a post, a few heights), takes the
/// one whose flight clears the wall and comes under the bar nearest the middle of the net's height.
/// </summary>
internal sealed class FreeKickBot(FreeKickLevel level, Transform? wall) : SetPieceBot(() => level.block, () => level.Aiming)
{
    private const float GoalX = 100f;

    /// <summary>Where across and how high the bot likes a shot to cross the line.</summary>
    private static readonly float[] AimZ = [-8f, -6f, -4f, 4f, 6f, 8f];

    private const float SafeHalfWidth = 10.5f;

    private const float SafeLow = 0.8f;

    private const float SafeHigh = 6.5f;

    private const float IdealHeight = 3.5f;

    /// <summary>Room kept over and beside the wall.</summary>
    private const float WallRoom = 0.6f;

    protected override Kick? Choose(PratciseGame game, Ball ball)
    {
        float baseYaw = game.ShootingArrow is { } a && a ? a.Yaw : 0f;
        var from = ball.Position;
        Kick? best = null;
        float bestScore = float.MinValue;
        foreach (float z in AimZ)
        {
            // The yaw that points at the spot, in whole key presses from the start.
            float want = MathX.Yaw(new Vector3(GoalX, 0f, z) - from) - 90f;
            float yaw = MathF.Round(want / AimStep) * AimStep;
            if (yaw < PenaltyArrow.DefaultMinX || yaw > PenaltyArrow.DefaultMaxX)
            {
                continue;
            }

            for (float e = PenaltyArrow.DefaultMinY; e <= PenaltyArrow.DefaultMaxY; e += AimStep * 4f)
            {
                for (int held = 0; held <= 40; held++)
                {
                    float score = Score(ball, Launch(ball, baseYaw + yaw, e, PowerOf(held), true));
                    if (score > bestScore)
                    {
                        bestScore = score;
                        best = new Kick(yaw, e, held);
                    }
                }
            }
        }

        return best;
    }

    /// <summary>How well a flight crosses the goal line: above zero clears the wall and goes in.</summary>
    private float Score(Ball ball, Vector3 v)
    {
        bool wallUp = wall && wall!.GameObject.ActiveInHierarchy;
        float wx = wallUp ? wall!.Position.X : float.MaxValue;
        float wz = wallUp ? wall!.Position.Z : 0f;
        float half = wallUp ? KicksArt.WallHalfWidth(wall!) : 0f;
        foreach (var p in Flight(ball, v))
        {
            if (MathF.Abs(p.X - wx) < KicksArt.WallDepth * 0.5f + WallRoom && MathF.Abs(p.Z - wz) < half + WallRoom && p.Y < KicksArt.WallHeight + WallRoom)
            {
                return float.MinValue;
            }

            if (p.X >= GoalX)
            {
                if (MathF.Abs(p.Z) > SafeHalfWidth || p.Y < SafeLow || p.Y > SafeHigh)
                {
                    return float.MinValue;
                }

                return 10f - MathF.Abs(p.Y - IdealHeight);
            }
        }

        return float.MinValue;
    }
}
