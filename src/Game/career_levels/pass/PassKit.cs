using System.Collections;
using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// What every pass level and the pass drill do alike: footballers on marked spots in the user's kit with
/// the ball at the first one's feet, a camera frozen over the whole set-up, and the watch on a passed ball.
/// </summary>
public static class PassKit
{
    /// <summary>Pass and the stick.</summary>
    public static readonly LevelKit.Controls PassAndMove = LevelKit.Controls.Parse("1/0/0/0/0/1");

    /// <summary>Pass alone: the footballer keeps his spot and his facing.</summary>
    public static readonly LevelKit.Controls PassOnly = LevelKit.Controls.Parse("1/0/0/0/0/0");

    /// <summary>
    /// The frozen camera stands this share of the play view's height and distance from what it frames,
    /// then steps this much farther back, so that the set-up shows in the upper middle of the screen:
    /// clear of the stick at the lower left, the buttons at the lower right and the bar at the top.
    /// </summary>
    public const float CameraPull = 0.6f;

    public const float CameraBack = 14f;

    /// <summary>What a pass set-up made: the footballers in spot order, the marker, the controls and the camera.</summary>
    public readonly record struct Passers(SoccerPlayer[] Players, PlayerSelector? Selector, PlayerInputManager? Input, CameraFollowTarget? Camera);

    /// <summary>How a passed ball ended up, once it has come to rest.</summary>
    public enum BallRest
    {
        /// <summary>Not passed yet, or still on its way.</summary>
        Undecided,

        /// <summary>At rest with somebody after being free.</summary>
        Held,

        /// <summary>At rest with nobody after being free.</summary>
        Loose,
    }

    /// <summary>
    /// One footballer per spot (shirt numbers 1, 2, … in spot order) under <paramref name="team"/> in the
    /// user's kit; the first takes the ball, user control, his arrow, the tackler ring and the marker; the
    /// camera is frozen over <paramref name="frame"/>; the controls are set and drive the first footballer.
    /// No sides are set up: nobody opposes.
    /// </summary>
    public static Passers SetUp(PratciseGame game, Transform[]? spots, Team team, LevelKit.Controls controls, params Vector3[] frame)
    {
        var players = LevelKit.Spawn(game, spots, team, true);
        if (players.Length == 0)
        {
            return new Passers(players, null, PlayerInputManager.instance, null);
        }

        var first = players[0];
        var selector = LevelKit.TakeControl(game, first, game.Ball);
        var camera = FrozenCamera(frame.Length > 0 ? frame : players.Select(p => p.Position).ToArray());
        var input = LevelKit.SetupControls(game, controls, first, team, null, withTeams: false);
        return new Passers(players, selector, input, camera);
    }

    /// <summary>
    /// The play camera, set up once and frozen so it never follows the ball, standing over the middle of
    /// <paramref name="points"/> as the play view would stand over the ball, only nearer.
    /// </summary>
    public static CameraFollowTarget? FrozenCamera(params Vector3[] points)
    {
        var cam = LevelKit.Camera(Core.CameraModeDefault);
        if (cam is null)
        {
            return null;
        }

        cam.Freeze();
        if (points.Length > 0 && cam.modes.Length > Core.CameraModeDefault)
        {
            var min = points.Aggregate(Vector3.Min);
            var max = points.Aggregate(Vector3.Max);
            var centre = (min + max) * 0.5f;
            centre.Y = 0f;
            cam.Transform.Position = centre + cam.modes[Core.CameraModeDefault].DistanceOffset * CameraPull - new Vector3(0f, 0f, CameraBack);
        }

        return cam;
    }

    /// <summary>
    /// The watch on a passed ball, once a frame: a ball moving without an owner is free; a free ball that
    /// has stopped is held or loose. The caller clears <paramref name="ballFree"/> when it decides.
    /// </summary>
    public static BallRest Watch(Ball ball, ref bool ballFree)
    {
        if (!ball.HasOwner && ball.IsMoving)
        {
            ballFree = true;
            return BallRest.Undecided;
        }

        if (!ballFree || ball.IsMoving)
        {
            return BallRest.Undecided;
        }

        return ball.HasOwner ? BallRest.Held : BallRest.Loose;
    }

    /// <summary>
    /// The free-ball rule decided for <paramref name="level"/>: a free ball held at rest meets the objective
    /// (whoever holds it); a loose one at rest fails unless <paramref name="looseFails"/> says it waits.
    /// </summary>
    public static void Judge(PratciseData level, Ball ball, ref bool ballFree, bool looseFails = true)
    {
        switch (Watch(ball, ref ballFree))
        {
            case BallRest.Held:
                level.Success();
                ballFree = false;
                break;
            case BallRest.Loose when looseFails:
                level.Fail();
                break;
        }
    }

    /// <summary>
    /// The footballer on the ball stops after <paramref name="delay"/> (forced: a run onto the ball ends);
    /// everybody else stops at once, with his action cut short first when <paramref name="cutShort"/>.
    /// </summary>
    public static void StopHolderAfter(SoccerPlayer[]? players, float delay, bool cutShort)
    {
        foreach (var p in players ?? [])
        {
            if (!p)
            {
                continue;
            }

            if (p.HasBall)
            {
                p.Controller?.StopCharacterAfter(delay, true);
                continue;
            }

            if (cutShort)
            {
                p.Controller?.ForceStopAnimations();
            }

            p.StopAll(true);
        }
    }

    /// <summary>Every footballer fully stopped with force: his run, his path and his focus.</summary>
    public static void StopAll(SoccerPlayer[]? players)
    {
        foreach (var p in players ?? [])
        {
            if (p)
            {
                p.StopAll(true);
            }
        }
    }

    /// <summary>Footballer <paramref name="i"/>'s running action cut short, and he is back on his spot facing its yaw.</summary>
    public static void PutBack(SoccerPlayer? p, Transform? spot)
    {
        if (p is null || !p || spot is null || !spot)
        {
            return;
        }

        p.Controller?.ForceStopAnimations();
        LevelKit.Place(p, spot);
    }

    /// <summary>A routine: waits while <paramref name="p"/> runs, then turns him to the spot's yaw.</summary>
    public static IEnumerator TurnWhenStopped(SoccerPlayer? p, Transform? spot)
    {
        yield return new WaitWhile(() => p && (p!.Controller?.IsMoving() ?? false));
        if (p && spot)
        {
            p!.SetAngle(spot!.EulerAngles.Y);
        }
    }

    /// <summary>A routine: waits while <paramref name="p"/> runs, then puts him on the spot facing its yaw.</summary>
    public static IEnumerator PlaceWhenStopped(SoccerPlayer? p, Transform? spot)
    {
        yield return new WaitWhile(() => p && (p!.Controller?.IsMoving() ?? false));
        if (p && spot)
        {
            LevelKit.Place(p!, spot!);
        }
    }

    /// <summary>The index of the footballer whose scene object this is, or -1.</summary>
    public static int IndexOf(SoccerPlayer[]? players, GameObject obj)
    {
        if (players is null)
        {
            return -1;
        }

        for (int i = 0; i < players.Length; i++)
        {
            if (players[i] && players[i].GameObject == obj)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The ball's own body (its pick-up sphere is a child of its own and does not count).</summary>
    public static bool IsBall(Ball? ball, GameObject obj) => ball && obj == ball!.GameObject;

    /// <summary>The spot's zone: the spot carries it.</summary>
    public static PratciseCheckpoint? ZoneOf(Transform? spot) => spot ? spot!.GetComponent<PratciseCheckpoint>() : null;

    /// <summary>Hands the ball to <paramref name="p"/> unless he has it already; the controller then gives him control.</summary>
    public static void HandTo(Ball? ball, SoccerPlayer? p)
    {
        if (!ball || p is null || !p || (ball!.Owner is { } o && ReferenceEquals(o, p)))
        {
            return;
        }

        ball.Stop();
        p.GiveBall(ball);
    }
}
