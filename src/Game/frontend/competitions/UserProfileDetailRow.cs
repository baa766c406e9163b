/*
 * Fills one row of the squad lists and answers the numbers the list is sorted by.
 * UserProfileDetail calls Setup once after creating the row, and SetGradient again whenever
 * sorting moves it. The statistics found in Setup are kept in playerStats, which the three getters
 * read; without them they give 0.
 */
using System.Globalization;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>One player of the squad lists: shirt, number, name, role and statistics.</summary>
public class UserProfileDetailRow : UIBehaviour
{
    public const string NoSurname = "Surname";

    public Image? bg;
    public Image? dress;
    public Image? nationality;
    public Text? num;
    public Text? playerName;
    public Text? position;
    public Text? matchesPlayed;
    public Text? goals;
    public Text? assists;
    public Text? points;
    internal PlayerStats? playerStats;
    public Color goalkeeperColor = new(208f / 255f, 1f, 0f, 1f);

    /// <summary>
    /// The same sum as the points text in Setup; change both together, or the list will sort by a
    /// number it does not show.
    /// </summary>
    public int GetPoints() => GetGoals() + GetAssists();

    public int GetGoals() => playerStats?.Goals ?? 0;

    public int GetAssists() => playerStats?.Assists ?? 0;

    /// <summary>
    /// Index 0 is the goalkeeper and gets the special shirt, the rule FillSquad uses for the
    /// formation. A null nat or pos leaves that part of the prefab as it is.
    /// </summary>
    public void Setup(int iNum, TeamDefinition teamData, TeamPlayerDefinition playerData, NationalityDefinition? nat, FormationPosition? pos, TeamStats? ts)
    {
        SetGradient(iNum);
        var shirt = iNum == 0 ? goalkeeperColor : teamData.FlagColor.WithAlpha(1f);
        CompetitionDialogs.SetColor(dress, shirt);
        CompetitionDialogs.SetColor(num, NumberColor(shirt));
        CompetitionDialogs.SetText(num, playerData.JerseyNumber.ToString(CultureInfo.InvariantCulture));
        CompetitionDialogs.SetText(playerName, DisplayName(playerData.FirstName, playerData.LastName));
        if (nat is not null && nationality)
        {
            nationality!.Sprite = nat.Flag;
        }

        if (pos is not null)
        {
            CompetitionDialogs.SetText(position, pos.role.ToString());
        }

        // Without team statistics the four number texts keep the prefab's content.
        if (ts is null)
        {
            return;
        }

        playerStats = ts.GetStatsForPlayer(playerData.PlayerId);
        if (playerStats is { } s)
        {
            CompetitionDialogs.SetText(matchesPlayed, Number(s.MatchesPlayed));
            CompetitionDialogs.SetText(goals, Number(s.Goals));
            CompetitionDialogs.SetText(assists, Number(s.Assists));
            CompetitionDialogs.SetText(points, Number(s.Goals + s.Assists));
        }
    }

    /// <summary>"First LAST", or "LAST" alone without a first name; a missing surname reads "Surname".</summary>
    public static string DisplayName(string? first, string? last)
    {
        // The placeholder is not put in capitals: "Jo" without a surname gives "Jo Surname", while
        // "Berg" alone gives "BERG". Capitals follow the current culture.
        string surname = string.IsNullOrEmpty(last) ? NoSurname : last.ToUpper(CultureInfo.CurrentCulture);
        if (string.IsNullOrEmpty(first))
        {
            return string.IsNullOrEmpty(last) ? NoSurname : surname;
        }

        return string.Format(CultureInfo.InvariantCulture, "{0} {1}", first, surname);
    }

    /// <summary>Black on a light shirt, white on a dark one (BT.601 luma).</summary>
    public static Color NumberColor(Color shirt) =>
        0.299f * shirt.R + 0.587f * shirt.G + 0.114f * shirt.B >= 0.5f ? Color.Black : Color.White;

    /// <summary>
    /// Replaces only the alpha of the background. Counting starts at 0, so the first row takes the
    /// even value.
    /// </summary>
    public void SetGradient(int iNum)
    {
        if (bg)
        {
            bg!.Color = bg.Color.WithAlpha(iNum % 2 == 1 ? SeasonTableRow.OddRowAlpha : SeasonTableRow.EvenRowAlpha);
        }
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
