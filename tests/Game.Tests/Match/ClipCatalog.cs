using System.Numerics;
using Kelvanor.Game.Match.Models;

namespace Kelvanor.Game.Tests.Match;

/// <summary>The clips under test: every clip of the strips, with where the ball is as they play.</summary>
public static class ClipCatalog
{
    public static FootballerLook KeeperLook => ClipSheet.KeeperLook;

    public static FootballerLook OutfieldLook => ClipSheet.OutfieldLook;

    public static IReadOnlyList<ClipSheet> All => ClipSheet.All;

    /// <summary>Where the ball is at a time of the clip, with the rig posed at that time.</summary>
    public static Vector3? BallAt(this ClipSheet c, ClipRig rig, float time) => c.BallAt(time) switch
    {
        ({ } anchor, _) => rig.Anchor(anchor),
        (_, { } spot) => spot,
        _ => null,
    };
}
