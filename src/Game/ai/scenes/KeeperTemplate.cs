using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Match.Models;

/// <summary>
/// The goalkeeper's template: the footballer's body with the keeper's controller, his four catch
/// colliders, the keeper states of his animator graph and the records of the moves that code drives.
/// Keeper clips are looked up by name in the footballer's clip library; the records take the clips'
/// own root travel.
/// </summary>
public static class KeeperTemplate
{
    public const string Path = "Prefabs/Brankar";

    // Clip names of the keeper's states (the authored clip set uses the same names).
    public const string Stance = "gk_stance";
    public const string SidestepRight = "gk_sidestep_right";
    public const string SidestepLeft = "gk_sidestep_left";
    public const string Backpedal = "gk_backward";
    public const string Look = "obzretie";
    public const string Zakrok = "zakrok";
    public const string ShootHands = "shoot_hands";
    public const string ShootGround = "shoot_ground";
    public const string PickGround = "pick_ground";
    public const string PickJump = "pick_jump";
    public const string PickDefault = "pick_default";
    public const string PickGroundStop = "pick_ground_stop";
    public const string PickJumpStop = "pick_jump_stop";
    public const string PickDefaultStop = "pick_default_stop";
    public const string DiveGround = "dive_ground";
    public const string Dive = "dive";

    public const string StanceState = "gk_idle";
    public const string SidestepState = "gk_move";

    private const float ActionFade = 0.1f;

    /// <summary>
    /// Between the ready stance and the shuffle along the line: short, because no other move can start
    /// while a cross-fade runs, and a dive the instant he stops shuffling must not wait for it.
    /// </summary>
    private const float ShuffleFade = 0.05f;

    /// <summary>
    /// The dives' catch boxes follow his body laid out along the line: as long as he is with his arms
    /// stretched, the high dive's from his knees to above his hands (at 4.5 when they meet the ball),
    /// the low dive's from the grass to a raised arm. Between them they cover the goal to 5.
    /// </summary>
    public const float DiveSpan = 7f;

    public const float DiveLow = 2.2f;

    public const float DiveHigh = 5.6f;

    public const float GroundDiveHigh = 3.8f;

    /// <summary>
    /// Standing, his hands take what passes within reach of his body: a little either side of his hips,
    /// and out in front of him, where a ball struck across his goal goes by.
    /// </summary>
    public const float BodyReachWidth = 2.6f;

    public const float BodyReachForward = 0.7f;

    /// <summary>
    /// The reaction curve's value for a shot struck from close (within 15): with the base chance of 40 and
    /// 35 more at the curve's full value, he reads about two in three of these.
    /// </summary>
    public const float HitChanceNear = 0.75f;

    /// <summary>Where along the curve (shots from about 55 away) he reads as many as he ever does.</summary>
    public const float HitChanceFullAt = 0.3f;

    /// <summary>
    /// A keeper's feet are quicker than an outfield player's: on his line he is at full sideways speed
    /// within a tenth of a second, so a lean with the stick as he dives already makes the dive a high one.
    /// </summary>
    public const float Acceleration = 15f;

    /// <summary>The eight keeper actions in "gk_action_type" order, each with its own trigger of the state's name.</summary>
    public static readonly string[] Actions = { PickGround, PickJump, PickDefault, PickGroundStop, PickJumpStop, PickDefaultStop, DiveGround, Dive };

    private static readonly string[] OwnTriggers = { "obzretie", "dive", "dive_ground", "gk_action", "zakrok", "shoot_hands", "shoot_ground", "pick_jump_stop", "pick_jump", "pick_default", "pick_default_stop", "pick_ground", "pick_ground_stop" };

    /// <summary>Registers the template by its resource path.</summary>
    public static void Register() => Resources.Register(Path, () => Create());

    /// <summary>The keeper template of the running game, made once per game.</summary>
    public static SoccerPlayer Goalkeeper()
    {
        if (!Resources.IsRegistered(Path))
        {
            Register();
        }

        var template = Resources.Load<GameObject>(Path) ?? throw new InvalidOperationException($"'{Path}' is not a goalkeeper template");
        return template.GetComponent<SoccerPlayer>() ?? throw new InvalidOperationException($"'{Path}' has no footballer");
    }

    public static GameObject Create(FootballerLook? look = null)
    {
        var go = FootballerTemplates.Build("Brankar", FieldObjectType.Goalkeeper, o => o.AddComponent<BrankarController>(), Graph, look);
        var gk = go.GetComponent<BrankarController>()!;
        go.GetComponent<PlayerMovement>()!.acceleration = Acceleration;
        gk.otocky = FootballerGraph.TurnRecords();
        // A keeper with the ball at his feet turns on the run. His controller knows only his own actions'
        // records, so a turn clip would never tell him it had ended: he would wait for it on the ball for good.
        gk.animationTurning = false;
        gk.proceduralAnimations = Records();
        gk.defaultCollider = Catcher(go, "gkBody", new Vector3(0f, 2f, BodyReachForward / 2f), new Vector3(BodyReachWidth, 4f, 1.2f + BodyReachForward), on: true);
        gk.diveCollider = Catcher(go, "gkDive", new Vector3(0f, DiveLow + (0.5f * (DiveHigh - DiveLow)), 0f), new Vector3(DiveSpan, DiveHigh - DiveLow, 1.4f), on: false);
        gk.diveGroundCollider = Catcher(go, "gkDiveGround", new Vector3(0f, 0.5f * GroundDiveHigh, 0f), new Vector3(DiveSpan, GroundDiveHigh, 1.4f), on: false);
        gk.jumpCollider = Catcher(go, "gkJump", new Vector3(0f, 3.6f, 0f), new Vector3(2f, 5.2f, 1.2f), on: false);
        gk.zaBranouMask = (1 << MatchLayers.GoalFrame) | (1 << MatchLayers.BehindGoal);

        // Reaction by how far away the shot was struck: a shot from close is harder to read, but a keeper
        // set on his line reads most, and from about 55 away on he reads all he can.
        gk.hitChanceCurve = new AnimationCurve(new Keyframe(0f, HitChanceNear), new Keyframe(HitChanceFullAt, 1f), new Keyframe(1f, 1f));
        return go;
    }

    /// <summary>The outfield graph with the keeper's stance, sidestep, look-around, steal, kick-outs and eight actions.</summary>
    public static AnimatorController Graph()
    {
        var g = new FootballerGraph("keeper").Locomotion().OutfieldActions().Celebrations();
        var b = g.Builder.Triggers(OwnTriggers).Int("gk_action_type").Bool("gk_mode");

        // Stance and sidestep carry no dispatcher, so a keeper standing ready counts as ready for a restart.
        b.State(StanceState, FootballerGraph.Clip(Stance)).SpeedParam("speed")
            .Blend2D(
                SidestepState,
                "xAxis",
                "zAxis",
                (new Vector2(0.5f, 0f), FootballerGraph.Clip(FootballerClipLibrary.Walk)),
                (new Vector2(1f, 0f), FootballerGraph.Clip(FootballerClipLibrary.Run)),
                (new Vector2(-1f, 0f), FootballerGraph.Clip(Backpedal)),
                (new Vector2(0f, 1f), FootballerGraph.Clip(SidestepRight)),
                (new Vector2(0f, -1f), FootballerGraph.Clip(SidestepLeft)))
            .SpeedParam("speed")
            .Transition(FootballerGraph.IdleState, StanceState, "gk_mode & !running", fade: 0.2f)
            .Transition(StanceState, FootballerGraph.IdleState, "!gk_mode", fade: 0.2f)
            .Transition(StanceState, SidestepState, "running", fade: ShuffleFade)
            .Transition(SidestepState, StanceState, "stop", fade: ShuffleFade)
            .Transition(SidestepState, StanceState, "!running", fade: ShuffleFade)
            .Transition(SidestepState, FootballerGraph.LocomotionState, "!gk_mode", fade: 0.2f)
            .Transition(FootballerGraph.LocomotionState, SidestepState, "gk_mode", fade: 0.2f)
            .Transition(FootballerGraph.DribblingState, SidestepState, "gk_mode", fade: 0.2f);

        g.Action(Look, Look, "obzretie", goalkeeperMode: true, returnTo: StanceState);
        b.Mirror("mirror");
        g.Action(Zakrok, Zakrok, "zakrok", goalkeeperMode: true, returnTo: StanceState);
        g.Action(ShootHands, ShootHands, "shoot_hands", goalkeeperMode: true);
        g.Action(ShootGround, ShootGround, "shoot_ground", goalkeeperMode: true);
        for (var i = 0; i < Actions.Length; i++)
        {
            var state = Actions[i];
            var dive = state is Dive or DiveGround;
            g.Action(state, state, $"gk_action & gk_action_type == {i + 1}", procedural: dive, goalkeeperMode: true, fadeIn: ActionFade, returnTo: StanceState);
            b.Mirror("mirror");
            b.Any(state, state, fade: ActionFade);
        }

        return g.Build();
    }

    /// <summary>
    /// One record per keeper action, named after its clip, from the clip's own root travel. Dives move him
    /// sideways by code (the distance is divided by the clip's reach, so his hands are that far out at its
    /// "Dummy", when they meet the ball); catches hold him where he stands,
    /// so their curves are zero whatever the last dive's distance was.
    /// </summary>
    public static ProceduralAnimation[] Records()
    {
        var records = new List<ProceduralAnimation>();
        foreach (var m in KeeperClips.Motions)
        {
            var dive = m.StateName is Dive or DiveGround;
            var zero = AnimationCurve.Constant(0f, 1f, 0f);
            records.Add(new ProceduralAnimation
            {
                stateName = m.StateName,
                clipName = m.ClipName,
                typeParam = m.TypeParam,
                positionScale = 1f,
                speed = 1f,
                baseDistanceUnit = m.BaseDistanceUnit,
                positionChange = m.PositionChange,
                xCurve = dive ? m.XCurve : zero,
                yCurve = zero,
                zCurve = dive ? m.ZCurve : zero,
                rotationChange = false,
                kickinAfterFinish = dive,
            });
        }

        return records.ToArray();
    }

    /// <summary>A trigger box under the keeper on the catch layer, where the ball's pick-up sphere finds him.</summary>
    private static BoxCollider Catcher(GameObject go, string name, Vector3 centre, Vector3 size, bool on)
    {
        var child = new GameObject(name, go.Transform) { Layer = MatchLayers.KeeperCatch };
        var box = child.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = centre;
        box.Size = size;
        box.Enabled = on;
        return box;
    }
}
