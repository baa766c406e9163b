/*
 * Plays two-minute computer-only matches through MatchRun.Play and inspects them from the
 * AfterFrame callback, which reads the live game, the home scheduler and the footballers. The
 * callback gathers its findings into captured locals, and the assertions run once Play has
 * returned. One test watches a whole match for stopping, resuming, running, crowding and
 * allocation; the other times the scheduler's turns and ends the match early through StopWhen.
 */
using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Harness;

namespace Kelvanor.Game.Tests.Match.Ai;

/// <summary>The computer's play in a whole match without a window: shape, movement and a scoring pass that allocates nothing.</summary>
public class MatchAiTests
{
    [Fact]
    public void InAComputerMatchEveryoneMovesNobodySwarmsAndScoringAllocatesNothing()
    {
        // The distance each outfield footballer has covered, summed from the position kept in last
        // on the previous sampled frame.
        var moved = new Dictionary<SoccerPlayer, float>();
        var last = new Dictionary<SoccerPlayer, Vector3>();
        var crowding = new List<int>();
        var allocations = new List<long>();
        var samples = 0;
        var lastLive = 0;
        var scoredWhileStopped = 0;
        var sawEnd = false;
        var sawResume = false;
        var result = MatchRun.Play(new MatchRunOptions
        {
            Seed = 3,
            Minutes = 2,
            User = MatchUser.Computer,
            DataDirectory = GameHost.TempFolder(),
            AfterFrame = (_, frame) =>
            {
                // The global:: prefix is needed because inside this namespace plain Game means the
                // Kelvanor.Game namespace.
                if (global::Game.Instance is not { } g || g.teamA?.TeamAI is not { } scheduler || g.teamA.players is null)
                {
                    return;
                }

                // After a goal or any stoppage the scheduler ends its turns (the turn under way may still start on the
                // next frame), and takes them up again at the restart.
                var now = Time.FrameCount;
                if (!g.IsPlaying)
                {
                    // Two frames of grace cover the turn under way: with play last live at frame
                    // 500, a scoring at 502 passes and one at 503 counts. A late scoring can be
                    // counted again on later stopped frames, so the total is only good for
                    // comparing with zero.
                    scoredWhileStopped += g.teamA.players.Count(p => p.AI is { } c && c.LastUpdate > lastLive + 2);
                    sawEnd |= scheduler._state == TeamAI.AIState.AIEnd;
                    return;
                }

                // Requiring sawEnd first keeps the scheduler's initial start from passing as a
                // resume.
                if (sawEnd && scheduler._state == TeamAI.AIState.RecalculateWeights)
                {
                    sawResume = true;
                }

                // Set before the state check below, so play outside GameState.Match also counts as
                // live.
                lastLive = now;
                if (g.State != GameState.Match || Ball.Instance is not { } ball)
                {
                    return;
                }

                foreach (var t in new[] { g.teamA!, g.teamB! })
                {
                    var near = 0;
                    foreach (var p in t.players!)
                    {
                        if (p.Type == FieldObjectType.Goalkeeper)
                        {
                            continue;
                        }

                        if (last.TryGetValue(p, out var before))
                        {
                            moved[p] = moved.GetValueOrDefault(p) + Vector3.Distance(before, p.Position);
                        }

                        last[p] = p.Position;
                        near += Vector3.Distance(p.Position, ball.Position) < 12f ? 1 : 0;
                    }

                    if (frame % 30 == 0)
                    {
                        crowding.Add(near);
                    }
                }

                // Once the shared caches are warm, score every outfield footballer and measure what it costs.
                if (frame % 97 == 0 && ++samples > 3)
                {
                    // Reached from the fourth sampled multiple of 97 on, since ++samples runs only
                    // when the frame test holds.
                    var ai = g.teamA!.players![5].AI!;
                    // The counter covers this thread only. The difference spans one home
                    // footballer's DoWeights and one turn of the away scheduler.
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    ai.DoWeights();
                    g.teamB!.TeamAI!.DoRecalculateWeightsSingle();
                    allocations.Add(GC.GetAllocatedBytesForCurrentThread() - before);
                }
            },
        });

        Assert.True(result.Error is null, result.Error);
        Assert.Equal(0, result.Errors);
        Assert.True(result.Passes > 0);
        Assert.True(sawEnd && sawResume, "the scheduler stops with play and resumes at the restart");
        Assert.Equal(0, scoredWhileStopped);
        // Assert.All passes on an empty list, so this guards the check after it.
        Assert.NotEmpty(allocations);
        Assert.All(allocations, a => Assert.Equal(0, a));
        // Ten outfield footballers on each of two sides; goalkeepers get no entry.
        Assert.Equal(20, moved.Count);
        Assert.All(moved, m => Assert.True(m.Value > 300f, $"#{m.Key.playerNumber} of {m.Key.ParentTeam?.TeamSide} ran only {m.Value:0}"));
        Assert.True(crowding.Average() < 3.5, $"on average {crowding.Average():0.0} of a side's ten crowd the ball");
    }

    [Fact]
    public void PausingOnAiUpdatesHoldsTheSelectedFootballersScoredTurnsForAFrame()
    {
        // Frames each turn of the home scheduler lasted, by whose turn it was and whether he was scored.
        var turns = new List<(int Index, bool Scored, int Frames)>();
        const int Selected = 5;
        // An index of -1 means no turn is being timed.
        int index = -1, frames = 0;
        bool scored = false;
        var result = MatchRun.Play(new MatchRunOptions
        {
            Seed = 5,
            Minutes = 2,
            User = MatchUser.Computer,
            DataDirectory = GameHost.TempFolder(),
            AfterFrame = (_, _) =>
            {
                if (global::Game.Instance is not { } g || g.teamA?.TeamAI is not { } scheduler || g.teamA.players is null)
                {
                    return;
                }

                g.pauseOnAIUpdate = true;
                g.teamA.players[Selected].SetIsSelected(true);
                if (!g.IsPlaying || scheduler._state != TeamAI.AIState.RecalculateWeights)
                {
                    // A stoppage drops the turn being timed, as its length would say nothing about
                    // the hold.
                    index = -1;
                    return;
                }

                if (scheduler.currentPlayer == index)
                {
                    frames++;
                    return;
                }

                if (index >= 0)
                {
                    // A turn is stored when the next one begins: with player 5 current on frames
                    // 101 and 102 and player 6 on 103, (5, true, 2) is added at 103.
                    turns.Add((index, scored, frames));
                }

                (index, scored, frames) = (scheduler.currentPlayer, !scheduler.skipPlayer, 1);
            },
            StopWhen = () => turns.Count(t => t.Index == Selected && t.Scored) >= 5,
        });

        Assert.True(result.Error is null, result.Error);
        var held = turns.Where(t => t.Index == Selected && t.Scored).ToList();
        Assert.True(held.Count >= 5, $"only {held.Count} scored turns of the selected footballer");
        Assert.All(held, t => Assert.Equal(2, t.Frames));
        // Except compares the tuples by value, leaving the other footballers' turns and the
        // selected one's skipped turns, which must last one frame.
        Assert.All(turns.Except(held), t => Assert.Equal(1, t.Frames));
    }
}
