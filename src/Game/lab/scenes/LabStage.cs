using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Match.Models;
using Kelvanor.Game.Presentation.Art;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Lab;

/// <summary>
/// What the development scenes have in common: a camera, the sun, a striped ground, solid shapes, a
/// footballer, and a screen canvas with a title, a hint and a bar of buttons along the bottom.
/// </summary>
public static class LabStage
{
    public static readonly Color Accent = Theme.Practice;

    public static readonly Kit HomeKit = StadiumLab.Home;

    private const float BarHeight = Theme.ButtonHeight + (2 * Theme.Gap);
    private const float ButtonWidth = 210f;

    public static Camera Camera(Vector3 at, Vector3 lookAt, float fieldOfView = 40f)
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.NearClip = 0.3f;
        camera.FarClip = 1200f;
        cam.Transform.Position = at;
        cam.Transform.LookAt(lookAt);
        return camera;
    }

    /// <summary>The sun, the ambient light and a striped grass ground with a solid floor under it.</summary>
    public static GameObject Ground(float sizeX, float sizeZ)
    {
        var world = Host.Require().GetSystem<RenderWorld>();
        world.Environment.Ambient = new Color(0.45f, 0.48f, 0.56f);
        var sun = new GameObject("Sun");
        sun.AddComponent(new Light { Type = LightType.Directional, Intensity = 1.1f, Color = new Color(1f, 0.97f, 0.9f) });
        sun.Transform.Rotation = MathX.Euler(50, 30, 0);

        var grass = new Material("Pitch") { Name = "lab grass", Color = Color.Hex("#4f9a3a") };
        grass.SetColor("_Color2", Color.Hex("#458a33"));
        var ground = Solid("Ground", LabMeshes.Plane(sizeX, sizeZ), grass, Vector3.Zero, castShadows: false);
        var floor = new GameObject("Floor", ground.Transform);
        var box = floor.AddComponent<BoxCollider>();
        box.Size = new Vector3(sizeX, 1f, sizeZ);
        box.Center = new Vector3(0f, -0.5f, 0f);
        return ground;
    }

    public static GameObject Solid(string name, Mesh mesh, Material material, Vector3 position, bool castShadows = true, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMaterial = material;
        r.CastShadows = castShadows;
        go.Transform.LocalPosition = position;
        return go;
    }

    /// <summary>A ball resting on the ground at a point: the match ball's look, size and drag, swept so that it meets thin things.</summary>
    public static GameObject Ball(string name, Vector3 at, float mass)
    {
        var ball = new GameObject(name);
        ball.Transform.Position = new Vector3(at.X, PitchMeasures.BallRadius, at.Z);
        BallArt.AddVisual(ball.Transform);
        ball.AddComponent<SphereCollider>().Radius = PitchMeasures.BallRadius;
        var body = ball.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.Drag = BallTemplate.Drag;
        body.CollisionDetection = CollisionDetectionMode.Continuous;
        return ball;
    }

    public static Material Lit(string hex) => new("Lit") { Color = Color.Hex(hex) };

    public static Material SeeThrough(Color color) => new("Transparent") { Color = color };

    /// <summary>A footballer in a kit, running <paramref name="graph"/>.</summary>
    public static GameObject Footballer(AnimatorController graph, Vector3 at, float yaw, Kit? kit = null, int number = 9)
    {
        var look = FootballerLook.Draw(kit ?? HomeKit, number, new RandomSource(number));
        var footballer = EngineObject.Instantiate(FootballerModel.CreateTemplate(look, graph, "Footballer"));
        footballer.Transform.Position = at;
        footballer.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
        return footballer;
    }

    /// <summary>A screen canvas with the scene's title and hint at the top left and an empty bar of buttons at the bottom.</summary>
    public static (RectTransform Canvas, RectTransform Bar, Text Hint) Screen(string title, string hint)
    {
        var canvas = ThemeLab.Canvas("lab canvas");
        var head = Ui.Placed(canvas, "head", new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(1000f, 140f));
        Ui.Column(head, Theme.GapSmall);
        Ui.Height(Ui.Label(head, title, Theme.Heading).RectTransform, 56f);
        var hintText = Ui.Label(head, hint, Theme.Caption.WithColor(Theme.TextPrimary), TextAnchor.UpperLeft, wrap: true);
        Ui.Height(hintText.RectTransform, 76f);
        var bar = Ui.Strip(canvas, "tools", false, BarHeight);
        Ui.Row(bar, Theme.Gap, new Padding(Theme.Gap, Theme.Gap, Theme.Gap, Theme.Gap), TextAnchor.MiddleCenter);
        return (canvas, bar, hintText);
    }

    /// <summary>A bar's button, narrow enough for eight in a row.</summary>
    public static Button Button(RectTransform bar, string caption, Action onClick) => Narrow(Buttons.Secondary(bar, caption, onClick: onClick)).Button;

    /// <summary>A button that reports being held down and let go.</summary>
    public static void HoldButton(RectTransform bar, string caption, Action<bool> held) =>
        Narrow(Buttons.Secondary(bar, caption)).Root.GameObject.AddComponent(new LabHold { Held = held });

    private static ButtonParts Narrow(ButtonParts parts)
    {
        Ui.Fixed(parts.Root, ButtonWidth, Theme.ButtonHeight);
        return parts;
    }

    /// <summary>A panel at a corner of the canvas holding a column.</summary>
    public static RectTransform Panel(RectTransform canvas, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var panel = Panels.Panel(Ui.Placed(canvas, name, anchor, position, size), name);
        Ui.Column(panel, Theme.GapSmall, new Padding(Theme.Gap, Theme.Gap, Theme.Gap, Theme.Gap));
        return panel;
    }

    /// <summary>Where the pointer's ray from the main camera meets the ground, if it does.</summary>
    public static bool PointerOnGround(out Vector3 point)
    {
        point = default;
        var cam = Kelvanor.Engine.Camera.Main;
        if (!cam)
        {
            return false;
        }

        var ray = cam!.ScreenPointToRay(Input.MousePosition);
        if (ray.Direction.Y >= -1e-4f)
        {
            return false;
        }

        float t = -ray.Origin.Y / ray.Direction.Y;
        point = ray.Origin + (ray.Direction * t);
        return true;
    }
}

/// <summary>Tells whether its button is held down.</summary>
public sealed class LabHold : UIBehaviour, IPointerDownHandler, IPointerUpHandler
{
    public Action<bool>? Held;

    public void OnPointerDown(PointerEventData e) => Held?.Invoke(true);

    public void OnPointerUp(PointerEventData e) => Held?.Invoke(false);
}

/// <summary>Answers every clip event of a lab figure and keeps the last one, for the scene's caption.</summary>
public sealed class LabEvents : Behaviour, IAnimationEventReceiver
{
    public string Last { get; private set; } = "";

    public int Count { get; private set; }

    public bool OnAnimationEvent(Animator animator, in AnimationEvent animationEvent)
    {
        Last = animationEvent.Name;
        Count++;
        return true;
    }
}

/// <summary>Keeps its camera at a fixed offset from a target, looking at it.</summary>
public sealed class LabFollow : Behaviour
{
    public Transform? Target;
    public Vector3 Offset = new(0f, 6f, -12f);
    public float LookHeight = 2f;

    protected override void LateUpdate()
    {
        if (Target)
        {
            Transform.Position = Target!.Position + Offset;
            Transform.LookAt(Target.Position + new Vector3(0f, LookHeight, 0f));
        }
    }
}
