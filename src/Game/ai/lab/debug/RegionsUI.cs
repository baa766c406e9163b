/*
 * Lays tiles over the pitch grid and fills them with the selected footballer's data. Setup makes
 * the tiles and has to come first, since Refresh returns early without them. SelectPlayer moves
 * the selection and refreshes; from then on the static RegionsChanged event, subscribed between
 * OnEnable and OnDisable, causes a redraw when it names the selected player. Refresh pairs cells
 * with tiles by the cell's index.
 */
using System.Numerics;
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

    public IReadOnlyList<RegionUI>? Tiles => _container;

    /// <summary>Makes the tiles once and lays them out over the pitch's size, one per cell.</summary>
    public void Setup()
    {
        var f = regionFactory;
        if (f is null || regionPrefab is null)
        {
            return;
        }

        var rect = (RectTransform)Transform;
        if (fieldCollider is not null)
        {
            rect.SizeDelta = new Vector2(fieldCollider.Size.X, fieldCollider.Size.Z);
        }

        int nx = f.NumRegionsX;
        int ny = f.NumRegionsY;
        // Kept from the first call on: a later Setup reuses the array and its tiles and only sizes
        // and places them again.
        _container ??= new RegionUI[Math.Max(0, nx * ny)];
        float w = f.RegionWidth;
        float h = f.RegionHeight;
        for (int x = 0; x < nx; x++)
        {
            for (int y = 0; y < ny; y++)
            {
                // Counts along x first: with nx = 40, x = 3 and y = 2 give 3 + 2 * 40 = 83.
                // Refresh looks tiles up by cell.Index, so the two numberings must agree.
                int index = x + (y * nx);
                if (index >= _container.Length)
                {
                    continue;
                }

                if (!_container[index])
                {
                    var tile = Instantiate(regionPrefab, rect);
                    tile.GameObject.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Region {0},{1}", x, y);
                    tile.Parent = this;
                    tile.Index = index;
                    _container[index] = tile;
                }

                var t = _container[index].Transform;
                t.SizeDelta = new Vector2(w, h);
                t.AnchoredPosition = new Vector2(w * x, h * y);
            }
        }
    }

    public void SelectPlayer(SoccerPlayer? p)
    {
        // The old selection is dropped before the new player is checked, so passing null, or a
        // player without regions, leaves nobody selected.
        if (selectedPlayer is not null)
        {
            selectedPlayer.SetIsSelected(false);
            selectedPlayer = null;
        }

        if (p is null || p._regions is null)
        {
            return;
        }

        selectedPlayer = p;
        p.SetIsSelected(true);
        Refresh();
    }

    public void OnRegionsChanged(SoccerPlayer p)
    {
        if (selectedPlayer is not null && selectedPlayer == p)
        {
            Refresh();
        }
    }

    public void OnRegionMouseOver(int index)
    {
    }

    public void OnRegionMouseOut(int index)
    {
    }

    protected override void Start()
    {
        if (selectedPlayer is not null)
        {
            // A player already in the field goes through the full selection, which sets his
            // selected state and fills the tiles; without regions he is deselected instead.
            SelectPlayer(selectedPlayer);
        }
    }

    protected override void OnEnable() => SoccerPlayer.RegionsChanged += OnRegionsChanged;

    protected override void OnDisable() => SoccerPlayer.RegionsChanged -= OnRegionsChanged;

    /// <summary>Each tile shows its cell's weight; the AI's next cell is green, its other best cells blue, other positive cells red.</summary>
    private void Refresh()
    {
        var p = selectedPlayer;
        var regions = p?._regions;
        if (p is null || regions is null || _container is null)
        {
            return;
        }

        var ai = p._ai;
        for (int x = 0; x < regions.NumRegionsX; x++)
        {
            for (int y = 0; y < regions.NumRegionsY; y++)
            {
                var cell = regions[x, y];
                if (cell is null || !cell.IsValid || cell.Index >= _container.Length || !_container[cell.Index])
                {
                    continue;
                }

                var tile = _container[cell.Index];
                tile.Weight = cell.Weight;
                // The first match wins. A weight of 0 or less is Low even for the AI's next cell,
                // a positive weight without an AI is Medium, and a next cell that is also among
                // the best shows as VeryHigh.
                tile.Level = cell.Weight <= 0 ? RegionLevel.Low
                    : ai is null ? RegionLevel.Medium
                    : cell.Equals(p._aiNextRegion) ? RegionLevel.VeryHigh
                    : ai.BestRegions is { } best && Array.IndexOf(best, cell) >= 0 ? RegionLevel.High
                    : RegionLevel.Medium;
            }
        }
    }
}
