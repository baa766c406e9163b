using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>
/// Kicks for the lit zone as a keeper who knows his kicks: raises the arrow all the way, points it at
/// the zone's middle, and holds shoot for the power that, on his table of where such a kick comes to
/// rest, leaves the ball there.
/// </summary>
internal sealed class TargetKickBot(KicksCareer3 level) : SetPieceBot(() => level.block, () => level.Aiming)
{
    private const float Elevation = PenaltyArrow.DefaultMaxY;

    /// <summary>How far a kick at the top elevation comes to rest, for every fourth frame of power held.</summary>
    private static readonly float[] RestDistance = [56.3f, 61.9f, 67.6f, 74.2f, 80f, 86.3f, 93.1f, 99.7f, 105.9f, 114.2f, 121f];

    private const int FramesPerEntry = 4;

    protected override Kick? Choose(PratciseGame game, Ball ball)
    {
        if (level.Target is not { } zone)
        {
            return null;
        }

        float baseYaw = game.ShootingArrow is { } a && a ? a.Yaw : 180f;
        var to = zone.Transform.Position - ball.Position;
        to.Y = 0f;
        float yaw = MathF.Round((MathX.Yaw(to) - 90f - baseYaw + 540f) % 360f - 180f);
        yaw = MathF.Round(yaw / AimStep) * AimStep;
        return new Kick(Math.Clamp(yaw, PenaltyArrow.DefaultMinX, PenaltyArrow.DefaultMaxX), Elevation, Held(to.Length()));
    }

    /// <summary>The frames of power that bring a kick to rest <paramref name="distance"/> away.</summary>
    private static int Held(float distance)
    {
        for (int i = 1; i < RestDistance.Length; i++)
        {
            if (distance <= RestDistance[i])
            {
                float t = (distance - RestDistance[i - 1]) / (RestDistance[i] - RestDistance[i - 1]);
                return (int)MathF.Round((i - 1 + MathF.Max(0f, t)) * FramesPerEntry);
            }
        }

        return (RestDistance.Length - 1) * FramesPerEntry;
    }
}
