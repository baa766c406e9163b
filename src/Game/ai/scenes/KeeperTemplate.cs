using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Match.Models;
using static Kelvanor.Game.Match.Models.FootballerPoses;
using static Kelvanor.Game.Match.Models.FootballerSkeleton;

/// <summary>
/// The goalkeeper's template: the footballer's body with the keeper's controller, his four catch
/// colliders, the keeper states of his animator graph and the records of the moves that code drives.
/// Keeper clips are looked up by name; until the authored ones arrive, plain stand-ins are registered.
/// </summary>
public static class KeeperTemplate
{
    public const string Path = "Prefabs/Brankar";

    // Clip names of the keeper's states (the authored clip set uses the same names).
    public const string Stance = "gk_stance";
    public const string Sidestep = "gk_sidestep";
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

    /// <summary>How far the stand-in dives reach sideways at full stretch (their records' base unit).</summary>
    public const float DiveReach = 4.5f;

    public const float GroundDiveReach = 4f;

    /// <summary>When, in each stand-in clip, the hands meet the ball (its "Dummy" event).</summary>
    public const float CatchContact = 0.3f;

    public const float DiveContact = 0.42f;

    private const float ActionFade = 0.1f;

    /// <summary>The eight keeper actions in "gk_action_type" order, each with its own trigger of the state's name.</summary>
    public static readonly string[] Actions = { PickGround, PickJump, PickDefault, PickGroundStop, PickJumpStop, PickDefaultStop, DiveGround, Dive };

    private static readonly string[] OwnTriggers = { "obzretie", "dive", "dive_ground", "gk_action", "zakrok", "shoot_hands", "shoot_ground", "pick_jump_stop", "pick_jump", "pick_default", "pick_default_stop", "pick_ground", "pick_ground_stop" };

    /// <summary>Registers the keeper's stand-in clips (an authored clip of the same name replaces one) and the template.</summary>
    public static void Register()
    {
        RegisterStandInClips();
        Resources.Register(Path, () => Create());
    }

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
        if (!FootballerClipLibrary.Names.Contains(Dive))
        {
            RegisterStandInClips();
        }

        var go = FootballerTemplates.Build("Brankar", FieldObjectType.Goalkeeper, o => o.AddComponent<BrankarController>(), Graph, look);
        var gk = go.GetComponent<BrankarController>()!;
        gk.otocky = FootballerGraph.TurnRecords();
        gk.proceduralAnimations = Records();
        gk.defaultCollider = Catcher(go, "gkBody", new Vector3(0f, 2f, 0f), new Vector3(1.8f, 4f, 1.2f), on: true);
        gk.diveCollider = Catcher(go, "gkDive", new Vector3(0f, 2.2f, 0f), new Vector3(6f, 2.2f, 1.4f), on: false);
        gk.diveGroundCollider = Catcher(go, "gkDiveGround", new Vector3(0f, 0.8f, 0f), new Vector3(6f, 1.6f, 1.4f), on: false);
        gk.jumpCollider = Catcher(go, "gkJump", new Vector3(0f, 3.6f, 0f), new Vector3(2f, 5.2f, 1.2f), on: false);
        gk.zaBranouMask = (1 << MatchLayers.GoalFrame) | (1 << MatchLayers.BehindGoal);

        // Reaction by how far away the shot was struck: a shot from close is harder to read.
        gk.hitChanceCurve = AnimationCurve.Linear(0f, 0.2f, 1f, 1f);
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
                (new Vector2(-1f, 0f), FootballerGraph.Clip(FootballerClipLibrary.Backward)),
                (new Vector2(0f, 1f), FootballerGraph.Clip(Sidestep)),
                (new Vector2(0f, -1f), FootballerGraph.Clip(Sidestep)))
            .SpeedParam("speed")
            .Transition(FootballerGraph.IdleState, StanceState, "gk_mode & !running", fade: 0.2f)
            .Transition(StanceState, FootballerGraph.IdleState, "!gk_mode", fade: 0.2f)
            .Transition(StanceState, SidestepState, "running", fade: 0.15f)
            .Transition(SidestepState, StanceState, "stop", fade: 0.15f)
            .Transition(SidestepState, StanceState, "!running", fade: 0.15f)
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

    /// <summary>One record per keeper action, named after its clip; dives move him sideways by code, catches hold him still.</summary>
    public static ProceduralAnimation[] Records()
    {
        var records = new ProceduralAnimation[Actions.Length];
        for (var i = 0; i < Actions.Length; i++)
        {
            var state = Actions[i];
            var reach = state == Dive ? DiveReach : state == DiveGround ? GroundDiveReach : 0f;
            records[i] = new ProceduralAnimation
            {
                stateName = state,
                clipName = state,
                typeParam = i + 1,
                positionScale = 1f,
                speed = 1f,
                baseDistanceUnit = reach > 0f ? reach : 1f,
                xCurve = reach > 0f
                    ? AnimationCurve.Smooth((0f, 0f), (0.15f, 0.2f * reach), (0.4f, 0.9f * reach), (0.55f, reach), (1f, reach))
                    : AnimationCurve.Constant(0f, 1f, 0f),
                zCurve = reach > 0f ? AnimationCurve.Smooth((0f, 0f), (0.4f, 0.5f), (1f, 0.4f)) : AnimationCurve.Constant(0f, 1f, 0f),
                yCurve = AnimationCurve.Constant(0f, 1f, 0f),
                rotationChange = false,
                kickinAfterFinish = reach > 0f,
            };
        }

        return records;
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

    /// <summary>Plain stand-ins for the keeper's clips, with the events his controller answers at the moments they mark.</summary>
    public static void RegisterStandInClips()
    {
        FootballerClipLibrary.Register(Stance, BuildStance);
        FootballerClipLibrary.Register(Sidestep, () => KeeperClips.SidestepRight);
        FootballerClipLibrary.Register(Look, BuildLook);
        FootballerClipLibrary.Register(Zakrok, () => BuildReach(Zakrok, 0.9f, 0.55f, 0.6f, (0.4f, "Zakrok")));
        FootballerClipLibrary.Register(ShootHands, () => KeeperClips.ShootHands);
        FootballerClipLibrary.Register(ShootGround, () => KeeperClips.ShootGround);
        FootballerClipLibrary.Register(PickGround, () => BuildReach(PickGround, 0.8f, 0.7f, 0.5f, (CatchContact, "Dummy")));
        FootballerClipLibrary.Register(PickGroundStop, () => BuildReach(PickGroundStop, 0.9f, 0.7f, 0.5f, (CatchContact, "Dummy"), (0.4f, "PickFromGround")));
        FootballerClipLibrary.Register(PickDefault, () => BuildReach(PickDefault, 0.8f, 0.15f, 1.1f, (CatchContact, "Dummy")));
        FootballerClipLibrary.Register(PickDefaultStop, () => BuildReach(PickDefaultStop, 0.8f, 0.15f, 1.1f, (CatchContact, "Dummy")));
        FootballerClipLibrary.Register(PickJump, () => BuildJump(PickJump));
        FootballerClipLibrary.Register(PickJumpStop, () => BuildJump(PickJumpStop));
        FootballerClipLibrary.Register(Dive, () => BuildDive(Dive, 1.3f, 1.1f));
        FootballerClipLibrary.Register(DiveGround, () => BuildDive(DiveGround, 1.2f, 0.45f));
    }

    private static readonly Vector3 Ready = new(0f, HipsHeight - 0.3f, 0f);

    private static Pose ReadyPose(float sway = 0f) =>
        Body(Ready + new Vector3(sway, 0f, 0f), 14f, 0f, -4f)
            .With(Legs(Ready + new Vector3(sway, 0f, 0f), 0f, new Vector3(-0.32f, AnkleHeight, 0.05f), 0f, new Vector3(0.32f, AnkleHeight, 0.05f), 0f))
            .With(Arms(-25f, 30f, -45f));

    /// <summary>The ready stance: knees bent, weight forward, hands up, a small sway.</summary>
    private static AnimationClip BuildStance()
    {
        var c = Clip.Create(Stance, 1.6f, loop: true);
        c.Key(0f, ReadyPose(-0.03f)).Key(0.8f, ReadyPose(0.03f)).Key(1.6f, ReadyPose(-0.03f));
        return c;
    }

    /// <summary>A glance over each shoulder after a shot that misses.</summary>
    private static AnimationClip BuildLook()
    {
        var c = Clip.Create(Look, 1.2f);
        c.Key(0f, ReadyPose()).Key(0.35f, ReadyPose().Rot(Head, 0f, 55f, 0f)).Key(0.8f, ReadyPose().Rot(Head, 0f, -50f, 0f)).Key(1.2f, ReadyPose());
        return c;
    }

    /// <summary>A crouch with the hands forward to the ball: low for a ground ball, chest-high otherwise.</summary>
    private static AnimationClip BuildReach(string name, float length, float crouch, float handsUp, params (float Time, string Name)[] events)
    {
        var c = Clip.Create(name, length);
        var low = new Vector3(0f, HipsHeight - crouch, -0.1f);
        var reach = Body(low, 35f * crouch + 10f, 0f, 10f)
            .With(Legs(low, 0f, new Vector3(-0.3f, AnkleHeight, 0.2f), 0f, new Vector3(0.3f, AnkleHeight, -0.1f), 0f))
            .With(Arms(-60f - (handsUp * 20f), 10f, -20f));
        c.Key(0f, ReadyPose()).Key(length * 0.35f, reach).Key(length * 0.6f, reach).Key(length, ReadyPose());
        foreach (var (t, e) in events)
        {
            c.Event(t, e);
        }

        return c;
    }

    /// <summary>A jump with both arms above the head.</summary>
    private static AnimationClip BuildJump(string name)
    {
        var c = Clip.Create(name, 1f);
        var air = Ready + new Vector3(0f, 0.9f, 0f);
        var up = Body(air, -4f).With(Legs(air, 0f, new Vector3(-0.2f, AnkleHeight + 0.6f, 0f), 20f, new Vector3(0.2f, AnkleHeight + 0.7f, 0f), 20f)).With(Arms(-170f, 15f, -5f));
        c.Key(0f, ReadyPose()).Key(CatchContact, up).Key(0.5f, up).Key(1f, ReadyPose());
        c.Event(CatchContact, "Dummy");
        return c;
    }

    /// <summary>A dive to his right, laid over at <paramref name="height"/>; the sideways travel comes from the record.</summary>
    private static AnimationClip BuildDive(string name, float length, float height)
    {
        var c = Clip.Create(name, length);
        var flight = new Vector3(0f, height, 0f);
        var laid = Body(flight, 5f).Rot(Hips, 0f, 0f, -80f)
            .With(Legs(flight, 0f, new Vector3(-0.3f, flight.Y - 0.9f, -0.2f), 10f, new Vector3(0.2f, flight.Y - 0.95f, 0f), 10f))
            .With(Arms(-175f, 10f, -5f));
        var ground = new Vector3(0f, 0.45f, 0f);
        var down = Body(ground, 5f).Rot(Hips, 0f, 0f, -88f)
            .With(Legs(ground, 0f, new Vector3(-0.3f, 0.1f, -0.2f), 10f, new Vector3(0.2f, 0.05f, 0f), 10f))
            .With(Arms(-170f, 10f, -15f));
        c.Key(0f, ReadyPose()).Key(length * 0.15f, ReadyPose().Rot(Hips, 0f, 0f, -15f)).Key(DiveContact, laid).Key(length * 0.6f, down).Key(length * 0.85f, down).Key(length, ReadyPose());
        c.Event(DiveContact, "Dummy");
        return c;
    }
}
