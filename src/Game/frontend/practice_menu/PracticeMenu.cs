/*
 * Shows the practice categories with their locks and done counts, and opens the one that is
 * clicked. SetAll works everything out from the highest finished practice id and hands each
 * category to SetLock; CategoryClicked then relies on the count of open categories that SetAll
 * left behind.
 */
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The practice categories: each opens once enough practices of the one before are done.</summary>
public class PracticeMenu : MenuWindow
{
    public GameObject[]? unlocked;
    public GameObject[]? locked;
    public Button[]? buttons;
    public Text[]? completeText;
    public Effects[]? locks;
    public PratciseBubble? bubble;
    public GameObject? bubbleObj;
    internal int categories = 4;
    internal float unlockedCategories;
    private bool _setUp;

    protected override void OnEnable()
    {
        // Filled on the first enable only; later progress shows after another call to SetAll.
        if (!_setUp)
        {
            _setUp = true;
            SetAll();
        }
    }

    /// <summary>Category c is open when the practices of the categories before it are all done.</summary>
    public void SetAll()
    {
        int m = PracticeProgress.MaxFinished;
        unlockedCategories = 0;
        int before = 0;
        for (int c = 0; c < categories; c++)
        {
            int n = Database.Pratcises.GetPratcisesCountInCategory(c);
            bool open = m >= before;
            // The highest finished id serves as a count across the categories in order. With 5
            // practices in each and m = 7, category 0 shows 5/5, category 1 is open with 7 - 5 =
            // 2, and category 2 needs 10, so it is locked and the clamp turns -3 into 0.
            int done = Math.Max(0, Math.Min(n, m - before));
            if (open)
            {
                unlockedCategories++;
            }

            SetLock(c, open, done, n);
            before += n;
        }
    }

    public void SetLock(int num, bool isUnlocked, int completedPractices, int practicesCount)
    {
        if (unlocked is not null && num < unlocked.Length && unlocked[num])
        {
            unlocked[num].SetActive(isUnlocked);
        }

        if (locked is not null && num < locked.Length && locked[num])
        {
            locked[num].SetActive(!isUnlocked);
        }

        if (buttons is not null && num < buttons.Length && buttons[num])
        {
            // Only the transition changes; the button is not disabled here, so a click on a locked
            // category can still shake its lock.
            buttons[num].Transition = isUnlocked ? Transition.Animation : Transition.None;
        }

        if (completeText is not null && num < completeText.Length && completeText[num])
        {
            completeText[num].Value = completedPractices.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + practicesCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void CategoryClicked(int cat)
    {
        // The running total never falls, so the open categories are always the first ones and a
        // plain count is enough to test cat.
        if (cat < unlockedCategories)
        {
            CompetitionDialogs.Menu(this)?.PracticeSelectClicked(cat, true, 0);
        }
        else if (locks is not null && cat < locks.Length && locks[cat])
        {
            locks[cat].CallAnim(EffectAnimations.Shaking, false);
        }
    }

    public void BackClicked() => CompetitionDialogs.Menu(this)?.BackClicked();

    public void TutorialMsgButton()
    {
    }
}
