/*
 * Builds four football animation clips in code: a standing tackle, a slide tackle, a stagger and a
 * fall with getting up. Each public property reads a Lazy field, whose builder runs on first use
 * and lays timed body poses, boot placements and, in three of the clips, root travel onto a
 * BodyClip before Build makes the AnimationClip. The contact times and ball spots are public, so
 * callers can line up a ball with the same values that the poses and events use. In the travelling
 * clips, Step.Flat spots are measured from where the clip starts, while Local, Air and Kneel
 * placements move with the body, so changing a travel table also means rechecking the flat
 * footsteps.
 */
using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Match.Models;

/// <summary>
/// Tackles and falls: the standing tackle (a lunge that jabs the ball away), the slide tackle (root
/// motion: a slide on the left hip with the right leg out, then up again), the stagger of a player who
/// lost the ball, and the fall of one taken off his feet by a slide, with getting up.
/// </summary>
public static class TackleClips
{
    /// <summary>
    /// Seconds into "tackle". It times both the strike pose and the event, so the two move
    /// together; it has to stay between the neighbouring keys at 0.26 and 0.54 to keep the poses in
    /// order.
    /// </summary>
    public const float TackleContact = 0.38f;

    /// <summary>
    /// Seconds into "slide_tackle", shared by the fourth row of SlideTravel, the right boot's full
    /// reach, the sliding pose and the event. It has to stay after the boot's 0.44 key and before
    /// the 0.75 travel row. Changing it alters when he arrives, not where: that row's 4.25 still
    /// puts SlideBall at 4.25 + 1.95 = 6.2 ahead.
    /// </summary>
    public const float SlideContact = 0.56f;

    /// <summary>Where the opponent's ball is met by the standing tackle (his space).</summary>
    public static readonly Vector3 TackleBall = new(0.1f, FootballerRig.BallRadius, 2.0f);

    // The slide's root: two running strides, the drop, the slide slowing on the grass, the get-up walking out of it.
    private static readonly (float Time, float Z)[] SlideTravel =
    {
        (0f, 0f), (0.15f, 1.4f), (0.3f, 2.6f), (SlideContact, 4.25f), (0.75f, 5.15f), (0.95f, 5.55f), (1.1f, 5.62f), (1.45f, 5.75f), (1.75f, 6.2f), (2.0f, 6.4f),
    };

    /// <summary>Where the ball is met by the sliding boot, from where the slide starts (his space).</summary>
    public static Vector3 SlideBall { get; } = new(0.2f, FootballerRig.BallRadius, SlideTravel[3].Z + 1.95f);

    /// <summary>
    /// Lazy puts off the build until the first read, by when the static ball spots and travel table
    /// are initialised. Later reads get the same clip instance, so callers share it.
    /// </summary>
    private static readonly Lazy<AnimationClip> tackle = new(BuildTackle);
    private static readonly Lazy<AnimationClip> slide = new(BuildSlide);
    private static readonly Lazy<AnimationClip> stagger = new(BuildStagger);
    private static readonly Lazy<AnimationClip> slideFall = new(BuildSlideFall);

    /// <summary>"tackle": step in with the left, jab the ball away with the inside of the right boot, recover.</summary>
    public static AnimationClip Tackle => tackle.Value;

    /// <summary>"slide_tackle": root motion; the boot reaches the ball at <see cref="SlideContact"/>.</summary>
    public static AnimationClip SlideTackle => slide.Value;

    /// <summary>"stagger": shoved off the ball, he stumbles two steps with the arms thrown out and recovers (root motion).</summary>
    public static AnimationClip Stagger => stagger.Value;

    /// <summary>"slide_fall": legs taken, he pitches forward onto his hands and chest, lies a moment and gets up (root motion).</summary>
    public static AnimationClip SlideFall => slideFall.Value;

    /// <summary>
    /// There is no Travel here: the lunge comes from moving the hips up to 0.74 ahead of the root
    /// and back again. Boots are set inside the body keys through Left and Right, unlike the other
    /// builders, which give them their own Foot and Stride entries.
    /// </summary>
    private static AnimationClip BuildTackle()
    {
        // One value is reused from 0.26 through 0.54 and handed to StepBack, so the standing boot
        // stays fixed while the body moves over it. Different numbers in any of those keys would
        // make it skate.
        var plant = Step.Flat(-0.32f, 0.95f, -8f);
        // The same yaw goes into the ankle calculation and into the step itself. If they differed,
        // the inside of the boot would no longer meet the ball where the calculation assumed.
        const float Yaw = 60f;
        // Works backwards from the ball: given TackleBall, the boot face and the foot's angles, it
        // finds where the ankle must be for that face to touch. Moving TackleBall therefore moves
        // the strike with it, but the hips and the planted boot are fixed numbers and may need
        // adjusting to keep the leg within reach.
        var strike = new Step(FootballerRig.AnkleToTouch('R', TackleBall, BootFace.Inside, 0f, Yaw), 0f, Yaw, Local: true);
        var stand = Beat.Stand;
        return new BodyClip("tackle", 0.95f)
            .Key(0f, stand)
            .Key(0.14f, stand with
            {
                Hips = new Vector3(0, 1.84f, 0.18f),
                Torso = new Vector3(10f, 6f, 0),
                Look = new Vector3(14f, 0, 0),
                Left = Step.Air(-0.3f, 0.5f, 0.45f, -10f),
                LeftArm = new Limb(-20f, 30f, -35f),
                RightArm = new Limb(20f, 30f, -35f),
            })
            .Key(0.26f, stand with
            {
                Hips = new Vector3(-0.05f, 1.58f, 0.62f),
                Torso = new Vector3(20f, 12f, 0),
                Look = new Vector3(20f, 0, 0),
                Left = plant,
                Right = Step.Air(0.36f, 0.45f, 0.1f, 0f, 45f),
                LeftArm = new Limb(-30f, 55f, -30f),
                RightArm = new Limb(30f, 45f, -30f),
            })
            .Key(TackleContact, stand with
            {
                Hips = new Vector3(-0.06f, 1.42f, 0.74f),
                Torso = new Vector3(26f, -10f, -4f),
                Look = new Vector3(26f, 0, 0),
                Left = plant,
                Right = strike,
                LeftArm = new Limb(-20f, 75f, -25f),
                RightArm = new Limb(35f, 50f, -30f),
            })
            .Key(0.54f, stand with
            {
                Hips = new Vector3(-0.04f, 1.5f, 0.7f),
                Torso = new Vector3(18f, -4f, 0),
                Look = new Vector3(16f, 0, 0),
                Left = plant,
                Right = Step.Air(0.26f, 0.45f, 1.1f, 0f, 30f),
                LeftArm = new Limb(-15f, 55f, -30f),
                RightArm = new Limb(20f, 40f, -30f),
            })
            .StepBack(0.68f, 0.95f, plant, new Vector3(0, 1.74f, 0.42f))
            .Event(TackleContact, FootballerClips.TackleEvent)
            .Build();
    }

    /// <summary>
    /// Starts in mid-run rather than from a stand, with the right boot in the air behind and the
    /// arms pumping, so it suits a player already moving. It ends on the standing pose.
    /// </summary>
    private static AnimationClip BuildSlide()
    {
        const float End = 2.0f;
        var m = new BodyClip("slide_tackle", End);
        // Copies the travel table into the clip with no sideways drift. SlideBall picks out the
        // row at index 3, so a row inserted before it would shift the ball spot as well as the
        // motion.
        foreach (var (t, z) in SlideTravel)
        {
            m.Travel(t, 0f, z);
        }

        // Running in: left planted, right strides, left drives down into the slide; then both legs ride the grass.
        var fold = new Step(new Vector3(0.02f, 0.24f, 0.55f), -5f, 70f, Local: true, Knee: new Vector3(-1f, 0.3f, 0.4f));
        // Full stretch of the sliding leg, relative to the body. At contact the root is at 4.25,
        // which puts the ankle at 4.25 + 1.6 = 5.85, or 0.35 short of the ball's centre at 6.2 and
        // on the same 0.2 sideways line.
        var reach = new Step(new Vector3(0.2f, 0.36f, 1.6f), -35f, 8f, Local: true, Knee: new Vector3(0.2f, 1f, 0f));
        // The folded left leg is keyed identically at 0.48 and 0.95, which holds its shape while
        // the root carries it over the grass. It then passes through a kneel and a lifted step to
        // a flat spot at 6.42, close to the root's final 6.4.
        m.Foot('L', 0f, Step.Flat(-0.16f, 0.3f)).Roll('L', 0f, 0.06f, 40f)
            .Stride('L', 0.12f, 0.3f, Step.Flat(-0.14f, 2.95f), 0.45f)
            .Foot('L', 0.38f, new Step(new Vector3(-0.3f, 0.3f, 0.05f), 30f, -30f, Local: true, Knee: new Vector3(-1f, 0.2f, 0.6f)))
            .Foot('L', 0.48f, fold).Foot('L', 0.95f, fold)
            .Foot('L', 1.15f, Step.Kneel(-0.25f, -0.65f, -10f, new Vector3(0, -0.6f, 1f)))
            .Foot('L', 1.35f, Step.Kneel(-0.24f, -0.55f, 0f, new Vector3(0, -0.6f, 1f)))
            .Foot('L', 1.5f, new Step(new Vector3(-0.22f, 0.55f, 0.1f), 10f, Local: true))
            .Foot('L', 1.62f, Step.Flat(-0.21f, 6.42f))
            .Foot('L', End, Step.Flat(-0.21f, 6.42f));
        // The right boot changes from body space to a fixed spot as the slide dies. At 0.98 the
        // root is near 5.56, so a local 0.95 lands at about 6.51, close to the flat 6.55 that
        // follows; a larger gap would show as a jerk. It stays planted there until 1.72 while he
        // rises over it, then steps back level with the root.
        m.Foot('R', 0f, Step.Air(0.16f, 0.7f, -0.5f, 50f)).Foot('R', 0.15f, Step.Flat(0.16f, 1.8f)).Roll('R', 0.15f, 0.2f, 30f)
            .Foot('R', 0.32f, Step.Air(0.18f, 0.6f, 0.6f, 0f)).Foot('R', 0.44f, reach with { At = new Vector3(0.2f, 0.42f, 1.4f) })
            .Foot('R', SlideContact, reach).Foot('R', 0.8f, reach with { At = new Vector3(0.22f, 0.3f, 1.5f) })
            .Foot('R', 0.98f, new Step(new Vector3(0.26f, 0.22f, 0.95f), 0f, 6f, Local: true))
            .Foot('R', 1.15f, Step.Flat(0.26f, 6.55f, 6f)).Foot('R', 1.5f, Step.Flat(0.26f, 6.55f, 6f))
            .Stride('R', 1.72f, 1.9f, Step.Flat(0.21f, 6.4f), 0.25f).Foot('R', End, Step.Flat(0.21f, 6.4f));

        var stand = Beat.Stand;
        // Base pose for the time on the ground, varied using "with" before and after contact. The
        // negative pelvis pitch leans him back, and the hips are at 0.5, against 1.84 at the start
        // of the run.
        var sliding = stand with
        {
            Hips = new Vector3(-0.1f, 0.5f, 0.05f),
            Pelvis = new Vector3(-28f, 0, 18f),
            Torso = new Vector3(4f, 16f, -6f),
            Look = new Vector3(30f, 0, 0),
            LeftArm = Limb.Reach(new Vector3(-0.85f, 0.35f, -0.55f), new Vector3(-0.3f, 1f, -0.5f)),
            RightArm = new Limb(-40f, 70f, -40f),
        };
        // Body keys only; the boots come from the entries above. The hips fall from 1.6 at 0.3 to
        // 0.8 at 0.42 and 0.5 at contact, so he is already down when the boot arrives. They climb
        // again from 1.15 as the left knee and right boot take his weight.
        m.Key(0f, stand with
        {
            Hips = new Vector3(0, 1.84f, 0),
            Torso = new Vector3(14f, 0, 0),
            LeftArm = new Limb(30f, 12f, -85f),
            RightArm = new Limb(-30f, 12f, -85f),
        })
            .Key(0.15f, stand with
            {
                Hips = new Vector3(0, 1.82f, 0),
                Torso = new Vector3(14f, 0, 0),
                LeftArm = new Limb(-30f, 12f, -85f),
                RightArm = new Limb(30f, 12f, -85f),
            })
            .Key(0.3f, stand with
            {
                Hips = new Vector3(0, 1.6f, 0),
                Torso = new Vector3(8f, 10f, 0),
                Look = new Vector3(20f, 0, 0),
                LeftArm = new Limb(-10f, 40f, -50f),
                RightArm = new Limb(-20f, 40f, -50f),
            })
            .Key(0.42f, sliding with { Hips = new Vector3(-0.08f, 0.8f, 0.05f), Pelvis = new Vector3(-25f, 0, 14f) })
            .Key(SlideContact, sliding)
            .Key(0.95f, sliding with { Torso = new Vector3(-4f, 10f, -6f), Look = new Vector3(20f, 0, 0) })
            .Key(1.15f, stand with
            {
                Hips = new Vector3(-0.02f, 0.95f, 0.1f),
                Pelvis = new Vector3(8f, 0, 4f),
                Torso = new Vector3(24f, 0, 0),
                Look = new Vector3(-10f, 0, 0),
                LeftArm = Limb.Reach(new Vector3(-0.55f, 0.3f, 0.45f), new Vector3(-0.5f, 0.2f, -1f)),
                RightArm = new Limb(-25f, 25f, -40f),
            })
            .Key(1.45f, stand with
            {
                Hips = new Vector3(0, 1.5f, 0.25f),
                Pelvis = new Vector3(10f, 0, 0),
                Torso = new Vector3(20f, 0, 0),
                Look = new Vector3(-6f, 0, 0),
                LeftArm = new Limb(10f, 25f, -40f),
                RightArm = new Limb(-15f, 25f, -40f),
            })
            .Key(1.75f, stand with { Hips = new Vector3(0, 1.86f, 0.05f), Torso = new Vector3(6f, 0, 0) })
            .Key(End, stand);
        return m.Event(SlideContact, FootballerClips.SlideTackleEvent).Build();
    }

    /// <summary>
    /// The root drifts 0.62 to the right as well as 1.65 forward, so the clip leaves him off his
    /// starting line. It raises no event.
    /// </summary>
    private static AnimationClip BuildStagger()
    {
        const float End = 1.35f;
        var m = new BodyClip("stagger", End)
            .Travel(0f, 0f, 0f).Travel(0.3f, 0.3f, 0.55f).Travel(0.65f, 0.55f, 1.25f).Travel(1.0f, 0.62f, 1.6f).Travel(End, 0.62f, 1.65f);
        // Each foot has its own sequence, so the right foot's End entry can come before a left
        // stride that starts earlier. The final spots are the root's end plus the standing
        // offsets: 0.62 + 0.21 = 0.83 and 0.62 - 0.21 = 0.41. If the last Travel changes, these
        // must shift by the same amount or he finishes with his feet out of place.
        m.Stride('R', 0.08f, 0.28f, Step.Flat(0.55f, 0.8f, 20f), 0.3f)
            .Stride('L', 0.3f, 0.55f, Step.Flat(0.18f, 1.45f, -10f), 0.35f)
            .Stride('R', 0.62f, 0.85f, Step.Flat(0.83f, 1.65f, 4f), 0.25f)
            .Foot('R', End, Step.Flat(0.83f, 1.65f))
            .Stride('L', 0.95f, 1.15f, Step.Flat(0.41f, 1.67f), 0.2f)
            .Foot('L', End, Step.Flat(0.41f, 1.67f));
        var stand = Beat.Stand;
        // The trunk is thrown back first (pitch -16), whips forward past upright (20), then
        // settles through 14 and 8. Pelvis and torso twist in opposite directions in the first
        // three poses off the stand, which gives the loss of balance; turning them the same way
        // would look like a plain turn.
        m.Key(0f, stand)
            .Key(0.1f, stand with
            {
                Hips = new Vector3(0.05f, 1.86f, -0.05f),
                Pelvis = new Vector3(-6f, 10f, -6f),
                Torso = new Vector3(-16f, -24f, 10f),
                Look = new Vector3(-14f, -20f, 8f),
                LeftArm = new Limb(-60f, 80f, -35f),
                RightArm = new Limb(30f, 95f, -20f),
            })
            .Key(0.35f, stand with
            {
                Hips = new Vector3(0.02f, 1.74f, 0.05f),
                Pelvis = new Vector3(8f, -6f, 4f),
                Torso = new Vector3(20f, 14f, -8f),
                Look = new Vector3(4f, 16f, -6f),
                LeftArm = new Limb(20f, 100f, -30f),
                RightArm = new Limb(-50f, 70f, -40f),
            })
            .Key(0.62f, stand with
            {
                Hips = new Vector3(-0.02f, 1.76f, 0.04f),
                Pelvis = new Vector3(6f, 4f, -2f),
                Torso = new Vector3(14f, -8f, 4f),
                Look = new Vector3(2f, -8f, 0),
                LeftArm = new Limb(-30f, 60f, -40f),
                RightArm = new Limb(10f, 75f, -30f),
            })
            .Key(0.9f, stand with
            {
                Hips = new Vector3(0, 1.82f, 0),
                Torso = new Vector3(8f, 4f, 0),
                LeftArm = new Limb(-5f, 30f, -30f),
                RightArm = new Limb(5f, 30f, -30f),
            })
            .Key(End, stand);
        return m.Build();
    }

    /// <summary>
    /// Falls, lies still and gets up in one clip. Most of the travel, 1.5 of 2.1, is over by 0.55
    /// when he is down; the root then skids to 1.7 and barely moves until 1.3.
    /// </summary>
    private static AnimationClip BuildSlideFall()
    {
        const float End = 2.7f;
        var m = new BodyClip("slide_fall", End)
            .Travel(0f, 0f, 0f).Travel(0.3f, 0f, 0.9f).Travel(0.55f, 0f, 1.5f).Travel(0.75f, 0f, 1.7f).Travel(1.3f, 0f, 1.72f)
            .Travel(1.9f, 0f, 1.85f).Travel(2.3f, 0f, 2.05f).Travel(End, 0f, 2.1f);
        // Legs knocked back and up, then lying straight out behind him, knees on the grass to get up.
        var lying = new Vector3(0, -1f, 0);
        // The two identical kneels at 0.55 and 1.3 keep the leg straight out behind. They are
        // relative to the body, so the leg drags along with the last of the skid instead of
        // sticking to the grass. The knee direction turns from straight down to forward as he
        // gathers the leg under him.
        m.Foot('L', 0f, Beat.Stand.Left).Foot('L', 0.14f, Step.Air(-0.2f, 0.8f, -0.7f, 40f))
            .Foot('L', 0.35f, Step.Air(-0.25f, 1.0f, -1.4f, 70f))
            .Foot('L', 0.55f, Step.Kneel(-0.25f, -1.55f, 0f, lying))
            .Foot('L', 1.3f, Step.Kneel(-0.25f, -1.55f, 0f, lying))
            .Foot('L', 1.55f, Step.Kneel(-0.25f, -0.85f, 0f, new Vector3(0, -1f, 0.4f)))
            .Foot('L', 1.85f, Step.Kneel(-0.24f, -0.6f, 0f, new Vector3(0, -0.5f, 1f)))
            .Foot('L', 2.05f, new Step(new Vector3(-0.22f, 0.45f, -0.2f), 30f, Local: true))
            .Foot('L', 2.25f, Step.Flat(-0.21f, 2.12f)).Foot('L', End, Step.Flat(-0.21f, 2.12f));
        // The right leg leads the get-up. At 1.85 the root is near 1.84, so the local 0.75 puts
        // the boot at about 2.59, matching the flat 2.6 keyed at 2.3: the boot holds its place
        // while the body rises. The last stride draws it back to the root's final 2.1.
        m.Foot('R', 0f, Beat.Stand.Right).Foot('R', 0.1f, Step.Air(0.2f, 0.9f, -0.5f, 30f))
            .Foot('R', 0.35f, Step.Air(0.26f, 1.1f, -1.3f, 70f))
            .Foot('R', 0.55f, Step.Kneel(0.26f, -1.5f, 0f, lying))
            .Foot('R', 1.3f, Step.Kneel(0.26f, -1.5f, 0f, lying))
            .Foot('R', 1.55f, Step.Kneel(0.26f, -0.8f, 0f, new Vector3(0, -1f, 0.4f)))
            .Foot('R', 1.7f, Step.Air(0.26f, 0.6f, 0.0f, 30f)).Foot('R', 1.85f, new Step(new Vector3(0.26f, 0.22f, 0.75f), 0f, Local: true))
            .Foot('R', 2.3f, Step.Flat(0.26f, 2.6f))
            .Stride('R', 2.35f, 2.55f, Step.Flat(0.21f, 2.1f), 0.2f).Foot('R', End, Step.Flat(0.21f, 2.1f));
        var stand = Beat.Stand;
        // Face down: a pelvis pitch of 86 is almost horizontal, and the negative look pitch lifts
        // the head off the grass. The hands are given as points near the ground, not arm angles,
        // so they keep their place relative to the body while only the head moves at 0.9 and 1.3.
        var prone = stand with
        {
            Hips = new Vector3(0, 0.36f, 0.05f),
            Pelvis = new Vector3(86f, 0, 0),
            Torso = new Vector3(4f, 0, 0),
            Look = new Vector3(-30f, 0, 0),
            LeftArm = Limb.Grip(new Vector3(-0.55f, 0.16f, 1.45f), new Vector3(-1f, 0.3f, -0.2f)),
            RightArm = Limb.Grip(new Vector3(0.55f, 0.16f, 1.45f), new Vector3(1f, 0.3f, -0.2f)),
        };
        // The push-up works by raising the hips from 0.36 to 0.62 and 0.95 while both hand targets
        // stay at height 0.16, so the arms have to straighten. Lifting those targets with the hips
        // would make him float up. By 1.85 the trunk is nearly upright and the right hand rests
        // above the forward right boot.
        m.Key(0f, stand)
            .Key(0.14f, stand with
            {
                Hips = new Vector3(0, 1.7f, 0.2f),
                Pelvis = new Vector3(30f, 0, 0),
                Torso = new Vector3(10f, 0, 0),
                Look = new Vector3(-20f, 0, 0),
                LeftArm = new Limb(-60f, 40f, -30f),
                RightArm = new Limb(-70f, 35f, -30f),
            })
            .Key(0.35f, stand with
            {
                Hips = new Vector3(0, 1.0f, 0.15f),
                Pelvis = new Vector3(62f, 0, 0),
                Torso = new Vector3(10f, 0, 0),
                Look = new Vector3(-34f, 0, 0),
                LeftArm = Limb.Reach(new Vector3(-0.5f, 0.5f, 1.7f), new Vector3(-1f, 0.2f, -0.2f)),
                RightArm = Limb.Reach(new Vector3(0.5f, 0.5f, 1.7f), new Vector3(1f, 0.2f, -0.2f)),
            })
            .Key(0.55f, prone)
            .Key(0.9f, prone with { Look = new Vector3(-22f, 6f, 4f) })
            .Key(1.3f, prone with { Look = new Vector3(-34f, -4f, 0) })
            .Key(1.43f, prone with
            {
                Hips = new Vector3(0, 0.62f, 0.04f),
                Pelvis = new Vector3(72f, 0, 0),
                Look = new Vector3(-32f, 0, 0),
                LeftArm = Limb.Grip(new Vector3(-0.52f, 0.16f, 1.35f), new Vector3(-1f, 0.3f, -0.25f)),
                RightArm = Limb.Grip(new Vector3(0.52f, 0.16f, 1.35f), new Vector3(1f, 0.3f, -0.25f)),
            })
            .Key(1.55f, stand with
            {
                Hips = new Vector3(0, 0.95f, 0.02f),
                Pelvis = new Vector3(58f, 0, 0),
                Torso = new Vector3(10f, 0, 0),
                Look = new Vector3(-30f, 0, 0),
                LeftArm = Limb.Grip(new Vector3(-0.5f, 0.16f, 1.25f), new Vector3(-1f, 0.3f, -0.3f)),
                RightArm = Limb.Grip(new Vector3(0.5f, 0.16f, 1.25f), new Vector3(1f, 0.3f, -0.3f)),
            })
            .Key(1.85f, stand with
            {
                Hips = new Vector3(0, 1.2f, 0.0f),
                Pelvis = new Vector3(6f, 0, 0),
                Torso = new Vector3(18f, 0, 0),
                Look = new Vector3(-10f, 0, 0),
                LeftArm = new Limb(0f, 20f, -30f),
                RightArm = Limb.Grip(new Vector3(0.34f, 1.15f, 0.85f), new Vector3(1f, 0.2f, -0.5f)),
            })
            .Key(2.15f, stand with
            {
                Hips = new Vector3(0, 1.72f, 0.1f),
                Torso = new Vector3(14f, 0, 0),
                Look = new Vector3(-4f, 0, 0),
                LeftArm = new Limb(10f, 22f, -35f),
                RightArm = new Limb(-10f, 22f, -35f),
            })
            .Key(2.45f, stand with { Hips = new Vector3(0, 1.88f, 0.02f) })
            .Key(End, stand);
        return m.Build();
    }
}
