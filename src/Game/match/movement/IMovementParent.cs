/// <summary>The owner of a movement agent, who scales the agent's top speed.</summary>
public interface IMovementParent
{
    float SpeedMod { get; }
}
