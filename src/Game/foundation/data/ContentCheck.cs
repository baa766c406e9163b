/*
 * Run hands one shared list to CheckAll through Guarded, and the checks append a ContentException
 * for every rule that fails instead of stopping at the first. CheckAll loads the databases, then
 * goes through teams, players, practices, career, trophies, levels and the draw. On the way it
 * gathers the text keys those records need. The languages come last because they are tested
 * against that finished key set. A ContentException thrown while loading ends the walk early, but
 * what was found before it stays in the list.
 */
using System.Text.RegularExpressions;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;

/// <summary>
/// Walks all of the game's data and reports what does not fit together: duplicate or dangling ids,
/// rosters that cannot field a side, resource paths nothing provides, text keys missing in a language,
/// and format texts whose placeholders differ between languages.
/// </summary>
internal static partial class ContentCheck
{
    /// <summary>Sides the modes need: the cup pairs 16 nations, the season plays 10 clubs.</summary>
    public const int MinNations = 16;
    public const int MinClubs = 10;

    /// <summary>The default match of the hand-off record is team 2 against team 32.</summary>
    public static readonly int[] RequiredTeams = { 2, 32 };

    /// <summary>Texts the foundation and the match read by fixed key.</summary>
    public static readonly string[] FixedKeys =
    {
        "game_halftime", "game_fulltime", "label_on", "label_off", "game_goal_own", "game_goal_assister",
        "menu_unlock", "menu_unlock_num", "tournament_group", "menu_quickmatch",
    };

    /// <summary>
    /// An exact count, not a minimum: a team with 12 entries is reported just like one with 10.
    /// </summary>
    private const int RosterSize = 11;

    /// <summary>
    /// Returns the findings in the order they were met; an empty list means that no rule failed.
    /// Exceptions of other kinds than ContentException are not caught and reach the caller.
    /// </summary>
    public static List<ContentException> Run()
    {
        var p = new List<ContentException>();
        Guarded(p, () => CheckAll(p));
        return p;
    }

    /// <summary>
    /// Turns a thrown ContentException into one more finding. The check writes to the same list, so
    /// its earlier findings survive, but the steps after the throw are skipped.
    /// </summary>
    private static void Guarded(List<ContentException> p, Action check)
    {
        try
        {
            check();
        }
        catch (ContentException ex)
        {
            p.Add(ex);
        }
    }

    private static void CheckAll(List<ContentException> p)
    {
        // Must come before the reads below, which take their data from the databases it loads.
        Database.LoadAll();
        var teams = Database.Teams;
        var players = Database.Players;
        var nations = Database.Nationalities;
        var pratcises = Database.Pratcises;
        var career = Database.Career;
        var trophies = Database.Trophies;
        // Names, levels and draw may be null, and each use below allows for it: without levels or
        // a draw their sections are skipped, while without names every nationality with a positive
        // dictionary id is reported.
        var names = Resources.Load<NameDictionary>(FoundationContent.NamesPath);
        var levels = Resources.Load<LevelingSettings>(Leveling.SettingsPath);
        var draw = Resources.Load<TeamDrawBasket>(FoundationContent.DrawPath);
        var manager = FoundationContent.ManagerTemplate;
        // Grows through the sections below and is compared by exact case. A new section that needs
        // texts has to add its keys before the languages are checked.
        var keys = new HashSet<string>(FixedKeys, StringComparer.Ordinal);

        // Teams.
        const string tf = ContentLoaders.TeamsFile;
        Unique(p, tf, "teams", teams.AllTeams.Select(t => t.ID));
        foreach (int id in RequiredTeams)
        {
            Require(p, teams.GetTeamById(id) is not null, tf, $"team {id}", "is missing; the default match needs it");
        }

        Require(p, teams.NumNations >= MinNations, tf, "teams", $"holds {teams.NumNations} nations; the cup needs {MinNations}");
        Require(p, teams.NumClubs >= MinClubs, tf, "teams", $"holds {teams.NumClubs} clubs; the season needs {MinClubs}");
        foreach (var t in teams.AllTeams)
        {
            string rec = $"team {t.ID}";
            Require(p, nations.GetNationalityById(t.Nationality) is not null, tf, rec, $"nationality {t.Nationality} does not exist");
            Require(p, t.HomeJersey.Type != t.AwayJersey.Type, tf, rec, "needs a Dark and a Light kit");
            // Only nations get a text key for their name; a club carries its name in the team
            // data, and the loader refuses a club without one.
            if (t.Type == TeamType.Nation)
            {
                keys.Add(string.Format(TeamDefinition.LocNameFormat, t.ID));
            }

            var roster = players.GetPlayersByTeamId(t.ID).ToList();
            // Both the listed players and the separately asked count must be 11, so a disagreement
            // between the two lookups is reported as well.
            Require(p, roster.Count == RosterSize && players.GetTeamPlayersCount(t.ID) == RosterSize, PlayersFileName, rec, $"has {players.GetTeamPlayersCount(t.ID)} roster entries with players; a side needs {RosterSize}");
            // Numbers of 0 are dropped before counting, so one comparison finds both faults: 11
            // entries with one 0, or with two players wearing 7, leave 10 distinct numbers against
            // 11.
            Require(p, roster.Select(e => e.JerseyNumber).Where(n => n > 0).Distinct().Count() == roster.Count, PlayersFileName, rec, "has shirt numbers missing or twice");
        }

        // Players and nationalities.
        Unique(p, PlayersFileName, "players", players.Players.Select(x => x.ID));
        foreach (var pl in players.Players)
        {
            Require(p, nations.GetNationalityById(pl.Nationality) is not null, PlayersFileName, $"player {pl.ID}", $"nationality {pl.Nationality} does not exist");
        }

        foreach (var e in players.TeamPlayers)
        {
            string rec = $"roster entry of player {e.PlayerId} in team {e.TeamId}";
            Require(p, players.GetPlayerById(e.PlayerId) is not null, PlayersFileName, rec, "names no player");
            // A team id of 0 or less means the player belongs to no team, and passes.
            Require(p, e.TeamId <= 0 || teams.GetTeamById(e.TeamId) is not null, PlayersFileName, rec, "names no team");
        }

        const string nf = ContentLoaders.NationalitiesFile;
        Unique(p, nf, "nationalities", nations.Nationalities.Select(n => n.ID));
        foreach (var n in nations.Nationalities)
        {
            // A dictionary id of 0 or less means that the nationality uses none.
            Require(p, n.NameDictionaryId <= 0 || names?.GetDictionaryById(n.NameDictionaryId) is not null, nf, $"nationality {n.ID}", $"name dictionary {n.NameDictionaryId} does not exist");
        }

        // Practices, situations and rewards.
        const string pf = ContentLoaders.PratcisesFile;
        Unique(p, pf, "pratcises", pratcises.GetPratcises().Select(x => x.Id));
        Unique(p, pf, "pratciseMatches", pratcises.GetPratciseMatches().Select(x => x.Id));
        Unique(p, pf, "pratciseRewards", pratcises.GetPratciseRewards().Select(x => x.Id));
        foreach (var d in pratcises.GetPratcises())
        {
            string rec = $"practice {d.Id}";
            // A positive match id makes the practice a match situation; otherwise it needs a level
            // object, so an empty data path is an error only in that case.
            if (d.MatchId > 0)
            {
                Require(p, pratcises.GetPratciseMatchById(d.MatchId) is not null, pf, rec, $"match situation {d.MatchId} does not exist");
            }
            else
            {
                Require(p, d.DataPath.Length > 0 && Resources.IsRegistered(d.DataPath), pf, rec, $"level object \"{d.DataPath}\" is not registered");
            }

            keys.UnionWith(new[] { $"pratcise_{d.Id}_title", $"pratcise_{d.Id}_desc", $"pratcise_{d.Id}_desclong" });
        }

        foreach (var m in pratcises.GetPratciseMatches())
        {
            string rec = $"match situation {m.Id}";
            foreach (int team in new[] { m.HomeTeam, m.AwayTeam, m.AwayTeamAlt })
            {
                Require(p, teams.GetTeamById(team) is not null, pf, rec, $"team {team} does not exist");
            }

            Require(p, m.AwayTeamAlt != m.AwayTeam, pf, rec, "awayTeamAlt must differ from awayTeam");
        }

        foreach (var r in pratcises.GetPratciseRewards())
        {
            keys.UnionWith(new[] { $"pratcise_reward_{r.Id}_title", $"pratcise_reward_{r.Id}_desc", $"pratcise_reward_{r.Id}_desclong" });
        }

        // The career map.
        const string cf = ContentLoaders.CareerFile;
        var nodes = career.AllCareerData.ToList();
        Unique(p, cf, "careerData", nodes.Select(n => n.Id));
        // An empty career passes, but once there is any node, node 1 has to be among them.
        Require(p, nodes.Count == 0 || career.GetCareerDataById(1) is not null, cf, "careerData", "has no node 1, where the career starts");
        foreach (var n in nodes)
        {
            string rec = $"node {n.Id}";
            Require(p, n.NextNodeId <= 0 || career.GetCareerDataById(n.NextNodeId) is not null, cf, rec, $"nextNodeId {n.NextNodeId} does not exist");
            foreach (int prev in n.PreviousNodes)
            {
                Require(p, career.GetCareerDataById(prev) is not null, cf, rec, $"previous node {prev} does not exist");
            }

            // Practice and special nodes must name an existing practice, so an id of 0 is reported
            // for them. Other node types are checked only when they give a positive id.
            if (n.Type is CareerNodeType.Pratcise or CareerNodeType.Special || n.PratciseId > 0)
            {
                Require(p, pratcises.GetPratciseById(n.PratciseId) is not null, cf, rec, $"practice {n.PratciseId} does not exist");
            }

            // Label, title and description may each name their own key, while the long description
            // is always looked up under the key built from the node id.
            if (n.IsLocalized)
            {
                keys.Add(Key(n.Label, CareerDefinition.CareerLabelLocFormat, n.Id));
                keys.Add(Key(n.Title, CareerDefinition.CareerTitleLocFormat, n.Id));
                keys.Add(Key(n.Description, CareerDefinition.CareerDescLocFormat, n.Id));
                keys.Add(string.Format(CareerDefinition.CareerLongDescLocFormat, n.Id));
            }
        }

        // Trophies.
        const string trf = ContentLoaders.TrophiesFile;
        Unique(p, trf, "trophies", trophies.AllTrophies.Select(t => t.ID));
        // No trophies at all is accepted; with at least one, the three trophies below become
        // mandatory.
        if (trophies.Size > 0)
        {
            Require(p, trophies.GetTrophyById(Core.LastTrophyId) is not null, trf, "trophies", $"has no trophy {Core.LastTrophyId}, which opens the other modes");
            Require(p, trophies.GetTrophyByType(GameType.Season) is not null, trf, "trophies", "has no Season trophy");
            Require(p, trophies.GetTrophyByType(GameType.Tournament) is not null, trf, "trophies", "has no Tournament trophy");
        }

        foreach (var t in trophies.AllTrophies)
        {
            string rec = $"trophy {t.ID}";
            Require(p, career.GetCareerDataById(t.CareerId) is not null, trf, rec, $"career node {t.CareerId} does not exist");
            foreach (string path in t.ResourcePaths)
            {
                Require(p, Resources.IsRegistered(path), trf, rec, $"\"{path}\" is not registered");
            }
        }

        // Levels: experience comes only from drill and match nodes, one point each.
        const string lf = ContentLoaders.LevelsFile;
        if (levels is not null)
        {
            foreach (var l in levels.Levels)
            {
                keys.Add(l.RewardKey);
            }

            // The highest XP a career can give, counting one point for each node of this type;
            // special nodes add nothing.
            int points = nodes.Count(n => n.Type == CareerNodeType.Pratcise);
            if (nodes.Count > 0)
            {
                // The last entry is the top level because the loader refuses an empty list and
                // level numbers that do not rise.
                int top = levels.Levels[^1].LevelNum;
                Require(p, levels.GetLevel(points) == top, lf, "levels", $"level {top} needs more XP than the career's {points} drill and match nodes give");
                foreach (var n in nodes.Where(n => n.RequiredLevel > 0))
                {
                    // Compares with the level reached after all drill and match nodes, so a node
                    // that asks for more could never open.
                    Require(p, n.RequiredLevel <= levels.GetLevel(points), cf, $"node {n.Id}", $"requiredLevel {n.RequiredLevel} cannot be reached");
                }
            }
        }

        // The seeded draw of the group-stage cup.
        if (draw is not null)
        {
            // Counts the pots from zero only to name them in a finding: a bad team in the second
            // pot is reported under groups[1].
            int i = 0;
            foreach (var pot in draw.groups)
            {
                foreach (int id in pot.teams)
                {
                    Require(p, teams.GetTeamById(id) is not null, ContentLoaders.DrawFile, $"groups[{i}]", $"team {id} does not exist");
                }

                i++;
            }
        }

        // Languages.
        const string gf = ContentLoaders.LanguagesFile;
        // The checks below all need the manager, so its absence is reported once and ends the
        // walk.
        if (manager is null)
        {
            p.Add(new ContentException(gf, "languages", "no localization manager"));
            return;
        }

        var langs = manager.Localizations.Where(l => l is not null).ToList();
        Unique(p, gf, "languages", langs.Select(l => l!.LanguageLabel));
        Unique(p, gf, "languages", langs.Select(l => (int)l!.SystemLanguage));
        // Joins the required keys with the terms of every language. A key present in just one
        // vocabulary is therefore demanded of all the others, even when no data record asks for
        // it.
        var all = new HashSet<string>(keys, StringComparer.Ordinal);
        foreach (var l in langs)
        {
            all.UnionWith(Terms(l!.Vocabulary).Select(t => t.Key));
        }

        // Null when no language matches the default; the placeholder comparison is then skipped,
        // while missing texts are still reported.
        var reference = langs.FirstOrDefault(l => l!.SystemLanguage == manager.DefaultSystemLanguage);
        foreach (var l in langs)
        {
            string file = "loc (" + l!.LanguageLabel + ")";
            var vocab = l.Vocabulary;
            foreach (string key in all)
            {
                string? text = vocab[key];
                // A missing text gives one finding; going on to the next key avoids a second one
                // about its placeholders.
                if (string.IsNullOrEmpty(text))
                {
                    p.Add(new ContentException(file, key, "has no text"));
                    continue;
                }

                // Compares sets, so order and repetition do not matter: "{0} {1}" fits "{1} {0}
                // {0}", but "{0}" does not fit "{0:N0}". A key that is null in the default
                // language is not compared.
                if (reference is not null && reference.Vocabulary[key] is { } refText && !Placeholders(text).SetEquals(Placeholders(refText)))
                {
                    p.Add(new ContentException(file, key, $"has placeholders {Show(Placeholders(text))}, {reference.LanguageLabel} has {Show(Placeholders(refText))}"));
                }
            }

            // The comparison above cannot notice a placeholder that every language lacks, so these
            // two texts are tested for it directly. A missing text fails here too.
            foreach (string key in new[] { "menu_unlock", "menu_unlock_num" })
            {
                Require(p, vocab[key]?.Contains("{0}", StringComparison.Ordinal) == true, file, key, "must contain {0}");
            }
        }
    }

    private const string PlayersFileName = ContentLoaders.PlayersFile;

    /// <summary>
    /// Gives the key written in the record, or the one formatted from its id when the field is null
    /// or empty.
    /// </summary>
    private static string Key(string field, string format, int id) => string.IsNullOrEmpty(field) ? string.Format(format, id) : field;

    /// <summary>
    /// Walks the vocabulary by index and leaves out null entries, so callers can read Key without a
    /// check.
    /// </summary>
    private static IEnumerable<LocalizationTerm> Terms(LocalizationVocabulary v)
    {
        for (int i = 0; i < v.TermsCount; i++)
        {
            if (v[i] is { } t)
            {
                yield return t;
            }
        }
    }

    private static HashSet<string> Placeholders(string text) => Placeholder().Matches(text).Select(m => m.Value).ToHashSet();

    /// <summary>
    /// Sorted, so that the same set reads the same in each message; an empty set is shown as
    /// "none".
    /// </summary>
    private static string Show(HashSet<string> set) => set.Count == 0 ? "none" : string.Join(" ", set.Order());

    /// <summary>
    /// Adds a finding when ok is false and returns either way. The caller builds the message even
    /// when the rule holds, so its text must not read members of something that may be null.
    /// </summary>
    private static void Require(List<ContentException> p, bool ok, string file, string record, string problem)
    {
        if (!ok)
        {
            p.Add(new ContentException(file, record, problem));
        }
    }

    /// <summary>
    /// Reports each repeated value once, however often it occurs: the ids 4, 4, 4 give a single
    /// finding.
    /// </summary>
    private static void Unique<T>(List<ContentException> p, string file, string list, IEnumerable<T> ids)
    {
        foreach (var g in ids.GroupBy(x => x).Where(g => g.Count() > 1))
        {
            p.Add(new ContentException(file, list, $"holds {g.Key} twice"));
        }
    }

    /// <summary>
    /// Matches numbered placeholders with an optional format, such as {0} or {1:N2}. Named ones
    /// like {name} and aligned ones like {0,5} are not matched and so not compared.
    /// </summary>
    [GeneratedRegex("\\{[0-9]+(:[^}]*)?\\}")]
    private static partial Regex Placeholder();
}
