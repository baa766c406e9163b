/*
 * Checks the physics queries against small scenes whose answers can be worked out by hand:
 * raycasts, sphere casts, overlaps and layer lookups. Row lays three colliders along +x for the
 * raycast tests, while the others build their own scene from the fixture. No test here steps the
 * host, so the queries must find colliders from their current transforms. Where the fixture is
 * used, it is created before anything else, since the objects belong to its host's scene.
 */
using System.Numerics;

namespace Kelvanor.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>Along +x from the origin: a trigger capsule at 2, a sphere on layer 8 at 3, a box at 5.</summary>
    private static void Row(PhysicsFixture f)
    {
        // Seen from the origin the near surfaces lie at 2 - 0.25 = 1.75, 3 - 0.5 = 2.5 and 5 - 0.5
        // = 4.5, which are the distances the tests expect.
        var trigger = f.Capsule("trigger", new Vector3(2f, 0f, 0f), 0.25f, 3f);
        trigger.IsTrigger = true;
        var sphere = new GameObject("sphere") { Layer = 8 };
        sphere.Transform.Position = new Vector3(3f, 0f, 0f);
        sphere.AddComponent<SphereCollider>().Radius = 0.5f;
        f.Box("box", new Vector3(5f, 0f, 0f), Vector3.One);
    }

    /// <summary>
    /// The mask ~(1 &lt;&lt; 8) drops the sphere, and with triggers ignored the box is the first
    /// left. The mask 1 &lt;&lt; 8 keeps the sphere alone. Nothing is on layer 3, so the last row
    /// has a null name, which means a miss, and its distance is not read.
    /// </summary>
    [Theory]
    [InlineData(Engine.Physics.AllLayers, QueryTriggerInteraction.Collide, true, "trigger", 1.75f)]
    [InlineData(Engine.Physics.AllLayers, QueryTriggerInteraction.UseGlobal, true, "trigger", 1.75f)]
    [InlineData(Engine.Physics.AllLayers, QueryTriggerInteraction.UseGlobal, false, "sphere", 2.5f)]
    [InlineData(Engine.Physics.AllLayers, QueryTriggerInteraction.Ignore, true, "sphere", 2.5f)]
    [InlineData(~(1 << 8), QueryTriggerInteraction.Ignore, true, "box", 4.5f)]
    [InlineData(1 << 8, QueryTriggerInteraction.Collide, true, "sphere", 2.5f)]
    [InlineData(1 << 3, QueryTriggerInteraction.Collide, true, null, 0f)]
    public void RaycastReportsTheNearestColliderThatTheMaskAndTriggerChoiceAdmit(int mask, QueryTriggerInteraction triggers, bool global, string? name, float distance)
    {
        using var f = new PhysicsFixture();
        Row(f);
        // Matters to the UseGlobal rows only: Collide and Ignore override it, as the row with
        // Ignore and true shows by skipping the capsule.
        Engine.Physics.QueriesHitTriggers = global;
        // The direction has length 3 on purpose. Distances must still come out in world units, so
        // 1.75 and not 1.75 / 3.
        bool hit = Engine.Physics.Raycast(Vector3.Zero, new Vector3(3f, 0f, 0f), out var h, 100f, mask, triggers);
        Assert.Equal(name is not null, hit);
        if (hit)
        {
            Assert.Equal(name, h.Collider.Name);
            Assert.Equal(distance, h.Distance, 4);
            Assert.Equal(new Vector3(distance, 0f, 0f), h.Point);
            Assert.Equal(-Vector3.UnitX, h.Normal);
        }
    }

    [Fact]
    public void RaycastAllSortsAndEdgeCasesMiss()
    {
        using var f = new PhysicsFixture();
        Row(f);
        // With the mask and trigger choice left out, the trigger capsule is reported too, and the
        // hits come nearest first.
        var all = Engine.Physics.RaycastAll(Vector3.Zero, Vector3.UnitX);
        Assert.Equal(new[] { "trigger", "sphere", "box" }, all.Select(h => h.Collider.Name));
        // The limit of 4 ends before the box at 4.5 and Ignore removes the capsule, which leaves
        // the sphere.
        Assert.Equal(new[] { "sphere" }, Engine.Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 4f, triggers: QueryTriggerInteraction.Ignore).Select(h => h.Collider.Name));

        Assert.False(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 1.7f), "too short");
        // A zero direction is answered with a miss and must not throw or yield NaN.
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, Vector3.Zero), "no direction");
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, -Vector3.UnitX), "behind");
        // A ray that starts inside a collider does not report it.
        Assert.True(Engine.Physics.Raycast(new Vector3(3f, 0f, 0f), Vector3.UnitX, out var h));
        // The ray starts at the centre of the sphere, so the box behind it is the first hit.
        Assert.Equal("box", h.Collider.Name);
    }

    [Fact]
    public void QueriesSeeCollidersWhereCodeLeftThemAndOnlyLiveOnes()
    {
        using var f = new PhysicsFixture();
        var box = f.Box("box", new Vector3(5f, 0f, 0f), Vector3.One);
        // Moved with no physics step in between: both the query and Bounds must follow the
        // transform at once. The near face is now at 8 - 0.5 = 7.5.
        box.Transform.Position = new Vector3(8f, 0f, 0f);
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var h));
        Assert.Equal(7.5f, h.Distance, 4);
        Assert.Equal(new Vector3(8f, 0f, 0f), box.Bounds.Center);

        // Turned by 45° the unit box points an edge at the ray. Half its diagonal is √0.5, about
        // 0.707, so the hit comes at about 7.293.
        box.Transform.Rotation = MathX.Euler(0f, 45f, 0f);
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out h));
        Assert.Equal(8f - MathF.Sqrt(0.5f), h.Distance, 4);
        Assert.Equal(MathF.Sqrt(0.5f), box.Bounds.Extents.X, 4);

        box.Enabled = false;
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitX));
        // Enabled again first, so that the last check fails to find the box because of the
        // inactive object alone.
        box.Enabled = true;
        box.GameObject.SetActive(false);
        Assert.False(Engine.Physics.CheckSphere(new Vector3(8f, 0f, 0f), 1f));
    }

    [Fact]
    public void SphereCastsAndOverlaps()
    {
        using var f = new PhysicsFixture();
        f.Pitch();
        var post = f.Capsule("post", new Vector3(0f, 4f, 3f), 0.06f, 8f);
        post.GameObject.Layer = 8;

        // Distance is how far the centre travels: from height 3 down to 0.5, where the sphere
        // rests on the pitch, makes 2.5. Point lies on the surface, at height 0.
        Assert.True(Engine.Physics.SphereCast(new Vector3(0f, 3f, 0f), 0.5f, -Vector3.UnitY, out var h, 10f));
        Assert.Equal("pitch", h.Collider.Name);
        Assert.Equal(2.5f, h.Distance, 4);
        Assert.Equal(0f, h.Point.Y, 4);
        Assert.Equal(Vector3.UnitY, h.Normal);

        // A sphere passing 0.5 beside the post's axis just touches it with radius 0.44 and misses with less.
        Assert.True(Engine.Physics.SphereCast(new Vector3(-5f, 2f, 3.5f), 0.45f, Vector3.UnitX, out h, 10f));
        Assert.Equal("post", h.Collider.Name);
        Assert.False(Engine.Physics.SphereCast(new Vector3(-5f, 2f, 3.5f), 0.43f, Vector3.UnitX, out _, 10f));

        // The sphere reaches 0.1 below the ground, and its centre is 0.2 from the post's axis,
        // within 0.3 + 0.06. The order of the results is checked as well.
        Assert.Equal(new[] { "pitch", "post" }, Engine.Physics.OverlapSphere(new Vector3(0f, 0.2f, 2.8f), 0.3f).Select(c => c.Name));
        Assert.Equal(new[] { "post" }, Engine.Physics.OverlapSphere(new Vector3(0f, 0.2f, 2.8f), 0.3f, 1 << 8).Select(c => c.Name));
        // Two units above the ground and one from the post's axis, so a radius of 0.5 reaches
        // neither.
        Assert.False(Engine.Physics.CheckSphere(new Vector3(0f, 2f, 2f), 0.5f));
        // Two colliders overlap but the buffer holds one: the call returns the number written and
        // drops the rest.
        var buffer = new Collider[1];
        Assert.Equal(1, Engine.Physics.OverlapSphereNonAlloc(new Vector3(0f, 0.2f, 2.8f), 0.3f, buffer));
        Assert.Equal("pitch", buffer[0].Name);
    }

    [Fact]
    public void LayersAreLookedUpByName()
    {
        LayerMask.Define(8, "Ball");
        LayerMask.Define(9, "Players");
        Assert.Equal(8, LayerMask.NameToLayer("Ball"));
        // An unknown name gives -1, which must be checked before it is used in a shift.
        Assert.Equal(-1, LayerMask.NameToLayer("Nobody"));
        Assert.Equal("Default", LayerMask.LayerToName(0));
        LayerMask mask = 1 << LayerMask.NameToLayer("Ball");
        Assert.True(mask.Contains(8) && !mask.Contains(9));
    }
}
