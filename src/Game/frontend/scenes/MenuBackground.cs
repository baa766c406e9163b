using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Match.Models;
using Kelvanor.Game.Presentation.Art;

/// <summary>
/// The menu's 3D background: the home stadium on a sunny afternoon with its crowd, and a squad warming
/// up round the centre circle, seen by a camera that drifts slowly round them.
/// </summary>
public static class MenuBackground
{
    /// <summary>Degrees a second the camera drifts round the centre spot.</summary>
    public const float DriftSpeed = 2.2f;
    public const float CameraDistance = 36f;
    public const float CameraHeight = 7.5f;

    private static readonly Kit HomeKit = new(Color.Hex("#13a3a8"), Color.White, Color.Hex("#13a3a8"), Color.White);
    private static readonly Kit KeeperKit = new(Color.Hex("#f29a1f"), Color.Black, Color.Hex("#f29a1f"), Color.Black, Gloves: Color.Hex("#f2f2f2"));

    // Where the squad stands (x, z) and which way each faces (yaw), round the centre circle.
    private static readonly (Vector2 At, float Yaw)[] Squad =
    {
        (new Vector2(-6f, -4f), 60f), (new Vector2(-2f, 5f), 160f), (new Vector2(4f, -6f), -20f),
        (new Vector2(9f, 3f), -110f), (new Vector2(-12f, 6f), 120f), (new Vector2(14f, -8f), -60f),
        (new Vector2(1f, 13f), 180f),
    };

    /// <summary>Builds the background with its own camera, drawn before the menu's.</summary>
    public static Camera Build()
    {
        var world = Host.Require().GetSystem<RenderWorld>();
        var stadium = StadiumArt.Build(StadiumDesign.Kingdom);
        WeatherLook.Sunny.Apply(stadium, world.Environment);
        var crowd = CrowdArt.Build(StadiumDesign.Kingdom, stadium.Stands);

        var cam = new GameObject("Background Camera");
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 38f;
        camera.NearClip = 0.5f;
        camera.FarClip = 1500f;
        camera.Depth = -1f;
        cam.AddComponent(new MenuCameraDrift { Speed = DriftSpeed, Distance = CameraDistance, Height = CameraHeight });

        var random = new RandomSource(11);
        var shadowMesh = ShadowArt.Mesh();
        var shadowMaterial = ShadowArt.Material(0.35f);
        var graph = WarmUpGraph();
        for (int i = 0; i < Squad.Length; i++)
        {
            var look = FootballerLook.Draw(i == Squad.Length - 1 ? KeeperKit : HomeKit, i + 2, random);
            var footballer = EngineObject.Instantiate(FootballerModel.CreateTemplate(look, graph, $"Squad {i}"));
            var at = new Vector3(Squad[i].At.X, 0f, Squad[i].At.Y);
            footballer.Transform.Position = at;
            footballer.Transform.Rotation = MathX.Euler(0f, Squad[i].Yaw, 0f);
            footballer.AddComponent(new WarmUp { Seed = i });
            ShadowArt.Create("Shadow", null, ShadowArt.FootballerShadowSize, shadowMesh, shadowMaterial).Transform.Position = at + new Vector3(0f, 0.01f, 0f);
        }

        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(0.5f, PitchMeasures.BallRadius, 0.5f);
        BallArt.AddVisual(ball.Transform);
        ShadowArt.Ball().Transform.Position = new Vector3(0.5f, 0.01f, 0.5f);
        new GameObject("Crowd").AddComponent(new MenuCrowd { Crowd = crowd });
        return camera;
    }

    /// <summary>Standing about, warming up, a trick and a cheer, by triggers.</summary>
    private static AnimatorController WarmUpGraph() =>
        new AnimatorControllerBuilder("menu warm-up")
            .Triggers(WarmUp.Stretch, WarmUp.Trick, WarmUp.Cheer)
            .State("idle", FootballerClips.Idle).Default()
            .State(WarmUp.Stretch, LocomotionClips.Rozcvicka)
            .State(WarmUp.Trick, TrickClips.Vortelka)
            .State(WarmUp.Cheer, CelebrationClips.Celebrate2)
            .Any(WarmUp.Stretch, WarmUp.Stretch, fade: 0.25f)
            .Any(WarmUp.Trick, WarmUp.Trick, fade: 0.2f)
            .Any(WarmUp.Cheer, WarmUp.Cheer, fade: 0.25f)
            .Transition(WarmUp.Stretch, "idle", exit: 0.95f, fade: 0.3f)
            .Transition(WarmUp.Trick, "idle", exit: 0.95f, fade: 0.3f)
            .Transition(WarmUp.Cheer, "idle", exit: 0.95f, fade: 0.3f)
            .Build();
}

/// <summary>Keeps the camera circling slowly round the centre spot, looking at the squad.</summary>
public sealed class MenuCameraDrift : Behaviour
{
    public float Speed;
    public float Distance;
    public float Height;
    public float Angle = 200f;

    protected override void Start() => Place();

    protected override void LateUpdate()
    {
        Angle += Speed * Time.UnscaledDeltaTime;
        Place();
    }

    private void Place()
    {
        float a = Angle * MathF.PI / 180f;
        Transform.Position = new Vector3(MathF.Sin(a) * Distance, Height, MathF.Cos(a) * Distance);
        Transform.LookAt(new Vector3(0f, 2.6f, 0f));
    }
}

/// <summary>Now and then sets a footballer of the menu's squad off on a stretch, a trick or a cheer.</summary>
public sealed class WarmUp : Behaviour
{
    public const string Stretch = "stretch";
    public const string Trick = "trick";
    public const string Cheer = "cheer";
    public const float MinPause = 3f;
    public const float MaxPause = 9f;

    public int Seed;
    private float wait;

    protected override void Start() => wait = 1f + Seed * 0.7f;

    protected override void Update()
    {
        wait -= Time.DeltaTime;
        if (wait > 0f)
        {
            return;
        }

        wait = Kelvanor.Engine.Random.Range(MinPause, MaxPause);
        int pick = Kelvanor.Engine.Random.Range(0, 10);
        string trigger = pick < 6 ? Stretch : pick < 9 ? Trick : Cheer;
        GetComponent<Animator>()?.SetTrigger(trigger);
    }
}

/// <summary>The crowd's flip-book at ten pictures a second.</summary>
public sealed class MenuCrowd : Behaviour
{
    public const float FrameTime = 0.1f;

    public CrowdParts? Crowd;
    private float clock;
    private int frame;

    protected override void Update()
    {
        if (Crowd is null || Crowd.Frames.Length == 0)
        {
            return;
        }

        clock += Time.DeltaTime;
        if (clock >= FrameTime)
        {
            clock = 0f;
            frame = (frame + 1) % Crowd.Frames.Length;
            Crowd.Material.MainTexture = Crowd.Frames[frame];
        }
    }
}
