/*
 * Presents either a running season or tournament or an offer to start one. Setup takes the
 * competition type, reads the saved team id for it and fills the title, team, strengths and
 * record; an id of 0 leads to the offer. The type is kept in _profileType, which later decides
 * where ContinueClicked leads and what ShowConfirmWindow asks about. A confirmed reset cancels the
 * competition and reopens its screen through the menu.
 */
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;

namespace Quorvin.Kelvanor.UI;

/// <summary>The season or tournament overview: the chosen team, its strengths and its record, or an offer to start.</summary>
public class UserProfile : MenuWindow, IConfirmWindowClient
{
    /// <summary>The final is not counted in a nation's record.</summary>
    public const int LastCountedStage = 2;

    public Text? title;
    public GameObject[]? noTournamentObjects;
    public GameObject[]? tournamentObjects;
    public Text? tournamentButton;
    public Team? tournamentTeam;
    public TeamStat[]? teamStats;
    public TeamStat[]? tournamentStats;
    internal int _profileType;
    /// <summary>
    /// Written by ShowConfirmWindow and read by DialogConfirm, so the window must be opened through
    /// ShowConfirmWindow for the right competition to be cancelled.
    /// </summary>
    internal bool resetSeason;
    internal TeamDefinition? teamB;

    public int ProfileType => _profileType;

    /// <summary>
    /// A key that can't be read counts as 0, the same value that stands for no chosen team.
    /// </summary>
    private static int Guarded(string key) => GameData.GetInt(key, out int v) ? v : 0;

    public void Setup(int type)
    {
        _profileType = type;
        int id = 0;
        if (type == Core.TypeTournament)
        {
            id = Guarded(Core.SelectedTournamentTeamIDKey);
            CompetitionDialogs.SetCaps(title, Loc.Get("menu_tournament", "Not Translated"));
        }
        else if (type == Core.TypeSeason)
        {
            id = Guarded(Core.SelectedSeasonTeamIDKey);
            CompetitionDialogs.SetCaps(title, Loc.Get("menu_season", "Not Translated"));
        }

        // No team is chosen, so the offer is shown and the method stops before any lookup of team
        // or record.
        if (id == 0)
        {
            SetAll(noTournamentObjects, true);
            SetAll(tournamentObjects, false);
            CompetitionDialogs.SetCaps(tournamentButton, Loc.Get("label_startnew", "Not Translated"));
            if (noTournamentObjects is { Length: > 0 } objs && objs[0])
            {
                objs[0].Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            }

            return;
        }

        SetAll(noTournamentObjects, false);
        SetAll(tournamentObjects, true);
        CompetitionDialogs.SetCaps(tournamentButton, Loc.Get("label_continue", "Not Translated"));
        teamB = Database.Teams.GetTeamById(id);
        // An unknown team leaves name, logo and strengths as they were, but the record below is
        // still filled from the id.
        if (teamB is not null)
        {
            if (tournamentTeam)
            {
                if (tournamentTeam!.logo)
                {
                    tournamentTeam.logo!.Sprite = teamB.Flag;
                }

                tournamentTeam.SetName(teamB.Name);
            }

            MatchPreview.SetStats(teamStats, teamB.Stats);
        }

        // The order wins, draws, losses is the same in both record methods and in SetValues;
        // changing it in one place would mislabel the figures.
        var (w, d, l) = type == Core.TypeSeason ? SeasonRecord(id) : type == Core.TypeTournament ? TournamentRecord(CompetitionDialogs.Menu(this)?.GetTournamentProgress(), id) : (0, 0, 0);
        MatchPreview.SetValues(tournamentStats, w, d, l);
    }

    /// <summary>
    /// Gives all zeros when the menu, the season progress or the club's row is missing.
    /// </summary>
    private (int W, int D, int L) SeasonRecord(int id) =>
        CompetitionDialogs.Menu(this)?.GetSeasonProgress()?.GetTeamById(id) is { } row ? (row.NumWins, row.NumDraws, row.NumLoses) : (0, 0, 0);

    /// <summary>Wins, draws and losses of a nation's legs before the final; a leg that went to penalties is a draw.</summary>
    public static (int W, int D, int L) TournamentRecord(TournamentProgress? progress, int id)
    {
        int w = 0, d = 0, l = 0;
        if (progress is null)
        {
            return (0, 0, 0);
        }

        for (int stage = 0; stage <= LastCountedStage; stage++)
        {
            var tie = progress.GetMatch(stage, id, false);
            // A missing tie or an unfilled side ends the count, since later stages are not looked
            // at after the first gap.
            if (tie is null || tie.HomeTeamId <= 0 || tie.AwayTeamId <= 0)
            {
                break;
            }

            // Both legs are read from the tie's viewpoint: HomeGoals belongs to the tie's home
            // team in the second leg too. For a nation on the away side, a leg of 1 to 2 gives
            // mine 2 and theirs 1, a win.
            bool first = tie.HomeTeamId == id;
            foreach (var leg in new[] { tie.FirstGame, tie.SecondGame })
            {
                if (leg is null)
                {
                    // A leg without a result is passed over, so a tie with only its first leg
                    // played adds one game to the record.
                    continue;
                }

                int mine = first ? leg.HomeGoals : leg.AwayGoals;
                int theirs = first ? leg.AwayGoals : leg.HomeGoals;
                if (mine == theirs)
                {
                    d++;
                }
                else if (mine > theirs)
                {
                    w++;
                }
                else
                {
                    l++;
                }
            }
        }

        // Legs are counted, not ties: winning 2-1 and then drawing 0-0 as home side in the only
        // tie returns (1, 1, 0).
        return (w, d, l);
    }

    private static void SetAll(GameObject[]? objects, bool on)
    {
        foreach (var go in objects ?? Array.Empty<GameObject>())
        {
            CompetitionDialogs.SetActive(go, on);
        }
    }

    public void ContinueClicked()
    {
        CompetitionDialogs.RequestInterstitial();
        var menu = CompetitionDialogs.Menu(this);
        if (_profileType == Core.TypeTournament)
        {
            // The saved id is read afresh at the click instead of being remembered from Setup; it
            // selects between the menu call with 1 for a chosen team and the one without.
            if (Guarded(Core.SelectedTournamentTeamIDKey) != 0)
            {
                menu?.TournamentClicked(1, true);
            }
            else
            {
                menu?.TournamentClicked(true);
            }
        }
        else if (_profileType == Core.TypeSeason)
        {
            if (Guarded(Core.SelectedSeasonTeamIDKey) != 0)
            {
                menu?.SeasonClicked(1, true);
            }
            else
            {
                menu?.SeasonClicked(true);
            }
        }
    }

    public void ShowConfirmWindow(bool season)
    {
        _ = season;
        // Remembers the kind of competition while the window is open, because DialogConfirm
        // receives no argument that tells it.
        resetSeason = _profileType == Core.TypeSeason;
        CompetitionDialogs.Confirm(this, this, _profileType == Core.TypeTournament ? ConfirmWindowContext.Tournament : ConfirmWindowContext.Season);
    }

    public virtual void DialogCancel()
    {
    }

    public virtual void DialogConfirm()
    {
        var menu = CompetitionDialogs.Menu(this);
        // Each branch cancels first and navigates second, so the screen is requested only after
        // the old competition is dropped.
        if (resetSeason)
        {
            menu?.CancelSeason();
            menu?.SeasonClicked(true);
        }
        else
        {
            menu?.CancelTournament();
            menu?.TournamentClicked(true);
        }
    }

    public virtual void DialogHideCallback() => CompetitionDialogs.HideConfirm(this);

    public void BackClicked() => CompetitionDialogs.Menu(this)?.BackClicked();

    public void ContinueSeasonClicked()
    {
    }

    public void ContinueTournamentClicked()
    {
    }
}
