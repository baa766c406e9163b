using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// Pass level: pass across moving walls of dummies. A ground arrow shows the way and dims while a wall
/// stands in the line, a loose ball has three seconds, and the spots spread apart with each objective.
/// </summary>
public class PassCareer3 : PassWallsLevel
{
    /// <summary>Seconds the ball may be loose in an attempt.</summary>
    public const float FreeBallTime = 3f;

    /// <summary>Alphas of the arrow: clear way and a wall in the line.</summary>
    public const float ArrowBright = 0.5f;

    public const float ArrowDim = 0.2f;

    /// <summary>Sideways shift of the spots per objective met.</summary>
    public const float SpotShift = 5f;

    /// <summary>The arrow lies this share of the way from the passer to the receiver.</summary>
    public const float ArrowShare = 0.25f;

    public GameObject? arrow;
    public float failTimer;
    public bool arrowVisible;
    public bool arrowAlpha = true;

    private Effects? Arrow => arrow ? arrow!.GetComponent<Effects>() : null;

    public override void Restart(bool first)
    {
        if (_pratcise is null)
        {
            return;
        }

        BeginAttempt(first);
        SpotsGreen();
        ShiftSpots(_pratcise.ActualObjectives);
        RestartPlayerPosition();
        BuildRows();
        failTimer = FreeBallTime;
        ballFree = false;
        GiveBallToPasser();
        LayArrow();
    }

    /// <summary>Spot 1 goes to x -d, every other spot to d: d is 5 a met objective, but -5 after the first.</summary>
    public void ShiftSpots(int n)
    {
        float d = SpotX(n);
        for (int i = 0; i < (playersPos?.Length ?? 0); i++)
        {
            if (playersPos![i] is { } s && s)
            {
                var p = s.Position;
                p.X = i == 1 ? -d : d;
                s.Position = p;
            }
        }
    }

    public static float SpotX(int objectives) => objectives == 1 ? -SpotShift : SpotShift * objectives;

    /// <summary>On his spot, then facing the other one: footballer 0 looks at spot 1, the others at spot 0.</summary>
    public override void RestartPlayerPosition()
    {
        base.RestartPlayerPosition();
        for (int i = 0; i < (_player?.Length ?? 0); i++)
        {
            int other = i == 0 ? 1 : 0;
            if (Footballer(i) is { } p && playersPos is { } spots && other < spots.Length && spots[other])
            {
                p.Controller?.LookAt(spots[other].Position);
            }
        }
    }

    /// <summary>The arrow a quarter of the way to the receiver, on the grass, pointing at his spot, bright.</summary>
    private void LayArrow()
    {
        if (Arrow is not { } fx || Passer is not { } from || Receiver is not { } to)
        {
            return;
        }

        int toIndex = firstPlayerBall ? 1 : 0;
        var spot = playersPos is { } spots && toIndex < spots.Length && spots[toIndex] ? spots[toIndex].Position : to.Position;
        var at = Vector3.Lerp(from.Position, to.Position, ArrowShare);
        at.Y = 0.01f;
        var t = arrow!.Transform;
        t.Position = at;
        t.LookAt(new Vector3(spot.X, at.Y, spot.Z), Vector3.UnitY);
        t.Rotation = MathX.Euler(0f, t.EulerAngles.Y - 90f, 0f);
        fx.SetAlphaLerp(ArrowBright, true);
        arrowVisible = true;
        arrowAlpha = true;
    }

    /// <summary>The loose ball's three seconds run, and the arrow goes once the ball is away.</summary>
    protected override void WhileFree()
    {
        if (!b!.HasOwner && failTimer > 0f)
        {
            failTimer -= Time.DeltaTime;
            if (failTimer <= 0f)
            {
                Fail();
            }
        }

        if (arrowVisible && !b.HasOwner && Arrow is { } fx)
        {
            arrowVisible = false;
            fx.AlphaLerp(fx.imageAlpha, 0f);
        }
    }

    /// <summary>The walls slide; the arrow dims while one of them stands across the passing line.</summary>
    public override void UpdateWalls()
    {
        SlideWalls();
        if (!arrowVisible || Arrow is not { } fx)
        {
            return;
        }

        bool crossing = false;
        foreach (var w in walls ?? [])
        {
            if (PassKit.ZoneOf(w) is { } z && Crosses(w.Position.X, HalfWidth(z)))
            {
                crossing = true;
                break;
            }
        }

        if (crossing && arrowAlpha)
        {
            fx.AlphaLerp(ArrowBright, ArrowDim);
            arrowAlpha = false;
        }
        else if (!crossing && !arrowAlpha)
        {
            fx.AlphaLerp(ArrowDim, ArrowBright);
            arrowAlpha = true;
        }
    }

    /// <summary>A wall at x with that half-width stands across the line x = 0.</summary>
    public static bool Crosses(float x, float halfWidth) => x - halfWidth < 0f && 0f < x + halfWidth;

    /// <summary>Anything that touches a wall fails.</summary>
    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj)
    {
        if (!blocked && checkpoint.IntData == WallCode)
        {
            Fail();
        }
    }

    /// <summary>A footballer who leaves a zone fails, and the zone turns red.</summary>
    public override void UpdateProgressExit(PratciseCheckpoint checkpoint, GameObject obj)
    {
        if (!blocked && IndexOf(obj) >= 0)
        {
            Fail();
            checkpoint.RedColors();
        }
    }
}
