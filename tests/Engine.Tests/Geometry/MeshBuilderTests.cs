/*
 * Checks the geometry that MeshBuilder and SkinBuilder produce by measuring finished meshes.
 * Convex shapes are built both directly and through a merge, then each triangle's winding is
 * compared with the direction away from the shape's centre. A second test follows colours,
 * submeshes, normals and bounds through a mixed mesh. The last one builds a two-bone leg, bends it
 * and checks where chosen vertices land.
 */
using System.Numerics;

namespace Kelvanor.Engine.Tests.Geometry;

public class MeshBuilderTests
{
    public static TheoryData<string> Shapes => new() { "box", "rounded", "bevelled", "sphere", "capsule", "tapered", "cylinder", "cone" };

    /// <summary>
    /// A name without a case of its own falls through to the cone, so a new entry in Shapes needs a
    /// case here or it would test the cone a second time.
    /// </summary>
    private static void Add(MeshBuilder b, string shape, Matrix4x4 at)
    {
        switch (shape)
        {
            case "box": b.Box(new Vector3(1, 2, 3), at); break;
            case "rounded": b.RoundedBox(new Vector3(1, 2, 3), 0.3f, 2, at); break;
            case "bevelled": b.RoundedBox(new Vector3(1, 2, 3), 0.3f, 0, at); break;
            case "sphere": b.Sphere(1f, 10, 6, at); break;
            case "capsule": b.Capsule(0.5f, 3f, 8, 3, at); break;
            case "tapered": b.TaperedCapsule(0.2f, 0.6f, 3f, 8, 3, at); break;
            case "cylinder": b.Cylinder(1f, 0.5f, 2f, 9, at); break;
            default: b.Cone(1f, 2f, 7, at); break;
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ConvexShapesWindClockwiseSeenFromOutsideAlsoWhenPlacedAndMirrored(string shape)
    {
        // Placed off the origin, turned and scaled; then once more reflected through x, as merged parts are.
        var at = Matrix4x4.CreateScale(1.5f, 0.7f, 1f) * Matrix4x4.CreateFromYawPitchRoll(0.4f, 0.3f, 0.2f) * Matrix4x4.CreateTranslation(3, 1, -2);
        foreach (var reflect in new[] { false, true })
        {
            // The mirror is applied after the placement, so the shape's centre moves from x = 3 to
            // x = -3. A reflection turns triangles inside out unless their index order is swapped
            // as well.
            var place = reflect ? at * Matrix4x4.CreateScale(-1, 1, 1) : at;
            var part = new MeshBuilder();
            Add(part, shape, Matrix4x4.Identity);
            var b = new MeshBuilder();
            // The merged copy goes in before Placement is set and stays near x = 3 or -3. The one
            // added directly is shifted by 20, to about 23 or 17, so x = 10 parts the two.
            b.Merge(part.ToMesh("part"), place);
            b.Placement = Matrix4x4.CreateTranslation(20, 0, 0);
            Add(b, shape, place);
            var mesh = b.ToMesh(shape, flat: true);
            // Relies on both copies giving the same number of vertices, with the merged copy's
            // vertices first.
            var half = mesh.Vertices.Length / 2;
            var centreA = mesh.Vertices.Take(half).Aggregate(Vector3.Zero, (s, v) => s + v) / half;
            var centreB = mesh.Vertices.Skip(half).Aggregate(Vector3.Zero, (s, v) => s + v) / half;
            var tris = mesh.Triangles;
            Assert.NotEmpty(tris);
            for (int i = 0; i < tris.Length; i += 3)
            {
                var a = mesh.Vertices[tris[i]];
                var n = Vector3.Cross(mesh.Vertices[tris[i + 1]] - a, mesh.Vertices[tris[i + 2]] - a);
                // Slivers with almost no area have no dependable direction, so they are passed
                // over.
                if (n.LengthSquared() < 1e-10f)
                {
                    continue;
                }

                var mid = (a + mesh.Vertices[tris[i + 1]] + mesh.Vertices[tris[i + 2]]) / 3f;
                var centre = mid.X > 10f ? centreB : centreA;
                // In a convex shape the mean of the vertices lies inside, so an outward face
                // normal has a positive dot product with the line from that mean to the face.
                Assert.True(Vector3.Dot(n, mid - centre) > 0f, $"{shape} triangle {i / 3} faces inwards");
                // The stored normal must agree with the winding too, which catches a mirror that
                // corrects one and not the other.
                Assert.True(Vector3.Dot(mesh.Normals[tris[i]], n) > 0f);
            }
        }
    }

    [Fact]
    public void SmoothNormalsPointOutAndColoursAndSlotsFollowTheBuilder()
    {
        var b = new MeshBuilder { Color = Color.Red };
        b.Sphere(2f, 8, 5, Matrix4x4.CreateTranslation(0, 5, 0));
        // Colour and submesh apply to what is added from here on; the sphere above keeps red and
        // submesh 0.
        b.Color = Color.Blue;
        b.Submesh = 1;
        b.Plane(new Vector2(4, 2), 4, 2);
        var mesh = b.ToMesh("m");
        Assert.Equal(2, mesh.Submeshes.Length);
        // 4 by 2 cells, two triangles to a cell and three indices to a triangle make 48.
        Assert.Equal(4 * 2 * 2 * 3, mesh.Submeshes[1].Length);
        var sphereVerts = mesh.Submeshes[0].Distinct().ToArray();
        Assert.All(sphereVerts, i =>
        {
            Assert.Equal(Color.Red, mesh.Colors[i]);
            // On a sphere of radius 2 a perfect unit normal gives a dot product of 2, so 1.8
            // allows a tilt of about 26 degrees.
            Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Vertices[i] - new Vector3(0, 5, 0)) > 0.9f * 2f);
        });
        Assert.All(mesh.Submeshes[1], i => Assert.Equal(Vector3.UnitY, mesh.Normals[i]));
        var t = mesh.Submeshes[1];
        var up = Vector3.Cross(mesh.Vertices[t[1]] - mesh.Vertices[t[0]], mesh.Vertices[t[2]] - mesh.Vertices[t[0]]);
        Assert.True(up.Y > 0f); // the plane faces up
        // The plane sets the lowest point at y = 0, since the sphere reaches down only to 5 - 2 =
        // 3. The sphere sets the top at 5 + 2 = 7.
        Assert.Equal(0f, mesh.Bounds.Min.Y, 4);
        Assert.Equal(-2f, mesh.Bounds.Min.X, 4);
        Assert.Equal(7f, mesh.Bounds.Max.Y, 4);
    }

    [Fact]
    public void SkinnedPartsFollowTheirBonesAndBlendAtJoints()
    {
        // A leg: hip at height 2, knee at 1, pointing down.
        var root = Template.Create("leg", _ => { });
        var thigh = new GameObject("thigh", root.Transform).Transform;
        thigh.LocalPosition = new Vector3(0, 2, 0);
        var shin = new GameObject("shin", thigh).Transform;
        shin.LocalPosition = new Vector3(0, -1, 0);
        // The order of this array gives the bone indices used below: 0 is the thigh, 1 the shin.
        var skin = new SkinBuilder(root.Transform, new[] { thigh, shin });
        var down = Matrix4x4.CreateScale(1, -1, 1); // a capsule grows up its y: flip it to hang
        // Each part is modelled in its own bone's space, so both capsules hang from their joint:
        // the thigh spans heights 2 to 1 and the shin 1 to 0.
        skin.Part("thigh", g => g.Capsule(0.2f, 1f, 6, 2, down), blend: 0.2f);
        skin.Part("shin", g => g.Capsule(0.15f, 1f, 6, 2, down), blend: 0.2f);
        var mesh = skin.Build("leg");
        Assert.True(mesh.IsSkinned);
        Assert.All(mesh.BoneWeights, w => Assert.Equal(1f, w.Weight0 + w.Weight1 + w.Weight2 + w.Weight3, 4));
        // FindIndex gives -1 when nothing matches, and indexing with that throws, so a missing
        // landmark fails the test.
        int hip = Array.FindIndex(mesh.Vertices, v => v.Y > 1.99f);
        int knee = Array.FindIndex(mesh.Vertices, v => MathF.Abs(v.Y - 1f) < 0.01f);
        int mid = Array.FindIndex(mesh.Vertices, v => MathF.Abs(v.Y - 1.8f) < 0.05f);
        Assert.Equal((0, 1f), (mesh.BoneWeights[mid].Bone0, mesh.BoneWeights[mid].Weight0));
        Assert.InRange(mesh.BoneWeights[knee].Weight0, 0.4f, 0.6f);
        Assert.Equal(0, mesh.BoneWeights[hip].Bone0); // no parent to share with

        // Bend the knee 90 degrees: the foot end swings forward, the thigh stays, the joint goes halfway.
        var copy = EngineObject.Instantiate(root);
        var cshin = copy.Transform.Find("thigh/shin")!;
        cshin.LocalRotation = MathX.Euler(-90, 0, 0);
        var r = new SkinnedMeshRenderer { SharedMesh = mesh };
        // Must keep the order given to SkinBuilder, because bind poses are matched to bones by
        // index.
        var bones = new[] { copy.Transform.Find("thigh")!, cshin };
        // Read from left to right: the bind pose takes a resting vertex into bone space, the posed
        // bone takes it to the world, and the last matrix brings it back into the copy's own
        // space.
        var skinMatrices = mesh.BindPoses.Select((bp, i) => bp * bones[i].LocalToWorld * copy.Transform.WorldToLocal).ToArray();
        var moved = new Vector3[mesh.Vertices.Length];
        SkinBuilder.Deform(mesh, skinMatrices, moved);
        int foot = Array.FindIndex(mesh.Vertices, v => v.Y < 0.01f);
        // The foot rests one unit below the knee at (0, 1, 0). Turning that offset by -90 degrees
        // about x makes (0, -1, 0) into (0, 0, 1), hence (0, 1, 1).
        Assert.Equal(new Vector3(0, 1, 1), moved[foot], new Vec3Comparer(1e-3f));
        Assert.Equal(mesh.Vertices[mid], moved[mid], new Vec3Comparer(1e-4f));
    }
}

internal sealed class Vec3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Vectors that differ slightly may count as equal, and equal values must share a hash code; a
    /// constant is the simple way to keep that rule.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
