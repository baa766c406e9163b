/*
 * Fills one window that takes three forms: pause, success and failure. SetValues picks the form
 * from its paused and win arguments, writes the texts and gives the two shared buttons their
 * callbacks on pratciseGame. In the result forms those buttons lead to PratciseGame.ResultClicked,
 * which stores the choice in QuitClicked and triggers the hide animation; the clip's event then
 * comes in through OnAnimationEvent, and ResultEventOut quits or restarts. SetProgress has to be
 * called before a failure is shown, because SetupSkip reads the stored progress.
 */
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;

namespace Quorvin.Kelvanor.UI;

/// <summary>The practice scene's result and pause window.</summary>
public class PracticeResultUI : GameWindow, IAnimationEventReceiver
{
    public const string ObjectivesFormat = "{0} / {1}";
    public const string ShowTrigger = "show";
    public const string HideTrigger = "hide";
    public const string ShowInstantTrigger = "showInstant";
    public const string HideInstantTrigger = "hideInstant";

    /// <summary>
    /// Target of the button callbacks and of ResultEventOut. While it is null the window still
    /// fills, but its buttons have no effect.
    /// </summary>
    public PratciseGame? pratciseGame;

    /// <summary>The other edition's button groups are switched by form.</summary>
    public bool tarnwick;

    public Text? header;
    public Text? title;
    public Text? difficulty;
    public Text? objectivesText;
    public Text? attemptsText;
    public Text? result;
    public Image? icon;
    public Image? circle;
    public Sprite? successSprite;
    public Sprite? failedSprite;
    public Canvas? resultCanvas;
    public Canvas? soundsCanvas;
    public Text? soundsValue;
    public Image? playAgainImage;
    public Sprite? playAgainWinSprite;
    public Sprite? playAgainLoseSprite;
    public GameObject? failButtons;
    public GameObject? successButtons;
    public GameObject? pauseButtons;
    public Button? leftButton;
    public Text? leftButtonText;
    public Button? rightButton;
    public Text? rightButtonText;
    /// <summary>Goes on to the next career level; shown in the success form when there is one.</summary>
    public GameObject? nextButton;

    public GameObject? skipButton;
    public Text? skipButtonText;
    public Text? skipButtonInfoText;
    public RectTransform? skipButtonIcon;
    public float skipButtonPadding = 15f;
    public XpBar? xpBar;
    public Color greenColor = new(30f / 255f, 186f / 255f, 119f / 255f, 1f);
    public Color redColor = new(235f / 255f, 29f / 255f, 35f / 255f, 1f);
    internal Animator? animator;
    /// <summary>
    /// Pause and success put the buttons at -325 and 325; failure moves them out to -450 and 425,
    /// widening the gap between them from 650 to 875.
    /// </summary>
    public float buttonClosePos = 325f;
    public float buttonFarLeftPos = -450f;
    public float buttonFarRightPos = 425f;
    public float buttonYPos = -300f;

    /// <summary>The objectives and attempts rows: beside the result badge, or centred when paused.</summary>
    public RectTransform? counts;
    public float countsResultX = 170f;
    /// <summary>
    /// Written when a result button is pressed and read only when the hide animation ends, so it
    /// must keep its value in between.
    /// </summary>
    internal bool quitClicked;
    internal bool _pauseMode;
    internal CareerProgress? _progress;
    internal bool xpBarAnim;
    internal int xpBarXP;

    public Animator? Animator => animator;

    public bool QuitClicked
    {
        get => quitClicked;
        set => quitClicked = value;
    }

    public bool PauseMode => _pauseMode;

    private static string T(string key) => Loc.Get(key, Loc.NotTranslated);

    /// <summary>Headings and buttons are set in capitals, in the language's own way.</summary>
    private static string Caps(string text) => text.ToUpper(System.Globalization.CultureInfo.CurrentCulture);

    protected override void Start()
    {
        animator ??= GetComponent<Animator>();
        xpBar?.Setup(0, false);
    }

    /// <summary>Fills the window in its pause, success or failure form and wires its two buttons.</summary>
    public void SetValues(CareerDefinition? cd, int objectives, int attempts, bool win, int xpFrom, int xpTo, bool paused)
    {
        _pauseMode = paused;
        Set(header, Caps(T(paused ? "pratcise_paused" : "pratcise_results")));
        // Wire only adds listeners. Without this clearing, a window opened for pause and then for
        // a result would run both the old and the new action on one press.
        leftButton?.OnClick.RemoveAllListeners();
        rightButton?.OnClick.RemoveAllListeners();

        // A run with no level has no node; the window still opens, blank, so that quit works.
        Set(title, Caps(cd?.LocalizedTitle ?? ""));
        // Without a career node or a practice record, def stays null: the difficulty falls to easy
        // and both limits print as 0, as in "2 / 0".
        var def = cd is not null ? Database.Pratcises.GetPratciseById(cd.PratciseId) : null;
        Set(difficulty, T(def?.CategoryId switch
        {
            1 or 2 => "pratcise_difficulty_medium",
            3 => "pratcise_difficulty_hard",
            _ => "pratcise_difficulty_easy",
        }));
        Set(objectivesText, string.Format(ObjectivesFormat, objectives, def?.NumObjectives ?? 0));
        Set(attemptsText, string.Format(ObjectivesFormat, attempts, def?.NumAttempts ?? 0));
        if (counts)
        {
            counts!.AnchoredPosition = new System.Numerics.Vector2(paused ? 0f : countsResultX, counts.AnchoredPosition.Y);
        }

        if (tarnwick)
        {
            // Paused outranks win, so exactly one of the three groups is on.
            SetActive(pauseButtons, paused);
            SetActive(successButtons, !paused && win);
            SetActive(failButtons, !paused && !win);
        }

        var game = pratciseGame;
        // Evaluated before the forms part ways, so a button left on by an earlier success is
        // switched off for pause and failure.
        SetActive(nextButton, !paused && win && cd is not null && PratciseGame.NextLevel(cd.Id) is not null);
        if (paused)
        {
            SetActive(skipButton, false);
            // Quit and resume act on the controller at once here, whereas the result forms wait
            // for the hide animation.
            Wire(leftButton, leftButtonText, "pratcise_quit", () => game?.QuitClicked(false), -buttonClosePos);
            Wire(rightButton, rightButtonText, "button_resume", () => game?.ResumeClicked(), buttonClosePos);
            SetCanvas(resultCanvas, false);
            SetCanvas(soundsCanvas, true);
            UpdateSoundsLabel();
            if (xpBar)
            {
                xpBar!.GameObject.SetActive(false);
            }

            // Leaving here keeps the badge, colours and XP fields from the last result; the
            // disabled result canvas and the inactive XP bar keep them out of the pause form.
            return;
        }

        SetCanvas(resultCanvas, true);
        SetCanvas(soundsCanvas, false);
        if (win)
        {
            SetActive(skipButton, false);
            // The argument of ResultClicked means "quit", not "won". Retry passes false and
            // continue passes true; on failure the sides swap, with quit on the left and retry on
            // the right.
            Wire(leftButton, leftButtonText, "pratcise_retry", () => game?.ResultClicked(false), -buttonClosePos);
            Wire(rightButton, rightButtonText, "label_continue", () => game?.ResultClicked(true), buttonClosePos);
        }
        else
        {
            SetupSkip(cd);
            Wire(leftButton, leftButtonText, "pratcise_quit", () => game?.ResultClicked(true), buttonFarLeftPos);
            Wire(rightButton, rightButtonText, "pratcise_retry", () => game?.ResultClicked(false), buttonFarRightPos);
        }

        Set(result, Caps(T(win ? "pratcise_success" : "pratcise_failed")));
        var look = win ? greenColor : redColor;
        if (icon)
        {
            icon!.Sprite = win ? successSprite : failedSprite;
            icon.Color = look;
        }

        if (circle)
        {
            circle!.Color = look;
        }

        if (playAgainImage)
        {
            playAgainImage!.Sprite = win ? playAgainWinSprite : playAgainLoseSprite;
        }

        if (xpBar)
        {
            xpBar!.GameObject.SetActive(true);
            // The bar is set to the old total and grows later, in XpBarAnimEvent. From 120 to 170
            // it opens at 120 and animates; with equal totals it stays still.
            xpBarAnim = xpTo != xpFrom;
            xpBarXP = xpTo;
            xpBar.Setup(xpFrom, xpBarAnim);
        }
    }

    private void SetupSkip(CareerDefinition? cd)
    {
        if (!skipButton)
        {
            return;
        }

        // The skip button needs a node that is not Special and whose progress entry is open and
        // not completed. Missing progress or a missing entry hides it.
        bool show = cd is not null && cd.Type != CareerNodeType.Special && _progress is not null
            && _progress.GetProgressById(cd.Id, out var node) && node is not null && node.Open && !node.Completed;
        skipButton!.SetActive(show);
        if (!show)
        {
            return;
        }

        if (skipButton.GetComponent<Button>() is { } b)
        {
            b.OnClick.RemoveAllListeners();
            b.Interactable = false;
        }

        if (skipButtonText)
        {
            float iconWidth = skipButtonIcon ? skipButtonIcon!.SizeDelta.X : 0f;
            var rt = skipButtonText!.RectTransform;
            // The width follows the translated label so that the icon fits beside it: text 100
            // wide, icon 40 and the default padding of 15 give 155. The height is kept.
            rt.SizeDelta = new System.Numerics.Vector2(skipButtonText.PreferredWidth + iconWidth + skipButtonPadding, rt.SizeDelta.Y);
        }

        Set(skipButtonInfoText, T("pratcise_skip_noad"));
    }

    /// <summary>
    /// Expects the button's listeners to be cleared already. The label is written even when the
    /// button itself is missing.
    /// </summary>
    private void Wire(Button? button, Text? label, string key, Action click, float x)
    {
        Set(label, Caps(T(key)));
        if (!button)
        {
            return;
        }

        button!.OnClick.AddListener(click);
        button.Transform.LocalPosition = new System.Numerics.Vector3(x, buttonYPos, 0f);
    }

    private static void Set(Text? t, string value)
    {
        if (t)
        {
            t!.Value = value;
        }
    }

    private static void SetActive(GameObject? go, bool on)
    {
        if (go)
        {
            go!.SetActive(on);
        }
    }

    private static void SetCanvas(Canvas? c, bool on)
    {
        if (c)
        {
            c!.Enabled = on;
        }
    }

    /// <summary>
    /// Passes equal XP totals of 0, so no XP growth is prepared; the pause screen uses this form.
    /// </summary>
    public void SetValues(CareerDefinition? cd, int objectives, int attempts, bool win, bool paused) => SetValues(cd, objectives, attempts, win, 0, 0, paused);

    public void SetProgress(CareerProgress? p) => _progress = p;

    public override void Hide()
    {
        if (tarnwick)
        {
            SetActive(failButtons, false);
            SetActive(successButtons, false);
            SetActive(pauseButtons, false);
        }

        SetCanvas(soundsCanvas, false);
        base.Hide();
    }

    /// <summary>The show animation's event: the XP bar grows to the new total.</summary>
    public void XpBarAnimEvent()
    {
        // Needs a total above zero and a change found by SetValues, so a failure or a repeated win
        // triggers neither growth nor sound.
        if (xpBarXP > 0 && xpBarAnim && xpBar)
        {
            xpBar!.StartLerp(xpBarXP);
            Quorvin.Kelvanor.Audio.AudioManager.Instance?.PlayRandomSoundOfType(Quorvin.Kelvanor.Audio.SoundType.CareerXpProgress, true);
        }
    }

    /// <summary>The end of the hide animation carries out the button that closed the window.</summary>
    public void ResultEventOut()
    {
        if (!pratciseGame)
        {
            return;
        }

        // The false passed to QuitClicked carries no weight: PratciseGame overrides the method and
        // hands its own _pratciseIsOver to the base.
        if (quitClicked)
        {
            Prefs.SetInt(GameBase.InterKey, 1);
            pratciseGame!.QuitClicked(false);
        }
        else
        {
            pratciseGame!.RestartClicked();
            Prefs.SetInt(GameBase.InterKey, 1);
        }
    }

    public void ToggleSounds()
    {
        var audio = Quorvin.Kelvanor.Audio.AudioManager.Instance;
        // The click is played before the switch when sounds are on and after it when they were
        // off, so it is requested once, while sounds are enabled, in either direction.
        if (Game.Sounds)
        {
            audio?.PlayRandomSoundOfType(Quorvin.Kelvanor.Audio.SoundType.ButtonClick, true);
        }

        Game.ToggleSounds(!Game.Sounds);
        if (Game.Sounds)
        {
            audio?.PlayRandomSoundOfType(Quorvin.Kelvanor.Audio.SoundType.ButtonClick, true);
        }

        UpdateSoundsLabel();
    }

    public void UpdateSoundsLabel() => Set(soundsValue, T(Game.Sounds ? "label_on" : "label_off"));

    /// <summary>The window's clips report their events here.</summary>
    public bool OnAnimationEvent(Animator a, in AnimationEvent e)
    {
        // Clip events are matched by method name, so renaming either method also means renaming
        // the event in the clips. True tells the caller that the event was handled.
        switch (e.Name)
        {
            case nameof(XpBarAnimEvent):
                XpBarAnimEvent();
                return true;
            case nameof(ResultEventOut):
                ResultEventOut();
                return true;
            default:
                return false;
        }
    }
}
