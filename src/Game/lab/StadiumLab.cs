/*
 * Builds test scenes that set a stadium, its weather, a crowd, a ball and two teams before a
 * camera. Register gives the host one callback for each pairing of design and weather, and the
 * callback runs Build. Build makes the stadium first because the weather, crowd, rain, snow and
 * night lights all need its parts. It ends by handing the crowd and two team colours to a
 * LabCheer, which then turns the crowd's pictures and restarts its effects frame by frame.
 */
using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Match.Models;
using Kelvanor.Game.Presentation.Art;

namespace Kelvanor.Game.Lab;

/// <summary>
/// Development scenes for judging the stadiums by eye: each stadium in each weather, with its crowd
/// cheering, the ball with its shadow and markers, and 22 footballers in two kits, seen by a
/// broadcast camera from the side and above. Scenes are named "Stadium NAME WEATHER".
/// </summary>
public static class StadiumLab
{
    /// <summary>Build index of the first lab stadium scene, clear of the game's own scenes.</summary>
    public const int FirstIndex = 110;

    public static readonly StadiumDesign[] Designs = { StadiumDesign.Kingdom, StadiumDesign.KestrelPark };

    /// <summary>
    /// Register's inner loop, so the order here fixes the build indices: from the default start,
    /// Kingdom takes 110 to 112 and KestrelPark 113 to 115.
    /// </summary>
    public static readonly WeatherLook[] Weathers = { WeatherLook.Sunny, WeatherLook.Rainy, WeatherLook.Snowy };

    public static readonly Kit Home = new(Color.Hex("#d8232a"), Color.White, Color.Hex("#d8232a"), Color.White);

    /// <summary>
    /// Build takes the crowd's right-hand colour from Sleeves and reads its Value, so this kit must
    /// have sleeves or Build throws.
    /// </summary>
    public static readonly Kit Away = new(Color.Hex("#f4f4f0"), Color.Hex("#1e3f8a"), Color.Hex("#1e3f8a"), Color.Hex("#1e3f8a"), Sleeves: Color.Hex("#1e5bd6"));

    public static readonly Kit Keeper = new(Color.Hex("#26c46b"), Color.Black, Color.Hex("#26c46b"), Color.Black, Gloves: Color.Hex("#f2f2f2"));

    public static readonly Kit AwayKeeper = new(Color.Hex("#f29a1f"), Color.Black, Color.Hex("#f29a1f"), Color.Black, Gloves: Color.Hex("#f2f2f2"));

    public static string SceneName(StadiumDesign design, WeatherLook weather) => $"Stadium {design.Name} {weather.Name}";

    public static void Register(Host host, int first = FirstIndex)
    {
        int index = first;
        foreach (var design in Designs)
        {
            foreach (var weather in Weathers)
            {
                // Nothing is built yet. Each foreach pass has its own variables, so every callback
                // keeps its own design and weather.
                host.Scenes.Register(index++, SceneName(design, weather), _ => Build(design, weather));
            }
        }
    }

    /// <summary>The broadcast view: high on the near side, looking across the pitch towards its centre.</summary>
    public static void Broadcast(Transform camera)
    {
        // X runs along the pitch. The camera stands 82 units back from its target and 30 above it,
        // looking down at about 20 degrees.
        camera.Position = new Vector3(0f, 30f, -76f);
        camera.LookAt(new Vector3(0f, 0f, 6f));
    }

    /// <summary>Close to the right goal from the edge of its penalty area.</summary>
    public static void GoalView(Transform camera)
    {
        camera.Position = new Vector3(70f, 9f, -26f);
        camera.LookAt(new Vector3(100f, 3f, 0f));
    }

    /// <summary>The whole stadium from high behind a corner.</summary>
    public static void Wide(Transform camera)
    {
        camera.Position = new Vector3(-150f, 95f, -150f);
        camera.LookAt(new Vector3(0f, 0f, 0f));
    }

    public static void Build(StadiumDesign design, WeatherLook weather)
    {
        var world = Host.Require().GetSystem<RenderWorld>();
        var stadium = StadiumArt.Build(design);
        weather.Apply(stadium, world.Environment);
        var crowd = CrowdArt.Build(design, stadium.Stands);

        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 34f;
        camera.NearClip = 0.5f;
        camera.FarClip = 1500f;
        Broadcast(cam.Transform);

        if (weather.Rain)
        {
            // Hung from the camera, so the rain goes wherever the view goes, while the snow below
            // belongs to the pitch.
            EngineObject.Instantiate(stadium.RainTemplate, cam.Transform);
        }

        if (weather.Snow)
        {
            EngineObject.Instantiate(stadium.SnowTemplate, stadium.Pitch.Transform);
        }

        if (weather.NightLights)
        {
            EngineObject.Instantiate(stadium.NightLightsTemplate, stadium.Root.Transform);
        }

        var ball = new GameObject("Ball");
        // Raised by its radius to rest on y = 0; the shadow and markers lie 0.01 above that plane
        // so as not to coincide with it.
        ball.Transform.Position = new Vector3(14f, PitchMeasures.BallRadius, 6f);
        BallArt.AddVisual(ball.Transform);
        ShadowArt.Ball().Transform.Position = new Vector3(14f, 0.01f, 6f);
        MarkerArt.Focus().Transform.Position = new Vector3(14f, 0.01f, 6f);
        MarkerArt.Landing().Transform.Position = new Vector3(42f, 0.01f, -14f);

        var shadowMesh = ShadowArt.Mesh();
        var shadowMaterial = ShadowArt.Material(0.35f);
        // The fixed seed repeats the same footballers on each build. Looks and headings share one
        // sequence, so an extra draw changes the footballers after it.
        var random = new RandomSource(3);
        // Places for team 0, as X along and Y across the pitch. Index 0 must stay the goalkeeper,
        // because the kit is chosen by index.
        var formation = new[]
        {
            new Vector2(-92, 0), new Vector2(-70, -30), new Vector2(-72, -10), new Vector2(-72, 10), new Vector2(-70, 30),
            new Vector2(-40, -34), new Vector2(-44, -10), new Vector2(-42, 12), new Vector2(-38, 34), new Vector2(-14, -8), new Vector2(-10, 14),
        };
        for (int team = 0; team < 2; team++)
        {
            for (int i = 0; i < 11; i++)
            {
                var kit = i == 0 ? (team == 0 ? Keeper : AwayKeeper) : team == 0 ? Home : Away;
                var look = FootballerLook.Draw(kit, i + 1, random);
                // Team 1 is mirrored on both axes, then each team is shifted along X: (-70, -30)
                // becomes (-62, -30) for team 0 and (74, 30) for team 1.
                var p = formation[i] * (team == 0 ? 1f : -1f) + new Vector2(team == 0 ? 8f : 4f, 0);
                var at = new Vector3(p.X, 0, p.Y);
                var footballer = EngineObject.Instantiate(FootballerModel.CreateTemplate(look, name: $"Footballer {team}-{i}"));
                footballer.Transform.Position = at;
                footballer.Transform.Rotation = MathX.Euler(0, team == 0 ? 90f + random.Range(-50f, 50f) : -90f + random.Range(-50f, 50f), 0);
                if (i % 3 != 0)
                {
                    footballer.GetComponent<Animator>()!.SetFloat("speed", 8f);
                }

                ShadowArt.Create("Shadow", null, ShadowArt.FootballerShadowSize, shadowMesh, shadowMaterial).Transform.Position = at + new Vector3(0, 0.01f, 0);
            }
        }

        // The fields are filled before the component is added, because Start already reads them.
        new GameObject("Cheer").AddComponent(new LabCheer { Crowd = crowd, Left = Home.Shirt, Right = Away.Sleeves!.Value });
    }
}

/// <summary>Drives the lab's crowd as the match will: the flip-book at ten pictures a second and the stands' effects in the two teams' colours.</summary>
public sealed class LabCheer : Behaviour
{
    public CrowdParts? Crowd;
    public Color Left;
    public Color Right;
    private float clock;
    private int frame;

    protected override void Start()
    {
        foreach (var e in Crowd!.Effects)
        {
            // Colours are set before Play so that the first particles carry them; kinds other than
            // smoke and confetti keep their own.
            var colour = e.LeftSide ? Left : Right;
            if (e.Kind == CrowdEffectKind.Smoke)
            {
                e.System.ColorOverLifetime = new ColorGradient(new[] { (0f, colour), (1f, Color.Grey) }, new[] { (0f, 1f), (0.5f, 0.8f), (1f, 0f) });
            }
            else if (e.Kind == CrowdEffectKind.Confetti)
            {
                e.System.StartColor = colour;
            }

            e.System.Play();
        }
    }

    protected override void Update()
    {
        clock += Time.DeltaTime;
        if (clock >= 0.1f)
        {
            // The overshoot is dropped: with frames of 0.04 s the picture changes every 0.12 s,
            // and a long stall advances it by just one.
            clock = 0f;
            // Wraps from the last picture to the first. Frames must not be empty, since a
            // remainder by zero throws.
            frame = (frame + 1) % Crowd!.Frames.Length;
            Crowd.Material.MainTexture = Crowd.Frames[frame];
        }

        foreach (var e in Crowd!.Effects)
        {
            // Smoke is played once, in Start; the other kinds are started again once they have
            // stopped.
            if (e.Kind != CrowdEffectKind.Smoke && !e.System.IsPlaying)
            {
                e.System.Play();
            }
        }
    }
}
