using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;
using Quorvin.Kelvanor.UI;

/// <summary>The movement drill: run with the ball through five zones in order; a welcome comes first on the very first run.</summary>
public class MovementPratcise : PratciseData
{
    /// <summary>Plain preference: the welcome bubble has been passed once.</summary>
    public const string FirstRunKey = "pratciseFirstRun";

    /// <summary>The zone whose entry ends the drill.</summary>
    public const int FinishCode = 5;

    /// <summary>Each restart moves a zone by a whole number of these along z, from -2 to 2 of them.</summary>
    public const float ShiftStep = 7.5f;

    public const int MaxShift = 2;

    /// <summary>The footballer runs on a little after an attempt ends.</summary>
    public const float StopDelay = 0.5f;

    public const string WelcomeFormat = "<size=56>{0}</size>\n{1}";

    public Team? team;
    public PratciseCheckpoint[]? checkpoints;
    public Transform? startPosition;
    public RectTransform? bubbleFocusPoint;
    public PlayerSelector? playerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    internal Vector3[]? defaultPositions;
    internal int _expectedCheckpointNum = 1;
    internal bool blockAll = true;
    internal SoccerPlayer[]? _player;
    internal int _onboardingCounter;

    /// <summary>The number of the zone to reach next.</summary>
    public int ExpectedCheckpoint => _expectedCheckpointNum;

    /// <summary>No attempt runs.</summary>
    public bool Blocked => blockAll;

    public IReadOnlyList<SoccerPlayer>? Footballers => _player;

    private SoccerPlayer? Footballer => _player is { Length: > 0 } p ? p[0] : null;

    public override void Init(PratciseDefinition def)
    {
        _pratcise = PratciseGame.Instance;
        _def = def;
        if (_pratcise is null || team is null)
        {
            return;
        }

        defaultPositions = checkpoints?.Select(c => c.Transform.Position).ToArray();
        var footballer = LevelKit.SpawnOne(_pratcise, startPosition, team, true, 1);
        _player = new[] { footballer };
        team.players = _player;
        playerSelector = LevelKit.TakeControl(_pratcise, footballer, _pratcise.Ball);
        _camera = LevelKit.Camera(Core.CameraModeDefault, footballer.Transform);
        LevelKit.SetupControls(_pratcise, new LevelKit.Controls(false, false, false, false, false, true), footballer, team, null, withTeams: false);

        _onboardingCounter = Prefs.GetInt(FirstRunKey, 0) != 0 ? 1 : 0;
        _pratcise.Bubble?.Show();
        UpdateBubble();
    }

    /// <summary>The welcome on a first run, the drill's description afterwards.</summary>
    public void UpdateBubble()
    {
        if (_pratcise is null)
        {
            return;
        }

        if (_onboardingCounter != 0)
        {
            LevelKit.DescriptionBubble(_pratcise, _def, bubbleFocusPoint);
            return;
        }

        if (_pratcise.Bubble is { } bubble && bubble)
        {
            string text = string.Format(WelcomeFormat, Loc.Get("menu_tutorial_0", Loc.NotTranslated), Loc.Get("onboarding_welcome", Loc.NotTranslated));
            bubble.Setup(text, Vector2.Zero, false, PratciseBubbleDirection.Center, true);
        }
    }

    /// <summary>The first tap of a first run turns the welcome into the description; the next one starts.</summary>
    public override bool Prepare()
    {
        if (_onboardingCounter != 0)
        {
            return true;
        }

        _onboardingCounter = 1;
        UpdateBubble();
        Prefs.SetInt(FirstRunKey, 1);
        return false;
    }

    public override void Restart(bool first)
    {
        if (_pratcise is null)
        {
            return;
        }

        if (first)
        {
            _pratcise.GameControls?.Show();
            LevelKit.SetInput(_pratcise, false);
            _pratcise.Bubble?.Show();
        }
        else
        {
            Play();
        }

        RestartPlayerPosition();
        _expectedCheckpointNum = 1;
        ShiftZones();
    }

    private void ShiftZones()
    {
        if (checkpoints is null || defaultPositions is null)
        {
            return;
        }

        int? previous = null;
        for (int i = 0; i < checkpoints.Length; i++)
        {
            var zone = checkpoints[i];
            zone.Unmark();
            zone.WhiteColors();
            if (i == checkpoints.Length - 1)
            {
                continue;
            }

            int d = LevelKit.DrawShift(ref previous, MaxShift);
            zone.Transform.Position = defaultPositions[i] + new Vector3(0f, 0f, ShiftStep * d);
        }
    }

    /// <summary>Back on the start spot; he keeps the ball and is not stopped.</summary>
    public void RestartPlayerPosition()
    {
        if (Footballer is { } f && f && startPosition)
        {
            LevelKit.Place(f, startPosition!);
        }
    }

    public override void Play()
    {
        if (_pratcise is not null)
        {
            LevelKit.PlayWithStick(_pratcise, ref blockAll);
        }
    }

    public override void Success() => LevelKit.EndWithStick(_pratcise, ref blockAll, true, Footballer, StopDelay);

    public override void Fail() => LevelKit.EndWithStick(_pratcise, ref blockAll, false, Footballer, StopDelay);

    /// <summary>Anything entering counts, the footballer or the ball; each zone reports once an attempt.</summary>
    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj)
    {
        if (blockAll)
        {
            return;
        }

        checkpoint.Mark();
        if (checkpoint.IntData == _expectedCheckpointNum)
        {
            if (checkpoint.IntData == FinishCode)
            {
                Success();
            }
            else
            {
                _expectedCheckpointNum = checkpoint.IntData + 1;
            }

            checkpoint.GreenColors(false);
        }
        else
        {
            Fail();
            checkpoint.RedColors();
        }
    }
}
