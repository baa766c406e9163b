using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// A footballer's own weighted copy of the pitch grid: cell weights and flags, the area and direction
/// queries the scoring uses, and the best-cell search.
/// </summary>
public class Regions : Behaviour
{
    internal static readonly Dictionary<int, Int2[]> _offsetMap = new(8);

    public RegionFactory? regionFactory;

    internal Region[]? _regions;
    internal RegionFlags[]? _regionFlags;
    internal RegionPriorityQueue? _prioQueue;
    internal int _numRegionsX;
    internal int _numRegionsY;

    public int NumRegionsX => _numRegionsX;

    public int NumRegionsY => _numRegionsY;

    public Region? this[int x, int y]
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    public void Setup(RegionFactory f) => throw new NotImplementedException();

    public bool PosIsValid(int x, int y) => throw new NotImplementedException();

    public bool PosIsValid(Region r) => throw new NotImplementedException();

    public void ClearAll() => throw new NotImplementedException();

    public void SetRegionWeight(RegionWeightType type, int x, int y, int weight, bool add) => throw new NotImplementedException();

    public void SetFlag(int index, RegionFlags flag) => throw new NotImplementedException();

    public bool CheckFlag(int index, RegionFlags flag) => throw new NotImplementedException();

    public RegionFlags FlagsFor(int index) => throw new NotImplementedException();

    public void OutputFlags()
    {
    }

    public Vector3 RegionToWorldPos(Region r) => throw new NotImplementedException();

    public int WorldPosToIndex(Vector3 rawPos) => throw new NotImplementedException();

    public Region WorldPosToRegion(Vector3 rawPos) => throw new NotImplementedException();

    public int XBySide(int rawX, FieldSide side) => throw new NotImplementedException();

    public Region IndexToRegion(int index, FieldSide side) => throw new NotImplementedException();

    public bool IsAwayGoal(Team t, Region r) => throw new NotImplementedException();

    public bool GetMovementBoundaries(Region start, Region end, out Vector2 outStart, out Vector2 outEnd) => throw new NotImplementedException();

    public static bool RegionIsInRange(Region center, Region r, int range) => throw new NotImplementedException();

    public static int SorterKey(Region r, bool isAttacking, FieldSide s) => throw new NotImplementedException();

    public int GetRegionArea(Region start, Region end, ref Region[] ret) => throw new NotImplementedException();

    public int GetNeighbouringRegions(Region r, ref Region[] ret, Int2 distance2D, bool ringOnly) => throw new NotImplementedException();

    public int GetNeighbouringRegions(Region r, ref Region[] ret) => throw new NotImplementedException();

    public int GetNeighbouringRegions(Region r, ref Region[] ret, int distance) => throw new NotImplementedException();

    public int GetNeighbouringRegionsRing(Region r, ref Region[] ret, int distance) => throw new NotImplementedException();

    public int GetNeighbouringRegionsRing(Region r, ref Region[] ret, Int2 distance2D) => throw new NotImplementedException();

    public int GetRegionsInDirection(Region r, Heading heading, ref Region[] ret, Int2 distance2D) => throw new NotImplementedException();

    public int GetRegionsInDirection(Region r, Heading heading, ref Region[] ret, int distance) => throw new NotImplementedException();

    public int Trajectory(Region p0, Region p1, ref Region[] ret) => throw new NotImplementedException();

    public static Heading AngleToHeading(float angle) => throw new NotImplementedException();

    public static Int2[] AngleOffsets(Heading heading, int distance) => throw new NotImplementedException();

    public static int NumRegionsInFov(int distance) => throw new NotImplementedException();

    public static int MapKey(Heading h, int distance) => throw new NotImplementedException();

    public static bool GetOffsetsFromMap(Heading heading, int distance, out Int2[]? ret) => throw new NotImplementedException();

    public static int AddIfNotPresent(Int2 what, int index, Int2[] inWhat) => throw new NotImplementedException();

    public static PositionRelationship GetRegionsRelationship(Region first, Region second, Heading heading) => throw new NotImplementedException();

    public static Int2 TransformOctant(int row, int col, int octant) => throw new NotImplementedException();

    public bool GetBestRegions(int count, Int2 refRegion, bool hasBall, bool isAttacking, FieldSide side, ref Region[] bestRegionsRet) => throw new NotImplementedException();
}
