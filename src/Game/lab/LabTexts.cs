/*
 * Gathers the interface wording of one language per instance, so the same layout can be filled
 * with short or long words. Each property is required and init-only: an initializer that leaves
 * one out does not compile, so a new property has to be given a value in English, German and
 * Slovak together. The three instances are static and shared by their readers. The two arrays are
 * matched by position across the languages, so their order and length must stay in step.
 */
namespace Kelvanor.Game.Lab;

/// <summary>The texts of the theme lab in one language; a long language shows what the layout does with long words.</summary>
public sealed record LabTexts
{
    public required string Settings { get; init; }
    public required string Sounds { get; init; }
    public required string Music { get; init; }
    public required string LeftHanded { get; init; }
    public required string MatchLength { get; init; }
    public required string Language { get; init; }
    public required string Help { get; init; }
    public required string Done { get; init; }
    /// <summary>
    /// Position, not wording, ties a mode to its translation: entry 2 is "Tournament", "Turnier"
    /// and "Turnaj". Inserting a mode in one language alone would shift the later ones against the
    /// other sets.
    /// </summary>
    public required string[] Modes { get; init; }
    public required string ModeCaption { get; init; }
    public required string Locked { get; init; }
    public required string LeaveTitle { get; init; }
    public required string LeaveBody { get; init; }
    public required string No { get; init; }
    public required string Yes { get; init; }
    public required string Loading { get; init; }
    /// <summary>
    /// The first four entries are language names, each spelled in its own language and so identical
    /// in the three sets; the last four are translated. The array's elements stay writable, and a
    /// copy made with "with" shares the array, so changing an element shows in both.
    /// </summary>
    public required string[] Rows { get; init; }

    public static readonly LabTexts English = new()
    {
        Settings = "Settings",
        Sounds = "Sound effects",
        Music = "Music volume",
        LeftHanded = "Left-handed controls",
        MatchLength = "Match length",
        Language = "Language",
        Help = "Help",
        Done = "Done",
        Modes = new[] { "Quick match", "Season", "Tournament", "Practice", "Career" },
        ModeCaption = "Pick two teams and play",
        Locked = "Finish the career to unlock",
        LeaveTitle = "Leave the match?",
        LeaveBody = "The result will not be saved and the match counts as lost.",
        No = "No",
        Yes = "Yes, leave",
        Loading = "Loading",
        Rows = new[] { "English", "Deutsch", "Español", "Slovenčina", "Edit the line-up", "Statistics", "Trophy room", "Profile" },
    };

    /// <summary>
    /// "Mannschaftsaufstellung bearbeiten" takes 33 characters where "Edit the line-up" takes 16,
    /// so this set strains the row widths far more than English does.
    /// </summary>
    public static readonly LabTexts German = new()
    {
        Settings = "Einstellungen",
        Sounds = "Soundeffekte",
        Music = "Musiklautstärke",
        LeftHanded = "Linkshändige Steuerung",
        MatchLength = "Spieldauer",
        Language = "Sprache",
        Help = "Hilfe",
        Done = "Übernehmen",
        Modes = new[] { "Schnelles Spiel", "Saison", "Turnier", "Training", "Karriere" },
        ModeCaption = "Wähle zwei Mannschaften und spiele los",
        Locked = "Schließe die Karriere ab, um den Modus freizuschalten",
        LeaveTitle = "Spiel wirklich verlassen?",
        LeaveBody = "Das Ergebnis wird nicht gespeichert und das Spiel zählt als verloren.",
        No = "Nein",
        Yes = "Ja, verlassen",
        Loading = "Wird geladen",
        Rows = new[] { "English", "Deutsch", "Español", "Slovenčina", "Mannschaftsaufstellung bearbeiten", "Statistiken", "Trophäenraum", "Spielerprofil" },
    };

    public static readonly LabTexts Slovak = new()
    {
        Settings = "Nastavenia",
        Sounds = "Zvukové efekty",
        Music = "Hlasitosť hudby",
        LeftHanded = "Ovládanie pre ľavákov",
        MatchLength = "Dĺžka zápasu",
        Language = "Jazyk",
        Help = "Pomocník",
        Done = "Potvrdiť",
        Modes = new[] { "Rýchly zápas", "Sezóna", "Turnaj", "Tréning", "Kariéra" },
        ModeCaption = "Vyber si dva tímy a hraj",
        Locked = "Dokonči kariéru a odomkni tento režim",
        LeaveTitle = "Naozaj opustiť zápas?",
        LeaveBody = "Výsledok sa neuloží a zápas sa počíta ako prehraný.",
        No = "Nie",
        Yes = "Áno, odísť",
        Loading = "Načítava sa",
        Rows = new[] { "English", "Deutsch", "Español", "Slovenčina", "Upraviť zostavu", "Štatistiky", "Sieň trofejí", "Profil hráča" },
    };
}
