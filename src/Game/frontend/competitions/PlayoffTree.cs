/*
 * Builds a knock-out tree of eight cell pairs, finds the user's next leg in it and slides the view
 * between stages. Setup creates the pairs and fills them tie by tie, and the first unplayed tie of
 * the user's team becomes the next match that PlayClicked previews and PlayMatch starts. Buttons
 * and swipes both go through LeftClicked and RightClicked into one coroutine, which blocks further
 * steps until it ends. Clear has to run before Setup is called again, because Setup neither
 * destroys the old pairs nor drops the stored next match.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;

namespace Quorvin.Kelvanor.UI;

/// <summary>The tournament's knock-out tree: two columns of ties at a time, swiped or stepped between stages.</summary>
public class PlayoffTree : MenuWindow, IConfirmWindowClient
{
    /// <summary>
    /// Height of the container while stage 0, with its four pairs, is in view; the later stages use
    /// the collapsed height.
    /// </summary>
    public const float ExpandedSize = 1298f;
    public const float CollapsedSize = 656f;

    /// <summary>Seconds a slide takes per view step (views are 0.5 apart in progress).</summary>
    public const float SlideSecondsPerProgress = 1f;

    /// <summary>Bubble 2 (between the legs) sits this much further right than bubble 1.</summary>
    public const float SecondLegBubbleShift = 80f;

    /// <summary>World units a drag must move along one axis before it counts as a scroll or a swipe.</summary>
    public const float SwipeLock = 1f;

    /// <summary>World units across that turn a drag into a swipe.</summary>
    public const float SwipeDistance = 2f;

    public const int SlotCount = 8;

    public TournamentMatchPair? matchPairPrefab;
    public TournamentMatchPair? finaleMatchPrefab;
    public RectTransform? matchParent;
    public ScrollRect? matchParentScroll;
    public AnimationCurve? progressCurve;
    public Text? lavyStlpec;
    public Text? pravyStlpec;
    public PratciseBubble? bubble;
    public Vector2[]? anchoredPositions;
    public PratciseBubbleDirection[]? directions;
    public DebugMatchResult? debugField;
    /// <summary>
    /// Slots 0 to 3 hold stage 0, 4 and 5 stage 1, 6 stage 2 and 7 the final. An entry stays null
    /// when its template or the parent is missing.
    /// </summary>
    internal TournamentMatchPair?[]? slots;
    /// <summary>
    /// Stage shown in the left column, 0 to 2, with the next one on the right. During a slide it
    /// keeps the old value until the end.
    /// </summary>
    internal int stageProgress;
    internal bool _isChanging;
    internal float _expandedSize;
    internal float _collapsedSize;
    /// <summary>
    /// The user's next leg, with home and away already in playing order. ProcessStageMatch fills it
    /// only while it is null, so the earliest stage wins.
    /// </summary>
    internal IScheduledGame? _nextMatch;
    internal int _mySelectedTeamID;
    /// <summary>
    /// One-shot signal from ProcessStageMatch to its caller that the tie just handled is the user's
    /// next one; the caller clears it.
    /// </summary>
    internal bool isMyIndex;
    /// <summary>
    /// 0 for no bubble, 1 before the first leg, 2 between the legs; kept so that a language change
    /// can rebuild the text.
    /// </summary>
    internal int _bubbleInfoId;
    internal Camera? cam;
    internal Vector3 startPosition;
    internal bool swiping;
    /// <summary>
    /// Set once a drag has become a vertical scroll, and held until the button is released.
    /// </summary>
    internal bool blockSwipe;

    public IScheduledGame? NextMatch => _nextMatch;

    public int StageProgress => stageProgress;

    /// <summary>The eight pairs of cells (empty before the tree is built).</summary>
    public IReadOnlyList<TournamentMatchPair?> Pairs => slots ?? Array.Empty<TournamentMatchPair?>();

    public bool IsChanging => _isChanging;

    public int BubbleInfoId => _bubbleInfoId;

    protected override void Awake()
    {
        base.Awake();
        cam = Camera.Main;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Loc.LanguageChanged += LanguageChanged;
    }

    protected override void OnDisable()
    {
        Loc.LanguageChanged -= LanguageChanged;
        base.OnDisable();
    }

    public void Setup(TournamentProgress progress, int myTeam)
    {
        _mySelectedTeamID = myTeam;
        int a = progress.GetStage(myTeam, true);
        float v;
        // The view shows two stages, so 2 is the last left column. A team in the final, or a stage
        // outside the range, gets that last view with progress 1.
        if (a is >= 0 and < 3)
        {
            stageProgress = a;
            v = a * 0.5f;
        }
        else
        {
            stageProgress = 2;
            v = 1f;
        }

        slots = new TournamentMatchPair?[SlotCount];
        int pos = -1;
        bool first = true;
        for (int i = 0; i < 4; i++)
        {
            slots[i] = MakePair(matchPairPrefab, 0, i, v);
        }

        int k = 0;
        foreach (var tie in progress.MatchesPerStage(0))
        {
            // Two ties share a pair: tie 5 goes to slot 2 as its second cell, since 5 / 2 = 2 and
            // 5 % 2 = 1.
            ProcessStageMatch(0, tie, k / 2, myTeam, k % 2 == 0);
            if (isMyIndex)
            {
                isMyIndex = false;
                pos = k;
                // No first game yet means bubble 1, otherwise the user is between the legs and
                // gets bubble 2.
                first = tie.FirstGame is null;
            }

            k++;
        }

        FillStage(progress, 1, 4, 2, v);
        FillStage(progress, 2, 6, 1, v);
        slots[7] = MakePair(finaleMatchPrefab, 3, 0, v);
        if (progress.MatchPerStage(3) is { } final)
        {
            ProcessStageMatch(3, final, 7, myTeam, true);
        }

        if (matchParentScroll)
        {
            matchParentScroll!.Enabled = true;
        }

        _expandedSize = ExpandedSize;
        _collapsedSize = CollapsedSize;
        ChangeContainerSize(stageProgress != 0 ? _collapsedSize : _expandedSize);
        if (matchParentScroll && matchParentScroll!.Content is { } content)
        {
            var p = content.LocalPosition;
            // Ties 4 to 7 sit in the lower pairs, so the content moves the opposite way for them.
            // A position of -1, when the next match is not in stage 0, takes the same branch as
            // ties 0 to 3.
            content.LocalPosition = new Vector3(p.X, p.Y + (pos >= 4 ? _expandedSize : -_expandedSize), p.Z);
        }

        // The position is only set by stage 0, so in later stages the bubble is hidden.
        SetBubble(first, pos);
        UpdateStageTexts();
        isMyIndex = false;
    }

    private void FillStage(TournamentProgress progress, int stage, int firstSlot, int pairs, float v)
    {
        for (int i = 0; i < pairs; i++)
        {
            slots![firstSlot + i] = MakePair(matchPairPrefab, stage, i, v);
        }

        int k = 0;
        foreach (var tie in progress.MatchesPerStage(stage))
        {
            ProcessStageMatch(stage, tie, firstSlot + k / 2, _mySelectedTeamID, k % 2 == 0);
            // Dropped here because the bubble belongs to stage 0 only; the next match itself stays
            // stored.
            isMyIndex = false;
            k++;
        }
    }

    private TournamentMatchPair? MakePair(TournamentMatchPair? template, int stage, int index, float progress)
    {
        if (!template || !matchParent)
        {
            return null;
        }

        var go = Instantiate(template!.GameObject, matchParent);
        go.SetActive(true);
        var pair = go.GetComponent<TournamentMatchPair>();
        pair?.Setup(this, stage, index, progress);
        return pair;
    }

    internal void ProcessStageMatch(int stage, TournamentProgressMatch tie, int slot, int myTeam, bool first)
    {
        // A tie whose teams are not both known yet keeps its cell as the pair's own setup left it.
        if (tie.HomeTeamId <= 0 || tie.AwayTeamId <= 0)
        {
            return;
        }

        var a = Database.Teams.GetTeamById(tie.HomeTeamId);
        var b = Database.Teams.GetTeamById(tie.AwayTeamId);
        bool next = false;
        if (_nextMatch is null && tie.HasTeam(myTeam) && !tie.WasPlayed)
        {
            // The second leg is played at the other ground: for a tie of 5 against 9 with the
            // first game played, the next match is 9 at home to 5.
            bool swap = tie.HasTwoMatches && tie.FirstGame is not null;
            int home = swap ? tie.AwayTeamId : tie.HomeTeamId;
            int away = swap ? tie.HomeTeamId : tie.AwayTeamId;
            _nextMatch = new TournamentProgressMatch(stage, home, away, stage < 3);
            isMyIndex = true;
            next = true;
        }

        // Checked only after the next match has been chosen, so a missing cell does not stop the
        // user from playing.
        if (slots is null || slot < 0 || slot >= slots.Length || slots[slot] is not { } pair || !pair)
        {
            return;
        }

        if (stage == 3 && tie.WasPlayed)
        {
            pair.ShowStartNewButton(true);
        }

        var cell = first ? pair.PrvyZapas : pair.DruhyZapas;
        if (cell)
        {
            SetupSlot(cell!, tie, a, b, myTeam, next);
        }
    }

    internal void SetupSlot(TournamentMatch cell, TournamentProgressMatch tie, TeamDefinition? firstTeam, TeamDefinition? secondTeam, int myTeamId, bool isNextMatch)
    {
        cell._parent = this;
        cell.SetIsNextMatch(isNextMatch);
        if (firstTeam is not null && secondTeam is not null)
        {
            cell.SetFirstTeam(firstTeam.Flag, firstTeam.ID, firstTeam.ShortName, firstTeam.ID == myTeamId);
            cell.SetSecondTeam(secondTeam.Flag, secondTeam.ID, secondTeam.ShortName, secondTeam.ID == myTeamId);
        }

        // With no game played both result boxes are called without scores, and no winner is
        // marked.
        if (tie.FirstGame is not { } leg1)
        {
            cell.SetPrvyVysledok();
            cell.SetDruhyVysledok();
            return;
        }

        cell.SetPrvyVysledok(leg1.HomeGoals, leg1.AwayGoals, leg1.Winner == 1, leg1.Winner == 2);
        if (tie.SecondGame is { } leg2)
        {
            bool forced = leg2.Winner is 1 or 2;
            // The second leg's own winner decides the marker when it is 1 or 2; otherwise the
            // first leg's value is carried over.
            int w = forced ? leg2.Winner : leg1.Winner;
            cell.SetDruhyVysledok(leg2.HomeGoals, leg2.AwayGoals, w == 1, w == 2);
            cell.SetWinnerLoser(tie.WinnerID == tie.AwayTeamId, false, false);
            return;
        }

        cell.SetDruhyVysledok();
        // Round 3, the final, is settled by one game, so its winner is marked without a second
        // leg. Elsewhere a single result leaves the tie open.
        if (tie.Round == 3)
        {
            cell.SetWinnerLoser(tie.WinnerID == tie.AwayTeamId, true, false);
        }
    }

    internal void SetBubble(bool first, int pos)
    {
        _bubbleInfoId = 0;
        if (!bubble)
        {
            return;
        }

        if (pos is < 0 or > 7)
        {
            bubble!.Hide();
            return;
        }

        bubble!.Show();
        // Both halves of the tree share four anchor entries: position 5 uses entry 1, and between
        // the legs its X grows by 80. A missing entry falls back to the zero position and the left
        // bottom direction.
        int j = pos < 4 ? pos : pos - 4;
        int id = first ? 1 : 2;
        _bubbleInfoId = id;
        var at = anchoredPositions is { } ap && j < ap.Length ? ap[j] : Vector2.Zero;
        if (id == 2)
        {
            at.X += SecondLegBubbleShift;
        }

        var dir = directions is { } d && j < d.Length ? d[j] : PratciseBubbleDirection.LeftBottom;
        bubble.Setup(BubbleText(id), at, false, dir, false);
    }

    private static string BubbleText(int id) =>
        Loc.Get(string.Format(CultureInfo.InvariantCulture, "tournament_info_{0}", id), "Not Translated");

    public void Clear()
    {
        if (slots is null)
        {
            return;
        }

        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i] is { } pair && pair)
            {
                Destroy(pair.GameObject);
            }

            slots[i] = null;
        }

        slots = null;
        _nextMatch = null;
        // Back to the collapsed height, as the expanded one is only needed for stage 0.
        ChangeContainerSize(_collapsedSize);
    }

    public override void Show()
    {
        base.Show();
        ForEachPair(p => p.EnableStartNewButton(true));
    }

    public override void Hide()
    {
        ForEachPair(p => p.EnableStartNewButton(false));
        base.Hide();
    }

    private void ForEachPair(Action<TournamentMatchPair> action)
    {
        foreach (var p in slots ?? Array.Empty<TournamentMatchPair?>())
        {
            if (p)
            {
                action(p!);
            }
        }
    }

    public void BackClicked() => CompetitionDialogs.Menu(this)?.TournamentClicked(true);

    public void PlayClicked()
    {
        // Opens the preview only; its play button leads back to PlayMatch below, which reads the
        // same stored match.
        if (_nextMatch is { } next && _mySelectedTeamID != 0)
        {
            CompetitionDialogs.Menu(this)?.MatchPreview(next.HomeTeamId, next.AwayTeamId);
        }
    }

    public void UserProfileDetail()
    {
        // Two zeros are passed when there is no next match or no selected team.
        bool has = _nextMatch is not null && _mySelectedTeamID > 0;
        CompetitionDialogs.Menu(this)?.UserProfileDetailClicked(has ? _nextMatch!.HomeTeamId : 0, has ? _nextMatch!.AwayTeamId : 0, false);
    }

    /// <summary>
    /// This window passes itself as the client, so a confirmed answer arrives in DialogConfirm.
    /// </summary>
    public void StartNewClicked() => CompetitionDialogs.Confirm(this, this, ConfirmWindowContext.Tournament);

    public void LeftClicked(bool audio)
    {
        if (_isChanging)
        {
            return;
        }

        // At the first stage the target equals the current one and no slide starts, though the
        // click still sounds if asked for.
        ChangeStageProgress(Math.Max(stageProgress - 1, 0));
        if (audio)
        {
            CompetitionDialogs.Click();
        }
    }

    public void RightClicked(bool audio)
    {
        if (_isChanging)
        {
            return;
        }

        ChangeStageProgress(Math.Min(stageProgress + 1, 2));
        if (audio)
        {
            CompetitionDialogs.Click();
        }
    }

    internal void ChangeStageProgress(int p)
    {
        if (p == stageProgress)
        {
            return;
        }

        // Set before the coroutine starts, so a second click or swipe is refused for the whole
        // slide.
        _isChanging = true;
        // The height changes only when stage 0 is entered or left; stages 1 and 2 share the
        // collapsed height.
        StartCoroutine(Slide(p, stageProgress == 0 || p == 0));
        // The headings switch to the target stage at once, while the cells are still moving.
        CompetitionDialogs.SetCaps(lavyStlpec, StageName(p, false));
        CompetitionDialogs.SetCaps(pravyStlpec, StageName(p, true));
    }

    private IEnumerator Slide(int target, bool container)
    {
        float start = stageProgress * 0.5f;
        float end = target * 0.5f;
        // One stage is 0.5 of progress, so a single step lasts half a second.
        float duration = MathF.Abs(end - start) * SlideSecondsPerProgress;
        float sizeStart = matchParent ? matchParent!.SizeDelta.Y : 0f;
        float sizeEnd = target != 0 ? _collapsedSize : _expandedSize;
        if (duration <= 0f)
        {
            _isChanging = false;
            stageProgress = target;
            yield break;
        }

        float elapsed = 0f;
        while (true)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            if (elapsed >= duration)
            {
                // The last frame writes the exact end values, so neither a late frame nor the
                // curve's final value can leave the tree slightly off.
                UpdateStageProgress(end);
                if (container)
                {
                    ChangeContainerSize(sizeEnd);
                }

                _isChanging = false;
                stageProgress = target;
                yield break;
            }

            // Without a curve the slide is linear, and a curve's overshoot is cut to the range 0
            // to 1. Going from stage 0 to 1 with an eased value of 0.5, progress is 0.25 and the
            // height 977, midway between 1298 and 656.
            float e = Math.Clamp(progressCurve?.Evaluate(Math.Clamp(elapsed / duration, 0f, 1f)) ?? elapsed / duration, 0f, 1f);
            UpdateStageProgress(start + (end - start) * e);
            if (container)
            {
                ChangeContainerSize(sizeStart + e * (sizeEnd - sizeStart));
            }
        }
    }

    public void GroupStageButtonClicked()
    {
    }

    public void EditMatchResult()
    {
    }

    public void EditMatchResultCallBack(string result)
    {
    }

    public virtual void DialogCancel()
    {
    }

    public virtual void DialogConfirm()
    {
        var menu = CompetitionDialogs.Menu(this);
        // The running tournament is cancelled before the tournament screen is opened again.
        menu?.CancelTournament();
        menu?.TournamentClicked(true);
    }

    public virtual void DialogHideCallback() => CompetitionDialogs.HideConfirm(this);

    /// <summary>Hands the next tie's leg to the match scene, the user's side marked.</summary>
    public void PlayMatch()
    {
        if (_nextMatch is not { } next || _mySelectedTeamID == 0)
        {
            return;
        }

        var info = GameInfo.Instance;
        // The reset comes before the teams and stage are written, so the values set below are the
        // ones the match starts with.
        info.ResetGame();
        // The second argument marks the user's side, which may be either one because the second
        // leg swaps the grounds.
        info.SetHomeTeamId(next.HomeTeamId, _mySelectedTeamID == next.HomeTeamId);
        info.SetAwayTeamId(next.AwayTeamId, _mySelectedTeamID == next.AwayTeamId);
        info.SetTournamentGame(Core.TournamentStagePlayOff, next.Round);
        CompetitionDialogs.Menu(this)?.PlayClicked();
    }

    public string StageName(int p, bool pravy)
    {
        // The right column is one stage ahead of the left, so (1, true) and (2, false) share a
        // name. Other stages give an empty heading.
        string? key = (p, pravy) switch
        {
            (0, false) => "tournament_stage0",
            (0, true) or (1, false) => "tournament_stage1",
            (1, true) or (2, false) => "tournament_stage2",
            (2, true) => "tournament_stage3",
            _ => null,
        };
        return key is null ? "" : Loc.Get(key, "Not Translated");
    }

    public void UpdateStageTexts()
    {
        CompetitionDialogs.SetCaps(lavyStlpec, StageName(stageProgress, false));
        CompetitionDialogs.SetCaps(pravyStlpec, StageName(stageProgress, true));
    }

    public void ChangeContainerSize(float ySize)
    {
        if (matchParent)
        {
            matchParent!.SizeDelta = new Vector2(matchParent.SizeDelta.X, ySize);
        }
    }

    public void UpdateStageProgress(float progress) => ForEachPair(p => p.UpdateProgress(progress));

    public int GetMinStage() => slots?.Length switch
    {
        4 => 1,
        2 => 2,
        _ => 0,
    };

    public float SetupStageProgress(int p, int myStage)
    {
        // The view never falls behind the user's stage: 1 asked for with stage 2 reached gives 2
        // and progress 1. The cells are not moved here; the caller gets the progress value.
        stageProgress = Math.Max(p, myStage);
        return stageProgress * 0.5f;
    }

    private void LanguageChanged()
    {
        ForEachPair(p =>
        {
            p.PrvyZapas?.UpdateTeamNames();
            p.DruhyZapas?.UpdateTeamNames();
        });
        UpdateStageTexts();
        if (_bubbleInfoId != 0 && bubble)
        {
            // Only the text is new; position and direction are read back from the bubble, so the
            // shift for the second leg is not added twice.
            bubble!.Setup(BubbleText(_bubbleInfoId), bubble._anchoredPos, bubble._autoTurn, bubble._dir, false);
        }
    }

    /// <summary>Swipes left and right across the tree change the view; a vertical drag scrolls it instead.</summary>
    protected override void Update()
    {
        if (IsHidden)
        {
            return;
        }

        if (Input.GetMouseButtonDown(0))
        {
            if (bubble && !bubble!.IsHidden)
            {
                bubble.Hide();
            }

            if (!swiping)
            {
                swiping = true;
                startPosition = PointerWorld();
                // The press only records where the drag begins; distances are measured from the
                // next frame on.
                return;
            }
        }

        if (Input.GetMouseButtonUp(0))
        {
            swiping = false;
            if (matchParentScroll)
            {
                // Scrolling comes back on release, since a sideways drag may have switched it off.
                matchParentScroll!.Vertical = true;
            }

            blockSwipe = false;
        }

        if (!swiping)
        {
            return;
        }

        var now = PointerWorld();
        float dy = MathF.Abs(now.Y - startPosition.Y);
        float dx = MathF.Abs(now.X - startPosition.X);
        bool verticalOn = matchParentScroll && matchParentScroll!.Vertical;
        // Whichever axis passes the lock first owns the drag. Once vertical wins, no swipe can
        // follow until release.
        if (dy > SwipeLock && verticalOn)
        {
            blockSwipe = true;
            return;
        }

        if (dx > SwipeLock && !blockSwipe)
        {
            if (matchParentScroll)
            {
                // Switching vertical scrolling off also disables the vertical test above, so later
                // up and down movement cannot claim this drag.
                matchParentScroll!.Vertical = false;
            }

            // A drag 1.5 across only locks the scrolling; at 2.1 across, with no more than 1 up or
            // down, it steps one stage. Dragging right goes back a stage, dragging left goes
            // forward.
            if (dy <= SwipeLock && dx > SwipeDistance)
            {
                if (now.X > startPosition.X)
                {
                    LeftClicked(false);
                }
                else
                {
                    RightClicked(false);
                }

                // Ends the drag, so one press moves one stage at most, however far the pointer
                // travels.
                swiping = false;
            }
        }
    }

    private Vector3 PointerWorld()
    {
        // Looked up again if there was no main camera on waking; with none at all the raw mouse
        // position is returned.
        cam ??= Camera.Main;
        var p = Input.MousePosition;
        return cam ? cam!.ScreenToWorldPoint(new Vector3(p.X, p.Y, 0f)) : new Vector3(p.X, p.Y, 0f);
    }
}
