/// <summary>Which corner of an end: Bottom at negative z, Top at positive z.</summary>
public enum StadiumCornerSide
{
    Bottom = 0,
    Top = 1,
}
