using Kelvanor.Harness;

namespace Kelvanor.Rig;

/// <summary>The practice scene's moments: every level, its play, and the result and pause windows.</summary>
public static class LevelShots
{
    public static IEnumerable<ShotRecipe> All() => LevelMoments.All().Select(m => new ShotRecipe(m.Name, m.Prepare, m.Frames, m.Input));
}
