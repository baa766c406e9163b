/*
 * Runs tables of named scenes against exact contact logs. TriggerCases and CollisionCases map a
 * case name to a delegate and the log it must leave; the theories receive the names, look the case
 * up, run it on a new PhysicsFixture and compare the whole log, so a missing, extra or reordered
 * report fails. Delegates act only through that fixture and the static Engine.Physics settings,
 * such as gravity and ignored pairs. A separate fact covers a footballer pushing a ball.
 */
using System.Numerics;

namespace Kelvanor.Engine.Tests.Physics;

/// <summary>
/// Who hears about which contact, and when. Each case builds a small scene, drives it, and writes
/// markers into the log between its moves, so the log shows in which step each report arrived.
/// Zones are made before balls, so the zone's side of a pair reports first.
/// </summary>
public class ContactRuleTests
{
    /// <summary>
    /// Out of reach of the zones at the origin: they extend 1 unit along x and the ball's radius is
    /// 0.25, so contact needs a centre within 1.25.
    /// </summary>
    private static readonly Vector3 Away = new(5f, 0f, 0f);

    /// <summary>
    /// Builds the zone first to keep the report order, and turns gravity off so that the ball stays
    /// where the case puts it.
    /// </summary>
    private static (BoxCollider zone, Rigidbody ball) ZoneAndBall(PhysicsFixture f, Vector3 ballAt)
    {
        Engine.Physics.Gravity = Vector3.Zero;
        var zone = f.Box("zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        f.Listen(zone.GameObject);
        return (zone, f.Ball(ballAt));
    }

    private static readonly string[] Entered = { "zone:TriggerEnter:ball", "ball:TriggerEnter:zone" };
    private static readonly string[] Left = { "zone:TriggerExit:ball", "ball:TriggerExit:zone" };

    /// <summary>
    /// Flattens single markers and whole report arrays into one expected log. A part must be a
    /// string or a string[]; another type fails in the cast.
    /// </summary>
    private static string[] Seq(params object[] parts) =>
        parts.SelectMany(p => p is string s ? new[] { s } : (string[])p).ToArray();

    /// <summary>
    /// Static fields are initialised in textual order, and these entries read Entered and Left
    /// while the table is built, so both arrays must stay declared above it.
    /// </summary>
    private static readonly Dictionary<string, (Action<PhysicsFixture> run, string[] expected)> TriggerCases = new()
    {
        ["a ball rolling through a zone enters and leaves"] = (f =>
        {
            var (_, ball) = ZoneAndBall(f, new Vector3(-3f, 0f, 0f));
            // About 0.13 units a step: the centre crosses -1.25 on the way in and 1.25 on the way
            // out, well within 100 steps.
            ball.Velocity = new Vector3(10f, 0f, 0f);
            f.Steps(100);
        }, Seq(Entered, Left)),

        ["a zone moved by code onto a sleeping ball reports at the next step"] = (f =>
        {
            var (zone, ball) = ZoneAndBall(f, Away);
            // Neither object has any motion of its own here, so the report must come from the
            // changed transform alone, even though the ball sleeps.
            ball.Sleep();
            f.Steps(2);
            zone.Transform.Position = Away;
            // The marker comes before the reports in the expected log, which shows that setting a
            // position raises nothing until a step runs.
            f.Log.Add("moved");
            f.Steps();
        }, Seq("moved", Entered)),

        ["a zone moved by its parent reports"] = (f =>
        {
            Engine.Physics.Gravity = Vector3.Zero;
            var goal = new GameObject("goal");
            var zone = f.Box("zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true, parent: goal.Transform);
            f.Listen(zone.GameObject);
            f.Ball(Away);
            f.Steps(2);
            // Only the parent moves; the zone's local position stays the same, so its world pose
            // has to be followed through the hierarchy.
            goal.Transform.Position = Away;
            f.Steps();
        }, Entered),

        ["a teleported ball enters and leaves only at the next step"] = (f =>
        {
            var (_, ball) = ZoneAndBall(f, Away);
            // Steps first with the ball outside, so that the later entry is a change and not the
            // starting state.
            f.Steps(2);
            ball.Transform.Position = Vector3.Zero;
            f.Log.Add("in");
            f.Steps();
            ball.Transform.Position = Away;
            f.Log.Add("out");
            f.Steps();
        }, Seq("in", Entered, "out", Left)),

        ["a ball copied from a template into a zone enters"] = (f =>
        {
            Engine.Physics.Gravity = Vector3.Zero;
            var zone = f.Box("zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
            f.Listen(zone.GameObject);
            var template = Template.Create("ball", go => go.AddComponent<SphereCollider>().Radius = 0.25f);
            template.AddComponent<Rigidbody>();
            var copy = EngineObject.Instantiate(template, Away, Quaternion.Identity);
            // Reports are written with object names, so the copy is named to match Entered.
            f.Listen(copy).Name = "ball";
            // The copy takes one step outside the zone before it is moved in, so its entry is a
            // change seen between steps.
            f.Steps();
            copy.Transform.Position = Vector3.Zero;
            f.Steps();
        }, Entered),

        ["a ball moved in and out between two steps is never seen"] = (f =>
        {
            var (_, ball) = ZoneAndBall(f, Away);
            f.Steps(2);
            // Both moves happen before the next step, which sees only the final position, outside
            // the zone.
            ball.Transform.Position = Vector3.Zero;
            ball.Transform.Position = Away;
            f.Steps(2);
        }, Array.Empty<string>()),

        ["a kinematic ball held by a moving object enters"] = (f =>
        {
            Engine.Physics.Gravity = Vector3.Zero;
            var zone = f.Box("zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
            f.Listen(zone.GameObject);
            var hand = new GameObject("hand");
            hand.Transform.Position = Away;
            var ball = f.Ball(Vector3.Zero);
            ball.IsKinematic = true;
            // Passing false keeps the local position of zero, so the ball sits exactly at the hand
            // and is carried by it.
            ball.Transform.SetParent(hand.Transform, false);
            for (int i = 0; i < 20; i++)
            {
                // The hand goes from 5 to -5 by 0.5: the ball is first in reach at x 1 after eight
                // moves and out again at -1.5 after thirteen.
                hand.Transform.Position -= new Vector3(0.5f, 0f, 0f);
                f.Steps();
            }
        }, Seq(Entered, Left)),

        ["a switched-off zone reports nothing and switching it on around the ball is an entry"] = (f =>
        {
            var (zone, _) = ZoneAndBall(f, Vector3.Zero);
            zone.Enabled = false;
            // The ball is inside the zone all this time, so silence here is due to the switch and
            // not to distance.
            f.Steps(3);
            zone.Enabled = true;
            f.Log.Add("on");
            f.Steps();
        }, Seq("on", Entered)),

        ["deactivating a zone raises no exit and bringing it back is a new entry"] = (f =>
        {
            var (zone, _) = ZoneAndBall(f, Vector3.Zero);
            f.Steps();
            // Deactivation drops the pair without an exit, so the overlap found after reactivation
            // counts as new.
            zone.GameObject.SetActive(false);
            f.Log.Add("off");
            f.Steps(3);
            zone.GameObject.SetActive(true);
            f.Log.Add("on");
            f.Steps();
        }, Seq(Entered, "off", "on", Entered)),

        ["switching a zone off and on between steps is a new entry without an exit"] = (f =>
        {
            var (zone, _) = ZoneAndBall(f, Vector3.Zero);
            f.Steps();
            // No step runs while the zone is off, yet the toggle alone makes the pair be forgotten
            // and reported again.
            zone.Enabled = false;
            zone.Enabled = true;
            f.Log.Add("flick");
            f.Steps();
        }, Seq(Entered, "flick", Entered)),

        ["a destroyed zone raises no exit"] = (f =>
        {
            var (zone, _) = ZoneAndBall(f, Vector3.Zero);
            f.Steps();
            EngineObject.Destroy(zone.GameObject);
            f.Steps(3);
        }, Entered),

        ["static triggers and static solids say nothing to each other"] = (f =>
        {
            var zone = f.Box("zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
            f.Listen(zone.GameObject);
            // The second zone and the dummy both overlap the first zone, but no object here has a
            // Rigidbody, so no pair is reported.
            f.Listen(f.Box("zone2", Vector3.One, new Vector3(2f, 2f, 2f), trigger: true).GameObject);
            f.Listen(f.Box("dummy", -Vector3.One, new Vector3(1f, 2f, 1f)).GameObject);
            f.Steps(3);
        }, Array.Empty<string>()),

        ["a kinematic footballer meets zones but not the static pitch"] = (f =>
        {
            var zone = f.Box("zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
            f.Listen(zone.GameObject);
            // The pitch has no listener, but the player does, so a contact with it would still
            // show up in the log.
            f.Pitch();
            f.Listen(f.Footballer("player", new Vector3(0f, -1f, 0f)).GameObject);
            f.Steps(3);
        }, new[] { "zone:TriggerEnter:player", "player:TriggerEnter:zone" }),

        ["a child trigger reports to its own object and to its rigidbody's object"] = (f =>
        {
            var (_, ball) = ZoneAndBall(f, Away);
            // Removed at once, before any step, so that the child's trigger is the body's only
            // collider and the zone meets just that.
            EngineObject.DestroyImmediate(ball.GetComponent<SphereCollider>());
            var catcher = new GameObject("catch", ball.Transform);
            catcher.AddComponent<SphereCollider>().IsTrigger = true;
            f.Listen(catcher);
            f.Steps();
            ball.Transform.Position = Vector3.Zero;
            // The zone logs one entry, naming the child, while the other side is told twice: the
            // child first, then the object with the Rigidbody.
            f.Steps();
        }, new[] { "zone:TriggerEnter:catch", "catch:TriggerEnter:zone", "ball:TriggerEnter:zone" }),

        ["layers that ignore each other say nothing"] = (f =>
        {
            var (zone, ball) = ZoneAndBall(f, Vector3.Zero);
            zone.GameObject.Layer = 8;
            ball.GameObject.Layer = 9;
            // The ball starts inside the zone, so only the ignored layer pair can keep the log
            // empty.
            Engine.Physics.IgnoreLayerCollision(8, 9);
            f.Steps(3);
        }, Array.Empty<string>()),
    };

    public static TheoryData<string> TriggerCaseNames => new(TriggerCases.Keys);

    [Theory]
    [MemberData(nameof(TriggerCaseNames))]
    public void TriggerReports(string name)
    {
        using var f = new PhysicsFixture();
        // Only the key travels through the theory data; the delegate and its expected log are
        // fetched here.
        var (run, expected) = TriggerCases[name];
        run(f);
        Assert.Equal(expected, f.Log);
    }

    private static readonly Dictionary<string, (Action<PhysicsFixture> run, string[] expected)> CollisionCases = new()
    {
        ["a ball settling on the pitch enters once and leaves when kicked up"] = (f =>
        {
            f.Listen(f.Pitch().GameObject);
            // Low enough to land under the bounce threshold.
            var ball = f.Ball(new Vector3(0f, 0.4f, 0f));
            f.Steps(100);
            // The impulse of 40 on a mass of 4 gives 10 units a second upwards, enough to leave
            // the pitch within the three steps.
            ball.AddForce(new Vector3(0f, 40f, 0f), ForceMode.Impulse);
            f.Log.Add("kick");
            f.Steps(3);
        }, new[] { "pitch:CollisionEnter:ball", "ball:CollisionEnter:pitch", "kick", "pitch:CollisionExit:ball", "ball:CollisionExit:pitch" }),

        ["kinematic footballers say nothing to the pitch or to each other"] = (f =>
        {
            f.Listen(f.Pitch().GameObject);
            f.Listen(f.Footballer("a", Vector3.Zero).GameObject);
            // The capsules have a radius of 0.5 and stand 0.5 apart, so they overlap and silence
            // is a rule for kinematic pairs.
            f.Listen(f.Footballer("b", new Vector3(0.5f, 0f, 0f)).GameObject);
            f.Steps(3);
        }, Array.Empty<string>()),

        ["a footballer's child collider reports to itself and to the footballer"] = (f =>
        {
            Engine.Physics.Gravity = Vector3.Zero;
            var player = new GameObject("player");
            // The body sits on the parent and the collider on the child, so each event goes to the
            // foot and then to the player, while the ball is told only of the foot.
            player.AddComponent<Rigidbody>().IsKinematic = true;
            f.Listen(player);
            var foot = f.Box("foot", Vector3.Zero, new Vector3(0.3f, 0.3f, 0.6f), parent: player.Transform);
            f.Listen(foot.GameObject);
            var ball = f.Ball(new Vector3(-3f, 0f, 0f));
            ball.Velocity = new Vector3(30f, 0f, 0f);
            f.Steps(30);
        }, new[]
        {
            "foot:CollisionEnter:ball", "player:CollisionEnter:ball", "ball:CollisionEnter:foot",
            "foot:CollisionExit:ball", "player:CollisionExit:ball", "ball:CollisionExit:foot",
        }),

        ["a switched-off post lets the ball through silently"] = (f =>
        {
            Engine.Physics.Gravity = Vector3.Zero;
            var post = f.Capsule("post", Vector3.Zero, 0.06f, 8f);
            post.Enabled = false;
            f.Listen(post.GameObject);
            var ball = f.Ball(new Vector3(-3f, 0f, 0f));
            ball.Velocity = new Vector3(30f, 0f, 0f);
            f.Steps(30);
            // Thirty steps at 0.4 units carry the ball from -3 to about 9 without drag; passing 3
            // leaves room for drag.
            Assert.True(ball.Position.X > 3f);
        }, Array.Empty<string>()),

        ["a post that ignores the ball lets it through, and stops it again once it no longer does"] = (f =>
        {
            Engine.Physics.Gravity = Vector3.Zero;
            var post = f.Capsule("post", Vector3.Zero, 0.5f, 8f);
            f.Listen(post.GameObject);
            var ball = f.Ball(new Vector3(-3f, 0f, 0f));
            var sphere = ball.GameObject.GetComponent<SphereCollider>()!;
            Engine.Physics.IgnoreCollision(sphere, post);
            ball.Velocity = new Vector3(30f, 0f, 0f);
            f.Steps(30);
            Assert.True(ball.Position.X > 3f, "the ignored post stopped the ball");
            f.Log.Add("through");
            // The colliders are given in the opposite order from the first call, so the ignored
            // pair must not depend on order.
            Engine.Physics.IgnoreCollision(post, sphere, false);
            ball.Velocity = new Vector3(-30f, 0f, 0f);
            f.Steps(30);
            // Coming back from the right, the ball should be turned at x 0.75, the two radii of
            // 0.5 and 0.25 added together.
            Assert.True(ball.Position.X > 0f, "the post let the ball through again");
        }, new[] { "through", "post:CollisionEnter:ball", "ball:CollisionEnter:post", "post:CollisionExit:ball", "ball:CollisionExit:post" }),
    };

    public static TheoryData<string> CollisionCaseNames => new(CollisionCases.Keys);

    [Theory]
    [MemberData(nameof(CollisionCaseNames))]
    public void CollisionReports(string name)
    {
        using var f = new PhysicsFixture();
        var (run, expected) = CollisionCases[name];
        run(f);
        Assert.Equal(expected, f.Log);
    }

    [Fact]
    public void AWalkingFootballerPushesARestingBall()
    {
        using var f = new PhysicsFixture();
        Engine.Physics.Gravity = Vector3.Zero;
        var player = f.Footballer("player", new Vector3(0f, -2f, 0f));
        f.Listen(player.GameObject);
        var ball = f.Ball(new Vector3(1f, 0f, 0f));
        // The ball starts asleep, so the push must also wake it.
        ball.Sleep();
        f.Steps();
        for (int i = 0; i < 10; i++)
        {
            // Each move of 0.1 in a step of 1/75 second amounts to 7.5 units a second. The gap of
            // 0.25 closes during the third move.
            player.MovePosition(player.Position + new Vector3(0.1f, 0f, 0f));
            f.Steps();
        }

        Assert.False(ball.IsSleeping);
        // The 0.75 is the footballer's radius plus the ball's, so the ball may sink in by no more
        // than 0.01.
        Assert.True(ball.Position.X >= player.Position.X + 0.75f - 0.01f, $"ball at {ball.Position.X}, footballer at {player.Position.X}");
        Assert.True(ball.Velocity.X > 7f, "the ball takes the footballer's speed and bounces on");
        // The ball can bounce off and be caught up again, so later entries are left out.
        Assert.Equal(new[] { "player:CollisionEnter:ball", "ball:CollisionEnter:player" }, f.Log.Take(2));
    }
}
