/*
 * Moves rigidbodies, finds which colliders touch, reports this to behaviours, and answers casts
 * and overlaps. FixedStep brings lists, attachments and shapes up to date, moves the bodies, then
 * turns contacts into callbacks. Sweeps, overlap pushes and the final pair search all record
 * contacts through Touch, which keeps one entry per pair in pairs, found by key through pairIndex.
 * BuildEvents compares these entries with the current stamp, and Dispatch sends the results last.
 * During a step a body's position and its colliders' shapes move together, and the transform is
 * written afterwards. Queries stand apart from this and refresh each shape they read.
 */
using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>What is known of a contact: a point between the surfaces, the normal from B to A, and A's velocity relative to B.</summary>
internal struct ContactInfo
{
    public Vector3 Point;
    public Vector3 Normal;
    public Vector3 RelativeVelocity;

    /// <summary>
    /// The same contact seen from the other collider. Touch uses it when it swaps a pair into id
    /// order, and Dispatch when it tells the second side; the point is shared, so only the two
    /// directed values change sign.
    /// </summary>
    public readonly ContactInfo Flipped => new() { Point = Point, Normal = -Normal, RelativeVelocity = -RelativeVelocity };
}

/// <summary>
/// The host's physics. Each step: bodies moved by code are taken as teleports, kinematic moves are
/// applied, dynamic bodies fly (continuous ones swept), overlaps are pushed apart, then every pair of
/// colliders with at least one rigidbody is compared with the last step to raise enter, stay and exit.
/// </summary>
internal sealed class PhysicsWorld : EngineSystem
{
    /// <summary>Solid colliders closer than this count as touching.</summary>
    internal const float ContactOffset = 0.01f;

    /// <summary>A swept body stops this far short of the surface it meets.</summary>
    internal const float Skin = 0.001f;

    /// <summary>A sleeping body wakes when something pushes this deep into it.</summary>
    internal const float WakePenetration = 0.005f;

    /// <summary>Physics steps a body must stay under its sleep threshold before it sleeps.</summary>
    internal const int QuietStepsToSleep = 10;

    /// <summary>
    /// The most legs a swept body flies in one step. Each hit ends a leg, and time still left after
    /// the fourth is dropped, which bounds the work for a body caught between surfaces.
    /// </summary>
    internal const int MaxSweeps = 4;
    /// <summary>
    /// Pushing a body out of one solid can push it into another, as in a corner, so the push is
    /// repeated; a pass that moves nothing ends the work early.
    /// </summary>
    internal const int ResolvePasses = 3;

    /// <summary>A kinematic body that jumps further than this in a step was placed, not moved: it pushes with no speed.</summary>
    internal const float KinematicTeleportDistance = 1.5f;

    /// <summary>
    /// The values of the three kinds are also their order of delivery: Dispatch counts from Exit up
    /// to Stay, so renumbering them changes which reports come first.
    /// </summary>
    private const byte Exit = 0;
    private const byte Enter = 1;
    private const byte Stay = 2;

    internal Vector3 gravity = new(0f, -9.81f, 0f);
    /// <summary>
    /// Approach speed along the normal at or below which a contact does not bounce at all. With 2,
    /// a body landing at 1.5 stops dead, while one landing at 3 with bounciness 0.5 leaves at 1.5.
    /// </summary>
    internal float bounceThreshold = 2f;
    internal bool queriesHitTriggers = true;

    /// <summary>
    /// Bit b of row a says that layers a and b meet. The table is kept symmetric, since a pair may
    /// be asked about in either order.
    /// </summary>
    private readonly uint[] layerMatrix = new uint[32];
    /// <summary>
    /// Held in registration order, which also settles ties in the queries. An entry is null from
    /// the moment its collider leaves until the next Compact, so loops over this list must skip
    /// nulls; the same goes for bodies.
    /// </summary>
    private readonly List<Collider?> colliders = new();
    private readonly List<Rigidbody?> bodies = new();
    // As much room as the pair array: a touch in play that makes one pair more than before grows nothing.
    private readonly Dictionary<long, int> pairIndex = new(64);
    private readonly HashSet<long> ignoredPairs = new();
    /// <summary>
    /// One object serves each collision callback and is refilled before the call, so a receiver
    /// that wants the details later must copy them. Its collider is null only until the first
    /// delivery.
    /// </summary>
    private readonly Collision collision;
    /// <summary>
    /// Stays sorted by low x from one step to the next, so the sort in FindPairs has little to do.
    /// Only the first sweepCount places are in use.
    /// </summary>
    private Collider[] sweepOrder = new Collider[64];
    private int sweepCount;

    // The low x of each collider in the sweep's order, read once a step: the sort and the sweep compare
    // these rather than going to every collider for its shape.
    private float[] sweepMinX = new float[64];

    // What the sweep asks of each collider in its order, copied side by side once a step after the sort,
    // so that the test of a pair reads no collider until the boxes overlap.
    private SweepEntry[] sweepEntries = new SweepEntry[64];

    // For each place in the sweep's order, the first place from there on whose collider has a body.
    private int[] nextAttached = new int[65];
    /// <summary>
    /// Contacts that last across steps, packed into the first pairCount places. pairIndex holds the
    /// place of each key here, so whatever moves an entry must update both.
    /// </summary>
    private Pair[] pairs = new Pair[64];
    private int pairCount;
    private Event[] events = new Event[64];
    private int eventCount;
    private RaycastHit[] castResults = new RaycastHit[16];
    private int castCount;
    private bool attachmentsDirty = true;
    private bool colliderHoles;
    private bool bodyHoles;
    /// <summary>
    /// Raised before use, so ids start at 1 and grow with registration. Pair keys and the order of
    /// the two sides in a pair rest on them.
    /// </summary>
    private int nextId;
    /// <summary>
    /// Number of the current step. A pair whose Stamp equals it was touched in this step; one that
    /// lags behind has ended.
    /// </summary>
    private int stamp;

    public PhysicsWorld()
    {
        // All bits set: every layer meets every other until IgnoreLayerCollision clears a bit.
        Array.Fill(layerMatrix, uint.MaxValue);
        collision = new Collision(null!, default, default, default);
    }

    public override int Order => -100;

    /// <summary>
    /// A contact remembered between steps. A is the collider with the lower id, and Info is told
    /// from A's side. The epochs are those of the two colliders when the contact began, so a
    /// collider that has left and come back since can be told from one that stayed.
    /// </summary>
    private struct Pair
    {
        public long Key;
        public Collider A;
        public Collider B;
        public int EpochA;
        public int EpochB;
        public bool Trigger;
        /// <summary>
        /// True from the first touch until BuildEvents has raised the enter event; later steps then
        /// raise stays.
        /// </summary>
        public bool IsNew;
        public bool HasInfo;
        public int Stamp;
        public ContactInfo Info;
    }

    private struct SweepEntry
    {
        public Vector3 Min;
        public Vector3 Max;

        /// <summary>On a rigidbody (a collider without one never meets another without one).</summary>
        public bool Attached;
        public bool Live;
    }

    /// <summary>
    /// A copy of what a pair held when the event was made. An ended pair has already gone from
    /// pairs when its exit is sent, so the event can't refer back to it.
    /// </summary>
    private struct Event
    {
        public Collider A;
        public Collider B;
        public int EpochA;
        public int EpochB;
        public bool Trigger;
        public byte Kind;
        public ContactInfo Info;
    }

    // Registration ------------------------------------------------------------------------------

    internal void Register(Collider c)
    {
        // A collider registered again gets a new id, so keys built from its earlier id no longer
        // match it.
        c.id = ++nextId;
        c.shapeDirty = true;
        colliders.Add(c);
        if (sweepCount == sweepOrder.Length)
        {
            Array.Resize(ref sweepOrder, sweepCount * 2);
        }

        // Appended whatever its x; the next FindPairs sorts it into place.
        sweepOrder[sweepCount++] = c;
        attachmentsDirty = true;
    }

    internal void Unregister(Collider c)
    {
        // Only the main list gets a hole here. The entry in sweepOrder stays until Compact, and
        // until then the pair search passes over it for as long as it is not live.
        colliderHoles |= Vacate(colliders, c);
        attachmentsDirty = true;
    }

    internal void AddBody(Rigidbody b)
    {
        // -1 marks a body not yet seen by a step. PrepareBodies then takes its pose from the
        // transform without waking it and without reading the jump as kinematic speed.
        b.writtenVersion = -1;
        bodies.Add(b);
        attachmentsDirty = true;
    }

    internal void RemoveBody(Rigidbody b)
    {
        bodyHoles |= Vacate(bodies, b);
        attachmentsDirty = true;
    }

    /// <summary>Leaves a hole where the item was, so running loops keep their places; the step compacts.</summary>
    private static bool Vacate<T>(List<T?> list, T item) where T : class
    {
        int i = list.IndexOf(item);
        if (i < 0)
        {
            return false;
        }

        list[i] = null;
        return true;
    }

    /// <summary>
    /// A new parent can change which rigidbody is nearest, so the links are dropped here and found
    /// again once, when next needed, however many changes came in between.
    /// </summary>
    protected internal override void OnHierarchyChanged() => attachmentsDirty = true;

    /// <summary>Finds each collider's rigidbody (the nearest one up the hierarchy) and each body's colliders.</summary>
    internal void EnsureAttachments()
    {
        if (!attachmentsDirty)
        {
            return;
        }

        attachmentsDirty = false;
        // The lists are refilled from nothing below; without this each collider would be added
        // again at every rebuild.
        foreach (var b in bodies)
        {
            b?.colliders.Clear();
        }

        foreach (var c in colliders)
        {
            if (c is null)
            {
                continue;
            }

            c.attached = null;
            // Starts at the collider's own object, so a body there wins over one on a parent.
            for (var t = c.Transform; t is not null; t = t.Parent)
            {
                var rb = t.GameObject.GetComponent<Rigidbody>();
                // A body that is not registered with this world is passed over and the search goes
                // on upwards, so a collider may belong to a body further up.
                if (rb is not null && ReferenceEquals(rb.world, this))
                {
                    c.attached = rb;
                    rb.colliders.Add(c);
                    break;
                }
            }
        }

        // Needs the finished collider lists, so it runs only after each collider has found its
        // body.
        foreach (var b in bodies)
        {
            if (b is not null)
            {
                b.inertiaPerMass = InertiaPerMass(b);
            }
        }
    }

    /// <summary>
    /// Moment of inertia divided by mass. The first solid sphere counts as a full ball, 2/5 r², so
    /// a radius of 0.5 gives 0.1. Otherwise the half diagonal of the first collider's bounding box
    /// stands in for the radius: a 2×2×2 box gives 0.4 × 3 = 1.2. With no colliders it is 0, which
    /// ResolveContact takes as a body that contacts can't spin.
    /// </summary>
    private static float InertiaPerMass(Rigidbody b)
    {
        foreach (var c in b.colliders)
        {
            if (c is SphereCollider && !c.IsTrigger)
            {
                float r = c.CurrentShape().Radius;
                return 0.4f * r * r;
            }
        }

        if (b.colliders.Count == 0)
        {
            return 0f;
        }

        ref readonly var s = ref b.colliders[0].CurrentShape();
        return 0.4f * ((s.Max - s.Min) * 0.5f).LengthSquared();
    }

    private void Compact()
    {
        if (colliderHoles)
        {
            colliderHoles = false;
            colliders.RemoveAll(static c => c is null);
            // Packs the survivors towards the front in their old order, so the list remains nearly
            // sorted. A collider that has left is known here by its missing world.
            int w = 0;
            for (int i = 0; i < sweepCount; i++)
            {
                if (sweepOrder[i].world is not null)
                {
                    sweepOrder[w++] = sweepOrder[i];
                }
            }

            // Drops the references left behind the packed part, so removed colliders can be
            // collected.
            Array.Clear(sweepOrder, w, sweepCount - w);
            sweepCount = w;
        }

        if (bodyHoles)
        {
            bodyHoles = false;
            bodies.RemoveAll(static b => b is null);
        }
    }

    // Layers ------------------------------------------------------------------------------------

    internal bool LayersCollide(int a, int b) => (layerMatrix[a & 31] & (1u << (b & 31))) != 0;

    internal void IgnoreLayerCollision(int a, int b, bool ignore)
    {
        // Only the low five bits count, so layer 33 is treated as layer 1.
        a &= 31;
        b &= 31;
        if (ignore)
        {
            layerMatrix[a] &= ~(1u << b);
            layerMatrix[b] &= ~(1u << a);
        }
        else
        {
            layerMatrix[a] |= 1u << b;
            layerMatrix[b] |= 1u << a;
        }
    }

    private bool LayersCollide(Collider a, Collider b) => LayersCollide(a.GameObject.Layer, b.GameObject.Layer) && !Ignored(a, b);

    /// <summary>Stops (or restores) contacts and trigger reports between two colliders, whatever their layers.</summary>
    internal void IgnoreCollision(Collider a, Collider b, bool ignore)
    {
        long key = IgnoreKey(a, b);
        if (ignore)
        {
            ignoredPairs.Add(key);
        }
        else
        {
            ignoredPairs.Remove(key);
        }
    }

    internal bool IsIgnoringCollision(Collider a, Collider b) => Ignored(a, b);

    /// <summary>
    /// The count is tested first so that the usual case, with nothing ignored, costs neither a key
    /// nor a lookup.
    /// </summary>
    private bool Ignored(Collider a, Collider b) => ignoredPairs.Count > 0 && ignoredPairs.Contains(IgnoreKey(a, b));

    /// <summary>
    /// The lower id goes into the high half, so the order of the arguments doesn't matter: ids 3
    /// and 7 give (3 &lt;&lt; 32) | 7 both ways. Touch builds its keys differently, so the two
    /// kinds can't be mixed.
    /// </summary>
    private static long IgnoreKey(Collider a, Collider b) =>
        a.id < b.id ? ((long)a.id << 32) | (uint)b.id : ((long)b.id << 32) | (uint)a.id;

    // The step ----------------------------------------------------------------------------------

    protected internal override void FixedStep()
    {
        float dt = Host.fixedDeltaTime;
        // Must come before any flight, since sweeps already record touches under the new number.
        stamp++;
        Compact();
        EnsureAttachments();
        PrepareBodies(dt);
        // From here on the step reads and shifts the stored shapes directly, so each live one is
        // made current first. This follows PrepareBodies because kinematic moves write transforms.
        foreach (var c in colliders)
        {
            if (c is not null && c.IsLive)
            {
                c.CurrentShape();
            }
        }

        foreach (var b in bodies)
        {
            if (b is not null && b.IsLive && b.IsDynamic && !b.sleeping)
            {
                Fly(b, dt);
            }
        }

        // Waits until all bodies have flown, so that each push works from where the others ended
        // up.
        ResolveOverlaps();
        foreach (var b in bodies)
        {
            if (b is not null && b.IsLive && b.IsDynamic)
            {
                WritePose(b);
                UpdateSleep(b);
            }
        }

        // Runs on the final shapes. Sleep was settled just before, so BuildEvents can still wake a
        // body whose support turns out to have gone.
        FindPairs();
        BuildEvents();
        // Game code runs last, when poses, pairs and events are complete; what it moves is picked
        // up by the next step.
        Dispatch();
    }

    /// <summary>Takes code's moves as teleports, applies kinematic moves and measures kinematic speed.</summary>
    private void PrepareBodies(float dt)
    {
        foreach (var b in bodies)
        {
            if (b is null || !b.IsLive)
            {
                continue;
            }

            var t = b.Transform;
            // Read before a teleport overwrites it, because the kinematic speed is measured from
            // here.
            var last = b.position;
            bool firstSight = b.writtenVersion == -1;
            // WritePose and the kinematic branch below store the transform's version after their
            // own writes, so a different version means that something else moved the object.
            bool teleported = b.writtenVersion != t.Version;
            if (teleported)
            {
                b.position = t.Position;
                b.rotation = t.Rotation;
                if (b.IsDynamic && b.sleeping && !firstSight)
                {
                    b.WakeUp();
                }
            }

            // A dynamic body's requested position is left for Fly to apply, and its version is
            // stored by WritePose at the end of the step.
            if (b.IsDynamic)
            {
                b.kinematicVelocity = Vector3.Zero;
                continue;
            }

            if (b.movePosition is { } mp)
            {
                b.position = mp;
                b.movePosition = null;
                t.Position = mp;
            }

            // Read after the position was written, or the step's own move would look like a
            // teleport next time.
            b.writtenVersion = t.Version;
            var moved = b.position - last;
            // Moves through the transform and through movePosition both count as speed. With dt
            // 0.02, a shift of 0.1 gives 5 units per second, while a shift of 2 exceeds 1.5 and
            // gives zero. The comparison is between squares, which spares a root.
            b.kinematicVelocity = firstSight || moved.LengthSquared() > KinematicTeleportDistance * KinematicTeleportDistance ? Vector3.Zero : moved / dt;
        }
    }

    /// <summary>Free flight of one awake dynamic body: drag, gravity and forces, then the move.</summary>
    private void Fly(Rigidbody b, float dt)
    {
        ref var v = ref b.VelocityRef;
        // Share of the velocity that survives drag: 0.99 for drag 0.5 and dt 0.02. The floor at
        // zero keeps a very large drag from reversing the motion; drag 60 would otherwise give
        // -0.2.
        float k = MathF.Max(0f, 1f - dt * b.Drag);
        v = b.UseGravity ? k * v + dt * gravity : k * v;
        // Applied for a single step and then cleared, so a lasting push has to be asked for again
        // in each step.
        if (b.hasPendingAcceleration)
        {
            v += dt * b.pendingAcceleration;
            b.pendingAcceleration = Vector3.Zero;
            b.hasPendingAcceleration = false;
        }

        ref var w = ref b.AngularVelocityRef;
        w *= MathF.Max(0f, 1f - dt * b.AngularDrag);
        // Comes before the spin is measured, so that the cap and the turn below use the
        // constrained value.
        b.ApplyConstraints();
        float spin = w.Length();
        if (spin > b.MaxAngularVelocity)
        {
            w *= b.MaxAngularVelocity / spin;
            spin = b.MaxAngularVelocity;
        }

        bool turned = false;
        // Below this the axis w / spin is poorly defined, so the turn is skipped.
        if (spin > 1e-6f)
        {
            // The new turn multiplies from the left, which makes it a turn about world axes.
            // Normalizing stops rounding errors from building up over many steps.
            b.rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(w / spin, spin * dt) * b.rotation);
            turned = true;
        }

        bool placed = false;
        if (b.movePosition is { } mp)
        {
            b.position = mp;
            b.movePosition = null;
            placed = true;
        }

        if (turned || placed)
        {
            // The shapes must stand where the body now is, turned, before it sweeps.
            WritePose(b);
            foreach (var c in b.colliders)
            {
                // WritePose marks clean live shapes as matching the new transform, which is true
                // only for shapes that were shifted along with the body. Here the body turned or
                // jumped, so the mark is overruled and the shape is built anew.
                c.shapeDirty = true;
                c.CurrentShape();
            }
        }

        if (b.CollisionDetection == CollisionDetectionMode.Continuous)
        {
            Sweep(b, dt);
        }
        else
        {
            MoveBody(b, dt * v);
        }
    }

    /// <summary>
    /// Shifts the body and its shapes but not the transform, which WritePose brings up to date
    /// later. Changing the position alone during a step would leave the shapes behind and make the
    /// contact tests wrong.
    /// </summary>
    private static void MoveBody(Rigidbody b, Vector3 delta)
    {
        b.position += delta;
        foreach (var c in b.colliders)
        {
            c.shape.Translate(delta);
        }
    }

    private static void WritePose(Rigidbody b)
    {
        var t = b.Transform;
        // Leaves the transform untouched when it already agrees, as for a body at rest.
        if (b.writtenVersion == t.Version && t.Position == b.position && t.Rotation == b.rotation)
        {
            return;
        }

        t.Position = b.position;
        t.Rotation = b.rotation;
        // Taken after both writes, so the next PrepareBodies doesn't mistake them for a teleport.
        b.writtenVersion = t.Version;
        foreach (var c in b.colliders)
        {
            // Live shapes were current when the step began and moved with the body, so they already
            // stand where the transform now says; the others are rebuilt when next needed.
            if (c.IsLive && !c.shapeDirty)
            {
                c.seenVersion = c.Transform.Version;
            }
            else
            {
                c.shapeDirty = true;
            }
        }
    }

    /// <summary>Moves a continuous body along its velocity, stopping and bouncing at the first solid its spheres meet.</summary>
    private void Sweep(Rigidbody b, float dt)
    {
        ref var v = ref b.VelocityRef;
        // Flight time still to be used. Each pass spends a part of it and goes on with the
        // velocity that the last contact left.
        float remaining = dt;
        for (int iter = 0; iter < MaxSweeps; iter++)
        {
            var disp = remaining * v;
            float len = disp.Length();
            if (len < 1e-7f)
            {
                MoveBody(b, disp);
                return;
            }

            var dir = disp / len;
            bool hit = FirstHit(b, dir, len, out var own, out var other, out var h);
            // Stops a little before the surface so that the next leg doesn't begin inside it. A
            // hit closer than Skin gives no travel rather than a step backwards.
            float travel = hit ? MathF.Max(0f, h.Distance - Skin) : len;
            // Must precede MoveBody, because it takes the shapes' present centres as the start of
            // the leg.
            SweepTriggers(b, dir, hit ? h.Distance : len);
            if (!hit)
            {
                MoveBody(b, disp);
                return;
            }

            MoveBody(b, dir * travel);
            // Changes the body's velocity in place; v refers to the same value, so the next leg
            // already follows the bounce or slide.
            ResolveContact(b, own!, other!, h.Normal, h.Point);
            // Removes the share of time that was flown. With 0.02 left, a leg of 0.4 cut short at
            // 0.1 leaves 0.015.
            remaining *= 1f - travel / len;
        }
    }

    private bool FirstHit(Rigidbody b, Vector3 dir, float len, out Collider? own, out Collider? other, out CastHit best)
    {
        own = null;
        other = null;
        best = default;
        float bestDistance = float.MaxValue;
        var v = b.Velocity;
        foreach (var c in b.colliders)
        {
            // Only live solid spheres are swept. A continuous body without one finds no hit, moves
            // the whole way, and relies on ResolveOverlaps.
            if (c.shape.Kind != ShapeKind.Sphere || c.IsTrigger || !c.IsLive)
            {
                continue;
            }

            var origin = c.shape.Center;
            float r = c.shape.Radius;
            // A capsule from start to end encloses the whole path of the sphere, so its bounding
            // box can rule out colliders before the exact cast.
            var swept = WorldShape.Capsule(origin, origin + dir * len, r);
            foreach (var o in colliders)
            {
                // The boxes first: they rule out nearly every collider, and cost less than the layers.
                if (o is null || o.IsTrigger || ReferenceEquals(o.attached, b) || !swept.AabbOverlaps(o.shape, 0f) || !o.IsLive || !LayersCollide(c, o))
                {
                    continue;
                }

                ref readonly var s = ref o.shape;
                if (!ShapeQueries.Cast(s, origin, dir, len, r, out var h))
                {
                    continue;
                }

                if (h.StartedInside)
                {
                    // Already in contact at the start: it counts only if the body moves further in
                    // relative to the surface there. Otherwise a body on its way out would be
                    // stopped again on each leg.
                    var vo = o.attached is { } ob ? ob.PointVelocity(h.Point) : Vector3.Zero;
                    if (Vector3.Dot(v - vo, h.Normal) >= 0f)
                    {
                        continue;
                    }
                }
                else if (Vector3.Dot(dir, h.Normal) >= 0f)
                {
                    continue;
                }

                // Strictly nearer, so at equal distance the collider met first in the lists is
                // kept.
                if (h.Distance < bestDistance)
                {
                    bestDistance = h.Distance;
                    best = h;
                    own = c;
                    other = o;
                }
            }
        }

        return own is not null;
    }

    /// <summary>Every trigger pair that a continuous body's spheres pass through on this leg touches this step.</summary>
    private void SweepTriggers(Rigidbody b, Vector3 dir, float len)
    {
        foreach (var c in b.colliders)
        {
            if (c.shape.Kind != ShapeKind.Sphere || !c.IsLive)
            {
                continue;
            }

            var origin = c.shape.Center;
            float r = c.shape.Radius;
            var swept = WorldShape.Capsule(origin, origin + dir * len, r);
            foreach (var o in colliders)
            {
                // At least one of the two must be a trigger; pairs of solids are left to FirstHit.
                if (o is null || !(c.IsTrigger || o.IsTrigger) || ReferenceEquals(o.attached, b) || !swept.AabbOverlaps(o.shape, 0f) || !o.IsLive || !LayersCollide(c, o))
                {
                    continue;
                }

                if (ShapeQueries.Cast(o.shape, origin, dir, len, r, out _))
                {
                    // Recorded although the body may be past the trigger when the step ends. A
                    // fast ball thus still raises an enter, and an exit follows in the next step
                    // if they no longer touch.
                    Touch(c, o, true, default, false);
                }
            }
        }
    }

    /// <summary>
    /// Answers a contact of a dynamic body's collider with another along <paramref name="n"/> (pointing
    /// towards the body): bounce, sliding friction that spins a ball, and rolling resistance.
    /// </summary>
    private void ResolveContact(Rigidbody b, Collider own, Collider other, Vector3 n, Vector3 point)
    {
        var ob = other.attached is { } rb && rb.IsLive ? rb : null;
        var vo = ob is not null ? ob.PointVelocity(point) : Vector3.Zero;
        ref var v = ref b.VelocityRef;
        ref var w = ref b.AngularVelocityRef;
        // Built before the velocity changes, so receivers learn the speed of the impact and not
        // what was left after it.
        var info = new ContactInfo { Point = point, Normal = n, RelativeVelocity = v - vo };
        // Precedes the early return, so two surfaces that are already separating still count as
        // touching.
        Touch(own, other, false, info, true);
        // Speed along the normal, negative while the body approaches; at zero or above there is
        // nothing to answer.
        float vn = Vector3.Dot(v - vo, n);
        if (vn >= 0f)
        {
            return;
        }

        var ma = own.Material ?? PhysicsMaterial.Default;
        var mb = other.Material ?? PhysicsMaterial.Default;
        float bounce = PhysicsMaterial.Combine(ma.Bounciness, mb.Bounciness, ma.BounceCombine, mb.BounceCombine);
        float friction = PhysicsMaterial.Combine(ma.Friction, mb.Friction, ma.FrictionCombine, mb.FrictionCombine);
        float rolling = PhysicsMaterial.Combine(ma.RollingFriction, mb.RollingFriction, ma.FrictionCombine, mb.FrictionCombine);
        if (-vn <= bounceThreshold)
        {
            bounce = 0f;
        }

        // Change of relative speed along the normal: approaching at 4 with bounce 0.5 gives 6,
        // which turns -4 into +2.
        float jn = -(1f + bounce) * vn;
        if (ob is not null && ob.IsDynamic)
        {
            // Splits the change by mass so that momentum is kept. With masses 1 and 3 and a change
            // of 6, this body gets 4.5 and the other 1.5 the opposite way. A static or kinematic
            // partner takes none, and this body gets it all.
            float share = ob.Mass / (b.Mass + ob.Mass);
            ob.VelocityRef -= n * (jn * (1f - share));
            ob.WakeUp();
            jn *= share;
        }

        v += n * jn;

        bool ball = own.shape.Kind == ShapeKind.Sphere && b.inertiaPerMass > 0f;
        float r = own.shape.Radius;
        // From the ball's centre to its contact point, which is where spin adds to the surface
        // speed. Other shapes get a zero arm, so friction only slows them and doesn't turn them.
        var rc = ball ? -n * r : Vector3.Zero;
        var vc = v + Vector3.Cross(w, rc) - vo;
        // The slip: surface velocity at the contact with its part along the normal removed.
        var vt = vc - n * Vector3.Dot(vc, n);
        float st = vt.Length();
        if (st > 1e-6f && friction > 0f)
        {
            // A ball's contact point also moves by its spin: 1 + r²/k² of the push goes into the slip.
            float give = ball ? 1f + r * r / b.inertiaPerMass : 1f;
            // Friction stops the slip entirely unless that takes more than friction × jn. For a
            // solid ball give is 3.5, so a slip of 7 needs a push of 2, and the spin makes up the
            // other 5. With friction 0.5 and jn 2 the limit is 1, and the ball goes on slipping.
            float magnitude = MathF.Min(st / give, friction * jn);
            var jt = vt * (-magnitude / st);
            v += jt;
            if (ball)
            {
                w += Vector3.Cross(rc, jt) / b.inertiaPerMass;
                b.ApplyConstraints();
            }
        }

        // Only for a ball that stays on the surface; one that bounces off isn't rolling.
        if (bounce == 0f && ball && rolling > 0f)
        {
            var vl = v - vo;
            var roll = vl - n * Vector3.Dot(vl, n);
            float speed = roll.Length();
            if (speed > 0f)
            {
                // Share of the rolling speed that is kept, at least zero. Speed 2 with a loss of
                // 0.5 keeps 0.75. Spin is scaled by the same share, so a ball that rolled without
                // slipping still does.
                float keep = MathF.Max(0f, speed - rolling * jn) / speed;
                v -= roll * (1f - keep);
                w *= keep;
            }
        }
    }

    /// <summary>Pushes dynamic bodies out of the solids they ended the step inside (kinematic intrusions, corners).</summary>
    private void ResolveOverlaps()
    {
        for (int pass = 0; pass < ResolvePasses; pass++)
        {
            bool any = false;
            foreach (var b in bodies)
            {
                // Sleeping bodies are not skipped, since a deep enough push has to wake them.
                if (b is null || !b.IsLive || !b.IsDynamic)
                {
                    continue;
                }

                foreach (var c in b.colliders)
                {
                    if (c.IsTrigger || !c.IsLive)
                    {
                        continue;
                    }

                    foreach (var o in colliders)
                    {
                        if (o is null || o.IsTrigger || ReferenceEquals(o.attached, b) || !c.shape.AabbOverlaps(o.shape, 0f) || !o.IsLive || !LayersCollide(c, o))
                        {
                            continue;
                        }

                        ShapeQueries.Contact(c.shape, o.shape, out var n, out float depth, out var point);
                        if (depth <= 1e-5f)
                        {
                            continue;
                        }

                        if (b.sleeping)
                        {
                            // Shallow overlaps leave a sleeper alone; otherwise tiny errors in a
                            // resting pile would keep waking it.
                            if (depth < WakePenetration)
                            {
                                continue;
                            }

                            b.WakeUp();
                        }

                        float share = 1f;
                        if (o.attached is { } ob && ob.IsLive && ob.IsDynamic)
                        {
                            // The lighter body gives way more. For an overlap of 0.04 and masses 1
                            // and 3, this body moves 0.03 along the normal and the other 0.01
                            // against it, which together just part them.
                            share = ob.Mass / (b.Mass + ob.Mass);
                            MoveBody(ob, n * (-depth * (1f - share)));
                            ob.WakeUp();
                        }

                        MoveBody(b, n * (depth * share));
                        // Moving apart doesn't change the speed, so the contact is answered too; a
                        // body still heading inwards would sink in again in the next step.
                        ResolveContact(b, c, o, n, point);
                        any = true;
                    }
                }
            }

            if (!any)
            {
                return;
            }
        }
    }

    private static void UpdateSleep(Rigidbody b)
    {
        if (b.sleeping)
        {
            return;
        }

        var v = b.Velocity;
        var w = b.AngularVelocity;
        // Energy per unit of mass, moving and turning together, so one threshold suits light and
        // heavy bodies alike.
        float energy = 0.5f * (v.LengthSquared() + b.inertiaPerMass * w.LengthSquared());
        if (energy < b.SleepThreshold)
        {
            // The quiet steps must follow one another, as a single lively one starts the count
            // again. A threshold of zero is never undercut, so such a body doesn't fall asleep
            // here.
            if (++b.quietSteps >= QuietStepsToSleep)
            {
                b.Sleep();
            }
        }
        else
        {
            b.quietSteps = 0;
        }
    }

    // Pairs and events --------------------------------------------------------------------------

    /// <summary>Sort and sweep along x over every collider, then the exact test for pairs that may report.</summary>
    private void FindPairs()
    {
        if (sweepMinX.Length < sweepCount)
        {
            // All three arrays are filled afresh in each step, so the old contents need no
            // copying. nextAttached has one place more for the end mark.
            sweepMinX = new float[sweepOrder.Length];
            sweepEntries = new SweepEntry[sweepOrder.Length];
            nextAttached = new int[sweepOrder.Length + 1];
        }

        var order = sweepOrder;
        var minX = sweepMinX;
        for (int i = 0; i < sweepCount; i++)
        {
            minX[i] = order[i].shape.Min.X;
        }

        for (int i = 1; i < sweepCount; i++)
        {
            var c = order[i];
            float x = minX[i];
            int j = i - 1;
            if (minX[j] <= x)
            {
                // In place already, as nearly all are from one step to the next.
                continue;
            }

            // Insertion sort: larger entries shift one place up, in both arrays alike, until the
            // gap fits. Equal values are not moved past each other.
            while (j >= 0 && minX[j] > x)
            {
                order[j + 1] = order[j];
                minX[j + 1] = minX[j];
                j--;
            }

            order[j + 1] = c;
            minX[j + 1] = x;
        }

        var entries = sweepEntries;
        var next = nextAttached;
        // End mark: a search that finds no further collider with a body lands on sweepCount and
        // ends the loop.
        next[sweepCount] = sweepCount;
        // Runs backwards because each place borrows the answer of the one after it. For no body,
        // body, no body, body, the result is 1, 1, 3, 3 and the end mark 4.
        for (int i = sweepCount - 1; i >= 0; i--)
        {
            var c = order[i];
            ref var e = ref entries[i];
            e.Min = c.shape.Min;
            e.Max = c.shape.Max;
            e.Attached = c.attached is not null;
            e.Live = c.IsLive;
            next[i] = e.Attached ? i : next[i + 1];
        }

        for (int i = 0; i < sweepCount; i++)
        {
            ref readonly var a = ref entries[i];
            if (!a.Live)
            {
                continue;
            }

            // Widening one of the two boxes is enough to let through pairs whose gap is within
            // ContactOffset.
            var min = a.Min - new Vector3(ContactOffset);
            var max = a.Max + new Vector3(ContactOffset);

            // Two colliders without a body never meet (see Consider): the footballers' triggers stand close
            // together, and most colliders have none, so one without a body looks only at those with one.
            bool aStill = !a.Attached;
            for (int j = aStill ? next[i + 1] : i + 1; j < sweepCount; j = aStill ? next[j + 1] : j + 1)
            {
                // The low x values ascend, so once one lies beyond this box all later ones do too.
                // The order also guarantees the overlap in x, which is why the test below covers
                // only y and z.
                if (minX[j] > max.X)
                {
                    break;
                }

                ref readonly var b = ref entries[j];
                if (b.Min.Y <= max.Y && b.Max.Y >= min.Y && b.Min.Z <= max.Z && b.Max.Z >= min.Z && b.Live)
                {
                    Consider(order[i], order[j]);
                }
            }
        }
    }

    private void Consider(Collider a, Collider b)
    {
        var ra = a.attached;
        var rb = b.attached;
        // Colliders of the same body are parts of one shape and don't touch each other.
        if ((ra is null && rb is null) || ReferenceEquals(ra, rb))
        {
            return;
        }

        bool trigger = a.IsTrigger || b.IsTrigger;
        // Two solids need at least one dynamic body to make a contact; a trigger is content with
        // any body, kinematic ones included.
        if (!trigger && !(ra is not null && ra.IsDynamic) && !(rb is not null && rb.IsDynamic))
        {
            return;
        }

        if (!a.shape.AabbOverlaps(b.shape, trigger ? 0f : ContactOffset) || !LayersCollide(a, b))
        {
            return;
        }

        if (trigger)
        {
            if (ShapeQueries.Overlaps(a.shape, b.shape))
            {
                Touch(a, b, true, default, false);
            }

            return;
        }

        ShapeQueries.Contact(a.shape, b.shape, out var n, out float depth, out var point);
        // A negative depth is a gap. A gap of 0.008 still counts as touching and one of 0.02 does
        // not, so a body just pushed clear of the floor keeps its contact and doesn't exit and
        // enter by turns.
        if (depth >= -ContactOffset)
        {
            var va = ra is not null ? ra.PointVelocity(point) : Vector3.Zero;
            var vb = rb is not null ? rb.PointVelocity(point) : Vector3.Zero;
            Touch(a, b, false, new ContactInfo { Point = point, Normal = n, RelativeVelocity = va - vb }, true);
        }
    }

    /// <summary>Marks a pair as touching in this step; the first contact details of the step are kept.</summary>
    private void Touch(Collider a, Collider b, bool trigger, ContactInfo info, bool hasInfo)
    {
        // Puts the lower id first, so both orders reach the same entry; the info is turned round
        // to stay true for the new A.
        if (a.id > b.id)
        {
            (a, b) = (b, a);
            info = info.Flipped;
        }

        // The lower id sits from bit 33 up, the other from bit 1, and bit 0 tells trigger from
        // solid. If a collider's trigger setting changes while it touches, the old pair ends and
        // another begins under a different key.
        long key = ((long)a.id << 33) | ((long)b.id << 1) | (trigger ? 1L : 0L);
        if (pairIndex.TryGetValue(key, out int i))
        {
            ref var p = ref pairs[i];
            if (p.EpochA != a.epoch || p.EpochB != b.epoch)
            {
                // One of them left and came back: a new contact.
                p.EpochA = a.epoch;
                p.EpochB = b.epoch;
                p.IsNew = true;
                p.Stamp = stamp;
                p.Info = info;
                p.HasInfo = hasInfo;
            }
            else if (p.Stamp != stamp)
            {
                // First touch of this step for a known pair: last step's details give way to the
                // new ones, and IsNew stays as it is.
                p.Stamp = stamp;
                p.Info = info;
                p.HasInfo = hasInfo;
            }
            else if (hasInfo && !p.HasInfo)
            {
                p.Info = info;
                p.HasInfo = true;
            }

            return;
        }

        if (pairCount == pairs.Length)
        {
            Array.Resize(ref pairs, pairCount * 2);
        }

        pairs[pairCount] = new Pair
        {
            Key = key,
            A = a,
            B = b,
            EpochA = a.epoch,
            EpochB = b.epoch,
            Trigger = trigger,
            IsNew = true,
            HasInfo = hasInfo,
            Stamp = stamp,
            Info = info,
        };
        pairIndex[key] = pairCount++;
    }

    /// <summary>
    /// Turns this step's touches into events and drops ended pairs. A pair whose collider was switched
    /// off, deactivated or destroyed ends silently.
    /// </summary>
    private void BuildEvents()
    {
        // Reset here as well, because an exception let out of a receiver skips the reset at the
        // end of Dispatch.
        eventCount = 0;
        // Next free place for a pair that goes on. Survivors move down in order, which keeps the
        // order of first touch for Dispatch.
        int w = 0;
        for (int i = 0; i < pairCount; i++)
        {
            ref var p = ref pairs[i];
            bool live = p.A.IsLive && p.B.IsLive && p.EpochA == p.A.epoch && p.EpochB == p.B.epoch;
            if (live && p.Stamp == stamp)
            {
                AddEvent(p, p.IsNew ? Enter : Stay);
                p.IsNew = false;
                if (w != i)
                {
                    pairs[w] = p;
                    pairIndex[p.Key] = w;
                }

                w++;
                continue;
            }

            if (live)
            {
                AddEvent(p, Exit);
            }

            // Applies to silent endings too: a body asleep on a floor that was switched off has to
            // wake and fall.
            if (!p.Trigger)
            {
                // Whatever a sleeping body rested on has gone.
                WakeIfSleeping(p.A.attached);
                WakeIfSleeping(p.B.attached);
            }

            pairIndex.Remove(p.Key);
        }

        Array.Clear(pairs, w, pairCount - w);
        pairCount = w;
    }

    private static void WakeIfSleeping(Rigidbody? b)
    {
        if (b is not null && b.IsDynamic && b.sleeping)
        {
            b.WakeUp();
        }
    }

    private void AddEvent(in Pair p, byte kind)
    {
        if (eventCount == events.Length)
        {
            Array.Resize(ref events, eventCount * 2);
        }

        events[eventCount++] = new Event
        {
            A = p.A,
            B = p.B,
            EpochA = p.EpochA,
            EpochB = p.EpochB,
            Trigger = p.Trigger,
            Kind = kind,
            Info = p.Info,
        };
    }

    /// <summary>Exits first, then entries, then stays, each in the order the pairs first touched.</summary>
    private void Dispatch()
    {
        for (byte kind = Exit; kind <= Stay; kind++)
        {
            for (int i = 0; i < eventCount; i++)
            {
                ref readonly var e = ref events[i];
                // Checked again at delivery, since an earlier receiver may have switched off or
                // destroyed one of the two.
                if (e.Kind != kind || !StillValid(e))
                {
                    continue;
                }

                Send(e.A, e.B, kind, e.Trigger, e.Info);
                if (StillValid(e))
                {
                    Send(e.B, e.A, kind, e.Trigger, e.Info.Flipped);
                }
            }
        }

        Array.Clear(events, 0, eventCount);
        eventCount = 0;
    }

    private static bool StillValid(in Event e) =>
        e.A.IsLive && e.B.IsLive && e.A.epoch == e.EpochA && e.B.epoch == e.EpochB;

    /// <summary>Reports to the behaviours on the collider's object and, when it differs, on its rigidbody's object.</summary>
    private void Send(Collider self, Collider other, byte kind, bool trigger, in ContactInfo info)
    {
        var go = self.GameObject;
        Deliver(go, other, kind, trigger, info);
        var rb = self.attached;
        // The object's own behaviours have just run and may have taken either collider out of
        // play, so both are checked before the body's object is told.
        if (rb is not null && !ReferenceEquals(rb.GameObject, go) && self.IsLive && other.IsLive)
        {
            Deliver(rb.GameObject, other, kind, trigger, info);
        }
    }

    private void Deliver(GameObject go, Collider other, byte kind, bool trigger, in ContactInfo info)
    {
        var components = go.Components;
        // Walks by index and reads the count each time, so a callback that adds or removes a
        // component doesn't break the loop as it would an enumerator.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.isLive || b.destroyed)
            {
                continue;
            }

            // With this option an exception leaves the step at once. Without it the error is
            // reported and the remaining behaviours are still told.
            if (Host.Options.ThrowOnError)
            {
                Call(b, other, kind, trigger, info);
                continue;
            }

            try
            {
                Call(b, other, kind, trigger, info);
            }
            catch (Exception ex)
            {
                Host.ReportError(ex, b);
            }
        }
    }

    private void Call(Behaviour b, Collider other, byte kind, bool trigger, in ContactInfo info)
    {
        if (trigger)
        {
            switch (kind)
            {
                case Enter:
                    b.OnTriggerEnter(other);
                    break;
                case Stay:
                    b.OnTriggerStay(other);
                    break;
                default:
                    b.OnTriggerExit(other);
                    break;
            }

            return;
        }

        collision.Collider = other;
        collision.Point = info.Point;
        collision.Normal = info.Normal;
        collision.RelativeVelocity = info.RelativeVelocity;
        switch (kind)
        {
            case Enter:
                b.OnCollisionEnter(collision);
                break;
            case Stay:
                b.OnCollisionStay(collision);
                break;
            default:
                b.OnCollisionExit(collision);
                break;
        }
    }

    // Queries -----------------------------------------------------------------------------------

    private bool Admits(Collider c, int layerMask, QueryTriggerInteraction triggers) =>
        c.IsLive && (layerMask & (1 << (c.GameObject.Layer & 31))) != 0 &&
        (!c.IsTrigger || triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && queriesHitTriggers));

    /// <summary>Nearest hit of a ray (radius 0) or a swept sphere; colliders the cast starts inside are skipped.</summary>
    internal bool Cast(Vector3 origin, Vector3 direction, float radius, float maxDistance, int layerMask, QueryTriggerInteraction triggers, out RaycastHit hit)
    {
        hit = default;
        float dirLen = direction.Length();
        // A direction of almost no length can't be normalized. The comparison is written the
        // negative way round so that NaN is refused along with negative distances.
        if (dirLen < 1e-8f || !(maxDistance >= 0f))
        {
            return false;
        }

        var dir = direction / dirLen;
        var inv = ShapeQueries.SafeInverse(dir);
        // Growing a collider's box by the radius lets a plain ray test stand in for the sphere
        // when ruling colliders out.
        var grow = new Vector3(radius);
        // Shrinks with every nearer hit, so later colliders are tested over a shorter distance.
        float best = maxDistance;
        bool found = false;
        foreach (var c in colliders)
        {
            if (c is null || !Admits(c, layerMask, triggers))
            {
                continue;
            }

            ref readonly var s = ref c.CurrentShape();
            if (!ShapeQueries.RayHitsAabb(s.Min - grow, s.Max + grow, origin, inv, best))
            {
                continue;
            }

            // The first hit is accepted even at exactly maxDistance; after that only a nearer one
            // replaces it, so ties go to the collider registered earlier.
            if (ShapeQueries.Cast(s, origin, dir, best, radius, out var h) && !h.StartedInside && (!found || h.Distance < best))
            {
                found = true;
                best = h.Distance;
                hit = new RaycastHit { Point = h.Point, Normal = h.Normal, Distance = h.Distance, Collider = c };
            }
        }

        return found;
    }

    /// <summary>Every ray hit into the reusable result buffer, nearest first; returns the count.</summary>
    internal int CastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        castCount = 0;
        float dirLen = direction.Length();
        if (dirLen < 1e-8f || !(maxDistance >= 0f))
        {
            return 0;
        }

        var dir = direction / dirLen;
        var inv = ShapeQueries.SafeInverse(dir);
        foreach (var c in colliders)
        {
            if (c is null || !Admits(c, layerMask, triggers))
            {
                continue;
            }

            ref readonly var s = ref c.CurrentShape();
            if (!ShapeQueries.RayHitsAabb(s.Min, s.Max, origin, inv, maxDistance) || !ShapeQueries.Cast(s, origin, dir, maxDistance, 0f, out var h) || h.StartedInside)
            {
                continue;
            }

            if (castCount == castResults.Length)
            {
                Array.Resize(ref castResults, castCount * 2);
            }

            int i = castCount++;
            // Slides farther hits up to make room: with 2 and 5 stored, a hit at 3 moves the 5.
            // Equal distances keep registration order.
            while (i > 0 && castResults[i - 1].Distance > h.Distance)
            {
                castResults[i] = castResults[i - 1];
                i--;
            }

            castResults[i] = new RaycastHit { Point = h.Point, Normal = h.Normal, Distance = h.Distance, Collider = c };
        }

        return castCount;
    }

    /// <summary>
    /// Second half of CastAll and to be called right after it. It empties the buffer, dropping its
    /// collider references, so a second call copies nothing. An array that is too short gets the
    /// nearest hits.
    /// </summary>
    internal int CopyCastResults(RaycastHit[] into)
    {
        int n = Math.Min(castCount, into.Length);
        Array.Copy(castResults, into, n);
        Array.Clear(castResults, 0, castCount);
        castCount = 0;
        return n;
    }

    /// <summary>Colliders touching a sphere; writes them into <paramref name="results"/> when given, and returns how many there are.</summary>
    internal int Overlap(Vector3 position, float radius, int layerMask, QueryTriggerInteraction triggers, Collider[]? results, bool firstOnly = false)
    {
        // A negative radius is taken as zero, which tests a single point.
        var probe = WorldShape.Sphere(position, MathF.Max(0f, radius));
        int count = 0;
        foreach (var c in colliders)
        {
            if (c is null || !Admits(c, layerMask, triggers) || !ShapeQueries.Overlaps(probe, c.CurrentShape()))
            {
                continue;
            }

            // Counting goes on when the array is full or missing, so the result can exceed its
            // length. Physics.OverlapSphere relies on this: it first asks without an array to
            // learn the size, then again to fill it.
            if (results is not null && count < results.Length)
            {
                results[count] = c;
            }

            count++;
            if (firstOnly)
            {
                break;
            }
        }

        return count;
    }

    public override void Dispose()
    {
        // Contacts still open are dropped without exit reports.
        colliders.Clear();
        bodies.Clear();
        pairIndex.Clear();
        ignoredPairs.Clear();
        Array.Clear(sweepOrder);
        Array.Clear(pairs);
        sweepCount = 0;
        pairCount = 0;
    }
}
