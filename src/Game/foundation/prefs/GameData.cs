using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Kelvanor.Engine;

/// <summary>
/// Preferences that matter to progress, each written with an integrity entry: an MD5 digest of the
/// value and a salt, under the value's key followed by "_integrity". A value changed outside the game
/// no longer matches its digest and reads as untrusted; nothing is repaired or erased.
/// </summary>
public static class GameData
{
    public const string IntegrityKeyFormat = "{0}_integrity";

    /// <summary>The salt of every digest, a setting of the build (36 ASCII characters).</summary>
    public static readonly string HashSalt = typeof(GameData).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .FirstOrDefault(a => a.Key == "Kelvanor.HashSalt")?.Value ?? "";

    private static StringBuilder? hashBuilder;

    private static string IntegrityKey(string key) => string.Format(IntegrityKeyFormat, key);

    public static void SetInt(string key, int value) => SetInt(key, value, HashSalt, true);

    public static void SetInt(string key, int value, string? extraSalt, bool checkIntegrity)
    {
        Prefs.SetInt(key, value);
        if (checkIntegrity)
        {
            Prefs.SetString(IntegrityKey(key), Digest(Text(value), extraSalt));
        }
    }

    /// <summary>The stored integer (0 when none) and whether its integrity entry matches it.</summary>
    public static bool GetInt(string key, out int value) => GetInt(key, HashSalt, true, out value);

    public static bool GetInt(string key, string? extraSalt, bool checkIntegrity, out int value)
    {
        value = Prefs.GetInt(key, 0);
        if (!checkIntegrity)
        {
            return true;
        }

        string entry = Prefs.GetString(IntegrityKey(key), "");
        return entry.Length > 0 && string.Equals(entry, Digest(Text(value), extraSalt), StringComparison.Ordinal);
    }

    public static void SetString(string key, string value) => SetString(key, value, HashSalt, true);

    public static void SetString(string key, string value, string? extraSalt, bool checkIntegrity)
    {
        Prefs.SetString(key, value);
        if (checkIntegrity)
        {
            Prefs.SetString(IntegrityKey(key), Digest(value, extraSalt));
        }
    }

    public static bool GetString(string key, out string value) => GetString(key, HashSalt, true, out value);

    public static bool GetString(string key, string? extraSalt, bool checkIntegrity, out string value)
    {
        value = Prefs.GetString(key, "");
        if (!checkIntegrity)
        {
            return true;
        }

        string entry = Prefs.GetString(IntegrityKey(key), "");
        return value.Length > 0 && entry.Length > 0 && string.Equals(entry, Digest(value, extraSalt), StringComparison.Ordinal);
    }

    public static string Hash(string raw) => Md5Sum(raw + HashSalt);

    public static string Hash(int raw) => Md5Sum(Text(raw) + HashSalt);

    /// <summary>MD5 of the UTF-8 text as 32 lower-case hexadecimal digits.</summary>
    public static string Md5Sum(string strToEncrypt)
    {
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(strToEncrypt));
        var sb = hashBuilder ??= new StringBuilder(32);
        sb.Clear();
        foreach (byte b in digest)
        {
            sb.Append(b.ToString("x2"));
        }

        return sb.ToString().PadLeft(32, '0');
    }

    /// <summary>Writes the preference store to disk now.</summary>
    public static void ApplyChanges() => Prefs.Save();

    private static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // The value's text followed by the extra salt and the salt (just the salt when there is no extra one).
    private static string Digest(string text, string? extraSalt) => Md5Sum(text + extraSalt + HashSalt);
}
