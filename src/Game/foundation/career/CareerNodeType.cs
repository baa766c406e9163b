/// <summary>Kind of career node; <see cref="Pratcise"/> nodes (drills and matches) count for the statistics and earn experience.</summary>
public enum CareerNodeType
{
    Unknown = 0,
    Info = 1,
    Interactive = 2,
    Pratcise = 3,
    Reward = 4,
    Special = 5,
}
