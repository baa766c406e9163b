using System.Formats.Nrbf;
using System.Reflection.Metadata;

/// <summary>
/// How one kind of value is stored in a save file: how a member of that kind is declared, how its
/// value is written, and how it is read back from the decoded records. Reading accepts only the
/// shape it expects; anything else makes the file unreadable.
/// </summary>
internal abstract class SaveShape
{
    public abstract MemberType MemberType { get; }

    /// <summary>The type as a generic argument names it ("X, library").</summary>
    public abstract string QualifiedName { get; }

    /// <summary>The type's name with simple library names, as <see cref="SaveReadContext.Key"/> gives it.</summary>
    public abstract string Key { get; }

    /// <summary>The extra type information that follows the member kinds in a class record.</summary>
    public abstract void WriteTypeInfo(NrbfWriter w);

    /// <summary>The member's value as it follows the class record's header.</summary>
    public abstract void WriteMember(NrbfWriter w, object? value);

    public abstract object? ReadMember(SaveReadContext ctx, ClassRecord owner, string name);

    /// <summary>The value of an array element of this shape.</summary>
    public virtual void WriteElement(NrbfWriter w, object? value) => WriteMember(w, value);
}

/// <summary>A 32-bit integer, written in place.</summary>
internal sealed class Int32Shape : SaveShape
{
    public static readonly Int32Shape Instance = new();

    public override MemberType MemberType => MemberType.Primitive;

    public override string QualifiedName => "System.Int32, " + NrbfWriter.CoreLibraryName;

    public override string Key => "System.Int32";

    public override void WriteTypeInfo(NrbfWriter w) => w.Out.Write(PrimitiveCode.Int32);

    public override void WriteMember(NrbfWriter w, object? value) => w.Out.Write((int)value!);

    public override object? ReadMember(SaveReadContext ctx, ClassRecord owner, string name) => owner.GetInt32(name);
}

/// <summary>A boolean, written in place.</summary>
internal sealed class BoolShape : SaveShape
{
    public static readonly BoolShape Instance = new();

    public override MemberType MemberType => MemberType.Primitive;

    public override string QualifiedName => "System.Boolean, " + NrbfWriter.CoreLibraryName;

    public override string Key => "System.Boolean";

    public override void WriteTypeInfo(NrbfWriter w) => w.Out.Write(PrimitiveCode.Boolean);

    public override void WriteMember(NrbfWriter w, object? value) => w.Out.Write((bool)value!);

    public override object? ReadMember(SaveReadContext ctx, ClassRecord owner, string name) => owner.GetBoolean(name);
}

/// <summary>A game enumeration: an object of the enumeration's class with its one integer member value__, written in place.</summary>
internal sealed class EnumShape<TEnum> : SaveShape where TEnum : struct, Enum
{
    private static readonly (string, SaveShape)[] Members = { ("value__", Int32Shape.Instance) };

    public static readonly EnumShape<TEnum> Instance = new();

    private static string ClassName => typeof(TEnum).Name;

    public override MemberType MemberType => MemberType.Class;

    public override string QualifiedName => ClassName + ", " + NrbfWriter.LibraryName;

    public override string Key => SaveReadContext.GameKey(ClassName);

    public override void WriteTypeInfo(NrbfWriter w)
    {
        w.Out.Write(ClassName);
        w.Out.Write(w.LibraryId);
    }

    public override void WriteMember(NrbfWriter w, object? value)
    {
        w.BeginClass(w.NewInlineId(), ClassName, false, Members);
        w.Out.Write(Convert.ToInt32(value));
    }

    public override object? ReadMember(SaveReadContext ctx, ClassRecord owner, string name)
    {
        var rec = owner.GetClassRecord(name) ?? throw new SaveFormatException($"{name} is null");
        ctx.Expect(rec, Key);
        int v = rec.GetInt32("value__");
        if (!Enum.IsDefined(typeof(TEnum), v))
        {
            throw new SaveFormatException($"{v} is no {ClassName}");
        }

        return (TEnum)(object)v;
    }
}

/// <summary>A value stored as a record of its own and referred to by id (records, arrays, lists, dictionaries).</summary>
internal abstract class ReferenceShape : SaveShape
{
    /// <summary>The in-memory type of values of this shape.</summary>
    public abstract Type ClrType { get; }

    public abstract void WriteRecord(NrbfWriter w, int id, object value);

    /// <summary>Maps a decoded record to a value, or throws <see cref="SaveFormatException"/>.</summary>
    public object? Read(SaveReadContext ctx, SerializationRecord? rec)
    {
        if (rec is null || rec.RecordType == SerializationRecordType.ObjectNull)
        {
            return null;
        }

        return ctx.Memo(rec, () => ReadRecord(ctx, rec));
    }

    protected abstract object ReadRecord(SaveReadContext ctx, SerializationRecord rec);

    public override void WriteMember(NrbfWriter w, object? value) => w.WriteReference(value, this);

    public override object? ReadMember(SaveReadContext ctx, ClassRecord owner, string name) =>
        Read(ctx, owner.GetSerializationRecord(name));
}

/// <summary>One member of a game record: its stored name, its shape and how it is read from and put into the object.</summary>
internal sealed record SaveMember<T>(string Name, SaveShape Shape, Func<T, object?> Get, Action<T, object?> Set);

/// <summary>A game record class, written under its plain class name with its members in order.</summary>
internal sealed class RecordShape<T> : ReferenceShape where T : class
{
    private readonly string _className;
    private readonly Func<T> _create;
    private readonly SaveMember<T>[] _members;
    private readonly (string, SaveShape)[] _declared;
    private readonly Func<T, bool>? _valid;

    /// <param name="valid">Checks a read object, so that a damaged file cannot leave a record that fails later.</param>
    public RecordShape(string className, Func<T> create, SaveMember<T>[] members, Func<T, bool>? valid = null)
    {
        _className = className;
        _create = create;
        _members = members;
        _declared = members.Select(m => (m.Name, m.Shape)).ToArray();
        _valid = valid;
    }

    public override Type ClrType => typeof(T);

    public override MemberType MemberType => MemberType.Class;

    public override string QualifiedName => _className + ", " + NrbfWriter.LibraryName;

    public override string Key => SaveReadContext.GameKey(_className);

    public override void WriteTypeInfo(NrbfWriter w)
    {
        w.Out.Write(_className);
        w.Out.Write(w.LibraryId);
    }

    public override void WriteRecord(NrbfWriter w, int id, object value)
    {
        var obj = (T)value;
        w.BeginClass(id, _className, false, _declared);
        foreach (var m in _members)
        {
            m.Shape.WriteMember(w, m.Get(obj));
        }
    }

    protected override object ReadRecord(SaveReadContext ctx, SerializationRecord rec)
    {
        var c = ctx.Expect(rec, Key);
        var obj = _create();
        foreach (var m in _members)
        {
            m.Set(obj, m.Shape.ReadMember(ctx, c, m.Name));
        }

        if (_valid is not null && !_valid(obj))
        {
            throw new SaveFormatException($"{_className} holds values out of range");
        }

        return obj;
    }
}

/// <summary>A single-dimension array of game records.</summary>
internal sealed class ArrayShape<T> : ReferenceShape where T : class
{
    private readonly ReferenceShape _element;
    private readonly bool _allowNulls;

    public ArrayShape(ReferenceShape element, bool allowNulls = true)
    {
        _element = element;
        _allowNulls = allowNulls;
    }

    public override Type ClrType => typeof(T[]);

    public override MemberType MemberType => MemberType.Class;

    public override string QualifiedName => typeof(T).Name + "[], " + NrbfWriter.LibraryName;

    public override string Key => _element.Key + "[]";

    public override void WriteTypeInfo(NrbfWriter w)
    {
        w.Out.Write(typeof(T).Name + "[]");
        w.Out.Write(w.LibraryId);
    }

    public override void WriteRecord(NrbfWriter w, int id, object value) => WriteElements(w, id, (T?[])value, ((T?[])value).Length);

    /// <summary>Writes the first <paramref name="count"/> elements and pads with nulls up to the array's length.</summary>
    public void WriteElements(NrbfWriter w, int id, T?[] items, int count)
    {
        w.BeginArray(id, items.Length, _element);
        int nulls = 0;
        for (int i = 0; i < items.Length; i++)
        {
            var item = i < count ? items[i] : null;
            if (item is null)
            {
                nulls++;
                continue;
            }

            w.WriteNulls(nulls);
            nulls = 0;
            _element.WriteElement(w, item);
        }

        w.WriteNulls(nulls);
    }

    protected override object ReadRecord(SaveReadContext ctx, SerializationRecord rec)
    {
        var records = ctx.ArrayOf(rec, Key);
        var result = new T?[records.Length];
        for (int i = 0; i < records.Length; i++)
        {
            result[i] = (T?)_element.Read(ctx, records[i]);
            if (result[i] is null && !_allowNulls)
            {
                throw new SaveFormatException("an array holds a null element");
            }
        }

        return result;
    }
}

/// <summary>The platform's generic list: the element array (as long as the capacity), the count in use and a version.</summary>
internal sealed class ListShape<T> : ReferenceShape where T : class
{
    private readonly ArrayShape<T> _items;
    private readonly ItemsShape _itemsWriter;
    private readonly string _elementKey;
    private readonly string _className;
    private readonly (string, SaveShape)[] _declared;

    public ListShape(ReferenceShape element)
    {
        _items = new ArrayShape<T>(element);
        _itemsWriter = new ItemsShape(_items);
        _elementKey = element.Key;
        _className = "System.Collections.Generic.List`1[[" + element.QualifiedName + "]]";
        _declared = new (string, SaveShape)[] { ("_items", _items), ("_size", Int32Shape.Instance), ("_version", Int32Shape.Instance) };
    }

    public override Type ClrType => typeof(List<T>);

    public override MemberType MemberType => MemberType.SystemClass;

    public override string QualifiedName => _className + ", " + NrbfWriter.CoreLibraryName;

    public override string Key => "System.Collections.Generic.List`1[" + _elementKey + "]";

    public override void WriteTypeInfo(NrbfWriter w) => w.Out.Write(_className);

    public override void WriteRecord(NrbfWriter w, int id, object value)
    {
        var list = (List<T>)value;
        w.BeginClass(id, _className, true, _declared);
        w.WriteReference(new ListItems(list), _itemsWriter);
        w.Out.Write(list.Count);
        w.Out.Write(0);
    }

    protected override object ReadRecord(SaveReadContext ctx, SerializationRecord rec)
    {
        var c = ctx.Expect(rec, Key);
        int size = c.GetInt32("_size");
        var items = (T?[]?)_items.ReadMember(ctx, c, "_items");
        if (items is null || size < 0 || size > items.Length)
        {
            throw new SaveFormatException("a list's count does not fit its items");
        }

        var list = new List<T>(items.Length);
        for (int i = 0; i < size; i++)
        {
            list.Add(items[i] ?? throw new SaveFormatException("a list holds a null element"));
        }

        return list;
    }

    /// <summary>The list's backing array as the stream sees it: capacity-long, unused places null.</summary>
    private sealed record ListItems(List<T> List);

    private sealed class ItemsShape : ReferenceShape
    {
        private readonly ArrayShape<T> _array;

        public ItemsShape(ArrayShape<T> array) => _array = array;

        public override Type ClrType => typeof(ListItems);

        public override MemberType MemberType => _array.MemberType;

        public override string QualifiedName => _array.QualifiedName;

        public override string Key => _array.Key;

        public override void WriteTypeInfo(NrbfWriter w) => _array.WriteTypeInfo(w);

        public override void WriteRecord(NrbfWriter w, int id, object value)
        {
            var list = ((ListItems)value).List;
            var items = new T?[Math.Max(list.Capacity, list.Count)];
            for (int i = 0; i < list.Count; i++)
            {
                items[i] = list[i];
            }

            _array.WriteElements(w, id, items, list.Count);
        }

        protected override object ReadRecord(SaveReadContext ctx, SerializationRecord rec) => throw new NotSupportedException();
    }
}

/// <summary>
/// The platform's generic dictionary with integer keys: a version, the default comparer of the key
/// type, the size of the hash table and the key/value pairs in enumeration order.
/// </summary>
internal sealed class DictionaryShape<TValue> : ReferenceShape
{
    private static readonly int[] HashSizes = { 3, 7, 11, 17, 23, 29, 37, 47, 59, 71, 89, 107, 131, 163, 197, 239, 293, 353, 431, 521, 631, 761, 919, 1103, 1327, 1597, 1931, 2333, 2801, 3371, 4049, 4861, 5839, 7013, 8419, 10103 };

    private readonly SaveShape _value;
    private readonly bool _allowNullValues;
    private readonly string _className;
    private readonly string _pairName;
    private readonly PairArrayShape _pairs;
    private readonly (string, SaveShape)[] _declared;
    private readonly (string, SaveShape)[] _pairMembers;

    public DictionaryShape(SaveShape value, bool allowNullValues = false)
    {
        _value = value;
        _allowNullValues = allowNullValues;
        string args = "[[" + Int32Shape.Instance.QualifiedName + "],[" + value.QualifiedName + "]]";
        _className = "System.Collections.Generic.Dictionary`2" + args;
        _pairName = "System.Collections.Generic.KeyValuePair`2" + args;
        _pairs = new PairArrayShape(this);
        _declared = new (string, SaveShape)[]
        {
            ("Version", Int32Shape.Instance), ("Comparer", ComparerShape.Instance), ("HashSize", Int32Shape.Instance), ("KeyValuePairs", _pairs),
        };
        _pairMembers = new (string, SaveShape)[] { ("key", Int32Shape.Instance), ("value", value) };
    }

    private string PairKey => "System.Collections.Generic.KeyValuePair`2[System.Int32," + _value.Key + "]";

    public override Type ClrType => typeof(Dictionary<int, TValue>);

    public override MemberType MemberType => MemberType.SystemClass;

    public override string QualifiedName => _className + ", " + NrbfWriter.CoreLibraryName;

    public override string Key => "System.Collections.Generic.Dictionary`2[System.Int32," + _value.Key + "]";

    public override void WriteTypeInfo(NrbfWriter w) => w.Out.Write(_className);

    public override void WriteRecord(NrbfWriter w, int id, object value)
    {
        var dict = (Dictionary<int, TValue>)value;
        w.BeginClass(id, _className, true, _declared);
        w.Out.Write(0);
        w.WriteReference(ComparerShape.Value, ComparerShape.Instance);
        w.Out.Write(HashSizeFor(dict.Count));
        w.WriteReference(new Pairs(dict), _pairs);
    }

    private static int HashSizeFor(int count)
    {
        foreach (int p in HashSizes)
        {
            if (p >= count)
            {
                return p;
            }
        }

        return count | 1;
    }

    protected override object ReadRecord(SaveReadContext ctx, SerializationRecord rec)
    {
        var c = ctx.Expect(rec, Key);
        ctx.Expect(c.GetClassRecord("Comparer") ?? throw new SaveFormatException("a dictionary has no comparer"), ComparerShape.Instance.Key);
        var dict = new Dictionary<int, TValue>();
        if (!c.HasMember("KeyValuePairs"))
        {
            // An empty dictionary that never had a table stores no pairs.
            return dict;
        }

        var pairs = ctx.ArrayOf(c.GetSerializationRecord("KeyValuePairs") ?? throw new SaveFormatException("a dictionary has no pairs"), PairKey + "[]");
        foreach (var p in pairs)
        {
            var pair = ctx.Expect(p ?? throw new SaveFormatException("a dictionary pair is null"), PairKey);
            int key = pair.GetInt32("key");
            var v = _value.ReadMember(ctx, pair, "value");
            if (v is null && !_allowNullValues)
            {
                throw new SaveFormatException("a dictionary value is null");
            }

            if (!dict.TryAdd(key, (TValue)v!))
            {
                throw new SaveFormatException($"a dictionary holds key {key} twice");
            }
        }

        return dict;
    }

    private sealed record Pairs(Dictionary<int, TValue> Dict);

    /// <summary>The array of key/value pairs; each pair is a value written in place.</summary>
    private sealed class PairArrayShape : ReferenceShape
    {
        private readonly DictionaryShape<TValue> _dict;

        public PairArrayShape(DictionaryShape<TValue> dict) => _dict = dict;

        public override Type ClrType => typeof(Pairs);

        public override MemberType MemberType => MemberType.SystemClass;

        public override string QualifiedName => _dict._pairName + "[], " + NrbfWriter.CoreLibraryName;

        public override string Key => _dict.PairKey + "[]";

        public override void WriteTypeInfo(NrbfWriter w) => w.Out.Write(_dict._pairName + "[]");

        public override void WriteRecord(NrbfWriter w, int id, object value)
        {
            var dict = ((Pairs)value).Dict;
            w.Out.Write((byte)RecordType.BinaryArray);
            w.Out.Write(id);
            w.Out.Write((byte)0);
            w.Out.Write(1);
            w.Out.Write(dict.Count);
            w.Out.Write((byte)MemberType.SystemClass);
            w.Out.Write(_dict._pairName);
            foreach (var (k, v) in dict)
            {
                w.BeginClass(w.NewInlineId(), _dict._pairName, true, _dict._pairMembers);
                w.Out.Write(k);
                _dict._value.WriteMember(w, v);
            }
        }

        protected override object ReadRecord(SaveReadContext ctx, SerializationRecord rec) => throw new NotSupportedException();
    }
}

/// <summary>The default equality comparer of integer keys: a system class without members.</summary>
internal sealed class ComparerShape : ReferenceShape
{
    public static readonly ComparerShape Instance = new();

    /// <summary>The one comparer object every dictionary refers to.</summary>
    public static readonly object Value = new();

    private const string ClassName = "System.Collections.Generic.GenericEqualityComparer`1[[System.Int32, " + NrbfWriter.CoreLibraryName + "]]";

    public override Type ClrType => typeof(object);

    public override MemberType MemberType => MemberType.SystemClass;

    public override string QualifiedName => ClassName + ", " + NrbfWriter.CoreLibraryName;

    public override string Key => "System.Collections.Generic.GenericEqualityComparer`1[System.Int32]";

    public override void WriteTypeInfo(NrbfWriter w) => w.Out.Write(ClassName);

    public override void WriteRecord(NrbfWriter w, int id, object value) => w.BeginClass(id, ClassName, true, Array.Empty<(string, SaveShape)>());

    protected override object ReadRecord(SaveReadContext ctx, SerializationRecord rec) => ctx.Expect(rec, Key);
}

/// <summary>A save file that does not hold what the game expects.</summary>
internal sealed class SaveFormatException : Exception
{
    public SaveFormatException(string message)
        : base(message)
    {
    }
}

/// <summary>Keys of decoded type names, for comparing them with the shapes the game expects.</summary>
internal static class TypeNameKeys
{
    public static string Of(TypeName t)
    {
        if (t.IsSZArray)
        {
            return Of(t.GetElementType()) + "[]";
        }

        if (t.IsConstructedGenericType)
        {
            return t.GetGenericTypeDefinition().FullName + "[" + string.Join(",", t.GetGenericArguments().Select(Of)) + "]";
        }

        if (t.FullName.StartsWith("System.", StringComparison.Ordinal))
        {
            return t.FullName;
        }

        return SaveReadContext.GameKey(t.FullName, t.AssemblyName?.Name ?? "");
    }
}
