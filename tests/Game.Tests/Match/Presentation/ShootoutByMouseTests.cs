using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Harness;

namespace Kelvanor.Game.Tests.Match.Presentation;

/// <summary>
/// A whole headless match that ends in a shoot-out, with the user's kicks and dives given only by the
/// pointer on the on-screen buttons, in both layouts: every kick must be taken by a press held on
/// Shoot, and the keeper must dive when a dive button is pressed.
/// </summary>
public sealed class ShootoutByMouseTests
{
    /// <summary>Seeds tried, in order, for a one-minute match that ends level and goes to penalties.</summary>
    private const int MaxSeed = 12;

    /// <summary>Frames the pointer is held down on a button: a short press, as a person clicks.</summary>
    private const int HoldFrames = 12;

    /// <summary>Frames after a kick is offered before the test presses, as a person takes a moment.</summary>
    private const int PressAfter = 30;

    /// <summary>Frames a kick may wait after the press before the test calls it stuck.</summary>
    private const int Patience = 300;

    /// <summary>Frames after the keeper is handed to the user, while the taker runs up.</summary>
    private const int DiveAfter = 200;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryShootoutKickAndDiveCanBeGivenByMouse(bool leftHanded)
    {
        Outcome outcome = default;
        for (int seed = 1; seed <= MaxSeed; seed++)
        {
            outcome = Play(seed, leftHanded);
            Assert.True(outcome.Result.Error is null, outcome.Result.Error);
            Assert.True(outcome.Stuck is null, outcome.Stuck);
            if (outcome.Kicks >= 2 && outcome.Dives >= 1)
            {
                break;
            }
        }

        Assert.True(outcome.Kicks >= 2, $"{outcome.Kicks} kicks taken by mouse");
        Assert.True(outcome.Dives >= 1, $"{outcome.Dives} dives given by mouse");
    }

    private readonly record struct Outcome(MatchRunResult Result, int Kicks, int Dives, string? Stuck);

    private static Outcome Play(int seed, bool leftHanded)
    {
        using var host = new Host(new HostOptions { Seed = seed, ThrowOnError = true, DataDirectory = GameHost.TempFolder(), ScreenWidth = 1280, ScreenHeight = 720 });
        KelvanorGame.Install(host);
        host.Prefs.SetInt(global::Game.LeftHandControlsKey, leftHanded ? 1 : 0);
        int kicks = 0, dives = 0, offered = 0, pressed = -1;
        bool right = false;
        string? stuck = null;
        var result = MatchRun.Play(host, new MatchRunOptions
        {
            Seed = seed,
            Minutes = 1,
            User = MatchUser.Bot,
            Step = (h, input) =>
            {
                var g = global::Game.Instance;
                var controls = PlayerInputManager.instance;
                bool attacking = g is not null && g.State == GameState.PenaltyAttacking && g.CanShootPenalty;
                bool defending = g is not null && g.State == GameState.PenaltyDefending && controls?.CurrentController is BrankarController { IsAnimating: false };
                if (!(attacking || defending) || controls is null)
                {
                    if (offered > 0 && pressed >= 0)
                    {
                        // The kick was taken, or the keeper's dive ended the kick.
                        if (g is not null && g.State == GameState.PenaltyAttacking)
                        {
                            kicks++;
                        }
                    }

                    offered = 0;
                    pressed = -1;
                    h.Step(GameHost.Frame, input);
                    return;
                }

                // Only the pointer plays the shoot-out: the bot's keys are taken away.
                input.Buttons &= ~(InputButtons.Shoot | InputButtons.Pass | InputButtons.Special);
                input.Horizontal = 0f;
                input.Vertical = 0f;
                offered++;
                var button = attacking ? controls.shootButton : right ? controls.jumpRightButton : controls.jumpLeftButton;
                int wait = attacking ? PressAfter : DiveAfter;
                if (offered >= wait && pressed < 0)
                {
                    pressed = offered;
                }

                if (pressed >= 0 && button is not null)
                {
                    // Held for a short while, then let go where it was pressed, as a mouse stays put.
                    input.PointerPresent = true;
                    input.PointerDown = offered - pressed < HoldFrames;
                    input.Pointer = ScreenCentre(h, (RectTransform)button.Transform);
                }

                var keeper = defending ? controls.CurrentController as BrankarController : null;
                h.Step(GameHost.Frame, input);
                if (keeper is not null && pressed >= 0 && keeper.IsAnimating)
                {
                    dives++;
                    right = !right;
                    offered = 0;
                    pressed = -1;
                }

                if (pressed >= 0 && offered - pressed > Patience && stuck is null)
                {
                    var at = ScreenCentre(h, (RectTransform)button!.Transform);
                    var top = EventSystem.Current.RaycastTop(at, out _);
                    stuck = $"{(attacking ? "kick" : "dive")} not taken {Patience} frames after pressing '{button.GameObject.Name}' at {at}, where '{top?.GameObject.Name}' under '{top?.Transform.Parent?.Name}' is on top; button active {button.GameObject.ActiveInHierarchy}, state {g?.State}";
                }
            },
            StopWhen = () => stuck is not null,
        });
        return new Outcome(result, kicks, dives, stuck);
    }

    /// <summary>Window pixel (top-left origin) of the centre of a rectangle.</summary>
    private static Vector2 ScreenCentre(Host host, RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        var mid = (c[0] + c[2]) * 0.5f;
        return new Vector2(mid.X, host.Screen.Height - mid.Y);
    }
}
