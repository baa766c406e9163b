using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>
/// Takes the corner to the attacker standing farthest from the defender who goes for the ball, dropping
/// it just in front of him, then plays on as a person would: runs the steered attacker at a loose ball
/// (switching to the one nearest it first), chases a defender who has it, and from the ball turns to the
/// corner of the goal farther from the nearest defender and shoots.
/// </summary>
internal sealed class CornerBot(CornerPratcise level) : SetPieceBot(() => level.block, () => level.Aiming)
{
    /// <summary>The corner drops this far short of the attacker it is meant for.</summary>
    private const float DropShort = 1.2f;

    /// <summary>Shots go this far inside a post.</summary>
    private const float PostRoom = 7f;

    private const int ShotHold = 18;

    private const float Lined = 0.99f;

    private int lining;
    private int switchWait;

    protected override Kick? Choose(PratciseGame game, Ball ball)
    {
        var chaser = level.Defenders is [{ } d, ..] && d ? d : null;
        SoccerPlayer? mate = null;
        float far = float.MinValue;
        foreach (var a in level.Attackers ?? [])
        {
            if (!a || a == level.Taker)
            {
                continue;
            }

            float gap = chaser ? Flat(a.Position, chaser!.Position) : 0f;
            if (gap > far)
            {
                far = gap;
                mate = a;
            }
        }

        if (mate is null)
        {
            return null;
        }

        float baseYaw = game.ShootingArrow is { } arrow && arrow ? arrow.Yaw : 0f;
        var toMate = mate.Position - ball.Position;
        toMate.Y = 0f;
        var aim = mate.Position - Vector3.Normalize(toMate) * DropShort;
        Kick? best = null;
        float bestMiss = float.MaxValue;
        for (float yaw = -CornerPratcise.ArrowRange; yaw <= CornerPratcise.ArrowRange; yaw += AimStep)
        {
            for (float e = 15f; e <= 30f; e += AimStep * 4f)
            {
                for (int held = 0; held <= 40; held++)
                {
                    var land = Landing(ball, Launch(ball, baseYaw + yaw, e, PowerOf(held), false));
                    float miss = Flat(land, aim) + e * 0.02f;
                    if (miss < bestMiss)
                    {
                        bestMiss = miss;
                        best = new Kick(yaw, e, held);
                    }
                }
            }
        }

        return best;
    }

    private static Vector3 Landing(Ball ball, Vector3 v)
    {
        var last = ball.Position;
        foreach (var p in Flight(ball, v))
        {
            last = p;
        }

        return last;
    }

    /// <summary>After the kick: go for a loose ball, chase a defender with it, shoot from it.</summary>
    protected override void PlayOn(PratciseGame game, Ball ball, ref InputSnapshot input)
    {
        if (game.ControlledPlayer is not SoccerPlayer me || !me)
        {
            return;
        }

        if (ball.Owner is SoccerPlayer holder && holder)
        {
            if (holder.ParentTeam == level.attackingTeam)
            {
                if (holder == me)
                {
                    Shoot(ball, me, ref input);
                }

                return;
            }

            // A defender has it: run at him holding shoot, which chases and tackles.
            lining = 0;
            Steer(ref input, me.Position, holder.Position);
            Press(InputButtons.Shoot, 30);
            return;
        }

        lining = 0;
        var near = level.attackingTeam?.GetClosestPlayer(ball.Position, null, false);
        if (near && near != me && Flat(near!.Position, ball.Position) + 4f < Flat(me.Position, ball.Position) && --switchWait <= 0)
        {
            Press(InputButtons.Pass, 3);
            switchWait = 30;
            return;
        }

        var at = ball.HasBounced ? ball.Position : ball.Target;
        Steer(ref input, me.Position, at);
    }

    private void Shoot(Ball ball, SoccerPlayer me, ref InputSnapshot input)
    {
        float goalX = level.CornerSide == FieldSide.Left ? -100f : 100f;
        var danger = level.defendingTeam?.GetClosestPlayer(me.Position, null, false);
        float z = danger && danger!.Position.Z > 0f ? -PostRoom : PostRoom;
        var aim = new Vector3(goalX, 0f, z);
        Steer(ref input, me.Position, aim);
        var to = aim - me.Position;
        var facing = me.Transform.Forward;
        to.Y = facing.Y = 0f;
        bool lined = Vector3.Dot(Vector3.Normalize(to), Vector3.Normalize(facing)) > Lined;
        if (++lining > 6 && (lined || lining > 45))
        {
            Press(InputButtons.Shoot, ShotHold);
        }
    }
}
