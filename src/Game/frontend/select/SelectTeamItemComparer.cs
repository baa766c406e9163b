using System.Globalization;

namespace Quorvin.Kelvanor.UI;

/// <summary>Orders teams by name with the current culture's comparison.</summary>
public sealed class SelectTeamItemComparer : IComparer<TeamDefinition>
{
    public int Compare(TeamDefinition? x, TeamDefinition? y) => string.Compare(x?.Name, y?.Name, CultureInfo.CurrentCulture, CompareOptions.None);
}
