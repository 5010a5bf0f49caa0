using Dayfarer.Engine.World.Sprites;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Dayfarer.Engine.Raylib.Drawing;

/// <summary>
/// Generated sprites uploaded once as textures, mip-mapped so they stay smooth when drawn smaller
/// than made; plus the white masks the shapes are drawn from. Everything blends with straight
/// alpha, so other drawing in the same frame needs no blend-mode care.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    public const int MaskSize = 256;

    private readonly Dictionary<Sprite, Texture2D> _sprites = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Texture2D> _rings = [];
    private Texture2D? _disc;

    /// <summary>A white disc filling the texture, with a smooth edge.</summary>
    public Texture2D Disc => _disc ??= Upload(ShapeMasks.Disc(MaskSize), MaskSize, MaskSize);

    /// <summary>A white ring whose width is <paramref name="fraction"/> of its radius (rounded to 1/64).</summary>
    public Texture2D Ring(float fraction)
    {
        var key = Math.Clamp((int)MathF.Round(fraction * 64f), 1, 64);
        if (_rings.TryGetValue(key, out var found)) return found;
        var texture = Upload(ShapeMasks.Ring(MaskSize, key / 64f), MaskSize, MaskSize);
        _rings[key] = texture;
        return texture;
    }

    public Texture2D For(Sprite sprite)
    {
        if (_sprites.TryGetValue(sprite, out var found)) return found;
        var texture = Upload(Bleed(sprite.Pixels, sprite.Width, sprite.Height), sprite.Width, sprite.Height);
        _sprites[sprite] = texture;
        return texture;
    }

    /// <summary>Textures uploaded so far and their bytes on the graphics side, mip-maps included.</summary>
    public (int Count, long Bytes) Uploaded()
    {
        var count = 0;
        long bytes = 0;
        foreach (var t in _sprites.Values) Add(t);
        foreach (var t in _rings.Values) Add(t);
        if (_disc is { } disc) Add(disc);
        return (count, bytes);

        void Add(Texture2D t)
        {
            count++;
            bytes += RL.GetPixelDataSize(t.Width, t.Height, t.Format) * 4L / 3L;
        }
    }

    public void Dispose()
    {
        foreach (var t in _sprites.Values) RL.UnloadTexture(t);
        foreach (var t in _rings.Values) RL.UnloadTexture(t);
        if (_disc is { } disc) RL.UnloadTexture(disc);
        _sprites.Clear();
        _rings.Clear();
        _disc = null;
    }

    private static unsafe Texture2D Upload(byte[] pixels, int width, int height)
    {
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = RL.LoadTextureFromImage(image);
        }
        RL.GenTextureMipmaps(ref texture);
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>
    /// Gives fully transparent pixels the colour of their nearest painted neighbours, so filtering
    /// and mip-maps blend an edge towards its own colour instead of towards black.
    /// </summary>
    private static byte[] Bleed(byte[] straight, int width, int height)
    {
        var result = (byte[])straight.Clone();
        var filled = new bool[width * height];
        for (var i = 0; i < filled.Length; i++) filled[i] = result[(i * 4) + 3] > 0;
        var next = new List<int>();
        for (var pass = 0; pass < 16; pass++)
        {
            next.Clear();
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var p = (y * width) + x;
                    if (filled[p]) continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            var nx = x + dx;
                            var ny = y + dy;
                            if (nx < 0 || ny < 0 || nx >= width || ny >= height || !filled[(ny * width) + nx]) continue;
                            var q = ((ny * width) + nx) * 4;
                            r += result[q];
                            g += result[q + 1];
                            b += result[q + 2];
                            n++;
                        }
                    }
                    if (n == 0) continue;
                    result[p * 4] = (byte)(r / n);
                    result[(p * 4) + 1] = (byte)(g / n);
                    result[(p * 4) + 2] = (byte)(b / n);
                    next.Add(p);
                }
            }
            if (next.Count == 0) break;
            foreach (var p in next) filled[p] = true;
        }
        return result;
    }
}
