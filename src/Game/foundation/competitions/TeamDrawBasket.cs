using Kelvanor.Engine;

/// <summary>
/// The pots of a seeded draw for the group-stage cup and a ready-made order of teams. The draw keeps
/// teams of one nationality apart in a group while the pot offers another team.
/// </summary>
public sealed class TeamDrawBasket : ScriptableAsset
{
    public TeamDrawBasketGroup[] groups = Array.Empty<TeamDrawBasketGroup>();
    public int[] defaultDraw = Array.Empty<int>();

    /// <summary>
    /// Draws one team of each of the first <paramref name="numTeams"/> pots into each of
    /// <paramref name="numGroups"/> groups and yields them in dealing order (pot by pot, group by
    /// group), so that dealing them in turn gives every group exactly its drawn teams.
    /// </summary>
    public IEnumerable<int> DrawTeams(int numGroups, int numTeams)
    {
        numGroups = Math.Max(0, numGroups);
        numTeams = Math.Max(0, Math.Min(numTeams, groups.Length));
        var drawn = new int[numGroups, numTeams];
        var taken = new HashSet<int>();
        for (int g = 0; g < numGroups; g++)
        {
            var nationalities = new HashSet<int>();
            for (int k = 0; k < numTeams; k++)
            {
                var pot = groups[k];
                var work = new int[Math.Max(numGroups, pot.Size)];
                pot.Teams(ref work);
                Array.Resize(ref work, Math.Min(work.Length, pot.Size));
                Utils.Reshuffle(work);
                int pick = 0;
                foreach (int id in work)
                {
                    if (!taken.Contains(id) && !nationalities.Contains(NationalityOf(id)))
                    {
                        pick = id;
                        break;
                    }
                }

                if (pick == 0)
                {
                    // Every team left shares a nationality with the group: take the first one left.
                    pick = work.FirstOrDefault(id => !taken.Contains(id));
                }

                drawn[g, k] = pick;
                taken.Add(pick);
                nationalities.Add(NationalityOf(pick));
            }
        }

        for (int i = 0; i < numTeams; i++)
        {
            for (int g = 0; g < numGroups; g++)
            {
                yield return drawn[g, i];
            }
        }
    }

    private static int NationalityOf(int teamId) => Database.Teams.GetTeamById(teamId)?.Nationality ?? 0;

    public IEnumerable<int> DefaultDraw()
    {
        foreach (int id in defaultDraw)
        {
            if (id > 0)
            {
                yield return id;
            }
        }
    }
}
