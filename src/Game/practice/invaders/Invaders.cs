using System.Collections;
using System.Numerics;
using Kelvanor.Engine;

/// <summary>The invaders mini-game: cross the pitch to the finish without touching an invader.</summary>
public class Invaders : PratciseWithEmotions
{
    public Team? team;
    public Transform? startPos;
    public PratciseCheckpoint? checkpointPrefab;
    public PratciseCheckpoint? finishCheckpoint;
    public Transform[]? spawnPointPos;
    public Transform[]? directionPos;
    public RectTransform? bubbleFocusPoint;
    public Transform[]? sparks;
    public Effects[]? arrows;
    public PlayerSelector? playerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public List<SoccerPlayer> invaders = new();
    public float[]? timers;
    public bool blockAll = true;

    public override void Init(PratciseDefinition def) => throw new NotImplementedException();

    public override void Restart(bool first) => throw new NotImplementedException();

    public override void Play() => throw new NotImplementedException();

    public override void Success() => throw new NotImplementedException();

    public override void Fail() => throw new NotImplementedException();

    public override void CheckFlags(bool goal, bool behindGoal, bool aut) => throw new NotImplementedException();

    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj) => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();

    public void UpdateObjects() => throw new NotImplementedException();

    public void SpawnInvader() => throw new NotImplementedException();

    public void StopPlayers() => throw new NotImplementedException();

    public void RestartPlayerPosition() => throw new NotImplementedException();

    public void ResetObjects() => throw new NotImplementedException();

    public IEnumerator MoveInvader(SoccerPlayer invader, Vector3 pos) => throw new NotImplementedException();
}
