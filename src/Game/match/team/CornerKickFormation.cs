using Kelvanor.Engine;

/// <summary>Standing points for a corner, laid out for the right end's bottom corner.</summary>
public class CornerKickFormation : Behaviour
{
    public Transform[] positions = Array.Empty<Transform>();

    public Transform PositionByIndex(int index) => positions[index];
}
