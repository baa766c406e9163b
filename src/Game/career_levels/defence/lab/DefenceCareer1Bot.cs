using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// Gets goal-side of the attacker on his way to the zone, then goes in: holds shoot to chase and tackle,
/// or, with the slide on special, slides in when he is close and coming on.
/// </summary>
internal sealed class DefenceCareer1Bot(DefenceCareer1 level) : DrillBot
{
    /// <summary>Shoot goes down this close to the attacker.</summary>
    private const float ChaseRange = 9f;

    /// <summary>The slide is asked for this far from the attacker: with a person's delay it starts at about half that and ends at the ball.</summary>
    private const float SlideRange = 11f;

    /// <summary>Seconds before the two would meet that the slide is asked for: a person's delay and the slide's own reach.</summary>
    private const float SlideAhead = 0.75f;

    private float lastDistance;

    /// <summary>The defender waits this far in front of the attacker, on his line to the zone.</summary>
    private const float Ahead = 6f;

    public override void Think(PratciseGame game, ref InputSnapshot input, float time)
    {
        if (level.blockAll || level.Defender is not { } me || level.Attacker is not { } a || level.Target is not { } target)
        {
            Release();
            lastDistance = 0f;
            return;
        }

        var to = target.Transform.Position - a.Position;
        to.Y = 0f;
        var dir = to.LengthSquared() > 1e-3f ? Vector3.Normalize(to) : -Vector3.UnitX;
        float distance = Flat(me.Position, a.Position);
        bool goalSide = Vector3.Dot(me.Position - a.Position, dir) > 0f;
        bool slide = level is DefenceCareer3;
        if (!goalSide || distance > ChaseRange * 1.5f)
        {
            Steer(ref input, me.Position, a.Position + dir * Ahead);
        }
        else
        {
            Steer(ref input, me.Position, a.Position);
        }

        float closing = lastDistance > 0f ? (lastDistance - distance) / Kelvanor.PracticeLab.LevelRun.Frame : 0f;
        lastDistance = distance;
        bool soon = closing > 1f ? distance / closing < SlideAhead : distance < SlideRange * 0.5f;
        if (slide && goalSide && distance < SlideRange && soon)
        {
            Press(InputButtons.Special, 4);
        }
        else if (!slide && goalSide && distance < ChaseRange)
        {
            input.Buttons |= InputButtons.Shoot;
        }

        Hold(ref input);
    }
}
