/*
 * Steps two defence levels by hand and reports zone entries by calling UpdateProgress directly, so
 * no attacker has to run the distance. Ball possession is set first, because the same report
 * counts differently with and without the ball. The tap between attempts sets the scene up again.
 */
using Kelvanor.Engine;
using Kelvanor.Harness;
using static Kelvanor.Game.Tests.Practice.CareerLevels.CareerLevelTests;

namespace Kelvanor.Game.Tests.Practice.CareerLevels;

/// <summary>The one-attacker defence levels: what ends an attempt and who stops.</summary>
public sealed class DefenceLevelTests
{
    [Fact]
    public void TheAttackerLosingTheBallWinsAndBringingItIntoHisZoneFails()
    {
        using var host = Install();
        var (game, level) = Start<DefenceCareer1>(host, 6);
        var attacker = level.Attacker!;
        Assert.InRange(attacker.Position.Z, -DefenceCareer1.StartRoomZ, DefenceCareer1.StartRoomZ);

        // Knocked loose: without the ball his zone means nothing, and the loss wins.
        attacker.GiveBall(null);
        game.Ball!.SetPosition(new System.Numerics.Vector3(0f, 0f, 45f), true);
        level.UpdateProgress(level.Target!, attacker.GameObject);
        // The attempt count already stands at 1 while the first attempt is undecided, which is why
        // the failure in the second one reads 2.
        Assert.Equal(0, game._actualAttempts - 1);
        host.Step(LevelRun.Frame, default);
        Assert.Equal(1, game._actualObjectives);
        Assert.True(level.blockAll);

        Tap(host);
        Assert.True(attacker.HasBall);
        level.UpdateProgress(level.Target!, attacker.GameObject);
        Assert.Equal((1, 2), (game._actualObjectives, game._actualAttempts));
        Assert.False(attacker.Controller!.IsMoving());
    }

    [Fact]
    public void InTheSlideLevelTheAttackerRunsOnAfterAFailure()
    {
        using var host = Install();
        var (_, level) = Start<DefenceCareer3>(host, 28);
        // The attacker gets twenty frames to be under way, so the check after the failure can tell
        // running on from standing.
        for (int f = 0; f < 20; f++)
        {
            host.Step(LevelRun.Frame, default);
        }

        level.UpdateProgress(level.Target!, level.Attacker!.GameObject);
        Assert.True(level.blockAll);
        host.Step(LevelRun.Frame, default);
        Assert.True(level.Attacker.Controller!.IsMoving());
    }
}
