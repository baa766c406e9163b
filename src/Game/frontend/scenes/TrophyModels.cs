/*
 * Models nine trophies out of simple solids whose sizes and places are written as numbers. Build
 * picks a method by id, and that method adds its parts to one shared MeshBuilder before Build
 * turns them into a mesh. Most start from Base and stack Lathe profiles on it, each beginning at
 * the height where the one below ends. The builder's Color is state that carries over to later
 * parts, so it has to be set before a part that needs another colour. When a height changes, the
 * parts above it must move too.
 */
using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The nine trophies as low-poly models in vertex colours, about 0.4 units tall standing on the
/// origin: seven of the career, then the season's and the cup's. Built once per host through the
/// resource cache, flat-shaded so the facets catch the light like cut metal.
/// </summary>
public static class TrophyModels
{
    /// <summary>
    /// The switch in Build does not read this number, so a new trophy means changing both.
    /// </summary>
    public const int Count = 9;

    private static readonly Color Gold = new(1f, 0.78f, 0.28f);
    private static readonly Color GoldLight = new(1f, 0.92f, 0.58f);
    private static readonly Color Silver = new(0.82f, 0.86f, 0.92f);
    private static readonly Color SilverLight = new(0.96f, 0.98f, 1f);
    private static readonly Color Bronze = new(0.86f, 0.52f, 0.28f);
    private static readonly Color BronzeLight = new(1f, 0.72f, 0.45f);
    private static readonly Color Plinth = new(0.12f, 0.14f, 0.22f);
    private static readonly Color PlinthEdge = new(0.24f, 0.28f, 0.4f);
    private static readonly Color Steel = new(0.5f, 0.56f, 0.66f);
    private static readonly Color Cyan = new(0.51f, 1f, 0.96f);

    /// <summary>
    /// Each call fills a new builder and makes a new mesh, so a caller that wants to share one has
    /// to keep the result.
    /// </summary>
    public static Mesh Build(int id)
    {
        var b = new MeshBuilder();
        switch (id)
        {
            case 1:
                FirstTouch(b);
                break;
            case 2:
                Playmaker(b);
                break;
            case 3:
                SteadyNerve(b);
                break;
            case 4:
                DeadBall(b);
                break;
            case 5:
                IronWall(b);
                break;
            case 6:
                Sharpshooter(b);
                break;
            case 7:
                Crown(b);
                break;
            case 8:
                League(b);
                break;
            // Id 9 lands here, and so does any id outside 1 to 8: Build(0) gives the cup and does
            // not fail.
            default:
                NationsCup(b);
                break;
        }

        return b.ToMesh("trophy " + id, flat: true);
    }

    /// <summary>
    /// A translation goes last in a matrix product here: with System.Numerics the left factor acts
    /// first, so a part turns about its own origin and is then moved.
    /// </summary>
    private static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    /// <summary>
    /// The edge plate is 0.006 thick and lies on the plinth, so the top is at height + 0.006. A
    /// height of 0.06 therefore pairs with a first Lathe at y 0.066. The builder's colour is
    /// PlinthEdge on return.
    /// </summary>
    private static void Base(MeshBuilder b, float width, float height)
    {
        b.Color = Plinth;
        b.RoundedBox(new Vector3(width, height, width), 0.008f, 1, At(0f, height * 0.5f, 0f));
        b.Color = PlinthEdge;
        b.Box(new Vector3(width * 0.86f, 0.006f, width * 0.86f), At(0f, height + 0.003f, 0f));
    }

    /// <summary>
    /// Each profile pair is a radius and a height above y, listed from the bottom up. A pair with
    /// radius 0 closes the shape on its axis. The segment count sets how many sides it has.
    /// </summary>
    private static void Lathe(MeshBuilder b, Color c, int segments, float y, params (float R, float H)[] profile)
    {
        b.Color = c;
        var pts = profile.Select(p => new Vector2(p.R, p.H)).ToArray();
        b.Lathe(pts, segments, At(0f, y, 0f));
    }

    /// <summary>A small bronze cup on a square plinth.</summary>
    private static void FirstTouch(MeshBuilder b)
    {
        Base(b, 0.16f, 0.06f);
        Lathe(b, Bronze, 10, 0.066f, (0.045f, 0f), (0.016f, 0.02f), (0.012f, 0.09f), (0.03f, 0.11f));
        // The stem ends at 0.066 + 0.11 = 0.176, so a cup starting at 0.17 overlaps it slightly
        // and leaves no gap. The last two pairs share one height and close the top flat.
        Lathe(b, BronzeLight, 12, 0.17f, (0.03f, 0f), (0.075f, 0.05f), (0.09f, 0.14f), (0.08f, 0.145f), (0f, 0.145f));
        b.Color = Bronze;
        b.Box(new Vector3(0.19f, 0.012f, 0.012f), At(0f, 0.27f, 0f));
    }

    /// <summary>A faceted silver gem held over a slim column.</summary>
    private static void Playmaker(MeshBuilder b)
    {
        Base(b, 0.15f, 0.05f);
        Lathe(b, Silver, 8, 0.056f, (0.04f, 0f), (0.018f, 0.03f), (0.014f, 0.16f), (0.03f, 0.18f));
        Lathe(b, SilverLight, 6, 0.236f, (0f, 0f), (0.07f, 0.06f), (0.085f, 0.09f), (0.05f, 0.15f), (0f, 0.17f));
        b.Color = Cyan;
        b.Sphere(0.02f, 6, 4, At(0f, 0.33f, 0.06f));
    }

    /// <summary>A standing silver disc with a gold heart: the shoot-out's shield.</summary>
    private static void SteadyNerve(MeshBuilder b)
    {
        Base(b, 0.18f, 0.05f);
        b.Color = Steel;
        b.Box(new Vector3(0.05f, 0.05f, 0.04f), At(0f, 0.075f, 0f));
        // A quarter turn about X lays the cylinder's axis along Z, so the discs face the front.
        var upright = Matrix4x4.CreateRotationX(MathF.PI * 0.5f);
        b.Color = Silver;
        // Each disc is moved back by half its depth, here 0.03 / 2 = 0.015. The discs get deeper
        // as they get narrower, so a small one is not buried inside a wider one.
        b.Cylinder(0.14f, 0.14f, 0.03f, 14, upright * At(0f, 0.24f, -0.015f));
        b.Color = Gold;
        b.Cylinder(0.085f, 0.085f, 0.04f, 10, upright * At(0f, 0.24f, -0.02f));
        b.Color = GoldLight;
        b.Cylinder(0.035f, 0.035f, 0.05f, 6, upright * At(0f, 0.24f, -0.025f));
    }

    /// <summary>A golden ball held by three prongs: the prize of the dead-ball branch.</summary>
    private static void DeadBall(MeshBuilder b)
    {
        Base(b, 0.16f, 0.06f);
        b.Color = Steel;
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.PI * 2f / 3f;
            // The prong is tilted by 0.35 radians, about 20 degrees, then turned by a, then moved
            // 0.035 out from the axis in the direction of a. That order makes the three prongs
            // equal copies a third of a turn apart.
            var m = Matrix4x4.CreateRotationZ(0.35f) * Matrix4x4.CreateRotationY(a) * At(MathF.Sin(a) * 0.035f, 0.13f, MathF.Cos(a) * 0.035f);
            b.Box(new Vector3(0.014f, 0.15f, 0.014f), m);
        }

        b.Color = Gold;
        b.Sphere(0.085f, 10, 7, At(0f, 0.29f, 0f));
        b.Color = GoldLight;
        // The band's radius is 0.002 more than the ball's, enough to show outside it.
        b.Cylinder(0.087f, 0.087f, 0.012f, 10, At(0f, 0.284f, 0f));
    }

    /// <summary>A square steel obelisk with a gold cap: the defenders' wall.</summary>
    private static void IronWall(MeshBuilder b)
    {
        Base(b, 0.17f, 0.05f);
        // Four segments give the square section. The shaft ends at 0.056 + 0.27 = 0.326 with
        // radius 0.066, exactly where the gold cap begins, so the two meet without a step.
        Lathe(b, Steel, 4, 0.056f, (0.07f, 0f), (0.06f, 0.24f), (0.066f, 0.25f), (0.066f, 0.27f));
        Lathe(b, Gold, 4, 0.326f, (0.066f, 0f), (0f, 0.09f));
        b.Color = SilverLight;
        b.Box(new Vector3(0.1f, 0.014f, 0.1f), At(0f, 0.17f, 0f));
    }

    /// <summary>A slim spire through two target rings, tipped with gold.</summary>
    private static void Sharpshooter(MeshBuilder b)
    {
        Base(b, 0.14f, 0.05f);
        Lathe(b, Silver, 8, 0.056f, (0.03f, 0f), (0.012f, 0.3f), (0f, 0.31f));
        b.Color = Gold;
        b.Cylinder(0.09f, 0.09f, 0.012f, 14, At(0f, 0.18f, 0f));
        b.Color = SilverLight;
        b.Cylinder(0.06f, 0.06f, 0.016f, 12, At(0f, 0.25f, 0f));
        b.Color = GoldLight;
        // The spire closes at 0.056 + 0.31 = 0.366, which is where the cone is placed.
        b.Cone(0.02f, 0.06f, 6, At(0f, 0.366f, 0f));
    }

    /// <summary>The career's crown: a big two-handled gold cup with a lid.</summary>
    private static void Crown(MeshBuilder b)
    {
        Base(b, 0.2f, 0.07f);
        Lathe(b, Gold, 12, 0.076f, (0.07f, 0f), (0.03f, 0.03f), (0.02f, 0.09f), (0.04f, 0.11f));
        // The pieces join end to end: the stem stops at 0.076 + 0.11 = 0.186, and the cup at 0.186
        // + 0.15 = 0.336, where the lid starts.
        Lathe(b, GoldLight, 16, 0.186f, (0.04f, 0f), (0.1f, 0.05f), (0.115f, 0.13f), (0.105f, 0.15f), (0f, 0.15f));
        Lathe(b, Gold, 12, 0.336f, (0.09f, 0f), (0.05f, 0.03f), (0f, 0.04f));
        b.Color = GoldLight;
        b.Sphere(0.025f, 8, 5, At(0f, 0.39f, 0f));
        b.Color = Gold;
        // The sign mirrors a handle made of two short bars at heights 0.31 and 0.21, with a 0.1
        // long upright centred between them at 0.26.
        foreach (float side in new[] { -1f, 1f })
        {
            b.Box(new Vector3(0.05f, 0.016f, 0.016f), At(side * 0.135f, 0.31f, 0f));
            b.Box(new Vector3(0.016f, 0.1f, 0.016f), At(side * 0.16f, 0.26f, 0f));
            b.Box(new Vector3(0.05f, 0.016f, 0.016f), At(side * 0.135f, 0.21f, 0f));
        }

        b.Color = Cyan;
        // The plinth's front face is at z = 0.2 / 2 = 0.1, so half of this 0.01 deep plate stands
        // out from it.
        b.Box(new Vector3(0.06f, 0.02f, 0.01f), At(0f, 0.035f, 0.1f));
    }

    /// <summary>The season's trophy: a silver globe with a gold band over stepped tiers.</summary>
    private static void League(MeshBuilder b)
    {
        Base(b, 0.2f, 0.05f);
        // Two pairs with the same height and different radii make a flat ledge, here from 0.08 in
        // to 0.06: that is the step between the tiers.
        Lathe(b, Plinth, 8, 0.056f, (0.08f, 0f), (0.08f, 0.03f), (0.06f, 0.03f), (0.06f, 0.06f));
        Lathe(b, Silver, 10, 0.116f, (0.035f, 0f), (0.018f, 0.04f), (0.018f, 0.12f), (0.04f, 0.14f));
        b.Color = SilverLight;
        b.Sphere(0.09f, 12, 8, At(0f, 0.33f, 0f));
        b.Color = Gold;
        // The band is tilted before it is moved, so it stays centred on the globe; its radius is
        // 0.003 larger, to keep it visible.
        b.Cylinder(0.093f, 0.093f, 0.018f, 12, Matrix4x4.CreateRotationZ(0.4f) * At(0f, 0.33f, 0f));
    }

    /// <summary>The cup's trophy: tall, flared and silver, with gold rims.</summary>
    private static void NationsCup(MeshBuilder b)
    {
        Base(b, 0.18f, 0.06f);
        Lathe(b, Silver, 12, 0.066f, (0.06f, 0f), (0.022f, 0.04f), (0.018f, 0.12f), (0.03f, 0.14f));
        // The last pair drops from 0.195 back to 0.15 at the axis, which hollows the top: the rim
        // is at 0.401 and the middle at 0.356.
        Lathe(b, SilverLight, 14, 0.206f, (0.03f, 0f), (0.07f, 0.05f), (0.085f, 0.14f), (0.12f, 0.19f), (0.11f, 0.195f), (0f, 0.15f));
        b.Color = Gold;
        b.Cylinder(0.122f, 0.122f, 0.012f, 14, At(0f, 0.396f, 0f));
        b.Cylinder(0.034f, 0.034f, 0.02f, 10, At(0f, 0.2f, 0f));
        foreach (float side in new[] { -1f, 1f })
        {
            b.Color = Silver;
            // The sign flips both the tilt and the x position, so the two handles mirror each
            // other.
            b.Box(new Vector3(0.016f, 0.13f, 0.016f), Matrix4x4.CreateRotationZ(side * 0.35f) * At(side * 0.11f, 0.3f, 0f));
        }
    }
}
