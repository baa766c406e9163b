using Kelvanor.Engine;
using Kelvanor.Harness;

namespace Kelvanor.Game.Tests.Match.Rules;

/// <summary>
/// A quick match started from the main menu, its user idle: he only taps and takes his own penalties, as a
/// person moving the match on would. <see cref="Until"/> steps it until a condition holds.
/// </summary>
internal sealed class IdleMatch : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>Most frames one wait may take.</summary>
    private const int Patience = 60 * 20;

    private readonly MatchBot bot = new(MatchUser.Idle);
    private int frame;

    public IdleMatch(int seed)
    {
        Host = new Host(new HostOptions { Seed = seed, ThrowOnError = true, DataDirectory = GameHost.TempFolder() });
        KelvanorGame.Install(Host);
        Host.Scenes.LoadScene(Core.SceneMain);
        Host.Step(Frame, default);
        MatchRun.SetUpHandOff(MatchUser.Idle);
    }

    public Host Host { get; }

    /// <summary>Steps the match, the idle user's input given, until <paramref name="done"/> holds; whether it did in time.</summary>
    public bool Until(Func<global::Game, bool> done)
    {
        for (int i = 0; i < Patience; i++)
        {
            var g = global::Game.Instance;
            if (g && done(g!))
            {
                return true;
            }

            Host.Step(Frame, bot.Input(g, frame++));
        }

        return false;
    }

    public void Dispose() => Host.Dispose();
}
