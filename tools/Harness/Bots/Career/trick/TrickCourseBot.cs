using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>
/// Dribbles the course as a person would: heads for the next zone, taps special once inside a trick zone,
/// holds it through the sprint zone and lets go before the next one, steers round the chaser, and shoots
/// for a corner when the course allows a shot.
/// </summary>
internal sealed class TrickCourseBot(ITrickCourse level) : DrillBot
{
    /// <summary>Frames of a tap on special: well under the half second that starts a sprint.</summary>
    private const int TapFrames = 5;

    /// <summary>Room kept from the chaser while passing him.</summary>
    private const float ChaserRoom = 7f;

    /// <summary>The shot aims this far from the goal's middle, inside a post.</summary>
    private const float CornerZ = 8.5f;

    private static readonly Vector3 Goal = new(100f, 0f, 0f);

    /// <summary>A free shot is struck from about here, in the middle just outside the area, where the keeper keeps to his line.</summary>
    private const float ShootFromX = 58f;

    /// <summary>Running this straight at the corner (a cosine, about four degrees) is straight enough to shoot.</summary>
    private const float RunningAtDot = 0.9975f;

    /// <summary>A tap that did not start a trick (the hint took it) is tried again after this long.</summary>
    private const float RetapAfter = 0.6f;

    /// <summary>Facing this close to the aim is good enough to shoot.</summary>
    private const float AimedDot = 0.92f;

    private int tappedFor = -1;

    /// <summary>The corner picked for this attempt's shot, 0 until the shot is lined up.</summary>
    private float corner;

    private float tappedAt;

    /// <summary>A person closes an open hint before playing on.</summary>
    private static bool HintOpen(PratciseGame game) => game.HintBubble is { } h && h && !h.IsHidden;

    public override void Think(PratciseGame game, ref InputSnapshot input, float time)
    {
        if (level.Blocked || level.Footballer is not { } me || level.Zones is not { } zones || !level.CourseBall)
        {
            tappedFor = -1;
            corner = 0f;
            Release();
            return;
        }

        if (!me.HasBall)
        {
            // After the shot: stay put while the ball decides.
            Hold(ref input);
            return;
        }

        int counter = level.Counter;
        var move = level.MoveOf(counter + 1);
        if (move == TrickCourse.ZoneMove.Shoot && counter >= zones.Length)
        {
            FreeShot(ref input, me, time);
            return;
        }

        if (move == TrickCourse.ZoneMove.Shoot && level.InZone && level.Current == zones[^1])
        {
            if (corner == 0f)
            {
                corner = me.Position.Z >= 0f ? CornerZ : -CornerZ;
            }

            var aim = Goal + new Vector3(0f, 0f, corner);
            Steer(ref input, me.Position, aim);
            if (Vector3.Dot(Vector3.Normalize(Flatten(aim - me.Position)), Flatten(me.Transform.Forward)) > AimedDot)
            {
                Press(InputButtons.Shoot);
            }

            Hold(ref input);
            return;
        }

        var next = zones[Math.Min(counter, zones.Length - 1)];
        var target = next.Transform.Position;
        Steer(ref input, me.Position, level.Chaser is { } c && c ? Beside(me.Position, target, c.Position) : target);
        bool inNext = level.InZone && level.Current == next;
        if (inNext && move == TrickCourse.ZoneMove.Sprint && !HintOpen(game))
        {
            input.Buttons |= InputButtons.Special;
        }
        else if (inNext && move == TrickCourse.ZoneMove.Trick && !level.TrickRuns && !HintOpen(game) && (tappedFor != counter || time - tappedAt > RetapAfter))
        {
            tappedFor = counter;
            tappedAt = time;
            Press(InputButtons.Special, TapFrames);
        }

        Hold(ref input);
    }

    /// <summary>
    /// The shot once every zone is done, with the ground free to the goal: he carries the ball to the middle
    /// just outside the area, turns for the corner away from the keeper, and shoots once he is seen running
    /// straight at it. The shot goes the way he was last sent, which right after a trick can still be the
    /// way he ran into it, so a shot struck while he turns can fly far off the corner.
    /// </summary>
    private void FreeShot(ref InputSnapshot input, SoccerPlayer me, float time)
    {
        Track([me], time);
        if (corner == 0f && me.Position.X < ShootFromX)
        {
            Steer(ref input, me.Position, new Vector3(ShootFromX + 2f, 0f, 0f));
            Hold(ref input);
            return;
        }

        if (corner == 0f)
        {
            float keeperZ = Stadium.Instance?.Branka(FieldSide.Right)?.Brankar is { } k && k ? k.Position.Z : 0f;
            corner = keeperZ > 0f ? -CornerZ : CornerZ;
        }

        var aim = Goal + new Vector3(0f, 0f, corner);
        Steer(ref input, me.Position, aim);
        var run = Flatten(Walk(me));
        if (run.LengthSquared() > 1f && Vector3.Dot(Vector3.Normalize(run), Vector3.Normalize(Flatten(aim - me.Position))) > RunningAtDot)
        {
            Press(InputButtons.Shoot);
        }

        Hold(ref input);
    }

    /// <summary>A chaser standing on the way is passed on his nearer side, with room to keep the ball.</summary>
    private static Vector3 Beside(Vector3 from, Vector3 to, Vector3 chaser)
    {
        var way = Flatten(to - from);
        float length = way.Length();
        if (length < 1e-3f)
        {
            return to;
        }

        way /= length;
        var off = Flatten(chaser - from);
        float along = Vector3.Dot(off, way);
        var side = new Vector3(-way.Z, 0f, way.X);
        float across = Vector3.Dot(off, side);
        if (along < -1f || along > length || MathF.Abs(across) > ChaserRoom)
        {
            return to;
        }

        return chaser - side * (across >= 0f ? ChaserRoom : -ChaserRoom) + way * 2f;
    }

    private static Vector3 Flatten(Vector3 v) => new(v.X, 0f, v.Z);
}
