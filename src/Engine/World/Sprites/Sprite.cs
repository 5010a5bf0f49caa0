namespace Dayfarer.Engine.World.Sprites;

/// <summary>
/// An image made from code: RGBA pixels (row 0 at the top, straight alpha) produced once on first
/// use. The window uploads it as a texture and keeps it for the sprite's lifetime.
/// </summary>
public sealed class Sprite
{
    private readonly Func<byte[]> _generate;
    private byte[]? _pixels;

    public Sprite(string name, int width, int height, Func<byte[]> generate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentNullException.ThrowIfNull(generate);
        Name = name;
        Width = width;
        Height = height;
        _generate = generate;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Width over height.</summary>
    public float Aspect => Width / (float)Height;

    public byte[] Pixels
    {
        get
        {
            if (_pixels is not null) return _pixels;
            var made = _generate();
            if (made.Length != Width * Height * 4) throw new InvalidOperationException($"Sprite '{Name}' made {made.Length} bytes, not {Width * Height * 4}.");
            _pixels = made;
            return made;
        }
    }

    public override string ToString() => Name;
}
