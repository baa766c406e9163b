using Kelvanor.Engine;

/// <summary>A bare test pitch for trying team-play ideas with dots instead of footballers.</summary>
public class AiTest : Behaviour
{
    public AiTestBall? ball;
    public AiTestTeam[]? teams;
    public Dictionary<int, PlayerInfo> playerInfo = new();
    public int numTotalPlayers;

    /// <summary>Every team's players in order.</summary>
    public IEnumerable<AiTestPlayer> AllPlayers => throw new NotImplementedException();

    protected override void OnEnable() => throw new NotImplementedException();

    protected override void OnDisable() => throw new NotImplementedException();

    protected override void Start() => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();
}
