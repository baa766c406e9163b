using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>
/// Measures keeping against the computer's penalties: one penalty a run of a keeping level, faced by an
/// idle keeper or by the level's rig keeper, who reads the ball and answers a reaction late. Each kick is
/// noted with when and where it reached the keeper's line and whether it was kept out.
/// </summary>
internal static class PenaltySaves
{
    /// <summary>One penalty: seconds from its first frame of flight to the keeper's line, where it would cross it (z from him, height), and the outcome.</summary>
    internal readonly record struct Kick(float Arrival, float Z, float Y, bool Saved);

    /// <summary>Seconds a single penalty may take: the tap, the taker's wait and run-up, the flight and the result.</summary>
    private const float SecondsPerPenalty = 12f;

    /// <summary><paramref name="penalties"/> penalties of level <paramref name="id"/> in one seeded game.</summary>
    public static List<Kick> Measure(int seed, int penalties, LevelUser user, int id, string? dataDirectory)
    {
        using var host = new Host(new HostOptions { Seed = seed, ThrowOnError = true, DataDirectory = dataDirectory });
        Kelvanor.Game.KelvanorGame.Install(host);
        var def = Database.Pratcises.GetPratciseById(id) ?? throw new InvalidOperationException($"no practice {id}");
        def.SetCounts(objectives: 1, attempts: 1);
        var kicks = new List<Kick>();
        for (int i = 0; i < penalties; i++)
        {
            var watch = new Watch();
            var r = LevelRun.Play(host, id, user, (_, _) => watch.Frame(), SecondsPerPenalty);
            if (r.Error is { } e)
            {
                throw new InvalidOperationException(e);
            }

            kicks.Add(new Kick(watch.Arrival, watch.At.Z, watch.At.Y, r.Won));
        }

        return kicks;
    }

    /// <summary>Reads the kick on its first frame of flight: where and when it will reach the keeper's line.</summary>
    private sealed class Watch
    {
        public float Arrival { get; private set; } = float.NaN;

        public Vector3 At { get; private set; } = new(float.NaN);

        public void Frame()
        {
            if (!float.IsNaN(Arrival) || PratciseGame.Instance is not { } g || !g || g.data is not KicksCareer2 level || !level.WasShot
                || level.Keeper is not { } keeper || g.Ball is not { } ball || !ball || ball.HasOwner || !ball.IsMoving || ball.GetComponent<Rigidbody>() is not { } body)
            {
                return;
            }

            var (z, y, t) = PenaltyBot.Crossing(ball.Position, body.Velocity, body.Drag, keeper.Position.X);
            Arrival = t;
            At = new Vector3(keeper.Position.X, y, z - keeper.Position.Z);
        }
    }
}
