/*
 * Draws one cell of a snapping carousel and reports focus and presses to the carousel through the
 * shared context. UpdateContent and SetCell fill it from its data, while UpdatePosition moves,
 * scales and fades it as the view scrolls. Position runs from 0 at the left edge to 1 at the
 * right, with 0.5 in the middle. SetCell stores whether the cell is a reward, and OpenColouring
 * and SetSelected read that flag to choose colours.
 */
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

    /// <summary>
    /// Half the width the cells spread over: 274 * 7 * 0.5 = 959 with the default values.
    /// </summary>
    public float totalSirkaHalf => singleSirka * pocetPrvkovNaSirku * 0.5f;

    /// <summary>
    /// Half of one cell's share of the 0 to 1 range: 1 / 7 * 0.5, about 0.071. The focus test in
    /// UpdatePosition uses it on both sides of the middle.
    /// </summary>
    public float singleFrac => 1f / pocetPrvkovNaSirku * 0.5f;

    public override void SetContext(ScrollViewCellContext context)
    {
        base.SetContext(context);
        // Keeps a reference of its own, which stays null until this call; the callbacks are
        // skipped while it is.
        this.context = context;
    }

    /// <summary>Grey of a locked cell's logo (100/255).</summary>
    public static readonly Color LockedLogoColor = new(100f / 255f, 100f / 255f, 100f / 255f, 1f);

    public const float UnselectedAlpha = 0.3f;

    protected override void Awake() => _t = RectTransform;

    public override void UpdateContent(ScrollViewCellData data)
    {
        // Data without a sprite leaves the logo as it is.
        if (data.sprite is not null && logo)
        {
            logo!.Sprite = data.sprite;
        }

        // Both marker objects are required: if either is missing, the title is left alone as well.
        if (!locked || !done)
        {
            return;
        }

        CompetitionDialogs.SetText(title, data.title.ToUpper(System.Globalization.CultureInfo.CurrentCulture));
        if (data.state != 0)
        {
            locked!.SetActive(false);
            done!.SetActive(data.state == 2);
        }
        else
        {
            done!.SetActive(false);
            locked!.SetActive(true);
            if (lockSprite && lockSprite!.Sprite is { } s && bg)
            {
                bg!.Sprite = s;
            }
        }
    }

    public override void UpdatePosition(float position)
    {
        // Covers a call that comes before Awake has stored the transform.
        _t ??= RectTransform;
        // Maps 0, 0.5 and 1 to x = -959, 0 and 959. The clamp holds a cell outside the view at its
        // edge, while the curves below get the position unclamped.
        float x = Math.Clamp(position, 0f, 1f) * 2f * totalSirkaHalf - totalSirkaHalf;
        var p = _t.AnchoredPosition3D;
        _t.AnchoredPosition3D = new System.Numerics.Vector3(x, p.Y, 0f);
        // Without a curve the cell keeps its full size, and likewise full alpha below.
        float scale = scaleCurve?.Evaluate(position) ?? 1f;
        _t.LocalScale = new System.Numerics.Vector3(scale, scale, scale);
        if (logo)
        {
            logo!.Color = logo.Color.WithAlpha(transparencyCurve?.Evaluate(position) ?? 1f);
        }

        // With seven cells this is true strictly between about 0.429 and 0.571. The callback runs
        // on every update inside that span, not just on entering it, so the receiver must cope
        // with repeats.
        if (context is not null && position > 0.5f - singleFrac && position < 0.5f + singleFrac)
        {
            context.OnSwitchedFocusCell?.Invoke(this);
        }
    }

    public void SetCell(ScrollViewCellData data, bool reward)
    {
        // Set before anything else, because the colouring calls further down depend on it.
        rewardCell = reward;
        if (reward && logo)
        {
            logo!.Sprite = data.sprite;
        }

        if (locked && done)
        {
            CompetitionDialogs.SetText(title, data.title.ToUpper(System.Globalization.CultureInfo.CurrentCulture));
            switch (data.state)
            {
                case 0:
                    if (!reward)
                    {
                        CompetitionDialogs.SetColor(bg, Color.White);
                    }

                    CompetitionDialogs.SetColor(logo, LockedLogoColor);
                    CompetitionDialogs.SetColor(line, lineColor);
                    done!.SetActive(false);
                    locked!.SetActive(true);
                    break;
                case 2:
                    OpenColouring();
                    CompetitionDialogs.SetColor(line, logoColor);
                    locked!.SetActive(false);
                    done!.SetActive(true);
                    break;
                // Any state other than 0 and 2 is shown as open, with neither marker active.
                default:
                    OpenColouring();
                    CompetitionDialogs.SetColor(line, lineColor);
                    locked!.SetActive(false);
                    done!.SetActive(false);
                    break;
            }
        }

        // Applies the current selection again, since the title's colour also depends on
        // rewardCell, which may have changed above.
        SetSelected(selected);
    }

    /// <summary>
    /// A reward keeps its picture's own colours, as white leaves a sprite untinted; other cells get
    /// logoColor on both background and logo.
    /// </summary>
    private void OpenColouring()
    {
        if (rewardCell)
        {
            CompetitionDialogs.SetColor(logo, Color.White);
        }
        else
        {
            CompetitionDialogs.SetColor(bg, logoColor);
            CompetitionDialogs.SetColor(logo, logoColor);
        }
    }

    public void SetSelected(bool sel)
    {
        selected = sel;
        if (titleObject && titleObject!.GetComponent<Image>() is { } img)
        {
            img.Color = Color.Black.WithAlpha(sel ? 1f : UnselectedAlpha);
        }

        if (title)
        {
            // An unselected title fades to 0.3 of its alpha. For ordinary cells that factor
            // multiplies logoColor's own alpha, so a half transparent colour would drop to 0.15.
            title!.Color = rewardCell
                ? Color.White.WithAlpha(sel ? 1f : UnselectedAlpha)
                : logoColor.WithAlpha(sel ? logoColor.A : logoColor.A * UnselectedAlpha);
        }
    }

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

    /// <summary>
    /// Passes the cell itself to the carousel's handler, and does nothing while the context or the
    /// handler is missing.
    /// </summary>
    public void OnPressedCell() => context?.OnPressedCell?.Invoke(this);
}
