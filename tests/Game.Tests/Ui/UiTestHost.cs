using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests.UserInterface;

/// <summary>A seeded host with a scaled screen canvas and a mouse, stepped at the game's frame rate.</summary>
public sealed class UiTestHost : IDisposable
{
    public const float Frame = 1f / 60f;
    private InputSnapshot input;

    public UiTestHost(int width = 852, int height = 480)
    {
        Host = new Host(new HostOptions { Seed = 1, ThrowOnError = true, ScreenWidth = width, ScreenHeight = height });
        Host.Scenes.LoadNow("ui test", _ => { });
        Canvas = Kelvanor.Game.Lab.ThemeLab.Canvas("canvas");
        Step();
    }

    public Host Host { get; }

    public RectTransform Canvas { get; }

    public float Scale => Canvas.GameObject.GetComponent<Canvas>()!.ScaleFactor;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Step(Frame, input);
        }
    }

    /// <summary>Window pixel (top-left origin) of the centre of a rectangle.</summary>
    public Vector2 ScreenCentre(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        var mid = (c[0] + c[2]) * 0.5f;
        return new Vector2(mid.X, Host.Screen.Height - mid.Y);
    }

    public void MoveTo(RectTransform rt, bool down)
    {
        input.PointerPresent = true;
        input.Pointer = ScreenCentre(rt);
        input.PointerDown = down;
        Step();
    }

    public void Click(RectTransform rt)
    {
        MoveTo(rt, true);
        MoveTo(rt, false);
    }

    /// <summary>Moves the pointer off every control.</summary>
    public void Leave()
    {
        input.PointerPresent = false;
        input.PointerDown = false;
        Step();
    }

    public void Dispose() => Host.Dispose();
}
