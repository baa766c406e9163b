using System.Globalization;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>One side's team picker of the quick match: a strip of names, the flag and the three strengths.</summary>
public class TeamSelectMenu : UIBehaviour
{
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
    internal bool _isActive = true;
    internal Animator? _animator;
    internal readonly int _animTocimHash = Animator.StringToHash("tocim");
    internal int _selectedCountryIndex = -1;
    internal List<TeamSelectName>? teamNames;
    internal float itemWidth;
    internal List<TeamDefinition>? sorted;

    public void Init() => throw new NotImplementedException();

    public void Setup(TeamType teamType) => throw new NotImplementedException();

    public bool SelectTeamById(int id, bool useCallback, bool force) => throw new NotImplementedException();

    public bool SelectCountryIndex(int i) => SelectCountryIndex(i, true, false);

    public bool SelectCountryIndex(int i, bool force) => SelectCountryIndex(i, true, force);

    public bool SelectCountryIndex(int i, bool useCallback, bool force) => throw new NotImplementedException();

    public void RightClicked() => throw new NotImplementedException();

    public void LeftClicked() => throw new NotImplementedException();

    public void IsActive(bool active) => throw new NotImplementedException();

    public void ChangeLogo(Sprite? sprite) => throw new NotImplementedException();

    public void ChangeStats(TeamAttributes attributes) => throw new NotImplementedException();

    public void AddTeam(int index, TeamDefinition td) => throw new NotImplementedException();

    public void Clear() => throw new NotImplementedException();

    public void SetIndex(int i) => throw new NotImplementedException();

    public void LanguageChanged() => throw new NotImplementedException();

    /// <summary>Orders teams by name with the current culture's comparison.</summary>
    public sealed class TeamDefinitionComparer : IComparer<TeamDefinition>
    {
        public int Compare(TeamDefinition? x, TeamDefinition? y) => string.Compare(x?.Name, y?.Name, CultureInfo.CurrentCulture, CompareOptions.None);
    }
}
