/*
 * Checks how texts and the current language are chosen, from the device, the stored label or an
 * explicit change, and what is returned when a text is missing. It also covers the users of those
 * texts: career nodes, group names, and labels that rewrite themselves when the language changes.
 * Each test starts its own GameHost, which sets the device language.
 */
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests;

public class LocTests
{
    [Fact]
    public void TheDeviceLanguageIsFollowedUntilTheUserPicksOne()
    {
        using (var game = new GameHost(language: SystemLanguage.German))
        {
            Assert.Equal("Deutsch", Loc.CurrentLanguageLabel);
            Assert.Equal("Halbzeit", Loc.Get("game_halftime", Loc.NotTranslated));
            Assert.False(Prefs.HasKey(Loc.LanguageKey));
        }

        using (var game = new GameHost(language: SystemLanguage.Japanese))
        {
            // There is no Japanese localization, so the game falls back to English, team names
            // included.
            Assert.Equal("English", Loc.CurrentLanguageLabel);
            Assert.Equal("Japan", Database.Teams.GetTeamById(24)!.Name);
        }
    }

    [Fact]
    public void ChangingLanguageAnnouncesItBeforeTheLabelChangesAndStoresIt()
    {
        using var game = new GameHost();
        var seen = new List<(string text, string label)>();
        // The handler records text and label at the moment of the announcement. The texts are
        // already Slovak while the label still says English, so a listener may fetch texts but
        // must not rely on the label.
        Loc.LanguageChanged += () => seen.Add((Loc.Get("tournament_group", ""), Loc.CurrentLanguageLabel));
        Loc.ChangeLanguage(SystemLanguage.Slovak, true);
        Assert.Equal(new[] { ("Skupina", "English") }, seen);
        Assert.Equal("Slovenčina", Loc.CurrentLanguageLabel);
        Assert.Equal("Skupina C", SeasonProgressGroup.GroupNumToFullName(3));
        Assert.Equal("Slovenčina", Prefs.GetString(Loc.LanguageKey));

        Loc.ChangeLanguage(SystemLanguage.Thai, false);
        // A language without a localization is not announced, so the list still holds just the
        // Slovak change.
        Assert.Single(seen);
        Assert.Equal("", Loc.CurrentLanguageLabel);
        Assert.Equal(Loc.Unknown, Loc.Get("tournament_group", ""));
    }

    [Theory]
    [InlineData("Español", "Descanso")]
    [InlineData("Klingon", "Half time")]
    public void AStoredLabelChoosesTheLanguageAndAnUnknownOneFallsBack(string stored, string halfTime)
    {
        // A host does not delete a folder it was given, so the saved label outlives the first host
        // and the test removes the folder itself.
        string folder = GameHost.TempFolder();
        using (var first = new GameHost(dataDirectory: folder))
        {
            Prefs.SetString(Loc.LanguageKey, stored);
            Prefs.Save();
        }

        using var game = new GameHost(dataDirectory: folder);
        Assert.Equal(halfTime, Loc.Get("game_halftime", Loc.NotTranslated));
        Directory.Delete(folder, true);
    }

    [Fact]
    public void MissingTextsGiveTheCallersDefault()
    {
        using var game = new GameHost();
        Assert.Equal("d", Loc.Get("", "d"));
        Assert.Equal("d", Loc.Get("no_such_key", "d"));
        Assert.Equal(Loc.NotTranslated, new PratciseDefinition { id = 900 }.Title);

        // A null entry is skipped, the first of two equal keys wins, and an index beyond the four
        // terms gives null instead of throwing.
        var vocab = new LocalizationVocabulary { terms = new LocalizationTerm?[] { null, new("a", "first"), new("a", "second"), new("e", "") } };
        Assert.Equal("first", vocab["a"]);
        Assert.Null(vocab["b"]);
        Assert.Null(vocab[7]);
    }

    [Fact]
    public void WithoutAManagerEveryTextIsUnknown()
    {
        using var game = new GameHost();
        // This replaces data shared by the whole process; disposing the host registers the real
        // data again for later tests.
        TestData.Use(Core.LocalizationPrefabPath, null!);
        Assert.Equal(Loc.Unknown, Loc.Get("game_halftime", ""));
    }

    [Fact]
    public void CareerTextsComeFromKeysOrFromTheNode()
    {
        using var game = new GameHost();
        var node = TestData.Node(400, CareerNodeType.Pratcise, 0);
        node.requiredLevel = 3;
        Assert.Equal("Unlocks at level 3", node.LocalizedDescriptionLocked);
        Assert.Equal(Loc.NotTranslated, node.LocalizedTitle);
        node.title = "tournament_group";
        Assert.Equal("Group", node.LocalizedTitle);
        // With localization off, the title is no longer a key: it is shown as written, in
        // capitals.
        node.isLocalized = false;
        node.title = "First steps";
        Assert.Equal(("FIRST STEPS", "", ""), (node.LocalizedTitle, node.LocalizedLongDescription, node.LocalizedLabel));
    }

    [Fact]
    public void LabelsFollowTheLanguageWhileEnabled()
    {
        using var game = new GameHost();
        var go = new GameObject("label");
        // The object stays inactive until the key is set, because the label fetches its text when
        // it becomes enabled.
        go.SetActive(false);
        var text = go.AddComponent<TextStub>();
        var label = go.AddComponent<LocalizedTextMesh>();
        label.localizationKey = "game_fulltime";
        go.SetActive(true);
        Assert.Equal("FULL TIME", text.Text);

        Loc.ChangeLanguage(SystemLanguage.Spanish, false);
        Assert.Equal("FINAL DEL PARTIDO", text.Text);
        // A disabled label misses the change to German and keeps its Spanish text; enabling it
        // fetches the current one.
        label.Enabled = false;
        Loc.ChangeLanguage(SystemLanguage.German, false);
        Assert.Equal("FINAL DEL PARTIDO", text.Text);
        label.Enabled = true;
        Assert.Equal("SPIELENDE", text.Text);

        var plain = new GameObject("plain");
        var keep = plain.AddComponent<TextStub>();
        keep.Text = "as made";
        // No key is set, so the label leaves the existing text alone.
        plain.AddComponent<LocalizedUIText>();
        Assert.Equal("as made", keep.Text);
    }

    /// <summary>
    /// Gives the label component a target to write to on the same object, without a real text
    /// renderer.
    /// </summary>
    private sealed class TextStub : Component, ITextLabel
    {
        public string Text { get; set; } = "";

        public string? Font { get; set; }
    }
}
