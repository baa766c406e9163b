using System.Numerics;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>
/// A window's open and close motion, driven like an animator with one bool: setting <see cref="Closed"/>
/// plays the close (or open) motion, and when it ends every <see cref="IWindowTransitionReceiver"/> on the
/// object hears of it. The pose is one number, <see cref="Openness"/> (0 closed, 1 open), which an
/// animation clip may drive instead. It runs in unscaled time, so it plays in a paused game too, and
/// keeps running while the window is hidden. A closing window takes no clicks; a closed one lets them through.
/// </summary>
public sealed class WindowTransition : UIBehaviour
{
    public CanvasGroup? Group;

    /// <summary>The part that slides (the frame); the dim behind a modal window only fades.</summary>
    public RectTransform? Moving;

    public WindowMotion Motion = WindowMotion.SlideUp;
    public float Distance = Theme.WindowSlide;
    public float OpenDuration = Theme.WindowOpen;
    public float CloseDuration = Theme.WindowClose;

    /// <summary>The pose the window starts in.</summary>
    public bool StartClosed;

    /// <summary>Where <see cref="Moving"/> rests while open; taken from it the first time the window is posed.</summary>
    public Vector2 OpenPosition;

    [NotCopied]
    private bool closed;
    [NotCopied]
    private bool animating;
    [NotCopied]
    private float openness = 1f;
    [NotCopied]
    private float from;
    [NotCopied]
    private float elapsed;
    private bool placed;

    /// <summary>The requested pose: true once a close was asked for (the animator's "closed").</summary>
    public bool Closed => closed;

    public bool IsAnimating => animating;

    /// <summary>The current pose, 0 closed to 1 open. Setting it places the window at once.</summary>
    public float Openness
    {
        get => openness;
        set
        {
            openness = Math.Clamp(value, 0f, 1f);
            Apply();
        }
    }

    protected override void Awake() => Snap(StartClosed);

    /// <summary>Plays the motion towards the requested pose; asking for the pose already on its way does nothing.</summary>
    public void SetClosed(bool value)
    {
        if (value == closed)
        {
            return;
        }

        closed = value;
        animating = true;
        from = openness;
        elapsed = 0f;
        Apply();
    }

    /// <summary>Puts the window in a pose at once, without a motion or a report.</summary>
    public void Snap(bool isClosed)
    {
        if (!placed && Moving)
        {
            OpenPosition = Moving!.AnchoredPosition;
            placed = true;
        }

        closed = isClosed;
        animating = false;
        Openness = isClosed ? 0f : 1f;
    }

    protected override void Update()
    {
        if (!animating)
        {
            return;
        }

        float goal = closed ? 0f : 1f;
        float span = MathF.Abs(goal - from) * (closed ? CloseDuration : OpenDuration);
        elapsed += Time.UnscaledDeltaTime;
        float k = span <= 0f ? 1f : Math.Clamp(elapsed / span, 0f, 1f);
        openness = from + (goal - from) * Easing.Evaluate(closed ? Theme.CloseEase : Theme.OpenEase, k);
        if (k >= 1f)
        {
            openness = goal;
            animating = false;
        }

        Apply();
        if (!animating)
        {
            foreach (var r in GetComponents<IWindowTransitionReceiver>())
            {
                r.TransitionFinished(closed);
            }
        }
    }

    private void Apply()
    {
        if (Group)
        {
            Group!.Alpha = openness;
            Group.Interactable = !closed;
            Group.BlocksRaycasts = openness > 0f;
        }

        if (Moving)
        {
            Moving!.AnchoredPosition = OpenPosition + Offset * (1f - openness);
        }
    }

    private Vector2 Offset => Motion switch
    {
        WindowMotion.SlideUp => new Vector2(0f, -Distance),
        WindowMotion.SlideDown => new Vector2(0f, Distance),
        WindowMotion.SlideLeft => new Vector2(Distance, 0f),
        WindowMotion.SlideRight => new Vector2(-Distance, 0f),
        _ => Vector2.Zero,
    };
}
