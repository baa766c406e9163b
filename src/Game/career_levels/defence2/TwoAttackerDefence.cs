using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// Two defenders, one steered by the user and one by the level, against two attackers who run past
/// them for two points either side of a target zone. A defender owning the ball wins; an attacker
/// holding it inside the zone loses (and shoots), as does the ball going in or out of play.
/// </summary>
internal static class TwoAttackerDefence
{
    /// <summary>The attackers run for points this far either side of the zone's centre along z.</summary>
    public const float EndOffsetZ = 15f;

    /// <summary>Each footballer starts this far at most from his marker along x and along z.</summary>
    public const float Scatter = 8f;

    /// <summary>A defender this close makes the carrier think of passing.</summary>
    public const float PressDistance = 10f;

    /// <summary>The carrier passes only to a partner farther away than this.</summary>
    public const float PartnerDistance = 20f;

    /// <summary>The pass goes this far ahead of the partner, along his facing.</summary>
    public const float PassLead = 10f;

    /// <summary>The failing shot lands up to this far behind the goal point along x...</summary>
    public const float ShotSpreadX = 10f;

    /// <summary>...and this far either side of it along z.</summary>
    public const float ShotSpreadZ = 7.5f;

    /// <summary>The level test of the pass rule: the carrier at most 3 behind a defender and 5 ahead of him along x.</summary>
    public static bool IsPlayerClose(float x1, float x2) => x1 - x2 >= -3f && x1 - x2 <= 5f;

    public static SoccerPlayer? Defender(this ITwoAttackerDefence l, int i) => At(l.Slots.Defenders, i);

    public static SoccerPlayer? Attacker(this ITwoAttackerDefence l, int i) => At(l.Slots.Attackers, i);

    private static SoccerPlayer? At(SoccerPlayer[]? list, int i) => list is not null && i < list.Length && list[i] ? list[i] : null;

    /// <summary>
    /// The standard set-up with the attackers under side B, the ball with attacker 0 and his marker on him,
    /// defender 0 steered; the camera follows the ball. False when the scene lacks what the level needs.
    /// </summary>
    public static bool Init(ITwoAttackerDefence l, PratciseDefinition def, string controls)
    {
        var s = l.Slots;
        var game = s.Pratcise = PratciseGame.Instance;
        s.Def = def;
        if (game is null || s.TeamA is not { } teamA || s.TeamB is not { } teamB)
        {
            return false;
        }

        var defenders = s.Defenders = LevelKit.Spawn(game, s.Positions, teamA, true);
        var attackers = s.Attackers = LevelKit.Spawn(game, s.EnemyPositions, teamB, false);
        LevelKit.StandardSides(teamA, teamB);
        s.B = game.Ball;
        if (s.Zone is { } zone)
        {
            var c = zone.Transform.Position;
            s.EndPositions[0] = c + new Vector3(0f, 0f, EndOffsetZ);
            s.EndPositions[1] = c - new Vector3(0f, 0f, EndOffsetZ);
        }

        if (defenders.Length == 0)
        {
            return false;
        }

        if (attackers.Length > 0)
        {
            s.EnemyPlayerSelector = game.EnemyPlayerSelector;
            s.EnemyPlayerSelector?.SetAnchor(attackers[0].Controller?.selectorTransform);
            if (s.B)
            {
                attackers[0].GiveBall(s.B);
            }
        }

        s.PlayerSelector = LevelKit.TakeControl(game, defenders[0], null);
        s.Camera = LevelKit.Camera(Core.CameraModeDefault);
        s.InputManager = LevelKit.SetupControls(game, LevelKit.Controls.Parse(controls), defenders[0], teamA, teamB);
        LevelKit.DescriptionBubble(game, def, s.BubbleFocusPoint);
        return true;
    }

    /// <summary>A new attempt: flags down, the ball back with attacker 0, everybody scattered about his marker, defender 0 steered.</summary>
    public static void Restart(ITwoAttackerDefence l, bool first, bool hideHint, bool stopFirst, Action play)
    {
        var s = l.Slots;
        s.InsideA = false;
        s.InsideB = false;
        if (first)
        {
            s.BlockAll = true;
            if (s.Pratcise is { } game)
            {
                LevelKit.FirstRestart(game, hideHint);
            }
        }
        else
        {
            play();
        }

        if (s.B is { } b && b)
        {
            if (b.IsMoving)
            {
                b.Stop();
            }

            if (l.Attacker(0) is { } a && !a.HasBall)
            {
                a.GiveBall(b);
            }
        }

        RestartPlayerPosition(l, stopFirst);
        s.Zone?.WhiteColors();
        StopPlayers(l, true, true);
        DefaultPlayer(l);
    }

    /// <summary>Footballer i of each side at his marker i moved by up to <see cref="Scatter"/> along x, then z, facing the marker's yaw.</summary>
    public static void RestartPlayerPosition(ITwoAttackerDefence l, bool stopFirst)
    {
        var s = l.Slots;
        Place(s.Defenders, s.Positions, stopFirst);
        Place(s.Attackers, s.EnemyPositions, stopFirst);
        if (s.Camera is { } cam && cam)
        {
            cam.ForceUpdate();
        }
    }

    private static void Place(SoccerPlayer[]? players, Transform[]? spots, bool stopFirst)
    {
        if (players is null || spots is null)
        {
            return;
        }

        for (int i = 0; i < players.Length && i < spots.Length; i++)
        {
            var p = players[i];
            if (!p || !spots[i])
            {
                continue;
            }

            if (stopFirst)
            {
                p.StopAll(true);
            }

            // A kick still winding up (the failing shot from the zone, say) would otherwise leave from the
            // new start and decide the next attempt: every footballer's running action is cut.
            p.Controller?.ForceStopAnimations();

            float dx = Kelvanor.Engine.Random.Range(-Scatter, Scatter);
            float dz = Kelvanor.Engine.Random.Range(-Scatter, Scatter);
            p.SetPosition(spots[i].Position + new Vector3(dx, 0f, dz), true);
            p.SetAngle(spots[i].EulerAngles.Y);
        }
    }

    /// <summary>Control back with defender 0; defender 1 is the level's again.</summary>
    public static void DefaultPlayer(ITwoAttackerDefence l)
    {
        var s = l.Slots;
        if (l.Defender(0) is not { } first)
        {
            return;
        }

        if (PlayerInputManager.instance is { } input && input)
        {
            input.SetCurrentController(first.Controller, true);
        }

        s.PlayerSelector?.SetAnchor(first.Controller?.selectorTransform);
        first.SetIsPlayerControlled(true);
        first.Controller?.EnableArrow(true);
        first.Controller?.indicators?.SetIsTackler(true);
        if (l.Defender(1) is { } second)
        {
            second.SetIsPlayerControlled(false);
            second.Controller?.EnableArrow(false);
            second.Controller?.indicators?.Hide();
        }

        if (s.Pratcise is { } game)
        {
            game.ControlledPlayer = first;
        }
    }

    public static void Play(ITwoAttackerDefence l)
    {
        var s = l.Slots;
        if (s.Pratcise is { } game)
        {
            LevelKit.Play(game);
        }

        s.BlockAll = false;
    }

    public static bool PlayersNotNull(ITwoAttackerDefence l) => l.Defender(0) && l.Defender(1) && l.Attacker(0) && l.Attacker(1);

    /// <summary>One frame of a live attempt: the level's defender, both attackers, then the ownership check.</summary>
    public static void Step(ITwoAttackerDefence l)
    {
        var s = l.Slots;
        if (s.B is not { } b || !b || s.BlockAll || !PlayersNotNull(l))
        {
            return;
        }

        for (int k = 0; k < 2; k++)
        {
            var d = l.Defender(k)!;
            if (d.IsPlayerControlled || d.HasBall)
            {
                continue;
            }

            var mine = l.Attacker(k)!;
            if (ReferenceEquals(b.Owner, mine))
            {
                d.SetFocusTarget(mine, false);
            }
            else if (!b.HasOwner && b._hriskoHit && !b.IsPassed)
            {
                // A pass between the attackers is the user's to cut out: the level's defender goes only for a
                // ball nobody passed (a tackle's, a rebound), and marks his man meanwhile.
                d.MoveAndChangeState(b.Position, false);
            }
            else
            {
                d.MoveAndChangeState(mine.Position, false);
            }
        }

        EnemyController(l, l.Attacker(0)!, l.Attacker(1)!, s.InsideA, 0);
        EnemyController(l, l.Attacker(1)!, l.Attacker(0)!, s.InsideB, 1);
        if (ReferenceEquals(b.Owner, l.Defender(0)) || ReferenceEquals(b.Owner, l.Defender(1)))
        {
            Success(l);
        }
    }

    /// <summary>One frame of attacker <paramref name="enemy1"/>: his run, the shot from the zone, the pass, the chase of a loose ball.</summary>
    public static void EnemyController(ITwoAttackerDefence l, SoccerPlayer enemy1, SoccerPlayer enemy2, bool checkpoint, int pos)
    {
        var s = l.Slots;
        if (!enemy1.IsPasee)
        {
            enemy1.MoveAndChangeState(s.EndPositions[pos], false);
        }

        var b = s.B;
        if (enemy1.HasBall && checkpoint)
        {
            StopPlayers(l, true, false);
            Fail(l);
            if (b && b!.Owner is SoccerPlayer owner && owner.CanShoot && s.Goal is { } goal)
            {
                var g = goal.Position;
                float rx = Kelvanor.Engine.Random.Range(-ShotSpreadX, 0f);
                float rz = Kelvanor.Engine.Random.Range(-ShotSpreadZ, ShotSpreadZ);
                owner.ShootBall(new Vector3(g.X + rx, g.Y, g.Z + rz));
            }

            return;
        }

        if (l.MayPass && enemy1.HasBall && Pressed(l, enemy1) && Vector3.Distance(enemy1.Position, enemy2.Position) > PartnerDistance && !enemy1.IsLocked)
        {
            enemy1.PassBall(enemy2, true, enemy2.Position + enemy2.Transform.Forward * PassLead);
            l.Passed();
        }

        if (!enemy1.HasBall && b && !b!.HasOwner)
        {
            enemy1.MoveAndChangeState(b.Position, false);
        }
    }

    /// <summary>Some defender is within reach of the carrier and some defender is level with him.</summary>
    private static bool Pressed(ITwoAttackerDefence l, SoccerPlayer carrier)
    {
        bool near = false, level = false;
        for (int i = 0; i < 2; i++)
        {
            if (l.Defender(i) is { } d)
            {
                near |= Vector3.Distance(d.Position, carrier.Position) < PressDistance;
                level |= IsPlayerClose(carrier.Position.X, d.Position.X);
            }
        }

        return near && level;
    }

    /// <summary>Any ball flag stops everybody and fails, even when the attempt was already decided.</summary>
    public static void CheckFlags(ITwoAttackerDefence l, bool goal, bool behindGoal, bool aut)
    {
        if (goal || behindGoal || aut)
        {
            StopPlayers(l, true, true);
            Fail(l);
        }
    }

    /// <summary>An attacker entering or leaving any zone sets or clears his inside flag; the zone's code means nothing.</summary>
    public static void Inside(ITwoAttackerDefence l, GameObject obj, bool inside)
    {
        var s = l.Slots;
        if (l.Attacker(0) is { } a && a.GameObject == obj)
        {
            s.InsideA = inside;
        }
        else if (l.Attacker(1) is { } c && c.GameObject == obj)
        {
            s.InsideB = inside;
        }
    }

    public static void Success(ITwoAttackerDefence l)
    {
        var s = l.Slots;
        if (LevelKit.End(s.Pratcise, ref s.BlockAll, true))
        {
            StopPlayers(l, true, true);
        }
    }

    /// <summary>The zone reddens; only the defenders stop, so the attackers run on.</summary>
    public static void Fail(ITwoAttackerDefence l)
    {
        var s = l.Slots;
        if (LevelKit.End(s.Pratcise, ref s.BlockAll, false))
        {
            s.Zone?.RedColors();
            StopPlayers(l, true, false);
        }
    }

    public static void StopPlayers(ITwoAttackerDefence l, bool yourTeam, bool enemyTeam)
    {
        var s = l.Slots;
        if (yourTeam)
        {
            Stop(s.Defenders);
        }

        if (enemyTeam)
        {
            Stop(s.Attackers);
        }
    }

    private static void Stop(SoccerPlayer[]? players)
    {
        if (players is null)
        {
            return;
        }

        foreach (var p in players)
        {
            if (p)
            {
                p.StopMovement(false);
            }
        }
    }
}
