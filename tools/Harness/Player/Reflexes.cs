namespace Kelvanor.Harness;

/// <summary>
/// What a person has taken in by now: every glance waits out a reaction time before it can be acted
/// on, so an answer never comes sooner than <see cref="ReactionTime"/> after what it answers.
/// </summary>
public sealed class Reflexes(float delay = Reflexes.ReactionTime)
{
    /// <summary>The quickest a person answers what he sees, in seconds.</summary>
    public const float ReactionTime = 0.25f;

    private readonly Queue<Sight> pending = new();

    /// <summary>The seconds this person takes to react: never less than <see cref="ReactionTime"/>.</summary>
    public float Delay { get; } = Math.Max(ReactionTime, delay);

    /// <summary>The latest glance old enough to act on, if any.</summary>
    public Sight? Taken { get; private set; }

    /// <summary>Looks at <paramref name="now"/> and returns the glance that can be acted on at its time.</summary>
    public Sight? See(Sight now)
    {
        pending.Enqueue(now);
        while (pending.Count > 0 && pending.Peek().Time <= now.Time - Delay + 1e-4f)
        {
            Taken = pending.Dequeue();
        }

        return Taken;
    }

    /// <summary>Forgets everything seen: a new attempt starts from a fresh look.</summary>
    public void Clear()
    {
        pending.Clear();
        Taken = null;
    }
}

/// <summary>A person's unsteady hand and eye: aims a few degrees off and powers about a tenth off, from a seeded generator.</summary>
public sealed class Spread(int seed)
{
    /// <summary>Typical aim error, in degrees.</summary>
    public const float AimDegrees = 3f;

    /// <summary>Typical power error, as a share of the power meant.</summary>
    public const float PowerShare = 0.1f;

    private readonly System.Random random = new(seed);

    /// <summary>One aim's error in degrees.</summary>
    public float Aim() => Normal() * AimDegrees;

    /// <summary>One power's factor around one.</summary>
    public float Power() => 1f + Normal() * PowerShare;

    /// <summary>A share between 0 and 1.</summary>
    public float Share() => (float)random.NextDouble();

    private float Normal()
    {
        // Two draws, clamped so that one wild throw does not stand for a person's aim.
        double u = 1.0 - random.NextDouble(), v = random.NextDouble();
        return (float)Math.Clamp(Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * v), -2.5, 2.5);
    }
}
