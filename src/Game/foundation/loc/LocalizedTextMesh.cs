namespace Quorvin.Kelvanor.UI;

/// <summary>A 3D text mesh kept in the current language, shown in capitals.</summary>
public sealed class LocalizedTextMesh : LocalizedLabel
{
    protected override string Shown(string value) => value.ToUpperInvariant();
}
