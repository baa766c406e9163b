/// <summary>One pot of the seeded draw: the team ids it offers, one per group.</summary>
public sealed class TeamDrawBasketGroup
{
    public int[] teams = Array.Empty<int>();

    public int Size => teams.Length;

    /// <summary>Copies the pot's ids into <paramref name="t"/> from index 0.</summary>
    public void Teams(ref int[] t) => Array.Copy(teams, t, Math.Min(teams.Length, t.Length));
}
