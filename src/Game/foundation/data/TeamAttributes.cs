/// <summary>A team's strengths in 10..99, read by the simulated results.</summary>
[Serializable]
public sealed class TeamAttributes
{
    internal const int Default = 75;

    internal int attack = Default;
    internal int midfield = Default;
    internal int defense = Default;

    public int Attack => attack;

    public int Midfield => midfield;

    public int Defense => defense;
}
