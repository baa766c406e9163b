using Kelvanor.Engine;

/// <summary>
/// The match's physics layers and which of them meet. The ball's solid sphere is on "BallBody"; its larger
/// pick-up sphere, by which footballers, keepers and penalty areas notice it, is on "Ball". The line
/// triggers (goal mouth, behind the goal, touch lines) meet only the solid sphere, so the pick-up sphere
/// never reports a crossing early. A footballer's solid body is on "PlayerBody" and meets the solid ball
/// alone: shots and passes that he does not take bounce off him. An outfield footballer's reach is on
/// "PlayerReach" and meets the pick-up sphere alone.
/// </summary>
public static class MatchLayers
{
    public const string BallName = "Ball";
    public const string BallBodyName = "BallBody";

    public const int Pitch = 8;
    public const int Ball = 9;
    public const int BallBody = 10;
    public const int Players = 11;
    public const int GoalMouth = 12;
    public const int BehindGoal = 13;
    public const int TouchLine = 14;
    public const int PenaltyArea = 15;
    public const int KeeperCatch = 16;
    public const int GoalFrame = 17;
    public const int PlayerBody = 18;
    public const int PlayerReach = 19;

    private static readonly (int Layer, string Name)[] Names =
    {
        (Pitch, "Pitch"),
        (Ball, BallName),
        (BallBody, BallBodyName),
        (Players, "Players"),
        (GoalMouth, "GoalMouth"),
        (BehindGoal, "BehindGoal"),
        (TouchLine, "TouchLine"),
        (PenaltyArea, "PenaltyArea"),
        (KeeperCatch, "KeeperCatch"),
        (GoalFrame, "GoalFrame"),
        (PlayerBody, "PlayerBody"),
        (PlayerReach, "PlayerReach"),
    };

    /// <summary>Names the layers; the names are process-wide and the same in every game.</summary>
    public static void Define()
    {
        foreach (var (layer, name) in Names)
        {
            if (LayerMask.LayerToName(layer) != name)
            {
                LayerMask.Define(layer, name);
            }
        }
    }

    /// <summary>Sets which layers meet in the current game's physics; every scene with a ball calls it.</summary>
    public static void ApplyCollisions()
    {
        Define();
        int[] lines = { GoalMouth, BehindGoal, TouchLine };
        foreach (int line in lines)
        {
            // Only the solid ball crosses lines; the pick-up sphere and footballers pass them unnoticed.
            Physics.IgnoreLayerCollision(line, Ball);
            Physics.IgnoreLayerCollision(line, Players);
            Physics.IgnoreLayerCollision(line, Pitch);
            Physics.IgnoreLayerCollision(line, GoalFrame);
        }

        // Keepers catch with the pick-up sphere, and the penalty area notices it; the solid ball would report twice.
        Physics.IgnoreLayerCollision(KeeperCatch, BallBody);
        Physics.IgnoreLayerCollision(PenaltyArea, BallBody);
        Physics.IgnoreLayerCollision(KeeperCatch, Players);
        Physics.IgnoreLayerCollision(PenaltyArea, Players);

        // The pick-up sphere only looks for footballers, keepers' hands and the penalty areas.
        Physics.IgnoreLayerCollision(Ball, Pitch);
        Physics.IgnoreLayerCollision(Ball, GoalFrame);
        Physics.IgnoreLayerCollision(Ball, BallBody);
        Physics.IgnoreLayerCollision(Ball, Ball);

        // A body is there for the ball to bounce off; it neither meets other bodies nor reports to any trigger.
        for (int layer = 0; layer < 32; layer++)
        {
            Physics.IgnoreLayerCollision(PlayerBody, layer, layer != BallBody);
        }

        // An outfield footballer's reach is there to take the ball; nothing else notices it.
        for (int layer = 0; layer < 32; layer++)
        {
            Physics.IgnoreLayerCollision(PlayerReach, layer, layer != Ball);
        }
    }

    /// <summary>Layers the ball's rest test counts as ground: wherever the ball can come to rest.</summary>
    public static LayerMask Ground => (1 << Pitch) | (1 << GoalFrame) | (1 << 0);
}
