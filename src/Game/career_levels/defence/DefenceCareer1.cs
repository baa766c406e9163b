using Kelvanor.Engine;

/// <summary>Defence level: stop one attacker before he reaches his destination.</summary>
public class DefenceCareer1 : PratciseWithEmotions
{
    public Transform[]? playersPos;
    public Team? teamA;
    public Team? teamB;
    public RectTransform? bubbleFocusPoint;
    public Transform[]? sparks;
    public PlayerSelector? playerSelector;
    public PlayerSelector? enemyPlayerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public PlayerInputManager? inputManager;
    public Ball? b;
    public bool blockAll = true;

    public override void Init(PratciseDefinition def) => throw new NotImplementedException();

    public override void Restart(bool first) => throw new NotImplementedException();

    public override void Play() => throw new NotImplementedException();

    public override void Success() => throw new NotImplementedException();

    public override void Fail() => throw new NotImplementedException();

    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj) => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();

    public void StopPlayers() => throw new NotImplementedException();

    public void RestartPlayerPosition() => throw new NotImplementedException();

    public void Move() => throw new NotImplementedException();
}
