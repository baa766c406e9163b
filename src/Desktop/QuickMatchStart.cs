using Kelvanor.Engine;

namespace Kelvanor.Desktop;

/// <summary>What the developer's quick-match start (<c>--match</c>) takes from the command line.</summary>
internal static class QuickMatchStart
{
    /// <summary>
    /// <c>--left-handed</c> plays this match with the mirrored controls. The player's own choice in
    /// the settings stays as it is stored, with or without the flag.
    /// </summary>
    public static void ApplyHandedness(PreferenceStore prefs, IReadOnlyCollection<string> args)
    {
        if (args.Contains("--left-handed"))
        {
            prefs.SetIntForRun(global::Game.LeftHandControlsKey, 1);
        }
    }
}
