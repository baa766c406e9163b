/*
 * Reveals a won trophy in stages paced by animation events. TriggerShow fills in the trophy's
 * mesh, texts and colours and starts the intro; ShowEventOut then arms the tap, and the next press
 * seen in Update calls TriggerTap, which starts the spin and the particles. FadeIn and FadeOut
 * only load timers that Update counts down into the glow's alpha, and EventOut reports the reward
 * id back to the menu. Show and Hide are separate from these triggers: they open and close the
 * window and switch the camera between perspective and orthographic.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;
using Quorvin.Kelvanor.Translations;

namespace Quorvin.Kelvanor.UI;

/// <summary>The reward screen, loaded on top of the menu: reveals a won trophy and waits for a tap.</summary>
public class RewardScreen : GameWindow, IAnimationEventReceiver
{
    public const string ShowTrigger = "show";
    public const string TapTrigger = "tap";
    public const string HideTrigger = "hide";

    /// <summary>The screen's colour: the career's cyan.</summary>
    public static readonly Color ScreenColor = new(0f, 1f, 1f, 1f);

    public List<Text> texts = new();
    public List<Image> images = new();
    public Text? trophyName;
    public Image? trophyImage;
    public List<Sprite> trophySprites = new();
    public RectTransform? pedestal;
    public RectTransform? stitok;
    public GameObject? trophyTournament;
    public GameObject? trophyPratcise;
    public Image? fullGlow;
    public MeshRenderer? trophyMeshRenderer;
    public MeshFilter? trophyMeshFilter;
    public Transform? trophyTransform;
    public Effects? trophyEffects;
    public ParticleSystem? particles;
    public GameObject? reward;
    public Text? rewardTitle;
    public Text? rewardText;
    public Text? rewardText2;
    /// <summary>
    /// Multiplied by the trophy's RewardScreenScaleMod: a modifier of 1.2 gives a uniform scale of
    /// 1200.
    /// </summary>
    public float baseTrophyScale = 1000f;
    internal bool fadeIn;
    internal bool fadeOut;
    internal float fadeInTimer;
    internal float fadeOutTimer;
    internal Color color;
    internal Animator? animator;
    internal MainMenu? _mainMenu;
    internal Effects? effectsScript;
    internal bool _isShown;
    public Text? rewardTitleTextFormat;
    public Text? rewardTextFormat;
    internal int _rewardId;
    internal bool _waitForTap;

    public bool WaitingForTap => _waitForTap;

    protected override void Awake()
    {
        base.Awake();
        animator = GetComponent<Animator>();
        if (mainCanvas && mainCanvas.WorldCamera is null)
        {
            var cam = Camera.Main;
            mainCanvas.WorldCamera = cam;
            // The sub-canvases get the same camera, but only when the main canvas came without its
            // own; a null list counts as empty.
            foreach (var c in subCanvases ?? Array.Empty<Canvas>())
            {
                c.WorldCamera = cam;
            }
        }
    }

    protected override void Start()
    {
        _isShown = false;
        _mainMenu = MainMenu.Instance;
        if (_mainMenu)
        {
            _mainMenu!.SetupRewardScreen(this);
        }
    }

    /// <summary>
    /// Prepares the screen for the given trophy id and fires the intro. Id 0 stops after storing
    /// the id: no trigger, no sound, and the previous content stays. An id with no trophy keeps the
    /// old mesh and title but still plays the intro.
    /// </summary>
    public void TriggerShow(int type)
    {
        effectsScript = null;
        _rewardId = type;
        if (type == 0)
        {
            return;
        }

        // Only this id comes with an extra reward block, which lists three menu entries as
        // unlocked. Other ids switch the block off, because an earlier call may have left it on.
        if (type == Core.LastTrophyId)
        {
            SetText(rewardTitle, string.Format("{0}:", Loc.Get("mainmenu_reward", Loc.NotTranslated)));
            SetText(rewardText, Loc.Get("levelup_unlocked", Loc.NotTranslated));
            SetText(rewardText2, string.Format(
                "{0}\n{1}\n{2}",
                Loc.Get("menu_tournament", Loc.NotTranslated),
                Loc.Get("menu_season", Loc.NotTranslated),
                Loc.Get("menu_quickmatch", Loc.NotTranslated)));
            Active(reward, true);
        }
        else
        {
            Active(reward, false);
        }

        if (Database.Trophies.GetTrophyById(type) is { } trophy)
        {
            if (trophyMeshRenderer)
            {
                // A copy in the trophy's own colours: the room greys the shared material of a trophy not yet claimed there.
                trophyMeshRenderer!.SharedMaterial = trophy.Material is { } m ? new Material(m) { Color = Color.White } : null;
            }

            if (trophyMeshFilter)
            {
                trophyMeshFilter!.SharedMesh = trophy.Mesh;
            }

            SetText(trophyName, trophy.Title);
            if (trophyTransform)
            {
                var lp = trophyTransform!.LocalPosition;
                // Only Y is replaced, here and on the particles, so both sit at the height set for
                // this trophy and keep their X and Z.
                trophyTransform.LocalPosition = lp with { Y = trophy.RewardScreenYOffset };
                trophyTransform.LocalScale = new Vector3(baseTrophyScale * trophy.RewardScreenScaleMod);
            }

            if (particles)
            {
                var pp = particles!.Transform.LocalPosition;
                particles.Transform.LocalPosition = pp with { Y = trophy.RewardScreenYOffset };
            }
        }

        // Resets the alpha to 1 too, since an earlier fade may have left this field transparent.
        color = ScreenColor;
        foreach (var t in texts)
        {
            if (t)
            {
                t.Color = ScreenColor;
            }
        }

        foreach (var i in images)
        {
            if (i)
            {
                i.Color = ScreenColor;
            }
        }

        if (fullGlow)
        {
            fullGlow!.Color = color;
        }

        animator?.SetTrigger(ShowTrigger);
        Sound(SoundType.RewardStart);
    }

    private static void SetText(Text? t, string value)
    {
        if (t)
        {
            t!.Value = value;
        }
    }

    private static void Active(GameObject? o, bool on)
    {
        if (o)
        {
            o!.SetActive(on);
        }
    }

    private static void Sound(SoundType type)
    {
        if (AudioManager.Instance is { } a && a)
        {
            a.PlaySoundOfType(type, 0);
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
        // The camera can be the shared Camera.Main, so Hide has to restore the orthographic mode
        // that is turned off here.
        if (mainCanvas.WorldCamera is { } cam && cam)
        {
            cam.Orthographic = false;
        }
    }

    public override void Hide()
    {
        // Without this check a repeated Hide would switch the camera to orthographic while another
        // window could be using perspective.
        if (!_isShown)
        {
            return;
        }

        // Releasing the mesh and material keeps the old trophy from showing if the screen opens
        // again before TriggerShow fills them.
        if (trophyMeshFilter)
        {
            trophyMeshFilter!.SharedMesh = null;
        }

        if (trophyMeshRenderer)
        {
            trophyMeshRenderer!.SharedMaterial = null;
        }

        if (mainCanvas.WorldCamera is { } cam && cam)
        {
            cam.Orthographic = true;
        }

        base.Hide();
        _isShown = false;
    }

    public void TriggerPart2() => Sound(SoundType.RewardStart2);

    public void TriggerPart3()
    {
        Sound(SoundType.RewardStart3);
        if (fullGlow && !fullGlow!.GameObject.ActiveInHierarchy)
        {
            fullGlow.GameObject.SetActive(true);
        }
    }

    public void ShowEventOut() => _waitForTap = true;

    /// <summary>
    /// A fade lasts one second, and its timer runs down only while the window is shown.
    /// </summary>
    public void FadeIn()
    {
        fadeInTimer = 1f;
        fadeIn = true;
    }

    public void FadeOut()
    {
        fadeOutTimer = 1f;
        fadeOut = true;
    }

    /// <summary>
    /// Ends the reveal: stops the spin, clears the remaining particles and passes the id kept since
    /// TriggerShow to the menu.
    /// </summary>
    public void EventOut()
    {
        if (trophyEffects)
        {
            trophyEffects!.RotationActive = false;
        }

        if (particles)
        {
            particles!.Clear();
        }

        if (_mainMenu)
        {
            _mainMenu!.RewardScreenEnd(_rewardId);
        }
    }

    public void TriggerHide()
    {
        if (AudioManager.Instance is { } a && a)
        {
            a.PlayRandomSoundOfType(SoundType.ButtonClick, true);
        }

        Sound(SoundType.RewardEnd);
        if (particles)
        {
            particles!.Stop();
        }

        animator?.SetTrigger(HideTrigger);
    }

    public void TriggerTap()
    {
        animator?.SetTrigger(TapTrigger);
        if (AudioManager.Instance is { } a && a)
        {
            a.PlayRandomSoundOfType(SoundType.ButtonClick, true);
        }

        Sound(SoundType.RewardTap);
        if (trophyEffects)
        {
            trophyEffects!.RotationActive = true;
        }

        if (particles)
        {
            particles!.Play();
        }
    }

    public void SetTrophyWindow(Trophies2? t)
    {
    }

    public void BackClicked()
    {
        if (_mainMenu)
        {
            _mainMenu!.BackClicked();
        }
    }

    protected override void Update()
    {
        // The tap is checked before _isShown and ends this frame's update, so glow and fades pause
        // for one frame. Clearing the flag first keeps a later press from firing the tap again.
        if (_waitForTap && Input.AnyKeyDown)
        {
            _waitForTap = false;
            TriggerTap();
            return;
        }

        if (!_isShown)
        {
            return;
        }

        if (fullGlow)
        {
            // r runs from 0 to 1.2 in 2.4 seconds and s follows it as a triangle: 0.4 at r = 0,
            // 1.0 at r = 0.6, and back to 0.4 at 1.2.
            float r = (Time.TimeSinceStart * 0.5f) % 1.2f;
            float s = 0.4f + (0.6f - MathF.Abs(r - 0.6f));
            fullGlow!.Transform.LocalScale = new Vector3(s, s, 1f);
        }

        // A running fade-out goes first; a pending fade-in keeps its timer until the fade-out has
        // ended. With 0.25 seconds left a fade-out gives an alpha of 0.25, and a fade-in gives
        // 0.75.
        if (fadeOutTimer > 0f)
        {
            SetGlowAlpha(Math.Clamp(fadeOutTimer, 0f, 1f));
            fadeOutTimer -= Time.DeltaTime;
            if (fadeOutTimer <= 0f)
            {
                SetGlowAlpha(0f);
                fadeOut = false;
            }
        }
        else if (fadeInTimer > 0f)
        {
            SetGlowAlpha(1f - Math.Clamp(fadeInTimer, 0f, 1f));
            fadeInTimer -= Time.DeltaTime;
            if (fadeInTimer <= 0f)
            {
                SetGlowAlpha(1f);
                fadeIn = false;
            }
        }
    }

    private void SetGlowAlpha(float a)
    {
        color = color.WithAlpha(a);
        if (fullGlow)
        {
            fullGlow!.Color = color;
        }
    }

    /// <summary>
    /// Names come from nameof, so a renamed handler needs the same new name in the clip's events.
    /// TriggerTap is not among them because Update starts it from a press.
    /// </summary>
    public bool OnAnimationEvent(Animator animator, in AnimationEvent animationEvent)
    {
        switch (animationEvent.Name)
        {
            case nameof(TriggerPart2):
                TriggerPart2();
                return true;
            case nameof(TriggerPart3):
                TriggerPart3();
                return true;
            case nameof(ShowEventOut):
                ShowEventOut();
                return true;
            case nameof(FadeIn):
                FadeIn();
                return true;
            case nameof(FadeOut):
                FadeOut();
                return true;
            case nameof(TriggerHide):
                TriggerHide();
                return true;
            case nameof(EventOut):
                EventOut();
                return true;
            default:
                return false;
        }
    }
}
