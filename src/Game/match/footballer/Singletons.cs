using Kelvanor.Engine;

/// <summary>Keeps a found scene singleton in a field and looks again only once the one it holds is gone.</summary>
internal static class Singletons
{
    public static T? Cached<T>(ref T? field, Func<T?> find) where T : EngineObject
    {
        if (field == null)
        {
            field = find();
        }

        return field;
    }
}
