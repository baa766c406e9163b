/*
 * Lays out the sample windows of ThemeLab and checks the result in numbers as well as in pictures.
 * Cases crosses window sizes with languages, and for each case both pages are built in a host of
 * their own, stepped until settled, searched for misfitting texts and stray quads, and saved as an
 * image. A separate test holds settled windows to no layout rebuilds and no allocations per frame.
 */
using Kelvanor.Engine;
using Kelvanor.Engine.Tests.UI;
using Kelvanor.Game.Lab;
using Quorvin.Kelvanor.UI;
using SkiaSharp;

namespace Kelvanor.Game.Tests.UserInterface;

/// <summary>
/// The kit's sample windows at the game's smallest window, a wide one and a 4:3 one, in English and in
/// long languages: every text fits its rectangle without cut words, and nothing is drawn off screen.
/// Each case leaves a PNG in the temporary folder to look at.
/// </summary>
public class ThemeLabTests
{
    /// <summary>
    /// Three sizes times three languages make nine cases.
    /// </summary>
    public static TheoryData<int, int, string> Cases()
    {
        var d = new TheoryData<int, int, string>();
        foreach (var (w, h) in new[] { (852, 480), (1280, 720), (1024, 768) })
        {
            foreach (var lang in new[] { "en", "de", "sk" })
            {
                d.Add(w, h, lang);
            }
        }

        return d;
    }

    /// <summary>
    /// Page, size and language are all part of the name, so that no case writes over the picture of
    /// another.
    /// </summary>
    private static string Shot(string page, int w, int h, string lang) => Path.Combine(Path.GetTempPath(), $"kelvanor-theme-{page}-{w}x{h}-{lang}.png");

    [Theory]
    [MemberData(nameof(Cases))]
    public void SampleWindowsFitAtEverySizeAndLanguage(int w, int h, string lang)
    {
        var texts = lang switch { "de" => LabTexts.German, "sk" => LabTexts.Slovak, _ => LabTexts.English };
        foreach (var page in new[] { "modes", "settings" })
        {
            using var ui = new UiTestHost(w, h);
            var window = page == "modes" ? ThemeLab.Modes(ui.Canvas, texts) : ThemeLab.Settings(ui.Canvas, texts);
            // Half a second lets the opening motion end. Measured earlier, a window could still be
            // on its way.
            ui.Step(30);
            // Text, rectangle and applied font size go into the failure message, so a misfit can
            // be found without opening the picture.
            var misfits = Ui.Misfits(ui.Canvas).Select(t => $"'{t.PlainText}' {t.RectTransform.Rect.Size} at {t.AppliedSize}").ToList();
            Assert.True(misfits.Count == 0, string.Join("; ", misfits));

            var lists = DrawSources.UiLists(ui.Host);
            // Quads whose Clip.Z is zero or more are left out of this check.
            foreach (var q in lists.SelectMany(l => l.Quads).Where(q => q.Clip.Z < 0))
            {
                // P0 and P2 are compared against the window with half a pixel to spare: at a width
                // of 852, X may run from -0.5 to 852.5.
                Assert.InRange(q.P0.X, -0.5f, w + 0.5f);
                Assert.InRange(q.P2.X, -0.5f, w + 0.5f);
                Assert.InRange(q.P0.Y, -0.5f, h + 0.5f);
                Assert.InRange(q.P2.Y, -0.5f, h + 0.5f);
            }

            UiSnapshot.Save(lists, w, h, Shot(page, w, h, lang), new SKColor(20, 60, 40));
            if (page == "modes")
            {
                // What lies under the modal window.
                window.Transition.Snap(true);
                ui.Step();
                UiSnapshot.Save(DrawSources.UiLists(ui.Host), w, h, Shot("tiles", w, h, lang), new SKColor(20, 60, 40));
            }
        }
    }

    [Fact]
    public void SettledWindowsNeitherRebuildNorAllocate()
    {
        using var ui = new UiTestHost(1280, 720);
        ThemeLab.Modes(ui.Canvas, LabTexts.German);
        ThemeLab.Settings(ui.Canvas, LabTexts.German);
        // One second for motions and first-time work to finish, since both would count as rebuilds
        // or allocations.
        ui.Step(60);
        var system = ui.Host.GetSystem<UiSystem>();
        int rebuilds = system.Rebuilds;
        // Taken last before the steps and compared first after them, so that the test's own work
        // does not enter the difference. It covers the current thread only.
        long before = GC.GetAllocatedBytesForCurrentThread();
        ui.Step(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(rebuilds, system.Rebuilds);
    }
}
