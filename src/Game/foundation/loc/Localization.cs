using Kelvanor.Engine;

namespace Quorvin.Kelvanor.Translations;

/// <summary>One language of the game: the device language it serves, its label, vocabulary, flag and optional font.</summary>
[Serializable]
public sealed class Localization
{
    internal SystemLanguage systemLanguage;
    internal string languageLabel = "";
    internal LocalizationVocabulary vocabulary = null!;
    internal Sprite? icon;
    internal string? font;

    public SystemLanguage SystemLanguage => systemLanguage;

    /// <summary>The value stored in "app_language" and by which the settings window finds the language.</summary>
    public string LanguageLabel => languageLabel;

    public LocalizationVocabulary Vocabulary => vocabulary;

    public Sprite? Icon => icon;

    /// <summary>Name of a font that suits the language better; null for the game's own.</summary>
    public string? Font => font;
}
