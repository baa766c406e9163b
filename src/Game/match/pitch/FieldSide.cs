/// <summary>The end of the pitch a team defends and a goal stands at; Left is at negative x.</summary>
public enum FieldSide
{
    Left = 0,
    Right = 1,
}
