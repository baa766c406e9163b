namespace Quorvin.Kelvanor.Audio;

/// <summary>The kinds of sound effect the game asks for. BackButton is never played.</summary>
public enum SoundType
{
    Unknown = 0,
    Kick = 1,
    GoalCheer = 2,
    OpenTopLeftMenu = 3,
    CloseTopLeftMenu = 4,
    BackButton = 5,
    ButtonClick = 6,
    PlayClick = 7,
    TrophyRoom = 8,
    RewardStart = 9,
    RewardTap = 10,
    RewardEnd = 11,
    WhistleShort = 12,
    WhistleShortLong = 13,
    RewardStart2 = 14,
    RewardStart3 = 15,
    TrophyComplete = 16,
    LevelUpArrows = 17,
    LevelUpShield = 18,
    CareerXpProgress = 19,
    PratciseCheckpoint = 20,
    CareerOpenNode = 21,
    PratciseSuccess = 22,
    PratciseCheckpointFail = 23,
}

/// <summary>Compares sound kinds by value and hashes them as their number, without boxing.</summary>
public sealed class SoundTypeComparer : IEqualityComparer<SoundType>
{
    public bool Equals(SoundType x, SoundType y) => x == y;

    public int GetHashCode(SoundType obj) => (int)obj;
}
