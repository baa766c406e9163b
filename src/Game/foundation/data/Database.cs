using Kelvanor.Engine;

/// <summary>The game's six databases, loaded from their resource paths once per game and shared read-only.</summary>
public static class Database
{
    public const string PlayersPath = "Databases/players_v2";
    public const string TeamsPath = "Databases/teams_v2";
    public const string NationalitiesPath = "Databases/nationalities";
    public const string PratcisesPath = "Databases/careerPratcises";
    public const string CareerPath = "Databases/career";
    public const string TrophiesPath = "Databases/trophies";

    public static PlayerDatabase Players => Get<PlayerDatabase>(PlayersPath);

    public static TeamDatabase Teams => Get<TeamDatabase>(TeamsPath);

    public static NationalityDatabase Nationalities => Get<NationalityDatabase>(NationalitiesPath);

    public static PratciseDatabase Pratcises => Get<PratciseDatabase>(PratcisesPath);

    public static CareerDatabase Career => Get<CareerDatabase>(CareerPath);

    public static TrophyDatabase Trophies => Get<TrophyDatabase>(TrophiesPath);

    /// <summary>Loads all six in their fixed order (the game does this at start, so damaged data shows at once).</summary>
    public static void LoadAll()
    {
        _ = Players;
        _ = Teams;
        _ = Nationalities;
        _ = Pratcises;
        _ = Career;
        _ = Trophies;
    }

    // The engine keeps one copy per game, so a lookup after the first is a dictionary hit.
    private static T Get<T>(string path) where T : class =>
        Resources.Load<T>(path) ?? throw new ContentException(path, "resource", "is not registered as a " + typeof(T).Name);
}
