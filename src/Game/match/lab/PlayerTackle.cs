using Kelvanor.Engine;

/// <summary>Refers to the footballer it belongs to.</summary>
public class PlayerTackle : Behaviour
{
    public SoccerPlayer? parentPlayer;
}
