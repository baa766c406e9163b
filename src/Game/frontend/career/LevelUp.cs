/*
 * Shows a level change: Setup picks the shield sprites for the old and new level and fills in the
 * reward, Show starts the animation, and events from that animation drive the rest. Start hands
 * the instance to the menu, which is called again when the exit animation ends. Setup must run
 * before the sprite-swap event, because that event displays the sprite Setup stored. TriggerHide
 * only starts the exit animation; Hide closes the window and clears the shown flag.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;
using Quorvin.Kelvanor.Translations;

namespace Quorvin.Kelvanor.UI;

/// <summary>The level-up screen, loaded on top of the menu: the shield of the new level and what it unlocks.</summary>
public class LevelUp : GameWindow, IAnimationEventReceiver
{
    public const string ShowTrigger = "show";
    public const string HideTrigger = "hide";

    public Image? levelSprite;
    public Text? rewardTitle;
    public Text? rewardText;
    public GameObject? rewardObj;
    public Image? circleGlow;
    public Image? circle;
    public Image? icon;
    public ParticleSystem? particle;
    internal MainMenu? _mainMenu;
    internal Leveling? _leveling;
    internal Animator? animator;
    internal Sprite? oldSprite;
    internal Sprite? newSprite;
    internal AudioManager? _audio;
    internal bool _isShown;
    public Text? rewardTextFormat;
    public Text? rewardTitleTextFormat;

    protected override void Awake()
    {
        base.Awake();
        animator = GetComponent<Animator>();
        if (mainCanvas && mainCanvas.WorldCamera is null)
        {
            mainCanvas.WorldCamera = Camera.Main;
        }
    }

    protected override void Start()
    {
        _isShown = false;
        _mainMenu = MainMenu.Instance;
        _leveling = Leveling.Instance;
        _audio = AudioManager.Instance;
        if (_mainMenu)
        {
            _mainMenu!.SetupLevelUp(this);
        }
    }

    public void Setup(int oldLvl, int newLvl)
    {
        var leveling = _leveling ? _leveling : Leveling.Instance;
        // Returns only when both levels are zero or less, so a step from 0 to 1 still goes
        // through. On this return the sprites and reward of an earlier call stay in place.
        if (!leveling || leveling!.Settings is not { } settings || (oldLvl <= 0 && newLvl <= 0))
        {
            return;
        }

        oldSprite = settings.GetSprite(oldLvl);
        newSprite = settings.GetSprite(newLvl);
        if (levelSprite)
        {
            levelSprite!.Sprite = oldSprite;
        }

        var sprite = settings.GetRewardSprite(newLvl);
        string? key = settings.GetRewardKey(newLvl);
        // A reward needs both a sprite and a text key; with either missing the whole reward block
        // is switched off.
        if (sprite is not null && !string.IsNullOrEmpty(key))
        {
            if (rewardTitle)
            {
                rewardTitle!.Value = string.Format("{0}:", Loc.Get("mainmenu_reward", Loc.NotTranslated));
            }

            if (rewardText)
            {
                rewardText!.Value = string.Format("{0}\n{1}", Loc.Get("levelup_unlocked", Loc.NotTranslated), Loc.Get(key, Loc.NotTranslated));
            }

            if (icon)
            {
                icon!.Sprite = sprite;
            }

            // Level 2 shows its icon without circle or glow and at twice the size. Another level,
            // say 3, gets both and a scale of 1, which also undoes an earlier level 2 setup.
            bool plain = newLvl == 2;
            if (circle)
            {
                circle!.Enabled = !plain;
            }

            if (circleGlow)
            {
                circleGlow!.Enabled = !plain;
            }

            if (icon)
            {
                icon!.Transform.LocalScale = plain ? new Vector3(2f) : Vector3.One;
            }

            Active(rewardObj, true);
        }
        else
        {
            Active(rewardObj, false);
        }
    }

    private static void Active(GameObject? o, bool on)
    {
        if (o)
        {
            o!.SetActive(on);
        }
    }

    public override void Show()
    {
        if (_isShown)
        {
            return;
        }

        base.Show();
        _isShown = true;
        animator?.SetTrigger(ShowTrigger);
    }

    public override void Hide()
    {
        if (!_isShown)
        {
            return;
        }

        _isShown = false;
        base.Hide();
    }

    /// <summary>
    /// Leaves _isShown alone: the window counts as shown until Hide is called, so the exit
    /// animation can play out first.
    /// </summary>
    public void TriggerHide()
    {
        // Start fills _audio, so a call before it falls back to the singleton.
        var audio = _audio ? _audio : AudioManager.Instance;
        audio?.PlayRandomSoundOfType(SoundType.ButtonClick, true);
        animator?.SetTrigger(HideTrigger);
    }

    public void EventSpriteSwap()
    {
        if (levelSprite)
        {
            levelSprite!.Sprite = newSprite;
        }
    }

    public void EventParticles()
    {
        if (particle)
        {
            particle!.Play();
        }

        Sound(SoundType.LevelUpArrows);
    }

    public void EventArrowSound() => Sound(SoundType.LevelUpShield);

    private void Sound(SoundType type)
    {
        var audio = _audio ? _audio : AudioManager.Instance;
        audio?.PlaySoundOfType(type, 0);
    }

    /// <summary>
    /// The menu gets control back here, at the event the animation raises; without _mainMenu
    /// nothing is reported.
    /// </summary>
    public void HideEventOut()
    {
        if (_mainMenu)
        {
            _mainMenu!.LevelUpEnd();
        }
    }

    public void BackClicked()
    {
        if (_mainMenu)
        {
            _mainMenu!.BackClicked();
        }
    }

    /// <summary>
    /// Matches event names to method names through nameof, so renaming a handler also changes the
    /// event name it answers to, and the clip must follow. False means the event isn't handled
    /// here.
    /// </summary>
    public bool OnAnimationEvent(Animator animator, in AnimationEvent animationEvent)
    {
        switch (animationEvent.Name)
        {
            case nameof(EventSpriteSwap):
                EventSpriteSwap();
                return true;
            case nameof(EventParticles):
                EventParticles();
                return true;
            case nameof(EventArrowSound):
                EventArrowSound();
                return true;
            case nameof(HideEventOut):
                HideEventOut();
                return true;
            default:
                return false;
        }
    }
}
