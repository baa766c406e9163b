namespace Kelvanor.Desktop.Platform;

/// <summary>Where saves and preferences live: "Kelvanor" under the user's local application data folder.</summary>
public static class DataFolder
{
    public const string Name = "Kelvanor";

    public static string Resolve() =>
        Resolve(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(),
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    /// <summary>
    /// On Linux the XDG base directory rules apply: XDG_DATA_HOME when it is an absolute path, else
    /// ~/.local/share, and without HOME the system's local application data folder, which there is the
    /// account's ~/.local/share. Elsewhere the system's local application data folder.
    /// </summary>
    public static string Resolve(Func<string, string?> environment, bool xdg, string localApplicationData)
    {
        if (xdg)
        {
            var dataHome = environment("XDG_DATA_HOME");
            if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
            {
                var home = environment("HOME");
                dataHome = !string.IsNullOrEmpty(home) ? Path.Combine(home, ".local", "share")

                    // Without HOME the system's own answer is already the data home (the account's ~/.local/share).
                    : !string.IsNullOrEmpty(localApplicationData) ? localApplicationData
                    : Path.GetTempPath();
            }

            return Path.Combine(dataHome, Name);
        }

        return Path.Combine(localApplicationData, Name);
    }
}
