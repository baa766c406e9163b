using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests.Match.Rules;

/// <summary>Where shots leave for, against where the shooter aimed them.</summary>
public sealed class ShotSpreadTests
{
    private const float Frame = IdleMatch.Frame;

    /// <summary>
    /// From one spot, at one aim, a footballer the computer steers sends his shots off on lines spread about
    /// the aim (a few clearly wide of it), while the user's steered footballer sends every one along his aim.
    /// </summary>
    [Fact]
    public void TheComputersShotsStrayAboutTheAimAndTheUsersGoWhereAimed()
    {
        using var match = new IdleMatch(5);
        Assert.True(match.Until(g => g.State == GameState.Match && g._isPlaying), "the match never kicked off");
        var game = global::Game.Instance!;
        var user = (SoccerPlayer)game.ControlledPlayer!;
        var computer = game.OtherTeam(user.ParentTeam)!.players!.First(p => p.Type == FieldObjectType.FieldPlayer);
        var computerYaws = Yaws(match, computer);
        var userYaws = Yaws(match, user);

        Assert.All(userYaws, y => Assert.InRange(y, -0.5f, 0.5f));
        float mean = computerYaws.Average();
        float sd = MathF.Sqrt(computerYaws.Select(y => (y - mean) * (y - mean)).Average());
        Assert.InRange(mean, -6f, 6f);
        Assert.InRange(sd, 0.5f * SoccerPlayer.ShotYawSpread, 1.5f * SoccerPlayer.ShotYawSpread);
    }

    /// <summary>The shooter strikes from (0, 0, 0) at a point 40 ahead along +x, again and again: how far off that line each shot left, in degrees.</summary>
    private static List<float> Yaws(IdleMatch match, SoccerPlayer shooter)
    {
        var yaws = new List<float>();
        var launches = new List<Vector3>();
        var ball = global::Game.Instance!._ball!;
        void Heard(Vector3 from, Vector3 velocity, float angle)
        {
            if (ball.Movement is { IsShot: true } && ReferenceEquals(ball.PreviousOwner, shooter))
            {
                launches.Add(velocity);
            }
        }

        PhysicsBallMovement.BallTrajectory += Heard;
        try
        {
            for (int tries = 0; yaws.Count < 24 && tries < 60; tries++)
            {
                shooter.SetPosition(new Vector3(0f, 0f, 0f), true);
                shooter.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
                ball.PlaceFree(shooter.Position, true);
                shooter.GiveBall(ball);
                if (shooter.ParentTeam!.IsPlayerControlled)
                {
                    global::Game.Instance!.SwitchControlledPlayer(shooter, true, true);
                }

                match.Host.Step(Frame, default);
                launches.Clear();
                shooter.ShootBall(new Vector3(40f, 0.25f, 0f));
                for (int f = 0; f < 120 && launches.Count == 0; f++)
                {
                    match.Host.Step(Frame, default);
                }

                // A shot the match took off him (a tackle, a whistle) is struck again.
                if (launches.Count > 0)
                {
                    yaws.Add(MathF.Atan2(launches[0].Z, launches[0].X) * MathX.Rad2Deg);
                }

                ball.PlaceFree(new Vector3(0f, 0f, 30f), true);
                match.Host.Step(Frame, default);
            }
        }
        finally
        {
            PhysicsBallMovement.BallTrajectory -= Heard;
        }

        Assert.Equal(24, yaws.Count);
        return yaws;
    }
}
