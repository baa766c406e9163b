/*
 * Exercises the match controller's rules by writing its state fields directly and calling one of
 * its methods, without playing a match. The plain tests use a bare controller in a GameHost; those
 * that need footballers, a ball and teams take them from Pitchside and hand them to the
 * controller. Any stepping is done before the controller is created, so no frame runs its own
 * start-up and overwrites the fields a test has set. The host or pitch must exist first, since the
 * controller is an engine component.
 */
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests.Match.Rules;

/// <summary>The controller's flags and protocol, on a controller that has not started a match.</summary>
public sealed class MatchControllerTests
{
    private static global::Game Controller() => new GameObject("game").AddComponent<global::Game>();

    [Fact]
    public void APeakNobodyWaitsForIsIgnored()
    {
        using var h = new GameHost();
        var game = Controller();
        game.TransitionPeaked();
        Assert.False(game._transitionPeaked);
        // The same call is made again with only this flag changed, so the flag alone decides
        // whether the peak is recorded.
        game._waitForTransitionPeak = true;
        game.TransitionPeaked();
        Assert.True(game._transitionPeaked);
    }

    [Fact]
    public void EnteringTheCurrentStateDoesNothing()
    {
        using var h = new GameHost();
        var game = Controller();
        // Writes the field and not SwitchState, so entering the corner has no side effects yet. If
        // the second entry were not ignored, it would wait for a transition peak and lock the
        // ball.
        game._gameState = GameState.Corner;
        game.SwitchState(GameState.Corner);
        Assert.False(game._waitForTransitionPeak);
        Assert.False(game.BallIsLocked);
    }

    [Theory]
    [InlineData("goal")]
    [InlineData("kickIn")]
    [InlineData("throwIn")]
    [InlineData("corner")]
    public void TheBallIsLockedWhileARestartIsSetUp(string what)
    {
        using var h = new GameHost();
        var game = Controller();
        switch (what)
        {
            case "goal": game._isGoal = true; break;
            case "kickIn": game._isBeforeKickIn = true; break;
            case "throwIn": game._isBeforeThrowIn = true; break;
            // A corner needs two conditions: the state alone leaves the ball free, and it is
            // locked only while the transition's peak is awaited. The other three cases need a
            // single flag each.
            default:
                game._gameState = GameState.Corner;
                game._waitForTransitionPeak = true;
                break;
        }

        Assert.True(game.BallIsLocked);
    }

    [Fact]
    public void AShootoutStopsTheBallOfPlay()
    {
        using var h = new GameHost();
        var game = Controller();
        var ball = BallTemplate.Build();
        game._ball = ball;
        ball.PassTo(new System.Numerics.Vector3(60f, 0f, 0f), 1f, false, false);
        // Proves the ball is rolling first; without this, the final check would also pass for a
        // ball that never moved.
        Assert.True(ball.IsMoving);
        game.PenaltyShootout();
        Assert.True(game._isPenaltyShootout);
        Assert.False(ball.IsMoving, "a ball rolling on from play could score before the first kick");
    }

    [Fact]
    public void TogglingTheSoundToItsValueWritesNothing()
    {
        using var h = new GameHost();
        int raised = 0;
        global::Game.SoundsHandler handler = _ => raised++;
        // The event is static and would keep the handler after this test, so it is removed in the
        // finally block even when an assertion fails.
        global::Game.SoundSettingToggled += handler;
        try
        {
            // Sound is on while nothing is stored. Setting it to on must therefore neither create
            // the key nor raise the event, whereas switching it off raises the event exactly once.
            Assert.True(global::Game.Sounds);
            global::Game.ToggleSounds(true);
            Assert.False(Prefs.HasKey(Core.SoundToggleKey));
            Assert.Equal(0, raised);
            global::Game.ToggleSounds(false);
            Assert.False(global::Game.Sounds);
            Assert.Equal(1, raised);
        }
        finally
        {
            global::Game.SoundSettingToggled -= handler;
        }
    }

    [Fact]
    public void BackPausesAndResumesInPlayAndAsksForAnAdvert()
    {
        using var h = new GameHost();
        var game = Controller();
        game._gameState = GameState.Match;
        game.DeviceBackClicked();
        Assert.True(game.IsPaused);
        Assert.Equal(0f, Time.TimeScale);
        game.DeviceBackClicked();
        Assert.False(game.IsPaused);
        // Read after both presses, so this shows that the advert was asked for by the time play
        // resumed, not which press did it.
        Assert.Equal(1, Prefs.GetInt(GameBase.InterKey));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AfterTheUserScoresHeSteersHisOwnKickOffPlayer(bool scorerTakesKickOffs)
    {
        using var side = new Kelvanor.Game.Tests.Match.Footballer.Pitchside();
        side.Home.isPlayerControlled = true;
        var first = side.Add(side.Home, 30f, 0f);
        var kicker = side.Add(side.Home, 0f, -5f);
        var theirs = side.Add(side.Away, 5f, 0f);
        side.Step();

        // No frame runs after this: the controller never starts a match of its own.
        var game = Controller();
        game.playerCanControl = true;
        game.teamA = side.Home;
        game.teamB = side.Away;

        // The goal took the user off the footballer he was steering.
        game.SwitchControlledPlayer(scorerTakesKickOffs ? kicker : first, true, true);
        game.TurnOffControlledPlayer();
        // Home is passed as the side that scored, so the ball goes to the away player while the
        // user gets his own man back.
        game.ResetTeams(side.Home, true);

        Assert.Same(theirs, side.Ball.Owner);
        Assert.Same(kicker, game.ControlledPlayer);
        Assert.True(kicker.IsPlayerControlled);
        Assert.False(theirs.IsPlayerControlled);
    }

    [Theory]
    [InlineData(false, GameState.Corner)]
    [InlineData(true, GameState.PenaltyDefending)]
    public void ADefendersTouchBehindTheLineIsACornerOnlyInPlay(bool shootout, GameState after)
    {
        using var side = new Kelvanor.Game.Tests.Match.Footballer.Pitchside();
        var keeper = side.Add(side.Away, 95f, 0f);
        var defender = side.Add(side.Away, 90f, 5f);
        side.Add(side.Home, 80f, 0f);
        var goal = new GameObject("goal").AddComponent<Branka>();
        // The goal belongs to the away side through its keeper, which makes the away footballer's
        // touch a defender's.
        goal.SetBrankar(keeper);
        var behind = new GameObject("behind").AddComponent<BehindGoal>();
        behind.branka = goal;
        side.Step();

        var game = Controller();
        game.teamA = side.Home;
        game.teamB = side.Away;
        game._isPenaltyShootout = shootout;
        // Play and shoot-out differ in three fields here. In play the call must switch to a corner
        // and wait for the transition; in a shoot-out it must leave the state as it was.
        game._gameState = shootout ? GameState.PenaltyDefending : GameState.Match;
        game._isPlaying = !shootout;
        game.BehindGoal(behind, defender);

        Assert.Equal(after, game.State);
        Assert.Equal(!shootout, game._waitForTransitionPeak);
    }

    [Fact]
    public void AShootoutKickIsRecordedOnceHoweverOftenTheBallStops()
    {
        using var side = new Kelvanor.Game.Tests.Match.Footballer.Pitchside();
        var home = side.Add(side.Home, -80f, 0f);
        side.Add(side.Away, 80f, 0f);
        side.Step();

        var game = Controller();
        game.teamA = side.Home;
        game.teamB = side.Away;
        game._isPenaltyShootout = true;
        game._gameState = GameState.PenaltyAttacking;
        game._standardTaker = home;
        game._standardSide = FieldSide.Left;
        // Marks the kick as taken, so the first stop of the ball settles it: the turn passes to
        // the away side and the kicking side changes from left to right.
        game.PenaltyShotStart();

        game.BallStopped();
        var next = game._standardTaker;
        Assert.Same(side.Away, next!.ParentTeam);
        Assert.Equal(FieldSide.Right, game._standardSide);

        // The ball settles again after the save: that is the same kick, not the next taker's.
        game.BallStopped();
        // A keeper gathering the ball is another way for a kick to end, so it too must leave the
        // next taker and side alone once the kick has been recorded.
        game.SetGoalKeeperHasBall();
        Assert.Same(next, game._standardTaker);
        Assert.Equal(FieldSide.Right, game._standardSide);
    }

    [Fact]
    public void BackOnTheResultWindowNeitherPausesNorResumes()
    {
        using var h = new GameHost();
        var window = PresentationScenes.BuildResultWindow(null);
        h.Step();
        window.Show();
        var game = Controller();
        game.uiGameResultWindow = window;
        // In this state Back would normally pause the match, so it is the visible window alone
        // that prevents it.
        game._gameState = GameState.Match;

        game.DeviceBackClicked();

        Assert.False(game.IsPaused);
        Assert.Equal(Core.BaseTimeScale, Time.TimeScale);
    }
}
