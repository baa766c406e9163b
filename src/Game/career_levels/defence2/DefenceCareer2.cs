using System.Numerics;
using Kelvanor.Engine;

/// <summary>Defence level: two defenders against two attackers who pass once and shoot.</summary>
public class DefenceCareer2 : PratciseWithEmotions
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
    public Vector3[] endPositions = new Vector3[2];
    public Ball? b;
    public bool blockAll = true;
    public bool insideCheckpointA;
    public bool insideCheckpointB;
    public bool passedOnce;

    public override void Init(PratciseDefinition def) => throw new NotImplementedException();

    public override void Restart(bool first) => throw new NotImplementedException();

    public override void Play() => throw new NotImplementedException();

    public override void Success() => throw new NotImplementedException();

    public override void Fail() => throw new NotImplementedException();

    public override void CheckFlags(bool goal, bool behindGoal, bool aut) => throw new NotImplementedException();

    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj) => throw new NotImplementedException();

    public override void UpdateProgressExit(PratciseCheckpoint checkpoint, GameObject obj) => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();

    public void EnemyController(SoccerPlayer enemy1, SoccerPlayer enemy2, bool checkpoint, int pos) => throw new NotImplementedException();

    public bool PlayersNotNull() => throw new NotImplementedException();

    public bool IsPlayerClose(float x1, float x2) => x1 - x2 >= -3f && x1 - x2 <= 5f;

    public void StopPlayers(bool yourTeam, bool enemyTeam) => throw new NotImplementedException();

    public void RestartPlayerPosition() => throw new NotImplementedException();

    public void DefaultPlayer() => throw new NotImplementedException();
}
