using System.Text;

/// <summary>The groups of the group-stage cup: teams are dealt to them in turn, and their fixtures run in one global order.</summary>
public sealed class SeasonProgressGroups
{
    internal static readonly RecordShape<SeasonProgressGroups> Shape = new(
        nameof(SeasonProgressGroups),
        () => new SeasonProgressGroups(0, 0, 0),
        new SaveMember<SeasonProgressGroups>[]
        {
            new("groups", new ArrayShape<SeasonProgressGroup>(SeasonProgressGroup.Shape, allowNulls: false), g => g.groups, (g, v) => g.groups = (SeasonProgressGroup[]?)v!),
            new("myTeam", Int32Shape.Instance, g => g.myTeam, (g, v) => g.myTeam = (int)v!),
            new("_counter", Int32Shape.Instance, g => g._counter, (g, v) => g._counter = (int)v!),
        },
        g => g.groups is not null && g._counter >= 0 && (g._counter < g.groups.Length || g._counter == 0));

    private SeasonProgressGroup[] groups;
    private int myTeam;
    private int _counter;

    public SeasonProgressGroups(int numGroups, int numTeamsPerGroup, int myTeam)
    {
        groups = new SeasonProgressGroup[Math.Max(0, numGroups)];
        for (int i = 0; i < groups.Length; i++)
        {
            groups[i] = new SeasonProgressGroup(i + 1, numTeamsPerGroup);
        }

        this.myTeam = myTeam;
    }

    public int Size => groups.Length;

    public int NumQualifiers => groups.Length * Core.TournamentNumPlayoffQualifiers;

    public IEnumerable<SeasonProgressGroup> Groups
    {
        get
        {
            foreach (var g in groups)
            {
                yield return g;
            }
        }
    }

    public SeasonProgressGroup? GetGroupByNum(int num) => groups.FirstOrDefault(g => g.GroupNum == num);

    public SeasonProgressGroup? MyGroup(int team) => groups.FirstOrDefault(g => g.IsMyGroup(team));

    /// <summary>The scheduler of the first group that has teams.</summary>
    public SeasonScheduler? Scheduler => groups.FirstOrDefault(g => !g.Scheduler.IsEmpty)?.Scheduler;

    /// <summary>Deals a team to the next group in turn; false when that group is full.</summary>
    public bool AddTeam(int id)
    {
        if (groups.Length == 0 || groups[_counter].IsFull)
        {
            return false;
        }

        groups[_counter].AddTeam(id);
        _counter = (_counter + 1) % groups.Length;
        return true;
    }

    public void Update()
    {
        foreach (var g in groups)
        {
            g.UpdateGroup(myTeam);
        }
    }

    public bool IsFinished => groups.All(g => g.AllMatchesFinished);

    public void Sort()
    {
        foreach (var g in groups)
        {
            g.Sort();
        }
    }

    /// <summary>Simulates a fixture in the group its number names; false without such a group.</summary>
    public bool AutoPlayGame(SeasonScheduleGame game)
    {
        if (game.Group <= 0 || GetGroupByNum(game.Group) is not { } group)
        {
            return false;
        }

        group.AutoPlayGame(game);
        return true;
    }

    /// <summary>
    /// The fixtures after the user's match of <paramref name="fromRound"/> and before his match of
    /// <paramref name="toRound"/> (to the last round when it is 0), round by round, group by group,
    /// pairing by pairing; byes are left out and every fixture carries its group's number.
    /// </summary>
    public IEnumerable<SeasonScheduleGame> GetAllGamesUntil(int fromRound, int toRound, int myTeam)
    {
        var my = MyGroup(myTeam);
        if (my is null)
        {
            yield break;
        }

        int myNum = my.GroupNum;
        int last = (my.NumTeams - 1) * Core.TournamentNumMutualMatches;
        if (toRound > 0)
        {
            last = Math.Min(last, toRound);
        }

        for (int r = Math.Max(fromRound, 1); r <= last; r++)
        {
            foreach (var group in groups)
            {
                if (r == fromRound && group.GroupNum < myNum)
                {
                    continue;
                }

                if (r == toRound && group.GroupNum > myNum)
                {
                    yield break;
                }

                bool mine = ReferenceEquals(group, my);
                bool skipping = mine && r == fromRound;
                foreach (var g in group.Scheduler.GetGamesPerRound(r))
                {
                    bool users = mine && g.HasTeam(myTeam);
                    if (users && r == toRound)
                    {
                        yield break;
                    }

                    if (skipping)
                    {
                        skipping = !users;
                        continue;
                    }

                    if (g.HomeTeamId > 0 && g.AwayTeamId > 0)
                    {
                        g.SetGroup(group.GroupNum);
                        yield return g;
                    }
                }
            }
        }
    }

    public override string ToString()
    {
        var sb = new StringBuilder();
        for (int i = 0; i < groups.Length; i++)
        {
            sb.Append("Group ").Append(i + 1).Append('\n').Append(groups[i]);
        }

        return sb.ToString();
    }
}
