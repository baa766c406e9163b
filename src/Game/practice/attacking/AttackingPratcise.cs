using System.Numerics;
using Kelvanor.Engine;

/// <summary>The two-against-two attacking drill: work the ball into the zone and score.</summary>
public class AttackingPratcise : PratciseData
{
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

    public override void Init(PratciseDefinition def) => throw new NotImplementedException();

    public override void Restart(bool first) => throw new NotImplementedException();

    public override void Play() => throw new NotImplementedException();

    public override void Success() => throw new NotImplementedException();

    public override void Fail() => throw new NotImplementedException();

    public override void CheckFlags(bool goal, bool behindGoal, bool aut) => throw new NotImplementedException();

    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj) => throw new NotImplementedException();

    public override void UpdateProgressExit(PratciseCheckpoint checkpoint, GameObject obj) => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();
}
