using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The practice scene's result and pause window.</summary>
public class PracticeResultUI : GameWindow
{
    public const string ObjectivesFormat = "{0} / {1}";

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
    public GameObject? skipButton;
    public Text? skipButtonText;
    public Text? skipButtonInfoText;
    public RectTransform? skipButtonIcon;
    public float skipButtonPadding = 15f;
    public XpBar? xpBar;
    public Color greenColor = new(30f / 255f, 186f / 255f, 119f / 255f, 1f);
    public Color redColor = new(235f / 255f, 29f / 255f, 35f / 255f, 1f);
    internal Animator? animator;
    public float buttonClosePos = 325f;
    public float buttonFarLeftPos = -450f;
    public float buttonFarRightPos = 425f;
    public float buttonYPos = -300f;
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

    public void SetValues(CareerDefinition? cd, int objectives, int attempts, bool win, int xpFrom, int xpTo, bool paused) => throw new NotImplementedException();

    public void SetValues(CareerDefinition? cd, int objectives, int attempts, bool win, bool paused) => SetValues(cd, objectives, attempts, win, 0, 0, paused);

    public void SetProgress(CareerProgress? p) => _progress = p;

    public override void Hide() => throw new NotImplementedException();

    public void XpBarAnimEvent() => throw new NotImplementedException();

    public void ResultEventOut() => throw new NotImplementedException();

    public void ToggleSounds() => throw new NotImplementedException();

    public void UpdateSoundsLabel() => throw new NotImplementedException();
}
