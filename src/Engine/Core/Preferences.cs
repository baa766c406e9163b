using System.Text.Json;

namespace Kelvanor.Engine;

/// <summary>
/// Key-value store of integers, floats and strings. Kept in memory and written, atomically, on
/// <see cref="Save"/>: on quit, on loss of focus and at scene changes. A damaged file is set aside
/// and the game starts with defaults (keeping whatever values of it were still good); a file that is
/// there but cannot be read is left alone and not written over until the next start.
/// </summary>
public sealed class PreferenceStore
{
    private const string FileName = "preferences.json";

    /// <summary>The store holds a few hundred short entries; a file much bigger is not ours.</summary>
    internal const int MaxFileBytes = 1 << 20;

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private readonly Dictionary<string, JsonElement> values = new();

    // Values that hold for this run only: read back like any other, never written, and dropped
    // as soon as the key is set or deleted for good.
    private readonly Dictionary<string, JsonElement> runOnly = new();
    private readonly string? path;
    private readonly Host host;
    private bool dirty;

    internal PreferenceStore(string? directory, Host host)
    {
        this.host = host;
        if (directory is null)
        {
            return;
        }

        path = Path.Combine(directory, FileName);
        Load();
    }

    private void Load()
    {
        switch (AtomicFile.Read(path!, MaxFileBytes, out var bytes, out var error))
        {
            case FileRead.Missing:
                return;
            case FileRead.Unreadable:
                host.ReportUnreadable(path!, error);
                return;
            case FileRead.NotAFile:
                SetAside("it is not a preferences file");
                return;
        }

        if (Decode(bytes!, values) is { } damage)
        {
            SetAside(damage);

            // What could be read is kept, and written back in place of the damaged file.
            dirty = values.Count > 0;
        }
    }

    /// <summary>
    /// Fills <paramref name="into"/> from the bytes of a preferences file; null when the whole file is
    /// good, else why it is not. A leading byte-order mark is allowed, as editors write one.
    /// </summary>
    internal static string? Decode(ReadOnlySpan<byte> bytes, Dictionary<string, JsonElement> into)
    {
        if (bytes.StartsWith(ByteOrderMark))
        {
            bytes = bytes[ByteOrderMark.Length..];
        }

        // The reader decodes names and texts only when asked, so bytes that are not UTF-8 must be
        // caught here, before any value is taken.
        if (!System.Text.Unicode.Utf8.IsValid(bytes))
        {
            return "it is not UTF-8 text";
        }

        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(bytes.ToArray());
        }
        catch (JsonException)
        {
            return "it is not JSON";
        }

        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                return "it is not a JSON object";
            }

            string? damage = null;
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind is JsonValueKind.Number or JsonValueKind.String)
                {
                    into[p.Name] = p.Value.Clone();
                }
                else
                {
                    damage = $"its entry \"{p.Name}\" is neither a number nor a text";
                }
            }

            return damage;
        }
    }

    private void SetAside(string why)
    {
        if (AtomicFile.TrySetAside(path!, out var aside, out var error))
        {
            host.Notice($"preferences: {path} was set aside as {aside} because {why}; starting with defaults");
        }
        else
        {
            host.Notice($"preferences: {path} cannot be used because {why}, and could not be set aside ({error}); starting with defaults");
        }
    }

    public bool HasKey(string key) => runOnly.ContainsKey(key) || values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i) ? i : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? defaultValue : defaultValue;

    private bool TryGet(string key, out JsonElement v) => runOnly.TryGetValue(key, out v) || values.TryGetValue(key, out v);

    public void SetInt(string key, int value)
    {
        // A match sets some keys again and again to what they already hold: that writes nothing new.
        if (!runOnly.ContainsKey(key) && values.TryGetValue(key, out var held) && held.ValueKind == JsonValueKind.Number && held.TryGetInt32(out int v) && v == value)
        {
            return;
        }

        Set(key, value >= 0 && value < SmallInts.Length ? SmallInts[value] : JsonSerializer.SerializeToElement(value));
    }

    /// <summary>The flags and counters a match sets as it goes, made with the first store (not in play), so that setting one allocates nothing.</summary>
    private static readonly JsonElement[] SmallInts;

    static PreferenceStore() => SmallInts = Enumerable.Range(0, 16).Select(i => JsonSerializer.SerializeToElement(i)).ToArray();

    public void SetString(string key, string value) => Set(key, JsonSerializer.SerializeToElement(value));

    /// <summary>
    /// Gives a key a value for this run alone (a developer's start flag): the stored value stays on disk,
    /// and a later <see cref="SetInt"/> of the key stores that choice as usual.
    /// </summary>
    public void SetIntForRun(string key, int value) => runOnly[key] = JsonSerializer.SerializeToElement(value);

    private void Set(string key, JsonElement e)
    {
        runOnly.Remove(key);
        values[key] = e;
        dirty = true;
    }

    public void DeleteKey(string key)
    {
        runOnly.Remove(key);
        if (values.Remove(key))
        {
            dirty = true;
        }
    }

    /// <summary>Writes the store when it changed. A failure is reported once and play goes on.</summary>
    public void Save()
    {
        if (!dirty || path is null || !host.WritesAllowed)
        {
            return;
        }

        var bytes = JsonSerializer.SerializeToUtf8Bytes(values, new JsonSerializerOptions { WriteIndented = true });
        if (AtomicFile.TryWrite(path, bytes, out var error))
        {
            dirty = false;
        }
        else
        {
            host.ReportWriteFailure(path, error);
        }
    }
}

/// <summary>Static access to the current host's preference store.</summary>
public static class Prefs
{
    private static PreferenceStore Store => Host.Require().Prefs;

    public static bool HasKey(string key) => Store.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void Save() => Store.Save();
}
