using Kelvanor.Engine;

/// <summary>The save-the-ball mini-game: pass along a chain past a sweeping wall and moving carriages.</summary>
public class SaveTheBall : PratciseWithEmotions
{
    public Team? team;
    public Transform[]? positions;
    public PratciseCheckpoint? wall;
    public Transform[]? train;
    public Transform? rotatingColliders;
    public PratciseCheckpoint? finishCheckpoint;
    public RectTransform? bubbleFocusPoint;
    public Transform[]? sparks;
    public PlayerSelector? playerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public Ball? b;
    public Transform? cameraFocus;
    public TackleLine? aimLine;
    public float aimLineLength = 40f;
    public bool blockAll = true;

    public override void Init(PratciseDefinition def) => throw new NotImplementedException();

    public override void Restart(bool first) => throw new NotImplementedException();

    public override void Play() => throw new NotImplementedException();

    public override void Success() => throw new NotImplementedException();

    public override void Fail() => throw new NotImplementedException();

    public override void CheckFlags(bool goal, bool behindGoal, bool aut) => throw new NotImplementedException();

    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj) => throw new NotImplementedException();

    public override void UpdateOnOwnerChanged(GameObject obj) => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();
}
