using Kelvanor.Engine;

/// <summary>
/// The level table. The thresholds are running sums of the positive steps: XP x is at the level of
/// the first entry whose running sum exceeds x, and beyond the total at the last entry's level.
/// </summary>
public sealed class LevelingSettings : ScriptableAsset
{
    internal LevelInfo[]? levels;

    public IReadOnlyList<LevelInfo> Levels => levels ?? Array.Empty<LevelInfo>();

    public int MaxLevel => levels?.Length ?? 0;

    public int GetLevel(int xp) => GetLevelInfoByXp(xp)?.LevelNum ?? 0;

    public LevelInfo? GetLevelInfoByXp(int xp)
    {
        if (levels is not { Length: > 0 })
        {
            return null;
        }

        long sum = 0;
        foreach (var l in levels)
        {
            if (l.XpNeeded <= 0)
            {
                continue;
            }

            sum += l.XpNeeded;
            if (sum > xp)
            {
                return l;
            }
        }

        return levels[^1];
    }

    /// <summary>
    /// The XP reached inside the current level. With <paramref name="up"/>, XP exactly at a threshold
    /// counts as a full previous level rather than an empty next one.
    /// </summary>
    public int GetCurrentLevelXp(int xp, bool up)
    {
        if (levels is not { Length: > 0 })
        {
            return 0;
        }

        foreach (var l in levels)
        {
            int step = l.XpNeeded;
            if (step <= 0)
            {
                continue;
            }

            if (up ? xp <= step : xp < step)
            {
                break;
            }

            xp -= step;
        }

        return xp;
    }

    public LevelInfo? GetLevelInfo(int levelNum) => levels?.FirstOrDefault(l => l is not null && l.LevelNum == levelNum);

    public Sprite? GetSprite(int level) => GetLevelInfo(level)?.ShieldSprite;

    public Sprite? GetRewardSprite(int level) => GetLevelInfo(level)?.RewardSprite;

    public string? GetRewardKey(int level) => GetLevelInfo(level)?.RewardKey;
}
