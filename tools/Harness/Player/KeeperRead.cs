using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>
/// How a person keeps goal at a penalty: he watches the ball, and once it is seen flying at the goal he
/// dives to the side of the picture it heads for (the left dive on pass, the right on shoot), or stands for
/// one struck at him. It sees the ball only a reaction time late, as a person does.
/// </summary>
public sealed class KeeperRead(float delay = Reflexes.ReactionTime)
{
    /// <summary>Slower than this (units a second) the ball has not been struck.</summary>
    private const float Struck = 8f;

    /// <summary>Faster than this no kick goes: the ball was put down somewhere else between two looks.</summary>
    private const float Placed = 200f;

    /// <summary>A ball heading this close to the keeper is stood up to.</summary>
    private const float AtHim = 1.5f;

    /// <summary>A ball this high at the line is dived for with the stick leaned, for the full stretch.</summary>
    private const float High = 4.2f;

    /// <summary>Frames the stick leans before the dive goes.</summary>
    private const int LeanFrames = 5;

    private readonly Queue<(float Time, Vector3 Ball)> seen = new();
    private (float Time, Vector3 Ball)? taken;
    private (float Time, Vector3 Ball)? before;
    private int lean = -1;
    private float side;
    private InputButtons dive;

    /// <summary>The dive is given for this kick.</summary>
    public bool Dived { get; private set; }

    /// <summary>Forgets the last kick: a new one is coming.</summary>
    public void Reset()
    {
        seen.Clear();
        taken = before = null;
        Dived = false;
        lean = -1;
    }

    /// <summary>Looks at the ball at <paramref name="time"/>; answers with the stick and the dive, on what was seen a reaction time ago.</summary>
    public void Watch(ref InputSnapshot input, float time, Vector3? ball, Vector3 keeper, Vector3 facing, Vector3 screenRight)
    {
        if (ball is { } b)
        {
            seen.Enqueue((time, b));
        }

        while (seen.Count > 0 && seen.Peek().Time <= time - delay + 1e-4f)
        {
            var next = seen.Dequeue();
            if (taken is not { } t || next.Time - t.Time >= 0.03f || before is null)
            {
                before = taken;
                taken = next;
            }
        }

        if (Dived)
        {
            return;
        }

        if (lean >= 0)
        {
            input.Horizontal = side;
            if (lean-- == 0)
            {
                Dived = true;
                input.Buttons |= dive;
            }

            return;
        }

        Decide(ref input, keeper, facing, screenRight);
    }

    private void Decide(ref InputSnapshot input, Vector3 keeper, Vector3 facing, Vector3 screenRight)
    {
        if (taken is not { } now || before is not { } then || now.Time - then.Time < 0.025f)
        {
            return;
        }

        var v = (now.Ball - then.Ball) / (now.Time - then.Time);
        var flat = v with { Y = 0f };
        float closing = Vector3.Dot(flat, -facing);
        if (v.Length() > Placed)
        {
            // The ball was put on the spot between two looks: what it does from there is still to come.
            before = null;
            return;
        }

        if (flat.Length() < Struck || closing < 1f || Vector3.Dot(Vector3.Normalize(flat), Flat.Direction(now.Ball, keeper)) < 0.5f)
        {
            return;
        }

        // Where the ball's way crosses the keeper's line, as the eye carries it on.
        float ahead = MathF.Max(Vector3.Dot(keeper - now.Ball, -facing), 0f);
        var at = now.Ball + v * (ahead / closing);
        float across = Vector3.Dot(at - keeper, screenRight);
        if (MathF.Abs(across) < AtHim && at.Y < High)
        {
            Dived = true;
            return;
        }

        // The stick leans the keeper along the goal line: on the picture's right for a dive to the right.
        side = -screenRight.Z * MathF.Sign(across);
        dive = across > 0f ? InputButtons.Shoot : InputButtons.Pass;
        if (at.Y >= High)
        {
            lean = LeanFrames;
            input.Horizontal = side;
            return;
        }

        Dived = true;
        input.Buttons |= dive;
    }
}
