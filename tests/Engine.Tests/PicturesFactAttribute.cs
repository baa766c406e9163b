namespace Kelvanor.Engine.Tests;

/// <summary>
/// A test that writes pictures for judging by eye rather than checking anything by itself: it runs when
/// the environment variable it names holds a folder to write them to, and is otherwise reported as
/// skipped, saying how to run it.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PicturesFactAttribute : FactAttribute
{
    public PicturesFactAttribute(string folderVariable)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(folderVariable)))
        {
            Skip = $"writes pictures to judge by eye: set {folderVariable} to a folder to write them";
        }
    }
}
