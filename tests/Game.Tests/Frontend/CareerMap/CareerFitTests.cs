/*
 * Looks for texts that overflow their boxes on three career screens, in several languages and
 * screen sizes. The screen size and language are set before the map opens, so the layout is built
 * with them. The map, the level-up screen and the finished window are then brought up together,
 * and Ui.Misfits is run over their three roots.
 */
using Kelvanor.Engine;
using Kelvanor.Game.Tests.Frontend.Menu;
using Quorvin.Kelvanor.Translations;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Frontend.CareerMap;

public class CareerFitTests
{
    /// <summary>Every text of the map with a match panel open, the level-up screen and the career-finished window fits.</summary>
    [Theory]
    [InlineData(SystemLanguage.English, 852, 480)]
    [InlineData(SystemLanguage.German, 1024, 768)]
    [InlineData(SystemLanguage.Slovak, 852, 480)]
    [InlineData(SystemLanguage.Spanish, 1280, 720)]
    public void CareerTextsFit(SystemLanguage language, int width, int height)
    {
        using var game = new MenuHost();
        game.Host.Screen.SetSize(width, height);
        game.Step();
        Loc.ChangeLanguage(language, false);
        var settings = Resources.Load<LevelingSettings>(Leveling.SettingsPath)!;
        // The needs of the first three levels add up to the experience that reaches level 4.
        // Claiming one point less leaves that level-up pending, so its screen appears.
        int xp = settings.Levels.Take(3).Sum(l => l.XpNeeded);
        var career = CareerMapTests.OpenMap(game, new[] { 1, 2, 3, 44 }, new[] { 4 }, () =>
        {
            GameData.SetInt(Core.LevelUpXPCurrent, xp);
            GameData.SetInt(Core.LevelUpXPClaimed, xp - 1);
        });
        career.Show();
        career.NodeClicked(career.GetNodeById(4), null);
        var cup = (CupFinished)career.mainMenu!.cupFinishedWindow!;
        cup.SetTexts(Core.TypePratcise);
        game.Seconds(1.6f);

        var roots = new Transform[] { career.Transform, cup.Transform, EngineObject.FindObjectsOfType<LevelUp>().Single().Transform };
        // Inactive texts are dropped, and the rest are turned into strings so that a failure names
        // the text and its size.
        var misfits = roots.SelectMany(Ui.Misfits).Where(t => t.IsActiveAndEnabled).Select(t => $"'{t.PlainText}' {t.RectTransform.Rect.Size}").ToList();
        Assert.Empty(misfits);
    }
}
