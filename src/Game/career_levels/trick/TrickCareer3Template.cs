using System.Numerics;
using Kelvanor.Engine;
using static TrickCourseArt;

/// <summary>The TrickCareer3 course: a sprint, a trick past the chaser, then the shooting zone before the right goal.</summary>
public static class TrickCareer3Template
{
    public const string Path = "Levels/TrickCareer3";

    /// <summary>The shooting zone: from the edge of the box to near the goal, wide enough to turn in.</summary>
    private static readonly Vector2 ShootSize = new(24f, 34f);

    public static GameObject Build() => Build<TrickCareer3>("Trick level 3", new Vector3(-24f, 0f, 0f),
    [
        new(new Vector3(0f, 0f, 0f), SprintSize, SprintKey),
        new(new Vector3(34f, 0f, 0f), ChaseSize, TrickKey),
        new(new Vector3(70f, 0f, 0f), ShootSize, ShootKey),
    ], true);
}
