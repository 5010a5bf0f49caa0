/*
 * Builds square RGBA pixel arrays that are white everywhere, with the shape held in alpha alone:
 * Disc and Ring each hand Make a rule based on a pixel's distance from the centre, and Make
 * evaluates it for each pixel.
 */
namespace Dayfarer.Engine.Raylib.Drawing;

/// <summary>White masks (straight alpha) with analytically smoothed edges (one pixel of falloff).</summary>
internal static class ShapeMasks
{
    public static byte[] Disc(int size) => Make(size, (d, r) => Coverage(r - d));

    /// <summary>A ring from the outer edge inwards by <paramref name="fraction"/> of the radius.</summary>
    public static byte[] Ring(int size, float fraction) => Make(size, (d, r) =>
    {
        var inner = r * (1f - fraction);
        return MathF.Min(Coverage(r - d), Coverage(d - inner));
    });

    private static byte[] Make(int size, Func<float, float, float> coverage)
    {
        var bytes = new byte[size * size * 4];
        var centre = size / 2f;
        // Stopping a pixel short of the half size keeps the falloff inside the texture: at size
        // 256 the radius is 127 and alpha reaches 0 at distance 127.5.
        var radius = (size / 2f) - 1f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = x + 0.5f - centre;
                var dy = y + 0.5f - centre;
                var a = (byte)MathF.Round(Math.Clamp(coverage(MathF.Sqrt((dx * dx) + (dy * dy)), radius), 0f, 1f) * 255f);
                var i = ((y * size) + x) * 4;
                bytes[i] = bytes[i + 1] = bytes[i + 2] = 255;
                bytes[i + 3] = a;
            }
        }
        return bytes;
    }

    private static float Coverage(float distanceInside) => Math.Clamp(distanceInside + 0.5f, 0f, 1f);
}
