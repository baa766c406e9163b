using System.Numerics;
using Kelvanor.Engine;
using static Kelvanor.Game.Match.Models.FootballerPoses;
using static Kelvanor.Game.Match.Models.FootballerSkeleton;

namespace Kelvanor.Game.Match.Models;

/// <summary>
/// The goalkeeper's own clips: the ready stance and its side shuffle, the look round after a miss,
/// the smother at a carrier's feet, the throw and the kick out, the six catches and the two dives.
/// Catches and dives play in place: the code moves him along <see cref="Motions"/> (their root
/// travel), and each marks with "Dummy" the moment his hands reach the ball, which sits at
/// <see cref="BallAtHands"/> of that clip. Dives go to his right (mirrored for the left) and reach
/// their <see cref="ClipMotion.BaseDistanceUnit"/> sideways at scale 1.
/// </summary>
public static class KeeperClips
{
    public const string DummyEvent = "Dummy";
    public const string ZakrokEvent = "Zakrok";
    public const string PickFromGroundEvent = "PickFromGround";
    public const string ShootHandsEvent = "ShootHands";
    public const string ShootGroundEvent = "ShootGround";

    /// <summary>The sideways reach of "dive" at scale 1 (its hands at the ball on its "Dummy", and where its travel ends).</summary>
    public const float DiveReach = 8f;

    /// <summary>The sideways reach of "dive_ground" at scale 1 (its hands at the ball on its "Dummy", and where its travel ends).</summary>
    public const float GroundDiveReach = 7f;

    /// <summary>
    /// Seconds from the start of "dive" to its "Dummy", when his hands are out at the ball. A penalty
    /// that a keeper reads off the spot leaves him a fifth to two fifths of a second once he has
    /// reacted, so both dives spring out at once and are at full stretch by then.
    /// </summary>
    public const float DiveDummy = 0.22f;

    /// <summary>The same moment of "dive_ground".</summary>
    public const float GroundDiveDummy = 0.2f;

    /// <summary>
    /// Seconds from the start of "zakrok" to its "Zakrok", when he is flat at the carrier's feet with his
    /// hands on the ball: quick, or the carrier he comes out to meet is round him before he gets there.
    /// </summary>
    public const float ZakrokContact = 0.36f;

    /// <summary>The smother was drawn on a slower beat, with its hands at the ball at this time.</summary>
    private const float ZakrokDrawnContact = 0.52f;
    /// <summary>
    /// Seconds from the start of "shoot_hands" to the ball leaving his hand: a brisk overarm throw, since
    /// he starts it only once he has stood holding the ball for his second and the match clock runs on.
    /// </summary>
    public const float ThrowRelease = 0.54f;

    /// <summary>The throw was drawn on a slower beat, with the release at this time.</summary>
    private const float ThrowDrawnRelease = 0.72f;
    public const float KickContact = 0.62f;

    /// <summary>Seconds after his hands reach the ball by which they have closed on it.</summary>
    private const float Secured = 0.1f;

    /// <summary>
    /// How much quicker than drawn a keeper gathers a caught ball into his chest and stands ready: at the
    /// drawn pace he held a catch well over a second before he could even start his kick-out.
    /// </summary>
    private const float CatchGetUpRate = 1.6f;

    /// <summary>How much quicker than drawn he comes up off the grass after a dive or a smother.</summary>
    private const float DiveGetUpRate = 1.4f;

    /// <summary>The ready crouch's shuffle to his right.</summary>
    public static readonly Gait SidestepGait = new("gk_sidestep", Speed: 6f, Cycle: 0.4f, Stance: 0.4f, StepHeight: 0.22f, HipsHeight: 1.64f, Bob: 0.035f, Lean: 18f, ArmSwing: 0f, Elbow: -60f,
        FootWidth: 0.66f, Reach: 0.48f, ToeOffPitch: 0f, KneeDrive: 0f)
    {
        Heading = 90f,
        Twist = 0f,
        Upper = _ => Arm('L', -25f, 30f, -60f).With(Arm('R', -25f, 30f, -60f)).Rot(Head, -6f, 0, 0),
    };

    /// <summary>
    /// The keeper's backpedal to his line: he goes back at nearly his full speed in keeper mode, where the
    /// cycles play at rate 1, so it is the backward run paced for that, quicker and longer in the stride.
    /// </summary>
    public static readonly Gait BackpedalGait = LocomotionClips.BackwardGait with
    {
        Name = "gk_backward",
        Speed = 10f,
        Cycle = 0.48f,
        Stance = 0.34f,
        StepHeight = 0.4f,
        HipsHeight = 1.78f,
        Bob = 0.05f,
        Lean = 8f,
        ArmSwing = 30f,
        Reach = 0.55f,
        ToeOffPitch = 40f,
    };

    /// <summary>Where the smother's hands meet the ball, from where it starts (his space).</summary>
    public static readonly Vector3 ZakrokBall = new(0.05f, FootballerRig.BallRadius, 3.45f);

    private static readonly Lazy<Dictionary<string, AnimationClip>> clips = new(BuildAll);
    private static readonly Lazy<IReadOnlyList<ClipMotion>> motions = new(() => new[]
    {
        new ClipMotion("pick_ground", Get("pick_ground"), rotationChange: false, typeParam: 1),
        new ClipMotion("pick_jump", Get("pick_jump"), rotationChange: false, typeParam: 2),
        new ClipMotion("pick_default", Get("pick_default"), rotationChange: false, typeParam: 3),
        new ClipMotion("pick_ground_stop", Get("pick_ground_stop"), rotationChange: false, typeParam: 4),
        new ClipMotion("pick_jump_stop", Get("pick_jump_stop"), rotationChange: false, typeParam: 5),
        new ClipMotion("pick_default_stop", Get("pick_default_stop"), rotationChange: false, typeParam: 6),
        new ClipMotion("dive_ground", Get("dive_ground"), rotationChange: false, baseDistanceUnit: GroundDiveReach, typeParam: 7),
        new ClipMotion("dive", Get("dive"), rotationChange: false, baseDistanceUnit: DiveReach, typeParam: 8),
    });

    /// <summary>Where the ball is when the hands reach it on each action's "Dummy" (clip's ground space, scale 1).</summary>
    public static readonly IReadOnlyDictionary<string, Vector3> BallAtHands = new Dictionary<string, Vector3>
    {
        ["pick_ground"] = new(0f, 0.3f, 0.85f),
        ["pick_ground_stop"] = new(0f, FootballerRig.BallRadius, 0.95f),
        ["pick_default"] = new(0f, 2.55f, 0.85f),
        ["pick_default_stop"] = new(0f, 2.0f, 0.62f),
        ["pick_jump"] = new(0f, 5.5f, 0.4f),
        ["pick_jump_stop"] = new(0f, 4.85f, 0.3f),
        ["dive"] = new(DiveReach, 4.5f, 0.55f),
        ["dive_ground"] = new(GroundDiveReach, 1.2f, 0.55f),
    };

    public static AnimationClip Stance => Get("gk_stance");

    public static AnimationClip SidestepRight => Get("gk_sidestep_right");

    public static AnimationClip SidestepLeft => Get("gk_sidestep_left");

    public static AnimationClip Backpedal => Get("gk_backward");

    public static AnimationClip Obzretie => Get("obzretie");

    public static AnimationClip Zakrok => Get("zakrok");

    public static AnimationClip ShootHands => Get("shoot_hands");

    public static AnimationClip ShootGround => Get("shoot_ground");

    public static AnimationClip PickGround => Get("pick_ground");

    public static AnimationClip PickJump => Get("pick_jump");

    public static AnimationClip PickDefault => Get("pick_default");

    public static AnimationClip PickGroundStop => Get("pick_ground_stop");

    public static AnimationClip PickJumpStop => Get("pick_jump_stop");

    public static AnimationClip PickDefaultStop => Get("pick_default_stop");

    public static AnimationClip DiveGround => Get("dive_ground");

    public static AnimationClip Dive => Get("dive");

    /// <summary>The records of the eight actions (catches and dives), by their state names, with their action numbers.</summary>
    public static IReadOnlyList<ClipMotion> Motions => motions.Value;

    /// <summary>The keeper's own clips (he also plays the outfield ones: passes, shots, falls, celebrations).</summary>
    public static IReadOnlyCollection<AnimationClip> Own => clips.Value.Values;

    private static AnimationClip Get(string name) => clips.Value[name];

    private static Dictionary<string, AnimationClip> BuildAll()
    {
        var all = new[]
        {
            BuildStance(), LocomotionClips.BuildGait(SidestepGait with { Name = "gk_sidestep_right" }), LocomotionClips.BuildGait(SidestepGait with { Name = "gk_sidestep_left" }, mirrored: true),
            LocomotionClips.BuildGait(BackpedalGait),
            BuildLookAround(), BuildZakrok(), BuildThrow(), BuildKick(),
            BuildPickGround(), BuildPickGroundStop(), BuildPickDefault(), BuildPickDefaultStop(), BuildPickJump(), BuildPickJumpStop(),
            BuildDive(), BuildGroundDive(),
        };
        return all.ToDictionary(c => c.Name);
    }

    // The ready position: crouched, feet wide, weight forward, hands out low with the palms to the ball.
    private static readonly Beat Ready = Beat.Stand with
    {
        Hips = new Vector3(0, 1.64f, -0.05f),
        Torso = new Vector3(18f, 0, 0),
        Look = new Vector3(-4f, 0, 0),
        Left = Step.Flat(-0.4f, 0.05f, -8f),
        Right = Step.Flat(0.4f, 0.03f, 8f),
        LeftArm = Limb.Grip(new Vector3(-0.62f, 1.75f, 0.55f), new Vector3(-1f, -0.4f, -0.4f)).Aim(new Vector3(-0.2f, 0.3f, 1f), new Vector3(0.2f, 0.1f, 1f)),
        RightArm = Limb.Grip(new Vector3(0.62f, 1.75f, 0.55f), new Vector3(1f, -0.4f, -0.4f)).Aim(new Vector3(0.2f, 0.3f, 1f), new Vector3(-0.2f, 0.1f, 1f)),
    };

    /// <summary>Both hands holding the ball at a point (figure's space), palms on its sides.</summary>
    private static Beat Holding(Beat b, Vector3 ball, float elbowsOut = 1f) => b with
    {
        LeftArm = Limb.Grip(ball + new Vector3(-0.29f, 0, -0.02f), new Vector3(-elbowsOut, -0.6f, -0.4f)).Aim(new Vector3(0.1f, 0.2f, 1f), Vector3.UnitX),
        RightArm = Limb.Grip(ball + new Vector3(0.29f, 0, -0.02f), new Vector3(elbowsOut, -0.6f, -0.4f)).Aim(new Vector3(-0.1f, 0.2f, 1f), -Vector3.UnitX),
    };

    /// <summary>Hands behind a ball coming at him (figure's space): fingers up and out, palms to it, thumbs close ("W").</summary>
    private static Beat Catching(Beat b, Vector3 ball, Vector3 towards) => b with
    {
        LeftArm = Limb.Grip(ball + new Vector3(-0.16f, -0.02f, 0) - towards * 0.27f, new Vector3(-1f, -0.7f, -0.2f)).Aim(new Vector3(-0.3f, 1f, 0.1f), towards),
        RightArm = Limb.Grip(ball + new Vector3(0.16f, -0.02f, 0) - towards * 0.27f, new Vector3(1f, -0.7f, -0.2f)).Aim(new Vector3(0.3f, 1f, 0.1f), towards),
    };

    /// <summary>Standing with the ball gathered into the chest, the usual end of a catch.</summary>
    private static Beat Gathered(float hipsY = 1.9f) => Holding(Beat.Stand with { Hips = new Vector3(0, hipsY, 0), Torso = new Vector3(6f, 0, 0), Look = new Vector3(6f, 0, 0) }, FootballerModel.BallInHandsSpot);

    private static AnimationClip BuildStance()
    {
        const float T = 1.6f;
        var m = new BodyClip("gk_stance", T, loop: true);
        // Weight rocks on the balls of the feet; the hands stay out, ready.
        m.Key(0f, Ready)
            .Key(0.4f, Ready with { Hips = Ready.Hips + new Vector3(0.03f, -0.04f, 0.02f), Look = new Vector3(-2f, 8f, 0) })
            .Key(0.8f, Ready with { Hips = Ready.Hips + new Vector3(0, 0.01f, 0), Left = Ready.Left.Rolled(14f), Right = Ready.Right.Rolled(14f) })
            .Key(1.2f, Ready with { Hips = Ready.Hips + new Vector3(-0.03f, -0.04f, 0.02f), Look = new Vector3(-2f, -8f, 0) })
            .Key(T, Ready);
        return m.Build();
    }

    private static AnimationClip BuildLookAround()
    {
        const float T = 2.3f;
        var m = new BodyClip("obzretie", T);
        var stand = Beat.Stand;
        // Hands on the hips, elbows out, turning with the pelvis.
        Beat HandsOnHips(Beat b)
        {
            var turn = MathX.Euler(0, b.Pelvis.Y, 0);
            Limb On(char side)
            {
                float s = side == 'L' ? -1f : 1f;
                var palm = b.Hips + new Vector3(0, 0.06f, 0) + Vector3.Transform(new Vector3(0.4f * s, 0, 0.02f), turn);
                return Limb.Grip(palm, Vector3.Transform(new Vector3(s, 0.1f, -0.4f), turn)).Aim(Vector3.Transform(new Vector3(0.1f * s, -0.6f, 1f), turn), Vector3.Transform(new Vector3(-s, 0, 0), turn));
            }

            return b with { LeftArm = On('L'), RightArm = On('R') };
        }

        // He straightens, turns to follow the ball past his right post, then his left, hands on hips, and settles ready.
        m.Key(0f, Ready)
            .Key(0.3f, stand with { Hips = new Vector3(0, 1.88f, 0), Torso = new Vector3(2f, 20f, 0), Look = new Vector3(-6f, 60f, 0), Left = Ready.Left, Right = Ready.Right })
            .Key(0.8f, HandsOnHips(stand with
            {
                Hips = new Vector3(0, 1.9f, 0),
                Pelvis = new Vector3(0, 25f, 0),
                Torso = new Vector3(0, 45f, 0),
                Look = new Vector3(-10f, 105f, 0),
                Left = Ready.Left,
                Right = Ready.Right,
            }))
            .Key(1.2f, HandsOnHips(stand with
            {
                Hips = new Vector3(0, 1.9f, 0),
                Pelvis = new Vector3(0, 10f, 0),
                Torso = new Vector3(0, 15f, 0),
                Look = new Vector3(-4f, 40f, 0),
                Left = Ready.Left,
                Right = Ready.Right,
            }))
            .Key(1.6f, HandsOnHips(stand with
            {
                Hips = new Vector3(0, 1.9f, 0),
                Pelvis = new Vector3(0, -10f, 0),
                Torso = new Vector3(4f, -30f, 0),
                Look = new Vector3(-6f, -70f, 0),
                Left = Ready.Left,
                Right = Ready.Right,
            }))
            .Key(2.0f, stand with { Hips = new Vector3(0, 1.84f, 0), Torso = new Vector3(8f, 0, 0), Look = new Vector3(-2f, -10f, 0), Left = Ready.Left, Right = Ready.Right })
            .Key(T, Ready);
        return m.Build();
    }

    private static AnimationClip BuildZakrok()
    {
        float W(float t) => Quicken(t, ZakrokDrawnContact, ZakrokContact);
        float T = W(1.9f);
        var m = new BodyClip("zakrok", T)
            .Travel(W(0f), 0f, 0f).Travel(W(0.18f), 0f, 0.45f).Travel(W(0.36f), 0.02f, 0.95f).Travel(ZakrokContact, 0.05f, 1.25f).Travel(W(0.7f), 0.06f, 1.4f).Travel(T, 0.06f, 1.4f);
        // Two quick steps out, then flat out at the carrier's feet, chest down and arms long, both hands on
        // the ball; the ball pulled in under the chest, up onto the knees, and up again holding it.
        var lying = new Vector3(0, -1f, 0.2f);
        m.Foot('L', W(0f), Ready.Left).Stride('L', W(0.04f), W(0.2f), Step.Flat(-0.3f, 0.75f), 0.3f).Roll('L', W(0.3f), W(0.38f), 40f)
            .Foot('L', ZakrokContact, Step.Kneel(-0.32f, -1.5f, 0f, lying)).Foot('L', W(1.0f), Step.Kneel(-0.32f, -1.5f, 0f, lying))
            .Foot('L', W(1.25f), Step.Kneel(-0.28f, -0.7f, 0f)).Foot('L', W(1.45f), Step.Kneel(-0.26f, -0.55f, 0f, new Vector3(0, -0.6f, 1f)))
            .Foot('L', W(1.6f), Step.Air(-0.24f, 0.5f, -0.1f, 10f)).Foot('L', W(1.72f), Step.Flat(-0.15f, 1.42f)).Foot('L', T, Step.Flat(-0.15f, 1.42f));
        m.Foot('R', W(0f), Ready.Right).Stride('R', W(0.14f), W(0.32f), Step.Flat(0.3f, 1.2f), 0.3f)
            .Foot('R', W(0.4f), Step.Air(0.34f, 0.6f, -0.5f, 50f))
            .Foot('R', ZakrokContact, Step.Kneel(0.32f, -1.45f, 0f, lying)).Foot('R', W(1.0f), Step.Kneel(0.32f, -1.45f, 0f, lying))
            .Foot('R', W(1.25f), Step.Kneel(0.3f, -0.65f, 0f)).Foot('R', W(1.34f), Step.Air(0.3f, 0.55f, 0.05f, 30f)).Foot('R', W(1.42f), new Step(new Vector3(0.3f, AnkleHeight, 0.75f), 0f, 0f, Local: true))
            .Foot('R', W(1.6f), Step.Flat(0.27f, 2.15f)).Stride('R', W(1.62f), W(1.8f), Step.Flat(0.27f, 1.4f), 0.25f).Foot('R', T, Step.Flat(0.27f, 1.4f));
        var ball = m.ToLocal(ZakrokContact, ZakrokBall);
        var flat = Beat.Stand with
        {
            Hips = new Vector3(0.05f, 0.5f, 0.1f),
            Pelvis = new Vector3(80f, 0, -10f),
            Torso = new Vector3(8f, 0, 0),
            Look = new Vector3(-40f, 0, 0),
        };
        m.Key(W(0f), Ready)
            .Key(W(0.2f), Ready with { Hips = new Vector3(0, 1.6f, 0.05f), Torso = new Vector3(26f, 0, 0) })
            .Key(W(0.36f), Ready with
            {
                Hips = new Vector3(0, 1.3f, 0.15f),
                Pelvis = new Vector3(35f, 0, 0),
                Torso = new Vector3(20f, 0, 0),
                Look = new Vector3(-10f, 0, 0),
                LeftArm = new Limb(-110f, 30f, -20f),
                RightArm = new Limb(-110f, 30f, -20f),
            })
            .Key(ZakrokContact, flat with
            {
                LeftArm = Limb.Grip(ball + new Vector3(-0.28f, 0.02f, -0.05f), new Vector3(-1f, 0.4f, -0.2f)).Aim(new Vector3(0.2f, -0.3f, 1f), Vector3.UnitX),
                RightArm = Limb.Grip(ball + new Vector3(0.28f, 0.02f, -0.05f), new Vector3(1f, 0.4f, -0.2f)).Aim(new Vector3(-0.2f, -0.3f, 1f), -Vector3.UnitX),
            })
            .Key(W(0.85f), Holding(flat with { Look = new Vector3(-30f, 0, 0) }, new Vector3(0.05f, 0.55f, 1.65f)))
            .Key(W(1.25f), Holding(Beat.Stand with { Hips = new Vector3(0.02f, 0.95f, 0.05f), Pelvis = new Vector3(12f, 0, 0), Torso = new Vector3(20f, 0, 0) }, new Vector3(0f, 1.7f, 0.55f)))
            .Key(W(1.5f), Holding(Beat.Stand with { Hips = new Vector3(0, 1.5f, 0.2f), Torso = new Vector3(14f, 0, 0) }, new Vector3(0f, 2.3f, 0.6f)))
            .Key(T, Gathered());
        return m.Event(ZakrokContact, ZakrokEvent).Hasten(ZakrokContact + Secured, DiveGetUpRate).Build();
    }

    private static AnimationClip BuildThrow()
    {
        float W(float t) => Quicken(t, ThrowDrawnRelease, ThrowRelease);
        float T = W(1.3f);
        var m = new BodyClip("shoot_hands", T);
        var chest = FootballerModel.BallInHandsSpot;
        var front = Step.Flat(-0.26f, 0.6f, -10f);
        var back = Step.Flat(0.3f, -0.45f, 25f);
        m.Foot('L', W(0f), Beat.Stand.Left).Stride('L', W(0.18f), W(0.42f), front, 0.3f).Foot('L', W(1.0f), front).Stride('L', W(1.05f), W(1.25f), Beat.Stand.Left, 0.2f)
            .Foot('R', W(0f), Beat.Stand.Right).Stride('R', W(0.08f), W(0.28f), back, 0.2f).Foot('R', W(0.7f), back).Roll('R', W(0.7f), W(0.85f), 45f)
            .Stride('R', W(0.92f), W(1.15f), Beat.Stand.Right, 0.3f);
        // The ball moves into the right hand, the arm swings it straight back and over, the left arm points the way.
        var palmUp = new Vector3(0, -1f, 0);
        Limb Carry(Vector3 palm, Vector3 pole, Vector3 fingers, Vector3 facing) => Limb.Grip(palm, pole).Aim(fingers, facing);
        m.Key(W(0f), Gathered())
            .Key(W(0.18f), Gathered(1.84f) with { Torso = new Vector3(4f, 20f, 0) })
            .Key(W(0.42f), Beat.Stand with
            {
                Hips = new Vector3(0, 1.8f, 0.1f),
                Torso = new Vector3(-8f, 40f, -6f),
                Look = new Vector3(-4f, -30f, 0),
                LeftArm = new Limb(-80f, 20f, -10f),
                RightArm = Carry(new Vector3(0.85f, 2.1f, -1.1f), new Vector3(0, -1f, 0.2f), new Vector3(0, 0, -1f), palmUp),
            })
            .Key(W(0.58f), Beat.Stand with
            {
                Hips = new Vector3(0, 1.8f, 0.2f),
                Torso = new Vector3(-6f, 15f, -12f),
                Look = new Vector3(-4f, -10f, 0),
                LeftArm = new Limb(-40f, 40f, -20f),
                RightArm = Carry(new Vector3(0.75f, 3.9f, -0.6f), new Vector3(1f, -0.3f, 0.3f), new Vector3(0, 1f, -0.3f), new Vector3(0, 0, 1f)),
            })
            .Key(ThrowRelease, Beat.Stand with
            {
                Hips = new Vector3(0, 1.78f, 0.3f),
                Torso = new Vector3(12f, -10f, -8f),
                Look = new Vector3(-6f, 0, 0),
                LeftArm = new Limb(10f, 30f, -30f),
                RightArm = Carry(new Vector3(0.55f, 4.3f, 0.55f), new Vector3(1f, 0.2f, -0.5f), new Vector3(0, 0.8f, 1f), new Vector3(0, 0.5f, 1f)),
            })
            .Key(W(0.9f), Beat.Stand with
            {
                Hips = new Vector3(0, 1.76f, 0.35f),
                Torso = new Vector3(28f, -25f, 0),
                Look = new Vector3(-16f, 10f, 0),
                LeftArm = new Limb(25f, 20f, -40f),
                RightArm = new Limb(-70f, 10f, -10f, -20f),
            })
            .Key(W(1.1f), Beat.Stand with { Hips = new Vector3(0, 1.84f, 0.15f), Torso = new Vector3(10f, -8f, 0), LeftArm = new Limb(5f, 15f, -25f), RightArm = new Limb(-10f, 15f, -25f) })
            .Key(T, Beat.Stand);
        return m.Event(ThrowRelease, ShootHandsEvent).Build();
    }

    private static AnimationClip BuildKick()
    {
        const float T = 1.4f;
        var m = new BodyClip("shoot_ground", T);
        var ball = FootballerModel.BallAtFeetSpot;
        var plant = Step.Flat(-0.3f, 0.38f, -6f);
        var strike = KickClips.Drive(ball, 6f);
        // A step back to make room, the long stride in onto the plant, a full swing under the ball for height.
        m.Foot('L', 0f, Beat.Stand.Left).Foot('L', 0.25f, Beat.Stand.Left).Stride('L', 0.3f, 0.5f, plant, 0.35f).Foot('L', 0.78f, plant)
            .Roll('L', 0.78f, 0.9f, 30f).Stride('L', 1.05f, 1.25f, Beat.Stand.Left, 0.25f);
        m.Foot('R', 0f, Beat.Stand.Right).Stride('R', 0.04f, 0.22f, Step.Flat(0.25f, -0.75f, 10f), 0.25f)
            .Roll('R', 0.3f, 0.42f, 45f)
            .Foot('R', 0.52f, new Step(new Vector3(0.28f, 1.15f, -0.6f), 60f, Local: true))
            .Foot('R', KickContact, strike)
            .Foot('R', 0.78f, new Step(new Vector3(0.02f, 1.8f, 1.6f), 25f, Local: true))
            .Foot('R', 0.95f, new Step(new Vector3(0.22f, 0.42f, 0.5f), 5f, Local: true))
            .Foot('R', 1.05f, Step.Flat(0.24f, 0.45f)).Stride('R', 1.15f, 1.35f, Beat.Stand.Right, 0.2f);
        var stand = Beat.Stand;
        m.Key(0f, stand)
            .Key(0.22f, stand with { Hips = new Vector3(0.02f, 1.86f, -0.35f), Torso = new Vector3(6f, 0, 0), Look = new Vector3(16f, 0, 0) })
            .Key(0.5f, stand with
            {
                Hips = new Vector3(-0.06f, 1.8f, 0.15f),
                Torso = new Vector3(-8f, 20f, -4f),
                Look = new Vector3(22f, -4f, 0),
                LeftArm = new Limb(-30f, 75f, -25f),
                RightArm = new Limb(40f, 30f, -35f),
            })
            .Key(KickContact, stand with
            {
                Hips = new Vector3(-0.05f, 1.78f, 0.22f),
                Torso = new Vector3(6f, -12f, -3f),
                Look = new Vector3(26f, 0, 0),
                LeftArm = new Limb(-25f, 70f, -30f),
                RightArm = new Limb(-10f, 40f, -40f),
            })
            .Key(0.78f, stand with
            {
                Hips = new Vector3(-0.03f, 1.88f, 0.3f),
                Torso = new Vector3(-18f, -25f, 0),
                Look = new Vector3(-8f, -6f, 0),
                LeftArm = new Limb(-20f, 60f, -40f),
                RightArm = new Limb(-40f, 50f, -45f),
            })
            .Key(1.05f, stand with { Hips = new Vector3(0, 1.86f, 0.25f), Torso = new Vector3(6f, -6f, 0), LeftArm = new Limb(5f, 25f, -30f), RightArm = new Limb(-5f, 25f, -30f) })
            .Key(T, stand);
        return m.Event(KickContact, ShootGroundEvent).Build();
    }

    private static AnimationClip BuildPickGround()
    {
        const float T = 1.3f, Dummy = 0.4f;
        var m = new BodyClip("pick_ground", T);
        var ball = BallAtHands["pick_ground"];
        // The long barrier: down onto the right knee behind the line of the ball, hands scooping in front of the left boot.
        var knee = Step.Kneel(0.3f, -0.55f, 20f, new Vector3(0.1f, -1f, 0.6f));
        m.Foot('L', 0f, Ready.Left).Foot('L', 0.12f, Ready.Left).Stride('L', 0.12f, 0.28f, Step.Flat(-0.35f, 0.3f, -20f), 0.15f).Foot('L', 0.9f, Step.Flat(-0.35f, 0.3f, -20f))
            .Stride('L', 1.02f, 1.2f, Beat.Stand.Left, 0.15f);
        m.Foot('R', 0f, Ready.Right).Roll('R', 0.04f, 0.16f, 50f).Foot('R', Dummy, knee).Foot('R', 0.7f, knee).Stride('R', 0.8f, 1.0f, Beat.Stand.Right, 0.2f);
        var low = Ready with { Hips = new Vector3(0.05f, 0.85f, -0.15f), Pelvis = new Vector3(30f, -15f, 0), Torso = new Vector3(62f, 10f, 0), Look = new Vector3(20f, 0, 0) };
        m.Key(0f, Ready)
            .Key(0.22f, Ready with { Hips = new Vector3(0.02f, 1.3f, -0.05f), Torso = new Vector3(28f, 0, 0) })
            .Key(Dummy, Scoop(low, ball))
            .Key(0.62f, Holding(low with { Hips = new Vector3(0.05f, 1.0f, -0.1f), Torso = new Vector3(22f, 5f, 0), Look = new Vector3(10f, 0, 0) }, new Vector3(0.05f, 1.55f, 0.9f)))
            .Key(0.95f, Holding(Beat.Stand with { Hips = new Vector3(0, 1.55f, 0), Torso = new Vector3(14f, 0, 0) }, new Vector3(0f, 2.3f, 0.5f)))
            .Key(T, Gathered());
        return m.Event(Dummy, DummyEvent).Hasten(Dummy + Secured, CatchGetUpRate).Build();
    }

    /// <summary>Both hands under and behind a low ball, little fingers together, palms up and forward.</summary>
    private static Beat Scoop(Beat b, Vector3 ball) => b with
    {
        LeftArm = Limb.Grip(ball + new Vector3(-0.14f, -0.12f, -0.18f), new Vector3(-0.6f, 0.5f, -0.6f)).Aim(new Vector3(-0.1f, -0.5f, 1f), new Vector3(0.3f, 0.6f, 0.7f)),
        RightArm = Limb.Grip(ball + new Vector3(0.14f, -0.12f, -0.18f), new Vector3(0.6f, 0.5f, -0.6f)).Aim(new Vector3(0.1f, -0.5f, 1f), new Vector3(-0.3f, 0.6f, 0.7f)),
    };

    private static AnimationClip BuildPickGroundStop()
    {
        const float T = 1.2f, Dummy = 0.45f;
        var m = new BodyClip("pick_ground_stop", T);
        var ball = BallAtHands["pick_ground_stop"];
        // From standing: a step to the ball, bend at knees and hips, scoop it up with both hands, up to the chest.
        var step = Step.Flat(-0.32f, 0.45f, -6f);
        m.Foot('L', 0f, Beat.Stand.Left).Stride('L', 0.08f, 0.26f, step, 0.2f).Foot('L', 0.75f, step).Stride('L', 0.8f, 1.0f, Beat.Stand.Left, 0.2f);
        m.Foot('R', 0f, Beat.Stand.Right).Foot('R', 0.3f, Beat.Stand.Right).Foot('R', 0.4f, Step.Toe(0.25f, 0.3f, 20f, 10f)).Foot('R', 0.7f, Step.Toe(0.25f, 0.3f, 20f, 10f))
            .Foot('R', 0.8f, Beat.Stand.Right);
        var bent = Beat.Stand with { Hips = new Vector3(0, 0.85f, -0.35f), Pelvis = new Vector3(32f, 0, 0), Torso = new Vector3(60f, 0, 0), Look = new Vector3(24f, 0, 0) };
        m.Key(0f, Beat.Stand)
            .Key(0.25f, Beat.Stand with { Hips = new Vector3(0, 1.7f, 0.05f), Torso = new Vector3(25f, 0, 0), Look = new Vector3(25f, 0, 0), LeftArm = new Limb(-25f, 20f, -20f), RightArm = new Limb(-25f, 20f, -20f) })
            .Key(Dummy, Scoop(bent, ball))
            .Key(0.7f, Holding(bent with { Hips = new Vector3(0, 1.45f, -0.15f), Torso = new Vector3(30f, 0, 0), Look = new Vector3(10f, 0, 0) }, new Vector3(0, 1.5f, 0.7f)))
            .Key(0.95f, Holding(Beat.Stand with { Hips = new Vector3(0, 1.8f, 0), Torso = new Vector3(10f, 0, 0) }, new Vector3(0, 2.4f, 0.5f)))
            .Key(T, Gathered());
        return m.Event(Dummy, DummyEvent).Event(Dummy + 0.04f, PickFromGroundEvent).Hasten(Dummy + Secured, CatchGetUpRate).Build();
    }

    private static AnimationClip BuildPickDefault()
    {
        const float T = 1.0f, Dummy = 0.3f;
        var m = new BodyClip("pick_default", T);
        var ball = BallAtHands["pick_default"];
        // Hands up behind the ball at chest height as he steps across, then pulled into the chest.
        m.Foot('L', 0f, Ready.Left).Foot('L', T, Ready.Left)
            .Foot('R', 0f, Ready.Right).Stride('R', 0.06f, 0.22f, Step.Flat(0.46f, 0.2f, 10f), 0.15f).Stride('R', 0.7f, 0.88f, Ready.Right, 0.15f).Foot('R', T, Ready.Right);
        var up = Ready with { Hips = new Vector3(0.02f, 1.78f, 0.05f), Torso = new Vector3(8f, 0, 0), Look = new Vector3(8f, 0, 0) };
        m.Key(0f, Ready)
            .Key(Dummy - 0.12f, Catching(up, ball + new Vector3(0, 0, 0.2f), Vector3.UnitZ))
            .Key(Dummy, Catching(up, ball, Vector3.UnitZ))
            .Key(0.5f, Holding(up with { Hips = new Vector3(0, 1.72f, -0.05f), Torso = new Vector3(20f, 0, 0), Look = new Vector3(14f, 0, 0) }, new Vector3(0, 2.25f, 0.45f)))
            .Key(T, Gathered());
        return m.Event(Dummy, DummyEvent).Hasten(Dummy + Secured, CatchGetUpRate).Build();
    }

    private static AnimationClip BuildPickDefaultStop()
    {
        const float T = 1.1f, Dummy = 0.35f;
        var m = new BodyClip("pick_default_stop", T);
        var ball = BallAtHands["pick_default_stop"];
        // Standing his ground: he folds round the ball at the stomach, forearms under it, and hugs it in.
        var cradle = Ready with { Hips = new Vector3(0, 1.7f, -0.12f), Torso = new Vector3(30f, 0, 0), Look = new Vector3(25f, 0, 0) };
        Limb Under(char side, Vector3 at) => Limb.Grip(at, new Vector3(side == 'L' ? -0.5f : 0.5f, -1f, -0.6f)).Aim(new Vector3(side == 'L' ? 0.5f : -0.5f, 0.1f, 1f), Vector3.UnitY);
        m.Key(0f, Ready)
            .Key(0.2f, Ready with { Hips = new Vector3(0, 1.72f, -0.05f), Torso = new Vector3(14f, 0, 0), LeftArm = new Limb(-45f, 20f, -70f), RightArm = new Limb(-45f, 20f, -70f) })
            .Key(Dummy, cradle with { LeftArm = Under('L', ball + new Vector3(-0.18f, -0.24f, 0.05f)), RightArm = Under('R', ball + new Vector3(0.18f, -0.24f, 0.05f)) })
            .Key(0.6f, Holding(cradle with { Hips = new Vector3(0, 1.76f, -0.1f), Torso = new Vector3(24f, 0, 0), Look = new Vector3(18f, 0, 0) }, new Vector3(0, 2.15f, 0.45f), 0.6f))
            .Key(T, Gathered() with { Left = Ready.Left, Right = Ready.Right });
        m.Foot('L', 0f, Ready.Left).Foot('L', T, Ready.Left).Foot('R', 0f, Ready.Right).Foot('R', T, Ready.Right);
        return m.Event(Dummy, DummyEvent).Hasten(Dummy + Secured, CatchGetUpRate).Build();
    }

    private static AnimationClip BuildPickJump()
    {
        const float T = 1.3f, Dummy = 0.45f;
        return BuildJumpCatch("pick_jump", T, Dummy, BallAtHands["pick_jump"], 1.15f, takeoffStep: true);
    }

    private static AnimationClip BuildPickJumpStop()
    {
        const float T = 1.2f, Dummy = 0.4f;
        return BuildJumpCatch("pick_jump_stop", T, Dummy, BallAtHands["pick_jump_stop"], 0.6f, takeoffStep: false);
    }

    /// <summary>A leap for a high ball: crouch, spring, hands above the head at the top, the ball brought down to the chest on landing.</summary>
    private static AnimationClip BuildJumpCatch(string name, float length, float dummy, Vector3 ball, float rise, bool takeoffStep)
    {
        var m = new BodyClip(name, length);
        var tuck = new Vector3(0, 0.6f * rise, 0);
        var leftAir = Step.Air(-0.28f, AnkleHeight + 0.7f * rise, -0.05f, 40f);
        var rightAir = takeoffStep ? Step.Air(0.3f, AnkleHeight + 1.5f * rise, 0.35f, 10f) : Step.Air(0.28f, AnkleHeight + 0.7f * rise, -0.05f, 40f);
        float off = dummy - 0.2f, land = dummy + 0.25f;
        var leftDown = Step.Flat(-0.3f, 0.1f);
        var rightDown = Step.Flat(0.3f, 0.08f);
        m.Foot('L', 0f, Ready.Left).Foot('L', off - 0.1f, Ready.Left).Roll('L', off - 0.1f, off, 50f).Foot('L', dummy, leftAir)
            .Foot('L', land, leftDown).Foot('L', length, leftDown);
        m.Foot('R', 0f, Ready.Right).Foot('R', off - 0.1f, Ready.Right).Roll('R', off - 0.1f, off, 50f).Foot('R', dummy, rightAir)
            .Foot('R', land + 0.04f, rightDown).Foot('R', length, rightDown);
        var crouch = Ready with { Hips = new Vector3(0, 1.45f, -0.1f), Torso = new Vector3(22f, 0, 0), Look = new Vector3(-20f, 0, 0) };
        var air = Beat.Stand with { Hips = new Vector3(0, HipsHeight + rise + 0.05f, 0.05f) - tuck * 0f, Torso = new Vector3(-4f, 0, 0), Look = new Vector3(-34f, 0, 0) };
        m.Key(0f, Ready)
            .Key(off - 0.06f, crouch with { LeftArm = new Limb(35f, 25f, -40f), RightArm = new Limb(35f, 25f, -40f) })
            .Key(off, Beat.Stand with { Hips = new Vector3(0, 1.9f, 0.02f), Torso = new Vector3(4f, 0, 0), Look = new Vector3(-30f, 0, 0), LeftArm = new Limb(-120f, 20f, -20f), RightArm = new Limb(-120f, 20f, -20f) })
            .Key(dummy, Catching(air, ball, new Vector3(0, -0.2f, 1f)))
            .Key(land - 0.05f, Holding(air with { Hips = new Vector3(0, 2.05f + rise * 0.3f, 0.05f), Look = new Vector3(-10f, 0, 0) }, new Vector3(0, 3.4f, 0.5f)))
            .Key(land + 0.1f, Holding(crouch with { Hips = new Vector3(0, 1.55f, -0.05f), Torso = new Vector3(16f, 0, 0), Look = new Vector3(6f, 0, 0) }, new Vector3(0, 2.1f, 0.55f)))
            .Key(length, Gathered());
        return m.Event(dummy, DummyEvent).Hasten(dummy + Secured, CatchGetUpRate).Build();
    }

    /// <summary>
    /// The dives were drawn on a slower beat; this plays the part before the hands reach the ball in
    /// <paramref name="to"/> seconds instead of <paramref name="from"/>, and the rest at its own pace.
    /// </summary>
    private static float Quicken(float t, float from, float to) => t <= from ? t * (to / from) : t - (from - to);

    private static AnimationClip BuildDive()
    {
        float W(float t) => Quicken(t, 0.45f, DiveDummy);
        float T = W(1.9f), Dummy = DiveDummy;
        var m = new BodyClip("dive", T)
            .Travel(W(0f), 0f, 0f).Travel(W(0.16f), 0.35f, 0.05f).Travel(Dummy, DiveReach - 1.6f, 0.45f).Travel(W(0.68f), DiveReach - 0.5f, 0.6f).Travel(W(0.85f), DiveReach - 0.1f, 0.65f)
            .Travel(W(1.0f), DiveReach, 0.65f).Travel(T, DiveReach, 0.65f);
        // A side step, the spring off the left leg, the body laid out at full stretch, legs long behind it,
        // rising with both hands up at the ball, down on the right side, a roll to the knees and up again.
        var lying = new Vector3(0, 0.3f, 1f);
        m.Foot('L', W(0f), Ready.Left).Foot('L', W(0.16f), Ready.Left).Roll('L', W(0.16f), W(0.24f), 45f)
            .Foot('L', Dummy, Step.Air(-1.2f, 1.7f, -0.2f, 30f))
            .Foot('L', W(0.68f), Step.Air(-1.25f, 0.75f, -0.35f, 20f))
            .Foot('L', W(0.85f), new Step(new Vector3(-1.3f, 0.7f, -0.3f), 30f, 0f, Local: true, Knee: lying))
            .Foot('L', W(1.0f), new Step(new Vector3(-0.95f, 0.65f, -0.4f), 30f, 0f, Local: true, Knee: lying))
            .Foot('L', W(1.2f), Step.Kneel(-0.3f, -0.4f, 0f, new Vector3(0, -0.6f, 1f)))
            .Foot('L', W(1.5f), Step.Kneel(-0.3f, -0.55f, 0f, new Vector3(0, -0.6f, 1f)))
            .Foot('L', W(1.65f), Step.Air(-0.28f, 0.5f, 0f, 10f)).Foot('L', W(1.78f), Step.Flat(DiveReach - 0.3f, 0.67f)).Foot('L', T, Step.Flat(DiveReach - 0.3f, 0.67f));
        m.Foot('R', W(0f), Ready.Right).Stride('R', W(0.02f), W(0.14f), Step.Flat(0.85f, 0.1f, 20f), 0.15f).Roll('R', W(0.14f), W(0.2f), 30f)
            .Foot('R', Dummy, Step.Air(-1.0f, 2.1f, 0.2f, 30f))
            .Foot('R', W(0.68f), Step.Air(-1.0f, 1.1f, 0.35f, 20f))
            .Foot('R', W(0.85f), new Step(new Vector3(-1.4f, 0.3f, 0.3f), 30f, 0f, Local: true, Knee: lying))
            .Foot('R', W(1.0f), new Step(new Vector3(-0.9f, 0.3f, 0.4f), 30f, 0f, Local: true, Knee: lying))
            .Foot('R', W(1.2f), new Step(new Vector3(0.35f, 0.22f, 0.7f), 0f, 0f, Local: true))
            .Foot('R', W(1.5f), Step.Flat(DiveReach + 0.35f, 1.35f)).Stride('R', W(1.6f), W(1.78f), Step.Flat(DiveReach + 0.3f, 0.65f), 0.2f).Foot('R', T, Step.Flat(DiveReach + 0.3f, 0.65f));
        var ball = m.ToLocal(Dummy, BallAtHands["dive"]);
        var flying = Beat.Stand with
        {
            Hips = new Vector3(0.1f, 3.0f, 0),
            Pelvis = new Vector3(0, -8f, -60f),
            Torso = new Vector3(-4f, 6f, 14f),
            Look = new Vector3(-10f, 0, -55f),
        };
        var grounded = Beat.Stand with
        {
            Hips = new Vector3(0.1f, 0.42f, 0),
            Pelvis = new Vector3(0, -10f, -85f),
            Torso = new Vector3(6f, 0, 4f),
            Look = new Vector3(-4f, 0, -40f),
        };
        m.Key(W(0f), Ready)
            .Key(W(0.16f), Ready with { Hips = new Vector3(0.15f, 1.5f, -0.05f), Pelvis = new Vector3(0, 0, -8f), Torso = new Vector3(18f, 0, 10f), Look = new Vector3(-6f, 0, -8f) })
            .Key(W(0.28f), Beat.Stand with
            {
                Hips = new Vector3(0.3f, 2.1f, 0),
                Pelvis = new Vector3(0, -4f, -25f),
                Torso = new Vector3(6f, 0, 15f),
                Look = new Vector3(-8f, 0, -30f),
                LeftArm = new Limb(-140f, 40f, -20f),
                RightArm = new Limb(-100f, 80f, -20f),
            })
            .Key(Dummy, Catching(flying, ball, new Vector3(0.3f, -0.1f, 1f)))
            .Key(W(0.68f), Holding(flying with { Hips = new Vector3(0.1f, 1.6f, 0), Pelvis = new Vector3(0, -10f, -70f) }, new Vector3(1.6f, 2.1f, 0.6f)))
            .Key(W(0.85f), Holding(grounded, new Vector3(1.3f, 0.6f, 0.55f)))
            .Key(W(1.2f), Holding(Beat.Stand with { Hips = new Vector3(0, 0.95f, 0.05f), Pelvis = new Vector3(15f, 0, -10f), Torso = new Vector3(25f, 0, 0), Look = new Vector3(0, 0, 0) }, new Vector3(0f, 1.5f, 0.55f)))
            .Key(W(1.5f), Holding(Beat.Stand with { Hips = new Vector3(0, 1.45f, 0.1f), Torso = new Vector3(18f, 0, 0) }, new Vector3(0f, 2.15f, 0.5f)))
            .Key(T, Gathered());
        return m.Event(Dummy, DummyEvent).Hasten(Dummy + Secured, DiveGetUpRate).Build();
    }

    private static AnimationClip BuildGroundDive()
    {
        float W(float t) => Quicken(t, 0.4f, GroundDiveDummy);
        float T = W(1.8f), Dummy = GroundDiveDummy;
        var m = new BodyClip("dive_ground", T)
            .Travel(W(0f), 0f, 0f).Travel(W(0.14f), 0.3f, 0.05f).Travel(Dummy, GroundDiveReach - 2.3f, 0.4f).Travel(W(0.5f), GroundDiveReach - 1.0f, 0.5f)
            .Travel(W(0.8f), GroundDiveReach - 0.4f, 0.5f).Travel(W(1.1f), GroundDiveReach - 0.1f, 0.5f).Travel(T, GroundDiveReach, 0.5f);
        // Low and quick: a drop step, the body thrown flat along the grass with both hands at the ball, a
        // slide on under it as he pulls it in (so he ends where his hands met it, as the dive does), then up.
        var lying = new Vector3(0, 0.3f, 1f);
        float x = GroundDiveReach;
        m.Foot('L', W(0f), Ready.Left).Foot('L', W(0.12f), Ready.Left).Roll('L', W(0.12f), W(0.22f), 40f)
            .Foot('L', Dummy, new Step(new Vector3(-1.3f, 0.72f, 0.4f), 30f, 0f, Local: true, Knee: lying))
            .Foot('L', W(0.8f), new Step(new Vector3(-1.05f, 0.62f, 0.5f), 30f, 0f, Local: true, Knee: lying))
            .Foot('L', W(0.95f), Step.Air(-0.7f, 0.45f, -0.3f, 40f))
            .Foot('L', W(1.1f), Step.Kneel(-0.3f, -0.45f, 0f, new Vector3(0, -0.6f, 1f)))
            .Foot('L', W(1.4f), Step.Kneel(-0.3f, -0.5f, 0f, new Vector3(0, -0.6f, 1f)))
            .Foot('L', W(1.55f), Step.Air(-0.26f, 0.45f, 0f, 10f)).Foot('L', W(1.68f), Step.Flat(x - 0.21f, 0.52f)).Foot('L', T, Step.Flat(x - 0.21f, 0.52f));
        m.Foot('R', W(0f), Ready.Right).Stride('R', W(0.02f), W(0.12f), Step.Flat(0.9f, 0.1f, 25f), 0.12f).Roll('R', W(0.12f), W(0.18f), 25f)
            .Foot('R', Dummy, new Step(new Vector3(-1.45f, 0.3f, -0.1f), 30f, 0f, Local: true, Knee: lying))
            .Foot('R', W(0.8f), new Step(new Vector3(-1.05f, 0.3f, -0.05f), 30f, 0f, Local: true, Knee: lying))
            .Foot('R', W(0.95f), Step.Air(-0.4f, 0.5f, 0.6f, 20f))
            .Foot('R', W(1.1f), new Step(new Vector3(0.3f, 0.22f, 0.75f), 0f, 0f, Local: true))
            .Foot('R', W(1.4f), Step.Flat(x + 0.3f, 1.25f)).Stride('R', W(1.5f), W(1.68f), Step.Flat(x + 0.21f, 0.5f), 0.2f).Foot('R', T, Step.Flat(x + 0.21f, 0.5f));
        var ball = m.ToLocal(Dummy, BallAtHands["dive_ground"]);
        var flat = Beat.Stand with
        {
            Hips = new Vector3(0.1f, 0.55f, 0),
            Pelvis = new Vector3(0, -6f, -86f),
            Torso = new Vector3(-4f, 4f, 4f),
            Look = new Vector3(-6f, 0, -70f),
        };
        m.Key(W(0f), Ready)
            .Key(W(0.14f), Ready with { Hips = new Vector3(0.15f, 1.35f, -0.05f), Pelvis = new Vector3(0, 0, -15f), Torso = new Vector3(22f, 0, 14f), Look = new Vector3(-4f, 0, -12f) })
            .Key(W(0.26f), Beat.Stand with
            {
                Hips = new Vector3(0.3f, 1.15f, 0),
                Pelvis = new Vector3(0, -4f, -55f),
                Torso = new Vector3(4f, 0, 10f),
                Look = new Vector3(-8f, 0, -45f),
                LeftArm = new Limb(-150f, 30f, -20f),
                RightArm = new Limb(-150f, 45f, -15f),
            })
            .Key(Dummy, Catching(flat with { Hips = new Vector3(0.1f, 1.0f, 0) }, ball, new Vector3(0.2f, 0.1f, 1f)))
            .Key(W(0.6f), Holding(flat with { Hips = new Vector3(0.1f, 0.42f, 0) }, new Vector3(1.1f, 0.6f, 0.55f)))
            .Key(W(0.85f), Holding(flat with { Hips = new Vector3(0.05f, 0.42f, 0), Torso = new Vector3(10f, 0, 0) }, new Vector3(0.6f, 0.6f, 0.6f)))
            .Key(W(1.1f), Holding(Beat.Stand with { Hips = new Vector3(0, 0.95f, 0.05f), Pelvis = new Vector3(15f, 0, -10f), Torso = new Vector3(25f, 0, 0) }, new Vector3(0f, 1.5f, 0.55f)))
            .Key(W(1.4f), Holding(Beat.Stand with { Hips = new Vector3(0, 1.45f, 0.1f), Torso = new Vector3(18f, 0, 0) }, new Vector3(0f, 2.15f, 0.5f)))
            .Key(T, Gathered());
        return m.Event(Dummy, DummyEvent).Hasten(Dummy + Secured, DiveGetUpRate).Build();
    }
}
