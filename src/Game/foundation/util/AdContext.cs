/// <summary>Where in the game a full-screen advert was asked for.</summary>
public enum AdContext
{
    None = 0,
    HalfTime = 1,
    FullTime = 2,
    Pratcise2 = 3,
    Pratcise4 = 4,
    Pratcise6 = 5,
    MatchStart = 6,
    Pratcise8 = 7,
    Pratcise10 = 8,
    Pratcise12 = 9,
    SkipCareer = 10,
    Career = 11,
}
