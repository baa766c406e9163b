/// <summary>The eight grid directions; Top is decreasing row, Bottom increasing row (world +z).</summary>
public enum Heading
{
    Left = 0,
    Right = 1,
    Top = 2,
    Bottom = 3,
    TopLeft = 4,
    TopRight = 5,
    BottomLeft = 6,
    BottomRight = 7,
}
