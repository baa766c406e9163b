using System.Formats.Nrbf;
using Kelvanor.Engine;

/// <summary>Save files: one object graph per file, in the binary remoting format.</summary>
public static partial class Core
{
    /// <summary>Save files are small; anything bigger than this is not one of ours.</summary>
    internal const int MaxSaveFileBytes = 1 << 20;

    /// <summary>
    /// Writes <paramref name="what"/> to <paramref name="fileName"/>. The bytes go to a temporary file
    /// that replaces the old one only once it is complete, so a failed save leaves the earlier file as
    /// it was. False for null, for a type that is not a save root, and when the file cannot be written.
    /// </summary>
    public static bool Save(string fileName, object? what)
    {
        if (what is null || SaveRoots.ShapeFor(what) is not { } shape)
        {
            return false;
        }

        byte[] bytes;
        try
        {
            bytes = NrbfWriter.Write(what, shape);
        }
        catch (Exception ex) when (ex is InvalidCastException or NullReferenceException or ArgumentException)
        {
            return false;
        }

        if (!AtomicFile.TryWrite(fileName, bytes, out var error))
        {
            Host.Current?.ReportWriteFailure(fileName, error);
            return false;
        }

        return true;
    }

    /// <summary>
    /// Reads the object graph of <paramref name="fileName"/>. Only the game's save records are
    /// accepted; a missing, unreadable, damaged or foreign file gives false with <paramref name="what"/> null.
    /// A file that is there but is no whole save is set aside as <c>NAME.damaged</c>, so the next save
    /// starts afresh and the next start does not trip over it again.
    /// </summary>
    public static bool Load(string fileName, out object? what)
    {
        what = null;
        if (!File.Exists(fileName))
        {
            return false;
        }

        var bytes = AtomicFile.TryRead(fileName, MaxSaveFileBytes);
        if (bytes is not null && TryDecode(bytes, out what))
        {
            return true;
        }

        SetAside(fileName);
        return false;
    }

    private static void SetAside(string fileName)
    {
        string text = AtomicFile.TrySetAside(fileName, out var aside, out var error)
            ? $"saves: {fileName} is damaged and was set aside as {aside}"
            : $"saves: {fileName} is damaged and could not be set aside ({error})";
        Host.Current?.Notice(text);
    }

    /// <summary>Maps the bytes of a save file to its root object; false for anything that is not a whole save.</summary>
    internal static bool TryDecode(byte[] bytes, out object? what)
    {
        what = null;
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            if (!NrbfDecoder.StartsWithPayloadHeader(bytes))
            {
                return false;
            }

            var root = NrbfDecoder.Decode(stream, new PayloadOptions(), leaveOpen: true);
            if (stream.Position != stream.Length)
            {
                // Anything after the end record is not ours.
                return false;
            }

            what = SaveRoots.Read(root, bytes.Length);
            return true;
        }
        catch (Exception)
        {
            // Whatever goes wrong while a file is decoded means the file cannot be used: the decoder
            // reports damage with several exception types, and the mapping with its own.
            what = null;
            return false;
        }
    }
}
