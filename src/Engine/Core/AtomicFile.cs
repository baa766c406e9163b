namespace Kelvanor.Engine;

/// <summary>What reading a file of the data folder found.</summary>
public enum FileRead
{
    /// <summary>Nothing is there.</summary>
    Missing,

    /// <summary>The whole file was read.</summary>
    Read,

    /// <summary>
    /// The file is there but could not be read now (another program holds it, an input/output error).
    /// It may well hold progress, so it is left where it is and nothing writes over it this run.
    /// </summary>
    Unreadable,

    /// <summary>Something is there that cannot be one of ours: a folder, or a file far too big.</summary>
    NotAFile,
}

/// <summary>The steps of one write, as <see cref="AtomicFile.Watch"/> is told of them.</summary>
public enum WriteStep
{
    /// <summary>Nothing is written yet.</summary>
    Starting,

    /// <summary>The new bytes are on disk in the temporary file; the target is still the old one.</summary>
    Flushed,

    /// <summary>The target holds the new bytes.</summary>
    Replaced,
}

/// <summary>
/// Writes files so that a crash at any moment leaves either the old or the new content:
/// the bytes go to a temporary file beside the target, are flushed to disk, and the temporary
/// file is renamed over the target. The old file stays whole until the rename, which replaces it
/// in one step. A write killed halfway leaves only the temporary file, which the next write of the
/// same target overwrites.
/// </summary>
public static class AtomicFile
{
    [ThreadStatic]
    private static Func<string, Stream>? openForReading;

    /// <summary>
    /// Opens a file for reading on this thread. Programs that back up, sync or scan files hold them open
    /// for a moment, and on some systems that makes the open fail; tests put an opener here that fails
    /// in the same way. Null is the plain open.
    /// </summary>
    public static Func<string, Stream>? OpenForReading
    {
        get => openForReading;
        set => openForReading = value;
    }

    [ThreadStatic]
    private static Action<string, WriteStep>? watch;

    /// <summary>
    /// Told of each step of every write on this thread, with the target's path; the developers' rig
    /// uses it to stop the game in the middle of a write. Null (the default) tells no one.
    /// </summary>
    public static Action<string, WriteStep>? Watch
    {
        get => watch;
        set => watch = value;
    }

    private static Stream Open(string path) =>
        openForReading?.Invoke(path) ?? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);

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
            watch?.Invoke(path, WriteStep.Starting);
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(true);
            }

            watch?.Invoke(path, WriteStep.Flushed);
            File.Move(temp, path, true);
            temp = null;
            watch?.Invoke(path, WriteStep.Replaced);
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
    /// Moves a file (or whatever stands in its place) that cannot be used to <c>NAME.damaged</c> beside
    /// it, or to <c>NAME.damaged.2</c>, <c>.3</c> … when that is taken: an earlier copy is never replaced,
    /// so a file set aside stays there to be looked at or mended. False when it could not be moved.
    /// </summary>
    public static bool TrySetAside(string path, out string aside, out string? error)
    {
        error = null;
        for (int n = 1; ; n++)
        {
            aside = n == 1 ? path + ".damaged" : path + ".damaged." + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (File.Exists(aside) || Directory.Exists(aside))
            {
                continue;
            }

            try
            {
                if (Directory.Exists(path))
                {
                    Directory.Move(path, aside);
                }
                else
                {
                    File.Move(path, aside, false);
                }

                return true;
            }
            catch (IOException) when (File.Exists(aside) || Directory.Exists(aside))
            {
                // Taken between the look and the move: try the next name.
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                error = ex.Message;
                return false;
            }
        }
    }

    /// <summary>
    /// Reads a whole file of at most <paramref name="maxBytes"/>. A folder in its place or a bigger file
    /// is <see cref="FileRead.NotAFile"/>; one that is there but cannot be opened or read is
    /// <see cref="FileRead.Unreadable"/>, with the reason in <paramref name="error"/>.
    /// </summary>
    public static FileRead Read(string path, long maxBytes, out byte[]? bytes, out string? error)
    {
        bytes = null;
        error = null;
        try
        {
            if (Directory.Exists(path))
            {
                return FileRead.NotAFile;
            }

            var info = new FileInfo(path);
            if (!info.Exists)
            {
                return FileRead.Missing;
            }

            if (info.Length > maxBytes)
            {
                return FileRead.NotAFile;
            }

            using var stream = Open(path);
            using var copy = new MemoryStream((int)Math.Min(info.Length, maxBytes));
            var buffer = new byte[81920];
            int n;
            while ((n = stream.Read(buffer, 0, buffer.Length)) > 0)
            {
                if (copy.Length + n > maxBytes)
                {
                    return FileRead.NotAFile;
                }

                copy.Write(buffer, 0, n);
            }

            bytes = copy.ToArray();
            return FileRead.Read;
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return FileRead.Missing;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            error = ex.Message;
            return FileRead.Unreadable;
        }
    }
}
