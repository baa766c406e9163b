using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The wipe that covers the pitch while the match re-places ball and footballers.</summary>
public class TransitionScreen : UIBehaviour, IAnimationEventReceiver
{
    internal static readonly int _playHash = Animator.StringToHash("play");

    internal Canvas? _c;
    internal Animator? _a;
    internal global::Game? _g;
    internal bool _isAnimating;

    public bool IsAnimating => _isAnimating;

    public void Play()
    {
        if (_c is { } c && c)
        {
            c.Enabled = true;
        }

        _a?.SetTrigger(_playHash);
        _isAnimating = true;
    }

    /// <summary>Clip event at the covered midpoint.</summary>
    public void OnTransitionPeak()
    {
        if (_g is { } g && g)
        {
            g.TransitionPeaked();
        }
    }

    public void OnTransitionEnded()
    {
        // The match handles the end while the screen still counts as animating.
        if (_g is { } g && g)
        {
            g.TransitionEnded();
        }

        if (_c is { } c && c)
        {
            c.Enabled = false;
        }

        _isAnimating = false;
    }

    public bool OnAnimationEvent(Animator animator, in AnimationEvent animationEvent)
    {
        if (animationEvent.Name == nameof(OnTransitionPeak))
        {
            OnTransitionPeak();
            return true;
        }

        return false;
    }

    protected override void Awake()
    {
        _c = GetComponent<Canvas>();
        _a = GetComponent<Animator>();
    }

    protected override void Start() => _g = global::Game.Instance;
}
