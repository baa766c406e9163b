using System.Numerics;
using Kelvanor.Engine;

/// <summary>The AI's grid over the pitch: its size, the goal cells, and the conversions between world points and cells.</summary>
public class RegionFactory : Behaviour, IRegionFactory
{
    public RegionsUI? regionsUI;
    public BoxCollider? fieldCollider;
    public int numRegionsX = 2;
    public int numRegionsY = 2;
    public int[] awayGoalRegionIndexes = { 51, 64, 77 };
    public int[] homeGoalRegionIndexes = { 39, 52, 65 };
    public int homeGoalRefPoint;
    public int awayGoalRefPoint;
    public bool logWeightTypeInfo;
    public LayerMask fieldMask;

    public int NumRegionsX => numRegionsX;

    public int NumRegionsY => numRegionsY;

    public int[] AwayGoalRegionIndexes => awayGoalRegionIndexes;

    public int[] HomeGoalRegionIndexes => homeGoalRegionIndexes;

    public int HomeGoalRefPoint => homeGoalRefPoint;

    public int AwayGoalRefPoint => awayGoalRefPoint;

    public bool LogWeightTypeInfo => logWeightTypeInfo;

    public LayerMask FieldMask => fieldMask;

    public RegionsUI? RegionsUI => regionsUI;

    public float FieldWidth => throw new NotImplementedException();

    public float FieldHeight => throw new NotImplementedException();

    public float RegionWidth => throw new NotImplementedException();

    public float RegionHeight => throw new NotImplementedException();

    public float TackleSafeDistance => throw new NotImplementedException();

    /// <summary>The world corner of cell (0, 0).</summary>
    public Vector3 FieldStart => throw new NotImplementedException();

    public Region[] CreateRegions() => throw new NotImplementedException();

    public int PosToIndex(int x, int y) => throw new NotImplementedException();

    public bool IndexIsValid(int index) => throw new NotImplementedException();

    public Vector3 RawWorldPosToNormalized(Vector3 rawPos) => throw new NotImplementedException();

    public int WorldPosToIndex(Vector3 pos) => throw new NotImplementedException();

    public int RawWorldPosToValidIndex(Vector3 rawPos) => throw new NotImplementedException();

    public Vector3 RegionToWorldPos(float regionX, float regionY) => throw new NotImplementedException();

    public IEnumerable<int> GetNeighbouringIndices(int x, int y, int distance) => throw new NotImplementedException();

    /// <summary>Registers the grid with the match and sets up the debug overlay when it is on.</summary>
    protected override void Awake() => throw new NotImplementedException();

    protected override void Start() => throw new NotImplementedException();
}
