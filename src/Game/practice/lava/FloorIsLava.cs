using Kelvanor.Engine;

/// <summary>The floor-is-lava mini-game: walk a path of tiles that sink behind you.</summary>
public class FloorIsLava : PratciseWithEmotions
{
    public Team? team;
    public RectTransform? bubbleFocusPoint;
    public Transform[]? sparks;
    public PratciseCheckpoint[]? allCheckpoints;
    public PratciseCheckpoint[]? pattern1;
    public PratciseCheckpoint[]? pattern2;
    public PratciseCheckpoint[]? pattern3;
    public GameObject? arrow;
    public Transform? timerTr;
    public Image? timerImg;
    public PlayerSelector? playerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public PratciseCheckpoint[]? checkpoints;
    internal int _expectedCheckpointNum;
    public PratciseCheckpoint? actualCheckpoint;
    public float timer = 5f;
    public float timerMax = 5f;
    public int checkpointPosition;
    public bool blockAll = true;

    public override void Init(PratciseDefinition def) => throw new NotImplementedException();

    public override void Restart(bool first) => throw new NotImplementedException();

    public override void Play() => throw new NotImplementedException();

    public override void Success() => throw new NotImplementedException();

    public override void Fail() => throw new NotImplementedException();

    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj) => throw new NotImplementedException();

    public override void UpdateProgressExit(PratciseCheckpoint checkpoint, GameObject obj) => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();
}
