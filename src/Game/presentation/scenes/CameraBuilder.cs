using System.Numerics;
using Kelvanor.Engine;

public static partial class PresentationScenes
{
    public const string KickoffTrigger = "kickoff";
    public const string PreviewTrigger = "preview";

    /// <summary>The broadcast view of play: high on the near touch line, looking down across the pitch.</summary>
    public static readonly Vector3 PlayOffset = new(0f, 46f, -70f);
    public static readonly Vector3 PlayRotation = new(35f, 0f, 0f);

    private const float KickoffFlight = 2.4f;
    private const float PreviewFlight = 9f;

    /// <summary>Clamp box of the following modes until the pitch gives its own.</summary>
    private static readonly Vector3 DefaultClampMin = new(-75f, 0f, -120f);
    private static readonly Vector3 DefaultClampMax = new(75f, 0f, -20f);

    /// <summary>
    /// The match camera, live in the scene being built: a camera tagged "MainCamera" with its
    /// animator (the kick-off and preview flights) and the follow controller with its 18 modes.
    /// </summary>
    public static CameraFollowTarget BuildMatchCamera(Transform? parent)
    {
        var go = new GameObject("Main Camera", parent) { Tag = "MainCamera" };
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = 45f;
        cam.NearClip = 0.5f;
        cam.FarClip = 900f;
        go.Transform.Position = PlayOffset;
        go.Transform.Rotation = MathX.Euler(PlayRotation.X, PlayRotation.Y, PlayRotation.Z);

        var animator = go.AddComponent<Animator>();
        animator.Controller = CameraController();
        animator.Enabled = false;

        var blur = Blur(go.Transform);
        var follow = go.AddComponent(new CameraFollowTarget { modes = CameraModes(), animator = animator, blurEffect = blur });
        return follow;
    }

    /// <summary>The mode table; the indices the match names are those of <see cref="Core"/>.</summary>
    public static CameraMode[] CameraModes()
    {
        var play = Moving(PlayOffset, PlayRotation, tilt: true, focus: true);
        return new[]
        {
            Static(new Vector3(0f, 120f, -130f), new Vector3(42f, 0f, 0f)),                 // 0 overview
            Moving(new Vector3(0f, 30f, -46f), new Vector3(33f, 0f, 0f), tilt: true, focus: true), // 1 close
            play,                                                                              // 2 play
            Static(new Vector3(0f, 34f, -118f), new Vector3(15f, 0f, 0f), 40f),                // 3 full time
            Moving(new Vector3(0f, 70f, -96f), new Vector3(37f, 0f, 0f), tilt: false, focus: true), // 4 wide
            Static(new Vector3(-150f, 40f, 0f), new Vector3(18f, 90f, 0f)),                    // 5 behind the left goal
            Static(new Vector3(150f, 40f, 0f), new Vector3(18f, -90f, 0f)),                    // 6 behind the right goal
            Animated(KickoffTrigger),                                                          // 7 kick-off flight
            Animated(PreviewTrigger),                                                          // 8 preview flight
            Static(new Vector3(0f, 170f, -2f), new Vector3(89f, 0f, 0f)),                      // 9 from above
            Static(new Vector3(-72f, 14f, -44f), new Vector3(10f, 40f, 0f), 38f),              // 10 goal at the left end
            Static(new Vector3(72f, 14f, -44f), new Vector3(10f, -40f, 0f), 38f),              // 11 goal at the right end
            Static(new Vector3(0f, 26f, -120f), new Vector3(10f, 0f, 0f), 50f),                // 12 first shot of the preview
            Static(new Vector3(-58f, 9f, -6f), new Vector3(12f, -80f, 0f), 40f),               // 13 penalty at the left end, behind the spot
            Static(new Vector3(58f, 9f, -6f), new Vector3(12f, 80f, 0f), 40f),                 // 14 penalty at the right end, behind the spot
            Moving(PlayOffset, PlayRotation, tilt: false, focus: false),                       // 15 play, no tilt or focus
            new CameraMode { type = CameraFollowType.Relative, distanceOffset = new Vector3(0f, 18f, 0f), rotationOffset = new Vector3(26f, 0f, 0f), fieldOfView = 50f }, // 16 corner, placed by the match behind the taker
            Moving(PlayOffset, PlayRotation, tilt: false, focus: true),                        // 17 play, no tilt
        };
    }

    private static CameraMode Static(Vector3 at, Vector3 rotation, float fov = 0f) =>
        new() { type = CameraFollowType.Static, distanceOffset = at, rotationOffset = rotation, fieldOfView = fov };

    private static CameraMode Moving(Vector3 offset, Vector3 rotation, bool tilt, bool focus) => new()
    {
        type = CameraFollowType.Moving,
        distanceOffset = offset,
        rotationOffset = rotation,
        useClamp = true,
        useTilt = tilt,
        ballFocus = focus,
        clampMin = DefaultClampMin,
        clampMax = DefaultClampMax,
    };

    private static CameraMode Animated(string trigger) => new() { type = CameraFollowType.Animated, animTrigger = trigger };

    private static AnimatorController? cameraController;

    /// <summary>
    /// The flights: the kick-off swoops from high over the centre circle down to the play view, the
    /// preview circles the stadium while the teams walk out. Each ends with its report to the match.
    /// </summary>
    internal static AnimatorController CameraController()
    {
        if (cameraController is not null)
        {
            return cameraController;
        }

        var hold = Clip.Create("camera hold", 1f, loop: true).Build();
        var kickoff = Clip.Create("camera kickoff", KickoffFlight)
            .Pos("", 0f, 0f, 95f, -40f).Rot("", 0f, 70f, 0f, 0f)
            .Pos("", KickoffFlight * 0.6f, 0f, 58f, -62f).Rot("", KickoffFlight * 0.6f, 45f, 0f, 0f)
            .Pos("", KickoffFlight, PlayOffset).Rot("", KickoffFlight, PlayRotation.X, PlayRotation.Y, PlayRotation.Z)
            .Event(KickoffFlight - 0.02f, nameof(CameraFollowTarget.AnimationFinished), Core.CameraModeMatchKickoff)
            .Build();
        var preview = Clip.Create("camera preview", PreviewFlight)
            .Pos("", 0f, -120f, 32f, -105f).Rot("", 0f, 12f, 40f, 0f)
            .Pos("", PreviewFlight * 0.35f, -30f, 22f, -85f).Rot("", PreviewFlight * 0.35f, 10f, 12f, 0f)
            .Pos("", PreviewFlight * 0.7f, 60f, 26f, -90f).Rot("", PreviewFlight * 0.7f, 12f, -20f, 0f)
            .Pos("", PreviewFlight, 0f, 60f, -100f).Rot("", PreviewFlight, 28f, 0f, 0f)
            .Event(PreviewFlight - 0.02f, nameof(CameraFollowTarget.AnimationFinished), Core.CameraModeMatchPreview)
            .Build();

        cameraController = new AnimatorControllerBuilder("match camera")
            .Triggers(KickoffTrigger, PreviewTrigger)
            .State("hold", hold)
            .State("kickoff", kickoff).Behaviour(() => new CameraAnimatorDispatcher { animationType = CameraAnimationType.Kickoff })
            .State("preview", preview).Behaviour(() => new CameraAnimatorDispatcher())
            .Any("kickoff", KickoffTrigger, fade: 0f, self: true)
            .Any("preview", PreviewTrigger, fade: 0f, self: true)
            .Build();
        return cameraController;
    }

    /// <summary>
    /// The blur overlay just in front of the lens, off until a penalty asks for it: a soft navy
    /// vignette that leaves the middle of the picture (the kick) clear and sinks the stands at the
    /// edges, as a shallow focus would.
    /// </summary>
    private static Renderer Blur(Transform camera)
    {
        var go = new GameObject("blur", camera);
        go.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        go.Transform.LocalRotation = MathX.Euler(-90f, 0f, 0f);
        var mb = new MeshBuilder();
        mb.Plane(new Vector2(3f, 2f));
        go.AddComponent<MeshFilter>().SharedMesh = mb.ToMesh("blur");
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMaterial = new Material("Transparent") { Color = Color.White, MainTexture = Vignette() };
        r.CastShadows = false;
        r.ReceiveShadows = false;
        r.Enabled = false;
        return r;
    }

    /// <summary>Clear in the middle, navy towards the edges of the view (the quad reaches well beyond them, so the stops sit inside its middle).</summary>
    private static Texture2D Vignette() => Svg(
        "vignette",
        "<defs><radialGradient id=\"v\" cx=\"0.5\" cy=\"0.5\" r=\"0.5\"><stop offset=\"0.12\" stop-color=\"#0a1429\" stop-opacity=\"0\"/>"
        + "<stop offset=\"0.58\" stop-color=\"#0a1429\" stop-opacity=\"0.6\"/></radialGradient></defs><rect width=\"64\" height=\"64\" fill=\"url(#v)\"/>");
}
