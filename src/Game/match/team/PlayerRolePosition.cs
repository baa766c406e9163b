/// <summary>The line a formation slot plays in.</summary>
public enum PlayerRolePosition
{
    None = 0,
    Defender = 1,
    Midfielder = 2,
    Attacker = 3,
    Goalkeeper = 4,
}
