using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The result box of one leg in a tie cell: both scores and the shoot-out winner's marker.</summary>
public sealed class MatchResult
{
    public Text? domaci;
    public Text? hostia;
    public Image? penaltyDomaci;
    public Image? penaltyHostia;
    public Image? domaciBg;
    public Image? hostiaBg;

    public void Set(int home, int away, bool penaltyD, bool penaltyH) => throw new NotImplementedException();

    public void Reset() => throw new NotImplementedException();

    public void SetColors(Color c, bool home) => throw new NotImplementedException();

    public void SetAlphaLoser(bool home) => throw new NotImplementedException();
}
