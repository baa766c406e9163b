using System.Collections;
using Kelvanor.Engine;

/// <summary>
/// What the pass levels across moving walls add to the pass levels' turn-taking: the walls of dummies
/// that slide along x through the passing line while an attempt is played, and the pass rules: the ball
/// has to come to rest with the other footballer.
/// </summary>
public abstract class PassWallsLevel : PassLevel
{
    /// <summary>Units a second that every wall slides along +x.</summary>
    public const float WallSpeed = 5f;

    /// <summary>A wall that passes this x comes back in on the other side.</summary>
    public const float WallEnd = 50f;

    /// <summary>Fewest and most dummies a wall shows.</summary>
    public const int MinDummies = 3;

    public const int MaxDummies = 6;

    /// <summary>Code of the zones that fail whatever touches them: the walls (and the turning bars).</summary>
    public const int WallCode = 1;

    /// <summary>Code of the spot zones.</summary>
    public const int SpotCode = 0;

    public Transform[]? walls;

    /// <summary>These levels wait for the first tap from the moment they are made.</summary>
    protected PassWallsLevel() => blocked = true;

    /// <summary>
    /// The spots here lie 42 apart along the camera's view, deeper than the pass levels' set-ups, so the
    /// frozen camera stands this much higher and farther back: the far spot then clears the upper bar and
    /// the bars round a near passer clear the controls.
    /// </summary>
    public static readonly System.Numerics.Vector3 DeepCamera = new(0f, 12f, -12f);

    /// <summary>The pass levels' set-up with pass alone: the passers keep their spots and their facing.</summary>
    public override void Init(PratciseDefinition def)
    {
        InitPassers(def, PassKit.PassOnly);
        if (_camera)
        {
            _camera!.Transform.Position += DeepCamera;
        }
    }

    /// <summary>The pass rules and the walls, once a frame while an attempt is played.</summary>
    protected override void Update()
    {
        if (blocked || !b)
        {
            return;
        }

        switch (PassKit.Watch(b!, ref ballFree))
        {
            case PassKit.BallRest.Held:
                // Back with the passer is no pass.
                ballFree = false;
                if (ReferenceEquals(b!.Owner, Passer))
                {
                    Fail();
                }
                else
                {
                    Success();
                }

                break;
            case PassKit.BallRest.Loose:
                Fail();
                break;
        }

        WhileFree();
        UpdateWalls();
    }

    /// <summary>What a level adds to the pass rules while the ball is out; nothing by default.</summary>
    protected virtual void WhileFree()
    {
    }

    public abstract void UpdateWalls();

    /// <summary>Every wall slides on; one that leaves at the far end comes back in at the near one with a new row.</summary>
    protected void SlideWalls()
    {
        foreach (var w in walls ?? [])
        {
            if (!w)
            {
                continue;
            }

            var p = w.Position;
            p.X += WallSpeed * Time.DeltaTime;
            if (p.X > WallEnd)
            {
                BuildRow(w);
                p.X = -p.X;
            }

            w.Position = p;
        }
    }

    /// <summary>Every wall gets a new row where it stands.</summary>
    protected void BuildRows()
    {
        foreach (var w in walls ?? [])
        {
            BuildRow(w);
        }
    }

    /// <summary>
    /// A new row of three to six dummies, facing one way or, while exactly one objective has been met,
    /// the other. The wall's zone is sized to the row, so only a ball that meets a dummy counts.
    /// </summary>
    protected void BuildRow(Transform w)
    {
        if (PassKit.ZoneOf(w) is not { } zone)
        {
            return;
        }

        int count = Kelvanor.Engine.Random.Range(MinDummies, MaxDummies + 1);
        zone.SetPanaci(count, _pratcise is null || _pratcise.ActualObjectives != 1);
        PassWallsArt.FitRow(zone);
    }

    /// <summary>Half the width a wall blocks: its dummies and a dummy's room more.</summary>
    public static float HalfWidth(PratciseCheckpoint zone) => (zone.PanaciActive + 1) * PratciseCheckpoint.PanakSpacing * 0.5f;

    public override void Success()
    {
        if (!Report(true))
        {
            return;
        }

        firstPlayerBall = !firstPlayerBall;
        StopPlayers();
        AfterSuccess();
    }

    /// <summary>What a level adds once a success is reported; nothing by default.</summary>
    protected virtual void AfterSuccess()
    {
    }

    public override void Fail()
    {
        if (!Report(false))
        {
            return;
        }

        PaintSpots(z => z.RedColors());
        StopPlayers();
    }

    protected void PaintSpots(Action<PratciseCheckpoint> paint)
    {
        foreach (var s in playersPos ?? [])
        {
            if (PassKit.ZoneOf(s) is { } z)
            {
                paint(z);
            }
        }
    }

    /// <summary>The index of the footballer whose scene object this is, or -1.</summary>
    protected int IndexOf(GameObject obj) => PassKit.IndexOf(_player, obj);

    /// <summary>Waits while footballer i moves, then turns him to his spot's yaw.</summary>
    public IEnumerator RotatePlayer(int i)
    {
        while (Footballer(i) is { } p && p.Controller is { } c && c.IsMoving())
        {
            yield return null;
        }

        if (Footballer(i) is { } f && playersPos is { } spots && i < spots.Length && spots[i])
        {
            f.SetAngle(spots[i].EulerAngles.Y);
        }
    }

    /// <summary>Waits while footballer i moves, then puts him on his spot and turns him.</summary>
    public IEnumerator ResetPlayer(int i)
    {
        while (Footballer(i) is { } p && p.Controller is { } c && c.IsMoving())
        {
            yield return null;
        }

        PassKit.PutBack(Footballer(i), playersPos is { } spots && i < spots.Length ? spots[i] : null);
    }
}
