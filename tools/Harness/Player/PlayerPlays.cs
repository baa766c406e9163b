using System.Globalization;
using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>
/// How a person plays each kind of level, from the screen alone: he knows which level he picked and what
/// its hint said, and reads the rest off the picture (zones and their numbers, targets, the goal's
/// frame, footballers, the ball, the labels and the power gauge).
/// </summary>
public static partial class PlayerPlays
{
    /// <summary>Closer than this to a footballer in the way, a runner bends round him.</summary>
    private const float Room = 9f;

    /// <summary>Share of a full gauge a person first gives a pass to a team-mate's feet; he learns from there.</summary>
    private const float PassPower = 0.65f;

    /// <summary>Share of a full gauge for a shot from 35 away, more or less with the distance.</summary>
    private const float ShotPower = 0.5f;

    /// <summary>A penalty is struck hard, past the keeper's reach.</summary>
    private const float PenaltyPower = 0.8f;

    /// <summary>How far inside a post a person aims a shot at the corner.</summary>
    private const float PostMargin = 3f;

    /// <summary>Seconds the stick points at the aim before the kick: a person lines up.</summary>
    private const float LineUp = 0.5f;

    public static Play For(PratciseData level) => level switch
    {
        MovementCareer1 or MovementPratcise => Course,
        TrickCourse or DribblingPratcise => Course,
        FloorIsLava => Tiles,
        MovementRun or RunToZone => Runner,
        ShootingLevel or ShootingPratcise or AttackingPratcise => Shooter,
        KicksCareer2 => Penalty,
        CornerPratcise => Corner,
        FreeKickLevel => SetPiece,
        PassCareer2 => ZonePasser,
        PassPratcise or PassLevel or SaveTheBall => Passer,
        _ => Defender,
    };

    /// <summary>The number a mark's name carries ("Zone 2"), or -1.</summary>
    public static int Number(string name)
    {
        int slash = name.IndexOf('/', StringComparison.Ordinal);
        string head = slash >= 0 ? name[..slash] : name;
        int space = head.LastIndexOf(' ');
        return space >= 0 && int.TryParse(head[(space + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : -1;
    }

    private static bool Inside(SeenMark m, Vector3 p, float margin = 0f) =>
        MathF.Abs(p.X - m.Centre.X) <= m.Size.X * 0.5f - margin && MathF.Abs(p.Z - m.Centre.Z) <= m.Size.Z * 0.5f - margin;

    private static IEnumerable<SeenMark> Fills(Sight seen) => seen.Marks.Where(m => m.Name.EndsWith("/fill", StringComparison.Ordinal));

    /// <summary>How far <paramref name="p"/> lies from the line from <paramref name="a"/> to <paramref name="b"/>, on the grass.</summary>
    private static float Distance(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = new Vector2(b.X - a.X, b.Z - a.Z);
        var ap = new Vector2(p.X - a.X, p.Z - a.Z);
        float t = Math.Clamp(Vector2.Dot(ap, ab) / MathF.Max(ab.LengthSquared(), 1e-4f), 0f, 1f);
        return Vector2.Distance(ap, ab * t);
    }

    /// <summary>A mark as seen now, or where it was last seen once the camera has left it: a person remembers the pitch.</summary>
    private static SeenMark Remembered(PlayerBot bot, string key, SeenMark mark)
    {
        if (mark.Name is not null)
        {
            bot.Lessons[key + "X"] = mark.Centre.X;
            bot.Lessons[key + "Z"] = mark.Centre.Z;
            bot.Lessons[key + "SX"] = mark.Size.X;
            bot.Lessons[key + "SZ"] = mark.Size.Z;
            return mark;
        }

        return bot.Lessons.TryGetValue(key + "X", out float x)
            ? new SeenMark(key, new Vector3(x, 0f, bot.Lessons[key + "Z"]), new Vector3(bot.Lessons[key + "SX"], 0f, bot.Lessons[key + "SZ"]), Color.White)
            : mark;
    }

    private static Vector3? RememberedAim(PlayerBot bot) =>
        bot.Lessons.TryGetValue("aimAtX", out float x) ? new Vector3(x, 0f, bot.Lessons["aimAtZ"]) : null;

    /// <summary>A push of the stick for <paramref name="seconds"/>, given only once he has stopped and settled from the last.</summary>
    private static void Pulse(PlayerBot bot, ref InputSnapshot input, Sight seen, Vector3 direction, float now, Vector3 velocity, float seconds)
    {
        if (now < bot.Memory.GetValueOrDefault("pulseUntil"))
        {
            Hand.PushAlong(ref input, seen, direction);
            return;
        }

        if (now > bot.Memory.GetValueOrDefault("settleUntil") && velocity.Length() < 0.5f)
        {
            bot.Memory["pulseUntil"] = now + seconds;
            bot.Memory["settleUntil"] = now + seconds + 0.5f;
            Hand.PushAlong(ref input, seen, direction);
        }
    }

    /// <summary>
    /// Defends: runs at the ball's carrier from the side of what he attacks, and presses (or slides, where
    /// the level's buttons show only a slide) when close. A team-mate nearer the ball is switched to.
    /// </summary>
    private static void Defender(PlayerBot bot, Sight seen, ref InputSnapshot input, float now)
    {
        if (seen.Me is not { } me || seen.Ball is not { } ball)
        {
            return;
        }

        var carrier = seen.OnBall;
        if (carrier is { Mine: true })
        {
            return;
        }

        var v = bot.BallVelocity(seen);
        var at = ball + v * 0.4f;
        var mates = seen.Footballers.Where(f => f.Mine).OrderBy(f => Flat.Distance(f.Position, at)).ToList();
        if (mates.Count > 1 && !mates[0].Steered && Flat.Distance(mates[0].Position, at) + 6f < Flat.Distance(me.Position, at))
        {
            bot.Hand.Tap(InputButtons.Pass, now);
        }

        float distance = Flat.Distance(me.Position, at);
        Hand.Push(ref input, seen, me.Position, at + v * MathF.Min(distance / 20f, 0.8f), 0.2f);
        bool slideOnly = seen.Says("SLIDE") && !seen.Says("PRESS");
        if (slideOnly)
        {
            if (distance < 5f && Vector3.Dot(me.Facing, Flat.Direction(me.Position, at)) > 0.8f)
            {
                bot.Hand.Tap(InputButtons.Special, now);
            }
        }
        else if (distance < 7f)
        {
            input.Buttons |= InputButtons.Shoot;
        }
    }
}
