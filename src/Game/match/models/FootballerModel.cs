using Kelvanor.Engine;

namespace Kelvanor.Game.Match.Models;

/// <summary>
/// Makes the footballer's template: the skeleton under the object, the skinned mesh for a look with
/// its renderer, and an animator set up for the footballer (root motion off unless a state asks for
/// it, the body's travel on the root, the head for the look-at pass). The game adds its own
/// components (controller, movement, collider) to the template and gives it the full graph.
/// </summary>
public static class FootballerModel
{
    /// <summary>A template footballer; with no graph given he runs <see cref="StarterGraph"/>.</summary>
    public static GameObject CreateTemplate(FootballerLook look, AnimatorController? graph = null, string name = "Footballer") =>
        Template.Create(name, go =>
        {
            var bones = FootballerSkeleton.Build(go.Transform);
            var renderer = go.AddComponent<SkinnedMeshRenderer>();
            renderer.SharedMesh = FootballerMesh.Build(look);
            renderer.Bones = bones;
            renderer.RootBone = bones[0];
            renderer.SharedMaterial = new Material("Lit") { Name = "footballer" };
            var animator = go.AddComponent<Animator>();
            animator.Root = RootMode.Motion;
            animator.HeadBone = go.Transform.FindDeep(FootballerSkeleton.Head);
            animator.NeckBone = go.Transform.FindDeep(FootballerSkeleton.Neck);
            animator.Controller = graph ?? StarterGraph();
        });

    /// <summary>Gives a footballer (a copy of the template) another look: a mesh of its own for the new kit, number, skin or hair.</summary>
    public static void ApplyLook(GameObject footballer, FootballerLook look)
    {
        var renderer = footballer.GetComponent<SkinnedMeshRenderer>() ?? throw new InvalidOperationException($"'{footballer.Name}' has no footballer mesh");
        renderer.SharedMesh = FootballerMesh.Build(look);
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
