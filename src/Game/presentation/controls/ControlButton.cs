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

    public void SetHasBall(bool b)
    {
        if (hasBallText is null || !hasBallText || hasNoBallText is null || !hasNoBallText)
        {
            return;
        }

        hasBallText.SetActive(b);
        hasNoBallText.SetActive(!b);
    }

    public void OnPointerDown(PointerEventData e)
    {
        _pointerDown = true;
        downDelegate?.Invoke();
    }

    public void OnPointerUp(PointerEventData e)
    {
        _pointerDown = false;
        upDelegate?.Invoke();
    }

    public void OnPointerEnter(PointerEventData e) => _pointerIn = true;

    public void OnPointerExit(PointerEventData e) => _pointerIn = false;

    public void OnPointerClick(PointerEventData e) => clickDelegate?.Invoke();

    /// <summary>Fires the hold delegate while pressed.</summary>
    protected override void Update()
    {
        if (_pointerIn && _pointerDown)
        {
            holdDelegate?.Invoke();
        }
    }

    /// <summary>
    /// A button hidden while pressed forgets the press: it never hears the release, and a later
    /// hover would otherwise keep firing the hold.
    /// </summary>
    protected override void OnDisable()
    {
        _pointerDown = false;
        _pointerIn = false;
    }
}
