/*
 * Holds three separate arrays for practices, match situations and rewards, and answers lookups by
 * scanning them in order. Id lookups skip null slots and return the first match, or null when
 * there is none.
 */
using Kelvanor.Engine;

/// <summary>The practices, the match situations they start and the milestone rewards of the practice list.</summary>
public sealed class PratciseDatabase : ScriptableAsset
{
    internal PratciseDefinition[] pratcises = Array.Empty<PratciseDefinition>();
    internal PratciseMatchDefinition[] pratciseMatches = Array.Empty<PratciseMatchDefinition>();
    internal PratciseRewardDefinition[] pratciseRewards = Array.Empty<PratciseRewardDefinition>();

    /// <summary>
    /// Hands out the stored array itself, so a caller that writes to it changes the database.
    /// </summary>
    public PratciseDefinition[] GetPratcises() => pratcises;

    public PratciseRewardDefinition[] GetPratciseRewards() => pratciseRewards;

    internal PratciseMatchDefinition[] GetPratciseMatches() => pratciseMatches;

    public PratciseDefinition? GetPratciseById(int id) => pratcises.FirstOrDefault(p => p is not null && p.Id == id);

    public PratciseMatchDefinition? GetPratciseMatchById(int id) => pratciseMatches.FirstOrDefault(m => m is not null && m.Id == id);

    /// <summary>
    /// Evaluated lazily: the array is scanned while the caller enumerates, and again on each new
    /// enumeration.
    /// </summary>
    public IEnumerable<PratciseDefinition> GetPratcisesByCategory(int cId)
    {
        foreach (var p in pratcises)
        {
            if (p is not null && p.CategoryId == cId)
            {
                yield return p;
            }
        }
    }

    public int GetPratcisesCountInCategory(int cId) => pratcises.Count(p => p is not null && p.CategoryId == cId);

    /// <summary>
    /// Counts null slots too, unlike the count by category.
    /// </summary>
    public int GetNumberOfPratcises() => pratcises.Length;
}
