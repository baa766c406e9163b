using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Harness;

/// <summary>
/// What the career shows the player at one moment: every node's look on the map, the XP earned and
/// claimed, the level, the trophies claimed and how far the home buttons are open. Read from the running
/// game (the map's nodes, the leveling, the menu's progress), not from the files, so that two readings
/// either side of a restart tell whether the program kept what it showed.
/// </summary>
public sealed record CareerState(
    IReadOnlyDictionary<int, CareerNodeState> Nodes,
    int Xp,
    int ClaimedXp,
    int Level,
    IReadOnlySet<int> Trophies,
    int TrophiesButton,
    int ModesButton)
{
    /// <summary>The state on the map now; null when no map with nodes is up.</summary>
    public static CareerState? Read()
    {
        if (MainMenu.Instance is not { } menu || !menu || menu.CareerMap is not { } map || !map || map.Nodes.Count == 0)
        {
            return null;
        }

        var nodes = map.Nodes.ToDictionary(n => n.CareerId, n => n.State);
        var trophies = new HashSet<int>();
        if (menu.CareerProgress is { } progress)
        {
            foreach (var t in Database.Trophies.AllTrophies)
            {
                if (t.CareerId > 0 && progress.GetProgressById(t.CareerId, out var p) && p is { Completed: true, Seen: true })
                {
                    trophies.Add(t.ID);
                }
            }
        }

        var levels = Leveling.Instance;
        return new CareerState(
            nodes,
            levels ? levels!.CurrentXp : -1,
            levels ? levels!.ClaimedXp : -1,
            levels ? levels!.CurrentLevel : -1,
            trophies,
            Prefs.GetInt(MainMenuButtonsWindow.TrophiesButtonUnlockKey, 0),
            Prefs.GetInt(MainMenuButtonsWindow.ModesButtonUnlockKey, 0));
    }

    /// <summary>Nodes that are complete on the map.</summary>
    public int Completed => Nodes.Values.Count(s => s == CareerNodeState.Complete);

    /// <summary>Each way <paramref name="now"/> differs from this state, in words; empty when they agree.</summary>
    public List<string> Differences(CareerState now)
    {
        var found = new List<string>();
        foreach (int id in Nodes.Keys.Union(now.Nodes.Keys).Order())
        {
            string was = Nodes.TryGetValue(id, out var a) ? a.ToString() : "missing";
            string after = now.Nodes.TryGetValue(id, out var b) ? b.ToString() : "missing";
            if (was != after)
            {
                found.Add($"node {id} {was} -> {after}");
            }
        }

        void Compare(string what, int was, int after)
        {
            if (was != after)
            {
                found.Add($"{what} {was} -> {after}");
            }
        }

        Compare("xp", Xp, now.Xp);
        Compare("claimed xp", ClaimedXp, now.ClaimedXp);
        Compare("level", Level, now.Level);
        Compare("trophies button", TrophiesButton, now.TrophiesButton);
        Compare("modes button", ModesButton, now.ModesButton);
        foreach (int t in Trophies.Except(now.Trophies))
        {
            found.Add($"trophy {t} no longer claimed");
        }

        foreach (int t in now.Trophies.Except(Trophies))
        {
            found.Add($"trophy {t} claimed since");
        }

        return found;
    }
}
