using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Tests.Match.Footballer;

namespace Kelvanor.Game.Tests.Match.Presentation;

/// <summary>A shoot press without the ball while a cross is in the air: the receiver shoots first time, if it arrives in time.</summary>
public sealed class FirstTimeShotTests
{
    private const int Probe = -1;

    /// <summary>
    /// Lobs the ball onto the steered footballer, who takes it in the air at about chest height, and
    /// taps shoot that many seconds before it reaches him; <see cref="Probe"/> only finds the frame it does.
    /// </summary>
    private static (int ArrivalFrame, bool Shot, float Power) Cross(float pressBefore, int arrival)
    {
        using var pitch = new Pitchside();
        pitch.Home.SetIsPlayerControlled(true);
        var controls = PresentationScenes.BuildControls(false, null);
        controls.SetTeams(pitch.Home, pitch.Away);
        var striker = pitch.Add(pitch.Home, -8.3f, 2.2f, 90f);
        pitch.Step();
        controls.SetCurrentController(striker.Controller, false);

        pitch.Ball.PlaceFree(new Vector3(-24f, 0f, 6f), true);
        pitch.Ball.PassTo(new Vector3(0.5f, 0f, 0f), 1f, true, false);
        int press = arrival == Probe ? -1 : arrival - (int)MathF.Round(pressBefore * 60f);
        int frame = 0;
        bool shot = false;
        for (; frame < 60 * 4; frame++)
        {
            var input = frame == press ? new InputSnapshot { Buttons = InputButtons.Shoot } : default;
            pitch.Game.Host.Step(GameHost.Frame, input);
            if (arrival == Probe && pitch.Ball.Owner == striker)
            {
                return (frame, false, 0f);
            }

            if (striker.State == PlayerState.Shooting)
            {
                shot = true;
                break;
            }
        }

        return (arrival, shot, striker._shotPower);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.8f, false)]
    public void ThePressCountsForThreeQuartersOfASecond(float before, bool shoots)
    {
        int arrival = Cross(0f, Probe).ArrivalFrame;
        Assert.InRange(arrival, 40, 200);
        var (_, shot, power) = Cross(before, arrival);
        Assert.Equal(shoots, shot);
        if (shoots)
        {
            Assert.Equal(PlayerInputManager.OneTouchShotPower, power, 3);
        }
    }
}
