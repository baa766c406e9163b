using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>
/// Plays the wall pass a person would: carries the ball at the defenders, and when they close in turns
/// to the team-mate running ahead and passes; the receiver takes it into the zone and shoots.
/// </summary>
internal sealed class AttackingPratciseBot(AttackingPratcise level) : DrillBot
{
    /// <summary>A defender this close makes the carrier look for the pass.</summary>
    private const float PassWhenCloser = 16f;

    /// <summary>The team-mate must be this far ahead along x to be worth a pass.</summary>
    private const float MateAhead = 2f;

    /// <summary>Frames the stick turns the carrier toward the team-mate before the pass button goes down.</summary>
    private const int AimFrames = 10;

    /// <summary>Seconds of the team-mate's run the pass leads him by.</summary>
    private const float Lead = 0.6f;

    private const float Room = 8f;

    /// <summary>Passes longer than this run away from the receiver.</summary>
    private const float MaxPass = 24f;

    /// <summary>This close to the zone the carrier goes on alone.</summary>
    private const float NoPassBeyondX = 50f;

    private int aiming;

    public override void Think(PratciseGame game, ref InputSnapshot input, float time)
    {
        if (level.blockAll || level.Attackers is not [{ } a, { } c] || level.Defenders is not { } enemies || !level.b || !level.goal)
        {
            aiming = 0;
            Release();
            return;
        }

        var me = a.IsPlayerControlled ? a : c;
        var mate = me == a ? c : a;
        var ball = level.b!;
        var goal = level.goal!.Position;
        var defenders = enemies.Where(e => e).Select(e => e.Position).ToList();
        if (Kicking)
        {
            Hold(ref input);
            Steer(ref input, me.Position, aiming > 0 ? LeadPoint(mate) : goal);
            return;
        }

        if (!me.HasBall)
        {
            aiming = 0;
            Steer(ref input, me.Position, ball.HasOwner ? level.pratciseCheckpoint!.Transform.Position : ball.Position);
            return;
        }

        bool inside = me == a ? level.insideCheckpointA : level.insideCheckpointB;
        if (inside)
        {
            Steer(ref input, me.Position, goal);
            Press(InputButtons.Shoot);
            Hold(ref input);
            return;
        }

        float nearest = defenders.Min(d => Flat(d, me.Position));
        float mateFree = defenders.Min(d => Flat(d, mate.Position));
        float mateDistance = Flat(mate.Position, me.Position);
        if (aiming > 0 || (me.Position.X < NoPassBeyondX && nearest < PassWhenCloser && mateFree > Room && mateDistance < MaxPass && mate.Position.X > me.Position.X - MateAhead))
        {
            aiming++;
            Steer(ref input, me.Position, mate.Position);
            if (aiming >= AimFrames)
            {
                Press(InputButtons.Pass, 6);
            }

            Hold(ref input);
            return;
        }

        Steer(ref input, me.Position, Around(me.Position, level.pratciseCheckpoint!.Transform.Position, defenders, Room));
        input.Buttons |= InputButtons.Special;
    }

    private static Vector3 LeadPoint(SoccerPlayer mate) => mate.Position + mate.Transform.Forward * (Lead * 10f);
}
