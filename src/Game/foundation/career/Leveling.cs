using Kelvanor.Engine;

/// <summary>
/// The player's experience: points earned and points already shown on the level-up screen, each kept
/// in a guarded preference (an untrusted value counts as 0), and their levels in the level table.
/// </summary>
public sealed class Leveling : Behaviour
{
    /// <summary>Where the level table is loaded from when a scene does not hand one over.</summary>
    public const string SettingsPath = "Databases/levels";

    private static Leveling? _instance;

    public LevelingSettings? settings;

    private int _currentXp;
    private int _claimedXp;
    private int _currentLevel;
    private int _claimedLevel;

    public static Leveling? Instance => _instance ? _instance : null;

    public LevelingSettings? Settings => settings;

    public int CurrentXp => _currentXp;

    public int ClaimedXp => _claimedXp;

    public int CurrentLevel => _currentLevel;

    public int ClaimedLevel => _claimedLevel;

    public bool HasUnclaimedXP => _claimedXp < _currentXp;

    protected override void Awake()
    {
        _instance = this;
        _currentXp = GameData.GetInt(Core.LevelUpXPCurrent, out int current) ? current : 0;
        _claimedXp = GameData.GetInt(Core.LevelUpXPClaimed, out int claimed) ? claimed : 0;
        UpdateLevel();
    }

    /// <summary>One point more, for a completed drill or match node of the career.</summary>
    public void AddXp()
    {
        _currentXp++;
        GameData.SetInt(Core.LevelUpXPCurrent, _currentXp);
        UpdateLevel();
    }

    public void ClaimXp()
    {
        _claimedXp = _currentXp;
        GameData.SetInt(Core.LevelUpXPClaimed, _claimedXp);
        UpdateLevel();
    }

    public void UpdateLevel()
    {
        if (settings)
        {
            _currentLevel = settings!.GetLevel(_currentXp);
            _claimedLevel = settings.GetLevel(_claimedXp);
        }
        else
        {
            _currentLevel = 1;
            _claimedLevel = 1;
        }
    }

    public void Reset()
    {
    }
}
