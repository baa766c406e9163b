using System.Numerics;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The quick match: a team for each side from the nations or the clubs, then play.</summary>
public class QuickMatch : MenuWindow
{
    public GameObject? menuPanel;
    public TeamSelectMenu? homeSelect;
    public TeamSelectMenu? awaySelect;
    public TwoValueTextToggle? teamTypeToggle;
    public PratciseBubble? bubble;
    public GameObject? bubbleObj;
    public Vector2[]? tutorialMsgPos;
    public string[]? tutorialMsgString;
    public PratciseBubbleDirection[]? tutorialMsgDir;
    internal int _homeTeamId;
    internal int _awayTeamId;

    public void LanguageChanged()
    {
    }

    public void SetupTeams(TeamType type) => throw new NotImplementedException();

    public void Randomize() => throw new NotImplementedException();

    public void SwitchSide(TeamSelectType s) => throw new NotImplementedException();

    public void TeamSelected(TeamSelectType type, int id) => throw new NotImplementedException();

    public void TeamTypeToggled() => throw new NotImplementedException();

    public void PlayClicked() => throw new NotImplementedException();

    public void BackClicked() => throw new NotImplementedException();

    public void TutorialMsgButton()
    {
    }
}
