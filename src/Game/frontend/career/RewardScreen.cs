using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The reward screen, loaded on top of the menu: reveals a won trophy and waits for a tap.</summary>
public class RewardScreen : GameWindow
{
    public List<Text> texts = new();
    public List<Image> images = new();
    public Text? trophyName;
    public Image? trophyImage;
    public List<Sprite> trophySprites = new();
    public RectTransform? pedestal;
    public RectTransform? stitok;
    public GameObject? trophyTournament;
    public GameObject? trophyPratcise;
    public Image? fullGlow;
    public MeshRenderer? trophyMeshRenderer;
    public MeshFilter? trophyMeshFilter;
    public Transform? trophyTransform;
    public Effects? trophyEffects;
    public ParticleSystem? particles;
    public GameObject? reward;
    public Text? rewardTitle;
    public Text? rewardText;
    public Text? rewardText2;
    public float baseTrophyScale = 1000f;
    internal bool fadeIn;
    internal bool fadeOut;
    internal float fadeInTimer;
    internal float fadeOutTimer;
    internal Color color;
    internal Animator? animator;
    internal MainMenu? _mainMenu;
    internal Effects? effectsScript;
    internal bool _isShown;
    public Text? rewardTitleTextFormat;
    public Text? rewardTextFormat;
    internal int _rewardId;
    internal bool _waitForTap;

    public void TriggerShow(int type) => throw new NotImplementedException();

    public override void Show() => throw new NotImplementedException();

    public override void Hide() => throw new NotImplementedException();

    public void TriggerPart2() => throw new NotImplementedException();

    public void TriggerPart3() => throw new NotImplementedException();

    public void ShowEventOut() => _waitForTap = true;

    public void FadeIn() => throw new NotImplementedException();

    public void FadeOut() => throw new NotImplementedException();

    public void EventOut() => throw new NotImplementedException();

    public void TriggerHide() => throw new NotImplementedException();

    public void TriggerTap() => throw new NotImplementedException();

    public void SetTrophyWindow(Trophies2? t)
    {
    }

    public void BackClicked() => throw new NotImplementedException();
}
