using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;

/// <summary>Goals: the score, the banner, the celebration and the reset for the next kick-off.</summary>
public partial class Game
{
    /// <summary>How far ahead a held ball is knocked when its holder scores.</summary>
    private const float GoalReleaseDistance = 4f;

    /// <summary>Power of that knock.</summary>
    private const float GoalReleasePower = 0.25f;

    /// <summary>Shirt number shown on the banner for a scorer without a player record.</summary>
    private const int UnknownScorerNumber = 9;

    /// <summary>The ball reports a goal credited to <paramref name="scorerTeam"/>.</summary>
    public void Goal(Team scorerTeam, bool ownGoal)
    {
        if (_isGoal)
        {
            return;
        }

        if (_isPenaltyShootout)
        {
            ShootoutGoal();
            return;
        }

        if (_audio)
        {
            _audio!.PlayRandomSoundOfType(SoundType.GoalCheer, true);
        }

        _wasOwnGoal = ownGoal;
        if (uiGameScore)
        {
            if (scorerTeam.TeamSide == TeamSide.Away)
            {
                uiGameScore!.IncAwayScore(true);
            }
            else
            {
                uiGameScore!.IncHomeScore(true);
            }
        }

        bool fromPenalty = false;
        if (_gameState is GameState.PenaltyAttacking or GameState.PenaltyDefending)
        {
            StopStandard(GameState.Match);
            fromPenalty = true;
        }

        isPlaying = false;
        _stats?.ResetPassFlag();
        _isGoal = true;
        if (uiGameTime)
        {
            uiGameTime!.PausePlaying();
        }

        teamA?.StopAllPlayers(false, true);
        teamB?.StopAllPlayers(false, true);

        var ball = _ball;
        _goalScorer = ball ? ball!.Owner ?? ball.PreviousOwner : null;
        _goalScorerId = ball ? ball!.ScorerId : 0;
        _assisterId = 0;
        if (!fromPenalty && _goalScorerId > 0 && !ownGoal && ball)
        {
            _assisterId = ball!.AssisterId;
        }

        if (ball && ball!.Owner is { } holder)
        {
            var facing = holder.Transform.Forward;
            holder.GiveBall(null);
            ball.PassTo(ball.Position + (GoalReleaseDistance * facing), GoalReleasePower, false, false);
        }

        var other = OtherTeam(scorerTeam);
        if (ownGoal)
        {
            // The side of the footballer who put the ball in cries, and the side it counts for celebrates.
            var putItIn = _goalScorer?.ParentTeam ?? other;
            OtherTeam(putItIn)?.Celebrate(true);
            putItIn?.Cry(true);
            _isWaitingForTap = true;
            ovladanie?.Hide();
            ShowGoalInfo();
            return;
        }

        TurnOffControlledPlayer();
        var stadium = Stadium.Instance;
        var attacked = scorerTeam.FieldSide == FieldSide.Left ? FieldSide.Right : FieldSide.Left;
        Vector3? spot = stadium && stadium!.CelebrationSpot(attacked) is { } t ? t.Position : null;
        scorerTeam.Celebrate(true, spot, _goalScorer as SoccerPlayer);
        other?.Cry(true);
        _isGoalCelebration = true;
        StartTransition();
    }

    /// <summary>Counts the goal and the assist in competition matches, and fills and shows the goal banner when there is one.</summary>
    public void ShowGoalInfo()
    {
        var banner = goalScorerUi ? goalScorerUi : null;
        var flag = _goalScorer?.ParentTeam?.TeamDefinition?.Flag;
        int idA = teamA ? teamA!.ID : 0;
        int idB = teamB ? teamB!.ID : 0;
        var record = _goalScorerId > 0 ? Database.Players.GetTeamPlayerById(_goalScorerId, idA, idB) : null;
        if (record is null)
        {
            banner?.SetScorer(flag, UnknownScorerNumber, Mertas, _wasOwnGoal);
        }
        else
        {
            if (!_isPenaltyShootout)
            {
                _matchStats?.AddGoal(record.PlayerId);
            }

            banner?.SetScorer(flag, record, _wasOwnGoal);
            if (!_wasOwnGoal && _assisterId > 0 && _gameState == GameState.Match)
            {
                var assister = Database.Players.GetTeamPlayerById(_assisterId, idA, idB);
                if (assister is not null && assister.TeamId == record.TeamId)
                {
                    banner?.SetAssister(flag, assister);
                    _matchStats?.AddAssist(assister.PlayerId);
                }
            }
        }

        banner?.Show();
    }

    /// <summary>Both sides back for a kick-off by the side that conceded.</summary>
    public void ResetTeams(BallOwner? previousOwner, bool moveToKickOffPosition) => ResetTeams(previousOwner?.ParentTeam, moveToKickOffPosition);

    /// <summary>Both sides back for a kick-off by the opponent of <paramref name="scored"/>.</summary>
    internal void ResetTeams(Team? scored, bool moveToKickOffPosition)
    {
        teamA?.ResetAllPlayers();
        teamB?.ResetAllPlayers();
        var kicking = OtherTeam(scored);
        var player = kicking ? kicking!.GetKickoffPlayer() : null;
        if (!player)
        {
            return;
        }

        if (_ball && !player!.HasBall)
        {
            player.GiveBall(_ball);
            if (cameraFollow)
            {
                cameraFollow!.ForceUpdate();
            }
        }

        if (!moveToKickOffPosition)
        {
            return;
        }

        var stadium = Stadium.Instance;
        if (stadium)
        {
            if (stadium!.KickoffPosition)
            {
                player!.SetPosition(stadium.KickoffPosition!.Position, true);
            }

            player!.SetAngle(0f);
            stadium.ApplyKickOffPositions(kicking!, true);
            if (scored)
            {
                stadium.ApplyKickOffPositions(scored!, false);
            }
        }

        // The side that scored is the user's: he gets his own kick-off player back, since the goal
        // took him off the one he was steering and the ball now goes to the other side.
        var mine = scored is { IsPlayerControlled: true } ? scored.GetKickoffPlayer() : null;
        if (mine && !(ReferenceEquals(mine, _controlledPlayer) && mine!.IsPlayerControlled))
        {
            SwitchControlledPlayer(mine, true, true);
        }
    }

    /// <summary>The tap after the banner: the sound and the banner go, and the wipe back to the kick-off starts.</summary>
    private void GoalTapped()
    {
        if (_audio)
        {
            _audio!.Stop();
        }

        if (goalScorerUi)
        {
            goalScorerUi!.Hide();
        }

        _isWaitingForTap = false;
        StartTransition();
    }

    /// <summary>Behind the wipe: the camera on the scorer.</summary>
    private void CelebrationPeak()
    {
        ovladanie?.Hide();
        var scoring = _goalScorer?.ParentTeam;
        if (_wasOwnGoal)
        {
            scoring = OtherTeam(scoring);
        }

        SwitchCamera(scoring is { FieldSide: FieldSide.Left } ? Core.CameraModeMatchGoalAway : Core.CameraModeMatchGoalHome);
        if (cameraFollow && _goalScorer)
        {
            cameraFollow!.SetTarget(_goalScorer!.Transform);
        }
    }

    /// <summary>Behind the second wipe: both sides reset, the conceding side on the ball.</summary>
    private void GoalResetPeak()
    {
        Prefs.SetInt(InterKey, 1);
        StopKeepers(false, false);
        ovladanie?.Show();
        if (_goalScorer is not null)
        {
            if (fieldOverlay)
            {
                fieldOverlay!.ShowDefault();
            }

            UpdateOverlayScore();
            SwitchCamera(Core.CameraModeDefault);
            var scored = _goalScorer.ParentTeam;
            ResetTeams(_wasOwnGoal ? OtherTeam(scored) : scored, true);
            _goalScorer = null;
        }
    }
}
