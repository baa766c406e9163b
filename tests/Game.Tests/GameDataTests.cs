/*
 * Checks how GameData stores a value in Prefs with a digest under a second key, and how a read
 * returns both the value and whether the two agree. The tests change one of the pair through Prefs
 * directly and read again.
 */
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests;

public class GameDataTests
{
    [Fact]
    public void TheSaltIsTheBuildSetting()
    {
        Assert.Equal(36, GameData.HashSalt.Length);
        Assert.All(GameData.HashSalt, c => Assert.InRange(c, '!', '~'));
    }

    [Fact]
    public void AValueReadsTrustedOnlyWhileItMatchesItsDigest()
    {
        using var game = new GameHost();
        Assert.False(GameData.GetInt("k", out int v));
        Assert.Equal(0, v);

        GameData.SetInt("k", -3);
        Assert.Equal(GameData.Md5Sum("-3" + GameData.HashSalt + GameData.HashSalt), Prefs.GetString("k_integrity"));
        Assert.True(GameData.GetInt("k", out v));
        Assert.Equal(-3, v);

        GameData.SetInt("k", 5);
        // Only the value changes here, and the digest still belongs to 5. The read reports false
        // yet hands out the stored 6, so callers must look at the result as well as the value.
        Prefs.SetInt("k", 6);
        Assert.False(GameData.GetInt("k", out v));
        Assert.Equal(6, v);

        GameData.SetInt("k", 5);
        // The digest is compared exactly, letter case included.
        Prefs.SetString("k_integrity", Prefs.GetString("k_integrity").ToUpperInvariant());
        Assert.False(GameData.GetInt("k", out _));

        GameData.SetInt("k", 5);
        Prefs.DeleteKey("k_integrity");
        Assert.False(GameData.GetInt("k", out v));
        Assert.Equal(5, v);
        Assert.True(GameData.GetInt("k", null, false, out _));
    }

    [Fact]
    public void StringsAreGuardedTheSameWayButNeverWhenEmpty()
    {
        using var game = new GameHost();
        GameData.SetString("s", "abc");
        Assert.True(GameData.GetString("s", out string s) && s == "abc");
        GameData.SetString("s", "");
        Assert.False(GameData.GetString("s", out _));
        Assert.Equal(32, GameData.Hash(12).Length);
        Assert.Equal(GameData.Md5Sum("12" + GameData.HashSalt), GameData.Hash(12));
    }
}
