/*
 * Fills a power gauge while its caller keeps calling UpdateShotPower, and keeps the gauge near a
 * tracked footballer. SetMode picks the gauge's size and the vertical offset, SetTarget opens the
 * window and names whom to follow, and LateUpdate does the following. The slider holds the running
 * value and _shotPower mirrors it for readers, so ResetShotPower has to run before a new shot or
 * filling goes on from the old level.
 */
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

    /// <summary>Gauge size of the penalty layout and of every other, in canvas units.</summary>
    public static readonly Vector2 PenaltySize = new(280f, 50f);
    public static readonly Vector2 NormalSize = new(140f, 25f);

    public void SetMode(PratciseGameMode m, GameState s)
    {
        // Either argument can select a mode, and penalty beats corner, which beats free kick, so
        // at most one flag is set. A FreeKick mode with a PenaltyAttacking state counts as a
        // penalty only.
        _isPenaltyMode = m == PratciseGameMode.PenaltyAttacking || s == GameState.PenaltyAttacking;
        _isCornerMode = !_isPenaltyMode && (m == PratciseGameMode.Corner || s == GameState.Corner);
        _isFreekickMode = !_isPenaltyMode && !_isCornerMode && (m == PratciseGameMode.FreeKick || s == GameState.FreeKick);
        if (rect is { } r && r)
        {
            var size = _isPenaltyMode ? PenaltySize : NormalSize;
            r.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, size.X);
            r.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, size.Y);
        }
    }

    /// <summary>
    /// A null target only stops the following; the window itself is closed by Hide, which clears
    /// the target first.
    /// </summary>
    public void SetTarget(BallOwner? o)
    {
        if (o is not null)
        {
            Show();
        }

        _trackedPlayer = o;
        hasTarget = o is not null;
    }

    public override void Hide()
    {
        SetTarget(null);
        base.Hide();
    }

    public void ResetShotPower()
    {
        if (shotPowerSlider is { } s && s)
        {
            s.Value = 0f;
        }

        _shotPower = 0f;
    }

    /// <summary>
    /// Advances the gauge by one frame and returns true once it is full. At 1.5 units a second it
    /// fills from zero in about 0.67 seconds, or 0.025 a call at 60 frames a second. Without a
    /// slider it returns false and leaves _shotPower alone.
    /// </summary>
    public bool UpdateShotPower()
    {
        if (shotPowerSlider is not { } s || !s)
        {
            return false;
        }

        // Unscaled: a paused game does not hold the gauge.
        if (s.Value < 1f)
        {
            s.Value = Math.Clamp(s.Value + Time.UnscaledDeltaTime * ShotPowerSpeed, 0f, 1f);
            _shotPower = s.Value;
        }

        return s.Value >= 1f;
    }

    /// <summary>
    /// Distance subtracted from the footballer's canvas height, so a positive value puts the gauge
    /// below his projected point.
    /// </summary>
    private float Offset => _isPenaltyMode ? penaltyPositionOffset : _isCornerMode ? cornerPositionOffset : _isFreekickMode ? freekickPositionOffset : positionOffset;

    protected override void Awake() => _c = Camera.Main;

    protected override void Start()
    {
        // Until this has run, _canvasRect is null and LateUpdate leaves the gauge where it is.
        _canvasRect = mainCanvas.RectTransform;
        _uiOffset = _canvasRect.Rect.Size * 0.5f;
    }

    /// <summary>Follows the footballer on screen after every other update.</summary>
    protected override void LateUpdate()
    {
        if (!hasTarget || _trackedPlayer is null || !_trackedPlayer || rect is null || _canvasRect is null)
        {
            return;
        }

        // Looks the main camera up again if the one from Awake was missing or is no longer valid.
        if (_c is null || !_c)
        {
            _c = Camera.Main;
            if (_c is null)
            {
                return;
            }
        }

        // The canvas follows the window, so its size (and half of it) is read every frame.
        var size = _canvasRect.Rect.Size;
        _uiOffset = size * 0.5f;
        var v = _c.WorldToViewportPoint(_trackedPlayer.Position);
        // Subtracting half the canvas makes its centre the origin: on a 1000 by 600 canvas with an
        // offset of 40, the viewport point (0.25, 0.5) becomes (-250, -40).
        rect.LocalPosition = new Vector3(v.X * size.X - _uiOffset.X, v.Y * size.Y - Offset - _uiOffset.Y, 0f);
    }
}
