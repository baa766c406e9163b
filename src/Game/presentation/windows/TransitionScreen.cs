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

    public void Play() => throw new NotImplementedException();

    /// <summary>Clip event at the covered midpoint.</summary>
    public void OnTransitionPeak() => throw new NotImplementedException();

    public void OnTransitionEnded() => throw new NotImplementedException();

    public bool OnAnimationEvent(Animator animator, in AnimationEvent animationEvent) => throw new NotImplementedException();

    protected override void Awake() => throw new NotImplementedException();

    protected override void Start() => throw new NotImplementedException();
}
