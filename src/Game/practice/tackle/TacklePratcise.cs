using Kelvanor.Engine;

/// <summary>The tackle drill: win the ball from a runner before he reaches the target.</summary>
public class TacklePratcise : PratciseData
{
    public Transform[]? playersPos;
    public Team? teamA;
    public Team? teamB;
    public RectTransform? bubbleFocusPoint;
    public PlayerSelector? playerSelector;
    public PlayerSelector? enemyPlayerSelector;
    internal SoccerPlayer[]? _player;
    internal SoccerPlayer[]? _enemyPlayer;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public PlayerInputManager? inputManager;
    public Ball? b;
    public bool hasTimer;
    public float failTimer;
    public bool blockAll = true;

    public override void Init(PratciseDefinition def) => throw new NotImplementedException();

    public override void Restart(bool first) => throw new NotImplementedException();

    public override void Play() => throw new NotImplementedException();

    public override void Success() => throw new NotImplementedException();

    public override void Fail() => throw new NotImplementedException();

    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj) => throw new NotImplementedException();

    public override void UpdateOnOwnerChanged(GameObject obj) => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();
}
