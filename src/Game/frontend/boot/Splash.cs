/*
 * Prepares frame timing and the stored session count, then polls for input and swaps the tap
 * prompt for a spinner while the main menu loads. Start hides the spinner and its canvas, Update
 * starts the LoadScene coroutine once, and that coroutine shows them again and turns the rings
 * until the load is done.
 */
using System.Collections;
using Kelvanor.Engine;

/// <summary>The splash scene's controller: counts the start, waits for the first tap and loads the menu behind the spinner.</summary>
public class Splash : Behaviour
{
    public const int TargetFrameRate = 60;
    /// <summary>
    /// Seconds per fixed step: 1 / 0.0133 is about 75 steps a second, or roughly 1.25 per frame at
    /// 60 frames a second.
    /// </summary>
    public const float FixedStep = 0.0133f;

    public LoadingAnim? loadingAnim;
    public Canvas? loadingCanvas;
    public Canvas? tapCanvas;
    internal bool _isLoading;

    protected override void Awake() => Core.ResetConstants();

    protected override void Start()
    {
        _isLoading = false;
        QualitySettings.VSyncCount = 0;
        Application.TargetFrameRate = TargetFrameRate;
        Time.FixedDeltaTime = FixedStep;

        // A missing or tampered count starts again from nothing.
        if (!GameData.GetInt(Core.SessionsStartedSinceRate, out int sessions))
        {
            sessions = 0;
        }

        // Utils.HandleRateDialog compares this count with its threshold; a first run stores 1.
        GameData.SetInt(Core.SessionsStartedSinceRate, sessions + 1);

        if (loadingCanvas)
        {
            loadingCanvas!.Enabled = false;
        }

        if (loadingAnim)
        {
            loadingAnim!.GameObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (!_isLoading && AnyInputHeld())
        {
            // Set before the coroutine starts, because a key held over several frames would
            // otherwise start a load on each of them.
            _isLoading = true;
            StartCoroutine(LoadScene(Core.SceneMainMenu));
        }
    }

    /// <summary>Any key, button or the pointer held this frame.</summary>
    private static bool AnyInputHeld() => Input.GetButton((InputButtons)~0) || Input.GetMouseButton(0);

    public IEnumerator LoadScene(int scene)
    {
        if (tapCanvas)
        {
            tapCanvas!.Enabled = false;
        }

        if (loadingAnim)
        {
            loadingAnim!.GameObject.SetActive(true);
            if (loadingCanvas)
            {
                loadingCanvas!.Enabled = true;
            }

            loadingAnim.ResetLoading();
        }

        var load = SceneManager.LoadSceneAsync(scene);
        while (!load.IsDone)
        {
            yield return null;
            // Tested again after each yield, since the spinner may be destroyed while the load
            // runs.
            if (loadingAnim)
            {
                loadingAnim!.UpdateLoading(Time.UnscaledDeltaTime);
            }
        }
    }
}
