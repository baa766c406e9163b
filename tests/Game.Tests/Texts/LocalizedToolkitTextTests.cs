/*
 * Checks that label components write the translation of their key into the Text beside them and
 * rewrite it when the language changes. The first test builds single labels by hand, one from a
 * template and one in a world canvas. The second starts a real match or practice, collects its
 * labels once and switches languages under them, so the same objects have to update themselves.
 */
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Texts;

public class LocalizedToolkitTextTests
{
    /// <summary>A label component placed beside a toolkit text fills that text, also in a copy of a template.</summary>
    [Fact]
    public void TheLabelComponentsFillTheToolkitTextOfTheirObject()
    {
        using var game = new GameHost();
        var template = Template.Create("label", go =>
        {
            go.AddComponent<Text>();
            go.AddComponent<LocalizedUIText>().localizationKey = "game_halftime";
        });
        var copy = EngineObject.Instantiate(template);
        Assert.Equal("Half time", copy.GetComponent<Text>()!.Value, ignoreCase: true);
        // The text of the template stays empty, so the copy was filled by its own label component
        // and did not inherit the words.
        Assert.Equal("", template.GetComponent<Text>()!.Value);

        // A text in the world: its canvas draws it over the sprites at order 0.
        var world = GameObject.Create<RectTransform>("world label");
        var canvas = world.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        var mesh = GameObject.Create<RectTransform>("mesh");
        mesh.Transform.SetParent(world.Transform, false);
        // The object is inactive while it is put together, so the label has its key and its Text
        // by the time it becomes active.
        mesh.SetActive(false);
        mesh.AddComponent<Text>();
        mesh.AddComponent<LocalizedTextMesh>().localizationKey = "game_fulltime";
        mesh.SetActive(true);
        Assert.Equal("FULL TIME", mesh.GetComponent<Text>()!.Value);
        Assert.Equal(1, canvas.SortingOrder);

        // Nothing touches the labels after this call, so the German words can only arrive through
        // their own reaction to the change.
        Loc.ChangeLanguage(SystemLanguage.German, false);
        Assert.Equal("Halbzeit", copy.GetComponent<Text>()!.Value);
        Assert.Equal("SPIELENDE", mesh.GetComponent<Text>()!.Value);
    }

    /// <summary>The match's and the practice's fixed labels follow a language switch by themselves.</summary>
    [Theory]
    [InlineData(false, new[] { "game_sounds", "game_shots", "game_on_target", "game_possession", "game_passes", "matchday_tap" })]
    [InlineData(true, new[] { "game_sounds", "pratcise_objectives", "pratcise_attempts" })]
    public void TheMatchAndPracticeLabelsKeepToTheLanguage(bool practice, string[] keys)
    {
        using var host = Practice.CareerLevels.CareerLevelTests.Install();
        if (practice)
        {
            Practice.CareerLevels.CareerLevelTests.Start<PratciseData>(host, 5);
        }
        else
        {
            host.Scenes.LoadScene(Core.SceneMain);
            host.Step(GameHost.Frame, default);
            // The hand-off needs the main scene loaded and stepped once. The ten steps after it
            // give the match time to put up its labels.
            Kelvanor.Harness.MatchRun.SetUpHandOff(Kelvanor.Harness.MatchUser.Computer);
            for (int i = 0; i < 10; i++)
            {
                host.Step(GameHost.Frame, default);
            }
        }

        var labels = EngineObject.FindObjectsOfType<LocalizedUIText>(includeInactive: true);
        // The first argument is the allowed superset, so this demands that each listed key is
        // present and accepts further labels.
        Assert.Subset(labels.Select(l => l.localizationKey).ToHashSet(), keys.ToHashSet());
        foreach (var language in new[] { SystemLanguage.English, SystemLanguage.German })
        {
            Loc.ChangeLanguage(language, false);
            // Disabled or inactive labels are passed over, as their text is not on show and need
            // not be current.
            foreach (var label in labels.Where(l => l.Enabled && l.GameObject.ActiveInHierarchy))
            {
                Assert.Equal(Loc.Get(label.localizationKey, Loc.NotTranslated), label.GetComponent<Text>()!.Value);
            }
        }

        // German was set last. The literal word also guards against the loop above comparing two
        // equally untranslated texts.
        Assert.Equal("Töne", labels.First(l => l.localizationKey == "game_sounds").GetComponent<Text>()!.Value);
    }
}
