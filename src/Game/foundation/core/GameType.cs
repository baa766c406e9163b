/// <summary>Mode of a match or practice. The competition codes of the "finished" and "reward" preferences differ (see <see cref="Core.TypeSeason"/>).</summary>
public enum GameType
{
    Unknown = 0,
    QuickMatch = 1,
    Season = 2,
    Tournament = 3,
    Pratcise = 4,
}
