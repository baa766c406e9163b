/*
 * Keeps the nationalities in an array and finds them by a linear search on id or by a random
 * index.
 */
using Kelvanor.Engine;
using Random = Kelvanor.Engine.Random;

/// <summary>The nationalities of the footballers, with their flags.</summary>
public sealed class NationalityDatabase : ScriptableAsset
{
    internal NationalityDefinition[] nationalities = Array.Empty<NationalityDefinition>();

    public IReadOnlyList<NationalityDefinition> Nationalities => nationalities;

    public NationalityDefinition? GetNationalityById(int id) => nationalities.FirstOrDefault(n => n is not null && n.ID == id);

    /// <summary>
    /// Needs a filled array: with no entries there is no element to return and the indexing throws.
    /// </summary>
    public NationalityDefinition GetRandomNationality() => nationalities[Random.Range(0, nationalities.Length)];
}
