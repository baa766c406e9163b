/// <summary>A footballer: an id and, usually, a name record.</summary>
[Serializable]
public sealed class PlayerDefinition
{
    internal int id;
    /// <summary>
    /// May be null: the names then read as empty text and Nationality as 0, so readers of those
    /// properties need no null test.
    /// </summary>
    internal PlayerDefinitionName? defName;

    public PlayerDefinition(int id, PlayerDefinitionName? name)
    {
        this.id = id;
        defName = name;
    }

    public int ID => id;

    public string FirstName => defName?.FirstName ?? "";

    public string LastName => defName?.LastName ?? "";

    public int Nationality => defName?.Nationality ?? 0;
}
