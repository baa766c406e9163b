using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The practice list's progress: the highest finished practice id and the reward milestones.</summary>
public static class PracticeProgress
{
    /// <summary>The highest finished practice id; 0 when absent or when its guard fails.</summary>
    public static int MaxFinished => GameData.GetInt(Core.MaxFinishedPracticeIDKey, out int m) ? m : 0;

    public static string RewardKey(int index) => Core.PracticeRewardIDKey + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>0 locked, 1 open (playable), 2 done.</summary>
    public static int StateOf(int id, int max) => id <= max ? 2 : id == max + 1 ? 1 : 0;

    public static ScrollViewCellData Entry(PratciseDefinition p, int max, int index) => new()
    {
        sprite = p.Logo,
        teamId = p.Id,
        state = StateOf(p.Id, max),
        title = p.Title,
        desc = p.Description,
        practiceImage = p.Image,
        indexInCategory = index,
    };
}
