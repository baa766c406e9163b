using System.Numerics;

namespace Kelvanor.Engine.Tests.UI;

/// <summary>A host with one scaled overlay canvas and a mouse to drive it.</summary>
public sealed class UiKit : IDisposable
{
    private readonly TestHost test;
    private InputSnapshot input;

    public UiKit(int width = 852, int height = 480, bool drawn = true)
    {
        test = new TestHost(drawn: drawn);
        Host.Screen.SetSize(width, height);
        var go = GameObject.Create<RectTransform>("Canvas");
        Canvas = go.AddComponent<Canvas>();
        Scaler = go.AddComponent<CanvasScaler>();
        Root = go.Transform as RectTransform ?? throw new InvalidOperationException();
        Step();
    }

    public Host Host => test.Host;

    public Canvas Canvas { get; }

    public CanvasScaler Scaler { get; }

    public RectTransform Root { get; }

    public UiSystem Ui => Host.GetSystem<UiSystem>();

    public EventSystem Events => Ui.Events;

    /// <summary>A rectangle object under <paramref name="parent"/> (the canvas by default).</summary>
    public RectTransform Rect(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pos, Vector2 size, Transform? parent = null)
    {
        var go = GameObject.Create<RectTransform>(name, parent ?? Root);
        var rt = (RectTransform)go.Transform;
        rt.Place(anchorMin, anchorMax, new Vector2(0.5f), pos, size);
        return rt;
    }

    /// <summary>A centred rectangle with an image.</summary>
    public Image Box(string name, Vector2 pos, Vector2 size, Transform? parent = null) =>
        Rect(name, new Vector2(0.5f), new Vector2(0.5f), pos, size, parent).GameObject.AddComponent<Image>();

    /// <summary>Window pixel (top-left origin) of a canvas point given from the canvas centre, y up.</summary>
    public Vector2 ScreenOf(Vector2 canvasPoint)
    {
        float s = Canvas.ScaleFactor;
        return new Vector2(Host.Screen.Width / 2f + canvasPoint.X * s, Host.Screen.Height / 2f - canvasPoint.Y * s);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Step(TestHost.Frame, input);
        }
    }

    /// <summary>Moves the pointer to a canvas point (from the centre, y up) and steps a frame.</summary>
    public void MoveTo(Vector2 canvasPoint, bool down)
    {
        input.PointerPresent = true;
        input.Pointer = ScreenOf(canvasPoint);
        input.PointerDown = down;
        Step();
    }

    public void Press(Vector2 canvasPoint) => MoveTo(canvasPoint, true);

    public void Release(Vector2 canvasPoint) => MoveTo(canvasPoint, false);

    public void Click(Vector2 canvasPoint)
    {
        Press(canvasPoint);
        Release(canvasPoint);
    }

    public void Wheel(Vector2 canvasPoint, float notches)
    {
        input.PointerPresent = true;
        input.Pointer = ScreenOf(canvasPoint);
        input.Wheel = notches;
        Step();
        input.Wheel = 0;
    }

    public void Dispose() => test.Dispose();
}

/// <summary>Records pointer events in the order they arrive.</summary>
public sealed class PointerLog : UIBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public readonly List<string> Events = new();

    public void OnPointerEnter(PointerEventData e) => Events.Add("enter");

    public void OnPointerExit(PointerEventData e) => Events.Add("exit");

    public void OnPointerDown(PointerEventData e) => Events.Add("down");

    public void OnPointerUp(PointerEventData e) => Events.Add("up");

    public void OnPointerClick(PointerEventData e) => Events.Add("click");
}
