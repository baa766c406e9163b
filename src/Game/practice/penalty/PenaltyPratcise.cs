using System.Numerics;
using Kelvanor.Engine;

/// <summary>The penalty drill: take penalties, or keep them, against the computer.</summary>
public class PenaltyPratcise : PratciseData
{
    public Team? attackingTeam;
    public Team? defendingTeam;
    public RectTransform? bubbleFocusPoint;
    public FollowShadowGoalie? brankarShadowPrefab;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    internal CameraFollowTarget? _camera;
    internal SoccerPlayer[]? _players;
    internal FieldSide _penaltySide = FieldSide.Right;
    internal Ball? _b;
    internal Stadium? _s;
    internal bool _waitingForAI;
    internal float _aiPenaltyTimer;
    internal bool _isAttackingMode;
    internal bool _wasShot;
    internal bool _canShootPenalty;
    public bool block;
    internal bool _hasGoalkeeper;

    public override void Init(PratciseDefinition def) => throw new NotImplementedException();

    public override void Restart(bool first) => throw new NotImplementedException();

    public override void Play() => throw new NotImplementedException();

    public override void Success() => throw new NotImplementedException();

    public override void Fail() => throw new NotImplementedException();

    public override void Next() => throw new NotImplementedException();

    public override void CheckFlags(bool goal, bool behindGoal, bool aut) => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();

    public void Block() => throw new NotImplementedException();

    public void SetupTexture() => throw new NotImplementedException();

    public void ResetBall(Vector3 pos) => throw new NotImplementedException();

    public void UpdateShootingArrow() => throw new NotImplementedException();

    public void RestartPlayerPositions() => throw new NotImplementedException();

    /// <summary>Whether the taker may kick now.</summary>
    public bool CanShootPenalty => _canShootPenalty;

}
