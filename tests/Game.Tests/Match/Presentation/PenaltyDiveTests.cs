using Kelvanor.Engine;
using Kelvanor.Harness;

namespace Kelvanor.Game.Tests.Match.Presentation;

/// <summary>
/// A whole headless match that ends in a shoot-out: each time a kick flies at the user's keeper, the
/// test presses Pass or Shoot (as a keyboard or pad would) and the keeper dives to that side.
/// </summary>
public sealed class PenaltyDiveTests
{
    /// <summary>Frames after the keeper is handed to the user, while the taker runs up.</summary>
    private const int DiveAfter = 200;

    /// <summary>Seeds tried, in order, for a one-minute match that ends level and goes to penalties.</summary>
    private const int MaxSeed = 12;

    [Fact]
    public void FacingAPenaltyPassDivesLeftAndShootRight()
    {
        // The first seed whose match goes to a shoot-out in which the user's keeper faces kicks: which one that is
        // depends on how the match plays, not on this test.
        Facing facing = default;
        for (int seed = 1; seed <= MaxSeed; seed++)
        {
            facing = Play(seed);
            Assert.True(facing.Result.Error is null, facing.Result.Error);
            if (facing.Dives.Count >= 2)
            {
                break;
            }
        }

        var dives = facing.Dives;
        Assert.True(dives.Count >= 2, $"{dives.Count} kicks faced, {facing.Seen} frames defending, {facing.MaxFacing} facing");
        Assert.Contains(dives, d => d.Right);
        Assert.Contains(dives, d => !d.Right);
        Assert.All(dives, d => Assert.Equal(d.Right, d.Mirrored));
    }

    private readonly record struct Facing(MatchRunResult Result, List<(bool Right, bool Mirrored)> Dives, int Seen, int MaxFacing);

    /// <summary>Plays one match; each time a kick flies at the user's keeper, presses Pass or Shoot in turn.</summary>
    private static Facing Play(int seed)
    {
        var dives = new List<(bool Right, bool Mirrored)>();
        bool right = false;
        int pressing = 0;
        Animator? keeperAnimator = null;
        int kickSeen = -1;
        int frame = 0;
        int facing = 0;
        int seen = 0, maxFacing = 0;
        var result = MatchRun.Play(new MatchRunOptions
        {
            Seed = seed,
            Minutes = 1,
            User = MatchUser.Bot,
            DataDirectory = GameHost.TempFolder(),
            Step = (host, input) =>
            {
                frame++;
                var g = global::Game.Instance;
                var keeper = PlayerInputManager.instance?.CurrentController as BrankarController;
                if (g is not null && g.State == GameState.PenaltyDefending)
                {
                    seen++;
                }

                maxFacing = Math.Max(maxFacing, facing);
                if (g is null || g.State != GameState.PenaltyDefending || keeper is null)
                {
                    facing = 0;
                }

                if (pressing == 0 && g is not null && g.State == GameState.PenaltyDefending && keeper is not null
                    && ++facing == DiveAfter && frame - kickSeen > 120)
                {
                    // The kick is coming: ask for a dive, the side flag first set the other way.
                    kickSeen = frame;
                    keeperAnimator = keeper.GetComponent<Animator>();
                    keeperAnimator!.SetBool("mirror", !right);
                    pressing = 1;
                }

                if (pressing > 0)
                {
                    input.Buttons &= ~(InputButtons.Shoot | InputButtons.Pass);
                    if (pressing == 1 || pressing == 2)
                    {
                        input.Buttons |= right ? InputButtons.Shoot : InputButtons.Pass;
                    }

                    pressing++;
                }

                host.Step(GameHost.Frame, input);
                if (pressing > 2)
                {
                    dives.Add((right, keeperAnimator!.GetBool("mirror")));
                    right = !right;
                    pressing = 0;
                }
            },
        });
        return new Facing(result, dives, seen, maxFacing);
    }
}
