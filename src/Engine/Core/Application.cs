namespace Kelvanor.Engine;

/// <summary>The device's language as the game sees it; 42 stands for an unidentified language.</summary>
public enum SystemLanguage
{
    Afrikaans = 0,
    Arabic = 1,
    Basque = 2,
    Belarusian = 3,
    Bulgarian = 4,
    Catalan = 5,
    Chinese = 6,
    Czech = 7,
    Danish = 8,
    Dutch = 9,
    English = 10,
    Estonian = 11,
    Faroese = 12,
    Finnish = 13,
    French = 14,
    German = 15,
    Greek = 16,
    Hebrew = 17,
    Hungarian = 18,
    Icelandic = 19,
    Indonesian = 20,
    Italian = 21,
    Japanese = 22,
    Korean = 23,
    Latvian = 24,
    Lithuanian = 25,
    Norwegian = 26,
    Polish = 27,
    Portuguese = 28,
    Romanian = 29,
    Russian = 30,
    SerboCroatian = 31,
    Slovak = 32,
    Slovenian = 33,
    Spanish = 34,
    Swedish = 35,
    Thai = 36,
    Turkish = 37,
    Ukrainian = 38,
    Vietnamese = 39,
    ChineseSimplified = 40,
    ChineseTraditional = 41,
    Unknown = 42,
}

/// <summary>Application-wide facts and requests of the current host.</summary>
public static class Application
{
    public static string Version { get; set; } = "1.0";

    public static SystemLanguage SystemLanguage => Host.Require().Options.SystemLanguage;

    /// <summary>Folder for saves; empty when the host keeps everything in memory.</summary>
    public static string PersistentDataPath => Host.Require().Options.DataDirectory ?? "";

    public static bool IsFocused => Host.Require().HasFocus;

    public static bool IsQuitting => Host.Require().QuitRequested;

    public static int TargetFrameRate
    {
        get => Host.Require().TargetFrameRate;
        set => Host.Require().TargetFrameRate = value;
    }

    /// <summary>Asks the platform to end the program after this frame.</summary>
    public static void Quit() => Host.Require().Quit();

    /// <summary>Opens an https address in the system's browser; anything else is ignored.</summary>
    public static void OpenUrl(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps)
        {
            Host.Require().Platform.OpenUrl(uri.AbsoluteUri);
        }
    }
}

/// <summary>Pixel size of the window (the design size 852×480 without one) and display settings.</summary>
public sealed class ScreenState
{
    internal ScreenState(int w, int h)
    {
        Width = w;
        Height = h;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public bool FullScreen { get; set; }

    /// <summary>Set by the platform when the window changes size.</summary>
    public void SetSize(int w, int h)
    {
        Width = Math.Max(1, w);
        Height = Math.Max(1, h);
    }

    /// <summary>Requested window size; the platform applies it (the window stays resizable).</summary>
    public (int w, int h)? RequestedResolution { get; private set; }

    /// <summary>Counts resolution requests, so the platform applies each one once.</summary>
    internal int ResolutionRequests { get; private set; }

    public void SetResolution(int w, int h, bool fullScreen)
    {
        ResolutionRequests++;
        RequestedResolution = (w, h);
        FullScreen = fullScreen;
        SetSize(w, h);
    }
}

public static class Screen
{
    public static int Width => Host.Require().Screen.Width;

    public static int Height => Host.Require().Screen.Height;

    public static void SetResolution(int w, int h, bool fullScreen) => Host.Require().Screen.SetResolution(w, h, fullScreen);
}

/// <summary>Frame pacing settings.</summary>
public static class QualitySettings
{
    public static int VSyncCount
    {
        get => Host.Require().VSyncCount;
        set => Host.Require().VSyncCount = value;
    }
}
