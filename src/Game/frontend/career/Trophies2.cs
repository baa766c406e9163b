/*
 * Builds a horizontal row of trophies and lets the player claim those won but not yet seen. The
 * first Setup instantiates one element per definition with a usable prefab; later calls reuse the
 * row and only look for new wins. Setup also decides how Show behaves: with nothing to claim the
 * trophies slide in one after another, otherwise they are put in place at once and the view
 * scrolls to the first unclaimed one. A claim button runs Trophy.Complete, whose callback,
 * TrophyShowComplete, marks the win as seen and saves it. Setup has to come before Show.
 */
using System.Collections;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The trophy room, loaded on top of the menu on the first visit and kept: won trophies slide in and new ones are claimed.</summary>
public class Trophies2 : MenuWindow
{
    /// <summary>What the content is wider than the trophies' row.</summary>
    public const float ContentSlack = 500f;

    public ScrollRect? scrollRect;
    public RectTransform? contents;
    public Button? claimButton;
    public List<Trophy> trophies = new();
    public float margin = 300f;
    public float padding = 500f;
    public float minWidth = 1820f;
    public float startPosOffset = 2000f;
    public float animSpeed = 1f;
    public float animDelay = 0.25f;

    /// <summary>The room's back button.</summary>
    public Button? backButton;
    internal Canvas? _c;
    /// <summary>
    /// False as soon as one won trophy is unclaimed; Setup sets it back to true on each call.
    /// </summary>
    internal bool _canAnimate;
    internal Trophy? _nextCompleteTrophy;
    internal bool _setupDone;
    internal CareerProgress? _progress;

    private System.Numerics.Vector3 _claimButtonPos;
    private Coroutine? _opening;

    /// <summary>The elements that exist; a definition without an element leaves no slot to walk over.</summary>
    private IEnumerable<Trophy> Live => trophies.Where(t => t);

    protected override void Awake()
    {
        base.Awake();
        if (mainCanvas && mainCanvas.WorldCamera is null)
        {
            mainCanvas.WorldCamera = Camera.Main;
        }
    }

    protected override void Start()
    {
        mainMenu = MainMenu.Instance;
        if (mainMenu)
        {
            mainMenu!.SetupTrophyRoom(this);
        }
    }

    /// <summary>
    /// True for a completed career entry whose trophy hasn't been claimed; a definition with
    /// CareerId 0 or without progress doesn't count.
    /// </summary>
    private bool WonNotSeen(TrophyDefinition? def) =>
        def is not null && def.CareerId > 0 && _progress is not null && _progress.GetProgressById(def.CareerId, out var p) && p!.Completed && !p.Seen;

    public void Setup(CareerProgress progress)
    {
        _canAnimate = true;
        _nextCompleteTrophy = null;
        _progress = progress;
        _claimButtonPos = claimButton ? claimButton!.Transform.LocalPosition : default;
        if (!_setupDone)
        {
            float x = margin;
            trophies = new List<Trophy>();
            foreach (var def in Database.Trophies.AllTrophies)
            {
                if (def.Prefab?.GetComponent<Trophy>() is not { } template)
                {
                    continue;
                }

                var t = Instantiate(template, contents);
                var r = (RectTransform)t.GameObject.Transform;
                // With margin 300 and padding 500 the elements open at x = 300, 800, 1300 and
                // wait, closed, 2000 further right.
                r.AnchoredPosition = r.AnchoredPosition with { X = x };
                t._closePosX = x + startPosOffset;
                t._openPosX = x;
                // Close moves the element to _closePosX and caches its RectTransform, so it must
                // come after the positions are set and before SetupClaimButton uses t.Transform.
                t.Close();
                if (def.CareerId > 0 && progress.GetProgressById(def.CareerId, out var p) && p!.Completed)
                {
                    if (p.Seen)
                    {
                        t.IsCompleted = true;
                    }
                    else
                    {
                        _canAnimate = false;
                        _nextCompleteTrophy ??= t;
                        SetupClaimButton(t, _claimButtonPos);
                        t.IsCompleted = false;
                    }
                }
                else
                {
                    t.IsCompleted = false;
                }

                trophies.Add(t);
                x += padding;
            }

            if (contents)
            {
                // Three trophies need 500 * 3 + 500 = 2000, which is over the 1820 minimum, so
                // scrolling is on; two need 1500, so the width stays 1820 and scrolling is off.
                float width = MathF.Max(minWidth, padding * Database.Trophies.Size + ContentSlack);
                contents!.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, width);
                if (scrollRect)
                {
                    scrollRect!.Enabled = width > minWidth;
                }
            }

            _setupDone = true;
        }
        else
        {
            // The row is kept, so a trophy won since the last visit still has its grey look and
            // only needs a button.
            foreach (var t in Live)
            {
                if (t.id > 0 && WonNotSeen(Database.Trophies.GetTrophyById(t.id)))
                {
                    _canAnimate = false;
                    _nextCompleteTrophy ??= t;
                    SetupClaimButton(t, _claimButtonPos);
                }
            }
        }
    }

    internal void SetupClaimButton(Trophy t, System.Numerics.Vector3 pos)
    {
        // Setup can run again on a later visit, and an element that still has its button must not
        // get a second one.
        if (t.claimButton || !claimButton)
        {
            return;
        }

        var b = Instantiate(claimButton!, t.Transform);
        b.GameObject.SetActive(true);
        b.Transform.LocalPosition = pos;
        b.OnClick.AddListener(() => t.Complete(TrophyShowComplete));
        t.claimButton = b;
    }

    public override void Show()
    {
        base.Show();

        // The room draws with the menu's camera, under the menu's own canvases: the menu's tint would veil it.
        if (mainMenu && mainMenu!.bgEffectImage)
        {
            mainMenu.bgEffectImage!.GameObject.SetActive(false);
        }

        SetScrollPos(0f);
        if (mainCanvas.WorldCamera is { } cam && cam)
        {
            cam.Orthographic = false;
        }

        foreach (var t in Live)
        {
            t.GameObject.SetActive(true);
        }

        if (_canAnimate)
        {
            _opening = StartCoroutine(OpenAll());
        }
        else
        {
            foreach (var t in Live)
            {
                t.ForceOpen();
            }

            if (_nextCompleteTrophy)
            {
                ScrollTo(_nextCompleteTrophy!.GameObject.Transform);
            }
        }
    }

    private IEnumerator OpenAll()
    {
        // Iterates over a copy, because the coroutine pauses between trophies and the list could
        // change meanwhile. With a delay of 0.25 the third trophy starts about 0.5 seconds after
        // the first.
        foreach (var t in Live.ToList())
        {
            if (!t.IsOpen)
            {
                t.Open(animSpeed);
            }

            if (animDelay > 0f)
            {
                yield return new WaitForSeconds(animDelay);
            }
        }

        _opening = null;
    }

    public override void Hide()
    {
        // The coroutine has to stop before the trophies close, or it would go on opening them in a
        // hidden room.
        if (_opening is not null)
        {
            StopCoroutine(_opening);
            _opening = null;
        }

        foreach (var t in Live)
        {
            // Close also resets IsOpen, without which Open would return at once on the next visit.
            t.Close();
            t.GameObject.SetActive(false);
        }

        if (mainCanvas.WorldCamera is { } cam && cam)
        {
            cam.Orthographic = true;
        }

        base.Hide();
    }

    public override bool IsAnimating => Live.Any(t => t.IsAnimating);

    public void BackClicked()
    {
        if (mainMenu)
        {
            mainMenu!.BackClicked();
        }
    }

    public void Clear()
    {
    }

    public void SetScrollPos(float p)
    {
        if (scrollRect)
        {
            scrollRect!.HorizontalNormalizedPosition = p;
        }
    }

    public void ScrollTo(Transform t)
    {
        if (scrollRect && t is RectTransform r)
        {
            UIExtensions.ScrollToCenter(scrollRect!, r, 0);
        }
    }

    public void TrophyShowComplete(Trophy completedTrophy)
    {
        var def = completedTrophy.id > 0 ? Database.Trophies.GetTrophyById(completedTrophy.id) : null;
        // Checked again at claim time, so that Seen is set and saved once, and only for an entry
        // that is open and completed.
        if (def is not null && def.CareerId > 0 && _progress is not null
            && _progress.GetProgressById(def.CareerId, out var p) && p!.Open && p.Completed && !p.Seen)
        {
            p.Seen = true;
            _progress.SaveProgress();
        }

        if (completedTrophy.claimButton)
        {
            Destroy(completedTrophy.claimButton!.GameObject);
            // With the reference cleared, SetupClaimButton can give this element a button again.
            completedTrophy.claimButton = null;
        }

        if (mainMenu)
        {
            mainMenu!.SetTrophyMark();
        }
    }
}
