/*
 * Builds the in-match window named by the case, fills it with sample teams, scores and players,
 * runs the interface for a while, then measures the text and saves a picture. Cases supplies page
 * names and window sizes; the switch turns a page name into the transform to inspect, and the
 * shared tail does the measuring and saving. No match runs, so whatever a window shows has to be
 * handed to it here.
 */
using Kelvanor.Engine;
using Kelvanor.Engine.Tests.UI;
using Kelvanor.Game.Tests.UserInterface;
using Quorvin.Kelvanor.UI;
using SkiaSharp;

namespace Kelvanor.Game.Tests.Match.Presentation;

/// <summary>
/// Every in-match window as the match builds it, at the game's smallest and a common window size:
/// no text may overflow, and each is saved as a PNG for looking at.
/// </summary>
public sealed class MatchWindowShots
{
    public static TheoryData<string, int, int> Cases()
    {
        var data = new TheoryData<string, int, int>();
        // These names must match the case labels below. Only "matchday" is meant for the default
        // branch, so a misspelt name would be drawn as the match day window instead of failing.
        // Five pages at two sizes give ten cases.
        foreach (var page in new[] { "hud", "result", "pause", "banner", "matchday" })
        {
            data.Add(page, 852, 480);
            data.Add(page, 1280, 720);
        }

        return data;
    }

    /// <summary>
    /// Page and size are both part of the name so that cases do not overwrite each other, as in
    /// kelvanor-match-hud-852x480.png. The temp folder is used when the variable is unset.
    /// </summary>
    private static string Shot(string page, int w, int h) =>
        Path.Combine(Environment.GetEnvironmentVariable("KELVANOR_SHOTS") ?? Path.GetTempPath(), $"kelvanor-match-{page}-{w}x{h}.png");

    [Theory]
    [MemberData(nameof(Cases))]
    public void WindowsFitAndAreSaved(string page, int w, int h)
    {
        FoundationContent.Register();
        using var ui = new UiTestHost(w, h);
        var home = Database.Teams.GetTeamById(1)!;
        var away = Database.Teams.GetTeamById(2)!;
        Transform root;
        switch (page)
        {
            case "hud":
                {
                    var (hud, _) = Hud.Canvas("hud", Hud.OrderScore);
                    var (score, _) = PresentationScenes.Scoreboard(hud, null);
                    score.SetHomeTeam(home);
                    score.SetAwayTeam(away);
                    score.SetScore(2, 1);
                    var controls = PresentationScenes.BuildControls(false, null);
                    // Starts one level above the scoreboard's canvas transform when it has a
                    // parent, so text beside it is checked too.
                    root = hud.Parent ?? hud;
                    ui.Step();
                    controls.shootButton!.SetHasBall(true);
                    break;
                }

            case "result":
                {
                    var r = PresentationScenes.BuildResultWindow(null);
                    ui.Step();
                    r.SetFullTime(false);
                    r.SetTeams(home, away);
                    r.SetScore(3, 2, 2, 2, true, false);
                    // The statistics are made by hand and must be in place before SetValues:
                    // possession of 41 and 59 adds up to 100, with one shot for home and two for
                    // away.
                    r.gameStats = new GameObject("stats").AddComponent<GameStats>();
                    r.gameStats._homeStats = new GameTeamStats(TeamSide.Home);
                    r.gameStats._awayStats = new GameTeamStats(TeamSide.Away);
                    r.gameStats._homeStats.Posession(41f);
                    r.gameStats._awayStats.Posession(59f);
                    r.gameStats._homeStats.Shot(true);
                    r.gameStats._awayStats.Shot(false);
                    r.gameStats._awayStats.Shot(true);
                    r.SetValues(0, 0);
                    r.Show();
                    root = r.Transform;
                    break;
                }

            case "pause":
                {
                    var p = PresentationScenes.BuildPauseWindow(null);
                    ui.Step();
                    p.SetTeams(home, away);
                    p.SetScore(1, 1);
                    p.Show();
                    root = p.Transform;
                    break;
                }

            case "banner":
                {
                    var b = PresentationScenes.BuildGoalBanner();
                    ui.Step();
                    // Takes the tenth player of team 1 as scorer and the eighth as assister, so
                    // the names differ; First throws if the team has fewer than ten.
                    var scorer = Database.Players.GetPlayersByTeamId(1).Skip(9).First();
                    var assister = Database.Players.GetPlayersByTeamId(1).Skip(7).First();
                    b.SetScorer(home.Flag, scorer, false);
                    b.SetAssister(home.Flag, assister);
                    b.Show();
                    root = b.Transform;
                    break;
                }

            default:
                {
                    var md = PresentationScenes.BuildMatchDay(null);
                    ui.Step();
                    md.SetTeams(home, away);
                    md.ShowWindow();
                    root = md.Transform;
                    break;
                }
        }

        ui.Step(140);
        var misfits = Ui.Misfits(root).Select(t => $"'{t.PlainText}' {t.RectTransform.Rect.Size} at {t.AppliedSize}").ToList();
        // Saved before the assert, so that a case with overflowing text still leaves its picture
        // to look at.
        UiSnapshot.Save(DrawSources.UiLists(ui.Host), w, h, Shot(page, w, h), new SKColor(38, 110, 58));
        Assert.True(misfits.Count == 0, string.Join("; ", misfits));
    }
}
