/*
 * Writes one club's standing into a table row. SeasonMainTable calls Setup once for each compact
 * and detailed clone, and the presence of the wins label decides whether the detailed figures are
 * written. One text colour is chosen first and used for all labels of the row, while the
 * background marks either the user's club or the alternating stripes.
 */
using System.Globalization;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>One row of the season table; a compact row has no <see cref="wins"/> and shows only place, club, played and points.</summary>
public class SeasonTableRow : UIBehaviour
{
    /// <summary>Background of the user's row.</summary>
    public static readonly Color MyRowColor = new(0f, 0f, 0f, 1f);

    public const float OddRowAlpha = 0.25f;
    public const float EvenRowAlpha = 0.125f;

    public Text? num;
    public Text? clubName;
    public Text? matchesPlayed;
    public Text? wins;
    public Text? draws;
    public Text? loses;
    public Text? goalsForward;
    public Text? goalsAgainst;
    public Text? goalDiff;
    public Text? points;
    public Image? bg;
    public Image? logo;
    public Image? qualifierIcon;

    public void Setup(int iNum, SeasonProgressTeam team, TeamDefinition teamData, bool myTeam, bool groupPhaseIsDone, bool shortName)
    {
        _ = groupPhaseIsDone;
        // The user's row takes the season colour; other rows spread the club label's own colour to
        // all their labels, or white if there is no such label.
        var k = myTeam ? Core.SeasonColor : clubName ? clubName!.Color : Color.White;
        if (bg)
        {
            // The user's row replaces the whole colour, while other rows change only alpha: place
            // 1 gets 0.25, place 2 gets 0.125.
            bg!.Color = myTeam ? MyRowColor : bg.Color.WithAlpha(iNum % 2 == 1 ? OddRowAlpha : EvenRowAlpha);
        }

        SetText(num, Number(iNum), k);
        if (logo)
        {
            logo!.Sprite = teamData.Flag;
        }

        SetText(clubName, (shortName ? teamData.ShortName : teamData.Name).ToUpper(CultureInfo.CurrentCulture), k);
        SetText(matchesPlayed, Number(team.NumMatches), k);
        if (wins)
        {
            SetText(wins, Number(team.NumWins), k);
            SetText(loses, Number(team.NumLoses), k);
            SetText(draws, Number(team.NumDraws), k);
            SetText(goalsForward, Number(team.GoalsForward), k);
            SetText(goalsAgainst, Number(team.GoalsAgainst), k);
            SetText(goalDiff, GoalDiffText(team.GoalDiff), k);
        }

        SetText(points, Number(team.NumPoints), k);
        if (qualifierIcon)
        {
            // The limit is inclusive: a place equal to the number of qualifiers still shows the
            // icon.
            qualifierIcon!.Enabled = iNum <= Core.TournamentNumPlayoffQualifiers;
        }
    }

    /// <summary>"+3" above zero, "-2" below, "0" level.</summary>
    public static string GoalDiffText(int diff) =>
        diff > 0 ? string.Format(CultureInfo.InvariantCulture, "+{0}", diff) : Number(diff);

    /// <summary>
    /// Invariant culture keeps the digits and minus sign alike in all languages; GoalDiffText
    /// relies on it for "-2" and "0".
    /// </summary>
    internal static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static void SetText(Text? t, string value, Color color)
    {
        if (t)
        {
            t!.Value = value;
            t.Color = color;
        }
    }
}
