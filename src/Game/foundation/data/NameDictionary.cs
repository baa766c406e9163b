using Kelvanor.Engine;

/// <summary>First and last names that suit a nationality, for making up footballers.</summary>
public sealed class NameDictionary : ScriptableAsset
{
    internal NameDictionaryLanguage[]? languages;

    public IReadOnlyList<NameDictionaryLanguage> Languages => languages ?? Array.Empty<NameDictionaryLanguage>();

    public NameDictionaryLanguage? GetDictionaryById(int id) => languages?.FirstOrDefault(l => l is not null && l.ID == id);
}
