using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// Plays the penalty levels as a person would. Taking: picks a corner, steers the arrow there with the
/// stick, then holds shoot for a firm strike. Keeping: waits for the strike, reads where the ball is
/// heading as it leaves the spot, and dives that way; a ball struck at him needs no dive.
/// </summary>
internal sealed class PenaltyBot(KicksCareer2 level) : DrillBot
{
    /// <summary>The corner aimed at: this far off the middle, this high.</summary>
    private const float AimYaw = 17f;

    private const float AimRise = 11f;

    /// <summary>Degrees of aim that count as there.</summary>
    private const float AimTolerance = 2.5f;

    /// <summary>Degrees off over which the stick is pushed fully; nearer, gently, as a thumb eases off.</summary>
    private const float AimSlope = 12f;

    /// <summary>Frames shoot is held: a firm strike that stays under the bar.</summary>
    private const int StrikeHold = 30;

    /// <summary>A ball heading this far from the keeper along the line is worth a dive.</summary>
    private const float DiveReach = 2.5f;

    private float side = 1f;
    private bool aimed;
    private bool dived;

    public override void Think(PratciseGame game, ref InputSnapshot input, float time)
    {
        if (level.block)
        {
            Release();
            if (aimed || dived)
            {
                // The other corner next time, as a taker varies his kicks.
                side = -side;
            }

            aimed = false;
            dived = false;
            return;
        }

        if (level._isAttackingMode)
        {
            Take(game, ref input);
        }
        else
        {
            Keep(ref input);
        }

        Hold(ref input);
    }

    private void Take(PratciseGame game, ref InputSnapshot input)
    {
        if (!level.CanShootPenalty || aimed)
        {
            return;
        }

        float dx = side * AimYaw - game._shootingArrowX;
        float dy = AimRise - game._shootingArrowY;
        if (MathF.Abs(dx) < AimTolerance && MathF.Abs(dy) < AimTolerance)
        {
            aimed = true;
            Press(InputButtons.Shoot, StrikeHold);
            return;
        }

        input.Horizontal = Math.Clamp(dx / AimSlope, -1f, 1f);
        input.Vertical = Math.Clamp(dy / AimSlope, -1f, 1f);
    }

    private void Keep(ref InputSnapshot input)
    {
        if (dived || !level._wasShot || level._b is not { } ball || !ball || ball.HasOwner || level.Keeper is not { } keeper)
        {
            return;
        }

        var v = ball._r is { } body ? body.Velocity : Vector3.Zero;
        if (v.X <= 0.1f)
        {
            return;
        }

        float t = (keeper.Position.X - ball.Position.X) / v.X;
        float z = ball.Position.Z + v.Z * t;
        dived = true;
        float off = z - keeper.Position.Z;
        if (MathF.Abs(off) < DiveReach)
        {
            return;
        }

        Press(off > 0f ? PlusZDive : MinusZDive, 2);
    }

    /// <summary>
    /// The penalty camera looks along +x from behind the spot: pass dives to the screen's left (+z),
    /// shoot to its right (-z).
    /// </summary>
    internal const InputButtons PlusZDive = InputButtons.Pass;

    internal const InputButtons MinusZDive = InputButtons.Shoot;
}
