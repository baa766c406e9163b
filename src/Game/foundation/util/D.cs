/*
 * Sends text messages to the running host's notice log, or to standard error while there is no
 * host. The methods that write build one line and end in Write, so warnings and errors differ from
 * plain lines only by a text prefix. A failed assertion can also break into an attached debugger.
 */
using Kelvanor.Engine;

/// <summary>A small logging facade over the host's log.</summary>
public static class D
{
    private static void Write(string text)
    {
        if (Host.Current is { } host)
        {
            host.Notice(text);
        }
        else
        {
            Console.Error.WriteLine(text);
        }
    }

    public static void Trace(string msg) => Write(msg);

    public static void Trace(string msg, EngineObject what) => Write(string.Format("{0}: {1}", what.Name, msg));

    public static void Log(string msg) => Write(msg);

    /// <summary>
    /// The frame counter is read only when a host exists and is 0 otherwise, giving lines such as
    /// "120 - Ball: hit".
    /// </summary>
    public static void Log(string msg, string name) => Write(string.Format("{0} - {1}: {2}", Host.Current is null ? 0 : Time.FrameCount, name, msg));

    public static void Log(string msg, EngineObject what)
    {
    }

    public static void Warning(string msg) => Write("warning: " + msg);

    public static void Error(string msg) => Write("error: " + msg);

    /// <summary>
    /// Goes through the one-argument Error, so the prefix comes first and only once: "error: 0 -
    /// Boot: failed" without a host.
    /// </summary>
    public static void Error(string msg, string name) => Error(string.Format("{0} - {1}: {2}", Host.Current is null ? 0 : Time.FrameCount, name, msg));

    public static void Error(string msg, EngineObject what)
    {
    }

    /// <summary>Writes the message as an error when the condition fails; a debugger, when attached, stops there.</summary>
    public static void Assert(bool condition, string message)
    {
        if (!condition)
        {
            // Written before the break, so the text is already out when execution halts.
            Error(message);
            Pause();
        }
    }

    public static void Assert(bool condition, string message, string name)
    {
        if (!condition)
        {
            Pause();
        }
    }

    public static void Assert(bool condition)
    {
    }

    public static void Assert(bool condition, string message, EngineObject what)
    {
    }

    public static void PrintTimeSpan(string label, TimeSpan ts)
    {
    }

    private static void Pause()
    {
        if (System.Diagnostics.Debugger.IsAttached)
        {
            System.Diagnostics.Debugger.Break();
        }
    }
}
