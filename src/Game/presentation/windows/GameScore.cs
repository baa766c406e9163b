/*
 * Keeps both scores as numbers and copies them into one text, next to the team widgets and the
 * rows of penalty attempts. SetScore and ResetScore refresh the text at once, while the two Inc
 * methods can change the number alone, so the text may lag behind until the next refresh.
 * SetPenaltyMode swaps the team names for the attempt rows and back; emptying the rows is a
 * separate call to ClearPenaltyAttempts.
 */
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

    /// <summary>
    /// Tells whether a round is complete: attempts of 3 and 3 give true, while 3 and 2, or 0 and 0
    /// before the first kick, give false. A missing row also gives false.
    /// </summary>
    public bool BothHadPenaltyAttempt => homePenaltyAttempts is { } h && awayPenaltyAttempts is { } a && h.currentAttempt > 0 && h.currentAttempt == a.currentAttempt;

    public bool IsMaxPenaltyAttempts => homePenaltyAttempts is { } h && awayPenaltyAttempts is { } a && h.IsMaxAttempt && a.IsMaxAttempt;

    public void SetHomeTeam(TeamDefinition def) => SetTeam(homeTeam, def);

    public void SetAwayTeam(TeamDefinition def) => SetTeam(awayTeam, def);

    private static void SetTeam(Team? widget, TeamDefinition def)
    {
        if (widget is { } w && w)
        {
            w.SetLogo(def.Flag);
            w.SetName(def.ShortName);
        }
    }

    private void Refresh()
    {
        if (scoreValue is { } t && t)
        {
            t.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, ScoreValueFormat, homeScore, awayScore);
        }
    }

    public void SetScore(int home, int away)
    {
        homeScore = home;
        awayScore = away;
        Refresh();
    }

    public void ResetScore() => SetScore(0, 0);

    /// <summary>
    /// With updateValue false a score of 1 becomes 2 while the text still shows 1, until a later
    /// Refresh.
    /// </summary>
    public void IncHomeScore(bool updateValue)
    {
        homeScore++;
        if (updateValue)
        {
            Refresh();
        }
    }

    public void IncAwayScore(bool updateValue)
    {
        awayScore++;
        if (updateValue)
        {
            Refresh();
        }
    }

    public void SetPenaltyMode(bool p)
    {
        homeTeam?.ShowName(!p);
        awayTeam?.ShowName(!p);
        foreach (var row in new[] { homePenaltyAttempts, awayPenaltyAttempts })
        {
            if (row is { } r && r)
            {
                if (p)
                {
                    r.Show();
                }
                else
                {
                    r.Hide();
                }
            }
        }
    }

    public void ClearPenaltyAttempts()
    {
        homePenaltyAttempts?.ClearAttempts();
        awayPenaltyAttempts?.ClearAttempts();
    }
}
