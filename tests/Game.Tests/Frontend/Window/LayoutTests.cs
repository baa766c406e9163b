/*
 * Opens the competition menus at several screen sizes and languages and checks that chosen parts
 * do not cover one another. Each test clicks its way to a window, finds the parts through fields
 * or object names, turns them into world rectangles with Bounds and compares these with Overlap.
 * What is compared is the whole rectangle of a text, not the letters drawn in it.
 */
using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Tests.Frontend.Competitions;

namespace Kelvanor.Game.Tests.Frontend.Window;

/// <summary>Parts of the competition windows that must not lie over one another.</summary>
public class LayoutTests
{
    /// <summary>The chosen team's name sits between the carousel's cells and the strengths, touching neither.</summary>
    [Theory]
    [InlineData("menu_season", 1280, 720)]
    [InlineData("menu_tournament", 852, 480)]
    [InlineData("menu_season", 1024, 768)]
    public void TheTeamNameOverlapsNeitherTheCellsNorTheStrengths(string mode, int width, int height)
    {
        using var menu = new CompetitionMenu(width, height);
        menu.Clicks(mode);
        var window = mode == "menu_season" ? menu.Clubs : menu.Nations;
        menu.Bot.Seconds(1f);
        var name = Bounds((RectTransform)window.selectedTeamName!.Transform);
        var stats = Bounds((RectTransform)window.stats!.Transform);
        Assert.False(Overlap(name, stats), $"name {name} over the strengths {stats}");
        // Inactive cells are not on screen, so wherever their rectangles were left does not count.
        foreach (var cell in window.scrollRect!.CellContainer!.Children.OfType<RectTransform>().Where(c => c.GameObject.ActiveInHierarchy))
        {
            var box = Bounds(cell);
            Assert.False(Overlap(name, box), $"name {name} over a cell {box}");
        }
    }

    /// <summary>The squad statistics' sort marker stays clear of the points caption, in the longest words.</summary>
    [Theory]
    [InlineData(SystemLanguage.German)]
    [InlineData(SystemLanguage.English)]
    public void TheSortMarkerLeavesTheCaptionAlone(SystemLanguage language)
    {
        using var menu = new CompetitionMenu(852, 480, language);
        menu.Clicks("menu_season", "label_accept", "label_squad", "squad_statistics");
        var marker = (RectTransform)menu.Squad.triangleDetail!.Transform;
        // The chip is looked for among the children of the marker's grandparent, so this depends
        // on the nesting and on the object's name. Single throws if the chip is missing or there
        // are two.
        var chip = marker.Parent!.Parent!.Children.Single(c => c.GameObject.Name == "sort squad_points");
        var caption = chip.GameObject.GetComponentInChildren<Text>()!;
        Assert.False(Overlap(Bounds(marker), Bounds((RectTransform)caption.Transform)), "the marker lies over the caption");
    }

    /// <summary>No title or caption of a home tile runs under the tile's icon, in the longest languages.</summary>
    [Theory]
    [InlineData(SystemLanguage.Spanish, 852, 480)]
    [InlineData(SystemLanguage.German, 1024, 768)]
    public void HomeTileTextsKeepClearOfTheirIcons(SystemLanguage language, int width, int height)
    {
        using var menu = new CompetitionMenu(width, height, language);
        menu.Bot.Seconds(1f);
        var tiles = menu.Menu.mainButtonsWindow!.GameObject.GetComponentsInChildren<RectTransform>().Where(t => t.GameObject.Name.StartsWith("tile ", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(tiles);
        foreach (var tile in tiles)
        {
            var face = tile.Children.Single(c => c.GameObject.Name == "face");
            var logo = (RectTransform)face.Children.Single(c => c.GameObject.Name == "logo");
            // Without an image and a sprite the tile shows no icon, and a text may use that space.
            if (logo.GameObject.GetComponent<Image>() is not { Sprite: not null })
            {
                continue;
            }

            // Hidden, disabled or empty texts still have rectangles but draw nothing, so they are
            // left out.
            foreach (var text in face.GameObject.GetComponentsInChildren<Text>().Where(t => t.GameObject.ActiveInHierarchy && t.Enabled && t.Value.Length > 0))
            {
                Assert.False(Overlap(Bounds(logo), Bounds((RectTransform)text.Transform)), $"'{text.Value}' of {tile.GameObject.Name} lies under its icon");
            }
        }
    }

    /// <summary>
    /// Corners 0 and 2 are the lower left and upper right, which gives a true minimum and maximum
    /// only for a part that is neither rotated nor mirrored. The buffer holds four because
    /// GetWorldCorners fills in all the corners.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        return (new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
    }

    /// <summary>
    /// The comparisons are strict, so parts that only share an edge do not overlap: with X from 0
    /// to 10 and from 10 to 20, the test 10 &lt; 10 fails. A rectangle of no size lying inside
    /// another still counts as overlapping.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
