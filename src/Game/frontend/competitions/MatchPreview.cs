/*
 * Shows the two sides of the coming match and starts or cancels it. SetTeams must run first: it
 * fills both halves and records the kind of match, which PlayClicked and BackClicked read later.
 * Starting is left to the playoff tree or the season table, which keep the pairing themselves; the
 * team ids given here only drive the display.
 */
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;

namespace Quorvin.Kelvanor.UI;

/// <summary>Both teams of the next season or tournament match with their strengths, before it starts.</summary>
public class MatchPreview : MenuWindow
{
    public static readonly Color PreviewColor = new(131f / 255f, 1f, 244f / 255f, 1f);

    public Team? homeTeam;
    public Team? awayTeam;
    public TeamStat[]? homeStats;
    public TeamStat[]? awayStats;
    public PlayoffTree? playoffTree;
    public SeasonMainTable? seasonMainTable;
    public Text? title;
    public Image? playButton;
    public Image? playIcon;
    internal TeamDefinition? teamA;
    internal TeamDefinition? teamB;
    internal int matchType;

    public int MatchType => matchType;

    public void SetTeams(int homeID, int awayID, int gameType)
    {
        // 2 is a tournament and 1 a season; another value leaves the heading and the stored type
        // as they were.
        if (gameType == 2)
        {
            CompetitionDialogs.SetCaps(title, Loc.Get("menu_tournament", "Not Translated"));
            matchType = 2;
        }
        else if (gameType == 1)
        {
            CompetitionDialogs.SetCaps(title, Loc.Get("menu_season", "Not Translated"));
            matchType = 1;
        }

        CompetitionDialogs.SetColor(title, PreviewColor);
        CompetitionDialogs.SetColor(playIcon, PreviewColor);
        CompetitionDialogs.SetColor(playButton, PreviewColor);
        teamA = Database.Teams.GetTeamById(homeID);
        ShowTeam(teamA, homeTeam, homeStats);
        teamB = Database.Teams.GetTeamById(awayID);
        ShowTeam(teamB, awayTeam, awayStats);
    }

    /// <summary>Logo, name and the three strengths of one side.</summary>
    internal static void ShowTeam(TeamDefinition? team, Team? widget, TeamStat[]? stats)
    {
        // An unknown team leaves the widgets showing what they had before.
        if (team is null)
        {
            return;
        }

        if (widget)
        {
            widget!.SetLogo(team.Flag);
            widget.SetName(team.Name);
        }

        SetStats(stats, team.Stats);
    }

    internal static void SetStats(TeamStat[]? stats, TeamAttributes s) => SetValues(stats, s.Attack, s.Midfield, s.Defense);

    internal static void SetValues(TeamStat[]? stats, params int[] values)
    {
        // Stops at the shorter of the two lists, so a row with two widgets shows attack and
        // midfield only.
        for (int i = 0; i < values.Length && stats is not null && i < stats.Length; i++)
        {
            if (stats[i])
            {
                stats[i].SetValue(values[i]);
            }
        }
    }

    public void PlayClicked()
    {
        // Without the matching screen assigned, the click does nothing.
        if (matchType == 2 && playoffTree)
        {
            playoffTree!.PlayMatch();
        }
        else if (matchType == 1 && seasonMainTable)
        {
            seasonMainTable!.PlayMatch();
        }
    }

    public void BackClicked()
    {
        CompetitionDialogs.RequestInterstitial();
        CompetitionDialogs.Menu(this)?.CancelMatchPreview(matchType);
    }
}
