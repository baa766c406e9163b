namespace Quorvin.Kelvanor.UI;

/// <summary>Which side of the quick match a selector serves.</summary>
public enum TeamSelectType
{
    Home = 0,
    Away = 1,
}
