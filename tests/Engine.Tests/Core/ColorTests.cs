using Kelvanor.Engine;

namespace Kelvanor.Engine.Tests.Core;

public sealed class ColorTests
{
    [Fact]
    public void Hex_colours_read_with_or_without_their_mark_and_allocate_nothing()
    {
        Assert.Equal(Color.Bytes(0x3a, 0x7b, 0xd5), Color.Hex("#3a7bd5"));
        Assert.Equal(Color.Bytes(0x3a, 0x7b, 0xd5, 0x80), Color.Hex("3a7bd580"));
        Assert.Null(Color.TryParseHex("#3a7bd"));
        Assert.Null(Color.TryParseHex("#3a7bzz"));
        Assert.Throws<FormatException>(() => Color.Hex("navy"));

        // Painted pictures look their colours up once a pixel: a quarter of a million times for the sky.
        Color.Hex("#d4e8f7");
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            Color.Hex("#d4e8f7");
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
