using System.Numerics;
using Kelvanor.Engine;

/// <summary>Target-kick level: a goalkeeper kicks the ball into the lit target zone.</summary>
public class KicksCareer3 : PratciseWithEmotions
{
    public Team? defendingTeam;
    public Team? attackingTeam;
    public Transform? ballPosition;
    public Transform? playerPosition;
    public Transform? cameraPosition;
    public Transform[]? checkpoints;
    public Transform? sparksParent;
    public RectTransform? bubbleFocusPoint;
    public Transform[]? sparks;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    internal CameraFollowTarget? _camera;
    public Vector3 defaultPos;
    public GameObject? branka;
    internal Ball? _b;
    public bool block = true;
    internal bool _canSwitch;
    public bool fail;
    public int checkpointInt;

    public override void Init(PratciseDefinition def) => throw new NotImplementedException();

    public override void Restart(bool first) => throw new NotImplementedException();

    public override void Play() => throw new NotImplementedException();

    public override void Success() => throw new NotImplementedException();

    public override void Fail() => throw new NotImplementedException();

    public override void Next() => throw new NotImplementedException();

    public override void CheckFlags(bool goal, bool behindGoal, bool aut) => throw new NotImplementedException();

    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj) => throw new NotImplementedException();

    public override void UpdateProgressExit(PratciseCheckpoint checkpoint, GameObject obj) => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();

    public void Block() => throw new NotImplementedException();

    public void UpdateCamera() => throw new NotImplementedException();

    public void UpdateShootingArrow() => throw new NotImplementedException();

    public void ResetBall() => throw new NotImplementedException();

    public void RestartPlayerPositions() => throw new NotImplementedException();

    public void StopPlayers() => throw new NotImplementedException();
}
