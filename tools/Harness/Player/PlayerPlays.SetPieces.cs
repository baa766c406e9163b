using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>Free kicks, corners and penalties: the arrow, the kick and what is learned from where it went.</summary>
public static partial class PlayerPlays
{
    /// <summary>Seconds a taker waits for an arrow to aim with before he strikes the ball as it lies.</summary>
    private const float BlindKickAfter = 3f;

    /// <summary>
    /// A free kick or a corner: the stick swings the drawn arrow until it points at the aim and
    /// it rises enough to clear the wall, then the shot is charged by the gauge.
    /// </summary>
    private static void SetPiece(PlayerBot bot, Sight seen, ref InputSnapshot input, float now)
    {
        if (seen.Ball is not { } ball)
        {
            return;
        }

        if (bot.Memory.ContainsKey("aimedAt"))
        {
            Watch(bot, seen, ball);
        }

        if (bot.Hand.Charging || bot.Hand.Resting(now) || bot.Memory.ContainsKey("kicked"))
        {
            return;
        }

        var arrow = seen.Marks.FirstOrDefault(m => m.Name.EndsWith("/arrow sprite", StringComparison.Ordinal));
        if (arrow.Name is null)
        {
            // No arrow in the picture to aim with: after a while a person just strikes it.
            float since = bot.Memory.TryGetValue("noArrowSince", out float t) ? t : bot.Memory["noArrowSince"] = now;
            if (now - since > BlindKickAfter)
            {
                bot.Memory["aimedAt"] = bot.Memory["kicked"] = now;
                bot.Memory["from"] = ball.X;
                bot.Memory["fromZ"] = ball.Z;
                bot.Hand.Charge(InputButtons.Shoot, PenaltyPower, now);
            }

            return;
        }

        bot.Memory.Remove("noArrowSince");

        // A corner goes to the team-mate nearest the goal's middle; a free kick at the open corner or the target.
        Vector3? aim = null;
        bool corner = MathF.Abs(ball.Z) > 40f;
        if (corner && Goal(seen, ball) is { } g)
        {
            aim = seen.Footballers.Where(f => f.Mine && !f.Steered).OrderBy(f => Flat.Distance(f.Position, g.Mouth)).Select(f => (Vector3?)f.Position).FirstOrDefault();
        }

        var target = Fills(seen).Where(m => m.Name.Contains("arget", StringComparison.Ordinal)).Select(m => (Vector3?)m.Centre).FirstOrDefault();
        aim ??= target ?? Corner(seen, ball);
        if (bot.Memory.ContainsKey("otherCorner") && target is null && aim is { } first && Goal(seen, ball) is { } mouth)
        {
            // The arrow would not swing that far: the other corner.
            aim = first with { Z = 2f * mouth.Mouth.Z - first.Z };
        }

        if (aim is not { } to)
        {
            return;
        }

        if (!bot.Memory.ContainsKey("aimError"))
        {
            bot.Memory["aimError"] = bot.Spread.Aim();
        }

        bot.Memory["aimZ"] = to.Z;
        bot.Memory["toX"] = to.X;
        bot.Memory["toZ"] = to.Z;
        // A corner is played onto a team-mate's head: judged, like a kick at a target, by where it comes down.
        if (target is not null || corner)
        {
            bot.Memory["target"] = 1f;
        }

        var aimAt = to + new Vector3(bot.Lessons.GetValueOrDefault("aimX"), 0f, bot.Lessons.GetValueOrDefault("aimZ"));
        var want = Flat.Turn(Flat.Direction(ball, aimAt), bot.Memory["aimError"]);
        var shows = Flat.Direction(ball, arrow.Centre);
        float yawError = MathF.Acos(Math.Clamp(Vector3.Dot(shows, want), -1f, 1f)) * 180f / MathF.PI;
        float sideways = Vector3.Dot(want - shows, seen.ScreenRight);
        float rise = (arrow.Centre.Y - ball.Y) / MathF.Max(Flat.Distance(arrow.Centre, ball), 0.5f);
        float wantRise = (corner ? 0.6f : Fills(seen).Any(m => m.Name.Contains("arget", StringComparison.Ordinal)) ? 0.8f : 0.45f) + bot.Lessons.GetValueOrDefault("rise");
        // From the spot the shot is struck low and hard: the rise is left as it is.
        bool penalty = seen.Footballers.Any(f => f.Keeper && !f.Mine) && Flat.Distance(ball, to) < 30f;
        float riseError = penalty ? 0f : wantRise - rise;

        bool aimed = yawError < 1.5f && MathF.Abs(riseError) < 0.1f;

        // Which way the arrow swings for a push is found by pushing: if it swings away, the other way.
        if (!bot.Memory.TryGetValue("pushFrom", out float pushFrom))
        {
            bot.Memory["pushFrom"] = yawError;
            bot.Memory["pushAt"] = now;
        }
        else if (now - bot.Memory["pushAt"] > 0.35f)
        {
            if (yawError > pushFrom + 1f)
            {
                bot.Lessons["stickSign"] = -bot.Lessons.GetValueOrDefault("stickSign", 1f);
            }

            bot.Memory["pushFrom"] = yawError;
            bot.Memory["pushAt"] = now;
        }

        // Pushing on and the arrow no longer swings: it is as far as it goes.
        if (yawError < bot.Memory.GetValueOrDefault("bestYaw", float.MaxValue) - 0.3f)
        {
            bot.Memory["bestYaw"] = yawError;
            bot.Memory["bestAt"] = now;
        }
        else if (now - bot.Memory.GetValueOrDefault("bestAt", now) > 0.6f)
        {
            if (!bot.Memory.ContainsKey("otherCorner"))
            {
                bot.Memory["otherCorner"] = 1f;
                bot.Memory.Remove("bestYaw");
                bot.Memory.Remove("bestAt");
                return;
            }

            aimed = MathF.Abs(riseError) < 0.1f || now - bot.Memory["bestAt"] > 1.5f;
        }

        if (!aimed && !bot.Memory.ContainsKey("aimedAt"))
        {
            input.Horizontal = Math.Clamp(bot.Lessons.GetValueOrDefault("stickSign", 1f) * sideways * 8f, -1f, 1f);
            input.Vertical = Math.Clamp(riseError * 2f, -1f, 1f);
            return;
        }

        bot.Memory["aimedAt"] = now;
        bot.Memory["kicked"] = now;
        bot.Memory["from"] = ball.X;
        bot.Memory["fromZ"] = ball.Z;
        float distance = Flat.Distance(ball, to);
        float power = penalty ? PenaltyPower : Math.Clamp(distance / 60f, 0.4f, 0.9f);
        bot.Hand.Charge(InputButtons.Shoot, Math.Clamp(power * (1f + bot.Lessons.GetValueOrDefault("power")), 0.2f, 1f), now);
    }

    /// <summary>
    /// Watches a kick go, as a person does to do better next time: over the bar means softer and lower,
    /// short of the goal (the wall, the keeper's hands) means harder and higher. A goal keeps what worked.
    /// </summary>
    private static void Watch(PlayerBot bot, Sight seen, Vector3 ball)
    {
        if (Goal(seen, ball) is not { } g || bot.Memory.ContainsKey("judged"))
        {
            return;
        }

        float speed = bot.BallVelocity(seen).Length();
        if (speed > 5f)
        {
            bot.Memory["ballGone"] = 1f;
        }

        if (!bot.Memory.ContainsKey("ballGone"))
        {
            return;
        }

        if (bot.Memory.ContainsKey("target"))
        {
            WatchLanding(bot, seen, speed);
            return;
        }

        var frame = seen.Marks.FirstOrDefault(m => m.Name.EndsWith("Frame", StringComparison.Ordinal));
        float bar = frame.Name is null ? 8f : frame.Size.Y;
        bool atLine = MathF.Abs(g.Mouth.X - ball.X) < 2f || MathF.Sign(ball.X - g.Mouth.X) == MathF.Sign(g.Mouth.X);
        if (atLine)
        {
            bot.Memory["judged"] = 1f;

            // Where it crossed against where it was meant: next time the aim moves the other way by most of the miss.
            if (bot.Memory.TryGetValue("aimZ", out float meant))
            {
                bot.Lessons["aimZ"] = Math.Clamp(bot.Lessons.GetValueOrDefault("aimZ") - (ball.Z - meant) * 0.7f, -12f, 12f);
            }

            if (ball.Y > bar * 0.9f)
            {
                Learn(bot, -1f);
            }

            return;
        }

        // Stopped, or back on the spot, before the goal line: it fell short.
        if (speed < 1f)
        {
            bot.Memory["judged"] = 1f;
            Learn(bot, 1f);
        }
    }

    /// <summary>
    /// A kick at a target on the grass: the marker drawn where the ball will come down shows the miss, and the
    /// next kick aims off by most of it and is harder or softer by the share it fell long or short.
    /// </summary>
    private static void WatchLanding(PlayerBot bot, Sight seen, float speed)
    {
        var marker = seen.Marks.FirstOrDefault(m => m.Name.StartsWith("Landing Marker", StringComparison.Ordinal));
        if (marker.Name is not null)
        {
            bot.Memory["landX"] = marker.Centre.X;
            bot.Memory["landZ"] = marker.Centre.Z;
            return;
        }

        if (!bot.Memory.TryGetValue("landX", out float lx) || speed > 1f && seen.Ball is { Y: > 0.5f })
        {
            return;
        }

        bot.Memory["judged"] = 1f;
        var from = new Vector3(bot.Memory["from"], 0f, bot.Memory["fromZ"]);
        var to = new Vector3(bot.Memory["toX"], 0f, bot.Memory["toZ"]);
        var landed = new Vector3(lx, 0f, bot.Memory["landZ"]);
        var along = Flat.Direction(from, to);
        var miss = landed - to;
        var side = miss - along * Vector3.Dot(miss, along);
        bot.Lessons["aimX"] = Math.Clamp(bot.Lessons.GetValueOrDefault("aimX") - side.X * 0.7f, -30f, 30f);
        bot.Lessons["aimZ"] = Math.Clamp(bot.Lessons.GetValueOrDefault("aimZ") - side.Z * 0.7f, -30f, 30f);
        float ratio = Flat.Distance(from, to) / MathF.Max(Flat.Distance(from, landed), 1f);
        float factor = (1f + bot.Lessons.GetValueOrDefault("power")) * (1f + 0.7f * (Math.Clamp(ratio, 0.5f, 1.6f) - 1f));
        bot.Lessons["power"] = Math.Clamp(factor - 1f, -0.6f, 0.6f);
    }

    private static void Learn(PlayerBot bot, float more)
    {
        bot.Lessons["power"] = Math.Clamp(bot.Lessons.GetValueOrDefault("power") + more * 0.12f, -0.5f, 0.6f);
        bot.Lessons["rise"] = Math.Clamp(bot.Lessons.GetValueOrDefault("rise") + more * 0.06f, -0.3f, 0.4f);
    }

    /// <summary>
    /// A corner and the play after it: once the kick is away, whoever of his side is nearest the ball goes
    /// for it (switched to with a tap on pass), and the one on the ball shoots at the goal.
    /// </summary>
    private static void Corner(PlayerBot bot, Sight seen, ref InputSnapshot input, float now)
    {
        if (!bot.Memory.ContainsKey("kicked") || bot.Hand.Charging || seen.Ball is not { } ball || seen.Me is not { } me)
        {
            SetPiece(bot, seen, ref input, now);
            return;
        }

        if (bot.Hand.Resting(now) && !bot.Memory.ContainsKey("ballGone"))
        {
            return;
        }

        if (seen.OnBall is { Mine: true } carrier)
        {
            if (carrier.Steered)
            {
                ShootAtGoal(bot, seen, ref input, now, me);
            }
            else
            {
                bot.Hand.Tap(InputButtons.Pass, now);
            }

            return;
        }

        bot.Memory.Remove("aimSince");
        if (seen.OnBall is { Mine: false })
        {
            // A defender has it: win it back.
            Defender(bot, seen, ref input, now);
            return;
        }

        var nearest = seen.Footballers.Where(f => f.Mine).OrderBy(f => Flat.Distance(f.Position, ball)).FirstOrDefault();
        if (!nearest.Steered && ball.Y < 3f)
        {
            bot.Hand.Tap(InputButtons.Pass, now);
        }

        Hand.Push(ref input, seen, me.Position, ball + bot.BallVelocity(seen) * 0.3f);
    }

    /// <summary>
    /// The penalty. Taking it, the arrow is swung at a corner as at a free kick. Keeping, he watches the
    /// ball: once it is seen flying at the goal he dives to the side it heads for, or stands for one at him.
    /// </summary>
    private static void Penalty(PlayerBot bot, Sight seen, ref InputSnapshot input, float now)
    {
        if (seen.Me is not { } me)
        {
            return;
        }

        if (!me.Keeper)
        {
            SetPiece(bot, seen, ref input, now);
            return;
        }

        Keep(bot, seen, ref input, now, me);
    }

    /// <summary>Keeps goal: the dive goes to the side of the picture the ball is seen heading for.</summary>
    private static void Keep(PlayerBot bot, Sight seen, ref InputSnapshot input, float now, SeenFootballer me) =>
        bot.Keeper.Watch(ref input, seen.Time, seen.Ball, me.Position, me.Facing, seen.ScreenRight);
}
