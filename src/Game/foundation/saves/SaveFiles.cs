/// <summary>The load rule every competition file follows.</summary>
internal static class SaveFiles
{
    /// <summary>
    /// Reads a file into a member: a failed load or a root of another type gives false and leaves the
    /// member as it was; a stored null makes the member null; a root of the member's type replaces it.
    /// A file with another save's root is set aside like a damaged one, so it is neither written over
    /// nor tripped over again.
    /// </summary>
    public static bool Load<T>(string file, ref T? member) where T : class
    {
        if (!Core.Load(file, out var root))
        {
            return false;
        }

        if (root is null)
        {
            member = null;
            return true;
        }

        if (root is T typed)
        {
            member = typed;
            return true;
        }

        Core.SetAside(file, $"holds {root.GetType().Name} where {typeof(T).Name} belongs");
        return false;
    }
}
