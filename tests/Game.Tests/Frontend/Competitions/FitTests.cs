/*
 * Drives one menu through the competitions and checks that no text in their windows is larger than
 * its box. The test first starts a season and a cup and opens the statistics, profile, quick match
 * and preview pages, so that the windows have content when they are measured. It then collects the
 * misfits of nine window roots into one list, so a single failure names them all.
 */
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Frontend.Competitions;

public class FitTests
{
    public static TheoryData<SystemLanguage, int, int> Cases()
    {
        var data = new TheoryData<SystemLanguage, int, int>();
        // Four languages at two sizes make eight cases, one wide screen and one at 4:3 (1440 /
        // 1080).
        foreach (var lang in new[] { SystemLanguage.English, SystemLanguage.German, SystemLanguage.Spanish, SystemLanguage.Slovak })
        {
            data.Add(lang, 852, 480);
            data.Add(lang, 1440, 1080);
        }

        return data;
    }

    /// <summary>Every competition window, filled with a running season and cup, shows its texts whole.</summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryCompetitionWindowFitsItsTexts(SystemLanguage language, int width, int height)
    {
        using var m = new CompetitionMenu(width, height, language);
        m.StartSeason();
        m.Clicks("label_squad", "squad_statistics");
        m.StartCup();
        m.Menu.UserProfileDetailClicked(0, 0, false);
        m.Menu.QuickMatchClicked(false);
        m.Bot.Seconds(0.5f);
        m.Menu.UserProfileClicked();
        m.Preview.SetTeams(1, 2, 2);
        m.Bot.Step(2);

        var roots = new MenuWindow?[]
        {
            m.Menu.quickMatchWindow, m.Menu.seasonSelectTeamWindow, m.Menu.tournamentSelectTeamWindow, m.Menu.seasonMainWindow,
            m.Menu.seasonMainDetailWindow, m.Menu.tournamentTreeWindow, m.Menu.userProfileWindow, m.Menu.userProfileDetailWindow, m.Menu.matchPreviewWindow,
        };
        // A misfit is named by its grandparent and parent objects, then its value and box size, so
        // a text must sit at least two levels deep.
        var misfits = roots.SelectMany(w => Ui.Misfits(w!.Transform)).Select(t => t.Transform.Parent!.Parent!.GameObject.Name + "/" + t.Transform.Parent.GameObject.Name + " '" + t.Value + "' " + t.RectTransform.Rect.Width + "x" + t.RectTransform.Rect.Height).ToList();
        Assert.True(misfits.Count == 0, string.Join("; ", misfits));

        // The cup's hint stays on the screen.
        Span<System.Numerics.Vector3> c = stackalloc System.Numerics.Vector3[4];
        // Corners 0 and 2 are diagonal opposites, so their X values are the hint's two sides.
        m.Tree.bubble!.bgRect!.GetWorldCorners(c);
        Assert.InRange(c[0].X, 0f, width);
        Assert.InRange(c[2].X, 0f, width);
    }
}
