/*
 * Checks when a texture holds its pixels in memory, when it lets them go and when it makes them
 * again. Pixels from vector art or a paint callback can be remade, so ReleaseRasterisedPixels
 * drops them and the next read of Pixels restores them. Pixels changed by code cannot be remade
 * and must survive the release. Version tells whether the platform's copy has to be uploaded
 * again.
 */
namespace Kelvanor.Engine.Tests.Rendering;

public class TexturePixelsTests
{
    private const string Art = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"4\" height=\"4\"><rect width=\"4\" height=\"4\" fill=\"#ff0000\"/></svg>";

    [Fact]
    public void Vector_art_lets_its_pixels_go_once_uploaded_and_rasterises_them_again_when_read()
    {
        var t = Texture2D.FromSvg(Art, 4, 4);
        uint red = t.Pixels![0];
        // Read after Pixels, because that first read may rasterise the art and raise the version
        // itself.
        int version = t.Version;

        t.ReleaseRasterisedPixels();

        Assert.Equal(version, t.Version);
        Assert.Equal(red, t.Pixels![0]);
        Assert.True(t.Version > version, "pixels rasterised again must be uploaded again");
    }

    [Fact]
    public void Pixels_changed_by_code_are_kept()
    {
        var art = Texture2D.FromSvg(Art, 4, 4);
        art.SetPixel(0, 0, Color.White);
        var made = new Texture2D(2, 2);
        made.Pixels![0] = 0xff00ff00u;
        // Writing into the array bypasses the texture, so the change has to be announced; SetPixel
        // above needs no such call.
        made.MarkChanged();

        art.ReleaseRasterisedPixels();
        made.ReleaseRasterisedPixels();

        Assert.Equal(Texture2D.Pack(Color.White), art.Pixels![0]);
        Assert.Equal(0xff00ff00u, made.Pixels![0]);
    }

    /// <summary>
    /// Differs from the test host's own platform, for this test, in saying that it draws.
    /// </summary>
    private sealed class DrawingPlatform : IPlatform
    {
        public bool HasSoundDevice => false;

        public bool DrawsPictures => true;

        public void OpenUrl(string url)
        {
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Vector_art_is_rasterised_at_build_only_for_a_host_that_draws(bool draws)
    {
        using var t = new TestHost();
        if (draws)
        {
            t.Host.Platform = new DrawingPlatform();
        }

        var art = Texture2D.FromSvg(Art, 4, 4);
        art.RasteriseForDrawing();
        // Checked before Pixels is read, since the read on the next line makes the pixels for
        // either host.
        Assert.Equal(draws, art.HasPixels);
        Assert.NotEqual(0u, art.Pixels![0]);
    }

    [Fact]
    public void Painted_pixels_are_made_when_first_read_let_go_once_uploaded_and_painted_again_alike()
    {
        int painted = 0;
        var t = Texture2D.Painted(2, 2, "made", px =>
        {
            painted++;
            px[3] = 0xff0000ffu;
        });
        Assert.False(t.HasPixels);

        Assert.Equal(0xff0000ffu, t.Pixels![3]);
        // A second read returns the same array and does not paint again, which the count confirms.
        Assert.Same(t.Pixels, t.Pixels);
        Assert.Equal(1, painted);
        int version = t.Version;

        t.ReleaseRasterisedPixels();

        Assert.False(t.HasPixels);
        Assert.Equal(0xff0000ffu, t.Pixels![3]);
        Assert.Equal(2, painted);
        // The same pixels again: the platform's copy is still good.
        Assert.Equal(version, t.Version);
    }

    [Fact]
    public void Painted_pixels_changed_by_code_are_kept()
    {
        var t = Texture2D.Painted(2, 2, "made", px => px[0] = 0xff0000ffu);
        t.Pixels![1] = 0xff00ff00u;
        t.MarkChanged();

        t.ReleaseRasterisedPixels();

        // Had the release dropped the array, painting again would restore entry 0 alone and lose
        // the value written to entry 1.
        Assert.True(t.HasPixels);
        Assert.Equal(0xff00ff00u, t.Pixels![1]);
    }
}
