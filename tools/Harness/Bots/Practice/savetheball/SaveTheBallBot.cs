using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>
/// Plays save-the-ball as a person would: turns the holder toward the next footballer, watches the trains
/// and the turnstile, and passes when the way will stay clear for the ball's whole flight, reckoning with
/// the moment the press lands.
/// </summary>
internal sealed class SaveTheBallBot(SaveTheBall level) : DrillBot
{
    /// <summary>Facing this close to the receiver is lined up.</summary>
    private const float Lined = 0.995f;

    /// <summary>Seconds from the decision to the ball leaving the foot: the reaction, the held gauge and the pass's wind-up.</summary>
    private const float Lead = 0.85f;

    /// <summary>Units a second a firm pass covers, on average over its roll.</summary>
    private const float PassSpeed = 22f;

    /// <summary>Room kept from an obstacle's edge: the ball's size and a little more.</summary>
    private const float Room = 1.5f;

    /// <summary>Frames pass is held: a pass weighted to roll a little past the next footballer.</summary>
    private const int PassHold = 32;

    public override void Think(PratciseGame game, ref InputSnapshot input, float time)
    {
        var chain = level.Footballers;
        if (level.blockAll || level.b is not { } ball || !ball || ball.Owner is not SoccerPlayer holder)
        {
            if (level.blockAll)
            {
                Release();
            }

            Hold(ref input);
            return;
        }

        int i = chain.ToList().FindIndex(p => p && p == holder);
        if (i < 0 || i >= chain.Count - 1)
        {
            Hold(ref input);
            return;
        }

        var to = chain[i + 1].Position;
        if (!Kicking)
        {
            Steer(ref input, holder.Position, to);
        }

        var want = to - holder.Position;
        var facing = holder.Transform.Forward;
        want.Y = facing.Y = 0f;
        bool lined = Vector3.Dot(Vector3.Normalize(want), Vector3.Normalize(facing)) > Lined;
        if (lined && Clear(ball.Position, to))
        {
            Press(InputButtons.Pass, PassHold);
        }

        Hold(ref input);
    }

    /// <summary>No obstacle will stand on the ball's way from <paramref name="from"/> to <paramref name="to"/> while it rolls.</summary>
    private bool Clear(Vector3 from, Vector3 to)
    {
        float flight = Vector3.Distance(from, to) / PassSpeed;
        for (float s = 0f; s <= 1f; s += 0.05f)
        {
            var p = Vector3.Lerp(from, to, s);
            float t = Lead + (s * flight);
            if (OnTrain(p, t) || OnTurnstile(p, t))
            {
                return false;
            }
        }

        return true;
    }

    private bool OnTrain(Vector3 p, float t)
    {
        foreach (var carriage in level.train ?? [])
        {
            if (!carriage || carriage.Parent is not { } track || carriage.GetComponentInChildren<BoxCollider>() is not { } box)
            {
                continue;
            }

            float x = carriage.LocalPosition.X + (t * SaveTheBall.TrainSpeed);
            if (x > SaveTheBall.TrainEnd)
            {
                x = -x;
            }

            var q = track.InverseTransformPoint(p);
            if (MathF.Abs(q.X - x) < (box.Size.X * 0.5f) + Room && MathF.Abs(q.Z) < (box.Size.Z * 0.5f) + Room)
            {
                return true;
            }
        }

        return false;
    }

    private bool OnTurnstile(Vector3 p, float t)
    {
        if (level.rotatingColliders is not { } hub || !hub)
        {
            return false;
        }

        foreach (var box in hub.GameObject.GetComponentsInChildren<BoxCollider>())
        {
            var r0 = hub.Right;
            float yaw = MathF.Atan2(-r0.Z, r0.X) + (t * SaveTheBall.TurnSpeed * MathF.PI / 180f);
            var right = new Vector3(MathF.Cos(yaw), 0f, -MathF.Sin(yaw));
            var forward = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
            var d = p - hub.Position;
            if (MathF.Abs(Vector3.Dot(d, right)) < (box.Size.X * 0.5f) + Room && MathF.Abs(Vector3.Dot(d, forward)) < (box.Size.Z * 0.5f) + Room)
            {
                return true;
            }
        }

        return false;
    }
}
