/*
 * Checks small stand-alone scripts: character pickers, a sliding panel menu, scene shortcuts and
 * loaders, two fading blood effects, a camera follower and a bouncing platform. Each test opens
 * its own `GameHost`, attaches the script to bare objects, calls its button methods or steps
 * frames, and reads the outcome. Scripts pass the picked character and the request for an advert
 * through `Prefs`, and they load scenes that the test must first register with the host. `Picker`
 * and `Painted` build the subjects that several tests share.
 */
using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests.Lab;

/// <summary>The small menu, picker, effect and platform scripts that no screen of the game uses.</summary>
public sealed class SmallScriptTests
{
    /// <summary>
    /// Names are passed instead of types and matched in `Picker`. A name without a case there falls
    /// through to `SelectionCharac`, so a new picker needs an entry in both places.
    /// </summary>
    public static TheoryData<string> Pickers => new() { nameof(CharacterSelection), nameof(CharacterSelection2), nameof(SelectCharacter2), nameof(SelectionCharac) };

    /// <summary>
    /// The pickers share a base class but name their buttons differently, so the two methods are
    /// returned as delegates and one test can drive all four.
    /// </summary>
    private static (CharacterPicker Picker, Action Next, Action Previous) Picker(GameObject go, string kind)
    {
        switch (kind)
        {
            case nameof(CharacterSelection):
                var a = go.AddComponent<CharacterSelection>();
                return (a, a.NextCharacter, a.PreviousCharacter);
            case nameof(CharacterSelection2):
                var b = go.AddComponent<CharacterSelection2>();
                return (b, b.NextCharacter, b.PreviousCharacter);
            case nameof(SelectCharacter2):
                var c = go.AddComponent<SelectCharacter2>();
                return (c, c.NextC, c.PreviousC);
            default:
                var d = go.AddComponent<SelectionCharac>();
                return (d, d.NextCharselect, d.PreviousCharselect);
        }
    }

    [Theory]
    [MemberData(nameof(Pickers))]
    public void EveryPickerWrapsBothWaysShowingOneCharacterAndStartsTheGameWithThePick(string kind)
    {
        using var g = new GameHost();
        // `StartGame` needs a registered scene to load; an empty one is enough, as only its build
        // index is checked.
        g.Host.Scenes.Register(SmallScripts.GameScene, "game", _ => { });
        var characters = Enumerable.Range(0, 3).Select(i => new GameObject("character " + i)).ToArray();
        var (picker, next, previous) = Picker(new GameObject("picker"), kind);
        picker.characters = characters;
        // The first character stays active to match the starting index 0.
        characters[1].SetActive(false);
        characters[2].SetActive(false);

        // One step back from 0 wraps to 2; two steps forward wrap through 0 to 1.
        previous();
        Assert.Equal(2, picker.selectedCharacter);
        Assert.Equal(new[] { false, false, true }, characters.Select(c => c.ActiveSelf));
        next();
        next();
        Assert.Equal(1, picker.selectedCharacter);
        Assert.Equal(new[] { false, true, false }, characters.Select(c => c.ActiveSelf));

        picker.StartGame();
        // The pick is stored at once, while the scene change is given two frames to take effect.
        Assert.Equal(1, Prefs.GetInt(SmallScripts.SelectedCharacterKey));
        g.Step(2);
        Assert.Equal(SmallScripts.GameScene, SceneManager.ActiveScene.BuildIndex);
    }

    [Fact]
    public void APickerWithNoCharactersDoesNothing()
    {
        using var g = new GameHost();
        // The character list is left unset, so neither button may throw or move the index off 0.
        var picker = new GameObject("picker").AddComponent<CharacterSelection>();
        picker.NextCharacter();
        picker.PreviousCharacter();
        Assert.Equal(0, picker.selectedCharacter);
    }

    [Fact]
    public void ThePanelMenuSlidesHomeAsideForAPanelAndBackAndAsksForAnAdvertOnClosing()
    {
        using var g = new GameHost();
        RectTransform Panel(string name, Vector2 at)
        {
            var rt = (RectTransform)GameObject.Create<RectTransform>(name).Transform;
            rt.AnchoredPosition = at;
            return rt;
        }

        // Home starts off to the left and must slide to the centre by itself, before any button is
        // pressed. Only two further panels are given; the rest stay unset for the last part of the
        // test.
        var menu = new GameObject("menu").AddComponent(new UIManagerr
        {
            HOME = Panel("home", UIManagerr.OffLeft),
            MYCLUB = Panel("club", UIManagerr.OffRight),
            COUCH = Panel("coach", UIManagerr.OffRight),
        });
        g.Step(30);
        Assert.Equal(Vector2.Zero, menu.HOME!.AnchoredPosition);

        menu.MyClubbtn();
        g.Step(30);
        Assert.Equal((UIManagerr.OffLeft, Vector2.Zero), (menu.HOME.AnchoredPosition, menu.MYCLUB!.AnchoredPosition));
        // Opening a panel leaves the advert flag alone; only closing it raises the flag to 1.
        Assert.Equal(0, Prefs.GetInt(SmallScripts.InterKey));
        menu.MyclubClosebtn();
        g.Step(30);
        Assert.Equal((Vector2.Zero, UIManagerr.OffRight), (menu.HOME.AnchoredPosition, menu.MYCLUB.AnchoredPosition));
        Assert.Equal(1, Prefs.GetInt(SmallScripts.InterKey));

        // Unlike the club panel, the coach panel opens over home, which stays in the centre.
        menu.Couchbtn();
        g.Step(30);
        Assert.Equal((Vector2.Zero, Vector2.Zero), (menu.HOME.AnchoredPosition, menu.COUCH!.AnchoredPosition));

        // The panels a scene leaves out are simply not moved.
        menu.Transfersbtn();
        menu.Exitbtn();
        g.Step(30);
        // Home still moves aside even though the panels that would replace it are missing.
        Assert.Equal(UIManagerr.OffLeft, menu.HOME.AnchoredPosition);
    }

    [Fact]
    public void TheMenuShortcutsLoadTheMainMenuByNameOnlyWhenTheGameHasOneAndQuitAsksForAnAdvert()
    {
        using var g = new GameHost();
        // The main menu is not registered yet, so the shortcut must leave the host's own scene
        // "test" active.
        var shortcuts = new GameObject("shortcuts").AddComponent<YMENU>();
        shortcuts.Splash();
        g.Step(2);
        Assert.Equal("test", SceneManager.ActiveScene.Name);

        // The scene's builder adds the `SceneLoader` that is looked up below, so finding it also
        // depends on the menu having loaded.
        g.Host.Scenes.Register(40, SmallScripts.MainMenuScene, _ => new GameObject("menu").AddComponent<SceneLoader>());
        new GameObject("menu manager").AddComponent<UIManagerr>().Playybtnn();
        Assert.Equal(1, Prefs.GetInt(SmallScripts.InterKey));
        g.Step(2);
        Assert.Equal(SmallScripts.MainMenuScene, SceneManager.ActiveScene.Name);

        // The flag is cleared first because the play button already raised it; otherwise the check
        // after quitting would prove nothing.
        Prefs.SetInt(SmallScripts.InterKey, 0);
        EngineObject.FindObjectOfType<SceneLoader>()!.QuitGame();
        Assert.Equal(1, Prefs.GetInt(SmallScripts.InterKey));
        Assert.True(Application.IsQuitting);
    }

    [Fact]
    public void TheAdditiveLoaderLoadsAndUnloadsItsSceneEveryFrameOnlyWhenTheGameHasIt()
    {
        using var g = new GameHost();
        new GameObject("loader").AddComponent<Additivescene>();
        // With no scene registered the loader has to pass these frames quietly.
        g.Step(5);
        int built = 0;
        g.Host.Scenes.Register(41, SmallScripts.AdditiveScene, _ => built++);
        g.Step(20);
        // Loading once and keeping the scene would build it a single time; more than one build
        // shows that it is unloaded and loaded again. The active scene stays "test" because the
        // loading is additive.
        Assert.True(built > 1, $"built {built} times");
        Assert.Equal("test", SceneManager.ActiveScene.Name);
    }

    /// <summary>
    /// With two templates the valid picks are 0 and 1: 7 lies past the end and -2 below the start,
    /// so both fall back to the first.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 0)]
    [InlineData(-2, 0)]
    public void TheLoadedCharacterIsThePickedOneOrTheFirstForAPickOutsideTheList(int picked, int shown)
    {
        using var g = new GameHost();
        Prefs.SetInt(SmallScripts.SelectedCharacterKey, picked);
        var templates = Enumerable.Range(0, 2).Select(i => Template.Create("hero " + i, _ => { })).ToArray();
        var spawn = new GameObject("spawn");
        spawn.Transform.Position = new Vector3(4f, 0f, 2f);
        // The spawn point is turned so that the test can tell position from rotation: the hero
        // takes the place but keeps the identity rotation.
        spawn.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
        var label = GameObject.Create<RectTransform>("label").AddComponent<Text>();
        new GameObject("loader").AddComponent(new LoadCharacter { characterPrefabs = templates, spawnPoint = spawn.Transform, label = label });
        g.Step();
        // `Single` also proves that exactly one hero was created and that the templates themselves
        // are not found in the scene.
        var hero = EngineObject.FindObjectsOfType<Transform>().Select(t => t.GameObject).Single(o => o.Name.StartsWith("hero", StringComparison.Ordinal));
        Assert.Equal(new Vector3(4f, 0f, 2f), hero.Transform.Position);
        Assert.Equal(Quaternion.Identity, hero.Transform.Rotation);
        Assert.Equal("hero " + shown, label.Value);
    }

    /// <summary>
    /// Each renderer gets a new material of its own, so values that an effect writes cannot leak
    /// into another test's subject.
    /// </summary>
    private static Renderer Painted(string name, Transform? parent = null, params (string Name, float Value)[] floats)
    {
        var go = new GameObject(name, parent);
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMaterial = new Material("Transparent");
        foreach (var (n, v) in floats)
        {
            r.SharedMaterial.SetFloat(n, v);
        }

        return r;
    }

    [Fact]
    public void APoolSpreadsSlowerAndSlowerThenFadesAndGoes()
    {
        using var g = new GameHost();
        var r = Painted("pool", null, ("_MeshScale", 0.5f), ("_Depth1", 2f), ("_Depth2", 1f));
        var pool = r.GameObject.AddComponent(new BloodPoolControl { rend = r, spreadDecay = 2f, fadeSpeed = 1f });
        // The ranges below fit a spread rate falling from 4 to 2 within a second at a decay of 2:
        // an average of 3, added to the starting scale 0.5, gives about 3.5.
        g.Step(61);
        var m = r.SharedMaterial!;
        Assert.InRange(m.GetFloat("_MeshScale"), 3.4f, 3.7f);
        Assert.InRange(pool.spreadRate, 1.9f, 2.1f);
        Assert.InRange(m.GetFloat("_Depth1"), 1.97f, 1.99f);
        Assert.Equal(0f, m.GetFloat("_Fade"));
        g.Step(120);
        // The rate stops at 0 instead of turning negative, which would shrink the pool, and only
        // then does the fade begin.
        Assert.Equal(0f, pool.spreadRate);
        Assert.True(m.GetFloat("_Fade") > 0f);
        g.Step(120);
        // A destroyed engine object converts to false, so this checks that the pool has removed
        // itself.
        Assert.False(pool);
    }

    [Fact]
    public void ADripRunsDownInAQuarterTurnDriesAndTakesItsStainAwayWhenFaded()
    {
        using var g = new GameHost();
        // The drip hangs below a parent, and it is the parent that must be gone at the end.
        var stain = new GameObject("stain");
        var r = Painted("drip", stain.Transform);
        var drip = r.GameObject.AddComponent(new WallDripper { rend = r, autoDrySpeed = 1f, fadeSpeed = 2f });
        g.Step(2);
        var m = r.SharedMaterial!;
        Assert.InRange(drip.dripSpeed, 0.99f, 1.01f);
        Assert.True(m.GetFloat("_YOffset") > -1f);
        // By now the drip has stopped near an offset of -0.05 and switched itself to drying, which
        // has to come before it fades.
        g.Step(100);
        Assert.True(drip.makeBloodDry);
        Assert.InRange(m.GetFloat("_YOffset"), -0.06f, -0.04f);
        Assert.True(m.GetFloat("_BloodDrying") > 0f);
        g.Step(90);
        Assert.False(stain);
    }

    [Fact]
    public void TheFollowerRisesWithItsTargetButNeverSinks()
    {
        using var g = new GameHost();
        var target = new GameObject("target");
        var follower = new GameObject("follower").AddComponent(new CameraFollow { target = target.Transform });
        // Only the height may change: x and z keep 1 and 3 although the target is at 9. The height
        // goes from 2 up to 5 and stays there when the target drops to -4.
        follower.Transform.Position = new Vector3(1f, 2f, 3f);
        target.Transform.Position = new Vector3(9f, 5f, 9f);
        g.Step();
        Assert.Equal(new Vector3(1f, 5f, 3f), follower.Transform.Position);
        target.Transform.Position = new Vector3(9f, -4f, 9f);
        g.Step();
        Assert.Equal(new Vector3(1f, 5f, 3f), follower.Transform.Position);
    }

    /// <summary>
    /// The platform spans y = -0.5 to 0.5. A block dropped from 3 lands on top, while one sent up
    /// at 8 from -3 meets the underside.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, true)]
    [InlineData(-3f, 8f, false)]
    public void APlatformBouncesWhatLandsOnItButNotWhatHitsItFromBelow(float startY, float startVy, bool bounces)
    {
        using var g = new GameHost();
        var platform = new GameObject("platform");
        platform.AddComponent<BoxCollider2D>().Size = new Vector2(6f, 1f);
        var jumps = platform.AddComponent<Platform>();
        var block = new GameObject("block");
        block.Transform.Position = new Vector3(0.5f, startY, 0f);
        var body = block.AddComponent<Rigidbody2D>();
        body.Velocity = new Vector2(1.5f, startVy);
        block.AddComponent<BoxCollider2D>();
        // The highest upward speed is kept over all frames because a bounce lasts only briefly.
        // The rising block's own speed counts as well, so `jumpForce` less 0.5 must stay above it
        // for the second case to hold.
        float fastestUp = float.NegativeInfinity;
        for (int i = 0; i < 60; i++)
        {
            g.Step();
            fastestUp = MathF.Max(fastestUp, body.Velocity.Y);
        }

        Assert.Equal(bounces, fastestUp > jumps.jumpForce - 0.5f);
        // The sideways speed must survive the contact, so a bounce may replace only the vertical
        // part of the velocity.
        Assert.Equal(1.5f, body.Velocity.X, 3);
    }
}
