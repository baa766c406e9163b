/*
 * Checks how six drills and mini-games win, lose and restart, each in the loaded practice scene.
 * Start builds a host, opens the level by id and taps until an attempt runs. From there a test
 * steps frames for whatever depends on time, and calls the level's UpdateProgress or CheckFlags
 * directly for a touch or a goal. The result is read in two places: blockAll turns true once the
 * attempt is decided, and _actualObjectives goes up on a win only. A test that needs a further
 * attempt calls TapUntilPlaying again, after which blockAll is false.
 */
using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests.Practice.Drills;

/// <summary>The drills and mini-games in the real practice scene, started by a tap.</summary>
public sealed class DrillTests
{
    /// <summary>
    /// Level ids as SetPratciseGame takes them. Each must go with the matching type argument of
    /// Start, whose cast of game.data throws on a mismatch.
    /// </summary>
    private const int Tackle = 19;
    private const int Attacking = 21;
    private const int Lava = 20;
    private const int InvadersId = 32;
    private const int Wall = 41;
    private const int Shooting = 8;

    /// <summary>The practice scene with level <paramref name="id"/>, its first attempt started by a tap.</summary>
    private static (Host Host, T Level, PratciseGame Game) Start<T>(int id) where T : PratciseData
    {
        // The caller owns this host and has to dispose it, which the tests do with a using on the
        // returned value.
        var host = new Host(new HostOptions { Seed = 5, ThrowOnError = true, DataDirectory = GameHost.TempFolder() });
        KelvanorGame.Install(host);
        GameInfo.Instance.ResetGame();
        // The level must be chosen before the scene loads, since the scene builds its level data
        // from this id.
        GameInfo.Instance.SetPratciseGame(id);
        host.Scenes.LoadScene(Core.ScenePratcise);
        Step(host, 2);
        var game = PratciseGame.Instance!;
        TapUntilPlaying(host, game);
        return (host, (T)game.data!, game);
    }

    /// <summary>Taps as a player would, a quarter of a second apart, until an attempt runs.</summary>
    private static void TapUntilPlaying(Host host, PratciseGame game)
    {
        // The tap lasts one frame in fifteen, so the button is released between taps and each
        // counts as a new press. The second half of the condition keeps tapping past the result of
        // a decided attempt. 240 frames bound the wait.
        for (int f = 0; f < 240 && !(game._isPlaying && !game._isSuccessOrFail); f++)
        {
            host.Step(GameHost.Frame, f % 15 == 0 ? new InputSnapshot { Buttons = InputButtons.Tap } : default);
        }

        Assert.True(game._isPlaying);
    }

    private static void Step(Host host, int frames, InputSnapshot input = default)
    {
        for (int i = 0; i < frames; i++)
        {
            host.Step(GameHost.Frame, input);
        }
    }

    /// <summary>
    /// Turns seconds into a whole number of frames for Step; at sixty frames a second, 2f gives
    /// 120. Rounding keeps a float quotient just under a whole number from losing a frame.
    /// </summary>
    private static int Seconds(float s) => (int)MathF.Round(s / GameHost.Frame);

    [Fact]
    public void TheWallCrossesItsPathInTwentyNineSecondsAndARedZoneLosesAndTurnsTheGoalRed()
    {
        var (host, level, game) = Start<DeathOfWall>(Wall);
        using var _ = host;
        Assert.False(level.blockAll);
        var wall = level.wall!.Transform;
        Step(host, Seconds(2f));
        Assert.Equal(DeathOfWall.WallStart.X + 2f * DeathOfWall.WallSpeed, wall.LocalPosition.X, 0.5f);

        // A patrol's zone keeps its own height and follows him.
        var patrol = level.badPlayers![0];
        var zone = level.movingCheckpoints![0].Transform.Position;
        // Height is left out of the distance because only X and Z follow the patrol.
        Assert.True(Vector2.Distance(new Vector2(patrol.Position.X, patrol.Position.Z), new Vector2(zone.X, zone.Z)) < 0.5f);

        // Zone 1 is one of the red ones and zone 0 is the goal, as the second attempt's win below
        // shows. Reporting the touch directly spares steering the footballer there.
        level.UpdateProgress(level.checkpoints![1], level.Footballer!.GameObject);
        Assert.Equal(0, game._actualObjectives);
        Assert.True(level.blockAll);
        Assert.Equal(1f, level.checkpoints[0].fill!.Color.R);
        Assert.Equal(0f, level.checkpoints[0].fill!.Color.G);

        // The next attempt starts at once with the wall back and the goal zone green again.
        TapUntilPlaying(host, game);
        Assert.False(level.blockAll);
        // The wall moves towards larger X, so a small distance past its start is allowed for the
        // frames played since the attempt began.
        Assert.True(wall.LocalPosition.X < DeathOfWall.WallStart.X + 2f);
        Assert.Equal(PratciseCheckpoint.green.G, level.checkpoints[0].fill!.Color.G, 0.01f);

        level.UpdateProgress(level.checkpoints[0], level.Footballer!.GameObject);
        Assert.Equal(1, game._actualObjectives);
    }

    [Fact]
    public void EverySpawnPointSendsAnInvaderWithinASecondAndARestartClearsThemKeepingTheClocks()
    {
        var (host, level, game) = Start<Invaders>(InvadersId);
        using var _ = host;
        Step(host, Seconds(1.05f));
        Assert.Equal(level.spawnPointPos!.Length, level.invaders.Count);
        // A clock is set anew when its invader appears and then counts down. The lower bound gives
        // way by 1.1 seconds, a little more than the 1.05 played.
        Assert.All(level.timers!, t => Assert.InRange(t, Invaders.SpawnMin - 1.1f, Invaders.SpawnMax));
        var carried = level.invaders[0].GetComponentInChildren<PratciseCheckpoint>()!;
        Assert.Equal(Invaders.InvaderCode, carried.IntData);

        // Touching an invader's zone loses; the ball alone touching it changes nothing.
        level.UpdateProgress(carried, game.Ball!.GameObject);
        Assert.False(level.blockAll);
        level.UpdateProgress(carried, level.Footballer!.GameObject);
        Assert.True(level.blockAll);
        Assert.Equal(0, game._actualObjectives);

        // The copy keeps the values from before Restart, so a change made in place would show. No
        // frame is stepped in between, so the clocks must match exactly.
        var clocks = level.timers!.ToArray();
        level.Restart(false);
        Assert.Empty(level.invaders);
        Assert.Equal(clocks, level.timers);
    }

    [Fact]
    public void AGoalCountsOnlyFromTheZoneAndADeadBallLoses()
    {
        var (host, level, game) = Start<AttackingPratcise>(Attacking);
        using var _ = host;
        var ball = game.Ball!;
        ball.PreviousOwner = level._players![0];
        // The same goal is reported twice, and only insideCheckpointA differs between the calls,
        // so the zone alone decides whether it counts.
        level.CheckFlags(true, false, false);
        Assert.False(level.blockAll);

        level.insideCheckpointA = true;
        level.CheckFlags(true, false, false);
        Assert.True(level.blockAll);
        Assert.Equal(1, game._actualObjectives);

        // Next attempt: a free ball left lying still is lost after a while, not waited on for ever.
        TapUntilPlaying(host, game);
        level._players[0].GiveBall(null);
        ball.Stop();
        ball.SetPosition(new Vector3(98f, 0f, -12f), true);
        // The two waits end one second before the timeout and half a second after it, which pins
        // the loss to DeadBallTimeout without relying on a single frame. The objective count stays
        // at 1 from the first attempt.
        Step(host, Seconds(AttackingPratcise.DeadBallTimeout - 1f));
        Assert.False(level.blockAll);
        Step(host, Seconds(1.5f));
        Assert.True(level.blockAll);
        Assert.Equal(1, game._actualObjectives);
    }

    [Fact]
    public void LooseBallSpellsAddUpToTheTackleDrillsTimeout()
    {
        var (host, level, game) = Start<TacklePratcise>(Tackle);
        using var _ = host;
        var ball = game.Ball!;
        var runner = level.Runner!;

        // Takes the ball from the runner, lays it still at a fixed spot and plays the given time,
        // so that only the loose-ball clock can end the attempt.
        void Loose(float seconds)
        {
            runner.GiveBall(null);
            ball.Stop();
            ball.SetPosition(new Vector3(60f, 0f, 45f), true);
            ball._hriskoHit = true;
            Step(host, Seconds(seconds));
        }

        Loose(2f);
        // Holding the ball for five frames interrupts the spell but must not clear the time
        // already gathered: 2 seconds do not lose, 2 plus 2.2 do.
        runner.GiveBall(ball);
        Step(host, 5);
        Assert.False(level.blockAll);
        Loose(2.2f);
        Assert.True(level.blockAll);
        Assert.Equal(0, game._actualObjectives);
    }

    [Fact]
    public void StandingStillOnTheLavaFloorLosesAfterFiveSecondsAndTheNextAttemptKeepsThePath()
    {
        var (host, level, game) = Start<FloorIsLava>(Lava);
        using var _ = host;
        var path = level.checkpoints!;
        // Compared by reference, because the path must hold the pattern's own tile objects and not
        // equal copies.
        Assert.Contains(path, t => ReferenceEquals(t, level.pattern1![0]));
        // Checks 0.2 seconds before the first tile sinks and 0.2 seconds after it.
        Step(host, Seconds(FloorIsLava.FirstSink - 0.2f));
        Assert.False(level.blockAll);
        Step(host, Seconds(0.4f));
        Assert.True(level.blockAll);
        Assert.Equal(0, game._actualObjectives);

        // Tiles out of order count for nothing; the right next one moves the path on.
        TapUntilPlaying(host, game);
        Assert.Same(path, level.checkpoints);
        // An attempt begins with 1 expected, so path[2] is ignored, path[1] raises the number to
        // 2, and the last tile reached early neither wins nor loses.
        level.UpdateProgress(path[2], level.Footballer!.GameObject);
        Assert.Equal(1, level._expectedCheckpointNum);
        level.UpdateProgress(path[1], level.Footballer.GameObject);
        Assert.Equal(2, level._expectedCheckpointNum);
        level.UpdateProgress(path[^1], level.Footballer.GameObject);
        Assert.False(level.blockAll);
    }

    [Fact]
    public void TheShootingDrillWaitsForThePickUpLosesABallLostOutsideTheZoneAndWinsOnTheShownTarget()
    {
        var (host, level, game) = Start<ShootingPratcise>(Shooting);
        using var _ = host;
        var ball = game.Ball!;
        var me = level.Footballer!;
        // Compares red, green and blue only: the wanted colour is given the zone's own alpha
        // first, since zones differ in how transparent they are.
        static bool Painted(PratciseCheckpoint z, Color c) => z.fill!.Color == c.WithAlpha(z.fill.Color.A);

        // The ball waiting on its spot loses nothing; taken and then let go outside the zone, it does.
        Step(host, Seconds(2f));
        Assert.False(level.blockAll);
        me.GiveBall(ball);
        Step(host, 2);
        Assert.True(level.wasPicked);
        me.GiveBall(null);
        ball.Stop();
        // Twenty units from the footballer puts the ball outside the shooting zone, and with
        // wasPicked set this now counts as lost.
        ball.SetPosition(me.Position + new Vector3(0f, 0f, 20f), true);
        Step(host, 2);
        Assert.True(level.blockAll);
        Assert.Equal(0, game._actualObjectives);
        Assert.All(new[] { level.shootCheckpoint!, level.leftSide!, level.rightSide! }, z => Assert.True(Painted(z, new Color(1f, 0f, 0f, 1f))));

        // Next attempt: one side target shows; a goal alone decides nothing, the ball into the target wins.
        TapUntilPlaying(host, game);
        // Unequal active flags mean that exactly one side is shown, whichever the draw picked, so
        // the test works for both.
        Assert.NotEqual(level.leftSide!.GameObject.ActiveSelf, level.rightSide!.GameObject.ActiveSelf);
        var shown = level.leftSide.GameObject.ActiveSelf ? level.leftSide : level.rightSide;
        level.CheckFlags(true, true, false);
        Assert.False(level.blockAll);
        // The ball's object is passed here, not the footballer's, because the shot has to reach
        // the target.
        level.UpdateProgress(shown, ball.GameObject);
        Assert.True(level.blockAll);
        Assert.Equal(1, game._actualObjectives);
        Assert.True(Painted(level.leftSide, PratciseCheckpoint.green) && Painted(level.rightSide, PratciseCheckpoint.green));
    }
}
