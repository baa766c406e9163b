using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The game's global constants (preference keys, save files, scene and camera indices, competition
/// codes, mode colours, tuning numbers) and the save-file operations.
/// </summary>
public static partial class Core
{
    // Preference keys.
    public const string SelectedSeasonTeamIDKey = "selectedSeasonTeamID";
    public const string SelectedTournamentTeamIDKey = "selectedTournamentTeamID";
    public const string SelectedCareerTeamIDKey = "selectedCareerTeamID";
    public const string TournamentVersionKey = "tournamentVersion";
    public const string SeasonVersionKey = "seasonVersion";
    public const string MaxFinishedPracticeIDKey = "maxPracticeFinishedID";
    public const string PracticeRewardIDKey = "practiceReward";
    public const string RateDialogSubmittedKey = "rateDialogSubmitted";
    public const string ShowRateDialogKey = "showRateDialog";
    public const string SessionsStartedSinceRate = "sessionsStarted";
    public const string SoundToggleKey = "app_sounds";
    public const string GameTimeKey = "gameTime";
    public const string LevelUpXPCurrent = "xpCurrent";
    public const string LevelUpXPClaimed = "xpClaimed";
    public const string LastAdTimeKey = "lastAdTime";
    public const string PratciseCountSinceLastAdKey = "pratciseCountSinceLastAd";

    /// <summary>Plain preferences that tell the main menu a competition just ended and whether its reward is due.</summary>
    public const string FinishedKey = "finished";
    public const string RewardKey = "reward";

    public const string LocalizationPrefabPath = "Prefabs/LocalizationManager";

    // Scene build indices.
    public const int SceneMainMenu = 1;
    public const int SceneMain = 2;
    public const int SceneMainBg = 3;
    public const int SceneMatchDay = 4;
    public const int SceneCrowd = 5;
    public const int SceneMainMenuRewardScreen = 6;
    public const int ScenePratcise = 7;
    public const int SceneStadionKingdom = 8;
    public const int SceneTrophyRoom = 9;
    public const int SceneLevelUp = 10;
    public const int SceneStadionDruhy = 11;
    public const int SceneCrowdDruhy = 12;

    // Positions in the camera's table of modes.
    public const int CameraModeDefault = 2;
    public const int CameraModeFulltime = 3;
    public const int CameraModeMatchKickoff = 7;
    public const int CameraModeMatchPreview = 8;
    public const int CameraModeMatchGoalHome = 10;
    public const int CameraModeMatchGoalAway = 11;
    public const int CameraModeMatchPreviewInit = 12;
    public const int CameraModePenaltyHome = 13;
    public const int CameraModePenaltyAway = 14;
    public const int CameraModeDefaultNoTiltNoFocus = 15;
    public const int CameraModeCorner = 16;
    public const int CameraModeDefaultNoTilt = 17;

    // Competition codes of the "finished" and "reward" preferences; not GameType values.
    public const int TypeTournament = 1;
    public const int TypeSeason = 3;
    public const int TypePratcise = 4;
    public const int TournamentStageGroups = 0;
    public const int TournamentStagePlayOff = 1;
    public const int TournamentNumberOfGroups = 8;
    public const int TournamentTeamsPerGroup = 4;
    public const int TournamentNumMutualMatches = 2;
    public const int TournamentNumPlayoffQualifiers = 2;
    public const int LastTrophyId = 7;

    // Physics and timing.
    public const float BaseTimeScale = 1.0f;
    public const float BaseGravityY = -9.81f;
    public const float AIThrowinTimeout = 0.5f;
    public const float AIPenaltyTimeout = 2.0f;
    public const float ShootingArrowMovementSpeed = 75.0f;
    public const float TrickCooldown = 1.0f;
    public const float CornerKickLeftAngle = -67.5f;
    public const float CornerKickRightAngle = -112.5f;
    public const float BallZeroY = 0.25f;

    public const string HriskoTag = "Hrisko";
    public const int FirstRateDialogSessionNum = 2;
    public const int AdTimeout = 120;
    public const int PratciseCountSinceLastAd = 2;

    public static readonly Color QuickMatchColor = new(208f / 255f, 1f, 0f, 1f);
    public static readonly Color SeasonColor = new(0f, 230f / 255f, 235f / 255f, 1f);
    public static readonly Color TournamentColor = new(69f / 255f, 1f, 182f / 255f, 1f);
    public static readonly Color PratciseColor = new(152f / 255f, 176f / 255f, 179f / 255f, 1f);
    public static readonly Color CareerColor = new(131f / 255f, 1f, 244f / 255f, 1f);

    // The data folder is fixed on first use within a game; a new host (a new game) finds it afresh.
    private static string _dataPath = "";
    private static Host? _dataPathHost;

    /// <summary>
    /// The folder of the save files: the engine's persistent data path, or, when that is empty,
    /// the game's folder under the user's local application data.
    /// </summary>
    public static string DataPath
    {
        get
        {
            var host = Host.Current;
            if (_dataPath.Length == 0 || !ReferenceEquals(_dataPathHost, host))
            {
                string path = host is null ? "" : Application.PersistentDataPath;
                if (string.IsNullOrEmpty(path))
                {
                    path = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Kelvanor");
                }

                _dataPath = path;
                _dataPathHost = host;
            }

            return _dataPath;
        }
    }

    public static string SeasonProgressSaveFile => Path.Combine(DataPath, "seasonProgress.save");

    public static string SeasonScheduleSaveFile => Path.Combine(DataPath, "seasonSchedule.save");

    public static string SeasonSchedulerSaveFile => Path.Combine(DataPath, "seasonScheduler.save");

    public static string SeasonTeamStatsSaveFile => Path.Combine(DataPath, "seasonTeamStats.save");

    public static string TournamentProgressSaveFile => Path.Combine(DataPath, "tournamentProgress.save");

    public static string TournamentTeamStatsSaveFile => Path.Combine(DataPath, "tournamentTeamStats.save");

    public static string TournamentProgress2SaveFile => Path.Combine(DataPath, "tournamentProgress2.save");

    public static string TournamentProgress2PlayoffSaveFile => Path.Combine(DataPath, "tournamentProgress2_playoff.save");

    public static string TournamentTeamStats2SaveFile => Path.Combine(DataPath, "tournamentTeamStats2.save");

    public static string CareerProgressSaveFile => Path.Combine(DataPath, "careerProgress.save");

    /// <summary>Puts the time scale and the vertical gravity back to their base values (only the y of gravity is compared).</summary>
    public static void ResetConstants()
    {
        if (Time.TimeScale != BaseTimeScale)
        {
            Time.TimeScale = BaseTimeScale;
        }

        if (PhysicsGravity.Get is { } get && PhysicsGravity.Set is { } set && get().Y != BaseGravityY)
        {
            set(new Vector3(0f, BaseGravityY, 0f));
        }
    }
}
