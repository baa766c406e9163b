/// <summary>One of the career's kick levels.</summary>
public class KicksCareer2 : PratciseData
{
    internal bool _canShootPenalty;

    /// <summary>Whether the taker may kick now.</summary>
    public bool CanShootPenalty => _canShootPenalty;
}
