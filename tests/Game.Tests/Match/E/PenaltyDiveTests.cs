using Kelvanor.Engine;
using Kelvanor.MatchLab;

namespace Kelvanor.Game.Tests.Match.E;

/// <summary>
/// A whole headless match that ends in a shoot-out: each time a kick flies at the user's keeper, the
/// test presses Pass or Shoot (as a keyboard or pad would) and the keeper dives to that side.
/// </summary>
public sealed class PenaltyDiveTests
{
    /// <summary>Frames after the keeper is handed to the user, while the taker runs up.</summary>
    private const int DiveAfter = 200;

    // Off by default until a match's localisation manager no longer outlives its host: run after this
    // test, LocTests.WithoutAManagerEveryTextIsUnknown still finds it. Run with KELVANOR_SHOOTOUT_TESTS=1.
    [SkippableShootout]
    public void FacingAPenaltyPassDivesLeftAndShootRight()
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
            Seed = 2,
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

        Assert.True(result.Error is null, result.Error);
        Assert.True(dives.Count >= 2, $"{dives.Count} kicks faced, {seen} frames defending, {maxFacing} facing");
        Assert.Contains(dives, d => d.Right);
        Assert.Contains(dives, d => !d.Right);
        Assert.All(dives, d => Assert.Equal(d.Right, d.Mirrored));
    }
}

/// <summary>A fact that runs only when KELVANOR_SHOOTOUT_TESTS is set.</summary>
public sealed class SkippableShootoutAttribute : FactAttribute
{
    public SkippableShootoutAttribute()
    {
        if (Environment.GetEnvironmentVariable("KELVANOR_SHOOTOUT_TESTS") is null)
        {
            Skip = "a whole match leaves its localisation manager behind for later tests; set KELVANOR_SHOOTOUT_TESTS=1";
        }
    }
}
