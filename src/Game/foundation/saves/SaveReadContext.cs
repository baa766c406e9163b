using System.Formats.Nrbf;

/// <summary>
/// The state of reading one save file: every decoded record is mapped once (shared references stay
/// shared), a record cannot contain itself, and the work is bounded by the file's size, so that a
/// damaged or hostile file is refused rather than followed.
/// </summary>
internal sealed class SaveReadContext
{
    private const string GameLibrary = "Kelvanor.Game";

    private readonly Dictionary<SerializationRecordId, object?> _done = new();
    private readonly HashSet<SerializationRecordId> _reading = new();
    private long _budget;

    public SaveReadContext(long fileLength)
    {
        FileLength = fileLength;
        // Every member and element takes at least a byte of the file; the slack covers null runs.
        _budget = 4 * fileLength + 64;
    }

    public long FileLength { get; }

    public static string GameKey(string className, string library = GameLibrary) => className + "@" + library;

    /// <summary>The record as a class record of the expected type.</summary>
    public ClassRecord Expect(SerializationRecord rec, string key)
    {
        if (rec is not ClassRecord c || TypeNameKeys.Of(c.TypeName) != key)
        {
            throw new SaveFormatException($"found {rec.TypeName.FullName} where {key} belongs");
        }

        Spend(1 + c.MemberNames.Count());
        return c;
    }

    /// <summary>The elements of a single-dimension array of the expected type, its length bounded by the file.</summary>
    public SerializationRecord?[] ArrayOf(SerializationRecord rec, string key)
    {
        if (rec is not SZArrayRecord<SerializationRecord> array || TypeNameKeys.Of(rec.TypeName) != key)
        {
            throw new SaveFormatException($"found {rec.TypeName.FullName} where {key} belongs");
        }

        // A null takes at least part of a byte of the file and every element some work: an array
        // longer than the file is made up.
        if (array.Length > FileLength)
        {
            throw new SaveFormatException("an array is longer than the file");
        }

        Spend(array.Length);
        return array.GetArray(allowNulls: true);
    }

    /// <summary>Maps a record once; a record met again gives the same object, one met inside itself is refused.</summary>
    public object? Memo(SerializationRecord rec, Func<object?> map)
    {
        var id = rec.Id;
        if (_done.TryGetValue(id, out var known))
        {
            return known;
        }

        if (!_reading.Add(id))
        {
            throw new SaveFormatException("a record contains itself");
        }

        var value = map();
        _reading.Remove(id);
        _done[id] = value;
        return value;
    }

    private void Spend(long amount)
    {
        _budget -= amount;
        if (_budget < 0)
        {
            throw new SaveFormatException("the file asks for more work than its size allows");
        }
    }
}
