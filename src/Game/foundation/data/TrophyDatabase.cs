/*
 * Keeps the trophies in one array and finds them by id, game type or career id. Each lookup scans
 * in array order, skips null slots and returns the first match, or null when nothing matches.
 */
using Kelvanor.Engine;

/// <summary>The trophies of the game.</summary>
public sealed class TrophyDatabase : ScriptableAsset
{
    internal TrophyDefinition[] trophies = Array.Empty<TrophyDefinition>();

    /// <summary>
    /// Counts null slots too, unlike AllTrophies, which leaves them out.
    /// </summary>
    public int Size => trophies.Length;

    public TrophyDefinition? GetTrophyById(int id) => trophies.FirstOrDefault(t => t is not null && t.ID == id);

    public TrophyDefinition? GetTrophyByType(GameType t) => trophies.FirstOrDefault(x => x is not null && x.Type == t);

    public TrophyDefinition? GetTrophyByCareerId(int career) => trophies.FirstOrDefault(t => t is not null && t.CareerId == career);

    public IEnumerable<TrophyDefinition> AllTrophies
    {
        get
        {
            foreach (var t in trophies)
            {
                if (t is not null)
                {
                    yield return t;
                }
            }
        }
    }
}
