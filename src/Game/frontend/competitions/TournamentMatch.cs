using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>One tie cell of the knock-out tree: both nations with their flags and the two legs' results.</summary>
public class TournamentMatch : UIBehaviour
{
    public static readonly Color MineColor = new(131f / 255f, 1f, 244f / 255f, 1f);
    public static readonly Color MineColorTarnwick = new(0f, 1f, 1f, 1f);
    public const float LoserAlpha = 128f / 255f;

    public bool tarnwick;
    public Image? firstTeamFlag;
    public Text? firstTeamName;
    public Image? firstTeamBg;
    public Image? firstTeamGradient;
    public Image? secondTeamFlag;
    public Text? secondTeamName;
    public Image? secondTeamBg;
    public Image? secondTeamGradient;
    public MatchResult prvyVysledok = new();
    public MatchResult druhyVysledok = new();
    public Image? glow;
    public GameObject? playButton;
    public Transform? playButtonGlow;
    public Transform? firstTeamFinalGlow;
    public Transform? secondTeamFinalGlow;
    public Transform? firstTeam;
    public Transform? secondTeam;
    public Transform? border;
    public RectTransform? rotationGlow;
    internal int firstTeamID;
    internal int secondTeamID;
    internal PlayoffTree? _parent;

    public void SetParent(PlayoffTree p) => _parent = p;

    public void SetIsNextMatch(bool nm) => throw new NotImplementedException();

    public void SetFirstTeam(Sprite? flag, int id, string n, bool isMine) => throw new NotImplementedException();

    public void SetSecondTeam(Sprite? flag, int id, string n, bool isMine) => throw new NotImplementedException();

    public void UpdateFirstTeamName(string n) => throw new NotImplementedException();

    public void UpdateSecondTeamName(string n) => throw new NotImplementedException();

    public void UpdateTeamNames() => throw new NotImplementedException();

    public void SetPrvyVysledok() => throw new NotImplementedException();

    public void SetDruhyVysledok() => throw new NotImplementedException();

    public void SetPrvyVysledok(int home, int away, bool penaltyH, bool penaltyA) => throw new NotImplementedException();

    public void SetDruhyVysledok(int home, int away, bool penaltyH, bool penaltyA) => throw new NotImplementedException();

    public void SetWinnerLoser(bool homeLost, bool finalMatch, bool noWinner) => throw new NotImplementedException();

    public void OnClicked() => throw new NotImplementedException();

    public void PointerDown(PointerEventData eventData)
    {
    }

    public void PointerUp(PointerEventData eventData)
    {
    }
}
