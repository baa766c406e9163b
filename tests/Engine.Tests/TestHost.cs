namespace Kelvanor.Engine.Tests;

/// <summary>A seeded host with an empty scene, stepped at the game's frame rate.</summary>
public sealed class TestHost : IDisposable
{
    public const float Frame = 1f / 60f;

    public TestHost(int seed = 1, bool drawn = true)
    {
        Host = new Host(new HostOptions { Seed = seed, ThrowOnError = true, Drawn = drawn });
        Host.Scenes.LoadNow("test", _ => { });
    }

    public Host Host { get; }

    public void Step(int frames = 1, InputSnapshot input = default)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Step(Frame, input);
        }
    }

    public void Dispose() => Host.Dispose();
}
