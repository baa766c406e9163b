using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;

/// <summary>A team: a club with its own name, or a nation whose name follows the chosen language.</summary>
[Serializable]
public sealed class TeamDefinition
{
    public const string LocNameFormat = "nation_{0}";

    internal string name = "";
    internal string shortName = "";
    internal int id;
    internal int nationality;
    internal TeamType type;
    internal Sprite? flag;
    internal Color color = new(0f, 230f / 255f, 235f / 255f, 80f / 255f);
    internal Color alternateColor = new(1f, 1f, 1f, 80f / 255f);
    internal TeamJersey homeJersey = new();
    internal TeamJersey awayJersey = new();
    internal TeamAttributes stats = new();

    /// <summary>A club's name, or the localized name of a nation (empty when its text is missing).</summary>
    public string Name => type == TeamType.Club ? name : Loc.Get(string.Format(LocNameFormat, id), "");

    public string ShortName => string.IsNullOrEmpty(shortName) ? Name : shortName;

    public int ID => id;

    public int Nationality => nationality;

    public TeamType Type => type;

    public Sprite? Flag => flag;

    public Color FlagColor => color;

    public Color AlternateColor => alternateColor;

    public TeamJersey HomeJersey => homeJersey;

    public TeamJersey AwayJersey => awayJersey;

    public TeamAttributes Stats => stats;

    /// <summary>The kit to wear against a side in a kit of <paramref name="otherJersey"/>'s type: the change kit when the first kit has that type.</summary>
    public TeamJersey GetCorrectJersey(TeamJerseyType otherJersey) => homeJersey.type == otherJersey ? awayJersey : homeJersey;
}
