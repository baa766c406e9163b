using System.Numerics;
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

    /// <summary>The way this side attacks, in x and z.</summary>
    public Vector2 Forward => side == FieldSide.Right ? new Vector2(1f, 0f) : new Vector2(-1f, 0f);

    public void BallOwnerChanged(AiTestPlayer? p)
    {
        if (p is not null)
        {
            hasBall = p.parentTeam == this;
        }
    }

    /// <summary>Every player decides, then every player moves.</summary>
    public void Tick()
    {
        var all = players ?? Array.Empty<AiTestPlayer>();
        foreach (var p in all)
        {
            p.Decide();
        }

        foreach (var p in all)
        {
            p.Move();
        }
    }
}
