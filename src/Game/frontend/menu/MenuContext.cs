namespace Quorvin.Kelvanor.UI;

/// <summary>Where the user is in the main menu; decides what the back key and the resets hide.</summary>
public enum MenuContext
{
    None = 0,
    QuickMatch = 1,
    Tournament = 2,
    Season = 3,

    /// <summary>The career map and the practice selection.</summary>
    Pratcise = 4,
    Trophies = 5,
    UserProfile = 6,
    Settings = 7,
    Help = 8,
}
