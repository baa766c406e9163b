/// <summary>Where one cell lies from another, seen along a heading.</summary>
public enum PositionRelationship
{
    Same = 0,
    Left = 1,
    Right = 2,
    Front = 3,
    Back = 4,
}
