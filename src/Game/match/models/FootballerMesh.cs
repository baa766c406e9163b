using System.Numerics;
using Kelvanor.Engine;
using static Kelvanor.Game.Match.Models.FootballerSkeleton;

namespace Kelvanor.Game.Match.Models;

/// <summary>
/// Builds the footballer's skinned mesh for a look: a low-poly, flat-shaded figure in vertex
/// colours (one plain material for every footballer), with the shirt number in large blocky
/// digits on the back, where a broadcast camera sees it. Each part hangs from its bone and shares
/// weight with its neighbours near the joints. Detail goes where the broadcast camera sees it
/// (head, face, torso, the limbs' outline); hands, boots and the ends of limbs hidden in their
/// neighbours are kept plain, so a figure stays near 1,500 triangles. A far figure of the same
/// shape, colours and bones, cut coarser, stands in when he is small on screen and for his shadow.
/// </summary>
public static class FootballerMesh
{
    /// <summary>
    /// How finely the figure is cut. <paramref name="Close"/> keeps what only shows up close: the
    /// bevels of the small boxy parts, the thumbs, the socks' rims and the ankles' ends, and a bar
    /// for each segment of the number (far, a digit's side is one bar).
    /// </summary>
    private sealed record Detail(int LimbSides, int TorsoSides, int HeadSides, int EarSides, bool Close);

    private static readonly Detail Full = new(LimbSides: 8, TorsoSides: 12, HeadSides: 10, EarSides: 6, Close: true);

    // A far figure is some 40 to 70 pixels tall: a limb is three or four pixels across, a boot's bevel less than one.
    private static readonly Detail Far = new(LimbSides: 6, TorsoSides: 8, HeadSides: 8, EarSides: 4, Close: false);

    // Limb ends are one ring of cone: elbows and knees read as joints, the rest sits inside a neighbour.
    private const int LimbEnds = 1;

    // Small boxy parts (hips, hands, boots, the quiff) take one bevel instead of rounded edges.
    private const int Bevel = 0;

    // Torso cross-sections are circles squashed front to back.
    private const float TorsoDepth = 0.62f;

    // The head is drawn a little large, so faces and hair read from the stands.
    private const float HeadScale = 1.08f;

    private static readonly Matrix4x4 Hang = Matrix4x4.CreateRotationX(MathF.PI);

    private static readonly Vector2[] ChestProfile =
    {
        new(0.34f, -0.02f), new(0.38f, 0.2f), new(0.39f, 0.38f), new(0.33f, 0.52f), new(0.21f, 0.6f), new(0.12f, 0.63f),
    };

    /// <summary>The footballer's mesh in bind pose, for the bones of <see cref="FootballerSkeleton.Build"/>.</summary>
    public static Mesh Build(FootballerLook look) => Build(look, Full, "footballer");

    /// <summary>The same figure cut coarser, on the same bones: for a footballer small on screen and for his shadow.</summary>
    public static Mesh BuildFar(FootballerLook look) => Build(look, Far, "footballer far");

    private static Mesh Build(FootballerLook look, Detail d, string name)
    {
        int limb = d.LimbSides;
        var round = Widened(limb);
        var hang = round * Hang;
        // A rest skeleton of its own, so the bind pose never depends on an animated copy.
        Transform[] bones = Array.Empty<Transform>();
        var rest = Template.Create("rest", go => bones = FootballerSkeleton.Build(go.Transform));
        var skin = new SkinBuilder(rest.Transform, bones);
        var kit = look.Kit;

        skin.Part(Hips, b =>
        {
            b.Color = kit.Shorts;
            Block(b, d, new Vector3(0.6f, 0.34f, 0.36f), 0.13f, Matrix4x4.CreateTranslation(0, -0.01f, 0));
        }, blend: 0.12f);
        skin.Part(Spine, b =>
        {
            b.Color = kit.Shirt;
            b.Lathe(new[] { new Vector2(0.335f, -0.12f), new Vector2(0.325f, 0.15f), new Vector2(0.345f, 0.44f) }, d.TorsoSides, Torso(), capBottom: false, capTop: false);
        }, blend: 0.15f);
        skin.Part(Chest, b =>
        {
            b.Color = kit.Shirt;
            b.Lathe(ChestProfile, d.TorsoSides, Torso(), capBottom: false);
        }, blend: 0.15f);
        skin.Part(Chest, b =>
        {
            b.Color = kit.Number;
            ShirtNumber(b, look.Number, d);
        });
        skin.Part(Neck, b =>
        {
            b.Color = look.Skin;
            b.Cylinder(0.1f, 0.095f, 0.24f, limb, round * Matrix4x4.CreateTranslation(0, -0.06f, 0), caps: false);
        }, blend: 0.08f);
        skin.Part(Head, b => HeadShape(b, look, d));

        foreach (char s in "LR")
        {
            float x = s == 'L' ? -1f : 1f;
            skin.Part(Shoulder(s), b =>
            {
                b.Color = kit.SleeveColor;
                b.Sphere(0.165f, limb, 3, round * Matrix4x4.CreateScale(1f, 0.85f, 0.85f) * Matrix4x4.CreateTranslation(0.36f * x, -0.07f, 0));
            }, blend: 0.3f);
            skin.Part(UpperArm(s), b =>
            {
                b.Color = look.Skin;
                b.TaperedCapsule(0.125f, 0.1f, 0.62f, limb, LimbEnds, hang);
                b.Color = kit.SleeveColor;
                b.Cylinder(0.16f, 0.148f, 0.38f, limb, hang * Matrix4x4.CreateTranslation(0, 0.02f, 0), caps: false); // an open sleeve: the arm fills it
            }, blend: 0.15f);
            skin.Part(LowerArm(s), b =>
            {
                b.Color = look.Skin;
                b.TaperedCapsule(0.1f, 0.078f, 0.52f, limb, LimbEnds, hang);
            }, blend: 0.12f);
            skin.Part(Hand(s), b =>
            {
                b.Color = kit.Gloves ?? look.Skin;
                float size = kit.Gloves is null ? 1.15f : 1.4f;
                Block(b, d, new Vector3(0.09f, 0.22f, 0.13f) * size, 0.04f, Matrix4x4.CreateTranslation(0, -0.12f * size, 0));
                if (d.Close)
                {
                    b.Box(new Vector3(0.05f, 0.11f, 0.05f) * size, Matrix4x4.CreateRotationX(-0.5f) * Matrix4x4.CreateTranslation(-0.02f * x, -0.07f, 0.07f * size)); // thumb
                }
            }, blend: 0.05f);
            skin.Part(Thigh(s), b =>
            {
                b.Color = look.Skin;
                b.TaperedCapsule(0.19f, 0.135f, 0.9f, limb, LimbEnds, hang);
                b.Color = kit.Shorts;
                b.Cylinder(0.235f, 0.215f, 0.46f, limb, hang * Matrix4x4.CreateTranslation(0, 0.1f, 0), caps: false);
            }, blend: 0.16f);
            skin.Part(Shin(s), b =>
            {
                b.Color = look.Skin;
                b.TaperedCapsule(0.14f, 0.09f, 0.86f, limb, LimbEnds, hang);
                b.Color = kit.Socks;
                b.Cylinder(0.152f, 0.106f, 0.64f, limb, hang * Matrix4x4.CreateTranslation(0, -0.18f, 0), caps: d.Close);
            }, blend: 0.12f);
            skin.Part(Foot(s), b =>
            {
                b.Color = look.Boots;
                Block(b, d, new Vector3(0.17f, 0.2f, 0.42f), 0.06f, Matrix4x4.CreateTranslation(0, -0.1f, 0.09f));
                b.Cylinder(0.108f, 0.1f, 0.16f, 6, Matrix4x4.CreateTranslation(0, -0.1f, -0.01f), caps: d.Close); // the ankle: its ends lie in the boot and the sock
            });
            skin.Part(Toes(s), b =>
            {
                b.Color = look.Boots;
                Block(b, d, new Vector3(0.16f, 0.11f, 0.2f), 0.045f, Matrix4x4.CreateTranslation(0, -0.005f, 0.07f));
            });
        }

        return skin.Build(name, flat: true);
    }

    private static Matrix4x4 Torso() => Matrix4x4.CreateScale(1f, 1f, TorsoDepth);

    /// <summary>
    /// A lathe's corners start on its z axis: with a number of sides that puts none on the x axis
    /// (six), the part would look thinner from the front than from the side. Widened in x, it keeps
    /// the round part's width both ways.
    /// </summary>
    private static Matrix4x4 Widened(int sides)
    {
        float widest = 0f;
        for (int k = 0; k < sides; k++)
        {
            widest = MathF.Max(widest, MathF.Abs(MathF.Sin(MathF.Tau * k / sides)));
        }

        return widest > 0.999f ? Matrix4x4.Identity : Matrix4x4.CreateScale(1f / widest, 1f, 1f);
    }

    /// <summary>A lathe's profile, without the given points unless the detail is close.</summary>
    private static Vector2[] Coarse(Vector2[] profile, Detail d, params int[] dropped) =>
        d.Close ? profile : profile.Where((_, i) => Array.IndexOf(dropped, i) < 0).ToArray();

    /// <summary>A small boxy part: its edges bevelled, or a plain box when the detail says so.</summary>
    private static void Block(MeshBuilder b, Detail d, Vector3 size, float radius, Matrix4x4 at)
    {
        if (d.Close)
        {
            b.RoundedBox(size, radius, Bevel, at);
        }
        else
        {
            b.Box(size, at);
        }
    }

    private static void HeadShape(MeshBuilder b, FootballerLook look, Detail d)
    {
        var keep = b.Placement;
        b.Placement = Matrix4x4.CreateScale(HeadScale) * keep;
        try
        {
            HeadParts(b, look, d);
        }
        finally
        {
            b.Placement = keep;
        }
    }

    private static void HeadParts(MeshBuilder b, FootballerLook look, Detail d)
    {
        b.Color = look.Skin;
        var skull = new[]
        {
            new Vector2(0f, 0.02f), new Vector2(0.15f, 0.04f), new Vector2(0.235f, 0.13f), new Vector2(0.27f, 0.3f),
            new Vector2(0.265f, 0.45f), new Vector2(0.215f, 0.58f), new Vector2(0.12f, 0.645f), new Vector2(0f, 0.66f),
        };
        // Far, the chin's underside and the ring next to the top go: the neck and the hair hide them.
        b.Lathe(Coarse(skull, d, 1, 6), d.HeadSides, Matrix4x4.CreateScale(0.95f, 1f, 1f) * Matrix4x4.CreateTranslation(0, 0, 0.02f));
        b.Box(new Vector3(0.07f, 0.1f, 0.08f), Matrix4x4.CreateTranslation(0, 0.27f, 0.285f)); // nose
        foreach (float x in new[] { -1f, 1f })
        {
            b.Color = look.Skin;
            b.Sphere(0.06f, d.EarSides, 2, Matrix4x4.CreateScale(0.6f, 1f, 1f) * Matrix4x4.CreateTranslation(0.245f * x, 0.3f, 0.0f)); // ears
            b.Color = Color.Hex("#1e1a18");
            b.Box(new Vector3(0.065f, 0.055f, 0.03f), Matrix4x4.CreateTranslation(0.095f * x, 0.34f, 0.255f)); // eyes
            b.Color = look.HairColor;
            b.Box(new Vector3(0.09f, 0.03f, 0.03f), Matrix4x4.CreateRotationZ(0.12f * x) * Matrix4x4.CreateTranslation(0.095f * x, 0.4f, 0.255f)); // brows
        }

        b.Color = look.HairColor;
        // Hair caps sit on the skull, tilted so the hairline rises at the forehead.
        var tilt = Matrix4x4.CreateRotationX(-0.3f);
        switch (look.Hair)
        {
            case HairStyle.Short:
                HairCap(b, d, 1.07f, 0.3f, tilt);
                break;
            case HairStyle.Buzz:
                HairCap(b, d, 1.025f, 0.28f, tilt);
                break;
            case HairStyle.Curly:
                b.Sphere(0.33f, d.HeadSides, d.HeadSides * 3 / 5, Matrix4x4.CreateScale(0.95f, 0.8f, 1f) * Matrix4x4.CreateTranslation(0, 0.56f, -0.03f));
                break;
            case HairStyle.Quiff:
                HairCap(b, d, 1.06f, 0.3f, tilt);
                Block(b, d, new Vector3(0.26f, 0.14f, 0.34f), 0.06f, Matrix4x4.CreateRotationX(-0.35f) * Matrix4x4.CreateTranslation(0, 0.66f, 0.05f));
                break;
        }
    }

    private static void HairCap(MeshBuilder b, Detail d, float scale, float from, Matrix4x4 tilt)
    {
        var cap = new[] { new Vector2(0.27f, from), new Vector2(0.27f, 0.45f), new Vector2(0.215f, 0.58f), new Vector2(0.12f, 0.645f), new Vector2(0f, 0.665f) };
        b.Lathe(Coarse(cap, d, 3), d.HeadSides, Matrix4x4.CreateTranslation(0, -0.3f, 0) * tilt * Matrix4x4.CreateTranslation(0, 0.3f, 0) * Matrix4x4.CreateScale(0.9f * scale, scale, scale) * Matrix4x4.CreateTranslation(0, -0.01f, 0.01f), capBottom: false);
    }

    // Seven-segment digits: a top, b top right, c bottom right, d bottom, e bottom left, f top left, g middle.
    private static readonly string[] Segments = { "abcdef", "bc", "abdeg", "abcdg", "bcfg", "acdfg", "acdefg", "abc", "abcdefg", "abcdfg" };

    private const float DigitHeight = 0.34f;
    private const float DigitWidth = 0.19f;
    private const float Stroke = 0.068f;
    private const float DigitGap = 0.07f;
    private const float NumberCentre = 0.27f;

    /// <summary>The number on the back of the chest: one or two digits, read from behind (the tens on the left, −x). A one is a single bar.</summary>
    private static void ShirtNumber(MeshBuilder b, int number, Detail detail)
    {
        number = Math.Clamp(number, 0, 99);
        string text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        float Width(char c) => c == '1' ? Stroke : DigitWidth;
        float total = text.Sum(Width) + (text.Length - 1) * DigitGap;
        float left = -total / 2f;
        foreach (char c in text)
        {
            // A one's bars sit on the right of its cell: a cell as wide as the stroke puts them in its middle.
            Digit(b, c - '0', c == '1' ? left - DigitWidth + Stroke : left, detail);
            left += Width(c) + DigitGap;
        }
    }

    private static void Digit(MeshBuilder b, int d, float left, Detail detail)
    {
        float right = left + DigitWidth;
        float top = NumberCentre + DigitHeight / 2f, mid = NumberCentre, bottom = NumberCentre - DigitHeight / 2f;
        string segments = Segments[d];
        if (!detail.Close)
        {
            // A whole side (r right, l left) as one bar.
            segments = segments.Replace("bc", "r").Replace("ef", "l");
        }

        foreach (char seg in segments)
        {
            var (x0, y0, x1, y1) = seg switch
            {
                'r' => (right, top, right, bottom),
                'l' => (left, top, left, bottom),
                'a' => (left, top, right, top),
                'b' => (right, top, right, mid),
                'c' => (right, mid, right, bottom),
                'd' => (left, bottom, right, bottom),
                'e' => (left, mid, left, bottom),
                'f' => (left, top, left, mid),
                _ => (left, mid, right, mid),
            };
            // Bars run between the stroke's centres, inset by half a stroke from the cell's edges.
            float inset = Stroke / 2f;
            x0 += x0 == left ? inset : -inset;
            x1 += x1 == left ? inset : -inset;
            y0 += y0 == bottom ? inset : y0 == top ? -inset : 0f;
            y1 += y1 == bottom ? inset : y1 == top ? -inset : 0f;
            float cx = (x0 + x1) / 2f, cy = (y0 + y1) / 2f;
            float w = MathF.Abs(x1 - x0) + Stroke, h = MathF.Abs(y1 - y0) + Stroke;
            // The bar spans from just outside the chest's most outward point under it to inside its least.
            float outer = float.MaxValue, inner = float.MinValue;
            foreach (float y in new[] { cy - h / 2f, cy + h / 2f })
            {
                foreach (float x in new[] { cx - w / 2f, cx + w / 2f, Math.Clamp(0f, cx - w / 2f, cx + w / 2f) })
                {
                    float z = BackSurface(x, y, detail.TorsoSides);
                    outer = MathF.Min(outer, z);
                    inner = MathF.Max(inner, z);
                }
            }

            outer -= 0.012f;
            inner += 0.01f;
            b.Box(new Vector3(w, h, inner - outer), Matrix4x4.CreateTranslation(cx, cy, (outer + inner) / 2f));
        }
    }

    /// <summary>Where the chest's faceted back lies (negative z) at a point: on the chord between its two lathe corners.</summary>
    private static float BackSurface(float x, float y, int torsoSides)
    {
        float r = ChestProfile[0].X;
        for (int i = 0; i + 1 < ChestProfile.Length; i++)
        {
            if (y >= ChestProfile[i].Y && y <= ChestProfile[i + 1].Y)
            {
                float t = (y - ChestProfile[i].Y) / (ChestProfile[i + 1].Y - ChestProfile[i].Y);
                r = ChestProfile[i].X + (ChestProfile[i + 1].X - ChestProfile[i].X) * t;
            }
        }

        // Corners from one side round the back to the other: angle pi/2 (x = r) to 3pi/2 (x = -r).
        for (int k = torsoSides / 4; k < torsoSides * 3 / 4; k++)
        {
            float a0 = MathF.Tau * k / torsoSides, a1 = MathF.Tau * (k + 1) / torsoSides;
            float xa = r * MathF.Sin(a0), xb = r * MathF.Sin(a1);
            if (x <= xa && x >= xb)
            {
                float t = (xa - x) / MathF.Max(xa - xb, 1e-6f);
                return TorsoDepth * r * (MathF.Cos(a0) + (MathF.Cos(a1) - MathF.Cos(a0)) * t);
            }
        }

        return 0f;
    }
}
