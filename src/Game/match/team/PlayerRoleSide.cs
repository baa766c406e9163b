/// <summary>The flank a formation slot plays on.</summary>
public enum PlayerRoleSide
{
    None = 0,
    Left = 1,
    Center = 2,
    Right = 3,
}
