using System.Numerics;
using Kelvanor.Engine;

/// <summary>Pass level: pass the ball into the lit target zone.</summary>
public class PassCareer2 : PratciseWithEmotions
{
    public Transform[]? checkpoints;
    public Team? team;
    public Transform? startPosition;
    public RectTransform? bubbleFocusPoint;
    public Transform? sparksParent;
    public Transform[]? sparks;
    public PlayerSelector? playerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public PlayerInputManager? inputManager;
    public Ball? b;
    public bool fail;

    /// <summary>1 while the ball is in the lit zone, else 0.</summary>
    public int checkpointInt;

    public bool blocked = true;

    /// <summary>The one footballer, who always passes.</summary>
    public SoccerPlayer? Passer => _player is [{ } p] && p ? p : null;

    /// <summary>The zone lit for the objectives met so far, or none once every zone has been met.</summary>
    public PratciseCheckpoint? ActiveZone =>
        _pratcise && checkpoints is { } c && _pratcise!.ActualObjectives < c.Length ? PassKit.ZoneOf(c[_pratcise.ActualObjectives]) : null;

    public override void Init(PratciseDefinition def)
    {
        _pratcise = PratciseGame.Instance;
        _def = def;
        if (_pratcise is null || team is null)
        {
            return;
        }

        InitParticles(sparks, _pratcise.CelebrationParticlesPrefab);
        Vector3[] frame = [.. (checkpoints ?? []).Where(c => c).Select(c => c.Position), .. startPosition ? [startPosition!.Position] : Array.Empty<Vector3>()];
        (_player, playerSelector, inputManager, _camera) = PassKit.SetUp(_pratcise, startPosition ? [startPosition!] : [], team, PassKit.PassOnly, frame);
        b = _pratcise.Ball;
        if (Passer is { } p && b)
        {
            b!.UpdateOwnership(p, true);
        }

        LevelKit.DescriptionBubble(_pratcise, _def, bubbleFocusPoint);
        LevelKit.HintBubble(_pratcise, LevelKit.Description(_def, false));
        _pratcise.PratciseFluff(0);
    }

    public override void Restart(bool first)
    {
        if (_pratcise is null)
        {
            return;
        }

        if (first)
        {
            LevelKit.FirstRestart(_pratcise, true);
            RestartPlayerPosition();
            blocked = true;
        }
        else
        {
            Play();
            RestartPlayerPosition();
        }

        var active = ActiveZone;
        foreach (var spot in checkpoints ?? [])
        {
            if (PassKit.ZoneOf(spot) is not { } zone)
            {
                continue;
            }

            bool lit = zone == active;
            if (lit && sparksParent)
            {
                sparksParent!.Position = zone.Transform.Position;
            }

            zone.GameObject.SetActive(lit);
            zone.WhiteColors();
        }

        checkpointInt = 0;
        fail = false;
        if (Passer is { } passer)
        {
            LevelKit.ReturnBall(b, passer);
        }
    }

    /// <summary>The footballer back on the start spot at his default height, facing its yaw.</summary>
    public void RestartPlayerPosition()
    {
        if (Passer is { } p && startPosition)
        {
            LevelKit.Place(p, startPosition!);
        }
    }

    public override void Play()
    {
        if (_pratcise is null)
        {
            return;
        }

        LevelKit.Play(_pratcise);
        blocked = false;
    }

    protected override void Update()
    {
        if (blocked || !b || fail || b!.HasOwner || b.IsMoving)
        {
            return;
        }

        if (checkpointInt > 0)
        {
            Success();
        }
        else
        {
            Fail();
        }
    }

    /// <summary>Anything entering a lit zone meets the objective, at once.</summary>
    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj)
    {
        checkpointInt = 1;
        checkpoint.GreenColors(false);
        Success();
    }

    /// <summary>Anything leaving it fails, unless the attempt was already won on the way in.</summary>
    public override void UpdateProgressExit(PratciseCheckpoint checkpoint, GameObject obj)
    {
        checkpointInt = 0;
        checkpoint.RedColors();
        Fail();
    }

    public override void Success()
    {
        if (!LevelKit.End(_pratcise, ref blocked, true))
        {
            return;
        }

        fail = false;
        StopPlayers();
    }

    public override void Fail()
    {
        if (!LevelKit.End(_pratcise, ref blocked, false))
        {
            return;
        }

        fail = true;
        foreach (var spot in checkpoints ?? [])
        {
            PassKit.ZoneOf(spot)?.RedColors();
        }

        StopPlayers();
    }

    /// <summary>The footballer on the ball stops at once; anybody else has his action cut short and stops.</summary>
    public void StopPlayers() => PassKit.StopHolderAfter(_player, 0f, true);
}
