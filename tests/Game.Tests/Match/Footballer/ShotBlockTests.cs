using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Tests.Match.Pitch;
using Kelvanor.Harness;

namespace Kelvanor.Game.Tests.Match.Footballer;

/// <summary>
/// An opponent's shot that strikes a footballer: a hard one comes off him, a soft one he brings down, and
/// one that comes off him never goes into his own goal; blocked near his line toward goal, it goes behind.
/// </summary>
public sealed class ShotBlockTests
{
    public static TheoryData<string, float, float, float, float, bool?> Blocks => new()
    {
        // name, his x, his z, where it meets him across its way (+ his left), turn draw, over the line (null: either)
        { "clipped on his line, turned toward the near post", 97f, 3f, 0.6f, 0.5f, true },
        { "clipped in front of goal, turned across it", 92f, -1f, -0.6f, 0.9f, null },
        { "met square in front of goal, back out", 92f, 0f, 0f, 0.5f, false },
        { "met half-square at the penalty spot", 76f, 4f, 0.4f, 0.5f, null },
        { "clipped far out toward goal", 60f, 0f, 0.6f, 0.1f, null },
    };

    /// <summary>The real stadium: the right goal's line at x 100. A shot along +x comes off him and flies on.</summary>
    [Theory]
    [MemberData(nameof(Blocks))]
    public void AShotOffADefenderNeverGoesIntoHisGoal(string name, float x, float z, float across, float turnDraw, bool? overTheLine)
    {
        using var f = new PitchFixture();
        var goal = f.Stadium.Branka(FieldSide.Right)!;
        float lineX = goal.xPos - goal.hrubka;
        var body = new Vector3(x, 0f, z);
        // Coming along +x, his left is +z: the ball meets him at his front, that far across.
        var at = new Vector3(x - 0.6f, 1f, z + across);
        Physics.Gravity = f.Ball.Movement!._baseGravity * BallTemplate.Mass;
        for (int draw = 0; draw < 4; draw++)
        {
            float d = draw / 4f;
            var v = ShotBlock.OffBody(new Vector3(55f, -1f, 0f), at, body, lineX, goal.Transform.Position.Z, goal.Width / 2f, turnDraw, d, d, 1f - d);
            Assert.True(MathX.Flat(v).Length() < 55f * ShotBlock.MostKept + 0.01f, $"{name}: it lost no speed, {v}");

            f.Place(at);
            f.Ball.SetPosition(at, false);
            f.Ball._movement!._isMoving = true;
            f.Ball._r!.Velocity = v;
            f.Ball._checkCollisions = true;
            bool inGoal = false, behind = false;
            for (int i = 0; i < 240 && !behind && !inGoal; i++)
            {
                f.Game.Step();
                inGoal |= f.Ball._isInGoal;
                behind |= f.Ball._isBehindGoal;
            }

            Assert.False(inGoal, $"{name} (draw {d}): it went into his goal, {v}");
            if (overTheLine is { } over)
            {
                Assert.True(over == behind, $"{name} (draw {d}): behind the line {behind}, off him at {v}, now at {f.Ball.Position}");
            }
        }
    }

    /// <summary>
    /// In a match, shots struck at a defender from 12 away: at 60 nearly all come off him, with him as the last
    /// toucher and not his to take as they leave him; at 20 he brings every one down.
    /// </summary>
    [Theory]
    [InlineData(60f, 6, 10)]
    [InlineData(20f, 0, 0)]
    public void AHardShotComesOffADefenderAndASoftOneIsTaken(float speed, int leastOff, int mostOff)
    {
        using var g = new GameHost(3);
        var host = g.Host;
        var game = FootballerDecisionTests.StartMatch(host);
        var ball = Ball.Instance!;
        var attack = game.teamA!;
        var defence = game.teamB!;
        var shooter = attack.Players!.First(p => p.Type == FieldObjectType.FieldPlayer);
        var blocker = defence.Players!.First(p => p.Type == FieldObjectType.FieldPlayer);
        // Toward the blocker's own goal.
        float toward = defence.FieldSide == FieldSide.Left ? -1f : 1f;
        int off = 0;
        for (int i = 0; i < 10; i++)
        {
            ball.Owner?.GiveBall(null);
            shooter.Transform.SetPositionAndRotation(new Vector3(-toward * 6f, 0f, 40f), MathX.Euler(0f, 90f * toward, 0f));
            var stand = new Vector3(toward * 6f, 0f, 40f + (0.1f * (i - 5)));
            ball.PreviousOwner = shooter;
            ball.SetPosition(shooter.Position + new Vector3(toward * 0.8f, 1f, 0f), false);
            ball.ShootTo(stand + new Vector3(toward * 30f, 1f, 0f), 1f);
            ball._r!.Velocity = new Vector3(toward * speed, 0f, 0f);

            for (int f = 0; f < 60 && ball.Owner is null && !ReferenceEquals(ball.PreviousOwner, blocker); f++)
            {
                // He stands his ground, whatever his run would have been.
                blocker.Transform.SetPositionAndRotation(stand, MathX.Euler(0f, -90f * toward, 0f));
                host.Step(MatchRun.Frame, default);
            }

            if (ball.Owner is not null)
            {
                Assert.True(ReferenceEquals(blocker, ball.Owner), $"{ball.Owner} took it at {ball.Position}, {(ball.Owner as SoccerPlayer)?.ParentTeam?.teamSide}");
                continue;
            }

            Assert.True(ReferenceEquals(blocker, ball.PreviousOwner), $"kick {i}: the ball went by him, to {ball.Position}, he at {blocker.Position}, last {(ball.PreviousOwner as SoccerPlayer)?.ParentTeam?.teamSide}");
            off++;
            Assert.True(ball._r!.Velocity.X * toward < speed * ShotBlock.MostKept, $"it went on through him, {ball._r.Velocity}");
            for (int f = 0; f < 15; f++)
            {
                host.Step(MatchRun.Frame, default);
                Assert.False(ReferenceEquals(ball.Owner, blocker), "he took the ball that had just come off him");
            }
        }

        Assert.InRange(off, leastOff, mostOff);
    }
}
