using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests.Match.Presentation;

/// <summary>The stadium's advert boards in play: they scroll one advert at a time, up the strip and back.</summary>
public sealed class AdvertBoardTests
{
    [Theory]
    [InlineData(Core.SceneStadionKingdom)]
    [InlineData(Core.SceneStadionDruhy)]
    public void TheBoardsStepThroughEveryAdvertAndBackKeepingTheirTiling(int stadium)
    {
        using var host = new GameHost();
        KelvanorGame.Install(host.Host);
        host.Host.Scenes.LoadScene(stadium);
        host.Step();

        var banner = EngineObject.FindObjectOfType<BannerScript>();
        Assert.NotNull(banner);
        var tiling = banner!.material!.GetVector(BannerScript.OffsetProperty);

        // No wait between adverts and a scroll of one frame, so each advert takes a few frames.
        banner.timeCycle = 0;
        banner.scrollSpeed = 1000f;
        var seen = new List<float>();
        for (int i = 0; i < 200 && seen.Count < 16; i++)
        {
            host.Step();
            float v = banner.TextureOffset;
            if (seen.Count == 0 || MathF.Abs(seen[^1] - v) > 1e-4f)
            {
                seen.Add(v);
            }
        }

        float[] expected = { 0, 1, 2, 3, 4, 5, 6, 7, 6, 5, 4, 3, 2, 1, 0, 1 };
        Assert.Equal(expected.Select(k => k / 8f), seen, new Tolerance());
        var st = banner.material.GetVector(BannerScript.OffsetProperty);
        Assert.Equal(new Vector2(tiling.X, tiling.Y), new Vector2(st.X, st.Y));
    }

    private sealed class Tolerance : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;

        public int GetHashCode(float v) => 0;
    }
}
