using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>Passing: to the lit zone, along a chain, through a gate and between moving walls.</summary>
public static partial class PlayerPlays
{
    /// <summary>Passes to the lit target zone: the power is learned from where the last pass stopped.</summary>
    private static void ZonePasser(PlayerBot bot, Sight seen, ref InputSnapshot input, float now)
    {
        if (seen.Me is not { } me || seen.Ball is not { } ball)
        {
            return;
        }

        var zone = Fills(seen).FirstOrDefault(m => m.Name.StartsWith("Target", StringComparison.Ordinal));
        float gain = bot.Memory.GetValueOrDefault("gain", 0.018f);
        bool onBall = seen.OnBall is { Steered: true };
        if (bot.Memory.TryGetValue("passedFor", out float meant) && !onBall && bot.BallVelocity(seen).Length() < 0.3f && Flat.Distance(ball, me.Position) > 3f)
        {
            // Learn from where it stopped: a person passes harder or softer next time.
            float went = Flat.Distance(ball, me.Position);
            gain = Math.Clamp(gain * (1f + 0.7f * (meant / MathF.Max(went, 1f) - 1f)), 0.005f, 0.05f);
            bot.Memory["gain"] = gain;
            bot.Memory.Remove("passedFor");
        }

        if (!onBall || zone.Name is null)
        {
            return;
        }

        float distance = Flat.Distance(me.Position, zone.Centre);
        Hand.Push(ref input, seen, me.Position, zone.Centre);
        if (!bot.Hand.Charging && !bot.Hand.Resting(now))
        {
            bot.Memory["passedFor"] = distance;
            bot.Hand.Charge(InputButtons.Pass, Math.Clamp(distance * gain + 0.1f, 0.1f, 1f), now);
        }
    }

    /// <summary>
    /// Passes along his team: the one on the ball walks to where the line to his team-mate runs through a
    /// gate (where one is drawn), stops, turns to the team-mate he passes to (the next along the chain, or
    /// the nearest) with short pushes, then charges the pass by the gauge, harder or softer than last time
    /// as the last pass ran short or long. A loose ball lying still is fetched by whoever is nearest,
    /// switched to with a tap on pass.
    /// </summary>
    private static void Passer(PlayerBot bot, Sight seen, ref InputSnapshot input, float now)
    {
        if (seen.Me is not { } me || seen.Ball is not { } ball)
        {
            return;
        }

        var onBall = seen.OnBall;
        if (onBall is null || !onBall.Value.Steered)
        {
            bot.Memory.Remove("aimSince");
            JudgePass(bot, seen, ball);
            if (onBall is not null || bot.BallVelocity(seen).Length() > 0.5f || bot.Hand.Resting(now))
            {
                return;
            }

            var nearest = seen.Footballers.Where(f => f.Mine).OrderBy(f => Flat.Distance(f.Position, ball)).FirstOrDefault();
            if (!nearest.Steered)
            {
                bot.Hand.Tap(InputButtons.Pass, now);
                return;
            }

            Hand.Push(ref input, seen, me.Position, ball);
            return;
        }

        var mates = seen.Footballers.Where(f => f.Mine && !f.Steered).ToList();
        if (mates.Count == 0 || bot.Hand.Charging || bot.Hand.Resting(now))
        {
            return;
        }

        // Down a chain the next is the nearest one nearer the finish; else simply the nearest.
        var finish = Remembered(bot, "finish", Fills(seen).FirstOrDefault(m => m.Name.StartsWith("Finish", StringComparison.Ordinal)));
        var ahead = finish.Name is null ? mates : mates.Where(f => Flat.Distance(f.Position, finish.Centre) < Flat.Distance(me.Position, finish.Centre)).ToList();
        var receiver = (ahead.Count > 0 ? ahead : mates).OrderBy(f => Flat.Distance(f.Position, me.Position)).First();

        var v = bot.MyVelocity(seen);
        if (GateStand(seen, me, receiver) is { } at)
        {
            // With the ball a footballer runs on after the stick is let go: short pushes, each waited out.
            if (Flat.Distance(me.Position, at) > 2f)
            {
                Pulse(bot, ref input, seen, Flat.Direction(me.Position, at), now, v, Flat.Distance(me.Position, at) > 6f ? 0.25f : 0.12f);
                return;
            }
        }

        if (v.Length() > 0.5f)
        {
            return;
        }

        if (!bot.Memory.ContainsKey("aimSince"))
        {
            bot.Memory["aimSince"] = now;
            bot.Memory["aimError"] = bot.Spread.Aim();
        }

        var d = Flat.Turn(Flat.Direction(me.Position, receiver.Position), bot.Memory["aimError"]);
        // A pass finds the team-mate it is roughly played at, so roughly facing him is enough.
        if (Vector3.Dot(me.Facing, d) < 0.8f)
        {
            // A short push turns a stopped footballer on the spot.
            Pulse(bot, ref input, seen, d, now, v, 0.1f);
            return;
        }

        if (!LineClear(bot, seen, me.Position, receiver.Position))
        {
            return;
        }

        bot.Memory["passFromX"] = me.Position.X;
        bot.Memory["passFromZ"] = me.Position.Z;
        bot.Memory["passLength"] = Flat.Distance(me.Position, receiver.Position);
        bot.Memory.Remove("judged");
        bot.Memory.Remove("ballGone");
        bot.Hand.Charge(InputButtons.Pass, PassPower * (1f + bot.Lessons.GetValueOrDefault("pass")), now);
    }

    /// <summary>
    /// Whether the walls of dummies drawn across the line will be out of the ball's way when it gets there,
    /// carried on at the speed they are seen to slide: the charge and a pass's pace as a person judges them.
    /// </summary>
    private static bool LineClear(PlayerBot bot, Sight seen, Vector3 from, Vector3 to)
    {
        const float Charge = 0.75f, Pace = 35f, Room = 2.5f;
        float length = Flat.Distance(from, to);
        var dir = Flat.Direction(from, to);
        if (!bot.HasWatched(seen))
        {
            return false;
        }

        foreach (var wall in Fills(seen).Where(m => m.Name.StartsWith("Wall ", StringComparison.Ordinal)))
        {
            if (MathF.Abs(dir.Z) < 1e-3f)
            {
                continue;
            }

            float along = (wall.Centre.Z - from.Z) / dir.Z;
            if (along < 0f || along > length)
            {
                continue;
            }

            float t = Charge + along / Pace;
            float lineX = from.X + dir.X * along;
            float wallX = wall.Centre.X + bot.MarkVelocity(seen, wall).X * t;
            if (MathF.Abs(lineX - wallX) < wall.Size.X * 0.5f + Room)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Where the passer stands in his spot so that the line to the receiver runs through the drawn gate's middle.</summary>
    private static Vector3? GateStand(Sight seen, SeenFootballer me, SeenFootballer receiver)
    {
        var gate = Fills(seen).FirstOrDefault(m => m.Name.StartsWith("Gate", StringComparison.Ordinal));
        var spot = Fills(seen).FirstOrDefault(m => m.Name.StartsWith("Spot", StringComparison.Ordinal) && Inside(m, me.Position));
        if (gate.Name is null || spot.Name is null)
        {
            return null;
        }

        var r = receiver.Position;
        float xp = spot.Centre.X;
        float t = (gate.Centre.X - xp) / (r.X - xp);
        if (t <= 0.05f || t >= 0.95f)
        {
            return null;
        }

        float zp = (gate.Centre.Z - r.Z * t) / (1f - t);
        float room = MathF.Max(spot.Size.Z * 0.5f - 5f, 0f);
        return new Vector3(xp, 0f, Math.Clamp(zp, spot.Centre.Z - room, spot.Centre.Z + room));
    }

    /// <summary>Once a pass has run out, whether it ran long or short of the team-mate: the next is softer or harder.</summary>
    private static void JudgePass(PlayerBot bot, Sight seen, Vector3 ball)
    {
        if (!bot.Memory.TryGetValue("passLength", out float length) || bot.Memory.ContainsKey("judged"))
        {
            return;
        }

        var from = new Vector3(bot.Memory["passFromX"], 0f, bot.Memory["passFromZ"]);
        if (bot.BallVelocity(seen).Length() > 3f)
        {
            bot.Memory["ballGone"] = 1f;
        }

        // Until the ball is seen on its way, there is nothing to judge.
        if (!bot.Memory.ContainsKey("ballGone"))
        {
            return;
        }

        bool taken = seen.OnBall is { Mine: true } o && Flat.Distance(o.Position, from) > 2f;
        if (!taken && bot.BallVelocity(seen).Length() > 1f)
        {
            return;
        }

        bot.Memory["judged"] = 1f;
        float went = Flat.Distance(ball, from);
        if (taken && MathF.Abs(went - length) < 4f)
        {
            return;
        }

        // Softer by about as much as it ran long, harder as it ran short; a person does not correct all the way.
        float factor = 1f + bot.Lessons.GetValueOrDefault("pass");
        factor *= 1f + 0.6f * (Math.Clamp(length / MathF.Max(went, 1f), 0.3f, 2f) - 1f);
        bot.Lessons["pass"] = Math.Clamp(factor - 1f, -0.8f, 0.5f);
    }
}
