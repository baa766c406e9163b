/*
 * Draws one node of the career map and passes taps on it to the parent map. Setup stores the
 * definition and writes the label; UpgradeProgress then reduces the progress flags to Locked, Open
 * or Complete and sets icon, background, marks and colours from that state and the node type. It
 * reads the stored definition, so a node that was not set up is drawn as type Unknown. Some
 * sprites come from the parent and others from the node's own list. The visibility methods stand
 * apart and test the corners of a rect against the screen.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;

namespace Quorvin.Kelvanor.UI;

/// <summary>One node of the career map: its look follows its progress and kind, and a tap selects it.</summary>
public class CareerNode : UIBehaviour, IPointerClickHandler
{
    /// <summary>Degrees a second the glow of a claimed reward turns.</summary>
    public const float GlowTurnSpeed = 10f;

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
    /// <summary>
    /// Side of the square icon on completed Pratcise nodes as well as open ones; locked ones use
    /// closedIconSize.
    /// </summary>
    public float openIconSize = 220f;
    public float closedIconSize = 180f;
    public float activeScale = 0.5f;
    /// <summary>
    /// Scale of both locked and completed Pratcise nodes, so only an open one stands out. Other
    /// kinds are not rescaled.
    /// </summary>
    public float inactiveScale = 0.4f;
    public RectTransform? glow;
    public GameObject? exclamationPoint;
    internal GameObject? openParticles;
    internal List<RectTransform> line = new();
    internal CareerDefinition? careerDefinition;
    /// <summary>
    /// Reaches beyond open nodes: it also tints the icons of several completed kinds and the labels
    /// of locked and completed Pratcise nodes.
    /// </summary>
    public Color openColor = new(131f / 255f, 1f, 244f / 255f, 1f);
    public Color closedColor = new(120f / 255f, 120f / 255f, 120f / 255f, 1f);
    /// <summary>
    /// Used only for the icon of a completed Pratcise node.
    /// </summary>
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

    /// <summary>The look the last redraw chose.</summary>
    public CareerNodeState State { get; private set; } = CareerNodeState.Locked;

    protected override void Awake()
    {
        base.Awake();
        _transform = (RectTransform)Transform;
    }

    /// <summary>
    /// Starts with an empty line list each time, and keeps the earlier parent when no career is
    /// given. Only the label is written here; the look waits for UpgradeProgress.
    /// </summary>
    public void Setup(Career? career, CareerDefinition def, CareerProgressNode? node)
    {
        line = new List<RectTransform>();
        if (career)
        {
            parent = career;
        }

        careerDefinition = def;
        UpdateLabel(false);
    }

    /// <summary>
    /// With onlyText the wording is refreshed, for example after a language change, and the name
    /// plate's visibility is left alone. Otherwise the plate is also switched on, but only when
    /// there is a text to show.
    /// </summary>
    public void UpdateLabel(bool onlyText)
    {
        if (careerDefinition is null)
        {
            return;
        }

        string text;
        switch (careerDefinition.Type)
        {
            case CareerNodeType.Reward:
            case CareerNodeType.Special:
                text = careerDefinition.LocalizedTitle;
                break;
            case CareerNodeType.Pratcise:
                text = careerDefinition.LocalizedLabel;
                break;
            case CareerNodeType.Interactive:
                if (!onlyText && nodeNameParent)
                {
                    nodeNameParent!.SetActive(true);
                }

                // An Interactive node has no text of its own; it shows the same "season_choose"
                // wording as the detail panel's button, here without the capitals.
                SetLabel(Loc.Get("season_choose", Loc.NotTranslated));
                return;
            default:
                return;
        }

        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        if (!onlyText && nodeNameParent)
        {
            nodeNameParent!.SetActive(true);
        }

        SetLabel(text);
    }

    private void SetLabel(string text)
    {
        if (nodeName)
        {
            nodeName!.Value = text;
        }
    }

    /// <summary>
    /// Redraws the node from its progress and may be called again at any time. A null node counts
    /// as locked, and forceLock overrides whatever the progress says.
    /// </summary>
    public void UpgradeProgress(CareerProgressNode? node, bool forceLock)
    {
        if (nodeCompleted)
        {
            nodeCompleted!.SetActive(false);
        }

        if (nodeLocked)
        {
            nodeLocked!.SetActive(false);
        }

        // Open is checked before Completed, so a node with Completed set but Open unset is still
        // Locked.
        var state = forceLock || node is null || !node.Open ? CareerNodeState.Locked
            : node.Completed ? CareerNodeState.Complete : CareerNodeState.Open;
        State = state;
        var kind = careerDefinition?.Type ?? CareerNodeType.Unknown;
        float a = 1f;
        // The specific pairs have to stand before the (Locked, _) arm, which takes the remaining
        // locked kinds, such as Interactive and Unknown.
        switch (state, kind)
        {
            case (CareerNodeState.Locked, CareerNodeType.Reward):
                SetEnabled(icon, false);
                GlowOn(false);
                Mark(false);
                Bg(OwnBg(1));
                // Alpha for the name plate and label, applied by PlateAlpha after the switch; each
                // locked look uses one half.
                a = 0.5f;
                break;
            case (CareerNodeState.Locked, CareerNodeType.Special):
                IconColor(closedColor);
                // Icon 0 belongs to the locked look and icon 1 to the completed one; an open
                // Special node hides this image.
                Special(true, closedColor, parent?.GetSpecialIcon(0));
                Mark(false);
                Bg(OwnBg(1));
                a = 0.5f;
                break;
            case (CareerNodeState.Locked, CareerNodeType.Pratcise):
                IconColor(closedColor);
                Scale(inactiveScale);
                SetEnabled(specialIcon, false);
                LabelColor(openColor);
                IconSprite(parent?.GetNodeSprite(0), closedIconSize);
                Bg(parent?.GetBgSprite(0));
                a = 0.5f;
                break;
            case (CareerNodeState.Locked, _):
                IconColor(closedColor);
                Bg(OwnBg(1));
                a = 0.5f;
                break;
            case (CareerNodeState.Open, CareerNodeType.Interactive):
                IconColor(Color.White);
                Bg(OwnBg(0));
                break;
            case (CareerNodeState.Open, CareerNodeType.Pratcise):
                Scale(activeScale);
                SetEnabled(specialIcon, false);
                Bg(parent?.GetBgSprite(1));
                LabelColor(Color.White);
                IconColor(Color.White);
                IconSprite(parent?.GetNodeSprite(1), openIconSize);
                break;
            case (CareerNodeState.Open, CareerNodeType.Reward):
                SetEnabled(icon, true);
                // Black tint while the reward waits to be claimed; the completed case turns it
                // white and lights the glow.
                IconColor(new Color(0f, 0f, 0f, 1f));
                GlowOn(false);
                Mark(true);
                Bg(OwnBg(0));
                break;
            case (CareerNodeState.Open, CareerNodeType.Special):
                SetEnabled(specialIcon, false);
                // The mark stays until the progress reports the node as seen. A Reward node
                // differs: it is marked for as long as it is open.
                Mark(node is not null && !node.Seen);
                IconColor(openColor);
                Bg(OwnBg(0));
                break;
            case (CareerNodeState.Complete, CareerNodeType.Interactive):
                IconColor(Color.White);
                // Zero stands for no chosen team, and is also the result when there is no main
                // menu to ask.
                int team = MainMenu.Instance is { } m && m ? m.SelectedCareerTeamID : 0;
                if (team > 0 && Database.Teams.GetTeamById(team) is { } t)
                {
                    if (icon)
                    {
                        icon!.Sprite = t.Flag;
                    }

                    // Leaves before Bg and PlateAlpha, so background and plate alpha stay as they
                    // were. The white tint set above lets the flag show in its own colours.
                    return;
                }

                // Without a team it looks like any other completed node.
                IconColor(openColor);
                Bg(OwnBg(0));
                break;
            case (CareerNodeState.Complete, CareerNodeType.Reward):
                SetEnabled(icon, true);
                IconColor(Color.White);
                GlowOn(true);
                Mark(false);
                Bg(OwnBg(0));
                break;
            case (CareerNodeState.Complete, CareerNodeType.Special):
                IconColor(openColor);
                Special(true, openColor, parent?.GetSpecialIcon(1));
                Mark(false);
                Bg(OwnBg(0));
                break;
            case (CareerNodeState.Complete, CareerNodeType.Pratcise):
                Scale(inactiveScale);
                Bg(parent?.GetBgSprite(2));
                LabelColor(openColor);
                IconColor(checkedColor);
                IconSprite(parent?.GetNodeSprite(2), openIconSize);
                // The null sprite keeps whatever specialIcon already shows; only its tint and
                // visibility change.
                Special(true, openColor, null);
                break;
            default:
                IconColor(openColor);
                Bg(OwnBg(0));
                break;
        }

        // Must follow the switch, because LabelColor writes a whole colour including alpha. A
        // locked Pratcise label gets openColor with alpha 1 first and ends at 0.5 here.
        PlateAlpha(a);
    }

    /// <summary>
    /// Index 0 is the open and completed background, 1 the locked one. A list that is too short
    /// gives null, which Bg assigns, so the old sprite does not linger.
    /// </summary>
    private Sprite? OwnBg(int i) => i < bgSprites.Count ? bgSprites[i] : null;

    private void Bg(Sprite? s)
    {
        if (bg)
        {
            bg!.Sprite = s;
        }
    }

    private void IconColor(Color c)
    {
        if (icon)
        {
            icon!.Color = c;
        }
    }

    /// <summary>
    /// Unlike Special, this assigns a null sprite too, which happens when there is no parent to
    /// supply one.
    /// </summary>
    private void IconSprite(Sprite? s, float size)
    {
        if (icon)
        {
            icon!.Sprite = s;
            icon.RectTransform.SizeDelta = new Vector2(size, size);
        }
    }

    private void Special(bool on, Color c, Sprite? sprite)
    {
        if (!specialIcon)
        {
            return;
        }

        specialIcon!.Enabled = on;
        specialIcon.Color = c;
        if (sprite is not null)
        {
            specialIcon.Sprite = sprite;
        }
    }

    /// <summary>
    /// Sets an absolute scale, so repeated redraws do not add up.
    /// </summary>
    private void Scale(float s) => Transform.LocalScale = new Vector3(s, s, s);

    private void LabelColor(Color c)
    {
        if (nodeName)
        {
            nodeName!.Color = c;
        }
    }

    /// <summary>
    /// Switches only the Image on the glow object; the object stays active and Update keeps turning
    /// it.
    /// </summary>
    private void GlowOn(bool on)
    {
        if (glow && glow!.GetComponent<Image>() is { } g && g)
        {
            g.Enabled = on;
        }
    }

    private void Mark(bool on)
    {
        if (exclamationPoint)
        {
            exclamationPoint!.SetActive(on);
        }
    }

    private static void SetEnabled(Image? i, bool on)
    {
        if (i)
        {
            i!.Enabled = on;
        }
    }

    /// <summary>
    /// Replaces the alpha and keeps the hue that the switch has just chosen.
    /// </summary>
    private void PlateAlpha(float a)
    {
        if (nodeNameParent && nodeNameParent!.GetComponent<Image>() is { } plate && plate)
        {
            plate.Color = plate.Color.WithAlpha(a);
        }

        if (nodeName)
        {
            nodeName!.Color = nodeName.Color.WithAlpha(a);
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (parent)
        {
            parent!.NodeClicked(this, eventData);
        }
    }

    /// <summary>
    /// One corner on screen is enough. Without a main camera the answer is false, and the fallback
    /// covers a call made before Awake has cached the transform.
    /// </summary>
    public bool IsVisible() => Camera.Main is { } cam && CountCornersVisibleFrom(_transform ?? (RectTransform)Transform, cam) > 0;

    /// <summary>
    /// Tests the rect passed in; this node's own transform plays no part.
    /// </summary>
    public bool IsVisibleFrom(RectTransform rect) => Camera.Main is { } cam && CountCornersVisibleFrom(rect, cam) > 0;

    public bool IsFullyVisibleFrom(RectTransform rect) => Camera.Main is { } cam && CountCornersVisibleFrom(rect, cam) == 4;

    /// <summary>
    /// How many corners of <paramref name="rect"/> fall on the screen. Corners of an overlay canvas are
    /// already window pixels; others are projected by <paramref name="camera"/>.
    /// </summary>
    public static int CountCornersVisibleFrom(RectTransform rect, Camera camera)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // The root canvas decides, not the nearest one. With no canvas at all the corners are
        // projected by the camera.
        bool overlay = RootCanvas(rect) is { } canvas && canvas.RenderMode == RenderMode.ScreenSpaceOverlay;
        int n = 0;
        foreach (var c in corners)
        {
            var p = overlay ? c : camera.WorldToScreenPoint(c);
            // The edges count as visible: on a screen 1920 wide, x = 1920 is inside and 1921 is
            // not.
            if (p.X >= 0f && p.Y >= 0f && p.X <= Screen.Width && p.Y <= Screen.Height)
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>
    /// Walks from the transform itself up to the top and overwrites the result at each canvas, so
    /// with nested canvases the outermost one is returned.
    /// </summary>
    private static Canvas? RootCanvas(Transform t)
    {
        Canvas? root = null;
        for (var p = t; p is not null; p = p.Parent)
        {
            if (p.GameObject.GetComponent<Canvas>() is { } c)
            {
                root = c;
            }
        }

        return root;
    }

    protected override void Update()
    {
        if (glow)
        {
            // Runs in every state, since GlowOn decides only whether the glow is drawn. At 10
            // degrees a second a full turn takes 36 seconds.
            glow!.Rotate(0f, 0f, GlowTurnSpeed * Time.DeltaTime);
        }
    }
}
