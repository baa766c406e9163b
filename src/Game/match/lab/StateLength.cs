using Kelvanor.Engine;

/// <summary>Placed on an animator state: measures how long the state takes.</summary>
public class StateLength : StateMachineBehaviour
{
    public float startTime;
    public float endTime;

    /// <summary>How long the state took to reach its end, once it has.</summary>
    public float Length => endTime > 0f ? endTime - startTime : 0f;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
        startTime = Time.TimeSinceStart;
        endTime = 0f;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state)
    {
        if (endTime == 0f && state.NormalizedTime >= 1f)
        {
            endTime = Time.TimeSinceStart;
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo state)
    {
    }
}
