using Kelvanor.Game.Tests.Frontend.Competitions;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Frontend.Competitions;

/// <summary>Where the season table's lists stand after a set-up: the user's row and the next fixture in view.</summary>
public sealed class SeasonTableScrollTests
{
    [Theory]
    [InlineData(8, 0, 0)]
    [InlineData(9, 3, 2)]
    [InlineData(10, 1, 0)]
    public void TheTablesShowTheUsersRowAndTheListTheFixtureBeforeTheNext(int place, int played, int listTop)
    {
        using var m = new CompetitionMenu();
        m.StartSeason();
        var table = m.Table;
        int me = m.Menu.SelectedSeasonTeamID;
        var schedule = m.Menu.GetSeasonSchedule()!;
        foreach (var game in schedule.AllGames.Take(played))
        {
            game.SetScore(1, 0);
        }

        // The same clubs with the user's club at the place asked for.
        var clubs = m.Menu.GetSeasonProgress()!.Teams.Select(t => Database.Teams.GetTeamById(t.ClubId)!).Where(c => c.ID != me).ToList();
        clubs.Insert(place - 1, Database.Teams.GetTeamById(me)!);
        var progress = new SeasonProgress();
        progress.Create(clubs.Count, clubs, me);

        table.Clear();
        m.Bot.Step();
        table.Setup(me, progress, schedule);
        m.Bot.Step();

        float row = table.tableRowPrefab!.RectTransform.SizeDelta.Y;
        float wanted = place >= 9 ? row * (place - 1 - SeasonMainTable.ScrollRowsAbove) : 0f;
        float fullRow = table.tableRowDetailPrefab!.RectTransform.SizeDelta.Y;
        float wantedFull = place >= 9 ? fullRow * (place - 1 - SeasonMainTable.ScrollRowsAbove) : 0f;
        float fixture = table.scheduleRowPrefab!.RectTransform.SizeDelta.Y;
        Assert.Equal(Clamped(table.tableScroll!, wanted), Top(table.tableScroll!), 1f);
        Assert.Equal(Clamped(table.tableDetailScroll!, wantedFull), Top(table.tableDetailScroll!), 1f);
        Assert.Equal(Clamped(table.scheduleScroll!, fixture * listTop), Top(table.scheduleScroll!), 1f);

        // Opened, the full table stands where the set-up left it.
        float before = Top(table.tableDetailScroll!);
        table.ExpandTableClicked();
        m.Bot.Step(10);
        Assert.Equal(before, Top(table.tableDetailScroll!), 1f);
        Assert.Equal(played + 1, table.NextMatch!.Round);
    }

    /// <summary>A scroll as far as the list goes: the view stops at its last row.</summary>
    private static float Clamped(ScrollWithGradients scroll, float y) =>
        MathF.Min(y, MathF.Max(0f, scroll.scrollRect!.ContentBounds.Height - scroll.scrollRect.ViewBounds.Height));

    /// <summary>How far the list's content is scrolled down from its top, clamped as the view shows it.</summary>
    private static float Top(ScrollWithGradients scroll) => scroll.scrollRect!.Content!.AnchoredPosition.Y;
}
