namespace Kelvanor.Engine.Tests.Rendering;

public class TexturePixelsTests
{
    private const string Art = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"4\" height=\"4\"><rect width=\"4\" height=\"4\" fill=\"#ff0000\"/></svg>";

    [Fact]
    public void Vector_art_lets_its_pixels_go_once_uploaded_and_rasterises_them_again_when_read()
    {
        var t = Texture2D.FromSvg(Art, 4, 4);
        uint red = t.Pixels![0];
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
        made.MarkChanged();

        art.ReleaseRasterisedPixels();
        made.ReleaseRasterisedPixels();

        Assert.Equal(Texture2D.Pack(Color.White), art.Pixels![0]);
        Assert.Equal(0xff00ff00u, made.Pixels![0]);
    }
}
