using System.Globalization;

/// <summary>
/// Table order: the bye last, then points, matches played, goal difference and goals scored; clubs
/// that have not played at all go alphabetically by name in the current language.
/// </summary>
public class SeasonProgressComparer : IComparer<SeasonProgressTeam?>
{
    public virtual int Compare(SeasonProgressTeam? x, SeasonProgressTeam? y)
    {
        // Empty slots and the bye sink to the bottom; two of them are level, so sorting stays consistent.
        bool xLast = x is null || x.ClubId == 0;
        bool yLast = y is null || y.ClubId == 0;
        if (xLast || yLast)
        {
            return xLast == yLast ? 0 : xLast ? 1 : -1;
        }

        int c = y!.NumPoints.CompareTo(x!.NumPoints);
        if (c != 0)
        {
            return c;
        }

        c = y.NumMatches.CompareTo(x.NumMatches);
        if (c != 0)
        {
            return c;
        }

        c = y.GoalDiff.CompareTo(x.GoalDiff);
        if (c != 0)
        {
            return c;
        }

        c = y.GoalsForward.CompareTo(x.GoalsForward);
        if (c != 0)
        {
            return c;
        }

        if (x.NumMatches > 0)
        {
            return 0;
        }

        return string.Compare(NameOf(x.ClubId), NameOf(y.ClubId), CultureInfo.CurrentCulture, CompareOptions.None);
    }

    private static string NameOf(int clubId) => Database.Teams.GetTeamById(clubId)?.Name ?? "";
}
