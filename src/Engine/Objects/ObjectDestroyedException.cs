/*
 * Derives from InvalidOperationException, so a catch of that type covers it too; ThrowIf reads
 * only the object's flag and name, which remain readable after destruction.
 */
namespace Dayfarer.Engine.Objects;

/// <summary>Thrown when code uses an object after it was destroyed.</summary>
public sealed class ObjectDestroyedException : InvalidOperationException
{
    public ObjectDestroyedException() { }

    public ObjectDestroyedException(string message) : base(message) { }

    public ObjectDestroyedException(string message, Exception inner) : base(message, inner) { }

    internal static void ThrowIf(GameObject gameObject)
    {
        if (gameObject.IsDestroyed) throw new ObjectDestroyedException($"The object '{gameObject.Name}' was destroyed.");
    }
}
