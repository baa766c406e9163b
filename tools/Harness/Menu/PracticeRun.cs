using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Harness;

/// <summary>What a run through the practice list did.</summary>
public sealed record PracticeRunResult(int Practices, int Finished, int Rewards, int RewardsClaimed, int Errors, string? Error, string Last, IReadOnlyList<int> Lost);

/// <summary>
/// Plays the practice list from the boot scene by input alone: home, the practice tile, the category of
/// the open practice, its cell on the map and the panel's play button; the level's bot from the
/// harness's map plays it, the match bot plays the practices that are matches from a set situation.
/// Every reward is claimed from the map as soon as it can be. The run ends when the last practice is
/// finished and every reward claimed, or when a practice has been lost too often.
/// </summary>
public sealed class PracticeRun : MenuPlaythrough
{
    /// <summary>A level lost this often ends the run.</summary>
    public const int Tries = 4;

    private readonly Dictionary<int, int> losses = new();
    private readonly List<int> lost = new();
    private int claims;

    public PracticeRun(Host host)
        : base(host)
    {
    }

    private static int PracticeCount => Database.Pratcises.GetPratcises().Count(p => p is not null);

    private static int RewardCount => Database.Pratcises.GetPratciseRewards().Count(r => r is not null);

    /// <summary>The index of a reward that waits to be claimed, or -1.</summary>
    private static int Claimable()
    {
        for (int r = 0; r < RewardCount; r++)
        {
            if (Prefs.GetInt(PracticeProgress.RewardKey(r), 0) == 1)
            {
                return r;
            }
        }

        return -1;
    }

    private static bool Done() => PracticeProgress.MaxFinished >= PracticeCount && Claimable() < 0;

    public PracticeRunResult Run()
    {
        string? error = PlayThrough(() => Done() || lost.Count > 0, () => bot.Frames, "the list");
        int errors = bot.Host.ErrorCount + (error is null ? 0 : 1);
        return new PracticeRunResult(PracticeCount, Math.Min(PracticeProgress.MaxFinished, PracticeCount), RewardCount, claims, errors, error, Last, lost);
    }

    protected override bool MenuStep(MainMenu menu)
    {
        if (ReturnOrTutorial(menu))
        {
            return true;
        }

        if (menu.cupFinishedWindow is { } cup && !cup.IsHidden)
        {
            return Note("finished: continue") && bot.Click("menu_continue");
        }

        if (menu.practiceSelectWindow is PracticeSelect select && !select.IsHidden)
        {
            return SelectionStep(menu, select);
        }

        if (menu.practiceMenu is { Enabled: true } categories && categories.GetComponent<PracticeMenu>() is { buttons: { } cards })
        {
            int next = Math.Min(PracticeProgress.MaxFinished + 1, PracticeCount);
            int category = Database.Pratcises.GetPratciseById(next)?.CategoryId ?? 0;
            return Note("categories: " + category) && category < cards.Length && bot.Click(cards[category]);
        }

        // A level or match ends on the career map (it is a career node too): back home from there.
        if (menu.practiceWindow is Career map && map && !map.IsHidden)
        {
            if (map.IsBusy)
            {
                return false;
            }

            return Note("career map: back") && bot.ClickIcon(Icon.Back);
        }

        if (menu.mainButtonsWindow is { } home && !home.IsHidden && !home.Closed && !home.IsAnimating)
        {
            return Note("home: practice") && bot.Click("mainmenu_practice");
        }

        return false;
    }

    /// <summary>On the selection's map: a waiting reward first, else the open practice; its cell, then the panel's button.</summary>
    private bool SelectionStep(MainMenu menu, PracticeSelect select)
    {
        if (select.IsBusy || select.allCells is not { } cells || select.rewardCells is not { } rewardCells)
        {
            return false;
        }

        int reward = Claimable();
        int practice = PracticeProgress.MaxFinished;
        if (reward < 0 && practice >= cells.Length)
        {
            return false;
        }

        bool isReward = reward >= 0;
        int index = isReward ? reward : practice;
        var cell = isReward ? rewardCells[index] : cells[index];
        string what = isReward ? "reward " + (index + 1) : "practice " + (index + 1);
        if (select.DescriptionIsOpen && select.Chosen == (index, isReward))
        {
            var play = select.descriptionWindow!.GameObject.GetComponentsInChildren<Button>().FirstOrDefault(bot.CanClick);
            if (play is null)
            {
                return false;
            }

            Note("selection: " + (isReward ? "claim " : "play ") + what);
            bot.Click(play);
            if (isReward)
            {
                bot.Step(2);
                if (Prefs.GetInt(PracticeProgress.RewardKey(index), 0) == 2)
                {
                    claims++;
                }

                return true;
            }

            bot.Until(() => !Menu, LoadPatienceSeconds);
            return true;
        }

        if (bot.Reach(cell.RectTransform) is not null)
        {
            Note("selection: " + what);
            bot.Click(cell.RectTransform);
            bot.Seconds(0.5f);
            return true;
        }

        // The cell lies outside the map's view: drag the map to bring it to the middle.
        var view = select.scrollMain?.Viewport ?? select.scrollMain?.RectTransform;
        if (view is null)
        {
            return false;
        }

        var mid = bot.Centre(view);
        return DragTowards(mid, bot.Centre(cell.RectTransform).X, mid.X, "selection: drag to " + what);
    }

    protected override string? PlayLevel(PratciseGame game)
    {
        int id = GameInfo.Instance.PratciseId;
        Note("level " + id);
        scene.Level(game);
        int limit = (int)(PlayPatienceSeconds / MenuBot.Frame);
        for (int i = 0; i < limit && PratciseGame.Instance; i++)
        {
            if (scene.LevelResult(bot, out var leave) is { } won)
            {
                bot.Click(leave!);
                bot.Until(() => !PratciseGame.Instance, LoadPatienceSeconds);
                Lost(id, won, Tries);
                return null;
            }

            if (!scene.HasLevelBot && scene.SceneFrame > 60 * 60)
            {
                return "level " + id + " has no player";
            }

            bot.Step();
        }

        return PratciseGame.Instance ? "level " + id + " did not end in time" : null;
    }

    protected override string? PlayMatch()
    {
        int id = GameInfo.Instance.PratciseId;
        Note("match " + id);
        int before = PracticeProgress.MaxFinished;
        scene.Match();
        bool back = bot.Until(() => !global::Game.Instance && Menu is not null, PlayPatienceSeconds);
        scene.Release();
        if (!back)
        {
            return "match " + id + " did not end in time";
        }

        Lost(id, PracticeProgress.MaxFinished > before, MatchTries);
        return null;
    }

    /// <summary>Counts a lost play; one lost too often ends the run.</summary>
    private void Lost(int id, bool won, int tries)
    {
        if (won)
        {
            return;
        }

        losses[id] = losses.GetValueOrDefault(id) + 1;
        if (losses[id] >= tries)
        {
            lost.Add(id);
        }
    }
}
