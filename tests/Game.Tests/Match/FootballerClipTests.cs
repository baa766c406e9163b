/*
 * Checks the animation clips of footballers and keepers as data and as poses: names, events,
 * contacts with the ball, planted boots, loop seams, end poses and the motion records that go with
 * them. A pose test builds a ClipRig, puts it at a chosen clip and time and then measures bones or
 * ball anchors, so a reading belongs to the latest pose. ClipCatalog feeds the sweeping tests,
 * which brings an added clip under them without a new case. Two tests use the real pitch and a
 * footballer in play, to tie the clips' spots to the match.
 */
using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Match.Models;

namespace Kelvanor.Game.Tests.Match;

public class FootballerClipTests
{
    /// <summary>
    /// Samples for each second of a clip: twice the sixty frames of play, so a slide between two
    /// frames is seen too.
    /// </summary>
    private const float SampleRate = 120f;

    /// <summary>
    /// Taken from the clips' own Loop flag, so setting that flag is enough to bring a clip under
    /// the seam check.
    /// </summary>
    public static TheoryData<string> Loops => new(ClipCatalog.All.Where(c => c.Clip.Loop).Select(c => c.Clip.Name));

    [Fact]
    public void EveryStateTheGameNamesHasItsClipAndEveryPathBinds()
    {
        // The outfield names are compared in this very order, while the keeper's are sorted first
        // and may be listed freely.
        string[] outfield =
        {
            "idle", "rozcvicka", "walk", "run", "sprint", "backward", "sidestep_right", "sidestep_left", "dribble", "dribble_sprint",
            "pass_in", "pass_out", "shoot", "penalta", "throwin", "tackle", "slide_tackle", "stagger", "slide_fall",
            "trick_jump", "trick_vortelka", "trick_brimelka", "otocka 90", "otocka 135", "otocka 180",
            "celebrate", "celebrate2", "celebrate_run", "protest", "protest2",
        };
        string[] keeper =
        {
            "gk_stance", "gk_sidestep_right", "gk_sidestep_left", "gk_backward", "obzretie", "zakrok", "shoot_hands", "shoot_ground",
            "pick_ground", "pick_jump", "pick_default", "pick_ground_stop", "pick_jump_stop", "pick_default_stop", "dive_ground", "dive",
        };
        Assert.Equal(outfield, FootballerClips.Outfield.Select(c => c.Name));
        Assert.Equal(keeper.Order(), KeeperClips.Own.Select(c => c.Name).Order());
        // Together the two lists must make up the whole catalogue, so a missing, extra or repeated
        // clip fails here.
        Assert.Equal(outfield.Concat(keeper).Order(), ClipCatalog.All.Select(c => c.Clip.Name).Order());
        using var rig = new ClipRig();
        // An unbound path is one that found nothing on the rig to drive, so its curve would move
        // nothing.
        Assert.Empty(rig.Animator.UnboundPaths);
    }

    [Fact]
    public void EveryEventSitsOnceAtItsMomentAndFiresOnceInPlay()
    {
        // Clips with a single event, each paired with the constant its time must match. The
        // keeper's motions are checked apart, since they carry "Dummy".
        var expected = new (AnimationClip Clip, string Event, float Time)[]
        {
            (KickClips.PassIn, "Pass", KickClips.PassInContact), (KickClips.PassOut, "Pass", KickClips.PassOutContact),
            (KickClips.Shoot, "Shoot", KickClips.ShootContact), (SetPieceClips.Penalta, "DoPenaltyKick", SetPieceClips.PenaltyContact),
            (SetPieceClips.ThrowIn, "Throw", SetPieceClips.ThrowRelease), (TackleClips.Tackle, "Tackle", TackleClips.TackleContact),
            (TackleClips.SlideTackle, "SlideTackle", TackleClips.SlideContact), (KeeperClips.Zakrok, "Zakrok", KeeperClips.ZakrokContact),
            (KeeperClips.ShootHands, "ShootHands", KeeperClips.ThrowRelease), (KeeperClips.ShootGround, "ShootGround", KeeperClips.KickContact),
        };
        var withEvents = ClipCatalog.All.Where(c => c.Clip.Events.Count > 0).Select(c => c.Clip).ToList();
        foreach (var (clip, name, time) in expected)
        {
            // Single fails on none as well as on two, so an event can be neither lost nor doubled.
            var e = Assert.Single(clip.Events);
            Assert.Equal((name, time), (e.Name, e.Time));
            Assert.InRange(time, 0.2f * clip.Length, 0.75f * clip.Length); // a wind-up before, a follow-through after
        }

        foreach (var m in KeeperClips.Motions)
        {
            // The motion's EventTime must repeat the clip's "Dummy" time, or the record and the
            // clip would disagree on when his hands arrive.
            var dummy = Assert.Single(m.Clip.Events, e => e.Name == "Dummy");
            Assert.Equal(dummy.Time, m.EventTime);
            Assert.InRange(dummy.Time, 0.2f, 0.5f); // the keeper must reach a shot in time
            // "pick_ground_stop" alone may carry a second event; on the other motions anything
            // besides "Dummy" fails.
            var others = m.Clip.Events.Where(e => e.Name != "Dummy").Select(e => e.Name).ToArray();
            Assert.Equal(m.StateName == "pick_ground_stop" ? new[] { "PickFromGround" } : Array.Empty<string>(), others);
        }

        // Both groups joined must equal the clips found to have events, so an event added to any
        // other clip fails until it is listed. Sorting by name takes the order out of the
        // comparison.
        Assert.Equal(expected.Select(x => x.Clip).Concat(KeeperClips.Motions.Select(m => m.Clip)).OrderBy(c => c.Name), withEvents.OrderBy(c => c.Name));

        // Played through at speed 1, each event reaches its handler once, on the frame that passes its moment.
        using var rig = new ClipRig();
        rig.Animator.Speed = 1f;
        var fired = new List<(string Event, float Time)>();
        // Names shared by several clips, such as "Pass" and "Dummy", get one handler through
        // Distinct; a second would record the same firing twice.
        foreach (string name in withEvents.SelectMany(c => c.Events).Select(e => e.Name).Distinct())
        {
            rig.Animator.AddEventHandler(name, e => fired.Add((e.Name, rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime)));
        }

        foreach (var clip in withEvents)
        {
            fired.Clear();
            rig.Animator.Play(clip.Name, 0, 0f);
            // Stops a step before the clip's end: a clip of 1 s is run for 59 frames, which keeps
            // the reading within a single pass.
            rig.Host.Step((int)MathF.Ceiling(clip.Length * 60f) - 1);
            Assert.Equal(clip.Events.Select(e => e.Name), fired.Select(f => f.Event));
            foreach (var (e, f) in clip.Events.Zip(fired))
            {
                // An event fires on the first frame to reach its moment. One at 0.31 s falls
                // between the frames at 0.300 and 0.317 and is recorded at 0.317, inside the
                // one-frame allowance.
                Assert.InRange(f.Time * clip.Length, e.Time, e.Time + 1f / 60f + 1e-3f);
            }
        }
    }

    /// <summary>What meets the ball on a clip's contact, and where the ball is (clip's ground space, body starting at the origin).</summary>
    public static TheoryData<string> Contacts => new(ContactCases.Keys);

    /// <summary>
    /// Keyed by clip name, which also names the test case. The touch function is run after the rig
    /// is posed, so it reads the bones as they stand at the contact. Tolerances widen with the
    /// motion, from 0.06 for the outfield kicks to 0.2 for a catch and 0.3 for a dive or a slide.
    /// </summary>
    private static readonly Dictionary<string, (AnimationClip Clip, string Event, Func<ClipRig, Vector3> Touch, Vector3 Ball, float Tolerance)> ContactCases = new()
    {
        ["shoot"] = (KickClips.Shoot, "Shoot", r => Face(r, 'R', BootFace.Laces), FootballerModel.BallAtFeetSpot, 0.06f),
        ["pass_in"] = (KickClips.PassIn, "Pass", r => Face(r, 'R', BootFace.Inside), FootballerModel.BallAtFeetSpot, 0.06f),
        ["pass_out"] = (KickClips.PassOut, "Pass", r => Face(r, 'R', BootFace.Outside), FootballerModel.BallAtFeetSpot, 0.06f),
        ["penalta"] = (SetPieceClips.Penalta, "DoPenaltyKick", r => Face(r, 'R', BootFace.Laces), SetPieceClips.PenaltyBallSpot, 0.06f),
        ["tackle"] = (TackleClips.Tackle, "Tackle", r => Face(r, 'R', BootFace.Inside), TackleClips.TackleBall, 0.06f),
        ["slide_tackle"] = (TackleClips.SlideTackle, "SlideTackle", r => Face(r, 'R', BootFace.Sole), TackleClips.SlideBall, 0.3f),
        ["shoot_ground"] = (KeeperClips.ShootGround, "ShootGround", r => Face(r, 'R', BootFace.Laces), FootballerModel.BallAtFeetSpot, 0.1f),
        ["zakrok"] = (KeeperClips.Zakrok, "Zakrok", Held, KeeperClips.ZakrokBall, 0.2f),
        ["pick_ground"] = (KeeperClips.PickGround, "Dummy", Held, KeeperClips.BallAtHands["pick_ground"], 0.2f),
        ["pick_ground_stop"] = (KeeperClips.PickGroundStop, "Dummy", Held, KeeperClips.BallAtHands["pick_ground_stop"], 0.2f),
        ["pick_default"] = (KeeperClips.PickDefault, "Dummy", Held, KeeperClips.BallAtHands["pick_default"], 0.2f),
        ["pick_default_stop"] = (KeeperClips.PickDefaultStop, "Dummy", Held, KeeperClips.BallAtHands["pick_default_stop"], 0.2f),
        ["pick_jump"] = (KeeperClips.PickJump, "Dummy", Held, KeeperClips.BallAtHands["pick_jump"], 0.2f),
        ["pick_jump_stop"] = (KeeperClips.PickJumpStop, "Dummy", Held, KeeperClips.BallAtHands["pick_jump_stop"], 0.2f),
        ["dive"] = (KeeperClips.Dive, "Dummy", Held, KeeperClips.BallAtHands["dive"], 0.3f),
        ["dive_ground"] = (KeeperClips.DiveGround, "Dummy", Held, KeeperClips.BallAtHands["dive_ground"], 0.3f),
    };

    /// <summary>How far a boot face is from touching a ball: its point one ball radius out along its facing.</summary>
    private static Vector3 Face(ClipRig rig, char side, BootFace face)
    {
        // The boot faces are given for the right foot, so the left one needs them mirrored.
        var f = side == 'L' ? face.Mirrored : face;
        var foot = rig.Bone(FootballerSkeleton.Foot(side));
        // The normal is brought to unit length first, so that the step out from the boot is one
        // ball radius and ends where the ball's centre should be.
        return foot.TransformPoint(f.Point) + foot.TransformDirection(Vector3.Normalize(f.Normal)) * FootballerRig.BallRadius;
    }

    /// <summary>
    /// Catches are measured at the ball anchor, not at the palms, so the check is that the anchor
    /// arrives at the spot listed for the clip.
    /// </summary>
    private static Vector3 Held(ClipRig rig) => rig.Anchor(FootballerModel.BallInHands);

    [Theory]
    [MemberData(nameof(Contacts))]
    public void TheContactFramePutsTheBootOrHandsOnTheBall(string name)
    {
        var (clip, eventName, touch, ball, tolerance) = ContactCases[name];
        using var rig = new ClipRig();
        rig.Dress(KeeperClips.Own.Contains(clip));
        // Reading Value throws if the clip lacks the named event, so a renamed event fails here
        // and not as a wrong distance.
        rig.Pose(clip, clip.EventTime(eventName)!.Value);
        var at = touch(rig);
        Assert.True(Vector3.Distance(at, ball) < tolerance, $"{name}: the ball is at {ball}, the contact at {at}");
        if (name == "penalta")
        {
            // Until the kick the ball lies still on its spot while the body runs up to it.
            for (float t = 0f; t <= SetPieceClips.PenaltyContact; t += 0.1f)
            {
                rig.Pose(clip, t);
                Assert.True(Vector3.Distance(rig.Anchor(FootballerModel.BallInPlay), ball) < 0.02f, $"the ball moved at {t:0.00}");
            }
        }
    }

    [Fact]
    public void ThrowsReleaseTheBallFromTheHands()
    {
        using var rig = new ClipRig();
        rig.Pose(SetPieceClips.ThrowIn, SetPieceClips.ThrowRelease);
        var ball = rig.Anchor(FootballerModel.BallInHands);
        // At the release the ball must be above 3.9 and ahead of the body; the check on the palms
        // then rules out a throw with the hands apart.
        Assert.True(ball.Y > 3.9f && ball.Z > 0f, $"a throw-in leaves from over the head, not from {ball}");
        Assert.True(Vector3.Distance(rig.Palm('L'), rig.Palm('R')) < 0.75f, "both hands are on the ball");
        // The same rig goes over to the keeper here. His overarm throw is held to the right palm
        // alone.
        rig.Dress(true);
        rig.Pose(KeeperClips.ShootHands, KeeperClips.ThrowRelease);
        ball = rig.Anchor(FootballerModel.BallInHands);
        Assert.True(ball.Y > 3.6f && ball.Z > 0.2f, $"an overarm throw leaves high and ahead, not from {ball}");
        Assert.True(Vector3.Distance(rig.Palm('R'), ball) < 0.4f, "the ball leaves from the right hand");
    }

    /// <summary>
    /// Clips whose boots stay planted while the body moves (by the clip's travel, or for a gait by its
    /// speed): slides and falls ride the grass on purpose and are left out.
    /// </summary>
    public static TheoryData<string> Planted => new(ClipCatalog.All.Select(c => c.Clip.Name)
        .Where(n => n is not ("slide_tackle" or "slide_fall" or "zakrok" or "dive" or "dive_ground" or "pick_ground")));

    /// <summary>
    /// Follows the heel and the toe of both boots through the clip. While a point is near the
    /// ground it must stay within 0.08 of where it came down; once it lifts, the next landing
    /// starts afresh.
    /// </summary>
    [Theory]
    [MemberData(nameof(Planted))]
    public void PlantedBootsDoNotSkate(string name)
    {
        var clip = ClipCatalog.All.Single(c => c.Clip.Name == name).Clip;
        using var rig = new ClipRig();
        // Loops are sampled over two cycles, so a boot planted across the seam is followed through
        // it.
        int samples = (int)MathF.Ceiling(clip.Length * SampleRate * (clip.Loop ? 2 : 1));
        foreach (char side in "LR")
        {
            // The sign of z tells the two points apart further down: the heel, behind, is carried
            // by the foot bone, and the toe, ahead, by the toe bone. Each has its own height under
            // which it counts as planted.
            foreach (var (point, ground) in new (Vector3 Local, float Ground)[] { (new Vector3(0, -0.2f, -0.08f), 0.015f), (new Vector3(0, -0.055f, 0.03f), 0.02f) })
            {
                Vector3? anchor = null;
                float worst = 0f;
                for (int i = 0; i <= samples; i++)
                {
                    float t = i / SampleRate;
                    PoseAcrossLoops(rig, clip, t);
                    var p = rig.Bone(point.Z < 0 ? FootballerSkeleton.Foot(side) : FootballerSkeleton.Toes(side)).TransformPoint(point);
                    if (p.Y < ground)
                    {
                        anchor ??= p;
                        // Measured from the first planted sample and not from the one before, so a
                        // slow drift adds up: forty steps of 0.003 make 0.12 and fail.
                        worst = MathF.Max(worst, MathX.Flat(p - anchor.Value).Length());
                    }
                    else
                    {
                        anchor = null;
                    }
                }

                Assert.True(worst < 0.08f, $"{name}: the {(point.Z < 0 ? "heel" : "toe")} of the {side} boot slid {worst:0.000} on the grass");
            }
        }
    }

    [Fact]
    public void TurnsPlacedByTheirRecordsKeepThePlantedBootsStill()
    {
        // The controller plays a turn in place and moves him itself from the state's record; where the
        // clip plants a boot, it must stay on its spot while he is turned that way.
        using var rig = new ClipRig();
        // Unlike the plain skating test, this one sets the figure's root from the record's curves
        // and follows the heels alone.
        foreach (var record in FootballerGraph.TurnRecords())
        {
            var clip = FootballerGraph.Clip(record.ClipName);
            int samples = (int)MathF.Ceiling(clip.Length * SampleRate);
            foreach (char side in "LR")
            {
                Vector3? anchor = null;
                float worst = 0f;
                for (int i = 0; i <= samples; i++)
                {
                    // The record's curves and Play both run from 0 to 1 over the clip, so one
                    // value drives the two and keeps them in step.
                    float u = i / (float)samples;
                    // The four parts come from separate curves, so between keys they need not form
                    // a unit rotation; they are normalised before the angle is read.
                    var q = Quaternion.Normalize(new Quaternion(record.RotXCurve!.Evaluate(u), record.RotYCurve!.Evaluate(u), record.RotZCurve!.Evaluate(u), record.RotWCurve!.Evaluate(u)));
                    rig.Figure.Transform.Position = new Vector3(record.XCurve!.Evaluate(u), 0f, record.ZCurve!.Evaluate(u));
                    // Keeps the yaw alone, so he stays upright whatever tilt the record holds.
                    rig.Figure.Transform.Rotation = MathX.Euler(0f, MathX.ToEuler(q).Y, 0f);
                    rig.Animator.Play(clip.Name, 0, u);
                    rig.Host.Step();
                    var heel = rig.Heel(side);
                    if (heel.Y < 0.015f)
                    {
                        anchor ??= heel;
                        worst = MathF.Max(worst, MathX.Flat(heel - anchor.Value).Length());
                    }
                    else
                    {
                        anchor = null;
                    }
                }

                Assert.True(worst < 0.08f, $"{record.StateName}: the {side} heel slid {worst:0.000} as the record turned him");
            }
        }
    }

    [Fact]
    public void SetPieceTakersStandWhereTheRunUpMeetsTheBall()
    {
        // "penalta" carries him onto a ball at its own spot from where he starts, so each taker's point
        // must be that far behind (and beside) his ball, facing the way he kicks.
        using var f = new Pitch.PitchFixture();
        foreach (var side in new[] { FieldSide.Left, FieldSide.Right })
        {
            var s = f.Stadium.Side(side);
            var pairs = new[] { (Taker: s.PlayerPenaltyPoint!, Ball: s.BallPenaltyPoint!) }
                .Concat(new[] { s.BottomCorner, s.TopCorner }.Select(c => (Taker: c.PlayerPosition!, Ball: c.BallPosition!)));
            foreach (var (taker, ball) in pairs)
            {
                // The ball's spot is given relative to the body at the clip's start, so the
                // taker's transform turns it into the point on the pitch that the kick will reach.
                // A wrong facing shows up here as much as a wrong position.
                var met = taker.TransformPoint(SetPieceClips.PenaltyBallSpot);
                Assert.True(MathX.Flat(met - ball.Position).Length() < 0.05f, $"{taker.Name}: the run-up meets the ball {MathX.Flat(met - ball.Position).Length():0.00} from it");
            }
        }
    }

    [Fact]
    public void LocomotionBlendsPlayCyclesPacedForTheirSpeedAndBothWaysSideways()
    {
        // With the ball the agent runs at 0.8 of his speed, so the dribble's own cycles carry him; a
        // shuffle each way, since the sideways amount is signed (negative to his left).
        var graph = FootballerGraph.Outfield();
        var moving = graph.FindState(FootballerGraph.LocomotionState)!.Clips.Select(c => c.Name).ToArray();
        var dribbling = graph.FindState(FootballerGraph.DribblingState)!.Clips.Select(c => c.Name).ToArray();
        // Order counts in these comparisons, so moving a clip within the list fails just as
        // dropping one does.
        Assert.Equal(new[] { "walk", "run", "sprint", "backward", "sidestep_right", "sidestep_left" }, moving);
        Assert.Equal(new[] { "walk", "dribble", "dribble_sprint", "backward", "sidestep_right", "sidestep_left" }, dribbling);
        Assert.Equal(LocomotionClips.RunGait.Speed * 0.8f, LocomotionClips.DribbleGait.Speed, 3);
        // The sprinting dribble is 1.4 times the plain one, the same ratio by which a held sprint
        // lifts a carrier's top speed (8.8 to 12.32).
        Assert.Equal(LocomotionClips.DribbleGait.Speed * 1.4f, LocomotionClips.DribbleSprintGait.Speed, 3);
    }

    [Fact]
    public void TheMatchFootballerHoldsTheBallWhereHisClipsPutIt()
    {
        using var s = new Footballer.Pitchside();
        var p = s.Carrier(s.Home, 0f, 0f);
        Assert.True(Vector3.Distance(s.Ball.Transform.Position, p.Transform.TransformPoint(FootballerModel.BallAtFeetSpot)) < 0.01f, "at his feet the ball is where the kicks meet it");

        // Given it for a throw-in, he holds it in both hands, over his head as he lets it go.
        p.GiveBall(s.Ball, true, true, false);
        s.Step();
        p.ThrowBall(new Vector3(5f, 0.25f, 30f));
        float highest = 0f;
        // Looks up the hand bone on each call, so it gives the palm's place in the present frame.
        Vector3 Palm(char side) => p.Transform.FindDeep(FootballerSkeleton.Hand(side))!.TransformPoint(FootballerRig.Palm);
        // The condition doubles as a frame-by-frame check: it runs before each step, compares the
        // ball with both palms while the throw plays, and ends the wait once the ball has left
        // him.
        Assert.True(s.StepUntil(() =>
        {
            if (p.HasBall && Footballer.Pitchside.InState(p, "throwin"))
            {
                var ball = s.Ball.Transform.Position;
                Assert.True(Vector3.Distance(ball, Palm('L')) < 0.5f && Vector3.Distance(ball, Palm('R')) < 0.5f, $"the ball at {ball} is out of his hands");
                highest = MathF.Max(highest, ball.Y);
            }

            return !p.HasBall;
        }));
        // The height stays at 0 if the throw was never seen playing, so this also fails when the
        // palm checks above were skipped altogether.
        Assert.True(highest > 4f, $"the ball only rose to {highest:0.00}");
    }

    /// <summary>Poses a clip at a time, looping clips carried on into later cycles by their travel.</summary>
    private static void PoseAcrossLoops(ClipRig rig, AnimationClip clip, float t)
    {
        // Covers clips played once and the first cycle of a loop. The time is held to the length
        // because a caller's last sample can overshoot it by a fraction of a step.
        if (!clip.Loop || t < clip.Length)
        {
            rig.Pose(clip, MathF.Min(t, clip.Length));
            return;
        }

        // Takes the root's travel and turn over one full cycle. For a loop of 0.8 s at t = 1.0,
        // the pose is that of 0.2 s, moved on by what the first 0.8 s carried him. One length is
        // subtracted, which suits a caller sampling two cycles.
        var (cycle, turn) = rig.RootAt(clip, clip.Length);
        rig.Pose(clip, t - clip.Length);
        // The posed position is turned by the first cycle's rotation before that cycle's travel is
        // added; the other way round, the travel itself would be turned.
        rig.Figure.Transform.Position = cycle + Vector3.Transform(rig.Figure.Transform.Position, turn);
        rig.Figure.Transform.Rotation = turn * rig.Figure.Transform.Rotation;
        rig.Host.Step();
    }

    [Fact]
    public void NoBodyPartGoesThroughTheGroundOrTheBody()
    {
        using var rig = new ClipRig();
        // Faults are gathered over the whole catalogue and reported together, so a single run
        // shows all the clips that need work.
        var problems = new List<(string Clip, string Fault, float Time)>();
        foreach (var c in ClipCatalog.All)
        {
            for (float t = 0f; t <= c.Clip.Length; t += 1f / 30f)
            {
                rig.Pose(c.Clip, t);
                void Fault(string what) => problems.Add((c.Clip.Name, what, t));
                var hips = rig.Bone(FootballerSkeleton.Hips).Position;
                var neck = rig.Bone(FootballerSkeleton.Neck).Position;
                foreach (char side in "LR")
                {
                    // The lower of heel and toe counts, so a tipped boot is caught at whichever
                    // end digs in. Sinking by up to 0.04 is let pass.
                    float sole = MathF.Min(rig.Heel(side).Y, rig.Bone(FootballerSkeleton.Toes(side)).TransformPoint(new Vector3(0, -0.06f, 0.15f)).Y);
                    if (sole < -0.04f)
                    {
                        Fault($"the {side} boot is in the ground");
                    }

                    var palm = rig.Palm(side);
                    if (palm.Y < 0.04f)
                    {
                        Fault($"the {side} hand is in the ground");
                    }

                    // The line from hips to neck stands for the trunk, and a palm nearer to it
                    // than 0.26 counts as inside.
                    if (DistanceToSegment(palm, hips, neck) < 0.26f)
                    {
                        Fault($"the {side} hand is inside the body");
                    }
                }

                // A bone's position is its upper joint, so the shins give the knees and the feet
                // give the ankles.
                var knees = (rig.Bone(FootballerSkeleton.Shin('L')).Position, rig.Bone(FootballerSkeleton.Shin('R')).Position);
                var ankles = (rig.Bone(FootballerSkeleton.Foot('L')).Position, rig.Bone(FootballerSkeleton.Foot('R')).Position);
                if (Vector3.Distance(knees.Item1, knees.Item2) < 0.24f || Vector3.Distance(ankles.Item1, ankles.Item2) < 0.18f)
                {
                    Fault("the legs pass through each other");
                }
            }
        }

        // One line for each clip and fault, from the first moment it shows.
        var lines = problems.GroupBy(p => (p.Clip, p.Fault)).Select(g => $"{g.Key.Clip}: {g.Key.Fault} from {g.First().Time:0.00} s ({g.Count()} frames)");
        Assert.True(problems.Count == 0, string.Join("\n", lines));
    }

    /// <summary>
    /// Projects p onto the line and clamps the share to the segment, so beyond an end the end
    /// itself counts. With a at the origin, b at height 2 and p at height 3 and 1 to the side, the
    /// share is 6 / 4 = 1.5, clamped to 1, and the distance is 1.41. The ends must differ, since
    /// their squared distance is the divisor.
    /// </summary>
    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float t = MathX.Clamp01(Vector3.Dot(p - a, ab) / ab.LengthSquared());
        return Vector3.Distance(p, a + ab * t);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void LoopsCloseWithoutAJump(string name)
    {
        var clip = ClipCatalog.All.Single(c => c.Clip.Name == name).Clip;
        using var rig = new ClipRig();
        var bones = FootballerSkeleton.Bones.Select(b => b.Name).ToArray();
        rig.Pose(clip, 0f);
        // Local rotations leave the body's travel over the cycle out of the comparison.
        var start = bones.Select(b => rig.Bone(b).LocalRotation).ToArray();
        var hips = rig.Bone(FootballerSkeleton.Hips).LocalPosition;
        // A millisecond before the end, because the exact end of a loop can already read as its
        // start and would then be compared with itself.
        rig.Pose(clip, clip.Length - 1e-3f);
        for (int i = 0; i < bones.Length; i++)
        {
            Assert.True(MathX.Angle(start[i], rig.Bone(bones[i]).LocalRotation) < 4f, $"{name}: {bones[i]} jumps at the loop");
        }

        Assert.True(Vector3.Distance(hips, rig.Bone(FootballerSkeleton.Hips).LocalPosition) < 0.03f, $"{name}: the hips jump at the loop");
    }

    /// <summary>
    /// Actions end where a cross-fade to the idle (or, for a keeper, to his stance) finds the legs and hips.
    /// Turns and tricks are left out: they hand over to the run with the ball in mid-stride.
    /// </summary>
    [Fact]
    public void ActionsEndStandingWhereTheyCanHandOver()
    {
        using var rig = new ClipRig();
        // The idle's first pose is the yardstick for all the clips here, the keeper's included.
        rig.Pose(LocomotionClips.Idle, 0f);
        // Measured in the figure's own space, so where a clip has carried him and which way he
        // faces at its end do not count, just how he stands.
        Vector3 Local(ClipRig r, string bone) => r.Figure.Transform.InverseTransformPoint(r.Bone(bone).Position);
        var stand = new[] { FootballerSkeleton.Hips, FootballerSkeleton.Foot('L'), FootballerSkeleton.Foot('R') }.Select(b => Local(rig, b)).ToArray();
        var ends = new List<string>();
        foreach (var c in ClipCatalog.All.Where(c => !c.Clip.Loop && !c.Clip.Name.StartsWith("otocka") && !c.Clip.Name.StartsWith("trick")))
        {
            rig.Pose(c.Clip, c.Clip.Length);
            var end = new[] { FootballerSkeleton.Hips, FootballerSkeleton.Foot('L'), FootballerSkeleton.Foot('R') }.Select(b => Local(rig, b)).ToArray();
            float worst = stand.Zip(end).Max(p => Vector3.Distance(p.First, p.Second));
            // A keeper hands over to his stance and not to the idle, so he may end further from
            // the yardstick: 0.4 against 0.12 for the outfield.
            if (worst > (c.Keeper ? 0.4f : 0.12f))
            {
                ends.Add($"{c.Clip.Name} ends {worst:0.00} from standing");
            }
        }

        Assert.True(ends.Count == 0, string.Join("\n", ends));
    }

    /// <summary>
    /// A keeper who has the ball is up and ready soon after: the match clock runs while he gathers it and
    /// gets up, and only then does his wait before the kick-out start. A catch on his feet takes well
    /// under a second; off the grass after a dive or a smother he needs a little over one.
    /// </summary>
    [Fact]
    public void KeepersAreReadySoonAfterTheBallIsTheirs()
    {
        var slow = new List<string>();
        // Pairs a clip with the moment his hands meet the ball: EventTime for the motions, and for
        // "zakrok", which is not among them, its own event.
        var actions = KeeperClips.Motions.Select(m => (m.Clip, Hands: m.EventTime!.Value))
            .Append((KeeperClips.Zakrok, KeeperClips.Zakrok.EventTime(KeeperClips.ZakrokEvent)!.Value));
        foreach (var (clip, hands) in actions)
        {
            bool down = clip.Name.StartsWith("dive", StringComparison.Ordinal) || clip.Name == "zakrok";
            // A dive of 1.5 s with the hands on the ball at 0.45 leaves 1.05 s and passes; a catch
            // on his feet with the same times would be over its 0.62.
            float after = clip.Length - hands;
            if (after > (down ? 1.1f : 0.62f))
            {
                slow.Add($"{clip.Name} takes {after:0.00} s after his hands meet the ball");
            }
        }

        Assert.True(slow.Count == 0, string.Join("\n", slow));
    }

    [Fact]
    public void TurnsAndDivesCarryTheMotionTheirRecordsNeed()
    {
        // Zip pairs by position, so the turns must stay in order of rising angle.
        foreach (var (m, angle) in TurnClips.Motions.Zip(new[] { 90f, 135f, 180f }))
        {
            var q = new Quaternion(m.RotXCurve.Evaluate(1f), m.RotYCurve.Evaluate(1f), m.RotZCurve.Evaluate(1f), m.RotWCurve.Evaluate(1f));
            Assert.True(m.RotationChange);
            Assert.Equal(angle, MathX.ToEuler(Quaternion.Normalize(q)).Y, 0.5f); // positive: to the right
            Assert.Equal(m.StateName, m.ClipName);
            Assert.True(MathF.Abs(m.XCurve.Evaluate(1f)) < 1f && MathF.Abs(m.ZCurve.Evaluate(1f)) < 1f, "a turn stays on its spot, round the ball");
        }

        // The type numbers must run from 1 to 8 in list order, which also fixes how many motions
        // there are.
        Assert.Equal(Enumerable.Range(1, 8), KeeperClips.Motions.Select(m => m.TypeParam));
        foreach (var m in KeeperClips.Motions)
        {
            Assert.False(m.RotationChange);
            Assert.Equal(m.StateName, m.ClipName);
            // Twenty-one samples fall a twentieth apart with both ends included, so the last one
            // is the travel at the end of the clip.
            var xs = Enumerable.Range(0, 21).Select(i => m.XCurve.Evaluate(i / 20f)).ToArray();
            var zs = Enumerable.Range(0, 21).Select(i => m.ZCurve.Evaluate(i / 20f)).ToArray();
            if (m.StateName.StartsWith("dive"))
            {
                // Sideways to his right, never back, a little forward; the reach is where the hands are on "Dummy".
                Assert.All(xs.Zip(xs.Skip(1)), p => Assert.True(p.Second >= p.First - 1e-3f));
                // His hands meet the ball as far out as his travel ends, so a dive's distance means both.
                Assert.Equal(m.BaseDistanceUnit, xs[^1], 0.05f);
                Assert.Equal(m.BaseDistanceUnit, KeeperClips.BallAtHands[m.StateName].X);
                Assert.InRange(zs.Max(), 0.2f, 1f);
            }
            else
            {
                // The other motions leave him where he stands: both curves stay at zero all the
                // way through, not just at the end.
                Assert.All(xs.Concat(zs), x => Assert.Equal(0f, x, 1e-4f));
            }
        }
    }

    [Fact]
    public void TricksKeepTheBallAtHisFeetAndHandItBackThere()
    {
        using var rig = new ClipRig();
        foreach (var clip in new[] { TrickClips.Jump, TrickClips.Vortelka, TrickClips.Brimelka })
        {
            // Ends up as the furthest the ball gets from the nearer boot: a frame gives the
            // smaller of the two distances, and the largest of those is kept.
            float nearest = 0f;
            for (float t = 0f; t <= clip.Length; t += 1f / 30f)
            {
                rig.Pose(clip, t);
                var ball = rig.Anchor(FootballerModel.BallInPlay);
                Assert.True(ball.Y >= FootballerRig.BallRadius - 0.02f, $"{clip.Name}: the ball sinks into the grass at {t:0.00}");
                float boot = MathF.Min(Vector3.Distance(ball, rig.Bone(FootballerSkeleton.Foot('L')).Position), Vector3.Distance(ball, rig.Bone(FootballerSkeleton.Foot('R')).Position));
                nearest = MathF.Max(nearest, boot);
            }

            Assert.True(nearest < 3f, $"{clip.Name}: the ball strays {nearest:0.0} from his boots");
            if (clip == TrickClips.Jump)
            {
                // At the top of the jump he is over the ball, which rolls on beneath him.
                float top = Enumerable.Range(0, 40).Select(i => clip.Length * i / 39f).MaxBy(t =>
                {
                    rig.Pose(clip, t);
                    return rig.Bone(FootballerSkeleton.Hips).Position.Y;
                });
                // The search left the rig on the last of its 40 samples, so it is posed again at
                // the top before anything is measured.
                rig.Pose(clip, top);
                var under = MathX.Flat(rig.Anchor(FootballerModel.BallInPlay) - rig.Bone(FootballerSkeleton.Hips).Position).Length();
                Assert.True(under < 0.5f, $"at the top of the jump the ball is {under:0.00} from under him");
            }

            rig.Pose(clip, clip.Length);
            // Read in the figure's own space, since a trick may carry him along. The ball must be
            // back at the spot where the kicks meet it, so that a kick can follow.
            var end = rig.Figure.Transform.InverseTransformPoint(rig.Anchor(FootballerModel.BallInPlay));
            Assert.True(Vector3.Distance(end, FootballerModel.BallAtFeetSpot) < 0.02f, $"{clip.Name} ends with the ball at {end}");
        }
    }
}
