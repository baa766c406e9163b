/*
 * Opens the start, pause, failure and success forms of the practice screen in four languages and
 * collects the texts that Ui.Misfits reports under the window and the other overlays. The forms
 * follow one another on a single fixture, so the pause is closed again before the results are
 * forced.
 */
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Practice.Framework;

/// <summary>The practice screen's texts fit in every language, in each form of the result window.</summary>
public sealed class PracticeFitTests
{
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.German)]
    [InlineData(SystemLanguage.Spanish)]
    [InlineData(SystemLanguage.Slovak)]
    public void EveryFormShowsItsTextsWhole(SystemLanguage language)
    {
        using var f = new PracticeFixture(progress: true, language: language);
        var c = f.Controller;
        var misfits = new List<string>();
        void Check(string form)
        {
            f.Step(3);
            foreach (var root in new Transform?[] { c.resultUi!.Transform, c.horneUi!.Transform, c.successBlock!.Transform, c.tapToContinue!.Transform })
            {
                // Misfits are gathered with their form's name and asserted once at the end, so one
                // failing run lists them all.
                misfits.AddRange(Ui.Misfits(root!).Select(t => $"{form}: '{t.Value}'"));
            }
        }

        Check("start");
        f.Back();
        Check("pause");
        f.Back();
        // Setting the counters directly skips playing: 1 of 3 objectives gives the failure form, 3
        // of 3 the success form.
        c._actualObjectives = 1;
        c._actualAttempts = 10;
        c.PratciseFinished();
        Check("failure");
        c._actualObjectives = 3;
        c.PratciseFinished();
        Check("success");
        Assert.True(misfits.Count == 0, string.Join("; ", misfits));
    }
}
