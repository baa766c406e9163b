using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>The match lengths a player can choose in the settings, and choosing one the way the settings store it.</summary>
public static class MatchLength
{
    /// <summary>Real minutes a match lasts at each of the settings' choices, in their order.</summary>
    public static readonly int[] Choices = { 2, 4, 6 };

    /// <summary>Stores <paramref name="minutes"/> as the chosen length; false when the settings offer no such length.</summary>
    public static bool Choose(int minutes)
    {
        int index = Array.IndexOf(Choices, minutes);
        if (index < 0)
        {
            return false;
        }

        Prefs.SetInt(Core.GameTimeKey, index);
        Prefs.Save();
        return true;
    }

    /// <summary>What a verb says when asked for a length the settings do not offer.</summary>
    public static string Offered => "the settings offer matches of " + string.Join(", ", Choices) + " minutes";
}
