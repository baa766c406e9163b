using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>A debug readout of the match statistics.</summary>
public class GameStatsDebug : UIBehaviour
{
    public Text? homePosession;
    public Text? awayPosession;
    public Text? homeShots;
    public Text? awayShots;
    public Text? homeShotsTarget;
    public Text? awayShotsTarget;
    public Text? homePasses;
    public Text? awayPasses;

    internal GameStats? _stats;

    protected override void Start() => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();
}
