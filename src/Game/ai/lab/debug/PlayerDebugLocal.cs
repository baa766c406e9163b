/*
 * Finds the footballer on the parent object when waking and listens to two of his events while
 * enabled: one rewrites the label with his state, the other tints the marker by team side. Text
 * and colour change only when those events fire, whereas LateUpdate turns the label each frame
 * using the camera picked in Start.
 */
using Kelvanor.Engine;

/// <summary>A label over a footballer for AI debugging: his action state, and a marker in his side's colour.</summary>
public class PlayerDebugLocal : UIBehaviour
{
    public static readonly Color AwayColor = new(0f, 1f, 0f, 1f);
    public static readonly Color HomeColor = new(1f, 0.92156863f, 0.015686275f, 1f);

    public Text? label;
    public Image? marker;

    internal Transform? _transform;
    internal Transform? _textTransform;
    internal Transform? _cameraTransform;
    internal SoccerPlayer? _parentPlayer;

    protected override void Awake()
    {
        _transform = Transform;
        _parentPlayer = Transform.Parent?.GameObject.GetComponent<SoccerPlayer>();
        _textTransform = label ? label!.Transform : null;
    }

    protected override void OnEnable()
    {
        if (_parentPlayer)
        {
            _parentPlayer!.LocalPlayerChanged += LocalPlayerChanged;
            _parentPlayer.PlayerStartedPlaying += PlayerStartedPlaying;
        }
    }

    protected override void OnDisable()
    {
        // A plain null test, unlike the truth test in OnEnable, so the handlers still come off
        // when the footballer no longer tests as true.
        if (_parentPlayer is not null)
        {
            _parentPlayer.LocalPlayerChanged -= LocalPlayerChanged;
            _parentPlayer.PlayerStartedPlaying -= PlayerStartedPlaying;
        }
    }

    protected override void Start()
    {
        // The match takes its camera as it wakes; one made after that is still the main camera.
        var camera = Game.Instance?.Camera;
        camera = camera ? camera : Camera.Main;
        _cameraTransform = camera ? camera!.Transform : null;
    }

    protected override void LateUpdate()
    {
        if (_textTransform is null || _cameraTransform is null)
        {
            return;
        }

        var away = _textTransform.Position - _cameraTransform.Position;
        // With the camera exactly at the label the difference is zero and gives no direction, so
        // the last rotation stays.
        if (away.LengthSquared() > 0f)
        {
            _textTransform.Rotation = MathX.LookRotation(away);
        }
    }

    private void LocalPlayerChanged()
    {
        if (label && _parentPlayer)
        {
            label!.Value = _parentPlayer!.State.ToString();
        }
    }

    private void PlayerStartedPlaying()
    {
        if (marker && _parentPlayer)
        {
            // A footballer without a team compares unequal to Away and so gets HomeColor.
            marker!.Color = _parentPlayer!.ParentTeam?.TeamSide == TeamSide.Away ? AwayColor : HomeColor;
        }
    }
}
