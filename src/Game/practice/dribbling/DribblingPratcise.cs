using System.Collections;
using Kelvanor.Engine;

/// <summary>The dribbling drill: the trick course under strict order, without hints or celebrations.</summary>
public class DribblingPratcise : PratciseData
{
    public Transform? playerPos;
    public Team? teamA;
    public Team? teamB;
    public PratciseCheckpoint[]? checkpoints;
    public PratciseCheckpoint? actualCheckpoint;
    public RectTransform? bubbleFocusPoint;
    public PlayerSelector? playerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public PlayerInputManager? inputManager;
    public Ball? b;
    public bool blockAll = true;
    public bool inCheckpoint;
    public bool doingTrick;
    public int counter;
    public Text? text;
    internal SoccerPlayer[]? _player;

    public override void Init(PratciseDefinition def) => throw new NotImplementedException();

    public override void Restart(bool first) => throw new NotImplementedException();

    public override void Play() => throw new NotImplementedException();

    public override void Success() => throw new NotImplementedException();

    public override void Fail() => throw new NotImplementedException();

    public override void CheckFlags(bool goal, bool behindGoal, bool aut) => throw new NotImplementedException();

    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj) => throw new NotImplementedException();

    public override void UpdateProgressExit(PratciseCheckpoint checkpoint, GameObject obj) => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();

    public void RestartPlayerPosition() => throw new NotImplementedException();

    public IEnumerator RestartAfter(bool first) => throw new NotImplementedException();
}
