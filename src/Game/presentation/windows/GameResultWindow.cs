using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The half-time and full-time window: teams, score, four statistic bars, the XP bar and continue.</summary>
public class GameResultWindow : GameWindow, IAnimationEventReceiver
{
    public const string ScoreFormat = "{0}-{1}";
    public const string ScoreFormatPenalty = "{0}-{1}p";
    public const string OriginalScoreFormat = "({0} - {1})";
    public const float maxVisualWidth = 350f;
    public const float maxVisualHeight = 38f;

    internal static readonly int _showHash = Animator.StringToHash("show");
    internal static readonly int _hideHash = Animator.StringToHash("hide");

    public global::Game? game;
    public GameStats? gameStats;
    public Text? header;
    public Team? homeTeam;
    public Team? awayTeam;
    public Text? scoreValue;
    public Text? penaltyScoreValue;
    public Text[] attempts = new Text[2];
    public Text[] onTarget = new Text[2];
    public Text[] possession = new Text[2];
    public Text[] passes = new Text[2];
    public RectTransform[] attemptsImage = new RectTransform[2];
    public RectTransform[] onTargetImage = new RectTransform[2];
    public RectTransform[] possessionImage = new RectTransform[2];
    public RectTransform[] passesImage = new RectTransform[2];
    public RectTransform? continueButtonTr;
    public XpBar? xpBar;

    internal bool _isFullTime;
    internal bool _isShootout;
    internal bool _continueClicked;
    internal int _animXpTo;
    internal Animator? animator;

    public void SetHalfTime() => throw new NotImplementedException();

    public void SetFullTime(bool penaltyShootout) => throw new NotImplementedException();

    public void ResetValues() => _continueClicked = false;

    public void SetTeams(TeamDefinition home, TeamDefinition away) => throw new NotImplementedException();

    public void SetScore(int home, int away, int originalHome, int originalAway, bool wasPenaltyShootout, bool wasPratcise) => throw new NotImplementedException();

    public void SetValues(int xpFrom, int xpTo) => throw new NotImplementedException();

    public override void Show() => throw new NotImplementedException();

    public void ContinueClicked() => throw new NotImplementedException();

    /// <summary>Clip event at the end of the hide animation: decides what comes next.</summary>
    public void HideEvent() => throw new NotImplementedException();

    /// <summary>Clip event: the XP bar starts filling.</summary>
    public void EventXpBar() => throw new NotImplementedException();

    public void ResultWindowShown()
    {
    }

    public bool OnAnimationEvent(Animator animator, in AnimationEvent animationEvent) => throw new NotImplementedException();

    protected override void Awake() => throw new NotImplementedException();
}
