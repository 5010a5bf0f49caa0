using Dayfarer.Engine.World.Sprites;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Dayfarer.Engine.Raylib.Drawing;

/// <summary>
/// Generated sprites uploaded once as textures, premultiplied and mip-mapped so they stay smooth
/// when drawn smaller than made; plus the white masks the shapes are drawn from.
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
        var texture = Upload(Premultiply(sprite.Pixels), sprite.Width, sprite.Height);
        _sprites[sprite] = texture;
        return texture;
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

    private static unsafe Texture2D Upload(byte[] premultiplied, int width, int height)
    {
        Texture2D texture;
        fixed (byte* data = premultiplied)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = RL.LoadTextureFromImage(image);
        }
        RL.GenTextureMipmaps(ref texture);
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static byte[] Premultiply(byte[] straight)
    {
        var result = new byte[straight.Length];
        for (var i = 0; i < straight.Length; i += 4)
        {
            var a = straight[i + 3];
            result[i] = (byte)((straight[i] * a + 127) / 255);
            result[i + 1] = (byte)((straight[i + 1] * a + 127) / 255);
            result[i + 2] = (byte)((straight[i + 2] * a + 127) / 255);
            result[i + 3] = a;
        }
        return result;
    }
}
