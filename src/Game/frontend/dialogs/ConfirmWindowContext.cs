namespace Quorvin.Kelvanor.UI;

/// <summary>What the yes/no dialog asks; picks its texts.</summary>
public enum ConfirmWindowContext
{
    Unknown = 0,
    Season = 1,
    Tournament = 2,
    QuitGame = 3,
}
