using System.Numerics;
using Kelvanor.Engine;

/// <summary>Saves and dives.</summary>
public partial class BrankarController
{
    /// <summary>How much later a late keeper dives than one who read the shot.</summary>
    public const float LateDiveDelay = 0.15f;

    /// <summary>Shots nearer than this (squared) read the hit-chance curve at its start.</summary>
    public const float HitChanceNearSqr = 225f;

    /// <summary>Shots from this far (squared) or farther read the curve at its end.</summary>
    public const float HitChanceFarSqr = 10000f;

    /// <summary>The user's full dive reaches this far at least...</summary>
    public const float UserDiveMin = 3f;

    /// <summary>...and this much further with the stick pushed all the way.</summary>
    public const float UserDiveRange = 3f;

    /// <summary>How far the user's ground dive goes.</summary>
    public const float UserGroundDive = 5f;

    /// <summary>The answer to a shot his goal has predicted: catch, dive in time, dive late, dive the wrong way, or look round.</summary>
    public void SetFocusPoint(Vector3 f, float timeToGoal, bool isGoal, bool cezBranu)
    {
        // A kick from the spot is a guess for him whoever takes it. The user's keeper is never told of the
        // computer's kicks, so this is the user's kick, or the computer's against a computer keeper when the
        // computer plays both sides, where every kick is the computer's.
        var penaltyShot = InPenaltySituation;
        if (!isGoal && !penaltyShot)
        {
            return;
        }

        _hasFocusPoint = cezBranu;
        if (cezBranu)
        {
            RemoveTarget();
        }

        var wrongWay = false;
        var late = false;
        if (penaltyShot)
        {
            wrongWay = Kelvanor.Engine.Random.Range(0, 100) > PenaltyHitChance;
        }
        else if ((_game == null && _pratcise == null) || (_game != null && _game.State == GameState.Match))
        {
            late = Kelvanor.Engine.Random.Range(0, 100) > HitChance();
        }

        var p = Position;
        var left = (Player.ParentTeam?.FieldSide ?? FieldSide.Left) == FieldSide.Left;
        var mirrored = left ? f.Z > p.Z : f.Z < p.Z;
        if (!late && !wrongWay && !isGoal)
        {
            animator?.ResetTrigger(_animatorHashForceStop);
            animator?.SetBool(_animatorHashMirror, mirrored);
            animator?.SetTrigger(_lookHash);
            return;
        }

        var goal = Player.ParentTeam?.Branka;
        var quarter = 0.25f * (goal != null ? goal.Width : 0f);
        var half = 0.5f * (goal != null ? goal.Height : 0f);
        float lateral;
        bool far;
        if (isGoal)
        {
            lateral = MathF.Abs(f.Z - p.Z);
            far = lateral > quarter;
        }
        else
        {
            far = false;
            lateral = 0f;
            f.Z = p.Z;
        }

        ZeroMovementAxes();
        if (wrongWay)
        {
            Dive(f, half, !mirrored, 0f, quarter);
        }
        else if (far)
        {
            Dive(f, half, mirrored, late ? timeToGoal + LateDiveDelay : timeToGoal, penaltyShot ? PenaltyReach(f, half, lateral) : lateral);
        }
        else
        {
            MovePlayerTo(new Vector3(p.X, p.Y, f.Z), false, false, null);
            HandleAnimation(GetAnimationByBallY(f.Y, false, 100f), timeToGoal, mirrored);
        }
    }

    /// <summary>Starts a dive over a distance, timed so that his hands reach the ball as it arrives.</summary>
    public void HandleDiveAnimation(int hash, float timeToGoal, float distance)
    {
        _proceduralDistance = distance;
        _isLocked = true;
        var record = GetAnimationByHash(hash);
        if (record != null)
        {
            if (record.BaseDistanceUnit > 0f)
            {
                _proceduralDistance /= record.BaseDistanceUnit;
            }

            var wait = timeToGoal >= record.EventTime ? timeToGoal - record.EventTime : 0f;
            StartWaitingTrigger(wait, hash, 0, 0, false, false);
            return;
        }

        animator?.ResetTrigger(_animatorHashForceStop);
        animator?.SetTrigger(hash);
    }

    /// <summary>Starts a catch, timed like a dive, mirrored toward the ball.</summary>
    public void HandleAnimation(int hash, float timeToGoal, bool mirrored)
    {
        if (hash == 0)
        {
            // No catch fits the ball's height: there is nothing to play.
            return;
        }

        var record = GetAnimationByHash(hash);
        if (record != null)
        {
            var trigger = hash;
            var param = 0;
            var value = 0;
            if (record.TypeParam > 0)
            {
                trigger = _animatorHashGkAction;
                param = _animatorHashGkActionType;
                value = record.TypeParam;
            }

            StartWaitingTrigger(MathF.Max(timeToGoal - record.EventTime, 0f), trigger, param, value, true, mirrored);
            return;
        }

        animator?.SetBool(_animatorHashMirror, mirrored);
        animator?.ResetTrigger(_animatorHashForceStop);
        animator?.SetTrigger(hash);
    }

    /// <summary>The catch after a penalty he has stopped with the ball in his possession.</summary>
    public void GrabBall(float y)
    {
        var state = GetAnimationByBallY(y, true, 100f);
        if (state == 0)
        {
            return;
        }

        _isLocked = true;
        _isAnimating = true;

        // The ground catch is freed by its pick-up moment; cut short, leaving it frees him instead.
        _lockAwaitingEvent = state == _pickGroundStopHash ? state : 0;
        animator?.ResetTrigger(_animatorHashForceStop);
        PlayGkAnimationByHash(state);
    }

    public void JumpLeft() => HandleJumpByInput(false);

    public void JumpRight() => HandleJumpByInput(true);

    /// <summary>Match play: 40 % plus up to 35 % more by the curve, read by how far away the shot was struck.</summary>
    internal int HitChance()
    {
        var ball = MatchBall;
        var d2 = ball != null ? Vector3.DistanceSquared(ball.Position, Position) : 0f;
        var t = d2 < HitChanceNearSqr ? 0f : (MathF.Min(d2, HitChanceFarSqr) - HitChanceNearSqr) / (HitChanceFarSqr - HitChanceNearSqr);
        var c = hitChanceCurve?.Evaluate(t) ?? 0f;
        var chance = c < 0f ? MatchHitChance : MatchHitChance + ((MaxMatchHitChance - MatchHitChance) * MathF.Min(c, 1f));
        return (int)chance;
    }

    /// <summary>
    /// A penalty he has read is dived for no further than his full stretch, the dive's own reach: one placed
    /// beyond it, in by a post, beats him even so.
    /// </summary>
    private float PenaltyReach(Vector3 f, float half, float lateral)
    {
        var record = GetAnimationByHash(f.Y > half ? _diveHash : _diveGroundHash);
        return record is { BaseDistanceUnit: > 0f } ? MathF.Min(lateral, record.BaseDistanceUnit) : lateral;
    }

    private void Dive(Vector3 f, float half, bool mirrored, float delay, float distance)
    {
        animator?.SetBool(_animatorHashMirror, mirrored);
        HandleDiveAnimation(f.Y > half ? _diveHash : _diveGroundHash, delay, distance);
    }

    private void HandleJumpByInput(bool mirror)
    {
        if (_isLocked || HoldsBall)
        {
            return;
        }

        var z = animator != null ? animator.GetFloat(_animatorHashZAxis) : 0f;
        StopCharacter(true, false);
        animator?.SetBool(_animatorHashMirror, mirror);
        var a = MathF.Abs(z);
        if (a > 0.5f)
        {
            HandleDiveAnimation(_diveHash, 0f, UserDiveMin + (UserDiveRange * Math.Clamp((a - 0.5f) * 2f, 0f, 1f)));
        }
        else
        {
            HandleDiveAnimation(_diveGroundHash, 0f, UserGroundDive);
        }
    }
}
