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
        Assert.Equal("", template.GetComponent<Text>()!.Value);

        // A text in the world: its canvas draws it over the sprites at order 0.
        var world = GameObject.Create<RectTransform>("world label");
        var canvas = world.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        var mesh = GameObject.Create<RectTransform>("mesh");
        mesh.Transform.SetParent(world.Transform, false);
        mesh.SetActive(false);
        mesh.AddComponent<Text>();
        mesh.AddComponent<LocalizedTextMesh>().localizationKey = "game_fulltime";
        mesh.SetActive(true);
        Assert.Equal("FULL TIME", mesh.GetComponent<Text>()!.Value);
        Assert.Equal(1, canvas.SortingOrder);

        Loc.ChangeLanguage(SystemLanguage.German, false);
        Assert.Equal("Halbzeit", copy.GetComponent<Text>()!.Value);
        Assert.Equal("SPIELENDE", mesh.GetComponent<Text>()!.Value);
    }
}
