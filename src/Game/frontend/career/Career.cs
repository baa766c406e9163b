using System.Collections;
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;

namespace Quorvin.Kelvanor.UI;

/// <summary>
/// The career map: nodes joined by lines over a scrolling, parallax background, a detail panel for
/// the selected node, the XP bar and the focus button. Starts drills and set-situation matches and
/// animates the nodes that open after a completed level.
/// </summary>
public partial class Career : BaseScrollRectWindow
{
    public const string EmptyInfo = "Empty";

    public RectTransform? descriptionWindowTransform;
    public CareerDetailWindow? descriptionWindow;
    public List<Canvas> canvases = new();
    public CareerScrollRect? scrollMain;
    public List<ScrollRect> scrollParallaxes = new();
    public List<RectTransform> selectors = new();
    public GameObject? activeNodeParent;
    public List<GameObject> activeNodePrefabs = new();
    public Image? dragImage;
    public RectTransform? nodesTransformParent;
    public RectTransform? linePrefab;
    public List<Sprite> lineSprites = new();
    public GameObject? lineParticles;
    public GameObject? explosionParticles;
    public GameObject? sparklingParticles;
    public XpBar? xpBar;
    public GameObject? focusButton;
    public PratciseBubble? focusBubble;
    public List<Sprite> nodeSprites = new();
    public List<Sprite> bgSprites = new();
    public List<Sprite> specialIcons = new();
    internal bool _blockAnimation;
    internal bool _blockButtons;
    internal int _selectedPratcise = -1;
    internal bool opening;
    internal bool opened;
    internal float timer;
    internal List<GameObject> openNodesParticles = new();
    internal RectTransform? activeSelector;
    internal Leveling? _leveling;
    internal AudioManager? _audio;
    internal bool delayReward;
    internal CareerProgress? _progress;
    internal List<CareerNode> _allNodes = new();
    internal Vector2 scrollStartPos;
    internal Vector2 scrollEndPos;
    internal bool scrolling;
    internal float scrollTimer;
    internal readonly List<CareerNodeType> priorityList = new() { CareerNodeType.Reward, CareerNodeType.Interactive, CareerNodeType.Pratcise, CareerNodeType.Special };
    internal bool _soundIsPlayed;

    public bool BlockAnimation
    {
        get => _blockAnimation;
        set => _blockAnimation = value;
    }

    public bool DelayReward
    {
        get => delayReward;
        set => delayReward = value;
    }

    public RectTransform? NodesTransformParent => nodesTransformParent;

    public bool DescriptionIsOpen => throw new NotImplementedException();

    public void Setup(CareerProgress p, bool blockAnim) => throw new NotImplementedException();

    public override void Show() => throw new NotImplementedException();

    public override void Hide() => throw new NotImplementedException();

    public void ShowPartial() => throw new NotImplementedException();

    public void HidePartial() => throw new NotImplementedException();

    public override void SelectItemById(int id, bool force) => _selectedPratcise = id;

    public override void SetDescriptionText(string title, string desc, Sprite? sprite, Transform? cell) => throw new NotImplementedException();

    public void BackClicked() => throw new NotImplementedException();

    public void BackFromRewardScreen() => throw new NotImplementedException();

    public void PlayClicked() => throw new NotImplementedException();

    public void FocusClicked(bool ignore) => throw new NotImplementedException();

    public void CloseDetailWindow() => throw new NotImplementedException();

    public void ClaimClicked()
    {
    }

    public void SkipAllClicked()
    {
    }

    public void SkipClicked()
    {
    }

    public Vector2 ParallaxPosition(float x, float y) => new(Math.Clamp(x, 0f, 1f), Math.Clamp(y, 0f, 1f));

    public void SetDefault() => throw new NotImplementedException();

    public void NodeClicked(CareerNode node, PointerEventData? pointerEvent) => throw new NotImplementedException();

    public void ScrollViewClicked() => throw new NotImplementedException();

    public CareerNode? GetNodeById(int id) => throw new NotImplementedException();

    public CareerNode? GetNodeByType(CareerNodeType type) => throw new NotImplementedException();

    public Sprite? GetNodeSprite(int i) => throw new NotImplementedException();

    public Sprite? GetBgSprite(int i) => throw new NotImplementedException();

    public Sprite? GetSpecialIcon(int i) => throw new NotImplementedException();

    public void SetScrolling(int target, bool force) => throw new NotImplementedException();

    public void FocusScroll() => throw new NotImplementedException();

    internal IEnumerator FocusIconRotate() => throw new NotImplementedException();
}
