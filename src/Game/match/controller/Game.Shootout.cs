using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;
using Quorvin.Kelvanor.UI;

/// <summary>The penalty shoot-out.</summary>
public partial class Game
{
    /// <summary>Rounds before sudden death; the attempt rows hold one block of them.</summary>
    private const int ShootoutRounds = 5;

    /// <summary>Yaw of the aiming arrow at the left and the right end.</summary>
    private const float PenaltyArrowYawLeft = 180f;
    private const float PenaltyArrowYawRight = 0f;

    /// <summary>
    /// The current kick has been recorded. A ball that comes to rest after its kick was already decided
    /// (a goal tapped away, a save, the deciding kick) must not count as another attempt; the next kick clears it.
    /// </summary>
    internal bool _kickRecorded;

    public void PenaltyShootout()
    {
        // A ball still rolling at the final whistle would go on in the penalty state, where the goal counts: it
        // could score for the first taker before his kick, and the kick would then never be recorded.
        if (_ball)
        {
            _ball!.Stop();
        }

        _wasFirstShootoutTransition = false;
        _isPenaltyShootout = true;
        _currentPenaltyAttempt = 1;
        if (!_isPratciseShootout && uiGameResultWindow)
        {
            uiGameResultWindow!.Hide();
        }

        SwitchState(teamA is { IsPlayerControlled: true } ? GameState.PenaltyAttacking : GameState.PenaltyDefending);
    }

    /// <summary>Places taker <paramref name="p"/> and the ball for a kick at end <paramref name="s"/>.</summary>
    public void SetupPenalty(SoccerPlayer p, FieldSide s)
    {
        if (!p)
        {
            return;
        }

        var stadium = Stadium.Instance;
        if (stadium)
        {
            if (stadium!.BallPenaltyPoint(s) is { } ballPoint)
            {
                SetupBallForSpecialMode(ballPoint.Position);
            }

            if (stadium.PlayerPenaltyPoint(s) is { } spot)
            {
                p.SetPosition(spot.Position, false);
                p.SetAngle(spot.EulerAngles.Y);
            }
        }

        _ball?.UpdateOwnership(p, true);
        if (ovladanie)
        {
            ovladanie!.Show();
            ovladanie.SwitchByState(_gameState, false);
        }

        if (p.ParentTeam is { IsPlayerControlled: true })
        {
            ovladanie?.SetupControls(false, true, false, false, false, true);
            SwitchControlledPlayer(p, true, false);
            if (penaltyArrow)
            {
                penaltyArrow!.Show();
            }

            SetupShootingArrow(s);
        }
        else
        {
            ovladanie?.SetupControls(false, false, false, true, true, true);
            var keeper = OtherTeam(p.ParentTeam)?.Brankar;
            if (keeper)
            {
                SwitchControlledPlayer(keeper, true, false);
            }
        }
    }

    public void SetupPenalty(Team t, FieldSide s)
    {
        var taker = t.GetPenaltyShooter();
        if (taker)
        {
            SetupPenalty(taker!, s);
        }
    }

    public void SetupShootingArrow(FieldSide s)
    {
        var stadium = Stadium.Instance;
        if (penaltyArrow && stadium && stadium!.BallPenaltyPoint(s) is { } point)
        {
            penaltyArrow!.Setup(point.Position, s == FieldSide.Left ? PenaltyArrowYawLeft : PenaltyArrowYawRight);
        }

        SetShootingArrow(ArrowStartX, ArrowStartY);
    }

    public void PenaltyShotStart()
    {
        _canShootPenalty = false;
        _kickRecorded = false;
    }

    /// <summary>Records the kick and decides the next one or the end.</summary>
    public void ShootoutNext()
    {
        // A ball let go at the start of the run-up is not yet a kick that has ended.
        if (TransitionAnimating || _kickRecorded || (_standardTaker && _standardTaker!.IsLocked))
        {
            return;
        }

        var takerTeam = _standardTaker?.ParentTeam;
        bool takerIsA = takerTeam is not null && takerTeam == teamA;
        if (uiGameScore)
        {
            var row = takerIsA ? uiGameScore!.HomePenalties : uiGameScore!.AwayPenalties;
            row?.AddAttempt(_isGoal);
        }

        _kickRecorded = true;

        if (!ShootoutGoesOn())
        {
            _isGoal = false;
            _isMatchFinishing = true;
            _matchFinishingTimer = 0f;
            PlaySound(SoundType.WhistleShortLong);
            return;
        }

        if (!_isGoal && _audio)
        {
            _audio!.PlayRandomSoundOfType(SoundType.PratciseCheckpointFail, true);
        }

        _isGoal = false;
        if (takerTeam?.Brankar?.Controller is BrankarController keeper)
        {
            keeper.ResetPosition(true);
        }

        var next = OtherTeam(takerTeam);
        _standardTaker = next ? next!.GetPenaltyShooter() : null;
        _gameState = next is { IsPlayerControlled: true } ? GameState.PenaltyAttacking : GameState.PenaltyDefending;
        _standardSide = _standardSide == FieldSide.Left ? FieldSide.Right : FieldSide.Left;
        BeginKickTransition(false);
    }

    /// <summary>The continuation rule after each kick, given the shoot-out goals so far.</summary>
    internal static bool ShootoutGoesOn(int home, int away, int round, bool roundComplete)
    {
        int d = Math.Abs(home - away);
        if (!roundComplete)
        {
            if (round > ShootoutRounds || home == away)
            {
                return true;
            }

            return home > away ? d <= 6 - round : d < 6 - round;
        }

        return round switch
        {
            1 or 2 => true,
            3 => d < 3,
            4 => d < 2,
            _ => home == away,
        };
    }

    private bool ShootoutGoesOn()
    {
        int home = HomeScore;
        int away = AwayScore;
        int r = _currentPenaltyAttempt;
        bool complete = uiGameScore && uiGameScore!.BothHadPenaltyAttempt;
        bool goesOn = ShootoutGoesOn(home, away, r, complete);
        if (goesOn && complete)
        {
            if (r % ShootoutRounds == 0 && uiGameScore)
            {
                uiGameScore!.ClearPenaltyAttempts();
            }

            _currentPenaltyAttempt = r + 1;
        }

        return goesOn;
    }

    /// <summary>Entry of a penalty state: the shoot-out's first kick, or a penalty in play.</summary>
    private void EnterPenalty()
    {
        if (powerBooster)
        {
            powerBooster!.SetMode(PratciseGameMode.Unknown, GameState.PenaltyAttacking);
        }

        teamA?.ResetPenaltyShooters();
        teamB?.ResetPenaltyShooters();
        if (_isPenaltyShootout)
        {
            if (!_isPratciseShootout)
            {
                var info = GameInfo.Instance;
                originalMatchResult = new TournamentProgressMatch(0, info.HomeTeamId, info.AwayTeamId, true);
                originalMatchResult.AddResult(HomeScore, AwayScore, 0);
            }

            if (uiGameScore)
            {
                uiGameScore!.ResetScore();
            }

            if (uiGameTime)
            {
                uiGameTime!.Show(false);
            }

            _standardTaker = teamA ? teamA!.GetPenaltyShooter() : null;
            _standardSide = FieldSide.Left;
        }
        else
        {
            StopPlayForSetPiece();
            _standardTaker = _ball && _ball!.Owner is SoccerPlayer { Type: FieldObjectType.FieldPlayer } holder
                ? holder
                : teamA ? teamA!.GetPenaltyShooter() : null;
            var own = _standardTaker?.ParentTeam?.FieldSide ?? FieldSide.Left;
            _standardSide = own == FieldSide.Left ? FieldSide.Right : FieldSide.Left;
        }

        BeginKickTransition(true);
    }

    /// <summary>
    /// The shoot-out's hint keeps its upward tail but stands beside the taker and both keepers, whoever is
    /// in goal, clear of the controls and the pause button; it follows them as the first kicker is placed.
    /// </summary>
    private void AimShootoutHint(PratciseBubble bubble)
    {
        IEnumerable<Transform?> Focus()
        {
            yield return Ball.Instance?.Owner?.Transform;
            yield return teamA ? teamA!.Brankar?.Transform : null;
            yield return teamB ? teamB!.Brankar?.Transform : null;
        }

        var buttons = horneUi ? horneUi!.GetComponentsInChildren<Button>() : [];
        BubbleAim.For(bubble).Aim(pratciseBubbleFocus, bubble.GetCurrentText, (t, _) => t, PratciseBubbleDirection.TopLeft, true,
            Focus, [], buttons.Prepend<Component?>(PlayerInputManager.instance), [horneUi]);
    }

    /// <summary>
    /// A situation shoot-out has no transition screen: the kicker is placed in the next frame, and the hint
    /// bubble is shown before the first kick only.
    /// </summary>
    private void BeginKickTransition(bool first)
    {
        if (_isPratciseShootout)
        {
            _transitionPeaked = true;
            if (first && _pratciseBubble)
            {
                _pratciseBubble!.Show();
                AimShootoutHint(_pratciseBubble);
            }
        }
        else
        {
            StartTransition();
        }
    }

    /// <summary>A goal in the shoot-out: the banner and one more on the scoreboard; nothing is counted.</summary>
    private void ShootoutGoal()
    {
        _goalScorer = _standardTaker;
        _goalScorerId = _standardTaker ? _standardTaker!.ID : 0;
        _assisterId = 0;
        _isGoal = true;
        _isWaitingForTap = true;
        if (_audio)
        {
            _audio!.PlayRandomSoundOfType(SoundType.PratciseCheckpoint, true);
        }

        ShowGoalInfo();
        if (uiGameScore)
        {
            if (_standardTaker?.ParentTeam == teamA)
            {
                uiGameScore!.IncHomeScore(true);
            }
            else
            {
                uiGameScore!.IncAwayScore(true);
            }
        }
    }

    /// <summary>The per-frame penalty branch.</summary>
    private void UpdatePenalty()
    {
        if (_waitForGoalkeeper)
        {
            if (goalKeeperIsReady)
            {
                _waitForGoalkeeper = false;
                if (_isPenaltyShootout)
                {
                    ShootoutNext();
                }
                else
                {
                    StopStandard(GameState.Match);
                }
            }

            return;
        }

        if (_isGoal && _isWaitingForTap && PressedOffUi())
        {
            if (_isPaused || (goalScorerUi && goalScorerUi!.IsShowing))
            {
                return;
            }

            _isWaitingForTap = false;
            if (goalScorerUi)
            {
                goalScorerUi!.Hide();
            }

            ShootoutNext();
            return;
        }

        if (_transitionPeaked)
        {
            PlacePenaltyKick();
            return;
        }

        if (_isPratciseShootout && _isWaitingForTap && _pratciseBubble && !_pratciseBubble!.IsHidden)
        {
            if (PrimaryPressed())
            {
                _pratciseBubble.Hide();
                _isWaitingForTap = false;
            }

            return;
        }

        UpdateAITaker();
    }

    /// <summary>At the peak: the penalty camera, the shoot-out scoreboard and the kicker on the spot.</summary>
    private void PlacePenaltyKick()
    {
        StopKeepers(false, true);
        if (cameraFollow)
        {
            cameraFollow!.BlurEffect(true);
            cameraFollow.SwitchCameraMode(_standardSide == FieldSide.Left ? Core.CameraModePenaltyHome : Core.CameraModePenaltyAway);
            cameraFollow.ForceUpdate();
        }

        if (!_wasFirstShootoutTransition)
        {
            if (_isPenaltyShootout)
            {
                if (horneUi && !horneUi!.Enabled)
                {
                    horneUi.Enabled = true;
                }

                if (uiGameScore)
                {
                    uiGameScore!.SetPenaltyMode(true);
                    uiGameScore.ClearPenaltyAttempts();
                }
            }

            _wasFirstShootoutTransition = true;
        }

        teamA?.PenaltyPosition(_standardSide, true);
        teamB?.PenaltyPosition(_standardSide, true);
        if (_standardTaker)
        {
            SetupPenalty(_standardTaker!, _standardSide);
        }

        _goalkeeperHasBall = false;
        _transitionPeaked = false;
        if (_isPratciseShootout)
        {
            TransitionEnded();
        }
    }
}
