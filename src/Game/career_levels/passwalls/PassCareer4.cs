using Kelvanor.Engine;

/// <summary>Pass level: pass across moving walls and out through a set of bars that turns around the passer.</summary>
public class PassCareer4 : PassWallsLevel
{
    /// <summary>Degrees a second the bars turn about the vertical.</summary>
    public const float BarSpeed = 40f;

    public Transform? rotatingColliders;

    public override void Restart(bool first)
    {
        if (_pratcise is null)
        {
            return;
        }

        BeginAttempt(first);
        ballFree = false;
        RestartPlayerPosition();
        PaintSpots(z => z.WhiteColors());
        BuildRows();
        GiveBallToPasser();
        SurroundPasser();
    }

    /// <summary>The bars stand round the footballer with the ball, whose spot zone goes; the other spots show.</summary>
    private void SurroundPasser()
    {
        for (int i = 0; i < (_player?.Length ?? 0) && i < (playersPos?.Length ?? 0); i++)
        {
            if (Footballer(i) is not { } p || playersPos![i] is not { } spot || !spot)
            {
                continue;
            }

            bool holds = b && ReferenceEquals(b!.Owner, p);
            if (holds && rotatingColliders)
            {
                var at = spot.Position;
                at.Y = rotatingColliders!.Position.Y;
                rotatingColliders.Position = at;
            }

            if (PassKit.ZoneOf(spot) is { } z)
            {
                z.GameObject.SetActive(!holds);
            }
        }
    }

    /// <summary>The walls slide, and the bars turn.</summary>
    public override void UpdateWalls()
    {
        SlideWalls();
        if (rotatingColliders)
        {
            var e = rotatingColliders!.EulerAngles;
            rotatingColliders.Rotation = MathX.Euler(0f, e.Y + BarSpeed * Time.DeltaTime, 0f);
        }
    }

    /// <summary>Anything but the two footballers that touches a wall or a bar fails.</summary>
    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj)
    {
        int i = IndexOf(obj);
        if (!blocked && checkpoint.IntData == WallCode && i != 0 && i != 1)
        {
            Fail();
        }
    }

    /// <summary>A footballer who leaves a spot fails, and the spot turns red.</summary>
    public override void UpdateProgressExit(PratciseCheckpoint checkpoint, GameObject obj)
    {
        if (!blocked && checkpoint.IntData == SpotCode && IndexOf(obj) >= 0)
        {
            Fail();
            checkpoint.RedColors();
        }
    }

    protected override void AfterSuccess() => SpotsGreen();
}
