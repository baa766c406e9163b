using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Harness;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Practice.Framework;

/// <summary>
/// Every level opens with its description up: in either hand's layout it covers nothing of the controls
/// and not the footballers the level starts on, and its tail points at them.
/// </summary>
public sealed class DescriptionBubbleTests
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>Frames to the start as the player sees it: the scene built, the camera settled, the description up.</summary>
    private const int StartFrames = 45;

    public static TheoryData<int, bool> Starts()
    {
        var data = new TheoryData<int, bool>();
        using var probe = new Host(new HostOptions { Seed = 1 });
        KelvanorGame.Install(probe);
        foreach (var level in LevelRun.Levels().Where(p => p.Data is not null))
        {
            data.Add(level.Id, false);
            data.Add(level.Id, true);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Starts))]
    public void TheDescriptionLeavesTheControlsAndTheFootballersInSight(int id, bool leftHanded)
    {
        using var host = Start(id, leftHanded);
        for (int f = 0; f < StartFrames; f++)
        {
            host.Step(GameHost.Frame, default);
        }

        var game = PratciseGame.Instance!;
        var bubble = game.Bubble!;
        Assert.False(bubble.IsHidden, "the description is not up");
        var drawn = Bounds(bubble.bublinqaBg!);
        var screen = new ScreenBox(Vector2.Zero, new Vector2(Width, Height));
        Assert.True(drawn.Min.X >= 0f && drawn.Min.Y >= 0f && drawn.Max.X <= Width && drawn.Max.Y <= Height, $"the description at {drawn.Min}..{drawn.Max} runs off the screen");

        var pieces = Controls(game);
        Assert.Contains(pieces, g => g.RectTransform.IsChildOf(PlayerInputManager.instance!.Transform));
        foreach (var piece in pieces)
        {
            var r = Bounds(piece.RectTransform);
            bool overlap = r.Min.X < drawn.Max.X && drawn.Min.X < r.Max.X && r.Min.Y < drawn.Max.Y && drawn.Min.Y < r.Max.Y;
            Assert.False(overlap, $"'{piece.GameObject.Name}' under '{piece.Transform.Parent?.Name}' at {r.Min}..{r.Max} lies under the description at {drawn.Min}..{drawn.Max}");
        }

        // The footballer the user steers and whoever holds the ball: feet, middle and head stay in sight.
        var cam = Camera.Main!;
        var focus = new[] { game.ControlledPlayer, game.Ball?.Owner }.Where(o => o is not null && o).Distinct().ToList();
        Assert.NotEmpty(focus);
        var seen = new List<Vector2>();
        foreach (var who in focus)
        {
            foreach (float up in new[] { 0f, 2f, 4f })
            {
                var s = cam.WorldToScreenPoint(who!.Position + new Vector3(0f, up, 0f));
                var p = new Vector2(s.X, s.Y);
                if (s.Z > 0f && screen.Contains(p))
                {
                    seen.Add(p);
                    bool covered = p.X > drawn.Min.X && p.X < drawn.Max.X && p.Y > drawn.Min.Y && p.Y < drawn.Max.Y;
                    Assert.False(covered, $"'{who.GameObject.Name}' at {p} lies under the description at {drawn.Min}..{drawn.Max}");
                }
            }
        }

        Assert.NotEmpty(seen);

        // A tail, when the bubble has one, ends nearer them than the bubble's middle.
        if (bubble._dir is not (PratciseBubbleDirection.Center or PratciseBubbleDirection.CenterTop or PratciseBubbleDirection.CenterBottom))
        {
            var (box, tip) = Tip(bubble);
            var nearest = seen.MinBy(p => Vector2.Distance(p, tip));
            Assert.True(Vector2.Distance(tip, nearest) < Vector2.Distance(box.Center, nearest), $"the tail's point {tip} is no nearer {nearest} than the bubble's middle {box.Center}");
        }
    }

    [Theory]
    [InlineData(23, false)] // the pass chain: a hint of five lines at the usual width
    [InlineData(23, true)]
    [InlineData(14, false)] // a trick level, its hint in two sentences
    public void AnOpenedHintLeavesTheControlsUncovered(int id, bool leftHanded)
    {
        using var host = Start(id, leftHanded);
        host.Step(GameHost.Frame, default);
        var game = PratciseGame.Instance!;
        for (int f = 0; f < 60 && !game._isPlaying; f++)
        {
            host.Step(GameHost.Frame, f % 15 == 0 ? new InputSnapshot { Buttons = InputButtons.Tap } : default);
        }

        Assert.True(game._isPlaying);
        game.HintClicked();
        var hint = game.HintBubble!;
        for (int f = 0; f < 120 && (hint.IsHidden || hint.Animating); f++)
        {
            host.Step(GameHost.Frame, default);
        }

        Assert.False(hint.IsHidden || hint.Animating, "the hint never opened");
        Assert.Contains('\n', hint.GetCurrentText);
        var drawn = Bounds(hint.bublinqaBg!);
        foreach (var piece in Controls(game))
        {
            var r = Bounds(piece.RectTransform);
            bool overlap = r.Min.X < drawn.Max.X && drawn.Min.X < r.Max.X && r.Min.Y < drawn.Max.Y && drawn.Min.Y < r.Max.Y;
            Assert.False(overlap, $"'{piece.GameObject.Name}' at {r.Min}..{r.Max} lies under the hint at {drawn.Min}..{drawn.Max}");
        }

        Assert.True(drawn.Max.X <= Width && drawn.Min.Y >= 0f, $"the hint at {drawn.Min}..{drawn.Max} runs off the screen");
    }

    private static Host Start(int id, bool leftHanded)
    {
        var host = new Host(new HostOptions { Seed = 3, ThrowOnError = true, DataDirectory = GameHost.TempFolder(), ScreenWidth = Width, ScreenHeight = Height });
        KelvanorGame.Install(host);
        host.Prefs.SetInt(global::Game.LeftHandControlsKey, leftHanded ? 1 : 0);
        Prefs.SetInt(MovementPratcise.FirstRunKey, 1);
        GameInfo.Instance.ResetGame();
        GameInfo.Instance.SetPratciseGame(id);
        host.Scenes.LoadScene(Core.ScenePratcise);
        return host;
    }

    /// <summary>The visible stick and buttons, and the pause and hint buttons.</summary>
    private static List<Graphic> Controls(PratciseGame game)
    {
        var pieces = new List<Graphic>();
        var roots = new List<Component?> { PlayerInputManager.instance };
        roots.AddRange(game.horneUi!.GetComponentsInChildren<Button>());
        foreach (var root in roots)
        {
            if (root is not null && root && root.GetComponentInParent<Canvas>() is not { Enabled: false })
            {
                pieces.AddRange(root.GetComponentsInChildren<Graphic>().Where(g => g.Enabled && g.GameObject.ActiveInHierarchy));
            }
        }

        return pieces;
    }

    /// <summary>The drawn bubble and its tail's point, the corner its mirroring puts the point at.</summary>
    private static (ScreenBox Box, Vector2 Tip) Tip(PratciseBubble bubble)
    {
        var (min, max) = Bounds(bubble.bublinqaBg!);
        var box = new ScreenBox(min, max);
        var signs = bubble._dir switch
        {
            PratciseBubbleDirection.LeftBottom or PratciseBubbleDirection.BottomLeft => new Vector2(0f, 0f),
            PratciseBubbleDirection.RightBottom or PratciseBubbleDirection.BottomRight => new Vector2(1f, 0f),
            PratciseBubbleDirection.LeftTop or PratciseBubbleDirection.TopLeft => new Vector2(0f, 1f),
            _ => new Vector2(1f, 1f),
        };
        return (box, min + ((max - min) * signs));
    }

    /// <summary>A rectangle's window pixels, origin at the bottom left, whatever its mirroring or the camera that draws it.</summary>
    private static (Vector2 Min, Vector2 Max) Bounds(RectTransform rt)
    {
        var box = ScreenBox.Of(rt);
        return (box.Min, box.Max);
    }
}
