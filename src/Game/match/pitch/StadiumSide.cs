/*
 * Holds the marks of one pitch end in public fields, most of them mirrored by get-only properties
 * that read the field on each call, so a later assignment shows through at once. Nothing is
 * computed or checked here: the goal and the transforms are null until assigned.
 */
using Kelvanor.Engine;

/// <summary>The marked spots of one end of the pitch: its goal, entries, penalty, goal kick and corners.</summary>
public sealed class StadiumSide
{
    public Branka? branka;
    public Transform? stadiumEntryPosition;
    public Transform? fieldEntryPosition;
    public Transform? celebrationSpot;
    public Transform? ballPenaltyPoint;
    public Transform? playerPenaltyPoint;
    /// <summary>
    /// Stays 0 until assigned, so unlike the nullable references it cannot show that it was left
    /// unset.
    /// </summary>
    public float startRotation;
    public Transform? goalShootPoint;

    /// <summary>The x of the penalty area's front line.</summary>
    public float penaltyZ;

    public Transform? kickinPositionBall;
    public Transform? kickinPositionGoalie;
    /// <summary>
    /// Both corners exist from construction, though the three transforms inside each start out
    /// null.
    /// </summary>
    public StadiumCorner bottomCorner = new();
    public StadiumCorner topCorner = new();

    public Branka? Branka => branka;

    public Transform? StadiumEntryPosition => stadiumEntryPosition;

    public Transform? FieldEntryPosition => fieldEntryPosition;

    public Transform? CelebrationSpot => celebrationSpot;

    public Transform? BallPenaltyPoint => ballPenaltyPoint;

    public Transform? PlayerPenaltyPoint => playerPenaltyPoint;

    public float StartRotation => startRotation;

    public Transform? GoalShootPoint => goalShootPoint;

    public Transform? KickinPositionBall => kickinPositionBall;

    public Transform? KickinPositionGoalie => kickinPositionGoalie;

    /// <summary>
    /// Returns the corner object itself, so changing its fields changes this side.
    /// </summary>
    public StadiumCorner BottomCorner => bottomCorner;

    public StadiumCorner TopCorner => topCorner;
}
