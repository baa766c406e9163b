using System.Numerics;
using Kelvanor.Engine;

/// <summary>Movement level: slip past the guards of each zone to the finish.</summary>
public class MovementCareer3 : PratciseWithEmotions
{
    public Team? teamA;
    public Team? teamB;
    public PratciseCheckpoint[]? checkpoints;
    public PratciseCheckpoint[]? borders;
    public Transform? startPosition;
    public RectTransform? bubbleFocusPoint;
    public Transform[]? sparks;
    public Effects? arrow;
    public Effects? arrow2;
    public PlayerSelector? playerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public Vector3[]? defaultPositions;
    internal SoccerPlayer[]? _enemyPlayers;
    public bool blockAll = true;

    public override void Init(PratciseDefinition def) => throw new NotImplementedException();

    public override void Restart(bool first) => throw new NotImplementedException();

    public override void Play() => throw new NotImplementedException();

    public override void Success() => throw new NotImplementedException();

    public override void Fail() => throw new NotImplementedException();

    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj) => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();

    public void RestartPlayerPosition() => throw new NotImplementedException();

    public void MoveEnemyPlayers() => throw new NotImplementedException();

    public void UpdateCheckpoints() => throw new NotImplementedException();

    public void StopPlayers() => throw new NotImplementedException();
}
