using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;

namespace Quorvin.Kelvanor.UI;

/// <summary>Language, sounds, music, match length and left-handed controls; each change is stored at once.</summary>
public class Settings : MenuWindow
{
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

    public void SetValues() => throw new NotImplementedException();

    public void UpdateTimeLabel(int index) => throw new NotImplementedException();

    public void UpdateSoundsLabel() => throw new NotImplementedException();

    public void UpdateMusicLabel() => throw new NotImplementedException();

    public void UpdateLeftHandLabel() => throw new NotImplementedException();

    public void ToggleMusic() => throw new NotImplementedException();

    public void ToggleSound() => throw new NotImplementedException();

    public void LeftHandSetting() => throw new NotImplementedException();

    public void NextGameTime() => throw new NotImplementedException();

    public void PrevGameTime() => throw new NotImplementedException();

    public void NextLang() => throw new NotImplementedException();

    public void PrevLang() => throw new NotImplementedException();

    public void BackClicked() => throw new NotImplementedException();
}
