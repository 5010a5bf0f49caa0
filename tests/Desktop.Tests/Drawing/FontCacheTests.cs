using Dayfarer.Engine.Raylib.Drawing;

namespace Dayfarer.Desktop.Tests.Drawing;

public sealed class FontCacheTests
{
    // Text is drawn from the next ladder size down: never from a smaller atlas (blurred), never more than a
    // fifth smaller (thin strokes break up), and the whole range needs few atlases.
    [Fact]
    public void Every_pixel_size_snaps_up_to_a_nearby_ladder_size()
    {
        var used = new HashSet<int>();
        for (var tenths = 10; tenths <= 4000; tenths++)
        {
            var pixelSize = tenths / 10f;
            var size = FontCache.LadderSize(pixelSize);
            used.Add(size);
            Assert.True(size >= pixelSize || size == 400, $"{pixelSize} px drawn from a {size} px atlas");
            Assert.True(size <= Math.Max(8, MathF.Ceiling(pixelSize * 1.2f)), $"{pixelSize} px drawn from a {size} px atlas");
        }
        Assert.InRange(used.Count, 2, 26);
        Assert.Equal(400, FontCache.LadderSize(900));
    }
}
