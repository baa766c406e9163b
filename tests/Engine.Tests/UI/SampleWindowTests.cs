/*
 * Builds one settings-like window from panels, labels, buttons and a masked scroll list, and runs
 * it through layout and drawing at three window sizes. Build creates the tree under the kit's root
 * and steps it twice, once to lay it out and once after scrolling. The test then takes the host's
 * UI draw lists, checks that quads stay within the window, and saves them as a picture. The
 * picture is for looking at: the test asserts only that the file has a plausible size.
 */
using System.Numerics;
using SkiaSharp;

namespace Kelvanor.Engine.Tests.UI;

/// <summary>Builds a sample menu window and draws it to a PNG in the temporary folder, at several window sizes.</summary>
public class SampleWindowTests
{
    private static readonly Color Navy = Color.Hex("#14213d");
    private static readonly Color Accent = Color.Hex("#00e6eb");

    /// <summary>
    /// Anchors from zero to one with no size delta make the label fill its parent, so the parent's
    /// rectangle sets where the text wraps and aligns. A caller that wants a margin insets the
    /// returned text's rectangle, as the list rows do.
    /// </summary>
    private static Text Label(UiKit ui, Transform parent, string value, float size, Font font, TextAnchor anchor)
    {
        var rt = ui.Rect("label", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, parent);
        var t = rt.GameObject.AddComponent<Text>();
        t.Font = font;
        t.FontSize = size;
        t.Alignment = anchor;
        t.Value = value;
        return t;
    }

    private static void Build(UiKit ui)
    {
        // One white sprite serves the window and the buttons; each Image gives it a colour of its
        // own.
        var panelSprite = VectorArt.RoundedPanel(Color.White, 24);
        var window = ui.Rect("window", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(1500, 860));
        var bg = window.GameObject.AddComponent<Image>();
        bg.Sprite = panelSprite;
        bg.Type = ImageType.Sliced;
        bg.Color = Navy;

        // Spans the window's width less 80, which is 1420 units of the 1500.
        var title = ui.Rect("title", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -70), new Vector2(-80, 100), window);
        var tt = Label(ui, title, "NASTAVENIA · EINSTELLUNGEN · AJUSTES", 64, Font.Condensed, TextAnchor.MiddleLeft);
        tt.FontStyle = FontStyle.Bold;
        tt.Color = Accent;

        var body = ui.Rect("body", new Vector2(0, 1), new Vector2(0.5f, 1), new Vector2(0, -330), new Vector2(-80, 360), window);
        // Replaces the position given above, moving the body 40 to the right. Its anchors span the
        // left half of the window, so its width is 750 - 80 = 670.
        body.AnchoredPosition = new Vector2(40, -330);
        Label(ui, body, "Ťahom prsta vyber tím a stlač <color=#00e6eb>HRAŤ</color>. Über Straßen läuft der Ball schön weiter. ¿Español? ¡Sí, señor — el niño juega mañana!", 40, Font.Default, TextAnchor.UpperLeft);

        string[] captions = { "HRAŤ", "ÜBUNG", "AÑADIR" };
        for (int i = 0; i < captions.Length; i++)
        {
            // A stride of 360 with a width of 320 leaves 40 between neighbouring buttons.
            var b = ui.Rect("button" + i, new Vector2(0, 0), new Vector2(0, 0), new Vector2(240 + i * 360, 110), new Vector2(320, 110), window);
            var img = b.GameObject.AddComponent<Image>();
            img.Sprite = panelSprite;
            img.Type = ImageType.Sliced;
            img.Color = i == 0 ? Accent : Color.Hex("#2b3d66");
            b.GameObject.AddComponent<Button>().TargetGraphic = img;
            var cap = Label(ui, b, captions[i], 52, Font.Condensed, TextAnchor.MiddleCenter);
            cap.FontStyle = FontStyle.Bold;
            cap.Color = i == 0 ? Navy : Color.White;
        }

        // A scroll list on the right, clipped by its viewport.
        var view = ui.Rect("list", new Vector2(1, 1), new Vector2(1, 1), new Vector2(-360, -420), new Vector2(640, 520), window);
        var viewBg = view.GameObject.AddComponent<Image>();
        viewBg.Color = Color.Hex("#0c1526");
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        // Starts with no height; the group and the fitter below give it one from its rows when the
        // layout runs.
        var content = ui.Rect("content", new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, Vector2.Zero, view);
        content.Pivot = new Vector2(0.5f, 1);
        var group = content.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 8;
        group.Padding = Padding.All(12);
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        string[] teams = { "FK Dunajská Lúka", "SC Nordheide", "Real Peñascal", "Slovan Horná Ves", "TSV Grünwald", "Atlético Ríoseco", "MŠK Žiarovec", "VfL Möwenberg" };
        for (int i = 0; i < teams.Length; i++)
        {
            var row = ui.Rect("row" + i, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, content);
            // The row has no size of its own, so this is what tells the group how tall to make it.
            row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 72;
            var rowBg = row.GameObject.AddComponent<Image>();
            rowBg.Color = new Color(1, 1, 1, i % 2 == 0 ? 0.08f : 0.04f);
            var t = Label(ui, row, $"{i + 1}.  {teams[i].ToUpperInvariant()}<color=grey>  {30 - i * 3}</color>", 36, Font.Condensed, TextAnchor.MiddleLeft);
            // Insets the label by 20 on the left and right, so the text does not touch the row's
            // edge.
            t.RectTransform.Stretch(20, 0, 20, 0);
        }

        // The content needs its height before it can be scrolled: eight rows of 72, seven gaps of
        // 8 and 24 of padding make 656, against a view of 520.
        ui.Step();
        // One is the top and zero the bottom, so 0.6 moves the content up by 0.4 of the 136 units
        // that overflow, about 54. The step after it brings the move into the draw lists.
        scroll.VerticalNormalizedPosition = 0.6f;
        ui.Step();
    }

    [Theory]
    [InlineData(852, 480)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void SampleWindowDrawsInsideTheWindow(int w, int h)
    {
        using var ui = new UiKit(w, h);
        Build(ui);
        var lists = DrawSources.UiLists(ui.Host);
        var quads = lists.SelectMany(l => l.Quads).ToList();
        Assert.NotEmpty(quads);
        // Quads with a Clip.Z of zero or more are left out of the check. P0 and P2 are opposite
        // corners, so testing both covers the whole quad, with half a pixel to spare for rounding.
        foreach (var q in quads.Where(q => q.Clip.Z < 0))
        {
            Assert.InRange(q.P0.X, -0.5f, w + 0.5f);
            Assert.InRange(q.P2.X, -0.5f, w + 0.5f);
            Assert.InRange(q.P0.Y, -0.5f, h + 0.5f);
            Assert.InRange(q.P2.Y, -0.5f, h + 0.5f);
        }

        // The size is part of the name, so the three cases do not overwrite one another. The file
        // is not deleted afterwards.
        var path = Path.Combine(Path.GetTempPath(), $"kelvanor-ui-{w}x{h}.png");
        UiSnapshot.Save(lists, w, h, path, new SKColor(40, 90, 60));
        Assert.True(new FileInfo(path).Length > 1000);
    }
}
