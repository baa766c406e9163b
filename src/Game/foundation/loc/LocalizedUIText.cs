namespace Quorvin.Kelvanor.UI;

/// <summary>A UI text kept in the current language.</summary>
public sealed class LocalizedUIText : LocalizedLabel
{
}
