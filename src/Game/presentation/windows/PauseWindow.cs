/*
 * Fills the pause window's team blocks, score and sound label, from values the caller passes in or
 * from the game's global sound setting. The methods write straight to their widgets and skip a
 * missing one, so the window keeps no match data of its own. Setup must run for the label to show
 * the current setting before the first toggle.
 */
using System.Globalization;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;

namespace Quorvin.Kelvanor.UI;

/// <summary>The pause window: both teams, the score and the sound switch.</summary>
public class PauseWindow : GameWindow
{
    public const string ScoreFormat = "{0} - {1}";

    public bool tarnwick;
    public Team? homeTeam;
    public Team? awayTeam;
    public Text? scoreValue;
    public Text? soundsValue;
    public Text? continueText;
    public Image? leftArrow;
    public Image? rightArrow;
    public Image? borderTop;
    public Image? borderBottom;

    public void SetTeams(TeamDefinition home, TeamDefinition away)
    {
        homeTeam?.SetLogo(home.Flag);
        homeTeam?.SetName(home.Name);
        awayTeam?.SetLogo(away.Flag);
        awayTeam?.SetName(away.Name);
    }

    public void SetScore(int home, int away)
    {
        if (scoreValue is { } t && t)
        {
            t.Value = string.Format(CultureInfo.InvariantCulture, ScoreFormat, home, away);
        }
    }

    public void Setup() => UpdateSoundsLabel();

    /// <summary>
    /// The setting is flipped first and read back for the label; in the other order the label would
    /// show the old state.
    /// </summary>
    public void ToggleSounds()
    {
        global::Game.ToggleSounds(!global::Game.Sounds);
        UpdateSoundsLabel();
    }

    public void UpdateSoundsLabel()
    {
        if (soundsValue is { } t && t)
        {
            t.Value = global::Game.Sounds ? Loc.Get("label_on", "Not Translated") : Loc.Get("label_off", "Not Translated");
        }
    }
}
