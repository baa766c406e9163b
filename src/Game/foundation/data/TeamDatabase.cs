/*
 * Holds the teams in one table and answers lookups by id, name or type with a linear scan that
 * skips null slots. The counts and the per-kind arrays are derived from that table and do not
 * follow later changes to it. UpdateCounts has to run before SetIDs, because the counts set the
 * sizes of the arrays that SetIDs fills.
 */
using Kelvanor.Engine;
using Random = Kelvanor.Engine.Random;

/// <summary>Every team of the game, nations and clubs, and the goalkeeper shirts they share.</summary>
public sealed class TeamDatabase : ScriptableAsset
{
    internal Texture2D[] goalieJerseys = Array.Empty<Texture2D>();
    internal TeamDefinition[] teams = Array.Empty<TeamDefinition>();

    private int numClubs;
    private int numNations;
    private TeamDefinition[]? nations;
    private TeamDefinition[]? clubs;
    /// <summary>
    /// Keeps a repeated OnEnable from counting again; after a later change to the table,
    /// UpdateCounts must be called explicitly.
    /// </summary>
    private bool _loaded;

    protected override void OnEnable()
    {
        if (!_loaded)
        {
            UpdateCounts();
            _loaded = true;
        }
    }

    /// <summary>
    /// Length of the table including null slots, so it can exceed the number of teams that AllTeams
    /// yields.
    /// </summary>
    public int Size => teams?.Length ?? 0;

    public int NumClubs => numClubs;

    public int NumNations => numNations;

    /// <summary>The nations in table order; null until <see cref="SetIDs"/>.</summary>
    public TeamDefinition[]? Nations => nations;

    public TeamDefinition[]? Clubs => clubs;

    public IReadOnlyList<Texture2D> GoalieJerseys => goalieJerseys;

    public TeamDefinition? GetTeamById(int id)
    {
        foreach (var t in teams)
        {
            if (t is not null && t.ID == id)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>The first team whose name matches in any letter case (a nation by its name in the current language).</summary>
    public TeamDefinition? GetTeamByName(string name)
    {
        // Both sides are upper-cased with the invariant culture, so the match does not depend on
        // the device's locale. A nation's name comes from Loc, so the same search can give another
        // result after a language switch.
        string wanted = name.ToUpperInvariant();
        foreach (var t in teams)
        {
            if (t is not null && t.Name.ToUpperInvariant() == wanted)
            {
                return t;
            }
        }

        return null;
    }

    public IEnumerable<TeamDefinition> AllTeams
    {
        get
        {
            foreach (var t in teams)
            {
                if (t is not null)
                {
                    yield return t;
                }
            }
        }
    }

    public IEnumerable<TeamDefinition> GetTeamsByType(TeamType type)
    {
        foreach (var t in AllTeams)
        {
            if (t.Type == type)
            {
                yield return t;
            }
        }
    }

    /// <summary>A random goalkeeper shirt, other than <paramref name="exceptFor"/> when there is a choice.</summary>
    public Texture2D GetRandomGoalieJersey(out int index, int exceptFor)
    {
        int count = goalieJerseys.Length;
        index = Random.Range(0, count);
        // Draws again until the index differs from exceptFor. A negative exceptFor excludes
        // nothing, and with a single shirt the check on count prevents an endless loop. At least
        // one shirt must exist, since the result is indexed directly.
        while (exceptFor >= 0 && index == exceptFor && count >= 2)
        {
            index = Random.Range(0, count);
        }

        return goalieJerseys[index];
    }

    /// <summary>Rebuilds the per-kind arrays in table order.</summary>
    public void SetIDs()
    {
        // With no nations counted, the field keeps its earlier value, which is null if it was
        // never filled; clubs is always replaced, if only by an empty array.
        if (numNations > 0)
        {
            nations = new TeamDefinition[numNations];
        }

        clubs = new TeamDefinition[numClubs];
        int n = 0, c = 0;
        foreach (var t in teams)
        {
            if (t is null)
            {
                continue;
            }

            // The bounds checks drop surplus teams if the table has grown since the last count.
            // For a table of club A, nation B, club C, clubs becomes A, C and nations becomes B.
            if (t.Type == TeamType.Club && c < clubs.Length)
            {
                clubs[c++] = t;
            }
            else if (t.Type == TeamType.Nation && nations is not null && n < nations.Length)
            {
                nations[n++] = t;
            }
        }
    }

    public void UpdateCounts()
    {
        numNations = 0;
        numClubs = 0;
        foreach (var t in AllTeams)
        {
            if (t.Type == TeamType.Nation)
            {
                numNations++;
            }
            else if (t.Type == TeamType.Club)
            {
                numClubs++;
            }
        }
    }
}
