/*
 * Runs simple visual effects on one widget. Update applies rotation, scale and alpha changes, with
 * public flags switching them on and off independently. Animator triggers go by another path:
 * CallAnim fires one and, when asked to repeat, starts RepeatAnim, which waits and calls CallAnim
 * again, so the two keep each other going. AlphaLerp records a fade's ends, then Update advances
 * it and writes the result through SetAlphaLerp. Waves, pulses and fades advance on game time.
 */
using System.Collections;
using Kelvanor.Engine;
using Random = Kelvanor.Engine.Random;

/// <summary>Small widget effects: alpha and scale ping-pong, counted pulses, rotation, repeated animator triggers and fades.</summary>
public class Effects : Behaviour
{
    // The world-space fade target: a sprite fades by its colour, any other renderer by its own material.
    public Renderer? sprite;

    public Image? image;
    public bool alphaPingPong;
    public float alphaFrom = 1f;
    public float alphaTo = 1.1f;
    public float alphaSpeed = 0.25f;
    public bool scalePingPong;
    public bool scale;
    /// <summary>
    /// Pulses still to play; Update takes one off when the scale has come back down to scaleFrom.
    /// </summary>
    public int scaleTimes;
    public float scaleFrom = 1f;
    public float scaleTo = 1.1f;
    /// <summary>
    /// Scale units per second, shared by the wave and the pulses: from 1 to 1.1 at 0.25 takes 0.4
    /// seconds one way.
    /// </summary>
    public float scaleSpeed = 0.25f;
    public bool scaleUp = true;
    public bool rotationActive;
    public float rotationSpeedX;
    public float rotationSpeedY;
    public float rotationSpeedZ;
    public Animator? animator;
    public EffectAnimations effectAnimation;
    public float timerFrom = 4f;
    public float timerTo = 6f;
    public string jumpTrigger = "jumping";
    public string shakeTrigger = "shaking";
    public string arrowTrigger = "arrow";
    /// <summary>
    /// Progress of the fade from 0 to 1, not seconds.
    /// </summary>
    public float alphaLerpTimer;
    public float alphaLerpFrom;
    public float alphaLerpTo = 1f;
    public bool alphaLerpActive;
    public float imageAlpha;

    /// <summary>
    /// The text's colour as Start found it; Update rewrites the text from it and changes the alpha
    /// alone.
    /// </summary>
    internal Color _c;

    public bool RotationActive
    {
        set => rotationActive = value;
    }

    public float GetImageAlpha => imageAlpha;

    /// <summary>A fade lasts a quarter of a second of game time.</summary>
    private const float FadeRate = 4f;

    public void CallAnim(EffectAnimations effect, bool repeat)
    {
        string? trigger = effect switch
        {
            EffectAnimations.Jumping => jumpTrigger,
            EffectAnimations.Shaking => shakeTrigger,
            EffectAnimations.Arrow => arrowTrigger,
            _ => null,
        };
        // None has no trigger and leaves before the repeat, so it starts no coroutine.
        if (trigger is null)
        {
            return;
        }

        if (animator is { } a && a)
        {
            a.SetTrigger(trigger);
        }

        // Every call with repeat starts a chain of its own, which goes on beside one already
        // running.
        if (repeat)
        {
            StartCoroutine(RepeatAnim(effect));
        }
    }

    /// <summary>
    /// Restarts the fade from the given alpha, even in mid-fade; nothing is drawn until the next
    /// Update.
    /// </summary>
    public void AlphaLerp(float from, float to)
    {
        alphaLerpTimer = 0f;
        alphaLerpFrom = from;
        alphaLerpTo = to;
        alphaLerpActive = true;
    }

    public void SetAlphaLerp(float a, bool instant)
    {
        // The sprite case has to come first, because the general renderer case below would match
        // it too and write to its material.
        if (sprite is SpriteRenderer sr && sr)
        {
            sr.Color = sr.Color with { A = a };
        }
        else if (sprite is { } s && s)
        {
            var m = s.Material;
            m.Color = m.Color with { A = a };
        }

        if (image is { } i && i)
        {
            i.Color = i.Color with { A = a };
        }

        imageAlpha = a;
        // An instant alpha also cancels a running fade, which would otherwise overwrite it on the
        // next Update.
        if (instant)
        {
            alphaLerpActive = false;
        }
    }

    public void SetScale(int times)
    {
        scaleTimes = times;
        scale = true;
    }

    /// <summary>Waits a random time, then fires the effect again.</summary>
    internal IEnumerator RepeatAnim(EffectAnimations effect)
    {
        yield return new WaitForSeconds(Random.Range(timerFrom, timerTo));
        CallAnim(effect, true);
    }

    /// <summary>A triangle wave between <paramref name="from"/> and <paramref name="to"/> over game time.</summary>
    internal static float PingPong(float from, float to, float speed)
    {
        float d = to - from;
        // An empty or reversed range holds at its start; a zero range would also make the
        // remainder below NaN.
        if (d <= 0f)
        {
            return from;
        }

        // With 1 to 1.1, d is 0.1: t = 0 gives 1, t = 0.1 gives 1.1 and t = 0.2 gives 1 again.
        float t = Time.TimeSinceStart * speed;
        return from + (d - MathF.Abs((t % (2f * d)) - d));
    }

    protected override void Start()
    {
        if (animator is { } a && a && effectAnimation != EffectAnimations.None)
        {
            // Jumping and Shaking go on repeating, while Arrow fires once.
            CallAnim(effectAnimation, effectAnimation is EffectAnimations.Jumping or EffectAnimations.Shaking);
        }

        if (alphaPingPong && GetComponent<Text>() is { } t)
        {
            _c = t.Color;
        }
    }

    protected override void Update()
    {
        var tr = Transform;
        if (rotationActive)
        {
            tr.Rotate(new System.Numerics.Vector3(rotationSpeedX, rotationSpeedY, rotationSpeedZ));
        }

        if (scalePingPong)
        {
            float s = PingPong(scaleFrom, scaleTo, scaleSpeed);
            tr.LocalScale = new System.Numerics.Vector3(s, s, 1f);
        }

        // One pulse climbs to scaleTo, turns, and falls to scaleFrom; each turn uses up an Update
        // without moving the scale.
        if (scale && scaleTimes > 0)
        {
            float x = tr.LocalScale.X;
            if (scaleUp)
            {
                if (x < scaleTo)
                {
                    x += Time.DeltaTime * scaleSpeed;
                    tr.LocalScale = new System.Numerics.Vector3(x, x, 1f);
                }
                else
                {
                    scaleUp = false;
                }
            }
            else if (x > scaleFrom)
            {
                x -= Time.DeltaTime * scaleSpeed;
                tr.LocalScale = new System.Numerics.Vector3(x, x, 1f);
            }
            else
            {
                scaleUp = true;
                scaleTimes--;
                if (scaleTimes <= 0)
                {
                    scale = false;
                    // The last step down can overshoot scaleFrom, so the scale is put back to
                    // exactly one.
                    tr.LocalScale = System.Numerics.Vector3.One;
                }
            }
        }

        if (alphaPingPong && GetComponent<Text>() is { } text)
        {
            text.Color = _c with { A = PingPong(alphaFrom, alphaTo, alphaSpeed) };
        }

        if (alphaLerpActive)
        {
            alphaLerpTimer += Time.DeltaTime * FadeRate;
            if (alphaLerpTimer >= 1f)
            {
                // The step can pass 1, so it is cut there; the write below still runs and lands on
                // alphaLerpTo.
                alphaLerpTimer = 1f;
                alphaLerpActive = false;
            }

            SetAlphaLerp(alphaLerpFrom + (alphaLerpTo - alphaLerpFrom) * alphaLerpTimer, false);
        }
    }
}
