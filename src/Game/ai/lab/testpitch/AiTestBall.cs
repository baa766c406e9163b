using Kelvanor.Engine;

/// <summary>The test pitch's ball and its owner.</summary>
public class AiTestBall : Behaviour
{
    public delegate void OwnerChangeHandler(AiTestPlayer? p);

    public static event OwnerChangeHandler? OwnerChanged;

    public AiTestPlayer? owner;

    /// <summary>The previous owner forgets the ball and every team hears of the new one.</summary>
    public void GiveTo(AiTestPlayer? p)
    {
        if (owner)
        {
            owner!.ball = null;
        }

        owner = p;
        if (p)
        {
            p!.ball = this;
        }

        OwnerChanged?.Invoke(p);
    }
}
