/*
 * Keeps one side's players and possession flag together with links to its pitch and the opposing
 * team.
 */
using Kelvanor.Engine;

/// <summary>One side of the test pitch.</summary>
public class AiTestTeam : Behaviour
{
    public int id;
    public FieldSide side;
    public AiTestPlayer[]? players;
    public bool hasBall;
    public AiTest? game;
    public AiTestTeam? otherTeam;

    public void BallOwnerChanged(AiTestPlayer? p) => throw new NotImplementedException();
}
