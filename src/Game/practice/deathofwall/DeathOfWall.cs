using Kelvanor.Engine;

/// <summary>The death-of-wall mini-game: reach the goal zone ahead of an advancing wall, past patrols.</summary>
public class DeathOfWall : PratciseWithEmotions
{
    public Team? team;
    public Transform? startPos;
    public PratciseCheckpoint? wall;
    public PratciseCheckpoint[]? checkpoints;
    public PratciseCheckpoint[]? movingCheckpoints;
    public Transform[]? fromPos;
    public Transform[]? toPos;
    public RectTransform? bubbleFocusPoint;
    public Transform[]? sparks;
    public Effects[]? arrows;
    public PlayerSelector? playerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public SoccerPlayer[]? badPlayers;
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

    public void StopPlayers() => throw new NotImplementedException();

    public void RestartPlayerPosition() => throw new NotImplementedException();

    public void ResetObjects() => throw new NotImplementedException();
}
