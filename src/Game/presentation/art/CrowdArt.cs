using System.Globalization;
using System.Numerics;
using System.Text;
using Kelvanor.Engine;

namespace Kelvanor.Game.Presentation.Art;

/// <summary>
/// What the crowd builder made. <see cref="Root"/> holds every spectator card (show or hide it
/// whole); all cards share <see cref="Material"/>, and cheering is a flip-book: set its main texture to
/// each of <see cref="Frames"/> in turn (frame 0 is the calm one). Cards come in a few meshes,
/// so the whole crowd draws in a handful of instanced calls.
/// </summary>
public sealed class CrowdParts
{
    public required GameObject Root { get; init; }

    public required Material Material { get; init; }

    public required Texture2D[] Frames { get; init; }

    /// <summary>Cards placed; each shows <see cref="CrowdArt.PeoplePerCard"/> people.</summary>
    public required int Cards { get; init; }

    /// <summary>Smoke, confetti and camera flashes in the stands, by side.</summary>
    public required List<CrowdEffect> Effects { get; init; }

    public int People => Cards * CrowdArt.PeoplePerCard;
}

/// <summary>
/// Spectators on the seat rows of a stadium: upright cards of five seated people cut out of a
/// painted picture, turned to the pitch, mirrored and varied at random (from a fixed seed, so every
/// build is the same). Each picture of the flip-book shows every person in another phase of a cheer.
/// </summary>
public static class CrowdArt
{
    public const int PeoplePerCard = 5;

    /// <summary>Room a person takes along a row.</summary>
    public const float SeatWidth = 1.2f;

    public const float CardHeight = 3f;

    /// <summary>Picture rows: each is a different group of five, and each group has its own mesh.</summary>
    public const int Groups = 4;

    public const int FrameCount = 4;

    private const int CellW = 64, CellH = 160;

    /// <summary>Cards between two aisles.</summary>
    private const int Block = 6;

    private static readonly Color[] Skins = new[] { "#f3d3bd", "#e8b996", "#d29a6f", "#b0764b", "#8a5532", "#5e3822" }.Select(Color.Hex).ToArray();
    private static readonly Color[] Hair = new[] { "#1d1512", "#3b2516", "#6b4423", "#a8743e", "#d9b46a", "#9a9a9a" }.Select(Color.Hex).ToArray();

    private sealed record Person(Color Shirt, Color Skin, Color Hair, Color? Scarf, bool Cap, int Phase, bool Calm);

    public static CrowdParts Build(StadiumDesign design, StandParts stands, Transform? parent = null, int seed = 5)
    {
        var random = new RandomSource(seed);
        var people = new Person[Groups * PeoplePerCard];
        for (int i = 0; i < people.Length; i++)
        {
            var shirt = design.CrowdShirts[random.Range(0, design.CrowdShirts.Length)];
            Color? scarf = random.Value < 0.35f ? design.CrowdShirts[random.Range(0, 2)] : null;
            people[i] = new Person(shirt, Skins[random.Range(0, Skins.Length)], Hair[random.Range(0, Hair.Length)], scarf, random.Value < 0.2f, random.Range(0, FrameCount), random.Value < 0.3f);
        }

        var frames = new Texture2D[FrameCount];
        for (int f = 0; f < FrameCount; f++)
        {
            var t = Texture2D.FromSvg(FrameSvg(people, f), CellW * PeoplePerCard, CellH * Groups, "crowd " + f);
            t.Filter = TextureFilter.NearestMip;
            frames[f] = t;
        }

        var material = new Material("Lit") { Name = "crowd", Color = Color.White, MainTexture = frames[0], RenderQueue = ArtMeshes.CrowdQueue };
        material.SetFloat("_Cutoff", 0.5f);
        var meshes = Enumerable.Range(0, Groups).Select(CardMesh).ToArray();
        var root = new GameObject("Crowd", parent);
        int cards = 0;
        foreach (var row in stands.Rows)
        {
            cards += Place(row, root.Transform, meshes, material, design.Attendance, random);
        }

        return new CrowdParts { Root = root, Material = material, Frames = frames, Cards = cards, Effects = CrowdEffects.Build(parent) };
    }

    /// <summary>Cards along one row, an aisle after every few, some seats empty.</summary>
    private static int Place(SeatRow row, Transform parent, Mesh[] meshes, Material material, float attendance, RandomSource random)
    {
        const float card = SeatWidth * PeoplePerCard;
        int placed = 0, slot = row.Row % 3;
        for (int i = 0; i + 1 < row.Line.Length; i++)
        {
            var a = row.Line[i];
            var b = row.Line[i + 1];
            float length = (b - a).Length();
            var facing = MathX.Normalized(row.Facing[i] + row.Facing[i + 1]);
            int n = (int)(length / card);
            float start = (length - n * card) * 0.5f;
            for (int k = 0; k < n; k++, slot++)
            {
                if (slot % (Block + 1) == Block || random.Value > attendance)
                {
                    continue;
                }

                var at = Vector3.Lerp(a, b, (start + (k + 0.5f) * card) / length);
                var go = new GameObject("Fans", parent);
                go.Transform.Position = at + new Vector3(0, random.Range(-0.25f, 0.05f), 0);
                go.Transform.Rotation = MathX.LookRotation(facing);
                float s = random.Range(0.94f, 1.06f);
                go.Transform.LocalScale = new Vector3(random.Value < 0.5f ? -s : s, s, 1f);
                go.AddComponent<MeshFilter>().SharedMesh = meshes[random.Range(0, meshes.Length)];
                var r = go.AddComponent<MeshRenderer>();
                r.SharedMaterial = material;
                r.CastShadows = false;
                r.ReceiveShadows = false;
                placed++;
            }
        }

        return placed;
    }

    /// <summary>An upright card facing +z, standing on its bottom edge, showing picture row <paramref name="group"/>.</summary>
    public static Mesh CardMesh(int group)
    {
        float w = SeatWidth * PeoplePerCard * 0.5f, h = CardHeight;
        float v0 = (Groups - 1 - group) / (float)Groups, v1 = v0 + 1f / Groups;
        var b = new MeshBuilder();
        // Seen from the front (looking along −z) +x is on the left, so u runs from +x to −x.
        ArtMeshes.Quad(b, new Vector3(w, 0, 0), new Vector3(-w, 0, 0), new Vector3(-w, h, 0), new Vector3(w, h, 0), Vector3.UnitZ, new Vector2(0, v0), new Vector2(1, v1));
        return b.ToMesh("fans " + group);
    }

    /// <summary>One flip-book picture: a row of five people per group, each in the pose its phase gives at this frame.</summary>
    private static string FrameSvg(Person[] people, int frame)
    {
        var s = new StringBuilder();
        s.Append(CultureInfo.InvariantCulture, $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 {CellW * PeoplePerCard} {CellH * Groups}'>");
        for (int i = 0; i < people.Length; i++)
        {
            var p = people[i];
            int pose = p.Calm ? (frame + p.Phase) % 2 : new[] { 0, 1, 3, 2 }[(frame + p.Phase) % FrameCount];
            PersonSvg(s, p, (i % PeoplePerCard) * CellW, (i / PeoplePerCard) * CellH, pose);
        }

        s.Append("</svg>");
        return s.ToString();
    }

    /// <summary>A seated fan: 0 sitting, 1 upright, 2 one arm up, 3 standing with both arms up.</summary>
    private static void PersonSvg(StringBuilder s, Person p, float x0, float y0, int pose)
    {
        string F(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);
        string shirt = Hex(p.Shirt), dark = Hex(p.Shirt * 0.78f), skin = Hex(p.Skin), hair = Hex(p.Hair);
        float lift = pose switch { 0 => 8f, 1 => 0f, 2 => -2f, _ => -10f };
        float cx = x0 + CellW * 0.5f, top = y0 + 34f + lift;
        // Trousers at the bottom, hidden behind the next row down but for a glimpse.
        s.Append($"<rect x='{F(cx - 15)}' y='{F(top + 88)}' width='30' height='{F(CellH - (top + 88 - y0))}' fill='#2d3440'/>");
        s.Append($"<rect x='{F(cx - 17)}' y='{F(top + 24)}' width='34' height='70' rx='10' fill='{shirt}'/>");
        if (pose >= 2)
        {
            // Arms raised above the head; only the left one on pose 2.
            s.Append($"<path d='M {F(cx - 14)} {F(top + 30)} L {F(cx - 20)} {F(top - 18)}' stroke='{dark}' stroke-width='9' stroke-linecap='round'/>");
            s.Append($"<circle cx='{F(cx - 20)}' cy='{F(top - 20)}' r='5' fill='{skin}'/>");
        }
        else
        {
            s.Append($"<path d='M {F(cx - 15)} {F(top + 32)} L {F(cx - 19)} {F(top + 70)}' stroke='{dark}' stroke-width='8' stroke-linecap='round'/>");
        }

        if (pose == 3)
        {
            s.Append($"<path d='M {F(cx + 14)} {F(top + 30)} L {F(cx + 20)} {F(top - 18)}' stroke='{dark}' stroke-width='9' stroke-linecap='round'/>");
            s.Append($"<circle cx='{F(cx + 20)}' cy='{F(top - 20)}' r='5' fill='{skin}'/>");
        }
        else
        {
            s.Append($"<path d='M {F(cx + 15)} {F(top + 32)} L {F(cx + 19)} {F(top + 70)}' stroke='{dark}' stroke-width='8' stroke-linecap='round'/>");
        }

        if (p.Scarf is { } scarf)
        {
            s.Append($"<rect x='{F(cx - 13)}' y='{F(top + 22)}' width='26' height='8' rx='3' fill='{Hex(scarf)}'/>");
            s.Append($"<rect x='{F(cx + 4)}' y='{F(top + 26)}' width='7' height='22' fill='{Hex(scarf)}'/>");
        }

        s.Append($"<circle cx='{F(cx)}' cy='{F(top + 8)}' r='13' fill='{skin}'/>");
        if (p.Cap)
        {
            s.Append($"<path d='M {F(cx - 14)} {F(top + 4)} A 14 13 0 0 1 {F(cx + 14)} {F(top + 4)} L {F(cx + 19)} {F(top + 6)} L {F(cx - 14)} {F(top + 6)} Z' fill='{shirt}'/>");
        }
        else
        {
            s.Append($"<path d='M {F(cx - 13.5f)} {F(top + 9)} A 13.5 13.5 0 0 1 {F(cx + 13.5f)} {F(top + 9)} Q {F(cx)} {F(top - 1)} {F(cx - 13.5f)} {F(top + 9)} Z' fill='{hair}'/>");
        }
    }

    /// <summary>Onlookers' picture: a block of seat rows seen from the pitch, each flip-book frame a cell of one sheet.</summary>
    private const int BlockRows = 4, BlockCell = 320, BlockRowStep = 52;

    /// <summary>Roughly one block of onlookers in this many units along a picked row.</summary>
    private const float OnlookerSpacing = 26f;

    /// <summary>A block's centre stands this far above its row, so the picture sits on the seats.</summary>
    private const float OnlookerLift = 3.5f;

    /// <summary>
    /// Onlookers at a training session: here and there along the main stand a block of people sits
    /// watching, each block one particle on a seat block (an inert box) drawn from a sheet of
    /// <see cref="FrameCount"/> frames, so the blocks cheer out of step with one another. Returns the
    /// particle system's object; the seat blocks are its children's container, handed to the crowd
    /// component that lays the particles out.
    /// </summary>
    public static (ParticleSystem System, Transform Blocks) Onlookers(StadiumDesign design, StandParts stands, Transform? parent = null, int seed = 11)
    {
        var random = new RandomSource(seed);
        var people = new Person[BlockRows * PeoplePerCard];
        for (int i = 0; i < people.Length; i++)
        {
            var shirt = design.CrowdShirts[random.Range(0, design.CrowdShirts.Length)];
            people[i] = new Person(shirt, Skins[random.Range(0, Skins.Length)], Hair[random.Range(0, Hair.Length)], random.Value < 0.2f ? design.CrowdShirts[0] : null, random.Value < 0.25f, random.Range(0, FrameCount), random.Value < 0.5f);
        }

        var sheet = new StringBuilder();
        sheet.Append(CultureInfo.InvariantCulture, $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 {BlockCell * FrameCount} {BlockCell}'>");
        for (int f = 0; f < FrameCount; f++)
        {
            // The back row first, so the nearer rows stand in front of it.
            for (int r = 0; r < BlockRows; r++)
            {
                for (int k = 0; k < PeoplePerCard; k++)
                {
                    var p = people[(r * PeoplePerCard) + k];
                    int pose = p.Calm ? (f + p.Phase) % 2 : new[] { 0, 1, 3, 2 }[(f + p.Phase) % FrameCount];
                    PersonSvg(sheet, p, (f * BlockCell) + (k * CellW) + ((r % 2) * 6f), (r * BlockRowStep) - 20f, pose);
                }
            }
        }

        sheet.Append("</svg>");
        var texture = Texture2D.FromSvg(sheet.ToString(), BlockCell * FrameCount / 2, BlockCell / 2, "onlookers");
        texture.Filter = TextureFilter.Trilinear;

        var go = new GameObject("Onlookers", parent);
        var ps = go.AddComponent(new ParticleSystem
        {
            PlayOnAwake = false,
            Loop = true,
            RateOverTime = 0f,
            StartSpeed = 0f,
            SimulationSpace = ParticleSpace.World,
            Material = new Material("Transparent") { Name = "onlookers", Color = Color.White, MainTexture = texture },
            TextureSheet = new TextureSheetAnimation { Columns = FrameCount, Rows = 1, StartFrame = new FloatRange(0f, FrameCount - 0.01f) },

            // Scenery: its draws must not move the practice's own.
            OwnRandom = new RandomSource(seed),
        });

        // Seat blocks on a few rows of the main stand, the one across the pitch from the camera.
        var blocks = new GameObject("Seat blocks", go.Transform).Transform;
        foreach (var row in stands.Rows.Where(r => r.Row % 3 == 1))
        {
            for (int i = 0; i + 1 < row.Line.Length; i++)
            {
                if (row.Facing[i].Z > -0.9f || row.Facing[i + 1].Z > -0.9f)
                {
                    continue;
                }

                var a = row.Line[i];
                var b = row.Line[i + 1];
                int n = (int)((b - a).Length() / OnlookerSpacing);
                for (int k = 0; k < n; k++)
                {
                    if (random.Value > 0.45f)
                    {
                        continue;
                    }

                    var seat = new GameObject("Seat block", blocks);
                    seat.Transform.Position = Vector3.Lerp(a, b, (k + random.Range(0.2f, 0.8f)) / n) + new Vector3(0f, OnlookerLift, 0f);

                    // Only its middle is read: switched off it takes part in no contact.
                    var box = seat.AddComponent<BoxCollider>();
                    box.Size = new Vector3(SeatWidth * PeoplePerCard, CardHeight, 2f);
                    box.Enabled = false;
                }
            }
        }

        return (ps, blocks);
    }

    private static string Hex(Color c)
    {
        static int B(float v) => Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return $"#{B(c.R):x2}{B(c.G):x2}{B(c.B):x2}";
    }
}
