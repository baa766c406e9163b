using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>A carousel cell: flag or logo, title, locked and done looks; grows and fades by its place across the view.</summary>
public class SelectTeamScrollCell : SnapScrollCell<ScrollViewCellData, ScrollViewCellContext>
{
    public Image? logo;
    public Image? bg;
    public Image? line;
    public Button? button;
    public GameObject? locked;
    public GameObject? done;
    public RectTransform? titleObject;
    public Text? title;
    public AnimationCurve? scaleCurve;
    public AnimationCurve? transparencyCurve;
    public ParticleSystem? psUnlock;
    public ParticleSystem? psDone;
    public Image? lockSprite;
    internal ScrollViewCellContext? context;
    internal RectTransform? _t;
    public Color logoColor = new(0.5137255f, 1f, 0.95686275f, 1f);
    public Color lineColor = new(1f, 1f, 1f, 0.3f);
    public float singleSirka = 274f;
    public int pocetPrvkovNaSirku = 7;
    internal bool selected;
    internal bool rewardCell;

    public float totalSirkaHalf => singleSirka * pocetPrvkovNaSirku * 0.5f;

    public float singleFrac => 1f / pocetPrvkovNaSirku * 0.5f;

    public override void SetContext(ScrollViewCellContext context)
    {
        base.SetContext(context);
        this.context = context;
    }

    public override void UpdateContent(ScrollViewCellData data) => throw new NotImplementedException();

    public override void UpdatePosition(float position) => throw new NotImplementedException();

    public void SetCell(ScrollViewCellData data, bool reward) => throw new NotImplementedException();

    public void SetSelected(bool sel) => throw new NotImplementedException();

    public void PlayUnlockPS()
    {
        if (psUnlock is { } ps && ps)
        {
            ps.Play();
        }
    }

    public void PlayDonePS()
    {
        if (psDone is { } ps && ps)
        {
            ps.Play();
        }
    }

    public void SetActivePS(GameObject? obj)
    {
    }

    public void OnPressedCell() => context?.OnPressedCell?.Invoke(this);
}
