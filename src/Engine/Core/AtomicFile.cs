namespace Kelvanor.Engine;

/// <summary>
/// Writes files so that a crash at any moment leaves either the old or the new content:
/// the bytes go to a temporary file beside the target, are flushed to disk, and the temporary
/// file is renamed over the target. The old file stays whole until the rename, which replaces it
/// in one step. A write killed halfway leaves only the temporary file, which the next write of the
/// same target overwrites.
/// </summary>
public static class AtomicFile
{
    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/>; false (and the old file untouched) on any failure.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> bytes, out string? error)
    {
        error = null;
        string? temp = null;
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
            Directory.CreateDirectory(dir);
            temp = TempPath(path);
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(true);
            }

            File.Move(temp, path, true);
            temp = null;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            error = ex.Message;
            return false;
        }
        finally
        {
            if (temp is not null)
            {
                try
                {
                    File.Delete(temp);
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    // Nothing more can be done about a temporary file that cannot be removed.
                }
            }
        }
    }

    /// <summary>The temporary file a write of <paramref name="path"/> goes through, hidden beside it.</summary>
    public static string TempPath(string path) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, "." + Path.GetFileName(path) + ".tmp");

    /// <summary>
    /// Moves a file that cannot be used to <c>NAME.damaged</c> beside it (replacing an older one), so
    /// that the game starts afresh and the file is still there to look at. False when it could not be moved.
    /// </summary>
    public static bool TrySetAside(string path, out string aside, out string? error)
    {
        aside = path + ".damaged";
        error = null;
        try
        {
            File.Move(path, aside, true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            return false;
        }
    }

    /// <summary>Reads a whole file, at most <paramref name="maxBytes"/> long; null when absent, unreadable or too big.</summary>
    public static byte[]? TryRead(string path, long maxBytes = 16 << 20)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length > maxBytes)
            {
                return null;
            }

            return File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
