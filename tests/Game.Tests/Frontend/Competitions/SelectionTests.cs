/*
 * Tests how teams are chosen for a quick match, a season and a career. The quick match test goes
 * from the pickers through play to a real match and back, to show that the choice reaches GameInfo
 * and is restored in the menu. The carousel tests move the club strip by wheel, tap and drag and
 * compare the team shown with the team accepted. Waits follow each opening and movement, except
 * where accepting during the glide is the point.
 */
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Frontend.Competitions;

public class SelectionTests
{
    [Fact]
    public void QuickMatchOpensOnNationsTwoAndOneTogglesToClubsAndHandsThemOver()
    {
        using var m = new CompetitionMenu();
        m.Menu.QuickMatchClicked(true);
        m.Bot.Seconds(0.5f);
        var quick = m.Quick;
        Assert.Equal((2, 1), (quick.HomeTeamId, quick.AwayTeamId));

        m.Clicks("quick_nations");
        Assert.True(quick.teamTypeToggle!.Value);
        // Switching the team type replaces both ids with the default clubs, since the nation ids 2
        // and 1 do not carry over.
        Assert.Equal((QuickMatch.DefaultHomeClub, QuickMatch.DefaultAwayClub), (quick.HomeTeamId, quick.AwayTeamId));
        Assert.Equal("CLUBS", TextStyle.Capitals(quick.teamTypeToggle.value1!.Value));

        // The strip wraps both ways; the side's id follows.
        var home = quick.homeSelect!;
        // Starting at the last name makes one step right wrap to 0, and one step left wrap back:
        // with 20 names, 19 to 0 to 19.
        home.SelectCountryIndex(home.Names.Count - 1);
        home.RightClicked();
        Assert.Equal(0, home.SelectedIndex);
        home.LeftClicked();
        Assert.Equal(home.Names.Count - 1, home.SelectedIndex);
        Assert.Equal(home.SelectedTeamId, quick.HomeTeamId);

        // Choosing the away tab dims the home picker: its arrows go and a click on it does nothing.
        m.Clicks("quick_away");
        Assert.False(home.Active);
        Assert.False(home.leftArrow!.ActiveSelf);
        int before = home.SelectedIndex;
        m.Bot.ClickAt(m.Bot.Point(home.RectTransform, 0.5f, 0.05f));
        Assert.Equal(before, home.SelectedIndex);

        m.Clicks("label_play");
        var info = GameInfo.Instance;
        Assert.Equal((GameType.QuickMatch, TeamType.Club), (info.GameType, info.GetTeamType));
        Assert.Equal((quick.HomeTeamId, quick.AwayTeamId, true, false), (info.HomeTeamId, info.AwayTeamId, info.HomeTeamIsPc, info.AwayTeamIsPc));
        // The ids are kept as plain numbers before the menu opens again, so the later comparison
        // does not depend on the old window.
        int homeId = info.HomeTeamId;
        int awayId = info.AwayTeamId;
        Assert.True(m.Bot.Until(() => global::Game.Instance is not null, 5f));

        // Back in the menu the last quick match is set up again.
        m.Run.OpenMenu();
        Assert.False(m.Quick.IsHidden);
        Assert.True(m.Quick.teamTypeToggle!.Value);
        Assert.Equal((homeId, awayId), (m.Quick.HomeTeamId, m.Quick.AwayTeamId));
    }

    [Fact]
    public void TheCarouselFollowsTheWheelAndATapAndAcceptTakesTheTeamNamed()
    {
        using var m = new CompetitionMenu();
        m.Menu.SeasonClicked(true);
        m.Bot.Seconds(0.5f);
        var clubs = m.Clubs;
        var scroll = clubs.scrollRect!;
        var strip = scroll.RectTransform;
        int first = clubs.SelectedTeamId;

        // One notch of the wheel moves the strip by one cell, from index 0 to 1.
        m.Bot.Wheel(m.Bot.Centre(strip), -1f);
        m.Bot.Seconds(0.5f);
        Assert.Equal(1, scroll.SelectedIndex);
        Assert.NotEqual(first, clubs.SelectedTeamId);

        // A tap on the cell to the right brings it to the middle in 0.4 s.
        m.Bot.ClickAt(m.Bot.Point(strip, 0.5f + 274f / SelectWindowsBuilder.CarouselView, 0.5f));
        m.Bot.Seconds(0.45f);
        Assert.Equal(2, scroll.SelectedIndex);

        // Accept while the carousel still glides: the team whose name shows is the one chosen.
        m.Bot.Drag(m.Bot.Point(strip, 0.8f, 0.5f), m.Bot.Point(strip, 0.2f, 0.5f), 6);
        Assert.True(m.Bot.Click("label_accept"));
        Assert.Equal(clubs.SelectedTeamId, m.Menu.SelectedSeasonTeamID);
        // Index 2 was selected before the drag, so this proves that the drag changed the choice
        // and the check above is not met by the old team.
        Assert.NotEqual(scroll.ItemsSource[2].teamId, m.Menu.SelectedSeasonTeamID);
    }

    [Fact]
    public void TheClubChoiceShowsTheSeasonsTitleAfterTheCareersOwn()
    {
        using var m = new CompetitionMenu();
        m.Menu.SelectCareerTeam();
        // Career and season open the same club window, so the second opening must replace the
        // title left by the first.
        m.Bot.Seconds(0.5f);
        Assert.Equal("CAREER", m.Clubs.windowTitle!.Value);
        m.Bot.ClickIcon(Icon.Back);
        m.Menu.SeasonClicked(true);
        m.Bot.Seconds(0.5f);
        Assert.Equal("SEASON", m.Clubs.windowTitle.Value);
    }
}
