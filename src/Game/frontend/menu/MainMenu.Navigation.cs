using System.Collections;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The mode entry points, the context stack, the back key and the start of a competition.</summary>
public partial class MainMenu
{
    public void QuickMatchClicked(bool audio) => throw new NotImplementedException();

    public void SeasonClicked(bool audio) => SeasonClicked(0, audio);

    public void SeasonClicked(int level, bool audio) => throw new NotImplementedException();

    public void TournamentClicked(bool audio) => TournamentClicked(0, audio);

    public void TournamentClicked(int level, bool audio) => throw new NotImplementedException();

    public void PratciseClicked(bool audio) => throw new NotImplementedException();

    public void TrophiesClicked() => throw new NotImplementedException();

    public void UserProfileClicked() => throw new NotImplementedException();

    public void SettingsClicked() => throw new NotImplementedException();

    public void HelpClicked() => throw new NotImplementedException();

    public void UserProfileDetailClicked(int homeID, int awayID, bool season) => throw new NotImplementedException();

    public void MatchPreview(int homeID, int awayID) => throw new NotImplementedException();

    public void CancelMatchPreview(int matchType) => throw new NotImplementedException();

    public void CancelUserProfileDetail() => throw new NotImplementedException();

    public void PracticeSelectClicked(int category, bool audio, int pratciseIndex) => throw new NotImplementedException();

    public void CancelPracticeSelect() => throw new NotImplementedException();

    public void TournamentPlayoffClicked()
    {
    }

    public void TournamentGroupsClicked()
    {
    }

    public void BackClicked() => throw new NotImplementedException();

    public void SettingsBackClicked() => throw new NotImplementedException();

    public void SelectTeamByID(int id, TeamType teamType) => throw new NotImplementedException();

    public void SelectSeasonTeamByID(int id) => throw new NotImplementedException();

    public void SelectTournamentTeamByID(int id) => throw new NotImplementedException();

    public void SelectCareerTeam() => throw new NotImplementedException();

    public void SelectCareerTeamByID(int id, bool onlyOverride) => throw new NotImplementedException();

    public void CancelSeason() => throw new NotImplementedException();

    public void CancelTournament() => throw new NotImplementedException();

    public void ReloadSeason() => throw new NotImplementedException();

    public void ReloadTournament() => throw new NotImplementedException();

    public void DeviceBackClicked() => throw new NotImplementedException();

    public void ShowQuitConfirmWindow() => throw new NotImplementedException();

    public bool OnTopLeftMenuOpen() => throw new NotImplementedException();

    public void OnTopLeftMenuClose() => throw new NotImplementedException();

    public void TopLeftMenuClose() => throw new NotImplementedException();

    public void MainMenuButtonDown(MainMenuButton b) => throw new NotImplementedException();

    public void MainMenuButtonUp(MainMenuButton b) => throw new NotImplementedException();

    /// <summary>Fades the background tint in towards the pressed button's colour.</summary>
    internal IEnumerator BgEffect(Color targetColor) => throw new NotImplementedException();
}
