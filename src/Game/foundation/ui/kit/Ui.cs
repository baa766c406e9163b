using System.Numerics;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>
/// The small pieces every window is built from: rectangles, images, icons, labels in the theme's text
/// styles, and the layout groups that keep them apart at every size. Labels always fit their rectangle:
/// they shrink (best fit) and, where asked, wrap.
/// </summary>
public static class Ui
{
    /// <summary>A rectangle stretched over its parent.</summary>
    public static RectTransform Rect(Transform parent, string name)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.Stretch();
        return rt;
    }

    /// <summary>A rectangle of a fixed size placed at an anchor of its parent (pivot on the anchor).</summary>
    public static RectTransform Placed(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.Place(anchor, anchor, anchor, position, size);
        return rt;
    }

    /// <summary>A strip along the top (or bottom) edge of its parent, <paramref name="height"/> tall.</summary>
    public static RectTransform Strip(Transform parent, string name, bool top, float height, float inset = 0f)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        float y = top ? 1f : 0f;
        rt.Place(new Vector2(0f, y), new Vector2(1f, y), new Vector2(0.5f, y), new Vector2(0f, top ? -inset : inset), new Vector2(0f, height));
        return rt;
    }

    /// <summary>An image on a new child rectangle stretched over the parent.</summary>
    public static Image Image(Transform parent, string name, Sprite? sprite, Color color) => Fill(Rect(parent, name), sprite, color);

    /// <summary>
    /// An image on the rectangle itself, nine-sliced when the sprite has borders. Only images that
    /// <paramref name="catchesPointer"/> take clicks and drags (a clear one catches them unseen).
    /// </summary>
    public static Image Fill(RectTransform rt, Sprite? sprite, Color color, bool catchesPointer = false)
    {
        var img = rt.GameObject.AddComponent<Image>();
        img.Sprite = sprite;
        img.Type = sprite is not null && sprite.Border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple;
        img.Color = color;
        img.RaycastTarget = catchesPointer;
        return img;
    }

    /// <summary>The white overlay, out of any layout, through which <see cref="StateFeedback"/> shows hover and press.</summary>
    public static Image Highlight(RectTransform parent, Sprite sprite)
    {
        var img = Image(parent, "highlight", sprite, Color.White.WithAlpha(0f));
        Float(img.RectTransform);
        return img;
    }

    /// <summary>An icon, its proportions kept, in a child rectangle of <paramref name="size"/> units.</summary>
    public static Image Icon(Transform parent, Icon icon, Color color, float size = Theme.IconSize)
    {
        var rt = Placed(parent, "icon " + icon, new Vector2(0.5f), Vector2.Zero, new Vector2(size));
        var img = rt.GameObject.AddComponent<Image>();
        img.Sprite = Icons.Sprite(icon);
        img.PreserveAspect = true;
        img.Color = color;
        img.RaycastTarget = false;
        Fixed(rt, size, size);
        return img;
    }

    /// <summary>
    /// A label stretched over its parent in a text style. One-line labels shrink to their width;
    /// wrapped labels break at spaces and shrink until every line fits the height.
    /// </summary>
    public static Text Label(Transform parent, string text, TextStyle style, TextAnchor alignment = TextAnchor.MiddleLeft, bool wrap = false)
    {
        var t = Rect(parent, "label").GameObject.AddComponent<Text>();
        style.Apply(t, wrap);
        t.Alignment = alignment;
        t.RaycastTarget = false;
        t.Value = style.Shape(text);
        return t;
    }

    /// <summary>Sets a label made with <paramref name="style"/> to a new text, shaped the same way.</summary>
    public static void SetText(Text label, string text, TextStyle style) => label.Value = style.Shape(text);

    /// <summary>Children side by side; they keep their own heights unless told to fill.</summary>
    public static HorizontalLayoutGroup Row(RectTransform rt, float spacing = Theme.Gap, Padding padding = default, TextAnchor align = TextAnchor.MiddleLeft) =>
        Group<HorizontalLayoutGroup>(rt, spacing, padding, align, expandWidth: false);

    /// <summary>Children one below the other, each as wide as the column.</summary>
    public static VerticalLayoutGroup Column(RectTransform rt, float spacing = Theme.Gap, Padding padding = default, TextAnchor align = TextAnchor.UpperLeft) =>
        Group<VerticalLayoutGroup>(rt, spacing, padding, align, expandWidth: true);

    /// <summary>The size a layout group gives this object, whatever its content asks for.</summary>
    public static LayoutElement Fixed(RectTransform rt, float width, float height)
    {
        Width(rt, width);
        return Height(rt, height);
    }

    /// <summary>The height a layout group gives this object, neither more nor less; its width is left to its content.</summary>
    public static LayoutElement Height(RectTransform rt, float height)
    {
        var le = Element(rt);
        le.PreferredHeight = height;
        le.MinHeight = height;
        le.FlexibleHeight = 0f;
        return le;
    }

    /// <summary>The width a layout group gives this object, neither more nor less; its height is left to its content.</summary>
    public static LayoutElement Width(RectTransform rt, float width)
    {
        var le = Element(rt);
        le.PreferredWidth = width;
        le.MinWidth = width;
        le.FlexibleWidth = 0f;
        return le;
    }

    /// <summary>Lets the object take the free space of its group along either axis.</summary>
    public static LayoutElement Flexible(RectTransform rt, float width = 1f, float height = -1f)
    {
        var le = Element(rt);
        le.FlexibleWidth = width;
        le.FlexibleHeight = height;
        return le;
    }

    /// <summary>
    /// Gives the object <paramref name="weight"/> shares of its row's width whatever its content asks for,
    /// and the row's full height: columns side by side keep their proportions in every language.
    /// </summary>
    public static LayoutElement Share(RectTransform rt, float weight = 1f)
    {
        var le = Element(rt);
        le.MinWidth = 0f;
        le.PreferredWidth = 0f;
        le.FlexibleWidth = weight;
        le.FlexibleHeight = 1f;
        return le;
    }

    /// <summary>Keeps the object out of its parent's layout group (backgrounds, shadows, badges).</summary>
    public static void Float(RectTransform rt) => Element(rt).IgnoreLayout = true;

    /// <summary>An empty child that takes free space in a row or column.</summary>
    public static RectTransform Spacer(Transform parent, float flexible = 1f)
    {
        var rt = Rect(parent, "spacer");
        Flexible(rt, flexible, flexible);
        return rt;
    }

    /// <summary>
    /// The shown texts under <paramref name="root"/> that do not fit their rectangle or cut a word, for
    /// the checks that every window is readable in every language and at every size.
    /// </summary>
    public static List<Text> Misfits(Transform root)
    {
        var found = new List<Text>();
        foreach (var t in root.GameObject.GetComponentsInChildren<Text>())
        {
            if (t.IsActiveAndEnabled && t.Value.Length > 0 && !t.FitsRect)
            {
                found.Add(t);
            }
        }

        return found;
    }

    // Groups never stretch a child along their main axis: only flexible children take free space.
    private static T Group<T>(RectTransform rt, float spacing, Padding padding, TextAnchor align, bool expandWidth) where T : LinearLayoutGroup, new()
    {
        var g = rt.GameObject.AddComponent<T>();
        g.Spacing = spacing;
        g.Padding = padding;
        g.ChildAlignment = align;
        g.ForceExpandWidth = expandWidth;
        g.ForceExpandHeight = false;
        return g;
    }

    private static LayoutElement Element(RectTransform rt) =>
        rt.GameObject.GetComponent<LayoutElement>() ?? rt.GameObject.AddComponent<LayoutElement>();
}
