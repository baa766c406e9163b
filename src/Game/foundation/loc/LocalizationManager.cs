using System.Numerics;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.Translations;

/// <summary>The list of the game's languages, on an object that lives for the whole run.</summary>
public sealed class LocalizationManager : Behaviour
{
    /// <summary>The engine's value for a language it cannot identify.</summary>
    public const SystemLanguage Unidentified = SystemLanguage.Unknown;

    [ThreadStatic]
    private static LocalizationManager? _manager;

    public SystemLanguage defaultSystemLanguage = SystemLanguage.English;
    public Localization?[]? localizations;

    public SystemLanguage DefaultSystemLanguage => defaultSystemLanguage;

    public IReadOnlyList<Localization?> Localizations => localizations ?? Array.Empty<Localization?>();

    public static LocalizationManager? GetManager() => GetManager(false);

    /// <summary>The manager: the registered one, one found in the loaded scenes, or (unless <paramref name="dontCreate"/>) one made from its template.</summary>
    public static LocalizationManager? GetManager(bool dontCreate)
    {
        // A manager left alive by another game on this thread (one never ended) is not ours.
        if (_manager && _manager!.GameObject.InCurrentHost)
        {
            return _manager;
        }

        _manager = FindObjectOfType<LocalizationManager>(true);
        if (!_manager && !dontCreate)
        {
            var template = Resources.Load<GameObject>(Core.LocalizationPrefabPath);
            if (template is null)
            {
                return null;
            }

            var go = Instantiate(template, Vector3.Zero, Quaternion.Identity);
            _manager = go.GetComponentInChildren<LocalizationManager>(true);
        }

        return _manager ? _manager : null;
    }

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_manager, this))
        {
            _manager = null;
        }
    }

    private IEnumerable<Localization> Entries => Localizations.Where(l => l is not null)!;

    public Localization? GetLocalizationByLabel(string? label) => Entries.FirstOrDefault(l => string.Equals(l.LanguageLabel, label, StringComparison.Ordinal));

    public Localization? GetLocalizationBySystemLanguage(SystemLanguage lang) => Entries.FirstOrDefault(l => l.SystemLanguage == lang);

    public SystemLanguage GetSystemLanguageByLanguageLabel(string? label) => GetLocalizationByLabel(label)?.SystemLanguage ?? Unidentified;

    public string GetLanguageLabelBySystemLanguage(SystemLanguage lang) => GetLocalizationBySystemLanguage(lang)?.LanguageLabel ?? "";

    public LocalizationVocabulary? GetVocabularyBySystemLanguage(SystemLanguage lang) => GetLocalizationBySystemLanguage(lang)?.Vocabulary;

    public IEnumerable<string> GetLanguageLabels()
    {
        foreach (var l in Entries)
        {
            yield return l.LanguageLabel;
        }
    }
}
