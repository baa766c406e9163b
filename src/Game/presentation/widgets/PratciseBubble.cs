/*
 * Lays out a hint bubble around its text and runs its opening and closing. Setup stores the text,
 * spot and direction, picks and mirrors the background, then sizes and places the panel;
 * UpdateText and ForceUpdate go through it again with the stored values. Clicked starts an
 * animation and sets a flag that blocks further clicks until a clip event, arriving through
 * OnAnimationEvent, clears it. Opening stops the time scale at once, while closing hides the
 * bubble and restores the scale only when the close clip's event comes.
 */
using System.Numerics;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>A hint bubble with a tail, laid out around its text; opening it freezes play until it is closed.</summary>
public class PratciseBubble : GameWindow, IAnimationEventReceiver
{
    public Sprite? defaultSprite;
    public Sprite? centerSprite;
    public Sprite? verticalSprite;
    public RectTransform? bgRect;
    public RectTransform? bublinqaBg;
    public Text? contents;
    public float verticalPadding = 70f;
    public float horizontalPadding = 75f;

    /// <summary>Widest the text may run before it wraps onto more lines; 0 lets it run on one line.</summary>
    public float maxTextWidth;

    /// <summary>
    /// Calls of Show since the last Setup, which sets it back to zero; a text update goes through
    /// Setup and so resets it too.
    /// </summary>
    internal int _showCounter;
    internal Vector2 _anchoredPos;
    internal bool _autoTurn = true;
    internal PratciseBubbleDirection _dir;
    internal TextAnchor _baseTextAnchor;
    internal bool _preSetupDone;
    internal bool animating;
    internal PratciseGame? pratcise;

    public RectTransform? BgRect => bgRect;

    public RectTransform? BublinqaBg => bublinqaBg;

    public int ShowCounter => _showCounter;

    public bool Animating
    {
        get => animating;
        set => animating = value;
    }

    /// <summary>The text shown now, already upper-cased.</summary>
    public string GetCurrentText => contents is { } t && t ? t.Value : "";

    internal static readonly int _showHash = Animator.StringToHash("show");
    internal static readonly int _hideHash = Animator.StringToHash("hide");
    internal static readonly int _defaultHash = Animator.StringToHash("default");

    /// <summary>Room added around centred text, and the extra width of the centred bubbles.</summary>
    private const float CenteredTextMargin = 10f;
    /// <summary>
    /// Added for the three centred directions, whereas the margin above depends on Setup's
    /// centerText argument.
    /// </summary>
    private const float CenterExtraWidth = 20f;

    [NotCopied]
    private Animator? _animator;

    /// <summary>
    /// Looked up on first use and then kept; while no animator is found, the lookup is repeated on
    /// each access.
    /// </summary>
    private Animator? BubbleAnimator => _animator ??= GetComponent<Animator>();

    /// <summary>
    /// Has to run before Setup first centres the text, or the centred alignment would be taken for
    /// the designed one. Without a text it leaves the flag unset, so a later call can still capture
    /// the alignment.
    /// </summary>
    private void PreSetup()
    {
        if (_preSetupDone || contents is null || !contents)
        {
            return;
        }

        _baseTextAnchor = contents.Alignment;
        _preSetupDone = true;
    }

    /// <summary>The tail's direction for a point, by its quadrant.</summary>
    public static PratciseBubbleDirection AutoDirection(Vector2 p)
    {
        // Zero height counts as bottom when the point is off the vertical axis: (-100, 0) gives
        // LeftBottom and (-100, 50) gives LeftTop. On the axis the centred directions are used, so
        // (0, -5) gives CenterTop.
        if (p.X < 0f)
        {
            return p.Y <= 0f ? PratciseBubbleDirection.LeftBottom : PratciseBubbleDirection.LeftTop;
        }

        if (p.X > 0f)
        {
            return p.Y <= 0f ? PratciseBubbleDirection.RightBottom : PratciseBubbleDirection.RightTop;
        }

        return p.Y < 0f ? PratciseBubbleDirection.CenterTop : p.Y > 0f ? PratciseBubbleDirection.CenterBottom : PratciseBubbleDirection.Center;
    }

    public void Setup(string text, Vector2 anchoredPos, bool autoTurn, PratciseBubbleDirection dir, bool centerText)
    {
        PreSetup();
        _showCounter = 0;
        float w0 = 0f, h0 = 0f;
        if (contents is { } t && t)
        {
            // The text goes in before anything is measured, since the preferred sizes read below
            // depend on it.
            t.Value = text.ToUpperInvariant();
            if (centerText)
            {
                t.Alignment = TextAnchor.MiddleCenter;
                t.RectTransform.SizeDelta = new Vector2(t.PreferredWidth + CenteredTextMargin, t.PreferredHeight);
            }
            else
            {
                t.Alignment = _baseTextAnchor;
            }

            w0 = t.PreferredWidth;
            h0 = t.PreferredHeight;
        }

        _anchoredPos = anchoredPos;
        if (autoTurn)
        {
            // The dir argument is ignored when the bubble turns by itself.
            dir = AutoDirection(anchoredPos);
        }

        _autoTurn = autoTurn;
        _dir = dir;

        // Horizontal padding is also the tail's length, for the upright tails as well. The offsets
        // push the background out by that much on the tail's side, and negative scales mirror one
        // sprite for four directions.
        float hp = horizontalPadding;
        var (sprite, scale, offMin, offMax) = dir switch
        {
            PratciseBubbleDirection.LeftBottom => (defaultSprite, new Vector2(1, 1), new Vector2(-hp, 0), Vector2.Zero),
            PratciseBubbleDirection.RightBottom => (defaultSprite, new Vector2(-1, 1), Vector2.Zero, new Vector2(hp, 0)),
            PratciseBubbleDirection.LeftTop => (defaultSprite, new Vector2(1, -1), new Vector2(-hp, 0), Vector2.Zero),
            PratciseBubbleDirection.RightTop => (defaultSprite, new Vector2(-1, -1), Vector2.Zero, new Vector2(hp, 0)),
            PratciseBubbleDirection.BottomLeft => (verticalSprite, new Vector2(1, -1), new Vector2(0, -hp), Vector2.Zero),
            PratciseBubbleDirection.TopLeft => (verticalSprite, new Vector2(1, 1), Vector2.Zero, new Vector2(0, hp)),
            PratciseBubbleDirection.BottomRight => (verticalSprite, new Vector2(-1, -1), new Vector2(0, -hp), Vector2.Zero),
            PratciseBubbleDirection.TopRight => (verticalSprite, new Vector2(-1, 1), Vector2.Zero, new Vector2(0, hp)),
            _ => (centerSprite, new Vector2(1, 1), Vector2.Zero, Vector2.Zero),
        };

        if (bublinqaBg is { } bg && bg)
        {
            if (bg.GetComponent<Image>() is { } img)
            {
                img.Sprite = sprite;
            }

            bg.LocalScale = new Vector3(scale.X, scale.Y, 1f);
            bg.OffsetMin = offMin;
            bg.OffsetMax = offMax;
        }

        bool centred = dir is PratciseBubbleDirection.Center or PratciseBubbleDirection.CenterTop or PratciseBubbleDirection.CenterBottom;
        // Text 200 wide and 40 high with the default paddings gives 350 by 180, or 370 by 180 for
        // a centred direction.
        float w = w0 + 2f * horizontalPadding + (centred ? CenterExtraWidth : 0f);
        float h = h0 + 2f * verticalPadding;
        // Without a panel the text and background are already updated; just the sizing and placing
        // are skipped.
        if (bgRect is not { } rect || !rect)
        {
            return;
        }

        // A width above the limit can only come from a measured text, so contents is present here.
        // With a limit of 300, a text of 500 brings w from 650 down to 450, which is the limit
        // plus both paddings.
        if (maxTextWidth > 0f && w0 > maxTextWidth)
        {
            // Too long for one line: the bubble keeps its width and the text wraps to the height it needs.
            w -= w0 - maxTextWidth;
            contents!.HorizontalOverflow = HorizontalWrapMode.Wrap;
            // The width is applied before the height is read, because the number of wrapped lines
            // depends on it.
            rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, w);
            h = contents!.PreferredHeight + 2f * verticalPadding;
        }

        rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, w);
        rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, h);
        float x = anchoredPos.X, y = anchoredPos.Y;
        // Moves the panel so that the spot falls on the corner or edge named by the direction. A
        // 250 by 180 panel with RightTop at (300, 200) goes to (50, 20).
        rect.AnchoredPosition = dir switch
        {
            PratciseBubbleDirection.LeftBottom or PratciseBubbleDirection.BottomLeft => new Vector2(x, y),
            PratciseBubbleDirection.RightBottom or PratciseBubbleDirection.BottomRight => new Vector2(x - w, y),
            PratciseBubbleDirection.LeftTop or PratciseBubbleDirection.TopLeft => new Vector2(x, y - h),
            PratciseBubbleDirection.RightTop or PratciseBubbleDirection.TopRight => new Vector2(x - w, y - h),
            PratciseBubbleDirection.CenterTop => new Vector2(x - w / 2f, y),
            PratciseBubbleDirection.CenterBottom => new Vector2(x - w / 2f, y - h),
            _ => new Vector2(x - w / 2f, y - h / 2f),
        };
    }

    /// <summary>
    /// Passes no centring, so a text that was centred returns to its designed alignment.
    /// </summary>
    public void UpdateText(string newText) => Setup(newText, _anchoredPos, _autoTurn, _dir, false);

    /// <summary>
    /// Lays the same text out again, which picks up changed paddings or a changed maxTextWidth.
    /// </summary>
    public void ForceUpdate() => UpdateText(GetCurrentText);

    public Vector2 TransformPos(Vector3 p)
    {
        if (bgRect is not { } rect || !rect)
        {
            return new Vector2(p.X, p.Y);
        }

        var kept = rect.AnchoredPosition;
        // The panel is moved to its anchor's origin for the conversion, so the result doesn't
        // depend on where the bubble stands now; its position is put back right after. The depth
        // of the point is dropped.
        rect.AnchoredPosition = Vector2.Zero;
        var local = rect.InverseTransformPoint(new Vector3(p.X, p.Y, 0f));
        rect.AnchoredPosition = kept;
        return new Vector2(local.X, local.Y);
    }

    public override void Show()
    {
        _showCounter++;
        base.Show();
    }

    public void Clicked()
    {
        // A click during an animation is ignored. The open and close clips must therefore raise
        // their events, or the flag stays set.
        if (animating)
        {
            return;
        }

        if (IsHidden)
        {
            BubbleAnimator?.SetTrigger(_showHash);
            Show();
            Time.TimeScale = 0f;
        }
        else
        {
            // Only the animation starts here; AnimationEventHide does the hiding and lets time run
            // again.
            BubbleAnimator?.SetTrigger(_hideHash);
        }

        animating = true;
    }

    /// <summary>Clip event at the end of the close animation.</summary>
    public void AnimationEventHide()
    {
        animating = false;
        Hide();
        // Goes back to the game's base scale, not to whatever scale was set before the bubble
        // opened.
        Time.TimeScale = Core.BaseTimeScale;
        pratcise ??= PratciseGame.Instance;
        if (pratcise is { } p && p)
        {
            p.HintBubbleDefaultText();
        }
    }

    /// <summary>Clip event at the end of the open animation.</summary>
    public void AnimationEventEnd() => animating = false;

    /// <summary>
    /// Hides at once without waiting for a clip event, and leaves the time scale as it is.
    /// </summary>
    public void DefaultState()
    {
        animating = false;
        Hide();
        BubbleAnimator?.SetTrigger(_defaultHash);
    }

    public void ChangeColor(Color c)
    {
        if (contents is { } t && t)
        {
            t.Color = c;
        }

        if (bublinqaBg is { } bg && bg && bg.GetComponent<Image>() is { } img)
        {
            img.Color = c;
        }
    }

    /// <summary>
    /// Clip events are matched by method name, so renaming either handler also changes the event
    /// name the clips must carry. False reports an event that was not handled here.
    /// </summary>
    public bool OnAnimationEvent(Animator animator, in AnimationEvent animationEvent)
    {
        switch (animationEvent.Name)
        {
            case nameof(AnimationEventHide):
                AnimationEventHide();
                return true;
            case nameof(AnimationEventEnd):
                AnimationEventEnd();
                return true;
            default:
                return false;
        }
    }

    /// <summary>Captures the text's designed alignment once.</summary>
    protected override void Start() => PreSetup();
}
