using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>One roster row of the line-up: shirt number and name.</summary>
public class MatchDayPlayer : UIBehaviour
{
    public Image? gradient;
    public Text? num;
    public Text? playerName;

    public const string NoSurname = "Surname";

    public void SetPlayer(int pos, TeamPlayerDefinition playerData)
    {
        if (gradient is { } g && g)
        {
            g.Enabled = pos % 2 == 1;
        }

        if (num is { } n && n)
        {
            n.Value = playerData.JerseyNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (playerName is { } t && t)
        {
            t.Value = RowName(playerData.FirstName, playerData.LastName);
        }
    }

    /// <summary>"First LAST", or only "LAST" without a first name; "Surname" stands in for a missing last name.</summary>
    public static string RowName(string? first, string? last)
    {
        string surname = string.IsNullOrEmpty(last) ? NoSurname : last.ToUpperInvariant();
        return string.IsNullOrEmpty(first) ? surname : first + " " + surname;
    }
}
