/*
 * Builds the reward, trophy room and level-up screens entirely in code, with no scene assets.
 * Register stores a builder per scene and a factory per trophy resource, so the work happens when
 * a scene or path is requested. A builder creates a canvas, lays out its children, attaches the
 * screen component with references to those children, adds an animator and leaves the canvas
 * disabled. The two controllers made here find their targets by child name, so names such as
 * "shield", "stage", "texts" and "hint" must match between builder and clips. Those controllers
 * are cached in static fields behind one lock, while the screen objects are made anew on each
 * build.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;
using Quorvin.Kelvanor.UI;

/// <summary>
/// The screens loaded on top of the menu: reward (6), trophy room (9) and level-up (10), and the
/// trophies' room elements, models and materials, registered by the resource paths the trophy table names.
/// </summary>
public static class ReturnScreenScenes
{
    /// <summary>
    /// The trophy id is appended directly, so the trailing slash is part of the contract: trophy 3
    /// has its mesh at "Trophies/Mesh/3". Register and TrophyElement both build their paths from
    /// these constants.
    /// </summary>
    public const string ElementPath = "Trophies/Element/";
    public const string MeshPath = "Trophies/Mesh/";
    public const string MaterialPath = "Trophies/Material/";

    /// <summary>Draw order of the screens over the menu's own canvases.</summary>
    public const int OrderScreens = 60;

    /// <summary>Scale of a model in the trophy room (the reward screen's base is its own field).</summary>
    public const float RoomModelScale = 650f;

    /// <summary>A slide into the room takes half a second at this speed.</summary>
    public const float RoomSlideSpeed = 40f;

    /// <summary>
    /// Must run before any of these scenes or trophy paths is requested. TrophyElement also depends
    /// on it, because it loads its mesh and material through the paths registered here.
    /// </summary>
    public static void Register(Host host)
    {
        host.Scenes.Register(Core.SceneMainMenuRewardScreen, "Reward", _ => BuildReward());
        host.Scenes.Register(Core.SceneTrophyRoom, "TrophyRoom", _ => BuildTrophyRoom());
        host.Scenes.Register(Core.SceneLevelUp, "LevelUp", _ => BuildLevelUp());
        // Trophy ids start at 1 and run up to and including TrophyModels.Count; there is no trophy
        // 0.
        for (int i = 1; i <= TrophyModels.Count; i++)
        {
            // The lambdas run after the loop has moved on, and a C# for loop shares one variable
            // across its passes. Without this copy every factory would see the final value, Count
            // + 1, instead of its own id.
            int id = i;
            Resources.Register(MeshPath + id, () => TrophyModels.Build(id));
            Resources.Register(MaterialPath + id, () => TrophyMaterial(id));
            Resources.Register(ElementPath + id, () => TrophyElement(id));
        }
    }

    /// <summary>
    /// All trophies get the same white base and reflection colours; the id goes into the name
    /// alone, so any difference in look has to come from the mesh or from later changes to the
    /// material.
    /// </summary>
    private static Material TrophyMaterial(int id)
    {
        var m = new Material("Lit") { Name = "trophy " + id, Color = Color.White };
        m.SetColor(Trophy.ReflectColor, Color.White);
        return m;
    }

    /// <summary>A screen's canvas, drawn with the menu's camera so that 3D models can stand in it.</summary>
    private static (RectTransform Root, Canvas Canvas) ScreenCanvas(string name, bool camera)
    {
        // The object is created with a RectTransform as its transform, which is what makes this
        // cast valid.
        var root = (RectTransform)GameObject.Create<RectTransform>(name).Transform;
        var canvas = root.GameObject.AddComponent<Canvas>();
        // The reward screen and trophy room pass true because they hold real meshes; the level-up
        // screen is flat and passes false for an overlay.
        canvas.RenderMode = camera ? RenderMode.ScreenSpaceCamera : RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = OrderScreens;
        canvas.PlaneDistance = 5f;
        root.GameObject.AddComponent<CanvasScaler>();
        return (root, canvas);
    }

    /// <summary>A screen that starts transparent over a dark veil; its animation fades it in.</summary>
    private static (RectTransform Root, Canvas Canvas) VeiledScreen(string name, bool camera, float veil)
    {
        var (root, canvas) = ScreenCanvas(name, camera);
        // The group sits on the root, so its alpha covers the veil and everything added later. The
        // controllers animate it through the empty path, and their "hidden" state keeps it at 0
        // until the show trigger.
        root.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        Ui.Image(root, "veil", null, Theme.Backdrop.WithAlpha(veil));
        return (root, canvas);
    }

    /// <summary>The effect's particle system, held until the screen plays it.</summary>
    private static ParticleSystem Quiet(GameObject effect)
    {
        // The effect must carry a ParticleSystem on its own object, not on a child; otherwise the
        // next line throws on null.
        var ps = effect.GetComponent<ParticleSystem>()!;
        ps.PlayOnAwake = false;
        return ps;
    }

    private static readonly AnimatedProperty<CanvasGroup> GroupAlpha = AnimatedProperty.Float<CanvasGroup>("screen alpha", (g, v) => g.Alpha = v);
    /// <summary>
    /// Scales width and height but pins z at 1. On the reward stage this also reaches the 3D
    /// trophy: at a value of 0.3 it is 30% wide and tall, with its depth unchanged by the stage.
    /// </summary>
    private static readonly AnimatedProperty<Transform> Grow = AnimatedProperty.Float<Transform>("screen grow", (t, v) => t.LocalScale = new Vector3(v, v, 1f));
    /// <summary>
    /// Guards both cached controllers, so two simultaneous first builds cannot create two copies.
    /// </summary>
    private static readonly object gate = new();
    /// <summary>
    /// Null until the screen is first built, then reused for later builds. A change made to the
    /// shared controller would therefore reach those later screens too.
    /// </summary>
    private static AnimatorController? levelUpController;
    private static AnimatorController? rewardController;

    /// <summary>
    /// A single key at time 0 in a looping clip gives a constant value for as long as the state
    /// lasts.
    /// </summary>
    private static AnimationClip Hold(string name, string path, AnimatedProperty p, float v) =>
        Clip.Create(name, 1f, loop: true).Float(path, p, (0f, v)).Build();

    /// <summary>show: the old shield pops in, arrows sound, the new shield swaps in with its particles; hide: a fade, then the end.</summary>
    private static AnimatorController LevelUpController()
    {
        lock (gate)
        {
            // The shield swells to 1.1, settles at 1 and holds until 0.85 s, then swells again to
            // 1.25 at 0.95 s. The sprite swap and particles at 0.9 s fall midway through that
            // second swell, which masks the change. The reward panel stays invisible until 1.1 s
            // and is full at 1.5 s. "shown" repeats the final values of "show", so the hand-over
            // has no jump. In "hide" the end event at 0.38 s comes after alpha reaches 0 at 0.35
            // s, yet before the clip ends at 0.4 s.
            return levelUpController ??= new AnimatorControllerBuilder("level up")
                .Triggers(LevelUp.ShowTrigger, LevelUp.HideTrigger)
                .State("hidden", Hold("level up hidden", "", GroupAlpha, 0f)).Default()
                .State("show", Clip.Create("level up show", 1.6f)
                    .Float("", GroupAlpha, (0f, 0f), (0.25f, 1f))
                    .Float("shield", Grow, (0f, 0.2f), (0.3f, 1.1f), (0.45f, 1f), (0.85f, 1f), (0.95f, 1.25f), (1.2f, 1f))
                    .Float("reward", GroupAlpha, (0f, 0f), (1.1f, 0f), (1.5f, 1f))
                    .Event(0.4f, nameof(LevelUp.EventArrowSound))
                    .Event(0.9f, nameof(LevelUp.EventSpriteSwap))
                    .Event(0.9f, nameof(LevelUp.EventParticles))
                    .Build())
                .State("shown", Clip.Create("level up shown", 1f, loop: true).Float("", GroupAlpha, (0f, 1f)).Float("reward", GroupAlpha, (0f, 1f)).Float("shield", Grow, (0f, 1f)).Build())
                .State("hide", Clip.Create("level up hide", 0.4f).Float("", GroupAlpha, (0f, 1f), (0.35f, 0f)).Event(0.38f, nameof(LevelUp.HideEventOut)).Build())
                .State("gone", Hold("level up gone", "", GroupAlpha, 0f))
                .Any("show", LevelUp.ShowTrigger, fade: 0f)
                .Any("hide", LevelUp.HideTrigger, fade: 0f)
                .Transition("show", "shown", exit: 1f, fade: 0f)
                .Transition("hide", "gone", exit: 1f, fade: 0f)
                .Build();
        }
    }

    /// <summary>
    /// Lays out the screen with empty sprites and texts and passes the references to LevelUp. The
    /// children "shield" and "reward" are animation targets, so renaming them here means changing
    /// the paths in LevelUpController as well.
    /// </summary>
    private static void BuildLevelUp()
    {
        var (root, canvas) = VeiledScreen("level up", false, 0.94f);
        // The glow, the shield and the particle burst share the offset of 90 above centre; move
        // all three together to keep them concentric.
        var rays = Ui.Placed(root, "glow", new Vector2(0.5f), new Vector2(0f, 90f), new Vector2(900f));
        Ui.Fill(rays, MenuArt.Glow, Theme.Career.WithAlpha(0.25f)).RaycastTarget = false;
        MenuUi.LabelAt(root, "levelup_title", Theme.Title.WithSize(96f).WithColor(Theme.Career), new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(1400f, 130f));

        var shield = Ui.Placed(root, "shield", new Vector2(0.5f), new Vector2(0f, 90f), new Vector2(380f));
        var shieldImg = Ui.Fill(shield, null, Color.White);
        shieldImg.PreserveAspect = true;
        shieldImg.RaycastTarget = false;
        var burst = (RectTransform)CareerMapBuilder.Effect(root, "particles", CareerArt.Burst, Theme.Career, 620f, MapParticleLook.Burst, burst: true).Transform;
        // Effect takes no position here, so the burst is moved onto the shield afterwards.
        burst.AnchoredPosition = new Vector2(0f, 90f);
        var ps = Quiet(burst.GameObject);

        var reward = Ui.Placed(root, "reward", new Vector2(0.5f), new Vector2(0f, -210f), new Vector2(1100f, 190f));
        // The controller fades the path "reward" through a CanvasGroup, so this panel needs its
        // own in addition to the one on the root.
        reward.GameObject.AddComponent<CanvasGroup>();
        Panels.Surface(reward, Theme.Panel);
        // The glow (220), ring (150) and icon (100) are centred on this holder, so moving it moves
        // the whole badge.
        var iconHolder = Ui.Placed(reward, "icon holder", new Vector2(0f, 0.5f), new Vector2(120f, 0f), new Vector2(150f));
        var circleGlow = Ui.Fill(Ui.Placed(iconHolder, "circle glow", new Vector2(0.5f), Vector2.Zero, new Vector2(220f)), MenuArt.Glow, Theme.Career.WithAlpha(0.45f));
        var circle = Ui.Fill(Ui.Placed(iconHolder, "circle", new Vector2(0.5f), Vector2.Zero, new Vector2(150f)), ThemeArt.Ring(0.06f), Theme.Career);
        var icon = Ui.Fill(Ui.Placed(iconHolder, "icon", new Vector2(0.5f), Vector2.Zero, new Vector2(100f)), null, Color.White);
        icon.PreserveAspect = true;
        var rewardTitle = Ui.Label(Ui.Placed(reward, "title", new Vector2(0f, 1f), new Vector2(300f, -24f), new Vector2(760f, 60f)), "", Theme.Heading.WithColor(Theme.Career), TextAnchor.MiddleLeft);
        var rewardText = Ui.Label(Ui.Placed(reward, "text", new Vector2(0f, 0f), new Vector2(300f, 20f), new Vector2(760f, 90f)), "", Theme.Body, TextAnchor.MiddleLeft, wrap: true);

        var holder = Ui.Placed(root, "continue", new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(440f, Theme.ButtonHeight));
        // Created before the button because the button's click handler is a method of this
        // instance. The initializer fills the fields before AddComponent receives the object.
        var w = root.GameObject.AddComponent(new LevelUp
        {
            mainCanvas = canvas,
            levelSprite = shieldImg,
            rewardTitle = rewardTitle,
            rewardText = rewardText,
            rewardObj = reward.GameObject,
            circleGlow = circleGlow,
            circle = circle,
            icon = icon,
            particle = ps,
        });
        var button = MenuUi.Translate(Buttons.Primary(holder, Loc.Get("menu_continue", Loc.NotTranslated), Theme.Career, InputButtons.None, w.TriggerHide), "menu_continue");
        Ui.Float(button.Root);
        button.Root.Stretch();
        // Attached once the children named in the clips exist.
        MenuAnimations.Animate(root.GameObject, LevelUpController());
        // The screen starts switched off; LevelUp holds the canvas as mainCanvas.
        canvas.Enabled = false;
    }

    /// <summary>
    /// show: three beats with their sounds, the glow fading in, then a tap is awaited; tap: the trophy
    /// spins while the glow fades, then the screen asks to close; hide: a fade and the end.
    /// </summary>
    private static AnimatorController RewardController()
    {
        lock (gate)
        {
            // The stage waits at 0.3 until 0.6 s, overshoots to 1.08 and settles at 1.1 s; the
            // texts fade in from 1.2 s. ShowEventOut fires at 2.2 s, the clip's full length, just
            // as "waiting" takes over. TapTrigger has a transition from "waiting" and from no
            // other state. The hint pulse starts and ends at 0.35, so its loop is seamless. "tap"
            // calls TriggerHide at its end, and "spinning" keeps the picture steady until
            // HideTrigger arrives. "hide" reaches alpha 0 at 0.45 s, before EventOut at 0.48 s.
            return rewardController ??= new AnimatorControllerBuilder("reward screen")
                .Triggers(RewardScreen.ShowTrigger, RewardScreen.TapTrigger, RewardScreen.HideTrigger)
                .State("hidden", Hold("reward hidden", "", GroupAlpha, 0f)).Default()
                .State("show", Clip.Create("reward show", 2.2f)
                    .Float("", GroupAlpha, (0f, 0f), (0.3f, 1f))
                    .Float("stage", Grow, (0f, 0.3f), (0.6f, 0.3f), (0.9f, 1.08f), (1.1f, 1f))
                    .Float("texts", GroupAlpha, (0f, 0f), (1.2f, 0f), (1.6f, 1f))
                    .Float("hint", GroupAlpha, (0f, 0f), (2.2f, 0f))
                    .Event(0.6f, nameof(RewardScreen.TriggerPart2))
                    .Event(1.2f, nameof(RewardScreen.TriggerPart3))
                    .Event(1.2f, nameof(RewardScreen.FadeIn))
                    .Event(2.2f, nameof(RewardScreen.ShowEventOut))
                    .Build())
                .State("waiting", Clip.Create("reward waiting", 1.6f, loop: true)
                    .Float("", GroupAlpha, (0f, 1f)).Float("stage", Grow, (0f, 1f)).Float("texts", GroupAlpha, (0f, 1f))
                    .Float("hint", GroupAlpha, (0f, 0.35f), (0.8f, 1f), (1.6f, 0.35f)).Build())
                .State("tap", Clip.Create("reward tap", 2f)
                    .Float("", GroupAlpha, (0f, 1f)).Float("texts", GroupAlpha, (0f, 1f)).Float("hint", GroupAlpha, (0f, 0f))
                    .Float("stage", Grow, (0f, 1f), (0.15f, 1.12f), (0.4f, 1f))
                    .Event(1f, nameof(RewardScreen.FadeOut))
                    .Event(2f, nameof(RewardScreen.TriggerHide))
                    .Build())
                .State("spinning", Clip.Create("reward spinning", 1f, loop: true).Float("", GroupAlpha, (0f, 1f)).Float("stage", Grow, (0f, 1f)).Float("texts", GroupAlpha, (0f, 1f)).Float("hint", GroupAlpha, (0f, 0f)).Build())
                .State("hide", Clip.Create("reward hide", 0.5f).Float("", GroupAlpha, (0f, 1f), (0.45f, 0f)).Event(0.48f, nameof(RewardScreen.EventOut)).Build())
                .State("gone", Hold("reward gone", "", GroupAlpha, 0f))
                .Any("show", RewardScreen.ShowTrigger, fade: 0f)
                .Any("hide", RewardScreen.HideTrigger, fade: 0f)
                .Transition("show", "waiting", exit: 1f, fade: 0f)
                .Transition("waiting", "tap", RewardScreen.TapTrigger, fade: 0f)
                .Transition("tap", "spinning", exit: 1f, fade: 0f)
                .Transition("hide", "gone", exit: 1f, fade: 0f)
                .Build();
        }
    }

    /// <summary>
    /// Prepares an empty display: the trophy's mesh, name and reward texts are left blank, and
    /// RewardScreen receives the references to them. The children "stage", "texts" and "hint" are
    /// addressed by name in RewardController.
    /// </summary>
    private static void BuildReward()
    {
        var (root, canvas) = VeiledScreen("reward screen", true, 0.96f);
        var glow = Ui.Placed(root, "full glow", new Vector2(0.5f), new Vector2(0f, 20f), new Vector2(1500f));
        var fullGlow = Ui.Fill(glow, MenuArt.Glow, Theme.Career);
        fullGlow.RaycastTarget = false;
        // The object itself is inactive, so changing the image's alpha is not enough to show the
        // glow; the object must be activated too.
        glow.GameObject.SetActive(false);

        var header = Ui.Label(Ui.Placed(root, "header", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(1400f, 110f)), Loc.Get("reward_title", Loc.NotTranslated), Theme.Title.WithSize(88f), TextAnchor.MiddleCenter);
        // Uses the same key as the initial text above; change both together, or the label will
        // switch to another string when LocText applies its own.
        header.GameObject.AddComponent(new LocText { label = header, key = "reward_title", caps = true });

        // The pedestal, model and particles are children of the stage, so one scale curve moves
        // them as a unit.
        var stage = Ui.Placed(root, "stage", new Vector2(0.5f), new Vector2(0f, 10f), new Vector2(600f, 600f));
        var podium = Ui.Placed(stage, "pedestal", new Vector2(0.5f), new Vector2(0f, -222f), new Vector2(460f, 26f));
        var podiumImg = Ui.Fill(podium, ThemeArt.Rounded(13f), Theme.Career);
        podiumImg.RaycastTarget = false;
        var model = new GameObject("trophy");
        model.Transform.SetParent(stage, false);
        // Set after SetParent with false, so these are coordinates within the stage. The z offset
        // separates the mesh from the flat canvas plane.
        model.Transform.LocalPosition = new Vector3(0f, -230f, -120f);
        // No mesh or material is assigned here, so the model draws nothing until both are supplied
        // through the references given to RewardScreen.
        var filter = model.AddComponent<MeshFilter>();
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.CastShadows = false;
        var spin = model.AddComponent(new Effects { rotationSpeedY = 1.5f });

        var ps = Quiet(CareerMapBuilder.Effect(stage, "particles", CareerArt.Burst, Theme.Gold, 560f, MapParticleLook.Sparkle));

        // Groups the trophy name and the unlocked panel under one fade. The hint is kept outside
        // with its own CanvasGroup because it pulses while these texts stay fully visible.
        var texts = Ui.Rect(root, "texts");
        texts.GameObject.AddComponent<CanvasGroup>();
        var name = Ui.Label(Ui.Placed(texts, "name", new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(1200f, 100f)), "", Theme.Title, TextAnchor.MiddleCenter);
        var hintRt = Ui.Placed(root, "hint", new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(1000f, 60f));
        hintRt.GameObject.AddComponent<CanvasGroup>();
        var hint = MenuUi.Label(hintRt, "reward_tap", Theme.Caption, TextAnchor.MiddleCenter);

        var reward = Ui.Placed(texts, "unlocked", new Vector2(1f, 0.5f), new Vector2(-70f, 20f), new Vector2(500f, 440f));
        Panels.Surface(reward, Theme.Panel.WithAlpha(0.9f));
        var rTitle = Ui.Label(Ui.Placed(reward, "title", new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(440f, 60f)), "", Theme.Heading, TextAnchor.MiddleCenter);
        var rText = Ui.Label(Ui.Placed(reward, "text", new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(440f, 50f)), "", Theme.Body.WithColor(Theme.TextSecondary), TextAnchor.MiddleCenter);
        var rText2 = Ui.Label(Ui.Placed(reward, "modes", new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(440f, 220f)), "", Theme.Heading.WithColor(Theme.Gold), TextAnchor.MiddleCenter, wrap: true);
        // Inactive on its own account: fading in "texts" does not reveal this panel until
        // something activates it.
        reward.GameObject.SetActive(false);

        var w = root.GameObject.AddComponent(new RewardScreen
        {
            mainCanvas = canvas,
            trophyName = name,
            fullGlow = fullGlow,
            trophyMeshRenderer = renderer,
            trophyMeshFilter = filter,
            trophyTransform = model.Transform,
            trophyEffects = spin,
            particles = ps,
            reward = reward.GameObject,
            rewardTitle = rTitle,
            rewardText = rText,
            rewardText2 = rText2,
            baseTrophyScale = 1000f,
        });
        // Appends to lists that RewardScreen must already have created; the initializer above does
        // not set them.
        w.texts.AddRange(new[] { hint, rTitle });
        w.images.Add(podiumImg);
        MenuAnimations.Animate(root.GameObject, RewardController());
        canvas.Enabled = false;
    }

    /// <summary>A trophy's element in the room: a lit plinth, the model, its title and the claim sparkle.</summary>
    private static GameObject TrophyElement(int id)
    {
        // Carries the object out of the callback below. This works because the callback has to run
        // before Template.Create returns; if it were deferred, the method would return null
        // despite the null-forgiving operator.
        GameObject? made = null;
        Template.Create("trophy element " + id, _ =>
        {
            var rt = (RectTransform)GameObject.Create<RectTransform>("trophy " + id).Transform;
            // Anchored to the middle of the parent's left edge with a centred pivot, so the x
            // position is the distance from that edge to the trophy's centre.
            rt.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(440f, 760f));
            var beam = Ui.Fill(Ui.Placed(rt, "light", new Vector2(0.5f), new Vector2(0f, 60f), new Vector2(520f, 700f)), MenuArt.Glow, Theme.Career.WithAlpha(0.12f));
            beam.RaycastTarget = false;
            var plinth = Ui.Fill(Ui.Placed(rt, "plinth", new Vector2(0.5f), new Vector2(0f, -168f), new Vector2(360f, 36f)), ThemeArt.Rounded(18f), Theme.PanelRaised);
            plinth.RaycastTarget = false;
            var model = new GameObject("model");
            model.Transform.SetParent(rt, false);
            model.Transform.LocalPosition = new Vector3(0f, -150f, -120f);
            model.Transform.LocalScale = new Vector3(RoomModelScale);
            // Goes through the resource registry, so it needs the paths set up in Register. The id
            // must lie between 1 and TrophyModels.Count.
            model.AddComponent<MeshFilter>().SharedMesh = Resources.Load<Mesh>(MeshPath + id);
            var renderer = model.AddComponent<MeshRenderer>();
            renderer.SharedMaterial = Resources.Load<Material>(MaterialPath + id);
            renderer.CastShadows = false;

            var sparkle = CareerMapBuilder.Effect(rt, "particles", CareerArt.Burst, Theme.Gold, 460f, MapParticleLook.Sparkle);
            var ps = Quiet(sparkle);
            // The sparkle is held back twice: it is inactive and does not play on awake, so
            // showing it takes both activation and an explicit play.
            sparkle.SetActive(false);

            // For id 3 the key is "trophy_3_title". Sharing the variable keeps the first text and
            // the LocText component on the same entry.
            string key = $"trophy_{id}_title";
            var title = Ui.Label(Ui.Placed(rt, "title", new Vector2(0.5f), new Vector2(0f, -245f), new Vector2(420f, 100f)), Loc.Get(key, Loc.NotTranslated), Theme.Heading, TextAnchor.MiddleCenter, wrap: true);
            title.GameObject.AddComponent(new LocText { label = title, key = key, caps = true });
            rt.GameObject.AddComponent(new Trophy
            {
                id = id,
                nazov = title,
                trophyTransform = model.Transform,
                material = renderer,
                particles = ps,
                openCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f),
            });
            made = rt.GameObject;
        });
        return made!;
    }

    /// <summary>
    /// Builds the frame of the room: backdrop, scrolling row, claim button and top bar. No trophies
    /// are placed here; Trophies2 receives the empty contents to work with. Unlike the other two
    /// screens it has no veil and fades through WindowTransition.
    /// </summary>
    private static void BuildTrophyRoom()
    {
        var (root, canvas) = ScreenCanvas("trophy room", true);
        // Must be added before the transition is set up, since Group is read back from the root
        // below.
        root.GameObject.AddComponent<CanvasGroup>();
        var content = Ui.Rect(root, "content");
        var transition = root.GameObject.AddComponent<WindowTransition>();
        transition.Group = root.GetComponent<CanvasGroup>();
        transition.Moving = content;
        transition.Motion = WindowMotion.Fade;
        Ui.Image(content, "backdrop", null, Theme.Backdrop);
        var floor = Ui.Image(content, "floor", MenuArt.Fade, Theme.Career.WithAlpha(0.4f));
        // The anchors span the parent's full width, so the 0 in the size adds no extra width.
        floor.RectTransform.Place(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 420f));
        floor.RectTransform.LocalScale = new Vector3(1f, -1f, 1f);
        floor.RaycastTarget = false;

        var view = Ui.Placed(content, "row", new Vector2(0.5f), new Vector2(0f, -40f), new Vector2(1820f, 860f));
        Ui.Fill(view, null, Color.Clear, true);
        view.GameObject.AddComponent<RectMask>();
        var contents = Ui.Rect(view, "contents");
        // Pinned to the view's left edge and stretched to its height. The starting width of 1820
        // equals the view's, so there is nothing to scroll until the contents are made wider.
        contents.Place(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(1820f, 0f));
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = contents;
        // Leaves horizontal movement as the one way to scroll the row.
        scroll.Vertical = false;

        // Built without a click handler; the button is handed to Trophies2 as claimButton.
        var claim = MenuUi.Translate(Buttons.Primary(contents, Loc.Get("mainmenu_reward_claim", Loc.NotTranslated), Theme.Gold, InputButtons.None, null, Icon.Trophy), "mainmenu_reward_claim");
        Ui.Float(claim.Root);
        // Placed at the content's pivot, so its local position is where a copy lands in a trophy.
        claim.Root.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(0f, -340f), new Vector2(340f, Theme.ButtonHeight));
        // Kept inactive so that the pattern itself does not appear in the row; a copy of it has to
        // be activated to be seen.
        claim.Root.GameObject.SetActive(false);

        var room = root.GameObject.AddComponent(new Trophies2
        {
            mainCanvas = canvas,
            scrollRect = scroll,
            contents = contents,
            claimButton = claim.Button,
            animSpeed = RoomSlideSpeed,
        });
        var bar = Ui.Placed(content, "top bar", new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(1760f, 120f));
        // The room and its back button need each other: the button's handler is a method of the
        // room, so the room is created first and receives the button afterwards.
        var back = Buttons.IconButton(bar, Icon.Back, Theme.PanelRaised, Theme.TextPrimary, InputButtons.None, room.BackClicked);
        room.backButton = back.Button;
        Ui.Float(back.Root);
        back.Root.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(120f, 0f), new Vector2(Theme.IconButtonSize));
        MenuUi.LabelAt(bar, "menu_trophies", Theme.Title.WithColor(Theme.Gold), new Vector2(0f, 0.5f), new Vector2(480f, 0f), new Vector2(480f, 100f), TextAnchor.MiddleLeft);
        // Uses the menu's window animation rather than a controller built here, so the child names
        // in this screen are not tied to the clips above.
        MenuAnimations.Animate(root.GameObject, MenuAnimations.Window(false));
        canvas.Enabled = false;
    }
}
