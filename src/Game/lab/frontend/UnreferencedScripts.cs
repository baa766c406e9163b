using System.Numerics;
using Kelvanor.Engine;

/// <summary>The plain preferences and scene names the small menu and picker scripts share.</summary>
public static class SmallScripts
{
    /// <summary>1 asks the advert manager for an interstitial.</summary>
    public const string InterKey = "inter";

    public const string SelectedCharacterKey = "selectedCharacter";

    public const string MainMenuScene = "MainMenu";

    public const string AdditiveScene = "Mobile";

    /// <summary>The build index a picked character starts.</summary>
    public const int GameScene = 1;

    public static void AskForInterstitial() => Prefs.SetInt(InterKey, 1);

    /// <summary>Loads a scene by name as the only one; a name the game does not have is told, not thrown.</summary>
    public static void LoadOnly(string name)
    {
        if (Host.Require().Scenes.IndexOf(name) < 0)
        {
            D.Warning($"no scene is named '{name}'");
            return;
        }

        SceneManager.LoadScene(name);
    }
}

/// <summary>Slides a handful of panels in and out.</summary>
public class UIManagerr : Behaviour
{
    public const float SlideSeconds = 0.25f;

    /// <summary>Where a panel waits off the screen, left for the home panel and right for the others.</summary>
    public static readonly Vector2 OffLeft = new(-1420f, 0f);
    public static readonly Vector2 OffRight = new(1420f, 0f);

    public RectTransform? HOME;
    public RectTransform? MYCLUB;
    public RectTransform? MANAGETEAM;
    public RectTransform? TRANSFERS;
    public RectTransform? EXIT;
    public RectTransform? COUCH;
    public RectTransform? TOURNAMENT;

    public void ManageTeambtn() => Open(MANAGETEAM);

    public void MyClubbtn() => Open(MYCLUB);

    public void Transfersbtn() => Open(TRANSFERS);

    public void Exitbtn() => Open(EXIT);

    public void Tournmentbtn() => Open(TOURNAMENT);

    public void ManageTeamClosebtn() => Close(MANAGETEAM);

    public void MyclubClosebtn() => Close(MYCLUB);

    public void transfersClosebtn() => Close(TRANSFERS);

    public void Nobtn() => Close(EXIT);

    public void tounmntNobtn() => Close(TOURNAMENT);

    public void Couchbtn() => Slide(COUCH, Vector2.Zero);

    public void couchNobtn() => Slide(COUCH, OffRight);

    public void Playybtnn()
    {
        SmallScripts.LoadOnly(SmallScripts.MainMenuScene);
        SmallScripts.AskForInterstitial();
    }

    protected override void Start() => Slide(HOME, Vector2.Zero);

    private static void Slide(RectTransform? panel, Vector2 to)
    {
        if (panel)
        {
            UiTween.AnchoredPosition(panel!, to, SlideSeconds);
        }
    }

    private void Open(RectTransform? panel)
    {
        Slide(HOME, OffLeft);
        Slide(panel, Vector2.Zero);
    }

    private void Close(RectTransform? panel)
    {
        Slide(HOME, Vector2.Zero);
        Slide(panel, OffRight);
        SmallScripts.AskForInterstitial();
    }
}

/// <summary>A few menu shortcuts.</summary>
public class YMENU : Behaviour
{
    public void Splash() => SmallScripts.LoadOnly(SmallScripts.MainMenuScene);

    public void Adsss() => SmallScripts.AskForInterstitial();

    public void CTOMATCH()
    {
    }

    public void Backkscene()
    {
    }

    protected override void Start()
    {
    }

    protected override void Update()
    {
    }
}

/// <summary>
/// Picks one of several characters: one shows at a time, next and previous wrap round, and the start
/// button keeps the pick and starts the game. The four pickers differ only in their buttons' names.
/// </summary>
public abstract class CharacterPicker : Behaviour
{
    public GameObject[]? characters;
    public int selectedCharacter;

    public void StartGame()
    {
        Prefs.SetInt(SmallScripts.SelectedCharacterKey, selectedCharacter);
        SceneManager.LoadScene(SmallScripts.GameScene);
    }

    protected void Next() => Step(1);

    protected void Previous() => Step(-1);

    private void Step(int by)
    {
        var all = characters;
        if (all is null || all.Length == 0)
        {
            return;
        }

        Show(false);
        selectedCharacter = ((selectedCharacter + by) % all.Length + all.Length) % all.Length;
        Show(true);
    }

    private void Show(bool on)
    {
        if (characters is { } all && selectedCharacter >= 0 && selectedCharacter < all.Length && all[selectedCharacter])
        {
            all[selectedCharacter].SetActive(on);
        }
    }
}

/// <summary>Picks one of several characters.</summary>
public class CharacterSelection : CharacterPicker
{
    public void NextCharacter() => Next();

    public void PreviousCharacter() => Previous();
}

/// <summary>Picks one of several characters.</summary>
public class CharacterSelection2 : CharacterPicker
{
    public void NextCharacter() => Next();

    public void PreviousCharacter() => Previous();
}

/// <summary>Picks one of several characters.</summary>
public class SelectCharacter2 : CharacterPicker
{
    public void NextC() => Next();

    public void PreviousC() => Previous();
}

/// <summary>Picks one of several characters.</summary>
public class SelectionCharac : CharacterPicker
{
    public void NextCharselect() => Next();

    public void PreviousCharselect() => Previous();
}

/// <summary>Puts the picked character at the spawn point and names it.</summary>
public class LoadCharacter : Behaviour
{
    public GameObject[]? characterPrefabs;
    public Transform? spawnPoint;
    public Text? label;

    protected override void Start()
    {
        var all = characterPrefabs;
        if (all is null || all.Length == 0)
        {
            return;
        }

        // The pick comes from the preferences file: one outside the list starts the first character.
        int index = Prefs.GetInt(SmallScripts.SelectedCharacterKey, 0);
        if (index < 0 || index >= all.Length)
        {
            index = 0;
        }

        var template = all[index];
        Instantiate(template, spawnPoint ? spawnPoint!.Position : Vector3.Zero, Quaternion.Identity);
        if (label)
        {
            label!.Value = template.Name;
        }
    }
}

/// <summary>Loads and unloads a scene every frame.</summary>
public class Additivescene : Behaviour
{
    protected override void Update()
    {
        // The scene is not part of the game's own data: without it there is nothing to load.
        if (Host.Require().Scenes.IndexOf(SmallScripts.AdditiveScene) < 0)
        {
            return;
        }

        SceneManager.LoadSceneAsync(SmallScripts.AdditiveScene, LoadSceneMode.Additive);
        if (SceneManager.GetSceneByName(SmallScripts.AdditiveScene) is { } loaded)
        {
            SceneManager.UnloadSceneAsync(loaded.BuildIndex);
        }
    }
}

/// <summary>A spreading pool drawn by its material: it grows, slows, and fades away.</summary>
public class BloodPoolControl : Behaviour
{
    /// <summary>Below this the spread and the depth effect stop.</summary>
    public const float Rest = 0.02f;

    /// <summary>The pool starts to fade once it spreads slower than this.</summary>
    public const float FadeBelowSpread = 0.1f;

    public Renderer? rend;
    public float size;
    public float spreadRate = 4f;
    public float spreadDecay = 0.1f;
    public bool fadeAndDestory = true;
    public float fadeSpeed = 0.0025f;
    public float fadeAmount;
    public float depth1;
    public float depth2;
    public float DepthFXAmount = 1f;
    public float DepthFXFadeRate = 0.01f;

    protected override void Start()
    {
        if (rend?.SharedMaterial is { } m)
        {
            size = m.GetFloat("_MeshScale");
            depth1 = m.GetFloat("_Depth1");
            depth2 = m.GetFloat("_Depth2");
            fadeAmount = m.GetFloat("_Fade");
        }
    }

    protected override void Update()
    {
        var m = rend?.SharedMaterial;
        float dt = Time.DeltaTime;
        size += spreadRate * dt;
        m?.SetFloat("_MeshScale", size);
        spreadRate -= spreadDecay * dt;
        if (spreadRate < Rest)
        {
            spreadRate = 0f;
        }

        if (fadeAndDestory && spreadRate < FadeBelowSpread)
        {
            m?.SetFloat("_Fade", fadeAmount);
            fadeAmount += fadeSpeed * dt;
            if (fadeAmount >= 1f)
            {
                Destroy(GameObject);
            }
        }

        DepthFXAmount -= DepthFXFadeRate * dt;
        if (DepthFXAmount < Rest)
        {
            DepthFXAmount = 0f;
        }

        m?.SetFloat("_Depth1", DepthFXAmount * depth1);
        m?.SetFloat("_Depth2", DepthFXAmount * depth2);
    }
}

/// <summary>A drip running down a wall, drawn by its material: it runs, dries and fades away.</summary>
public class WallDripper : Behaviour
{
    /// <summary>The drip's arc ends at a right angle.</summary>
    public const float ArcEnd = 90f;

    /// <summary>How far each drip's speed may differ from the others'.</summary>
    public const float SpeedSpread = 0.01f;

    /// <summary>A drip starts to fade once it is this dry.</summary>
    public const float FadeWhenDry = 0.2f;

    public Renderer? rend;
    public float bloodDryAmount;
    public float autoDrySpeed = 0.1f;
    public float dripSpeed = 1f;
    public float yOffsetStartValue = -1f;
    public float yOffsetEndValue = -0.05f;
    public float fadeSpeed = 0.01f;
    public bool makeBloodDry;
    public float speedArc;
    public float fadeAmount;

    protected override void Start() => dripSpeed = Kelvanor.Engine.Random.Range(dripSpeed - SpeedSpread, dripSpeed + SpeedSpread);

    protected override void Update()
    {
        var m = rend?.SharedMaterial;
        float dt = Time.DeltaTime;
        if (speedArc < ArcEnd)
        {
            speedArc += dripSpeed;
        }

        if (!makeBloodDry)
        {
            float run = MathX.Clamp01(MathF.Sin(speedArc * MathX.Deg2Rad));
            m?.SetFloat("_YOffset", yOffsetStartValue + (run * (yOffsetEndValue - yOffsetStartValue)));
        }

        if (speedArc >= ArcEnd)
        {
            makeBloodDry = true;
        }

        if (!makeBloodDry)
        {
            return;
        }

        if (bloodDryAmount < 1f)
        {
            bloodDryAmount = MathX.Clamp01(bloodDryAmount + (autoDrySpeed * dt));
            m?.SetFloat("_BloodDrying", bloodDryAmount);
        }

        if (bloodDryAmount > FadeWhenDry || bloodDryAmount >= 1f)
        {
            m?.SetFloat("_Fade", fadeAmount);
            if (fadeAmount >= 1f)
            {
                // The drip is a child of the stain it runs from; a lone drip takes only itself.
                Destroy(Transform.Parent ? Transform.Parent!.GameObject : GameObject);
            }
            else
            {
                fadeAmount += fadeSpeed * dt;
            }
        }
    }
}

/// <summary>Follows its target upwards only.</summary>
public class CameraFollow : Behaviour
{
    public Transform? target;

    protected override void LateUpdate()
    {
        if (target && target!.Position.Y > Transform.Position.Y)
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X, target.Position.Y, p.Z);
        }
    }
}

/// <summary>Moves its object to the pointer, on its canvas.</summary>
public class Drag : Behaviour
{
    public Canvas? canvas;

    public void DragHandler(PointerEventData eventData)
    {
        if (!canvas || canvas!.Transform is not RectTransform rect)
        {
            return;
        }

        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, eventData.Position, canvas.WorldCamera, out var local))
        {
            Transform.Position = rect.TransformPoint(new Vector3(local, 0f));
        }
    }
}

/// <summary>Holds a set of platforms.</summary>
public class GameManager : Behaviour
{
    public GameObject[]? platforms;
    public GameObject? brickedPlatformPrefab;
    public int chanceToBricked = 10;
    public int platformCount = 300;

    protected override void Start()
    {
    }
}

/// <summary>Bounces up whatever lands on it.</summary>
public class Platform : Behaviour, ICollision2DReceiver
{
    public float jumpForce = 10f;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        // Coming down onto it, not up from below.
        if (collision.RelativeVelocity.Y <= 0f && collision.Rigidbody is { } body)
        {
            body.Velocity = new Vector2(body.Velocity.X, jumpForce);
        }
    }
}

/// <summary>Quits the game.</summary>
public class SceneLoader : Behaviour
{
    public void QuitGame()
    {
        SmallScripts.AskForInterstitial();
        Application.Quit();
        D.Log("Quit!");
    }
}

/// <summary>Does nothing.</summary>
public class EditorSaveScript : Behaviour
{
    protected override void Start()
    {
    }

    protected override void Update()
    {
    }
}
