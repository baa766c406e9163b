using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>
/// What the defence levels' rig players share: getting goal-side of a carrier on his way to his target,
/// then going in, holding shoot to chase and tackle or, with the slide on special, sliding in when he is
/// close and coming on.
/// </summary>
internal abstract class DefenderBot : DrillBot
{
    /// <summary>Shoot goes down this close to the carrier.</summary>
    private const float ChaseRange = 9f;

    /// <summary>The slide is asked for this far from the carrier: with a person's delay it starts at about half that and ends at the ball.</summary>
    private const float SlideRange = 11f;

    /// <summary>Seconds before the two would meet that the slide is asked for: a person's delay and the slide's own reach.</summary>
    private const float SlideAhead = 0.75f;

    /// <summary>The defender waits this far in front of the carrier, on his line to the target.</summary>
    private const float Ahead = 6f;

    /// <summary>A defender without the ball outruns a carrier by about this much.</summary>
    private const float SpeedRatio = 1.1f;

    /// <summary>The meeting point is one the defender reaches this far ahead of the carrier.</summary>
    private const float MeetMargin = 4f;

    /// <summary>Steps along the carrier's path when looking for where to meet him.</summary>
    private const float MeetStep = 2f;

    /// <summary>A slide is aimed this far ahead of the carrier along his run.</summary>
    private const float SlideLead = 3f;

    /// <summary>An aimed slide goes in only while the defender faces that point this squarely (a cosine).</summary>
    private const float SlideFacing = 0.85f;

    private float lastDistance;

    /// <summary>Between attempts: nothing held, nothing remembered.</summary>
    protected void Reset()
    {
        Release();
        lastDistance = 0f;
    }

    /// <summary>
    /// One frame against <paramref name="carrier"/> running for <paramref name="target"/>; shoot tackles unless
    /// only the slide is offered. With <paramref name="intercept"/>, a defender far off runs for the first
    /// point of the carrier's path he reaches first rather than chasing the carrier himself; every point he
    /// steers for is moved by <paramref name="lean"/>.
    /// </summary>
    protected void Defend(ref InputSnapshot input, SoccerPlayer me, SoccerPlayer carrier, Vector3 target, bool slide, bool intercept = false, Vector3 lean = default)
    {
        var to = target - carrier.Position;
        to.Y = 0f;
        var dir = to.LengthSquared() > 1e-3f ? Vector3.Normalize(to) : -Vector3.UnitX;
        float distance = Flat(me.Position, carrier.Position);
        bool goalSide = Vector3.Dot(me.Position - carrier.Position, dir) > 0f;
        if (!goalSide || distance > ChaseRange * 1.5f)
        {
            Steer(ref input, me.Position, lean + (intercept ? MeetingPoint(me.Position, carrier.Position, target) : carrier.Position + dir * Ahead));
        }
        else
        {
            // With the slide, the run (and so the slide) leads the carrier by where he will be when it lands.
            Steer(ref input, me.Position, carrier.Position + lean + (slide && intercept ? dir * SlideLead : Vector3.Zero));
        }

        float closing = lastDistance > 0f ? (lastDistance - distance) / LevelRun.Frame : 0f;
        lastDistance = distance;
        bool soon = closing > 1f ? distance / closing < SlideAhead : distance < SlideRange * 0.5f;
        if (slide && goalSide && distance < SlideRange && soon && (!intercept || Facing(me, carrier.Position + dir * SlideLead) > SlideFacing))
        {
            Press(InputButtons.Special, 4);
        }
        else if (!slide && goalSide && distance < ChaseRange)
        {
            input.Buttons |= InputButtons.Shoot;
        }
    }

    private static float Facing(SoccerPlayer me, Vector3 at)
    {
        var to = at - me.Position;
        to.Y = 0f;
        var forward = me.Transform.Forward;
        forward.Y = 0f;
        return to.LengthSquared() > 1e-4f && forward.LengthSquared() > 1e-4f ? Vector3.Dot(Vector3.Normalize(to), Vector3.Normalize(forward)) : 0f;
    }

    /// <summary>
    /// Where to stand in a carrier's way: the first point of his path to <paramref name="target"/>, from
    /// <paramref name="from"/> on, that the defender reaches <paramref name="margin"/> sooner than he does when
    /// the defender runs <paramref name="speedRatio"/> times as fast; the target when there is none.
    /// </summary>
    protected static Vector3 MeetingPoint(Vector3 me, Vector3 carrier, Vector3 target, float margin = MeetMargin, float speedRatio = SpeedRatio, float from = Ahead)
    {
        var path = target - carrier;
        path.Y = 0f;
        float length = path.Length();
        if (length < 1f)
        {
            return target;
        }

        var dir = path / length;
        for (float k = from; k <= length; k += MeetStep)
        {
            var p = carrier + dir * k;
            if (Flat(me, p) + margin < k * speedRatio)
            {
                return p;
            }
        }

        return target;
    }
}
