/*
 * Writes one leg's score into a pair of texts, with a marker for the side that won on penalties,
 * and recolours or dims one side. Each method does nothing unless both score texts are present,
 * while the markers are optional. Set only switches markers on, so Reset has to run before the box
 * is reused for another result.
 */
using System.Globalization;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The result box of one leg in a tie cell: both scores and the shoot-out winner's marker.</summary>
[CopiedWithOwner]
public sealed class MatchResult
{
    public Text? domaci;
    public Text? hostia;
    public Image? penaltyDomaci;
    public Image? penaltyHostia;
    public Image? domaciBg;
    public Image? hostiaBg;

    private bool Complete => domaci && hostia;

    public void Set(int home, int away, bool penaltyD, bool penaltyH)
    {
        if (!Complete)
        {
            return;
        }

        domaci!.Value = home.ToString(CultureInfo.InvariantCulture);
        hostia!.Value = away.ToString(CultureInfo.InvariantCulture);
        // At most one marker is lit; with both flags true the home marker goes first.
        if (penaltyD && penaltyDomaci)
        {
            penaltyDomaci!.Enabled = true;
        }
        else if (penaltyH && penaltyHostia)
        {
            penaltyHostia!.Enabled = true;
        }
    }

    public void Reset()
    {
        if (!Complete)
        {
            return;
        }

        domaci!.Value = "";
        hostia!.Value = "";
        if (penaltyDomaci)
        {
            penaltyDomaci!.Enabled = false;
        }

        if (penaltyHostia)
        {
            penaltyHostia!.Enabled = false;
        }
    }

    public void SetColors(Color c, bool home)
    {
        if (!Complete)
        {
            return;
        }

        (home ? domaci : hostia)!.Color = c;
        // The marker follows its side's text colour even while it is switched off.
        if ((home ? penaltyDomaci : penaltyHostia) is { } marker && marker)
        {
            marker.Color = c;
        }
    }

    public void SetAlphaLoser(bool home)
    {
        if (!Complete)
        {
            return;
        }

        // Background, score and marker of the chosen side fade together; the other side is
        // untouched.
        foreach (var g in home ? new Graphic?[] { domaciBg, domaci, penaltyDomaci } : new Graphic?[] { hostiaBg, hostia, penaltyHostia })
        {
            TournamentMatch.Dim(g);
        }
    }
}
