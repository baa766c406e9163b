using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The season or tournament overview: the chosen team, its strengths and its record, or an offer to start.</summary>
public class UserProfile : MenuWindow, IConfirmWindowClient
{
    public Text? title;
    public GameObject[]? noTournamentObjects;
    public GameObject[]? tournamentObjects;
    public Text? tournamentButton;
    public Team? tournamentTeam;
    public TeamStat[]? teamStats;
    public TeamStat[]? tournamentStats;
    internal int _profileType;
    internal bool resetSeason;
    internal TeamDefinition? teamB;

    public int ProfileType => _profileType;

    public void Setup(int type) => throw new NotImplementedException();

    public void ContinueClicked() => throw new NotImplementedException();

    public void ShowConfirmWindow(bool season) => throw new NotImplementedException();

    public virtual void DialogCancel()
    {
    }

    public virtual void DialogConfirm() => throw new NotImplementedException();

    public virtual void DialogHideCallback() => throw new NotImplementedException();

    public void BackClicked() => throw new NotImplementedException();

    public void ContinueSeasonClicked()
    {
    }

    public void ContinueTournamentClicked()
    {
    }
}
