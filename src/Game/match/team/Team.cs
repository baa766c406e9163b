/*
 * Keeps one side's footballers in a slot array and drives them as a group for set-up, restarts,
 * set pieces and celebrations. Awake finds the AI scheduler; Setup must then give the sides before
 * CreatePlayers fills the array, because kit, goal and facing depend on them. Slot 0 holds the
 * goalkeeper, and the last slot supplies the kick-off and corner taker. Many group actions go
 * through ForEach, which skips missing footballers. The offside and formation queries work in
 * region columns, and fieldSide decides which way is forward.
 */
using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// One side on the pitch: its footballers (goalkeeper first), kit, goal and field side, set-piece
/// takers, the AI's bounds, and the operations that move the whole side at once.
/// </summary>
public class Team : Behaviour
{
    /// <summary>Footballers are kept within this |z| when a throw-in is taken.</summary>
    public const float ThrowinMaxAllowedZ = 40f;

    public Game? game;
    public bool isPlayerControlled;
    public Branka? branka;
    public SoccerPlayer[]? players;
    public Material? playerMaterial;
    public Material? goalieMaterial;

    internal TeamAI? _teamAi;

    public TeamSide teamSide;
    public FieldSide fieldSide;

    internal Ball? _ball;

    public TeamDefinition? teamDefinition;
    public TeamJersey? teamJersey;

    internal bool _isPlaying;

    /// <summary>
    /// Slot of the last penalty taker; -1 means nobody has shot since the reset, so
    /// GetPenaltyShooter begins at the last slot.
    /// </summary>
    public int previousShooterIndex = -1;
    public int id;

    internal bool _isVybeh;

    public Game? Game => game;

    public bool IsPlayerControlled => isPlayerControlled;

    public Branka? Branka => branka;

    public SoccerPlayer? Brankar => players is { Length: > 0 } ? players[0] : null;

    public TeamAI? TeamAI => _teamAi;

    public TeamSide TeamSide => teamSide;

    public FieldSide FieldSide => fieldSide;

    public TeamDefinition? TeamDefinition => teamDefinition;

    public TeamJersey? Jersey => teamJersey;

    public int ID => id;

    public int PlayerCount => players?.Length ?? 0;

    /// <summary>
    /// The array is stored and handed out without a copy, so a caller's writes change the team.
    /// Keep the goalkeeper in slot 0, because Brankar and StopAllPlayers find him by index.
    /// </summary>
    public SoccerPlayer[]? Players
    {
        get => players;
        set => players = value;
    }

    /// <summary>True when the ball's owner, or for a free ball its previous owner, plays for this side.</summary>
    public bool HasBall
    {
        get
        {
            var ball = _ball ? _ball : Ball.Instance;
            if (!ball)
            {
                return false;
            }

            var o = ball!.Owner ?? ball.PreviousOwner;
            // An owner without a parent team counts for neither side. Comparing teamSide as well
            // accepts another Team object that stands for the same side.
            return o is not null && o.ParentTeam is { } t && (ReferenceEquals(t, this) || t.teamSide == teamSide);
        }
    }

    /// <summary>The column of the deepest opposing outfield player.</summary>
    public int OffsideLineX
    {
        get
        {
            var factory = game ? game!.RegionFactory : null;
            bool left = fieldSide == FieldSide.Left;
            // The scan starts at the side's own end and moves forward: the left side keeps the
            // largest column, the right side the smallest. On a 16-column grid, opponents at 5, 9
            // and 7 give 9 for the left side and 5 for the right. With no opponents to read, the
            // start value is the result.
            int line = left ? 0 : (factory ? factory!.NumRegionsX : 0);
            var other = game ? game!.OtherTeam(this) : null;
            if (other is null || other.players is null)
            {
                return line;
            }

            foreach (var p in other.players)
            {
                if (!p || p.Type == FieldObjectType.Goalkeeper)
                {
                    continue;
                }

                int x = p.RegionByPos.x;
                line = left ? Math.Max(line, x) : Math.Min(line, x);
            }

            return line;
        }
    }

    public override bool Equals(object? obj) => obj is Team t && this == t;

    /// <summary>
    /// Built from teamSide alone, in step with ==, so equal teams hash alike: Home gives 391, Away
    /// 392. Setup can change it, so finish Setup before using a team as a dictionary key.
    /// </summary>
    public override int GetHashCode() => (int)teamSide + 391;

    public static bool operator ==(Team? a, Team? b)
    {
        if (ReferenceEquals(a, b))
        {
            return true;
        }

        // A team that tests false equals only itself, through the reference check above, even if
        // its teamSide would match.
        if (a is null || b is null || !a || !b)
        {
            return false;
        }

        return a.teamSide == b.teamSide;
    }

    public static bool operator !=(Team? a, Team? b) => !(a == b);

    /// <summary>
    /// Call before CreatePlayers. It only stores values and moves nobody, unlike SwitchSide.
    /// </summary>
    public void Setup(int teamId, TeamSide s, FieldSide f)
    {
        id = teamId;
        teamSide = s;
        fieldSide = f;
    }

    public void SetAI(AI? ai) => _teamAi?.SetAI(ai);

    /// <summary>Builds the side from the formation and the roster: the goalkeeper in slot 0, then the outfield players in formation order.</summary>
    public void CreatePlayers(FormationSO formation, SoccerPlayer playerPrefab, SoccerPlayer brankarPrefab, RegionFactory? regionFactory, TeamDefinition teamDef, Vector3 entryPosition, Texture2D? goalkeeperJersey)
    {
        players = new SoccerPlayer[formation.positions.Length];
        teamDefinition = teamDef;
        var roster = Database.Players.GetPlayersByTeamId(teamDef.ID).ToList();

        var keeper = Instantiate(brankarPrefab, Transform, false);
        players[0] = keeper;
        // Roster order decides who plays where: entry 0 keeps goal and entry n takes slot n with
        // shirt n + 1. A short roster still fills the side, with null definitions for the slots it
        // doesn't reach.
        TeamPlayerDefinition? keeperDef = roster.Count > 0 ? roster[0] : null;
        if (keeperDef is not null && game)
        {
            game!.SetupPlayer(this, teamDef.ID, keeperDef);
        }

        keeper.SetupData(this, 1, keeperDef);
        // The formation must hold a goalkeeper slot whose side is Center; with another flank the
        // lookup returns null, and that is passed on.
        keeper.Setup(regionFactory!, formation.GetPositionByRole(PlayerRolePosition.Goalkeeper, PlayerRoleSide.Center)!, false);
        if (goalieMaterial)
        {
            keeper.SetMaterialTexture(goalieMaterial!, goalkeeperJersey);
        }

        // Has to follow the assignment of players[0], because the method reads the goalkeeper back
        // through Brankar.
        SetupBrankarByFieldSide();

        if (teamSide == TeamSide.Home)
        {
            teamJersey = teamDef.HomeJersey;
        }
        else
        {
            // The away side changes kit only if the home side's chosen jersey has the same Type.
            // The home team must therefore be created first; while its jersey is null, this side
            // takes its own home kit.
            var home = game ? game!.HomeTeam : null;
            var homeJersey = home is not null && !ReferenceEquals(home, this) ? home.teamJersey : null;
            teamJersey = homeJersey is not null && teamDef.HomeJersey.Type == homeJersey.Type ? teamDef.AwayJersey : teamDef.HomeJersey;
        }

        var stadium = Stadium.Instance;
        int playerNumber = 2;
        foreach (var position in formation.positions)
        {
            if (position.role.position == PlayerRolePosition.Goalkeeper)
            {
                continue;
            }

            int slot = playerNumber - 1;
            // Eleven formation slots with one goalkeeper fill slots 1 to 10. The check matters
            // when the formation lists no goalkeeper: the eleventh outfield position would need
            // slot 11 of an eleven-entry array, and is dropped.
            if (slot >= players.Length)
            {
                break;
            }

            var p = Instantiate(playerPrefab, Transform, false);
            players[slot] = p;
            TeamPlayerDefinition? def = slot < roster.Count ? roster[slot] : null;
            if (def is not null && game)
            {
                game!.SetupPlayer(this, teamDef.ID, def);
            }

            p.SetupData(this, playerNumber, def);
            if (playerMaterial)
            {
                p.SetMaterialTexture(playerMaterial!, teamJersey.Texture);
            }

            if (stadium)
            {
                p.SetAngle(stadium!.StartRotation(fieldSide));
            }

            p.Setup(regionFactory!, position, false);
            p.SetPosition(entryPosition, true);
            playerNumber++;
        }

        _teamAi?.SetupPlayers();
    }

    /// <summary>Puts the goalkeeper on the spot of the goal his side defends.</summary>
    public void SetupBrankarByFieldSide()
    {
        var stadium = Stadium.Instance;
        if (!stadium)
        {
            return;
        }

        branka = stadium!.Branka(fieldSide);
        var keeper = Brankar;
        if (!keeper || !branka)
        {
            return;
        }

        keeper!.SetPosition(branka!.BrankarSpot, true);
        keeper.SetAngle(branka.BrankarAngle);
        // The base position and rotation are refreshed after the placing, because before it the
        // goalkeeper still stands at his former spot.
        if (keeper.Controller is BrankarController bc)
        {
            bc.UpdateBasePosition();
            bc.UpdateBaseRotation();
        }

        branka.SetBrankar(keeper);
    }

    public void SetupPlayersByFieldSide(bool resetPosition)
    {
        if (players is null)
        {
            return;
        }

        var stadium = Stadium.Instance;
        foreach (var p in players)
        {
            if (!p)
            {
                continue;
            }

            p.ResetRegions(resetPosition);
            if (stadium)
            {
                p.SetAngle(stadium!.StartRotation(fieldSide));
            }
        }
    }

    /// <summary>Half time: the side changes ends.</summary>
    public void SwitchSide()
    {
        // The flip comes first because both calls below read fieldSide; otherwise the goalkeeper
        // would be put back in the goal he is leaving.
        fieldSide = fieldSide == FieldSide.Left ? FieldSide.Right : FieldSide.Left;
        SetupBrankarByFieldSide();
        SetupPlayersByFieldSide(true);
    }

    public void SetIsPlayerControlled(bool pc) => isPlayerControlled = pc;

    public void SetBranka(Branka? b) => branka = b;

    /// <summary>
    /// Swaps slot 0 only: the newcomer is neither placed nor made known to the goal until
    /// SetupBrankarByFieldSide runs. With an empty or missing array the call does nothing.
    /// </summary>
    public void SetBrankar(SoccerPlayer b)
    {
        if (players is { Length: > 0 })
        {
            players[0] = b;
        }
    }

    public SoccerPlayer? GetPlayer(int index) => players is null || index < 0 || index >= players.Length ? null : players[index];

    public SoccerPlayer? GetPlayerByID(int id)
    {
        if (players is null)
        {
            return null;
        }

        foreach (var p in players)
        {
            if (p && p.ID == id)
            {
                return p;
            }
        }

        return null;
    }

    /// <summary>
    /// Compares squared distances, which rank the same as true ones without a square root. On a tie
    /// the lower slot wins, since only a strictly smaller distance replaces the best; null means
    /// nobody was eligible.
    /// </summary>
    public SoccerPlayer? GetClosestPlayer(Vector3 refPosition, BallOwner? skipPlayer, bool includeGoalkeeper)
    {
        if (players is null)
        {
            return null;
        }

        SoccerPlayer? best = null;
        float bestDist = float.MaxValue;
        foreach (var p in players)
        {
            if (!p || IsSkipped(p, skipPlayer, includeGoalkeeper))
            {
                continue;
            }

            float d = Vector3.DistanceSquared(p.Position, refPosition);
            if (d < bestDist)
            {
                bestDist = d;
                best = p;
            }
        }

        return best;
    }

    /// <summary>The first eligible footballer in slot order; despite the name it draws no random number.</summary>
    public SoccerPlayer? GetRandomPlayer(BallOwner? skipPlayer, bool includeGoalkeeper)
    {
        if (players is null)
        {
            return null;
        }

        foreach (var p in players)
        {
            if (p && !IsSkipped(p, skipPlayer, includeGoalkeeper))
            {
                return p;
            }
        }

        return null;
    }

    /// <summary>
    /// CreatePlayers puts the formation's last outfield position in the last slot, so reordering a
    /// formation changes who kicks off and who takes corners.
    /// </summary>
    public SoccerPlayer? GetKickoffPlayer() => players is { Length: > 0 } ? players[^1] : null;

    public SoccerPlayer? GetCornerKickShooter() => players is { Length: > 0 } ? players[^1] : null;

    public void ResetPenaltyShooters() => previousShooterIndex = -1;

    /// <summary>Takers go from the last slot down to the goalkeeper, then round again.</summary>
    public SoccerPlayer? GetPenaltyShooter()
    {
        if (players is not { Length: > 0 })
        {
            return null;
        }

        // With eleven footballers and -1 stored, the index becomes -2 and wraps to 10; later calls
        // give 9, 8 and so on to 0, after which -1 wraps to 10 again.
        int index = previousShooterIndex - 1;
        if (index < 0)
        {
            index = players.Length - 1;
        }

        previousShooterIndex = index;
        return players[index];
    }

    /// <summary>
    /// Gives a region column, despite the Y in the name, or -1 for no limit. Only an attacker of a
    /// defending side has one, the foremost midfielder's column: with midfielders at 6 and 8 the
    /// left side gets 8, the right side 6.
    /// </summary>
    public int GetFormationLowerY(SoccerPlayer player, bool isDefending)
    {
        var role = player.FormationPosition?.role.position ?? PlayerRolePosition.None;
        if (role != PlayerRolePosition.Attacker || !isDefending)
        {
            return -1;
        }

        return ExtremeOf(PlayerRolePosition.Midfielder, fieldSide == FieldSide.Left);
    }

    /// <summary>
    /// Gives the rearmost column of a line further forward, or -1 for no limit. A defender is
    /// measured against the midfield while attacking, but against the attackers while defending.
    /// With attackers at columns 12 and 14, a midfielder of the left side gets 12, one of the right
    /// side 14.
    /// </summary>
    public int GetFormationUpperY(SoccerPlayer player, bool isDefending)
    {
        var role = player.FormationPosition?.role.position ?? PlayerRolePosition.None;
        var over = role switch
        {
            PlayerRolePosition.Midfielder => PlayerRolePosition.Attacker,
            PlayerRolePosition.Defender => isDefending ? PlayerRolePosition.Attacker : PlayerRolePosition.Midfielder,
            _ => PlayerRolePosition.None,
        };
        if (over == PlayerRolePosition.None)
        {
            return -1;
        }

        return ExtremeOf(over, fieldSide != FieldSide.Left);
    }

    public void StartPlaying()
    {
        // Without a game the flag stays clear, so a later call can still start the side; once it
        // is set, further calls don't start the footballers or the AI again.
        if (!game || _isPlaying)
        {
            return;
        }

        _isPlaying = true;
        ForEach(p => p.StartPlaying());
        _teamAi?.InitAI();
    }

    public void StopAllPlayers(bool force, bool includeGoalkeeper)
    {
        if (players is null)
        {
            return;
        }

        for (int i = 0; i < players.Length; i++)
        {
            var p = players[i];
            if (!p)
            {
                continue;
            }

            // The goalkeeper is known by slot here, not by Type. Leaving him out spares him
            // StopAll, but his controller still gets StopCharacter.
            if (i == 0 && !includeGoalkeeper)
            {
                p.Controller?.StopCharacter(false, false);
            }
            else
            {
                p.StopAll(force);
            }
        }
    }

    public void WalkAllPlayers() => ForEach(p => p.Walk());

    /// <summary>Ends protests and celebrations and sends everyone back to his place.</summary>
    public void ResetAllPlayers()
    {
        // Team and stadium travel in the state tuple because a static lambda can't capture this or
        // locals; the stadium is also looked up once, not per footballer.
        ForEach((team: this, stadium: Stadium.Instance), static (p, s) =>
        {
            var (team, stadium) = s;
            p.Controller?.Cry(false, true);
            p.Controller?.Celebrate(false, false, true);
            if (p.Type == FieldObjectType.Goalkeeper)
            {
                p.Controller?.StopCharacter(false, true);
                (p.Controller as BrankarController)?.ResetPosition(true);
            }
            else
            {
                if (stadium)
                {
                    p.SetAngle(stadium!.StartRotation(team.fieldSide));
                }

                p.ResetPosition();
            }
        });
    }

    /// <summary>Shoot-out places: outfield players out of the area at end <paramref name="s"/>.</summary>
    public void PenaltyPosition(FieldSide s, bool rotation)
    {
        // Facing follows the side's own fieldSide, not the end s where the kicks are taken.
        var opposite = fieldSide == FieldSide.Left ? FieldSide.Right : FieldSide.Left;
        ForEach((stadium: Stadium.Instance, end: s, rotation, opposite), static (p, a) =>
        {
            var (stadium, s, rotation, opposite) = a;
            if (p.Type == FieldObjectType.Goalkeeper)
            {
                (p.Controller as BrankarController)?.ResetPosition(true);
                return;
            }

            if (!stadium)
            {
                return;
            }

            var pos = p.Position;
            var safe = stadium!.PenaltySafePosition(pos, s);
            p.SetPosition(new Vector3(safe.X, pos.Y, safe.Z), false);
            if (rotation)
            {
                p.SetAngle(stadium.StartRotation(opposite));
            }
        });
    }

    /// <summary>Keeps everyone but the thrower off the touch line.</summary>
    public void EnsureNobodyInAut(SoccerPlayer? exception)
    {
        ForEach(exception, static (p, exception) =>
        {
            if (exception is not null && ReferenceEquals(p, exception))
            {
                return;
            }

            if (p.Type == FieldObjectType.Goalkeeper)
            {
                (p.Controller as BrankarController)?.ResetPosition(true);
            }

            // Read after the goalkeeper's reset, so the clamp judges his new position. A z of 43.5
            // becomes 40 and -41 becomes -40; anyone within the limit is not moved.
            var pos = p.Position;
            float z = Math.Clamp(pos.Z, -ThrowinMaxAllowedZ, ThrowinMaxAllowedZ);
            if (z != pos.Z)
            {
                p.SetPosition(new Vector3(pos.X, pos.Y, z), false);
            }
        });
    }

    /// <summary>Stands the side on the corner layout, mirrored to the corner taken; returns the taker for the attackers.</summary>
    public SoccerPlayer? ApplyCornerFormation(CornerKickFormation? f, Vector3 lookPos, bool attackers, FieldSide side, StadiumCornerSide cornerSide)
    {
        // Chosen before the layout check, so the attackers get a taker even without a layout. The
        // loop passes him over, so placing him is left to the caller.
        SoccerPlayer? taker = attackers ? GetCornerKickShooter() : null;
        if (!f || players is null)
        {
            return taker;
        }

        int index = 0;
        foreach (var p in players)
        {
            if (!p || p.Type == FieldObjectType.Goalkeeper || (attackers && ReferenceEquals(p, taker)))
            {
                continue;
            }

            // The index counts footballers placed, not slots, so skipped ones use up no point. A
            // full side of eleven needs nine points when attacking and ten when defending; with
            // fewer, the rest stay where they are.
            if (index >= f!.positions.Length)
            {
                break;
            }

            var point = f.PositionByIndex(index).Position;
            // The end and the corner mirror separate axes: a point at (40, 0, 12) becomes (-40, 0,
            // 12) at the left end's bottom corner and (-40, 0, -12) at its top one.
            var placed = new Vector3(side == FieldSide.Right ? point.X : -point.X, point.Y, cornerSide == StadiumCornerSide.Top ? -point.Z : point.Z);
            p.SetPosition(placed, true);
            p.Controller?.LookAt(lookPos);
            index++;
        }

        return taker;
    }

    public void Cry(bool c) => ForEach(c, static (p, c) => p.Controller?.Cry(c, true));

    public void Celebrate(bool c) => Celebrate(c, null, null);

    /// <summary>
    /// Everyone gets the celebration call, with the scorer marked by the second argument. His run
    /// needs both a point and a scorer, and StopAll comes before the path because afterwards it
    /// could halt that run.
    /// </summary>
    public void Celebrate(bool c, Vector3? celebrationPoint, SoccerPlayer? scorer)
    {
        ForEach((c, scorer), static (p, s) => p.Controller?.Celebrate(s.c, s.scorer is not null && ReferenceEquals(p, s.scorer), true));
        if (celebrationPoint is { } point && scorer)
        {
            scorer!.StopAll(true);
            scorer.Controller?.MovePlayerOnPath(new[] { point }, true, null);
        }
    }

    public void Celebrate(bool c, SoccerPlayer? exceptFor)
    {
        ForEach((c, exceptFor), static (p, s) =>
        {
            if (s.exceptFor is null || !ReferenceEquals(p, s.exceptFor))
            {
                p.Controller?.Celebrate(s.c, false, true);
            }
        });
    }

    public void Vybeh(Vector3 entryPos)
    {
        if (_isVybeh)
        {
            return;
        }

        // Set before the routine starts, because the routine gives up if it finds the flag clear
        // after a wait.
        _isVybeh = true;
        StartCoroutine(VybehRoutine(entryPos));
    }

    public void StopVybeh()
    {
        _isVybeh = false;
        ForEach(p => p.Controller?.Stretch(false));
    }

    /// <summary>The run-out: footballers leave the entry one after another.</summary>
    internal System.Collections.IEnumerator VybehRoutine(Vector3 entryPos)
    {
        if (players is not null)
        {
            foreach (var p in players)
            {
                if (!p || p.Type == FieldObjectType.Goalkeeper)
                {
                    continue;
                }

                // The wait precedes each exit, the first included, so ten outfield footballers
                // leave from about 0.2 to 2 seconds after the start. The flag is tested afterwards
                // because StopVybeh may have run meanwhile.
                yield return new WaitForSeconds(VybehInterval);
                if (!_isVybeh)
                {
                    yield break;
                }

                p.Vybeh(entryPos);
            }
        }

        _isVybeh = false;
    }

    /// <summary>Takes the side's AI scheduler and binds it to this side.</summary>
    protected override void Awake()
    {
        _teamAi = GetComponent<TeamAI>();
        if (_teamAi)
        {
            _teamAi!._parentTeam = this;
            _teamAi._isWorking = false;
        }
    }

    protected override void Start() => _ball = Ball.Instance;

    /// <summary>Clears both kit materials' textures.</summary>
    protected override void OnDestroy()
    {
        // Dropping the references keeps the materials from holding on to the kit textures after
        // the team is gone.
        if (playerMaterial)
        {
            playerMaterial!.MainTexture = null;
        }

        if (goalieMaterial)
        {
            goalieMaterial!.MainTexture = null;
        }
    }

    /// <summary>Seconds between two footballers leaving the entry in the run-out.</summary>
    private const float VybehInterval = 0.2f;

    private static bool IsSkipped(SoccerPlayer p, BallOwner? skipPlayer, bool includeGoalkeeper)
    {
        if (!includeGoalkeeper && p.Type == FieldObjectType.Goalkeeper)
        {
            return true;
        }

        return skipPlayer is not null && p.Equals(skipPlayer);
    }

    /// <summary>Region column of the side's outfield players of one line: the largest or the smallest.</summary>
    private int ExtremeOf(PlayerRolePosition line, bool largest)
    {
        // Returned unchanged when the line has nobody: int.MinValue for the largest, int.MaxValue
        // for the smallest. The formation limits pass it on, so their callers can meet it as well
        // as -1.
        int result = largest ? int.MinValue : int.MaxValue;
        if (players is null)
        {
            return result;
        }

        foreach (var p in players)
        {
            if (!p || p.Type == FieldObjectType.Goalkeeper || p.FormationPosition?.role.position != line)
            {
                continue;
            }

            int x = p.RegionByPos.x;
            result = largest ? Math.Max(result, x) : Math.Min(result, x);
        }

        return result;
    }

    /// <summary>Runs an action on every footballer; what it needs comes as <paramref name="state"/>, so that a call in play makes no closure.</summary>
    private void ForEach<TState>(TState state, Action<SoccerPlayer, TState> action)
    {
        if (players is null)
        {
            return;
        }

        foreach (var p in players)
        {
            if (p)
            {
                action(p, state);
            }
        }
    }

    /// <summary>
    /// The action itself travels as the state, so this wrapper adds no closure of its own.
    /// </summary>
    private void ForEach(Action<SoccerPlayer> action) => ForEach(action, static (p, a) => a(p));
}
