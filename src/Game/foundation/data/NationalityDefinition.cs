using Kelvanor.Engine;

/// <summary>A nationality with its flag and the name dictionary that suits it.</summary>
[Serializable]
public sealed class NationalityDefinition
{
    internal string name = "";
    internal int id;
    internal Sprite? flag;
    internal int nameDictionaryId;

    public string Name => name;

    public int ID => id;

    public Sprite? Flag => flag;

    public int NameDictionaryId => nameDictionaryId;
}
