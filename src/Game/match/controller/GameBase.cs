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

    /// <summary>The next scene is being loaded.</summary>
    public bool IsLoading => _isLoading;

    /// <summary>Plain preference the front end polls for a full-screen advert.</summary>
    public const string InterKey = "inter";

    public virtual bool IsPaused
    {
        get => _isPaused;
        set
        {
            if (value == _isPaused)
            {
                return;
            }

            _isPaused = value;
            Time.TimeScale = value ? 0f : Core.BaseTimeScale;
            PauseTimeUi();
            ShowPauseUi();
        }
    }

    public virtual void ResumeClicked()
    {
        Prefs.SetInt(InterKey, 1);
        IsPaused = false;
    }

    public virtual void PauseClicked()
    {
        Prefs.SetInt(InterKey, 1);
        IsPaused = !IsPaused;
    }

    public virtual void ShowPauseUi()
    {
    }

    public virtual void PauseTimeUi()
    {
    }

    /// <summary>The background scene's spinner registers here; the first one is kept.</summary>
    public virtual void BgLoaded(LoadingAnim a)
    {
        if (!_loadingAnim)
        {
            _loadingAnim = a;
        }
    }

    public virtual void BeforeLoadingMenu(bool finished)
    {
    }

    public virtual void AfterLoadingMenu(bool finished)
    {
    }

    /// <summary>Leaves for the main menu; a second request while loading is ignored.</summary>
    public virtual void QuitClicked(bool finished)
    {
        if (!_isLoading)
        {
            StartCoroutine(LoadScene(finished, Core.SceneMainMenu));
        }
    }

    public virtual IEnumerator BeforeLoadScene(bool finished)
    {
        yield break;
    }

    /// <summary>Shows the spinner (loading the background scene first when none is known) and loads <paramref name="scene"/> in its place.</summary>
    public virtual IEnumerator LoadScene(bool finished, int scene)
    {
        _isLoading = true;
        if (_audio)
        {
            _audio!.Stop();
        }

        yield return StartCoroutine(BeforeLoadScene(finished));
        if (!_loadingAnim)
        {
            var bg = SceneManager.LoadSceneAsync(Core.SceneMainBg, LoadSceneMode.Additive);
            while (!bg.IsDone)
            {
                yield return null;
            }
        }
        else if (bgCanvas)
        {
            bgCanvas!.Enabled = true;
        }

        BeforeLoadingMenu(finished);
        if (_loadingAnim)
        {
            _loadingAnim!.GameObject.SetActive(true);
            _loadingAnim.ResetLoading();
        }

        AfterLoadingMenu(finished);
        var load = SceneManager.LoadSceneAsync(scene, LoadSceneMode.Single);
        while (!load.IsDone)
        {
            if (_loadingAnim)
            {
                _loadingAnim!.UpdateLoading(Time.UnscaledDeltaTime);
            }

            yield return null;
        }
    }

    /// <summary>Resets the global time scale and gravity.</summary>
    protected override void Awake() => Core.ResetConstants();

    public virtual void DeviceBackClicked()
    {
        if (_isPaused)
        {
            ResumeClicked();
        }
        else
        {
            PauseClicked();
        }
    }
}
