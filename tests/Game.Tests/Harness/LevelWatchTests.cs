using System.Numerics;
using Kelvanor.Game.Tests.Practice.CareerLevels;
using Kelvanor.Harness;

namespace Kelvanor.Game.Tests.Harness;

/// <summary>The rig's judging of a level, fed readings as the game would give them.</summary>
public sealed class LevelWatchTests
{
    private const float Frame = 1f / 60f;

    /// <summary>An attempt under way, the ball and the footballer where they were left.</summary>
    private static readonly LevelReading InPlay = new(1, 0, Playing: true, WaitsForTap: false, BetweenAttempts: false, Over: false, Vector3.Zero, Vector3.Zero);

    private static LevelWatch Watch(LevelUser user, LevelReading reading, float seconds, Func<int, LevelReading>? vary = null)
    {
        var watch = new LevelWatch(user);
        for (int f = 0; f < seconds / Frame; f++)
        {
            watch.Observe(vary?.Invoke(f) ?? reading, Frame);
        }

        return watch;
    }

    public static TheoryData<string, LevelUser, bool> Quiet => new()
    {
        // Nothing moves during an attempt: a bot is stuck; nobody at the controls is what the level waits for.
        { "in play", LevelUser.Bot, true },
        { "in play", LevelUser.Idle, false },
        // Nothing moves between attempts or after the last: the game owes the next step, whoever plays.
        { "between attempts", LevelUser.Bot, true },
        { "between attempts", LevelUser.Idle, true },
        { "over", LevelUser.Idle, true },
    };

    [Theory]
    [MemberData(nameof(Quiet))]
    public void TwentyQuietSecondsAreAStallUnlessTheLevelWaitsForTheIdlePlayer(string when, LevelUser user, bool stall)
    {
        var reading = when switch
        {
            "between attempts" => InPlay with { BetweenAttempts = true },
            "over" => InPlay with { Over = true },
            _ => InPlay,
        };
        Assert.False(Watch(user, reading, LevelRun.StallSeconds - 0.5f).Stalled);
        Assert.Equal(stall, Watch(user, reading, LevelRun.StallSeconds + 0.5f).Stalled);
    }

    [Fact]
    public void AMovingBallOrACountThatMovesOnIsNoStall()
    {
        Assert.False(Watch(LevelUser.Bot, InPlay, 60f, f => InPlay with { Ball = new Vector3(f * 0.05f, 0f, 0f) }).Stalled);
        Assert.False(Watch(LevelUser.Bot, InPlay, 60f, f => InPlay with { Attempts = 1 + (f / 600) }).Stalled);
        // A ball that only trembles is standing still.
        Assert.True(Watch(LevelUser.Bot, InPlay, 30f, f => InPlay with { Ball = new Vector3((f % 2) * 0.1f, 0f, 0f) }).Stalled);
    }

    [Fact]
    public void AnAttemptThatNeverEndsIsGivenUpAndOneThatEndsIsNot()
    {
        float patience = LevelWatch.AttemptPatienceSeconds;
        var idle = Watch(LevelUser.Idle, InPlay, patience + 1f);
        Assert.True(idle.GaveUp);
        Assert.False(idle.Stalled);
        Assert.False(Watch(LevelUser.Idle, InPlay, patience - 1f).GaveUp);

        // Each attempt decided within the patience restarts it, however long the level as a whole takes.
        int perAttempt = (int)((patience - 10f) / Frame);
        Assert.False(Watch(LevelUser.Idle, InPlay, patience * 3f, f => InPlay with { Attempts = 1 + (f / perAttempt) }).GaveUp);
    }

    [Theory]
    [InlineData("SUCCESS", LevelOutcome.Won)]
    [InlineData("FAILED", LevelOutcome.Lost)]
    [InlineData(null, LevelOutcome.Undecided)]
    [InlineData("PAUSED", LevelOutcome.Undecided)]
    [InlineData("", LevelOutcome.Undecided)]
    public void OnlyTheResultScreensVerdictDecidesALevel(string? verdict, LevelOutcome outcome) =>
        Assert.Equal(outcome, LevelReading.Judge(verdict, "SUCCESS", "FAILED"));

    /// <summary>
    /// Played by nobody, a level with a clock ends on the game's own result screen, lost; one that waits for
    /// the player gives no result, and that is undecided, not lost.
    /// </summary>
    [Fact]
    public void AnIdleRunIsLostOnlyWhenTheResultScreenSaysSo()
    {
        using (var host = CareerLevelTests.Install())
        {
            var wall = LevelRun.Play(host, 41, LevelUser.Idle);
            Assert.True(wall is { Won: false, Undecided: false, Stalled: false, Errors: 0 }, wall.ToString());
        }

        using (var host = CareerLevelTests.Install())
        {
            var waits = LevelRun.Play(host, 1, LevelUser.Idle, seconds: CareerLevelTests.IdleSeconds);
            Assert.True(waits is { Won: false, Undecided: true, Stalled: false, Errors: 0 }, waits.ToString());
        }
    }
}
