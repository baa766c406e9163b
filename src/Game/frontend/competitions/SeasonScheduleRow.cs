/*
 * Draws one fixture in a single Setup call, made by SeasonMainTable for each cloned row. It first
 * fills the background, score, logos and names, then fades everything except the focused fixture,
 * and colours the user's club name. Each image or label is optional and is skipped when absent.
 */
using System.Globalization;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>One fixture of the season's list.</summary>
public class SeasonScheduleRow : UIBehaviour
{
    public const float FocusAlpha = 0.25f;
    public const float OddAlpha = 0.125f;
    public const float EvenAlpha = 0f;
    public const float DimAlpha = 0.5f;
    public const float MyNameDimAlpha = 128f / 255f;

    public Image? bg;
    public Image? homeLogo;
    public Image? awayLogo;
    public Text? homeClubName;
    public Text? awayClubName;
    public Text? score;
    /// <summary>
    /// Passed to string.Format with home goals as {0} and away goals as {1}, so 2 and 1 give "2 -
    /// 1"; a replacement must stay a valid format for two values.
    /// </summary>
    public string scoreFormat = "{0} - {1}";

    public void Setup(SeasonMainTable? parent, int num, SeasonScheduleGame game, SeasonScheduleGameInfo gameInfo, int myTeamId, bool focus)
    {
        _ = parent;
        if (bg)
        {
            // Focus wins over the stripes: row 3 normally gets 0.125 and row 4 gets 0, but either
            // gets 0.25 as the next match.
            bg!.Color = bg.Color.WithAlpha(focus ? FocusAlpha : num % 2 == 1 ? OddAlpha : EvenAlpha);
        }

        // An unplayed game leaves the score label's text as the prefab has it.
        if (game.WasPlayed && score)
        {
            score!.Value = string.Format(CultureInfo.InvariantCulture, scoreFormat, game.HomeScore, game.AwayScore);
        }

        if (homeLogo)
        {
            homeLogo!.Sprite = gameInfo.HomeTeamLogo;
        }

        if (awayLogo)
        {
            awayLogo!.Sprite = gameInfo.AwayTeamLogo;
        }

        if (homeClubName)
        {
            homeClubName!.Value = gameInfo.HomeTeamName;
        }

        if (awayClubName)
        {
            awayClubName!.Value = gameInfo.AwayTeamName;
        }

        if (!focus)
        {
            var dim = Color.White.WithAlpha(DimAlpha);
            foreach (var g in new Graphic?[] { homeLogo, awayLogo, score })
            {
                if (g)
                {
                    g!.Color = dim;
                }
            }
        }

        // Names are coloured in both states, since the club colour must show in faded rows too.
        var mine = Core.SeasonColor.WithAlpha(focus ? 1f : MyNameDimAlpha);
        var other = Color.White.WithAlpha(focus ? 1f : DimAlpha);
        bool homeIsMine = game.HomeTeamId == myTeamId;
        bool awayIsMine = game.AwayTeamId == myTeamId;
        if (homeClubName)
        {
            homeClubName!.Color = homeIsMine ? mine : other;
        }

        if (awayClubName)
        {
            awayClubName!.Color = awayIsMine ? mine : other;
        }
    }
}
