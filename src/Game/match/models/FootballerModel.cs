using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Match.Models;

/// <summary>
/// Makes the footballer's template: the skeleton under the object, the three ball anchors the clips
/// drive, the skinned mesh for a look (and its far copy) with its renderer, and an animator set up for the footballer
/// (root motion off unless a state asks for it, the body's travel on the root, the head for the
/// look-at pass). The game adds its own components (controller, movement, collider) to the template
/// and gives it the full graph.
/// </summary>
public static class FootballerModel
{
    /// <summary>The ball's anchor at his feet while he runs with it (fixed; the clips' kicks meet it).</summary>
    public const string BallAtFeet = "ballAtFeet";

    /// <summary>The ball's anchor while a clip moves the body (root motion): the clips carry it, and rest it at the feet.</summary>
    public const string BallInPlay = "ballInPlay";

    /// <summary>The ball's anchor while he holds it: every clip keeps it between his palms.</summary>
    public const string BallInHands = "ballInHands";

    /// <summary>Where the ball sits at his feet (centre, figure's space): a touch ahead of the right boot.</summary>
    public static readonly Vector3 BallAtFeetSpot = new(0.1f, FootballerRig.BallRadius, 0.75f);

    /// <summary>Where a held ball sits when no clip says otherwise: in both hands before the chest.</summary>
    public static readonly Vector3 BallInHandsSpot = new(0f, 2.55f, 0.55f);

    /// <summary>A template footballer; with no graph given he runs <see cref="StarterGraph"/>.</summary>
    public static GameObject CreateTemplate(FootballerLook look, AnimatorController? graph = null, string name = "Footballer") =>
        Template.Create(name, go => Body(go, look, graph ?? StarterGraph()));

    /// <summary>
    /// The figure on <paramref name="go"/>: the skeleton, the three ball anchors, the skinned mesh for a
    /// look and the animator running <paramref name="graph"/> (root motion off, the body's travel on the root).
    /// </summary>
    public static SkinnedMeshRenderer Body(GameObject go, FootballerLook look, AnimatorController graph)
    {
        var bones = FootballerSkeleton.Build(go.Transform);
        new GameObject(BallAtFeet, go.Transform).Transform.LocalPosition = BallAtFeetSpot;
        new GameObject(BallInPlay, go.Transform).Transform.LocalPosition = BallAtFeetSpot;
        new GameObject(BallInHands, go.Transform).Transform.LocalPosition = BallInHandsSpot;
        var renderer = go.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = FootballerMesh.Build(look);
        renderer.FarMesh = FootballerMesh.BuildFar(look);
        renderer.Bones = bones;
        renderer.RootBone = bones[0];
        renderer.SharedMaterial = new Material("Lit") { Name = "footballer" };
        var animator = go.AddComponent<Animator>();
        animator.Root = RootMode.Motion;
        animator.ApplyRootMotion = false;
        animator.HeadBone = go.Transform.FindDeep(FootballerSkeleton.Head);
        animator.NeckBone = go.Transform.FindDeep(FootballerSkeleton.Neck);
        animator.Controller = graph;
        return renderer;
    }

    /// <summary>Gives a footballer (a copy of the template) another look: a mesh of its own for the new kit, number, skin or hair.</summary>
    public static void ApplyLook(GameObject footballer, FootballerLook look)
    {
        var renderer = footballer.GetComponent<SkinnedMeshRenderer>() ?? throw new InvalidOperationException($"'{footballer.Name}' has no footballer mesh");
        renderer.SharedMesh = FootballerMesh.Build(look);
        renderer.FarMesh = FootballerMesh.BuildFar(look);
    }

    /// <summary>
    /// A small graph for the first clips: idle and run by "speed" (units a second), with the run's
    /// rate following the speed so the feet keep their grip, and the kick on "shoot".
    /// </summary>
    public static AnimatorController StarterGraph() =>
        new AnimatorControllerBuilder("footballer")
            .Float("speed").Float("runRate", 1f).Triggers("shoot")
            .State("idle", FootballerClips.Idle)
            .State("run", FootballerClips.Run).SpeedParam("runRate")
            .State("shoot", FootballerClips.Kick)
            .Transition("idle", "run", "speed > 0.5", fade: 0.2f)
            .Transition("run", "idle", "speed < 0.5", fade: 0.25f)
            .Any("shoot", "shoot", fade: 0.12f)
            .Transition("shoot", "idle", exit: 0.92f, fade: 0.2f)
            .Build();

    /// <summary>The run's playback rate for a running speed, so that planted feet do not slide.</summary>
    public static float RunRate(float speed) => speed / FootballerClips.RunGait.Speed;
}
