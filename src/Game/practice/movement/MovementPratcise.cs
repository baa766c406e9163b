using System.Numerics;
using Kelvanor.Engine;

/// <summary>The movement drill: run with the ball through five zones in order.</summary>
public class MovementPratcise : PratciseData
{
    public Team? team;
    public PratciseCheckpoint[]? checkpoints;
    public Transform? startPosition;
    public RectTransform? bubbleFocusPoint;
    public PlayerSelector? playerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public Vector3[]? defaultPositions;
    internal int _expectedCheckpointNum = 1;
    public bool blockAll = true;
    internal SoccerPlayer[]? _player;
    internal int _onboardingCounter;

    public override void Init(PratciseDefinition def) => throw new NotImplementedException();

    public override void Restart(bool first) => throw new NotImplementedException();

    public override bool Prepare() => throw new NotImplementedException();

    public override void Play() => throw new NotImplementedException();

    public override void Success() => throw new NotImplementedException();

    public override void Fail() => throw new NotImplementedException();

    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj) => throw new NotImplementedException();

    public void UpdateBubble() => throw new NotImplementedException();

    public void RestartPlayerPosition() => throw new NotImplementedException();

    /// <summary>Plain preference: the welcome bubble has been passed once.</summary>
    public const string FirstRunKey = "pratciseFirstRun";

}
