using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>Shooting from play: the goal as drawn, the aim, the carry into the zone and the shot.</summary>
public static partial class PlayerPlays
{
    /// <summary>The goal as its frame is drawn: the middle of its mouth and its width.</summary>
    private static (Vector3 Mouth, float Width)? Goal(Sight seen, Vector3 from)
    {
        var frames = seen.Marks.Where(m => m.Name.EndsWith("Frame", StringComparison.Ordinal) || m.Name == "Frame").ToList();
        if (frames.Count == 0)
        {
            return null;
        }

        // The goal played at is the one by the zone or targets drawn for it, else the nearer.
        var cue = Fills(seen).Where(m => m.Name.Contains("Shooting", StringComparison.Ordinal) || m.Name.Contains("arget", StringComparison.Ordinal) || m.Name.StartsWith("Goal zone", StringComparison.Ordinal))
            .Select(m => (Vector3?)m.Centre).FirstOrDefault() ?? from;
        var f = frames.OrderBy(m => Flat.Distance(m.Centre, cue)).First();

        // The frame's front edge is the goal line, toward the pitch's middle.
        float line = f.Centre.X - MathF.Sign(f.Centre.X) * f.Size.X * 0.5f;
        return (new Vector3(line, 0f, f.Centre.Z), f.Size.Z);
    }

    /// <summary>A corner of the goal as drawn, the one farther from the keeper and the dummies in the way.</summary>
    private static Vector3? Corner(Sight seen, Vector3 from)
    {
        if (Goal(seen, from) is not { } g)
        {
            return null;
        }

        float half = g.Width * 0.5f - PostMargin;
        var left = g.Mouth + new Vector3(0f, 0f, -half);
        var right = g.Mouth + new Vector3(0f, 0f, half);
        var blockers = seen.Footballers.Where(f => !f.Mine).Select(f => f.Position)
            .Concat(seen.Marks.Where(m => m.Name.Contains("Dummy", StringComparison.Ordinal)).Select(m => m.Centre)).ToList();
        float Clear(Vector3 to) => blockers.Count == 0 ? 99f : blockers.Min(b => Distance(from, to, b));
        return Clear(left) >= Clear(right) ? left : right;
    }

    /// <summary>What the shooting levels want shot at: a drawn target, else a corner of the goal.</summary>
    private static Vector3? ShotAim(Sight seen, Vector3 from)
    {
        // Of several targets the lit one is drawn with its outline.
        var targets = Fills(seen).Where(m => m.Name.Contains("arget", StringComparison.Ordinal)).ToList();
        var lit = targets.Where(t => Outlined(seen, t)).Select(m => (Vector3?)m.Centre).FirstOrDefault();
        return lit ?? (targets.Count == 1 ? targets[0].Centre : Corner(seen, from));
    }

    private static bool Outlined(Sight seen, SeenMark fill)
    {
        string owner = fill.Name[..fill.Name.LastIndexOf('/')];
        return seen.Marks.Any(m => m.Name == owner + "/outline");
    }

    /// <summary>Gets the ball, carries it into the shooting zone shown (if any) round whoever is in the way, and shoots.</summary>
    private static void Shooter(PlayerBot bot, Sight seen, ref InputSnapshot input, float now)
    {
        if (seen.Me is not { } me)
        {
            return;
        }

        if (seen.OnBall is not { } onBall || !onBall.Steered)
        {
            bot.Memory.Remove("aimSince");
            if (seen.Ball is { } ball && !bot.Hand.Resting(now) && (seen.OnBall is null || !seen.OnBall.Value.Mine))
            {
                Hand.Push(ref input, seen, me.Position, ball);
            }

            return;
        }

        var zone = Remembered(bot, "zone", Fills(seen).FirstOrDefault(m => m.Name.Contains("Shooting", StringComparison.Ordinal)));
        if (zone.Name is not null && !Inside(zone, me.Position, 2f))
        {
            var goal = Goal(seen, me.Position);
            var into = new Vector3(zone.Centre.X, 0f, Math.Clamp(me.Position.Z, zone.Centre.Z - zone.Size.Z * 0.3f, zone.Centre.Z + zone.Size.Z * 0.3f));
            if (goal is { } g && MathF.Abs(into.X - g.Mouth.X) > MathF.Abs(me.Position.X - g.Mouth.X))
            {
                into.X = me.Position.X;
            }

            Hand.PushAlong(ref input, seen, Clearest(bot, seen, me, into, 6f));
            return;
        }

        ShootAtGoal(bot, seen, ref input, now, me);
    }

    /// <summary>Points the stick a person's few degrees off the aim for a moment, then charges the shot by the gauge.</summary>
    private static void ShootAtGoal(PlayerBot bot, Sight seen, ref InputSnapshot input, float now, SeenFootballer me)
    {
        if (Goal(seen, me.Position) is { } goal)
        {
            bot.Lessons["mouthX"] = goal.Mouth.X;
            bot.Lessons["mouthZ"] = goal.Mouth.Z;
        }

        // Out of the picture the goal is where it was last seen.
        var remembered = bot.Lessons.TryGetValue("mouthX", out float mx) ? new Vector3(mx, 0f, bot.Lessons["mouthZ"]) : RememberedAim(bot);
        if ((ShotAim(seen, me.Position) ?? remembered) is not { } aim)
        {
            return;
        }

        bot.Lessons["aimAtX"] = aim.X;
        bot.Lessons["aimAtZ"] = aim.Z;

        if (!bot.Memory.TryGetValue("aimSince", out float since))
        {
            bot.Memory["aimSince"] = since = now;
            bot.Memory["aimError"] = bot.Spread.Aim();
        }

        var d = Flat.Turn(Flat.Direction(me.Position, aim), bot.Memory["aimError"]);
        Hand.PushAlong(ref input, seen, d);
        if (now - since > LineUp)
        {
            float distance = Flat.Distance(me.Position, aim);
            bot.Hand.Charge(InputButtons.Shoot, Math.Clamp(ShotPower * distance / 35f, 0.3f, 0.9f), now);
        }
    }
}
