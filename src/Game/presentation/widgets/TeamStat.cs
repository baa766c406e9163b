/*
 * Writes a number and two colours into a pair of text fields, passing over a field that is null or
 * tests false, so a partly wired row still works.
 */
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>One labelled value of a statistics list.</summary>
public class TeamStat : UIBehaviour
{
    public Text? statName;
    public Text? statValue;

    public void SetValue(int val)
    {
        if (statValue is { } t && t)
        {
            t.Value = val.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void SetColor(Color c1, Color c2)
    {
        if (statName is { } n && n)
        {
            n.Color = c1;
        }

        if (statValue is { } v && v)
        {
            v.Color = c2;
        }
    }
}
