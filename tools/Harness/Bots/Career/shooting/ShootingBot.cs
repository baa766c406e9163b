using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>
/// Points the stick at the level's aim until the shooter faces it, as a person lines up, and shoots
/// while still pointing. A shooter free to run shoots after a moment's pointing instead (the shot
/// follows the stick), so that he stays where he may shoot from. Shoot goes down once per attempt, as
/// a person presses it once and watches: a press during the wind-up or the flight would be kept by the
/// controls for a first-time shot.
/// </summary>
internal sealed class ShootingBot(ShootingLevel level, Func<SoccerPlayer, Vector3> aim, bool turnFirst, int power = ShootingBot.GroundPower) : DrillBot
{
    /// <summary>Frames the stick points at the aim before shoot goes down.</summary>
    private const int AimFrames = 15;

    /// <summary>Frames shoot is held for a shot along the grass: enough power from the farthest spot.</summary>
    public const int GroundPower = 16;

    /// <summary>Frames shoot is held for a shot that reaches three to four high at the goal from every spot.</summary>
    public const int LiftedPower = 28;

    /// <summary>Game seconds from the release of shoot to the kick.</summary>
    private const float WindUp = 0.47f;

    /// <summary>The speed of a shot on its way, units a second.</summary>
    private const float ShotSpeed = 58f;

    /// <summary>Facing this close to the aim is lined up: a footballer whose turning is held back turns slowly.</summary>
    private const float Lined = 0.998f;

    /// <summary>After this many frames the shot goes anyway.</summary>
    private const int GiveUpFrames = 240;

    /// <summary>A press that started no kick (a hint took it) is given again after this long.</summary>
    private const float RetryAfter = 1.5f;

    private int aiming;

    private float pressedAt = float.NegativeInfinity;

    /// <summary>Seconds from a decision to the ball at <paramref name="to"/>: the reaction, the wind-up and the flight.</summary>
    public static float SecondsToArrive(Vector3 from, Vector3 to) =>
        LevelRun.ReactionDelay + WindUp + Flat(from, to) / ShotSpeed;

    /// <summary>
    /// The stick that points the shot at <paramref name="to"/>. The controls read the stick through the
    /// camera's right and up axes laid on the grass, so up on the stick reaches less far than right under a
    /// tilted camera; this solves for the stick that makes exactly the wanted direction.
    /// </summary>
    private static Vector2 AimStick(Vector3 from, Vector3 to)
    {
        var d = to - from;
        d.Y = 0f;
        if (d.LengthSquared() < 1e-4f || Camera.Main is not { } cam || !cam)
        {
            return StickTowards(from, to);
        }

        var r = cam.Transform.Right;
        var u = cam.Transform.Up;
        float det = r.X * u.Z - u.X * r.Z;
        if (MathF.Abs(det) < 1e-4f)
        {
            return StickTowards(from, to);
        }

        var stick = new Vector2((d.X * u.Z - u.X * d.Z) / det, (r.X * d.Z - d.X * r.Z) / det);
        return Vector2.Normalize(stick);
    }

    public override void Think(PratciseGame game, ref InputSnapshot input, float time)
    {
        if (level.blockAll || level.Shooter is not { } me || !me.HasBall)
        {
            if (level.blockAll)
            {
                Release();
                aiming = 0;
                pressedAt = float.NegativeInfinity;
            }

            Hold(ref input);
            return;
        }

        var at = aim(me);
        var stick = AimStick(me.Position, at);
        input.Horizontal = stick.X;
        input.Vertical = stick.Y;
        var to = at - me.Position;
        var facing = me.Transform.Forward;
        to.Y = facing.Y = 0f;
        bool lined = Vector3.Dot(Vector3.Normalize(to), Vector3.Normalize(facing)) > Lined;
        bool ready = !Kicking && !me.IsLocked && time - pressedAt > RetryAfter;
        if (++aiming >= AimFrames && ready && (!turnFirst || lined || aiming > GiveUpFrames))
        {
            Press(InputButtons.Shoot, power);
            pressedAt = time;
        }

        Hold(ref input);
    }
}
