using Kelvanor.Engine;

/// <summary>Cuts the runner off between him and the target, goes in for the tackle when close and collects the loose ball.</summary>
internal sealed class TacklePratciseBot(TacklePratcise level) : DrillBot
{
    /// <summary>The tackle button goes down this close to the runner.</summary>
    private const float TackleRange = 8f;

    /// <summary>Closer than this to a runner coming on, the bot turns to face him.</summary>
    private const float FaceRange = 16f;

    /// <summary>The bot aims at the first point of the runner's path that it reaches this much sooner than he does.</summary>
    private const float Margin = 14f;

    /// <summary>Steps along the runner's path when looking for where to meet him.</summary>
    private const float Step = 2f;

    public override void Think(PratciseGame game, ref InputSnapshot input, float time)
    {
        if (level.blockAll || level.Defender is not { } me || level.Runner is not { } runner || !level.b || level.playersPos is not { Length: >= 3 } spots)
        {
            Release();
            return;
        }

        var ball = level.b!;
        if (!runner.HasBall)
        {
            Steer(ref input, me.Position, ball.Position);
            Hold(ref input);
            return;
        }

        var heading = spots[2].Position - runner.Position;
        bool coming = System.Numerics.Vector3.Dot(heading, me.Position - runner.Position) > 0f;
        if (!(Flat(me.Position, runner.Position) < FaceRange && coming))
        {
            Steer(ref input, me.Position, MeetingPoint(me.Position, runner.Position, spots[2].Position));
        }
        if (Flat(me.Position, runner.Position) < TackleRange && coming)
        {
            Press(InputButtons.Shoot, 4);
        }

        Hold(ref input);
    }

    /// <summary>Where to stand in the runner's way: both run about as fast, so the first point nearer the defender.</summary>
    private static System.Numerics.Vector3 MeetingPoint(System.Numerics.Vector3 me, System.Numerics.Vector3 runner, System.Numerics.Vector3 target)
    {
        var path = target - runner;
        path.Y = 0f;
        float length = path.Length();
        if (length < 1f)
        {
            return runner;
        }

        var dir = path / length;
        for (float k = 0f; k <= length; k += Step)
        {
            var p = runner + dir * k;
            if (Flat(me, p) + Margin < k)
            {
                return p;
            }
        }

        return target;
    }
}
