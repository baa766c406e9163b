using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Harness;

namespace Kelvanor.Game.Tests.Match.Presentation;

/// <summary>A match from a set situation opens with its hint: the controls stay uncovered, in either hand's layout.</summary>
public sealed class SituationHintTests
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>Frames the hint may take to show before the test gives up.</summary>
    private const int Patience = 60 * 30;

    [Theory]
    [InlineData(4, false)] // a late winner needed, in open play
    [InlineData(4, true)]
    [InlineData(17, false)] // straight to a shoot-out
    [InlineData(17, true)]
    public void TheHintCoversNothingOfTheControls(int node, bool leftHanded)
    {
        using var host = new Host(new HostOptions { Seed = 3, ThrowOnError = true, DataDirectory = GameHost.TempFolder(), ScreenWidth = Width, ScreenHeight = Height });
        KelvanorGame.Install(host);
        host.Prefs.SetInt(global::Game.LeftHandControlsKey, leftHanded ? 1 : 0);
        Assert.NotNull(MatchRun.SetUpSituation(node, 1));
        host.Scenes.LoadScene(Core.SceneMain);
        host.Step(MatchRun.Frame, default);
        var bot = new MatchBot(MatchUser.Idle);
        bool Showing() => global::Game.Instance is { } g && g && g._pratciseBubble is { } b && b && !b.IsHidden && !b.Animating;
        for (int f = 0; f < Patience && !Showing(); f++)
        {
            host.Step(MatchRun.Frame, bot.Input(global::Game.Instance, f));
        }

        Assert.True(Showing(), "the situation's hint never showed");
        host.Step(MatchRun.Frame, default);
        var bubble = global::Game.Instance!._pratciseBubble!;
        var drawn = Bounds(bubble.bublinqaBg!);

        var controls = PlayerInputManager.instance!;
        var pieces = controls.GetComponentsInChildren<Graphic>().Where(g => g.Enabled && g.GameObject.ActiveInHierarchy).ToList();
        Assert.Contains(pieces, g => g.RectTransform.IsChildOf(controls.joystick!.Transform));
        foreach (var piece in pieces)
        {
            var r = Bounds(piece.RectTransform);
            bool overlap = r.Min.X < drawn.Max.X && drawn.Min.X < r.Max.X && r.Min.Y < drawn.Max.Y && drawn.Min.Y < r.Max.Y;
            Assert.False(overlap, $"'{piece.GameObject.Name}' under '{piece.Transform.Parent?.Name}' at {r.Min}..{r.Max} lies under the hint at {drawn.Min}..{drawn.Max}");
        }

        // A press on the stick reaches the stick, not the hint.
        var stick = Bounds((RectTransform)controls.joystick!.Transform);
        var mid = (stick.Min + stick.Max) * 0.5f;
        var top = EventSystem.Current.RaycastTop(new Vector2(mid.X, Height - mid.Y), out _);
        Assert.True(top is not null && top.Transform.IsChildOf(controls.Transform), $"a press on the stick lands on '{top?.GameObject.Name}'");
    }

    /// <summary>A rectangle's window pixels, origin at the bottom left, whatever its mirroring.</summary>
    internal static (Vector2 Min, Vector2 Max) Bounds(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in c)
        {
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        return (min, max);
    }
}
