/*
 * Holds the state of a two-attacker defence level and hands the rules to the static
 * TwoAttackerDefence, which reads and writes these fields through Slots. Init spawns the sides and
 * must succeed before an attempt can run; Restart resets the attempt and Play unblocks it. While
 * it is unblocked, Update steps both attackers and the defender nobody steers, and zone events
 * only set the inside flags that the next step reads. Subclasses change the controls and how
 * footballers are stopped before placing.
 */
using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// Defence level: two defenders, the user's and the level's, against two attackers running for the
/// target zone, who pass once. A defender winning the ball succeeds; an attacker with the ball in the
/// zone fails and shoots.
/// </summary>
public class DefenceCareer2 : PratciseWithEmotions, ITwoAttackerDefence
{
    public Transform[]? positions;
    public Transform[]? enemyPositions;
    public Transform? goal;
    public Team? teamA;
    public Team? teamB;
    public RectTransform? bubbleFocusPoint;
    public PratciseCheckpoint? pratciseCheckpoint;
    public Transform[]? sparks;
    public PlayerSelector? playerSelector;
    public PlayerSelector? enemyPlayerSelector;
    internal SoccerPlayer[]? _enemyPlayers;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public PlayerInputManager? inputManager;
    /// <summary>
    /// Needs at least two elements, because Init writes into this array in place: a zone centred on
    /// z = 0 gives attacker 0 z = 15 and attacker 1 z = -15.
    /// </summary>
    public Vector3[] endPositions = new Vector3[2];
    public Ball? b;
    /// <summary>
    /// While true, Step returns at once, so nobody is ordered about and ball ownership decides
    /// nothing.
    /// </summary>
    public bool blockAll = true;
    public bool insideCheckpointA;
    public bool insideCheckpointB;
    public bool passedOnce;

    /// <summary>The six digits of the level's controls: the tackle on shoot here.</summary>
    protected virtual string Controls => "0/1/0/0/0/1";

    /// <summary>The controls this level gives the defender, as its hint spells them.</summary>
    public string ControlLayout => Controls;

    /// <summary>Footballers are stopped outright and their actions cut before they are placed again.</summary>
    protected virtual bool StopBeforePlacing => false;

    public override void Init(PratciseDefinition def)
    {
        // Asks for the instance directly because _pratcise is assigned only inside the shared Init
        // below.
        if (PratciseGame.Instance is { } game)
        {
            InitParticles(sparks, game.CelebrationParticlesPrefab);
        }

        // A true result means _pratcise was set, which the null-forgiving use below relies on;
        // without teams or defenders no hint is shown.
        if (TwoAttackerDefence.Init(this, def, Controls))
        {
            LevelKit.HintBubble(_pratcise!, LevelKit.Description(def, false));
        }
    }

    public override void Restart(bool first)
    {
        // The shared Restart does not reset this flag, so without this line the attackers could
        // pass in one attempt only.
        passedOnce = false;
        // Play is called back only when first is false; a first restart leaves the level blocked
        // until Play is called.
        TwoAttackerDefence.Restart(this, first, true, StopBeforePlacing, Play);
    }

    public override void Play() => TwoAttackerDefence.Play(this);

    public override void Success() => TwoAttackerDefence.Success(this);

    public override void Fail() => TwoAttackerDefence.Fail(this);

    public override void CheckFlags(bool goal, bool behindGoal, bool aut) => TwoAttackerDefence.CheckFlags(this, goal, behindGoal, aut);

    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj) => TwoAttackerDefence.Inside(this, obj, true);

    public override void UpdateProgressExit(PratciseCheckpoint checkpoint, GameObject obj) => TwoAttackerDefence.Inside(this, obj, false);

    protected override void Update() => TwoAttackerDefence.Step(this);

    public void EnemyController(SoccerPlayer enemy1, SoccerPlayer enemy2, bool checkpoint, int pos) => TwoAttackerDefence.EnemyController(this, enemy1, enemy2, checkpoint, pos);

    public bool PlayersNotNull() => TwoAttackerDefence.PlayersNotNull(this);

    public bool IsPlayerClose(float x1, float x2) => TwoAttackerDefence.IsPlayerClose(x1, x2);

    public void StopPlayers(bool yourTeam, bool enemyTeam) => TwoAttackerDefence.StopPlayers(this, yourTeam, enemyTeam);

    public void RestartPlayerPosition() => TwoAttackerDefence.RestartPlayerPosition(this, StopBeforePlacing);

    public void DefaultPlayer() => TwoAttackerDefence.DefaultPlayer(this);

    /// <summary>
    /// Built anew on each access, so the plain values are current copies, while an assignment to a
    /// ref slot lands in the field itself.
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
        Defenders = ref _player,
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

    /// <summary>
    /// One pass per attempt is shared by both attackers: once attacker 0 has passed to attacker 1,
    /// he cannot pass back until Restart.
    /// </summary>
    bool ITwoAttackerDefence.MayPass => !passedOnce;

    void ITwoAttackerDefence.Passed() => passedOnce = true;
}
