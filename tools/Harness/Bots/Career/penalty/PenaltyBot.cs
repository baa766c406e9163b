using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>
/// Plays the penalty levels as a person would. Taking: picks a corner, steers the arrow there with the
/// stick, then holds shoot for a firm strike. Keeping: watches the ball off the spot and dives for it
/// a reaction late.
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
            read = null;
            return;
        }

        if (level.IsAttackingMode)
        {
            Take(game, ref input);
        }
        else
        {
            Keep(game, ref input);
        }

        Hold(ref input);
    }

    private void Take(PratciseGame game, ref InputSnapshot input)
    {
        if (!level.CanShootPenalty || aimed)
        {
            return;
        }

        float dx = side * AimYaw - game.ShootingAim.X;
        float dy = AimRise - game.ShootingAim.Y;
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
    /// Keeping: stands still through the run-up and watches the ball leave the spot. From its first
    /// frame of flight he judges by eye where it will cross his line (its heading, and its rise as a ball
    /// in flight falls) and answers as a person would, a reaction later: a ball at his body he stands for;
    /// one wide of him he dives for, low with the dive button alone, high with the stick held that way as well.
    /// </summary>
    private void Keep(PratciseGame game, ref InputSnapshot input)
    {
        if (!level.WasShot || dived || game.Ball is not { } ball || !ball || level.Keeper is not { } keeper)
        {
            return;
        }

        if (read is not { } r)
        {
            if (ball.HasOwner || !ball.IsMoving || ball.GetComponent<Rigidbody>() is not { } body)
            {
                return;
            }

            var (z, y, _) = Crossing(ball.Position, body.Velocity, 0f, keeper.Position.X);
            z -= keeper.Position.Z;
            if (MathF.Abs(z) < StandFor && y < HighBall)
            {
                dived = true;
                return;
            }

            read = r = (z > 0f ? 1f : -1f, y >= HighBall, 0);
        }

        // For a high ball the stick goes a few frames before the button, so the dive sees the lean.
        if (r.High)
        {
            input.Horizontal = -r.Side;
            if (r.Leaned++ < LeanFrames)
            {
                read = r;
                return;
            }
        }

        dived = true;
        Press(r.Side > 0f ? PlusZDive : MinusZDive, 2);
    }

    /// <summary>
    /// Where and when a ball leaving <paramref name="p"/> at <paramref name="v"/> crosses the keeper's line
    /// <paramref name="line"/>: its z, its height (below 0 when it bounces first) and the seconds it takes.
    /// The air's <paramref name="drag"/> slows the ball along its heading, so the z is the same for any
    /// drag; without it the height comes out somewhat higher, and the time shorter, than the ball's own.
    /// </summary>
    internal static (float Z, float Y, float Seconds) Crossing(Vector3 p, Vector3 v, float drag, float line)
    {
        var g = Physics.Gravity;
        float dt = Time.FixedDeltaTime;
        float t = 0f;
        for (int i = 0; i < 600 && p.X < line && v.X > 0f; i++)
        {
            v = ((1f - (dt * drag)) * v) + (dt * g);
            p += dt * v;
            t += dt;
        }

        return (p.Z, p.Y, t);
    }

    /// <summary>Half the width a keeper's body covers when he stands: a ball this near needs no dive.</summary>
    private const float StandFor = 1.2f;

    /// <summary>
    /// A ball judged to cross his line this high is dived for high. He judges it by eye, as if the air did
    /// not slow it: a ball so judged comes in about half a unit lower.
    /// </summary>
    private const float HighBall = 4.6f;

    private (float Side, bool High, int Leaned)? read;

    /// <summary>Frames the stick leans before a high dive's button.</summary>
    private const int LeanFrames = 5;

    /// <summary>
    /// The penalty camera looks along +x from behind the spot: pass dives to the screen's left (+z),
    /// shoot to its right (-z).
    /// </summary>
    internal const InputButtons PlusZDive = InputButtons.Pass;

    internal const InputButtons MinusZDive = InputButtons.Shoot;
}
