/// <summary>The penalty drill.</summary>
public class PenaltyPratcise : PratciseData
{
    internal bool _canShootPenalty;

    /// <summary>Whether the taker may kick now.</summary>
    public bool CanShootPenalty => _canShootPenalty;
}
