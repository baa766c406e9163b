using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Quorvin.Kelvanor.Translations;

/// <summary>
/// The game's texts by key in the current language, the choice of language and the notice of a
/// switch. The language comes from "app_language" once the user has picked one, otherwise from the
/// device; a stored label that no language has any more falls back the same way.
/// </summary>
public static class Loc
{
    public const string NotTranslated = "Not Translated";
    public const string Unknown = "Unknown";
    public const string LanguageKey = "app_language";

    public delegate void LanguageChangeHandler();

    private static Localization? localization;
    private static LocalizationManager? _manager;
    private static SystemLanguage _currentLanguage = SystemLanguage.Unknown;
    private static string _currentLanguageLabel = "";
    private static LanguageChangeHandler? _languageChanged;

    // Each game (host) starts from its own preferences and manager; nothing carries over from the last.
    private static Host? _host;

    /// <summary>Raised by <see cref="ChangeLanguage"/> after the texts switch and before the label does.</summary>
    public static event LanguageChangeHandler LanguageChanged
    {
        add
        {
            EnsureInitialised();
            _languageChanged += value;
        }

        remove
        {
            EnsureInitialised();
            _languageChanged -= value;
        }
    }

    public static string CurrentLanguageLabel
    {
        get
        {
            EnsureInitialised();
            return _currentLanguageLabel;
        }
    }

    /// <summary>The current language; null while none is selected.</summary>
    public static Localization? Current
    {
        get
        {
            EnsureInitialised();
            return localization;
        }
    }

    /// <summary>Always null: labels take their language's font through <see cref="UpdateFont"/>.</summary>
    public static string? Font => null;

    private static void EnsureInitialised()
    {
        var host = Host.Current;
        if (host is not null && ReferenceEquals(host, _host))
        {
            return;
        }

        _host = host;
        localization = null;
        _currentLanguage = SystemLanguage.Unknown;
        _currentLanguageLabel = "";
        _languageChanged = null;
        _manager = host is null ? null : LocalizationManager.GetManager(false);
        if (_manager is null)
        {
            return;
        }

        string label = Prefs.GetString(LanguageKey, "");
        var lang = _manager.GetSystemLanguageByLanguageLabel(label);
        if (label.Length == 0 || _manager.GetLocalizationBySystemLanguage(lang) is null)
        {
            ResetLanguage();
        }
        else
        {
            ChangeLanguage(lang, false);
        }
    }

    /// <summary>The text of <paramref name="key"/>; <paramref name="def"/> when there is none; "Unknown" while no language is selected.</summary>
    public static string Get(string? key, string def)
    {
        EnsureInitialised();
        if (localization is null)
        {
            return Unknown;
        }

        string? text = localization.Vocabulary?[key];
        return string.IsNullOrEmpty(text) ? def : text;
    }

    /// <summary>Switches to the language of <paramref name="lang"/>; with <paramref name="save"/> its label is stored and written at once.</summary>
    public static void ChangeLanguage(SystemLanguage lang, bool save)
    {
        EnsureInitialised();
        _currentLanguage = lang;
        localization = _manager?.GetLocalizationBySystemLanguage(lang);
        if (localization is not null)
        {
            _languageChanged?.Invoke();
        }

        _currentLanguageLabel = _manager?.GetLanguageLabelBySystemLanguage(lang) ?? "";
        if (save)
        {
            Prefs.SetString(LanguageKey, _currentLanguageLabel);
            Prefs.Save();
        }
    }

    /// <summary>Selects the device's language, or the default one when the device's has no entry; stores nothing, raises nothing.</summary>
    public static void ResetLanguage()
    {
        EnsureInitialised();
        if (_manager is null)
        {
            return;
        }

        _currentLanguage = Application.SystemLanguage;
        localization = _manager.GetLocalizationBySystemLanguage(_currentLanguage);
        if (localization is null)
        {
            _currentLanguage = _manager.DefaultSystemLanguage;
            localization = _manager.GetLocalizationBySystemLanguage(_currentLanguage);
        }

        _currentLanguageLabel = _manager.GetLanguageLabelBySystemLanguage(_currentLanguage);
    }

    /// <summary>Gives a label the current language's font when it has one of its own.</summary>
    public static void UpdateFont(ITextLabel text)
    {
        var font = Current?.Font;
        if (font is not null && text.Font != font)
        {
            text.Font = font;
        }
    }
}
