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

        if (Host.Current is { } host && !host.WritesAllowed)
        {
            // A file of the folder could not be read this game: nothing may get ahead of what it holds.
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
    /// A file that was read whole but is no save of ours is set aside as <c>NAME.damaged</c>, so the
    /// next save starts afresh and the next start does not trip over it again. A file that is there
    /// but cannot be read now is left where it is, and nothing is written to the data folder in this game.
    /// </summary>
    public static bool Load(string fileName, out object? what)
    {
        what = null;
        switch (AtomicFile.Read(fileName, MaxSaveFileBytes, out var bytes, out var error))
        {
            case FileRead.Missing:
                return false;
            case FileRead.Unreadable:
                Host.Current?.ReportUnreadable(fileName, error);
                return false;
            case FileRead.Read when TryDecode(bytes!, out what):
                return true;
            default:
                SetAside(fileName, "is damaged");
                return false;
        }
    }

    /// <summary>Moves a save file that cannot be used out of the way, keeping it beside the others.</summary>
    internal static void SetAside(string fileName, string why)
    {
        string text = AtomicFile.TrySetAside(fileName, out var aside, out var error)
            ? $"saves: {fileName} {why} and was set aside as {aside}"
            : $"saves: {fileName} {why} and could not be set aside ({error})";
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
