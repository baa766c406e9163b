using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Match.Models;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Lab;

/// <summary>
/// The locomotion rig: one footballer steered by the on-screen stick (or the arrows), blending walk,
/// run and sprint by the stick's length, turning towards it and pivoting when it points behind him.
/// </summary>
public static class LocomotionLab
{
    public const string SceneName = "LocomotionRig";

    public const float JoystickSize = 300f;

    /// <summary>Stick lengths (squared) at which the walk, the run and the sprint play alone.</summary>
    public const float WalkAt = 0.1f;
    public const float RunAt = 0.5f;
    public const float SprintAt = 1f;

    /// <summary>How far behind him the stick must point for a pivot.</summary>
    public const float PivotAngle = 120f;

    public static void Build()
    {
        LabStage.Ground(300f, 300f);
        var camera = LabStage.Camera(new Vector3(0f, 8f, -16f), new Vector3(0f, 2f, 0f));
        var footballer = LabStage.Footballer(Graph(), Vector3.Zero, 0f);
        var animator = footballer.GetComponent<Animator>()!;
        animator.ApplyRootMotion = false;
        footballer.AddComponent<LabEvents>();
        footballer.AddComponent<LabStride>();
        camera.GameObject.AddComponent(new LabFollow { Target = footballer.Transform, Offset = new Vector3(0f, 8f, -16f) });

        var (canvas, _, _) = LabStage.Screen("Locomotion rig", "Steer with the stick or the arrows: a short push walks, a full one sprints, pulling back pivots.");
        footballer.AddComponent(new TestController { joystick = Joystick(canvas), animator = animator });
    }

    /// <summary>Idle, a walk-run-sprint blend by "Speed", and pivots by "Angle" on the spot and on the move.</summary>
    public static AnimatorController Graph()
    {
        var b = new AnimatorControllerBuilder("locomotion rig").Floats("Speed", "Direction", "Angle");
        b.State("Idle", LocomotionClips.Idle).Behaviour(() => new AnimatorDispatcher());
        b.Blend1D("Locomotion", "Speed", (WalkAt, LocomotionClips.Walk), (RunAt, LocomotionClips.Run), (SprintAt, LocomotionClips.Sprint)).Behaviour(() => new AnimatorDispatcher());
        b.State("LocomotionPivotR", TurnClips.Turn180).Behaviour(() => new AnimatorDispatcher { keepRootMotion = true });
        b.State("LocomotionPivotL", TurnClips.Turn180).Mirror().Behaviour(() => new AnimatorDispatcher { keepRootMotion = true });
        b.State("IdlePivotR", TurnClips.Turn90).Behaviour(() => new AnimatorDispatcher { keepRootMotion = true });
        b.State("IdlePivotL", TurnClips.Turn90).Mirror().Behaviour(() => new AnimatorDispatcher { keepRootMotion = true });
        string moving = $"Speed > {TestController.LocomotionThreshold}";
        b.Transition("Locomotion", "LocomotionPivotR", $"Angle > {PivotAngle} & {moving}", fade: 0.1f);
        b.Transition("Locomotion", "LocomotionPivotL", $"Angle < -{PivotAngle} & {moving}", fade: 0.1f);
        b.Transition("Idle", "IdlePivotR", $"Angle > {PivotAngle}", fade: 0.1f);
        b.Transition("Idle", "IdlePivotL", $"Angle < -{PivotAngle}", fade: 0.1f);
        b.Transition("Idle", "Locomotion", moving, fade: 0.2f);
        b.Transition("Locomotion", "Idle", $"Speed < {TestController.LocomotionThreshold}", fade: 0.25f);
        foreach (var pivot in new[] { "LocomotionPivotR", "LocomotionPivotL", "IdlePivotR", "IdlePivotL" })
        {
            b.Transition(pivot, "Locomotion", moving, exit: 0.9f, fade: 0.15f);
            b.Transition(pivot, "Idle", exit: 0.95f, fade: 0.2f);
        }

        return b.Build();
    }

    /// <summary>The stick at the lower left: a ring and its knob.</summary>
    public static OnScreenJoystick Joystick(RectTransform canvas)
    {
        var root = Ui.Placed(canvas, "stick", new Vector2(0f, 0f), new Vector2(60f + (JoystickSize / 2f), 180f + (JoystickSize / 2f)), new Vector2(JoystickSize));
        Ui.Fill(root, ThemeArt.Circle, Theme.Backdrop.WithAlpha(0.55f), true);
        var knob = Ui.Placed(root, "knob", new Vector2(0.5f), Vector2.Zero, new Vector2(JoystickSize * 0.4f));
        Ui.Fill(knob, ThemeArt.Circle, LabStage.Accent);
        var stick = root.GameObject.AddComponent<OnScreenJoystick>();
        stick.Background = root;
        stick.Handle = knob;
        return stick;
    }
}

/// <summary>
/// Carries the rig's footballer along his facing at the speed of the gait the blend is showing, since
/// the gaits play in place. The pivots turn him by their own root motion.
/// </summary>
public sealed class LabStride : Behaviour
{
    private Animator? animator;

    protected override void Start() => animator = GetComponent<Animator>();

    protected override void Update()
    {
        if (!animator || !animator!.GetCurrentAnimatorStateInfo(0).IsName("Locomotion"))
        {
            return;
        }

        float s = animator.GetFloat("Speed");
        float speed = s <= LocomotionLab.RunAt
            ? MathX.Lerp(LocomotionClips.WalkGait.Speed, LocomotionClips.RunGait.Speed, MathX.InverseLerp(LocomotionLab.WalkAt, LocomotionLab.RunAt, s))
            : MathX.Lerp(LocomotionClips.RunGait.Speed, LocomotionClips.SprintGait.Speed, MathX.InverseLerp(LocomotionLab.RunAt, LocomotionLab.SprintAt, s));
        Transform.Position += MathX.Flat(Transform.Forward) * (speed * Time.DeltaTime);
    }
}
