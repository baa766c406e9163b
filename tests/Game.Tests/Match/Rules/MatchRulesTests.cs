/*
 * Exercises match rules in isolation: a test builds the object it needs, drives it through direct
 * calls and reads the numbers back. Components are created inside a GameHost that lives for one
 * test, and its frames are what move the clock. The expected values put 60 frames at one real
 * second and 45 game seconds, so a minute of stepping plays a 45-minute half. The shoot-out rule
 * and role codes are checked from tables without a host.
 */
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Match.Rules;

/// <summary>The match clock, the shoot-out's continuation rule, the statistics and the team's small rules.</summary>
public sealed class MatchRulesTests
{
    /// <summary>
    /// Runs one frame after Setup but leaves the clock stopped, so a test that needs running time
    /// must call StartPlaying itself.
    /// </summary>
    private static GameTime Clock(GameHost h, int index)
    {
        var clock = new GameObject("clock").AddComponent<GameTime>();
        clock.Setup(index);
        h.Step();
        return clock;
    }

    [Fact]
    public void AtIndexZeroHalfTimeShowsPlusOneAndStopsAtFortySeven()
    {
        using var h = new GameHost();
        var clock = Clock(h, 0);
        var extra = new GameObject("extra").AddComponent<Text>();
        clock.extraTimeField = extra;
        clock.StartPlaying();
        h.Step(60 * 60);
        Assert.Equal(45, clock.GameMinutes);
        Assert.Equal("+1", extra.Value);
        Assert.True(extra.Enabled);
        Assert.False(clock.ShouldFinish);
        // At 45 game seconds per real second, 170 frames add about 127 seconds, which puts the
        // clock just past 47:00.
        h.Step(170);
        Assert.Equal(47, clock.GameMinutes);
        Assert.True(clock.ShouldFinish);
        Assert.True(clock.IsHalfTime);
        // Another 120 frames would add 90 game seconds and show 48, so an unchanged 47 proves that
        // the clock holds once the half is due to finish.
        h.Step(120);
        Assert.Equal(47, clock.GameMinutes);

        // The second half begins from 45, not 47: added time is dropped from the count, and
        // ShouldFinish must clear with it or the new half would end at once.
        clock.SetHalfTime();
        Assert.False(extra.Enabled);
        Assert.Equal(45, clock.GameMinutes);
        Assert.True(clock.IsSecondHalf);
        Assert.False(clock.ShouldFinish);
    }

    [Fact]
    public void HalfASecondAddsTwentyTwoAndAHalfGameSeconds()
    {
        using var h = new GameHost();
        var clock = Clock(h, 0);
        clock.StartPlaying();
        h.Host.Step(0.5f, default);
        // The whole seconds are cut down from 22.5, while gameTime stays in real seconds.
        Assert.Equal(22, clock.gameSeconds);
        Assert.Equal(0.5f, clock.gameTime, 3);
    }

    [Fact]
    public void APauseIsNotCounted()
    {
        using var h = new GameHost();
        var clock = Clock(h, 0);
        clock.StartPlaying();
        h.Step(60);
        // Minutes and seconds are joined into one total so that a minute rolling over does not
        // upset the difference.
        int before = (clock.gameMinutes * 60) + clock.gameSeconds;
        clock.PausePlaying();
        h.Step(600);
        Assert.Equal(before, (clock.gameMinutes * 60) + clock.gameSeconds);
        clock.StartPlaying();
        h.Step();
        int after = (clock.gameMinutes * 60) + clock.gameSeconds;
        // Ten paused seconds would be worth 450 game seconds; the single frame after resuming is
        // worth 0.75, which shows as 0 or 1.
        Assert.InRange(after - before, 0, 1);
    }

    /// <summary>
    /// The clock is read straight after the jump, without a frame in between. Minute 45 already
    /// belongs to the second half and does not ask to finish, whereas 90 is full time and does.
    /// </summary>
    [Theory]
    [InlineData(60, 60, true, false, false)]
    [InlineData(90, 90, true, true, true)]
    [InlineData(45, 45, true, false, false)]
    [InlineData(30, 30, false, false, false)]
    public void JumpingTheClock(int minute, int shown, bool secondHalf, bool fullTime, bool shouldFinish)
    {
        using var h = new GameHost();
        var clock = Clock(h, 0);
        clock.SetGameTime(minute, 0);
        Assert.Equal(shown, clock.GameMinutes);
        Assert.Equal(secondHalf, clock.IsSecondHalf);
        Assert.Equal(fullTime, clock.IsFullTime);
        Assert.Equal(shouldFinish, clock.ShouldFinish);
    }

    /// <summary>
    /// Home kicks first, so in an incomplete round away still has one kick more than home to come.
    /// Play goes on while the trailing side can still draw level within five rounds: at 4-3 in
    /// round 5 away can reach 4, at 5-3 it cannot. After a complete round 3, two kicks remain each,
    /// so 2-0 goes on and 3-0 is over. From round 5 on, a complete round ends it unless the score
    /// is level.
    /// </summary>
    [Theory]
    // After A's kick of round r (round not complete).
    [InlineData(4, 3, 5, false, true)]
    [InlineData(5, 3, 5, false, false)]
    [InlineData(3, 4, 5, false, false)]
    [InlineData(1, 3, 4, false, false)]
    [InlineData(2, 3, 4, false, true)]
    [InlineData(6, 5, 6, false, true)]
    // After B's kick: round r complete.
    [InlineData(3, 0, 3, true, false)]
    [InlineData(2, 0, 3, true, true)]
    [InlineData(2, 0, 2, true, true)]
    [InlineData(3, 1, 4, true, false)]
    [InlineData(4, 4, 5, true, true)]
    [InlineData(5, 4, 5, true, false)]
    [InlineData(7, 7, 10, true, true)]
    public void ShootoutContinuation(int home, int away, int round, bool roundComplete, bool goesOn) =>
        Assert.Equal(goesOn, global::Game.ShootoutGoesOn(home, away, round, roundComplete));

    [Fact]
    public void ShotsCountOnlyAgainstTheOtherSide()
    {
        using var h = new GameHost();
        var stats = new GameObject("stats").AddComponent<GameStats>();
        // The side given with the outcome is the one shot at, so a home shot reported against Home
        // does not count. The next two, against Away, make the total 2 with one on target.
        stats.ShotStart(TeamSide.Home);
        stats.ShotOnTarget(TeamSide.Home);
        stats.ShotStart(TeamSide.Home);
        stats.ShotOffTarget(TeamSide.Away);
        stats.ShotStart(TeamSide.Home);
        stats.ShotOnTarget(TeamSide.Away);
        // No shot is pending any more, so a repeated report adds nothing.
        stats.ShotOnTarget(TeamSide.Away);
        stats.ShotStart(TeamSide.Away);
        // Possession passing to nobody drops Away's pending shot, which is why Away's total stays
        // 0.
        stats.UpdatePosession(null);
        stats.ShotOnTarget(TeamSide.Home);

        var home = stats.Stats(TeamSide.Home);
        Assert.Equal(2, home.GetShotsTotal());
        Assert.Equal(1, home.GetShotsOnTargetTotal());
        Assert.Equal(0, stats.Stats(TeamSide.Away).GetShotsTotal());

        // Of three passes started, the first ends with the other side and counts as uncompleted,
        // the second is dropped by the reset, and the third is completed: total 2, completed 1.
        stats.PassStart(TeamSide.Away);
        stats.PassFinished(TeamSide.Home);
        stats.PassStart(TeamSide.Away);
        stats.ResetPassFlag();
        stats.PassFinished(TeamSide.Away);
        stats.PassStart(TeamSide.Away);
        stats.PassFinished(TeamSide.Away);
        Assert.Equal(2, stats.Stats(TeamSide.Away)._passesTotal);
        Assert.Equal(1, stats.Stats(TeamSide.Away).GetPassesCompleted());
    }

    [Fact]
    public void MatchStatsGoOnlyToTheTeamsOwnPlayers()
    {
        var match = new MatchStats();
        var ts = new TeamStats(1, GameType.Season);
        Assert.False(match.ApplyTo(ts));
        Assert.Equal(0, match.GetGoals(77));
        // One entry exists although no goal was added: asking for an unknown player's goals
        // creates his record.
        Assert.Single(match.playerStats);
        match.Clear();
        match.AddGoal(5);
        Assert.False(match.ApplyTo(ts));
    }

    [Fact]
    public void PenaltyTakersRunFromTheLastSlotDownAndRoundAgain()
    {
        using var h = new GameHost();
        var team = new GameObject("team").AddComponent<Team>();
        // The slots stay empty because the turn is counted by index, not by who stands there.
        team.players = new SoccerPlayer[11];
        var order = new List<int>();
        for (int i = 0; i < 12; i++)
        {
            team.GetPenaltyShooter();
            order.Add(team.previousShooterIndex);
        }

        Assert.Equal(new[] { 10, 9, 8, 7, 6, 5, 4, 3, 2, 1, 0, 10 }, order);
        // The last turn was slot 10, so without the reset the next would be 9.
        team.ResetPenaltyShooters();
        team.GetPenaltyShooter();
        Assert.Equal(10, team.previousShooterIndex);
    }

    [Fact]
    public void TeamsWithTheSameSideAreEqual()
    {
        using var h = new GameHost();
        var a = new GameObject("a").AddComponent<Team>();
        var b = new GameObject("b").AddComponent<Team>();
        // Id and field side differ on purpose; the team side alone decides equality, and the hash
        // must follow it.
        a.Setup(1, TeamSide.Home, FieldSide.Left);
        b.Setup(2, TeamSide.Home, FieldSide.Right);
        Assert.True(a == b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        b.Setup(2, TeamSide.Away, FieldSide.Right);
        Assert.True(a != b);
        Assert.True(a != null);
        Assert.False(a.Equals("a"));
    }

    /// <summary>
    /// The position letter comes before the side letter, as in D and L for DL. A goalkeeper's side
    /// is left out, and so is None.
    /// </summary>
    [Theory]
    [InlineData(PlayerRolePosition.Goalkeeper, PlayerRoleSide.Center, "GK")]
    [InlineData(PlayerRolePosition.Defender, PlayerRoleSide.Left, "DL")]
    [InlineData(PlayerRolePosition.Midfielder, PlayerRoleSide.Center, "MC")]
    [InlineData(PlayerRolePosition.Attacker, PlayerRoleSide.Right, "FR")]
    [InlineData(PlayerRolePosition.Attacker, PlayerRoleSide.None, "F")]
    public void RoleCodes(PlayerRolePosition position, PlayerRoleSide side, string code) =>
        Assert.Equal(code, new PlayerRole(position, side).ToString());
}
