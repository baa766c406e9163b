using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Presentation.Art;
using Kelvanor.Harness;

namespace Kelvanor.Game.Tests.Match.Rules;

/// <summary>The rig's match bot in front of goal, in a real match: it finishes with a shot, as a person would.</summary>
public sealed class MatchBotTests
{
    private const float Frame = IdleMatch.Frame;

    /// <summary>
    /// Given the ball at a run a few strides from the goal line (a rebound off the keeper), the bot shoots at once
    /// instead of gathering power while the run carries the ball on toward the line. Where the foot meets the ball
    /// is what counts: struck from the line itself, it was carried in.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f)]
    [InlineData(10f, 12f)]
    public void GivenTheBallCloseInFrontOfGoalItShootsBeforeTheLine(float fromLine, float across)
    {
        using var match = new IdleMatch(3);
        var host = match.Host;
        Assert.True(match.Until(g => g.State == GameState.Match && g._isPlaying), "the match never kicked off");
        var game = global::Game.Instance!;
        var me = Assert.IsType<SoccerPlayer>(game.ControlledPlayer);
        var team = me.ParentTeam!;
        var attacked = team.FieldSide == FieldSide.Left ? FieldSide.Right : FieldSide.Left;
        float toward = MathF.Sign(Stadium.Instance!.Branka(attacked)!.Transform.Position.X);
        float line = toward * PitchMeasures.HalfLength;

        // He sprints at the goal without the ball from well out, as after a chase; the kick-off's ball going about
        // meanwhile does not take the user's control away from him.
        me.SetPosition(new Vector3(line - (toward * (fromLine + 20f)), 0f, across), true);
        var ctrl = (PlayerController)me.Controller!;
        var run = new Vector3(-toward, 0f, 0f);
        int frames = 0;
        while (MathF.Abs(line - me.Position.X) > fromLine && frames++ < 240)
        {
            game.SwitchControlledPlayer(me, true, false);
            ctrl.MovePlayerTo(run, true, true, null);
            host.Step(Frame, new InputSnapshot { Buttons = InputButtons.Special });
        }

        Assert.True(ctrl.IsSprinting(), "he never got into his sprint");

        // The ball comes to him there, and from now on the bot alone plays him.
        Vector3? struck = null;
        void Launched(Vector3 from, Vector3 velocity, float angle)
        {
            if (struck is null && ReferenceEquals(game._ball!.PreviousOwner, me))
            {
                struck = from;
            }
        }

        PhysicsBallMovement.BallTrajectory += Launched;
        try
        {
            me.GiveBall(game._ball);
            var bot = new MatchBot(MatchUser.Bot);
            for (int f = 0; f < 120 && struck is null && game._isPlaying; f++)
            {
                host.Step(Frame, bot.Input(game, f));
            }
        }
        finally
        {
            PhysicsBallMovement.BallTrajectory -= Launched;
        }

        Assert.True(struck is { } s && toward * (line - s.X) >= 2.5f, $"the ball left his foot at {struck?.ToString() ?? "no point"}, the line at x {line}");
        Assert.Equal(0, host.ErrorCount);
    }
}
