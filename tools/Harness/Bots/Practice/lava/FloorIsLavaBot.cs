using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>
/// Walks the path tile by tile as a person reading the colours would: straight on from middle to middle,
/// and at a corner into the corner tile's middle, a moment's stop, and the turn on the spot, which is far
/// quicker than turning at a run with the ball.
/// </summary>
internal sealed class FloorIsLavaBot(FloorIsLava level) : DrillBot
{
    /// <summary>The stick is let go this far short of a corner tile's middle: he runs on about as far as he stops.</summary>
    private const float BrakeAt = 5f;

    /// <summary>Slower than this, units a second, counts as stopped.</summary>
    private const float Stopped = 1f;

    private Vector3 last;
    private float lastTime;
    private float speed;
    private int turnedAt = -1;
    private int brakingAt = -1;

    public override void Think(PratciseGame game, ref InputSnapshot input, float time)
    {
        if (level.blockAll || level.Footballer is not { } me || level.checkpoints is not { } path)
        {
            turnedAt = -1;
            brakingAt = -1;
            return;
        }

        if (time - lastTime >= 0.1f)
        {
            speed = Flat(me.Position, last) / MathF.Max(time - lastTime, 1e-3f);
            last = me.Position;
            lastTime = time;
        }

        int next = Math.Clamp(level.ExpectedCheckpoint, 1, path.Length - 1);
        var here = path[next - 1].Transform.Position;
        var to = path[next].Transform.Position;
        var heading = next >= 2 ? here - path[next - 2].Transform.Position : me.Transform.Forward;
        bool corner = Vector3.Dot(Vector3.Normalize(heading), Vector3.Normalize(to - here)) < 0.9f;
        if (corner && turnedAt != next)
        {
            if (brakingAt != next && Flat(me.Position, here) > BrakeAt)
            {
                Steer(ref input, me.Position, here);
                return;
            }

            brakingAt = next;

            if (speed > Stopped)
            {
                return;
            }

            turnedAt = next;
        }

        Steer(ref input, me.Position, to);
    }
}
