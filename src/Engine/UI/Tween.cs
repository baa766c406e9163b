/*
 * Animates values over time along easing curves. UiTween reads a property's start value, wraps its
 * setter in a closure and adds it to the current UI system's runner, which steps its tweens once
 * per frame. A step counts down the delay, advances the elapsed time, passes the eased fraction to
 * the closure and runs the completion call at the end. Ending or cancelling only clears IsPlaying;
 * the runner drops such tweens after its loop.
 */
using System.Numerics;

namespace Kelvanor.Engine;

public enum Ease
{
    /// <summary>
    /// Has no arm of its own in Evaluate and uses the fallback, which returns the time unchanged.
    /// </summary>
    Linear = 0,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    OutBack,
    InBack,
    OutBounce,
}

/// <summary>Easing curves over 0..1.</summary>
public static class Easing
{
    /// <summary>
    /// Input outside 0..1 is clamped, but the result may leave that range: at 0.5 OutBack gives
    /// about 1.09 and InBack about -0.09. Code that applies the value has to accept such overshoot.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = MathX.Clamp01(t);
        const float back = 1.70158f;
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.OutBack => 1f + (back + 1f) * MathF.Pow(t - 1f, 3f) + back * MathF.Pow(t - 1f, 2f),
            Ease.InBack => (back + 1f) * t * t * t - back * t * t,
            Ease.OutBounce => Bounce(t),
            _ => t,
        };
    }

    /// <summary>
    /// Four arcs of one parabola, each shifted in time and raised so that neighbours meet at 1. The
    /// second starts at 1, dips to 0.75 and returns to 1; the last ends at 0.015625 + 0.984375 = 1.
    /// </summary>
    private static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }

        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}

/// <summary>A running tween; it ends by itself, when cancelled, or when its target is destroyed.</summary>
public sealed class Tween
{
    internal EngineObject? target;
    internal Action<float>? apply;
    internal Action? complete;
    internal float duration;
    /// <summary>
    /// Time left before the tween starts; elapsed stands still until it runs out.
    /// </summary>
    internal float delay;
    internal float elapsed;
    internal Ease ease;
    internal bool unscaled;

    public bool IsPlaying { get; internal set; } = true;

    /// <summary>Called once the tween reaches its end.</summary>
    public Tween OnComplete(Action a)
    {
        // Calls add up and run in the order they were added.
        complete += a;
        return this;
    }

    /// <summary>Stops where it is; the completion call does not run.</summary>
    public void Cancel() => IsPlaying = false;
}

/// <summary>Advances the tweens of a host once a frame, after Update.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> tweens = new();

    internal Tween Add(EngineObject target, float duration, Ease ease, bool unscaled, Action<float> apply)
    {
        // A negative duration becomes zero, which finishes on the first step after any delay.
        var t = new Tween { target = target, duration = MathF.Max(0f, duration), ease = ease, unscaled = unscaled, apply = apply };
        tweens.Add(t);
        return t;
    }

    /// <summary>Cancels every tween of a target.</summary>
    public void Cancel(EngineObject target)
    {
        // Only flags the tweens, so a callback may call this during Step without shifting the list
        // under its loop.
        foreach (var t in tweens)
        {
            if (ReferenceEquals(t.target, target))
            {
                t.IsPlaying = false;
            }
        }
    }

    internal void Step()
    {
        // Indexed with a fresh count because callbacks may add tweens, which would break an
        // enumerator. Those added during the loop are stepped in the same frame.
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            // A destroyed target converts to false. Its tween ends here without the completion
            // call, before the closure can touch the object.
            if (!t.IsPlaying || t.target is null || !t.target)
            {
                t.IsPlaying = false;
                continue;
            }

            float dt = t.unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;
            if (t.delay > 0f)
            {
                t.delay -= dt;
                if (t.delay > 0f)
                {
                    continue;
                }

                // Passes on the time left over from the delay: with 0.05 remaining and a frame of
                // 0.08, the tween starts 0.03 in.
                dt = -t.delay;
                t.delay = 0f;
            }

            t.elapsed += dt;
            // Zero duration goes straight to the end and avoids a division by zero.
            float k = t.duration <= 0f ? 1f : MathX.Clamp01(t.elapsed / t.duration);
            t.apply!(Easing.Evaluate(t.ease, k));
            if (k >= 1f)
            {
                // Cleared before the call, so the callback already sees this tween as finished.
                t.IsPlaying = false;
                t.complete?.Invoke();
            }
        }

        // Removal waits until the loop is done, so that no index shifts and no tween is skipped.
        tweens.RemoveAll(static t => !t.IsPlaying);
    }
}

/// <summary>Tweens of UI properties. Each captures its start value when made and runs in unscaled time unless told otherwise.</summary>
public static class UiTween
{
    /// <summary>
    /// Looked up on each use because it belongs to the current host; a host is required.
    /// </summary>
    private static TweenRunner Runner => UiSystem.Current.Tweens;

    public static Tween AnchoredPosition(RectTransform rt, Vector2 to, float duration, Ease ease = Ease.OutQuad, bool unscaled = true)
    {
        // Read once, at creation, so a tween made halfway through another starts from where the
        // object is then. The earlier one is not cancelled.
        var from = rt.AnchoredPosition;
        return Runner.Add(rt, duration, ease, unscaled, k => rt.AnchoredPosition = Vector2.Lerp(from, to, k));
    }

    public static Tween Alpha(CanvasGroup group, float to, float duration, Ease ease = Ease.Linear, bool unscaled = true)
    {
        float from = group.Alpha;
        return Runner.Add(group, duration, ease, unscaled, k => group.Alpha = MathX.LerpUnclamped(from, to, k));
    }

    public static Tween Scale(Transform transform, Vector3 to, float duration, Ease ease = Ease.OutQuad, bool unscaled = true)
    {
        var from = transform.LocalScale;
        return Runner.Add(transform, duration, ease, unscaled, k => transform.LocalScale = Vector3.Lerp(from, to, k));
    }

    /// <summary>
    /// Matches the very object given to the tween: a fade is cancelled through its CanvasGroup, a
    /// move through its RectTransform.
    /// </summary>
    public static void Cancel(EngineObject target) => Runner.Cancel(target);
}
