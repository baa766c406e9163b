namespace Kelvanor.Game.Presentation.Art;

/// <summary>
/// Where the pitch's lines, goals and boards stand, in world units: x along the pitch, z across it,
/// the centre spot at the origin. The stadium builders and the match's anchors read these.
/// </summary>
public static class PitchMeasures
{
    /// <summary>Goal line to the centre: the pitch is 200 long.</summary>
    public const float HalfLength = 100f;

    /// <summary>Touch line to the centre: the pitch is 100 wide.</summary>
    public const float HalfWidth = 50f;

    /// <summary>Painted lines are this wide, drawn inside the areas they bound.</summary>
    public const float LineWidth = 0.5f;

    public const float GoalWidth = 27f;

    public const float GoalHeight = 8f;

    /// <summary>How far the net reaches back from the goal line at the ground.</summary>
    public const float GoalDepth = 5f;

    /// <summary>Radius of the posts and the bar.</summary>
    public const float PostRadius = 0.3f;

    /// <summary>x of the penalty area's front line at the right end (mirrored at the left).</summary>
    public const float PenaltyFrontX = 68f;

    public const float PenaltyHalfWidth = 34f;

    /// <summary>x of the goal area's front line at the right end.</summary>
    public const float GoalAreaFrontX = 89f;

    public const float GoalAreaHalfWidth = 22.5f;

    /// <summary>Penalty spot, 24 from the goal line.</summary>
    public const float PenaltySpotX = HalfLength - 24f;

    public const float CentreCircleRadius = 16f;

    /// <summary>The arc outside each penalty area is this far from the penalty spot.</summary>
    public const float PenaltyArcRadius = 16f;

    public const float CornerArcRadius = 2f;

    public const float SpotRadius = 0.55f;

    /// <summary>Grass beyond the lines up to the boards.</summary>
    public const float BoardsX = 110f;

    public const float BoardsZ = 57f;

    public const float BoardHeight = 2f;

    /// <summary>Half the size of the mown ground, which reaches a little under the stands.</summary>
    public const float GroundHalfX = 128f;

    public const float GroundHalfZ = 78f;

    /// <summary>The ball's radius in play.</summary>
    public const float BallRadius = 0.25f;

    public const float CornerFlagHeight = 4.2f;
}
