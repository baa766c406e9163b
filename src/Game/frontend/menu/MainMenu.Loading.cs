using System.Collections;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>Leaving the menu for a match or a level, and the level-up, reward and trophy-room screens loaded on top of it.</summary>
public partial class MainMenu
{
    public void PlayClicked() => throw new NotImplementedException();

    public void PlayPratciseClicked(bool isPratciseMatch) => throw new NotImplementedException();

    public IEnumerator LoadScene(int scene) => throw new NotImplementedException();

    public void LevelUp(int from, int to) => throw new NotImplementedException();

    public void RewardScreen(int type) => RewardScreen(type, null);

    public void RewardScreen(int type, Action? loadCallback) => throw new NotImplementedException();

    public void ShowTrophyRoom(bool async) => throw new NotImplementedException();

    public void SetupLevelUp(LevelUp u) => _levelUpWindow = u;

    public void SetupRewardScreen(RewardScreen r) => _rewardScreenWindow = r;

    public void SetupTrophyRoom(Trophies2 t) => _trophyRoom = t;

    public void LevelUpEnd() => throw new NotImplementedException();

    public void RewardScreenEnd(int rewardId) => throw new NotImplementedException();

    public void CupFinished(int type) => throw new NotImplementedException();

    public void CupFinishedEnd() => throw new NotImplementedException();

    internal IEnumerator LoadLevelUp(int from, int to) => throw new NotImplementedException();

    internal IEnumerator LoadRewardScreen(int type) => throw new NotImplementedException();

    internal IEnumerator LoadTrophyRoom() => throw new NotImplementedException();

    internal IEnumerator UnloadLevelUp() => throw new NotImplementedException();

    internal IEnumerator UnloadRewardScreen() => throw new NotImplementedException();
}
