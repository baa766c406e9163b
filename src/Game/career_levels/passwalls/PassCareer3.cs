using System.Collections;
using Kelvanor.Engine;

/// <summary>Pass level: pass across moving walls of dummies.</summary>
public class PassCareer3 : PratciseWithEmotions
{
    public Transform[]? playersPos;
    public Transform[]? walls;
    public Team? team;
    public GameObject? arrow;
    public RectTransform? bubbleFocusPoint;
    public Transform[]? sparks;
    public PlayerSelector? playerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public PlayerInputManager? inputManager;
    public Ball? b;
    public bool firstPlayerBall = true;
    public bool ballFree;
    public float failTimer;
    public bool blocked = true;
    public bool arrowVisible;
    public bool arrowAlpha = true;

    public override void Init(PratciseDefinition def) => throw new NotImplementedException();

    public override void Restart(bool first) => throw new NotImplementedException();

    public override void Play() => throw new NotImplementedException();

    public override void Success() => throw new NotImplementedException();

    public override void Fail() => throw new NotImplementedException();

    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj) => throw new NotImplementedException();

    public override void UpdateProgressExit(PratciseCheckpoint checkpoint, GameObject obj) => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();

    public void StopPlayers() => throw new NotImplementedException();

    public void RestartPlayerPosition() => throw new NotImplementedException();

    public void UpdateWalls() => throw new NotImplementedException();

    public IEnumerator RotatePlayer(int i) => throw new NotImplementedException();

    public IEnumerator ResetPlayer(int i) => throw new NotImplementedException();
}
