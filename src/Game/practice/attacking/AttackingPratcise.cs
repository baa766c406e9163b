using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The two-against-two attacking drill: the user steers one of two attackers, the computer runs the
/// other, two defenders chase the ball; a goal shot from inside the zone wins, a lost ball or a ball
/// out of play loses.
/// </summary>
public class AttackingPratcise : PratciseData
{
    /// <summary>The team-mate's two run targets lie this far either way of the zone's centre along z.</summary>
    public const float EndOffset = 15f;

    /// <summary>Every restart moves each footballer up to this far from his spot along x and along z.</summary>
    public const float SpotRoom = 8f;

    /// <summary>The computer team-mate passes when a defender is this close to him…</summary>
    public const float PressDistance = 10f;

    /// <summary>…and that defender or another stands between these x offsets of him (his x minus theirs)…</summary>
    public const float PressBehind = -3f;

    public const float PressAhead = 5f;

    /// <summary>…and the partner is farther than this.</summary>
    public const float PartnerDistance = 20f;

    /// <summary>
    /// A free ball lying still this long ends the attempt as lost: one that stops against a post or in
    /// the net's corner can be out of everybody's reach, and the attempt would never end.
    /// </summary>
    public const float DeadBallTimeout = 5f;

    public Transform[]? positions;
    public Transform[]? enemyPositions;
    public Transform? goal;
    public Team? teamA;
    public Team? teamB;
    public RectTransform? bubbleFocusPoint;
    public PratciseCheckpoint? pratciseCheckpoint;
    public PlayerSelector? playerSelector;
    internal SoccerPlayer[]? _players;
    internal SoccerPlayer[]? _enemyPlayers;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public PlayerInputManager? inputManager;
    public Ball? b;
    public Vector3[] endPositions = new Vector3[2];
    public bool insideCheckpointA;
    public bool insideCheckpointB;
    public float timer;
    public bool blockAll = true;

    public IReadOnlyList<SoccerPlayer>? Attackers => _players;

    public IReadOnlyList<SoccerPlayer>? Defenders => _enemyPlayers;

    public override void Init(PratciseDefinition def)
    {
        _pratcise = PratciseGame.Instance;
        _def = def;
        if (_pratcise is null || teamA is null || teamB is null)
        {
            return;
        }

        _players = LevelKit.Spawn(_pratcise, positions, teamA, true);
        _enemyPlayers = LevelKit.Spawn(_pratcise, enemyPositions, teamB, false);
        LevelKit.StandardSides(teamA, teamB);
        if (pratciseCheckpoint)
        {
            var c = pratciseCheckpoint!.Transform.Position;
            endPositions[0] = c + new Vector3(0f, 0f, EndOffset);
            endPositions[1] = c - new Vector3(0f, 0f, EndOffset);
        }

        b = _pratcise.Ball;
        if (_players.Length == 0)
        {
            return;
        }

        playerSelector = LevelKit.TakeControl(_pratcise, _players[0], b);
        _camera = LevelKit.Camera(Core.CameraModeDefault);
        inputManager = LevelKit.SetupControls(_pratcise, LevelKit.Controls.Parse("1/1/1/0/0/1"), _players[0], teamA, teamB);
        LevelKit.DescriptionBubble(_pratcise, def, bubbleFocusPoint);
    }

    private bool AllPresent =>
        _players is { Length: >= 2 } a && a[0] && a[1] && _enemyPlayers is { Length: >= 2 } e && e[0] && e[1];

    protected override void Update()
    {
        if (!b || blockAll || !AllPresent)
        {
            return;
        }

        var ball = b!;
        var enemies = _enemyPlayers!;
        for (int i = 0; i < 2; i++)
        {
            var enemy = enemies[i];
            if (enemy.HasBall)
            {
                continue;
            }

            if (!ball.HasOwner)
            {
                enemy.ClearFocus();
                enemy.MoveAndChangeState(ball.Position, false);
            }
            else if (ball.Owner is { } owner && owner != enemies[1 - i])
            {
                enemy.SetFocusTarget(owner, false);
            }
        }

        timer = !ball.HasOwner && !ball.IsMoving ? timer + Time.DeltaTime : 0f;
        if (timer >= DeadBallTimeout)
        {
            Fail();
            return;
        }

        TeamMate(_players![0], _players[1], endPositions[0]);
        TeamMate(_players[1], _players[0], endPositions[1]);
        if (enemies[0].HasBall || enemies[1].HasBall)
        {
            Fail();
        }
    }

    /// <summary>The user's footballer that the user is not steering runs to his target and passes when pressed.</summary>
    private void TeamMate(SoccerPlayer p, SoccerPlayer q, Vector3 target)
    {
        if (p.IsPlayerControlled || blockAll)
        {
            return;
        }

        if (!p.IsPasee)
        {
            p.MoveAndChangeState(target, false);
        }

        if (p.HasBall && IsPressed(p) && Flat(p.Position, q.Position) > PartnerDistance)
        {
            q.StopMovement(false);
            p.PassBall(q.Position);
        }

        if (b && !b!.HasOwner)
        {
            p.ClearFocus();
            p.MoveAndChangeState(b.Position, false);
        }
    }

    private bool IsPressed(SoccerPlayer p)
    {
        bool near = false;
        bool inLine = false;
        foreach (var e in _enemyPlayers!)
        {
            near |= Flat(p.Position, e.Position) < PressDistance;
            float dx = p.Position.X - e.Position.X;
            inLine |= dx >= PressBehind && dx <= PressAhead;
        }

        return near && inLine;
    }

    private static float Flat(Vector3 a, Vector3 c) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(c.X, c.Z));

    public override void Restart(bool first)
    {
        timer = 0f;
        insideCheckpointA = false;
        insideCheckpointB = false;
        if (_pratcise is null || !AllPresent)
        {
            return;
        }

        if (first)
        {
            LevelKit.SetInput(false);
            _pratcise.Bubble?.Show();
        }
        else
        {
            Play();
        }

        var first0 = _players![0];
        if (!first0.HasBall && b)
        {
            first0.GiveBall(b);
        }

        PlaceWithRoom(_players, positions!);
        PlaceWithRoom(_enemyPlayers!, enemyPositions!);
        pratciseCheckpoint?.WhiteColors();
        StopAll();

        first0.SetIsPlayerControlled(true);
        first0.Controller?.EnableArrow(true);
        first0.Controller?.indicators?.SetIsTackler(true);
        inputManager?.SetCurrentController(first0.Controller, true);
        playerSelector?.SetAnchor(first0.Controller?.selectorTransform);
        var second = _players[1];
        second.SetIsPlayerControlled(false);
        second.Controller?.EnableArrow(false);
        second.Controller?.indicators?.SetIsTackler(false);
        _pratcise.ControlledPlayer = first0;
    }

    private static void PlaceWithRoom(SoccerPlayer[] players, Transform[] spots)
    {
        for (int i = 0; i < players.Length && i < spots.Length; i++)
        {
            float x = Kelvanor.Engine.Random.Range(-SpotRoom, SpotRoom);
            float z = Kelvanor.Engine.Random.Range(-SpotRoom, SpotRoom);
            players[i].SetPosition(spots[i].Position + new Vector3(x, 0f, z), true);
            players[i].SetAngle(spots[i].EulerAngles.Y);
        }
    }

    private void StopAll()
    {
        foreach (var p in _players!.Concat(_enemyPlayers!))
        {
            p.StopMovement(false);
        }
    }

    public override void Play()
    {
        if (_pratcise is not null)
        {
            LevelKit.Play(_pratcise);
        }

        blockAll = false;
    }

    public override void Success()
    {
        if (!LevelKit.End(_pratcise, ref blockAll, true))
        {
            return;
        }

        pratciseCheckpoint?.GreenColors(false);
        foreach (var e in _enemyPlayers ?? [])
        {
            e.StopMovement(false);
        }
    }

    public override void Fail()
    {
        if (!LevelKit.End(_pratcise, ref blockAll, false))
        {
            return;
        }

        pratciseCheckpoint?.RedColors();
        if (AllPresent)
        {
            StopAll();
        }
    }

    /// <summary>A goal counts only from a footballer who stood in the zone when he shot; out of play loses.</summary>
    public override void CheckFlags(bool goal, bool behindGoal, bool aut)
    {
        if (goal)
        {
            var last = b ? b!.PreviousOwner : null;
            if (_players is { Length: >= 2 } p && ((last == p[0] && insideCheckpointA) || (last == p[1] && insideCheckpointB)))
            {
                Success();
            }
        }
        else if (behindGoal || aut)
        {
            Fail();
        }
    }

    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj) => SetInside(obj, true);

    public override void UpdateProgressExit(PratciseCheckpoint checkpoint, GameObject obj) => SetInside(obj, false);

    private void SetInside(GameObject obj, bool inside)
    {
        if (_players is not { Length: >= 2 } p)
        {
            return;
        }

        if (p[0] && obj == p[0].GameObject)
        {
            insideCheckpointA = inside;
        }
        else if (p[1] && obj == p[1].GameObject)
        {
            insideCheckpointB = inside;
        }
    }
}
