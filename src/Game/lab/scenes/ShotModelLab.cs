using System.Globalization;
using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Match.Models;
using Kelvanor.Game.Presentation.Art;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Lab;

/// <summary>
/// The shot model on its own: a ball on the grass before a goal with a keeper in it. Hold the pointer
/// on the pitch to charge, let go to shoot at the target in the top corner; the curve and the two aim
/// offsets are set with the buttons.
/// </summary>
public static class ShotModelLab
{
    public const string SceneName = "ShotModel";

    /// <summary>Where the goal line is, and the target's spot in the goal mouth.</summary>
    public const float GoalX = 40f;
    public static readonly Vector3 TargetSpot = new(GoalX, 6f, 9f);

    private const float CurveStep = 2f;
    private const float OffsetStep = 0.5f;

    public static void Build()
    {
        LabStage.Ground(140f, 90f);
        LabStage.Camera(new Vector3(-14f, 7f, -12f), new Vector3(GoalX, 3f, 4f), 42f);
        Goal();

        // Of unit mass, so that the launch's impulse is the velocity the shot model found.
        var ball = LabStage.Ball("Lopta", Vector3.Zero, 1f);

        var target = new GameObject("Target");
        target.Transform.Position = TargetSpot;
        var marker = MarkerArt.Landing();
        marker.Transform.Position = new Vector3(TargetSpot.X - 1f, 0.02f, TargetSpot.Z);
        marker.SetActive(false);

        var (canvas, bar, _) = LabStage.Screen("Shot model", "Hold on the pitch to charge the shot, let go to shoot at the top corner. Reset brings the ball back.");
        var slider = PowerSlider(canvas);
        var fields = LabStage.Panel(canvas, "fields", new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(440f, 300f));
        var lopta = ball.AddComponent(new Lopta
        {
            target = target.Transform,
            powerSlider = slider,
            targetMarker = marker.Transform,
            angleInput = Field(fields, "angle", "45"),
            curveInput = Field(fields, "curve", "0"),
            offsetInput = Field(fields, "offset", "0"),
            offsetInput2 = Field(fields, "offset up", "0"),
        });
        LabStage.Button(bar, "Curve -", () => Nudge(lopta.curveInput, -CurveStep));
        LabStage.Button(bar, "Curve +", () => Nudge(lopta.curveInput, CurveStep));
        LabStage.Button(bar, "Aim -", () => Nudge(lopta.offsetInput, -OffsetStep));
        LabStage.Button(bar, "Aim +", () => Nudge(lopta.offsetInput, OffsetStep));
        LabStage.Button(bar, "Reset", lopta.ResetClicked);
    }

    /// <summary>Posts, bar, a goal-mouth trigger behind the line and a keeper standing in it.</summary>
    private static void Goal()
    {
        var white = LabStage.Lit("#f4f4f0");
        float half = PitchMeasures.GoalWidth / 2f;
        float height = PitchMeasures.GoalHeight;
        foreach (float z in new[] { -half, half })
        {
            var post = LabStage.Solid("Post", LabMeshes.Cylinder(0.25f, height), white, new Vector3(GoalX, 0f, z));
            var box = post.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.5f, height, 0.5f);
            box.Center = new Vector3(0f, height / 2f, 0f);
        }

        var bar = LabStage.Solid("Bar", LabMeshes.Box(new Vector3(0.5f, 0.5f, PitchMeasures.GoalWidth + 0.5f)), white, new Vector3(GoalX, height, 0f));
        bar.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, PitchMeasures.GoalWidth + 0.5f);

        var mouth = new GameObject("Goal mouth") { Tag = Lopta.GoalTag };
        mouth.Transform.Position = new Vector3(GoalX + 1.5f, height / 2f, 0f);
        var trigger = mouth.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(2.5f, height, PitchMeasures.GoalWidth);

        var keeper = LabStage.Footballer(FootballerModel.StarterGraph(), new Vector3(GoalX - 1.5f, 0f, -2f), -90f, StadiumLab.Keeper, 1);
        var body = new GameObject("Keeper body", keeper.Transform) { Tag = Lopta.KeeperTag };
        var box2 = body.AddComponent<BoxCollider>();
        box2.Size = new Vector3(1.6f, 4f, 1f);
        box2.Center = new Vector3(0f, 2f, 0f);
    }

    /// <summary>The charge bar over the button bar, hidden until a press.</summary>
    private static Slider PowerSlider(RectTransform canvas)
    {
        var root = Ui.Placed(canvas, "power", new Vector2(0.5f, 0f), new Vector2(0f, 190f), new Vector2(640f, 36f));
        Ui.Fill(root, ThemeArt.Rounded(Theme.ChipRadius), Theme.PanelRaised);
        var fill = Ui.Rect(root, "fill");
        Ui.Fill(fill, ThemeArt.Rounded(Theme.ChipRadius), LabStage.Accent);
        var slider = root.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.Interactable = false;
        slider.SetValueWithoutNotify(0f);
        root.GameObject.SetActive(false);
        return slider;
    }

    private static InputField Field(RectTransform panel, string name, string value)
    {
        var row = Ui.Rect(panel, name);
        Ui.Height(row, 56f);
        Ui.Row(row, Theme.Gap);
        Ui.Share(Ui.Label(row, name, Theme.Body).RectTransform);
        var text = Ui.Label(row, value, Theme.BodyStrong.WithColor(LabStage.Accent), TextAnchor.MiddleRight);
        Ui.Share(text.RectTransform);
        var field = row.GameObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.Text = value;
        return field;
    }

    private static void Nudge(InputField? field, float by)
    {
        if (field is null)
        {
            return;
        }

        float v = float.TryParse(field.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) ? f : 0f;
        field.Text = (v + by).ToString("0.##", CultureInfo.InvariantCulture);
    }
}
