/*
 * Shows one tie of the knock-out tree and animates its glows. The tree's code supplies the parent,
 * the two teams and the leg results, and SetWinnerLoser then fades the losing side and, in a
 * final, raises the champion. The team setters bring the flag and background back to full alpha,
 * so they belong before SetWinnerLoser, whose fading they would undo. Update runs apart from this
 * and only moves the play button's glow and the rotating glow. A click is passed on to the parent
 * tree.
 */
using System.Globalization;
using System.Numerics;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>One tie cell of the knock-out tree: both nations with their flags and the two legs' results.</summary>
public class TournamentMatch : UIBehaviour
{
    public static readonly Color MineColor = new(131f / 255f, 1f, 244f / 255f, 1f);
    public static readonly Color MineColorTarnwick = new(0f, 1f, 1f, 1f);
    public const float LoserAlpha = 128f / 255f;

    /// <summary>The glow's time runs six times slower than the game clock.</summary>
    public const float GlowTimeScale = 6f;
    public const float PlayGlowPulse = 0.1f;
    public const float RotationGlowTurn = -0.1f;
    public const float RotationGlowScale = 0.8f;
    public const float RotationGlowPulse = 0.2f;
    public const float RotationGlowFade = 0.5f;

    /// <summary>Sibling places of the frame, the loser's and the winner's line once the final is won.</summary>
    public const int BorderSibling = 3;
    public const int LoserSibling = 4;
    public const int WinnerSibling = 5;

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
    /// <summary>
    /// Both ids start at 0, which UpdateTeamNames reads as a side not yet known.
    /// </summary>
    internal int firstTeamID;
    internal int secondTeamID;
    internal PlayoffTree? _parent;

    public int FirstTeamID => firstTeamID;

    private Color Highlight => tarnwick ? MineColorTarnwick : MineColor;

    public void SetParent(PlayoffTree p) => _parent = p;

    public void SetIsNextMatch(bool nm)
    {
        if (glow)
        {
            glow!.Enabled = nm;
        }

        CompetitionDialogs.SetActive(playButton, nm);
    }

    public void SetFirstTeam(Sprite? flag, int id, string n, bool isMine)
    {
        firstTeamID = id;
        SetLine(firstTeamFlag, firstTeamName, firstTeamBg, flag, n, isMine, true);
    }

    public void SetSecondTeam(Sprite? flag, int id, string n, bool isMine)
    {
        secondTeamID = id;
        SetLine(secondTeamFlag, secondTeamName, secondTeamBg, flag, n, isMine, false);
    }

    private void SetLine(Image? flagImage, Text? name, Image? bg, Sprite? flag, string n, bool isMine, bool first)
    {
        if (flagImage)
        {
            flagImage!.Sprite = flag;
            // Restores full alpha, which removes the fading Dim may have left on the flag; the
            // background below is treated the same way.
            flagImage.Color = Quantize(flagImage.Color.WithAlpha(1f));
        }

        if (bg)
        {
            bg!.Color = Quantize(bg.Color.WithAlpha(1f));
        }

        if (name)
        {
            name!.Value = n.ToUpper(CultureInfo.CurrentCulture);
        }

        // Only the user's side is recoloured. The name takes the highlight's red, green and blue
        // but keeps its own alpha, and the flag first tells both results which side to colour.
        if (isMine)
        {
            var c = Highlight;
            if (name)
            {
                name!.Color = Quantize(new Color(c.R, c.G, c.B, name.Color.A));
            }

            prvyVysledok.SetColors(Quantize(c), first);
            druhyVysledok.SetColors(Quantize(c), first);
        }
    }

    public void UpdateFirstTeamName(string n) => CompetitionDialogs.SetText(firstTeamName, n.ToUpper(CultureInfo.CurrentCulture));

    public void UpdateSecondTeamName(string n) => CompetitionDialogs.SetText(secondTeamName, n.ToUpper(CultureInfo.CurrentCulture));

    public void UpdateTeamNames()
    {
        // Names are refreshed only when both sides are known; after that, a team missing from the
        // database just keeps its present text.
        if (firstTeamID == 0 || secondTeamID == 0)
        {
            return;
        }

        if (Database.Teams.GetTeamById(firstTeamID) is { } a)
        {
            UpdateFirstTeamName(a.Name);
        }

        if (Database.Teams.GetTeamById(secondTeamID) is { } b)
        {
            UpdateSecondTeamName(b.Name);
        }
    }

    public void SetPrvyVysledok() => prvyVysledok.Reset();

    public void SetDruhyVysledok() => druhyVysledok.Reset();

    public void SetPrvyVysledok(int home, int away, bool penaltyH, bool penaltyA) => prvyVysledok.Set(home, away, penaltyH, penaltyA);

    public void SetDruhyVysledok(int home, int away, bool penaltyH, bool penaltyA) => druhyVysledok.Set(home, away, penaltyH, penaltyA);

    /// <summary>
    /// homeLost refers to the first team of the tie. With noWinner set, nothing is changed, so an
    /// undecided tie keeps both sides at full strength.
    /// </summary>
    public void SetWinnerLoser(bool homeLost, bool finalMatch, bool noWinner)
    {
        if (noWinner)
        {
            return;
        }

        Dim(homeLost ? firstTeamFlag : secondTeamFlag);
        Dim(homeLost ? firstTeamName : secondTeamName);
        Dim(homeLost ? firstTeamBg : secondTeamBg);
        prvyVysledok.SetAlphaLoser(homeLost);
        druhyVysledok.SetAlphaLoser(homeLost);
        var winnerGradient = homeLost ? secondTeamGradient : firstTeamGradient;
        var loserGradient = homeLost ? firstTeamGradient : secondTeamGradient;
        if (winnerGradient)
        {
            winnerGradient!.Enabled = true;
        }

        if (loserGradient)
        {
            loserGradient!.Enabled = false;
        }

        var championGlow = homeLost ? secondTeamFinalGlow : firstTeamFinalGlow;
        // Runs only for a final whose winning side has a glow object. If the first team lost, it
        // goes to sibling place 4 and the second team to place 5, after the frame has gone to 3.
        if (finalMatch && championGlow)
        {
            border?.SetSiblingIndex(BorderSibling);
            (homeLost ? firstTeam : secondTeam)?.SetSiblingIndex(LoserSibling);
            (homeLost ? secondTeam : firstTeam)?.SetSiblingIndex(WinnerSibling);
            championGlow!.GameObject.SetActive(true);
        }
    }

    /// <summary>The loser's look: colour kept, alpha 128/255.</summary>
    internal static void Dim(Graphic? g)
    {
        if (g)
        {
            // Sets alpha to a fixed value instead of multiplying it, so fading the same element
            // twice changes nothing more.
            g!.Color = Quantize(g.Color.WithAlpha(LoserAlpha));
        }
    }

    /// <summary>Red, green and blue as stored in 8 bits (nearest, halves to even); alpha untouched.</summary>
    internal static Color Quantize(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), c.A);

    /// <summary>
    /// Clamping comes first, so 1.2 becomes 1. A value of 0.5 gives 127.5, which rounds to the even
    /// 128 and returns as 128/255, about 0.502.
    /// </summary>
    private static float Byte(float v) => MathF.Round(Math.Clamp(v, 0f, 1f) * 255f, MidpointRounding.ToEven) / 255f;

    public void OnClicked()
    {
        // The preference is written even when no parent tree is set; only the forwarded click
        // depends on the parent.
        Prefs.SetInt("Menu", 1);
        if (_parent)
        {
            _parent!.PlayClicked();
        }
    }

    public void PointerDown(PointerEventData eventData)
    {
    }

    public void PointerUp(PointerEventData eventData)
    {
    }

    protected override void Update()
    {
        float t = Time.TimeSinceStart / GlowTimeScale;
        if (playButton && playButton!.ActiveInHierarchy && playButtonGlow)
        {
            // PingPong runs from 0 up to 0.1 and back, so the scale swings between 1 and 1.1. As t
            // is divided by 6, the peak is first reached at a game time of 0.6.
            float s = 1f + MathX.PingPong(t, PlayGlowPulse);
            playButtonGlow!.LocalScale = new Vector3(s, s, 1f);
        }

        if (rotationGlow)
        {
            var rg = rotationGlow!;
            // Turns by -0.1 degrees on each Update call, so ten calls make one degree and the
            // speed follows the frame rate, unlike the pulse and fade, which follow the clock.
            rg.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, RotationGlowTurn * MathF.PI / 180f);
            // Scale swings between 0.8 and 0.6, and the image's alpha below between 1 and 0.5; the
            // different lengths give the two swings different periods.
            float s = RotationGlowScale - MathX.PingPong(t, RotationGlowPulse);
            rg.LocalScale = new Vector3(s, s, 1f);
            if (rg.GetComponent<Image>() is { } img)
            {
                img.Color = Color.White.WithAlpha(1f - MathX.PingPong(t, RotationGlowFade));
            }
        }
    }
}
