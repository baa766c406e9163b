using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The scoreboard: both teams, the score, and in a shoot-out a row of attempt icons per team.</summary>
public class GameScore : UIBehaviour
{
    public const string ScoreValueFormat = "{0} - {1}";

    public Team? homeTeam;
    public Team? awayTeam;
    public Text? scoreValue;
    public int homeScore;
    public int awayScore;
    public PenaltyAttempts? homePenaltyAttempts;
    public PenaltyAttempts? awayPenaltyAttempts;

    public int HomeScore => homeScore;

    public int AwayScore => awayScore;

    public PenaltyAttempts? HomePenalties => homePenaltyAttempts;

    public PenaltyAttempts? AwayPenalties => awayPenaltyAttempts;

    public bool BothHadPenaltyAttempt => throw new NotImplementedException();

    public bool IsMaxPenaltyAttempts => throw new NotImplementedException();

    public void SetHomeTeam(TeamDefinition def) => throw new NotImplementedException();

    public void SetAwayTeam(TeamDefinition def) => throw new NotImplementedException();

    public void SetScore(int home, int away) => throw new NotImplementedException();

    public void ResetScore() => throw new NotImplementedException();

    public void IncHomeScore(bool updateValue) => throw new NotImplementedException();

    public void IncAwayScore(bool updateValue) => throw new NotImplementedException();

    public void SetPenaltyMode(bool p) => throw new NotImplementedException();

    public void ClearPenaltyAttempts() => throw new NotImplementedException();
}
