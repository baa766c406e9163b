using System.Numerics;
using Kelvanor.Engine;
using static TrickCourseArt;

/// <summary>The TrickCareer2 course: trick, sprint, a long trick zone with the chaser, and the finish in a line toward the right goal.</summary>
public static class TrickCareer2Template
{
    public const string Path = "Levels/TrickCareer2";

    public static GameObject Build() => Build<TrickCareer2>("Trick level 2", new Vector3(-64f, 0f, 0f),
    [
        new(new Vector3(-42f, 0f, 0f), TrickSize, TrickKey),
        new(new Vector3(-12f, 0f, 0f), SprintSize, SprintKey),
        new(new Vector3(24f, 0f, 0f), ChaseSize, TrickKey),
        new(new Vector3(50f, 0f, 0f), FinishSize, FinishKey),
    ], false);
}
