namespace Kelvanor.Engine;

/// <summary>
/// A one-line text field: it holds a string and shows it in its text graphic. There is no typing in a
/// snapshot of the input, so code (a scene, a test, a bot) writes the text.
/// </summary>
public sealed class InputField : UIBehaviour
{
    private string text = "";

    public Text? TextComponent { get; set; }

    public string Text
    {
        get => text;
        set
        {
            text = value ?? "";
            if (TextComponent)
            {
                TextComponent!.Value = text;
            }
        }
    }
}
