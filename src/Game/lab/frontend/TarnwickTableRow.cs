/*
 * Fills one table row from a team's standing and its definition. Setup picks one text colour for
 * the whole row, shades the background, then sends the figures through SeasonTableRow's formatting
 * and on to Set, which skips labels that are not there. The standing is not kept, so a changed one
 * needs another call.
 */
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>One row of a group table: place, flag, full club name and the record, the user's row in the season colour.</summary>
public class TarnwickTableRow : UIBehaviour
{
    /// <summary>Background alpha of other rows, alternating.</summary>
    public const float OddRowAlpha = 0.25f;
    public const float EvenRowAlpha = 0.125f;

    public static readonly Color MyRowBackground = new(0f, 0f, 0f, 1f);

    public Image? bg;
    public Image? logo;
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

    public void Setup(int iNum, SeasonProgressTeam team, TeamDefinition teamData, bool myTeam)
    {
        // Rows other than the user's take the club label's present colour and spread it to the
        // figures.
        var k = myTeam ? Core.SeasonColor : clubName ? clubName!.Color : Color.White;
        if (bg)
        {
            // Only the alpha changes on other rows: place 1 gets 0.25, place 2 gets 0.125.
            bg!.Color = myTeam ? MyRowBackground : bg.Color with { A = iNum % 2 != 0 ? OddRowAlpha : EvenRowAlpha };
        }

        Set(num, Number(iNum), k);
        if (logo)
        {
            logo!.Sprite = teamData.Flag;
        }

        Set(clubName, teamData.Name.ToUpperInvariant(), k);
        Set(matchesPlayed, Number(team.NumMatches), k);
        // The wins label stands for all six record columns: without it a row shows just place,
        // club, matches and points.
        if (wins)
        {
            Set(wins, Number(team.NumWins), k);
            Set(loses, Number(team.NumLoses), k);
            Set(draws, Number(team.NumDraws), k);
            Set(goalsForward, Number(team.GoalsForward), k);
            Set(goalsAgainst, Number(team.GoalsAgainst), k);
            Set(goalDiff, SeasonTableRow.GoalDiffText(team.GoalDiff), k);
        }

        Set(points, Number(team.NumPoints), k);
    }

    private static string Number(int n) => SeasonTableRow.Number(n);

    private static void Set(Text? text, string value, Color colour)
    {
        if (text)
        {
            text!.Value = value;
            text.Color = colour;
        }
    }
}
