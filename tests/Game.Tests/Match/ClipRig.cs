using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Match.Models;

namespace Kelvanor.Game.Tests.Match;

/// <summary>
/// A footballer whose animator has one state per clip of the catalog, every event answered, for
/// posing a clip at a moment (with the body placed where the clip's travel takes it) and reading
/// where his boots, hands and ball anchors are.
/// </summary>
public sealed class ClipRig : IDisposable
{
    private readonly TestHost host = new();
    private readonly Dictionary<AnimationClip, AnimationCurve[]> roots = new();

    private readonly Mesh outfield = FootballerMesh.Build(ClipCatalog.OutfieldLook);
    private readonly Mesh keeper = FootballerMesh.Build(ClipCatalog.KeeperLook);

    public ClipRig()
    {
        var graph = new AnimatorControllerBuilder("clips");
        foreach (var c in ClipCatalog.All)
        {
            graph.State(c.Clip.Name, c.Clip);
        }

        Figure = EngineObject.Instantiate(FootballerModel.CreateTemplate(ClipCatalog.OutfieldLook, graph.Build()));
        Animator = Figure.GetComponent<Animator>()!;
        Renderer = Figure.GetComponent<SkinnedMeshRenderer>()!;
        Animator.Speed = 0f;
        foreach (string e in ClipCatalog.All.SelectMany(c => c.Clip.Events).Select(e => e.Name).Distinct())
        {
            Animator.AddEventHandler(e, _ => { });
        }
    }

    public GameObject Figure { get; }

    public Animator Animator { get; }

    public SkinnedMeshRenderer Renderer { get; }

    public TestHost Host => host;

    /// <summary>Where the clip's travel has taken the body at a time (position, rotation), from where he started.</summary>
    public (Vector3 Position, Quaternion Rotation) RootAt(AnimationClip clip, float time)
    {
        if (!roots.TryGetValue(clip, out var curves))
        {
            curves = Enumerable.Range(0, 7).Select(ch => clip.RootCurve(ch, 241)).ToArray();
            roots[clip] = curves;
        }

        float u = clip.Length > 0f ? time / clip.Length : 0f;
        var p = new Vector3(curves[0].Evaluate(u), curves[1].Evaluate(u), curves[2].Evaluate(u));
        var q = new Quaternion(curves[3].Evaluate(u), curves[4].Evaluate(u), curves[5].Evaluate(u), curves[6].Evaluate(u));
        return (p, q.LengthSquared() > 1e-8f ? Quaternion.Normalize(q) : Quaternion.Identity);
    }

    /// <summary>Dresses him as a keeper or an outfield player.</summary>
    public void Dress(bool asKeeper) => Renderer.SharedMesh = asKeeper ? keeper : outfield;

    /// <summary>Poses the figure at a moment of a clip, placed where the clip's travel has taken him.</summary>
    public void Pose(AnimationClip clip, float time)
    {
        var (p, q) = RootAt(clip, time);
        Figure.Transform.Position = new Vector3(p.X, 0, p.Z);
        Figure.Transform.Rotation = q;
        Animator.Play(clip.Name, 0, clip.Length > 0f ? time / clip.Length : 0f);
        host.Step();
    }

    public Transform Bone(string name) => Figure.Transform.FindDeep(name)!;

    public Vector3 Toe(char side) => Bone(FootballerSkeleton.Foot(side)).TransformPoint(FootballerPoses.ToeJoint);

    /// <summary>The bottom of the heel.</summary>
    public Vector3 Heel(char side) => Bone(FootballerSkeleton.Foot(side)).TransformPoint(new Vector3(0, -0.2f, -0.1f));

    public Vector3 Palm(char side) => Bone(FootballerSkeleton.Hand(side)).TransformPoint(FootballerRig.Palm);

    public Vector3 Anchor(string name) => Figure.Transform.Find(name)!.Position;

    public void Dispose() => host.Dispose();
}
