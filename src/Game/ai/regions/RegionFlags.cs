/// <summary>What a cell of a footballer's grid holds this turn.</summary>
[Flags]
public enum RegionFlags
{
    None = 0,
    /// <summary>
    /// From here each value is a single bit, so flags combine: 1 | 4 = 5 holds both TEAMON_FLAG and
    /// ENEMYON_FLAG, and &amp; tests for either.
    /// </summary>
    TEAMON_FLAG = 1,
    TEAMNEIGHBOUR_FLAG = 2,
    ENEMYON_FLAG = 4,
    ENEMYNEIGHBOUR_FLAG = 8,
    TEAMFOV_FLAG = 16,
    ENEMYFOV_FLAG = 32,
    MOVERANGE_FLAG = 64,
    ENEMYWITHBALL_FLAG = 128,
    MY_FOV = 256,
    BALL_TRAJECTORY = 512,
    BALL_TARGET = 1024,
    BALL_CURRENT = 2048,
    GOAL_FLAG = 4096,
    ENEMYGOALKEEPER_FLAG = 8192,
    MOVESUBRANGE_FLAG = 16384,
    ENEMYTOGOALIE_FLAG = 32768,
    ENEMYTOBALL_FLAG = 65536,
}
