using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>
/// Plays a career node that is a match from a set situation, as the career hands it over: the node is
/// open, the match bot plays the user's side through the input, and the node counts as won only if the
/// match's full time completed it in the saved career.
/// </summary>
public static class SituationRun
{
    /// <summary>No situation takes longer than this, a shoot-out included.</summary>
    private const int FrameLimit = 60 * 60 * 12;

    /// <summary>Every career node that plays a match from a situation, in table order.</summary>
    public static IEnumerable<PratciseDefinition> Situations() =>
        Database.Pratcises.GetPratcises().Where(p => p is not null && p.MatchId > 0);

    public static LevelRunResult Play(Host host, int id, LevelUser user)
    {
        var def = Database.Pratcises.GetPratciseById(id);
        string name = def?.Name ?? id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var watch = new MatchWatch(LevelRun.StallSeconds);
        var bot = new MatchBot(user == LevelUser.Bot ? MatchUser.Bot : MatchUser.Idle);
        int frame = 0;
        string? error = null;
        int mine = 0, theirs = 0;
        try
        {
            var progress = new CareerProgress();
            progress.LoadProgress();
            progress.SetProgress(id, new CareerProgressNode { Open = true });
            progress.SaveProgress();
            int team = Database.Teams.GetTeamsByType(TeamType.Nation).First().ID;
            if (MatchRun.SetUpSituation(id, team) is null)
            {
                throw new InvalidOperationException($"node {id} plays no match");
            }

            host.Scenes.LoadScene(Core.SceneMain);
            host.Step(LevelRun.Frame, default);
            for (frame = 0; frame < FrameLimit && !watch.Finished && !watch.Stalled && !watch.Left; frame++)
            {
                var game = global::Game.Instance;
                if (game && game!.uiGameScore)
                {
                    (mine, theirs) = (game.uiGameScore!.HomeScore, game.uiGameScore.AwayScore);
                }

                host.Step(LevelRun.Frame, bot.Input(game, frame));
                watch.Observe(global::Game.Instance, LevelRun.Frame);
            }
        }
        catch (Exception e)
        {
            error = e.GetBaseException().Message;
        }

        var saved = new CareerProgress();
        bool won = saved.LoadProgress() && saved.GetProgressById(id, out var node) && node is { Completed: true };
        return new LevelRunResult(id, $"{name} {mine}:{theirs}", won && watch.Finished && error is null, watch.Stalled, host.ErrorCount + (error is null ? 0 : 1), error, 1, won ? 1 : 0, frame * LevelRun.Frame, Match: true, Undecided: !watch.Finished);
    }
}
