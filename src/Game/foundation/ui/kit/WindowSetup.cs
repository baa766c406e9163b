using System.Numerics;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>What a themed window has: a title (none for a bare panel), the mode's accent, its size, and so on.</summary>
public sealed record WindowSetup
{
    public string Name { get; init; } = "window";

    /// <summary>Shown in the title bar; null leaves the window without one.</summary>
    public string? Title { get; init; }

    public Color Accent { get; init; } = Theme.QuickMatch;

    /// <summary>Size of the frame; a zero size fills the canvas less a margin.</summary>
    public Vector2 Size { get; init; } = new(1400, 860);

    /// <summary>A modal window dims what is behind it and takes every click.</summary>
    public bool Modal { get; init; }

    public WindowMotion Motion { get; init; } = WindowMotion.SlideUp;

    /// <summary>Gives the title bar a back button (showing the Escape key) that calls this.</summary>
    public Action? OnBack { get; init; }

    /// <summary>Gives the window a row of buttons along its bottom edge.</summary>
    public bool Footer { get; init; }

    /// <summary>Draw order among the canvas's windows.</summary>
    public int SortingOrder { get; init; }

    public bool StartClosed { get; init; }
}
