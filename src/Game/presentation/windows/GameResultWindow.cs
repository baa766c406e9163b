/*
 * Fills the result panel and turns its continue button into the next step of the match. The caller
 * picks the period with SetHalfTime or SetFullTime, supplies teams and score, and calls SetValues,
 * which reads the statistics and prepares the XP bar. SetFullTime belongs before SetValues,
 * because the shoot-out flag decides whether the XP bar appears. From there clip events drive the
 * flow through OnAnimationEvent: EventXpBar starts the fill, and HideEvent asks Game for a
 * shoot-out, a quit or the next half.
 */
using System.Globalization;
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;
using Quorvin.Kelvanor.Translations;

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
    /// <summary>
    /// A shoot-out is still to be played. HideEvent tests this before _isFullTime, so it wins when
    /// both are set.
    /// </summary>
    internal bool _isShootout;
    internal bool _continueClicked;

    /// <summary>The window shows the end of the match rather than half time.</summary>
    public bool IsFullTime => _isFullTime;
    /// <summary>
    /// The XP total the bar will animate to; 0 means there is no award to show, and EventXpBar then
    /// does nothing.
    /// </summary>
    internal int _animXpTo;
    internal Animator? animator;

    /// <summary>The preference that asks the front end for an interstitial.</summary>
    public const string InterstitialKey = "inter";

    /// <summary>The narrowest bar, for a value of 0.</summary>
    public const float MinVisualWidth = 15f;

    /// <summary>How much the bar of the smaller value is darkened, alpha included.</summary>
    public const float DarkerFactor = 0.7f;

    public static readonly Color BarColor = new(0.5137255f, 1f, 0.95686275f, 1f);

    /// <summary>Where continue sits: beside the XP bar in a practice match, centred otherwise.</summary>
    public static readonly Vector3 ContinuePratcise = new(380f, -300f, 0f);
    public static readonly Vector3 ContinueDefault = new(0f, -300f, 0f);

    public void SetHalfTime()
    {
        SetTitle(Loc.Get("game_halftime", "Not Translated"));
        _isFullTime = false;
    }

    /// <summary>The title in the title bar's own style (capitals), as the window was built with.</summary>
    private void SetTitle(string value)
    {
        if (header is not null && header)
        {
            Ui.SetText(header, value, Theme.Title);
        }
    }

    private static void SetText(Text? t, string value)
    {
        if (t is not null && t)
        {
            t.Value = value;
        }
    }

    private static string F(string format, object a, object b) => string.Format(CultureInfo.InvariantCulture, format, a, b);

    /// <summary>
    /// With a shoot-out to come the title already reads full time, but _isFullTime is left as it
    /// was, so continue leads to the penalties. A second call with false, after them, clears
    /// _isShootout and lets continue quit the match.
    /// </summary>
    public void SetFullTime(bool penaltyShootout)
    {
        _isShootout = false;
        SetTitle(Loc.Get("game_fulltime", "Not Translated"));
        if (penaltyShootout)
        {
            _isShootout = true;
        }
        else
        {
            _isFullTime = true;
        }
    }

    /// <summary>
    /// Needed before the window is used again, because ContinueClicked ignores presses while the
    /// flag is set.
    /// </summary>
    public void ResetValues() => _continueClicked = false;

    public void SetTeams(TeamDefinition home, TeamDefinition away)
    {
        homeTeam?.SetLogo(home.Flag);
        homeTeam?.SetName(home.Name);
        awayTeam?.SetLogo(away.Flag);
        awayTeam?.SetName(away.Name);
    }

    public void SetScore(int home, int away, int originalHome, int originalAway, bool wasPenaltyShootout, bool wasPratcise)
    {
        // The bracketed line carries the score from before the penalties: a 1-1 draw won 5-4 shows
        // "5-4p" with "(1 - 1)". A practice match leaves this line out, though its main score can
        // still end in p.
        bool penaltyLine = wasPenaltyShootout && !wasPratcise;
        if (penaltyScoreValue is { } p && p)
        {
            p.Enabled = penaltyLine;
            if (penaltyLine)
            {
                p.Value = F(OriginalScoreFormat, originalHome, originalAway);
            }
        }

        SetText(scoreValue, F(wasPenaltyShootout ? ScoreFormatPenalty : ScoreFormat, home, away));
    }

    public void SetValues(int xpFrom, int xpTo)
    {
        // Cleared first, so an award from an earlier match cannot be animated again when this one
        // has none.
        _animXpTo = 0;
        bool pratcise = GameInfo.Instance is { } info && info && info.GameType == GameType.Pratcise;
        if (continueButtonTr is { } c && c)
        {
            c.LocalPosition = pratcise ? ContinuePratcise : ContinueDefault;
        }

        if (xpBar is { } bar && bar)
        {
            // Experience is shown for a practice match only, and not while a shoot-out is still
            // due.
            if (pratcise && !_isShootout)
            {
                bar.GameObject.SetActive(true);
                // The second argument tells Setup that an animation follows. With xpFrom 0 and
                // xpTo 50 it is true and the bar starts from 0; with 0 and 0 it is false and Setup
                // reads the current total instead.
                bar.Setup(xpFrom, xpFrom != xpTo);
                if (xpTo > 0 && xpFrom != xpTo)
                {
                    _animXpTo = xpTo;
                }
            }
            else
            {
                bar.GameObject.SetActive(false);
            }
        }

        // An assigned gameStats is preferred to the shared instance. With neither, the XP part
        // above is already done and the statistic texts and bars keep what they had.
        var stats = gameStats is { } gs && gs ? gs : GameStats.Instance;
        if (stats is null)
        {
            return;
        }

        var h = stats.Stats(TeamSide.Home);
        var a = stats.Stats(TeamSide.Away);
        var (hp, ap) = Possession(h.GetPossessionTotal(), a.GetPossessionTotal());
        SetPair(attempts, attemptsImage, h.GetShotsTotal(), a.GetShotsTotal(), false);
        SetPair(onTarget, onTargetImage, h.GetShotsOnTargetTotal(), a.GetShotsOnTargetTotal(), false);
        SetPair(possession, possessionImage, hp, ap, true);
        SetPair(passes, passesImage, h.GetPassesCompleted(), a.GetPassesCompleted(), false);
    }

    /// <summary>Each side's share in whole per cent, rounded on its own (halves to even); none recorded gives 0 and 0.</summary>
    public static (int Home, int Away) Possession(float home, float away)
    {
        float total = home + away;
        // Any non-zero total would do here: it turns 0 / 0, which is not a number, into 0 per cent
        // for both sides.
        if (total == 0f)
        {
            total = 100f;
        }

        // Rounding halves to even keeps a pair of halves at 100: 1 against 7 gives 12.5 and 87.5,
        // which become 12 and 88, where rounding both up would total 101.
        return ((int)Math.Round(100.0 * home / total, MidpointRounding.ToEven), (int)Math.Round(100.0 * away / total, MidpointRounding.ToEven));
    }

    /// <summary>The bar width of a value: its share of the pair (or its per cent), and a sliver for 0.</summary>
    public static float BarWidth(int value, int other, bool percent)
    {
        // Returning here also keeps 0 against 0 away from the division below.
        if (value == 0)
        {
            return MinVisualWidth;
        }

        // 3 shots against 1 give widths of 262.5 and 87.5 out of 350. In per cent mode the other
        // value plays no part, so 60 gives 210.
        return percent ? maxVisualWidth * value / 100f : (float)value / (value + other) * maxVisualWidth;
    }

    private static void SetPair(Text[] texts, RectTransform[] bars, int home, int away, bool percent)
    {
        string suffix = percent ? "%" : "";
        if (texts.Length > 1)
        {
            SetText(texts[0], home.ToString(CultureInfo.InvariantCulture) + suffix);
            SetText(texts[1], away.ToString(CultureInfo.InvariantCulture) + suffix);
        }

        if (bars.Length < 2)
        {
            return;
        }

        // SetBar paints the bar in BarColor, so both calls come before VisualDarker; this also
        // brightens a bar that was darkened by an earlier call.
        SetBar(bars[0], BarWidth(home, away, percent));
        SetBar(bars[1], BarWidth(away, home, percent));
        // 3 at home against 5 away gives 2, which darkens the home bar; a tie gives 0 and leaves
        // both bright.
        int darker = home == away ? 0 : away < home ? 1 : 2;
        VisualDarker(darker, bars, BarColor);
    }

    private static void SetBar(RectTransform? bar, float width)
    {
        if (bar is null || !bar)
        {
            return;
        }

        bar.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, width);
        bar.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, maxVisualHeight);
        if (bar.GetComponent<Image>() is { } img)
        {
            img.Color = BarColor;
        }
    }

    /// <summary>Darkens the bar of the smaller value: 1 the away bar, 2 the home bar, 0 neither.</summary>
    internal static void VisualDarker(int num, RectTransform[] images, Color color)
    {
        if (num == 0)
        {
            return;
        }

        var bar = images[num == 1 ? 1 : 0];
        if (bar is not null && bar && bar.GetComponent<Image>() is { } img)
        {
            img.Color = new Color(color.R * DarkerFactor, color.G * DarkerFactor, color.B * DarkerFactor, color.A * DarkerFactor);
        }
    }

    public override void Show()
    {
        base.Show();
        animator?.SetTrigger(_showHash);
    }

    public void ContinueClicked()
    {
        // The preference is written on each press, while the hide trigger below is set only on the
        // first one until ResetValues.
        Prefs.SetInt(InterstitialKey, 1);
        if (_continueClicked)
        {
            return;
        }

        _continueClicked = true;
        animator?.SetTrigger(_hideHash);
    }

    /// <summary>Clip event at the end of the hide animation: decides what comes next.</summary>
    public void HideEvent()
    {
        var g = game is { } gg && gg ? gg : global::Game.Instance;
        if (g is null)
        {
            return;
        }

        if (_isShootout)
        {
            g.PenaltyShootout();
        }
        else if (_isFullTime)
        {
            g.QuitClicked(true);
        }
        else
        {
            g.NextHalf();
        }
    }

    /// <summary>Clip event: the XP bar starts filling.</summary>
    public void EventXpBar()
    {
        if (xpBar is { } bar && bar && _animXpTo > 0)
        {
            bar.StartLerp(_animXpTo);
            AudioManager.Instance?.PlayRandomSoundOfType(SoundType.CareerXpProgress, true);
        }
    }

    /// <summary>
    /// Does nothing itself, but OnAnimationEvent still returns true for its name, whereas an
    /// unknown name returns false.
    /// </summary>
    public void ResultWindowShown()
    {
    }

    public bool OnAnimationEvent(Animator animator, in AnimationEvent animationEvent)
    {
        // The event names stored in the clips have to equal these method names. Renaming a method
        // changes what nameof yields, and its event would then fall through to the default case.
        switch (animationEvent.Name)
        {
            case nameof(HideEvent):
                HideEvent();
                return true;
            case nameof(EventXpBar):
                EventXpBar();
                return true;
            case nameof(ResultWindowShown):
                ResultWindowShown();
                return true;
            default:
                return false;
        }
    }

    protected override void Awake() => animator = GetComponent<Animator>();
}
