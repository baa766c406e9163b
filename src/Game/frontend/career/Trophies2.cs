using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The trophy room, loaded on top of the menu on the first visit and kept: won trophies slide in and new ones are claimed.</summary>
public class Trophies2 : MenuWindow
{
    public ScrollRect? scrollRect;
    public RectTransform? contents;
    public Button? claimButton;
    public List<Trophy> trophies = new();
    public float margin = 300f;
    public float padding = 500f;
    public float minWidth = 1820f;
    public float startPosOffset = 2000f;
    public float animSpeed = 1f;
    public float animDelay = 0.25f;
    internal Canvas? _c;
    internal bool _canAnimate;
    internal Trophy? _nextCompleteTrophy;
    internal bool _setupDone;
    internal CareerProgress? _progress;

    public void Setup(CareerProgress progress) => throw new NotImplementedException();

    public override void Show() => throw new NotImplementedException();

    public override void Hide() => throw new NotImplementedException();

    public override bool IsAnimating => throw new NotImplementedException();

    public void BackClicked() => throw new NotImplementedException();

    public void Clear()
    {
    }

    public void SetScrollPos(float p) => throw new NotImplementedException();

    public void ScrollTo(Transform t) => throw new NotImplementedException();

    public void TrophyShowComplete(Trophy completedTrophy) => throw new NotImplementedException();
}
