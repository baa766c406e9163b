using Quorvin.Kelvanor.Translations;

/// <summary>One node of the career map: its kind, texts, the practice it plays, and the nodes that open it.</summary>
[Serializable]
public sealed class CareerDefinition
{
    public const string CareerTitleLocFormat = "career_{0}_title";
    public const string CareerDescLocFormat = "career_{0}_short";
    public const string CareerLongDescLocFormat = "career_{0}_long";
    public const string CareerLabelLocFormat = "career_{0}_label";

    internal string name = "";
    internal int id;
    internal CareerNodeType type;
    internal string label = "";
    internal string title = "";
    internal string description = "";
    internal bool isLocalized;
    internal int pratciseId;
    internal int requiredLevel;
    internal int nextNodeId;
    internal int[]? previousNodes;

    public int Id => id;

    public CareerNodeType Type => type;

    public string Name => name;

    public string Title => title;

    public string Description => description;

    public bool IsLocalized => isLocalized;

    public int PratciseId => pratciseId;

    public int RequiredLevel => requiredLevel;

    public int NextNodeId => nextNodeId;

    public string Label => label;

    public IEnumerable<int> PreviousNodes
    {
        get
        {
            if (previousNodes is null)
            {
                yield break;
            }

            foreach (int p in previousNodes)
            {
                yield return p;
            }
        }
    }

    public string LocalizedLabel => Text(label, CareerLabelLocFormat);

    public string LocalizedTitle => Text(title, CareerTitleLocFormat);

    public string LocalizedDescription => Text(description, CareerDescLocFormat);

    public string LocalizedLongDescription => isLocalized ? Loc.Get(string.Format(CareerLongDescLocFormat, id), Loc.NotTranslated) : "";

    /// <summary>"Unlocks at level N" in the current language; empty for a node whose texts are literal.</summary>
    public string LocalizedDescriptionLocked
    {
        get
        {
            if (!isLocalized)
            {
                return "";
            }

            string num = Loc.Get("menu_unlock_num", Loc.NotTranslated).Replace("{0}", requiredLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return Loc.Get("menu_unlock", Loc.NotTranslated).Replace("{0}", num);
        }
    }

    /// <summary>A localized node reads its field as a key (or the node's own key when empty); a literal one shows the field in capitals.</summary>
    private string Text(string field, string keyFormat)
    {
        if (isLocalized)
        {
            string key = string.IsNullOrEmpty(field) ? string.Format(keyFormat, id) : field;
            return Loc.Get(key, Loc.NotTranslated);
        }

        return string.IsNullOrEmpty(field) ? "" : field.ToUpperInvariant();
    }
}
