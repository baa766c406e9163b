/// <summary>How a rewarded advert ended.</summary>
public enum RewardAdCompleteType
{
    Complete = 0,
    Failed = 1,
    Skipped = 2,
}
