/*
 * Plays one attempt as a race between two positions in the checkpoints array: checkpointPosition,
 * which the timer in Update moves on as tiles sink, and _expectedCheckpointNum, which
 * UpdateProgress moves on as tiles are entered. They meet in the tiles' IntData, which holds the
 * path index of a standing tile and LavaCode for a sunk or off-path one. Init has to come first,
 * since it draws the path and spawns the footballer; Restart then resets tiles and counters, and
 * Play lifts blockAll. Reaching the last tile or touching lava goes through End, which sets
 * blockAll again.
 */
using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// Floor is lava: one of three tile paths is drawn when the scene starts; the footballer walks it tile by
/// tile with the ball while the tiles behind him sink, the first 5 s into the attempt, then one every
/// 1.1 s. A tile off the path, or standing on one as it sinks, loses; the last tile wins.
/// </summary>
public class FloorIsLava : PratciseWithEmotions
{
    /// <summary>
    /// Negative, so it can't equal a path index; UpdateProgress relies on that when it takes a code
    /// below zero as lava.
    /// </summary>
    public const int LavaCode = -1;

    /// <summary>Seconds before the first tile sinks, and between the next ones.</summary>
    public const float FirstSink = 5f;

    public const float NextSink = 1.1f;

    /// <summary>The tile after the next one shows faintly red, so the way on can be read.</summary>
    public static readonly Color AheadColor = new(1f, 0.75f, 0.75f, 1f);

    public static readonly Color SunkColor = new(1f, 0f, 0f, 1f);

    /// <summary>Where the start arrow stands for each path, and its yaw.</summary>
    public static readonly (Vector3 At, float Yaw)[] ArrowPlaces =
    {
        (new Vector3(-75f, 0.1f, 12f), -90f),
        (new Vector3(-63f, 0.1f, 0f), 0f),
        (new Vector3(-75f, 0.1f, -12f), 90f),
    };

    public Team? team;
    public RectTransform? bubbleFocusPoint;
    public Transform[]? sparks;
    public PratciseCheckpoint[]? allCheckpoints;
    public PratciseCheckpoint[]? pattern1;
    public PratciseCheckpoint[]? pattern2;
    public PratciseCheckpoint[]? pattern3;
    public GameObject? arrow;
    public Transform? timerTr;
    public Image? timerImg;
    public PlayerSelector? playerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public PratciseCheckpoint[]? checkpoints;
    /// <summary>
    /// Index in the path of the next tile to reach; starts at 1 because he stands on tile 0.
    /// </summary>
    internal int _expectedCheckpointNum;
    /// <summary>
    /// The path tile entered last. Stepping onto the grass doesn't clear it, so he still loses if
    /// that tile sinks while he is beside it.
    /// </summary>
    public PratciseCheckpoint? actualCheckpoint;
    public float timer = 5f;
    public float timerMax = 5f;
    /// <summary>
    /// Index of the next tile to sink; equals the path's length once all have sunk.
    /// </summary>
    public int checkpointPosition;
    /// <summary>
    /// True while no attempt runs: Update and UpdateProgress then do nothing, and End returns
    /// early, so an attempt ends once.
    /// </summary>
    public bool blockAll = true;

    /// <summary>The number of the zone to reach next.</summary>
    public int ExpectedCheckpoint => _expectedCheckpointNum;

    public SoccerPlayer? Footballer => _player is [{ } p] && p ? p : null;

    private Effects? ArrowFade => arrow ? arrow!.GetComponent<Effects>() : null;

    public override void Init(PratciseDefinition def)
    {
        _pratcise = PratciseGame.Instance;
        _def = def;
        InitParticles(sparks, _pratcise?.CelebrationParticlesPrefab);
        // One draw picks both the path and its arrow, so the patterns and ArrowPlaces must keep
        // the same order: 2 gives pattern2 and the arrow at x -63. Restart doesn't draw again, so
        // retries keep the path.
        int pick = Kelvanor.Engine.Random.Range(1, 4);
        checkpoints = pick switch { 1 => pattern1, 2 => pattern2, _ => pattern3 };
        if (arrow)
        {
            var (at, yaw) = ArrowPlaces[pick - 1];
            arrow!.Transform.LocalPosition = at;
            arrow.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
        }

        if (_pratcise is null || team is null)
        {
            return;
        }

        var footballer = LevelKit.SpawnOne(_pratcise, null, team, true, 1);
        _player = team.players = [footballer];
        playerSelector = LevelKit.TakeControl(_pratcise, footballer, _pratcise.Ball);
        _camera = LevelKit.Camera(Core.CameraModeDefaultNoTilt, footballer.Transform);
        LevelKit.SetupControls(_pratcise, LevelKit.Controls.Parse("0/0/0/0/0/1"), footballer, team, null, withTeams: false);
        LevelKit.DescriptionBubble(_pratcise, def, bubbleFocusPoint);
        LevelKit.HintBubble(_pratcise, LevelKit.Description(def, false));
        ArrowFade?.SetAlphaLerp(1f, true);
    }

    public override void Restart(bool first)
    {
        // Two tiles are the least that works: he is placed on the first and turned toward the
        // second.
        if (_pratcise is null || Footballer is not { } me || checkpoints is not { Length: >= 2 } path)
        {
            return;
        }

        // The first restart lays out the field but leaves blockAll alone, so the countdown waits
        // for Play; later ones start at once.
        if (first)
        {
            LevelKit.FirstRestartWithStick(_pratcise, true);
            ArrowFade?.SetAlphaLerp(1f, true);
        }
        else
        {
            Play();
        }

        me.StopAll(true);
        me.SetPosition(path[0].Transform.Position, true);
        me.Controller?.LookAt(path[1].Transform.Position);
        if (!me.HasBall && _pratcise.Ball)
        {
            me.GiveBall(_pratcise.Ball);
        }

        _expectedCheckpointNum = 1;
        checkpointPosition = 0;
        MoveTimer(path[0]);
        timer = timerMax = FirstSink;
        if (timerImg)
        {
            timerImg!.FillAmount = 1f;
            timerImg.Color = Color.White;
        }

        timerTr?.GameObject.SetActive(true);

        // Lava goes on all tiles before the path is numbered; the other way round would wipe the
        // numbers. This also clears the numbers and colours of the last attempt.
        foreach (var tile in allCheckpoints ?? [])
        {
            tile.RedColors();
            tile.IntData = LavaCode;
        }

        for (int i = 0; i < path.Length; i++)
        {
            path[i].IntData = i;
        }

        if (path.Length > 2)
        {
            path[2].SetColors(AheadColor);
        }

        path[1].WhiteColors();
        path[0].GreenColors(false);
        actualCheckpoint = path[0];
    }

    private void MoveTimer(PratciseCheckpoint tile)
    {
        if (timerTr)
        {
            var at = tile.Transform.Position;
            timerTr!.Position = new Vector3(at.X, timerTr.Position.Y, at.Z);
        }
    }

    public override void Play()
    {
        if (_pratcise is null)
        {
            return;
        }

        if (_pratcise.Bubble is { } b && b && !b.IsHidden)
        {
            b.Hide();
            ArrowFade?.AlphaLerp(1f, 0f);
        }

        LevelKit.SetInput(_pratcise, true);
        blockAll = false;
    }

    protected override void Update()
    {
        if (blockAll || checkpoints is not { } path)
        {
            return;
        }

        // Checked before the sinking below, so a tile that sinks under him fails him on the next
        // Update, unless he has entered another standing tile by then.
        if (actualCheckpoint && actualCheckpoint!.IntData == LavaCode)
        {
            Fail();
            return;
        }

        // Tile i sinks about 5 + 1.1 * i seconds into the attempt, a little later as the overshoot
        // of a frame is dropped: tile 3 at about 8.3 s.
        if (timer <= 0f && checkpointPosition < path.Length)
        {
            var tile = path[checkpointPosition];
            tile.ColorLerp(SunkColor);
            tile.IntData = LavaCode;
            checkpointPosition++;
            timer = timerMax = NextSink;
            if (checkpointPosition < path.Length)
            {
                MoveTimer(path[checkpointPosition]);
            }
            else
            {
                timerTr?.GameObject.SetActive(false);
            }
        }
        else
        {
            timer -= Time.DeltaTime;
        }

        if (timerImg)
        {
            // Fades the ring from white to red: with 0.55 s of 1.1 left, green and blue are 0.5.
            // The clamp keeps the colour in range when the timer dips below zero.
            float f = Math.Clamp(timer / timerMax, 0f, 1f);
            timerImg!.FillAmount = timer / timerMax;
            timerImg.Color = new Color(1f, f, f, 1f);
        }
    }

    /// <summary>
    /// Entering the current tile again changes nothing, so the start tile's own report is ignored.
    /// </summary>
    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj)
    {
        if (blockAll || checkpoint == actualCheckpoint || checkpoints is not { } path)
        {
            return;
        }

        int code = checkpoint.IntData;
        if (code == _expectedCheckpointNum)
        {
            actualCheckpoint = checkpoint;
            if (code == path.Length - 1)
            {
                Success();
                checkpoint.GreenColors(false);
                return;
            }

            _expectedCheckpointNum++;
            checkpoint.GreenColors(false);
            // Reaching tile 3 makes 4 the expected one: tile 5 turns faintly red and tile 4 goes
            // from that to white. When the expected tile is the last, there is none ahead to tint.
            if (_expectedCheckpointNum + 1 < path.Length)
            {
                path[_expectedCheckpointNum + 1].ColorLerp(AheadColor);
            }

            path[_expectedCheckpointNum].ColorLerp(Color.White);
        }
        else if (code < 0)
        {
            Fail();
        }
        else
        {
            // A standing tile out of turn, such as 1 or 4 while 3 is expected, neither fails nor
            // advances him; he just loses if it sinks before he enters another.
            actualCheckpoint = checkpoint;
        }
    }

    public override void Success() => End(true);

    public override void Fail() => End(false);

    private void End(bool success)
    {
        if (blockAll || _pratcise is null)
        {
            return;
        }

        Footballer?.StopAll(true);
        LevelKit.SetInput(_pratcise, false);
        if (success)
        {
            _pratcise.PratciseSuccess();
        }
        else
        {
            _pratcise.PratciseFailed();
        }

        blockAll = true;
        // The failed path turns red but keeps its codes; Restart renumbers it.
        if (!success)
        {
            foreach (var tile in checkpoints ?? [])
            {
                tile.RedColors();
            }

            timerTr?.GameObject.SetActive(false);
        }
    }
}
