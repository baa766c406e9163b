using System.Numerics;
using Kelvanor.Engine;

/// <summary>The pieces of the movement levels with walkers: the border zones, the finish and the zone a walker carries.</summary>
public static class MovementRunArt
{
    public const int BorderCode = -1;

    /// <summary>A walker's zone: a little wider than a footballer, so a near miss is a miss.</summary>
    public static readonly Vector2 WalkerZone = new(6f, 6f);

    private const float BorderWidth = 4f;

    /// <summary>Two red strips along x at ±<paramref name="z"/>, from <paramref name="fromX"/> to <paramref name="toX"/>.</summary>
    public static PratciseCheckpoint[] Borders(Transform parent, PratciseData level, float z, float fromX, float toX)
    {
        var size = new Vector2(toX - fromX, BorderWidth);
        float mid = (fromX + toX) * 0.5f;
        return
        [
            DrillArt.Sensing(LevelArt.Zone(parent, "Border top", new Vector3(mid, 0f, z), size, BorderCode, level)),
            DrillArt.Sensing(LevelArt.Zone(parent, "Border bottom", new Vector3(mid, 0f, -z), size, BorderCode, level)),
        ];
    }

    public static PratciseCheckpoint Finish(Transform parent, PratciseData level, Vector3 at, Vector2 size) =>
        DrillArt.Sensing(LevelArt.Zone(parent, "Finish", at, size, MovementRun.FinishCode, level, TrickCourseArt.FinishKey));

    /// <summary>
    /// The zone template a walker carries. The walker hangs it <paramref name="drop"/> below his origin,
    /// which stands on the grass, so its box and sprites are lifted by as much to lie on the grass.
    /// </summary>
    public static PratciseCheckpoint WalkerZoneTemplate(PratciseData level, float drop)
    {
        PratciseCheckpoint? made = null;
        Kelvanor.Engine.Template.Create("walker zone", root =>
        {
            made = DrillArt.Sensing(LevelArt.Zone(root.Transform, "zone", Vector3.Zero, WalkerZone, MovementCareer2.InvaderCode, level));
            var lift = new Vector3(0f, -drop, 0f);
            if (made.GetComponent<BoxCollider>() is { } box)
            {
                box.Center += lift;
            }

            foreach (var child in made.Transform.Children.ToList())
            {
                child.LocalPosition += lift;
            }
        });
        return made!;
    }

    public static Effects Arrow(Transform parent, string name, Vector3 at) =>
        LevelArt.GroundArrow(parent, name, at, 90f, new Vector2(9f, 9f), Color.White);

    public static Transform[] Sparks(Transform parent, Vector3 at, float apart) =>
        [LevelArt.Spot(parent, "Sparks 1", at + new Vector3(0f, 0f, apart)), LevelArt.Spot(parent, "Sparks 2", at - new Vector3(0f, 0f, apart))];
}
