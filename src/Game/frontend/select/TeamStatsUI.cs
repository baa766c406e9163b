/*
 * Passes each of a team's three attributes to its own display, skipping any display that is null.
 */
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>A team's three strengths: attack, midfield, defence.</summary>
public class TeamStatsUI : UIBehaviour
{
    public TeamStat? attack;
    public TeamStat? midfield;
    public TeamStat? defense;

    public void SetStats(TeamAttributes s)
    {
        attack?.SetValue(s.Attack);
        midfield?.SetValue(s.Midfield);
        defense?.SetValue(s.Defense);
    }
}
