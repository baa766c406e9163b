using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// A two-attacker defence level: the career levels and the defending drill are one game on two bases,
/// each handing the rules its own fields through <see cref="Slots"/>.
/// </summary>
internal interface ITwoAttackerDefence : ITwoAttackerDefenceView
{
    /// <summary>The level's fields, the ones the rules set reached by reference.</summary>
    TwoAttackerDefenceSlots Slots { get; }

    /// <summary>The attackers may still pass in this attempt.</summary>
    bool MayPass { get; }

    /// <summary>The attackers have made a pass.</summary>
    void Passed();

    bool ITwoAttackerDefenceView.Blocked => Slots.BlockAll;

    bool ITwoAttackerDefenceView.Ready => TwoAttackerDefence.PlayersNotNull(this);

    Ball? ITwoAttackerDefenceView.CourseBall => Slots.B;

    SoccerPlayer? ITwoAttackerDefenceView.Attacker(int i) => TwoAttackerDefence.Attacker(this, i);

    SoccerPlayer? ITwoAttackerDefenceView.Defender(int i) => TwoAttackerDefence.Defender(this, i);

    Vector3 ITwoAttackerDefenceView.EndPosition(int i) => Slots.EndPositions[i];
}

/// <summary>What can be read of a two-attacker defence level while it runs.</summary>
public interface ITwoAttackerDefenceView
{
    /// <summary>No attempt runs.</summary>
    bool Blocked { get; }

    /// <summary>Both defenders and both attackers are on the pitch.</summary>
    bool Ready { get; }

    Ball? CourseBall { get; }

    SoccerPlayer? Attacker(int i);

    SoccerPlayer? Defender(int i);

    /// <summary>Where attacker <paramref name="i"/> runs to.</summary>
    Vector3 EndPosition(int i);
}

/// <summary>The fields of a two-attacker defence level as the rules see them: scene markers by value, the rest by reference.</summary>
internal ref struct TwoAttackerDefenceSlots
{
    public Transform[]? Positions;
    public Transform[]? EnemyPositions;
    public Transform? Goal;
    public Team? TeamA;
    public Team? TeamB;
    public RectTransform? BubbleFocusPoint;
    public PratciseCheckpoint? Zone;
    public Vector3[] EndPositions;
    public ref PlayerSelector? PlayerSelector;
    public ref PlayerSelector? EnemyPlayerSelector;

    /// <summary>The defenders: the base's <c>_player</c> in the career levels, the drill's own <c>_players</c>.</summary>
    public ref SoccerPlayer[]? Defenders;
    public ref SoccerPlayer[]? Attackers;
    public ref CameraFollowTarget? Camera;
    public ref PratciseGame? Pratcise;
    public ref PratciseDefinition? Def;
    public ref PlayerInputManager? InputManager;
    public ref Ball? B;
    public ref bool BlockAll;
    public ref bool InsideA;
    public ref bool InsideB;
}
