/// <summary>A player's place in a team's roster: the team and the shirt number he wears there.</summary>
[Serializable]
public sealed class TeamPlayerDefinition
{
    internal int playerId;
    internal int teamId;
    internal int jerseyNumber;
    private PlayerDefinition? refPlayer;

    public TeamPlayerDefinition(int playerId, int teamId, int jerseyNumber)
    {
        this.playerId = playerId;
        this.teamId = teamId;
        this.jerseyNumber = jerseyNumber;
    }

    public int PlayerId => playerId;

    /// <summary>0 or less: the entry belongs to no team.</summary>
    public int TeamId => teamId;

    /// <summary>0 or less: no shirt number.</summary>
    public int JerseyNumber => jerseyNumber;

    public void SetRefPlayer(PlayerDefinition p) => refPlayer = p;

    // The roster lookups link the player before they hand an entry out.
    public string FirstName => refPlayer!.FirstName;

    public string LastName => refPlayer!.LastName;

    public int Nationality => refPlayer!.Nationality;

    /// <summary>Stores each value that differs; true when anything changed.</summary>
    public bool Update(int teamId, int jerseyNumber)
    {
        bool changed = false;
        if (this.teamId != teamId)
        {
            this.teamId = teamId;
            changed = true;
        }

        if (this.jerseyNumber != jerseyNumber)
        {
            this.jerseyNumber = jerseyNumber;
            changed = true;
        }

        return changed;
    }
}
