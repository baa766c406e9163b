/*
 * Assembles the practice scene from code when the host asks for it. Register hands the host a
 * delegate, and Build then creates the sound and levelling objects, stadium, ball and camera
 * before the PratciseGame whose fields it fills with templates, materials, kits and effects. The
 * camera has to exist before the confetti, which hangs from its transform. PracticeWindows.Build
 * runs last and writes the screen's canvases and texts into the same game object.
 */
using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Presentation.Art;
using Quorvin.Kelvanor.Audio;
using Quorvin.Kelvanor.UI;

/// <summary>
/// The practice scene (7): the first stadium with a few onlookers, its ball, camera and sound, the practice controller
/// with its footballer templates, kits, controls and every window of the screen, the confetti and the
/// training kit that levels lay out. The level itself comes from its practice record at start.
/// </summary>
public static class PracticeScene
{
    /// <summary>
    /// The spelling is part of the value: it is the name the scene is registered under, and Build
    /// repeats it as a literal for the root object.
    /// </summary>
    public const string SceneName = "Pratcise";

    /// <summary>Where the confetti flies from, in front of the camera.</summary>
    private static readonly Vector3[] ConfettiSpots = { new(-9f, -5f, 22f), new(9f, -5f, 22f) };

    /// <summary>
    /// Confetti builds one particle system for each pairing of spot and colour, so four colours at
    /// two spots give eight systems. Another colour here adds two more.
    /// </summary>
    private static readonly Color[] ConfettiColors = { Theme.Gold, Theme.Career, Theme.Danger, Theme.Win };

    public static void Register(Host host)
    {
        // The lambda ignores its argument and builds nothing yet; the objects come into being when
        // the host calls it.
        host.Scenes.Register(Core.ScenePratcise, SceneName, _ => Build());
        LevelTemplates.Register();
    }

    public static PratciseGame Build()
    {
        SoundPlayerObject.Create();
        LevelingObject.Create();
        var stadium = StadiumScenes.Build(StadiumDesign.Kingdom, 0);
        // Needs the finished stadium, because the stands and the design are read back from it.
        Onlookers(stadium);
        MatchSceneParts.BuildBall();
        var camera = PresentationScenes.BuildMatchCamera(null);

        var root = new GameObject("Pratcise");
        var game = root.AddComponent<PratciseGame>();
        game.pratciseCamera = camera;
        game.playerPrefab = FootballerTemplates.Outfield();
        game.goaliePrefab = KeeperTemplate.Goalkeeper();
        // Three separate materials, so a texture or tint put on one side's kit leaves the other
        // side and the keeper as they are.
        game.playerMaterial = new Material("Lit") { Name = "practice kit", Color = Color.White };
        game.enemyPlayerMaterial = new Material("Lit") { Name = "practice own kit", Color = Color.White };
        game.goalieMaterial = new Material("Lit") { Name = "practice keeper kit", Color = Color.White };
        DefaultKits(game);
        // Both hand layouts are made up front and kept in separate fields, so choosing between
        // them needs no rebuild.
        game.controlsPrefab = PresentationScenes.ControlsTemplate(false);
        game.controlsLeftHandedPrefab = PresentationScenes.ControlsTemplate(true);
        game.powerBooster = PresentationScenes.BuildGauge();
        game.tackleLine = PresentationScenes.TackleLineObject("aim line", Theme.Gold.WithAlpha(0.6f));
        game.shootingArrow = PresentationScenes.AimArrow();
        game.celebrationParticlesPrefab = LevelArt.CelebrationTemplate();
        game.konfetti = Confetti(camera.Transform);
        // The array is indexed by decoration set, and the training kit is set 0; putting another
        // entry before it would shift that number.
        game.pratciseFluff = new[] { TrainingKit() };

        PracticeWindows.Build(game);
        return game;
    }

    /// <summary>A training session draws no crowd, only a few blocks of onlookers in the main stand.</summary>
    private static void Onlookers(Stadium stadium)
    {
        // A stadium without art has no stands to seat anyone in, so the scene goes on without
        // onlookers.
        if (StadiumScenes.Art(stadium) is not { } art)
        {
            return;
        }

        var (system, blocks) = CrowdArt.Onlookers(art.Design, art.Stands, stadium.Transform);
        system.GameObject.AddComponent(new Crowd2 { crowdMeshContainer = blocks });
    }

    /// <summary>Until the career team dresses them, the sides wear the first club's kits.</summary>
    private static void DefaultKits(PratciseGame game)
    {
        // Falls back to the team with id 1 when there is no club at all. If that is missing too,
        // both texture fields stay unset and the materials keep plain white.
        var team = Database.Teams.GetTeamsByType(TeamType.Club).FirstOrDefault() ?? Database.Teams.GetTeamById(1);
        if (team is null)
        {
            return;
        }

        // The two sides take different jerseys of the same club, away for the player's side and
        // home for the other, so they can be told apart. Only the texture fields are filled here;
        // the materials are not touched.
        game.playerTexture = team.AwayJersey.Texture;
        game.enemyPlayerTexture = team.HomeJersey.Texture;
    }

    /// <summary>
    /// Makes the systems as children of the camera, so the spots move with the view. None of them
    /// plays by itself: PlayOnAwake and Loop are off, and each start gives a single shower.
    /// </summary>
    private static ParticleSystem[] Confetti(Transform camera)
    {
        var list = new List<ParticleSystem>();
        foreach (var at in ConfettiSpots)
        {
            foreach (var colour in ConfettiColors)
            {
                var go = new GameObject("konfetti", camera);
                go.Transform.LocalPosition = at;
                // The yaw mirrors with the side of the spot: x = -9 gets 20 degrees and x = 9 gets
                // -20.
                go.Transform.LocalRotation = MathX.Euler(-70f, at.X < 0f ? 20f : -20f, 0f);
                var ps = go.AddComponent<ParticleSystem>();
                ps.PlayOnAwake = false;
                ps.Loop = false;
                ps.Duration = 1.5f;
                // No steady stream; the confetti comes from the two bursts below, the second 0.35
                // seconds after the first.
                ps.RateOverTime = 0f;
                ps.Bursts.Add(new ParticleBurst(0f, new FloatRange(22f, 30f)));
                ps.Bursts.Add(new ParticleBurst(0.35f, new FloatRange(10f, 16f)));
                // The bursts give at most 30 + 16 = 46 pieces, so the limit of 60 does not cut a
                // shower short. Raise it if the bursts grow.
                ps.MaxParticles = 60;
                ps.StartLifetime = new FloatRange(2.2f, 3.2f);
                ps.StartSpeed = new FloatRange(11f, 17f);
                ps.StartSize = new FloatRange(0.25f, 0.4f);
                ps.StartRotation = new FloatRange(0f, 360f);
                ps.RotationSpeed = new FloatRange(-360f, 360f);
                ps.StartColor = colour;
                // Pieces already in the air stay where they are in the world when the camera moves
                // on.
                ps.SimulationSpace = ParticleSpace.World;
                ps.Shape = ParticleShape.Cone;
                ps.Angle = 25f;
                ps.Radius = 0.6f;
                // The colour stays untinted while the opacity holds until 80% of a piece's life
                // and then falls to zero. A piece living 3 seconds starts to fade at 2.4.
                ps.ColorOverLifetime = new ColorGradient(new[] { (0f, Color.White), (1f, Color.White) }, new[] { (0f, 1f), (0.8f, 1f), (1f, 0f) });
                ps.Material = new Material("Transparent") { Name = "konfetti", Color = Color.White, MainTexture = SpriteArt.Square() };
                list.Add(ps);
            }
        }

        return list.ToArray();
    }

    /// <summary>Decoration set 0: cones, ball bags and a rack of bibs along the near touch line, as at any training session.</summary>
    private static GameObject TrainingKit()
    {
        var root = new GameObject("training kit");
        // The builder's colour applies to the shapes added after it is set, so the order of colour
        // and shape calls matters. That lets one material serve every prop.
        var cone = new MeshBuilder { Color = Color.Hex("#ff7a1a") };
        cone.Cone(0.45f, 1.1f, 12);
        cone.Color = Color.Hex("#ffffff");
        cone.Cylinder(0.5f, 0.5f, 0.08f, 12);
        var coneMesh = cone.ToMesh("cone");
        var kit = new Material("Lit") { Name = "training kit" };
        for (int i = 0; i < 12; i++)
        {
            // Spreads the twelve cones evenly about the middle: i = 0 gives -88 and i = 11 gives
            // 88.
            float x = -88f + i * 16f;
            Prop(root.Transform, "cone", coneMesh, kit, new Vector3(x, 0f, -53f), 0f);
        }

        var bag = new MeshBuilder { Color = Color.Hex("#1c2640") };
        bag.Cylinder(0.9f, 0.75f, 1.6f, 14);
        bag.Color = Color.White;
        for (int i = 0; i < 5; i++)
        {
            // Puts five balls on a ring of radius 0.45, 1.3 radians apart. The last sits at 5.2
            // radians, short of the full turn of about 6.28, so it does not land on the first.
            bag.Sphere(0.33f, 10, 8, Matrix4x4.CreateTranslation(MathF.Cos(i * 1.3f) * 0.45f, 1.75f, MathF.Sin(i * 1.3f) * 0.45f));
        }

        var bagMesh = bag.ToMesh("ball bag");
        Prop(root.Transform, "ball bag", bagMesh, kit, new Vector3(-40f, 0f, -54.5f), 0f);
        Prop(root.Transform, "ball bag", bagMesh, kit, new Vector3(36f, 0f, -54.5f), 0f);

        var rack = new MeshBuilder { Color = Color.Hex("#c8ced8") };
        rack.Box(new Vector3(4f, 0.15f, 0.15f), Matrix4x4.CreateTranslation(0f, 2.2f, 0f));
        rack.Box(new Vector3(0.15f, 2.2f, 0.15f), Matrix4x4.CreateTranslation(-2f, 1.1f, 0f));
        rack.Box(new Vector3(0.15f, 2.2f, 0.15f), Matrix4x4.CreateTranslation(2f, 1.1f, 0f));
        rack.Color = Theme.QuickMatch;
        // The three bibs are 1.1 wide and hang 1.2 apart, which leaves a gap of 0.1 between
        // neighbours.
        rack.Box(new Vector3(1.1f, 1.4f, 0.08f), Matrix4x4.CreateTranslation(-1.2f, 1.45f, 0f));
        rack.Color = Theme.Danger;
        rack.Box(new Vector3(1.1f, 1.4f, 0.08f), Matrix4x4.CreateTranslation(0f, 1.45f, 0f));
        rack.Color = Theme.Season;
        rack.Box(new Vector3(1.1f, 1.4f, 0.08f), Matrix4x4.CreateTranslation(1.2f, 1.45f, 0f));
        Prop(root.Transform, "bib rack", rack.ToMesh("bib rack"), kit, new Vector3(0f, 0f, -55f), 0f);
        // Built inactive, so none of the props shows until the root is activated.
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Places a prop in the parent's local space. Mesh and material are assigned as shared, so the
    /// twelve cones use one mesh and a change to it shows on all of them.
    /// </summary>
    private static void Prop(Transform parent, string name, Mesh mesh, Material material, Vector3 at, float yaw)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
    }
}
