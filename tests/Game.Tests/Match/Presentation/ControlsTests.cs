using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Tests.Match.Footballer;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Match.Presentation;

/// <summary>
/// The touch controls steering a real footballer beside a real ball, without a match: the engine's
/// axes and buttons (keyboard, pad and bots alike) through the same handlers as the on-screen ones.
/// </summary>
public sealed class ControlsTests : IDisposable
{
    private readonly Pitchside pitch = new();
    private readonly PlayerInputManager controls;
    private readonly SoccerPlayer player;

    public ControlsTests()
    {
        // The play view: on the near touch line, looking across the pitch (+z is up the screen).
        var cam = new GameObject("cam") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
        cam.Transform.Position = PresentationScenes.PlayOffset;
        cam.Transform.Rotation = MathX.Euler(PresentationScenes.PlayRotation.X, 0f, 0f);

        player = pitch.Add(pitch.Home, 0f, 0f, 90f);
        controls = PresentationScenes.BuildControls(false, null);
        controls.powerBooster = PresentationScenes.BuildGauge();
        controls.SetTeams(pitch.Home, pitch.Away);
        pitch.Step();
        controls.SetCurrentController(player.Controller, false);
    }

    public void Dispose() => pitch.Dispose();

    private void Frames(int n, InputSnapshot input)
    {
        for (int i = 0; i < n; i++)
        {
            pitch.Game.Host.Step(GameHost.Frame, input);
        }
    }

    private static InputSnapshot Axes(float h, float v) => new() { Horizontal = h, Vertical = v };

    [Theory]
    [InlineData(0.6f, 0.3f, false)]
    [InlineData(0.7f, 0.2f, true)]
    [InlineData(0f, -0.8f, true)]
    public void AxesMoveTheFootballerOnlyPastTheDeadZoneAndInTheirScreenDirection(float h, float v, bool moves)
    {
        var start = player.Position;
        Frames(90, Axes(h, v));
        var moved = player.Position - start;

        // The on-screen knob shows where the keys point, as it would under a finger.
        var stick = controls.Joystick!;
        var reach = stick.RectTransform.Rect.Size * 0.5f * stick.HandleRange;
        Assert.True(Vector2.Distance(new Vector2(h, v) * reach, stick.Handle!.AnchoredPosition) < 0.5f, $"knob at {stick.Handle.AnchoredPosition}");
        if (!moves)
        {
            Assert.True(new Vector2(moved.X, moved.Z).Length() < 0.2f, $"moved {moved}");
            return;
        }

        Assert.True(new Vector2(moved.X, moved.Z).Length() > 1f, $"moved only {moved}");

        // Right on the stick is +x on screen, up the stick is +z (up the screen).
        var wanted = Vector2.Normalize(new Vector2(h, v));
        var got = Vector2.Normalize(new Vector2(moved.X, moved.Z));
        Assert.True(Vector2.Dot(wanted, got) > 0.8f, $"moved {got} for stick {wanted}");

        // Letting go stops him and centres the knob.
        Frames(90, default);
        Assert.Equal(Vector2.Zero, stick.Handle.AnchoredPosition);
        var rest = player.Position;
        Frames(20, default);
        Assert.True(Vector3.Distance(rest, player.Position) < 0.3f, "still running after the release");
    }

    private void TakeBall()
    {
        player.GiveBall(pitch.Ball);
        pitch.Step(30);
    }

    [Fact]
    public void HeldShootFiresByItselfWhenTheGaugeIsFull()
    {
        TakeBall();
        var hold = new InputSnapshot { Buttons = InputButtons.Shoot };
        int frames = 0;
        while (player.State != PlayerState.Shooting && frames < 120)
        {
            Frames(1, hold);
            frames++;
        }

        Assert.Equal(PlayerState.Shooting, player.State);
        float seconds = frames * GameHost.Frame;
        Assert.InRange(seconds, 0.62f, 0.75f);
        Assert.Equal(1f, controls.powerBooster!.ShotPower, 3);
    }

    [Fact]
    public void AShortShootPressShootsWithThePowerItGathered()
    {
        TakeBall();
        Frames(15, new InputSnapshot { Buttons = InputButtons.Shoot });
        Assert.True(player.HasBall);
        Frames(1, default);
        Assert.InRange(controls.powerBooster!.ShotPower, 0.3f, 0.45f);
        Assert.True(pitch.StepUntil(() => !player.HasBall, 2f), "released shot never left");
    }
}
