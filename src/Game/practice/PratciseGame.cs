/*
 * Runs one career practice level from scene start to its result window. Start finds the level
 * through GameInfo, instantiates its template as data, then calls Init and Restart. Taps seen in
 * Update drive the run: the first starts play, one after a finished attempt begins the next, and
 * one after the last opens the result. The level reports through PratciseSuccess and
 * PratciseFailed, which keep the counts and decide whether the run is over, while ball events are
 * passed on to the level. The flags _waitForTap, _isPlaying, _isSuccessOrFail and _pratciseIsOver
 * form one shared state, so change them together.
 */
using System.Collections;
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;
using Quorvin.Kelvanor.Translations;
using Quorvin.Kelvanor.UI;

/// <summary>The practice scene's controller: runs a drill or career level in place of the match.</summary>
public class PratciseGame : GameBase
{
    internal static PratciseGame? _instance;

    public const string ObjectivesFormat = "{0} / {1}";
    public const string AttemptsFormat = "{0} / {1}";
    public const string PratciseSuccessFormat = "{0}   {1}/{2}";

    /// <summary>The scene camera; gets the pitch's clamp box at start.</summary>
    public CameraFollowTarget? pratciseCamera;

    public SoccerPlayer? playerPrefab;
    public SoccerPlayer? goaliePrefab;
    public Material? playerMaterial;
    public Material? enemyPlayerMaterial;
    public Material? goalieMaterial;
    public Texture2D? playerTexture;
    public Texture2D? enemyPlayerTexture;
    public PlayerInputManager? controlsPrefab;
    public PlayerInputManager? controlsLeftHandedPrefab;

    /// <summary>The upper bar of the practice screen.</summary>
    public Canvas? horneUi;

    public PracticeResultUI? resultUi;
    public Canvas? successBlock;
    public Canvas? failBlock;
    public Canvas? tapToContinue;
    public Text? successText;
    public Text? objectivesText;
    public Text? attemptsText;
    public Text? timerText;
    public PratciseBubble? bubble;
    public PratciseBubble? hintBubble;
    public PlayerSelector? playerSelector;
    public PlayerSelector? enemyPlayerSelector;
    public PenaltyArrow? shootingArrow;
    public TackleLine? tackleLine;

    /// <summary>The shot-power gauge of the practice scene.</summary>
    public PowerBooster? powerBooster;

    public ParticleSystem[]? konfetti;
    public ParticleSystem? celebrationParticlesPrefab;

    /// <summary>Decoration sets; a level switches one on by number.</summary>
    public GameObject[]? pratciseFluff;

    /// <summary>None picks one at random.</summary>
    public WeatherType weatherType;

    /// <summary>
    /// Stays null when the selected node is not a playable practice or special node.
    /// </summary>
    internal CareerDefinition? _careerDef;
    internal PratciseDefinition? _def;

    /// <summary>The running drill or level object.</summary>
    public PratciseData? data;

    internal PratciseGameMode _mode;
    internal PlayerInputManager? gameControls;
    internal Ball? ball;
    internal BallOwner? _controlledPlayer;
    /// <summary>
    /// Number of the current attempt, counted from 1, not the number of attempts finished. Restart
    /// raises it when a further attempt begins.
    /// </summary>
    internal int _actualAttempts;
    internal int _actualObjectives;
    /// <summary>
    /// Set by the first tap and cleared only when the whole run restarts, so it stays true between
    /// attempts.
    /// </summary>
    internal bool _isPlaying;
    internal bool _waitForTap;
    /// <summary>
    /// Set only when an attempt ended and the run goes on; the end of the run sets _pratciseIsOver
    /// instead.
    /// </summary>
    internal bool _isSuccessOrFail;
    internal bool _pratciseIsOver;
    /// <summary>
    /// Armed by PratciseFailed and used up by HideBlocks when the next attempt opens.
    /// </summary>
    internal bool _showHint;
    internal float _shootingArrowX;
    internal float _shootingArrowY = 25f;
    /// <summary>
    /// Loaded on first need, by a completion or by the result window, and then reused.
    /// </summary>
    internal CareerProgress? _progress;
    /// <summary>
    /// XP totals before and after the completion. Equal values tell the result window not to
    /// animate its bar.
    /// </summary>
    internal int _xpFrom;
    internal int _xpTo;
    internal Leveling? _leveling;
    internal RewardAdCompleteType _adResult;

    /// <summary>The registered practice controller; null outside the practice scene.</summary>
    public static PratciseGame? Instance => _instance ? _instance : null;

    public PratciseGameMode Mode
    {
        get => _mode;
        set => _mode = value;
    }

    public void SetMode(PratciseGameMode m) => _mode = m;

    public int ActualObjectives => _actualObjectives;

    public int ActualAttempts => _actualAttempts;

    /// <summary>The practice being played, once it has been handed over.</summary>
    public PratciseDefinition? Definition => _def;

    public bool IsPlaying => _isPlaying;

    /// <summary>An attempt's success or failure is being shown.</summary>
    public bool IsSuccessOrFail => _isSuccessOrFail;

    public bool PratciseIsOver => _pratciseIsOver;

    /// <summary>The game waits for a tap to go on.</summary>
    public bool WaitsForTap => _waitForTap;

    /// <summary>True while the drill is neither over nor waiting after a success or failure.</summary>
    public bool CanAcceptBall => !_pratciseIsOver && !_isSuccessOrFail;

    public PratciseData? Data => data;

    public SoccerPlayer? PlayerPrefab => playerPrefab;

    public SoccerPlayer? GoaliePrefab => goaliePrefab;

    public PlayerInputManager? GameControls => gameControls;

    public PratciseBubble? Bubble => bubble;

    public PratciseBubble? HintBubble => hintBubble;

    public Texture2D? PlayerTexture => playerTexture;

    public Texture2D? EnemyPlayerTexture => enemyPlayerTexture;

    public Material? PlayerMaterial => playerMaterial;

    public Material? EnemyPlayerMaterial => enemyPlayerMaterial;

    public Material? GoalieMaterial => goalieMaterial;

    public PlayerSelector? PlayerSelector => playerSelector;

    public PlayerSelector? EnemyPlayerSelector => enemyPlayerSelector;

    public Ball? Ball => ball;

    public BallOwner? ControlledPlayer
    {
        get => _controlledPlayer;
        set => _controlledPlayer = value;
    }

    public PenaltyArrow? ShootingArrow => shootingArrow;

    public TackleLine? TackleLine => tackleLine;

    public PowerBooster? PowerBooster => powerBooster;

    public ParticleSystem? CelebrationParticlesPrefab => celebrationParticlesPrefab;

    /// <summary>The stored aim plus the arrow's yaw, and the stored vertical aim.</summary>
    public Vector2 ShootingAngle =>
        new(_shootingArrowX + (shootingArrow ? shootingArrow!.Yaw : 0f), _shootingArrowY);

    /// <summary>The stored aim alone: a corner's kick adds its corner's own base yaw.</summary>
    public Vector2 ShootingAim => new(_shootingArrowX, _shootingArrowY);

    /// <summary>Career nodes whose levels never arm the hint.</summary>
    internal static readonly int[] NodesWithoutHint = { 25, 26 };

    /// <summary>Failures beyond successes after which the next attempt opens with the hint.</summary>
    internal const int HintAfterMisses = 2;

    /// <summary>The hint bubble's animator trigger of its resting state.</summary>
    internal const string HintDefaultTrigger = "default";

    /// <summary>Scaled seconds between the run's end and its result window.</summary>
    internal const float ResultDelay = 1f;

    /// <summary>Where the hint bubble stands, in its canvas's anchored units.</summary>
    internal static readonly Vector2 HintPosition = new(20f, -140f);

    /// <summary>
    /// True for the pause form as well, since pause and result share one window. Code that means
    /// only the result must also check PauseMode.
    /// </summary>
    private bool ResultShown => resultUi && !resultUi!.IsHidden;

    // ---- set-up ----

    /// <summary>Registers the first practice controller; a live one already registered is kept.</summary>
    protected override void Awake()
    {
        // Returns before the base set-up, so a second controller does not go through the base
        // class's Awake either.
        if (_instance && _instance != this)
        {
            return;
        }

        base.Awake();
        _instance = this;
    }

    /// <summary>A second controller in the scene stays idle; the registered one runs the practice.</summary>
    private bool IsRegistered => _instance == this;

    protected override void OnEnable()
    {
        if (!IsRegistered)
        {
            return;
        }

        ball ??= Ball.Instance;
        if (ball)
        {
            ball!.OwnerChanged += OnOwnerChanged;
        }

        CameraFollowTarget.CameraChanged += OnCameraChanged;
    }

    protected override void OnDisable()
    {
        // No registration check is needed here: removing a handler that was never added does
        // nothing.
        if (ball)
        {
            ball!.OwnerChanged -= OnOwnerChanged;
        }

        CameraFollowTarget.CameraChanged -= OnCameraChanged;
    }

    protected override void OnDestroy()
    {
        // Clears the textures on the three materials, so they do not keep holding them once the
        // controller is gone.
        foreach (var m in new[] { playerMaterial, enemyPlayerMaterial, goalieMaterial })
        {
            if (m is not null)
            {
                m.MainTexture = null;
            }
        }

        // Only the registered controller clears the field, so destroying an idle second one leaves
        // the live one reachable.
        if (_instance == this)
        {
            _instance = null;
        }
    }

    protected override void Start()
    {
        if (!IsRegistered)
        {
            return;
        }

        ball ??= Ball.Instance;
        // In any other game type no level is set up. _def then stays null, and PratciseSuccess,
        // PratciseFailed and DrawCounters return at once.
        if (GameInfo.Instance is not { } info || !info || info.GameType != GameType.Pratcise)
        {
            return;
        }

        _audio = AudioManager.Instance;
        _leveling = Leveling.Instance;
        if (Stadium.Instance is { } stadium && stadium && stadium.field is { } field && field && pratciseCamera)
        {
            pratciseCamera!.SetupClampByField(field.cameraClampMin, field.cameraClampMax);
        }

        var controls = Prefs.GetInt(Game.LeftHandControlsKey, 0) == 1 ? controlsLeftHandedPrefab : controlsPrefab;
        if (controls)
        {
            gameControls = Instantiate(controls!);
        }

        playerSelector?.SetAnchor(null);
        enemyPlayerSelector?.SetAnchor(null);

        // GameInfo's PratciseId holds the id of a career node here. The practice itself is found
        // through that node's own PratciseId, so the two ids must not be mixed up.
        _careerDef = Database.Career.GetCareerDataById(info.PratciseId);
        // The "or" joins the two node types inside the pattern, so the id test applies to both of
        // them.
        if (_careerDef is { } node && node.Type is CareerNodeType.Pratcise or CareerNodeType.Special && node.PratciseId >= 1)
        {
            _def = Database.Pratcises.GetPratciseById(node.PratciseId);
        }
        else
        {
            _careerDef = null;
        }

        if (_def is null || _def.Data is not { } template)
        {
            return;
        }

        // The window must be hidden before play, because Update ignores taps while ResultShown is
        // true.
        resultUi?.Hide();
        _actualAttempts = 1;
        _actualObjectives = 0;
        DrawCounters();
        // Kits are chosen before the level is created, so a level that reads PlayerTexture or
        // EnemyPlayerTexture in Init gets the career team's kits.
        DressCareerKits();
        _mode = PratciseGameMode.Normal;

        // The hint must read the drill's own text from its first opening, not only after it closed once.
        SetHintDefaultText();
        data = Instantiate(template).GetComponent<PratciseData>();
        if (data)
        {
            // Init comes first so that the level knows its definition when Restart sets up the
            // first attempt.
            data!.Init(_def);
            Restart(true);
        }

        ApplyWeather();
    }

    /// <summary>
    /// The player's side wears the chosen team's away jersey and the opponents its home jersey.
    /// With no team chosen, or a jersey without a texture, the textures set on the controller stay.
    /// </summary>
    private void DressCareerKits()
    {
        GameData.GetInt(Core.SelectedCareerTeamIDKey, out int teamId);
        if (teamId >= 1 && Database.Teams.GetTeamById(teamId) is { } team)
        {
            playerTexture = team.AwayJersey.Texture ?? playerTexture;
            enemyPlayerTexture = team.HomeJersey.Texture ?? enemyPlayerTexture;
        }
    }

    private void ApplyWeather()
    {
        if (Stadium.Instance is not { } stadium || !stadium || stadium.GetComponent<Weather>() is not { } weather)
        {
            return;
        }

        var type = weatherType != WeatherType.None ? weatherType : Weather.GetWeatherTypeByID(Kelvanor.Engine.Random.Range(0, 3));
        weather.SetWeather(type, true);
    }

    private void DrawCounters()
    {
        if (_def is null)
        {
            return;
        }

        if (objectivesText)
        {
            objectivesText!.Value = string.Format(ObjectivesFormat, _actualObjectives, _def.NumObjectives);
        }

        if (attemptsText)
        {
            attemptsText!.Value = string.Format(AttemptsFormat, _actualAttempts, _def.NumAttempts);
        }
    }

    // ---- what levels report ----

    public void PratciseSuccess()
    {
        if (_def is null)
        {
            return;
        }

        // The objective is counted before the outcome is chosen. With 3 objectives in 5 attempts,
        // the third success wins the run, a second success on attempt 5 ends it unwon, and
        // anything else waits for a tap and the next attempt.
        _actualObjectives++;
        DrawCounters();
        if (_actualObjectives == _def.NumObjectives)
        {
            PlayConfetti();
            _audio?.PlayRandomSoundOfType(SoundType.PratciseSuccess, true);
            // Reset first, so that winning a node already completed gives the window equal totals
            // and no XP growth.
            _xpFrom = _xpTo = 0;
            // The practice list, the XP and the node are kept in one save of the completion.
            PracticeProgress.MarkFinished(_def.Id);
            CompleteCareerProgress();
            Prefs.Save();
            _pratciseIsOver = true;
            // The result opens by itself after the delay, or earlier if the player taps.
            StartCoroutine(ShowResultAfterDelay());
            _audio?.PlaySoundOfType(SoundType.WhistleShortLong, 0);
            _audio?.PlayRandomSoundOfType(SoundType.GoalCheer, true);
        }
        else if (_actualAttempts == _def.NumAttempts)
        {
            _pratciseIsOver = true;
            StartCoroutine(ShowResultAfterDelay());
        }
        else
        {
            _isSuccessOrFail = true;
            _audio?.PlayRandomSoundOfType(SoundType.PratciseCheckpoint, true);
        }

        data?.StartEmocie(true);
        if (successText)
        {
            successText!.Value = string.Format(PratciseSuccessFormat, Loc.Get("pratcise_success", Loc.NotTranslated), _actualObjectives, _def.NumObjectives);
        }

        SetCanvas(successBlock, true);
        AwaitTap();
    }

    public void PratciseFailed()
    {
        if (_def is null)
        {
            return;
        }

        // The current attempt is already spent and is not counted as left. With 3 objectives in 5
        // attempts and 1 achieved, failing attempt 3 leaves 2 for the 2 missing and play goes on;
        // failing attempt 4 leaves 1 for 2 and ends the run early.
        int left = _def.NumAttempts - _actualAttempts;
        int missing = _def.NumObjectives - _actualObjectives;
        if (_actualAttempts == _def.NumAttempts || left < missing)
        {
            _pratciseIsOver = true;
            StartCoroutine(ShowResultAfterDelay());
        }
        else
        {
            _isSuccessOrFail = true;
            // When each success adds one objective, attempts minus objectives is the number of
            // failures so far: attempt 3 failed with 1 objective gives 2. The test is for
            // equality, so a third failure does not arm the hint again.
            if (_actualAttempts - _actualObjectives == HintAfterMisses && !(_careerDef is { } n && Array.IndexOf(NodesWithoutHint, n.Id) >= 0))
            {
                _showHint = true;
            }
        }

        _audio?.PlayRandomSoundOfType(SoundType.PratciseCheckpointFail, true);
        data?.StartEmocie(false);
        SetCanvas(failBlock, true);
        AwaitTap();
    }

    /// <summary>
    /// Only raises the flag and the prompt; Update decides from the other flags what the tap will
    /// do.
    /// </summary>
    private void AwaitTap()
    {
        _waitForTap = true;
        SetCanvas(tapToContinue, true);
    }

    private void PlayConfetti()
    {
        if (konfetti is null)
        {
            return;
        }

        // Dividing by the gravity ratio keeps the confetti falling at its usual pace: at twice the
        // base gravity the modifier becomes 0.25. With no gravity the plain 0.5 is used, which
        // avoids dividing by zero.
        float g = MathF.Abs(Physics.Gravity.Y) / MathF.Abs(Core.BaseGravityY);
        foreach (var ps in konfetti)
        {
            if (ps)
            {
                ps.GravityModifier = g > 0f ? ConfettiGravity / g : ConfettiGravity;
                ps.Play();
            }
        }
    }

    /// <summary>Gravity modifier of the confetti at the base gravity.</summary>
    internal const float ConfettiGravity = 0.5f;

    /// <summary>Marks the node completed on its first completion and opens the nodes after it; true when it was the first.</summary>
    internal bool CompleteCareerProgress()
    {
        if (_careerDef is not { } node)
        {
            return false;
        }

        if (_progress is null)
        {
            _progress = new CareerProgress();
            // When loading fails the method ends before XP is added or anything is saved.
            if (!_progress.LoadProgress())
            {
                return false;
            }
        }

        // Only an open node that is not yet completed passes, so winning the same level again adds
        // no XP.
        if (!_progress.GetProgressById(node.Id, out var entry) || entry is null || !entry.Open || entry.Completed)
        {
            return false;
        }

        entry.Completed = true;
        // The body is empty because the walk itself matters: a lazily produced sequence does its
        // work only while it is enumerated, so without the loop the following nodes could stay
        // closed.
        foreach (int _ in _progress.ContinueProgress(node.Id))
        {
        }

        int xp = _leveling ? _leveling!.CurrentXp : 0;
        // Only ordinary practice nodes add XP. The other kind gets the current total in both
        // fields, so the bar shows it without moving.
        if (node.Type == CareerNodeType.Pratcise)
        {
            if (_leveling)
            {
                // Read on both sides of AddXp, because the window needs the old total to start
                // from and the new one to grow to.
                _xpFrom = _leveling!.CurrentXp;
                _leveling.AddXp();
                _xpTo = _leveling.CurrentXp;
            }
        }
        else
        {
            _xpFrom = _xpTo = xp;
        }

        // Saved only after the entry is marked and the following nodes have been walked, so that
        // the save can include both.
        _progress.SaveCompletion(node.Id);

        if (GameInfo.Instance is { } info && info)
        {
            info.CareerAnim = true;
            info.NextNodeId = node.NextNodeId;
        }

        return true;
    }

    // ---- taps, attempts, hint ----

    protected override void Update()
    {
        if (!IsRegistered)
        {
            return;
        }

        if (Input.BackPressed)
        {
            DeviceBackClicked();
            // Back uses up the frame, so the same press cannot also start or restart an attempt.
            return;
        }

        // The order of the cases matters: a finished run comes before a finished attempt, and that
        // before the first start. An open pause or result window blocks all three.
        if (_waitForTap && !ResultShown && Tapped())
        {
            if (_pratciseIsOver)
            {
                _waitForTap = false;
                PratciseFinished();
            }
            else if (_isSuccessOrFail)
            {
                // Both flags are cleared before Restart, because Restart may open the armed hint
                // and HintClicked refuses while a tap is awaited.
                _isSuccessOrFail = false;
                _waitForTap = false;
                Restart(false);
                _audio?.PlaySoundOfType(SoundType.WhistleShort, 0);
            }
            else if (!_isPlaying && (!data || data!.Prepare()))
            {
                // Reached only once the level's Prepare returns true. Until then the flag stays up
                // and the next tap asks again.
                _waitForTap = false;
                _isPlaying = true;
                if (gameControls)
                {
                    // Undoes the lock that Restart(true) put on the joystick and buttons.
                    if (gameControls!.IsHidden)
                    {
                        gameControls.Show();
                    }

                    if (gameControls.joystick)
                    {
                        gameControls.joystick!.Enabled = true;
                    }

                    gameControls.CanPressButtons(true);
                }

                data?.Play();
                _audio?.PlaySoundOfType(SoundType.WhistleShort, 0);
            }
        }

        // A key press while the hint is up is passed to HintClicked, which still refuses it if a
        // tap is awaited.
        if (Input.AnyKeyDown && hintBubble && !hintBubble!.IsHidden)
        {
            HintClicked();
        }
    }

    /// <summary>A press of the pointer off the UI, or the tap key.</summary>
    private static bool Tapped() =>
        Input.GetButtonDown(InputButtons.Tap) || (Input.GetMouseButtonDown(0) && !EventSystem.Current.IsPointerOverGameObject);

    /// <summary>
    /// Sets up the whole run again when first is true, otherwise only the next attempt. It does not
    /// reset the counts on a first start, so callers do that beforehand. A further attempt does not
    /// wait for another tap and does not call the level's Play again.
    /// </summary>
    private void Restart(bool first)
    {
        _pratciseIsOver = false;
        if (first)
        {
            _waitForTap = true;
            _isPlaying = false;
        }
        else
        {
            _actualAttempts++;
            DrawCounters();
        }

        HideBlocks();

        // A shot or pass pressed late in the last attempt would fire as soon as the level hands the ball back.
        if (gameControls)
        {
            gameControls!.DropQueuedKicks();
        }

        // The level's reaction to the last attempt is stopped before it sets up the new one, so
        // the reaction does not run on into it.
        data?.StopEmocie();
        data?.Restart(first);
        // Controls stay locked until the first tap unlocks them in Update. Later attempts skip
        // this and keep them usable.
        if (first && gameControls)
        {
            if (gameControls!.joystick)
            {
                gameControls.joystick!.Enabled = false;
            }

            gameControls.CanPressButtons(false);
        }
    }

    private void HideBlocks()
    {
        SetCanvas(successBlock, false);
        SetCanvas(failBlock, false);
        SetCanvas(tapToContinue, false);
        // The flag is dropped even if HintClicked then refuses, so an armed hint gets one chance
        // and does not carry over to a later attempt.
        if (_showHint)
        {
            _showHint = false;
            HintClicked();
        }
        else
        {
            hintBubble?.DefaultState();
        }
    }

    /// <summary>
    /// Switches the objects rather than the canvases' Enabled flags, so a success or failure block
    /// that was showing before the pause comes back unchanged on resume.
    /// </summary>
    private void ActiveBlocks(bool active)
    {
        foreach (var c in new[] { successBlock, failBlock, tapToContinue })
        {
            if (c)
            {
                c!.GameObject.SetActive(active);
            }
        }

        if (bubble)
        {
            bubble!.GameObject.SetActive(active);
        }

        hintBubble?.DefaultState();
    }

    private static void SetCanvas(Canvas? c, bool on)
    {
        if (c)
        {
            c!.Enabled = on;
        }
    }

    public void HintClicked()
    {
        // The hint stays shut while a tap is awaited, so it cannot be opened before play starts or
        // between attempts.
        if (ResultShown || _waitForTap || !hintBubble)
        {
            return;
        }

        // Presses are blocked while the hint is in use; HintBubbleDefaultText gives them back.
        gameControls?.CanPressButtons(false);

        // A reset left the bubble's "default" trigger waiting, which would cut its opening short.
        hintBubble!.GetComponent<Animator>()?.ResetTrigger(HintDefaultTrigger);
        hintBubble.Clicked();
    }

    public void HintBubbleDefaultText()
    {
        gameControls?.CanPressButtons(true);
        SetHintDefaultText();
    }

    private void SetHintDefaultText()
    {
        if (!hintBubble || _def is null)
        {
            return;
        }

        // A bar in the long description marks a line break: "Run|Shoot" becomes two lines before
        // wrapping.
        string text = LevelKit.Wrap(string.Join(" \n", _def.DescriptionLong.Split('|')));
        // Compared in capitals, and set up again only when the bubble holds a different text.
        if (hintBubble!.GetCurrentText != text.ToUpperInvariant())
        {
            hintBubble.Setup(text, HintPosition, false, PratciseBubbleDirection.TopLeft, false);
        }
    }

    public void PratciseFluff(int patternNum)
    {
        // A number outside the array, or an empty slot, is ignored. Sets are only switched on
        // here, so one shown earlier stays on.
        if (pratciseFluff is not null && patternNum >= 0 && patternNum < pratciseFluff.Length && pratciseFluff[patternNum])
        {
            pratciseFluff[patternNum].SetActive(true);
        }
    }

    public void SetShootingArrow(float x, float y)
    {
        if (!shootingArrow)
        {
            return;
        }

        // The clamped values are what is stored. Pushing against a limit therefore builds up no
        // excess that would have to be undone before the arrow turns back.
        _shootingArrowX = shootingArrow!.ClampX(x);
        _shootingArrowY = shootingArrow.ClampY(y);
        shootingArrow.SetValues(_shootingArrowX, _shootingArrowY);
    }

    public void UpdateTimer(float t)
    {
        if (timerText)
        {
            timerText!.GameObject.SetActive(true);
            // The invariant culture keeps a decimal point in every language: 7.5 shows as "7.50".
            timerText.Value = t.ToString("F2", System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Resets only the counts; the running attempt and the state flags stay as they are.
    /// </summary>
    public void ResetAttempts()
    {
        _actualAttempts = 1;
        _actualObjectives = 0;
        DrawCounters();
    }

    // ---- the match objects ----

    public void UpdateBallFlags(bool goal, bool behindGoal, bool aut) => data?.CheckFlags(goal, behindGoal, aut);

    public void NextStage() => data?.Next();

    public void UpdateShootingArrow(float x, float y)
    {
        if (!shootingArrow)
        {
            return;
        }

        // Scaled by frame time, so the aim turns at the same speed at any frame rate.
        // SetShootingArrow then clamps the sum and stores it back.
        _shootingArrowX += Time.DeltaTime * (Core.ShootingArrowMovementSpeed * x);
        _shootingArrowY += Time.DeltaTime * (Core.ShootingArrowMovementSpeed * y);
        SetShootingArrow(_shootingArrowX, _shootingArrowY);
    }

    public void SwitchControlledPlayer(BallOwner? o, bool ignoreTimer, bool force)
    {
        if (o is null || !o)
        {
            return;
        }

        // A footballer of the other side never takes over control; the player's marker is just
        // taken off.
        if (o.ParentTeam is not { } team || !team || !team.isPlayerControlled)
        {
            playerSelector?.SetAnchor(null);
            return;
        }

        // Repeating the current player does nothing unless forced, which applies the whole
        // hand-over again.
        if (o == _controlledPlayer && !force)
        {
            return;
        }

        // The previous player is released before the new one is set. In a forced repeat both are
        // the same footballer, and the reverse order would leave him switched off.
        if (_controlledPlayer is { } previous && previous)
        {
            previous.SetIsPlayerControlled(false);
            previous.Controller?.EnableArrow(false);
            previous.Controller?.indicators?.Hide();
        }

        o.SetIsPlayerControlled(true);
        o.Controller?.indicators?.SetIsTackler(true);
        // A goalkeeper can be controlled but gets neither the arrow nor the selector.
        if (o.Type != FieldObjectType.Goalkeeper)
        {
            o.Controller?.EnableArrow(true);
            playerSelector?.SetAnchor(o.Controller?.selectorTransform);
        }

        if (PlayerInputManager.instance is { } controls && controls)
        {
            controls.SetCurrentController(o.Controller, ignoreTimer);
        }

        _controlledPlayer = o;
    }

    private void OnOwnerChanged(BallOwner? p)
    {
        // A loose ball only removes the opponent marker; the level is not told about it.
        if (p is null || !p)
        {
            enemyPlayerSelector?.SetAnchor(null);
            return;
        }

        if (p.ParentTeam is { } team && team && team.isPlayerControlled)
        {
            enemyPlayerSelector?.SetAnchor(null);
            // Control follows the ball to whichever of the player's footballers gets it, without
            // forcing a repeat for the one already controlled.
            SwitchControlledPlayer(p, true, false);
        }
        else
        {
            enemyPlayerSelector?.SetAnchor(p.Type == FieldObjectType.FieldPlayer ? p.Controller?.selectorTransform : null);
        }

        // The level is told last, so it already sees the new ControlledPlayer.
        data?.UpdateOnOwnerChanged(p.GameObject);
    }

    private void OnCameraChanged(CameraMode mode, int index)
    {
        // Both markers show only in the default camera. Their canvas is disabled instead of their
        // anchors being cleared, so they return on the right footballer.
        bool show = index == Core.CameraModeDefault;
        foreach (var s in new[] { playerSelector, enemyPlayerSelector })
        {
            if (s && s!.GetComponentInParent<Canvas>() is { } c)
            {
                c.Enabled = show;
            }
        }
    }

    // ---- result, pause, leaving ----

    private IEnumerator ShowResultAfterDelay()
    {
        yield return new WaitForSeconds(ResultDelay);
        // Checked again after the wait, because a tap may have opened the window already or the
        // run may have been restarted.
        if (_pratciseIsOver && !ResultShown)
        {
            _waitForTap = false;
            PratciseFinished();
        }
    }

    /// <summary>
    /// Ends the practice at once as if it had been played to <paramref name="objectives"/> objectives in
    /// <paramref name="attempts"/> attempts: the result window shows. For showing the result screens.
    /// </summary>
    public void FinishWith(int objectives, int attempts)
    {
        _actualObjectives = objectives;
        _actualAttempts = attempts;
        PratciseFinished();
    }

    internal void PratciseFinished()
    {
        HideBlocks();
        SetCanvas(horneUi, false);
        gameControls?.Hide();
        if (!resultUi)
        {
            return;
        }

        resultUi!.Show();
        // A hide request still pending from the last closing could otherwise shut the window again
        // after it is shown.
        resultUi.Animator?.ResetTrigger(PracticeResultUI.HideTrigger);
        resultUi.Animator?.SetTrigger(PracticeResultUI.ShowTrigger);
        // A failed run never went through CompleteCareerProgress, so the progress may not be
        // loaded yet.
        if (_progress is null)
        {
            _progress = new CareerProgress();
            _progress.LoadProgress();
        }

        // Must come before SetValues, which decides on the skip button from this progress.
        resultUi.SetProgress(_progress);
        // The win is worked out from the counts, not from how the run ended, which is why
        // FinishWith can show either screen just by setting them.
        bool win = _def is not null && _actualObjectives == _def.NumObjectives;
        resultUi.SetValues(_careerDef, _actualObjectives, _actualAttempts, win, _xpFrom, _xpTo, false);
    }

    public void ResultClicked(bool quit)
    {
        if (!resultUi)
        {
            return;
        }

        // Only the choice is stored here; quitting or restarting happens when the hide animation
        // reports its end to the window.
        resultUi!.QuitClicked = quit;
        resultUi.Animator?.SetTrigger(PracticeResultUI.HideTrigger);
    }

    public void RestartClicked()
    {
        // The window is hidden first, because Update ignores taps while it is shown and the new
        // run begins with one.
        if (ResultShown)
        {
            resultUi!.Hide();
        }

        SetCanvas(horneUi, true);
        gameControls?.Show();
        _actualAttempts = 1;
        _actualObjectives = 0;
        DrawCounters();
        Restart(true);
    }

    public override void QuitClicked(bool finished)
    {
        if (ResultShown)
        {
            resultUi!.Hide();
        }

        // The caller's argument is ignored: whether the run had ended decides what the base is
        // told.
        base.QuitClicked(_pratciseIsOver);
    }

    public override void PauseClicked()
    {
        Prefs.SetInt(InterKey, 1);
        if (!ResultShown)
        {
            base.PauseClicked();
        }
    }

    public override void ShowPauseUi()
    {
        // Needs the pause to be in force already, and never replaces a result that is on screen.
        if (ResultShown || !IsPaused)
        {
            return;
        }

        SetCanvas(horneUi, false);
        gameControls?.Hide();
        ActiveBlocks(false);
        if (resultUi)
        {
            resultUi!.Show();
            // The win value of false has no effect, as the pause form does not look at it.
            resultUi.SetValues(_careerDef, _actualObjectives, _actualAttempts, false, true);
            resultUi.Animator?.ResetTrigger(PracticeResultUI.HideInstantTrigger);
            resultUi.Animator?.SetTrigger(PracticeResultUI.ShowInstantTrigger);
        }
    }

    public override void ResumeClicked()
    {
        // The bar and controls return only for a run that has started or is waiting for a tap.
        if (_isPlaying || _waitForTap)
        {
            SetCanvas(horneUi, true);
            gameControls?.Show();
        }

        if (ResultShown)
        {
            resultUi!.Animator?.SetTrigger(PracticeResultUI.HideInstantTrigger);
            resultUi.Hide();
            ActiveBlocks(true);

            // The pause closed an open hint; give its presses back.
            if (_isPlaying && !_waitForTap)
            {
                gameControls?.CanPressButtons(true);
            }
        }

        base.ResumeClicked();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        // Losing focus pauses the game in any state. Coming back lifts the pause only when a
        // result is on screen; otherwise the game stays paused until the player resumes.
        if (!hasFocus)
        {
            IsPaused = true;
        }
        else if (ResultShown && !resultUi!.PauseMode)
        {
            IsPaused = false;
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            // Keeps the same rule as OnApplicationFocus, so the two must be changed together.
            IsPaused = true;
        }
        else if (ResultShown && !resultUi!.PauseMode)
        {
            IsPaused = false;
        }
    }

    public void ContinueClicked()
    {
        // A second press while a scene is loading would otherwise reset the game data and start
        // another load.
        if (_isLoading)
        {
            return;
        }

        if (ResultShown)
        {
            resultUi!.Hide();
        }

        var info = GameInfo.Instance;
        // The tuple pattern fails on null, so without a playable next level control falls through
        // to QuitClicked.
        if (info && NextLevel(info!.PratciseId) is var (next, match))
        {
            // The reset comes before the new ids are set, so that it cannot wipe them.
            info.ResetGame();
            info.SetPratciseGame(next.Id);
            if (match is not null)
            {
                GameData.GetInt(Core.SelectedCareerTeamIDKey, out int home);
                info.SetHomeTeamId(home, true);
                // A team cannot meet itself: if the player's team is 7 and the match names 7 as
                // the opponent, the alternative team is used.
                info.SetAwayTeamId(match.AwayTeam == home ? match.AwayTeamAlt : match.AwayTeam, false);
                // A match situation is played in the main scene, while a drill loads the practice
                // scene again.
                StartCoroutine(LoadScene(_pratciseIsOver, Core.SceneMain));
            }
            else
            {
                StartCoroutine(LoadScene(_pratciseIsOver, Core.ScenePratcise));
            }

            return;
        }

        QuitClicked(true);
    }

    /// <summary>
    /// The career node after <paramref name="nodeId"/> when continuing can play it: a match situation that
    /// exists (its record given), or a level without one. Null when continuing goes back to the menu.
    /// </summary>
    internal static (CareerDefinition Node, PratciseMatchDefinition? Match)? NextLevel(int nodeId)
    {
        var node = Database.Career.GetCareerDataById(nodeId);
        // A next id below 1 means that the career ends at this node.
        var next = node is not null && node.NextNodeId >= 1 ? Database.Career.GetCareerDataById(node.NextNodeId) : null;
        if (next is null || next.Type is not (CareerNodeType.Special or CareerNodeType.Pratcise) || Database.Pratcises.GetPratciseById(next.PratciseId) is not { } def)
        {
            return null;
        }

        if (def.MatchId >= 1)
        {
            // A level that names a match needs that match's record. If the record is missing the
            // result is null, even if a template is registered.
            return Database.Pratcises.GetPratciseMatchById(def.MatchId) is { } match ? (next, match) : null;
        }

        // Asked whenever the result window opens: look the template up without building it.
        return def.DataPath.Length > 0 && Resources.IsRegistered(def.DataPath) ? (next, null) : null;
    }

    public void SkipClicked() => StartCoroutine(Skip());

    private IEnumerator Skip()
    {
        _adResult = RewardAdCompleteType.Failed;
        yield break;
    }

    /// <summary>The practice advert pacing, kept as a count of recent runs; nothing shows for it.</summary>
    public override IEnumerator BeforeLoadScene(bool finished)
    {
        // Runs left unfinished do not count. Within AdTimeout of the last time, a finished run
        // raises the count unless less than a second has passed. The new count is stored only
        // while below the limit: with a limit of 3 the stored value goes 1, 2 and then stays at 2.
        if (finished)
        {
            GameData.GetInt(Core.LastAdTimeKey, out int last);
            GameData.GetInt(Core.PratciseCountSinceLastAdKey, out int count);
            long d = (long)Utils.TimeInSeconds - last;
            if (d <= Core.AdTimeout)
            {
                if (d >= 1)
                {
                    count++;
                }

                if (count < Core.PratciseCountSinceLastAd)
                {
                    GameData.SetInt(Core.PratciseCountSinceLastAdKey, count);
                }
            }
        }

        yield break;
    }
}
