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
    public string GetCurrentText => throw new NotImplementedException();

    public void Setup(string text, Vector2 anchoredPos, bool autoTurn, PratciseBubbleDirection dir, bool centerText) => throw new NotImplementedException();

    public void UpdateText(string newText) => throw new NotImplementedException();

    public void ForceUpdate() => throw new NotImplementedException();

    public Vector2 TransformPos(Vector3 p) => throw new NotImplementedException();

    public override void Show() => throw new NotImplementedException();

    public void Clicked() => throw new NotImplementedException();

    /// <summary>Clip event at the end of the close animation.</summary>
    public void AnimationEventHide() => throw new NotImplementedException();

    /// <summary>Clip event at the end of the open animation.</summary>
    public void AnimationEventEnd() => throw new NotImplementedException();

    public void DefaultState() => throw new NotImplementedException();

    public void ChangeColor(Color c) => throw new NotImplementedException();

    public bool OnAnimationEvent(Animator animator, in AnimationEvent animationEvent) => throw new NotImplementedException();

    /// <summary>Captures the text's designed alignment once.</summary>
    protected override void Start() => throw new NotImplementedException();
}
