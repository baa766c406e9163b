using Kelvanor.Engine;

/// <summary>The AI debug overlay: one tile per cell showing the selected footballer's weights.</summary>
public class RegionsUI : UIBehaviour
{
    public RegionWeightInfoDebug? infoDebug;
    public RegionFlagsInfoDebug? flagsDebug;
    public BoxCollider? fieldCollider;
    public RegionUI? regionPrefab;
    public SoccerPlayer? selectedPlayer;
    public RegionFactory? regionFactory;

    internal RegionUI[]? _container;

    public void Setup() => throw new NotImplementedException();

    public void SelectPlayer(SoccerPlayer? p) => throw new NotImplementedException();

    public void OnRegionsChanged(SoccerPlayer p) => throw new NotImplementedException();

    public void OnRegionMouseOver(int index)
    {
    }

    public void OnRegionMouseOut(int index)
    {
    }

    protected override void OnEnable() => throw new NotImplementedException();

    protected override void OnDisable() => throw new NotImplementedException();
}
