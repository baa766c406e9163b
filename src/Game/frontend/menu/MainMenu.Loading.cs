/*
 * Moves the player out of the menu and back. A match or practice scene replaces the menu, while
 * the level-up, reward and trophy-room scenes are loaded additively and hand their window over
 * through the Setup methods. Each of these requests raises a flag that refuses a second one until
 * its coroutine has finished. The End methods hide the return screen, choose the menu page to come
 * back to from the context and the saved Prefs values, and the level-up and reward scenes are then
 * unloaded.
 */
using System.Collections;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;

namespace Quorvin.Kelvanor.UI;

/// <summary>Leaving the menu for a match or a level, and the level-up, reward and trophy-room screens loaded on top of it.</summary>
public partial class MainMenu
{
    /// <summary>A held load reports this progress once its scene is ready.</summary>
    public const float HeldLoadProgress = 0.9f;

    public void PlayClicked()
    {
        ResetContext();
        SetCanvas(topLeftMenuCanvas, false);
        Play(SoundType.PlayClick);
        StartCoroutine(LoadScene(Core.SceneMain));
    }

    public void PlayPratciseClicked(bool isPratciseMatch)
    {
        ResetContext();
        SetCanvas(topLeftMenuCanvas, false);
        // Both kinds share the practice entry, and the flag picks the scene: a practice match runs
        // in the match scene, anything else in the practice scene.
        StartCoroutine(LoadScene(isPratciseMatch ? Core.SceneMain : Core.ScenePratcise));
    }

    /// <summary>Loads the match or practice scene in place of the menu; it switches only once the click sound has ended.</summary>
    public IEnumerator LoadScene(int scene)
    {
        if (loadingAnim)
        {
            loadingAnim!.GameObject.SetActive(true);
            loadingAnim.ResetLoading();
        }

        var load = SceneManager.LoadSceneAsync(scene);
        // With activation held back the load stops short of done, so the loop keeps running and
        // the menu stays on screen until the flag is set below.
        load.AllowSceneActivation = false;
        while (!load.IsDone)
        {
            yield return null;
            if (loadingAnim)
            {
                // Unscaled time keeps the loading animation moving even when the game's time scale
                // is zero.
                loadingAnim!.UpdateLoading(Time.UnscaledDeltaTime);
            }

            // Both conditions must hold: at progress 0.9 with a sound still playing the loop waits
            // another frame. Without an audio manager the progress alone decides.
            if (load.Progress >= HeldLoadProgress && !(AudioManager.Instance is { } audio && audio && audio.IsPlaying))
            {
                load.AllowSceneActivation = true;
            }
        }
    }

    public void LevelUp(int from, int to)
    {
        // A second request during the load is dropped; otherwise two coroutines could each load
        // the same scene.
        if (_levelUpIsLoading)
        {
            return;
        }

        SetCanvas(mainMenuButtons, false);
        HideWindow(mainButtonsWindow);
        SetCanvas(topLeftMenuCanvas, false);
        _levelUpIsLoading = true;
        StartCoroutine(LoadLevelUp(from, to));
    }

    public void RewardScreen(int type) => RewardScreen(type, null);

    public void RewardScreen(int type, Action? loadCallback)
    {
        // Type 0 stands for no reward. A refused request leaves the stored callback of the running
        // one untouched.
        if (type == 0 || _rewardScreenIsRunning)
        {
            return;
        }

        SetCanvas(mainMenuButtons, false);
        SetCanvas(topLeftMenuCanvas, false);
        _rewardScreenLoadCallback = loadCallback;
        _rewardScreenIsRunning = true;
        StartCoroutine(LoadRewardScreen(type));
    }

    /// <summary>
    /// Shows the trophy room once it is loaded. A load that ends during a button's unlock animation does
    /// not show the room, and clears the running flag so that the next press opens it.
    /// </summary>
    public void ShowTrophyRoom(bool async)
    {
        // Also when the room's scene brought no room: the request ends and the home screen stays.
        if (blockButtons || !_trophyRoom)
        {
            _trophyRoomIsRunning = false;
            return;
        }

        // The room gets the career progress before it is shown, and on every showing, so a room
        // kept from an earlier visit is brought up to date.
        if (_trophyRoom && _careerProgress is not null)
        {
            _trophyRoom!.Setup(_careerProgress);
        }

        _trophyRoomIsRunning = false;
        // The player may have gone to another page while the scene loaded. The room then stays
        // loaded but hidden, and the next press shows it without loading.
        if (async && _currentContext != MenuContext.Trophies)
        {
            return;
        }

        SetCanvas(mainMenuButtons, false);
        HideWindow(mainButtonsWindow);
        ShowWindow(_trophyRoom);
    }

    public void SetupLevelUp(LevelUp u) => _levelUpWindow = u;

    public void SetupRewardScreen(RewardScreen r) => _rewardScreenWindow = r;

    public void SetupTrophyRoom(Trophies2 t) => _trophyRoom = t;

    public void LevelUpEnd()
    {
        HideWindow(_levelUpWindow);
        if (_leveling)
        {
            _leveling!.ClaimXp();
            // The trophies button's unlock is recorded once, at the first level-up end that finds
            // the level above 1. A value already set is left alone.
            if (Prefs.GetInt(MainMenuButtonsWindow.TrophiesButtonUnlockKey, 0) == 0 && _leveling.CurrentLevel > 1)
            {
                Prefs.SetInt(MainMenuButtonsWindow.TrophiesButtonUnlockKey, 1);
            }

            CareerMap?.OpenSpecialNode();
        }

        if (CareerMap is { } career && career)
        {
            // The map's and the buttons' animations are released only here, after the level-up
            // window has been hidden.
            career.BlockAnimation = false;
        }

        if (Buttons is { } buttons && buttons)
        {
            buttons.BlockAnimation = false;
        }

        SetCanvas(topLeftMenuCanvas, true);
        // Reaching level 2 leads to the reset windows, every other level to the career map,
        // entered without a click sound.
        if (_leveling && _leveling!.CurrentLevel == 2)
        {
            ResetWindows(false);
        }
        else
        {
            PratciseClicked(false);
        }

        StartCoroutine(UnloadLevelUp());
    }

    public void RewardScreenEnd(int rewardId)
    {
        HideWindow(_rewardScreenWindow);
        Show();
        SetCanvas(topLeftMenuCanvas, true);
        // Read once at the top because the key is set back to 0 at the end of this method.
        int finished = Prefs.GetInt(Core.FinishedKey, 0);
        if (_currentContext == MenuContext.Pratcise)
        {
            if (finished == Core.TypePratcise)
            {
                CupFinished(Core.TypePratcise);
            }
            else
            {
                CareerMap?.BackFromRewardScreen();
            }

            if (CareerMap is { } career && career)
            {
                career.BlockAnimation = false;
                career.DelayReward = false;
            }
        }
        else
        {
            // Outside the career the saved reward type tells which competition to return to, and a
            // finished one goes to its cup screen instead of its profile page.
            switch (Prefs.GetInt(Core.RewardKey, 0))
            {
                case Core.TypeTournament:
                    if (finished == Core.TypeTournament)
                    {
                        CupFinished(Core.TypeTournament);
                    }
                    else
                    {
                        TournamentClicked(0, false);
                    }

                    break;
                case Core.TypeSeason:
                // A saved reward of 2 returns to the season just as the season type does.
                case 2:
                    if (finished == Core.TypeSeason)
                    {
                        CupFinished(Core.TypeSeason);
                    }
                    else
                    {
                        SeasonClicked(0, false);
                    }

                    break;
                default:
                    ResetWindows(false);
                    break;
            }
        }

        // Cleared only after the switch above has read it; left set, the same reward would steer
        // the next return as well.
        Prefs.SetInt(Core.RewardKey, 0);
        Prefs.SetInt(Core.FinishedKey, 0);
        StartCoroutine(UnloadRewardScreen());
    }

    public void CupFinished(int type)
    {
        // The check comes before anything is hidden, so a type outside 1 to 4, or a competition
        // without progress, leaves the menu as it was.
        if (type is < 1 or > 4
            || (type == Core.TypeTournament && _tournamentProgress is null)
            || (type == Core.TypeSeason && _seasonProgress is null))
        {
            return;
        }

        SetCanvas(mainMenuButtons, false);
        HideWindow(mainButtonsWindow);
        SetCanvas(topLeftMenuCanvas, false);
        ShowWindow(cupFinishedWindow);
        (cupFinishedWindow as CupFinished)?.OpenWindow(type);
    }

    public void CupFinishedEnd()
    {
        HideWindow(cupFinishedWindow);
        SetCanvas(topLeftMenuCanvas, true);
        int finished = Prefs.GetInt(Core.FinishedKey, 0);
        if (finished == Core.TypeTournament)
        {
            TournamentClicked(0, false);
        }
        else if (finished == Core.TypeSeason || Prefs.GetInt(Core.RewardKey, 0) == 2)
        {
            SeasonClicked(0, false);
        }
        else if (finished == Core.TypePratcise)
        {
            ResetWindows(false);
        }
        else
        {
            SetCanvas(mainMenuButtons, true);
            ShowWindow(mainButtonsWindow);
        }

        Prefs.SetInt(Core.FinishedKey, 0);
    }

    internal IEnumerator LoadLevelUp(int from, int to)
    {
        // The field is tested again after the load, since the window arrives through SetupLevelUp.
        // If none came, nothing is shown but the flag is still cleared, so later requests are not
        // blocked.
        if (!_levelUpWindow)
        {
            var load = SceneManager.LoadSceneAsync(Core.SceneLevelUp, LoadSceneMode.Additive);
            while (!load.IsDone)
            {
                yield return null;
            }
        }

        if (_levelUpWindow)
        {
            _levelUpWindow!.Setup(from, to);
            _levelUpWindow.Show();
        }

        _levelUpIsLoading = false;
    }

    internal IEnumerator LoadRewardScreen(int type)
    {
        if (!_rewardScreenWindow)
        {
            var load = SceneManager.LoadSceneAsync(Core.SceneMainMenuRewardScreen, LoadSceneMode.Additive);
            while (!load.IsDone)
            {
                yield return null;
            }
        }

        // The caller's callback runs once the scene is there but before the menu hides and the
        // reward appears.
        _rewardScreenLoadCallback?.Invoke();
        Hide();
        if (_rewardScreenWindow)
        {
            _rewardScreenWindow!.Show();
            _rewardScreenWindow.TriggerShow(type);
        }

        _rewardScreenIsRunning = false;
    }

    internal IEnumerator LoadTrophyRoom()
    {
        if (!_trophyRoom)
        {
            var load = SceneManager.LoadSceneAsync(Core.SceneTrophyRoom, LoadSceneMode.Additive);
            while (!load.IsDone)
            {
                yield return null;
            }
        }

        ShowTrophyRoom(true);
    }

    // The renderer frees the GPU copies of what the unloaded scene used by itself, so unloading is all there is to do.
    internal IEnumerator UnloadLevelUp()
    {
        // The field is emptied before the unload starts, so a new request loads the scene afresh
        // and does not reuse a window that is going away.
        _levelUpWindow = null;
        yield return UnloadScene(Core.SceneLevelUp);
    }

    internal IEnumerator UnloadRewardScreen()
    {
        _rewardScreenWindow = null;
        yield return UnloadScene(Core.SceneMainMenuRewardScreen);
    }

    private static IEnumerator UnloadScene(int index)
    {
        // A scene that is not loaded has nothing to unload, so the coroutine ends at once.
        if (SceneManager.GetSceneByBuildIndex(index) is null)
        {
            yield break;
        }

        var unload = SceneManager.UnloadSceneAsync(index);
        while (!unload.IsDone)
        {
            yield return null;
        }
    }
}
