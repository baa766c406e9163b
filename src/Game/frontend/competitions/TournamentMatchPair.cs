using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>Two tie cells of the tree; the pair stands at its place by an animation state frozen at the tree's view progress.</summary>
public class TournamentMatchPair : UIBehaviour
{
    public TournamentMatch? prvyZapas;
    public TournamentMatch? druhyZapas;
    public GameObject? startNewButton;
    internal Animator? _a;
    internal int _hash;
    internal PlayoffTree? _parent;

    public TournamentMatch? PrvyZapas => prvyZapas;

    public TournamentMatch? DruhyZapas => druhyZapas;

    public void Setup(PlayoffTree parent, int stage, int index, float progress) => throw new NotImplementedException();

    public static int GetClipHash(int stage, int index) => Animator.StringToHash(string.Format(System.Globalization.CultureInfo.InvariantCulture, "stage{0}_index{1}", stage, index));

    public void UpdateProgress(float progress) => throw new NotImplementedException();

    public void EnableStartNewButton(bool e) => throw new NotImplementedException();

    public void ShowStartNewButton(bool s) => throw new NotImplementedException();

    public void StartNewClicked() => throw new NotImplementedException();
}
