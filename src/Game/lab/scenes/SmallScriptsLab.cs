/*
 * Builds a test scene in code and runs it without a player. Build sets up the stage and screen,
 * then the menu, the character figures and the props, and last wires the same menu and picker
 * methods both to on-screen buttons and to the step list of a LabTour. From then on the behaviours
 * work frame by frame: LabTour runs the steps on a timer, LabMaterialLook turns floats stored on a
 * material into scale, position and colour, and LabDrag passes pointer drags on. The menu and
 * picker must exist before the buttons and steps, since those bind to their instances.
 */
using System.Globalization;
using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Match.Models;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Lab;

/// <summary>
/// The small scripts no screen of the game uses, each doing its one thing: the sliding panel menu on
/// the left, a character picker and the picked character's spawn, a spreading paint pool, a drip
/// running down a wall, a block bouncing on two flat-world platforms with a marker that follows it
/// upwards only, and a badge that follows a drag. Left alone for a few seconds, the scene presses the
/// menu's and the picker's buttons by itself, one after another.
/// </summary>
public static class SmallScriptsLab
{
    public const string SceneName = "SmallScripts";

    public static readonly Vector2 MenuSize = new(720f, 620f);

    /// <summary>The pool's radius at scale 1; the script grows the scale by four a second at first.</summary>
    public const float PoolRadius = 0.2f;

    public static void Build()
    {
        LabStage.Ground(120f, 120f);
        LabStage.Camera(new Vector3(17f, 8f, -22f), new Vector3(21f, 3f, 4f), 50f);
        // The hint starts empty because LabTour rewrites it on each update.
        var (canvas, bar, hint) = LabStage.Screen("Small scripts", "");

        var menu = Menu(canvas);
        var pickerRoot = new GameObject("Character picker");
        var kits = new[] { StadiumLab.Home, StadiumLab.Away, StadiumLab.Keeper };
        var figures = new GameObject[kits.Length];
        for (int i = 0; i < kits.Length; i++)
        {
            // The figures all stand on one spot, so only the first is left active; otherwise they
            // would be drawn inside one another.
            figures[i] = LabStage.Footballer(FootballerModel.StarterGraph(), new Vector3(19f, 0f, -8f), 200f, kits[i], 7 + i);
            figures[i].Transform.SetParent(pickerRoot.Transform);
            figures[i].SetActive(i == 0);
        }

        // All four scripts get the same array and so act on the same three figures, but only this
        // first one is bound to the buttons and the tour.
        var picker = pickerRoot.AddComponent(new CharacterSelection { characters = figures });
        pickerRoot.AddComponent(new CharacterSelection2 { characters = figures });
        pickerRoot.AddComponent(new SelectCharacter2 { characters = figures });
        pickerRoot.AddComponent(new SelectionCharac { characters = figures });

        var spawn = new GameObject("Spawn point");
        spawn.Transform.Position = new Vector3(17f, 0f, 3f);
        var spawnLabel = Ui.Label(Ui.Placed(canvas, "spawned", new Vector2(1f, 1f), new Vector2(-300f, -70f), new Vector2(520f, 60f)), "", Theme.BodyStrong.WithColor(LabStage.Accent), TextAnchor.MiddleRight);
        // The templates are made in the order of kits, so an index means the same kit here as in
        // the figures array. The numbers 7, 8 and 9 match those given to the figures above.
        new GameObject("Load character").AddComponent(new LoadCharacter
        {
            characterPrefabs = kits.Select((k, i) => FootballerModel.CreateTemplate(FootballerLook.Draw(k, 7 + i, new RandomSource(7 + i)), FootballerModel.StarterGraph(), $"Character {i}")).ToArray(),
            spawnPoint = spawn.Transform,
            label = spawnLabel,
        });

        Pool(new Vector3(24f, 0.03f, -3f));
        Drip(new Vector3(25f, 0f, 10f));
        var platforms = Platforms(new Vector3(31f, 0f, 4f));
        new GameObject("Game manager").AddComponent(new GameManager { platforms = platforms });
        Badge(canvas);

        var ymenu = new GameObject("Shortcuts").AddComponent<YMENU>();
        new GameObject("Additive loader").AddComponent<Additivescene>();
        new GameObject("Quitter").AddComponent<SceneLoader>();
        new GameObject("Editor save").AddComponent<EditorSaveScript>();

        LabStage.Button(bar, "Prev", picker.PreviousCharacter);
        LabStage.Button(bar, "Next", picker.NextCharacter);
        LabStage.Button(bar, "Coach", menu.Couchbtn);
        LabStage.Button(bar, "No coach", menu.couchNobtn);
        LabStage.Button(bar, "Advert", ymenu.Adsss);

        // Each menu step that opens a panel is followed by the one bound to that panel's Close or
        // No button, so keep the pairs together when adding steps. With 18 steps at 0.4 seconds or
        // a little more each, an undisturbed round takes just over 7 seconds.
        var steps = new Action[]
        {
            menu.MyClubbtn, menu.MyclubClosebtn, menu.ManageTeambtn, menu.ManageTeamClosebtn, menu.Transfersbtn, menu.transfersClosebtn,
            menu.Tournmentbtn, menu.tounmntNobtn, menu.Exitbtn, menu.Nobtn, menu.Couchbtn, menu.couchNobtn,
            picker.NextCharacter, picker.NextCharacter, picker.PreviousCharacter, ymenu.Adsss, ymenu.CTOMATCH, ymenu.Backkscene,
        };
        new GameObject("Tour").AddComponent(new LabTour { Steps = steps, Caption = hint, Picker = picker });
    }

    /// <summary>The panel menu in a clipped area on the left: home with its buttons, and a panel for each.</summary>
    private static UIManagerr Menu(RectTransform canvas)
    {
        var area = Ui.Placed(canvas, "menu area", new Vector2(0f, 0.5f), new Vector2(40f, 0f), MenuSize);
        // The panels are as large as this area and wait beside it, so without the mask they would
        // show across the rest of the screen.
        area.GameObject.AddComponent<RectMask>();
        var menu = area.GameObject.AddComponent<UIManagerr>();
        RectTransform Panel(string title, Vector2 at, params (string Caption, Action Click)[] buttons)
        {
            var p = Panels.Panel(Ui.Placed(area, title, new Vector2(0.5f), at, MenuSize), title);
            Ui.Column(p, Theme.GapSmall, new Padding(Theme.Gap, Theme.Gap, Theme.Gap, Theme.Gap));
            Ui.Height(Ui.Label(p, title, Theme.Heading.WithColor(LabStage.Accent)).RectTransform, 64f);
            foreach (var (caption, click) in buttons)
            {
                Buttons.Secondary(p, caption, onClick: click);
            }

            // The parent of the content rect is returned, so whatever moves the result carries the
            // title and buttons along with it.
            return (RectTransform)p.Parent!;
        }

        // The click handlers bind to the menu component and not to its panel fields, which is why
        // a panel can be given its buttons before the fields are filled.
        menu.MYCLUB = Panel("My club", UIManagerr.OffRight, ("Close", menu.MyclubClosebtn));
        menu.MANAGETEAM = Panel("Manage team", UIManagerr.OffRight, ("Close", menu.ManageTeamClosebtn));
        menu.TRANSFERS = Panel("Transfers", UIManagerr.OffRight, ("Close", menu.transfersClosebtn));
        menu.TOURNAMENT = Panel("Tournament", UIManagerr.OffRight, ("No", menu.tounmntNobtn));
        menu.EXIT = Panel("Leave?", UIManagerr.OffRight, ("No", menu.Nobtn));
        menu.COUCH = Panel("Coach", UIManagerr.OffRight, ("No", menu.couchNobtn));
        menu.HOME = Panel("Home", UIManagerr.OffLeft, ("My club", menu.MyClubbtn), ("Manage team", menu.ManageTeambtn), ("Transfers", menu.Transfersbtn), ("Tournament", menu.Tournmentbtn), ("Exit", menu.Exitbtn));
        // Home is created last and would be drawn over the others; as first sibling it is drawn
        // beneath them.
        menu.HOME.SetAsFirstSibling();
        return menu;
    }

    /// <summary>
    /// The starting scale of 0.5 makes the pool appear with radius 0.2 * 0.5 = 0.1 once
    /// LabMaterialLook has read it.
    /// </summary>
    private static void Pool(Vector3 at)
    {
        var material = LabStage.SeeThrough(Color.Hex("#d8232a").WithAlpha(0.85f));
        material.SetFloat("_MeshScale", 0.5f);
        material.SetFloat("_Depth1", 1f);
        material.SetFloat("_Depth2", 0.5f);
        var pool = LabStage.Solid("Paint pool", LabMeshes.Cylinder(PoolRadius, 0.02f), material, at, castShadows: false);
        var renderer = pool.GetComponent<MeshRenderer>()!;
        pool.AddComponent(new BloodPoolControl { rend = renderer });
        pool.AddComponent(new LabMaterialLook { Renderer = renderer, Scale = true });
    }

    /// <summary>
    /// The drip is a child of the stain, so the local position that LabMaterialLook writes is
    /// measured from the stain's middle.
    /// </summary>
    private static void Drip(Vector3 at)
    {
        LabStage.Solid("Wall", LabMeshes.Box(new Vector3(8f, 8f, 0.6f)), LabStage.Lit("#e8e4da"), at + new Vector3(0f, 4f, 0.3f));
        var stain = LabStage.Solid("Stain", LabMeshes.Box(new Vector3(1.6f, 1.2f, 0.05f)), LabStage.Lit("#1e5bd6"), at + new Vector3(0f, 7f, -0.05f));
        var material = LabStage.SeeThrough(Color.Hex("#1e5bd6"));
        var drip = LabStage.Solid("Drip", LabMeshes.Box(new Vector3(0.35f, 4f, 0.05f)), material, new Vector3(0f, -2f, 0f), false, stain.Transform);
        var renderer = drip.GetComponent<MeshRenderer>()!;
        drip.AddComponent(new WallDripper { rend = renderer });
        drip.AddComponent(new LabMaterialLook { Renderer = renderer, Drip = true });
    }

    /// <summary>Two platforms in the flat world at z 0, a block dropped onto them, and the marker that follows it up.</summary>
    private static GameObject[] Platforms(Vector3 at)
    {
        var platforms = new GameObject[2];
        for (int i = 0; i < platforms.Length; i++)
        {
            // The second platform lies 5 along and 1.5 higher. Each is 4 wide, which leaves a gap
            // of 1 between their edges.
            var p = LabStage.Solid("Platform " + i, LabMeshes.Box(new Vector3(4f, 0.5f, 2f)), LabStage.Lit("#f2c230"), at + new Vector3(i * 5f, 1f + (i * 1.5f), 0f));
            p.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 0.5f);
            p.AddComponent<Platform>();
            platforms[i] = p;
        }

        var block = LabStage.Solid("Jumper", LabMeshes.Box(new Vector3(1f, 1f, 1f)), LabStage.Lit("#26c46b"), at + new Vector3(0f, 9f, 0f));
        // The sideways speed carries the block from the first platform toward the second while it
        // bounces.
        block.AddComponent<Rigidbody2D>().Velocity = new Vector2(0.9f, 0f);
        block.AddComponent<BoxCollider2D>();
        var marker = LabStage.Solid("Follow marker", LabMeshes.Sphere(0.4f), LabStage.Lit("#f4f4f0"), at + new Vector3(-3f, 1f, 0f));
        marker.AddComponent(new CameraFollow { target = block.Transform });
        return platforms;
    }

    /// <summary>A badge on the canvas that follows the pointer while it is dragged.</summary>
    private static void Badge(RectTransform canvas)
    {
        var badge = Ui.Placed(canvas, "badge", new Vector2(1f, 0f), new Vector2(-140f, 240f), new Vector2(140f));
        Ui.Fill(badge, ThemeArt.Circle, LabStage.Accent, true);
        Ui.Icon(badge, Icon.Star, Theme.OnAccent, 70f);
        var drag = badge.GameObject.AddComponent(new Drag { canvas = canvas.GetComponent<Canvas>() });
        badge.GameObject.AddComponent(new LabDrag { Target = drag });
    }
}

/// <summary>Shows a lab material's named floats: a pool's size, a drip's run, dryness and fade.</summary>
public sealed class LabMaterialLook : Behaviour
{
    public Renderer? Renderer;
    /// <summary>
    /// Scale and Drip each switch on their own reading of the material. If both were set, the
    /// drip's scale would replace the pool's, being written later.
    /// </summary>
    public bool Scale;
    public bool Drip;
    private Color start;

    /// <summary>
    /// Keeps the untouched colour. Later colours are worked out from it, not from the last frame's,
    /// so darkening and fading do not build up.
    /// </summary>
    protected override void Start() => start = Renderer!.SharedMaterial!.Color;

    protected override void LateUpdate()
    {
        // This is the shared material, so anything else drawn with it changes colour too.
        var m = Renderer!.SharedMaterial!;
        float fade = m.GetFloat("_Fade");
        if (Scale)
        {
            float s = m.GetFloat("_MeshScale", 1f);
            Transform.LocalScale = new Vector3(s, 1f, s);
        }

        if (Drip)
        {
            // The run shows as the drip's length; drying darkens it.
            float run = MathX.InverseLerp(-1f, -0.05f, m.GetFloat("_YOffset", -1f));
            // The box is 4 tall, so moving its middle down by 2 * run keeps its top in place while
            // it grows. At _YOffset -0.525 run is 0.5: the drip is 2 long, centred at -1, and
            // reaches from 0 to -2. The floor of 0.02 keeps the scale from reaching zero.
            Transform.LocalScale = new Vector3(1f, MathF.Max(0.02f, run), 1f);
            Transform.LocalPosition = new Vector3(0f, -2f * run, 0f);
            // Full drying halves the brightness; a value of 0.4 gives 0.8.
            float dry = 1f - (0.5f * m.GetFloat("_BloodDrying"));
            m.Color = new Color(start.R * dry, start.G * dry, start.B * dry, start.A * (1f - fade));
            // The colour already includes the fade here, and the line below would undo the
            // darkening.
            return;
        }

        m.Color = start.WithAlpha(start.A * (1f - fade));
    }
}

/// <summary>Hands the badge's drags to its <see cref="Drag"/>.</summary>
public sealed class LabDrag : UIBehaviour, IDragHandler
{
    public Drag? Target;

    /// <summary>
    /// Without a target the drag is dropped.
    /// </summary>
    public void OnDrag(PointerEventData e) => Target?.DragHandler(e);
}

/// <summary>Presses the scene's buttons one after another while nobody touches it, and names the shared preferences.</summary>
public sealed class LabTour : Behaviour
{
    public const float Every = 0.4f;
    public const float WaitForHands = 3f;

    public Action[] Steps = Array.Empty<Action>();
    public Text? Caption;
    public CharacterSelection? Picker;
    private float quiet;
    private int next;

    /// <summary>
    /// Counts the tour's own presses and keeps rising from round to round; buttons pressed by hand
    /// are not included.
    /// </summary>
    public int Done { get; private set; }

    protected override void Update()
    {
        // Holding the button pins the timer at -3, so the tour resumes about 3.4 seconds after
        // release: 3 to climb back to zero and 0.4 for the usual gap.
        quiet = Input.GetMouseButton(0) ? -WaitForHands : quiet + Time.DeltaTime;
        if (quiet >= Every && Steps.Length > 0)
        {
            // Starting again from zero drops any overshoot, so a long frame still runs one step
            // and never several to catch up.
            quiet = 0f;
            Steps[next]();
            next = (next + 1) % Steps.Length;
            Done++;
        }

        // Runs whether or not a step was due, so Caption and Picker must be set even when Steps is
        // empty.
        Caption!.Value = string.Format(CultureInfo.InvariantCulture, "inter = {0}, picked character {1}", Prefs.GetInt(SmallScripts.InterKey), Picker!.selectedCharacter);
    }
}
