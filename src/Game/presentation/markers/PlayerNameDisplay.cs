/*
 * Turns ball, control and camera events into two on-screen name labels. Each event handler ends in
 * UpdateActive, which chooses the two tracked footballers from the current ball and game state and
 * sets each label's text and visibility; LateUpdate then only moves the labels that are on. Names
 * come from a cache that RegisterPlayer fills, so a footballer has to be registered before his
 * name can be shown. OnEnable subscribes and takes the camera's present mode, and OnDisable undoes
 * the subscriptions.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Kelvanor.Engine;

/// <summary>Names the steered footballer and the opposing ball carrier on screen while the camera follows play.</summary>
public class PlayerNameDisplay : UIBehaviour
{
    public const string DoubleSpace = "  ";
    public const string NameInitialSpace = ". ";
    public const string NoName = "Nemam Meno";

    /// <summary>
    /// Shared by all instances and used only inside Label, which relies on finding it empty and
    /// clears it before returning; overlapping calls would mix their text.
    /// </summary>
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
    /// <summary>
    /// True only while the camera is in a Moving mode; when false, UpdateActive tracks nobody and
    /// both labels go dark.
    /// </summary>
    internal bool _cameraIsValid;
    internal BallOwner? _trackedPlayer;
    internal BallOwner? _trackedEnemy;
    /// <summary>
    /// Finished label texts by PlayerId, looked up with BallOwner.ID, so the two ids must agree for
    /// a name to be found.
    /// </summary>
    internal Dictionary<int, string> _namesCache = new(22);

    public void RegisterPlayer(TeamPlayerDefinition playerDef)
    {
        // The first registration of an id wins: a later one with another name or number leaves the
        // cached text as it is.
        if (_namesCache.ContainsKey(playerDef.PlayerId))
        {
            return;
        }

        _namesCache[playerDef.PlayerId] = Label(playerDef.JerseyNumber, playerDef.FirstName, playerDef.LastName);
        PrepareLabels();
    }

    /// <summary>Readies every known name on both labels, so that a name first shown in play allocates nothing.</summary>
    private void PrepareLabels()
    {
        foreach (var name in _namesCache.Values)
        {
            playerName?.Prepare(name);
            enemyPlayerName?.Prepare(name);
        }
    }

    /// <summary>"F. Last", with the number and two blanks first when numbers are shown.</summary>
    internal string Label(int number, string? first, string? last)
    {
        if (showPlayerNumber)
        {
            // With numbers shown, 7, "Adam" and "Berk" give "7  A. Berk"; with an empty first name
            // the result is "7  Berk". The invariant culture keeps the digits' format independent
            // of the device's language.
            sb.Append(number.ToString(CultureInfo.InvariantCulture)).Append(DoubleSpace);
        }

        if (!string.IsNullOrEmpty(first))
        {
            sb.Append(first[0]).Append(NameInitialSpace);
        }

        sb.Append(last);
        string s = sb.ToString();
        sb.Clear();
        return s;
    }

    /// <summary>
    /// The event's argument is ignored, because UpdateActive reads the owner from the ball itself.
    /// </summary>
    public void BallOwnerChanged(BallOwner? owner) => UpdateActive();

    public void PlayerSwitched(BallOwner? owner) => UpdateActive();

    public void CameraChanged(CameraMode mode, int index)
    {
        _cameraIsValid = mode.Type == CameraFollowType.Moving;
        UpdateActive();
    }

    public void UpdateActive()
    {
        _trackedPlayer = null;
        _trackedEnemy = null;
        if (_cameraIsValid)
        {
            if (_ball is { } b && b && b.Owner is { } owner)
            {
                // An owner without a team falls into the else branch and is labelled as the enemy.
                if (owner.ParentTeam is { } t && t.IsPlayerControlled)
                {
                    _trackedPlayer = owner;
                }
                else
                {
                    _trackedEnemy = owner;
                }
            }

            // Reached when the ball is loose or with the opponent: the controlled footballer then
            // keeps his label. If his own side has the ball, its owner is named instead and the
            // enemy label stays off.
            if (_trackedPlayer is null && _g is { } g && g)
            {
                _trackedPlayer = g.ControlledPlayer;
            }
        }

        SetLabel(playerName, _trackedPlayer);
        SetLabel(enemyPlayerName, _trackedEnemy);
    }

    private void SetLabel(Text? label, BallOwner? who)
    {
        if (label is null || !label)
        {
            return;
        }

        if (who is not null)
        {
            // An unregistered footballer gets NoName instead of an empty label. With nobody to
            // show, the old text stays in place, hidden by the switch below.
            label.Value = _namesCache.TryGetValue(who.ID, out var name) ? name : NoName;
        }

        label.Enabled = who is not null;
    }

    protected override void Awake()
    {
        _canvas = GetComponent<Canvas>() ?? GetComponentInParent<Canvas>();
        _canvasRect = _canvas is { } c ? c.RectTransform : RectTransform;
        _uiOffset = _canvasRect.Rect.Size * 0.5f;
        if (playerName is null && playerNameRect is not null)
        {
            playerName = playerNameRect.GetComponent<Text>();
        }

        if (enemyPlayerName is null && enemyPlayerNameRect is not null)
        {
            enemyPlayerName = enemyPlayerNameRect.GetComponent<Text>();
        }

        // Names registered before the labels were resolved above could not be prepared then, so
        // the whole cache is run through again.
        PrepareLabels();
    }

    protected override void OnEnable()
    {
        // References found on an earlier enable are kept; only missing ones are looked up.
        _c ??= Camera.Main;
        if (_camera is null && _c is { } cam && cam)
        {
            _camera = cam.GetComponent<CameraFollowTarget>();
        }

        _ball ??= Ball.Instance;
        _g ??= Game.Instance;
        if (_ball is { } b && b)
        {
            b.OwnerChanged += BallOwnerChanged;
        }

        Game.PlayerSwitched += PlayerSwitched;
        CameraFollowTarget.CameraChanged += CameraChanged;
        // A mode change raised before the subscription would be missed, so the current mode is fed
        // through the same handler. Without modes, _cameraIsValid keeps its last value.
        if (_camera is { } follow && follow && follow.modes.Length > 0)
        {
            CameraChanged(follow.CurrentMode, follow.CurrentIndex);
        }
        else
        {
            UpdateActive();
        }
    }

    protected override void OnDisable()
    {
        if (_ball is { } b && b)
        {
            b.OwnerChanged -= BallOwnerChanged;
        }

        Game.PlayerSwitched -= PlayerSwitched;
        CameraFollowTarget.CameraChanged -= CameraChanged;
    }

    /// <summary>Places the labels under their footballers after every other update.</summary>
    protected override void LateUpdate()
    {
        if (_c is null || !_c || _canvasRect is null)
        {
            return;
        }

        // The canvas follows the window: its size is read every frame.
        var size = _canvasRect.Rect.Size;
        _uiOffset = size * 0.5f;
        Place(playerName, playerNameRect, _trackedPlayer, size);
        Place(enemyPlayerName, enemyPlayerNameRect, _trackedEnemy, size);
    }

    private void Place(Text? label, RectTransform? rect, BallOwner? who, Vector2 size)
    {
        if (who is null || label is null || !label || !label.Enabled)
        {
            return;
        }

        // Without a separate rect, the label's own is moved.
        var rt = rect ?? label.RectTransform;
        var v = _c!.WorldToViewportPoint(who.Position);
        // Viewport fractions are scaled to canvas units, then shifted so that zero is the canvas
        // centre. On a 1920 by 1080 canvas with an offset of 60, the point (0.75, 0.5) gives x =
        // 1440 - 960 = 480 and y = 540 - 60 - 540 = -60.
        rt.LocalPosition = new Vector3(v.X * size.X - _uiOffset.X, v.Y * size.Y - positionOffset - _uiOffset.Y, 0f);
    }
}
