using System.Numerics;
using Kelvanor.Engine;

/// <summary>The corner drill: deliver corners from all four corners and score from them.</summary>
public class CornerPratcise : PratciseData
{
    public Team? attackingTeam;
    public Team? defendingTeam;
    public Transform[]? attackingPositions;
    public Transform[]? defendingPositions;
    public bool useAi = true;
    public RectTransform? bubbleFocusPoint;
    public int numAttackingPlayers = 4;
    public int numDefendingPlayers = 4;
    internal SoccerPlayer[]? _attackingPlayers;
    internal SoccerPlayer[]? _defendingPlayers;
    public FieldSide cornerSide;
    public StadiumCornerSide cornerSubSide;
    internal StadiumCorner? _currentCorner;
    internal Vector3 _distancePoint;
    internal bool _hasDefenders;
    internal Ball? _b;
    internal Stadium? _s;
    internal bool _hasTimer;
    internal float _failTimer;
    internal SoccerPlayer? _focusingDefender;
    internal SoccerPlayer? _focusingAttacker;
    public bool block;
    internal bool _canSwitch;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    internal CameraFollowTarget? _camera;

    public override void Init(PratciseDefinition def) => throw new NotImplementedException();

    public override void Restart(bool first) => throw new NotImplementedException();

    public override void Play() => throw new NotImplementedException();

    public override void Success() => throw new NotImplementedException();

    public override void Fail() => throw new NotImplementedException();

    public override void Next() => throw new NotImplementedException();

    public override void CheckFlags(bool goal, bool behindGoal, bool aut) => throw new NotImplementedException();

    public override void UpdateOnOwnerChanged(GameObject obj) => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();

    /// <summary>Seconds a corner without computer play may stay undecided.</summary>
    public const float FailTimeout = 4f;

    /// <summary>The end whose goal the current corner is played at.</summary>
    public FieldSide CornerSide => cornerSide;

    /// <summary>The bottom or top corner of that end.</summary>
    public StadiumCornerSide CornerSubSide => cornerSubSide;

}
