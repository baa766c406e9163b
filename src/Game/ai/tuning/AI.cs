/*
 * Holds the numbers TeamAI reads afresh on each turn, so a changed value counts from the next one,
 * and picks the settings asset for a role and side.
 */
using Kelvanor.Engine;

/// <summary>The scene's AI tuning: how often the scheduler turns, the ball-distance skip, and the assets per role.</summary>
public class AI : Behaviour
{
    public int updateFrameTimeout = 1;
    public bool useSkipUpdateBall;
    public int skipUpdateBallDistance = 7;
    public int numBestRegions = 3;
    public AISettings? defaultSettings;
    public AIPositionSetting[]? settings;

    public int UpdateFrameTimeout => updateFrameTimeout;

    public bool UseSkipUpdateBall => useSkipUpdateBall;

    public int SkipUpdateBallDistance => skipUpdateBallDistance;

    public int NumBestRegions => numBestRegions;

    /// <summary>
    /// The first entry matching both position and side wins, but one without an asset is passed
    /// over, so a later duplicate can still supply it. The result is null when defaultSettings is
    /// needed and unset.
    /// </summary>
    public AISettings? GetSettingsForPosition(PlayerRolePosition pos, PlayerRoleSide side)
    {
        if (settings is not null)
        {
            foreach (var s in settings)
            {
                if (s is not null && s.position == pos && s.side == side && s.settings is not null)
                {
                    return s.settings;
                }
            }
        }

        return defaultSettings;
    }
}
