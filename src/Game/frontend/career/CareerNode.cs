using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>One node of the career map: its look follows its progress and kind, and a tap selects it.</summary>
public class CareerNode : UIBehaviour, IPointerClickHandler
{
    public Career? parent;
    public int careerId;
    public Image? bg;
    public Image? icon;
    public Image? specialIcon;
    public GameObject? nodeNameParent;
    public Text? nodeName;
    public GameObject? nodeLocked;
    public GameObject? nodeCompleted;
    public List<Sprite> bgSprites = new();
    public float openIconSize = 220f;
    public float closedIconSize = 180f;
    public float activeScale = 0.5f;
    public float inactiveScale = 0.4f;
    public RectTransform? glow;
    public GameObject? exclamationPoint;
    internal GameObject? openParticles;
    internal List<RectTransform> line = new();
    internal CareerDefinition? careerDefinition;
    public Color openColor = new(131f / 255f, 1f, 244f / 255f, 1f);
    public Color closedColor = new(120f / 255f, 120f / 255f, 120f / 255f, 1f);
    public Color checkedColor = new(34f / 255f, 181f / 255f, 115f / 255f, 1f);
    internal RectTransform? _transform;

    public int CareerId => careerId;

    public GameObject? OpenParticles
    {
        get => openParticles;
        set => openParticles = value;
    }

    public List<RectTransform> Line => line;

    public CareerDefinition? CareerDefinition => careerDefinition;

    public void Setup(Career? career, CareerDefinition def, CareerProgressNode? node) => throw new NotImplementedException();

    public void UpdateLabel(bool onlyText) => throw new NotImplementedException();

    public void UpgradeProgress(CareerProgressNode? node, bool forceLock) => throw new NotImplementedException();

    public void OnPointerClick(PointerEventData eventData) => throw new NotImplementedException();

    public bool IsVisible() => throw new NotImplementedException();

    public bool IsVisibleFrom(RectTransform rect) => throw new NotImplementedException();

    public bool IsFullyVisibleFrom(RectTransform rect) => throw new NotImplementedException();

    public static int CountCornersVisibleFrom(RectTransform rect, Camera camera) => throw new NotImplementedException();
}
