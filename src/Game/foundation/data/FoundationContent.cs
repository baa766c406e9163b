using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;

/// <summary>Registers the foundation's data at its resource paths and checks it when the game starts.</summary>
public static class FoundationContent
{
    public const string NamesPath = "Databases/names";
    public const string DrawPath = "Databases/teamDraw";

    /// <summary>Registers every data asset of the foundation by its resource path.</summary>
    public static void Register()
    {
        Resources.Register(Database.PlayersPath, ContentLoaders.Players);
        Resources.Register(Database.TeamsPath, ContentLoaders.Teams);
        Resources.Register(Database.NationalitiesPath, ContentLoaders.Nationalities);
        Resources.Register(Database.PratcisesPath, ContentLoaders.Pratcises);
        Resources.Register(Database.CareerPath, ContentLoaders.Career);
        Resources.Register(Database.TrophiesPath, ContentLoaders.Trophies);
        Resources.Register(Leveling.SettingsPath, ContentLoaders.Levels);
        Resources.Register(NamesPath, ContentLoaders.Names);
        Resources.Register(DrawPath, ContentLoaders.Draw);
        Resources.Register(Core.LocalizationPrefabPath, ContentLoaders.LocalizationTemplate);
    }

    /// <summary>
    /// Loads all data and checks every reference between the files. Throws a <see cref="ContentException"/>
    /// naming the file and record of the first problem; call it once everything is registered.
    /// </summary>
    public static void Check()
    {
        var problems = ContentCheck.Run();
        if (problems.Count > 0)
        {
            throw problems[0];
        }
    }

    internal static LocalizationManager? ManagerTemplate =>
        Resources.Load<GameObject>(Core.LocalizationPrefabPath)?.GetComponent<LocalizationManager>();
}
