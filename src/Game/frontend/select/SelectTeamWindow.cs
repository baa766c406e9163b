using System.Globalization;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;

namespace Quorvin.Kelvanor.UI;

/// <summary>The club or nation carousel for a season, a tournament or the career.</summary>
public class SelectTeamWindow : BaseScrollRectWindow
{
    public Text? windowTitle;
    public TeamType teamType;
    public SelectTeamScrollRect? scrollRect;
    public Text? selectedTeamName;
    public TeamStatsUI? stats;
    public PratciseBubble? bubble;
    public GameObject? bubbleObj;
    internal MenuContext _callbackContext;
    internal int _selectedTeamId = -1;
    internal bool _localizationChanged;

    [NotCopied]
    private bool setUp;

    public int SelectedTeamId => _selectedTeamId;

    protected override void OnEnable()
    {
        base.OnEnable();
        Loc.LanguageChanged += LocalizationChanged;
        _localizationChanged = true;
    }

    // The carousel has woken by now: its context exists before the first entries reach it.
    protected override void Start()
    {
        if (!setUp)
        {
            setUp = true;
            BuildEntries();
        }
    }

    protected override void OnDisable()
    {
        Loc.LanguageChanged -= LocalizationChanged;
        base.OnDisable();
    }

    private void BuildEntries()
    {
        var teams = Database.Teams.GetTeamsByType(teamType).ToList();
        teams.Sort(new SelectTeamItemComparer());
        var list = teams.Select(t => new ScrollViewCellData { sprite = t.Flag, teamId = t.ID }).ToList();
        scrollRect?.UpdateData(list, 0, true);
    }

    public override void Show() => Show(MenuContext.None);

    public void Show(MenuContext context)
    {
        base.Show();
        _callbackContext = context;
        string key = context switch
        {
            MenuContext.Tournament => "menu_tournament",
            MenuContext.Season => "menu_season",
            MenuContext.Pratcise => "label_career",

            // The club window also serves the career: shown again for a season it must not keep the career's title.
            _ => teamType == TeamType.Club ? "menu_season" : "menu_tournament",
        };
        CompetitionDialogs.SetCaps(windowTitle, Loc.Get(key, "Not Translated"));

        if (scrollRect)
        {
            scrollRect!.Enabled = true;
        }

        if (_localizationChanged)
        {
            SelectItemById(_selectedTeamId, true);
            _localizationChanged = false;
        }
    }

    public override void Hide()
    {
        if (scrollRect)
        {
            scrollRect!.Enabled = false;
        }

        base.Hide();
    }

    public override void SelectItemById(int id, bool force)
    {
        if (!force && id == _selectedTeamId)
        {
            return;
        }

        if (Database.Teams.GetTeamById(id) is not { } team)
        {
            return;
        }

        CompetitionDialogs.SetText(selectedTeamName, team.Name.ToUpper(CultureInfo.CurrentCulture));
        stats?.SetStats(team.Stats);
        _selectedTeamId = id;
    }

    /// <summary>
    /// Takes the team whose name is shown: during a drag or a glide the carousel's chosen entry is still
    /// the last one it rested on, while the name already follows the flag in the middle.
    /// </summary>
    public void AcceptClicked()
    {
        int id = _selectedTeamId > 0 ? _selectedTeamId : scrollRect && scrollRect!.Count > 0 ? scrollRect.SelectedTeamID : 0;
        if (id <= 0)
        {
            return;
        }

        var menu = CompetitionDialogs.Menu(this);
        if (_callbackContext == MenuContext.Pratcise)
        {
            menu?.SelectCareerTeamByID(id, false);
        }
        else
        {
            menu?.SelectTeamByID(id, teamType);
        }
    }

    public void BackClicked()
    {
        var menu = CompetitionDialogs.Menu(this);
        if (_callbackContext == MenuContext.Pratcise)
        {
            menu?.SelectCareerTeamByID(menu.SelectedCareerTeamID, false);
        }
        else
        {
            menu?.BackClicked();
        }
    }

    public void LocalizationChanged() => _localizationChanged = true;

    public void TutorialMsgButton()
    {
    }

    public void SetupBubble()
    {
    }
}
