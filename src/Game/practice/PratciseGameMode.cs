/// <summary>The practice scene's current situation, set by the running drill.</summary>
public enum PratciseGameMode
{
    Unknown = 0,
    Normal = 1,
    Corner = 2,
    PenaltyAttacking = 3,
    PenaltyDefending = 4,
    FreeKick = 5,
}
