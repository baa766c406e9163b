/*
 * Each public reader opens one JSON file through ContentFiles, wraps its root in a ContentRecord
 * and copies the records into a new asset. The JSON document is disposed when the reader returns,
 * so an asset must hold finished values and never a reference into the document. Damaged data ends
 * the reading with an exception that names file and record, unlike ContentCheck, which collects
 * its findings. Team and Kit build parts for Teams, and LocalizationTemplate calls Vocabulary once
 * for each language.
 */
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;

/// <summary>
/// Builds the game's data assets from the JSON files of the content folder. Each reader checks the
/// ranges and kinds of its fields; references between files are checked by <see cref="ContentCheck"/>.
/// </summary>
internal static class ContentLoaders
{
    /// <summary>
    /// These paths are relative to the content folder. They also serve as the file name in error
    /// messages, here and in ContentCheck.
    /// </summary>
    public const string TeamsFile = "databases/teams_v2.json";
    public const string PlayersFile = "databases/players_v2.json";
    public const string NationalitiesFile = "databases/nationalities.json";
    public const string PratcisesFile = "databases/careerPratcises.json";
    public const string CareerFile = "databases/career.json";
    public const string TrophiesFile = "databases/trophies.json";
    public const string LevelsFile = "databases/levels.json";
    public const string NamesFile = "databases/names.json";
    public const string DrawFile = "databases/teamDraw.json";
    public const string LanguagesFile = "loc/languages.json";

    /// <summary>
    /// Limits for the three team ratings.
    /// </summary>
    private const int MinStat = 10;
    private const int MaxStat = 99;
    private const int MaxJersey = 99;
    private const int MaxGameTimeMult = 3;

    /// <summary>
    /// Goalkeeper kits are read like team kits, but only their texture is kept, so a type given for
    /// one has no effect.
    /// </summary>
    public static TeamDatabase Teams()
    {
        using var doc = ContentFiles.ReadJson(TeamsFile);
        var root = ContentRecord.Root(TeamsFile, doc);
        var db = new TeamDatabase
        {
            goalieJerseys = root.List("goalieJerseys", r => Kit(r, r.Name).texture!),
            teams = root.List("teams", Team),
        };
        // At least one goalkeeper kit is required; an empty list stops the loading.
        if (db.goalieJerseys.Length == 0)
        {
            throw root.Fail("has no goalieJerseys");
        }

        return db;
    }

    /// <summary>
    /// Builds one team. The nationality is only checked to be 1 or more; whether it exists is left
    /// to ContentCheck.
    /// </summary>
    private static TeamDefinition Team(ContentRecord r)
    {
        // Read before the rest because it also names the kit textures, such as "team 7 home".
        int id = r.Int("id", min: 1);
        var t = new TeamDefinition
        {
            name = r.Str("name", ""),
            shortName = r.Str("shortName", ""),
            id = id,
            nationality = r.Int("nationality", min: 1),
            type = r.Enum<TeamType>("type"),
            flag = r.Sprite("flag"),
            color = r.Color("color", new Color(0f, 230f / 255f, 235f / 255f, 80f / 255f)),
            alternateColor = r.Color("alternateColor", new Color(1f, 1f, 1f, 80f / 255f)),
            homeJersey = Kit(r.Child("homeJersey"), $"team {id} home"),
            awayJersey = Kit(r.Child("awayJersey"), $"team {id} away"),
        };
        // A rating that is left out takes TeamAttributes.Default.
        var s = r.Child("stats");
        t.stats = new TeamAttributes
        {
            attack = s.Int("attack", TeamAttributes.Default, MinStat, MaxStat),
            midfield = s.Int("midfield", TeamAttributes.Default, MinStat, MaxStat),
            defense = s.Int("defense", TeamAttributes.Default, MinStat, MaxStat),
        };
        // A nation may leave its name empty because ContentCheck asks for a translated text by its
        // id; a club has no such text.
        if (t.type == TeamType.Club && t.name.Length == 0)
        {
            throw r.Fail("is a club without a name");
        }

        return t;
    }

    /// <summary>
    /// Only the shirt colour has to be given. The type falls back to Dark, so a team that omits it
    /// on both kits loads, but then fails ContentCheck, which wants one Dark and one Light kit.
    /// </summary>
    private static TeamJersey Kit(ContentRecord r, string name)
    {
        string pattern = r.Str("pattern", "plain");
        // Tested before any texture is drawn, and the message lists the patterns that are allowed.
        if (!KitTexture.Patterns.Contains(pattern))
        {
            throw r.Fail($"pattern \"{pattern}\" is none of {string.Join(", ", KitTexture.Patterns)}");
        }

        // Read first because trim, shorts and socks fall back to it: a kit with nothing but a red
        // shirt comes out red all over.
        var shirt = r.Color("shirt");
        var trim = r.Color("trim", shirt);
        return new TeamJersey
        {
            type = r.Enum<TeamJerseyType>("type", TeamJerseyType.Dark),
            texture = KitTexture.Create(pattern, shirt, trim, r.Color("shorts", shirt), r.Color("socks", shirt), name),
        };
    }

    /// <summary>
    /// A player with neither firstName nor lastName gets a null name, and the record's nationality
    /// is then not read. One of the two is enough to make a name, with the other left empty. A
    /// shirt number that is left out becomes 0, which ContentCheck counts as missing.
    /// </summary>
    public static PlayerDatabase Players()
    {
        using var doc = ContentFiles.ReadJson(PlayersFile);
        var root = ContentRecord.Root(PlayersFile, doc);
        return new PlayerDatabase
        {
            players = root.List("players", r => new PlayerDefinition(
                r.Int("id", min: 1),
                r.Has("firstName") || r.Has("lastName") ? new PlayerDefinitionName(r.Str("firstName", ""), r.Str("lastName", ""), r.Int("nationality", 0)) : null)),
            playersToTeams = root.List("playersToTeams", r => new TeamPlayerDefinition(r.Int("playerId"), r.Int("teamId"), r.Int("jerseyNumber", 0, 0, MaxJersey))),
        };
    }

    /// <summary>
    /// A nameDictionaryId of 0, the default, stands for no dictionary; a positive one is looked up
    /// among the ids that Names reads.
    /// </summary>
    public static NationalityDatabase Nationalities()
    {
        using var doc = ContentFiles.ReadJson(NationalitiesFile);
        var root = ContentRecord.Root(NationalitiesFile, doc);
        return new NationalityDatabase
        {
            nationalities = root.List("nationalities", r => new NationalityDefinition
            {
                name = r.Str("name", ""),
                id = r.Int("id", min: 1),
                flag = r.Sprite("flag"),
                nameDictionaryId = r.Int("nameDictionaryId", 0),
            }),
        };
    }

    /// <summary>
    /// The ids here are what a nationality's nameDictionaryId refers to.
    /// </summary>
    public static NameDictionary Names()
    {
        using var doc = ContentFiles.ReadJson(NamesFile);
        var root = ContentRecord.Root(NamesFile, doc);
        return new NameDictionary
        {
            languages = root.List("languages", r => new NameDictionaryLanguage
            {
                name = r.Str("name", ""),
                id = r.Int("id", min: 1),
                firstNames = r.Strings("firstNames"),
                lastNames = r.Strings("lastNames"),
            }),
        };
    }

    /// <summary>
    /// Fills three lists from one file. A practice without matchId gets 0, and ContentCheck then
    /// expects its data field to lead to a registered level object. A match situation must name all
    /// three teams, and ContentCheck wants the alternate away team to differ from the normal one.
    /// </summary>
    public static PratciseDatabase Pratcises()
    {
        using var doc = ContentFiles.ReadJson(PratcisesFile);
        var root = ContentRecord.Root(PratcisesFile, doc);
        return new PratciseDatabase
        {
            pratcises = root.List("pratcises", r => new PratciseDefinition
            {
                name = r.Str("name", ""),
                id = r.Int("id", min: 1),
                categoryId = r.Int("categoryId"),
                matchId = r.Int("matchId", 0),
                logo = r.Sprite("logo"),
                image = r.Sprite("image"),
                numObjectives = r.Int("numObjectives", PratciseDefinition.DefaultObjectives, 1),
                numAttempts = r.Int("numAttempts", PratciseDefinition.DefaultAttempts, 1),
                data = r.Str("data", ""),
            }),
            pratciseMatches = root.List("pratciseMatches", r => new PratciseMatchDefinition
            {
                id = r.Int("id", min: 1),
                startTime = r.Int("startTime", 0, 0),
                gameTimeMult = r.Int("gameTimeMult", 0, 0, MaxGameTimeMult),
                homeScore = r.Int("homeScore", 0, 0),
                awayScore = r.Int("awayScore", 0, 0),
                homeTeam = r.Int("homeTeam", min: 1),
                awayTeam = r.Int("awayTeam", min: 1),
                awayTeamAlt = r.Int("awayTeamAlt", min: 1),
            }),
            pratciseRewards = root.List("pratciseRewards", r => new PratciseRewardDefinition
            {
                id = r.Int("id", min: 1),
                position = r.Int("position", min: 0),
                logoLocked = r.Sprite("logoLocked"),
                logoUnlocked = r.Sprite("logoUnlocked"),
                logoDone = r.Sprite("logoDone"),
                image = r.Sprite("image"),
            }),
        };
    }

    /// <summary>
    /// Nodes are localized unless the file says otherwise, so a plain node needs its texts in every
    /// language. For pratciseId and nextNodeId, 0 means none. previousNodes stays null when the
    /// field is absent, which differs from an empty list in the file.
    /// </summary>
    public static CareerDatabase Career()
    {
        using var doc = ContentFiles.ReadJson(CareerFile);
        var root = ContentRecord.Root(CareerFile, doc);
        return new CareerDatabase
        {
            careerData = root.List("careerData", r => new CareerDefinition
            {
                name = r.Str("name", ""),
                id = r.Int("id", min: 1),
                type = r.Enum<CareerNodeType>("type"),
                label = r.Str("label", ""),
                title = r.Str("title", ""),
                description = r.Str("description", ""),
                isLocalized = r.Bool("isLocalized", true),
                pratciseId = r.Int("pratciseId", 0),
                requiredLevel = r.Int("requiredLevel", 0, 0),
                nextNodeId = r.Int("nextNodeId", 0),
                previousNodes = r.Has("previousNodes") ? r.Ints("previousNodes") : null,
            }),
        };
    }

    /// <summary>
    /// Prefab, mesh and material have no default and must be given. A trophy without a type counts
    /// as a practice trophy, so the Season and Tournament trophies that ContentCheck looks for have
    /// to state theirs.
    /// </summary>
    public static TrophyDatabase Trophies()
    {
        using var doc = ContentFiles.ReadJson(TrophiesFile);
        var root = ContentRecord.Root(TrophiesFile, doc);
        return new TrophyDatabase
        {
            trophies = root.List("trophies", r => new TrophyDefinition
            {
                id = r.Int("id", min: 1),
                careerId = r.Int("careerId", 0),
                prefab = r.Str("prefab"),
                mesh = r.Str("mesh"),
                material = r.Str("material"),
                type = r.Enum<GameType>("type", GameType.Pratcise),
                rewardScreenYOffset = r.Float("rewardScreenYOffset", 0f),
                rewardScreenScaleMod = r.Float("rewardScreenScaleMod", 1f, 0.1f, 2f),
            }),
        };
    }

    /// <summary>
    /// Returns a list that is never empty and rises by level number, so the last entry is the
    /// highest level; ContentCheck relies on this.
    /// </summary>
    public static LevelingSettings Levels()
    {
        using var doc = ContentFiles.ReadJson(LevelsFile);
        var root = ContentRecord.Root(LevelsFile, doc);
        var levels = root.List("levels", r => new LevelInfo
        {
            levelNum = r.Int("levelNum", min: 1),
            xpNeeded = r.Int("xpNeeded", min: 1),
            shieldSprite = r.Sprite("shieldSprite"),
            rewardSprite = r.Sprite("rewardSprite"),
            rewardKey = r.Str("rewardKey"),
        });
        if (levels.Length == 0)
        {
            throw root.Fail("has no levels");
        }

        // Starts at the second entry and compares each with the one before: 1, 2, 2 fails at
        // levels[2], while a gap such as 1, 3 passes.
        for (int i = 1; i < levels.Length; i++)
        {
            if (levels[i].levelNum <= levels[i - 1].levelNum)
            {
                throw new ContentException(LevelsFile, $"levels[{i}]", "does not rise above the level before it");
            }
        }

        return new LevelingSettings { levels = levels };
    }

    /// <summary>
    /// Takes the team ids as written; ContentCheck later looks up those in the groups.
    /// </summary>
    public static TeamDrawBasket Draw()
    {
        using var doc = ContentFiles.ReadJson(DrawFile);
        var root = ContentRecord.Root(DrawFile, doc);
        return new TeamDrawBasket
        {
            groups = root.List("groups", r => new TeamDrawBasketGroup { teams = r.Ints("teams") }),
            defaultDraw = root.Ints("defaultDraw"),
        };
    }

    /// <summary>The object template of the localization manager, with every language and its vocabulary.</summary>
    public static GameObject LocalizationTemplate()
    {
        using var doc = ContentFiles.ReadJson(LanguagesFile);
        var root = ContentRecord.Root(LanguagesFile, doc);
        // Reads the vocabulary file of each language while the list is built, so one damaged
        // vocabulary stops the loading of all languages.
        var entries = root.List("languages", r => new Localization
        {
            systemLanguage = r.Enum<SystemLanguage>("systemLanguage"),
            languageLabel = r.Str("label"),
            icon = r.Sprite("flag"),
            font = r.Has("font") ? r.Str("font") : null,
            vocabulary = Vocabulary(r.Str("vocabulary")),
        });
        var fallback = root.Enum<SystemLanguage>("default");
        // The default has to be one of the listed languages; ContentCheck also takes its texts as
        // the reference for placeholders.
        if (!entries.Any(e => e.systemLanguage == fallback))
        {
            throw root.Fail($"the default language {fallback} has no entry");
        }

        // Reached only after all languages are read and the default is confirmed, so bad data
        // throws before a template is created.
        return Template.Create("LocalizationManager", go =>
        {
            var m = go.AddComponent<LocalizationManager>();
            m.defaultSystemLanguage = fallback;
            m.localizations = entries;
        });
    }

    /// <summary>
    /// Reads one language's terms in file order. Unlike repeated ids, which ContentCheck reports
    /// later, a repeated key is refused at once.
    /// </summary>
    public static LocalizationVocabulary Vocabulary(string file)
    {
        using var doc = ContentFiles.ReadJson(file);
        var root = ContentRecord.Root(file, doc);
        var terms = new List<LocalizationTerm?>();
        // Compares by exact case, so "Menu" and "menu" are two different keys.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (key, value) in root.Texts("terms"))
        {
            if (!seen.Add(key))
            {
                throw new ContentException(file, key, "occurs twice");
            }

            terms.Add(new LocalizationTerm(key, value));
        }

        return new LocalizationVocabulary { langKey = root.Str("langKey"), terms = terms.ToArray() };
    }
}
