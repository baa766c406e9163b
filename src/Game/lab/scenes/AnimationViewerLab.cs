/*
 * Builds the clip viewer's scene and keeps its caption up to date. Build makes the ground, the
 * player with the animator graph, two cameras and the buttons, which call straight into
 * AnimPreviewScript. Clips is the shared list: Graph turns each position in it into a state, and
 * LabViewerCaption looks up names by the same position. The caption component then polls the
 * viewer each frame, restarting finished clips and rewriting its text on a change.
 */
using System.Globalization;
using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Match.Models;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Lab;

/// <summary>
/// The animation viewer: one footballer playing eleven of his clips by number, turned by hand, seen
/// from a camera beside him or from one just before his face, at any whole time scale.
/// </summary>
public static class AnimationViewerLab
{
    public const string SceneName = "AnimationViewer";

    /// <summary>The clips the viewer steps through: eleven spread over the outfield list, from the gaits to the celebrations.</summary>
    public static IReadOnlyList<AnimationClip> Clips()
    {
        var all = FootballerClips.Outfield;
        int n = AnimPreviewScript.LastAnimIndex + 1;
        // Integer division spreads the picks evenly and keeps the index below all.Count. With n =
        // 11 and 40 clips, i = 1 gives 40 / 11 = 3 and i = 10 gives 400 / 11 = 36. A list shorter
        // than n repeats clips; an empty one throws.
        return Enumerable.Range(0, n).Select(i => all[i * all.Count / n]).ToArray();
    }

    public static AnimatorController Graph()
    {
        var clips = Clips();
        var b = new AnimatorControllerBuilder("animation viewer").Int("AnimIndex");
        for (int i = 0; i < clips.Count; i++)
        {
            b.State(StateName(i), clips[i]);
            // A transition from any state lets the viewer jump between any two clips with one rule
            // per clip, instead of one per pair.
            b.Any(StateName(i), $"AnimIndex == {i}", fade: 0.2f);
        }

        return b.Build();
    }

    /// <summary>
    /// States and transitions are matched by this name, so both must get it from here.
    /// </summary>
    public static string StateName(int i) => "clip " + i.ToString(CultureInfo.InvariantCulture);

    public static void Build()
    {
        LabStage.Ground(80f, 80f);
        var third = LabStage.Camera(new Vector3(7f, 4f, 8f), new Vector3(0f, 2f, 0f), 38f);
        var player = LabStage.Footballer(Graph(), Vector3.Zero, 40f);
        player.AddComponent<LabEvents>();
        var eyes = new GameObject("First person camera", player.Transform);
        var first = eyes.AddComponent<Camera>();
        first.FieldOfView = 50f;
        first.NearClip = 0.1f;
        // Starts off, so that the scene opens on the far camera.
        first.Enabled = false;
        // As a child of the player the camera turns with him. It sits 2.6 out along his z axis,
        // and the half turn below makes it look back at him.
        eyes.Transform.LocalPosition = new Vector3(0f, 3.4f, 2.6f);
        eyes.Transform.LocalRotation = MathX.Euler(8f, 180f, 0f);

        var (_, bar, hint) = LabStage.Screen("Animation viewer", "");
        var viewer = new GameObject("Viewer").AddComponent(new AnimPreviewScript { player = player, firstPersonCamera = first, thirdPersonCamera = third });
        LabStage.Button(bar, "Prev", viewer.PreviousAnim);
        LabStage.Button(bar, "Next", viewer.NextAnim);
        LabStage.Button(bar, "Time -", viewer.TimeDown);
        LabStage.Button(bar, "Time +", viewer.TimeUp);
        LabStage.Button(bar, "Near", viewer.ChangeToFirstPersonCamera);
        LabStage.Button(bar, "Far", viewer.ChangeToThirdPersonCamera);
        LabStage.HoldButton(bar, "Turn L", viewer.SetTurnLeft);
        LabStage.HoldButton(bar, "Turn R", viewer.SetTurnRight);
        viewer.GameObject.AddComponent(new LabViewerCaption { Viewer = viewer, Caption = hint, Clips = Clips() });
    }
}

/// <summary>Names the clip and the time scale, and starts a clip again once it has played out.</summary>
public sealed class LabViewerCaption : Behaviour
{
    public AnimPreviewScript? Viewer;
    public Text? Caption;
    public IReadOnlyList<AnimationClip> Clips = Array.Empty<AnimationClip>();
    /// <summary>
    /// No clip has index -1, so the first Update always writes the caption.
    /// </summary>
    private int shownIndex = -1;
    private float shownScale = -1f;

    protected override void Update()
    {
        var viewer = Viewer!;
        int i = viewer.animIndex;
        var animator = viewer.player?.GetComponent<Animator>();
        // Looping clips never need the restart, and during a transition it is held back so that it
        // does not cut into the fade.
        if (animator && animator!.GetCurrentAnimatorStateInfo(0) is { Loop: false, NormalizedTime: >= 1f } info && !animator.IsInTransition(0))
        {
            animator.Play(info.ShortNameHash, 0, 0f);
        }

        // The scale is compared exactly because shownScale is a plain copy of it; the text is
        // formatted only when something changed.
        if (i == shownIndex && Time.TimeScale == shownScale)
        {
            return;
        }

        shownIndex = i;
        shownScale = Time.TimeScale;
        // The index counts from 0, so eleven clips read "0 of 10" to "10 of 10".
        Caption!.Value = string.Format(CultureInfo.InvariantCulture, "{0} of {1}: {2}, time ×{3}", i, Clips.Count - 1, Clips[i].Name, Time.TimeScale);
    }
}
