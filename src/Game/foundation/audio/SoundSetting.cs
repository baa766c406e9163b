using System.Runtime.CompilerServices;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.Audio;

/// <summary>
/// The player's sound-effects switch, kept in the plain preference "app_sounds" (1 on, missing reads on),
/// and the notice raised when it changes, which the sound player and the crowd follow. The match
/// controller's <c>Sounds</c>, <c>ToggleSounds</c> and <c>SoundSettingToggled</c> are this switch.
/// Listeners belong to the running game, so a new host starts with none.
/// </summary>
public static class SoundSetting
{
    private static readonly ConditionalWeakTable<Host, Listeners> listeners = new();

    public static bool Sounds => Prefs.GetInt(Core.SoundToggleKey, 1) == 1;

    /// <summary>Raised with the new value whenever <see cref="Toggle"/> changes the switch.</summary>
    public static event Action<bool>? Toggled
    {
        add => listeners.GetOrCreateValue(Host.Require()).Handlers += value;
        remove => listeners.GetOrCreateValue(Host.Require()).Handlers -= value;
    }

    /// <summary>Stores the switch and tells the listeners; a value equal to the stored one does nothing.</summary>
    public static void Toggle(bool on)
    {
        if (on == Sounds)
        {
            return;
        }

        Prefs.SetInt(Core.SoundToggleKey, on ? 1 : 0);
        if (listeners.TryGetValue(Host.Require(), out var l))
        {
            l.Handlers?.Invoke(on);
        }
    }

    private sealed class Listeners
    {
        public Action<bool>? Handlers;
    }
}
