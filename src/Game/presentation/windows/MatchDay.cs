/*
 * Presents both line-ups in an animated intro that can be tapped through. Start hands this window
 * to Game for setup, and SetTeams writes names, ratings and roster rows, the players coming from
 * the database. ShowWindow marks the window as shown and fires the start trigger; after that taps
 * and IncStage clip events both raise tapCount. HideWindow clears the mark, after which Tap just
 * returns true and PreviewFinished no longer reaches Game.
 */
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
    /// <summary>
    /// Stages passed so far. It starts at -1 so that taps are refused until the first IncStage
    /// event brings it to 0.
    /// </summary>
    public int tapCount = -1;

    internal bool _isShown;

    /// <summary>Rows of the roster step down by this many canvas units.</summary>
    public const float RowStep = 60f;

    public void SetTeams(TeamDefinition home, TeamDefinition away)
    {
        SetSide(homeTeam, homeStats, home);
        SetFormation(home, homeFormationDresses, homeFormationNumber, homeFormationName, homePlayers, true, false);
        SetSide(awayTeam, awayStats, away);
        // Equal jersey types switch the away side from its AlternateColor to its FlagColor; the
        // home side wears its FlagColor in both cases.
        bool alternate = home.HomeJersey.Type == away.AwayJersey.Type;
        SetFormation(away, awayFormationDresses, awayFormationNumber, awayFormationName, awayPlayers, false, alternate);
    }

    private static void SetSide(Team? widget, TeamStat[] stats, TeamDefinition def)
    {
        widget?.SetLogo(def.Flag);
        widget?.SetLogo2(def.Flag);
        widget?.SetName(def.Name);
        int[] values = { def.Stats.Attack, def.Stats.Midfield, def.Stats.Defense };
        // Runs to the shorter of the two arrays, so the widgets must be wired in the order attack,
        // midfield, defence.
        for (int i = 0; i < values.Length && i < stats.Length; i++)
        {
            stats[i]?.SetValue(values[i]);
        }
    }

    /// <summary>Black numbers on a light dress, white on a dark one.</summary>
    public static Color NumberColor(Color dress) =>
        0.299f * dress.R + 0.587f * dress.G + 0.114f * dress.B >= 0.5f ? new Color(0f, 0f, 0f, 1f) : new Color(1f, 1f, 1f, 1f);

    public void SetFormation(TeamDefinition team, Image[]? dresses, Text[]? numbers, Text[]? names, Transform? playersParent, bool isHome, bool alternateJersey)
    {
        if (playersParent is not null && playersParent)
        {
            // Rows of an earlier call go now, so the new ones are the only children.
            for (int i = playersParent.ChildCount - 1; i >= 0; i--)
            {
                // Walking down from the last index keeps the remaining indexes valid as children
                // are detached.
                var child = playersParent.GetChild(i);
                child.SetParent(null, false);
                Destroy(child.GameObject);
            }
        }

        int pos = 0;
        // The dresses set the limit for everything below: with 11 of them a squad of 18 stops
        // after 11 players, and with none not even the roster rows are built.
        int slots = dresses?.Length ?? 0;
        foreach (var entry in Database.Players.GetPlayersByTeamId(team.id))
        {
            if (pos >= slots)
            {
                break;
            }

            // The first player returned gets the goalkeeper's colour, so the order of the database
            // list matters. The opaque alpha applies to the team colours only.
            var dress = pos == 0 ? goalkeeperColor
                : (isHome || alternateJersey ? team.FlagColor : team.AlternateColor) with { A = 1f };
            if (dresses![pos] is { } d && d)
            {
                d.Color = dress;
            }

            if (numbers is not null && pos < numbers.Length && numbers[pos] is { } n && n)
            {
                // Follows the dress chosen above: the default goalkeeper colour has a brightness
                // of about 0.83, over the 0.5 limit, so its number is black.
                n.Color = NumberColor(dress);
                n.Value = entry.JerseyNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            if (names is not null && pos < names.Length && names[pos] is { } nm && nm)
            {
                nm.Value = entry.LastName;
            }

            if (playerPrefab is not null && playersParent is not null && playersParent)
            {
                var row = Instantiate(playerPrefab, playersParent, false);
                row.Transform.LocalScale = System.Numerics.Vector3.One;
                if (row.Transform is RectTransform rt)
                {
                    // The first row sits at 0 and the fourth, at pos 3, at -180.
                    rt.AnchoredPosition = new System.Numerics.Vector2(0f, -RowStep * pos);
                }

                row.SetPlayer(pos, entry);
            }

            pos++;
        }
    }

    public void ShowWindow()
    {
        if (_isShown)
        {
            return;
        }

        _isShown = true;
        ResetValues();
        Show();
        animator?.SetTrigger(_startHash);
    }

    public void HideWindow()
    {
        if (!_isShown)
        {
            return;
        }

        _isShown = false;
        Hide();
    }

    /// <summary>
    /// Tells the caller whether the preview is over: true when the window is not shown, false
    /// before the first stage, and otherwise true once tapCount reaches tapsToEnd. From 0 with a
    /// limit of 5 that is the fifth tap, or an earlier one if IncStage events arrive in between.
    /// </summary>
    public bool Tap()
    {
        if (!_isShown)
        {
            return true;
        }

        if (tapCount < 0)
        {
            return false;
        }

        animator?.ResetTrigger(_tapHash);
        animator?.SetTrigger(_tapHash);
        tapCount += 1;
        return tapCount >= tapsToEnd;
    }

    /// <summary>Clip event: one more stage of the intro is shown.</summary>
    public void IncStage() => tapCount += 1;

    /// <summary>Clip event at the end of the intro.</summary>
    public void PreviewFinished()
    {
        // An event that arrives after HideWindow is ignored, so a clip still running cannot report
        // a finished preview.
        if (_isShown && _g is { } g && g)
        {
            g.MatchPreviewFinished();
        }
    }

    /// <summary>
    /// Drops triggers that are still pending, so one left from before cannot fire in the new
    /// showing.
    /// </summary>
    public void ResetValues()
    {
        animator?.ResetTrigger(_tapHash);
        animator?.ResetTrigger(_startHash);
    }

    public bool OnAnimationEvent(Animator animator, in AnimationEvent animationEvent)
    {
        switch (animationEvent.Name)
        {
            case nameof(IncStage):
                IncStage();
                return true;
            case nameof(PreviewFinished):
                PreviewFinished();
                return true;
            default:
                return false;
        }
    }

    protected override void Awake()
    {
        // Fetched before ResetValues, which would otherwise find no animator and skip its work.
        animator = GetComponent<Animator>();
        ResetValues();
    }

    protected override void Start()
    {
        _g = global::Game.Instance;
        if (_g is { } g && g)
        {
            g.SetupMatchDay(this);
        }
    }
}
