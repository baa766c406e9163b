/*
 * Runs a small pitch of teams and dots. Start numbers and links them, then hands the ball to the
 * first team's first player. Each Update measures the distance of every ordered pair and then
 * ticks the teams, whose players read those distances through Info. Teams learn who has the ball
 * from the static OwnerChanged event, which they follow between OnEnable and OnDisable.
 */
using Kelvanor.Engine;

/// <summary>A bare test pitch for trying team-play ideas with dots instead of footballers.</summary>
public class AiTest : Behaviour
{
    public AiTestBall? ball;
    public AiTestTeam[]? teams;
    public Dictionary<int, PlayerInfo> playerInfo = new();
    public int numTotalPlayers;

    /// <summary>Every team's players in order.</summary>
    public IEnumerable<AiTestPlayer> AllPlayers
    {
        get
        {
            foreach (var team in teams ?? Array.Empty<AiTestTeam>())
            {
                foreach (var p in team.players ?? Array.Empty<AiTestPlayer>())
                {
                    yield return p;
                }
            }
        }
    }

    /// <summary>What this pitch keeps about one ordered pair of dots, or null before the first frame.</summary>
    public PlayerInfo? Info(AiTestPlayer me, AiTestPlayer him) => playerInfo.GetValueOrDefault(Key(me, him));

    protected override void OnEnable()
    {
        foreach (var team in teams ?? Array.Empty<AiTestTeam>())
        {
            AiTestBall.OwnerChanged += team.BallOwnerChanged;
        }
    }

    protected override void OnDisable()
    {
        foreach (var team in teams ?? Array.Empty<AiTestTeam>())
        {
            AiTestBall.OwnerChanged -= team.BallOwnerChanged;
        }
    }

    protected override void Start()
    {
        var all = teams ?? Array.Empty<AiTestTeam>();
        // Takes every team to be as large as the first: two teams of 3 give 6, the multiplier used
        // in Key.
        numTotalPlayers = all.Length == 0 ? 0 : all.Length * (all[0].players?.Length ?? 0);
        playerInfo = new Dictionary<int, PlayerInfo>(numTotalPlayers * Math.Max(0, numTotalPlayers - 1));
        int nextId = 1;
        for (int i = 0; i < all.Length; i++)
        {
            var team = all[i];
            team.id = i + 1;
            team.game = this;
            // Searches from the end for a team other than this one: with two teams each gets the
            // other, with three the first two get the third and the third gets the second.
            for (int j = all.Length - 1; j >= 0; j--)
            {
                if (j != i)
                {
                    team.otherTeam = all[j];
                    break;
                }
            }

            foreach (var p in team.players ?? Array.Empty<AiTestPlayer>())
            {
                p.id = nextId++;
                p.game = this;
                p.parentTeam = team;
                p.Setup();
            }
        }

        // Comes after the loop because the teams answer the ball's event by comparing parentTeam,
        // which the loop sets.
        if (ball && all.Length > 0 && all[0].players is { Length: > 0 } first)
        {
            ball!.GiveTo(first[0]);
        }
    }

    protected override void Update()
    {
        foreach (var me in AllPlayers)
        {
            foreach (var him in AllPlayers)
            {
                if (me == him)
                {
                    continue;
                }

                int key = Key(me, him);
                if (!playerInfo.TryGetValue(key, out var info))
                {
                    info = new PlayerInfo();
                    playerInfo[key] = info;
                }

                info.distance = System.Numerics.Vector3.Distance(me.Transform.Position, him.Transform.Position);
            }
        }

        // Ticks only after all pairs are measured, so a later team still decides on distances
        // taken before an earlier one moved.
        foreach (var team in teams ?? Array.Empty<AiTestTeam>())
        {
            team.Tick();
        }
    }

    /// <summary>
    /// Depends on the order of the pair: with 6 players, ids 1 and 2 give 1 + 2 * 6 = 13, while 2
    /// and 1 give 2 + 1 * 6 = 8.
    /// </summary>
    private int Key(AiTestPlayer me, AiTestPlayer him) => me.id + (him.id * numTotalPlayers);
}
