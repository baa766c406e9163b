using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The fields a two-attacker defence level keeps, reached by reference so that the rules below read
/// and write the level's own: the career levels and the defending drill are one game on two bases.
/// </summary>
internal interface ITwoAttackerDefence
{
    Transform[]? Positions { get; }

    Transform[]? EnemyPositions { get; }

    Transform? Goal { get; }

    Team? TeamA { get; }

    Team? TeamB { get; }

    RectTransform? BubbleFocusPoint { get; }

    PratciseCheckpoint? Zone { get; }

    ref PlayerSelector? PlayerSelector { get; }

    ref PlayerSelector? EnemyPlayerSelector { get; }

    /// <summary>The defenders: the base's <c>_player</c> in the career levels, the drill's own <c>_players</c>.</summary>
    ref SoccerPlayer[]? Defenders { get; }

    ref SoccerPlayer[]? Attackers { get; }

    ref CameraFollowTarget? Camera { get; }

    ref PratciseGame? Pratcise { get; }

    ref PratciseDefinition? Def { get; }

    ref PlayerInputManager? InputManager { get; }

    Vector3[] EndPositions { get; }

    ref Ball? B { get; }

    ref bool BlockAll { get; }

    ref bool InsideA { get; }

    ref bool InsideB { get; }

    /// <summary>The attackers may still pass in this attempt.</summary>
    bool MayPass { get; }

    /// <summary>The attackers have made a pass.</summary>
    void Passed();
}
