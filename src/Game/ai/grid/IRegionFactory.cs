/// <summary>The size and cell geometry of the AI's pitch grid.</summary>
public interface IRegionFactory
{
    int NumRegionsX { get; }

    int NumRegionsY { get; }

    float RegionWidth { get; }

    float RegionHeight { get; }

    int PosToIndex(int x, int y);
}
