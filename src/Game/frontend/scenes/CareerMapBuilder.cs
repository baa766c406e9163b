/*
 * Builds the career map window in code and wires its parts into one Career component, which works
 * with them afterwards. Build is the entry: it opens a bare window, adds two parallax layers and
 * the scrolling map, fills the map with chapter names, a line template, effects and nodes, and
 * ends with the top bar, focus button and detail panel. The helpers return what they make or store
 * it on the Career they are given, so that component is the state they share. The focus button's
 * animation controller is cached in a static field and reused by later calls.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;
using Quorvin.Kelvanor.UI;

/// <summary>
/// The career map window: parallax backdrop, the scrolling map with its lines and nodes, the top bar
/// with the XP bar, the focus button and its bubble, and the detail panel that slides in from the right.
/// </summary>
public static class CareerMapBuilder
{
    /// <summary>Width and height of the map's content in canvas units.</summary>
    public const float MapWidth = 9300f;
    /// <summary>
    /// Node heights count from the map's middle, so the map spans -540 to 540. Layout stays between
    /// -360 and 280, which leaves at least 180 units between a node's place and the edge; a new
    /// node needs similar room for its picture and name plate.
    /// </summary>
    public const float MapHeight = 1080f;

    /// <summary>Drill and information nodes are drawn at twice their size and scaled down by the node's own scale.</summary>
    public const float BigNode = 340f;
    /// <summary>
    /// Reward, special and team nodes use this size at scale 1. A big node measures 340 x 0.4 = 136
    /// at its inactive scale and 340 x 0.5 = 170, the same as a small one, at its active scale.
    /// </summary>
    public const float SmallNode = 170f;

    public static readonly Vector2 PanelSize = new(740f, 880f);

    /// <summary>Names of the map's own buttons, by which the rig finds them.</summary>
    public const string PlayButtonName = "career play";
    public const string CloseButtonName = "career close";
    public const string FocusButtonName = "career focus";

    /// <summary>Where each node sits on the map, in map order: the main path with its chapters, side branches and the drills off the path.</summary>
    public static readonly (int Id, float X, float Y)[] Layout =
    {
        (1, 300, -120), (7, 640, 250), (2, 560, 40), (3, 820, -100), (44, 1080, 80), (8, 1220, -340), (4, 1340, -60),
        (45, 1600, 120), (9, 1760, 260), (5, 1860, -40), (6, 2120, 100), (46, 2380, -40),
        (10, 2640, 80), (18, 2780, -340), (11, 2900, -80), (12, 3160, 60),
        (13, 3420, -100), (25, 3400, 240), (26, 3660, 280), (54, 3920, 250), (19, 3560, -360), (48, 3680, 40), (14, 3940, -90), (15, 4200, 60), (20, 4330, 250), (16, 4460, -80),
        (17, 4720, 60), (21, 4850, -330), (49, 4980, -60), (50, 5240, 80),
        (22, 5500, -60), (30, 5600, 260), (23, 5760, 80), (24, 6020, -60), (31, 6100, 260), (35, 6220, -330), (55, 6480, -350),
        (27, 6280, 80), (28, 6540, -60), (29, 6800, 80), (32, 6920, -330), (51, 7060, -40), (33, 7200, 250), (52, 7320, 100),
        (34, 7580, -60), (40, 7700, -340), (36, 7840, 80), (37, 8100, -60), (41, 8200, 260), (38, 8360, 80), (42, 8500, -340),
        (39, 8620, -40), (43, 8800, 260), (53, 8980, 60),
    };

    /// <summary>The chapter banners written faintly on the map: text key and x.</summary>
    public static readonly (string Key, float X)[] Chapters =
    {
        ("career_chapter_1", 900f), ("career_chapter_2", 3500f), ("career_chapter_3", 6000f), ("career_chapter_4", 8100f),
    };

    /// <summary>
    /// Stores the new window in menu.practiceWindow and returns the same Career. The steps depend
    /// on each other: the map must exist before the chapter names, lines, effects and nodes that
    /// are placed on it, and the effect templates need their parent first. A second call would make
    /// a second window and replace the menu's reference.
    /// </summary>
    public static Career Build(MenuSceneParts parts)
    {
        var menu = parts.Menu;
        var (root, canvas, content) = MenuUi.BareWindow(parts.Screen, "career", MenuUi.OrderWindows, WindowMotion.Fade);
        var career = MenuUi.Window<Career>(root, canvas, menu);
        menu.practiceWindow = career;
        // Building must not show the window, so its canvas stays off until something enables it;
        // the objects under it are created and wired all the same.
        canvas.Enabled = false;

        // The layers are 3200 and 6000 wide against the map's 9300, so from one end to the other
        // the far layer has the shortest way to travel and the map the longest. That difference
        // gives the depth, so a changed width also changes a layer's relative speed.
        career.scrollParallaxes.Add(Parallax(content, "far", 3200f, CareerArt.Skyline, new Color(1f, 1f, 1f, 1f), 1024f));
        career.scrollParallaxes.Add(Parallax(content, "near", 6000f, CareerArt.Turf, new Color(1f, 1f, 1f, 0.55f), 256f));

        var scroll = MapScroll(content, career);
        // MapScroll has set Content before it returns, so the null-forgiving mark holds.
        var map = scroll.Content!;
        foreach (var (key, x) in Chapters)
        {
            var banner = MenuUi.LabelAt(map, key, Theme.Title.WithSize(120f).WithColor(Theme.Career.WithAlpha(0.08f)), new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(1800f, 200f));
            // The faint names are up to 1800 wide and lie across the map, so they must not catch
            // the pointer in place of the map or its nodes.
            banner.RaycastTarget = false;
        }

        var lines = Ui.Rect(map, "lines");
        career.linePrefab = LineTemplate(lines);
        // The list carries no names, only positions: entry 0 is the open line, entry 1 the locked
        // one.
        career.lineSprites.AddRange(new[] { CareerArt.LineOpen, CareerArt.LineLocked });

        var effects = Ui.Rect(map, "effects");
        career.activeNodeParent = effects.GameObject;
        var templates = Ui.Rect(content, "templates");
        // The parent is switched off, not the effects themselves. The templates stay still and
        // unseen here, while a copy put under an active parent such as "effects" runs without
        // having to be activated first.
        templates.GameObject.SetActive(false);
        // The order is open, special, reward, team. The selector rings further down follow the
        // same order of tints, so keep both lists in step when adding a kind.
        career.activeNodePrefabs.Add(Effect(templates, "open glow", MenuArt.Glow, Theme.Career, 320f, MapParticleLook.Glow));
        career.activeNodePrefabs.Add(Effect(templates, "special glow", MenuArt.Glow, Theme.Career, 260f, MapParticleLook.Glow));
        career.activeNodePrefabs.Add(Effect(templates, "reward glow", MenuArt.Glow, Theme.Gold, 320f, MapParticleLook.Glow));
        career.activeNodePrefabs.Add(Effect(templates, "team glow", MenuArt.Glow, Color.White, 280f, MapParticleLook.Glow));
        career.explosionParticles = Effect(templates, "burst", CareerArt.Burst, Color.White, 260f, MapParticleLook.Burst, burst: true);
        career.sparklingParticles = Effect(templates, "sparkle", CareerArt.Sparkle, Theme.Gold, 60f, MapParticleLook.Sparkle);
        career.lineParticles = Effect(templates, "line sparks", CareerArt.Sparkle, Color.White, 44f, MapParticleLook.Sparkle);

        // nodeSprites and bgSprites both run locked, open, done, so one index fits both. The
        // backgrounds each node gets from KindBackgrounds run the other way, open first and locked
        // second; an index for one list does not fit the other.
        career.nodeSprites.AddRange(new[] { Icons.Sprite(Icon.Lock, 256), Icons.Sprite(Icon.Ball, 256), Icons.Sprite(Icon.Check, 256) });
        career.bgSprites.AddRange(new[] { CareerArt.DrillLocked, CareerArt.DrillOpen, CareerArt.DrillDone });
        career.specialIcons.AddRange(new[] { Icons.Sprite(Icon.Lock, 128), Icons.Sprite(Icon.Check, 128) });

        var nodes = Ui.Rect(map, "nodes");
        career.nodesTransformParent = nodes;
        foreach (var (id, x, y) in Layout)
        {
            Node(nodes, career, id, new Vector2(x, y));
        }

        // Four hidden rings, added to career.selectors in this order. They are placed at the
        // middle of the nodes' parent, so a ring has to be moved to a node before it is shown.
        foreach (var (tint, size) in new[] { (Theme.Career, 240f), (Theme.Career, 120f), (Theme.Gold, 130f), (Color.White, 120f) })
        {
            var ring = Ui.Placed(nodes, "selector", new Vector2(0.5f), Vector2.Zero, new Vector2(size));
            Ui.Fill(ring, CareerArt.Selector, tint).RaycastTarget = false;
            ring.GameObject.SetActive(false);
            career.selectors.Add(ring);
        }

        TopBar(content, career);
        FocusButton(content, career);
        career.descriptionWindow = Panel(content, career);
        career.descriptionWindowTransform = (RectTransform)career.descriptionWindow.Transform;
        career.canvases.Add(canvas);
        return career;
    }

    /// <summary>
    /// Makes a backdrop strip that is moved from code. Its content is tied to the left edge,
    /// stretched over the full height and given a fixed width, then filled with tiles. No tile
    /// takes the pointer, so a drag goes to the map and not to the strip.
    /// </summary>
    private static ScrollRect Parallax(RectTransform parent, string name, float width, Sprite sprite, Color color, float tile)
    {
        var view = Ui.Rect(parent, "parallax " + name);
        var content = Ui.Rect(view, "content");
        content.Place(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(width, 0f));
        // Tiles start at each multiple of the tile width below the strip's width, and the last may
        // stick out. The far layer gets four, at 0, 1024, 2048 and 3072, the last one running past
        // 3200.
        for (float x = 0f; x < width; x += tile)
        {
            var piece = Ui.Image(content, "tile", sprite, color);
            piece.RaycastTarget = false;
            // Each tile is one unit wider than its step, so neighbours overlap and no gap shows
            // between them when the strip rests on a fraction of a pixel.
            piece.RectTransform.Place(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(tile + 1f, 0f));
        }

        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Vertical = false;
        // Clamped and without inertia, the strip cannot pass its ends or glide on by itself; it
        // stays where the code puts it.
        scroll.MovementType = MovementType.Clamped;
        scroll.Inertia = false;
        return scroll;
    }

    /// <summary>
    /// Makes the draggable map view and ties it to the Career both ways: the scroll rect knows its
    /// parent, and career.scrollMain points back. Build has already filled scrollParallaxes by
    /// then, so the backdrops are in place when the first scroll change calls UpdateParallax.
    /// </summary>
    private static CareerScrollRect MapScroll(RectTransform parent, Career career)
    {
        var view = Ui.Rect(parent, "map");
        // The clear image draws nothing, but gives the whole view a surface for the pointer, so
        // the map can also be dragged where there is no node.
        career.dragImage = Ui.Fill(view, null, Color.Clear, true);
        view.GameObject.AddComponent<RectMask>();
        // The start position of -960 puts the map's left edge 960 units left of the view's middle,
        // which is the left border of a view 1920 wide. Node 1 at x = 300 then shows 660 left of
        // the middle; a position of -300 would centre it.
        var content = Ui.Rect(view, "content");
        // Anchored at the view's middle, so that an anchored position of minus a node's place centres that node.
        content.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 0.5f), new Vector2(-960f, 0f), new Vector2(MapWidth, MapHeight));
        var scroll = view.GameObject.AddComponent<CareerScrollRect>();
        scroll.Content = content;
        scroll.Vertical = false;
        scroll.MovementType = MovementType.Elastic;
        scroll.parent = career;
        career.scrollMain = scroll;
        scroll.OnValueChanged.AddListener(_ => career.UpdateParallax());
        return scroll;
    }

    /// <summary>The line template: 15 high, pivot at its start, with a tip child at the growing end that carries the sparks.</summary>
    private static RectTransform LineTemplate(RectTransform parent)
    {
        var line = Ui.Rect(parent, "line");
        // The line shares the nodes' origin, the middle of the left edge, so a node's place can be
        // used as its start without conversion. Width is the length and rotation turns it about
        // the start: from (300, -120) to (560, 40) it would be about 305 long at an angle of 31.6
        // degrees. The 100 here is just a starting width.
        line.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(100f, Career.LineHeight));
        var img = Ui.Fill(line, CareerArt.LineOpen, Color.White);
        img.RaycastTarget = false;
        var tip = Ui.Rect(line, "tip");
        // Anchored to the right edge, the tip travels along as the line's width grows, with no
        // code to move it.
        tip.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(10f));
        // Tip and line are switched off separately, so a copy needs both switched on before sparks
        // at its tip can show.
        tip.GameObject.SetActive(false);
        line.GameObject.SetActive(false);
        return line;
    }

    /// <summary>A map effect: a particle system holding the state, shown as an image that follows it.</summary>
    public static GameObject Effect(RectTransform parent, string name, Sprite sprite, Color tint, float size, MapParticleLook look, bool burst = false)
    {
        var rt = Ui.Placed(parent, name, new Vector2(0.5f), Vector2.Zero, new Vector2(size));
        // The image starts fully transparent, while MapParticles receives the tint with its own
        // alpha. Without the zero alpha a new copy could flash at full strength before its
        // particles have set a look.
        var img = Ui.Fill(rt, sprite, tint.WithAlpha(0f));
        img.RaycastTarget = false;
        var ps = rt.GameObject.AddComponent<ParticleSystem>();
        ps.StartSize = 1f;
        // No speed and a box without extent keep each particle at the effect's centre, so the
        // particles serve for their timing and not for their movement.
        ps.StartSpeed = 0f;
        ps.Shape = ParticleShape.Box;
        ps.BoxSize = Vector3.Zero;
        // A burst plays once: eight particles at time 0, none after, all gone after 0.6 seconds.
        // The other effects emit two per second with a life of one second, so about two are alive
        // at any moment.
        if (burst)
        {
            ps.Loop = false;
            ps.Duration = 0.6f;
            ps.StartLifetime = 0.6f;
            ps.RateOverTime = 0f;
            ps.Bursts.Add(new ParticleBurst(0f, 8f));
        }
        else
        {
            ps.StartLifetime = 1f;
            ps.RateOverTime = 2f;
        }

        rt.GameObject.AddComponent(new MapParticles { system = ps, image = img, look = look, tint = tint });
        return rt.GameObject;
    }

    /// <summary>
    /// Builds one node from its id and its place in Layout. The career data decides the kind, and
    /// the kind decides size, icon, backgrounds and whether the name plate shows at once. The
    /// finished parts are handed to a CareerNode component on the node's root.
    /// </summary>
    private static void Node(RectTransform parent, Career career, int id, Vector2 at)
    {
        var def = Database.Career.GetCareerDataById(id);
        // An id without career data does not stop the build: it becomes Unknown and gets a big
        // node with the whistle icon and the info backgrounds.
        var kind = def?.Type ?? CareerNodeType.Unknown;
        bool big = kind is CareerNodeType.Pratcise or CareerNodeType.Info or CareerNodeType.Unknown;
        float size = big ? BigNode : SmallNode;
        var root = Ui.Placed(parent, "node " + id, new Vector2(0f, 0.5f), at, new Vector2(size));
        if (big)
        {
            root.LocalScale = new Vector3(0.4f, 0.4f, 0.4f);
        }

        var glow = Ui.Placed(root, "glow", new Vector2(0.5f), Vector2.Zero, new Vector2(size * 1.9f));
        var glowImg = Ui.Fill(glow, CareerArt.Burst, Theme.Gold.WithAlpha(0.85f));
        glowImg.RaycastTarget = false;
        // Only the image is off; the glow's object stays active, so enabling the image is enough
        // to show it. The badge below works the same way, while the name plate and the mark are
        // hidden by their objects.
        glowImg.Enabled = false;

        var bg = Ui.Fill(Ui.Rect(root, "bg"), KindBackgrounds(kind)[0], Color.White, true);
        var iconRt = Ui.Placed(root, "icon", new Vector2(0.5f), Vector2.Zero, new Vector2(size * 0.5f));
        var icon = Ui.Fill(iconRt, KindIcon(kind), Color.White);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        // Badge and mark are sized and moved inwards by shares of the node's size, so they keep
        // their place in the corner for both sizes: the badge is 115.6 wide on a big node and 57.8
        // on a small one.
        var badgeRt = Ui.Placed(root, "badge", new Vector2(1f, 0f), new Vector2(-size * 0.12f, size * 0.12f), new Vector2(size * 0.34f));
        var badge = Ui.Fill(badgeRt, Icons.Sprite(Icon.Check, 128), Color.White);
        badge.RaycastTarget = false;
        badge.Enabled = false;

        // Cancels the node's own scale, as 2.5 x 0.4 = 1. A big node's plate is 230 x 2.5 = 575
        // wide and shows as 230 on the map, with its text at 75 showing as 30. At the active scale
        // of 0.5 the plate grows to 287.5.
        float scale = big ? 2.5f : 1f;
        var plateRt = Ui.Placed(root, "label", new Vector2(0.5f, 0f), new Vector2(0f, -34f * scale), new Vector2((big ? 230f : 300f) * scale, 50f * scale));
        var plate = Ui.Fill(plateRt, ThemeArt.Rounded(14f * scale), Theme.Backdrop.WithAlpha(0.85f));
        plate.RaycastTarget = false;
        var label = Ui.Label(plateRt, "", Theme.Heading.WithSize(30f * scale), TextAnchor.MiddleCenter);
        label.RaycastTarget = false;
        label.RectTransform.Stretch(10f * scale, 2f, 10f * scale, 2f);
        plateRt.GameObject.SetActive(false);
        // The "or" belongs to the pattern, so this reads as (Info or Unknown) and data present. An
        // id missing from the data is Unknown as well, but fails the null test and keeps its empty
        // plate hidden.
        if (kind is CareerNodeType.Info or CareerNodeType.Unknown && def is not null)
        {
            // The node code leaves a chapter's label alone: it names its chapter from the scene.
            label.GameObject.AddComponent(new LocText { label = label, key = string.Format(CareerDefinition.CareerLabelLocFormat, id), caps = false });
            plateRt.GameObject.SetActive(true);
        }

        var mark = Ui.Placed(root, "mark", new Vector2(1f, 1f), new Vector2(-size * 0.1f, -size * 0.1f), new Vector2(size * 0.3f));
        Ui.Fill(mark, ThemeArt.Circle, Theme.Gold).RaycastTarget = false;
        Ui.Label(mark, "!", Theme.Heading.WithSize(size * 0.22f).WithColor(Theme.OnAccent), TextAnchor.MiddleCenter).RaycastTarget = false;
        mark.GameObject.SetActive(false);

        var node = root.GameObject.AddComponent(new CareerNode
        {
            careerId = id,
            bg = bg,
            icon = icon,
            specialIcon = badge,
            nodeNameParent = plateRt.GameObject,
            nodeName = label,
            glow = glow,
            exclamationPoint = mark.GameObject,
            parent = career,
        });
        // Small nodes keep the defaults of CareerNode. The inactive scale must stay equal to the
        // LocalScale set above, and the label's factor of 2.5 is its inverse, so the three change
        // together. The icon sizes are in unscaled units too: 180 shows as 72 at a scale of 0.4.
        if (big)
        {
            node.activeScale = 0.5f;
            node.inactiveScale = 0.4f;
            node.openIconSize = 220f;
            node.closedIconSize = 180f;
        }

        // The same pair that gave bg its first picture, open before locked.
        node.bgSprites.AddRange(KindBackgrounds(kind));
    }

    /// <summary>
    /// Drills have no arm of their own and take the ball from the default, as would a kind added
    /// later.
    /// </summary>
    private static Sprite KindIcon(CareerNodeType kind) => kind switch
    {
        CareerNodeType.Reward => Icons.Sprite(Icon.Trophy, 256),
        CareerNodeType.Special => Icons.Sprite(Icon.Star, 256),
        CareerNodeType.Interactive => Icons.Sprite(Icon.Profile, 256),
        CareerNodeType.Info or CareerNodeType.Unknown => Icons.Sprite(Icon.Whistle, 256),
        _ => Icons.Sprite(Icon.Ball, 256),
    };

    /// <summary>
    /// Entry 0 is the open picture and entry 1 the locked one, and Node reads entry 0 directly, so
    /// an array must never be empty. Drills fall to the default and get the info pair; their round
    /// discs are in career.bgSprites.
    /// </summary>
    private static Sprite[] KindBackgrounds(CareerNodeType kind) => kind switch
    {
        CareerNodeType.Reward => new[] { CareerArt.RewardOpen, CareerArt.RewardLocked },
        CareerNodeType.Special => new[] { CareerArt.SpecialOpen, CareerArt.SpecialLocked },
        CareerNodeType.Interactive => new[] { CareerArt.TeamOpen, CareerArt.TeamLocked },
        _ => new[] { CareerArt.InfoOpen, CareerArt.InfoLocked },
    };

    /// <summary>
    /// Builds the shade, the back button, the title and the XP box. The two level pictures have no
    /// sprite and the text is empty here; XpBar receives them with the slider so that they can be
    /// filled in later.
    /// </summary>
    private static void TopBar(RectTransform content, Career career)
    {
        var shade = Ui.Image(content, "shade", MenuArt.Shade, Color.White);
        shade.RaycastTarget = false;
        shade.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 220f));

        var bar = Ui.Placed(content, "top bar", new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(1760f, 120f));
        var back = Buttons.IconButton(bar, Icon.Back, Theme.PanelRaised, Theme.TextPrimary, InputButtons.None, career.BackClicked);
        Ui.Float(back.Root);
        back.Root.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(120f, 0f), new Vector2(Theme.IconButtonSize));
        MenuUi.LabelAt(bar, "menu_career", Theme.Title.WithColor(Theme.Career), new Vector2(0f, 0.5f), new Vector2(480f, 0f), new Vector2(480f, 100f), TextAnchor.MiddleLeft);

        var xp = Ui.Placed(bar, "xp", new Vector2(1f, 0.5f), new Vector2(-330f, 0f), new Vector2(620f, 110f));
        Ui.Fill(xp, ThemeArt.Rounded(Theme.PanelRadius), Theme.Panel.WithAlpha(0.92f)).RaycastTarget = false;
        var cur = Ui.Fill(Ui.Placed(xp, "level", new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(86f)), null, Color.White);
        var next = Ui.Fill(Ui.Placed(xp, "next level", new Vector2(1f, 0.5f), new Vector2(-60f, 0f), new Vector2(86f)), null, Color.White);
        cur.PreserveAspect = true;
        next.PreserveAspect = true;
        var track = Ui.Placed(xp, "track", new Vector2(0.5f), new Vector2(0f, -18f), new Vector2(380f, 20f));
        Ui.Fill(track, ThemeArt.Rounded(10f), Theme.Backdrop).RaycastTarget = false;
        var fill = Ui.Image(track, "fill", ThemeArt.Rounded(10f), Theme.Career);
        fill.RaycastTarget = false;
        // The slider only displays progress. It is not interactable, so the player cannot drag it,
        // and without a transition the disabled state does not tint it.
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Transition = Transition.None;
        slider.Interactable = false;
        slider.FillRect = fill.RectTransform;
        var text = Ui.Label(Ui.Placed(xp, "xp text", new Vector2(0.5f), new Vector2(0f, 20f), new Vector2(380f, 40f)), "", Theme.Caption.WithColor(Theme.TextPrimary), TextAnchor.MiddleCenter);
        career.xpBar = xp.GameObject.AddComponent(new XpBar { currentLvl = cur, nextLvl = next, bar = slider, text = text });
    }

    /// <summary>
    /// Writes the whole rotation and not just z, so a tilt around x or y would be lost while the
    /// clip plays.
    /// </summary>
    private static readonly AnimatedProperty<RectTransform> Spin = AnimatedProperty.Float<RectTransform>("focus spin", (r, v) => r.LocalEulerAngles = new Vector3(0f, 0f, v));
    /// <summary>
    /// Guards focusController, so that two builds at the same time cannot each create one.
    /// </summary>
    private static readonly object gate = new();
    private static AnimatorController? focusController;

    /// <summary>The focus button turns its icon once on the trigger "rotate".</summary>
    private static AnimatorController FocusController()
    {
        lock (gate)
        {
            // The turn ends at -360 degrees, which looks the same as the 0 of idle, so the change
            // back without a fade cannot be seen. A fade would blend the angle from -360 to 0 and
            // visibly turn the icon back. Both clips address the child by the name "icon".
            return focusController ??= new AnimatorControllerBuilder("career focus")
                .Triggers("rotate")
                .State("idle", Clip.Create("focus idle", 1f, loop: true).Float("icon", Spin, (0f, 0f)).Build()).Default()
                .State("rotate", Clip.Create("focus rotate", 0.6f).Float("icon", Spin, (0f, 0f), (0.6f, -360f)).Build())
                .Any("rotate", "rotate", fade: 0f)
                .Transition("rotate", "idle", exit: 1f, fade: 0f)
                .Build();
        }
    }

    private static void FocusButton(RectTransform content, Career career)
    {
        var holder = Ui.Placed(content, "focus", new Vector2(1f, 0f), new Vector2(-110f, 110f), new Vector2(Theme.ActionButtonSize));
        var button = Buttons.IconButton(holder, Icon.Star, Theme.Career, Theme.OnAccent, InputButtons.None, () => career.FocusClicked(false), Theme.ActionButtonSize);
        Ui.Float(button.Root);
        button.Root.Stretch();
        button.Root.GameObject.Name = FocusButtonName;
        // The clips find their target by this name, so it is set before the controller is
        // attached. A button without an icon is left as it is.
        if (button.Icon is { } icon)
        {
            icon.GameObject.Name = "icon";
        }

        var animator = MenuAnimations.Animate(button.Root.GameObject, FocusController());
        _ = animator;
        career.focusButton = button.Root.GameObject;

        var bubble = PresentationScenes.BuildBubble(content);
        var bubbleRt = (RectTransform)bubble.Transform;
        bubbleRt.AnchoredPosition = new Vector2(400f, -200f);
        career.focusBubble = bubble;
        // The bubble is stored on the career first and hidden last; focusBubble is the way to
        // reach it for showing.
        bubble.GameObject.SetActive(false);
    }

    /// <summary>
    /// Builds the detail panel and returns its window component with the parts wired in. Picture,
    /// reward, info art and club share the same offset of -160 from the top, so they would cover
    /// each other; each starts hidden and the window has to show the one that fits the node.
    /// </summary>
    private static CareerDetailWindow Panel(RectTransform content, Career career)
    {
        var panel = Ui.Rect(content, "detail");
        panel.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(1f, 0.5f), Vector2.Zero, PanelSize);
        // Set after Place, because it replaces the zero position given there. The pivot is on the
        // right edge, so x is where that edge lies: in a view 1920 wide, the 740 wide panel is
        // fully outside from x = 1700, its left edge then being at 960.
        panel.LocalPosition = new Vector3(Career.PanelHiddenX, -40f, 0f);
        Panels.Surface(panel, Theme.Panel);
        Ui.Image(panel, "rim", ThemeArt.Outline(Theme.PanelRadius, Theme.OutlineWidth), Theme.Career.WithAlpha(0.5f)).RaycastTarget = false;
        var w = panel.GameObject.AddComponent<CareerDetailWindow>();

        var close = Buttons.IconButton(panel, Icon.Cross, Theme.PanelRaised, Theme.TextPrimary, InputButtons.None, career.CloseDetailWindow);
        close.Root.GameObject.Name = CloseButtonName;
        Ui.Float(close.Root);
        close.Root.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(0.5f), new Vector2(-70f, -70f), new Vector2(Theme.IconButtonSize));

        w.titleTxt = Ui.Label(Ui.Placed(panel, "title", new Vector2(0.5f, 1f), new Vector2(-50f, -44f), new Vector2(560f, 100f)), "", Theme.Heading.WithSize(54f), TextAnchor.MiddleLeft);

        var picture = Ui.Placed(panel, "picture", new Vector2(0.5f, 1f), new Vector2(0f, -160f), new Vector2(660f, 340f));
        w.pratciseObj = picture.GameObject;
        Ui.Fill(picture, ThemeArt.Rounded(Theme.RowRadius), Theme.PanelSunken).RaycastTarget = false;
        w.pratciseImg = Ui.Image(picture, "drill", null, Color.White);
        w.pratciseImg.PreserveAspect = true;
        w.pratciseImg.RaycastTarget = false;
        w.specialImg = Ui.Image(picture, "special", null, Color.White);
        w.specialImg.PreserveAspect = true;
        w.specialImg.RaycastTarget = false;
        // Both images still lack a sprite, and an image without one is drawn as a plain block of
        // its colour. They stay disabled until a picture is set.
        w.pratciseImg.Enabled = false;
        w.specialImg.Enabled = false;
        picture.GameObject.SetActive(false);

        // The match view is a child of the picture, so it shows only while both objects are
        // active.
        var match = Ui.Rect(picture, "match");
        w.matchObj = match.GameObject;
        Ui.Fill(match, ThemeArt.Rounded(Theme.RowRadius), Theme.PanelSunken).RaycastTarget = false;
        w.homeFlagImg = FlagImage(match, "home", -210f);
        w.awayFlagImg = FlagImage(match, "away", 210f);
        w.scoreTxt = Ui.Label(Ui.Placed(match, "score", new Vector2(0.5f), new Vector2(0f, 10f), new Vector2(220f, 100f)), "0 : 0", Theme.Number.WithSize(80f), TextAnchor.MiddleCenter);
        w.timeTxt = Ui.Label(Ui.Placed(match, "minute", new Vector2(0.5f), new Vector2(0f, -80f), new Vector2(200f, 56f)), "", Theme.Heading.WithColor(Theme.Career), TextAnchor.MiddleCenter);
        match.GameObject.SetActive(false);

        var reward = Ui.Placed(panel, "reward", new Vector2(0.5f, 1f), new Vector2(0f, -160f), new Vector2(660f, 480f));
        w.rewardObj = reward.GameObject;
        var rg = Ui.Placed(reward, "glow", new Vector2(0.5f), new Vector2(0f, 30f), new Vector2(420f));
        Ui.Fill(rg, CareerArt.Burst, Theme.Gold.WithAlpha(0.6f)).RaycastTarget = false;
        w.rewardGlow = rg;
        Ui.Fill(Ui.Placed(reward, "trophy", new Vector2(0.5f), new Vector2(0f, 30f), new Vector2(200f)), Icons.Sprite(Icon.Trophy, 256), Theme.Gold).RaycastTarget = false;
        MenuUi.LabelAt(reward, "career_reward_caption", Theme.Body, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(620f, 80f), TextAnchor.MiddleCenter, wrap: true);
        reward.GameObject.SetActive(false);

        var empty = Ui.Placed(panel, "info art", new Vector2(0.5f, 1f), new Vector2(0f, -160f), new Vector2(660f, 340f));
        w.emptyArt = empty.GameObject;
        Ui.Fill(Ui.Placed(empty, "glow", new Vector2(0.5f), Vector2.Zero, new Vector2(340f)), CareerArt.Burst, Theme.Career.WithAlpha(0.35f)).RaycastTarget = false;
        Ui.Fill(Ui.Placed(empty, "icon", new Vector2(0.5f), Vector2.Zero, new Vector2(180f)), Icons.Sprite(Icon.Whistle, 256), Theme.Career).RaycastTarget = false;
        empty.GameObject.SetActive(false);

        var club = Ui.Placed(panel, "club", new Vector2(0.5f, 1f), new Vector2(0f, -160f), new Vector2(660f, 480f));
        w.clubObj = club.GameObject;
        w.clubImg = FlagImage(club, "flag", 0f, 30f, 200f);
        w.clubImg.Sprite = Icons.Sprite(Icon.Profile, 256);
        MenuUi.LabelAt(club, "career_team_caption", Theme.Body, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(620f, 100f), TextAnchor.MiddleCenter, wrap: true);
        club.GameObject.SetActive(false);

        var desc = Ui.Placed(panel, "description", new Vector2(0.5f, 1f), new Vector2(0f, -520f), new Vector2(660f, 170f));
        w.descObj = desc.GameObject;
        w.descTxt = Ui.Label(desc, "", Theme.Body.WithColor(Theme.TextSecondary), TextAnchor.UpperLeft, wrap: true);

        var playHolder = Ui.Placed(panel, "play", new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(480f, Theme.ButtonHeight));
        // The caption is looked up once, while building. The window keeps the text object in
        // playButtonTxt, through which the caption can be changed later.
        var play = Buttons.Primary(playHolder, Loc.Get("pratcise_play", Loc.NotTranslated), Theme.Career, InputButtons.None, career.PlayClicked, Icon.Play);
        Ui.Float(play.Root);
        play.Root.Stretch();
        play.Root.GameObject.Name = PlayButtonName;
        w.playButton = play.Button;
        w.playButtonTxt = play.Caption;
        panel.GameObject.SetActive(false);
        return w;
    }

    /// <summary>
    /// The width follows from the height at 3 to 2, so 130 gives 195. At x = -210 the home flag
    /// ends at -112.5, just clear of the 220 wide score that begins at -110. Without a sprite it
    /// shows as a faint white block.
    /// </summary>
    private static Image FlagImage(RectTransform parent, string name, float x, float y = 10f, float height = 130f)
    {
        var rt = Ui.Placed(parent, name, new Vector2(0.5f), new Vector2(x, y), new Vector2(height * 1.5f, height));
        var img = Ui.Fill(rt, null, Color.White.WithAlpha(0.15f));
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        return img;
    }
}
