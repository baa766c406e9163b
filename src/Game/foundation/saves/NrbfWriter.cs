using System.Text;

/// <summary>
/// Writes one object graph as a .NET remoting binary stream (MS-NRBF): the header, the game's
/// library record, the root and every object it reaches (each once, referenced by id), and the end
/// record. What each value looks like in the stream is told by its <see cref="SaveShape"/>.
/// </summary>
internal sealed class NrbfWriter
{
    /// <summary>The library name under which every game class is written.</summary>
    public const string LibraryName = "Kelvanor.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    public const string CoreLibraryName = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    private const int RootId = 1;

    private readonly BinaryWriter _out;
    private readonly Dictionary<object, int> _ids = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<(int id, object value, ReferenceShape shape)> _pending = new();
    private readonly Dictionary<string, int> _classMetadata = new(StringComparer.Ordinal);
    private int _nextId = RootId;

    private NrbfWriter(Stream stream)
    {
        _out = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true);
    }

    public int LibraryId { get; private set; }

    /// <summary>The whole stream of <paramref name="root"/> as bytes.</summary>
    public static byte[] Write(object root, ReferenceShape shape)
    {
        using var ms = new MemoryStream();
        var w = new NrbfWriter(ms);
        w.WriteGraph(root, shape);
        return ms.ToArray();
    }

    private void WriteGraph(object root, ReferenceShape shape)
    {
        // Header: root id, header id, format version 1.0.
        _out.Write((byte)RecordType.SerializedStreamHeader);
        _out.Write(RootId);
        _out.Write(-1);
        _out.Write(1);
        _out.Write(0);

        IdOf(root, shape);
        LibraryId = _nextId++;
        _out.Write((byte)RecordType.BinaryLibrary);
        _out.Write(LibraryId);
        _out.Write(LibraryName);

        while (_pending.Count > 0)
        {
            var (id, value, s) = _pending.Dequeue();
            s.WriteRecord(this, id, value);
        }

        _out.Write((byte)RecordType.MessageEnd);
        _out.Flush();
    }

    private int IdOf(object value, ReferenceShape shape)
    {
        if (!_ids.TryGetValue(value, out int id))
        {
            id = _nextId++;
            _ids[value] = id;
            _pending.Enqueue((id, value, shape));
        }

        return id;
    }

    /// <summary>Allocates an id for a value written in place (the stream gives every record one).</summary>
    public int NewInlineId() => _nextId++;

    public BinaryWriter Out => _out;

    /// <summary>A member or element that points at another record: a reference, or the null record.</summary>
    public void WriteReference(object? value, ReferenceShape shape)
    {
        if (value is null)
        {
            _out.Write((byte)RecordType.ObjectNull);
            return;
        }

        _out.Write((byte)RecordType.MemberReference);
        _out.Write(IdOf(value, shape));
    }

    /// <summary>A run of null elements of an array.</summary>
    public void WriteNulls(int count)
    {
        while (count > 0)
        {
            if (count == 1)
            {
                _out.Write((byte)RecordType.ObjectNull);
                return;
            }

            int n = Math.Min(count, 255);
            _out.Write((byte)RecordType.ObjectNullMultiple256);
            _out.Write((byte)n);
            count -= n;
        }
    }

    /// <summary>
    /// Starts a class record: the full member list the first time a class appears, a short record
    /// pointing back at that one afterwards. The caller then writes the member values in order.
    /// </summary>
    public void BeginClass(int id, string className, bool systemClass, IReadOnlyList<(string name, SaveShape shape)> members)
    {
        if (_classMetadata.TryGetValue(className, out int metadataId))
        {
            _out.Write((byte)RecordType.ClassWithId);
            _out.Write(id);
            _out.Write(metadataId);
            return;
        }

        _classMetadata[className] = id;
        _out.Write((byte)(systemClass ? RecordType.SystemClassWithMembersAndTypes : RecordType.ClassWithMembersAndTypes));
        _out.Write(id);
        _out.Write(className);
        _out.Write(members.Count);
        foreach (var (name, _) in members)
        {
            _out.Write(name);
        }

        foreach (var (_, shape) in members)
        {
            _out.Write((byte)shape.MemberType);
        }

        foreach (var (_, shape) in members)
        {
            shape.WriteTypeInfo(this);
        }

        if (!systemClass)
        {
            _out.Write(LibraryId);
        }
    }

    /// <summary>Starts a single-dimension array record whose elements are of the given shape.</summary>
    public void BeginArray(int id, int length, SaveShape element)
    {
        _out.Write((byte)RecordType.BinaryArray);
        _out.Write(id);
        _out.Write((byte)0); // single dimension
        _out.Write(1);
        _out.Write(length);
        _out.Write((byte)element.MemberType);
        element.WriteTypeInfo(this);
    }
}

/// <summary>Record kinds of the stream format.</summary>
internal enum RecordType : byte
{
    SerializedStreamHeader = 0,
    ClassWithId = 1,
    SystemClassWithMembersAndTypes = 4,
    ClassWithMembersAndTypes = 5,
    BinaryArray = 7,
    MemberReference = 9,
    ObjectNull = 10,
    MessageEnd = 11,
    BinaryLibrary = 12,
    ObjectNullMultiple256 = 13,
}

/// <summary>Codes of the primitive member types the saves use.</summary>
internal static class PrimitiveCode
{
    public const byte Boolean = 1;
    public const byte Int32 = 8;
}

/// <summary>How a member's type is declared in a class record.</summary>
internal enum MemberType : byte
{
    Primitive = 0,
    SystemClass = 3,
    Class = 4,
}
