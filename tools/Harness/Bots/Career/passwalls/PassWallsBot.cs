using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>
/// Watches the walls (and the turning bars) as a person would and holds pass to about two thirds of the
/// gauge once the ball, leaving when the pass would, meets none of them on its way. It learns how long a
/// pass takes to leave the foot and how fast the ball runs from its own passes.
/// </summary>
internal sealed class PassWallsBot(PassWallsLevel level) : DrillBot
{
    /// <summary>Frames pass is held: about two thirds of the gauge, which lands the ball at the receiver.</summary>
    private const int Power = 27;

    /// <summary>Room kept on either side of a dummy or a bar beyond the ball itself.</summary>
    private const float Margin = 1.2f;

    /// <summary>The ball's pick-up sphere: what meets a zone first.</summary>
    private const float BallRadius = BallTemplate.PickupRadius;

    /// <summary>A pass that has not left this long after the decision was swallowed; decide again.</summary>
    private const float Stale = 2f;

    /// <summary>Degrees of room kept either side of a bar beyond its width.</summary>
    private const float BarMargin = 8f;

    /// <summary>What a person guesses before seeing a pass: it leaves 0.8 s after the decision and runs at 38 a second.</summary>
    private float leaveDelay = 0.8f;

    private float ballSpeed = 38f;

    private float decidedAt = -1f;
    private float leftAt = -1f;
    private Vector3 leftFrom;
    private bool measured;

    /// <summary>Game time as the bot has seen it pass: it stands still while the hint holds the game.</summary>
    private float clock;

    public override void Think(PratciseGame game, ref InputSnapshot input, float _)
    {
        clock += Time.DeltaTime;
        float time = clock;
        if (level.blocked)
        {
            Release();
            decidedAt = -1f;
            Hold(ref input);
            return;
        }

        if (decidedAt >= 0f && leftAt < 0f && time - decidedAt > Stale)
        {
            decidedAt = -1f;
        }

        Learn(time);
        bool frozen = Time.TimeScale == 0f || game.HintBubble is { } hint && hint && !hint.IsHidden;
        if (!frozen && decidedAt < 0f && !Kicking && level.Passer is { } me && me.HasBall && level.Receiver is { } to && Clear(me.Position, to.Position))
        {
            decidedAt = time;
            leftAt = -1f;
            measured = false;
            Press(InputButtons.Pass, Power);
        }

        Hold(ref input);
    }

    /// <summary>From its own pass: when the ball left and how fast it ran to the first row.</summary>
    private void Learn(float time)
    {
        if (decidedAt < 0f || level.b is not { } ball || !ball)
        {
            return;
        }

        if (leftAt < 0f && !ball.HasOwner && ball.IsMoving)
        {
            leftAt = time;
            leftFrom = ball.Position;
            leaveDelay = time - decidedAt;
        }
        else if (leftAt >= 0f && !measured && time - leftAt > 0.25f)
        {
            measured = true;
            ballSpeed = Flat(ball.Position, leftFrom) / (time - leftAt);
        }
    }

    /// <summary>The ball, leaving now plus the usual delay, meets no wall and no bar.</summary>
    private bool Clear(Vector3 from, Vector3 to)
    {
        var line = to - from;
        line.Y = 0f;
        float length = line.Length();
        if (length < 1f)
        {
            return false;
        }

        var dir = line / length;
        foreach (var w in level.walls ?? [])
        {
            if (!w || PassKit.ZoneOf(w) is not { } zone)
            {
                continue;
            }

            // Where along the line the ball meets the wall's row, and when.
            float along = (w.Position.Z - from.Z) / dir.Z;
            if (dir.Z == 0f || along < 0f || along > length)
            {
                continue;
            }

            float t = leaveDelay + along / ballSpeed;
            float lineX = from.X + dir.X * along;
            float wallX = w.Position.X + PassWallsLevel.WallSpeed * t;
            float half = (zone.GetComponent<BoxCollider>()?.Size.X ?? 0f) * 0.5f;
            if (wallX > PassWallsLevel.WallEnd)
            {
                // It comes back with a row of unknown length: take the longest.
                wallX -= 2f * PassWallsLevel.WallEnd;
                half = PassWallsLevel.MaxDummies * PratciseCheckpoint.PanakSpacing * 0.5f;
            }

            half += BallRadius + Margin;
            if (MathF.Abs(lineX - wallX) < half)
            {
                return false;
            }
        }

        return level is not PassCareer4 four || BarsClear(four, from, dir);
    }

    /// <summary>The ball crosses the ring of bars between two of them.</summary>
    private bool BarsClear(PassCareer4 four, Vector3 from, Vector3 dir)
    {
        if (four.rotatingColliders is not { } bars || !bars)
        {
            return true;
        }

        float heading = MathF.Atan2(dir.X, dir.Z) * MathX.Rad2Deg;
        var centre = bars.Position;
        float start = Flat(from, centre) + 1f;
        foreach (var arm in bars.Children)
        {
            float yaw = arm.EulerAngles.Y;
            for (float r = PassCareer4Template.BarsInner; r <= PassCareer4Template.BarsOuter; r += 1.5f)
            {
                float t = leaveDelay + MathF.Max(0f, r - start) / ballSpeed;
                float at = yaw + PassCareer4.BarSpeed * t;
                float gap = MathF.Abs(Wrap(heading - at));
                float room = MathF.Atan2(PassWallsArt.BarWidth * 0.5f - PassWallsArt.ZoneInset + BallRadius, r) * MathX.Rad2Deg + BarMargin;
                if (gap < room)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }
}
