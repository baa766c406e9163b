/*
 * Shows the player's options, steps through them and writes each change to Prefs or, for sound and
 * language, through Game and Loc. Labels are built from the stored values rather than from fields,
 * so a handler stores first and updates its label afterwards. Start looks up the audio source and
 * the language manager and then calls SetValues, which fills the window and starts the music if it
 * is on. While enabled, the window also rewrites its labels whenever the language changes.
 */
using System.Globalization;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;

namespace Quorvin.Kelvanor.UI;

/// <summary>
/// Language, sounds, music, match length and left-handed controls; each change is stored at once and
/// read again by whoever needs it. The window also owns the menu music, on its own object.
/// </summary>
public class Settings : MenuWindow
{
    /// <summary>
    /// Holds a switch in spite of its name: 1 is on, other values are off, and a missing entry
    /// counts as on.
    /// </summary>
    public const string MusicVolumeKey = "musicVolume";
    public const string LeftHandControlsKey = "leftHandControls";

    public Image? language;
    public Text? leftHandText;
    public Text? soundsText;
    public Text? musicText;
    public Text? gameTimeText;
    public Text? versionText;
    public string[] gameTimes = { "2", "4", "6" };
    public AudioSource? audioSource;
    internal LocalizationManager? _lm;
    internal string _langLabel = "";

    private static bool MusicOn => Prefs.GetInt(MusicVolumeKey, 1) == 1;

    /// <summary>
    /// The stored value is an index into gameTimes, not minutes. A stored 9 with three entries is
    /// read as 2. The array needs at least one entry, because Clamp throws when its maximum is
    /// below its minimum.
    /// </summary>
    private int StoredGameTime => Math.Clamp(Prefs.GetInt(Core.GameTimeKey, 0), 0, gameTimes.Length - 1);

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        // SetValues finds the language icon by this label and through _lm, so both are set before
        // it is called.
        _langLabel = Loc.CurrentLanguageLabel;
        _lm = LocalizationManager.GetManager(false);
        if (versionText)
        {
            versionText!.Value = Application.Version;
        }

        SetValues();
    }

    protected override void OnEnable() => Loc.LanguageChanged += RefreshLabels;

    protected override void OnDisable() => Loc.LanguageChanged -= RefreshLabels;

    /// <summary>The values shown, in the language now current.</summary>
    private void RefreshLabels()
    {
        UpdateTimeLabel(-1);
        UpdateLeftHandLabel();
        UpdateSoundsLabel();
        UpdateMusicLabel();
    }

    public void SetValues()
    {
        if (_lm is { } lm && lm && lm.GetLocalizationByLabel(_langLabel) is { } entry && language)
        {
            language!.Sprite = entry.Icon;
        }

        UpdateTimeLabel(-1);
        UpdateSoundsLabel();
        UpdateMusicLabel();
        UpdateLeftHandLabel();
        // SetValues can be called again while the music plays; the IsPlaying test keeps it from
        // starting over.
        if (MusicOn && audioSource && !audioSource!.IsPlaying)
        {
            audioSource.Play();
        }
    }

    private static void SetLabel(Text? label, string text)
    {
        if (label)
        {
            label!.Value = text;
        }
    }

    /// <summary>
    /// Pass -1 to show the stored choice; any other index must lie within gameTimes. Index 1 shows
    /// "4" followed by the translated word for minutes.
    /// </summary>
    public void UpdateTimeLabel(int index)
    {
        if (index == -1)
        {
            index = StoredGameTime;
        }

        SetLabel(gameTimeText, string.Format(CultureInfo.InvariantCulture, "{0} {1}", gameTimes[index], Loc.Get("settings_minutes", "Not Translated")));
    }

    public void UpdateSoundsLabel() => SetLabel(soundsText, Loc.Get(Game.Sounds ? "label_on" : "label_off", "Not Translated"));

    public void UpdateMusicLabel() => SetLabel(musicText, Loc.Get(MusicOn ? "label_on" : "label_off", "Not Translated"));

    public void UpdateLeftHandLabel() => SetLabel(leftHandText, Loc.Get(Prefs.GetInt(LeftHandControlsKey, 0) != 0 ? "label_left" : "label_right", "Not Translated"));

    public void ToggleMusic()
    {
        if (MusicOn)
        {
            audioSource?.Stop();
            Prefs.SetInt(MusicVolumeKey, 0);
            Prefs.Save();
        }
        else
        {
            Prefs.SetInt(MusicVolumeKey, 1);
            Prefs.Save();
            if (audioSource && !audioSource!.IsPlaying)
            {
                audioSource.Play();
            }
        }

        // Reads the preference again, so it has to follow the write above.
        UpdateMusicLabel();
    }

    /// <summary>One click is heard either way: before muting, or after unmuting.</summary>
    public void ToggleSound()
    {
        if (Game.Sounds)
        {
            Click();
        }

        Game.ToggleSounds(!Game.Sounds);
        Prefs.Save();
        if (Game.Sounds)
        {
            Click();
        }

        UpdateSoundsLabel();
    }

    public void LeftHandSetting()
    {
        Click();
        if (Prefs.GetInt(LeftHandControlsKey, 0) != 0)
        {
            Prefs.SetInt(LeftHandControlsKey, 0);
            Prefs.Save();
            SetLabel(leftHandText, Loc.Get("label_right", "Not Translated"));
        }
        else
        {
            Prefs.SetInt(LeftHandControlsKey, 1);
            Prefs.Save();
            SetLabel(leftHandText, Loc.Get("label_left", "Not Translated"));
        }
    }

    public void NextGameTime()
    {
        // Three entries go 0, 1, 2 and back to 0.
        int i = StoredGameTime + 1;
        if (i >= gameTimes.Length)
        {
            i = 0;
        }

        Prefs.SetInt(Core.GameTimeKey, i);
        Prefs.Save();
        UpdateTimeLabel(i);
    }

    public void PrevGameTime()
    {
        int c = StoredGameTime;
        // Wraps the other way: from 0 to the last entry, 2 when there are three.
        int i = c == 0 ? gameTimes.Length - 1 : c - 1;
        Prefs.SetInt(Core.GameTimeKey, i);
        Prefs.Save();
        UpdateTimeLabel(i);
    }

    public void NextLang() => StepLanguage(+1);

    public void PrevLang() => StepLanguage(-1);

    /// <summary>
    /// Moves one place through the available languages, wrapping at both ends. It does nothing
    /// without a manager or with fewer than two languages.
    /// </summary>
    private void StepLanguage(int step)
    {
        if (_lm is not { } lm || !lm)
        {
            return;
        }

        // Empty slots are dropped first, so the indexes below belong to this filtered list and not
        // to lm.Localizations.
        var list = lm.Localizations.Where(l => l is not null).Select(l => l!).ToList();
        if (list.Count <= 1)
        {
            return;
        }

        int k = list.FindIndex(l => string.Equals(l.LanguageLabel, _langLabel, StringComparison.Ordinal));
        // With 4 languages, forward from 3 gives 0 and back from 0 gives 3. If the current label
        // is not in the list, k is -1: forward starts at the first and back at the last.
        int next = step > 0
            ? (k == -1 || k == list.Count - 1 ? 0 : k + 1)
            : (k > 0 ? k - 1 : list.Count - 1);
        var entry = list[next];
        if (language)
        {
            language!.Sprite = entry.Icon;
        }

        Loc.ChangeLanguage(entry.SystemLanguage, true);
        // Read back from Loc instead of taken from the entry, so the next step starts from the
        // language actually in force.
        _langLabel = Loc.CurrentLanguageLabel;
        Click();
        // The labels come after the change because Loc.Get is asked for the texts again.
        UpdateTimeLabel(-1);
        UpdateLeftHandLabel();
        UpdateSoundsLabel();
        UpdateMusicLabel();
    }

    public void BackClicked() => (mainMenu ? mainMenu : MainMenu.Instance)?.SettingsBackClicked();

    private static void Click() => CompetitionDialogs.Click();
}
