/*
 * Reads typed values out of one JSON object and turns a missing, mistyped or out-of-range value
 * into a ContentException built by Fail. Field reads go through TryGet, which treats an explicit
 * null like an absent field; each reader then applies its own fallback, empty result or failure.
 * Enum, Color and Sprite take their text from Str and convert it. Child and List wrap nested
 * objects in new records that carry the same File and a Name leading to the nested place.
 */
using System.Globalization;
using System.Text.Json;
using Kelvanor.Engine;

/// <summary>
/// One record of a data file, read field by field. Every problem is a <see cref="ContentException"/>
/// that names the file and the record, so damaged data stops the game with a message saying where.
/// </summary>
internal readonly struct ContentRecord
{
    /// <summary>
    /// A view into the parsed JsonDocument, not a copy, so the document must stay undisposed while
    /// this record or its children are being read.
    /// </summary>
    private readonly JsonElement _e;

    public ContentRecord(string file, string name, JsonElement e)
    {
        File = file;
        Name = name;
        _e = e;
        // Checked after the assignments because Fail needs File and Name. TryGet relies on it,
        // since TryGetProperty throws InvalidOperationException on anything but an object.
        if (e.ValueKind != JsonValueKind.Object)
        {
            throw Fail("is not an object");
        }
    }

    public string File { get; }

    public string Name { get; }

    public ContentException Fail(string problem) => new(File, Name, problem);

    /// <summary>
    /// When a property name occurs twice in the object, TryGetProperty matches the last one.
    /// </summary>
    private bool TryGet(string field, out JsonElement v) => _e.TryGetProperty(field, out v) && v.ValueKind != JsonValueKind.Null;

    public bool Has(string field) => TryGet(field, out _);

    /// <summary>
    /// Without a fallback the field is required. Both 2.5 and 3000000000 fail as "not a whole
    /// number", because TryGetInt32 refuses fractions and values beyond 32 bits.
    /// </summary>
    public int Int(string field, int? fallback = null, int min = int.MinValue, int max = int.MaxValue)
    {
        int value;
        if (!TryGet(field, out var v))
        {
            value = fallback ?? throw Fail($"has no {field}");
        }
        else if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out value))
        {
            throw Fail($"{field} is not a whole number");
        }

        // The fallback passes through this test too, so a default outside min..max throws when the
        // field is absent. Both bounds are allowed values.
        if (value < min || value > max)
        {
            throw Fail($"{field} is {value}, outside {min}..{max}");
        }

        return value;
    }

    public float Float(string field, float fallback, float min = float.MinValue, float max = float.MaxValue)
    {
        float value = fallback;
        if (TryGet(field, out var v))
        {
            if (v.ValueKind != JsonValueKind.Number)
            {
                throw Fail($"{field} is not a number");
            }

            // A number too large for a float, such as 1e999, becomes infinity here and is then
            // stopped by the range test, even with the default max.
            value = v.GetSingle();
        }

        if (value < min || value > max)
        {
            // Invariant culture keeps the decimal point the same as in the data, whatever the
            // machine's locale.
            throw Fail($"{field} is {value.ToString(CultureInfo.InvariantCulture)}, outside {min.ToString(CultureInfo.InvariantCulture)}..{max.ToString(CultureInfo.InvariantCulture)}");
        }

        return value;
    }

    public bool Bool(string field, bool fallback = false)
    {
        if (!TryGet(field, out var v))
        {
            return fallback;
        }

        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fail($"{field} is not true or false"),
        };
    }

    public string Str(string field, string? fallback = null)
    {
        if (!TryGet(field, out var v))
        {
            return fallback ?? throw Fail($"has no {field}");
        }

        // Empty text is accepted; only a value of another JSON kind fails.
        return v.ValueKind == JsonValueKind.String ? v.GetString()! : throw Fail($"{field} is not text");
    }

    public T Enum<T>(string field, T? fallback = null) where T : struct, Enum
    {
        // Tested before Str is called, because Str without a fallback would throw on an absent
        // field.
        if (!TryGet(field, out _))
        {
            return fallback ?? throw Fail($"has no {field}");
        }

        string text = Str(field);
        // Names must match in case. TryParse also accepts digits, so "1" could pass both it and
        // IsDefined; the int test rejects it, so data has to use the member's name.
        return System.Enum.TryParse<T>(text, false, out var value) && System.Enum.IsDefined(value) && !int.TryParse(text, out _)
            ? value
            : throw Fail($"{field} \"{text}\" is none of {string.Join(", ", System.Enum.GetNames<T>())}");
    }

    /// <summary>A colour written "#RRGGBB" or "#RRGGBBAA".</summary>
    public Color Color(string field, Color? fallback = null)
    {
        if (!TryGet(field, out _))
        {
            return fallback ?? throw Fail($"has no {field}");
        }

        string text = Str(field);
        return ContentColors.TryParse(text, out var c) ? c : throw Fail($"{field} \"{text}\" is not a colour like #RRGGBB");
    }

    /// <summary>A picture: the path of an SVG file under the content folder.</summary>
    public Sprite? Sprite(string field, bool required = true)
    {
        if (!TryGet(field, out _))
        {
            // Being optional covers only an absent field: a path that is given must load, or the
            // record fails even with required false.
            return required ? throw Fail($"has no {field}") : null;
        }

        string path = Str(field);
        return ContentFiles.TryLoadSprite(path) ?? throw Fail($"{field} \"{path}\" is missing or not an SVG picture");
    }

    public int[] Ints(string field)
    {
        if (!TryGet(field, out var v))
        {
            // An absent list is read as empty, not as an error; a single bad item fails the whole
            // list.
            return Array.Empty<int>();
        }

        if (v.ValueKind != JsonValueKind.Array)
        {
            throw Fail($"{field} is not a list");
        }

        var list = new List<int>();
        foreach (var x in v.EnumerateArray())
        {
            list.Add(x.ValueKind == JsonValueKind.Number && x.TryGetInt32(out int i) ? i : throw Fail($"{field} holds something other than whole numbers"));
        }

        return list.ToArray();
    }

    public string[] Strings(string field)
    {
        if (!TryGet(field, out var v))
        {
            return Array.Empty<string>();
        }

        if (v.ValueKind != JsonValueKind.Array)
        {
            throw Fail($"{field} is not a list");
        }

        // A lambda inside a struct cannot capture this, so it captures a copy for its call to
        // Fail.
        var self = this;
        return v.EnumerateArray().Select(x => x.ValueKind == JsonValueKind.String ? x.GetString()! : throw self.Fail($"{field} holds something other than text")).ToArray();
    }

    public ContentRecord Child(string field)
    {
        if (!TryGet(field, out var v))
        {
            throw Fail($"has no {field}");
        }

        // Names grow along the path: field "kit" of a record named "teams[2]" becomes
        // "teams[2].kit". The constructor rejects a value that is not an object.
        return new ContentRecord(File, Name + "." + field, v);
    }

    /// <summary>The records of a list field, each named by its position and, when it has one, its id.</summary>
    public T[] List<T>(string field, Func<ContentRecord, T> read)
    {
        if (!TryGet(field, out var v))
        {
            return Array.Empty<T>();
        }

        if (v.ValueKind != JsonValueKind.Array)
        {
            throw Fail($"{field} is not a list");
        }

        var result = new List<T>();
        int i = 0;
        foreach (var item in v.EnumerateArray())
        {
            // Positions count from 0 and the id only helps the message: the third item of "teams"
            // with id 7 is named "teams[2] (id 7)".
            string name = $"{field}[{i}]";
            // The kind is tested first because TryGetProperty throws on a non-object; such an item
            // then fails in the constructor with its position in the message.
            if (item.ValueKind == JsonValueKind.Object && item.TryGetProperty("id", out var id) && id.ValueKind == JsonValueKind.Number)
            {
                name += $" (id {id.GetRawText()})";
            }

            result.Add(read(new ContentRecord(File, name, item)));
            i++;
        }

        return result.ToArray();
    }

    /// <summary>The file's top-level record.</summary>
    public static ContentRecord Root(string file, JsonDocument doc) => new(file, "top level", doc.RootElement);

    /// <summary>The properties of an object field as key/value texts, in file order.</summary>
    public IEnumerable<(string key, string value)> Texts(string field)
    {
        // As an iterator, this body runs only once enumeration starts, so a bad field throws there
        // and not at the call. Unlike the list readers, an absent field is an error.
        if (!TryGet(field, out var v) || v.ValueKind != JsonValueKind.Object)
        {
            throw Fail($"{field} is not an object of texts");
        }

        foreach (var p in v.EnumerateObject())
        {
            // The exception names the offending key in place of this record. Pairs before it have
            // already been handed out.
            yield return (p.Name, p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : throw new ContentException(File, p.Name, "is not text"));
        }
    }
}
