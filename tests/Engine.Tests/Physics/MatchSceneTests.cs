/*
 * Builds a full match scene and uses it for two checks: that the physics repeats itself exactly
 * and that a warmed-up step allocates nothing. BuildMatch lays out the pitch, goals, zones,
 * players and ball, then hands back the Director that drives the scene and the Tally on the ball
 * that counts its reports. Trace runs the scene through the host and writes the ball's path and
 * the tally as text, so that two runs can be compared as strings. The allocation test skips the
 * host's frame loop and calls the director and the physics world directly, in that order, so that
 * little else is measured.
 */
using System.Diagnostics;
using System.Numerics;
using Xunit.Abstractions;

namespace Kelvanor.Engine.Tests.Physics;

/// <summary>A steady match: 22 kinematic footballers running, one swept ball kicked about, goals, nets and line zones.</summary>
public class MatchSceneTests(ITestOutputHelper output)
{
    /// <summary>Counts reports without allocating, so the scene can be measured.</summary>
    private sealed class Tally : Behaviour
    {
        /// <summary>
        /// Exits add to this count as well as enters, so one pass through a zone counts two.
        /// </summary>
        public int Triggers;
        public int Collisions;
        /// <summary>
        /// Rolls the enter reports into one number; multiplying by 31 before adding makes their
        /// order matter as well as their content.
        /// </summary>
        public long Hash;

        protected internal override void OnTriggerEnter(Collider other)
        {
            Triggers++;
            Hash = Hash * 31 + other.Name.Length + (long)other.Bounds.Center.X + Time.FrameCount;
        }

        protected internal override void OnTriggerExit(Collider other) => Triggers++;

        protected internal override void OnCollisionEnter(Collision collision)
        {
            Collisions++;
            // Keeps the X speed to a thousandth, so a small drift between two runs changes the
            // hash even when the counts agree.
            Hash = Hash * 31 + (long)(collision.RelativeVelocity.X * 1000f);
        }

        protected internal override void OnCollisionExit(Collision collision) => Collisions++;
    }

    /// <summary>Runs footballers in circles and kicks the ball again whenever it rests.</summary>
    private sealed class Director : Behaviour
    {
        public Rigidbody Ball = null!;
        public Transform[] Players = Array.Empty<Transform>();
        public Vector3[] Homes = Array.Empty<Vector3>();
        /// <summary>
        /// Stands in for a clock: circles and kicks both derive from this count, so a fresh scene
        /// replays the same motion.
        /// </summary>
        private int steps;

        protected internal override void FixedUpdate()
        {
            steps++;
            float t = steps * Time.FixedDeltaTime;
            for (int i = 0; i < Players.Length; i++)
            {
                // Each player runs one radian ahead of the one before, on a circle of radius 6 at
                // 0.8 radians a second, which is 4.8 units a second.
                float a = t * 0.8f + i;
                Players[i].Position = Homes[i] + new Vector3(MathF.Cos(a) * 6f, 0f, MathF.Sin(a) * 6f);
            }

            // The kick every 180 steps comes even while the ball still moves, so a ball that never
            // falls asleep keeps meeting things.
            if (Ball.IsSleeping || steps % 180 == 0)
            {
                float yaw = steps * 37f;
                var dir = MathX.FromYaw(yaw);
                // Scaling by mass makes the change of velocity the same for whatever ball is used.
                // With mass 4 the upward impulse is 48, which adds 12 units a second.
                Ball.AddForce(Ball.Mass * (dir * 45f + new Vector3(0f, 12f, 0f)), ForceMode.Impulse);
            }
        }
    }

    private static (Director director, Tally tally) BuildMatch(PhysicsFixture f)
    {
        Engine.Physics.Gravity = new Vector3(0f, -39.24f, 0f);
        var tally = new GameObject("tally").AddComponent<Tally>();
        f.Pitch();
        // Mirrors everything about the centre. For goals and areas the side moves along x; for the
        // touch zones and boards it moves along z.
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * 100f;
            f.Capsule("post", new Vector3(x, 4f, -13.5f), 0.12f, 8f);
            f.Capsule("post", new Vector3(x, 4f, 13.5f), 0.12f, 8f);
            f.Capsule("bar", new Vector3(x, 8f, 0f), 0.12f, 27f, CapsuleDirection.Z);
            f.Box("net", new Vector3(x + side * 4f, 4f, 0f), new Vector3(0.05f, 8f, 27f));
            f.Box("net", new Vector3(x + side * 2f, 8f, 0f), new Vector3(4f, 0.05f, 27f));
            // Fills the space between the posts and the back net: for side 1 it spans x 100 to
            // 104, and z -13.5 to 13.5.
            f.Box("mouth", new Vector3(x + side * 2f, 4f, 0f), new Vector3(4f, 8f, 27f), trigger: true);
            // Spans z 15 to 65, beyond the post at 13.5, so it does not overlap the mouth zone.
            f.Box("behind", new Vector3(x + side * 1.5f, 5f, 40f), new Vector3(3f, 10f, 50f), trigger: true);
            f.Box("behind", new Vector3(x + side * 1.5f, 5f, -40f), new Vector3(3f, 10f, 50f), trigger: true);
            f.Box("area", new Vector3(side * 84f, 1f, 0f), new Vector3(32f, 2f, 68f), trigger: true);
            f.Box("touch", new Vector3(0f, 5f, side * 51.5f), new Vector3(200f, 10f, 3f), trigger: true);
            f.Box("board", new Vector3(0f, 0.5f, side * 56f), new Vector3(210f, 1f, 0.2f));
        }

        for (int i = 0; i < 12; i++)
        {
            f.Box("zone", new Vector3(-60f + i * 11f, 0.25f, 20f), new Vector3(3f, 0.5f, 3f), trigger: true);
        }

        var players = new Transform[22];
        var homes = new Vector3[22];
        for (int i = 0; i < 22; i++)
        {
            // Two rows of eleven: player 0 starts at x -80, z -15, player 10 at x 80, and player
            // 11 begins the second row at z 15.
            homes[i] = new Vector3(-80f + (i % 11) * 16f, 0f, i < 11 ? -15f : 15f);
            var rb = f.Footballer("player", homes[i]);
            var catchZone = new GameObject("reach", rb.Transform);
            catchZone.Transform.LocalPosition = new Vector3(0f, -1f, 0.8f);
            catchZone.AddComponent<SphereCollider>().IsTrigger = true;
            players[i] = rb.Transform;
        }

        // Without listen no ContactLog is added; that one builds a string for each report and
        // would spoil the allocation count. The Tally added below counts instead.
        var ball = f.Ball(new Vector3(0f, 0.25f, 0f), listen: false);
        // A child of the ball, so this wider trigger (0.6 against the ball's 0.25) travels with
        // it.
        var obtain = new GameObject("obtain", ball.Transform);
        var sphere = obtain.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 0.6f;
        ball.GameObject.AddComponent<Tally>();
        var director = new GameObject("director").AddComponent<Director>();
        director.Ball = ball;
        director.Players = players;
        director.Homes = homes;
        return (director, ball.GetComponent<Tally>()!);
    }

    /// <summary>
    /// Returns position and velocity after each frame, then the counts and the hash, so a
    /// difference in either path or reports shows in the text.
    /// </summary>
    private static string Trace(int frames)
    {
        // A new fixture for each call gives a new host with the same seed, so nothing in the scene
        // carries over from the earlier trace.
        using var f = new PhysicsFixture();
        var (director, tally) = BuildMatch(f);
        var sb = new System.Text.StringBuilder();
        for (int i = 0; i < frames; i++)
        {
            f.Test.Step();
            sb.Append(director.Ball.Position).Append(director.Ball.Velocity).Append(';');
        }

        return sb.Append(tally.Triggers).Append('/').Append(tally.Collisions).Append('/').Append(tally.Hash).ToString();
    }

    [Fact]
    public void TheSameMatchRunsTheSameWay()
    {
        string first = Trace(900);
        Assert.Equal(first, Trace(900));
        // Two runs that broke down alike would still be equal as text, so NaN is ruled out
        // separately.
        Assert.DoesNotContain("NaN", first);
    }

    [Fact]
    public void ASteadyMatchStepAllocatesNothing()
    {
        using var f = new PhysicsFixture();
        var (director, tally) = BuildMatch(f);
        var world = f.Test.Host.FindSystem<PhysicsWorld>()!;
        void Step()
        {
            director.FixedUpdate();
            world.FixedStep();
        }

        // Long enough for the runtime to finish compiling the hot paths at full speed.
        for (int i = 0; i < 1500; i++)
        {
            Step();
        }

        // The runtime recompiles hot methods on a background thread. The pause lets it finish, and
        // the second loop then runs the new code before anything is counted.
        Thread.Sleep(300);
        for (int i = 0; i < 1500; i++)
        {
            Step();
        }

        // Timed in batches for the log only, the fastest counting: how fast a step is belongs to the rig's
        // bench, which a busy machine cannot fail.
        var watch = new Stopwatch();
        // Read after the stopwatch exists, so creating it is not counted. The counter covers this
        // thread alone.
        long before = GC.GetAllocatedBytesForCurrentThread();
        const int batches = 5;
        const int batchSteps = 600;
        const int steps = batches * batchSteps;
        double meanMs = double.MaxValue;
        for (int b = 0; b < batches; b++)
        {
            watch.Restart();
            for (int i = 0; i < batchSteps; i++)
            {
                Step();
            }

            watch.Stop();
            meanMs = Math.Min(meanMs, watch.Elapsed.TotalMilliseconds / batchSteps);
        }

        // Taken before the log line, because formatting that text allocates.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        output.WriteLine($"physics step {meanMs * 1000:F1} µs mean in the fastest batch, {allocated} bytes over {steps} steps, {tally.Triggers} trigger and {tally.Collisions} contact reports on the ball");
        Assert.Equal(0, allocated);
        // Guards against an empty success: a scene where nothing touched the ball could also
        // allocate nothing. The counts include the warm-up steps.
        Assert.True(tally.Triggers > 20 && tally.Collisions > 20, "the ball took part");
    }
}
