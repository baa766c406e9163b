using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Match.Models;
using Kelvanor.Game.Presentation.Art;

namespace Kelvanor.Game.Lab;

/// <summary>
/// The navigation prototype: a footballer on a walking agent. Tap the grass to send him there (he
/// turns first when the spot lies behind him), run him over the ball to take it, and pass it on.
/// Left alone he tours a few spots by himself.
/// </summary>
public static class NavigationLab
{
    public const string SceneName = "NavigationPrototype";

    public static readonly Vector3[] Tour =
    {
        new(0f, 0f, 14f), new(10f, 0f, 14f), new(-8f, 0f, 0f), new(6f, 0f, -10f),
    };

    public static AnimatorController Graph() =>
        new AnimatorControllerBuilder("navigation prototype")
            .Triggers("running", "stopped", "turn", "pass")
            .State("idle", LocomotionClips.Idle)
            .State("run", LocomotionClips.Run)
            .State("turn", TurnClips.Turn180).Behaviour(() => new LabTurnEnd())
            .State("pass", KickClips.PassIn)
            .Transition("idle", "run", "running", fade: 0.15f)
            .Transition("run", "idle", "stopped", fade: 0.2f)
            .Any("turn", "turn", fade: 0.12f)
            .Any("pass", "pass", fade: 0.1f)
            .Transition("turn", "idle", exit: 0.95f, fade: 0.1f)
            .Transition("pass", "idle", exit: 0.92f, fade: 0.2f)
            .Build();

    public static void Build()
    {
        LabStage.Ground(120f, 120f);
        var camera = LabStage.Camera(new Vector3(-22f, 14f, -8f), new Vector3(1f, 0f, 5f), 42f);

        var ball = LabStage.Ball("Ball", NavigationLab.Tour[0], BallTemplate.Mass);
        ball.Layer = LayerMask.NameToLayer(RaycastingScript.BallLayerName);

        var footballer = LabStage.Footballer(Graph(), Vector3.Zero, 0f);
        footballer.AddComponent<NavMeshAgent>().Speed = LocomotionClips.RunGait.Speed;
        var trigger = footballer.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.9f;
        trigger.Center = FootballerModel.BallAtFeetSpot;
        var script = footballer.AddComponent(new RaycastingScript { BallTransform = footballer.Transform.FindDeep(FootballerModel.BallAtFeet) });
        _ = camera;

        var (_, bar, _) = LabStage.Screen("Navigation prototype", "Tap the grass to send him there; he takes the ball when he reaches it. Left alone he tours the pitch.");
        LabStage.Button(bar, "Pass", script.PassAnim);
        LabStage.Button(bar, "Ball up", script.ResetBall);
        LabStage.Button(bar, "Slow", script.SlowMotion);
        LabStage.Button(bar, "Normal", script.NormalSpeed);
        footballer.AddComponent(new LabNavigationDriver { Script = script });
    }
}

/// <summary>Calls the prototype's <see cref="RaycastingScript.SetTurn"/> when the turn's clip ends.</summary>
public sealed class LabTurnEnd : StateMachineBehaviour
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo state) => animator.GetComponent<RaycastingScript>()?.SetTurn();
}

/// <summary>Sends the prototype where the grass is tapped; with no tap for a while, on to the next spot of the tour, passing once he has the ball.</summary>
public sealed class LabNavigationDriver : Behaviour
{
    public const float Idle = 2.5f;

    public RaycastingScript? Script;
    private float quiet;
    private int next;

    protected override void Update()
    {
        var script = Script!;
        if (Input.GetMouseButtonDown(0) && !EventSystem.Current.IsPointerOverGameObject && LabStage.PointerOnGround(out var point))
        {
            quiet = -10f;
            script.MovePlayerTo(point);
            return;
        }

        quiet += Time.DeltaTime;
        var agent = script._agent;
        if (quiet < Idle || (agent && agent!.RemainingDistance > RaycastingScript.ArrivedDistance))
        {
            return;
        }

        quiet = 0f;
        if (script.ball && script.ball!.Transform.Parent is not null)
        {
            script.PassAnim();
            return;
        }

        script.MovePlayerTo(NavigationLab.Tour[next]);
        next = (next + 1) % NavigationLab.Tour.Length;
    }
}
