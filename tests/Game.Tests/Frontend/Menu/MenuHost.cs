using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Frontend.Menu;

/// <summary>
/// The whole game in a seeded host with its own save folder and a mouse and keyboard driven through the
/// input snapshot alone. A second host on the same folder is the game started again.
/// </summary>
public sealed class MenuHost : IDisposable
{
    public const float Frame = 1f / 60f;
    private InputSnapshot input;
    private readonly bool ownsFolder;

    public MenuHost(string? folder = null, int seed = 1)
    {
        ownsFolder = folder is null;
        Folder = folder ?? GameHost.TempFolder();
        Host = new Host(new HostOptions { Seed = seed, ThrowOnError = true, DataDirectory = Folder, ScreenWidth = 1280, ScreenHeight = 720 });
        KelvanorGame.Install(Host);
    }

    public Host Host { get; }

    public string Folder { get; }

    public MainMenu Menu => MainMenu.Instance ?? throw new InvalidOperationException("no menu");

    /// <summary>Loads the menu scene directly and steps until its start-up routine has run.</summary>
    public MainMenu OpenMenu()
    {
        Host.Scenes.LoadScene(Core.SceneMainMenu);
        Step(4);
        return Menu;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Step(Frame, input);
            input.Buttons = InputButtons.None;
        }
    }

    /// <summary>Steps real seconds of frames.</summary>
    public void Seconds(float s) => Step((int)MathF.Ceiling(s / Frame));

    /// <summary>Presses a key for one frame and lets it go.</summary>
    public void Press(InputButtons key)
    {
        input.Buttons = key;
        Step();
        Step();
    }

    public void Click(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        var mid = (c[0] + c[2]) * 0.5f;
        input.PointerPresent = true;
        input.Pointer = new Vector2(mid.X, Host.Screen.Height - mid.Y);
        input.PointerDown = true;
        Step();
        input.PointerDown = false;
        Step();
    }

    /// <summary>A tap in the middle of the screen.</summary>
    public void Tap()
    {
        input.PointerPresent = true;
        input.Pointer = new Vector2(Host.Screen.Width * 0.5f, Host.Screen.Height * 0.5f);
        input.PointerDown = true;
        Step();
        input.PointerDown = false;
        Step();
    }

    public void Hold(bool down)
    {
        input.PointerPresent = true;
        input.PointerDown = down;
    }

    public void Dispose()
    {
        Host.Dispose();
        FoundationContent.Register();
        if (ownsFolder)
        {
            try
            {
                Directory.Delete(Folder, true);
            }
            catch (IOException)
            {
            }
        }
    }
}
