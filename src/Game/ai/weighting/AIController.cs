/*
 * Chooses the grid cell an outfield player should go to by adding up weights from the ball,
 * team-mates, opponents and the goal. Setup must run first, because SetSettings needs the player's
 * role and Init needs his team and grid; Init also sorts team-mates by data that their own Setup
 * provides. Each DoWeights clears the grid, flags the view and the move area, and lets the later
 * steps build on those flags before the best cells are picked. DoUsingWeights then hands the
 * chosen cell to the player, and DoWeightsFinished notifies him. The index buffer is shared by the
 * grid queries, so a result is good only until the next query.
 */
using System.Numerics;
using Kelvanor.Engine;

/// <summary>Scores every cell of a footballer's grid for his team's situation and picks the cell he should go to.</summary>
public class AIController : Behaviour
{
    /// <summary>
    /// The two boundaries are grid columns that split the pitch for IsAttacking. Columns 14 to 28,
    /// both included, form the middle, where possession decides between attack and defence; outside
    /// them the column alone decides.
    /// </summary>
    public const int HomeFieldDefenseBoundary = 14;
    public const int AwayFieldDefenseBoundary = 28;

    /// <summary>Room in the query buffer; a move area spans at most this many cells.</summary>
    public const int QueryBufferSize = 256;

    /// <summary>
    /// Compared with a column counted from the player's own end, starting at 0, so a value of 7 or
    /// less covers eight columns.
    /// </summary>
    private const int OwnThirdColumns = 7;
    /// <summary>
    /// Largest column distance from the attacked end at which the goal is scored. At 8 the goal
    /// cells still get 90 - 40 = 50.
    /// </summary>
    private const int GoalRange = 8;
    private const int CarrierMaxColumns = 4;
    /// <summary>
    /// An opposing carrier more than this many columns away, and outside the target block, gets the
    /// milder long-range weights instead of the close ones.
    /// </summary>
    private const int NearCarrierColumns = 2;
    private const int TargetBlock = 3;
    private const int FieldOfView = 10;

    /// <summary>Orders team-mates by role and by the distance of their attack row.</summary>
    public class RefPlayersSorter : IComparer<AIController>
    {
        /// <summary>
        /// Attack row of the player whose list is being sorted. It must be set before the sort,
        /// since the distances are measured from it.
        /// </summary>
        public int refY;
        /// <summary>
        /// With no reference role, no team-mate counts as being of the same line, and the order
        /// falls back to row distance alone.
        /// </summary>
        public PlayerRole? refRole;

        /// <summary>Team-mates of the same line first, then by how far their attack row lies from his; empty slots last.</summary>
        public int Compare(AIController? x, AIController? y)
        {
            if (x is null || y is null)
            {
                // The list can have empty slots when a team-mate has no controller. Two empty
                // slots compare as equal, which keeps the ordering consistent for the sort.
                return x is null ? (y is null ? 0 : 1) : -1;
            }

            var rx = x._parentPlayer?.FormationPosition?.role;
            var ry = y._parentPlayer?.FormationPosition?.role;
            // Only the role's position is compared, not its side, so a left and a right player of
            // the same line both get 0 and come before everybody with 1.
            var sx = rx is not null && refRole is not null && rx.position == refRole.position ? 0 : 1;
            var sy = ry is not null && refRole is not null && ry.position == refRole.position ? 0 : 1;
            if (sx != sy)
            {
                return sx.CompareTo(sy);
            }

            return RowDistance(x).CompareTo(RowDistance(y));
        }

        private int RowDistance(AIController c)
        {
            var a = c._parentPlayer?.AttackRegion;
            // A team-mate without an attack region sorts last within his group. Compare uses
            // CompareTo on these distances rather than subtracting them, so int.MaxValue cannot
            // overflow.
            return a is null ? int.MaxValue : Math.Abs(a.y - refY);
        }
    }

    /// <summary>When set at his turn, the scheduler skips the turn once and clears it.</summary>
    public bool ForceSkipUpdate { get; set; }

    internal SoccerPlayer? _parentPlayer;
    internal TeamAI? _teamAI;
    internal Team? _otherTeam;
    internal Ball? _ball;
    internal Game? _game;
    internal Region[]? _neighbouringRegions;
    /// <summary>
    /// Scratch space that the grid queries of DoWeights overwrite. Only the first n entries, n
    /// being the count returned by the latest query, have meaning.
    /// </summary>
    internal int[]? _neighbouringIndices;
    internal Regions? _regions;
    internal RegionFactory? _regionFactory;
    internal AISettings? _aiSettings;
    internal AIController[]? _refPlayers;
    internal int _nextUpdate;
    internal int _lastUpdate;
    /// <summary>
    /// Candidates of the last choice with the heaviest first, as the tie check in DoWeights relies
    /// on. Its length follows _numBestRegions.
    /// </summary>
    internal Region[]? _bestRegions;
    /// <summary>
    /// Null from the moment a scoring clears the grid until a cell is chosen, and it stays null if
    /// the search finds none.
    /// </summary>
    internal Region? _bestRegion;
    internal int _numBestRegions = 3;
    /// <summary>
    /// These two cells supply only the column of the reference point used in the choice; the row
    /// comes from where the player stands.
    /// </summary>
    internal Region? _homeSortRefRegion;
    internal Region? _awaySortRefRegion;

    /// <summary>
    /// Corners of a team-mate's move area, overwritten for each visible team-mate while the ball
    /// carrier is being scored. They carry nothing over from one scoring to the next.
    /// </summary>
    public Vector2 moveStart;
    public Vector2 moveEnd;

    /// <summary>
    /// Cells from the last DistanceToBall lookup, ball first and player second. Reading that
    /// property changes them.
    /// </summary>
    internal Region? _r1;
    internal Region? _r2;

    public SoccerPlayer? ParentPlayer => _parentPlayer;

    public int NextUpdate => _nextUpdate;

    public int LastUpdate => _lastUpdate;

    public Region[]? BestRegions => _bestRegions;

    public Region? BestRegion => _bestRegion;

    /// <summary>Manhattan distance in cells between him and the ball; 0 while he holds it.</summary>
    public int DistanceToBall
    {
        get
        {
            if (_parentPlayer is null || _regions is null || _ball is null)
            {
                // The largest int makes a player whose distance can't be known compare as farther
                // than anyone else. Callers must not add to it, or it overflows.
                return int.MaxValue;
            }

            if (_parentPlayer.HasBall)
            {
                return 0;
            }

            // The lookup is strict here, unlike NearestRegion: a ball or player off the grid has
            // no valid cell and ends in int.MaxValue. With the ball at column 10, row 4 and the
            // player at column 13, row 6 the result is 3 + 2 = 5.
            _r1 = _regions.WorldPosToRegion(_ball.Position);
            _r2 = _regions.WorldPosToRegion(_parentPlayer.Position);
            if (!_r1.IsValid || !_r2.IsValid)
            {
                return int.MaxValue;
            }

            return RegionWeightSorter.Manhattan(_r1, _r2);
        }
    }

    /// <summary>
    /// Takes its references once, at the time of the call, so the game, the ball and the player's
    /// team should exist by then. Without a game it returns before storing anything, and DoWeights
    /// then has no player and does nothing.
    /// </summary>
    public void Setup(SoccerPlayer parent)
    {
        var game = Game.Instance;
        if (game is null)
        {
            return;
        }

        _game = game;
        _parentPlayer = parent;
        _teamAI = parent.ParentTeam?.TeamAI;
        _otherTeam = game.OtherTeam(parent.ParentTeam);
        _ball = Ball.Instance;
        _regionFactory = game.RegionFactory;
        _neighbouringRegions = new Region[QueryBufferSize];
        _neighbouringIndices = new int[QueryBufferSize];
        _regions = parent.Regions;
        // -1 lies below any real frame number and marks that no turn has been planned or done yet.
        _nextUpdate = -1;
        _lastUpdate = -1;
    }

    /// <summary>
    /// Must be called again when the player's role changes, because the settings are looked up by
    /// role here and then kept. A player without a formation position gets the settings for None
    /// and None.
    /// </summary>
    public void SetSettings(AI ai)
    {
        var role = _parentPlayer?.FormationPosition?.role;
        _aiSettings = role is null ? ai.GetSettingsForPosition(PlayerRolePosition.None, PlayerRoleSide.None) : ai.GetSettingsForPosition(role.position, role.side);
        _numBestRegions = ai.NumBestRegions;
        // The array is kept while the wanted count stays the same, so repeated calls do not
        // allocate. A changed count needs a new one, since the search is asked for _numBestRegions
        // entries.
        if (_bestRegions is null || _bestRegions.Length != _numBestRegions)
        {
            _bestRegions = new Region[_numBestRegions];
        }
    }

    public void Init()
    {
        var team = _parentPlayer?.ParentTeam;
        var players = team?.Players;
        if (players is null || _parentPlayer is null)
        {
            return;
        }

        // One slot fewer than the team, as he is not his own team-mate: 11 players give 10 slots.
        // The Max keeps an empty team from asking for a negative length.
        _refPlayers = new AIController[Math.Max(0, players.Length - 1)];
        var n = 0;
        foreach (var p in players)
        {
            // The last test guards the array if he is not in his team's list, when there would be
            // one team-mate more than there are slots.
            if (p is null || ReferenceEquals(p, _parentPlayer) || n >= _refPlayers.Length)
            {
                continue;
            }

            var c = p.AI;
            if (c is not null)
            {
                // Filling by n and not by the player's index keeps the entries together; slots
                // left over at the end stay null, and the sorter and DoWeights both allow for
                // that.
                _refPlayers[n++] = c;
            }
        }

        var sorter = new RefPlayersSorter
        {
            refY = _parentPlayer.AttackRegion?.y ?? 0,
            refRole = _parentPlayer.FormationPosition?.role,
        };
        // The order is fixed at this point. A later change of role or attack region is not
        // reflected until Init runs again.
        Array.Sort(_refPlayers!, sorter);
        if (_regions is not null && _regionFactory is not null)
        {
            // Both lookups pass FieldSide.Left whatever side his team plays on, so the two
            // reference cells don't depend on it. DoWeights chooses between them by direction of
            // play.
            _awaySortRefRegion = _regions.IndexToRegion(_regionFactory.AwayGoalRefPoint, FieldSide.Left);
            _homeSortRefRegion = _regions.IndexToRegion(_regionFactory.HomeGoalRefPoint, FieldSide.Left);
        }
    }

    /// <summary>
    /// Scores without marks, so no cell counts as locked.
    /// </summary>
    public void DoWeights() => DoWeights(null);

    /// <summary>One scoring of every cell from the situation on the pitch, and the choice of his best cell.</summary>
    public void DoWeights(RegionMarks? markedRegions)
    {
        var me = _parentPlayer;
        var regions = _regions;
        var game = _game;
        var ball = _ball;
        var team = me?.ParentTeam;
        if (me is null || regions is null || game is null || ball is null || team is null || _regionFactory is null || _neighbouringRegions is null)
        {
            return;
        }

        // Leaving here happens before the clear, so the old weights and the last chosen cell
        // remain, and DoUsingWeights would hand over that same cell again.
        if (!game.IsPlaying || me.Type == FieldObjectType.Goalkeeper)
        {
            return;
        }

        // Weights and flags build up during a scoring, so the old ones have to go first; a stale
        // move-area flag would let later steps weight cells he may not enter. The settings are
        // checked after this, so a player without settings ends with no chosen cell.
        regions.ClearAll();
        _bestRegion = null;
        if (_aiSettings is null)
        {
            return;
        }

        var idx = _neighbouringIndices ??= new int[QueryBufferSize];
        var nx = regions.NumRegionsX;
        var teamHasBall = team.HasBall;
        var hasBall = me.HasBall;
        var side = team.FieldSide;
        var left = side == FieldSide.Left;
        // He is given the nearest cell even when he stands off the pitch, but the ball is looked
        // up strictly. A ball off the grid leaves ballIndex at -1, which means defence and no
        // lines from opponents to the ball.
        var meCell = NearestRegion(me.Position);
        var ballCell = regions.WorldPosToRegion(ball.Position);
        var ballIndex = ballCell.IsValid ? ballCell.Index : -1;
        var owner = ball.Owner;

        var attacking = IsAttacking(ballIndex == -1 ? null : ballCell, hasBall, teamHasBall, owner, side);
        var defending = !attacking;
        var target = defending ? me.DefenseRegion : me.AttackRegion;
        var keeper = team.Brankar;
        var keeperCell = keeper is not null ? NearestRegion(keeper.Position) : Region.InvalidRegion;
        // Despite the Y in the method names, both limits are compared with columns below. A
        // negative value means no limit on that side.
        var upper = team.GetFormationUpperY(me, defending);
        var lower = team.GetFormationLowerY(me, defending);
        // The -1 is only a filler in defence, because the line is tested only when attacking.
        var offside = defending ? -1 : team.OffsideLineX;
        var heading = me.RotationHeading;
        // Mirrored so the same comparisons serve both teams. On a grid of 42 columns, a player in
        // column 5 has own 5 and goalDist 36 on the left side, and own 36 and goalDist 5 on the
        // right.
        var own = left ? meCell.x : nx - 1 - meCell.x;
        var goalDist = left ? nx - 1 - meCell.x : meCell.x;
        var useMarks = markedRegions is not null;

        // Field of view: flags only, so the cells themselves are not read.
        var n = regions.GetIndicesInDirection(meCell, heading, idx, FieldOfView);
        for (var i = 0; i < n; i++)
        {
            // The team-mate step reads this flag to see whether a carrier is facing a team-mate,
            // so it has to be set before that step.
            regions.SetFlag(idx[i], RegionFlags.MY_FOV);
        }

        // Move area.
        var start = me.MoveAreaStart;
        var end = me.MoveAreaEnd;
        if (start is not null && end is not null && start.IsValid && end.IsValid)
        {
            n = regions.GetAreaIndices(start, end, idx);
            // Ahead means towards the other goal in attack and towards his own goal in defence.
            // For the left team that is rising columns in attack and falling ones in defence; his
            // own column counts as ahead either way.
            var aheadPositive = (attacking && left) || (defending && !left);
            for (var i = 0; i < n; i++)
            {
                var c = idx[i];
                var cx = regions.ColumnOf(c);
                var dx = cx - meCell.x;
                // Keeps the carrier's options near him: from column 20 only columns 16 to 24 can
                // be flagged.
                if (hasBall && Math.Abs(dx) > CarrierMaxColumns)
                {
                    continue;
                }

                var ahead = aheadPositive ? dx >= 0 : dx <= 0;
                // The upper limit is itself excluded. For the left team with upper at 20, column
                // 19 passes and column 20 does not; the right team uses the mirrored test.
                if (upper >= 0 && !(left ? cx < upper : cx > upper))
                {
                    continue;
                }

                if (lower >= 0 && !(left ? cx > lower : cx < lower))
                {
                    continue;
                }

                // A player without the ball may stand level with the offside line but not beyond
                // it. The carrier is exempt, as he can't be offside with the ball at his own feet.
                if (attacking && !hasBall && (left ? cx > offside : cx < offside))
                {
                    continue;
                }

                // Only cells that passed the limits above get this flag. Most later steps test it
                // before adding weight, so a filter added after this line would not hold those
                // steps back.
                regions.SetFlag(c, RegionFlags.MOVERANGE_FLAG);
                if (_aiSettings.useMovementBoundaryRegions)
                {
                    int w;
                    if (ahead)
                    {
                        // The push forward is stronger inside his own third: 75 in attack and 50
                        // in defence there, 50 and 25 beyond it. Cells behind him get 25 beyond
                        // the third and nothing inside it.
                        w = own > OwnThirdColumns ? (attacking ? 50 : 25) : (attacking ? 75 : 50);
                    }
                    else
                    {
                        w = own > OwnThirdColumns ? 25 : 0;
                    }

                    regions.AddWeight(c, w);
                }
            }
        }

        // Target block.
        if (target is not null && target.IsValid)
        {
            n = regions.GetNeighbourIndices(target, idx, new Int2(TargetBlock, TargetBlock), false);
            for (var i = 0; i < n; i++)
            {
                var c = idx[i];
                // The block around his defence or attack region counts only where it overlaps the
                // move area, so a target outside his limits can't pull him out. The flag set here
                // also marks an opponent as near in the opponents' step.
                if (regions.CheckFlag(c, RegionFlags.MOVERANGE_FLAG))
                {
                    regions.SetFlag(c, RegionFlags.MOVESUBRANGE_FLAG);
                    regions.AddWeight(c, 25);
                }
            }
        }

        var enemyKeeper = _otherTeam?.Brankar;

        // Team-mates.
        if (_refPlayers is not null)
        {
            foreach (var c in _refPlayers)
            {
                var mate = c?._parentPlayer;
                if (mate is null || mate.Type == FieldObjectType.Goalkeeper)
                {
                    continue;
                }

                var m = regions.WorldPosToRegion(mate.Position);
                // A team-mate off the grid has no cell to weight and is left out for this scoring.
                if (!m.IsValid)
                {
                    continue;
                }

                regions.SetFlag(m.Index, RegionFlags.TEAMON_FLAG);
                var visible = regions.CheckFlag(m.Index, RegionFlags.MY_FOV);
                if (hasBall)
                {
                    // When both the carrier and the team-mate are in their own third, 25 is taken
                    // off, so the team-mate's cell gets 25 instead of 50. This makes a short ball
                    // close to their own goal less attractive.
                    var mateOwn = left ? m.x : nx - 1 - m.x;
                    var p = own <= OwnThirdColumns && mateOwn <= OwnThirdColumns ? -25 : 0;
                    regions.SetRegionWeight(RegionWeightType.TeamCurrentRegion, m.x, m.y, 50 + p, true);
                    var ms = mate.MoveAreaStart;
                    var me2 = mate.MoveAreaEnd;
                    // Space ahead of a team-mate is scored only if the carrier is facing him, his
                    // move area is known and there is an opposing goalkeeper to give the direction
                    // of the run.
                    if (visible && ms is not null && me2 is not null && enemyKeeper is not null)
                    {
                        regions.GetMovementBoundaries(ms, me2, out moveStart, out moveEnd);
                        // The lane runs from the team-mate towards the opposing goalkeeper, not
                        // the way the team-mate happens to face.
                        var h = Regions.AngleToHeading(AngleBetweenPositions(mate.Position, enemyKeeper.Position));
                        var v = RegionWeightSorter.Manhattan(meCell, m);
                        var k2 = regions.GetIndicesInDirection(m, h, idx, new Int2(5, 1));
                        for (var i = 0; i < k2; i++)
                        {
                            var w = idx[i];
                            var wx = regions.ColumnOf(w);
                            var wy = regions.RowOf(w);
                            // Keeps the lane inside the team-mate's own move area, edges included,
                            // so the carrier is not drawn to space the team-mate would not run
                            // into. The team-mate's own cell was weighted above and is skipped.
                            if (w == m.Index || wx < moveStart.X || wx > moveEnd.X || wy < moveStart.Y || wy > moveEnd.Y)
                            {
                                continue;
                            }

                            var k = Math.Abs(m.x - wx);
                            // Matches the lead to the length of the pass: fewer than 3 columns
                            // ahead for a distance under 4, exactly 3 for 4 to 7, more than 3
                            // beyond 7. At distance 5 a cell 3 columns ahead gets 75 + 10 = 85,
                            // and one 2 columns ahead gets 75. The conditional covers the whole
                            // chain of conditions, so each matching pair earns the 10.
                            var bonus = (k > 3 && v > 7) || (k == 3 && v >= 4 && v <= 7) || (k < 3 && v < 4) ? 10 : 0;
                            regions.SetFlag(w, RegionFlags.TEAMFOV_FLAG);
                            regions.AddWeight(w, 75 + p + bonus);
                        }
                    }
                }
                else
                {
                    // Without the ball, team-mates push him away so that players spread out: -15
                    // on their cell and -10 around it. This applies only inside his move area,
                    // though neighbouring cells are flagged beyond it too.
                    if (regions.CheckFlag(m.Index, RegionFlags.MOVERANGE_FLAG))
                    {
                        regions.SetRegionWeight(RegionWeightType.TeamCurrentRegion, m.x, m.y, -15, true);
                    }

                    var k2 = regions.GetNeighbourIndices(m, idx, new Int2(1, 1), false);
                    for (var i = 0; i < k2; i++)
                    {
                        var w = idx[i];
                        if (w == m.Index)
                        {
                            // The team-mate's own cell has had its -15 and must not take the -10
                            // of the neighbours as well.
                            continue;
                        }

                        regions.SetFlag(w, RegionFlags.TEAMNEIGHBOUR_FLAG);
                        if (regions.CheckFlag(w, RegionFlags.MOVERANGE_FLAG))
                        {
                            regions.AddWeight(w, -10);
                        }
                    }
                }
            }
        }

        // Opponents.
        var enemies = _otherTeam?.Players;
        if (enemies is not null)
        {
            foreach (var o in enemies)
            {
                if (o is null)
                {
                    continue;
                }

                // An opposing goalkeeper counts here only with the ball at his feet. With it in
                // his hands, or without it, he is left out of this step.
                if (o.Type == FieldObjectType.Goalkeeper && !(o.HasBall && !o.BallInHands))
                {
                    continue;
                }

                var e = regions.WorldPosToRegion(o.Position);
                // A player without the ball reacts only to opponents standing in his own move
                // area, while the carrier takes account of each one on the grid.
                if (!e.IsValid || (!hasBall && !regions.CheckFlag(e.Index, RegionFlags.MOVERANGE_FLAG)))
                {
                    continue;
                }

                var near = regions.CheckFlag(e.Index, RegionFlags.MOVESUBRANGE_FLAG);
                var kx = Math.Abs(e.x - meCell.x);
                regions.SetFlag(e.Index, RegionFlags.ENEMYON_FLAG);
                // Both conditions are needed: a team can have the ball deep in its own end and
                // still be defending, and then the branches below apply.
                if (teamHasBall && attacking)
                {
                    regions.SetRegionWeight(RegionWeightType.EnemyCurrentRegion, e.x, e.y, -15, true);
                    for (var r = 1; r <= 2; r++)
                    {
                        var k2 = regions.GetNeighbourIndices(e, idx, new Int2(r, r), true);
                        for (var i = 0; i < k2; i++)
                        {
                            var w = idx[i];
                            regions.SetFlag(w, RegionFlags.ENEMYNEIGHBOUR_FLAG);
                            if (hasBall || regions.CheckFlag(w, RegionFlags.MOVERANGE_FLAG))
                            {
                                // The repulsion fades with distance: -10 for r = 1 and -5 for r =
                                // 2, against -15 on the opponent's own cell. The carrier feels it
                                // outside his move area too.
                                regions.AddWeight(w, (5 * r) - 15);
                            }
                        }
                    }
                }
                else if (o.HasBall)
                {
                    regions.SetFlag(e.Index, RegionFlags.ENEMYWITHBALL_FLAG);
                    // A locked cell is not weighted for him. The marks are read only when useMarks
                    // is true, which is what makes the null-forgiving access valid.
                    var eLocked = useMarks && markedRegions!.RegionIsLocked(e.Index);
                    // From a distance he covers the line between the carrier and his own
                    // goalkeeper, at 50 a cell. A lock on the carrier's cell removes only that
                    // cell's weight here, and the line is still scored; in the near case below it
                    // stops the whole step.
                    if (!near && kx > NearCarrierColumns)
                    {
                        if (!eLocked)
                        {
                            regions.SetRegionWeight(RegionWeightType.EnemyCurrentRegion, e.x, e.y, 50, true);
                        }

                        // With the carrier and the goalkeeper in one cell there is no line to
                        // draw.
                        if (keeperCell.IsValid && !ReferenceEquals(e, keeperCell))
                        {
                            var k2 = regions.TrajectoryIndices(e, keeperCell, idx);
                            for (var i = 0; i < k2; i++)
                            {
                                var w = idx[i];
                                regions.SetFlag(w, RegionFlags.ENEMYTOGOALIE_FLAG);
                                if (regions.CheckFlag(w, RegionFlags.MOVERANGE_FLAG) && !(useMarks && markedRegions!.RegionIsLocked(w)))
                                {
                                    regions.AddWeight(w, 50);
                                }
                            }
                        }
                    }
                    else if (!eLocked)
                    {
                        // Close up, the carrier's own cell gets 125, well above the 75 for cells
                        // on his way to the goalkeeper, so going straight at him outweighs
                        // blocking his path.
                        regions.SetRegionWeight(RegionWeightType.EnemyCurrentRegion, e.x, e.y, 125, true);
                        if (keeper is not null)
                        {
                            var h = Regions.AngleToHeading(AngleBetweenPositions(o.Position, keeper.Position));
                            var k2 = regions.GetIndicesInDirection(e, h, idx, 1);
                            for (var i = 0; i < k2; i++)
                            {
                                var w = idx[i];
                                regions.SetFlag(w, RegionFlags.ENEMYFOV_FLAG);
                                if (regions.CheckFlag(w, RegionFlags.MOVERANGE_FLAG) && !(useMarks && markedRegions!.RegionIsLocked(w)))
                                {
                                    regions.AddWeight(w, 75);
                                }
                            }
                        }
                    }
                }
                else if (ballIndex >= 0)
                {
                    // Both ends of the line are moved one column towards his own goal, so he
                    // stands on the goal side of the pass. For the left team, an opponent in
                    // column 20 and the ball in column 25 give a line from column 19 to column 24.
                    // The clamp keeps the ends on the grid at the edge.
                    var sx = left ? Math.Max(0, e.x - 1) : Math.Min(nx - 1, e.x + 1);
                    var ex = left ? Math.Max(0, ballCell.x - 1) : Math.Min(nx - 1, ballCell.x + 1);
                    var from = regions[sx, e.y];
                    var to = regions[ex, ballCell.y];
                    if (from is not null && to is not null)
                    {
                        var k2 = regions.TrajectoryIndices(from, to, idx);
                        for (var i = 0; i < k2; i++)
                        {
                            var w = idx[i];
                            regions.SetFlag(w, RegionFlags.ENEMYTOBALL_FLAG);
                            if (regions.CheckFlag(w, RegionFlags.MOVERANGE_FLAG) && !(useMarks && markedRegions!.RegionIsLocked(w)))
                            {
                                regions.AddWeight(w, 25);
                            }
                        }
                    }
                }
            }
        }

        // Attacked goal.
        if (goalDist <= GoalRange && _aiSettings.useGoalRegions && teamHasBall && hasBall)
        {
            // Runs before the keeper's part, which then lowers the cells near him and steers the
            // shot towards the free part of the goal.
            ScoreAttackedGoal(regions, _regionFactory, side, goalDist);

            if (enemyKeeper is not null)
            {
                var q = regions.WorldPosToRegion(enemyKeeper.Position);
                if (q.IsValid)
                {
                    regions.SetRegionWeight(RegionWeightType.EnemyGoalkeeperRegion, q.x, q.y, -25, true);
                    regions.SetFlag(q.Index, RegionFlags.ENEMYGOALKEEPER_FLAG);
                    var k2 = regions.GetNeighbourIndices(q, idx, new Int2(1, 1), true);
                    for (var i = 0; i < k2; i++)
                    {
                        var w = idx[i];
                        // Only the cells around the goalkeeper respect the locks; his own cell has
                        // been given its -25 already.
                        if (useMarks && markedRegions!.RegionIsLocked(w))
                        {
                            continue;
                        }

                        regions.AddWeight(w, -10);
                        regions.SetFlag(w, RegionFlags.ENEMYGOALKEEPER_FLAG);
                    }
                }
            }
        }

        // Loose ball. One lying on the touch line, its centre just off the grid, is still in play: it is
        // weighted, and fetched, in the nearest cell.
        var looseIndex = ball.HasOwner ? -1 : ball.FetchIndex;
        // Cells are numbered row by row, so the remainder is the column and the quotient the row:
        // with 42 columns, index 130 is column 4, row 3. An owned ball gives -1 and skips the
        // step.
        if (looseIndex >= 0 && regions[looseIndex % nx, looseIndex / nx] is { } looseCell)
        {
            var moving = ball.IsMovingAI;
            var passed = ball.IsPassed;
            // In defence a ball that was not passed is worth 25 more than a passed one; in attack
            // a passed ball is worth 50 and a loose one nothing extra.
            var baseW = defending ? (passed ? 0 : 25) : (passed ? 50 : 0);
            if (me.IsPasee)
            {
                baseW += 25;
            }

            var targetCell = NearestRegion(ball.Target);
            // One cell is enough when the ball lies still, when _hriskoHit is set, or when it ends
            // in the cell it is already in. For the receiver of a pass in attack, a moving ball
            // gives 50 + 25 + 50 = 125 and a still one 150.
            if (!moving || ball._hriskoHit || ReferenceEquals(targetCell, looseCell))
            {
                regions.SetFlag(looseIndex, RegionFlags.BALL_CURRENT);
                if (!(useMarks && markedRegions!.RegionIsLocked(looseIndex)))
                {
                    regions.SetRegionWeight(moving ? RegionWeightType.MovingBallRegion : RegionWeightType.StationaryBallRegion, looseCell.x, looseCell.y, baseW + (moving ? 50 : 75), true);
                }
            }
            else
            {
                var k2 = regions.TrajectoryIndices(looseCell, targetCell, idx);
                for (var i = 0; i < k2; i++)
                {
                    var w = idx[i];
                    // The end of the path gets 75 and the cells on the way 50, so he prefers the
                    // place where the ball will arrive to chasing it. No move-area test is made
                    // here, so a loose ball adds weight beyond his limits.
                    var last = i == k2 - 1;
                    regions.SetFlag(w, last ? RegionFlags.BALL_TARGET : RegionFlags.BALL_TRAJECTORY);
                    if (!(useMarks && markedRegions!.RegionIsLocked(w)))
                    {
                        regions.AddWeight(w, baseW + (last ? 75 : 50));
                    }
                }
            }
        }

        // Choice.
        var useHome = (defending && left) || (attacking && !left);
        var refCell = useHome ? _homeSortRefRegion : _awaySortRefRegion;
        // The reference is the column of the goal he is heading for, his own in defence and the
        // other in attack, on his present row. If Init found no reference cell, his own column
        // stands in.
        var refRegion = new Int2(refCell?.x ?? meCell.x, meCell.y);
        if (_bestRegions is null || _bestRegions.Length == 0)
        {
            return;
        }

        // The array goes in by reference, so the search may replace it as well as fill it; read
        // the candidates only after this call. On false there is no chosen cell.
        if (regions.GetBestRegions(_numBestRegions, refRegion, hasBall, attacking, side, ref _bestRegions))
        {
            var best = _bestRegions[0];
            var second = _bestRegions.Length > 1 ? _bestRegions[1] : null;
            // Equal top weights are settled by a draw, so the pick does not hang on the order of
            // the cells. The third is looked at only if the second ties; weights 90, 90, 80 give a
            // draw between the first two.
            if (second is not null && second.Weight == best.Weight)
            {
                var third = _bestRegions.Length > 2 ? _bestRegions[2] : null;
                var count = third is not null && third.Weight == best.Weight ? 3 : 2;
                _bestRegion = _bestRegions[Kelvanor.Engine.Random.Range(0, count)];
            }
            else
            {
                _bestRegion = best;
            }
        }
    }

    /// <summary>
    /// Kept apart from the scoring, so a cell can be chosen and acted on at different moments. With
    /// no chosen cell the player is given no new one.
    /// </summary>
    public void DoUsingWeights()
    {
        if (_bestRegion is not null && _parentPlayer is not null)
        {
            _parentPlayer.GiveNextRegion(_bestRegion);
        }
    }

    /// <summary>
    /// Tells the player that the scoring is over, whether or not a cell was chosen.
    /// </summary>
    public void DoWeightsFinished() => _parentPlayer?.WeightsRecalculated();

    /// <summary>The yaw, in [0, 360), of a look from posA toward posB: 0 along +z, 90 along +x.</summary>
    public static float AngleBetweenPositions(Vector3 posA, Vector3 posB)
    {
        var d = posB - posA;
        // Height is ignored, so two points one above the other have no direction and give 0.
        if (d.X == 0f && d.Z == 0f)
        {
            return 0f;
        }

        // X comes first in Atan2, which puts 0 along +z and not along +x. A look along -x comes
        // out as -90 and is turned into 270 below.
        var a = MathF.Atan2(d.X, d.Z) * (180f / MathF.PI);
        if (a < 0f)
        {
            a += 360f;
        }

        // A tiny negative angle plus 360 can round to exactly 360 as a float; returning 0 keeps
        // the result below 360.
        return a >= 360f ? 0f : a;
    }

    public static float AngleBetweenPlayers(BallOwner a, BallOwner b) => AngleBetweenPositions(a.Position, b.Position);

    public void SetNextUpdate(int frame) => _nextUpdate = frame;

    /// <summary>
    /// Records the current frame itself, while SetNextUpdate stores whatever frame its caller has
    /// planned.
    /// </summary>
    public void SetLastUpdate() => _lastUpdate = Time.FrameCount;

    public void CheckMaxNeighbours(int val)
    {
    }

    /// <summary>
    /// The cell under a world point, or the nearest cell of the grid for a point off it: a footballer a
    /// step over the line, or a keeper or a ball target beyond it, still has a cell to draw lines to.
    /// </summary>
    internal Region NearestRegion(Vector3 pos) => NearestRegion(_regions!, _regionFactory!, pos);

    internal static Region NearestRegion(Regions regions, RegionFactory f, Vector3 pos)
    {
        var q = pos - f.FieldStart;
        var c = (int)MathF.Floor(q.X / f.RegionWidth);
        var r = (int)MathF.Floor(q.Z / f.RegionHeight);
        // A point off the pitch lands in the border cell: with cells 2.5 wide, an offset of 11 is
        // column 4 and an offset of -1 becomes column 0. The inner Max matters for an empty grid,
        // where Math.Clamp would otherwise throw because its upper bound lies below its lower one.
        c = Math.Clamp(c, 0, Math.Max(0, regions.NumRegionsX - 1));
        r = Math.Clamp(r, 0, Math.Max(0, regions.NumRegionsY - 1));
        return regions[c, r] ?? Region.InvalidRegion;
    }

    /// <summary>
    /// Attack or defence, from where the ball is and who has it: a goalkeeper's ball decides by whose he
    /// is and whether he holds it in his hands; otherwise the ball's column against the two boundaries.
    /// No cell under the ball means defence.
    /// </summary>
    internal static bool IsAttacking(Region? ballCell, bool hasBall, bool teamHasBall, BallOwner? owner, FieldSide side)
    {
        if (ballCell is null || !ballCell.IsValid)
        {
            return false;
        }

        // The holder attacks wherever he is, even deep in his own end, so this comes before the
        // tests on goalkeeper and column.
        if (hasBall)
        {
            return true;
        }

        if (owner is not null && owner.Type == FieldObjectType.Goalkeeper)
        {
            // The four cases: his own goalkeeper with the ball in his hands means attack and at
            // his feet defence; the opposing goalkeeper with it in his hands means defence and at
            // his feet attack, so that he is pressed.
            return teamHasBall ^ !owner.BallInHands;
        }

        var bx = ballCell.x;
        // For the left team, column 29 and up is attack, 14 to 28 is attack only with possession,
        // and 13 and below is defence. The right team mirrors this, with columns below 14 as its
        // sure attack.
        return side == FieldSide.Left
            ? bx > AwayFieldDefenseBoundary || (bx >= HomeFieldDefenseBoundary && teamHasBall)
            : bx < HomeFieldDefenseBoundary || (bx <= AwayFieldDefenseBoundary && teamHasBall);
    }

    /// <summary>The attacked goal's cells and the two columns before them, for a carrier goalDist columns from its line.</summary>
    internal static void ScoreAttackedGoal(Regions regions, RegionFactory factory, FieldSide side, int goalDist)
    {
        var left = side == FieldSide.Left;
        var goal = left ? factory.AwayGoalRegionIndexes : factory.HomeGoalRegionIndexes;
        // Closer means more: 90 on the line, 70 at 4 columns, 50 at the limit of 8. For the left
        // team the two columns before the goal then get 65 and 60 at distance 4.
        var g = 90 - (5 * goalDist);
        foreach (var gi in goal)
        {
            var k = regions.IndexToRegion(gi, FieldSide.Left);
            if (!k.IsValid)
            {
                continue;
            }

            regions.SetRegionWeight(RegionWeightType.GoalRegion, k.x, k.y, g, true);
            regions.SetFlag(k.Index, RegionFlags.GOAL_FLAG);
            if (left)
            {
                // The left team attacks the high columns, so the cells before the goal have lower
                // column numbers; for the right team they have higher ones.
                GoalCell(regions, k.x - 1, k.y, 85 - (5 * goalDist));
                GoalCell(regions, k.x - 2, k.y, 80 - (5 * goalDist));
            }
            else
            {
                // The right side's cells before the goal get +5 and +10, not its left counterpart's sums.
                GoalCell(regions, k.x + 1, k.y, 5);
                GoalCell(regions, k.x + 2, k.y, 10);
            }
        }
    }

    private static void GoalCell(Regions regions, int x, int y, int weight)
    {
        // Cells before the goal are found by shifting the column, so the position is checked
        // before it is turned into an index. Without this, a column past the edge would turn into
        // a cell of another row.
        if (!regions.PosIsValid(x, y))
        {
            return;
        }

        regions.SetRegionWeight(RegionWeightType.GoalRegion, x, y, weight, true);
        regions.SetFlag(x + (y * regions.NumRegionsX), RegionFlags.GOAL_FLAG);
    }

    /// <summary>The tuning-driven weights around one opponent. The scoring above does not use it; it stays for tuning experiments.</summary>
    public void HandleEnemyAIWeights(SoccerPlayer protihrac, bool hasBall, bool teamHasBall, bool useRegionMarks, RegionMarks? markedRegions, bool ballHasOwner, bool isLeftTeam)
    {
        var regions = _regions;
        var st = _aiSettings;
        // A local copy of the reference: if a query swaps the array for another, the later queries
        // here use the new one while the field keeps the old.
        var buf = _neighbouringRegions;
        if (regions is null || st is null || buf is null)
        {
            return;
        }

        var e = regions.WorldPosToRegion(protihrac.Position);
        if (!e.IsValid)
        {
            return;
        }

        // Without marks, or with their use turned off, no cell counts as locked.
        bool Locked(Region r) => useRegionMarks && markedRegions is not null && markedRegions.RegionIsLocked(r.Index);
        var carrier = protihrac.HasBall;
        // A locked cell is left without the opponent flags as well as without the weight.
        if (st.useEnemyActualRegion && !Locked(e))
        {
            regions.SetFlag(e.Index, carrier ? RegionFlags.ENEMYON_FLAG | RegionFlags.ENEMYWITHBALL_FLAG : RegionFlags.ENEMYON_FLAG);
            var w = !teamHasBall ? (carrier ? st.enemyActualRegionWeightDefendingWBall : st.enemyActualRegionWeightDefending) : st.enemyActualRegionWeightAttacking;
            // Relies on flags set by the team-mate step of DoWeights, so it takes effect only on a
            // grid that has been scored and not cleared since.
            if (hasBall && regions.CheckFlag(e.Index, RegionFlags.TEAMFOV_FLAG))
            {
                w *= 2;
            }

            regions.SetRegionWeight(RegionWeightType.EnemyCurrentRegion, e.x, e.y, w, true);
        }

        var facing = protihrac.RotationHeading;
        var sign = teamHasBall ? -1 : 1;
        if (st.useEnemyNeighbouringRegions)
        {
            for (var r = 1; r <= st.enemyNeighbourRange; r++)
            {
                var n = regions.GetNeighbouringRegionsRing(e, ref buf, r);
                for (var i = 0; i < n; i++)
                {
                    var c = buf[i];
                    if (Locked(c))
                    {
                        continue;
                    }

                    // Sorted by where the cell lies from the opponent, given the way he faces. A
                    // relationship outside the four directions counts 0, but the ring falloff is
                    // still subtracted.
                    var w = Regions.GetRegionsRelationship(e, c, facing) switch
                    {
                        PositionRelationship.Front => st.enemyFrontNeighbouringRegionWeight,
                        PositionRelationship.Back => st.enemyBackNeighbouringRegionWeight,
                        PositionRelationship.Left or PositionRelationship.Right => st.enemySideNeighbouringRegionWeight,
                        _ => 0,
                    };
                    // The falloff r * (5r - 5) is 0, 10 and 30 for rings 1, 2 and 3, and the sign
                    // does not touch it. With a front weight of 15, ring 2 gives 15 - 10 = 5 in
                    // defence and -15 - 10 = -25 in attack.
                    regions.SetRegionWeight(RegionWeightType.EnemyNeighbouringRegion, c.x, c.y, (sign * w) - (r * ((5 * r) - 5)), true);
                }
            }
        }

        if (st.useEnemyRotationRegions)
        {
            var w = teamHasBall ? st.enemyRotationRegionWeightAttacking : carrier ? st.enemyRotationRegionWeightDefendingWBall : st.enemyRotationRegionWeightDefending;
            var n = regions.GetRegionsInDirection(e, facing, ref buf, st.enemyFovRange);
            for (var i = 0; i < n; i++)
            {
                if (!Locked(buf[i]))
                {
                    regions.SetRegionWeight(RegionWeightType.EnemyFovRegion, buf[i].x, buf[i].y, w, true);
                }
            }
        }

        if (st.useEnemyToBallDirectionRegions && !teamHasBall && ballHasOwner && !carrier && _teamAI is not null)
        {
            // This is the goal the scoring player's team defends, so the weighted cells lie on the
            // opponent's way to it.
            var goal = isLeftTeam ? _teamAI.HomeGoalPos : _teamAI.AwayGoalPos;
            var h = Regions.AngleToHeading(AngleBetweenPositions(protihrac.Position, goal));
            var n = regions.GetRegionsInDirection(e, h, ref buf, st.enemyFovRange);
            for (var i = 0; i < n; i++)
            {
                if (!Locked(buf[i]))
                {
                    regions.SetRegionWeight(RegionWeightType.EnemyWithoutBallDirectionRegion, buf[i].x, buf[i].y, st.useEnemyToBallDirectionWeight, true);
                }
            }
        }
    }
}
