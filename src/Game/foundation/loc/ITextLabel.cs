namespace Quorvin.Kelvanor.UI;

/// <summary>
/// A label whose text the localization components fill. A component of the object may implement it;
/// otherwise the components fill the object's toolkit text.
/// </summary>
public interface ITextLabel
{
    string Text { get; set; }

    /// <summary>Name of the label's font.</summary>
    string? Font { get; set; }
}
