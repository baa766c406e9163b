/*
 * Makes three groups of lights twinkle independently, one light at a time in each. Update runs
 * once a frame and passes each group's state object and light array to Step, which either waits
 * for a random start or moves the running twinkle on. A group's state outlives the frame, so its
 * light grows, shrinks and is let go before another is drawn.
 */
using System.Numerics;
using Kelvanor.Engine;
using Random = Kelvanor.Engine.Random;

namespace Quorvin.Kelvanor.UI;

/// <summary>Decorative twinkles: now and then one light of each group grows and shrinks.</summary>
public class TrophyLights : Behaviour
{
    /// <summary>A group lights one of its lights with a chance of 2 in 500 a frame.</summary>
    public const int Chance = 2;
    public const int ChanceOutOf = 500;
    public const float PeakScale = 0.2f;
    /// <summary>
    /// Level units per second: at 2 a light takes half a second to grow and as long to shrink.
    /// </summary>
    public const float Rate = 2f;

    public Transform[]? leagueLights;
    public Transform[]? tournamentLights;
    public Transform[]? practiceLights;

    private readonly Twinkle[] _groups = { new(), new(), new() };

    private sealed class Twinkle
    {
        public Transform? Current;
        public float Level;
        public bool Growing;
    }

    protected override void Update()
    {
        Step(_groups[0], leagueLights);
        Step(_groups[1], tournamentLights);
        Step(_groups[2], practiceLights);
    }

    private static void Step(Twinkle g, Transform[]? lights)
    {
        if (g.Current is null)
        {
            if (lights is { Length: > 0 } && Random.Range(0, ChanceOutOf) < Chance)
            {
                g.Current = lights[Random.Range(0, lights.Length)];
                g.Level = 0f;
                g.Growing = true;
            }

            return;
        }

        g.Level += (g.Growing ? Rate : -Rate) * Time.DeltaTime;
        if (g.Growing && g.Level >= 1f)
        {
            g.Level = 1f;
            g.Growing = false;
        }

        float s = PeakScale * Math.Clamp(g.Level, 0f, 1f);
        if (g.Current)
        {
            g.Current.LocalScale = new Vector3(s, s, 1f);
        }

        // The scale has already been set from a level clamped to 0, so the light is released at
        // zero size.
        if (!g.Growing && g.Level <= 0f)
        {
            g.Current = null;
        }
    }
}
