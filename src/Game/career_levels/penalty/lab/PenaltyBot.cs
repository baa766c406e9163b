using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// Plays the penalty levels as a person would. Taking: picks a corner, steers the arrow there with the
/// stick, then holds shoot for a firm strike. Keeping: picks a side (the other one each time), leans
/// that way during the run-up and dives as the foot meets the ball.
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
            runUpSeen = null;
            return;
        }

        if (level._isAttackingMode)
        {
            Take(game, ref input);
        }
        else
        {
            Keep(ref input, time);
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

    /// <summary>
    /// A strike comes too fast to read (it crosses the line in about a third of a second), so the keeper
    /// goes by the taker's run-up, whose rhythm never changes: he picks a side, leans that way with the stick
    /// and dives just before the foot meets the ball.
    /// </summary>
    private void Keep(ref InputSnapshot input, float time)
    {
        if (level.CanShootPenalty || dived)
        {
            return;
        }

        runUpSeen ??= time;
        float into = time - runUpSeen.Value;
        if (into >= LeanAt)
        {
            input.Horizontal = side > 0f ? -1f : 1f;
        }

        if (into >= DiveAt)
        {
            dived = true;
            Press(side > 0f ? PlusZDive : MinusZDive, 2);
        }
    }

    /// <summary>Seconds from the start of the run-up to the strike.</summary>
    internal const float RunUp = 1.53f;

    /// <summary>When, after the run-up starts, the lean and the dive are decided: they land a reaction later.</summary>
    private const float LeanAt = RunUp - 0.75f - LevelRunDelay;

    private const float DiveAt = RunUp - 0.33f - LevelRunDelay;

    private const float LevelRunDelay = Kelvanor.PracticeLab.LevelRun.ReactionDelay;

    private float? runUpSeen;

    /// <summary>
    /// The penalty camera looks along +x from behind the spot: pass dives to the screen's left (+z),
    /// shoot to its right (-z).
    /// </summary>
    internal const InputButtons PlusZDive = InputButtons.Pass;

    internal const InputButtons MinusZDive = InputButtons.Shoot;
}
