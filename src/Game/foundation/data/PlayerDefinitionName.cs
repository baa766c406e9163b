/// <summary>A footballer's first and last name and nationality.</summary>
[Serializable]
public sealed class PlayerDefinitionName
{
    internal string firstName;
    internal string lastName;
    internal int nationality;

    /// <summary>
    /// Stores the values unchecked. PlayerDefinition passes them on and uses its own defaults where
    /// the record, or a name in it, is null.
    /// </summary>
    public PlayerDefinitionName(string firstName, string lastName, int nationality)
    {
        this.firstName = firstName;
        this.lastName = lastName;
        this.nationality = nationality;
    }

    public string FirstName => firstName;

    public string LastName => lastName;

    public int Nationality => nationality;
}
