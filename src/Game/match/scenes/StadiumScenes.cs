using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Match.Models;
using Kelvanor.Game.Presentation.Art;

/// <summary>
/// The two stadium scenes: the pitch, both goals with their nets and triggers, the line triggers, every
/// marked spot of both ends, kick-off and corner standing points, the camera box and the entry banner.
/// The pitch is centred on the origin, 200 along x and 100 along z; the left end is at negative x.
/// </summary>
public static class StadiumScenes
{
    public const float HalfLength = 100f;
    public const float HalfWidth = 50f;
    public const float GroundLength = 400f;
    public const float GroundWidth = 300f;
    public const float GoalHalfWidth = 13.5f;
    public const float GoalHeight = 8f;
    public const float PostRadius = PitchMeasures.PostRadius;

    /// <summary>How far the net reaches back at the ground; its roof reaches <see cref="NetRoofDepth"/> at the bar.</summary>
    public const float NetDepth = PitchMeasures.GoalDepth;
    public const float NetRoofDepth = GoalArt.RoofDepth;
    public const float BallRadius = Core.BallZeroY;

    /// <summary>x of the front line of each penalty area, and the z the areas span.</summary>
    public const float PenaltyFrontX = 68f;
    public const float PenaltyHalfWidth = 34f;

    /// <summary>Penalty spot, 24 out from the goal line; keepers stand a little in front of the line.</summary>
    public const float PenaltySpotX = HalfLength - 24f;
    public const float KeeperX = 97f;

    /// <summary>
    /// Line triggers start where the whole ball is over the line and are thick enough that a thrower
    /// standing 3 beyond the touch line holds the ball inside them (so the throw leaves, never enters, them).
    /// </summary>
    public const float LineTriggerStart = 0.5f;
    public const float LineTriggerThickness = 6f;
    public const float LineTriggerHeight = 40f;

    /// <summary>Where the boards stand, beyond every line trigger.</summary>
    public const float BoardsZ = PitchMeasures.BoardsZ;
    public const float BoardsX = PitchMeasures.BoardsX;
    public const float BoardHeight = PitchMeasures.BoardHeight;
    public const float BoardThickness = 0.5f;

    /// <summary>The goal-mouth box is 2 thick, from where the whole ball is past the line.</summary>
    public const float GoalBoxThickness = 2f;

    /// <summary>Registers this area's scenes, templates and data assets with the host.</summary>
    public static void Register(Host host)
    {
        MatchLayers.Define();
        host.Scenes.Register(Core.SceneStadionKingdom, "StadionKingdom", _ => Build(StadiumDesign.Kingdom, Core.SceneCrowd));
        host.Scenes.Register(Core.SceneStadionDruhy, "StadionDruhy", _ => Build(StadiumDesign.KestrelPark, Core.SceneCrowdDruhy));
    }

    /// <summary>The first stadium's look with the given grass, for fixtures that only play on it.</summary>
    public static Stadium Build(int crowdSceneId, Color grass, Color stripe) =>
        Build(StadiumDesign.Kingdom with { Grass = grass, GrassStripe = stripe }, crowdSceneId);

    /// <summary>What the stadium's art made (sky, sun, stands, weather templates), or null for a stadium built without it.</summary>
    public static StadiumParts? Art(Stadium? stadium) => stadium ? stadium!.GetComponent<StadiumArtLink>()?.Parts : null;

    /// <summary>Builds a whole stadium of the given look in the scene being built and returns its component.</summary>
    public static Stadium Build(StadiumDesign design, int crowdSceneId)
    {
        MatchLayers.ApplyCollisions();
        var root = new GameObject("Stadium");
        var stadium = root.AddComponent<Stadium>();
        stadium.crowdSceneId = crowdSceneId;
        stadium.penaltyXMin = -PenaltyHalfWidth;
        stadium.penaltyXMax = PenaltyHalfWidth;

        var art = StadiumArt.Build(design, root.Transform);
        root.AddComponent<StadiumArtLink>().Parts = art;

        BuildPitch(root.Transform, stadium);
        BuildTouchLines(root.Transform);
        BuildBoards(root.Transform);
        stadium.leftSide = BuildEnd(root.Transform, FieldSide.Left, art.LeftGoal, art.Stands.TunnelMouth);
        stadium.rightSide = BuildEnd(root.Transform, FieldSide.Right, art.RightGoal, art.Stands.TunnelMouth);

        stadium.kickoffPosition = Point(root.Transform, "Kickoff", Vector3.Zero, 90f);
        stadium.kickoffAttackers = Points(root.Transform, "Kickoff attacker", KickoffAttackers, 90f);
        stadium.kickoffDefenders = Points(root.Transform, "Kickoff defender", KickoffDefenders, 90f);
        stadium.attackFormation = CornerFormation(root.Transform, "Corner attack", CornerAttackers);
        stadium.defenseFormation = CornerFormation(root.Transform, "Corner defence", CornerDefenders);

        var banner = new GameObject("Field entry banner", root.Transform);
        banner.Transform.Position = new Vector3(0f, 0f, -BoardsZ + 2f);
        StadiumLook.Banner(banner.Transform);
        banner.SetActive(false);
        stadium.fieldEntryBanner = banner;

        AddWeather(root, art);
        return stadium;
    }

    /// <summary>The weather hook: the match picks one of three weathers on the stadium's own object.</summary>
    private static void AddWeather(GameObject root, StadiumParts art) => PresentationScenes.AddStadiumDressing(root, art.PitchMaterial, art.Sun, art);

    /// <summary>Solid boards round the pitch, beyond the line triggers; the ball rebounds and comes to rest against them.</summary>
    private static void BuildBoards(Transform root)
    {
        var boards = new GameObject("Boards", root);
        foreach (float side in new[] { -1f, 1f })
        {
            var along = new GameObject("Board", boards.Transform);
            along.Transform.Position = new Vector3(0f, BoardHeight / 2f, side * (BoardsZ + BoardThickness / 2f));
            along.AddComponent<BoxCollider>().Size = new Vector3(BoardsX * 2f, BoardHeight, BoardThickness);

            var behind = new GameObject("Board", boards.Transform);
            behind.Transform.Position = new Vector3(side * (BoardsX + BoardThickness / 2f), BoardHeight / 2f, 0f);
            behind.AddComponent<BoxCollider>().Size = new Vector3(BoardThickness, BoardHeight, BoardsZ * 2f);
        }
    }

    private static void BuildPitch(Transform root, Stadium stadium)
    {
        // The ground reaches well past the lines so that a ball out of play, or a thrower, stands on something.
        var ground = new GameObject("Hrisko", root) { Tag = Core.HriskoTag, Layer = MatchLayers.Pitch };
        var groundBox = ground.AddComponent<BoxCollider>();
        groundBox.Size = new Vector3(GroundLength, 2f, GroundWidth);
        groundBox.Center = new Vector3(0f, -1f, 0f);

        var fieldObject = new GameObject("Field", root) { Layer = MatchLayers.Pitch };
        var field = fieldObject.AddComponent<StadiumField>();
        var area = fieldObject.AddComponent<BoxCollider>();
        area.Size = new Vector3(HalfLength * 2f, 0.1f, HalfWidth * 2f);

        // Only its size is read; switched off it takes part in no contact.
        area.Enabled = false;
        field.fieldCollider = area;
        // The play camera rides above the near stand: farther out towards the ends, the bare concrete of the
        // stand's rounded corner fills the bottom of its picture. From here the corner flags and goal lines
        // still stay in view, and far enough back a thrower on the near touch line stays clear of the bottom edge.
        field.cameraClampMin = new Vector3(-75f, 0f, -95f);
        field.cameraClampMax = new Vector3(75f, 60f, 45f);
        stadium.field = field;
    }

    private static void BuildTouchLines(Transform root)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            var line = new GameObject(side < 0 ? "Touch line bottom" : "Touch line top", root) { Layer = MatchLayers.TouchLine };
            var box = line.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3((HalfLength + LineTriggerStart) * 2f, LineTriggerHeight, LineTriggerThickness);
            line.Transform.Position = new Vector3(0f, LineTriggerHeight / 2f - 1f, side * (HalfWidth + LineTriggerStart + LineTriggerThickness / 2f));
        }
    }

    private static StadiumSide BuildEnd(Transform root, FieldSide fieldSide, GoalParts goalArt, Vector3 tunnel)
    {
        float s = fieldSide == FieldSide.Left ? -1f : 1f;
        float towardPitch = fieldSide == FieldSide.Left ? 90f : 270f;
        var end = new GameObject(fieldSide == FieldSide.Left ? "Left end" : "Right end", root).Transform;

        var branka = BuildGoal(end, fieldSide, s, goalArt);
        var side = new StadiumSide
        {
            branka = branka,
            // Both sides come out of the tunnel side by side, then spread to their entry points.
            stadiumEntryPosition = Point(end, "Stadium entry", new Vector3(s * TunnelLane, 0f, tunnel.Z - 6f), 0f),
            fieldEntryPosition = Point(end, "Field entry", new Vector3(s * 6f, 0f, -HalfWidth - 1f), 0f),
            celebrationSpot = Point(end, "Celebration", new Vector3(s * 90f, 0f, -HalfWidth + 4f), 180f),
            ballPenaltyPoint = Point(end, "Penalty spot", new Vector3(s * PenaltySpotX, BallRadius, 0f), towardPitch + 180f),
            playerPenaltyPoint = Point(end, "Penalty taker", RunUpStart(new Vector3(s * PenaltySpotX, 0f, 0f), new Vector3(s, 0f, 0f)), towardPitch + 180f),
            startRotation = towardPitch,
            goalShootPoint = Point(end, "Goal shoot point", new Vector3(s * (HalfLength + 1f), 2f, 0f), 0f),
            penaltyZ = s * PenaltyFrontX,
            kickinPositionBall = Point(end, "Goal kick ball", new Vector3(s * 92f, BallRadius, 0f), towardPitch),
            kickinPositionGoalie = Point(end, "Goal kick keeper", new Vector3(s * 95f, 0f, 0f), towardPitch),
            bottomCorner = Corner(end, s, -1f),
            topCorner = Corner(end, s, 1f),
        };
        return side;
    }

    /// <summary>
    /// A goal: the goal-mouth trigger with its <see cref="Branka"/> on an object whose up axis points at
    /// the pitch, the solid frame and nets, the strips beside and above it that count the ball behind the
    /// line, and the penalty area.
    /// </summary>
    private static Branka BuildGoal(Transform end, FieldSide fieldSide, float s, GoalParts art)
    {
        var goalRoot = art.Root.Transform;
        var goal = new GameObject("Branka", goalRoot) { Layer = MatchLayers.GoalMouth };
        float boxX = s * (HalfLength + LineTriggerStart + GoalBoxThickness / 2f);
        goal.Transform.Position = new Vector3(boxX, 0f, 0f);
        goal.Transform.Rotation = MathX.FromToRotation(Vector3.UnitY, new Vector3(-s, 0f, 0f));
        var box = goal.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        SetWorldBox(box, new Vector3(boxX, GoalHeight / 2f, 0f), new Vector3(GoalBoxThickness, GoalHeight, GoalHalfWidth * 2f));
        var branka = goal.AddComponent<Branka>();
        branka.box = box;
        branka.fieldSide = fieldSide;
        branka.brankarSpot = Point(end, "Keeper spot", new Vector3(s * KeeperX, 0f, 0f), fieldSide == FieldSide.Left ? 90f : 270f);

        BuildFrame(goalRoot, s);

        // The net's mesh is laid out from the art's goal root, so the dent is measured from there.
        var netObject = new GameObject("Zadna siet", goalRoot);
        var net = netObject.AddComponent<ZadnaSiet>();
        net._mat = art.NetMaterial;
        net.goal = goalRoot;
        net.offSet = Vector3.Zero;
        net.leftSide = art.LeftSide;
        branka.zadnaSiet = net;

        float stripX = s * (HalfLength + LineTriggerStart + LineTriggerThickness / 2f);
        float besideWidth = HalfWidth + LineTriggerStart + LineTriggerThickness - (GoalHalfWidth + PostRadius * 2f);
        float besideZ = GoalHalfWidth + PostRadius * 2f + besideWidth / 2f;
        foreach (float z in new[] { -besideZ, besideZ })
        {
            BehindGoalStrip(end, branka, new Vector3(stripX, LineTriggerHeight / 2f - 1f, z), new Vector3(LineTriggerThickness, LineTriggerHeight, besideWidth));
        }

        // Over the bar.
        float overY = GoalHeight + PostRadius * 2f;
        float overHeight = LineTriggerHeight - overY;
        BehindGoalStrip(end, branka, new Vector3(stripX, overY + overHeight / 2f, 0f), new Vector3(LineTriggerThickness, overHeight, (GoalHalfWidth + PostRadius * 2f) * 2f));

        var areaObject = new GameObject("Penalty area", end) { Layer = MatchLayers.PenaltyArea };
        var areaBox = areaObject.AddComponent<BoxCollider>();
        areaBox.IsTrigger = true;
        float depth = HalfLength - PenaltyFrontX;
        areaBox.Size = new Vector3(depth, LineTriggerHeight, PenaltyHalfWidth * 2f);
        areaObject.Transform.Position = new Vector3(s * (PenaltyFrontX + depth / 2f), LineTriggerHeight / 2f - 1f, 0f);
        areaObject.AddComponent<PenaltyArea>().branka = branka;
        return branka;
    }

    /// <summary>Posts, bar and net walls: solid, on the frame layer, and ground for the ball's rest test.</summary>
    private static void BuildFrame(Transform end, float s)
    {
        var frame = new GameObject("Goal frame", end) { Layer = MatchLayers.GoalFrame };
        float half = GoalHalfWidth + PostRadius;
        float postHeight = GoalHeight + PostRadius * 2f;
        foreach (float z in new[] { -half, half })
        {
            var post = new GameObject("Post", frame.Transform) { Layer = MatchLayers.GoalFrame };
            post.Transform.Position = new Vector3(s * HalfLength, postHeight / 2f, z);
            var c = post.AddComponent<CapsuleCollider>();
            c.Radius = PostRadius;
            c.Height = postHeight;
            c.Direction = CapsuleDirection.Y;
        }

        Solid(frame.Transform, "Bar", new Vector3(s * HalfLength, GoalHeight + PostRadius, 0f), new Vector3(PostRadius * 2f, PostRadius * 2f, half * 2f + PostRadius * 2f));

        // The net as drawn: a flat roof back to the roof depth at the bar's height, then the back sloping
        // down to the full depth at the ground; the sides span the whole depth.
        float roofMidX = s * (HalfLength + NetRoofDepth / 2f);
        float midX = s * (HalfLength + NetDepth / 2f);
        Solid(frame.Transform, "Roof net", new Vector3(roofMidX, GoalHeight + 0.25f, 0f), new Vector3(NetRoofDepth, 0.5f, half * 2f + 1f));
        var slopeTop = new Vector3(s * (HalfLength + NetRoofDepth), GoalHeight, 0f);
        var slopeFoot = new Vector3(s * (HalfLength + NetDepth), 0f, 0f);
        var slope = slopeFoot - slopeTop;
        var outwards = Vector3.Normalize(new Vector3(s * GoalHeight, NetDepth - NetRoofDepth, 0f));
        var back = Solid(frame.Transform, "Back net", ((slopeTop + slopeFoot) / 2f) + (outwards * 0.25f), new Vector3(0.5f, slope.Length() + 0.5f, half * 2f + 1f));
        back.Transform.Rotation = MathX.FromToRotation(Vector3.UnitY, -slope);
        Solid(frame.Transform, "Side net", new Vector3(midX, postHeight / 2f, -half - 0.25f), new Vector3(NetDepth, postHeight, 0.5f));
        Solid(frame.Transform, "Side net", new Vector3(midX, postHeight / 2f, half + 0.25f), new Vector3(NetDepth, postHeight, 0.5f));
    }

    private static GameObject Solid(Transform parent, string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name, parent) { Layer = MatchLayers.GoalFrame };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    private static void BehindGoalStrip(Transform end, Branka branka, Vector3 position, Vector3 size)
    {
        var strip = new GameObject("Behind goal", end) { Layer = MatchLayers.BehindGoal };
        strip.Transform.Position = position;
        var box = strip.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        strip.AddComponent<BehindGoal>().branka = branka;
    }

    /// <summary>Sets a box on a turned object so that its world bounds are the given centre and size.</summary>
    private static void SetWorldBox(BoxCollider box, Vector3 worldCentre, Vector3 worldSize)
    {
        var t = box.Transform;
        box.Center = t.InverseTransformPoint(worldCentre);
        var local = Vector3.Transform(worldSize, Quaternion.Inverse(t.Rotation));
        box.Size = new Vector3(MathF.Abs(local.X), MathF.Abs(local.Y), MathF.Abs(local.Z));
    }

    /// <summary>How far either side of the tunnel's middle each team walks out.</summary>
    private const float TunnelLane = 2.5f;

    /// <summary>How far behind the corner's ball its camera stands.</summary>
    private const float CornerCameraBack = 22f;

    /// <summary>A corner of the end at x sign <paramref name="s"/> and z sign <paramref name="zs"/>.</summary>
    private static StadiumCorner Corner(Transform end, float s, float zs)
    {
        var ball = new Vector3(s * (HalfLength - 0.8f), BallRadius, zs * (HalfWidth - 0.8f));
        // From just outside the flag, the run-up aimed in along the diagonal.
        var inward = -new Vector3(s, 0f, zs);
        var taker = RunUpStart(ball, inward);
        // Behind the taker on the line from the goal mouth through the ball, so the kick is framed with the box
        // beyond it; the camera mode gives the height, well above the front rows of the stands.
        var goalMouth = new Vector3(s * (HalfLength - 10f), 0f, 0f);
        var camera = ball + MathX.Normalized(new Vector3(ball.X - goalMouth.X, 0f, ball.Z - goalMouth.Z)) * CornerCameraBack;
        string name = zs < 0 ? "Bottom corner" : "Top corner";
        return new StadiumCorner
        {
            ballPosition = Point(end, name + " ball", ball, MathX.Yaw(goalMouth - ball)),
            playerPosition = Point(end, name + " taker", taker, MathX.Yaw(inward)),
            cameraPosition = Point(end, name + " camera", camera, MathX.Yaw(goalMouth - camera)),
        };
    }

    /// <summary>
    /// Where a set piece's taker starts, facing <paramref name="forward"/>, so that the run-up of
    /// "penalta" brings his boot onto the ball at its kick.
    /// </summary>
    public static Vector3 RunUpStart(Vector3 ball, Vector3 forward)
    {
        var f = Vector3.Normalize(MathX.Flat(forward));
        var right = new Vector3(f.Z, 0f, -f.X);
        var spot = SetPieceClips.PenaltyBallSpot;
        return MathX.Flat(ball) - f * spot.Z - right * spot.X;
    }

    private static Transform Point(Transform parent, string name, Vector3 position, float yaw)
    {
        var t = new GameObject(name, parent).Transform;
        t.Position = position;
        t.Rotation = MathX.Euler(0f, yaw, 0f);
        return t;
    }

    private static Transform[] Points(Transform parent, string name, Vector3[] positions, float yaw)
    {
        var points = new Transform[positions.Length];
        for (int i = 0; i < positions.Length; i++)
        {
            points[i] = Point(parent, $"{name} {i}", positions[i], yaw);
        }

        return points;
    }

    private static CornerKickFormation CornerFormation(Transform parent, string name, Vector3[] positions)
    {
        var go = new GameObject(name, parent);
        var f = go.AddComponent<CornerKickFormation>();
        var cornerBall = new Vector3(HalfLength - 0.8f, 0f, -HalfWidth + 0.8f);
        f.positions = new Transform[positions.Length];
        for (int i = 0; i < positions.Length; i++)
        {
            f.positions[i] = Point(go.Transform, $"{name} {i}", positions[i], MathX.Yaw(cornerBall - positions[i]));
        }

        return f;
    }

    /// <summary>The kicking-off side in its own (left) half, from the front: the players walked from the back take them in order.</summary>
    private static readonly Vector3[] KickoffAttackers =
    {
        new(-3f, 0f, 7f),
        new(-18f, 0f, -28f),
        new(-18f, 0f, 28f),
        new(-28f, 0f, -9f),
        new(-28f, 0f, 9f),
        new(-58f, 0f, -34f),
        new(-58f, 0f, 34f),
        new(-64f, 0f, -12f),
        new(-64f, 0f, 12f),
    };

    /// <summary>The defending side, everyone outside the centre circle.</summary>
    private static readonly Vector3[] KickoffDefenders =
    {
        new(-21f, 0f, -8f),
        new(-21f, 0f, 8f),
        new(-34f, 0f, -30f),
        new(-34f, 0f, 30f),
        new(-38f, 0f, -10f),
        new(-38f, 0f, 10f),
        new(-62f, 0f, -34f),
        new(-62f, 0f, 34f),
        new(-68f, 0f, -12f),
        new(-68f, 0f, 12f),
    };

    /// <summary>Attackers of a corner from the right end's bottom corner (the taker stands at the flag).</summary>
    private static readonly Vector3[] CornerAttackers =
    {
        new(88f, 0f, -8f),
        new(86f, 0f, 2f),
        new(90f, 0f, 8f),
        new(82f, 0f, -14f),
        new(80f, 0f, 12f),
        new(76f, 0f, 0f),
        new(70f, 0f, -20f),
        new(55f, 0f, 10f),
        new(40f, 0f, -5f),
    };

    /// <summary>Defenders of a corner from the right end's bottom corner, the keeper left out.</summary>
    private static readonly Vector3[] CornerDefenders =
    {
        new(96f, 0f, -12f),
        new(96f, 0f, 12f),
        new(91f, 0f, -6f),
        new(91f, 0f, 4f),
        new(88f, 0f, 10f),
        new(86f, 0f, -12f),
        new(84f, 0f, -2f),
        new(80f, 0f, 6f),
        new(74f, 0f, -8f),
        new(62f, 0f, 0f),
    };
}
