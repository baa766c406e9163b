using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Match.Models;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Lab;

/// <summary>
/// The procedural scrubber: a keeper posed at a chosen moment of a dive or catch whose motion the code
/// applies, his body moved along the state's curves. The time sweeps back and forth until paused.
/// </summary>
public static class ProceduralLab
{
    public const string SceneName = "ProceduralScrubber";

    /// <summary>Seconds for one sweep from the start of a state to its end.</summary>
    public const float SweepSeconds = 2f;

    public static AnimatorController Graph()
    {
        var b = new AnimatorControllerBuilder("procedural scrubber");
        b.State("stance", KeeperClips.Stance);
        foreach (var m in KeeperClips.Motions)
        {
            b.State(m.StateName, m.Clip);
        }

        return b.Build();
    }

    public static void Build()
    {
        LabStage.Ground(80f, 80f);
        LabStage.Camera(new Vector3(0f, 5f, 16f), new Vector3(0f, 2f, 0f), 44f);
        var keeper = LabStage.Footballer(Graph(), Vector3.Zero, 0f, StadiumLab.Keeper, 1);
        keeper.AddComponent<LabEvents>();
        var records = KeeperTemplate.Records();
        keeper.AddComponent(new LabRecords { Records = records });
        var test = keeper.AddComponent(new ProceduralTest { testAnimationState = records[0].StateName });

        var (_, bar, hint) = LabStage.Screen("Procedural scrubber", "");
        var scrub = keeper.AddComponent(new LabScrub { Test = test, Records = records, Caption = hint });
        LabStage.Button(bar, "Prev state", () => scrub.Choose(-1));
        LabStage.Button(bar, "Next state", () => scrub.Choose(1));
        LabStage.Button(bar, "Pause", scrub.TogglePause);
        LabStage.Button(bar, "Back", () => scrub.Nudge(-0.05f));
        LabStage.Button(bar, "On", () => scrub.Nudge(0.05f));
    }
}

/// <summary>Hands the scrubber the keeper's procedural records by state.</summary>
public sealed class LabRecords : Behaviour, IProceduralTestClient
{
    public ProceduralAnimation[] Records = Array.Empty<ProceduralAnimation>();

    public ProceduralAnimation? GetAnimationByHash(int hash) => Records.FirstOrDefault(r => r.StateHash == hash);
}

/// <summary>Sweeps the scrubber's time, and starts it afresh from the keeper's spot on another state.</summary>
public sealed class LabScrub : Behaviour
{
    public ProceduralTest? Test;
    public ProceduralAnimation[] Records = Array.Empty<ProceduralAnimation>();
    public Text? Caption;
    private int index;
    private bool paused;
    private float clock;

    public void Choose(int by)
    {
        index = ((index + by) % Records.Length + Records.Length) % Records.Length;
        var test = Test!;
        test.Enabled = false;
        test.Transform.Position = Vector3.Zero;
        test.Transform.Rotation = Quaternion.Identity;
        test.testAnimationState = Records[index].StateName;
        test.Enabled = true;
    }

    public void TogglePause() => paused = !paused;

    public void Nudge(float by)
    {
        paused = true;
        Test!.animationNormalizedTime = MathX.Clamp01(Test.animationNormalizedTime + by);
    }

    protected override void Update()
    {
        var test = Test!;
        if (!paused)
        {
            clock += Time.DeltaTime;
            test.animationNormalizedTime = MathX.PingPong(clock / ProceduralLab.SweepSeconds, 1f);
        }

        Caption!.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} at {1:0.00}{2}", test.testAnimationState, test.animationNormalizedTime, paused ? ", paused" : "");
    }
}
