using Kelvanor.Engine;

/// <summary>The test pitch's ball and its owner.</summary>
public class AiTestBall : Behaviour
{
    public delegate void OwnerChangeHandler(AiTestPlayer? p);

#pragma warning disable CS0067 // raised by operations still to be written
    public static event OwnerChangeHandler? OwnerChanged;
#pragma warning restore CS0067

    public AiTestPlayer? owner;
}
