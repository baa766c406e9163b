using System.Collections;
using System.Numerics;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The practice selection: a category carousel and a map of practices and rewards with a description panel.</summary>
public class PracticeSelect : BaseScrollRectWindow
{
    public SelectTeamScrollRect? scrollRect;
    public RectTransform? descriptionWindow;
    public Text? titleText;
    public Text? descriptionText;
    public Image? fieldImage;
    public Canvas[]? canvases;
    public SelectTeamScrollCell[]? allCells;
    public SelectTeamScrollCell[]? rewardCells;
    public ScrollRect? scrollMain;
    public ScrollRect? scrollParallax1;
    public ScrollRect? scrollParallax2;
    public ScrollRect? scrollParallax3;
    public RectTransform? selector;
    public GameObject? activeSelector;
    public Image? dragImage;
    public Image? lockSprite;
    public Image? unlockSprite;
    public Text? playButtonText;
    internal List<SelectTeamScrollCell> cellList = new();
    internal List<ScrollViewCellData> cellData = new();
    internal List<ScrollViewCellData> cellRewardData = new();
    internal int _selectedTeamId = -1;
    internal bool opening;
    internal bool opened;
    internal float timer;
    internal int _previousCategory = -1;
    internal int selectedIdx = -1;
    internal int selectedReward = -1;
    internal List<ScrollViewCellData>? selectedData;
    internal SelectTeamScrollCell[]? selectedCells;
    internal Vector2 scrollStartPos;
    internal Vector2 scrollEndPos;
    internal bool scrolling;
    internal float scrollTimer;

    public bool DescriptionIsOpen => throw new NotImplementedException();

    public override void Show() => throw new NotImplementedException();

    public override void Hide() => throw new NotImplementedException();

    public void SetAllCells() => throw new NotImplementedException();

    public void UpdateParallax() => throw new NotImplementedException();

    public void SetScroll(int category, int index) => throw new NotImplementedException();

    public void SetDefault() => throw new NotImplementedException();

    public override void SelectItemById(int id, bool force) => _selectedTeamId = id;

    public override void SetDescriptionText(string title, string desc, Sprite? sprite, Transform? cell) => throw new NotImplementedException();

    public void SetDesc(string str) => throw new NotImplementedException();

    public void DescriptionState() => throw new NotImplementedException();

    public void ForceCloseDescription() => throw new NotImplementedException();

    public void SetScrolling(int idx, bool reward) => throw new NotImplementedException();

    public void ScrollTest() => throw new NotImplementedException();

    public Vector2 ParallaxPosition(float x, float y, float power) => new(
        ((Math.Clamp(x, 0f, 1f) * 2f - 1f) * power + 1f) * 0.5f,
        ((Math.Clamp(y, 0f, 1f) * 2f - 1f) * power + 1f) * 0.5f);

    public void PlayClicked() => throw new NotImplementedException();

    public void ClaimClicked() => throw new NotImplementedException();

    public void BackClicked() => throw new NotImplementedException();

    public void SetCellState(int idx, int state) => throw new NotImplementedException();

    internal IEnumerator TestCellState(float delay, int idx, int state) => throw new NotImplementedException();
}
