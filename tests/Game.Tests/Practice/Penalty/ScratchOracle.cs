/*
 * Measures how often a keeper in level 26 saves when he dives at a fixed moment of the run-up, and
 * writes the rates to the test output without asserting them. Each of four seeds plays up to 16
 * penalties, with the guessed side alternating, and the saves are tallied by whether the guess
 * matched the ball's side.
 */
using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.PracticeLab;
using Xunit.Abstractions;
using static Kelvanor.Game.Tests.Practice.F6.CareerLevelTests;

namespace Kelvanor.Game.Tests.Practice.Penalty;

public sealed class ScratchOracle(ITestOutputHelper o)
{
    /// <summary>
    /// The lead is in frames relative to frame 92 of the run-up: -20 presses the dive at frame 72.
    /// The stick sign pushes with the formula's direction (1), against it (-1) or not at all (0).
    /// </summary>
    [Theory]
    [InlineData(-30, 1f)]
    [InlineData(-20, 1f)]
    [InlineData(-10, 1f)]
    [InlineData(0, 1f)]
    [InlineData(-20, -1f)]
    [InlineData(-10, 0f)]
    public void Oracle(int lead, float stickSign)
    {
        int match = 0, matchSaves = 0, other = 0, otherSaves = 0;
        for (int seed = 5; seed < 9; seed++)
        {
            using var host = Install(seed);
            // Raised before the level starts, so that 16 penalties cannot use up its objectives or
            // attempts.
            var def = Database.Pratcises.GetPratciseById(26)!;
            def.numObjectives = 40; def.numAttempts = 70;
            var (game, level) = Start<KicksCareer2>(host, 26);
            int frame = 0, runAt = -1, n = 0; bool pressed = false; float side = 0f, guess = 1f, kz = 0f;
            for (int i = 0; i < 60 * 80 && n < 16; i++)
            {
                var input = default(InputSnapshot);
                if (game._waitForTap && i % 15 == 0) input.Buttons |= InputButtons.Tap;
                if (!level.block && !level._canShootPenalty && runAt < 0) runAt = frame;
                var b = game.Ball!;
                // The stick is held from just under 25 frames before the dive until the penalty is
                // decided; with lead -20 that is from frame 48.
                if (runAt >= 0 && !level.block && frame - runAt > 92 + lead - 25) input.Horizontal = -guess * stickSign;
                if (!pressed && runAt >= 0 && frame - runAt >= 92 + lead)
                {
                    pressed = true;
                    input.Buttons |= guess > 0 ? InputButtons.Pass : InputButtons.Shoot;
                }
                bool wasBlock = level.block; int obj = game._actualObjectives;
                host.Step(LevelRun.Frame, input); frame++;
                // Extends the ball's path to x 97 and keeps the sign of z there: from x 70, z 0
                // with velocity 27 and 5 it gives z 5, so side 1.
                if (level._wasShot && side == 0 && b._r!.Velocity.X > 1f) { var v = b._r.Velocity; side = MathF.Sign(b.Position.Z + v.Z * (97f - b.Position.X) / v.X); }
                if (level._wasShot && b.Position.X < 96.5f) kz = level.Keeper!.Position.Z;
                if (!wasBlock && level.block)
                {
                    n++;
                    bool save = game._actualObjectives > obj;
                    // A ball whose side was never read has side 0 and counts as a wrong guess.
                    if (side == guess) { match++; if (save) matchSaves++; } else { other++; if (save) otherSaves++; }
                    o.WriteLine($"  {(save ? "SAVE" : "goal")} side {side} guess {guess} kz {kz:F1}");
                    runAt = -1; pressed = false; side = 0; guess = -guess;
                }
            }
        }
        o.WriteLine($"ORACLE lead {lead} stick {stickSign}: guessed right {matchSaves}/{match}, wrong {otherSaves}/{other}");
    }
}
