/*
 * Copies eight match figures from GameStats into text fields on each frame. Start fetches the
 * shared instance once; if there is none at that moment, Update returns early and the texts keep
 * their content.
 */
using System.Globalization;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>A debug readout of the match statistics.</summary>
public class GameStatsDebug : UIBehaviour
{
    public Text? homePosession;
    public Text? awayPosession;
    public Text? homeShots;
    public Text? awayShots;
    public Text? homeShotsTarget;
    public Text? awayShotsTarget;
    public Text? homePasses;
    public Text? awayPasses;

    internal GameStats? _stats;

    protected override void Start() => _stats = GameStats.Instance;

    protected override void Update()
    {
        if (_stats is not { } s || !s)
        {
            return;
        }

        var h = s.Stats(TeamSide.Home);
        var a = s.Stats(TeamSide.Away);
        float hp = h.GetPossessionTotal(), ap = a.GetPossessionTotal();
        // Uses the result window's own rounding, so both readouts agree for the same totals.
        // Without recorded possession it takes 0 and 0 directly.
        var (home, away) = hp + ap > 0f ? GameResultWindow.Possession(hp, ap) : (0, 0);
        Set(homePosession, home);
        Set(awayPosession, away);
        Set(homeShots, h.GetShotsTotal());
        Set(awayShots, a.GetShotsTotal());
        Set(homeShotsTarget, h.GetShotsOnTargetTotal());
        Set(awayShotsTarget, a.GetShotsOnTargetTotal());
        Set(homePasses, h.GetPassesCompleted());
        Set(awayPasses, a.GetPassesCompleted());
    }

    private static void Set(Text? t, int v)
    {
        if (t is not null && t)
        {
            t.Value = v.ToString(CultureInfo.InvariantCulture);
        }
    }
}
