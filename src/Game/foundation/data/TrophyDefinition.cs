using Kelvanor.Engine;

/// <summary>A trophy: the career node that awards it, its element in the trophy room and its model on the reward screen.</summary>
[Serializable]
public sealed class TrophyDefinition
{
    internal int id;
    internal int careerId;

    // Resource paths of the trophy-room element's template and of the model shown on the reward screen.
    internal string prefab = "";
    internal string mesh = "";
    internal string material = "";
    internal GameType type = GameType.Pratcise;
    internal float rewardScreenYOffset;
    internal float rewardScreenScaleMod = 1f;

    public int ID => id;

    public int CareerId => careerId;

    public GameObject? Prefab => Load<GameObject>(prefab);

    public Mesh? Mesh => Load<Mesh>(mesh);

    public Material? Material => Load<Material>(material);

    public GameType Type => type;

    public float RewardScreenYOffset => rewardScreenYOffset;

    public float RewardScreenScaleMod => rewardScreenScaleMod;

    internal IEnumerable<string> ResourcePaths => new[] { prefab, mesh, material };

    /// <summary>The title shown by the trophy's element; empty without an element.</summary>
    public string Title => Prefab?.GetComponent<ITrophyElement>()?.Title ?? "";

    private static T? Load<T>(string path) where T : class => string.IsNullOrEmpty(path) ? null : Resources.Load<T>(path);
}
