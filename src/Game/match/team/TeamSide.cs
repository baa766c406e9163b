/// <summary>Which side a team is in the fixture.</summary>
public enum TeamSide
{
    Home = 0,
    Away = 1,
}
