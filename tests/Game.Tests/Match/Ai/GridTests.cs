/*
 * Pins down the 43 by 25 grid that the AI thinks in, where a cell's index is x + y * 43, so column
 * 0 holds the home goal and column 42 the away goal. Tests that need the real layout call Grid(),
 * which wires a RegionFactory (world positions to indexes) into a Regions (cell queries and the
 * best-cell search). Queries fill a buffer lent by the caller and return a count, so only that
 * many entries are read back. The last tests check the heap and the comparer on their own, the
 * heap by running it in step with the FastPriorityQueue package.
 */
using System.Numerics;
using Kelvanor.Engine;
using Priority_Queue;

namespace Kelvanor.Game.Tests.Match.Ai;

/// <summary>The AI's pitch grid on the match's real layout, the cell queries and the best-cell search.</summary>
public class GridTests
{
    /// <summary>
    /// The caller owns the returned host and has to dispose it, which is why each test puts it in a
    /// using variable even when it needs only the regions.
    /// </summary>
    private static (GameHost Game, RegionFactory Factory, Regions Regions) Grid()
    {
        var game = new GameHost();
        var go = new GameObject("grid");
        var f = AiContent.AddRegionFactory(go);
        var r = new GameObject("footballer").AddComponent<Regions>();
        r.Setup(f);
        return (game, f, r);
    }

    /// <summary>
    /// A ball is in play until all of it is over the line, so one whose centre lies a little beyond the
    /// grid's edge is fetched from the edge cell nearest to it; inside, the cell under it; farther out, none.
    /// </summary>
    [Theory]
    [InlineData(-10.4f, -50.2f, 19)]   // on the near touch line, its centre 0.2 beyond the grid
    [InlineData(-10.4f, 50.2f, 19 + (24 * 43))]
    [InlineData(100.1f, 0.5f, 42 + (12 * 43))] // on the far end line
    [InlineData(-100.25f, -50.25f, 0)] // the corner
    [InlineData(-10.4f, -49.9f, 19)]
    [InlineData(-10.4f, -50.3f, -1)]   // wholly over the line
    [InlineData(100.3f, 0.5f, -1)]
    public void ABallOnTheLineIsFetchedFromTheNearestCell(float x, float z, int expected)
    {
        var (game, f, _) = Grid();
        using var _g = game;
        // Column and row come from the offset to the grid's start: x = -10.4 lies 89.6 along, in
        // column 19, and z = 50.2 is pulled back to row 24, giving 19 + 24 * 43 = 1051. The cases
        // put the limit beyond the touch line between 0.25, still fetched, and 0.3, refused.
        Assert.Equal(expected, f.RawWorldPosToNearestIndex(new Vector3(x, 0.25f, z), Core.BallZeroY));
    }

    [Fact]
    public void TheRealGridCoversThePitchAndMirrorsThroughTheCentre()
    {
        var (game, f, r) = Grid();
        using var _ = game;
        Assert.Equal(43 * 25, f.CreateRegions().Length);
        Assert.Equal(new Vector3(-100f, 0f, -50f), f.FieldStart);
        // Height plays no part in the lookup: a point 3 up still falls in cell 0.
        Assert.Equal(0, f.RawWorldPosToValidIndex(new Vector3(-99.9f, 3f, -49.9f)));
        // The far edges are exclusive, so a point exactly on x = 100 or z = 50 has no cell, while
        // 99.9 and 49.9 give the last one, 42 + 24 * 43 = 1074.
        Assert.Equal(-1, f.RawWorldPosToValidIndex(new Vector3(100f, 0f, 0f)));   // far end line
        Assert.Equal(-1, f.RawWorldPosToValidIndex(new Vector3(0f, 0f, 50f)));    // far touch line
        // Half a unit before the line is a small negative fraction of a cell; rounding it toward
        // zero would wrongly put it in column 0.
        Assert.Equal(-1, f.RawWorldPosToValidIndex(new Vector3(-100.5f, 0f, 0f))); // just before the near line
        Assert.Equal(1074, f.RawWorldPosToValidIndex(new Vector3(99.9f, 0f, 49.9f)));
        var centre = f.RegionToWorldPos(0, 0) - f.FieldStart;
        Assert.Equal(f.RegionWidth / 2f, centre.X, 4);
        Assert.Equal(f.RegionHeight / 2f, centre.Z, 4);
        Assert.Equal(f.RegionHeight, f.TackleSafeDistance);

        // Seen from the right side the columns run backwards: 516 is column 0 of row 12, and its
        // mirror is column 42 of the same row, 516 + 42 = 558. The middle cell, column 21 of row
        // 12, maps to itself.
        Assert.Equal(558, r.IndexToRegion(516, FieldSide.Right).Index);
        Assert.Equal(21 + (12 * 43), r.IndexToRegion(21 + (12 * 43), FieldSide.Right).Index);
        // 1075 is one past the last index; it gives an invalid region rather than an exception.
        Assert.False(r.IndexToRegion(1075, FieldSide.Left).IsValid);
        Assert.Contains(516, f.HomeGoalRegionIndexes);
        Assert.Contains(558, f.AwayGoalRegionIndexes);
        Assert.All(f.HomeGoalRegionIndexes, i => Assert.Equal(0, i % 43));
        Assert.All(f.AwayGoalRegionIndexes, i => Assert.Equal(42, i % 43));
        Assert.Equal(r.IndexToRegion(f.HomeGoalRefPoint, FieldSide.Right), r.IndexToRegion(f.AwayGoalRefPoint, FieldSide.Left));
    }

    [Fact]
    public void CellsCompareByPlaceAndEmptyAxesHaveUnitCells()
    {
        using var game = new GameHost();
        var a = new Region(2, 5, 7);
        // The hash is built from x and y alone: (17 * 23 + 0) * 23 + 0 = 8993, and for (2, 5) it
        // is (391 + 2) * 23 + 5 = 9044. It has to leave out index and weight because equality
        // ignores them too, as the cell with index 99 shows.
        Assert.Equal(8993, new Region(0, 0, 0).GetHashCode());
        Assert.Equal(9044, a.GetHashCode());
        Assert.Equal("[3,7]", new Region(3, 7, 0).ToString());
        Assert.Equal(a, new Region(2, 5, 99) { Weight = 30 });
        Assert.False(Region.InvalidRegion.IsValid);
        Assert.Same(Region.InvalidRegion, Region.InvalidRegion);

        // The offset of -10 lasts for two applications. The weight is set back to 0 between them
        // so that each shows its own effect, and the third changes nothing.
        a.AddOffset(-10, 2);
        a.ApplyOffset();
        Assert.Equal(-10, a.Weight);
        a.Weight = 0;
        a.ApplyOffset();
        Assert.Equal(-10, a.Weight);
        a.Weight = 0;
        a.ApplyOffset();
        Assert.Equal(0, a.Weight);

        var f = new GameObject("empty").AddComponent<RegionFactory>();
        // A count of zero or less must not reach the division that sizes a cell, so both sizes
        // fall back to 1.
        f.numRegionsX = 0;
        f.numRegionsY = -1;
        Assert.Equal(1f, f.RegionWidth);
        Assert.Equal(1f, f.RegionHeight);
        Assert.Equal(0f, f.FieldWidth);
    }

    [Theory]
    [InlineData(0, 0, 3, 1, "[1,0][2,1][3,1]")]
    [InlineData(0, 0, 2, 2, "[1,1][2,2]")]
    [InlineData(2, 3, 0, 0, "[2,2][1,2][1,1][0,1][0,0]")]
    [InlineData(4, 4, 4, 4, "")]
    [InlineData(5, 5, 5, 1, "[5,4][5,3][5,2][5,1]")]
    public void LinesWalkTheGridAndLeaveTheStartOut(int x0, int y0, int x1, int y1, string expected)
    {
        var (game, _, r) = Grid();
        using var _g = game;
        var buf = new Region[256];
        // The end cell is included and the start is not, so a line from a cell to itself has
        // length 0. Steps are not always diagonal where they could be: (2,3) to (0,0) moves along
        // one axis at a time and takes five cells.
        var n = r.Trajectory(r[x0, y0]!, r[x1, y1]!, ref buf);
        Assert.Equal(expected, string.Concat(buf.Take(n).Select(c => c.ToString())));
    }

    [Fact]
    public void ALineLongerThanTheBufferStopsAtItsEnd()
    {
        var (game, _, r) = Grid();
        using var _g = game;
        var buf = new Region[4];
        // The line needs at least 40 cells; it is cut at the buffer's four, and the count returned
        // is what was written, not the full length.
        Assert.Equal(4, r.Trajectory(r[0, 0]!, r[40, 3]!, ref buf));
    }

    /// <summary>
    /// Each heading owns 45 degrees centred on it, with the upper bound included: 22.5 is still
    /// Bottom and 22.6 is BottomRight. Above 337.5 the circle wraps round to Bottom.
    /// </summary>
    [Theory]
    [InlineData(22.5f, Heading.Bottom)]
    [InlineData(22.6f, Heading.BottomRight)]
    [InlineData(90f, Heading.Right)]
    [InlineData(180f, Heading.Top)]
    [InlineData(270f, Heading.Left)]
    [InlineData(337.5f, Heading.BottomLeft)]
    [InlineData(360f, Heading.Bottom)]
    public void AnglesFallIntoEightHeadings(float angle, Heading heading) => Assert.Equal(heading, Regions.AngleToHeading(angle));

    [Fact]
    public void WedgesRingsAndAreasStayInsideTheGrid()
    {
        var (game, _, r) = Grid();
        using var _g = game;
        var buf = new Region[256];
        // The cell straight ahead comes first, then those beside it, so the order matters here as
        // well as the content.
        Assert.Equal(new[] { new Int2(1, 0), new Int2(1, -1), new Int2(1, 1) }, Regions.AngleOffsets(Heading.Right, 1));
        // The row at depth d holds 2d + 1 cells, so depth 5 gives 3 + 5 + 7 + 9 + 11 = 35, and a
        // diagonal wedge has just as many.
        Assert.Equal(35, Regions.AngleOffsets(Heading.TopRight, 5).Length);
        Assert.Equal(Regions.NumRegionsInFov(5), Regions.AngleOffsets(Heading.Top, 5).Length);

        // The limit (5, 1) trims the wedge to five columns ahead and one row to either side: 5 * 3
        // = 15.
        var n = r.GetRegionsInDirection(r[20, 12]!, Heading.Right, ref buf, new Int2(5, 1));
        Assert.Equal(15, n);
        Assert.All(buf.Take(n), c => Assert.True(c.x > 20 && c.x <= 25 && Math.Abs(c.y - 12) <= 1));

        // A full ring at distance 2 has 16 cells, but from the corner only the five with no
        // negative coordinate remain. The neighbour query below counts the cell itself, hence 9
        // inside the grid and 4 in a corner.
        Assert.Equal(5, r.GetNeighbouringRegionsRing(r[0, 0]!, ref buf, 2));
        Assert.Equal(9, r.GetNeighbouringRegions(r[10, 10]!, ref buf));
        Assert.Equal(4, r.GetNeighbouringRegions(r[0, 24]!, ref buf));
        // The two corners may come in any order. Columns 2 to 5 and rows 6 to 7 make 8 cells,
        // written column by column, so (2,7) follows (2,6).
        Assert.Equal(8, r.GetRegionArea(r[5, 7]!, r[2, 6]!, ref buf));
        Assert.Equal((2, 6), (buf[0].x, buf[0].y));
        Assert.Equal((2, 7), (buf[1].x, buf[1].y));
        Assert.Equal((5, 7), (buf[7].x, buf[7].y));
    }

    /// <summary>
    /// For the TopLeft cases the sign of dx + dy settles front or back, and only a sum of 0 gives a
    /// side: (1,-2) sums to -1 and is Front, (2,-1) to 1 and is Back, (1,-1) to 0 and is Right. A
    /// cell compared with itself counts as Front.
    /// </summary>
    [Theory]
    [InlineData(Heading.Left, 1, 0, PositionRelationship.Back)]
    [InlineData(Heading.Left, -1, 0, PositionRelationship.Front)]
    [InlineData(Heading.Left, 0, -1, PositionRelationship.Left)]
    [InlineData(Heading.Bottom, -1, 0, PositionRelationship.Left)]
    [InlineData(Heading.TopLeft, -1, 1, PositionRelationship.Left)]
    [InlineData(Heading.TopLeft, 1, -1, PositionRelationship.Right)]
    [InlineData(Heading.TopLeft, 1, -2, PositionRelationship.Front)]
    [InlineData(Heading.TopLeft, 2, -1, PositionRelationship.Back)]
    [InlineData(Heading.TopLeft, 1, 0, PositionRelationship.Back)]
    [InlineData(Heading.BottomRight, -1, 1, PositionRelationship.Right)]
    [InlineData(Heading.BottomRight, 0, 0, PositionRelationship.Front)]
    public void RelationshipsFollowTheHeading(Heading h, int dx, int dy, PositionRelationship expected) =>
        Assert.Equal(expected, Regions.GetRegionsRelationship(new Region(5, 5, 0), new Region(5 + dx, 5 + dy, 0), h));

    [Fact]
    public void TheSearchPrefersWeightThenNearnessThenTheGoalSideColumn()
    {
        var (game, _, r) = Grid();
        using var _g = game;
        var best = new Region[3];

        Assert.False(r.GetBestRegions(3, new Int2(0, 0), false, false, FieldSide.Left, ref best));
        Assert.All(best, b => Assert.Null(b));

        void Candidate(int x, int y, int w)
        {
            // A cell needs both a weight and a flag to be considered, so the helper sets the two
            // together.
            r.SetRegionWeight(RegionWeightType.All, x, y, w, false);
            r.SetFlag(x + (y * 43), RegionFlags.MOVERANGE_FLAG);
        }

        // Attacking on the left side: among equals the nearer (distance 3), then the higher column (both at 6) wins.
        Candidate(10, 10, 75);
        Candidate(13, 10, 75);
        // At distance 7 from (10,13) this one ranks fourth among the equal weights and drops out
        // of the three.
        Candidate(14, 10, 75);
        Candidate(7, 10, 75);
        Candidate(3, 3, 0); // weight 0 is never a candidate
        Candidate(20, 20, -5); // a negative weight is
        Assert.True(r.GetBestRegions(3, new Int2(10, 13), false, true, FieldSide.Left, ref best));
        Assert.Equal(new[] { "[10,10]", "[13,10]", "[7,10]" }, best.Select(b => b.ToString()));

        // Defending on the left side the low column takes the tie bit.
        Assert.True(r.GetBestRegions(3, new Int2(10, 13), false, false, FieldSide.Left, ref best));
        Assert.Equal(new[] { "[10,10]", "[7,10]", "[13,10]" }, best.Select(b => b.ToString()));

        // A team-mate's cell outside the move area counts only when attacking with the ball.
        r.ClearAll();
        // Only the weight and the team-mate flag are set, not the move-range flag, so the two
        // searches below differ by their third argument alone.
        r.SetRegionWeight(RegionWeightType.All, 30, 5, 40, false);
        r.SetFlag(30 + (5 * 43), RegionFlags.TEAMON_FLAG);
        Assert.False(r.GetBestRegions(3, new Int2(0, 0), false, true, FieldSide.Left, ref best));
        Assert.True(r.GetBestRegions(3, new Int2(0, 0), true, true, FieldSide.Left, ref best));
        Assert.Equal("[30,5]", best[0].ToString());
        // With a single hit the remaining slots come back null, although earlier searches had
        // filled them.
        Assert.Null(best[1]);

        // ...and, like any cell, only while its weight is not 0.
        r.SetRegionWeight(RegionWeightType.All, 30, 5, 0, false);
        Assert.False(r.GetBestRegions(3, new Int2(0, 0), true, true, FieldSide.Left, ref best));
    }

    /// <summary>The package's own ordering (lower first), to hold our heap's steps against the package's.</summary>
    private readonly struct PackageOrder : RegionPriorityQueue.IOrder
    {
        /// <summary>
        /// Both comparisons decide how equal priorities move through the heap; making this one
        /// inclusive would change the order in which ties leave.
        /// </summary>
        public bool Higher(long first, long second) => first < second;

        public bool HigherOrEqual(long first, long second) => first <= second;
    }

    [Fact]
    public void TheQueueReleasesTiesInThePackagesHeapOrder()
    {
        using var game = new GameHost();
        // The fixed seed keeps the rounds repeatable, so a mismatch can be reproduced.
        var rng = new System.Random(5);
        for (var round = 0; round < 40; round++)
        {
            // New cells for each round, because the package keeps its heap position and priority
            // on the node itself. Our queue holds only the index.
            var cells = Enumerable.Range(0, 60).Select(i => new Region(i, 0, i)).ToArray();
            var ours = new RegionPriorityQueue(cells.Length);
            var theirs = new FastPriorityQueue<Region>(cells.Length);
            var order = new List<(int, int)>();
            foreach (var c in cells)
            {
                // Four priorities over 60 cells force many ties, whose order depends on the exact
                // heap steps since the package's queue is not stable.
                var p = rng.Next(0, 4);
                ours.Enqueue(c.Index, p, default(PackageOrder));
                theirs.Enqueue(c, p);
                // About one time in five a cell is taken out midway, so the heaps are also
                // compared while partly filled. Neither can be empty here, as both have just
                // received a cell.
                if (rng.Next(0, 5) == 0)
                {
                    order.Add((ours.Dequeue(default(PackageOrder)), theirs.Dequeue().Index));
                }
            }

            while (theirs.Count > 0)
            {
                order.Add((ours.Dequeue(default(PackageOrder)), theirs.Dequeue().Index));
            }

            Assert.Equal(0, ours.Count);
            Assert.All(order, o => Assert.Equal(o.Item2, o.Item1));
        }
    }

    [Fact]
    public void TheSortKeyLetsDistanceHideWeightFromSixtyFourCells()
    {
        var sorter = new RegionWeightSorter(new Region(0, 0, 0), true, FieldSide.Left);
        // A negative result puts the first cell ahead: at equal weight, distance 3 beats distance
        // 4. In the next check both cells are 1 away, so the weight of 75 beats 10.
        Assert.True(sorter.Compare(new Region(3, 0, 0) { Weight = 75 }, new Region(4, 0, 0) { Weight = 75 }) < 0);
        Assert.True(sorter.Compare(new Region(1, 0, 0) { Weight = 10 }, new Region(0, 1, 0) { Weight = 75 }) > 0);
        Assert.Equal(7, RegionWeightSorter.Manhattan(new Region(3, 4, 0), new Int2(0, 0)));
    }
}
