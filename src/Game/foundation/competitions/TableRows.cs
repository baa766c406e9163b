/// <summary>What league and group tables do alike with their rows.</summary>
internal static class TableRows
{
    public static IEnumerable<SeasonProgressTeam> NonNull(SeasonProgressTeam?[]? rows)
    {
        if (rows is null)
        {
            yield break;
        }

        foreach (var r in rows)
        {
            if (r is not null)
            {
                yield return r;
            }
        }
    }

    public static SeasonProgressTeam? ById(SeasonProgressTeam?[]? rows, int id)
    {
        foreach (var r in NonNull(rows))
        {
            if (r.ClubId == id)
            {
                return r;
            }
        }

        return null;
    }

    /// <summary>1-based position of the club's row; 0 when it has none.</summary>
    public static int Position(SeasonProgressTeam?[]? rows, int id)
    {
        if (rows is null)
        {
            return 0;
        }

        for (int i = 0; i < rows.Length; i++)
        {
            if (rows[i] is { } r && r.ClubId == id)
            {
                return i + 1;
            }
        }

        return 0;
    }

    /// <summary>Applies a played fixture to both rows; false, with nothing changed, when a side has no row.</summary>
    public static bool Apply(SeasonProgressTeam?[]? rows, SeasonScheduleGame game, bool sort)
    {
        var home = ById(rows, game.HomeTeamId);
        var away = ById(rows, game.AwayTeamId);
        if (home is null || away is null)
        {
            return false;
        }

        home.ApplyGame(game);
        away.ApplyGame(game);

        if (sort)
        {
            Sort(rows);
        }

        return true;
    }

    public static void Sort(SeasonProgressTeam?[]? rows)
    {
        if (rows is not null)
        {
            Array.Sort(rows, SeasonProgress.TableOrder);
        }
    }
}
