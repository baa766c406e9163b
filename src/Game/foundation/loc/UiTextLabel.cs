using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>
/// The toolkit's text as a label for the localization components: a screen text, or a text on a world
/// canvas where a label stands in the scene. Copied with its component, so a copy fills its own text.
/// </summary>
[CopiedWithOwner]
internal sealed class UiTextLabel : ITextLabel
{
    private Text? text;

    public UiTextLabel(Text text) => this.text = text;

    private UiTextLabel()
    {
    }

    public string Text
    {
        get => text ? text!.Value : "";
        set
        {
            if (text)
            {
                text!.Value = value;
            }
        }
    }

    /// <summary>The face of the text's font. The theme chooses the fonts, so a language's font name is not applied.</summary>
    public string? Font
    {
        get => text ? text!.Font.Regular.Name : null;
        set
        {
        }
    }
}
