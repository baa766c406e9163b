using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;

/// <summary>Throw-ins, goal kicks, corners and the goalkeeper holding the ball.</summary>
public partial class Game
{
    /// <summary>Where a goalkeeper kicks the ball out to, for a side defending the left end; mirrored for the right.</summary>
    public static readonly Vector3 GoalkeeperKickTarget = new(-25f, 0f, 0f);

    /// <summary>How far beyond the touch line the thrower stands.</summary>
    private const float ThrowerOutside = 3f;

    /// <summary>How far inside the touch line the player who put the ball out walks to.</summary>
    private const float CulpritInside = 10f;

    /// <summary>Half the pitch's width when the stadium has no field.</summary>
    private const float FallbackHalfWidth = 50f;

    /// <summary>The corner arrow's side-to-side range in degrees.</summary>
    private const float CornerArrowRange = 22.5f;

    /// <summary>Where the aiming arrow starts: straight, and 25 degrees up.</summary>
    private const float ArrowStartX = 0f;
    private const float ArrowStartY = 25f;

    /// <summary>In a penalty state, the ball is held by a keeper who is ready.</summary>
    public bool goalKeeperIsReady =>
        _gameState is GameState.PenaltyAttacking or GameState.PenaltyDefending
        && _ball && _ball!.Owner is { Type: FieldObjectType.Goalkeeper } keeper
        && keeper.Controller is BrankarController { IsReady: true };

    /// <summary>The aim of the set piece: horizontal and vertical angle in degrees.</summary>
    public Vector2 ShootingAngle => new(_shootingArrowX, _shootingArrowY);

    /// <summary>The ball crossed a touch line: the other side throws it in.</summary>
    public void Aut()
    {
        if (!_isPlaying || !_ball)
        {
            return;
        }

        isPlaying = false;
        _stats?.ResetPassFlag();
        if (uiGameTime)
        {
            uiGameTime!.PausePlaying();
        }

        teamA?.StopAllPlayers(false, true);
        teamB?.StopAllPlayers(false, true);

        var ball = _ball!;
        _autPosition = ball.Position;
        _tenCoSposobilAut = null;
        if (ball.Owner is { } holder)
        {
            _tenCoSposobilAut = holder as SoccerPlayer;
            holder.GiveBall(null);
        }

        var previous = ball.PreviousOwner;
        var throwing = OtherTeam(previous?.ParentTeam);
        var stadium = Stadium.Instance;
        float h = stadium && stadium!.Field ? stadium.Field!.Height : FallbackHalfWidth;
        bool lower = _autPosition.Z < 0f;
        _autPosition.Z = lower ? -(h + ThrowerOutside) : h + ThrowerOutside;

        _tenCoVhadzuje = throwing ? throwing!.GetClosestPlayer(_autPosition, null, false) : null;
        if (_tenCoVhadzuje)
        {
            _autPosition.Y = _tenCoVhadzuje!.Controller?.DefaultY ?? _autPosition.Y;
            _tenCoVhadzuje.MoveAndChangeState(_autPosition, false);
        }

        if (_tenCoSposobilAut)
        {
            var inside = new Vector3(_autPosition.X, _autPosition.Y, lower ? -(h - CulpritInside) : h - CulpritInside);
            _tenCoSposobilAut!.MoveAndChangeState(inside, false);
        }

        PlaySound(SoundType.WhistleShort);
        StartTransition();
        _isBeforeThrowIn = true;
    }

    /// <summary>The ball crossed a goal line outside the goal: a goal kick or a corner, by who touched it last.</summary>
    public void BehindGoal(BehindGoal b, BallOwner? previousOwner)
    {
        PlaySound(SoundType.WhistleShort);
        var keeper = b.Branka ? b.Branka!.Brankar : null;
        var keeperTeam = keeper ? keeper!.ParentTeam : null;
        if (previousOwner?.ParentTeam != keeperTeam)
        {
            if (keeper)
            {
                GoalkeeperKickin(keeper!);
            }

            return;
        }

        // A shoot-out kick the keeper turns behind the line is no corner: the kick is over once the ball rests.
        if (_isPenaltyShootout || previousOwner?.ParentTeam is null)
        {
            return;
        }

        _standardSide = previousOwner.ParentTeam.FieldSide;
        _cornerSide = _ball && _ball!.Position.Z >= 0f ? StadiumCornerSide.Top : StadiumCornerSide.Bottom;
        SwitchState(GameState.Corner);
    }

    public void GoalkeeperKickin(SoccerPlayer brankar)
    {
        if (_isBeforeKickIn || !brankar)
        {
            return;
        }

        if (_gameState is GameState.PenaltyAttacking or GameState.PenaltyDefending)
        {
            if (_isPenaltyShootout)
            {
                return;
            }

            StopStandard(GameState.Match);
        }
        else if (!_isPlaying)
        {
            return;
        }

        isPlaying = false;
        _stats?.ResetPassFlag();
        if (uiGameTime)
        {
            uiGameTime!.PausePlaying();
        }

        teamA?.StopAllPlayers(false, true);
        teamB?.StopAllPlayers(false, true);
        StartTransition();
        _ktoRozohrava = brankar;
        _isKickInFromGround = true;
        _isBeforeKickIn = true;
    }

    public void SetGoalKeeperHasBall()
    {
        if (_goalkeeperHasBall)
        {
            return;
        }

        _goalkeeperHasBall = true;
        _isWaitingForTap = true;
        _goalkeeperTime = 0f;
        if (_gameState is not GameState.PenaltyAttacking and not GameState.PenaltyDefending)
        {
            return;
        }

        // A keeper who holds a penalty may not move, so a run he was on when he caught it would never end
        // and he would never count as ready for the next kick.
        if (_ball && _ball!.Owner is SoccerPlayer { Type: FieldObjectType.Goalkeeper } keeper)
        {
            keeper.Controller?.StopCharacter(true, true);
        }

        if (!goalKeeperIsReady)
        {
            _waitForGoalkeeper = true;
        }
        else if (_isPenaltyShootout)
        {
            ShootoutNext();
        }
        else
        {
            StopStandard(GameState.Match);
        }
    }

    public void BallStopped()
    {
        if (_isGoal)
        {
            return;
        }

        if (_isPenaltyShootout)
        {
            ShootoutNext();
            return;
        }

        if (_gameState is GameState.PenaltyAttacking or GameState.PenaltyDefending)
        {
            _ball?.Stop();
            var defending = OtherTeam(_standardTaker?.ParentTeam);
            if (defending && defending!.Brankar)
            {
                GoalkeeperKickin(defending.Brankar!);
            }
        }
    }

    public void CornerKickStart()
    {
        _canShootCorner = false;
        StopStandard(GameState.Match);
    }

    public void FreeKickStart()
    {
        _canShootFreeKick = false;
        StopStandard(GameState.Match);
    }

    /// <summary>Ends a set piece and resumes play in <paramref name="newState"/>.</summary>
    public void StopStandard(GameState newState)
    {
        if (_gameState is GameState.PenaltyAttacking or GameState.PenaltyDefending && cameraFollow)
        {
            cameraFollow!.BlurEffect(false);
        }

        _gameState = newState;
        if (penaltyArrow)
        {
            penaltyArrow!.ResetConstraints();
            penaltyArrow.Hide();
        }

        if (horneUi)
        {
            horneUi!.Enabled = true;
        }

        SwitchCamera(Core.CameraModeDefault);
        if (uiGameTime)
        {
            uiGameTime!.StartPlaying();
        }

        if (ovladanie)
        {
            ovladanie!.Show();
            ovladanie.SwitchByState(_gameState, false);
            ovladanie.SetupControls(true, true, true, false, false, true);
        }

        _standardTaker = null;
        StartPlaying(true);
    }

    public bool IsStandardTaker(BallOwner? t) => _standardTaker is not null && t is not null && _standardTaker.Equals(t);

    /// <summary>Puts the ball, stopped and free, exactly at <paramref name="pos"/>.</summary>
    public void SetupBallForSpecialMode(Vector3 pos)
    {
        if (!_ball)
        {
            return;
        }

        _ball!.PlaceFree(pos, false);
    }

    public void UpdateShootingArrow(float x, float y)
    {
        if (_gameState is not GameState.PenaltyAttacking and not GameState.Corner and not GameState.FreeKick)
        {
            return;
        }

        float step = Time.DeltaTime * Core.ShootingArrowMovementSpeed;
        SetShootingArrow(_shootingArrowX + (step * x), _shootingArrowY + (step * y));
    }

    public void SetShootingArrow(float x, float y)
    {
        if (penaltyArrow)
        {
            x = penaltyArrow!.ClampX(x);
            y = penaltyArrow.ClampY(y);
        }

        _shootingArrowX = x;
        _shootingArrowY = y;
        if (penaltyArrow)
        {
            penaltyArrow!.SetValues(x, y);
        }
    }

    public void SetupCornerArrow(FieldSide s, StadiumCornerSide side, Vector3 pos)
    {
        if (penaltyArrow)
        {
            penaltyArrow!.SetConstraintsX(-CornerArrowRange, CornerArrowRange);
            float angle = s == FieldSide.Left ? Core.CornerKickLeftAngle : Core.CornerKickRightAngle;
            penaltyArrow.Setup(pos, side == StadiumCornerSide.Top ? -angle : angle);
        }

        SetShootingArrow(ArrowStartX, ArrowStartY);
    }

    /// <summary>At the throw-in's peak: the ball on the line and the thrower holding it.</summary>
    private void PlaceThrowIn()
    {
        var ball = _ball;
        ball?.Stop();
        if (!_isMatchFinishing && ball)
        {
            float y = ball!.Movement ? ball.Movement!.DefaultY : ball.Position.Y;
            ball.SetPosition(new Vector3(_autPosition.X, y, _autPosition.Z), false);
            bool lower = ball.Position.Z < 0f;
            if (_tenCoVhadzuje)
            {
                var thrower = _tenCoVhadzuje!;
                var own = thrower.ParentTeam;
                own?.EnsureNobodyInAut(thrower);
                OtherTeam(own)?.EnsureNobodyInAut(null);
                thrower.StopMovement(false);
                thrower.Controller?.ForceStopAnimations();
                thrower.SetPosition(new Vector3(ball.Position.X, thrower.Controller?.DefaultY ?? 0f, ball.Position.Z), false);
                thrower.SetAngle(lower ? 0f : 180f);
                thrower.GiveBall(ball, true, true, true);
                _tenCoVhadzuje = null;
            }

            if (_tenCoSposobilAut)
            {
                _tenCoSposobilAut!.StopMovement(false);
                _tenCoSposobilAut.SetAngle(lower ? 180f : 0f);
                _tenCoSposobilAut = null;
            }

            _isThrowIn = true;
        }

        _isBeforeThrowIn = false;
    }

    private void UpdateAIThrowIn()
    {
        if (_aiPenaltyTimer < Core.AIThrowinTimeout)
        {
            _aiPenaltyTimer += Time.DeltaTime;
            if (_aiPenaltyTimer >= Core.AIThrowinTimeout)
            {
                _waitingForAI = false;
                _isThrowIn = false;
                Throw();
                StartPlaying(true);
            }
        }
    }

    private void TakeThrowIn()
    {
        _isThrowIn = false;
        _isWaitingForTap = false;
        Throw();
        StartPlaying(true);
    }

    /// <summary>The thrower throws to his nearest outfield team-mate; alone, he throws nothing.</summary>
    private void Throw()
    {
        if (!_ball || _ball!.Owner is not SoccerPlayer thrower || thrower.ParentTeam is not { } team)
        {
            return;
        }

        var mate = team.GetClosestPlayer(thrower.Position, thrower, false);
        if (!mate)
        {
            return;
        }

        mate!.SetIsPasee(true);
        thrower.ThrowBall(mate);
    }

    /// <summary>At the goal kick's peak: everyone back, the keeper and the ball at the six-yard spot.</summary>
    private void PlaceGoalKick()
    {
        if (!_isMatchFinishing && _ball)
        {
            var ball = _ball!;
            ball.Stop();
            ball.Owner?.GiveBall(null);
            teamA?.ResetAllPlayers();
            teamB?.ResetAllPlayers();
            var keeper = _ktoRozohrava;
            var stadium = Stadium.Instance;
            if (keeper && keeper!.ParentTeam is { } team && stadium)
            {
                ball.UpdateOwnership(keeper, true);
                (keeper.Controller as BrankarController)?.KickinFromGround();
                var side = team.FieldSide;
                if (stadium!.KickinPositionBall(side) is { } ballSpot)
                {
                    ball.SetPosition(ballSpot.Position, true);
                    ball.Transform.SetParent(null, true);
                }

                if (stadium.KickinPositionGoalie(side) is { } keeperSpot)
                {
                    keeper.SetPosition(keeperSpot.Position, true);
                    keeper.SetAngle(keeperSpot.LocalEulerAngles.Y);
                }

                _ktoRozohrava = null;
            }

            _isKickIn = true;
        }

        _isBeforeKickIn = false;
    }

    /// <summary>A goalkeeper holds the ball: he kicks it out after his delay, or a user's keeper on a tap.</summary>
    private void UpdateGoalkeeperHolding()
    {
        if (!_ball || _ball!.Owner is not SoccerPlayer { Type: FieldObjectType.Goalkeeper } keeper)
        {
            _goalkeeperHasBall = false;
            _isWaitingForTap = false;
            return;
        }

        if (keeper.Controller is not BrankarController { IsReady: true })
        {
            return;
        }

        _goalkeeperTime += Time.DeltaTime;
        bool user = keeper.ParentTeam is { IsPlayerControlled: true };
        bool kick = user
            ? _goalkeeperTime >= GoalKeeperTimeout || PressedOffUi()
            : _goalkeeperTime >= GoalKeeperTimeoutAI;
        if (!kick)
        {
            return;
        }

        _goalkeeperHasBall = false;
        _isWaitingForTap = false;
        if (_isKickInFromGround)
        {
            StartPlaying(true);
        }

        var target = keeper.ParentTeam!.FieldSide == FieldSide.Left ? GoalkeeperKickTarget : -GoalkeeperKickTarget;
        keeper.ShootBall(target, _isKickInFromGround);
        _isKickInFromGround = false;
    }

    /// <summary>At the corner's peak: keepers home, the layouts, the ball on the arc and the taker beside it.</summary>
    private void PlaceCorner()
    {
        StopKeepers(true, false);
        var stadium = Stadium.Instance;
        if (stadium && _ball)
        {
            var corner = stadium!.Corner(_standardSide, _cornerSide);
            SwitchCamera(Core.CameraModeCorner);
            if (cameraFollow && corner.CameraPosition)
            {
                cameraFollow!.SetPositionAndRotation(corner.CameraPosition!.Position, corner.CameraPosition.EulerAngles.Y);
            }

            var ballPoint = corner.BallPosition ? corner.BallPosition!.Position : _ball!.Position;
            SetupBallForSpecialMode(ballPoint);
            var defending = teamA && teamA!.FieldSide == _standardSide ? teamA : teamB;
            var attacking = OtherTeam(defending);
            defending?.ApplyCornerFormation(stadium.DefenseCornerFormation, ballPoint, false, _standardSide, _cornerSide);
            _standardTaker = attacking?.ApplyCornerFormation(stadium.AttackCornerFormation, ballPoint, true, _standardSide, _cornerSide);
            if (_standardTaker)
            {
                var taker = _standardTaker!;
                _ball!.UpdateOwnership(taker, true);
                if (corner.PlayerPosition)
                {
                    taker.SetPosition(corner.PlayerPosition!.Position, true);
                    taker.SetAngle(corner.PlayerPosition.EulerAngles.Y);
                }

                if (taker.ParentTeam is { IsPlayerControlled: true })
                {
                    if (ovladanie)
                    {
                        ovladanie!.Show();
                        ovladanie.SwitchByState(_gameState, false);
                    }

                    SwitchControlledPlayer(taker, true, false);
                    if (penaltyArrow)
                    {
                        penaltyArrow!.Show(true, true);
                    }

                    SetupCornerArrow(_standardSide, _cornerSide, ballPoint);
                }
                else
                {
                    ovladanie?.Hide();
                }
            }
        }

        _transitionPeaked = false;
    }

    /// <summary>A computer set-piece taker shoots 2 s after the transition.</summary>
    private void UpdateAITaker()
    {
        if (!_waitingForAI)
        {
            return;
        }

        if (_aiPenaltyTimer < Core.AIPenaltyTimeout)
        {
            _aiPenaltyTimer += Time.DeltaTime;
        }

        if (_aiPenaltyTimer >= Core.AIPenaltyTimeout)
        {
            _waitingForAI = false;
            _standardTaker?.ShootBall();
        }
    }

    /// <summary>
    /// Both goalkeepers stop; with <paramref name="reset"/> they also go back to their spot. With <paramref name="halt"/>
    /// their movement agents stop too. A plain stop leaves a move its agent already has running: a keeper who gives up
    /// a ball as the final whistle blows walks on that way. At a penalty that walk would carry him off his line, and,
    /// once he holds the ball, pin him at the edge of his area short of a target he never reaches: never ready, he
    /// would never let the kick end.
    /// </summary>
    private void StopKeepers(bool reset, bool halt)
    {
        foreach (var team in new[] { teamA, teamB })
        {
            var keeper = team ? team!.Brankar : null;
            if (!keeper)
            {
                continue;
            }

            if (halt)
            {
                keeper!.StopMovement(true);
            }
            else
            {
                keeper!.Stop(true);
            }

            if (reset)
            {
                (keeper.Controller as BrankarController)?.ResetPosition(true);
            }
        }
    }
}
