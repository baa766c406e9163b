using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The death-of-wall mini-game: run the ball to the goal zone ahead of a red wall that keeps advancing,
/// past patrols walking to and fro with red zones and past fixed red zones; any red zone loses.
/// </summary>
public class DeathOfWall : PratciseWithEmotions
{
    public const int GoalCode = 2;

    /// <summary>Units a second the wall advances along its own x.</summary>
    public const float WallSpeed = 10f;

    /// <summary>Where the wall starts each attempt, in its parent's space.</summary>
    public static readonly Vector3 WallStart = new(-290f, 0f, 0f);

    /// <summary>The patrols' walk.</summary>
    public const float WalkMin = 0.25f;

    public const float WalkMax = 0.75f;

    public const float ArrowsWaiting = 0.5f;

    public Team? team;
    public Transform? startPos;
    public PratciseCheckpoint? wall;
    public PratciseCheckpoint[]? checkpoints;
    public PratciseCheckpoint[]? movingCheckpoints;
    public Transform[]? fromPos;
    public Transform[]? toPos;
    public RectTransform? bubbleFocusPoint;
    public Transform[]? sparks;
    public Effects[]? arrows;
    public PlayerSelector? playerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public SoccerPlayer[]? badPlayers;
    public bool blockAll = true;

    internal override Kelvanor.PracticeLab.LevelBot? CreateBot() => new DeathOfWallBot(this);

    internal SoccerPlayer? Footballer => _player is [{ } p] && p ? p : null;

    public override void Init(PratciseDefinition def)
    {
        _pratcise = PratciseGame.Instance;
        _def = def;
        InitParticles(sparks, _pratcise?.CelebrationParticlesPrefab);
        if (_pratcise is null || team is null)
        {
            return;
        }

        var footballer = LevelKit.SpawnOne(_pratcise, startPos, team, true, 1);
        _player = team.players = [footballer];
        team.Setup(1, TeamSide.Home, FieldSide.Left);
        int n = movingCheckpoints?.Length ?? 0;
        badPlayers = new SoccerPlayer[n];
        for (int j = 0; j < n; j++)
        {
            badPlayers[j] = LevelKit.SpawnOne(_pratcise, fromPos is { } f && j < f.Length ? f[j] : null, team, false, j + 2);
        }

        team.players = _player;
        playerSelector = LevelKit.TakeControl(_pratcise, footballer, _pratcise.Ball);
        _camera = LevelKit.Camera(Core.CameraModeDefaultNoTilt, footballer.Transform);
        LevelKit.SetupControls(_pratcise, LevelKit.Controls.Parse("0/0/1/0/0/1"), footballer, team, null, withTeams: false);
        LevelKit.DescriptionBubble(_pratcise, def, bubbleFocusPoint);
        LevelKit.HintBubble(_pratcise, LevelKit.Description(def, false));
        foreach (var a in arrows ?? [])
        {
            a.SetAlphaLerp(ArrowsWaiting, true);
        }

        _pratcise.PratciseFluff(0);
    }

    protected override void Update()
    {
        if (!blockAll)
        {
            UpdateObjects();
        }
    }

    public void UpdateObjects()
    {
        for (int i = 0; badPlayers is not null && i < badPlayers.Length; i++)
        {
            var p = badPlayers[i];
            if (!p || fromPos is null || toPos is null || i >= fromPos.Length || i >= toPos.Length)
            {
                continue;
            }

            if (!(p.Controller is { } c && c.IsMoving()))
            {
                var from = fromPos[i].Position;
                var to = toPos[i].Position;
                var dest = Vector3.Distance(p.Position, from) < Vector3.Distance(p.Position, to) ? to : from;
                p.MoveAndChangeState(dest, false);
                p.Controller?.SetMovementSpeed(WalkMin, WalkMax, true);
            }

            Follow(i);
        }

        if (wall)
        {
            var w = wall!.Transform;
            w.Position += w.Right * (WallSpeed * Time.DeltaTime);
        }
    }

    /// <summary>Moving zone i stands under its patrol, keeping its own height.</summary>
    private void Follow(int i)
    {
        if (movingCheckpoints is { } zones && i < zones.Length && zones[i] && badPlayers is { } bad && i < bad.Length && bad[i])
        {
            var at = zones[i].Transform.Position;
            zones[i].Transform.Position = new Vector3(bad[i].Position.X, at.Y, bad[i].Position.Z);
        }
    }

    /// <summary>Only the footballer counts: the finish wins, any other zone loses.</summary>
    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj)
    {
        if (!blockAll)
        {
            RunToZone.Touched(this, Footballer, checkpoint, obj, GoalCode);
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

        RunToZone.Report(_pratcise, Footballer, success, true);
        blockAll = true;
        StopPlayers();
        if (!success && checkpoints is [{ } goal, ..] && goal)
        {
            goal.RedColors();
        }
    }

    public void StopPlayers()
    {
        foreach (var p in badPlayers ?? [])
        {
            if (p)
            {
                p.StopMovement(false);
            }
        }
    }

    public override void Play()
    {
        if (_pratcise is null)
        {
            return;
        }

        RunToZone.Play(_pratcise, arrows, ArrowsWaiting);
        blockAll = false;
    }

    public override void Restart(bool first)
    {
        if (_pratcise is null)
        {
            return;
        }

        if (first)
        {
            RunToZone.FirstRestart(_pratcise, arrows, ArrowsWaiting);
        }
        else
        {
            Play();
        }

        RestartPlayerPosition();
        ResetObjects();
    }

    public void RestartPlayerPosition()
    {
        if (_pratcise is not null)
        {
            RunToZone.PlaceRunner(_pratcise, Footballer, startPos);
        }
    }

    public void ResetObjects()
    {
        if (wall)
        {
            wall!.RedColors();
            wall.Transform.LocalPosition = WallStart;
        }

        for (int i = 0; badPlayers is not null && i < badPlayers.Length; i++)
        {
            if (badPlayers[i] && fromPos is { } f && i < f.Length)
            {
                badPlayers[i].SetPosition(f[i].Position, true);
            }

            if (movingCheckpoints is { } m && i < m.Length && m[i])
            {
                m[i].RedColors();
            }

            Follow(i);
        }

        for (int i = 0; checkpoints is not null && i < checkpoints.Length; i++)
        {
            if (i == 0)
            {
                checkpoints[i].GreenColors(false);
            }
            else
            {
                checkpoints[i].RedColors();
            }
        }
    }
}
