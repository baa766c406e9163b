/*
 * Passes the drill's calls on to the static TwoAttackerDefence and holds the state those rules
 * work on. Init comes first and sets up the controls; Restart then receives Play as a callback,
 * and Update calls the shared step. Zone events, ball flags and outcomes take the same path. The
 * shared code reaches this object through ITwoAttackerDefence, whose Slots property opens the
 * fields to it, so a field's type or meaning can't change here alone.
 */
using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The defending drill: the two-attacker defence game without reactions, where the attackers pass
/// whenever pressed and the user may switch between the defenders with pass.
/// </summary>
public class DefendingPratcise : PratciseData, ITwoAttackerDefence
{
    /// <summary>Pass, shoot and move: pass hands control to the other defender.</summary>
    public const string Controls = "1/1/0/0/0/1";

    public Transform[]? positions;
    public Transform[]? enemyPositions;
    public Transform? goal;
    public Team? teamA;
    public Team? teamB;
    public RectTransform? bubbleFocusPoint;
    public PratciseCheckpoint? pratciseCheckpoint;
    public PlayerSelector? playerSelector;
    public PlayerSelector? enemyPlayerSelector;
    /// <summary>
    /// Handed out as Defenders, and _enemyPlayers as Attackers, both by reference, so the shared
    /// code can replace the whole array.
    /// </summary>
    internal SoccerPlayer[]? _players;
    internal SoccerPlayer[]? _enemyPlayers;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public PlayerInputManager? inputManager;
    /// <summary>
    /// Two entries, both zero until written. The slot carries the array itself, so entries written
    /// there show here.
    /// </summary>
    public Vector3[] endPositions = new Vector3[2];
    public Ball? b;
    public bool blockAll = true;
    public bool insideCheckpointA;
    public bool insideCheckpointB;

    public override void Init(PratciseDefinition def)
    {
        // The shared Init can fill inputManager through its ref slot, so the field is read only
        // after the call; a false result leaves the controls unapplied.
        if (TwoAttackerDefence.Init(this, def, Controls))
        {
            LevelKit.Controls.Parse(Controls).ApplyTo(inputManager);
        }
    }

    public override void Restart(bool first) => TwoAttackerDefence.Restart(this, first, false, false, Play);

    public override void Play() => TwoAttackerDefence.Play(this);

    public override void Success() => TwoAttackerDefence.Success(this);

    public override void Fail() => TwoAttackerDefence.Fail(this);

    public override void CheckFlags(bool goal, bool behindGoal, bool aut) => TwoAttackerDefence.CheckFlags(this, goal, behindGoal, aut);

    /// <summary>
    /// Entering passes true and leaving passes false. The checkpoint is not passed on, so the
    /// shared code learns who crossed but not which zone.
    /// </summary>
    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj) => TwoAttackerDefence.Inside(this, obj, true);

    public override void UpdateProgressExit(PratciseCheckpoint checkpoint, GameObject obj) => TwoAttackerDefence.Inside(this, obj, false);

    protected override void Update() => TwoAttackerDefence.Step(this);

    public void EnemyController(SoccerPlayer enemy1, SoccerPlayer enemy2, bool checkpoint, int pos) => TwoAttackerDefence.EnemyController(this, enemy1, enemy2, checkpoint, pos);

    public bool PlayersNotNull() => TwoAttackerDefence.PlayersNotNull(this);

    public bool IsPlayerClose(float x1, float x2) => TwoAttackerDefence.IsPlayerClose(x1, x2);

    public void StopPlayers(bool yourTeam, bool enemyTeam) => TwoAttackerDefence.StopPlayers(this, yourTeam, enemyTeam);

    public void RestartPlayerPosition() => TwoAttackerDefence.RestartPlayerPosition(this, false);

    public void DefaultPlayer() => TwoAttackerDefence.DefaultPlayer(this);

    /// <summary>
    /// Built anew at each read. Members assigned with ref point at this object's fields, so setting
    /// BlockAll there changes blockAll here; the others only carry the present value.
    /// </summary>
    TwoAttackerDefenceSlots ITwoAttackerDefence.Slots => new()
    {
        Positions = positions,
        EnemyPositions = enemyPositions,
        Goal = goal,
        TeamA = teamA,
        TeamB = teamB,
        BubbleFocusPoint = bubbleFocusPoint,
        Zone = pratciseCheckpoint,
        EndPositions = endPositions,
        PlayerSelector = ref playerSelector,
        EnemyPlayerSelector = ref enemyPlayerSelector,
        Defenders = ref _players,
        Attackers = ref _enemyPlayers,
        Camera = ref _camera,
        Pratcise = ref _pratcise,
        Def = ref _def,
        InputManager = ref inputManager,
        B = ref b,
        BlockAll = ref blockAll,
        InsideA = ref insideCheckpointA,
        InsideB = ref insideCheckpointB,
    };

    /// <summary>The drill sets no limit: the attackers pass whenever the rule holds.</summary>
    bool ITwoAttackerDefence.MayPass => true;

    /// <summary>
    /// Nothing to record, since MayPass stays true however many passes were made.
    /// </summary>
    void ITwoAttackerDefence.Passed()
    {
    }
}
