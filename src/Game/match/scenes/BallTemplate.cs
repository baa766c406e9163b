using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Presentation.Art;

/// <summary>
/// The match ball: a solid sphere with the bounce the flight prediction assumes, a larger pick-up sphere
/// on its own layer, the flight component, its picture and shadow, and its landing and focus markers.
/// </summary>
public static class BallTemplate
{
    /// <summary>Every launch multiplies gravity by this, so the ball's mass sets how far kicks carry.</summary>
    public const float Mass = 4f;
    public const float Drag = 0.3f;
    public const float Bounce = 0.5f;

    /// <summary>Sliding friction at every contact: enough that a landing ball is soon rolling, not skidding.</summary>
    public const float Friction = 0.6f;

    /// <summary>
    /// The grass's rolling resistance, a share of the ball's weight: it takes some 20 units a second off a
    /// rolling ball every second, besides its drag, so a pass is struck firmly and still rolls out where it
    /// is weighted to, and a loose ball soon lies still.
    /// </summary>
    public const float GrassRolling = 0.5f;

    /// <summary>The contact the passes' roll-out is worked out for.</summary>
    public static readonly FootballMath.Turf Turf = new(Bounce, Friction, GrassRolling);

    /// <summary>
    /// Launch speeds of the aimed set-piece kicks (penalties, corners, free kicks) at power 0 and 1. A
    /// penalty must leave a keeper who reads the ball time to get across: at these speeds the computer's
    /// penalties reach his line 0.4 to 0.65 s after the strike.
    /// </summary>
    public const float AimedKickSlowest = 36f;

    public const float AimedKickFastest = 60f;

    /// <summary>Free kicks keep the livelier speeds of 45 to 75: they have a wall to clear and a longer way to go.</summary>
    public const float FreeKickSpeedUp = 1.25f;

    /// <summary>How near a footballer's body must come to notice the ball.</summary>
    public const float PickupRadius = 0.6f;

    /// <summary>Markers and the shadow lie this far above the grass.</summary>
    public const float MarkerHeight = 0.01f;

    /// <summary>Builds a live ball at the centre spot in the scene being built (there is one a scene).</summary>
    public static Ball Build(Transform? parent = null)
    {
        MatchLayers.ApplyCollisions();
        var go = new GameObject("Ball", parent) { Layer = MatchLayers.BallBody };
        go.Transform.Position = new Vector3(0f, StadiumScenes.BallRadius, 0f);

        var body = go.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.Drag = Drag;
        body.CollisionDetection = CollisionDetectionMode.Continuous;
        body.Interpolation = RigidbodyInterpolation.Interpolate;

        var solid = go.AddComponent<SphereCollider>();
        solid.Radius = StadiumScenes.BallRadius;
        solid.Material = new PhysicsMaterial
        {
            Bounciness = Bounce,
            BounceCombine = PhysicsMaterialCombine.Maximum,
            Friction = Friction,
            RollingFriction = GrassRolling,
            FrictionCombine = PhysicsMaterialCombine.Maximum,
        };

        var flight = go.AddComponent<PhysicsBallMovement>();
        flight.defaultY = StadiumScenes.BallRadius;
        flight.minAnglePower = AimedKickSlowest;
        flight.maxAnglePower = AimedKickFastest;
        flight.freeKickMultiplier = FreeKickSpeedUp;
        flight.turf = Turf;

        var pickupObject = new GameObject("Pick-up", go.Transform) { Layer = MatchLayers.Ball };
        var pickup = pickupObject.AddComponent<SphereCollider>();
        pickup.IsTrigger = true;
        pickup.Radius = PickupRadius;

        var ball = go.AddComponent<Ball>();
        ball.type = FieldObjectType.Ball;
        ball.obtainCollider = pickup;
        ball.solidCollider = solid;
        ball.zaBrankouMask = 1 << MatchLayers.BehindGoal;
        ball.vBrankeMask = 1 << MatchLayers.GoalMouth;
        ball.autMask = 1 << MatchLayers.TouchLine;
        ball.outerField = 0;
        ball.brankarMask = 1 << MatchLayers.KeeperCatch;
        ball.fieldPlayerMask = 1 << MatchLayers.PlayerBody;
        ball.inAirRaycastMask = MatchLayers.Ground;

        var look = BallArt.AddVisual(go.Transform);
        look.Layer = go.Layer;

        // The ring lies flat round the ball's foot, on an object of its own that follows without rolling.
        var focus = new GameObject("Focus", parent);
        var level = focus.AddComponent<LevelFollower>();
        level.target = go.Transform;
        level.y = MarkerHeight;
        MarkerArt.Focus(focus.Transform);
        focus.SetActive(false);
        ball.koliesko = focus;

        var target = MarkerArt.Landing(parent);
        target.Transform.Position = new Vector3(0f, MarkerHeight, 0f);
        ball.ballTargetMarker = target.Transform;

        var shadow = ShadowArt.Ball(parent);
        shadow.Transform.Position = new Vector3(0f, MarkerHeight, 0f);
        shadow.AddComponent<FollowShadowBall>().ball = ball;
        return ball;
    }
}
