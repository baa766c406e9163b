using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests.Match.Pitch;

/// <summary>A seeded game holding the real stadium and ball, with no match controller (play always counts).</summary>
public sealed class PitchFixture : IDisposable
{
    public PitchFixture()
    {
        Game = new GameHost();
        Game.Host.Scenes.LoadNow("pitch", _ =>
        {
            Stadium = StadiumScenes.Build(Core.SceneCrowd, Color.White, Color.White);
            Ball = BallTemplate.Build();
            Track = new GameObject("Track").AddComponent<FlightTrack>();
        });
        Game.Step();
        Track.ball = Ball;
    }

    public GameHost Game { get; }

    public Stadium Stadium { get; private set; } = null!;

    public Ball Ball { get; private set; } = null!;

    public FlightTrack Track { get; private set; } = null!;

    /// <summary>Puts the ball down at rest, free and dynamic, ready to be kicked from <paramref name="at"/>.</summary>
    public void Place(Vector3 at)
    {
        Ball.GiveTo(null);
        Ball.Parent = null;
        Ball.SetPosition(at, true);
        Ball.ResetFlags(true);
        Track.Clear();
    }

    /// <summary>Steps until the ball has come back down once (its first bounce), or the time runs out.</summary>
    public Vector3 FirstLanding(float seconds = 12f)
    {
        int frames = (int)(seconds * 60f);
        for (int i = 0; i < frames && !Track.Landed(out _); i++)
        {
            Game.Step();
        }

        Assert.True(Track.Landed(out var at), "the ball never came down");
        return at;
    }

    public void Dispose() => Game.Dispose();
}

/// <summary>Records the ball's position before every physics step.</summary>
public sealed class FlightTrack : Behaviour
{
    public Ball? ball;

    public readonly List<Vector3> Points = new();

    public void Clear() => Points.Clear();

    /// <summary>
    /// Where the ball's flight path meets the ground plane: its last two free-flight positions before the
    /// first bounce, carried on to height 0 (the prediction's landing height; the ball itself bounces at
    /// its radius, a little short of that on a shallow descent).
    /// </summary>
    public bool Landed(out Vector3 at)
    {
        at = default;
        bool falling = false;
        for (int i = 1; i < Points.Count; i++)
        {
            float dy = Points[i].Y - Points[i - 1].Y;
            if (dy < 0f)
            {
                falling = true;
            }
            else if (falling && dy > 0f && i >= 3)
            {
                var a = Points[i - 3];
                var b = Points[i - 2];
                var d = b - a;
                at = d.Y < 0f ? b + d * (b.Y / -d.Y) : b;
                return true;
            }
        }

        return false;
    }

    protected override void FixedUpdate()
    {
        if (ball != null)
        {
            Points.Add(ball.Position);
        }
    }
}
