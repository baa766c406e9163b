/*
 * Switches one home-screen button between a locked and an open look. SetState paints the graphics
 * and sets whether the Button can be pressed; releasing the pointer on a button that can't be
 * pressed plays the locked animation instead. UnlockAnimation blocks the menu's buttons and starts
 * the unlock clip, whose events come back by name through OnAnimationEvent. The EventStateUnlocked
 * event ends the sequence: it applies the open look, lifts the block and, for the trophies button,
 * stores the unlock.
 */
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;

namespace Quorvin.Kelvanor.UI;

/// <summary>One mode button of the home screen, with its locked look and its unlock animation.</summary>
public class MainMenuButton : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IAnimationEventReceiver
{
    public const string UnlockColorFormat = "<color=white>{0}</color>";
    public const string LockedTrigger = "locked";
    public const string UnlockTrigger = "unlock";

    /// <summary>The level at which the trophies button opens.</summary>
    public const int TrophiesUnlockLevel = 2;

    public static readonly Color LockedBg = new(0f, 0f, 0f, 180f / 255f);
    public static readonly Color UnlockedBg = new(0f, 0f, 0f, 242f / 255f);
    public static readonly Color LockedTitle = new(1f, 1f, 1f, 0.25f);
    public static readonly Color UnlockedTitle = new(131f / 255f, 1f, 244f / 255f, 1f);

    public MenuContext context;
    public Color baseColor;
    public MainMenu? mainMenu;
    public MenuWindow? parent;
    public Image? bg;
    public Image? logo;
    public Image? lockedImg;
    public Image? gradient;
    public Image? odlesk;
    public Text? title;
    public Text? lockedText;
    public Sprite? bgSprite;
    public Sprite? unlockSprite;
    public ParticleSystem? particles;
    public bool trophyRoom;

    public MenuContext Context => context;

    public Color BaseColor => baseColor;

    private Button? Button => GetComponent<Button>();

    private Animator? Animator => GetComponent<Animator>();

    /// <summary>The locked or the open look; the career button is never locked.</summary>
    public void SetState(bool locked)
    {
        // A button without a lockedImg is left as it is too, including whether it can be pressed.
        if (!lockedImg || context == MenuContext.Pratcise)
        {
            return;
        }

        if (locked)
        {
            if (bg)
            {
                bg!.Color = LockedBg;
                bg.Sprite = bgSprite;
            }

            if (title)
            {
                title!.Color = LockedTitle;
            }

            if (lockedText)
            {
                string what = trophyRoom ? Loc.Get("menu_unlock", "Not Translated") : Loc.Get("menu_completecareer", "Not Translated");
                string value = trophyRoom ? string.Format(Loc.Get("menu_unlock_num", "Not Translated"), TrophiesUnlockLevel) : Loc.Get("menu_unlock_param", "Not Translated");
                // The value goes into the white colour tag first and the tagged result into the
                // outer text, so just that part is white. For the trophies button the level 2 is
                // formatted into menu_unlock_num before both steps.
                lockedText!.Value = string.Format(what, string.Format(UnlockColorFormat, value));
            }
        }
        else
        {
            if (bg)
            {
                bg!.Color = UnlockedBg;
                bg.Sprite = null;
            }

            if (title)
            {
                title!.Color = UnlockedTitle;
            }
        }

        if (Button is { } b && b)
        {
            b.Interactable = !locked;
        }

        // The logo and odlesk belong to the open look; the gradient, lock image and lock text
        // belong to the locked one.
        SetEnabled(logo, !locked);
        SetEnabled(odlesk, !locked);
        SetEnabled(gradient, locked);
        SetEnabled(lockedImg, locked);
        SetEnabled(lockedText, locked);
    }

    private static void SetEnabled(Graphic? g, bool on)
    {
        if (g)
        {
            g!.Enabled = on;
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        // A locked button still answers a tap, but just with its animation, and not once its
        // window is closed.
        if (parent && !parent!.Closed && Button is { } b && b && !b.Interactable && Animator is { } a && a)
        {
            a.SetTrigger(LockedTrigger);
        }
    }

    /// <summary>
    /// The block set here is lifted in EventStateUnlocked, so the unlock clip must raise that event
    /// or the menu's buttons stay blocked.
    /// </summary>
    public void UnlockAnimation()
    {
        if (mainMenu)
        {
            mainMenu!.BlockButtons = true;
        }

        if (Animator is { } a && a)
        {
            a.SetTrigger(UnlockTrigger);
        }
    }

    public void EventLockSprite()
    {
        if (unlockSprite && lockedImg)
        {
            lockedImg!.Sprite = unlockSprite;
        }
    }

    public void EventParticles()
    {
        if (particles)
        {
            particles!.Play();
        }
    }

    public void EventStateUnlocked()
    {
        SetState(false);
        if (mainMenu)
        {
            mainMenu!.BlockButtons = false;
        }

        if (trophyRoom)
        {
            // Moves the key from 1 (animation due) to 2, so the next refresh does not replay the
            // clip. It is written before the mark is refreshed because
            // MainMenuButtonsWindow.SetTrophyMark shows marks only at 2.
            Prefs.SetInt(MainMenuButtonsWindow.TrophiesButtonUnlockKey, 2);
            mainMenu?.SetTrophyMark();
        }
    }

    public bool OnAnimationEvent(Animator animator, in AnimationEvent animationEvent)
    {
        // Event names are matched through nameof, so renaming one of these methods also changes
        // the name the clip has to send. An unknown name returns false.
        switch (animationEvent.Name)
        {
            case nameof(EventLockSprite):
                EventLockSprite();
                return true;
            case nameof(EventParticles):
                EventParticles();
                return true;
            case nameof(EventStateUnlocked):
                EventStateUnlocked();
                return true;
            default:
                return false;
        }
    }
}
