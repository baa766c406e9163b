/*
 * Lays out one name object per team along a container and slides that container so that the
 * selected name sits in the middle. Init must come first, since it reads the width that spaces the
 * names; Setup then fills the strip for a team type. Arrow clicks, team ids and plain indexes all
 * end in SelectCountryIndex, which moves the strip through SetIndex and then reports the team to
 * parentMenu. This class sets neither the logo nor the strengths by itself; ChangeLogo and
 * ChangeStats are there for callers.
 */
using System.Globalization;
using System.Numerics;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>One side's team picker of the quick match: a strip of names, the flag and the three strengths.</summary>
public class TeamSelectMenu : UIBehaviour, IPointerClickHandler
{
    public const float ActiveBgAlpha = 0.78f;
    public const float InactiveBgAlpha = 0.65f;
    public const float InactiveLogoAlpha = 0.5f;
    public const string TocimTrigger = "tocim";

    public QuickMatch? parentMenu;
    public TeamSelectType type;
    public Image? bg;
    public Image? teamLogo;
    public Image? teamLogoBg;
    public TeamStat[]? stats;
    public Image? countriesGradient;
    public Image? borderTop;
    public Image? borderBottom;
    public GameObject? leftArrow;
    public GameObject? rightArrow;
    public RectTransform? container;
    public TeamSelectName? teamSelectNamePrefab;
    public GradientButtonEffect? teamSelectEffect;
    /// <summary>
    /// Starts true, so a first IsActive(true) returns early and leaves the colours and arrows as
    /// they were set up.
    /// </summary>
    internal bool _isActive = true;
    [NotCopied]
    internal Animator? _animator;
    internal readonly int _animTocimHash = Animator.StringToHash(TocimTrigger);
    /// <summary>
    /// Stays -1 until something is selected or Clear runs; also the strip's offset in names.
    /// </summary>
    internal int _selectedCountryIndex = -1;
    internal List<TeamSelectName>? teamNames;
    internal float itemWidth;
    internal List<TeamDefinition>? sorted;

    public int SelectedIndex => _selectedCountryIndex;

    public bool Active => _isActive;

    public IReadOnlyList<TeamSelectName> Names => (IReadOnlyList<TeamSelectName>?)teamNames ?? Array.Empty<TeamSelectName>();

    /// <summary>The team id of the name in the middle of the strip; 0 before any selection.</summary>
    public int SelectedTeamId => teamNames is { } n && _selectedCountryIndex >= 0 && _selectedCountryIndex < n.Count ? n[_selectedCountryIndex].TeamId : 0;

    protected override void Awake() => _animator = GetComponent<Animator>();

    protected override void OnEnable()
    {
        base.OnEnable();
        global::Quorvin.Kelvanor.Translations.Loc.LanguageChanged += LanguageChanged;
    }

    protected override void OnDisable()
    {
        global::Quorvin.Kelvanor.Translations.Loc.LanguageChanged -= LanguageChanged;
        base.OnDisable();
    }

    /// <summary>
    /// Without a prefab the width is 0 and names would all land on the same spot.
    /// </summary>
    public void Init() => itemWidth = teamSelectNamePrefab ? teamSelectNamePrefab!.RectTransform.SizeDelta.X : 0f;

    /// <summary>
    /// Rebuilds the strip from nothing but selects no team. A repeated call goes through Clear,
    /// which leaves the index at 0, so selecting entry 0 afterwards takes effect only with force.
    /// </summary>
    public void Setup(TeamType teamType)
    {
        if (teamNames is not null)
        {
            Clear();
        }
        else
        {
            teamNames = new List<TeamSelectName>(Database.Teams.Size);
        }

        // A buffer kept between calls to save allocations; it is emptied at the end, so it holds
        // teams only while Setup runs.
        sorted ??= new List<TeamDefinition>(Database.Teams.Size);
        sorted.AddRange(Database.Teams.GetTeamsByType(teamType));
        sorted.Sort(new TeamDefinitionComparer());
        for (int i = 0; i < sorted.Count; i++)
        {
            AddTeam(i, sorted[i]);
        }

        sorted.Clear();
    }

    /// <summary>
    /// False means either that no name has this id or that it was already selected and force was
    /// off.
    /// </summary>
    public bool SelectTeamById(int id, bool useCallback, bool force)
    {
        if (teamNames is null)
        {
            return false;
        }

        int index = teamNames.FindIndex(n => n && n.TeamId == id);
        return index >= 0 && SelectCountryIndex(index, useCallback, force);
    }

    public bool SelectCountryIndex(int i) => SelectCountryIndex(i, true, false);

    public bool SelectCountryIndex(int i, bool force) => SelectCountryIndex(i, true, force);

    public bool SelectCountryIndex(int i, bool useCallback, bool force)
    {
        if (teamNames is not { Count: > 0 })
        {
            return false;
        }

        // Out-of-range indexes stop at the ends here; wrapping round is done by the arrow
        // handlers.
        i = Math.Clamp(i, 0, teamNames.Count - 1);
        if (!force && i == _selectedCountryIndex)
        {
            return false;
        }

        // The index moves before the callback, so parentMenu already sees the new SelectedTeamId.
        SetIndex(i);
        if (useCallback && parentMenu)
        {
            parentMenu!.TeamSelected(type, teamNames[i].TeamId);
        }

        return true;
    }

    public void RightClicked()
    {
        CompetitionDialogs.RequestInterstitial();
        int count = teamNames?.Count ?? 0;
        // With 5 names, 4 wraps to 0, and the unset -1 also goes to 0.
        int next = _selectedCountryIndex >= count - 1 ? 0 : _selectedCountryIndex + 1;
        Turned(next);
    }

    public void LeftClicked()
    {
        int count = teamNames?.Count ?? 0;
        // With 5 names, 0 wraps to 4. The unset -1 gives -2, which SelectCountryIndex clamps to 0.
        int previous = _selectedCountryIndex == 0 ? count - 1 : _selectedCountryIndex - 1;
        Turned(previous);
    }

    private void Turned(int index)
    {
        // A strip with one name turns onto itself, so nothing changes and there is neither
        // animation nor click sound.
        if (SelectCountryIndex(index, true, false))
        {
            if (_animator is { } a && a)
            {
                a.SetTrigger(_animTocimHash);
            }

            CompetitionDialogs.Click();
        }
    }

    /// <summary>A click on the selector itself (not on its arrows) turns it on while it is the active side.</summary>
    public void OnPointerClick(PointerEventData e)
    {
        if (_isActive)
        {
            RightClicked();
        }
    }

    /// <summary>
    /// Sets the state, in spite of its name; read it through Active. A repeated value does nothing.
    /// </summary>
    public void IsActive(bool active)
    {
        if (active == _isActive)
        {
            return;
        }

        _isActive = active;
        if (bg)
        {
            bg!.Color = bg.Color.WithAlpha(active ? ActiveBgAlpha : InactiveBgAlpha);
        }

        float logoAlpha = active ? 1f : InactiveLogoAlpha;
        if (teamLogo)
        {
            teamLogo!.Color = teamLogo.Color.WithAlpha(logoAlpha);
            if (teamLogoBg)
            {
                teamLogoBg!.Color = teamLogo.Color.WithAlpha(logoAlpha);
            }
        }

        CompetitionDialogs.SetActive(leftArrow, active);
        CompetitionDialogs.SetActive(rightArrow, active);
        foreach (var g in new Graphic?[] { countriesGradient, borderTop, borderBottom })
        {
            if (g)
            {
                g!.Enabled = active;
            }
        }

        if (teamSelectEffect)
        {
            teamSelectEffect!.SetIsActive(active);
        }
    }

    public void ChangeLogo(Sprite? sprite)
    {
        if (teamLogo)
        {
            teamLogo!.Sprite = sprite;
        }
    }

    public void ChangeStats(TeamAttributes attributes) => MatchPreview.SetStats(stats, attributes);

    public void AddTeam(int index, TeamDefinition td)
    {
        if (!teamSelectNamePrefab || !container)
        {
            return;
        }

        var go = Instantiate(teamSelectNamePrefab!.GameObject);
        // The copy is activated before its text is set: Value drops any text until the name's
        // Awake has found its label, so keep this order.
        go.SetActive(true);
        var item = go.GetComponent<TeamSelectName>()!;
        item.Value = td.Name.ToUpper(CultureInfo.CurrentCulture);
        item.SetTeamId(td.ID);
        go.Transform.SetParent(container, false);
        // Position and container offset cancel out: at itemWidth 200, name 3 sits at 600 and
        // SetIndex(3) moves the container to -600. The index must therefore match the place in
        // teamNames.
        go.Transform.LocalPosition = new Vector3(itemWidth * index, 0f, 0f);
        teamNames!.Add(item);
    }

    public void Clear()
    {
        SetIndex(0);
        if (teamNames is null)
        {
            return;
        }

        // Runs from the end so that removing an item does not shift those still to be visited.
        for (int i = teamNames.Count - 1; i >= 0; i--)
        {
            var item = teamNames[i];
            teamNames.RemoveAt(i);
            if (item)
            {
                Destroy(item.GameObject);
            }
        }
    }

    public void SetIndex(int i)
    {
        _selectedCountryIndex = i;
        if (container)
        {
            container!.LocalPosition = new Vector3(-itemWidth * i, 0f, 0f);
        }
    }

    /// <summary>
    /// Rewrites the texts in place without sorting again, so each index still means the same team.
    /// A name whose team is not found keeps its old text.
    /// </summary>
    public void LanguageChanged()
    {
        foreach (var item in teamNames ?? new List<TeamSelectName>())
        {
            if (item && Database.Teams.GetTeamById(item.TeamId) is { } team)
            {
                item.Value = team.Name.ToUpper(CultureInfo.CurrentCulture);
            }
        }
    }

    /// <summary>Orders teams by name with the current culture's comparison.</summary>
    public sealed class TeamDefinitionComparer : IComparer<TeamDefinition>
    {
        public int Compare(TeamDefinition? x, TeamDefinition? y) => SelectTeamItemComparer.ByName(x, y);
    }
}
