/*
 * Builds a demonstration scene from code and keeps it moving. Register gives the host a callback
 * to Build, which creates the camera, light, solids, stands, markers and HUD. The ball and the
 * runner are handed on to Markers, so both must exist before it is called. After that the
 * components work alone: bones, net, runner and sparks move in Update, while the camera, the
 * tackle line and the HUD's drawing follow in LateUpdate. The fountain and the HUD add themselves
 * to the RenderWorld when enabled and take themselves out when disabled.
 */
using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Match.Models;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Lab;

/// <summary>
/// A development scene that shows what the engine draws: a striped pitch under the sun, shapes
/// casting shadows, a skinned column bent by its bones, a fountain of particles, a small crowd
/// drawn with instancing and a stand of flip-book spectators, a ring under the ball, a billboard,
/// a tackle line from the runner to the ball, a sky, and a few UI panels. Arrows or WASD orbit and zoom the camera;
/// Space switches between a close view and a broadcast view; the panels light up with the buttons.
/// </summary>
public static class Showcase
{
    public const int BuildIndex = 101;

    public static void Register(Host host, int index) => host.Scenes.Register(index, "Showcase", scene => Build(scene, stress: false));

    /// <summary>
    /// The stress flag picks the cast. When true: 22 bending figures, two stands of 40 by 14 seats
    /// and the broadcast view. When false: two footballers, one stand of 20 by 8 seats, the UI
    /// panel and the small map. The other solids, the flip-book stand, the fountain and the HUD are
    /// made either way.
    /// </summary>
    private static void Build(Scene scene, bool stress)
    {
        var world = Host.Require().GetSystem<RenderWorld>();
        world.Environment.Ambient = new Color(0.42f, 0.46f, 0.55f);
        world.Environment.FogDensity = 0.0015f;

        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.FarClip = 2000f;
        cam.AddComponent<ShowcaseCamera>().Broadcast = stress;

        var sun = new GameObject("Sun");
        sun.AddComponent(new Light { Type = LightType.Directional, Intensity = 1.1f, Color = new Color(1f, 0.97f, 0.9f) });
        sun.Transform.Rotation = MathX.Euler(50, 30, 0);

        var pitch = new Material("Pitch") { Name = "pitch" };
        pitch.Color = Color.Hex("#4f9a3a");
        pitch.SetColor("_Color2", Color.Hex("#458a33"));
        pitch.SetTexture("_MainTex", PitchMarkings());
        // The 240 by 140 plane has the same proportions as the 960 by 560 markings. Changing one
        // without the other would stretch the lines and turn the centre circle into an oval.
        Solid("Pitch", LabMeshes.Plane(240, 140), pitch, Vector3.Zero, castShadows: false);

        // These materials are shared by several solids: red is on the box and the floating ball,
        // white on the ball, the posts and the bar. Changing a property of one recolours all its
        // users.
        var red = Lit("#d8453b");
        var blue = Lit("#3b6fd8");
        var yellow = Lit("#f2c230");
        var white = Lit("#f4f4f0");
        Solid("Box", LabMeshes.Box(new Vector3(2, 2, 2)), red, new Vector3(-5, 1, 2)).Transform.Rotation = MathX.Euler(0, 25, 0);
        Solid("Tall box", LabMeshes.Box(new Vector3(1, 4, 1)), blue, new Vector3(4, 2, 4));
        // The radius works out at 0.4, the same as the ball's height above the ground, so it rests
        // on the pitch. Change both together.
        var ball = Solid("Ball", LabMeshes.Sphere(0.25f * 1.6f), white, new Vector3(1.5f, 0.4f, -1.5f));
        Solid("Big ball", LabMeshes.Sphere(1.2f), yellow, new Vector3(-1.5f, 1.2f, 6));
        Solid("Floating ball", LabMeshes.Sphere(0.8f), red, new Vector3(6, 3.5f, -2));
        // The goal's numbers depend on each other. The posts stand 27 apart, at -8 and 19, so bar
        // and net are centred on 5.5. The bar is 27.6 long to cover both post radii of 0.3, and
        // its height of 8.25 is the post's 8 plus half its own thickness.
        Solid("Post", LabMeshes.Cylinder(0.3f, 8f), white, new Vector3(-8, 0, 7));
        Solid("Post", LabMeshes.Cylinder(0.3f, 8f), white, new Vector3(19, 0, 7));
        Solid("Bar", LabMeshes.Box(new Vector3(27.6f, 0.5f, 0.5f)), white, new Vector3(5.5f, 8.25f, 7));
        var net = Solid("Net", LabMeshes.Sheet(27f, 8f, 54, 16), NetMaterial(), new Vector3(5.5f, 0, 10));
        net.Transform.Rotation = MathX.Euler(0, -90, 0);
        net.AddComponent<NetWobble>();
        // A board whose picture must stand upright: vector art on a lit box.
        var board = new Material("Lit") { MainTexture = Texture2D.FromSvg(ShowcaseHud.IconSvg, 128, 128, "board") };
        Solid("Board", LabMeshes.Box(new Vector3(2.4f, 2.4f, 0.2f)), board, new Vector3(-11, 1.4f, 3)).Transform.Rotation = MathX.Euler(0, 20, 0);
        var glass = new Material("Lit") { Blend = BlendMode.Alpha, Color = Color.Hex("#9fd4ff").WithAlpha(0.45f), RenderQueue = 3000 };
        Solid("Glass", LabMeshes.Box(new Vector3(1.5f, 3f, 1.5f)), glass, new Vector3(-3, 1.5f, -3), castShadows: false);
        // The cloth is a flat plane turned upright, so the camera can orbit to either face;
        // without DoubleSided one of them would disappear.
        var flagCloth = new Material("Lit") { DoubleSided = true, Color = Color.Hex("#f25c1f") };
        Solid("Flag", LabMeshes.Plane(1.5f, 1f), flagCloth, new Vector3(-8, 7.2f, 6.2f)).Transform.Rotation = MathX.Euler(90, 0, 0);

        // Stays null in the stress scene, which has no footballers; Markers then leaves out the
        // tackle line.
        GameObject? runner = null;
        if (stress)
        {
            for (int i = 0; i < 22; i++)
            {
                // Two lines of eleven: x runs from -50 to 50 in steps of 10, the first eleven at z
                // -12 and the rest at 12. For example, i = 13 gives x = -30 and z = 12.
                Figure(new Vector3(-50 + (i % 11) * 10, 0, i < 11 ? -12 : 12), i, detailed: true);
            }
        }
        else
        {
            runner = Footballers();
            Panel();
        }

        Crowd(stress ? 40 : 20, stress ? 14 : 8, stress ? new[] { -70f, 70f } : new[] { 40f });
        // With 16 seats the steps are 21.2 wide, so this stand ends at x = -15.4. The 20-seat
        // stand beside it begins at -13, which leaves a gap; more seats in either need a new
        // position.
        FlipBookStand(new Vector3(-26f, 0f, 40f), 16, 8);
        Markers(ball, runner);

        var fountain = new GameObject("Fountain");
        fountain.Transform.Position = new Vector3(7, 0, -6);
        fountain.AddComponent<Fountain>();

        var sky = new Material("Sky") { Name = "sky", MainTexture = Clouds() };
        var dome = Solid("Sky dome", LabMeshes.Sphere(1f, 12, 16), sky, Vector3.Zero, castShadows: false);
        // Solid only takes a switch for casting shadows, so receiving them is turned off here;
        // otherwise shadows from the scene could fall on the sky.
        dome.GetComponent<MeshRenderer>()!.ReceiveShadows = false;

        if (!stress)
        {
            SmallMap();
        }

        new GameObject("HUD").AddComponent<ShowcaseHud>();
    }

    /// <summary>A small map in the corner: a second, orthographic camera that leaves the crowd out.</summary>
    private static void SmallMap()
    {
        var map = new GameObject("Map Camera");
        var mapCamera = map.AddComponent<Camera>();
        mapCamera.Orthographic = true;
        mapCamera.OrthographicSize = 16f;
        mapCamera.Depth = 1;
        mapCamera.ClearFlags = CameraClearFlags.SolidColor;
        mapCamera.BackgroundColor = Color.Hex("#1b2a4a");
        // Clears bit 8 and leaves the other layers on. Spectators have to be given CrowdLayer to
        // stay off the map; the steps that Tiers builds are not given it.
        mapCamera.CullingMask = ~(1 << CrowdLayer);
        // Position, then size, as shares of the screen: 0.76 + 0.22 leaves a margin of 0.02 at the
        // side.
        mapCamera.Rect = new Vector4(0.76f, 0.04f, 0.22f, 0.3f);
        map.Transform.Position = new Vector3(2, 40, 2);
        map.Transform.Rotation = MathX.Euler(90, 0, 0);
    }

    /// <summary>Layer of the spectators, which the small map leaves out.</summary>
    public const int CrowdLayer = 8;

    /// <summary>A net of white cords: a grid texture whose gaps the alpha cut-off removes.</summary>
    private static Material NetMaterial()
    {
        var cords = new Texture2D(16, 16) { Filter = TextureFilter.Trilinear, Repeat = true };
        for (int y = 0; y < 16; y++)
        {
            for (int x = 0; x < 16; x++)
            {
                // Cords are painted along two edges of the tile only. The repeated neighbour
                // supplies the other two, so the grid joins up with cords of even width.
                bool cord = x < 2 || y < 2;
                cords.SetPixel(x, y, cord ? Color.White : Color.Clear);
            }
        }

        cords.MarkChanged();
        var m = new Material("Net") { Name = "net", Color = new Color(0.95f, 0.95f, 0.95f) };
        m.MainTexture = cords;
        // Clear pixels have alpha 0 and cords alpha 1, so the threshold separates them. Filtering
        // blends the two at a cord's edge, and a higher value makes the cords look thinner.
        m.SetFloat("_Cutoff", 0.4f);
        // The tile repeats 27 by 8 times, matching the 27 by 8 sheet: one tile a unit, with cords
        // 2/16 = 0.125 units thick. Resize the sheet and these numbers must follow.
        m.SetVector("_MainTex_ST", new Vector4(27f, 8f, 0, 0));
        return m;
    }

    /// <summary>
    /// Makes a new material on each call. Callers that want objects to share one keep the result in
    /// a variable, as Crowd does with its shirts.
    /// </summary>
    private static Material Lit(string hex) => new("Lit") { Color = Color.Hex(hex) };

    /// <summary>
    /// Mesh and material are assigned as shared, so many objects can use the same pair. The object
    /// is returned so that the caller can go on to rotate it, scale it or set its layer.
    /// </summary>
    private static GameObject Solid(string name, Mesh mesh, Material material, Vector3 position, bool castShadows = true)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMaterial = material;
        r.CastShadows = castShadows;
        go.Transform.Position = position;
        return go;
    }

    /// <summary>Two skinned footballers in the home and away kits: one runs a circle, one kicks now and then.</summary>
    private static GameObject Footballers()
    {
        // One random source feeds both looks, so the order of the two Draw calls decides what each
        // footballer gets. Only the runner is returned, because the tackle line has to follow him.
        var random = new RandomSource(7);
        var home = new Kit(Color.Hex("#d8453b"), Color.Hex("#f4f4f0"), Color.Hex("#d8453b"), Color.Hex("#f4f4f0"));
        var away = new Kit(Color.Hex("#1d3f8f"), Color.Hex("#1d3f8f"), Color.Hex("#f4f4f0"), Color.Hex("#f2c230"));
        var runner = EngineObject.Instantiate(FootballerModel.CreateTemplate(FootballerLook.Draw(home, 9, random), name: "Runner"));
        runner.AddComponent<ShowcaseRunner>();
        var kicker = EngineObject.Instantiate(FootballerModel.CreateTemplate(FootballerLook.Draw(away, 10, random), name: "Kicker"));
        kicker.Transform.Position = new Vector3(-1.5f, 0, 0.5f);
        kicker.Transform.Rotation = MathX.Euler(0, 200, 0);
        kicker.AddComponent<ShowcaseKicker>();
        return runner;
    }

    /// <summary>A window of the UI kit: title, wrapped text with accents, and buttons that show their keys.</summary>
    private static void Panel()
    {
        var canvas = ThemeLab.Canvas("showcase canvas");
        var panel = Panels.Panel(canvas, "welcome");
        panel.Place(new Vector2(0, 0), new Vector2(0, 0), new Vector2(0, 0), new Vector2(Windows.ScreenMargin, Windows.ScreenMargin), new Vector2(760, 330));
        Ui.Column(panel, Theme.Gap, new Padding(Theme.Padding, Theme.Padding, Theme.Padding, Theme.Padding));
        Ui.Height(Ui.Label(panel, "Kelvanor", Theme.Title.WithColor(Theme.QuickMatch)).RectTransform, 70);
        var body = Ui.Label(panel, "Vitajte! Über Straßen läuft der Ball schön weiter, ¿verdad? Press a button or its key.", Theme.Body, TextAnchor.UpperLeft, wrap: true);
        // Title and button row have fixed heights, and the text alone is flexible, so it takes
        // what is left of the panel's 330 after the padding and gaps. The children stack in the
        // order they are added.
        Ui.Flexible(body.RectTransform, 1f, 1f);
        var row = Ui.Rect(panel, "buttons");
        Ui.Height(row, Theme.ButtonHeight);
        Ui.Row(row, Theme.Gap);
        Buttons.Primary(row, "Play", Theme.QuickMatch, InputButtons.Tap, () => Host.Require().Notice("showcase: play clicked"));
        Buttons.Secondary(row, "Practice", InputButtons.Pass, () => Host.Require().Notice("showcase: practice clicked"));
    }

    /// <summary>A three-bone column, 4 units tall like a footballer, bent by <see cref="Bender"/>.</summary>
    private static void Figure(Vector3 at, int index, bool detailed)
    {
        // Both constants also go to BendingColumn below. Skeleton and mesh must agree on the
        // number of bones and their spacing, or the skin would be pulled out of shape.
        const int Bones = 3;
        const float Segment = 4f / Bones;
        var root = new GameObject("Figure " + index);
        root.Transform.Position = at;
        var bones = new Transform[Bones];
        Transform parent = root.Transform;
        for (int b = 0; b < Bones; b++)
        {
            var bone = new GameObject("Bone " + b, parent);
            // Each bone is a child of the one before, so its position is relative: the bones end
            // up at heights 0, 1.33 and 2.67. The chain also makes a turn of a lower bone carry
            // the upper ones along.
            bone.Transform.LocalPosition = new Vector3(0, b == 0 ? 0 : Segment, 0);
            bones[b] = bone.Transform;
            parent = bone.Transform;
        }

        var skin = root.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = LabMeshes.BendingColumn(Bones, Segment, 1.1f, detailed ? 20 : 8, detailed ? 12 : 6);
        skin.Bones = bones;
        skin.RootBone = bones[0];
        skin.SharedMaterial = new Material("Lit") { Color = Color.White };
        // Starts each figure 0.7 radians further into the sway than the one before, so the rows do
        // not move as one.
        root.AddComponent<Bender>().Phase = index * 0.7f;
    }

    /// <summary>Rows of spectators on tiered stands: one mesh and a few shared materials, so they draw instanced.</summary>
    private static void Crowd(int seats, int rows, float[] standsAtZ)
    {
        var body = LabMeshes.Box(new Vector3(0.9f, 1.6f, 0.6f));
        var shirts = new[] { Lit("#d8453b"), Lit("#f4f4f0"), Lit("#3b6fd8"), Lit("#f2c230") };
        int n = 0;
        foreach (float z in standsAtZ)
        {
            foreach (var (seat, s, r) in Tiers(new Vector3(0, 0, z), seats, rows))
            {
                // Neither 7 nor 3 is a multiple of 4, so neighbours along a row and from row to
                // row wear different shirts, and n shifts the pattern for the next stand. Seat 2
                // in row 1 of the first stand gives 14 + 3 + 0 = 17, and 17 % 4 = 1, the light
                // shirt. The 0.8 is half the body's height, so it stands on the seat.
                Solid("Fan", body, shirts[(s * 7 + r * 3 + n) % shirts.Length], seat + new Vector3(0, 0.8f, 0)).Layer = CrowdLayer;
            }

            n++;
        }
    }

    /// <summary>Concrete steps of a stand rising away from the pitch; yields each seat's position with its seat and row numbers.</summary>
    private static IEnumerable<(Vector3 seat, int s, int r)> Tiers(Vector3 front, int seats, int rows)
    {
        // As an iterator, this builds the steps while the caller walks through the seats. Nothing
        // appears if the result is not enumerated, and a second pass would build the stand again,
        // so each caller loops over it once.
        var concrete = Lit("#9aa0a8");
        var tier = LabMeshes.Box(Vector3.One);
        // The sign makes rows recede from the pitch on either side: with z = -70, row 2 lies at
        // -73.2. At z = 0 the sign is 0 and the rows would all share one depth.
        float side = MathF.Sign(front.Z);
        for (int r = 0; r < rows; r++)
        {
            float rz = front.Z + side * r * 1.6f;
            float ry = r * 0.9f;
            var step = Solid("Tier", tier, concrete, new Vector3(front.X, ry * 0.5f, rz));
            // One unit cube is stretched for each row instead of making a mesh a row. The height
            // grows with ry, so a back step reaches down to the ground rather than floating.
            step.Transform.LocalScale = new Vector3(seats * 1.2f + 2f, ry + 0.3f, 1.6f);
            for (int s = 0; s < seats; s++)
            {
                // For 20 seats the offsets run from -12 to 10.8, inside the step's width of 26.
                // Seats come out row by row from the front, an order FlipBookCrowd relies on when
                // it draws the back rows first.
                yield return (new Vector3(front.X + (s - seats / 2f) * 1.2f, ry + 0.3f, rz), s, r);
            }
        }
    }

    /// <summary>A stand of spectators drawn as flip-book particles: one card a seat, each waving from its own frame.</summary>
    private static void FlipBookStand(Vector3 front, int seats, int rows)
    {
        var go = new GameObject("Flip-book crowd") { Layer = CrowdLayer };
        var cards = go.AddComponent<ParticleSystem>();
        // The system must not emit by itself: the cards come from FlipBookCrowd.Start, one a seat.
        // Speed 0 keeps them in place, and MaxParticles equals the seat count, here 16 * 8 = 128,
        // so none is turned away.
        cards.PlayOnAwake = false;
        cards.SimulationSpace = ParticleSpace.World;
        cards.StartSpeed = 0f;
        cards.StartSize = 1.5f;
        cards.StartLifetime = FlipBookCrowd.Lifetime;
        cards.MaxParticles = seats * rows;
        cards.Material = new Material("Transparent") { Name = "crowd cards", MainTexture = FlipBookCrowd.Sheet() };
        // A start frame drawn between 0 and 8 puts neighbours out of step. Cycles counts loops
        // over the whole lifetime: 3600 * 0.8 = 2880, so a wave takes 1.25 seconds, and a changed
        // Lifetime keeps that pace.
        cards.TextureSheet = new TextureSheetAnimation
        {
            Columns = FlipBookCrowd.Columns,
            Rows = FlipBookCrowd.Rows,
            StartFrame = new FloatRange(0f, FlipBookCrowd.Columns * FlipBookCrowd.Rows),
            Cycles = FlipBookCrowd.Lifetime * FlipBookCrowd.WavesPerSecond,
        };
        var crowd = go.AddComponent<FlipBookCrowd>();
        foreach (var (seat, _, _) in Tiers(front, seats, rows))
        {
            // Adding seats after AddComponent works because the component reads the list only in
            // Start. The 0.75 is half the card size of 1.5, so the card's lower edge meets the
            // seat.
            crowd.Seats.Add(seat + new Vector3(0, 0.75f, 0));
        }
    }

    /// <summary>A ring lying under the ball, a billboard over the tall box, and a tackle line from the runner (if there is one) to the ball.</summary>
    private static void Markers(GameObject ball, GameObject? runner)
    {
        var ring = new GameObject("Ball ring");
        var under = ball.Transform.Position;
        // Only the ball's x and z are used, once, so the ring would not follow a ball that moved.
        // It lies 0.03 above the ground because two surfaces at the same height would flicker
        // against each other.
        ring.Transform.SetPositionAndRotation(new Vector3(under.X, 0.03f, under.Z), MathX.Euler(90, 0, 0));
        var ringSprite = ring.AddComponent<SpriteRenderer>();
        ringSprite.Sprite = new Sprite(Texture2D.FromSvg(RingSvg, 128, 128, "ring"));
        ringSprite.Size = new Vector2(2.2f, 2.2f);
        ringSprite.Color = Color.Hex("#f2c230");
        ringSprite.SharedMaterial = new Material("Sprite") { Name = "markers", Blend = BlendMode.Alpha, RenderQueue = 2900 };

        var sign = new GameObject("Billboard");
        // The tall box ends at height 4. A sprite 1.6 high centred on 5.4 starts at 4.6, which
        // leaves a gap between the two.
        sign.Transform.Position = new Vector3(4, 5.4f, 4);
        var signSprite = sign.AddComponent<SpriteRenderer>();
        signSprite.Sprite = new Sprite(Texture2D.FromSvg(ShowcaseHud.IconSvg, 128, 128, "billboard"));
        signSprite.Facing = SpriteFacing.Camera;
        signSprite.Size = new Vector2(1.6f, 1.6f);

        if (runner is null)
        {
            return;
        }

        var chevrons = Texture2D.FromSvg(ChevronSvg, 64, 32, "chevrons");
        // Tile mode repeats the picture each 0.8 units along the line, so its texture coordinates
        // run past 1. Without Repeat the chevrons would not recur.
        chevrons.Repeat = true;
        var tackle = new GameObject("Tackle line");
        var line = tackle.AddComponent<LineRenderer>();
        line.SharedMaterial = new Material("Transparent") { Name = "tackle line", MainTexture = chevrons };
        line.TextureMode = LineTextureMode.Tile;
        line.TileLength = 0.8f;
        line.StartWidth = 0.6f;
        line.EndWidth = 0.3f;
        line.StartColor = Color.Hex("#f2c230");
        line.EndColor = Color.Hex("#e0483e");
        // Only makes room for the two ends; ShowcaseTackleLine writes their positions each frame,
        // through indices 0 and 1.
        line.PositionCount = 2;
        var follow = tackle.AddComponent<ShowcaseTackleLine>();
        follow.From = runner.Transform;
        follow.To = ball.Transform;
    }

    /// <summary>
    /// Drawn in white so that the sprite's colour decides the tint. The inner disc is a quarter
    /// opaque and lets the pitch show through.
    /// </summary>
    private const string RingSvg = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 64'>"
        + "<circle cx='32' cy='32' r='27' fill='none' stroke='#ffffff' stroke-width='5'/>"
        + "<circle cx='32' cy='32' r='20' fill='#ffffff' fill-opacity='0.25'/></svg>";

    /// <summary>
    /// The tip of the chevron points along +x, the direction in which the texture runs. The faint
    /// bar fills the full width of 64, so repeated tiles join into an unbroken band.
    /// </summary>
    private const string ChevronSvg = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 32'>"
        + "<rect x='0' y='11' width='64' height='10' fill='#ffffff' fill-opacity='0.45'/>"
        + "<polyline points='20,4 42,16 20,28' fill='none' stroke='#ffffff' stroke-width='8' stroke-linejoin='round'/></svg>";

    /// <summary>A sky picture for the dome: blue deepening upwards with soft bands of cloud.</summary>
    private static Texture2D Clouds()
    {
        const int W = 256, H = 128;
        var t = new Texture2D(W, H) { Filter = TextureFilter.Bilinear, Repeat = true };
        for (int y = 0; y < H; y++)
        {
            // Row 0 is the top of the picture, which the sphere puts at the zenith.
            float up = 1f - (float)y / H;
            // The lower half of the picture keeps the pale colour, since Max holds the base at 0;
            // a negative base would give NaN with this exponent. Above it the blue comes quickly:
            // at up = 0.75 the blend is already 0.5 to the power 0.4, about 0.76.
            var sky = Color.Lerp(Color.Hex("#cfe3f5"), Color.Hex("#3f7fd6"), MathF.Pow(MathF.Max(0f, up * 2f - 1f), 0.4f));
            for (int x = 0; x < W; x++)
            {
                float a = 2f * MathF.PI * x / W;
                // The angle is multiplied by whole numbers, 3 and 7, so both waves end a turn
                // where they began and the picture has no seam where its left and right edges
                // meet. The sum stays between 0 and 1.
                float cloud = 0.5f + 0.25f * MathF.Sin(a * 3f + up * 9f) + 0.25f * MathF.Sin(a * 7f - up * 5f + 1.3f);
                // The two clamps confine the clouds to a band: they set in above the horizon at up
                // = 0.5, are at full strength from about 0.53 to 0.63 and are gone at 0.8, before
                // the columns crowd together at the zenith.
                cloud = MathX.SmoothStep(0.3f, 1f, cloud) * MathX.Clamp01((up - 0.5f) * 30f) * MathX.Clamp01((0.8f - up) * 6f);
                t.SetPixel(x, y, Color.Lerp(sky, Color.White, cloud * 0.8f));
            }
        }

        t.MarkChanged();
        return t;
    }

    /// <summary>White lines of a pitch painted into a texture: outline, halfway line and centre circle.</summary>
    private static Texture2D PitchMarkings()
    {
        const int W = 960, H = 560;
        var t = new Texture2D(W, H) { Filter = TextureFilter.Trilinear };
        var line = new Color(1, 1, 1, 0.9f);
        // The 240 by 140 ground holds the 200 by 100 pitch: 4 pixels a unit.
        int x0 = 80, x1 = 880, y0 = 80, y1 = 480;
        for (int x = x0; x <= x1; x++)
        {
            // Draws each line three pixels thick, which is 0.75 units on the ground.
            for (int d = -1; d <= 1; d++)
            {
                t.SetPixel(x, y0 + d, line);
                t.SetPixel(x, y1 + d, line);
            }
        }

        for (int y = y0; y <= y1; y++)
        {
            for (int d = -1; d <= 1; d++)
            {
                t.SetPixel(x0 + d, y, line);
                t.SetPixel(x1 + d, y, line);
                t.SetPixel(W / 2 + d, y, line);
            }
        }

        // The outermost circle, of radius 61, is about 383 pixels round, so 2000 steps give some
        // five samples a pixel and rounding leaves no gaps. The middle radius of 60 pixels is 15
        // units.
        for (int a = 0; a < 2000; a++)
        {
            float ang = a / 2000f * MathF.PI * 2f;
            for (int d = -1; d <= 1; d++)
            {
                t.SetPixel(W / 2 + (int)MathF.Round(MathF.Cos(ang) * (60 + d)), H / 2 + (int)MathF.Round(MathF.Sin(ang) * (60 + d)), line);
            }
        }

        t.MarkChanged();
        return t;
    }
}

/// <summary>Fills the stand's seats with long-lived flip-book cards in a mix of shirt colours once the scene starts.</summary>
public sealed class FlipBookCrowd : Behaviour
{
    /// <summary>
    /// Sheet lays out its frames by these numbers and FlipBookStand cuts the picture by them. The
    /// picture's size of 256 by 128 is written out in Sheet, so a new grid needs a new size there
    /// too.
    /// </summary>
    public const int Columns = 4, Rows = 2;

    /// <summary>Seconds a card lives: longer than anyone watches the scene.</summary>
    public const float Lifetime = 3600f;

    public const float WavesPerSecond = 0.8f;

    /// <summary>
    /// Filled by FlipBookStand before Start runs, front row first. Seats added later get no card.
    /// </summary>
    public List<Vector3> Seats = new();

    protected override void Start()
    {
        var cards = GetComponent<ParticleSystem>()!;
        var shirts = new[] { Color.Hex("#d8453b"), Color.Hex("#f4f4f0"), Color.Hex("#3b6fd8"), Color.Hex("#f2c230") };
        // A source's particles draw in the order they were born: back rows first, so nearer rows cover them.
        for (int i = Seats.Count - 1; i >= 0; i--)
        {
            // Dividing by 16 gives the row, because FlipBookStand is called with 16 seats a row.
            // Without that term each column would have one colour, as 16 * 7 is a multiple of 4.
            // Seat 1 gives 7 % 4 = 3, yellow; seat 17, right behind it, gives 120 % 4 = 0, red.
            cards.Emit(new ParticleEmitParams { Position = Seats[i], StartColor = shirts[(i * 7 + i / 16) % shirts.Length] });
        }
    }

    /// <summary>A spectator raising and lowering both arms, in eight frames of 64 pixels; white, so the card's colour tints the shirt.</summary>
    public static Texture2D Sheet()
    {
        var svg = new System.Text.StringBuilder("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 256 128'>");
        for (int f = 0; f < Columns * Rows; f++)
        {
            // The division f / Columns is between integers and picks the row before the scaling:
            // frame 5 lands at x = 64, y = 64.
            float x = f % Columns * 64f, y = f / Columns * 64f;
            // Half a sine wave: 0 at frame 0, 1 at frame 4 and about 0.38 at frame 7, so the loop
            // returns to frame 0 without a jump. It drives both the hop and the arms, which swing
            // from 14 to 44 degrees.
            float lift = MathF.Sin(f * MathF.PI / (Columns * Rows));
            float hop = 4f * lift;
            float arm = 14f + 30f * lift;
            // The invariant culture keeps the decimal point. In a culture with decimal commas, 3.7
            // would become "3,7" and SVG would read two numbers.
            string I(float v) => v.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture);
            // SVG's y axis points down, so subtracting the hop lifts the figure. The hop is at
            // most 4 pixels and the head starts at 12, so no frame reaches into the cell above.
            svg.Append($"<g transform='translate({I(x)},{I(y - hop)})'>");
            svg.Append($"<path d='M22,34 L{I(22 - 10 * MathF.Cos(arm * MathX.Deg2Rad))},{I(34 - 20 * MathF.Sin(arm * MathX.Deg2Rad))} M42,34 L{I(42 + 10 * MathF.Cos(arm * MathX.Deg2Rad))},{I(34 - 20 * MathF.Sin(arm * MathX.Deg2Rad))}' stroke='#e8b894' stroke-width='6' stroke-linecap='round'/>");
            svg.Append("<rect x='19' y='30' width='26' height='30' rx='6' fill='#ffffff'/>");
            svg.Append("<circle cx='32' cy='21' r='9' fill='#e8b894'/><path d='M23,19 A9,9 0 0 1 41,19 Z' fill='#4a3326'/></g>");
        }

        svg.Append("</svg>");
        return Texture2D.FromSvg(svg.ToString(), 256, 128, "crowd sheet");
    }
}

/// <summary>Keeps the tackle line running from a footballer's feet to the ground under the ball.</summary>
public sealed class ShowcaseTackleLine : Behaviour
{
    /// <summary>
    /// Holds the line just above the pitch, and above the ring at 0.03, so that it does not flicker
    /// against either.
    /// </summary>
    private static readonly Vector3 Lift = new(0, 0.08f, 0);

    public Transform? From, To;

    /// <summary>
    /// Runs after the Update calls, so the line starts from where ShowcaseRunner has put the
    /// footballer in this frame and does not trail a frame behind.
    /// </summary>
    protected override void LateUpdate()
    {
        if (From is null || To is null)
        {
            return;
        }

        var line = GetComponent<LineRenderer>()!;
        var to = To.Position;
        line.SetPosition(0, From.Position + Lift);
        line.SetPosition(1, new Vector3(to.X, 0, to.Z) + Lift);
    }
}

/// <summary>Orbits the camera with the axes; Tap switches between a close and a broadcast view.</summary>
public sealed class ShowcaseCamera : Behaviour
{
    private float yaw = -20f;
    private float distance = 20f;

    public bool Broadcast { get; set; }

    protected override void LateUpdate()
    {
        var input = Host.Require().Input;
        if (input.GetButtonDown(InputButtons.Tap))
        {
            Broadcast = !Broadcast;
        }

        // The axes are read before the broadcast check, so yaw and distance change in the
        // broadcast view too, and the close view comes back with the new values.
        yaw += Input.GetAxis("Horizontal") * 90f * Time.DeltaTime;
        distance = Math.Clamp(distance - Input.GetAxis("Vertical") * 15f * Time.DeltaTime, 6f, 60f);
        if (Broadcast)
        {
            Transform.Position = new Vector3(0, 45, -95);
            Transform.LookAt(new Vector3(0, 0, -5));
            return;
        }

        // Tilt is fixed by the 0.45: at a distance of 20 the camera sits 9 units above its target
        // and 20 behind it, and yaw swings that offset round the vertical axis. The same point
        // serves as centre and as look-at target.
        var offset = Vector3.Transform(new Vector3(0, 0.45f, -1f) * distance, MathX.Euler(0, yaw, 0));
        Transform.Position = new Vector3(0, 1.5f, 2) + offset;
        Transform.LookAt(new Vector3(0, 1.5f, 2));
    }
}

/// <summary>Pushes the net out now and then, as a ball would, through its shader's dent properties.</summary>
public sealed class NetWobble : Behaviour
{
    protected override void Update()
    {
        // Writes to the shared material, so any other renderer using it would dent as well.
        // NetMaterial makes a fresh one for the net, which keeps the effect to this object.
        var material = GameObject.GetComponent<MeshRenderer>()!.SharedMaterial!;
        float t = Time.TimeSinceStart % 3f;
        bool moving = t < 1f;
        // The push lasts for the first second of every three. The sine is 0 at both ends, so the
        // net neither jumps out nor snaps back, and the decay moves the peak forward: the dent is
        // largest, about 0.67, near t = 0.32.
        float dent = moving ? 1.5f * MathF.Sin(t * MathF.PI) * MathF.Exp(-t * 2f) : 0f;
        material.SetVector("_BallPosition", new Vector4(dent, 3f, 4f, 0));
        material.SetFloat("_MoveNet", moving ? 1f : 0f);
    }
}

/// <summary>Bends a skinned figure's bones to and fro.</summary>
public sealed class Bender : Behaviour
{
    public float Phase;

    protected override void Update()
    {
        var bones = GameObject.GetComponent<SkinnedMeshRenderer>()!.Bones;
        float t = Time.TimeSinceStart * 1.6f + Phase;
        for (int b = 1; b < bones.Length; b++)
        {
            // The same bend goes to each bone above the first. As they are chained, the sideways
            // tilts add up: 28 degrees at bone 1 becomes 56 at bone 2.
            bones[b].LocalRotation = MathX.Euler(0, 0, MathF.Sin(t) * 28f) * MathX.Euler(MathF.Cos(t * 0.7f) * 12f, 0, 0);
        }

        // The first bone only turns about the vertical axis and takes the whole column with it.
        // Time is already scaled by 1.6, so it makes 32 degrees a second.
        bones[0].LocalRotation = MathX.Euler(0, t * 20f, 0);
    }
}

/// <summary>Runs a footballer round a circle, with the run's rate matched to his speed.</summary>
public sealed class ShowcaseRunner : Behaviour
{
    private const float Radius = 6f;
    private const float Speed = 9f;

    protected override void Update()
    {
        // Distance over radius gives the angle in radians: 9 / 6 = 1.5 a second, so a lap takes
        // about 4.2 seconds. Working from the total time instead of adding steps keeps the path
        // exact at any frame rate.
        float angle = Time.TimeSinceStart * Speed / Radius;
        var centre = new Vector3(1f, 0f, 3f);
        Transform.Position = centre + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * Radius;
        // The heading is the tangent of the circle, a quarter turn ahead of the angle: at angle 0
        // he stands at (1, 0, 9) and faces along +x.
        Transform.Rotation = MathX.Euler(0, angle * MathX.Rad2Deg + 90f, 0);
        var animator = GetComponent<Animator>()!;
        animator.SetFloat("speed", Speed);
        animator.SetFloat("runRate", FootballerModel.RunRate(Speed));
    }
}

/// <summary>Kicks every few seconds; the kick's contact event answers with a count in the log.</summary>
public sealed class ShowcaseKicker : Behaviour
{
    private const float Every = 2.5f;
    private float next = 1f;

    public int Kicks { get; private set; }

    /// <summary>
    /// Counts the animation's contact events, not the triggers, so Kicks rises only when a kick
    /// gets as far as that event.
    /// </summary>
    protected override void Start() => GetComponent<Animator>()!.AddEventHandler("Shoot", _ => Kicks++);

    protected override void Update()
    {
        if (Time.TimeSinceStart >= next)
        {
            // Adding to the due time, not to the current time, keeps an even beat: 1, 3.5, 6 and
            // so on, with no drift from frame lengths. After a long pause one trigger is set each
            // frame until the schedule has caught up.
            next += Every;
            GetComponent<Animator>()!.SetTrigger("shoot");
        }
    }
}

/// <summary>A hand-made particle source: sparks thrown up that fall back and fade.</summary>
public sealed class Fountain : Behaviour, IParticleSource
{
    private const int Count = 240;
    private const float Life = 2.4f;
    /// <summary>
    /// The three arrays run in parallel: index i is the same spark in each. Particles exposes this
    /// one directly, so what Update writes is what the renderer reads.
    /// </summary>
    private readonly ParticleVertex[] live = new ParticleVertex[Count];
    private readonly Vector3[] velocity = new Vector3[Count];
    private readonly float[] age = new float[Count];
    private Material? material;

    public bool IsVisible => IsActiveAndEnabled;

    public int Layer => GameObject.Layer;

    public Material? Material => material;

    public ReadOnlySpan<ParticleVertex> Particles => live;

    protected override void Awake()
    {
        material = new Material("Additive") { Blend = BlendMode.Additive, Color = Color.White };
        for (int i = 0; i < Count; i++)
        {
            // Spreads the ages evenly, spark i starting 0.01 seconds older than the one before, so
            // they expire one after another and the fountain flows instead of pulsing. Respawn
            // leaves the age alone, so this value survives the call.
            age[i] = Life * i / Count;
            Respawn(i);
        }
    }

    /// <summary>
    /// Must stay paired with OnDisable, or the render world would keep a reference to a source that
    /// is switched off.
    /// </summary>
    protected override void OnEnable() => Host.Require().GetSystem<RenderWorld>().ParticleSources.Add(this);

    protected override void OnDisable() => Host.Require().GetSystem<RenderWorld>().ParticleSources.Remove(this);

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < Count; i++)
        {
            age[i] += dt;
            if (age[i] >= Life)
            {
                // Subtracting a life rather than setting 0 carries the overshoot into the next
                // round, which preserves the even spacing set up in Awake.
                age[i] -= Life;
                Respawn(i);
            }

            velocity[i] += new Vector3(0, -9f, 0) * dt;
            live[i].Position += velocity[i] * dt;
            // Share of life used up, from 0 to 1. It fades the spark from yellow to a transparent
            // red and shrinks it from 0.6 to 0.1, so it is barely visible when Respawn moves it
            // back to the source.
            float k = age[i] / Life;
            live[i].Color = Color.Lerp(new Color(1f, 0.85f, 0.3f), new Color(1f, 0.25f, 0.1f, 0f), k);
            live[i].Size = 0.5f * (1f - k) + 0.1f;
            live[i].Rotation += 90f * dt;
        }
    }

    private void Respawn(int i)
    {
        var rnd = Host.Require().Random;
        float a = rnd.Range(0f, 360f) * MathX.Deg2Rad;
        float spread = rnd.Range(0.5f, 2f);
        // With a pull of 9, an upward speed of 7 to 10 brings a spark back to its starting height
        // after about 1.6 to 2.2 seconds, inside its life of 2.4. A stronger throw needs a longer
        // life, or sparks vanish in the air.
        velocity[i] = new Vector3(MathF.Cos(a) * spread, rnd.Range(7f, 10f), MathF.Sin(a) * spread);
        live[i].Position = Transform.Position + new Vector3(0, 0.2f, 0);
    }
}

/// <summary>
/// A few UI panels drawn straight into a draw list: a panel, three button pads that light while
/// Pass, Shoot and Special are held, a clipped strip, an icon from vector art, a marker under the
/// pointer, a spinning prop drawn among the UI, and a label over the figure in the world. Input
/// edges are written to the log.
/// </summary>
public sealed class ShowcaseHud : Behaviour
{
    /// <summary>
    /// Used three times: on the lit board, on the billboard and in the corner of the HUD.
    /// </summary>
    public const string IconSvg = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 64'>"
        + "<circle cx='32' cy='32' r='28' fill='#f4f4f0' stroke='#1b2a4a' stroke-width='4'/>"
        + "<polygon points='32,14 49,26 43,46 21,46 15,26' fill='#1b2a4a'/></svg>";

    private readonly UiDrawList overlay = new() { SortOrder = 10 };
    private readonly UiDrawList label = new() { Overlay = false };
    private Texture2D? white;
    private Texture2D? icon;
    private Texture2D? checker;
    private Mesh? trophy;
    private Material? gold;

    protected override void Awake()
    {
        trophy = LabMeshes.Cylinder(0.35f, 0.9f, 6);
        gold = new Material("Lit") { Color = Color.Hex("#f2c230") };
        // A plain white texture lets Quad draw flat rectangles, coloured by the quad alone.
        white = Texture2D.Solid(Color.White);
        icon = Texture2D.FromSvg(IconSvg, 128, 128, "icon");
        checker = new Texture2D(8, 8) { Filter = TextureFilter.Point, Repeat = true };
        for (int y = 0; y < 8; y++)
        {
            for (int x = 0; x < 8; x++)
            {
                checker.SetPixel(x, y, (x + y) % 2 == 0 ? Color.Hex("#ffffff") : Color.Hex("#e8a33c"));
            }
        }
    }

    protected override void OnEnable()
    {
        var lists = Host.Require().GetSystem<RenderWorld>().UiLists;
        lists.Add(overlay);
        lists.Add(label);
    }

    protected override void OnDisable()
    {
        var lists = Host.Require().GetSystem<RenderWorld>().UiLists;
        lists.Remove(overlay);
        lists.Remove(label);
    }

    protected override void Update()
    {
        var host = Host.Require();
        var input = host.Input;
        // GetButtonDown is true only in the frame of the press, so each press gives one notice;
        // LateUpdate uses GetButton to keep the pads lit while held.
        foreach (var b in new[] { InputButtons.Pass, InputButtons.Shoot, InputButtons.Special, InputButtons.Tap, InputButtons.Back })
        {
            if (input.GetButtonDown(b))
            {
                host.Notice($"showcase: {b} pressed");
            }
        }

        if (input.PointerPressed)
        {
            var p = input.PointerTopLeft;
            host.Notice($"showcase: pointer pressed at {p.X:0},{p.Y:0}");
        }
    }

    protected override void LateUpdate()
    {
        var host = Host.Require();
        var input = host.Input;
        // The list is rebuilt each frame. Without clearing it, the quads of earlier frames would
        // pile up.
        overlay.Clear();
        // The layout is written for a screen 480 high and scaled from there: at 960, s is 2 and
        // the 12-unit margin becomes 24 pixels.
        float s = host.Screen.Height / 480f;
        var navy = Color.Hex("#1b2a4a").WithAlpha(0.85f);
        Quad(overlay, white, 12 * s, 12 * s, 220 * s, 96 * s, navy);
        var pads = new[] { (InputButtons.Pass, "#3fbf6f"), (InputButtons.Shoot, "#e0483e"), (InputButtons.Special, "#3f8fe0") };
        for (int i = 0; i < pads.Length; i++)
        {
            var colour = Color.Hex(pads[i].Item2);
            bool held = input.GetButton(pads[i].Item1);
            // Pads start at 24, 92 and 160 and are 56 wide, so the last ends at 216, inside the
            // panel's right edge at 232. A fourth would stick out.
            Quad(overlay, white, (24 + i * 68) * s, 24 * s, 56 * s, 40 * s, held ? colour : colour.WithAlpha(0.35f));
        }

        // A long strip clipped to the panel: the scissor must cut it at the panel's right edge.
        var strip = new UiQuad
        {
            Texture = checker,
            P0 = new Vector3(24 * s, 76 * s, 0),
            P1 = new Vector3(400 * s, 76 * s, 0),
            P2 = new Vector3(400 * s, 96 * s, 0),
            P3 = new Vector3(24 * s, 96 * s, 0),
            Uv = new Vector4(0, 0, 47, 2.5f),
            Color = Color.White,
            Clip = new Vector4(12 * s, 12 * s, 220 * s, 96 * s),
        };
        // The strip is 376 by 20 units and repeats the checker 47 by 2.5 times, so each repeat is
        // 8 by 8 and its squares stay square. Its clip has the same four numbers as the panel,
        // which cuts it at 232 although it runs to 400.
        overlay.Quads.Add(strip);
        Quad(overlay, icon, host.Screen.Width - 76 * s, 12 * s, 64 * s, 64 * s, Color.White);
        if (input.Current.PointerPresent)
        {
            var p = input.PointerTopLeft;
            Quad(overlay, white, p.X - 5 * s, p.Y - 5 * s, 10 * s, 10 * s, input.PointerHeld ? Color.Hex("#f2c230") : Color.White.WithAlpha(0.7f));
        }

        // A prop among the UI, drawn over the panels: it spins in front of the main camera.
        if (Camera.Main is { } main)
        {
            var t = main.Transform;
            // Scaling the sideways shift by the aspect ratio keeps the prop at the same share of
            // the screen's width: 1.85 at 1.78, more on a wider screen.
            var at = t.Position + t.Forward * 6f + t.Right * 1.85f * main.Aspect / 1.78f + t.Up * 1.3f;
            // System.Numerics multiplies row vectors, so the matrices apply from left to right:
            // scale, then rotation, then the translation added below. Starting from the camera's
            // rotation keeps the tilt steady on screen while the prop makes a turn every three
            // seconds.
            var spin = Matrix4x4.CreateScale(0.45f) * Matrix4x4.CreateFromQuaternion(t.Rotation * MathX.Euler(-15, Time.TimeSinceStart * 120f, 0));
            // The quad count marks the prop's place in the drawing order, after the quads added so
            // far. It must therefore be taken once the panels are in the list.
            overlay.Meshes.Add((overlay.Quads.Count, new UiMesh { Mesh = trophy!, Material = gold!, LocalToWorld = spin * Matrix4x4.CreateTranslation(at), Camera = main }));
        }

        label.Clear();
        label.Camera = Camera.Main;
        // Finds the object by the name that Figure builds from its index, so renaming there would
        // lose the label. In a scene without figures the list simply stays empty after the Clear.
        var figure = GameObject.Find("Figure 0");
        if (figure is not null && label.Camera is not null)
        {
            var c = figure.Transform.Position + new Vector3(0, 5.2f, 0);
            // Built from the camera's own right and up vectors, the rectangle of 2.4 by 0.7 units
            // faces the viewer wherever the camera goes. Its centre is 5.2 above the figure's
            // root, clear of the column's 4 units.
            var right = label.Camera.Transform.Right * 1.2f;
            var up = label.Camera.Transform.Up * 0.35f;
            label.Quads.Add(new UiQuad
            {
                Texture = white,
                P0 = c - right + up,
                P1 = c + right + up,
                P2 = c + right - up,
                P3 = c - right - up,
                Uv = new Vector4(0, 0, 1, 1),
                Color = navy,
                Clip = new Vector4(0, 0, -1, -1),
                World = true,
            });
        }
    }

    /// <summary>
    /// Takes pixels from the top left corner, with y growing downwards. The corners go round from
    /// top left through top right and bottom right to bottom left, the same order as in the strip
    /// and the world label.
    /// </summary>
    private static void Quad(UiDrawList list, Texture2D? texture, float x, float y, float w, float h, Color color) =>
        list.Quads.Add(new UiQuad
        {
            Texture = texture,
            P0 = new Vector3(x, y, 0),
            P1 = new Vector3(x + w, y, 0),
            P2 = new Vector3(x + w, y + h, 0),
            P3 = new Vector3(x, y + h, 0),
            Uv = new Vector4(0, 0, 1, 1),
            Color = color,
            Clip = new Vector4(0, 0, -1, -1),
        });
}
