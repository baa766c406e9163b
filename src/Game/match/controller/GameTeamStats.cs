/// <summary>One side's possession, shots and passes in the match.</summary>
public sealed class GameTeamStats
{
    internal float _posessionTotal;
    internal int _shotsTotal;
    internal int _shotsOffTarget;
    internal int _passesTotal;
    internal int _passesCompleted;
    internal TeamSide _side;

    public GameTeamStats(TeamSide s) => _side = s;

    public TeamSide Side => _side;

    public void Posession(float time) => throw new NotImplementedException();

    public void Shot(bool onTarget) => throw new NotImplementedException();

    public void Pass(bool completed) => throw new NotImplementedException();

    public void Clear() => throw new NotImplementedException();

    public void Debug(string label)
    {
    }

    public int GetShotsTotal() => _shotsTotal;

    public int GetShotsOnTargetTotal() => throw new NotImplementedException();

    public float GetPossessionTotal() => _posessionTotal;

    public int GetPassesCompleted() => _passesCompleted;
}
