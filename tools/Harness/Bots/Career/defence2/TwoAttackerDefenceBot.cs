using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>
/// Steers whichever defender the user has: goes for the carrier on his run to the zone, tackling with
/// shoot where it is offered and sliding otherwise, and runs onto a loose ball (holding shoot, where
/// offered, so the footballer chases it). With pass, it hands control to the other defender when he is
/// much nearer the carrier.
/// </summary>
internal sealed class TwoAttackerDefenceBot : DefenderBot
{
    /// <summary>Control goes to the other defender when he is this much nearer the carrier.</summary>
    private const float SwitchMargin = 15f;

    /// <summary>Pressing a carrier whose partner is this far off, the defender keeps to the partner's side...</summary>
    private const float PassThreat = 15f;

    /// <summary>...by this much, so the pass that comes finds him nearer its receiver.</summary>
    private const float Lean = 4f;

    private readonly ITwoAttackerDefenceView level;
    private readonly LevelKit.Controls controls;

    public TwoAttackerDefenceBot(ITwoAttackerDefenceView level, string controls)
    {
        this.level = level;
        this.controls = LevelKit.Controls.Parse(controls);
    }

    public override void Think(PratciseGame game, ref InputSnapshot input, float time)
    {
        if (level.Blocked || !level.Ready || level.CourseBall is not { } ball || !ball
            || game.ControlledPlayer is not SoccerPlayer me || !me)
        {
            Reset();
            return;
        }

        int k = ReferenceEquals(ball.Owner, level.Attacker(0)) ? 0 : ReferenceEquals(ball.Owner, level.Attacker(1)) ? 1 : -1;
        if (k >= 0)
        {
            var carrier = level.Attacker(k)!;
            var other = ReferenceEquals(me, level.Defender(0)) ? level.Defender(1)! : level.Defender(0)!;
            if (controls.Pass && Flat(other.Position, carrier.Position) + SwitchMargin < Flat(me.Position, carrier.Position))
            {
                Press(InputButtons.Pass, 4);
            }
            else
            {
                var partner = level.Attacker(1 - k)!;
                var toPartner = partner.Position - carrier.Position;
                toPartner.Y = 0f;
                var lean = toPartner.Length() > PassThreat ? Vector3.Normalize(toPartner) * Lean : Vector3.Zero;
                Defend(ref input, me, carrier, level.EndPosition(k), !controls.Shoot, true, lean);
            }
        }
        else if (!ball.HasOwner && ball.IsMoving && !ball.HasBounced)
        {
            // A pass in the air: run for where it comes down.
            Steer(ref input, me.Position, ball.Target);
        }
        else if (!ball.HasOwner)
        {
            Steer(ref input, me.Position, ball.Position);
            if (controls.Shoot)
            {
                input.Buttons |= InputButtons.Shoot;
            }
        }

        Hold(ref input);
    }
}
