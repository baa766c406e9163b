using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>An on-screen action button that reports down, hold, up and click, with a caption for having the ball.</summary>
public class ControlButton : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    public GameObject? hasBallText;
    public GameObject? hasNoBallText;
    public Action? clickDelegate;
    public Action? holdDelegate;
    public Action? downDelegate;
    public Action? upDelegate;

    internal bool _pointerIn;
    internal bool _pointerDown;

    public void SetClickDelegate(Action? d) => clickDelegate = d;

    public void SetHoldDelegate(Action? d) => holdDelegate = d;

    public void SetDownDelegate(Action? d) => downDelegate = d;

    public void SetUpDelegate(Action? d) => upDelegate = d;

    public void SetHasBall(bool b) => throw new NotImplementedException();

    public void OnPointerDown(PointerEventData e) => throw new NotImplementedException();

    public void OnPointerUp(PointerEventData e) => throw new NotImplementedException();

    public void OnPointerEnter(PointerEventData e) => throw new NotImplementedException();

    public void OnPointerExit(PointerEventData e) => throw new NotImplementedException();

    public void OnPointerClick(PointerEventData e) => throw new NotImplementedException();

    /// <summary>Fires the hold delegate while pressed.</summary>
    protected override void Update() => throw new NotImplementedException();

    /// <summary>A button hidden while pressed forgets the press.</summary>
    protected override void OnDisable() => throw new NotImplementedException();
}
