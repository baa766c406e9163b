/// <summary>One knock-out tie: its stage, its two teams (or the group places they come from), and one or two legs.</summary>
public sealed class TournamentProgressMatch : IScheduledGame
{
    internal const int FinalStage = 3;

    internal static readonly RecordShape<TournamentProgressMatch> Shape = new(
        nameof(TournamentProgressMatch),
        () => new TournamentProgressMatch(0, 0, 0, false),
        new SaveMember<TournamentProgressMatch>[]
        {
            new("stage", Int32Shape.Instance, m => m.stage, (m, v) => m.stage = (int)v!),
            new("firstTeamGroupNum", Int32Shape.Instance, m => m.firstTeamGroupNum, (m, v) => m.firstTeamGroupNum = (int)v!),
            new("firstTeamGroupPos", Int32Shape.Instance, m => m.firstTeamGroupPos, (m, v) => m.firstTeamGroupPos = (int)v!),
            new("secondTeamGroupNum", Int32Shape.Instance, m => m.secondTeamGroupNum, (m, v) => m.secondTeamGroupNum = (int)v!),
            new("secondTeamGroupPos", Int32Shape.Instance, m => m.secondTeamGroupPos, (m, v) => m.secondTeamGroupPos = (int)v!),
            new("firstTeamID", Int32Shape.Instance, m => m.firstTeamID, (m, v) => m.firstTeamID = (int)v!),
            new("secondTeamID", Int32Shape.Instance, m => m.secondTeamID, (m, v) => m.secondTeamID = (int)v!),
            new("winnerID", Int32Shape.Instance, m => m.winnerID, (m, v) => m.winnerID = (int)v!),
            new("firstGame", TournamentProgressMatchResult.Shape, m => m.firstGame, (m, v) => m.firstGame = (TournamentProgressMatchResult?)v),
            new("secondGame", TournamentProgressMatchResult.Shape, m => m.secondGame, (m, v) => m.secondGame = (TournamentProgressMatchResult?)v),
            new("hasTwoMatches", BoolShape.Instance, m => m.hasTwoMatches, (m, v) => m.hasTwoMatches = (bool)v!),
        },
        m => m.stage is >= 0 and <= FinalStage);

    private int stage;
    private int firstTeamGroupNum;
    private int firstTeamGroupPos;
    private int secondTeamGroupNum;
    private int secondTeamGroupPos;
    private int firstTeamID;
    private int secondTeamID;
    private int winnerID;
    private TournamentProgressMatchResult? firstGame;
    private TournamentProgressMatchResult? secondGame;
    private bool hasTwoMatches;

    public TournamentProgressMatch(int stage, int firstTeam, int secondTeam, bool hasTwoMatches)
    {
        this.stage = stage;
        firstTeamID = firstTeam;
        secondTeamID = secondTeam;
        this.hasTwoMatches = hasTwoMatches;
    }

    public int Round => stage;

    public int HomeTeamId => firstTeamID;

    public int AwayTeamId => secondTeamID;

    public TournamentProgressMatchResult? FirstGame => firstGame;

    public TournamentProgressMatchResult? SecondGame => secondGame;

    public bool HasTwoMatches => hasTwoMatches;

    /// <summary>The tie is over: its first leg is in and it is a single match or its second leg is in too.</summary>
    public bool WasPlayed => firstGame is not null && (!hasTwoMatches || secondGame is not null);

    public int FirstTeamGroupNum => firstTeamGroupNum;

    public int FirstTeamGroupPos => firstTeamGroupPos;

    public int SecondTeamGroupNum => secondTeamGroupNum;

    public int SecondTeamGroupPos => secondTeamGroupPos;

    /// <summary>The label shown while the first team is still open, as in A1.</summary>
    public string FirstTeamPlaceholderName => Placeholder(firstTeamGroupNum, firstTeamGroupPos);

    public string SecondTeamPlaceholderName => Placeholder(secondTeamGroupNum, secondTeamGroupPos);

    private static string Placeholder(int group, int pos) => string.Format("{0}{1}", (char)('A' + group - 1), pos);

    /// <summary>The decided winner (cached once known); 0 while undecided.</summary>
    public int WinnerID
    {
        get
        {
            if (winnerID == 0)
            {
                winnerID = GetWinner();
            }

            return winnerID;
        }
    }

    public void SetFirstTeam(int id) => firstTeamID = id;

    public void SetSecondTeam(int id) => secondTeamID = id;

    public void SetWinner(int w) => winnerID = w;

    public void SetFirstTeamGroup(int groupNum, int groupPos)
    {
        firstTeamGroupNum = groupNum;
        firstTeamGroupPos = groupPos;
    }

    public void SetSecondTeamGroup(int groupNum, int groupPos)
    {
        secondTeamGroupNum = groupNum;
        secondTeamGroupPos = groupPos;
    }

    /// <summary>Stores the next leg (first team's goals first); a tie that is over ignores it.</summary>
    public void AddResult(int home, int away, int forcedWinner)
    {
        if (firstGame is null)
        {
            firstGame = new TournamentProgressMatchResult(home, away, forcedWinner);
        }
        else if (hasTwoMatches && secondGame is null)
        {
            secondGame = new TournamentProgressMatchResult(home, away, forcedWinner);
        }
    }

    /// <summary>
    /// The winner by the results: a shoot-out flag on the second leg decides a two-legged tie, else the
    /// goals of both legs (no away-goals rule); a single match is decided by its goals. 0 when level or incomplete.
    /// </summary>
    public int GetWinner()
    {
        int first, second;
        if (hasTwoMatches)
        {
            if (firstGame is null || secondGame is null)
            {
                return 0;
            }

            if (secondGame.Winner == 1)
            {
                return firstTeamID;
            }

            if (secondGame.Winner == 2)
            {
                return secondTeamID;
            }

            first = firstGame.HomeGoals + secondGame.HomeGoals;
            second = firstGame.AwayGoals + secondGame.AwayGoals;
        }
        else
        {
            if (firstGame is null)
            {
                return 0;
            }

            first = firstGame.HomeGoals;
            second = firstGame.AwayGoals;
        }

        return first > second ? firstTeamID : second > first ? secondTeamID : 0;
    }

    public bool HasTeam(int teamId) => firstTeamID == teamId || secondTeamID == teamId;
}
