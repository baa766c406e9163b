using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>
/// A person's thumbs on the controls: the stick pushed toward a point on the pitch as the picture shows
/// it, buttons tapped, and a kick button held while the eye watches the power gauge fill. The gauge's
/// speed is learned by watching it, never taken from the game.
/// </summary>
public sealed class Hand(Spread spread)
{
    /// <summary>Frames a tap holds its button.</summary>
    private const int TapFrames = 3;

    /// <summary>Seconds after a kick before the thumb goes down again: a person watches what the kick did.</summary>
    private const float KickRest = 1.2f;

    /// <summary>Held this long with no gauge in sight, a kick is let go anyway.</summary>
    private const float BlindHold = 0.6f;

    private InputButtons held;
    private int tapLeft;
    private InputButtons tapped;
    private float heldSince = float.NegativeInfinity;
    private float wanted;
    private float restUntil;
    private (float Time, float Gauge)? lastGauge;
    private float gaugeRate;

    /// <summary>A kick is being charged.</summary>
    public bool Charging => held != InputButtons.None;

    /// <summary>The thumb rests after a kick.</summary>
    public bool Resting(float now) => now < restUntil;

    /// <summary>Lets go of everything.</summary>
    public void Release()
    {
        held = InputButtons.None;
        tapLeft = 0;
    }

    /// <summary>Pushes the stick toward <paramref name="to"/> from <paramref name="from"/>, the way the picture lies.</summary>
    public static void Push(ref InputSnapshot input, Sight seen, Vector3 from, Vector3 to, float deadZone = 0.6f)
    {
        if (Flat.Distance(from, to) < deadZone)
        {
            return;
        }

        PushAlong(ref input, seen, Flat.Direction(from, to));
    }

    /// <summary>Pushes the stick fully along a direction on the grass.</summary>
    public static void PushAlong(ref InputSnapshot input, Sight seen, Vector3 direction)
    {
        var stick = new Vector2(Vector3.Dot(direction, seen.ScreenRight), Vector3.Dot(direction, seen.ScreenForward));
        if (stick.LengthSquared() < 1e-6f)
        {
            return;
        }

        stick = Vector2.Normalize(stick);
        input.Horizontal = stick.X;
        input.Vertical = stick.Y;
    }

    /// <summary>A short press of <paramref name="button"/>, unless the thumb is busy or resting.</summary>
    public void Tap(InputButtons button, float now)
    {
        if (tapLeft > 0 || Charging || now < restUntil)
        {
            return;
        }

        tapped = button;
        tapLeft = TapFrames;
        restUntil = now + KickRest * 0.5f;
    }

    /// <summary>
    /// Holds <paramref name="button"/> until the gauge, as last seen and carried on at the speed it was
    /// seen to fill, reaches <paramref name="power"/> (0 to 1) give or take a person's spread.
    /// </summary>
    public void Charge(InputButtons button, float power, float now)
    {
        if (Charging || tapLeft > 0 || now < restUntil)
        {
            return;
        }

        held = button;
        heldSince = now;
        wanted = Math.Clamp(power * spread.Power(), 0.05f, 1f);
    }

    /// <summary>Adds what the thumbs hold to this frame's input; call once a frame with the glance acted on.</summary>
    public void Apply(ref InputSnapshot input, Sight? seen, float now)
    {
        if (tapLeft > 0)
        {
            tapLeft--;
            input.Buttons |= tapped;
        }

        if (!Charging)
        {
            return;
        }

        float? gauge = seen?.Gauge;
        if (gauge is { } g && seen is not null)
        {
            // The speed over a tenth of a second of watching, as an eye judges it.
            if (lastGauge is not { } last || g < last.Gauge)
            {
                lastGauge = (seen.Time, g);
            }
            else if (seen.Time >= last.Time + 0.1f)
            {
                if (g > last.Gauge)
                {
                    gaugeRate = (g - last.Gauge) / (seen.Time - last.Time);
                }

                lastGauge = (seen.Time, g);
            }
        }

        // What the gauge shows now: the last look, carried on for the time since it was taken.
        float shown = gauge is { } seenG && seen is not null ? seenG + gaugeRate * (now - seen.Time) : 0f;
        bool blind = gauge is null && now - heldSince > BlindHold + Reflexes.ReactionTime;
        if ((gauge is not null && shown >= wanted && now - heldSince > 0.05f) || blind)
        {
            held = InputButtons.None;
            restUntil = now + KickRest;
            lastGauge = null;
            return;
        }

        input.Buttons |= held;
    }
}
