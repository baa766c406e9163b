using System.Collections;
using Kelvanor.Engine;

/// <summary>Half time, full time and handing the result back to the season, the cup and the career.</summary>
public partial class Game
{
    public void NextHalf() => throw new NotImplementedException();

    public void SavePlayerStats(ContentProgress t, int homeID, int awayID) => throw new NotImplementedException();

    /// <summary>Changes ends and brings both sides back for the second half's kick-off.</summary>
    internal IEnumerator HalfTimeRoutine() => throw new NotImplementedException();
}
