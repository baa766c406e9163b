/*
 * Runs a football match as a state machine. SwitchState stores a state and runs its set-up, and
 * Update then picks a handler by state each frame. A restart is spread over several frames:
 * StartTransition arms a flag, TransitionPeaked records the peak for a later Update to reposition
 * things, and TransitionEnded opens the wait for a tap or for the computer's timer. UpdatePlay
 * turns the awaited tap into a kick-off, a throw-in or the next step after a goal. The steps share
 * private flags such as _isGoal, _isWaitingForTap and _gameIsRunning, so the order in which they
 * are tested and cleared matters.
 */
using System.Collections;
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;

/// <summary>The match's state machine, kick-off, live play and steering.</summary>
public partial class Game
{
    public delegate void PlayerSwitchedHandler(BallOwner? p);

    public delegate void SoundsHandler(bool on);

    /// <summary>Raised with the newly steered footballer.</summary>
    public static event PlayerSwitchedHandler? PlayerSwitched;

    /// <summary>
    /// Raised when the sound setting changes. It is the one notice of <see cref="SoundSetting"/>, so the
    /// sound player hears a switch made in any window, and listeners belong to the running game.
    /// </summary>
    public static event SoundsHandler? SoundSettingToggled
    {
        // SoundsHandler and Action<bool> are distinct delegate types with the same signature, so
        // the handler is wrapped before it joins SoundSetting.Toggled. A null handler is ignored.
        add
        {
            if (value is not null)
            {
                SoundSetting.Toggled += new Action<bool>(value);
            }
        }

        remove
        {
            if (value is not null)
            {
                SoundSetting.Toggled -= new Action<bool>(value);
            }
        }
    }

    /// <summary>Live play; setting it starts or stops the possession clock.</summary>
    public bool isPlaying
    {
        // The raw flag, which stays true while a transition animates; IsPlaying also rules that
        // out.
        get => _isPlaying;
        set
        {
            // Setting the same value again must not reach the stats, or logging would be started
            // or stopped twice.
            if (value == _isPlaying)
            {
                return;
            }

            _isPlaying = value;
            if (!_stats)
            {
                return;
            }

            if (!value)
            {
                _stats!.StopLogging();
            }
            else
            {
                // The present holder is handed to the stats before logging starts; with a loose
                // ball, logging starts without one.
                if (_ball && _ball!.Owner is { } owner)
                {
                    _stats!.UpdatePosession(owner);
                }

                _stats!.StartLogging();
            }
        }
    }

    /// <summary>Live play with no transition screen animating: the test the ball, footballers, AI and controls use.</summary>
    public bool IsPlaying => _isPlaying && !TransitionAnimating;

    /// <summary>The ball ignores its contacts while a restart or goal is being set up.</summary>
    public bool BallIsLocked =>
        _isGoal || _isBeforeKickIn || _isKickIn || _isBeforeThrowIn || _isThrowIn
        || (_gameState == GameState.Corner && _waitForTransitionPeak);

    /// <summary>
    /// Reads as false when there is no clock.
    /// </summary>
    public bool GameShouldFinish => uiGameTime && uiGameTime!.ShouldFinish;

    public static bool Sounds => SoundSetting.Sounds;

    /// <summary>Stores the switch and raises <see cref="SoundSettingToggled"/>; the stored value does nothing.</summary>
    public static void ToggleSounds(bool on) => SoundSetting.Toggle(on);

    /// <summary>Enters a state with its set-up; entering the current state does nothing.</summary>
    public void SwitchState(GameState newState)
    {
        if (newState == _gameState)
        {
            return;
        }

        // Stored before the set-up runs, because EnterSetPiece and EnterMatch pass _gameState on
        // to the power booster and the controls.
        _gameState = newState;
        switch (newState)
        {
            case GameState.Kickoff:
                EnterKickoff();
                break;
            case GameState.Match:
                EnterMatch();
                break;
            case GameState.Corner:
                // A field player in possession has his animations stopped before EnterSetPiece
                // halts both teams. A goalkeeper with the ball, or a loose ball, skips this step.
                if (_ball && _ball!.Owner is SoccerPlayer { Type: FieldObjectType.FieldPlayer } holder)
                {
                    holder.Controller?.ForceStopAnimations();
                }

                EnterSetPiece();
                break;
            case GameState.FreeKick:
                EnterSetPiece();
                break;
            case GameState.PenaltyAttacking:
            case GameState.PenaltyDefending:
                EnterPenalty();
                break;
        }
    }

    /// <summary>
    /// Both teams are reset before the switch, so that the placement done in EnterKickoff comes
    /// last and is the one that holds.
    /// </summary>
    public void MatchPreviewFinished()
    {
        teamA?.StopVybeh();
        teamB?.StopVybeh();
        teamA?.ResetAllPlayers();
        teamB?.ResetAllPlayers();
        SwitchState(GameState.Kickoff);
    }

    /// <summary>
    /// Ends the Kickoff state, in which Update does nothing but handle the back button; EnterMatch
    /// then begins waiting for the tap that starts play.
    /// </summary>
    public void KickoffCameraFinished() => SwitchState(GameState.Match);

    public void StartPlaying(bool startTime)
    {
        isPlaying = true;
        if (tapToPlayUi)
        {
            tapToPlayUi!.Enabled = false;
        }

        // With startTime false the clock is left as it is, while play and both team AIs still
        // start.
        if (startTime && uiGameTime)
        {
            uiGameTime!.StartPlaying();
        }

        teamA?.TeamAI?.StartPlaying();
        teamB?.TeamAI?.StartPlaying();
    }

    public void TransitionPeaked()
    {
        // A peak counts only after StartTransition has armed the wait. It is merely recorded here;
        // the repositioning happens in Update, through PlaceCorner or the peak branches of
        // UpdatePlay.
        if (_waitForTransitionPeak)
        {
            _transitionPeaked = true;
        }
    }

    public void TransitionEnded()
    {
        // The four set-piece states only unlock their shot and return, so none of the goal or
        // throw-in flags below are touched. AIWaitFor starts the timer if the taker is the
        // computer's; an attacking penalty has no such wait.
        switch (_gameState)
        {
            case GameState.PenaltyAttacking:
                _canShootPenalty = true;
                return;
            case GameState.PenaltyDefending:
                _canShootPenalty = true;
                AIWaitFor(_standardTaker);
                return;
            case GameState.Corner:
                _canShootCorner = true;
                AIWaitFor(_standardTaker);
                return;
            case GameState.FreeKick:
                _canShootFreeKick = true;
                AIWaitFor(_standardTaker);
                return;
        }

        // Tested before _isGoal, since both may be set. If _isGoal is still set when the
        // celebration ends, the next tap goes to GoalTapped. A later transition that ends without
        // a celebration turns _isGoal into _wasGoal, and the tap after that starts the kick-off.
        if (_isGoalCelebration)
        {
            ShowGoalInfo();
            _isGoalCelebration = false;
            _isWaitingForTap = true;
        }
        else if (_isGoal)
        {
            _isWaitingForTap = true;
            _wasGoal = true;
            _wasOwnGoal = false;
            _isGoal = false;
        }
        else if (_isKickIn)
        {
            _isKickIn = false;
            SetGoalKeeperHasBall();
        }
        else if (_isThrowIn && !_isWaitingForTap && !_waitingForAI)
        {
            // The computer's throw-in runs on a timer; any other case, a ball without an owner
            // included, waits for a tap. This branch is entered only while neither wait is on, so
            // a repeated call cannot restart the timer.
            if (_ball && _ball!.Owner is { } owner && IsComputers(owner.ParentTeam))
            {
                StartAIWait();
            }
            else
            {
                _isWaitingForTap = true;
            }
        }
    }

    public void StartKickoff() => StartCoroutine(KickoffRoutine());

    public void ToggleGameUi(bool t)
    {
        if (ovladanie)
        {
            if (t)
            {
                ovladanie!.Show();
            }
            else
            {
                ovladanie!.Hide();
            }
        }

        if (horneUi)
        {
            horneUi!.Enabled = t;
        }
    }

    /// <summary>The field canvas follows the pitch: the teams change ends at half time.</summary>
    public void UpdateOverlayScore()
    {
        if (!fieldOverlay)
        {
            return;
        }

        // Without a clock the first-half layout is used. At 2-1 to the home side in the second
        // half, the home slot shows 1 and the away slot 2.
        bool secondHalf = uiGameTime && uiGameTime!.IsSecondHalf;
        fieldOverlay!.SetHomeScore(secondHalf ? AwayScore : HomeScore);
        fieldOverlay.SetAwayScore(secondHalf ? HomeScore : AwayScore);
    }

    /// <summary>
    /// Takes the marks of steering off the footballer but leaves _controlledPlayer pointing at him.
    /// Steering the same one again through SwitchControlledPlayer therefore needs force.
    /// </summary>
    public void TurnOffControlledPlayer()
    {
        if (_controlledPlayer is null || !_controlledPlayer)
        {
            return;
        }

        _controlledPlayer.ClearFocus();
        _controlledPlayer.SetIsPlayerControlled(false);
        _controlledPlayer.Controller?.EnableArrow(false);
        _controlledPlayer.Controller?.Indicators?.Hide();
    }

    /// <summary>
    /// Steers a footballer only if control is allowed and his team is the player's. Any other
    /// argument, null included, just detaches the selector and leaves the footballer steered so far
    /// unchanged.
    /// </summary>
    public void SwitchControlledPlayer(BallOwner? o, bool ignoreTimer, bool force)
    {
        if (o is not null && o && playerCanControl && o.ParentTeam is { IsPlayerControlled: true })
        {
            if (ReferenceEquals(o, _controlledPlayer) && !force)
            {
                return;
            }

            // The old footballer is switched off before the new one is switched on. With force
            // both may be the same one, and the reverse order would leave him switched off.
            TurnOffControlledPlayer();
            o.SetIsPlayerControlled(true);
            o.Controller?.EnableArrow(true);
            o.Controller?.Indicators?.SetIsTackler(true);
            if (playerSelector && _gameState is not GameState.PenaltyAttacking and not GameState.PenaltyDefending)
            {
                playerSelector!.SetAnchor(o.Controller?.selectorTransform);
            }

            ovladanie?.SetCurrentController(o.Controller, ignoreTimer);
            // Updated after TurnOffControlledPlayer, which needs the old value, and before the
            // event, so listeners already see the new footballer here.
            _controlledPlayer = o;
            PlayerSwitched?.Invoke(o);
        }
        else if (playerSelector)
        {
            playerSelector!.SetAnchor(null);
        }
    }

    public void OnBallOwnerChanged(BallOwner? p)
    {
        // A loose ball ends the keeper's hold and clears the opponent's marker, but the player
        // goes on steering the same footballer.
        if (p is null)
        {
            _goalkeeperHasBall = false;
            if (enemyPlayerSelector)
            {
                enemyPlayerSelector!.SetAnchor(null);
            }

            return;
        }

        if (_gameState == GameState.MatchPreview)
        {
            return;
        }

        if (p.ParentTeam is { IsPlayerControlled: true })
        {
            if (enemyPlayerSelector)
            {
                enemyPlayerSelector!.SetAnchor(null);
            }

            SwitchControlledPlayer(p, true, false);
        }
        else if (enemyPlayerSelector)
        {
            // Only an opposing field player is marked; when their goalkeeper has the ball the
            // marker is detached.
            enemyPlayerSelector!.SetAnchor(p.Type == FieldObjectType.FieldPlayer ? p.Controller?.selectorTransform : null);
        }
    }

    public void OnCameraChanged(CameraMode m, int index)
    {
        // Both selectors are visible only in the default camera view and hidden in every other.
        bool show = index == Core.CameraModeDefault;
        if (playerSelector)
        {
            playerSelector!.Show(show);
        }

        if (enemyPlayerSelector)
        {
            enemyPlayerSelector!.Show(show);
        }
    }

    /// <summary>Whistles, starts the clock and, 0.3 s later, plays the first pass to the nearest team-mate.</summary>
    internal IEnumerator KickoffRoutine()
    {
        PlaySound(SoundType.WhistleShort);
        if (uiGameTime)
        {
            uiGameTime!.StartPlaying();
        }

        if (tapToPlayUi)
        {
            tapToPlayUi!.Enabled = false;
        }

        // Play and the clock run from the whistle, while the team AIs start only after the pause,
        // just before the first pass.
        isPlaying = true;
        yield return new WaitForSeconds(KickoffPassDelay);
        teamA?.TeamAI?.StartPlaying();
        teamB?.TeamAI?.StartPlaying();
        // The owner is read after the wait, so the pass is skipped if the ball is by then loose or
        // with a goalkeeper.
        if (_ball && _ball!.Owner is SoccerPlayer { Type: FieldObjectType.FieldPlayer } holder && holder.ParentTeam is { } team)
        {
            var mate = team.GetClosestPlayer(_ball.Position, holder, false);
            if (mate)
            {
                holder.SetShotPower(1f);
                holder.PassBall(mate, false, Vector3.Zero);
            }
        }
    }

    /// <summary>The per-frame loop: taps, restart timers, the final whistle.</summary>
    protected override void Update()
    {
        if (Input.BackPressed)
        {
            DeviceBackClicked();
            return;
        }

        // Once the final whistle has gone this comes before the state switch, so no state handler
        // runs any more, whatever _gameState holds.
        if (_isMatchFinishing)
        {
            UpdateMatchFinishing();
            return;
        }

        switch (_gameState)
        {
            case GameState.MatchPreview:
                // The window's Tap is called only in a frame with a press, and the preview ends
                // only if it returns true.
                if (PrimaryPressed() && uiMatchDayWindow && uiMatchDayWindow!.Tap())
                {
                    MatchPreviewFinished();
                }

                break;
            case GameState.Kickoff:
                break;
            case GameState.PenaltyAttacking:
            case GameState.PenaltyDefending:
                UpdatePenalty();
                break;
            case GameState.Corner:
                if (_transitionPeaked)
                {
                    PlaceCorner();
                }
                else
                {
                    UpdateAITaker();
                }

                break;
            default:
                UpdatePlay();
                break;
        }
    }

    /// <summary>Seconds between the kick-off whistle and the first pass.</summary>
    private const float KickoffPassDelay = 0.3f;

    /// <summary>A press of the primary pointer, or of the tap key, in this frame.</summary>
    private static bool PrimaryPressed() => Input.GetMouseButtonDown(0) || Input.GetButtonDown(InputButtons.Tap);

    /// <summary>A press in this frame off any UI element (the UI test only while asked for).</summary>
    private bool PressedOffUi()
    {
        // The tap key has no screen position to test, so it counts even while the pointer is over
        // the UI.
        if (Input.GetButtonDown(InputButtons.Tap))
        {
            return true;
        }

        if (!Input.GetMouseButtonDown(0))
        {
            return false;
        }

        return !checkPointerOverGameObject || !PointerOverUi();
    }

    private static bool PointerOverUi()
    {
        return EventSystem.Current.IsPointerOverGameObject;
    }

    /// <summary>A tap of the match: waited for, off the UI, in the match scene, not paused.</summary>
    private bool Tapped() => _isWaitingForTap && _isMainGameScene && !_isPaused && PressedOffUi();

    /// <summary>
    /// A missing team counts as nobody's, not as the computer's.
    /// </summary>
    private bool IsComputers(Team? t) => t is not null && !t.IsPlayerControlled;

    private void AIWaitFor(BallOwner? taker)
    {
        if (taker is not null && IsComputers(taker.ParentTeam))
        {
            StartAIWait();
        }
    }

    private void StartAIWait()
    {
        // The timer is reset with the flag so that each wait starts from zero; throw-ins, corners,
        // free kicks and defended penalties share it.
        _waitingForAI = true;
        _aiPenaltyTimer = 0f;
    }

    private void PlaySound(SoundType type)
    {
        if (_audio)
        {
            _audio!.PlaySoundOfType(type, 0);
        }
    }

    /// <summary>Live play, throw-ins, the keeper holding the ball, taps after goals and the transition's peak.</summary>
    private void UpdatePlay()
    {
        // The keeper's hold comes first: while it waits for a tap, neither the full-time check nor
        // the tap handling below is reached.
        if (_goalkeeperHasBall && _isWaitingForTap)
        {
            UpdateGoalkeeperHolding();
            return;
        }

        // In live play only full time is checked; the taps and transition peaks below belong to
        // stopped play.
        if (_isPlaying)
        {
            CheckFullTime();
            return;
        }

        if (_isThrowIn && _waitingForAI)
        {
            UpdateAIThrowIn();
            return;
        }

        if (Tapped())
        {
            if (fieldOverlay)
            {
                fieldOverlay!.HideAlphaOut();
            }

            // The first tap after EnterMatch. _gameIsRunning then stays true until the final
            // whistle, so kick-offs after a goal come through the _wasGoal branch instead.
            if (!_gameIsRunning)
            {
                if (_pratciseBubble && !_pratciseBubble!.IsHidden)
                {
                    _pratciseBubble.Hide();
                }

                _isGoal = false;
                _gameIsRunning = true;
                // Cleared before the kick-off starts, so a second tap cannot start another
                // KickoffRoutine.
                _isWaitingForTap = false;
                _wasGoal = false;
                StartKickoff();
            }
            else if (_isThrowIn)
            {
                TakeThrowIn();
            }
            else if (_isGoal)
            {
                GoalTapped();
            }
            else if (_wasGoal)
            {
                if (fieldOverlay)
                {
                    fieldOverlay!.HideAlphaOut();
                }

                _wasGoal = false;
                _isWaitingForTap = false;
                StartKickoff();
            }
        }

        if (_transitionPeaked)
        {
            if (_isGoalCelebration)
            {
                CelebrationPeak();
            }
            else if (_isGoal)
            {
                GoalResetPeak();
            }
            else if (_isBeforeKickIn)
            {
                PlaceGoalKick();
            }
            else if (_isBeforeThrowIn)
            {
                PlaceThrowIn();
            }

            // Both flags are cleared after the handler has run, so a handler that started a new
            // transition at this point would lose its peak.
            _waitForTransitionPeak = false;
            _transitionPeaked = false;
        }
    }

    /// <summary>The final whistle once the clock says so and the ball is neither in the air nor in a locked action.</summary>
    private void CheckFullTime()
    {
        if (!uiGameTime || !uiGameTime!.ShouldFinish || !_ball)
        {
            return;
        }

        var owner = _ball!.Owner;
        if (owner is not null && owner.IsLocked)
        {
            return;
        }

        // A keeper holding the ball lets the whistle go even if the ball counts as in the air. A
        // loose ball in flight, or one whose owner is locked, puts it off to a later frame.
        bool keeperHolds = owner is not null && owner.Type == FieldObjectType.Goalkeeper;
        if (!keeperHolds && _ball.IsInAir)
        {
            return;
        }

        uiGameTime.PausePlaying();
        _gameIsRunning = false;
        // Goes through the property so that possession logging stops too, unlike the stop for a
        // set piece.
        isPlaying = false;
        _isWaitingForTap = false;
        if (cameraFollow)
        {
            cameraFollow!.Freeze();
        }

        PlaySound(SoundType.WhistleShortLong);
        teamA?.StopAllPlayers(false, true);
        teamA?.WalkAllPlayers();
        teamB?.StopAllPlayers(false, true);
        teamB?.WalkAllPlayers();
        _ball.HideTargetMarker();
        TurnOffControlledPlayer();
        // From the next frame Update runs only UpdateMatchFinishing, apart from the back button,
        // with its timer starting at zero.
        _isMatchFinishing = true;
        _matchFinishingTimer = 0f;
    }

    /// <summary>Stops play for a set piece: the possession spell is left open on purpose.</summary>
    private void StopPlayForSetPiece()
    {
        teamA?.StopAllPlayers(true, false);
        teamB?.StopAllPlayers(true, false);
        if (uiGameTime)
        {
            uiGameTime!.PausePlaying();
        }

        // Writes the field, not the property, so StopLogging is not called. When play resumes, the
        // setter sees a change from false to true and hands the current holder to the stats again.
        _isPlaying = false;
        _stats?.ResetPassFlag();
    }

    private void StartTransition()
    {
        // Armed before Play is called, because TransitionPeaked ignores a peak that nobody waits
        // for.
        _waitForTransitionPeak = true;
        _transitionPeaked = false;
        if (transitionScreen)
        {
            transitionScreen!.Play();
        }
    }

    private void EnterSetPiece()
    {
        if (powerBooster)
        {
            powerBooster!.SetMode(PratciseGameMode.Unknown, _gameState);
        }

        StopPlayForSetPiece();
        StartTransition();
    }

    private void EnterKickoff()
    {
        if (_isPratciseMatch)
        {
            teamA?.ResetAllPlayers();
            teamB?.ResetAllPlayers();
        }

        teamA?.StartPlaying();
        teamB?.StartPlaying();
        var stadium = Stadium.Instance;
        if (stadium && stadium!.FieldEntryBanner)
        {
            stadium.FieldEntryBanner!.SetActive(true);
        }

        if (uiMatchDayWindow)
        {
            uiMatchDayWindow!.HideWindow();
            StartCoroutine(UnloadMatchDayRoutine());
        }

        // teamA kicks off in the first half, or when there is no clock, and teamB otherwise.
        bool firstHalf = !uiGameTime || uiGameTime!.IsFirstHalf;
        var kicking = firstHalf ? teamA : teamB;
        var other = firstHalf ? teamB : teamA;
        if (stadium)
        {
            if (kicking)
            {
                stadium!.ApplyKickOffPositions(kicking!, true);
            }

            if (other)
            {
                stadium!.ApplyKickOffPositions(other!, false);
            }
        }

        var taker = kicking ? kicking!.GetKickoffPlayer() : null;
        // The taker is placed after both teams have their kick-off positions; done earlier, his
        // place on the centre spot could be overwritten.
        if (taker)
        {
            PlaceForKickoff(taker!);
        }

        if (fieldOverlay)
        {
            fieldOverlay!.ShowDefault();
        }

        UpdateOverlayScore();
        SwitchCamera(Core.CameraModeMatchKickoff);
        SetNightLights(true);
    }

    /// <summary>The kick-off player on the centre spot, facing along the pitch, with the ball.</summary>
    private void PlaceForKickoff(SoccerPlayer taker)
    {
        var stadium = Stadium.Instance;
        if (stadium && stadium!.KickoffPosition)
        {
            taker.SetPosition(stadium.KickoffPosition!.Position, true);
        }

        taker.SetAngle(0f);
        if (_ball && !taker.HasBall)
        {
            taker.GiveBall(_ball);
        }

        // Forced after the taker has moved and has the ball, so the camera works from the new
        // positions.
        if (cameraFollow)
        {
            cameraFollow!.ForceUpdate();
        }
    }

    private void EnterMatch()
    {
        if (_c)
        {
            _c!.StopParticles(true, true, true);
        }

        if (powerBooster)
        {
            powerBooster!.SetMode(PratciseGameMode.Unknown, GameState.Match);
        }

        // The bubble stands in for the tap prompt only while its show counter is 0; in other
        // matches, or once it has been shown, the prompt is enabled instead.
        if (_isPratciseMatch && _pratciseBubble && _pratciseBubble!.ShowCounter == 0)
        {
            _pratciseBubble.Show();
        }
        else if (tapToPlayUi)
        {
            tapToPlayUi!.Enabled = true;
        }

        ToggleGameUi(true);
        ovladanie?.SwitchByState(_gameState, false);
        _isWaitingForTap = true;
        // When the computer kicks off and nobody has been steered yet, the player is given his own
        // side's kick-off footballer. Someone steered earlier is kept.
        if (_controlledPlayer is null && _ball && _ball!.Owner is { } owner && IsComputers(owner.ParentTeam))
        {
            var mine = OtherTeam(owner.ParentTeam);
            var kicker = mine ? mine!.GetKickoffPlayer() : null;
            if (kicker)
            {
                SwitchControlledPlayer(kicker, true, true);
            }
        }

        SwitchCamera(Core.CameraModeDefault);
        SetNightLights(false);
    }

    private void SetNightLights(bool on)
    {
        // The weather object is looked up at each call, and without one nothing happens. Entering
        // Kickoff turns the lights on and entering Match turns them off.
        var weather = FindObjectOfType<Weather>(false);
        if (weather)
        {
            weather!.SetNightLights(on);
        }
    }
}
