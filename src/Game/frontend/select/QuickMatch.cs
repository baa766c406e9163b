/*
 * Runs the screen where the player picks two teams and starts a quick match. Start calls
 * SetUpWindow once, which restores the teams of the last quick match from GameInfo or falls back
 * to the default nations. Changing the team type goes through SetupTeams, which refills both
 * pickers and selects defaults again. TeamSelected shows a chosen team and stores its id, and
 * PlayClicked copies the two ids and the team type into GameInfo before handing over to the menu.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;

namespace Quorvin.Kelvanor.UI;

/// <summary>The quick match: a team for each side from the nations or the clubs, then play.</summary>
public class QuickMatch : MenuWindow
{
    /// <summary>Default sides: these ids must be in the team table.</summary>
    public const int DefaultHomeClub = 3;
    public const int DefaultAwayClub = 11;
    public const int DefaultHomeNation = 2;
    public const int DefaultAwayNation = 1;

    public GameObject? menuPanel;
    public TeamSelectMenu? homeSelect;
    public TeamSelectMenu? awaySelect;
    public TwoValueTextToggle? teamTypeToggle;
    public PratciseBubble? bubble;
    public GameObject? bubbleObj;
    public Vector2[]? tutorialMsgPos;
    public string[]? tutorialMsgString;
    public PratciseBubbleDirection[]? tutorialMsgDir;
    /// <summary>
    /// TeamSelected is where this and the away id are written, and PlayClicked reads them; both are
    /// 0 until a team has been selected.
    /// </summary>
    internal int _homeTeamId;
    internal int _awayTeamId;

    [NotCopied]
    private bool setUp;

    public int HomeTeamId => _homeTeamId;

    public int AwayTeamId => _awayTeamId;

    protected override void OnEnable()
    {
        base.OnEnable();
        // Each subscription is undone in OnDisable. Without that pairing the event would keep
        // calling a disabled window, and would hold one more handler after every enable.
        Loc.LanguageChanged += LanguageChanged;
    }

    protected override void Start()
    {
        if (!setUp)
        {
            setUp = true;
            SetUpWindow();
        }
    }

    protected override void OnDisable()
    {
        Loc.LanguageChanged -= LanguageChanged;
        base.OnDisable();
    }

    private void SetUpWindow()
    {
        teamTypeToggle?.SetToggleCallback(TeamTypeToggled);
        homeSelect?.Init();
        awaySelect?.Init();
        var info = GameInfo.Instance;
        if (info && info.GameType == GameType.QuickMatch)
        {
            var type = info.GetTeamType;
            // A flip, not a set, so it relies on the toggle standing at nations beforehand. The
            // saved teams are selected further down, after any selection that the flip may cause.
            if (type == TeamType.Club && teamTypeToggle)
            {
                teamTypeToggle!.ToggleClicked();
            }

            if (homeSelect)
            {
                homeSelect!.Setup(type);
                homeSelect.SelectTeamById(info.HomeTeamId, true, true);
            }

            if (awaySelect)
            {
                awaySelect!.Setup(type);
                awaySelect.SelectTeamById(info.AwayTeamId, true, true);
            }
        }
        else
        {
            SetupTeams(TeamType.Nation);
        }

        Database.Teams.SetIDs();
    }

    public void LanguageChanged()
    {
    }

    /// <summary>
    /// Each picker is filled with the given type before a team is selected, since the id has to
    /// belong to that list. Clubs start as 3 against 11 and nations as 2 against 1. A missing
    /// picker is skipped.
    /// </summary>
    public void SetupTeams(TeamType type)
    {
        bool club = type == TeamType.Club;
        if (homeSelect)
        {
            homeSelect!.Setup(type);
            homeSelect.SelectTeamById(club ? DefaultHomeClub : DefaultHomeNation, true, true);
        }

        if (awaySelect)
        {
            awaySelect!.Setup(type);
            awaySelect.SelectTeamById(club ? DefaultAwayClub : DefaultAwayNation, true, true);
        }
    }

    public void Randomize()
    {
        CompetitionDialogs.RequestInterstitial();
        if (!homeSelect || !awaySelect)
        {
            return;
        }

        // k is 0 or 1, and 1 stands for clubs in the choice of type, pool and count below.
        int k = global::Kelvanor.Engine.Random.Range(0, 2);
        teamTypeToggle?.SetToggle(k == 0);
        var type = k == 1 ? TeamType.Club : TeamType.Nation;
        homeSelect!.Setup(type);
        awaySelect!.Setup(type);
        var db = Database.Teams;
        var pool = k == 1 ? db.Clubs : db.Nations;
        int n = k == 1 ? db.NumClubs : db.NumNations;
        if (pool is null || n <= 0)
        {
            return;
        }

        // The stated count may be larger than the array, so the smaller of the two bounds the draw
        // and keeps the index in range.
        n = Math.Min(n, pool.Length);
        homeSelect.SelectTeamById(pool[global::Kelvanor.Engine.Random.Range(0, n)].ID, true, true);
        awaySelect.SelectTeamById(pool[global::Kelvanor.Engine.Random.Range(0, n)].ID, true, true);
    }

    /// <summary>
    /// Makes one picker active and the other inactive; a value other than Home or Away changes
    /// neither.
    /// </summary>
    public void SwitchSide(TeamSelectType s)
    {
        if (s == TeamSelectType.Home)
        {
            homeSelect?.IsActive(true);
            awaySelect?.IsActive(false);
        }
        else if (s == TeamSelectType.Away)
        {
            homeSelect?.IsActive(false);
            awaySelect?.IsActive(true);
        }
    }

    /// <summary>
    /// An unknown id returns early and leaves the earlier choice in place. The id is stored even if
    /// the picker is missing, as only the logo and stats need it.
    /// </summary>
    public void TeamSelected(TeamSelectType type, int id)
    {
        var team = Database.Teams.GetTeamById(id);
        if (team is null)
        {
            return;
        }

        var select = type switch
        {
            TeamSelectType.Home => homeSelect,
            TeamSelectType.Away => awaySelect,
            _ => null,
        };
        // Any other type must stop here, because the else branch at the end would store its id as
        // the away team.
        if (type is not (TeamSelectType.Home or TeamSelectType.Away))
        {
            return;
        }

        if (select)
        {
            select!.ChangeLogo(team.Flag);
            select.ChangeStats(team.Stats);
        }

        if (type == TeamSelectType.Home)
        {
            _homeTeamId = team.ID;
        }
        else
        {
            _awayTeamId = team.ID;
        }
    }

    public void TeamTypeToggled()
    {
        // A missing toggle counts as nations, the same rule as in PlayClicked.
        SetupTeams(teamTypeToggle && teamTypeToggle!.Value ? TeamType.Club : TeamType.Nation);
        CompetitionDialogs.Click();
    }

    public void PlayClicked()
    {
        var info = GameInfo.Instance;
        // The reset comes first so that it cannot clear the teams and type set after it.
        info.ResetGame();
        info.SetHomeTeamId(_homeTeamId, true);
        info.SetAwayTeamId(_awayTeamId, false);
        info.SetQuickMatchGame(teamTypeToggle && teamTypeToggle!.Value ? TeamType.Club : TeamType.Nation);
        CompetitionDialogs.Menu(this)?.PlayClicked();
    }

    public void BackClicked() => CompetitionDialogs.Menu(this)?.BackClicked();

    public void TutorialMsgButton()
    {
    }
}
