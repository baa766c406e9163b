/*
 * Builds the picture recipes of the career, each made of a stored state to write and the clicks
 * that lead from the main menu to the wanted screen. All turns the rows of Moments into recipes
 * whose callback runs Prepare with the row's two actions. Prepare stores the profile first, then
 * loads the menu and hands a bot to the clicking part. Progress, ProgressAll and Room work on
 * stored data alone, while OpenCareer, Node, Claim, Finished and OpenRoom need the menu on screen
 * and end the shot with a RigFailure when a button they need cannot be pressed.
 */
using Kelvanor.Engine;
using Kelvanor.Harness;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Rig;

/// <summary>
/// The career for `shots`: the map of a new player and of one half way, each kind of detail panel,
/// the level-up and reward screens, the trophy room with a trophy to claim and all claimed, and the
/// career-finished window. Each is reached from a written profile by clicks alone.
/// </summary>
public static class CareerShots
{
    /// <summary>Frames left for the motion to settle before the picture.</summary>
    private const int Settle = 30;

    /// <summary>
    /// Node ids in the order Progress completes them, which is not numeric: 44 stands between 3 and
    /// 4. A count of done nodes is a position in this list, so a change of order changes which node
    /// a row below finds open.
    /// </summary>
    private static readonly int[] FirstChapter = { 1, 2, 3, 44, 4, 45, 5, 6, 46 };

    /// <summary>
    /// The numbers of the two actions must agree: Progress(4) completes 1, 2, 3 and 44 and leaves 4
    /// open, so the match panel is reached by pressing node 4.
    /// </summary>
    private static readonly (string Name, Action<Host> Profile, Action<MenuBot> Reach)[] Moments =
    {
        ("career-map-new", _ => { }, b => OpenCareer(b)),
        ("career-panel-drill", _ => { }, b => Node(OpenCareer(b), b, 1)),
        ("career-panel-team", _ => Progress(3), b => Node(OpenCareer(b), b, 44)),
        ("career-panel-match", _ => Progress(4, team: true), b => Node(OpenCareer(b), b, 4)),
        ("career-panel-reward", _ => Progress(5, team: true), b => Node(OpenCareer(b), b, 45)),
        ("career-panel-special", _ => Progress(9, team: true, special: true), b => Node(OpenCareer(b), b, 7)),
        ("career-panel-info", _ => Progress(8, team: true), b => Node(OpenCareer(b), b, 46)),
        ("career-map-later", _ => Progress(9, team: true, special: true), b => OpenCareer(b)),
        ("career-level-up", _ => Progress(3, xp: 2, claimed: 0), b => b.Seconds(2.2f)),
        ("career-reward", _ => Progress(5, team: true), b => Claim(b, 45)),
        ("career-reward-last", _ => ProgressAll(except: 53), b => Claim(b, 53)),
        ("career-trophy-room-claim", _ => Room(claimed: false), b => OpenRoom(b)),
        ("career-trophy-room", _ => Room(claimed: true), b => OpenRoom(b)),
        ("career-finished", _ => ProgressAll(except: 53), b => Finished(b)),
    };

    public static IEnumerable<ShotRecipe> All()
    {
        foreach (var (name, profile, reach) in Moments)
        {
            yield return new ShotRecipe(name, h => Prepare(h, SystemLanguage.English, profile, reach), Settle);
        }

        // The rows above are taken in English, so other languages are added by hand. The Slovak
        // level-up has 6 XP with 5 claimed, leaving one point over where the English one leaves
        // two.
        yield return new ShotRecipe("career-panel-match-de", h => Prepare(h, SystemLanguage.German, _ => Progress(4, team: true), b => Node(OpenCareer(b), b, 4)), Settle);
        yield return new ShotRecipe("career-level-up-sk", h => Prepare(h, SystemLanguage.Slovak, _ => Progress(7, xp: 6, claimed: 5), b => b.Seconds(2.2f)), Settle);
    }

    private static void Prepare(Host host, SystemLanguage language, Action<Host> profile, Action<MenuBot> reach)
    {
        host.Step(MenuBot.Frame, default);
        Prefs.SetInt(MainMenuButtonsWindow.TutorialCompleteKey, 1);
        global::Quorvin.Kelvanor.Translations.Loc.ChangeLanguage(ShotsVerb.In(language), true);
        // Stored before the menu scene is loaded, so that the menu starts from this state.
        profile(host);
        Prefs.Save();
        var bot = new MenuBot(host);
        host.Scenes.LoadScene(Core.SceneMainMenu);
        // The window is ready once its nodes are filled in, since the clicks look nodes up by id.
        // This waits at most 10 seconds.
        bot.Until(() => MainMenu.Instance is { } m && m && m.practiceWindow is Career c && c.Nodes.Count > 0, 10f);
        bot.Seconds(1f);
        reach(bot);
    }

    /// <summary>A profile whose first <paramref name="done"/> nodes of the path are completed and the next one open.</summary>
    private static void Progress(int done, bool team = false, bool special = false, int xp = -1, int claimed = -1)
    {
        var progress = new CareerProgress();
        var path = FirstChapter.Concat(new[] { 10, 11, 12 }).ToArray();
        for (int i = 0; i < path.Length; i++)
        {
            // With done at 3, places 0 to 2 (nodes 1, 2, 3) are completed and seen, place 3 (node
            // 44) is open, and the rest are written as closed.
            progress.SetProgress(path[i], new CareerProgressNode { Open = i <= done, Completed = i < done, Seen = i < done });
        }

        // Node 7 is not on the path above, so the loop never opens it.
        if (special)
        {
            progress.SetProgress(7, new CareerProgressNode { Open = true });
        }

        progress.SaveProgress();
        // Completed nodes of this one type are worth a point each. Without explicit values XP and
        // claimed XP are both set to that count, so no level-up is pending; the level-up shots
        // pass a claimed value below the XP.
        int points = path.Take(done).Count(id => Database.Career.GetCareerDataById(id)?.Type == CareerNodeType.Pratcise);
        GameData.SetInt(Core.LevelUpXPCurrent, xp >= 0 ? xp : points);
        GameData.SetInt(Core.LevelUpXPClaimed, claimed >= 0 ? claimed : points);
        if (team)
        {
            GameData.SetInt(Core.SelectedCareerTeamIDKey, UnlockedProfile.CareerTeamId);
        }

        if (points >= 2)
        {
            Prefs.SetInt(MainMenuButtonsWindow.TrophiesButtonUnlockKey, 2);
        }
    }

    /// <summary>Every node done but <paramref name="except"/>, which is open.</summary>
    private static void ProgressAll(int except)
    {
        // The unlocked profile goes first, because the career progress and the modes key written
        // below must replace what it stored.
        UnlockedProfile.Write();
        var progress = new CareerProgress();
        foreach (var d in Database.Career.AllCareerData.Where(d => d.Id < 56))
        {
            progress.SetProgress(d.Id, new CareerProgressNode { Open = true, Completed = d.Id != except, Seen = d.Id != except });
        }

        progress.SaveProgress();
        Prefs.SetInt(MainMenuButtonsWindow.ModesButtonUnlockKey, 0);
    }

    private static void Room(bool claimed)
    {
        UnlockedProfile.Write();
        var progress = new CareerProgress();
        foreach (var d in Database.Career.AllCareerData.Where(d => d.Id < 56))
        {
            // Nodes 53 and 55 stay open but not completed in both variants. The unclaimed room
            // differs in 49 and 54, which are completed but not yet seen.
            bool done = d.Id is not (55 or 53);
            progress.SetProgress(d.Id, new CareerProgressNode { Open = true, Completed = done, Seen = claimed || d.Id is not (49 or 54) });
        }

        progress.SaveProgress();
    }

    private static Career OpenCareer(MenuBot bot)
    {
        // The button may appear late, so it is awaited for up to 5 seconds before the click.
        if (!bot.Until(() => bot.Find("menu_career") is not null, 5f) || !bot.Click("menu_career"))
        {
            throw new RigFailure("the career cannot be opened");
        }

        bot.Seconds(1.2f);
        var c = (Career)MainMenu.Instance!.practiceWindow!;
        return c;
    }

    private static void Node(Career career, MenuBot bot, int id)
    {
        var node = career.GetNodeById(id) ?? throw new RigFailure("no node " + id);
        // A node outside the visible part of the map cannot be pressed, so the map is scrolled to
        // it and given half a second first.
        career.SetScrolling((RectTransform)node.Transform, true);
        bot.Seconds(0.5f);
        if (!bot.Click((RectTransform)node.Transform))
        {
            // Names the object that a press at the node's centre would hit, which tells a covered
            // node from one that is off the screen.
            var top = EventSystem.Current.RaycastTop(bot.Centre((RectTransform)node.Transform), out _);
            throw new RigFailure("node " + id + " cannot be pressed; on top is " + (top ? top!.GameObject.Name + " under " + top.Transform.Parent?.GameObject.Name : "nothing") + " at " + bot.Centre((RectTransform)node.Transform));
        }

        bot.Seconds(0.6f);
    }

    private static void Claim(MenuBot bot, int id)
    {
        var career = OpenCareer(bot);
        Node(career, bot, id);
        if (!bot.Click(CareerMapBuilder.PlayButtonName))
        {
            throw new RigFailure("the reward of node " + id + " cannot be claimed");
        }

        bot.Seconds(2.6f);
    }

    /// <summary>
    /// Node 53 is the one ProgressAll left uncompleted, so claiming it completes the written
    /// career. The click then lands at the middle of a 1280 by 720 screen.
    /// </summary>
    private static void Finished(MenuBot bot)
    {
        Claim(bot, 53);
        bot.ClickAt(new System.Numerics.Vector2(640f, 360f));
        bot.Seconds(3.5f);
    }

    private static void OpenRoom(MenuBot bot)
    {
        if (!bot.Until(() => bot.Find("menu_trophies") is not null, 5f) || !bot.Click("menu_trophies"))
        {
            throw new RigFailure("the trophy room cannot be opened");
        }

        bot.Seconds(2f);
    }
}
