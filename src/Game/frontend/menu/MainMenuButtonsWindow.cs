/*
 * Keeps the home screen in step with the player's progress and runs the first-start tutorial.
 * UpdatePratciseProgress is the central refresh, called on Show and on a language change: it reads
 * career progress, claimed level and the unlock preferences, then locks, opens or animates the
 * buttons and writes the counter. Start begins the tutorial unless its preference is set; from
 * then on Update turns each tap into the next step until EndTutorial stores completion. The
 * tutorial works by reordering allSiblings, whose last entry is the overlay.
 */
using System.Globalization;
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;
using Quorvin.Kelvanor.Translations;

namespace Quorvin.Kelvanor.UI;

/// <summary>
/// The home screen: the mode buttons, the trophies button, the career counter and level shield, the
/// marks of waiting rewards, and the first-start tutorial that points at the career.
/// </summary>
public class MainMenuButtonsWindow : MenuWindow
{
    public const string LocFormat = "menu_tutorial_{0}";

    /// <summary>Plain preferences: 0 locked, 1 unlock animation due, 2 unlocked.</summary>
    public const string TrophiesButtonUnlockKey = "trophiesButtonUnlock";
    public const string ModesButtonUnlockKey = "modesButtonUnlock";

    /// <summary>Plain preference: 0 until the tutorial has been tapped through.</summary>
    public const string TutorialCompleteKey = "menuTutorialComplete";
    public const string PratciseOnboardingKey = "menuPratciseOnboarding";

    /// <summary>Text on the tutorial's coloured bubble.</summary>
    public static readonly Color TutorialTextColor = new(0.043f, 0.078f, 0.157f, 1f);

    public MainMenuButton? trophiesButton;
    public MainMenuButton[]? modesButtons;
    public RectTransform? glowRect;
    public PratciseBubble? bubble;
    public Transform[]? allSiblings;
    public Vector2[]? bubbleAnchoredPos;
    public PratciseBubbleDirection[]? directions;
    public Vector3[]? glowPos;
    public Vector2[]? glowSize;
    public Color[]? colors;
    public GameObject[]? careerMarkObjects;
    public GameObject[]? trophyMarkObjects;
    public Text? pratcisesNumber;
    public GameObject? pratciseExclamationPoint;
    public Image? pratciseBG;
    public ParticleSystem? shieldParticles;
    public Image? levelImg;
    public AnimatorController[]? pratciseControllers;
    internal Leveling? _leveling;
    internal CareerProgress? _progress;
    /// <summary>
    /// While true, an unlock that is due (preference 1) is not played. The buttons take their plain
    /// look and the preference stays at 1, so a later refresh can still play it.
    /// </summary>
    internal bool blockAnimation;
    /// <summary>
    /// Number of the next tutorial step, counted from 1 after the intro; a tap lays out entry id -
    /// 1 of allSiblings.
    /// </summary>
    internal int id;

    /// <summary>The tutorial is running and this window's per-frame step takes the taps.</summary>
    internal bool _tutorialRunning;

    public bool BlockAnimation
    {
        get => blockAnimation;
        set => blockAnimation = value;
    }

    public void Setup(CareerProgress p) => _progress = p;

    public override void Show()
    {
        base.Show();
        if (shieldParticles)
        {
            shieldParticles!.Play();
        }

        // Looked up on the first show and kept; it is fetched again only if the held object is
        // gone.
        if (!_leveling)
        {
            _leveling = Leveling.Instance;
        }

        if (levelImg && _leveling && _leveling!.Settings is { } settings && settings.GetSprite(_leveling.CurrentLevel) is { } shield)
        {
            levelImg!.Sprite = shield;
        }

        UpdatePratciseProgress();
    }

    public override void Hide()
    {
        base.Hide();
        if (shieldParticles)
        {
            shieldParticles!.Stop();
            shieldParticles.Clear();
        }
    }

    protected override void Start()
    {
        // Paired with the removal in OnDestroy; without that the event would go on calling a
        // destroyed window.
        Loc.LanguageChanged += UpdatePratciseProgress;
        if (Prefs.GetInt(TutorialCompleteKey, 0) != 0)
        {
            if (bubble)
            {
                bubble!.Enabled = false;
            }

            _tutorialRunning = false;
            return;
        }

        StartTutorial();
    }

    protected override void OnDestroy() => Loc.LanguageChanged -= UpdatePratciseProgress;

    public void UpdatePratciseProgress()
    {
        if (!pratcisesNumber)
        {
            return;
        }

        int total = 0;
        int completed = 0;
        // Without career progress the buttons keep the look they have.
        if (_progress is not null)
        {
            _progress.GetStats(out total, out completed);
            // The career counts as done when the trophy with Core.LastTrophyId is tied to a career
            // node and that node is completed. A missing trophy, a CareerId of 0 or a missing node
            // leaves the mode buttons locked.
            bool careerDone = Database.Trophies.GetTrophyById(Core.LastTrophyId) is { CareerId: > 0 } last
                && _progress.GetProgressById(last.CareerId, out var node) && node is { Completed: true };
            // Without any Leveling object the level is 0, which keeps the trophies button locked.
            int claimedLevel = _leveling ? _leveling!.ClaimedLevel : Leveling.Instance?.ClaimedLevel ?? 0;

            if (trophiesButton)
            {
                if (blockAnimation || Prefs.GetInt(TrophiesButtonUnlockKey, 0) != 1)
                {
                    // A claimed level of 1 is below TrophiesUnlockLevel and locks the button; a
                    // claimed level of 2 opens it.
                    trophiesButton!.SetState(claimedLevel < MainMenuButton.TrophiesUnlockLevel);
                }
                else
                {
                    // The locked look is applied first so that the unlock clip starts from it; the
                    // clip's last event then opens the button and writes the preference.
                    trophiesButton!.SetState(true);
                    trophiesButton.UnlockAnimation();
                }
            }

            // Read once before the loop, so that all the mode buttons take the same branch.
            bool modesDue = !blockAnimation && Prefs.GetInt(ModesButtonUnlockKey, 0) == 1;
            foreach (var b in modesButtons ?? Array.Empty<MainMenuButton>())
            {
                if (!b)
                {
                    continue;
                }

                if (!modesDue)
                {
                    b.SetState(!careerDone);
                }
                else
                {
                    b.SetState(true);
                    b.UnlockAnimation();
                }
            }

            if (modesDue)
            {
                // Mode buttons do not store their own unlock as the trophies button does, so the
                // window writes 2 here, after the loop and without waiting for the clips to end.
                Prefs.SetInt(ModesButtonUnlockKey, 2);
            }
        }

        pratcisesNumber!.Value = total == completed
            ? Loc.Get("label_completed", "Not Translated")
            : completed.ToString(CultureInfo.InvariantCulture) + " / " + total.ToString(CultureInfo.InvariantCulture);
    }

    public void SetCareerMark(bool active)
    {
        foreach (var o in careerMarkObjects ?? Array.Empty<GameObject>())
        {
            o?.SetActive(active);
        }
    }

    public void SetTrophyMark(bool active)
    {
        // Reward marks stay off until the trophies button's own unlock has finished and stored 2,
        // even when a reward is waiting.
        bool on = active && Prefs.GetInt(TrophiesButtonUnlockKey, 0) == 2;
        foreach (var o in trophyMarkObjects ?? Array.Empty<GameObject>())
        {
            o?.SetActive(on);
        }
    }

    public void SetPratciseOnboarding(bool activate)
    {
        if (!pratciseExclamationPoint)
        {
            return;
        }

        // The onboarding mark shows only while its preference is still 0. Controller 1 goes with
        // the mark and controller 0 with the normal look, so the array needs at least two entries
        // before it is used.
        bool on = activate && Prefs.GetInt(PratciseOnboardingKey, 0) == 0;
        if (pratciseBG && pratciseBG!.GetComponent<Animator>() is { } a && a && pratciseControllers is { Length: >= 2 })
        {
            a.Controller = pratciseControllers[on ? 1 : 0];
        }

        pratciseExclamationPoint!.SetActive(on);
    }

    /// <summary>The bubble takes the step's colour; its text stays dark so that it reads on that colour.</summary>
    private static void Tint(PratciseBubble bubble, Color color)
    {
        bubble.ChangeColor(color);
        if (bubble.contents is { } text && text)
        {
            text.Color = TutorialTextColor;
        }
    }

    /// <summary>
    /// The last entry of allSiblings is the overlay, and the entries before it are the elements
    /// that the steps point at.
    /// </summary>
    private Transform? Overlay => allSiblings is { Length: > 0 } s ? s[^1] : null;

    private void StartTutorial()
    {
        _tutorialRunning = true;
        Overlay?.GameObject.SetActive(true);
        id = 0;
        LayoutIntro();
        // The top-left menu is switched off for the length of the tutorial; EndTutorial switches
        // it on again.
        MainMenu.SetCanvas(mainMenu ? mainMenu!.TopLeftMenuCanvas : MainMenu.Instance?.TopLeftMenuCanvas, false);
        if (shieldParticles)
        {
            shieldParticles!.Stop();
            shieldParticles.Clear();
        }
    }

    private void LayoutIntro()
    {
        if (bubble)
        {
            bubble!.Setup(Loc.Get(string.Format(CultureInfo.InvariantCulture, LocFormat, 0), "Not Translated"), Vector2.Zero, true, PratciseBubbleDirection.LeftBottom, false);
            if (colors is { Length: > 0 })
            {
                Tint(bubble, colors[0]);
            }

            bubble.Show();
        }

        if (glowRect)
        {
            // The intro points at nothing, so the glow is shrunk to zero size until a step gives
            // it one.
            glowRect!.SizeDelta = Vector2.Zero;
            glowRect.LocalPosition = Vector3.Zero;
            if (glowRect.GetComponent<Image>() is { } img && img)
            {
                img.Color = Color.White;
            }
        }

        Overlay?.SetAsLastSibling();
        // The intro counts as step 0, so the first tap finds 1 here and lays out entry 0.
        id = 1;
    }

    private void LayoutStep(int k)
    {
        // The layout arrays are optional and may be shorter than the list of steps: a missing
        // colour becomes white and a missing position zero, while a missing glow size or position
        // leaves the previous one. k itself must be a valid index into allSiblings, which Update
        // ensures.
        Color color = colors is { } c && k < c.Length ? c[k] : Color.White;
        if (bubble)
        {
            var pos = bubbleAnchoredPos is { } p && k < p.Length ? p[k] : Vector2.Zero;
            var dir = directions is { } d && k < d.Length ? d[k] : PratciseBubbleDirection.LeftBottom;
            bubble!.Setup(Loc.Get("onboarding_career", "Not Translated"), pos, false, dir, false);
            Tint(bubble, color);
            bubble.Show();
        }

        if (glowRect)
        {
            if (glowSize is { } s && k < s.Length)
            {
                glowRect!.SizeDelta = s[k];
            }

            if (glowPos is { } gp && k < gp.Length)
            {
                glowRect!.LocalPosition = gp[k];
            }

            if (glowRect!.GetComponent<Image>() is { } img && img)
            {
                img.Color = color;
            }
        }

        if (shieldParticles)
        {
            shieldParticles!.Play();
        }

        // The order matters: the overlay goes last and then the step's element goes after it, so
        // that this element alone comes behind the overlay in sibling order. The next step's first
        // call puts the overlay past it again.
        Overlay?.SetAsLastSibling();
        allSiblings![k].SetAsLastSibling();
    }

    protected override void Update()
    {
        if (!_tutorialRunning || allSiblings is null)
        {
            return;
        }

        // A tap anywhere: the mouse button or the keyboard's tap key.
        if (!Input.GetMouseButtonDown(0) && !Input.GetButtonDown(InputButtons.Tap))
        {
            return;
        }

        // With four entries, three elements and the overlay, taps at id 1, 2 and 3 lay out entries
        // 0, 1 and 2, and the tap at id 4 ends the tutorial.
        if (id < allSiblings.Length)
        {
            LayoutStep(id - 1);
            id++;
        }
        else
        {
            EndTutorial();
        }

        if (AudioManager.Instance is { } audio && audio)
        {
            audio.PlayRandomSoundOfType(SoundType.ButtonClick, true);
        }
    }

    private void EndTutorial()
    {
        Overlay?.GameObject.SetActive(false);
        // Stored only at the end, so a tutorial left halfway starts again from the intro at the
        // next Start.
        Prefs.SetInt(TutorialCompleteKey, 1);
        if (bubble)
        {
            bubble!.Hide();
            bubble.Enabled = false;
        }

        _tutorialRunning = false;
        MainMenu.SetCanvas(mainMenu ? mainMenu!.TopLeftMenuCanvas : MainMenu.Instance?.TopLeftMenuCanvas, true);
    }
}
