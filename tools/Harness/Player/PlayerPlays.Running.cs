using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>The plays that run: zone courses, the lava path, past walkers and guards.</summary>
public static partial class PlayerPlays
{
    /// <summary>Zones one after the other by their numbers; a trick zone gets a tap on special, a sprint zone special held.</summary>
    private static void Course(PlayerBot bot, Sight seen, ref InputSnapshot input, float now)
    {
        if (seen.Me is not { } me)
        {
            return;
        }

        var zones = Fills(seen).Where(m => m.Name.StartsWith("Zone ", StringComparison.Ordinal)).OrderBy(m => Number(m.Name)).ToList();
        foreach (var z in zones.Where(z => Inside(z, me.Position, 1f)))
        {
            bot.Reached.Add(Number(z.Name));
        }

        var next = zones.FirstOrDefault(z => !bot.Reached.Contains(Number(z.Name)));

        // A move must end inside its zone: he is seen late and runs on, so only where half a second on he
        // is still inside does he start one.
        var soon = me.Position + bot.MyVelocity(seen) * (Reflexes.ReactionTime + 0.35f);
        var here = zones.LastOrDefault(z => Inside(z, me.Position, 0.5f) && Inside(z, soon, 0.5f));
        string label = here.Name is null ? "" : Label(seen, here);
        if (label.Contains("SPRINT", StringComparison.OrdinalIgnoreCase))
        {
            input.Buttons |= InputButtons.Special;
        }
        else if (label.Contains("TRICK", StringComparison.OrdinalIgnoreCase) && !bot.Memory.ContainsKey("trick" + here.Name))
        {
            bot.Memory["trick" + here.Name] = now;
            bot.Hand.Tap(InputButtons.Special, now);
        }
        else if (label.Contains("SHOOT", StringComparison.OrdinalIgnoreCase) && seen.OnBall is { Steered: true })
        {
            ShootAtGoal(bot, seen, ref input, now, me);
            return;
        }

        var to = next.Name is not null ? next.Centre : me.Position + Vector3.UnitX * 20f;
        Hand.Push(ref input, seen, me.Position, Around(me.Position, to, seen, me));
    }

    /// <summary>The label laid on the pitch inside <paramref name="zone"/>, if any.</summary>
    private static string Label(Sight seen, SeenMark zone) =>
        seen.Texts.FirstOrDefault(t => t.OnPitch is { } p && Inside(zone, p)).Value ?? "";

    /// <summary>
    /// The path of tiles: the next tile is drawn white, the one after it pale red, the rest red. He runs at
    /// the white one and, where the path turns, lets the stick go early so as to stop on it before he turns.
    /// </summary>
    private static void Tiles(PlayerBot bot, Sight seen, ref InputSnapshot input, float now)
    {
        if (seen.Me is not { } me)
        {
            return;
        }

        var tiles = Fills(seen).Where(m => m.Name.StartsWith("Tile", StringComparison.Ordinal)).ToList();
        var next = tiles.Where(t => t.Color is { R: > 0.9f, G: > 0.9f, B: > 0.9f }).OrderBy(t => Flat.Distance(t.Centre, me.Position)).FirstOrDefault();
        if (next.Name is null)
        {
            return;
        }

        var after = tiles.Where(t => t.Color is { R: > 0.9f, G: > 0.5f and < 0.9f }).OrderBy(t => Flat.Distance(t.Centre, next.Centre)).FirstOrDefault();
        var v = bot.MyVelocity(seen);
        float speed = v.Length();
        var way = Flat.Direction(me.Position, next.Centre);
        bool turns = after.Name is not null && Vector3.Dot(Flat.Direction(next.Centre, after.Centre), way) < 0.9f;
        float distance = Flat.Distance(me.Position, next.Centre);

        // He is seen late and runs on after the stick is let go: brake by what that carries him.
        if (turns && distance < 1.5f + speed * (Reflexes.ReactionTime + 0.45f))
        {
            if (speed > 1f)
            {
                return;
            }
        }

        // With the ball a turn on the run swings wide off the path: stop first, then turn.
        if (speed > 1f && Vector3.Dot(v / speed, way) < 0.9f)
        {
            return;
        }

        // Stopped and facing away, short pushes turn him on the spot.
        if (speed <= 1f && Vector3.Dot(me.Facing, way) < 0.9f)
        {
            Pulse(bot, ref input, seen, way, now, v, 0.08f);
            return;
        }

        Hand.Push(ref input, seen, me.Position, next.Centre, 0.3f);
    }

    /// <summary>
    /// Runs the ball on along the way the arrows show, to the far zone, bending round every walker and red
    /// zone ahead as seen.
    /// </summary>
    private static void Runner(PlayerBot bot, Sight seen, ref InputSnapshot input, float now)
    {
        if (seen.Me is not { } me)
        {
            return;
        }

        if (!bot.Memory.ContainsKey("way"))
        {
            var arrows = seen.MarksNamed("arrow").ToList();
            bot.Memory["way"] = arrows.Count > 0 && arrows.Average(a => a.Centre.X) < me.Position.X - 30f ? -1f : 1f;
        }

        float way = bot.Memory["way"];
        if (PastGuard(bot, seen, me, way) is { } cross)
        {
            if (cross != me.Position)
            {
                Hand.Push(ref input, seen, me.Position, cross);
            }

            return;
        }

        var finish = Fills(seen).Where(m => m.Name.Contains("Finish", StringComparison.OrdinalIgnoreCase) || m.Name.Contains("Goal", StringComparison.OrdinalIgnoreCase))
            .Select(m => (Vector3?)m.Centre).FirstOrDefault();
        var to = finish ?? new Vector3(me.Position.X + way * 25f, 0f, me.Position.Z * 0.9f);
        Hand.PushAlong(ref input, seen, Clearest(bot, seen, me, to, 10f));
    }

    /// <summary>
    /// A guard walking to and fro across the way with his red zone: stand before his line, and cross behind
    /// him once he is seen walking away past the middle, which leaves the most time before he comes back.
    /// Null when no guard is ahead; the footballer's own place when he should wait.
    /// </summary>
    private static Vector3? PastGuard(PlayerBot bot, Sight seen, SeenFootballer me, float way)
    {
        const float Before = 8f, Clear = 6.5f;
        var guard = Fills(seen).Where(m => m.Name.StartsWith("Guard", StringComparison.Ordinal) && (m.Centre.X - me.Position.X) * way > -4f)
            .OrderBy(m => (m.Centre.X - me.Position.X) * way).FirstOrDefault();
        if (guard.Name is null)
        {
            return null;
        }

        var g = guard.Centre;
        float vz = bot.MarkVelocity(seen, guard).Z;
        bool crossing = bot.Memory.GetValueOrDefault("crossing") == g.X;
        bool waiting = (g.X - me.Position.X) * way <= Before + 3f;
        bool leaving = waiting && bot.HasWatched(seen) && MathF.Abs(g.Z) > Clear && MathF.Abs(vz) > 0.5f && MathF.Sign(vz) == MathF.Sign(g.Z);
        if (crossing || (g.X - me.Position.X) * way < 2f || leaving)
        {
            bot.Memory["crossing"] = g.X;
            return new Vector3(g.X + way * Before, 0f, 0f);
        }

        // Stand before the line: he runs on a little after the stick is let go.
        return waiting ? me.Position : new Vector3(g.X - way * Before, 0f, 0f);
    }

    /// <summary>
    /// The heading nearest the way to <paramref name="to"/> that keeps <paramref name="room"/> from every other
    /// footballer for the next second and a half, each carried on as he is seen to walk; failing that, the
    /// heading that keeps the most room.
    /// </summary>
    private static Vector3 Clearest(PlayerBot bot, Sight seen, SeenFootballer me, Vector3 to, float room)
    {
        const float Pace = 9f, Horizon = 1.5f, Step = 0.1f;
        var straight = Flat.Direction(me.Position, to);
        var others = seen.Footballers.Where(f => !f.Steered).Select(f => (At: f.Position, Walk: bot.WalkOf(seen, f))).ToList();
        if (others.Count == 0 || straight == Vector3.Zero)
        {
            return straight;
        }

        // He is seen a reaction time late: everybody has moved on by then.
        float late = Reflexes.ReactionTime;
        var myWalk = bot.MyVelocity(seen);
        float Room(Vector3 heading)
        {
            float least = float.MaxValue;
            var from = me.Position + myWalk * late;
            for (float t = 0f; t <= Horizon; t += Step)
            {
                var p = from + heading * Pace * t;
                foreach (var (at, walk) in others)
                {
                    least = MathF.Min(least, Flat.Distance(p, at + walk * (t + late)));
                }
            }

            return least;
        }

        Vector3 best = straight;
        float bestRoom = -1f;
        foreach (float turn in new[] { 0f, 15f, -15f, 30f, -30f, 45f, -45f, 60f, -60f, 80f, -80f })
        {
            var heading = Flat.Turn(straight, turn);
            float r = Room(heading);
            if (r >= room)
            {
                return heading;
            }

            if (r > bestRoom)
            {
                bestRoom = r;
                best = heading;
            }
        }

        return best;
    }

    /// <summary>The way to <paramref name="to"/> bent away from every other footballer and red block close by.</summary>
    private static Vector3 Around(Vector3 from, Vector3 to, Sight seen, SeenFootballer me, float room = Room)
    {
        var d = Flat.Direction(from, to);
        if (d == Vector3.Zero)
        {
            return to;
        }

        var push = Vector3.Zero;
        var others = seen.Footballers.Where(f => !f.Steered).Select(f => f.Position)
            .Concat(seen.Marks.Where(m => m.Name.StartsWith("Block", StringComparison.Ordinal) && m.Name.EndsWith("/fill", StringComparison.Ordinal)).Select(m => m.Centre));
        foreach (var o in others)
        {
            var away = from - o;
            away.Y = 0f;
            float len = away.Length();

            // Only what lies ahead or beside bends the run.
            if (len < room && len > 1e-3f && Vector3.Dot(-away, d) > -room * 0.3f)
            {
                push += away / len * ((room - len) / room) * 2.5f;
            }
        }

        var bent = d + push;
        return bent.LengthSquared() < 1e-4f ? to : from + Vector3.Normalize(bent) * 10f;
    }
}
