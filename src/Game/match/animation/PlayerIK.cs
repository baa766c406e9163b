using Kelvanor.Engine;

/// <summary>Turns the footballer's head toward a target in the animator's look-at pass.</summary>
public class PlayerIK : Behaviour, IAnimatorIK
{
    public Transform? lookTarget;
    public float lookWeight = 1f;

    internal Animator? _animator;

    protected override void Awake() => _animator = GetComponent<Animator>();

    public void OnAnimatorIK(Animator animator)
    {
        if (lookTarget == null)
        {
            return;
        }

        animator.SetLookAtPosition(lookTarget.Position);
        animator.SetLookAtWeight(lookWeight);
    }
}
