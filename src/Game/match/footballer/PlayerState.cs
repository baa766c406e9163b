/// <summary>What a footballer is doing: standing, running, passing (throw-ins too), shooting or tackling.</summary>
public enum PlayerState
{
    Idle = 0,
    Moving = 1,
    Passing = 2,
    Shooting = 3,
    Tackling = 4,
}
