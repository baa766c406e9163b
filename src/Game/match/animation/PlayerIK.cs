using Kelvanor.Engine;

/// <summary>Turns the footballer's head toward a target in the animator's look-at pass.</summary>
public class PlayerIK : Behaviour, IAnimatorIK
{
    public Transform? lookTarget;
    public float lookWeight = 1f;

    internal Animator? _animator;

    protected override void Awake() => throw new NotImplementedException();

    public void OnAnimatorIK(Animator animator) => throw new NotImplementedException();
}
