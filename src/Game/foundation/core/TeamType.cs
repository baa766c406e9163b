/// <summary>Kind of team: a national side or a club.</summary>
public enum TeamType
{
    Nation = 0,
    Club = 1,
}
