using System.Numerics;
using Kelvanor.Engine;

/// <summary>Movement level: run with the ball through the zones in order.</summary>
public class MovementCareer1 : PratciseWithEmotions
{
    public Team? team;
    public PratciseCheckpoint[]? checkpoints;
    public Transform? startPosition;
    public RectTransform? bubbleFocusPoint;
    public Transform[]? sparks;
    public PlayerSelector? playerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public Vector3[]? defaultPositions;
    internal int _expectedCheckpointNum;
    public bool blockAll = true;

    public override void Init(PratciseDefinition def) => throw new NotImplementedException();

    public override void Restart(bool first) => throw new NotImplementedException();

    public override void Play() => throw new NotImplementedException();

    public override void Success() => throw new NotImplementedException();

    public override void Fail() => throw new NotImplementedException();

    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj) => throw new NotImplementedException();

    public void RestartPlayerPosition() => throw new NotImplementedException();
}
