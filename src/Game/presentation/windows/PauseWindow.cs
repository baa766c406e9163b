using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The pause window: both teams, the score and the sound switch.</summary>
public class PauseWindow : GameWindow
{
    public const string ScoreFormat = "{0} - {1}";

    public bool tarnwick;
    public Team? homeTeam;
    public Team? awayTeam;
    public Text? scoreValue;
    public Text? soundsValue;
    public Text? continueText;
    public Image? leftArrow;
    public Image? rightArrow;
    public Image? borderTop;
    public Image? borderBottom;

    public void SetTeams(TeamDefinition home, TeamDefinition away) => throw new NotImplementedException();

    public void SetScore(int home, int away) => throw new NotImplementedException();

    public void Setup() => throw new NotImplementedException();

    public void ToggleSounds() => throw new NotImplementedException();

    public void UpdateSoundsLabel() => throw new NotImplementedException();
}
