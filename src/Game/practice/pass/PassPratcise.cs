using System.Collections;
using Kelvanor.Engine;

/// <summary>The pass drill: pass between footballers on their spots without anyone leaving his spot.</summary>
public class PassPratcise : PratciseData
{
    public Transform[]? playersPos;
    public Team? team;
    public RectTransform? bubbleFocusPoint;
    public PlayerSelector? playerSelector;
    internal SoccerPlayer[]? _players;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public PlayerInputManager? inputManager;
    public Ball? b;
    public bool ballFree;
    public bool fail;
    public bool blocked;

    public override void Init(PratciseDefinition def) => throw new NotImplementedException();

    public override void Restart(bool first) => throw new NotImplementedException();

    public override void Play() => throw new NotImplementedException();

    public override void Success() => throw new NotImplementedException();

    public override void Fail() => throw new NotImplementedException();

    public override void UpdateProgressExit(PratciseCheckpoint checkpoint, GameObject obj) => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();

    public void StopPlayers() => throw new NotImplementedException();

    public void RestartPlayerPosition(bool fail) => throw new NotImplementedException();

    public IEnumerator RotatePlayer(int i) => throw new NotImplementedException();

    public IEnumerator ResetPlayer(int i) => throw new NotImplementedException();
}
