/// <summary>One side's possession, shots and passes in the match.</summary>
public sealed class GameTeamStats
{
    internal float _posessionTotal;
    internal int _shotsTotal;
    /// <summary>
    /// Only misses are stored; shots on target come from subtraction, so this must never exceed
    /// _shotsTotal.
    /// </summary>
    internal int _shotsOffTarget;
    internal int _passesTotal;
    internal int _passesCompleted;
    internal TeamSide _side;

    public int PassesTotal => _passesTotal;

    public GameTeamStats(TeamSide s) => _side = s;

    public TeamSide Side => _side;

    /// <summary>
    /// Takes the seconds of one finished spell and adds them to the earlier ones.
    /// </summary>
    public void Posession(float time) => _posessionTotal += time;

    /// <summary>
    /// Each shot raises the total, and a miss the second counter too: five shots with two wide give
    /// three on target.
    /// </summary>
    public void Shot(bool onTarget)
    {
        _shotsTotal++;
        if (!onTarget)
        {
            _shotsOffTarget++;
        }
    }

    public void Pass(bool completed)
    {
        _passesTotal++;
        if (completed)
        {
            _passesCompleted++;
        }
    }

    public void Clear() => _posessionTotal = 0f;

    public void Debug(string label)
    {
    }

    public int GetShotsTotal() => _shotsTotal;

    public int GetShotsOnTargetTotal() => _shotsTotal - _shotsOffTarget;

    public float GetPossessionTotal() => _posessionTotal;

    public int GetPassesCompleted() => _passesCompleted;
}
