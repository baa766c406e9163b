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

    /// <summary>Frames pass is held for a ball to come down <paramref name="distance"/> ahead.</summary>
    internal static int Frames(float distance) => (int)MathF.Round(Math.Clamp((distance - SoftFrom) * FramesPerUnit, MinFrames, MaxFrames));

    /// <summary>A held pass lands about a unit farther for every 1.2 frames held past the first ten or so: land short and let it run in.</summary>
    private const float SoftFrom = 8f;

    private const float FramesPerUnit = 0.6f;

    private const float MinFrames = 6f;

    private const float MaxFrames = 22f;
}
