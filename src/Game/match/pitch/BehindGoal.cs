using Kelvanor.Engine;

/// <summary>The trigger behind the goal line beside a goal; it knows which goal it belongs to.</summary>
public class BehindGoal : Behaviour
{
    public Branka? branka;

    public Branka? Branka => branka;
}
