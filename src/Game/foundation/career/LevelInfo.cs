using Kelvanor.Engine;

/// <summary>One level of the level table: its number, the XP of its step, its shield and its reward.</summary>
[Serializable]
public sealed class LevelInfo
{
    internal int levelNum;
    internal int xpNeeded;
    internal Sprite? shieldSprite;
    internal Sprite? rewardSprite;
    internal string rewardKey = "";

    public int LevelNum => levelNum;

    /// <summary>The XP of this level's step; 0 or less takes no part in the thresholds.</summary>
    public int XpNeeded => xpNeeded;

    public Sprite? ShieldSprite => shieldSprite;

    public Sprite? RewardSprite => rewardSprite;

    public string RewardKey => rewardKey;
}
