/// <summary>The match's phase; in the two penalty states the user's or the computer's side takes the kick.</summary>
public enum GameState
{
    Unknown = 0,
    MatchPreview = 1,
    Kickoff = 2,
    Match = 3,
    PenaltyAttacking = 4,
    PenaltyDefending = 5,
    Corner = 6,
    FreeKick = 7,
}
