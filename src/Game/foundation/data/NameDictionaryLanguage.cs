/*
 * Holds one language's name pools and draws a random first or last name from them, giving empty
 * text when a pool has nothing to draw.
 */
using Random = Kelvanor.Engine.Random;

/// <summary>One language's pool of first and last names.</summary>
[Serializable]
public sealed class NameDictionaryLanguage
{
    internal string name = "";
    internal int id;
    internal string[]? firstNames;
    internal string[]? lastNames;

    public string Name => name;

    public int ID => id;

    public IReadOnlyList<string> FirstNames => firstNames ?? Array.Empty<string>();

    public IReadOnlyList<string> LastNames => lastNames ?? Array.Empty<string>();

    public string GetRandomFirstName() => Pick(firstNames);

    public string GetRandomLastName() => Pick(lastNames);

    /// <summary>
    /// The pattern rejects both null and empty arrays, so an index is drawn only when there is one.
    /// </summary>
    private static string Pick(string[]? names) => names is { Length: > 0 } ? names[Random.Range(0, names.Length)] : "";
}
