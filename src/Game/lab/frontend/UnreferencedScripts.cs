using Kelvanor.Engine;

namespace Kelvanor.Game.Lab.Frontend;

/// <summary>Slides a handful of panels in and out.</summary>
public class UIManagerr : Behaviour
{
    public RectTransform? HOME;
    public RectTransform? MYCLUB;
    public RectTransform? MANAGETEAM;
    public RectTransform? TRANSFERS;
    public RectTransform? EXIT;
    public RectTransform? COUCH;
    public RectTransform? TOURNAMENT;

    public void ManageTeambtn() => throw new NotImplementedException();

    public void MyClubbtn() => throw new NotImplementedException();

    public void Transfersbtn() => throw new NotImplementedException();

    public void Exitbtn() => throw new NotImplementedException();

    public void Tournmentbtn() => throw new NotImplementedException();

    public void ManageTeamClosebtn() => throw new NotImplementedException();

    public void MyclubClosebtn() => throw new NotImplementedException();

    public void transfersClosebtn() => throw new NotImplementedException();

    public void Nobtn() => throw new NotImplementedException();

    public void tounmntNobtn() => throw new NotImplementedException();

    public void Couchbtn() => throw new NotImplementedException();

    public void couchNobtn() => throw new NotImplementedException();

    public void Playybtnn() => throw new NotImplementedException();
}

/// <summary>A few menu shortcuts.</summary>
public class YMENU : Behaviour
{
    public void Splash() => throw new NotImplementedException();

    public void Adsss() => throw new NotImplementedException();

    public void CTOMATCH()
    {
    }

    public void Backkscene()
    {
    }
}

/// <summary>Picks one of several characters.</summary>
public class CharacterSelection : Behaviour
{
    public GameObject[]? characters;
    public int selectedCharacter;

    public void NextCharacter() => throw new NotImplementedException();

    public void PreviousCharacter() => throw new NotImplementedException();

    public void StartGame() => throw new NotImplementedException();
}

/// <summary>Picks one of several characters.</summary>
public class CharacterSelection2 : Behaviour
{
    public GameObject[]? characters;
    public int selectedCharacter;

    public void NextCharacter() => throw new NotImplementedException();

    public void PreviousCharacter() => throw new NotImplementedException();

    public void StartGame() => throw new NotImplementedException();
}

/// <summary>Picks one of several characters.</summary>
public class SelectCharacter2 : Behaviour
{
    public GameObject[]? characters;
    public int selectedCharacter;

    public void NextC() => throw new NotImplementedException();

    public void PreviousC() => throw new NotImplementedException();

    public void StartGame() => throw new NotImplementedException();
}

/// <summary>Picks one of several characters.</summary>
public class SelectionCharac : Behaviour
{
    public GameObject[]? characters;
    public int selectedCharacter;

    public void NextCharselect() => throw new NotImplementedException();

    public void PreviousCharselect() => throw new NotImplementedException();

    public void StartGame() => throw new NotImplementedException();
}

/// <summary>Puts the picked character at the spawn point.</summary>
public class LoadCharacter : Behaviour
{
    public GameObject[]? characterPrefabs;
    public Transform? spawnPoint;
    public Text? label;
}

/// <summary>Loads and unloads a scene every frame.</summary>
public class Additivescene : Behaviour
{
}

/// <summary>A spreading pool drawn by its material.</summary>
public class BloodPoolControl : Behaviour
{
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
}

/// <summary>A drip running down a wall, drawn by its material.</summary>
public class WallDripper : Behaviour
{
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
}

/// <summary>Follows its target upwards only.</summary>
public class CameraFollow : Behaviour
{
    public Transform? target;
}

/// <summary>Moves its object to the pointer.</summary>
public class Drag : Behaviour
{
    public Canvas? canvas;

    public void DragHandler(PointerEventData eventData) => throw new NotImplementedException();
}

/// <summary>Holds a set of platforms.</summary>
public class GameManager : Behaviour
{
    public GameObject[]? platforms;
    public GameObject? brickedPlatformPrefab;
    public int chanceToBricked = 10;
    public int platformCount = 300;
}

/// <summary>Bounces what lands on it.</summary>
public class Platform : Behaviour
{
    public float jumpForce = 10f;
}

/// <summary>Quits the game.</summary>
public class SceneLoader : Behaviour
{
    public void QuitGame() => throw new NotImplementedException();
}

/// <summary>Does nothing.</summary>
public class EditorSaveScript : Behaviour
{
}
