/*
 * Steps a headless game until a kick can be charged, holds the shoot button for a while, and
 * checks that the power gauge then lies wholly inside the window. The two penalty tests reach the
 * kick through a practice level and through a match's shoot-out; the third hands the ball to the
 * user's footballer in open play and also checks that the gauge's rim stays off his name. Waiting
 * is bounded by Patience, and the state waited for is asserted afterwards, so a stalled game fails
 * with its own message. Charging comes last before the gauge is read, because the button must
 * still be down at that moment.
 */
using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Harness;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Match.Presentation;

/// <summary>The shot-power gauge stays where the player sees it while he charges a kick.</summary>
public sealed class ShotGaugeTests
{
    /// <summary>
    /// Width and Height both size the host's screen and bound the check in AssertOnScreen, so the
    /// two uses must keep the same numbers.
    /// </summary>
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>Frames any one step may take before it counts as stuck.</summary>
    private const int Patience = 60 * 20;

    /// <summary>Frames the kick button is held: a third of the gauge, well short of the kick firing by itself.</summary>
    private const int Charge = 15;

    /// <summary>
    /// Gives a test its own game with a fixed seed and a temporary data folder. ThrowOnError makes
    /// an error inside a step fail the test instead of passing unnoticed. The caller owns the host
    /// and disposes it.
    /// </summary>
    private static Host Install(int seed)
    {
        var host = new Host(new HostOptions { Seed = seed, ThrowOnError = true, DataDirectory = GameHost.TempFolder(), ScreenWidth = Width, ScreenHeight = Height });
        KelvanorGame.Install(host);
        return host;
    }

    /// <summary>
    /// Smallest and largest of the rectangle's four world corners, so a mirrored or turned
    /// rectangle still gives Min below Max.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) OnScreen(RectTransform rt) => SituationHintTests.Bounds(rt);

    /// <summary>
    /// Checks the target and the charge before the position: a gauge that is idle but happens to
    /// rest inside the window must not pass. Touching the window's edge still counts as inside, so
    /// a gauge ending at x 1280 is accepted.
    /// </summary>
    private static void AssertOnScreen(PowerBooster gauge)
    {
        Assert.True(gauge.hasTarget, "the gauge follows nobody while the kick charges");
        Assert.True(gauge.shotPowerSlider!.Value > 0f, "the kick is not charging");
        var (min, max) = OnScreen(gauge.rect!);
        Assert.True(min.X >= 0f && min.Y >= 0f && max.X <= Width && max.Y <= Height, $"gauge at {min}..{max} on a {Width}×{Height} window");
    }

    [Theory]
    [InlineData(16)] // the career's penalty level
    [InlineData(42)] // the penalty drill
    public void APenaltyChargingInAPracticeShowsItsGaugeOnScreen(int id)
    {
        using var host = Install(3);
        GameInfo.Instance.ResetGame();
        GameInfo.Instance.SetPratciseGame(id);
        host.Scenes.LoadScene(Core.ScenePratcise);
        host.Step(LevelRun.Frame, default);
        host.Step(LevelRun.Frame, default);
        var game = PratciseGame.Instance!;
        var level = (KicksCareer2)game.data!;
        // Both conditions are needed: the level must be running and must also accept a penalty. At
        // most 1200 frames pass here.
        for (int f = 0; f < Patience && !(game._isPlaying && level.CanShootPenalty); f++)
        {
            // Taps on frames 0, 15, 30 and so on, with the button up in between, so that each tap
            // is a new press. Tapping ends once play runs, which keeps a stray press out of the
            // kick itself.
            host.Step(LevelRun.Frame, f % 15 == 0 && !game._isPlaying ? new InputSnapshot { Buttons = InputButtons.Tap } : default);
        }

        // The loop also ends when its frames run out; this tells that case from success.
        Assert.True(level.CanShootPenalty);
        // No frame with the button up follows the loop, so the kick is still charging when the
        // gauge is measured.
        for (int f = 0; f < Charge; f++)
        {
            host.Step(LevelRun.Frame, new InputSnapshot { Buttons = InputButtons.Shoot });
        }

        AssertOnScreen(game.PowerBooster!);
    }

    [Fact]
    public void AShootoutKickChargingShowsItsGaugeOnScreen()
    {
        using var host = Install(3);
        host.Scenes.LoadScene(Core.SceneMain);
        host.Step(LevelRun.Frame, default);
        MatchRun.SetUpHandOff(MatchUser.Idle);
        var bot = new MatchBot(MatchUser.Idle);
        int frame = 0;
        // Looks before it steps, so a condition that already holds costs no frame. The frame
        // number lives outside the function and carries on from one wait to the next, giving the
        // bot one unbroken count over the match.
        bool Until(Func<global::Game, bool> done)
        {
            for (int i = 0; i < Patience; i++)
            {
                var g = global::Game.Instance;
                if (g && done(g!))
                {
                    return true;
                }

                host.Step(LevelRun.Frame, bot.Input(g, frame++));
            }

            return false;
        }

        Assert.True(Until(g => g.State == GameState.Match && g._isPlaying), "the match never kicked off");
        var game = global::Game.Instance!;
        // One wait covers only 1200 frames, so the clock is put on to 94 instead of playing the
        // match through. The next wait then has to see just the end of play and the walk into the
        // shoot-out.
        game.uiGameTime!.SetGameTime(94, 0);
        Assert.True(Until(g => g._isPenaltyShootout && g.State == GameState.PenaltyAttacking && g.CanShootPenalty), "the user's first kick never came");
        for (int f = 0; f < Charge; f++)
        {
            host.Step(LevelRun.Frame, new InputSnapshot { Buttons = InputButtons.Shoot });
        }

        AssertOnScreen(game.PowerBooster!);
    }

    [Fact]
    public void AKickChargingInOpenPlayLeavesTheFootballersNameInView()
    {
        using var host = Install(3);
        host.Scenes.LoadScene(Core.SceneMain);
        host.Step(LevelRun.Frame, default);
        MatchRun.SetUpHandOff(MatchUser.Idle);
        var bot = new MatchBot(MatchUser.Idle);
        int frame = 0;
        // The pattern rules out null, and the bare g after it asks the engine object whether it is
        // still alive.
        for (int i = 0; i < Patience && !(global::Game.Instance is { } g && g && g.State == GameState.Match && g._isPlaying); i++)
        {
            host.Step(LevelRun.Frame, bot.Input(global::Game.Instance, frame++));
        }

        var game = global::Game.Instance!;
        Assert.True(game._isPlaying, "the match never kicked off");

        // The user's footballer in the middle of the pitch with the ball at his feet, charging a shot.
        var me = (SoccerPlayer)PlayerInputManager.instance!.CurrentController!.GetPlayerComponent;
        // The bot gives no input from here on. Two frames without buttons pass between his getting
        // the ball and the press that starts the charge.
        me.GiveBall(game._ball!);
        for (int f = 0; f < 2; f++)
        {
            host.Step(LevelRun.Frame, default);
        }

        for (int f = 0; f < Charge; f++)
        {
            host.Step(LevelRun.Frame, new InputSnapshot { Buttons = InputButtons.Shoot });
        }

        var gauge = game.PowerBooster!;
        var input = PlayerInputManager.instance!;
        // The message lists what could have kept the gauge without a target: control of another
        // footballer, a lost ball, input switched off or play stopped.
        Assert.True(gauge.hasTarget, $"{input.CurrentController?.GetPlayerComponent == me} {me.HasBall} {input.inputEnabled} {game.State} {game.IsPlaying}");
        AssertOnScreen(gauge);
        var names = EngineObject.FindObjectOfType<PlayerNameDisplay>()!;
        Assert.True(names.playerName!.Enabled, "the footballer's name is not shown");
        // Measures the rim child, not the gauge's whole rectangle, which may be larger than what
        // must keep clear of the name.
        var (gMin, gMax) = OnScreen((RectTransform)gauge.rect!.Find("rim")!);
        var (nMin, nMax) = OnScreen(names.playerNameRect!);
        // Two boxes overlap only if they do so on both axes. The comparisons are strict, so boxes
        // that merely touch pass: a gauge over x 100 to 200 and a name over 200 to 300 fail nMin.X
        // < gMax.X.
        bool overlap = gMin.X < nMax.X && nMin.X < gMax.X && gMin.Y < nMax.Y && nMin.Y < gMax.Y;
        Assert.False(overlap, $"gauge {gMin}..{gMax} over the name {nMin}..{nMax}");
    }
}
