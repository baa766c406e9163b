using System.Numerics;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>
/// The home screen: the mode buttons, the trophies button, the career counter and level shield, the
/// marks of waiting rewards, and the first-start tutorial that points at the career.
/// </summary>
public class MainMenuButtonsWindow : MenuWindow
{
    public const string LocFormat = "menu_tutorial_{0}";

    public MainMenuButton? trophiesButton;
    public MainMenuButton[]? modesButtons;
    public RectTransform? glowRect;
    public PratciseBubble? bubble;
    public Transform[]? allSiblings;
    public Vector2[]? bubbleAnchoredPos;
    public PratciseBubbleDirection[]? directions;
    public Vector3[]? glowPos;
    public Vector2[]? glowSize;
    public Color[]? colors;
    public GameObject[]? careerMarkObjects;
    public GameObject[]? trophyMarkObjects;
    public Text? pratcisesNumber;
    public GameObject? pratciseExclamationPoint;
    public Image? pratciseBG;
    public ParticleSystem? shieldParticles;
    public Image? levelImg;
    public AnimatorController[]? pratciseControllers;
    internal Leveling? _leveling;
    internal CareerProgress? _progress;
    internal bool blockAnimation;
    internal int id;

    public bool BlockAnimation
    {
        get => blockAnimation;
        set => blockAnimation = value;
    }

    public void Setup(CareerProgress p) => _progress = p;

    public override void Show() => throw new NotImplementedException();

    public override void Hide() => throw new NotImplementedException();

    public void UpdatePratciseProgress() => throw new NotImplementedException();

    public void SetCareerMark(bool active) => throw new NotImplementedException();

    public void SetTrophyMark(bool active) => throw new NotImplementedException();

    public void SetPratciseOnboarding(bool activate) => throw new NotImplementedException();
}
