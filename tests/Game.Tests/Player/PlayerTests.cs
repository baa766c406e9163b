/*
 * Checks the chain from picture to button press: Eyes turns a rendered frame into a Sight,
 * Reflexes holds sights back until they are old enough, and PlayerBot acts on what comes through.
 * KeeperRead and Spread are tested alone, the one for the side and moment of a dive, the other for
 * human inaccuracy. Apart from the Eyes test there is no running game: time is passed in by hand,
 * frame by frame, so delays can be measured exactly.
 */
using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Harness;

namespace Kelvanor.Game.Tests.Player;

/// <summary>The player that plays like a person sees only the picture and answers it no sooner than a person could.</summary>
public sealed class PlayerTests
{
    [Fact]
    public void TheEyesSeeWhatIsDrawnInTheFrameAndNothingHiddenBehindOrBeside()
    {
        using var game = new GameHost();
        var cam = new GameObject("camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        cam.Transform.Position = Vector3.Zero;
        // The mesh spans one unit either way from its centre, giving the renderer something with a
        // real size to be seen.
        GameObject Box(string name, Vector3 at)
        {
            var go = new GameObject(name);
            go.Transform.Position = at;
            var mesh = new Mesh { Vertices = [new Vector3(-1f), new Vector3(1f)] };
            mesh.MarkChanged();
            go.AddComponent<MeshFilter>().SharedMesh = mesh;
            go.AddComponent<MeshRenderer>().SharedMaterial = new Material();
            return go;
        }

        Box("ahead", new Vector3(0f, 0f, 20f));
        Box("behind", new Vector3(0f, 0f, -20f));
        // At 200 across and 20 ahead, this box lies about 84 degrees off the camera's axis.
        Box("aside", new Vector3(200f, 0f, 20f));
        // This box and the next stand within view, two units off the axis, so their absence can
        // come only from being inactive or having the renderer disabled.
        Box("hidden", new Vector3(2f, 0f, 20f)).SetActive(false);
        Box("switched off", new Vector3(-2f, 0f, 20f)).GetComponent<MeshRenderer>()!.Enabled = false;
        game.Step();

        var seen = new Eyes(game.Host).Look(0f);
        Assert.Equal(["ahead"], seen.Marks.Select(m => m.Name));
        Assert.Null(seen.Ball);
        Assert.Empty(seen.Footballers);
    }

    /// <summary>
    /// The asked delay goes to Reflexes alone and works as a wish with a floor: a value below
    /// ReactionTime is raised to it, a longer one is kept. The bot is built without it and is held
    /// to ReactionTime.
    /// </summary>
    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.1f)]
    [InlineData(0.4f)]
    public void AnAnswerNeverComesSoonerThanAReactionAfterWhatItAnswers(float asked)
    {
        const float Appears = 1f;
        var ball = new Vector3(3f, 0.25f, 0f);
        Sight Look(float t) => new() { Time = t, Ball = t >= Appears ? ball : null };
        void Shoot(PlayerBot me, Sight seen, ref InputSnapshot input, float now)
        {
            if (seen.Ball is not null)
            {
                input.Buttons |= InputButtons.Shoot;
            }
        }

        var bot = new PlayerBot(Look, Shoot, seed: 7);
        var reflexes = new Reflexes(asked);
        float? first = null, firstTaken = null;
        for (int f = 0; f < 180; f++)
        {
            float t = f * LevelRun.Frame;
            var input = default(InputSnapshot);
            // The host can be null because the look and the decision are both local functions that
            // never touch it.
            bot.Think(null!, ref input, t);
            if (first is null && (input.Buttons & InputButtons.Shoot) != 0)
            {
                first = t;
            }

            // See is fed every frame and may have nothing old enough to return yet, hence the null
            // check.
            if (firstTaken is null && reflexes.See(Look(t))?.Ball is not null)
            {
                firstTaken = t;
            }
        }

        Assert.NotNull(first);
        Assert.InRange(first!.Value - Appears, Reflexes.ReactionTime - 1e-3f, Reflexes.ReactionTime + 0.1f);
        // Sights arrive on frame boundaries, so the delay may overshoot by up to one frame; the
        // small margin below absorbs float rounding.
        Assert.InRange(firstTaken!.Value - Appears, Math.Max(asked, Reflexes.ReactionTime) - 1e-3f, Math.Max(asked, Reflexes.ReactionTime) + LevelRun.Frame);
    }

    [Fact]
    public void APersonsSpreadIsAFewDegreesAndATenthOfThePowerAndRepeatsForItsSeed()
    {
        var a = new Spread(5);
        // ToList fixes the draws. Left lazy, each later pass over the sequence would draw fresh
        // values and spoil the comparison with the second Spread.
        var aims = Enumerable.Range(0, 400).Select(_ => a.Aim()).ToList();
        var powers = Enumerable.Range(0, 400).Select(_ => a.Power()).ToList();
        float Sd(IEnumerable<float> xs)
        {
            var l = xs.ToList();
            float m = l.Average();
            return MathF.Sqrt(l.Average(x => (x - m) * (x - m)));
        }

        Assert.InRange(Sd(aims), 2f, 4f);
        Assert.InRange(Sd(powers), 0.07f, 0.13f);
        // Power is a factor around 1, so the spread must not make shots stronger or weaker on
        // average.
        Assert.InRange(powers.Average(), 0.97f, 1.03f);
        var b = new Spread(5);
        // The second Spread draws aims first, as the first did, so both are compared from the
        // start of their sequence.
        Assert.Equal(aims.Take(5), Enumerable.Range(0, 5).Select(_ => b.Aim()));
    }

    /// <summary>
    /// With right at -z, a ball ending at z 8 goes to the picture's left and calls for Pass, one at
    /// -8 for Shoot. A straight ball must bring no dive at all.
    /// </summary>
    [Theory]
    [InlineData(8f, InputButtons.Pass)]
    [InlineData(-8f, InputButtons.Shoot)]
    [InlineData(0f, InputButtons.None)]
    public void AKeeperDivesToTheSideThePictureShowsTheBallHeadingForAndNoSoonerThanAPersonCould(float endZ, InputButtons dive)
    {
        // The keeper on his line at x 97 faces the taker; the camera looks up the pitch, so the picture's right is -z.
        var keeper = new Vector3(97f, 0f, 0f);
        var facing = -Vector3.UnitX;
        var right = -Vector3.UnitZ;
        const float Kick = 1f, Flight = 0.5f;
        var spot = new Vector3(76f, 0.25f, 0f);
        var read = new KeeperRead();
        float? dived = null;
        var given = InputButtons.None;
        for (int f = 0; f < 120; f++)
        {
            float t = f * LevelRun.Frame;
            // Clamping keeps the ball still on the spot until the kick and at its end point after
            // the flight, so nothing before the kick hints at the side.
            float k = Math.Clamp((t - Kick) / Flight, 0f, 1f);
            var ball = Vector3.Lerp(spot, new Vector3(99f, 1f, endZ), k);
            var input = default(InputSnapshot);
            read.Watch(ref input, t, ball, keeper, facing, right);
            if (dived is null && (input.Buttons & (InputButtons.Pass | InputButtons.Shoot)) != 0)
            {
                dived = t;
                // The whole button set is kept, so any extra button pressed with the dive fails
                // the comparison too.
                given = input.Buttons;
            }
        }

        Assert.Equal(dive, given);
        // The reader's own Dived flag must agree with whether a button was really pressed.
        Assert.Equal(endZ != 0f, read.Dived && dived is not null);
        if (dived is { } at)
        {
            Assert.True(at - Kick >= Reflexes.ReactionTime, $"dived {at - Kick:F3} s after the kick");
        }
    }
}
