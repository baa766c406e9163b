using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>Holds pass for the power that lands the ball in the lit zone, as a person learns the gauge.</summary>
internal sealed class PassZoneBot(PassCareer2 level) : DrillBot
{
    public override void Think(PratciseGame game, ref InputSnapshot input, float time)
    {
        if (level.blocked || level.Passer is not { HasBall: true } me || level.ActiveZone is not { } zone)
        {
            if (level.blocked)
            {
                Release();
            }

            Hold(ref input);
            return;
        }

        Press(InputButtons.Pass, Frames(Flat(me.Position, zone.Transform.Position)));
        Hold(ref input);
    }

    /// <summary>
    /// Frames pass is held for a ball to come to rest <paramref name="distance"/> ahead: a pass into space is
    /// aimed 30 ahead and rolls out (0.33 + 0.92 × power) of that, and the gauge fills 1.5 a second.
    /// </summary>
    internal static int Frames(float distance) => (int)MathF.Round(Math.Clamp(((distance / SpaceAim) - SoftestCarry) / CarryPerPower / PowerPerFrame, MinFrames, MaxFrames));

    private const float SpaceAim = 30f;

    private const float SoftestCarry = 0.33f;

    private const float CarryPerPower = 0.92f;

    private const float PowerPerFrame = 1.5f / 60f;

    private const float MinFrames = 2f;

    private const float MaxFrames = 40f;
}
