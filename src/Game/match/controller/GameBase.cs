using System.Collections;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;

/// <summary>What the match and the practice scene share: pausing, and leaving the scene behind the loading animation.</summary>
public class GameBase : Behaviour
{
    internal bool _isPaused;

    /// <summary>The scene's background canvas.</summary>
    public Canvas? bgCanvas;

    /// <summary>The background effect image, tinted by the game mode.</summary>
    public Image? bgEffect;

    internal LoadingAnim? _loadingAnim;
    internal bool _adFinished = true;
    internal bool _isLoading;
    internal AudioManager? _audio;

    public virtual bool IsPaused
    {
        get => _isPaused;
        set => throw new NotImplementedException();
    }

    public virtual void ResumeClicked() => throw new NotImplementedException();

    public virtual void PauseClicked() => throw new NotImplementedException();

    public virtual void ShowPauseUi() => throw new NotImplementedException();

    public virtual void PauseTimeUi() => throw new NotImplementedException();

    public virtual void BgLoaded(LoadingAnim a) => throw new NotImplementedException();

    public virtual void BeforeLoadingMenu(bool finished) => throw new NotImplementedException();

    public virtual void AfterLoadingMenu(bool finished) => throw new NotImplementedException();

    public virtual void QuitClicked(bool finished) => throw new NotImplementedException();

    public virtual IEnumerator BeforeLoadScene(bool finished) => throw new NotImplementedException();

    public virtual IEnumerator LoadScene(bool finished, int scene) => throw new NotImplementedException();

    /// <summary>Resets the global time scale and gravity.</summary>
    protected override void Awake() => throw new NotImplementedException();

    public virtual void DeviceBackClicked() => throw new NotImplementedException();
}
