using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The practice list's progress: the highest finished practice id and the reward milestones.</summary>
public static class PracticeProgress
{
    /// <summary>The highest finished practice id; 0 when absent or when its guard fails.</summary>
    public static int MaxFinished => GameData.GetInt(Core.MaxFinishedPracticeIDKey, out int m) ? m : 0;

    /// <summary>
    /// A practice won, in whichever scene it was played: when it is the list's open practice it becomes
    /// the highest finished one, and a reward waiting at its position becomes claimable. Only in memory:
    /// the scene writes it with the rest of the win.
    /// </summary>
    public static void MarkFinished(int practiceId)
    {
        if (practiceId >= 1 && practiceId == MaxFinished + 1)
        {
            GameData.SetInt(Core.MaxFinishedPracticeIDKey, practiceId);
            var rewards = Database.Pratcises.GetPratciseRewards();
            for (int r = 0; r < rewards.Length; r++)
            {
                string key = RewardKey(r);
                if (rewards[r] is { } reward && reward.Position == practiceId && Prefs.GetInt(key, 0) == 0)
                {
                    Prefs.SetInt(key, 1);
                }
            }
        }
    }

    /// <summary>
    /// Claims the reward at <paramref name="index"/> when it is claimable, and writes it at once. The win
    /// at its position already finished that practice and opened the next, so the claim leaves the
    /// highest finished practice as it is: it never marks a practice done that was not played.
    /// </summary>
    public static bool Claim(int index)
    {
        string key = RewardKey(index);
        if (Prefs.GetInt(key, 0) != 1)
        {
            return false;
        }

        Prefs.SetInt(key, 2);
        Prefs.Save();
        return true;
    }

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
