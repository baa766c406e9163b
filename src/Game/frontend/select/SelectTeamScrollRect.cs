/*
 * Feeds a snapping strip of cells and keeps the chosen index in Context, the parent window and two
 * background lines in step with it. UpdateData brings in the entries; after that the position
 * controller's events move the lines through UpdateBgLine and UpdateBgLine2 and settle the choice
 * through CellSelected. Cells report presses and focus through the two callbacks stored in
 * Context. Awake must run before UpdateData, because it creates that Context.
 */
using System.Numerics;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The snapping team carousel (also the practice categories): its entries, its chosen cell and the moving background lines.</summary>
public class SelectTeamScrollRect : SnapScrollView<ScrollViewCellData, ScrollViewCellContext>
{
    /// <summary>Seconds a tapped cell takes to come to the middle.</summary>
    public const float TapScrollSeconds = 0.4f;

    public BaseScrollRectWindow? parent;
    public ScrollPositionController? scrollPositionController;
    public RectTransform? bgLine;
    public RectTransform? bgLine2;
    public float cellWidth;
    public RectMask? mask;
    public float bgLine2Offset;

    /// <summary>
    /// Holds the very list the caller passed to UpdateData, so later changes to that list show up
    /// here.
    /// </summary>
    [NotCopied]
    private List<ScrollViewCellData> data = new();

    /// <summary>
    /// Indexes the entries directly and throws on an empty list, so callers check Count first.
    /// </summary>
    public int SelectedTeamID => data[Context!.SelectedIndex].teamId;

    public int Count => data.Count;

    public int SelectedIndex => Context?.SelectedIndex ?? 0;

    protected override void Awake()
    {
        mask = GetComponent<RectMask>();
        if (scrollPositionController is { } c && c)
        {
            c.OnUpdatePosition.AddListener(UpdatePosition);
            if (bgLine)
            {
                c.OnUpdatePosition.AddListener(UpdateBgLine);
            }

            if (bgLine2)
            {
                c.OnUpdatePosition.AddListener(UpdateBgLine2);
            }

            c.OnItemSelected.AddListener(CellSelected);
        }

        Context = new ScrollViewCellContext { OnPressedCell = OnPressedCell, OnSwitchedFocusCell = SwitchedFocusCell };
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetParts(true);
    }

    protected override void OnDisable()
    {
        SetParts(false);
        base.OnDisable();
    }

    private void SetParts(bool on)
    {
        if (scrollPositionController)
        {
            scrollPositionController!.Enabled = on;
        }

        if (mask)
        {
            mask!.Enabled = on;
        }
    }

    public void UpdateData(List<ScrollViewCellData> data, int lockedIdx, bool first)
    {
        this.data = data;
        scrollPositionController?.SetDataCount(data.Count);
        UpdateContents(data);
        if (first)
        {
            scrollPositionController?.ScrollTo(0, 0f);
        }

        var context = Context!;
        // A shorter list can leave the old index past its end, so the choice falls back to 0. With
        // an empty list the next test fails and the parent is not told.
        if (context.SelectedIndex >= data.Count)
        {
            context.SelectedIndex = 0;
        }

        if (context.SelectedIndex < data.Count && parent)
        {
            parent!.SelectItemById(data[context.SelectedIndex].teamId, false);
        }

        // With cellWidth 100, lockedIdx 3 and 8 entries, a is 2: the first line is 200 wide, the
        // second starts at 200 and is 500 wide. Together they span the 7 gaps between 8 cells.
        float a = lockedIdx - 1;
        if (bgLine)
        {
            bgLine!.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, cellWidth * a);
        }

        if (bgLine2)
        {
            bgLine2!.AnchoredPosition = new Vector2(cellWidth * a, 0f);
            bgLine2Offset = cellWidth * a;
            bgLine2.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, cellWidth * (data.Count - lockedIdx));
        }
    }

    public void SelectCellByIndex(int index, bool audio, float time)
    {
        if (audio)
        {
            CompetitionDialogs.Click();
        }

        scrollPositionController?.ScrollTo(index, time);
        // The choice is stored at once, not when the glide ends. The index is not clamped here, so
        // the caller must pass one that exists.
        Context!.SelectedIndex = index;
        Refresh();
    }

    public void CellSelected(int cellIndex)
    {
        var context = Context!;
        if (data.Count == 0)
        {
            context.SelectedIndex = 0;
            return;
        }

        cellIndex = Math.Clamp(cellIndex, 0, data.Count - 1);
        context.SelectedIndex = cellIndex;
        Refresh();
        var entry = data[cellIndex];
        if (entry.title.Length > 0 && entry.desc.Length > 0 && entry.practiceImage is not null && parent)
        {
            // There may be no live cell for this index; the parent then gets a null transform.
            var cell = base.CellList.FirstOrDefault(c => c.DataIndex == cellIndex);
            parent!.SetDescriptionText(entry.title, entry.desc, entry.practiceImage, cell?.Transform);
        }
    }

    /// <summary>
    /// Passes the focused entry to the parent and leaves SelectedIndex alone, so the window can run
    /// ahead of the stored choice.
    /// </summary>
    public void SwitchedFocusCell(SelectTeamScrollCell cell)
    {
        if (data.Count == 0 || !parent)
        {
            return;
        }

        parent!.SelectItemById(data[Math.Clamp(cell.DataIndex, 0, data.Count - 1)].teamId, false);
    }

    public void OnPressedCell(SelectTeamScrollCell cell) => SelectCellByIndex(cell.DataIndex, true, TapScrollSeconds);

    /// <summary>
    /// Hides the inherited property of the same name, which is why code in this class writes
    /// base.CellList.
    /// </summary>
    public new List<SnapScrollCell<ScrollViewCellData, ScrollViewCellContext>> CellList() => base.CellList;

    /// <summary>
    /// The position counts in cells: at 2.5 with cellWidth 100 the line sits at x = -250. Its
    /// height is kept.
    /// </summary>
    public void UpdateBgLine(float pos)
    {
        if (bgLine)
        {
            bgLine!.AnchoredPosition = new Vector2(-cellWidth * pos, bgLine.AnchoredPosition.Y);
        }
    }

    public void UpdateBgLine2(float pos)
    {
        if (bgLine2)
        {
            bgLine2!.AnchoredPosition = new Vector2(bgLine2Offset - cellWidth * pos, bgLine2.AnchoredPosition.Y);
        }
    }
}
