using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;

/// <summary>
/// A practice: a drill run by its level object, or a match situation. Its texts are keyed by its
/// id; a career node that plays it supplies its long description.
/// </summary>
[Serializable]
public sealed class PratciseDefinition
{
    internal const int DefaultObjectives = 3;
    internal const int DefaultAttempts = 10;

    internal string name = "";
    internal int id;
    internal int categoryId;
    internal int matchId;
    internal Sprite? logo;
    internal Sprite? image;
    internal int numObjectives = DefaultObjectives;
    internal int numAttempts = DefaultAttempts;

    /// <summary>Resource path of the level object's template (a drill's level protocol); empty for a match situation.</summary>
    internal string data = "";

    public string Name => name;

    public int Id => id;

    public int CategoryId => categoryId;

    /// <summary>The match situation it starts; 0 or less for a drill.</summary>
    public int MatchId => matchId;

    public Sprite? Logo => logo;

    public Sprite? Image => image;

    public int NumObjectives => numObjectives;

    public int NumAttempts => numAttempts;

    /// <summary>Makes the practice ask <paramref name="objectives"/> objectives in <paramref name="attempts"/> attempts from its next start.</summary>
    public void SetCounts(int objectives, int attempts)
    {
        numObjectives = objectives;
        numAttempts = attempts;
    }

    /// <summary>The template that carries the drill's level object; null for a match situation or an unknown path.</summary>
    public GameObject? Data => string.IsNullOrEmpty(data) ? null : Resources.Load<GameObject>(data);

    public string DataPath => data;

    public string Title => Loc.Get(string.Format("pratcise_{0}_title", id), Loc.NotTranslated);

    public string Description => Loc.Get(string.Format("pratcise_{0}_desc", id), Loc.NotTranslated);

    /// <summary>The long text of the career node that plays this practice, else its own.</summary>
    public string DescriptionLong =>
        Database.Career.GetCareerByPratcise(id) is { } node
            ? node.LocalizedLongDescription
            : Loc.Get(string.Format("pratcise_{0}_desclong", id), Loc.NotTranslated);
}
