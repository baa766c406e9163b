using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>
/// The rig player of the pass levels on spots: the footballer with the ball walks to where the level wants
/// him (by default he stays), turns to the receiver until he faces him, and holds pass for the power that
/// lands the ball at the receiver's feet. A free ball lying still in a spot is fetched by that spot's
/// footballer, switching to him first with a tap on pass.
/// </summary>
internal abstract class PassBot : DrillBot
{
    /// <summary>Closer than this to where he should stand, he stops walking.</summary>
    protected virtual float Near => 1f;

    /// <summary>
    /// Facing this close to the receiver, he passes: a pass goes to the nearest team-mate ahead, straight
    /// at his feet, so roughly facing him is enough.
    /// </summary>
    private const float Facing = 0.7f;

    /// <summary>
    /// Where a walker will have come to rest if the stick is let go now, in seconds of his speed: a person's
    /// reaction time, then a footballer runs on for half a second after the stick is let go and slows down.
    /// </summary>
    private const float Lead = 0.9f;

    /// <summary>Slower than this (units a second) a footballer has stopped.</summary>
    private const float StillSpeed = 0.5f;

    /// <summary>A tap on pass without the ball changes the footballer the stick drives.</summary>
    private const int SwitchTap = 3;

    /// <summary>Frames of a push of the stick that turns a stopped footballer.</summary>
    private const int TurnPulse = 6;

    /// <summary>Frames after a push before he looks again: the reaction time and the turn.</summary>
    private const int SettleFrames = 40;

    private int pulse;
    private int settle;
    private Vector3 lastAt;
    private float lastTime = -1f;
    private Vector3 velocity;

    /// <summary>The level as the pass levels on spots share it.</summary>
    protected virtual PassLevel? Level => null;

    /// <summary>The attempt is decided or not started.</summary>
    protected virtual bool Blocked => Level?.blocked ?? true;

    protected virtual IReadOnlyList<SoccerPlayer> Players => Level?.Footballers ?? [];

    protected virtual Transform[] Spots => Level?.playersPos ?? [];

    protected virtual Ball? Ball => Level?.b;

    /// <summary>Who the footballer with the ball passes to.</summary>
    protected virtual SoccerPlayer? ReceiverFor(SoccerPlayer passer) => Players.FirstOrDefault(p => p && !ReferenceEquals(p, passer));

    /// <summary>Where the passer should stand to pass, or null to pass from where he is.</summary>
    protected virtual Vector3? Aim(SoccerPlayer passer, SoccerPlayer receiver, Transform spot) => null;

    /// <summary>
    /// Frames pass is held. A pass's power scales the speed that would land it on the receiver, whatever
    /// the distance: about 0.7 of the gauge lands it at his feet, so he need not run for it.
    /// </summary>
    internal const int PassFrames = 30;

    public override void Think(PratciseGame game, ref InputSnapshot input, float time)
    {
        if (Blocked)
        {
            pulse = settle = 0;
            Release();
            Hold(ref input);
            return;
        }

        var players = Players;
        var ball = Ball;
        var passer = players.FirstOrDefault(p => p && p.HasBall);
        if (passer is null)
        {
            Fetch(game, ref input, players, ball);
            Hold(ref input);
            return;
        }

        int i = players.ToList().IndexOf(passer);
        var receiver = ReceiverFor(passer);
        if (receiver is null || i < 0 || i >= Spots.Length || Kicking)
        {
            Hold(ref input);
            return;
        }

        var me = passer.Position;
        Track(me, time);
        if (pulse > 0)
        {
            pulse--;
            Steer(ref input, me, receiver.Position);
            Hold(ref input);
            return;
        }

        if (settle > 0)
        {
            settle--;
            Hold(ref input);
            return;
        }

        bool moving = velocity.Length() > StillSpeed;
        var at = Aim(passer, receiver, Spots[i]);

        // Steers while where he would come to rest falls short of the aim; past it, he waits to stop.
        var rest = me + velocity * Lead;
        if (at is { } a && Flat(rest, a) > Near)
        {
            if (!moving || Vector3.Dot(a - rest, a - me) > 0f)
            {
                Steer(ref input, me, a);
            }

            Hold(ref input);
            return;
        }

        // With the ball a walker turns wide; stopped, he turns on the spot. So he stops, then a short push
        // of the stick toward the receiver turns him, and he settles before he looks again.
        if (moving)
        {
            Hold(ref input);
            return;
        }

        if (!FacingReceiver(passer, receiver))
        {
            pulse = TurnPulse;
            settle = SettleFrames;
            Steer(ref input, me, receiver.Position);
        }
        else
        {
            Press(InputButtons.Pass, PassFrames);
        }

        Hold(ref input);
    }

    private static bool FacingReceiver(SoccerPlayer passer, SoccerPlayer receiver)
    {
        var to = receiver.Position - passer.Position;
        var facing = passer.Transform.Forward;
        to.Y = facing.Y = 0f;
        return to.LengthSquared() > 1e-4f && Vector3.Dot(Vector3.Normalize(to), Vector3.Normalize(facing)) >= Facing;
    }

    /// <summary>A ball lying still in a spot: that spot's footballer goes for it.</summary>
    private void Fetch(PratciseGame game, ref InputSnapshot input, IReadOnlyList<SoccerPlayer> players, Ball? ball)
    {
        if (ball is null || !ball || ball.IsMoving || ball.HasOwner)
        {
            return;
        }

        int nearest = -1;
        float best = float.MaxValue;
        for (int k = 0; k < players.Count; k++)
        {
            float d = players[k] ? Flat(players[k].Position, ball.Position) : float.MaxValue;
            if (d < best)
            {
                best = d;
                nearest = k;
            }
        }

        if (nearest < 0)
        {
            return;
        }

        if (game.ControlledPlayer is not { } c || !ReferenceEquals(c, players[nearest]))
        {
            Press(InputButtons.Pass, SwitchTap);
            return;
        }

        Steer(ref input, players[nearest].Position, ball.Position);
    }

    private void Track(Vector3 at, float time)
    {
        if (lastTime >= 0f && time - lastTime >= 0.1f)
        {
            velocity = (at - lastAt) / (time - lastTime);
            velocity.Y = 0f;
        }

        if (lastTime < 0f || time - lastTime >= 0.1f)
        {
            lastAt = at;
            lastTime = time;
        }
    }
}
