using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>What a person does with one glance: the plan for the level in hand, from what he has seen only.</summary>
public delegate void Play(PlayerBot me, Sight seen, ref InputSnapshot input, float now);

/// <summary>
/// A level's player that plays like a person: it looks at the screen through <see cref="Eyes"/>, acts
/// on each look only after its <see cref="Reflexes"/> let it, aims and powers with a <see cref="Spread"/>,
/// and knows of the level only what its picture and texts show. The runner must not delay its input
/// again: the delay is in the seeing.
/// </summary>
public sealed class PlayerBot : LevelBot
{
    private readonly Func<float, Sight> look;
    private readonly Play play;
    private string attempt = "";

    public PlayerBot(Host host, Play play, int seed)
        : this(new Eyes(host).Look, play, seed)
    {
    }

    /// <summary>A player that looks through <paramref name="look"/> instead of at a host's screen.</summary>
    internal PlayerBot(Func<float, Sight> look, Play play, int seed)
    {
        this.look = look;
        this.play = play;
        Spread = new Spread(seed);
        Reflexes = new Reflexes(Reflexes.ReactionTime + Spread.Share() * 0.05f);
        Hand = new Hand(Spread);
    }

    public Reflexes Reflexes { get; }

    public Spread Spread { get; }

    public Hand Hand { get; }

    /// <summary>Seconds between two glances compared to read how things move: what an eye takes in.</summary>
    private const float Glance = 0.1f;

    private readonly Queue<Sight> history = new();

    /// <summary>Whatever a play keeps between glances; cleared when a new attempt starts.</summary>
    public Dictionary<string, float> Memory { get; } = new();

    /// <summary>What a person has learned from earlier attempts of this level: kept from try to try.</summary>
    public Dictionary<string, float> Lessons { get; } = new();

    /// <summary>The keeper's read of a penalty: his glances are late already, so it adds no delay of its own.</summary>
    public KeeperRead Keeper { get; } = new(0f);

    /// <summary>Zones and points a play has noted; cleared with a new attempt.</summary>
    public HashSet<int> Reached { get; } = new();

    public override bool OwnReactions => true;


    public override void Think(PratciseGame game, ref InputSnapshot input, float time)
    {
        var now = look(time);
        var previous = Reflexes.Taken;
        var seen = Reflexes.See(now);
        if (seen is null)
        {
            return;
        }

        if (!ReferenceEquals(previous, seen))
        {
            history.Enqueue(seen);
            while (history.Count > 2 && history.ElementAt(1).Time <= seen.Time - Glance)
            {
                history.Dequeue();
            }
        }

        // The attempts counter on screen moving on means a new try: start it fresh.
        string counter = Counter(seen);
        if (counter != attempt)
        {
            attempt = counter;
            Memory.Clear();
            Reached.Clear();
            Hand.Release();
            Keeper.Reset();
        }

        play(this, seen, ref input, time);
        Hand.Apply(ref input, seen, time);
    }

    /// <summary>The ball's way along the grass as the last two glances show it, units a second.</summary>
    public Vector3 BallVelocity(Sight seen) => Velocity(seen, s => s.Ball);

    /// <summary>The steered footballer's way along the grass, units a second.</summary>
    public Vector3 MyVelocity(Sight seen) => Velocity(seen, s => s.Me?.Position);

    /// <summary>How a seen footballer walks, from the footballer nearest him a glance before.</summary>
    public Vector3 WalkOf(Sight seen, SeenFootballer f) =>
        Velocity(seen, s => s == seen ? f.Position : s.Footballers.OrderBy(o => Vector3.DistanceSquared(o.Position, f.Position)).Select(o => (Vector3?)o.Position).FirstOrDefault());

    /// <summary>Whether he has watched long enough to tell how things move.</summary>
    public bool HasWatched(Sight seen) => history.Count > 0 && seen.Time - history.Peek().Time >= Glance * 0.8f;

    /// <summary>How a drawn mark moves along the grass, from the same-named mark nearest it a glance before.</summary>
    public Vector3 MarkVelocity(Sight seen, SeenMark mark) =>
        Velocity(seen, s => s == seen ? mark.Centre : s.Marks.Where(m => m.Name == mark.Name).OrderBy(m => Vector3.DistanceSquared(m.Centre, mark.Centre)).Select(m => (Vector3?)m.Centre).FirstOrDefault());

    private Vector3 Velocity(Sight seen, Func<Sight, Vector3?> where)
    {
        var before = history.Count > 0 ? history.Peek() : null;
        if (before is null || where(before) is not { } b || where(seen) is not { } now || seen.Time - before.Time <= 1e-3f)
        {
            return Vector3.Zero;
        }

        var v = (now - b) / (seen.Time - before.Time);
        v.Y = 0f;
        return v;
    }

    /// <summary>The HUD's counters, as read: what changes when an attempt ends.</summary>
    private static string Counter(Sight seen) =>
        string.Join("|", seen.Texts.Where(t => t.Value.Contains(" / ", StringComparison.Ordinal)).OrderBy(t => t.At.X).Select(t => t.Value));
}
