using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>Cuts the runner off between him and the target, goes in for the tackle when close and collects the loose ball.</summary>
internal sealed class TacklePratciseBot(TacklePratcise level) : DefenderBot
{
    /// <summary>The tackle button goes down this close to the runner.</summary>
    private const float TackleRange = 8f;

    /// <summary>Closer than this to a runner coming on, the bot turns to face him.</summary>
    private const float FaceRange = 16f;

    /// <summary>The bot aims at the first point of the runner's path that it reaches this much sooner than he does.</summary>
    private const float Margin = 14f;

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
            Steer(ref input, me.Position, MeetingPoint(me.Position, runner.Position, spots[2].Position, Margin, 1f, 0f));
        }
        if (Flat(me.Position, runner.Position) < TackleRange && coming)
        {
            Press(InputButtons.Shoot, 4);
        }

        Hold(ref input);
    }
}
