using System.Collections;
using System.Numerics;
using Kelvanor.Engine;

/// <summary>Movement level: reach the finish between the borders while invaders cross the pitch.</summary>
public class MovementCareer2 : PratciseWithEmotions
{
    public Team? teamA;
    public Team? teamB;
    public PratciseCheckpoint? finishCheckpoint;
    public PratciseCheckpoint? checkpointPrefab;
    public PratciseCheckpoint[]? borders;
    public Transform? startPosition;
    public RectTransform? bubbleFocusPoint;
    public Transform[]? sparks;
    public Effects? arrow;
    public PlayerSelector? playerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public float timer;
    public List<SoccerPlayer> enemies = new();
    public bool blockAll = true;

    public override void Init(PratciseDefinition def) => throw new NotImplementedException();

    public override void Restart(bool first) => throw new NotImplementedException();

    public override void Play() => throw new NotImplementedException();

    public override void Success() => throw new NotImplementedException();

    public override void Fail() => throw new NotImplementedException();

    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj) => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();

    public void RestartPlayerPosition() => throw new NotImplementedException();

    public void SpawnInvader() => throw new NotImplementedException();

    public void StopPlayers() => throw new NotImplementedException();

    public IEnumerator MoveInvader(SoccerPlayer invader, Vector3 pos) => throw new NotImplementedException();
}
