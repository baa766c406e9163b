using System.Numerics;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The hold-to-power gauge that follows the kicking footballer on screen.</summary>
public class PowerBooster : GameWindow
{
    /// <summary>Gauge units per second.</summary>
    public const float ShotPowerSpeed = 1.5f;

    public RectTransform? rect;
    public Slider? shotPowerSlider;
    public float positionOffset;
    public float penaltyPositionOffset;
    public float cornerPositionOffset;
    public float freekickPositionOffset;

    internal BallOwner? _trackedPlayer;

    public bool hasTarget;

    internal RectTransform? _canvasRect;
    internal Vector2 _uiOffset;
    internal Camera? _c;
    internal float _shotPower;
    internal bool _isPenaltyMode;
    internal bool _isCornerMode;
    internal bool _isFreekickMode;

    public float ShotPower => _shotPower;

    public void SetMode(PratciseGameMode m, GameState s) => throw new NotImplementedException();

    public void SetTarget(BallOwner? o) => throw new NotImplementedException();

    public override void Hide() => throw new NotImplementedException();

    public void ResetShotPower() => throw new NotImplementedException();

    public bool UpdateShotPower() => throw new NotImplementedException();

    protected override void Awake() => throw new NotImplementedException();

    protected override void Start() => throw new NotImplementedException();

    /// <summary>Follows the footballer on screen after every other update.</summary>
    protected override void LateUpdate() => throw new NotImplementedException();
}
