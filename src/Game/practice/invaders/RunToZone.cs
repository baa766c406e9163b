using Kelvanor.Engine;

/// <summary>
/// What the two run-to-the-zone mini-games (invaders, death-of-wall) do alike: the guiding arrows with the
/// description, the footballer back on his start with the ball, and the report that ends an attempt.
/// </summary>
public static class RunToZone
{
    /// <summary>Standard play with the arrows fading away as the description goes.</summary>
    public static void Play(PratciseGame game, Effects[]? arrows, float waitingAlpha)
    {
        if (game.Bubble is { } b && b && !b.IsHidden)
        {
            b.Hide();
            foreach (var a in arrows ?? [])
            {
                a.AlphaLerp(waitingAlpha, 0f);
            }
        }

        LevelKit.SetInput(game, true);
    }

    /// <summary>The first restart: the controls shown but off, the description up, the hint hidden, the arrows half seen.</summary>
    public static void FirstRestart(PratciseGame game, Effects[]? arrows, float waitingAlpha)
    {
        game.GameControls?.Show();
        LevelKit.SetInput(game, false);
        game.HintBubble?.Hide();
        game.Bubble?.Show();
        foreach (var a in arrows ?? [])
        {
            a.SetAlphaLerp(waitingAlpha, true);
        }
    }

    /// <summary>The footballer stops shortly, stands on his start and has the ball again.</summary>
    public static void PlaceRunner(PratciseGame game, SoccerPlayer? me, Transform? start)
    {
        if (me is null || !me)
        {
            return;
        }

        me.Controller?.StopCharacterAfter(LevelKit.StopDelay, false);
        if (start)
        {
            LevelKit.Place(me, start!);
        }

        if (!me.HasBall && game.Ball)
        {
            me.GiveBall(game.Ball);
        }
    }

    /// <summary>The footballer stops shortly, the controls go off and the controller hears the outcome.</summary>
    public static void Report(PratciseGame game, SoccerPlayer? me, bool success, bool force)
    {
        me?.Controller?.StopCharacterAfter(LevelKit.StopDelay, force);
        LevelKit.SetInput(game, false);
        if (success)
        {
            game.PratciseSuccess();
        }
        else
        {
            game.PratciseFailed();
        }
    }

    /// <summary>The footballer entering a zone: the finish's code wins the attempt, any other loses it.</summary>
    public static void Touched(PratciseData level, SoccerPlayer? me, PratciseCheckpoint zone, GameObject obj, int finishCode)
    {
        if (me is null || !me || obj != me.GameObject)
        {
            return;
        }

        if (zone.IntData == finishCode)
        {
            level.Success();
        }
        else
        {
            level.Fail();
        }
    }
}
