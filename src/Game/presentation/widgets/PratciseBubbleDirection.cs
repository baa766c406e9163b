namespace Quorvin.Kelvanor.UI;

/// <summary>Where a hint bubble's tail points; 0-3 use the default sprite, 4-6 the centre one, 7-10 the vertical one.</summary>
public enum PratciseBubbleDirection
{
    LeftBottom = 0,
    RightBottom = 1,
    LeftTop = 2,
    RightTop = 3,
    Center = 4,
    CenterTop = 5,
    CenterBottom = 6,
    BottomLeft = 7,
    TopLeft = 8,
    BottomRight = 9,
    TopRight = 10,
}
