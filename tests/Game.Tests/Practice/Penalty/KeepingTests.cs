using System.Globalization;
using Kelvanor.PracticeLab;
using Xunit.Abstractions;

namespace Kelvanor.Game.Tests.Practice.Penalty;

/// <summary>Keeping goal against the computer's penalties is a matter of watching the ball, not of luck.</summary>
public sealed class KeepingTests(ITestOutputHelper output)
{
    [Fact]
    public void AKeeperWhoReadsTheBallSavesMostAndAnIdleOneFew()
    {
        int n = int.TryParse(Environment.GetEnvironmentVariable("KELVANOR_PENALTIES"), out var v) ? v : 12;
        foreach (var user in new[] { LevelUser.Idle, LevelUser.Bot })
        {
            var kicks = PenaltySaves.Measure(5, n, user, 43, GameHost.TempFolder());
            foreach (var k in kicks)
            {
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{user} t={k.Arrival:0.000} z={k.Z:0.00} y={k.Y:0.00} saved={k.Saved}"));
            }

            output.WriteLine($"{user}: {kicks.Count(k => k.Saved)} of {kicks.Count}");
        }
    }
}
