using System.Numerics;
using Kelvanor.Engine;
using static TrickCourseArt;

/// <summary>The TrickCareer1 course: trick, sprint, trick and the finish in a line toward the right goal.</summary>
public static class TrickCareer1Template
{
    public const string Path = "Levels/TrickCareer1";

    public static GameObject Build() => Build<TrickCareer1>("Trick level 1", new Vector3(-64f, 0f, 0f),
    [
        new(new Vector3(-42f, 0f, 0f), TrickSize, TrickKey),
        new(new Vector3(-12f, 0f, 0f), SprintSize, SprintKey),
        new(new Vector3(20f, 0f, 0f), TrickSize, TrickKey),
        new(new Vector3(42f, 0f, 0f), FinishSize, FinishKey),
    ], false);
}
