using Kelvanor.Engine;

/// <summary>
/// The choice made in the menus (mode, teams, round, career node or practice), carried across the
/// scene load into the match or practice scene, and the little the match carries back for the career
/// map. Lives on an object that survives scene loads; the first one made is the one in use.
/// </summary>
public sealed class GameInfo : Behaviour
{
    public const string ObjectName = "__GameInfo";

    private static GameInfo? _instance;

    private GameType gameType = GameType.Unknown;
    private int round;
    private int stage;
    private int homeTeamId = 2;
    private bool homeTeamIsPc = true;
    private int awayTeamId = 32;
    private bool awayTeamIsPc;
    private int pratciseId;
    private int nextNodeId;
    private bool careerAnim;
    private TeamType type = TeamType.Nation;

    /// <summary>The shared record: the one in the loaded scenes, or a new object made for it.</summary>
    public static GameInfo Instance
    {
        get
        {
            if (!_instance)
            {
                _instance = FindObjectOfType<GameInfo>(true);
                if (!_instance)
                {
                    var go = new GameObject(ObjectName);
                    _instance = go.AddComponent<GameInfo>();
                }
            }

            return _instance!;
        }
    }

    protected override void Awake()
    {
        if (!_instance)
        {
            _instance = this;
        }

        DontDestroyOnLoad(GameObject);
    }

    public GameType GameType => gameType;

    public int Round => round;

    public int Stage => stage;

    public int HomeTeamId => homeTeamId;

    /// <summary>The user controls the home side.</summary>
    public bool HomeTeamIsPc => homeTeamIsPc;

    public int AwayTeamId => awayTeamId;

    public bool AwayTeamIsPc => awayTeamIsPc;

    public int PratciseId => pratciseId;

    public TeamType GetTeamType => type;

    public int NextNodeId
    {
        get => nextNodeId;
        set => nextNodeId = value;
    }

    public bool CareerAnim
    {
        get => careerAnim;
        set => careerAnim = value;
    }

    public void ResetGame()
    {
        gameType = GameType.Unknown;
        round = 0;
        stage = 0;
        homeTeamId = 0;
        awayTeamId = 0;
        pratciseId = 0;
        nextNodeId = 0;
        careerAnim = false;
        awayTeamIsPc = false;
        homeTeamIsPc = true;
        type = TeamType.Nation;
    }

    public void SetPratciseGame(int id)
    {
        pratciseId = id;
        nextNodeId = id;
        gameType = GameType.Pratcise;
        careerAnim = false;
    }

    public void SetQuickMatchGame(TeamType isClub)
    {
        gameType = GameType.QuickMatch;
        type = isClub;
    }

    public void SetSeasonGame(int round)
    {
        if (round >= 1)
        {
            gameType = GameType.Season;
            this.round = round;
        }
    }

    public void SetTournamentGame(int stage, int round)
    {
        if (stage >= 0 && round >= 0)
        {
            gameType = GameType.Tournament;
            this.round = round;
            this.stage = stage;
        }
    }

    public void SetHomeTeamId(int id, bool isPc)
    {
        homeTeamId = id;
        homeTeamIsPc = isPc;
    }

    public void SetAwayTeamId(int id, bool isPc)
    {
        awayTeamId = id;
        awayTeamIsPc = isPc;
    }
}
