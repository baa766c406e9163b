/// <summary>What the test pitch keeps about one dot.</summary>
public sealed class PlayerInfo
{
    public float distance;
}
