using System.Numerics;
using Kelvanor.Engine;
using static TrickCourseArt;

/// <summary>The TrickCareer4 course: a trick past the chaser, a sprint, a last trick, then a shot past the goalkeeper.</summary>
public static class TrickCareer4Template
{
    public const string Path = "Levels/TrickCareer4";

    public static GameObject Build() => Build<TrickCareer4>("Trick level 4", new Vector3(-34f, 0f, 0f),
    [
        new(new Vector3(-8f, 0f, 0f), ChaseSize, TrickKey),
        new(new Vector3(22f, 0f, 0f), SprintSize, SprintKey),
        new(new Vector3(54f, 0f, 0f), TrickSize, TrickKey),
    ], true);
}
