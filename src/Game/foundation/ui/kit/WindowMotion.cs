namespace Quorvin.Kelvanor.UI;

/// <summary>How a window comes in and goes out: fading, or fading while it slides from one side.</summary>
public enum WindowMotion
{
    Fade = 0,

    /// <summary>Rises from below as it opens and sinks as it closes.</summary>
    SlideUp,
    SlideDown,

    /// <summary>Comes in from the right, moving left.</summary>
    SlideLeft,
    SlideRight,
}
