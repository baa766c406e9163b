using System.Numerics;
using System.Text;
using Kelvanor.Engine;

/// <summary>Names the steered footballer and the opposing ball carrier on screen while the camera follows play.</summary>
public class PlayerNameDisplay : UIBehaviour
{
    public const string DoubleSpace = "  ";
    public const string NameInitialSpace = ". ";
    public const string NoName = "Nemam Meno";

    internal static readonly StringBuilder sb = new(32);

    public RectTransform? playerNameRect;
    public RectTransform? enemyPlayerNameRect;
    public Text? playerName;
    public Text? enemyPlayerName;
    public bool showPlayerNumber;
    public float positionOffset = 60f;

    internal Camera? _c;
    internal CameraFollowTarget? _camera;
    internal Ball? _ball;
    internal Game? _g;
    internal Canvas? _canvas;
    internal RectTransform? _canvasRect;
    internal Vector2 _uiOffset;
    internal bool _cameraIsValid;
    internal BallOwner? _trackedPlayer;
    internal BallOwner? _trackedEnemy;
    internal Dictionary<int, string> _namesCache = new(22);

    public void RegisterPlayer(TeamPlayerDefinition playerDef) => throw new NotImplementedException();

    public void BallOwnerChanged(BallOwner? owner) => throw new NotImplementedException();

    public void PlayerSwitched(BallOwner? owner) => throw new NotImplementedException();

    public void CameraChanged(CameraMode mode, int index) => throw new NotImplementedException();

    public void UpdateActive() => throw new NotImplementedException();

    protected override void Awake() => throw new NotImplementedException();

    protected override void OnEnable() => throw new NotImplementedException();

    protected override void OnDisable() => throw new NotImplementedException();

    /// <summary>Places the labels under their footballers after every other update.</summary>
    protected override void LateUpdate() => throw new NotImplementedException();
}
