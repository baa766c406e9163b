using Kelvanor.Engine;

/// <summary>Placed on an animator state: measures how long the state takes.</summary>
public class StateLength : StateMachineBehaviour
{
    public float startTime;
    public float endTime;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => throw new NotImplementedException();

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state) => throw new NotImplementedException();

    public override void OnStateExit(Animator animator, AnimatorStateInfo state)
    {
    }
}
