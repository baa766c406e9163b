namespace Quorvin.Kelvanor.UI;

/// <summary>
/// A label whose text the localization components fill: a UI text or a 3D text mesh. The UI
/// toolkit's text and the text mesh implement it.
/// </summary>
public interface ITextLabel
{
    string Text { get; set; }

    /// <summary>Name of the label's font.</summary>
    string? Font { get; set; }
}
