using System.Globalization;
using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>
/// How a person plays each kind of level, from the screen alone: he knows which level he picked and what
/// its hint said, and reads the rest off the picture (zones and their numbers, targets, the goal's
/// frame, footballers, the ball, the labels and the power gauge).
/// </summary>
public static class PlayerPlays
{
    /// <summary>Closer than this to a footballer in the way, a runner bends round him.</summary>
    private const float Room = 9f;

    /// <summary>Power a person gives a pass to a team-mate's feet, and a shot along the grass, of a full gauge.</summary>
    private const float PassPower = 0.65f;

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

    /// <summary>How far <paramref name="p"/> lies from the line from <paramref name="a"/> to <paramref name="b"/>, on the grass.</summary>
    private static float Distance(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = new Vector2(b.X - a.X, b.Z - a.Z);
        var ap = new Vector2(p.X - a.X, p.Z - a.Z);
        float t = Math.Clamp(Vector2.Dot(ap, ab) / MathF.Max(ab.LengthSquared(), 1e-4f), 0f, 1f);
        return Vector2.Distance(ap, ab * t);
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

    /// <summary>
    /// A free kick or a corner: the stick swings the drawn arrow until its shadow points at the aim and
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

        var shadow = seen.Marks.FirstOrDefault(m => m.Name.EndsWith("arrow shadow sprite", StringComparison.Ordinal));
        var arrow = seen.Marks.FirstOrDefault(m => m.Name.EndsWith("/arrow sprite", StringComparison.Ordinal));
        if (shadow.Name is null || arrow.Name is null)
        {
            return;
        }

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
