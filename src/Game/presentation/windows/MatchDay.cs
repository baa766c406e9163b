using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The match-day line-up: both teams, their ratings and elevens, tapped through before the kick-off.</summary>
public class MatchDay : GameWindow, IAnimationEventReceiver
{
    internal static readonly int _tapHash = Animator.StringToHash("tap");
    internal static readonly int _startHash = Animator.StringToHash("start");

    public int tapsToEnd = 5;
    public Team? homeTeam;
    public Team? awayTeam;
    public TeamStat[] homeStats = new TeamStat[3];
    public TeamStat[] awayStats = new TeamStat[3];
    public Image[]? homeFormationDresses;
    public Image[]? awayFormationDresses;
    public Text[]? homeFormationNumber;
    public Text[]? awayFormationNumber;
    public Text[]? homeFormationName;
    public Text[]? awayFormationName;
    public Transform? homePlayers;
    public Transform? awayPlayers;
    public MatchDayPlayer? playerPrefab;

    internal global::Game? _g;
    internal Animator? animator;

    public Color goalkeeperColor = new(0.8156863f, 1f, 0f, 1f);
    public int tapCount = -1;

    internal bool _isShown;

    public void SetTeams(TeamDefinition home, TeamDefinition away) => throw new NotImplementedException();

    public void SetFormation(TeamDefinition team, Image[]? dresses, Text[]? numbers, Text[]? names, Transform? playersParent, bool isHome, bool alternateJersey) => throw new NotImplementedException();

    public void ShowWindow() => throw new NotImplementedException();

    public void HideWindow() => throw new NotImplementedException();

    public bool Tap() => throw new NotImplementedException();

    /// <summary>Clip event: one more stage of the intro is shown.</summary>
    public void IncStage() => tapCount += 1;

    /// <summary>Clip event at the end of the intro.</summary>
    public void PreviewFinished() => throw new NotImplementedException();

    public void ResetValues() => throw new NotImplementedException();

    public bool OnAnimationEvent(Animator animator, in AnimationEvent animationEvent) => throw new NotImplementedException();

    protected override void Awake() => throw new NotImplementedException();

    protected override void Start() => throw new NotImplementedException();
}
