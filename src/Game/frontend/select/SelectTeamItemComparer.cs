using System.Globalization;

namespace Quorvin.Kelvanor.UI;

/// <summary>Orders teams by name with the current culture's comparison.</summary>
public sealed class SelectTeamItemComparer : IComparer<TeamDefinition>
{
    public int Compare(TeamDefinition? x, TeamDefinition? y) => ByName(x, y);

    /// <summary>The order both team pickers use.</summary>
    internal static int ByName(TeamDefinition? x, TeamDefinition? y) => string.Compare(x?.Name, y?.Name, CultureInfo.CurrentCulture, CompareOptions.None);
}
