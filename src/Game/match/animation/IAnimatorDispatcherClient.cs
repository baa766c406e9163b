/// <summary>The owner of an animator that hears when its states start, advance and end.</summary>
public interface IAnimatorDispatcherClient
{
    void AnimatorStateEntered(int hash, AnimatorDispatcher dispatcher);

    void AnimatorStateUpdate(int hash, float normalizedTime, AnimatorDispatcher dispatcher);

    void AnimatorStateExited(int hash, AnimatorDispatcher dispatcher);
}
