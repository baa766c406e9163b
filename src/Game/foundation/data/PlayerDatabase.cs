using Kelvanor.Engine;
using Random = Kelvanor.Engine.Random;

/// <summary>Every footballer of the game and the rosters that place them in teams with their shirt numbers.</summary>
public sealed class PlayerDatabase : ScriptableAsset
{
    /// <summary>The default shirt numbers in formation slot order.</summary>
    public static readonly int[] slotJerseys = { 1, 2, 3, 4, 6, 11, 5, 8, 7, 9, 10 };

    private const int FirstExtraJersey = 12;
    private const int LastExtraJersey = 98;
    private const int LastJersey = 99;

    private static readonly HashSet<int> _slotCheck = new();

    internal PlayerDefinition[] players = Array.Empty<PlayerDefinition>();
    internal TeamPlayerDefinition[] playersToTeams = Array.Empty<TeamPlayerDefinition>();

    private PlayerDefinition? pd;
    private readonly List<int> _orphanedPlayers = new(11);

    public IEnumerable<PlayerDefinition> Players => players;

    public IEnumerable<TeamPlayerDefinition> TeamPlayers => playersToTeams;

    public PlayerDefinition? GetPlayerById(int id)
    {
        foreach (var p in players)
        {
            if (p is not null && p.ID == id)
            {
                return p;
            }
        }

        return null;
    }

    /// <summary>Links a roster entry to its player; false when the player does not exist.</summary>
    private bool Link(TeamPlayerDefinition entry)
    {
        pd = GetPlayerById(entry.PlayerId);
        if (pd is null)
        {
            return false;
        }

        entry.SetRefPlayer(pd);
        return true;
    }

    /// <summary>The player's first roster entry in <paramref name="teamId"/> (or in <paramref name="alternativeTeamId"/> when above 0).</summary>
    public TeamPlayerDefinition? GetTeamPlayerById(int id, int teamId, int alternativeTeamId)
    {
        foreach (var e in playersToTeams)
        {
            if (e is not null && e.PlayerId == id && (e.TeamId == teamId || (alternativeTeamId > 0 && e.TeamId == alternativeTeamId)) && Link(e))
            {
                return e;
            }
        }

        return null;
    }

    /// <summary>A team's roster entries in table order, each linked to its player; entries without a player are passed over.</summary>
    public IEnumerable<TeamPlayerDefinition> GetPlayersByTeamId(int teamId)
    {
        foreach (var e in playersToTeams)
        {
            if (e is not null && e.TeamId == teamId && Link(e))
            {
                yield return e;
            }
        }
    }

    public int GetTeamPlayersCount(int teamId) => playersToTeams.Count(e => e is not null && e.TeamId == teamId);

    public bool UpdateExistingPlayer(PlayerDefinition playerDef)
    {
        for (int i = 0; i < players.Length; i++)
        {
            if (players[i] is not null && players[i].ID == playerDef.ID)
            {
                players[i] = playerDef;
                return true;
            }
        }

        return false;
    }

    public int MaxPlayedID => players.Length == 0 ? 0 : players.Max(p => p?.ID ?? 0);

    /// <summary>The first shirt number the team does not use: the slot numbers first, then 12 to 98, else 99.</summary>
    public int GetFreeJersey(int teamId)
    {
        try
        {
            foreach (var e in playersToTeams)
            {
                if (e is not null && e.TeamId == teamId && e.JerseyNumber > 0)
                {
                    _slotCheck.Add(e.JerseyNumber);
                }
            }

            foreach (int n in slotJerseys)
            {
                if (!_slotCheck.Contains(n))
                {
                    return n;
                }
            }

            for (int n = FirstExtraJersey; n <= LastExtraJersey; n++)
            {
                if (!_slotCheck.Contains(n))
                {
                    return n;
                }
            }

            return LastJersey;
        }
        finally
        {
            _slotCheck.Clear();
        }
    }

    public IEnumerable<TeamDefinition?> GetPlayerTeams(int id)
    {
        foreach (var e in playersToTeams)
        {
            if (e is not null && e.PlayerId == id && e.TeamId > 0)
            {
                yield return Database.Teams.GetTeamById(e.TeamId);
            }
        }
    }

    public IEnumerable<TeamPlayerDefinition> GetPlayerTeamIDs(int id, bool includeEmpty)
    {
        foreach (var e in playersToTeams)
        {
            if (e is not null && e.PlayerId == id && (includeEmpty || e.TeamId > 0))
            {
                yield return e;
            }
        }
    }

    /// <summary>
    /// Ids of players without a team of the relevant kind: with nationality 0, players in no club;
    /// above 0, players of that nationality in no national team; below 0, every player of that nationality.
    /// </summary>
    public IEnumerable<int> OrphanedPlayers(int nationality)
    {
        foreach (var p in players)
        {
            if (p is null)
            {
                continue;
            }

            if (nationality == 0)
            {
                if (!HasTeamOfType(p.ID, TeamType.Club))
                {
                    yield return p.ID;
                }
            }
            else if (p.Nationality == nationality && (nationality < 0 || !HasTeamOfType(p.ID, TeamType.Nation)))
            {
                yield return p.ID;
            }
        }
    }

    private bool HasTeamOfType(int playerId, TeamType type)
    {
        foreach (var e in playersToTeams)
        {
            if (e is not null && e.PlayerId == playerId && e.TeamId > 0 && Database.Teams.GetTeamById(e.TeamId) is { } t && t.Type == type)
            {
                return true;
            }
        }

        return false;
    }

    public int GetOrphanedPlayer(int nationality) => OrphanedPlayers(nationality).FirstOrDefault(id => id > 0);

    public int GetRandomOrphanedPlayer(int nationality)
    {
        _orphanedPlayers.AddRange(OrphanedPlayers(nationality));
        try
        {
            return _orphanedPlayers.Count == 0 ? 0 : _orphanedPlayers[Random.Range(0, _orphanedPlayers.Count)];
        }
        finally
        {
            _orphanedPlayers.Clear();
        }
    }

    /// <summary>The player found by the last roster lookup.</summary>
    internal PlayerDefinition? LastFound => pd;
}
