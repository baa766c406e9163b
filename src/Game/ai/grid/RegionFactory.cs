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

    public float FieldWidth => fieldCollider is not null ? fieldCollider.Size.X : 0f;

    public float FieldHeight => fieldCollider is not null ? fieldCollider.Size.Z : 0f;

    public float RegionWidth => numRegionsX <= 0 ? 1f : FieldWidth / numRegionsX;

    public float RegionHeight => numRegionsY <= 0 ? 1f : FieldHeight / numRegionsY;

    public float TackleSafeDistance => MathF.Min(RegionWidth, RegionHeight);

    /// <summary>The world corner of cell (0, 0).</summary>
    public Vector3 FieldStart => (fieldCollider is not null ? fieldCollider.Transform.Position : Vector3.Zero) - new Vector3(FieldWidth / 2f, 0f, FieldHeight / 2f);

    public Region[] CreateRegions()
    {
        var n = Math.Max(0, numRegionsX * numRegionsY);
        var regions = new Region[n];

        // Made in index order, so cells next to each other in a row lie next to each other in memory.
        for (var y = 0; y < numRegionsY; y++)
        {
            for (var x = 0; x < numRegionsX; x++)
            {
                var index = x + (y * numRegionsX);
                regions[index] = new Region(x, y, index);
            }
        }

        return regions;
    }

    public int PosToIndex(int x, int y) => x + (y * numRegionsX);

    public bool IndexIsValid(int index) => index >= 0 && index < numRegionsX * numRegionsY;

    public Vector3 RawWorldPosToNormalized(Vector3 rawPos) => rawPos - FieldStart;

    public int WorldPosToIndex(Vector3 pos)
    {
        var c = (int)(pos.X / RegionWidth);
        var r = (int)(pos.Z / RegionHeight);
        return c + (r * numRegionsX);
    }

    /// <summary>The cell under a world point, or -1 off the grid (also just before the near lines, where truncation would say 0).</summary>
    public int RawWorldPosToValidIndex(Vector3 rawPos)
    {
        var q = rawPos - FieldStart;
        if (q.X < 0f || q.Z < 0f)
        {
            return -1;
        }

        var c = (int)(q.X / RegionWidth);
        var r = (int)(q.Z / RegionHeight);
        return c < numRegionsX && r < numRegionsY ? c + (r * numRegionsX) : -1;
    }

    /// <summary>
    /// The cell under a world point, or, for a point at most <paramref name="margin"/> beyond the grid's
    /// edge, the edge cell nearest to it; −1 farther out.
    /// </summary>
    public int RawWorldPosToNearestIndex(Vector3 rawPos, float margin)
    {
        int index = RawWorldPosToValidIndex(rawPos);
        if (index >= 0 || numRegionsX <= 0 || numRegionsY <= 0)
        {
            return index;
        }

        var q = rawPos - FieldStart;
        if (q.X < -margin || q.Z < -margin || q.X > FieldWidth + margin || q.Z > FieldHeight + margin)
        {
            return -1;
        }

        var c = Math.Clamp((int)MathF.Floor(q.X / RegionWidth), 0, numRegionsX - 1);
        var r = Math.Clamp((int)MathF.Floor(q.Z / RegionHeight), 0, numRegionsY - 1);
        return c + (r * numRegionsX);
    }

    public Vector3 RegionToWorldPos(float regionX, float regionY)
    {
        var w = RegionWidth;
        var h = RegionHeight;
        return FieldStart + new Vector3((w * regionX) + (w / 2f), 0f, (h * regionY) + (h / 2f));
    }

    public IEnumerable<int> GetNeighbouringIndices(int x, int y, int distance)
    {
        for (var cx = x - distance; cx <= x + distance; cx++)
        {
            for (var cy = y - distance; cy <= y + distance; cy++)
            {
                if (cx == x && cy == y)
                {
                    continue;
                }

                if (Math.Max(Math.Abs(cx - x), Math.Abs(cy - y)) != distance)
                {
                    continue;
                }

                if (cx >= 0 && cx < numRegionsX && cy >= 0 && cy < numRegionsY)
                {
                    yield return cx + (cy * numRegionsX);
                }
            }
        }
    }

    /// <summary>Registers the grid with the match and sets up the debug overlay when it is on.</summary>
    protected override void Awake()
    {
        if (regionsUI is not null && regionsUI.Enabled)
        {
            regionsUI.Setup();
        }
    }

    protected override void Start()
    {
        var game = Game.Instance;
        if (game is not null)
        {
            game.SetupHrisko(this);
        }
    }
}
