/*
 * Runs the practice selection over two separate sets of cells: a map of practices and rewards,
 * filled by SetAllCells, and a carousel that SetScroll refills for one category. A map tap reaches
 * SetDesc, which marks the cell, fills the description, starts the map scroll and slides the
 * panel; DescriptionState slides it for the carousel. Update moves both animations through
 * UpdateParallax and AnimatePanel, using the timers and flags those calls set. PlayClicked then
 * claims the chosen reward or passes the chosen practice to GameInfo and the main menu.
 */
using System.Collections;
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;

namespace Quorvin.Kelvanor.UI;

/// <summary>The practice selection: a category carousel and a map of practices and rewards with a description panel.</summary>
public class PracticeSelect : BaseScrollRectWindow
{
    /// <summary>Local x of the description panel open and closed; it slides between them in a third of a second.</summary>
    public const float PanelOpenX = 960f;
    public const float PanelClosedX = 1750f;
    public const float PanelSpeed = 3f;

    /// <summary>The map scrolls to a chosen cell in a quarter of a second.</summary>
    public const float ScrollSpeed = 4f;

    /// <summary>The chosen entry's marker pulses between 1.6 and 1.8 every 0.8 s of game time.</summary>
    public const float SelectorScale = 1.6f;
    public const float SelectorPulse = 0.2f;

    /// <summary>Markers on open reward cells are this much larger.</summary>
    public const float RewardMarkerScale = 1.2f;

    public SelectTeamScrollRect? scrollRect;
    public RectTransform? descriptionWindow;
    public Text? titleText;
    public Text? descriptionText;
    public Image? fieldImage;
    public Canvas[]? canvases;
    public SelectTeamScrollCell[]? allCells;
    public SelectTeamScrollCell[]? rewardCells;
    public ScrollRect? scrollMain;
    public ScrollRect? scrollParallax1;
    public ScrollRect? scrollParallax2;
    public ScrollRect? scrollParallax3;
    public RectTransform? selector;
    public GameObject? activeSelector;
    public Image? dragImage;
    public Image? lockSprite;
    public Image? unlockSprite;
    public Text? playButtonText;
    /// <summary>
    /// The carousel's cells, collected after each refill; SetCellState uses one index for both this
    /// list and cellData.
    /// </summary>
    internal List<SelectTeamScrollCell> cellList = new();
    internal List<ScrollViewCellData> cellData = new();
    internal List<ScrollViewCellData> cellRewardData = new();

    /// <summary>
    /// The map's own entries, indexed like its cells by table position. The carousel refills
    /// <see cref="cellData"/> with one category, so the map must not read that list.
    /// </summary>
    internal List<ScrollViewCellData> mapCellData = new();
    /// <summary>
    /// Id of the chosen entry, or -1 for none. It decides whether a second tap closes the panel and
    /// which practice PlayClicked starts.
    /// </summary>
    internal int _selectedTeamId = -1;
    /// <summary>
    /// True while the panel slides in either direction; the direction is held in opened.
    /// </summary>
    internal bool opening;
    internal bool opened;
    /// <summary>
    /// Place of the panel on its way: 1 is the closed position and 0 the open one, so opening
    /// counts down and closing counts up.
    /// </summary>
    internal float timer;
    /// <summary>
    /// Category now in the carousel; -1 makes the next SetScroll refill it even for the same
    /// category.
    /// </summary>
    internal int _previousCategory = -1;
    internal int selectedIdx = -1;
    internal int selectedReward = -1;
    internal List<ScrollViewCellData>? selectedData;
    /// <summary>
    /// The array the chosen cell came from, practices or rewards, kept so that SetDesc can unmark
    /// that cell after a change of kind.
    /// </summary>
    internal SelectTeamScrollCell[]? selectedCells;
    internal Vector2 scrollStartPos;
    internal Vector2 scrollEndPos;
    internal bool scrolling;
    internal float scrollTimer;
    private bool _setUp;

    public bool DescriptionIsOpen => descriptionWindow && descriptionWindow!.GameObject.ActiveInHierarchy;

    /// <summary>The map cell chosen last: its index among its kind, and whether it is a reward; index -1 before any.</summary>
    public (int Index, bool Reward) Chosen => (selectedIdx, selectedReward == 1);

    /// <summary>True while the panel slides or the map scrolls by itself.</summary>
    public bool IsBusy => opening || scrolling;

    protected override void OnEnable()
    {
        // Progress may have changed while the window was disabled, so the next SetScroll must not
        // take its early exit.
        _previousCategory = -1;
        Loc.LanguageChanged += LanguageChanged;
        // The map is filled only once because Mark clones a marker for each open cell and nothing
        // here removes the old clones; filling again would stack them.
        if (!_setUp)
        {
            _setUp = true;
            SetAllCells();
            UpdateParallax();
            Pulse();
        }
    }

    protected override void OnDisable() => Loc.LanguageChanged -= LanguageChanged;

    /// <summary>
    /// The texts are copied into the carousel's entries when it is filled, so the next SetScroll
    /// has to build them again.
    /// </summary>
    private void LanguageChanged() => _previousCategory = -1;

    protected override void Update()
    {
        UpdateParallax();
        Pulse();
        AnimatePanel();
    }

    public override void Show()
    {
        base.Show();
        SetCanvases(true);
    }

    public override void Hide()
    {
        SetCanvases(false);
        base.Hide();
    }

    private void SetCanvases(bool on)
    {
        if (canvases is null)
        {
            return;
        }

        foreach (var c in canvases)
        {
            if (c)
            {
                c.Enabled = on;
            }
        }
    }

    /// <summary>Fills the map: one cell per practice and per reward milestone, markers on the open ones.</summary>
    public void SetAllCells()
    {
        _selectedTeamId = -1;
        ForceCloseDescription();
        int m = PracticeProgress.MaxFinished;
        var practices = Database.Pratcises.GetPratcises();
        mapCellData.Clear();
        for (int i = 0; i < practices.Length; i++)
        {
            mapCellData.Add(PracticeProgress.Entry(practices[i], m, i));
        }

        // Shared by both loops, so only the first open cell moves the map. Practices come first;
        // an open reward sets the position only when no open practice cell was found.
        bool scrolled = false;
        for (int i = 0; allCells is not null && i < allCells.Length && i < mapCellData.Count; i++)
        {
            allCells[i].SetCell(mapCellData[i], false);
            if (mapCellData[i].state == 1)
            {
                Mark(allCells[i], 1f, ref scrolled);
            }
        }

        var rewards = Database.Pratcises.GetPratciseRewards();
        cellRewardData.Clear();
        for (int r = 0; r < rewards.Length; r++)
        {
            string key = PracticeProgress.RewardKey(r);
            int s = Prefs.GetInt(key, 0);
            // The comparison is strict: with m = 5 a reward at position 5 keeps its stored state
            // and can still be claimed, while with m = 6 it is set to done and stored.
            if (rewards[r].Position < m)
            {
                s = 2;
                Prefs.SetInt(key, s);
            }

            cellRewardData.Add(new ScrollViewCellData
            {
                sprite = rewards[r].LogoDone,
                state = s,
                teamId = rewards[r].Id,
                title = rewards[r].Title,
                desc = rewards[r].Description,
                practiceImage = rewards[r].Image,
                indexInCategory = r,
            });
        }

        for (int r = 0; rewardCells is not null && r < rewardCells.Length && r < cellRewardData.Count; r++)
        {
            rewardCells[r].SetCell(cellRewardData[r], true);
            if (cellRewardData[r].state == 1)
            {
                Mark(rewardCells[r], RewardMarkerScale, ref scrolled);
            }
        }
    }

    private void Mark(SelectTeamScrollCell cell, float scale, ref bool scrolled)
    {
        if (activeSelector)
        {
            var marker = Instantiate(activeSelector!, activeSelector!.Transform.Parent, false);

            // Beside its cell the marker takes the cell's place directly: the map may not be laid out yet.
            if (marker.Transform is RectTransform rt && marker.Transform.Parent == cell.Transform.Parent)
            {
                // Both share a parent here, so the anchored position can be copied without any
                // conversion.
                rt.AnchoredPosition = cell.RectTransform.AnchoredPosition;
            }
            else
            {
                marker.Transform.Position = cell.Transform.Position;
            }

            marker.Transform.LocalScale *= scale;
            marker.SetActive(true);
        }

        if (!scrolled)
        {
            scrolled = true;
            if (scrollMain && scrollMain!.Content is { } content)
            {
                // Jumps without animation, then clamps the normalized position so that a cell near
                // the border does not pull the map past its edge.
                content.AnchoredPosition = ScrollTarget(cell);
                scrollMain.NormalizedPosition = Clamp01(scrollMain.NormalizedPosition);
            }
        }
    }

    /// <summary>The content position that brings a cell to the map's middle (its pivot).</summary>
    private Vector2 ScrollTarget(SelectTeamScrollCell cell)
    {
        var content = scrollMain!.Content!;
        // The cell's offset from the map's pivot is taken away from the content's position. A cell
        // 300 to the right with the content at x = -100 gives -400, which moves the content left
        // by that offset. Callers must have checked scrollMain and its Content.
        var inMap = scrollMain.Transform.InverseTransformPoint(cell.Transform.Position);
        return content.AnchoredPosition - new Vector2(inMap.X, inMap.Y);
    }

    private static Vector2 Clamp01(Vector2 v) => new(Math.Clamp(v.X, 0f, 1f), Math.Clamp(v.Y, 0f, 1f));

    /// <summary>The map's scroll animation; the parallax layers follow in <see cref="ScrollTest"/>.</summary>
    public void UpdateParallax()
    {
        if (!scrolling || !scrollMain || scrollMain!.Content is not { } content)
        {
            return;
        }

        scrollTimer += ScrollSpeed * Time.DeltaTime;
        // The clamp makes the last step land exactly on the end: a timer of 0.95 plus 4 * 0.02 s
        // gives 1.03 and counts as 1.
        content.AnchoredPosition = scrollStartPos + (scrollEndPos - scrollStartPos) * Math.Clamp(scrollTimer, 0f, 1f);
        if (scrollTimer >= 1f)
        {
            scrolling = false;
            if (dragImage)
            {
                // Gives dragging back to the user; SetScrolling took it away for the length of the
                // scroll.
                dragImage!.RaycastTarget = true;
            }
        }
    }

    /// <summary>The carousel with the practices of one category.</summary>
    public void SetScroll(int category, int index)
    {
        // Showing the same category again keeps the selection and the panel as they are.
        if (category == _previousCategory)
        {
            return;
        }

        _selectedTeamId = -1;
        ForceCloseDescription();
        int m = PracticeProgress.MaxFinished;
        cellData.Clear();
        // Carousel entries are numbered from 1 within their category, while the map's entries are
        // numbered from 0.
        int n = 1;
        foreach (var p in Database.Pratcises.GetPratcisesByCategory(category))
        {
            cellData.Add(PracticeProgress.Entry(p, m, n++));
        }

        // Counts the entries that are done or open. With m = 7 and ids 6 to 10, the ids 6, 7 and 8
        // pass, giving 3, which in id order is also the index of the first locked entry.
        int lockedIdx = cellData.Count(d => d.teamId <= m + 1);
        if (scrollRect)
        {
            scrollRect!.UpdateData(cellData, lockedIdx, true);
            if (index > 0)
            {
                scrollRect.SelectCellByIndex(index, false, SelectTeamScrollRect.TapScrollSeconds);
            }

            // Read after UpdateData so that the list matches the entries just given to the
            // carousel.
            cellList = scrollRect.CellList().OfType<SelectTeamScrollCell>().ToList();
        }

        _previousCategory = category;
    }

    public void SetDefault()
    {
        _selectedTeamId = -1;
        ForceCloseDescription();
    }

    /// <summary>
    /// Only notes the id; DescriptionState later compares it with the carousel's own selection
    /// before it moves the panel.
    /// </summary>
    public override void SelectItemById(int id, bool force) => _selectedTeamId = id;

    public override void SetDescriptionText(string title, string desc, Sprite? sprite, Transform? cell)
    {
        if (selector && cell)
        {
            // There is one selector for the whole window, so it moves into the chosen cell, ahead
            // of the cell's other children.
            selector!.SetParent(cell, false);
            selector.SetAsFirstSibling();
            if (!selector.GameObject.ActiveInHierarchy)
            {
                selector.GameObject.SetActive(true);
            }
        }

        var culture = System.Globalization.CultureInfo.CurrentCulture;
        if (descriptionText)
        {
            descriptionText!.Value = desc.ToUpper(culture);
        }

        if (titleText)
        {
            titleText!.Value = title.ToUpper(culture);
        }

        if (fieldImage)
        {
            fieldImage!.Sprite = sprite;
        }
    }

    /// <summary>A map cell, "index.kind": kind 1 a reward, anything else a practice.</summary>
    public void SetDesc(string str)
    {
        // "3.1" means reward 3 and "3.0" practice 3. Text without a dot is ignored, and a part
        // that is not a number counts as 0.
        if (!str.Contains('.'))
        {
            return;
        }

        var parts = str.Split('.');
        int index = int.TryParse(parts[0], out int i) ? i : 0;
        int kind = parts.Length > 1 && int.TryParse(parts[1], out int k) ? k : 0;
        var cells = kind == 1 ? rewardCells : allCells;
        var data = kind == 1 ? cellRewardData : mapCellData;
        // Cells and data can differ in length, so the index has to fit both.
        if (cells is null || index < 0 || index >= cells.Length || index >= data.Count)
        {
            return;
        }

        // The old cell is unmarked before the fields below are overwritten, using the array it
        // came from.
        if (selectedIdx != -1 && selectedReward != -1 && selectedCells is not null && selectedIdx < selectedCells.Length)
        {
            selectedCells[selectedIdx].SetSelected(false);
        }

        selectedIdx = index;
        selectedReward = kind;
        selectedData = data;
        selectedCells = cells;
        cells[index].SetSelected(true);
        if (playButtonText)
        {
            playButtonText!.Value = Loc.Get(kind == 1 ? "mainmenu_reward_claim" : "pratcise_play", Loc.NotTranslated).ToUpper(System.Globalization.CultureInfo.CurrentCulture);
        }

        var entry = data[index];
        SetDescriptionText(entry.title, entry.desc, entry.practiceImage, cells[index].Transform);
        SetScrolling(index, kind == 1);
        // A slide that is already running is not restarted; the texts and the map scroll above
        // have still taken effect.
        if (opening || !descriptionWindow)
        {
            return;
        }

        // Tapping the shown entry again closes the panel. A different entry while the panel is
        // open matches neither branch: opened is still true and the timer is used up, so
        // AnimatePanel finishes on its next step and the panel stays where it is.
        if (DescriptionIsOpen && _selectedTeamId == entry.teamId)
        {
            timer = 0f;
            opened = false;
        }
        else if (!DescriptionIsOpen)
        {
            // The panel must be active before it slides in, since DescriptionIsOpen goes by that;
            // a timer of 1 starts it at the closed position.
            descriptionWindow!.GameObject.SetActive(true);
            timer = 1f;
            opened = true;
        }

        opening = true;
        _selectedTeamId = entry.teamId;
    }

    public void DescriptionState()
    {
        // Toggles the panel for the carousel, but only when its selected entry is the one noted in
        // _selectedTeamId and no slide is running.
        if (!scrollRect || scrollRect!.Count == 0 || scrollRect.SelectedTeamID != _selectedTeamId || opening || !descriptionWindow)
        {
            return;
        }

        if (!DescriptionIsOpen)
        {
            descriptionWindow!.GameObject.SetActive(true);
            timer = 1f;
            opened = true;
        }
        else
        {
            timer = 0f;
            opened = false;
        }

        opening = true;
    }

    public void ForceCloseDescription()
    {
        // Closes without sliding and also stops a running slide. The timer can be 0 here because
        // each way of opening sets it to 1 first.
        opening = false;
        opened = false;
        timer = 0f;
        if (descriptionWindow)
        {
            descriptionWindow!.GameObject.SetActive(false);
            var p = descriptionWindow.LocalPosition;
            descriptionWindow.LocalPosition = new Vector3(PanelClosedX, p.Y, 0f);
        }
    }

    private void AnimatePanel()
    {
        if (!opening || !descriptionWindow)
        {
            return;
        }

        if (opened)
        {
            timer -= PanelSpeed * Time.DeltaTime;
            if (timer <= 0f)
            {
                opening = false;
            }
        }
        else
        {
            timer += PanelSpeed * Time.DeltaTime;
            if (timer >= 1f)
            {
                // Switched off only at the end of the slide, so DescriptionIsOpen stays true while
                // the panel moves out.
                descriptionWindow!.GameObject.SetActive(false);
                opening = false;
            }
        }

        var p = descriptionWindow!.LocalPosition;
        // Also runs on the step that ends a slide, where the clamp gives the exact end position. A
        // timer of 0.5 gives 960 + 790 * 0.5 = 1355.
        descriptionWindow.LocalPosition = new Vector3(PanelOpenX + (PanelClosedX - PanelOpenX) * Math.Clamp(timer, 0f, 1f), p.Y, p.Z);
    }

    public void SetScrolling(int idx, bool reward)
    {
        var cells = reward ? rewardCells : allCells;
        if (!scrollMain || scrollMain!.Content is not { } content || cells is null || idx < 0 || idx >= cells.Length)
        {
            return;
        }

        scrollStartPos = content.AnchoredPosition;
        // The end point is found by trial: the content jumps to the target, is clamped to the
        // map's edges, is read, and is put back to the start. Animating to the unclamped target
        // would run past the border.
        content.AnchoredPosition = ScrollTarget(cells[idx]);
        scrollMain.NormalizedPosition = Clamp01(scrollMain.NormalizedPosition);
        scrollEndPos = content.AnchoredPosition;
        content.AnchoredPosition = scrollStartPos;
        scrollTimer = 0f;
        if (dragImage)
        {
            // A drag during the scroll would be overwritten on each step, so dragging is off until
            // UpdateParallax reaches the end.
            dragImage!.RaycastTarget = false;
        }

        scrolling = true;
    }

    /// <summary>The map moved: each parallax layer takes its position; their contents' sizes set their speeds.</summary>
    public void ScrollTest()
    {
        if (!scrollMain)
        {
            return;
        }

        var n = Clamp01(scrollMain!.NormalizedPosition);
        foreach (var layer in new[] { scrollParallax1, scrollParallax2, scrollParallax3 })
        {
            if (layer)
            {
                layer!.NormalizedPosition = n;
            }
        }
    }

    /// <summary>
    /// Moves each coordinate towards or away from the middle by power. With power 0.5, x = 1
    /// becomes 0.75, x = 0 becomes 0.25 and 0.5 stays 0.5.
    /// </summary>
    public Vector2 ParallaxPosition(float x, float y, float power) => new(
        ((Math.Clamp(x, 0f, 1f) * 2f - 1f) * power + 1f) * 0.5f,
        ((Math.Clamp(y, 0f, 1f) * 2f - 1f) * power + 1f) * 0.5f);

    public void PlayClicked()
    {
        if (selectedReward == 1)
        {
            ClaimClicked();
            return;
        }

        // The open practice is the one after the highest finished; it and the finished ones may be
        // played, and an id of -1 for no selection is turned away.
        int a = PracticeProgress.MaxFinished + 1;
        if (_selectedTeamId < 1 || _selectedTeamId > a || Database.Pratcises.GetPratciseById(_selectedTeamId) is not { } p)
        {
            return;
        }

        var info = GameInfo.Instance;
        if (p.MatchId > 0)
        {
            // Looked up before ResetGame, so a missing match leaves the current game info
            // untouched.
            if (Database.Pratcises.GetPratciseMatchById(p.MatchId) is not { } match)
            {
                return;
            }

            info.ResetGame();
            info.SetPratciseGame(_selectedTeamId);
            info.SetHomeTeamId(match.HomeTeam, true);
            info.SetAwayTeamId(match.AwayTeam, false);
            // The argument tells a practice built on a match (true) from one that brings its own
            // data (false).
            MainMenu.Instance?.PlayPratciseClicked(true);
        }
        else if (p.Data is not null)
        {
            info.ResetGame();
            info.SetPratciseGame(_selectedTeamId);
            MainMenu.Instance?.PlayPratciseClicked(false);
        }
    }

    /// <summary>
    /// selectedIdx is the reward's place in the table, the same number RewardKey uses. Claim
    /// changes nothing unless that reward's state is 1.
    /// </summary>
    public void ClaimClicked() => PracticeProgress.Claim(selectedIdx);

    public void BackClicked()
    {
        // The first back press closes the panel and the next one leaves the window.
        if (DescriptionIsOpen)
        {
            ForceCloseDescription();
        }
        else
        {
            MainMenu.Instance?.BackClicked();
        }
    }

    public void SetCellState(int idx, int state)
    {
        // idx refers to the carousel, not to the map; a state outside 0 to 2 or an index beyond
        // either list is ignored.
        if (state is < 0 or > 2 || idx < 0 || idx >= cellData.Count || idx >= cellList.Count)
        {
            return;
        }

        // The entry is changed first because the cell redraws itself from it.
        cellData[idx].state = state;
        cellList[idx].UpdateContent(cellData[idx]);
        if (state == 2)
        {
            cellList[idx].PlayDonePS();
        }
        else if (state == 1)
        {
            cellList[idx].PlayUnlockPS();
        }
    }

    /// <summary>The marker of the chosen entry breathes: bounce(t, L) rises and falls between 0 and L.</summary>
    private void Pulse()
    {
        if (!selector)
        {
            return;
        }

        // At 0.4 s the bounce gets 0.5 * 0.4 = 0.2 and returns its peak of 0.2, giving a scale of
        // 1.8; at 0.8 s it is back at 1.6.
        float s = SelectorScale + Bounce(0.5f * Time.TimeSinceStart, SelectorPulse);
        selector!.LocalScale = new Vector3(s, s, 1f);
    }

    /// <summary>
    /// Wraps t into 0 to 2l and folds it at l. With t = 0.5 and l = 0.2 the wrapped value is 0.1
    /// and the result 0.2 - |0.1 - 0.2| = 0.1. l must be above zero, because it is used as a
    /// divisor.
    /// </summary>
    internal static float Bounce(float t, float l) => l - MathF.Abs(Math.Clamp(t - 2f * l * MathF.Floor(t / (2f * l)), 0f, 2f * l) - l);
}
