/*
 * Converts five value types to and from a Vector4: DelegateAccess and TargetAccess call Pack on
 * what a getter returns and Unpack on what they hand to a setter. Both methods must list the same
 * types in the same component order, or a value would not survive the round trip. Nothing is held
 * between calls.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Dayfarer.Engine.Rendering;

namespace Dayfarer.Engine.Tweening;

/// <summary>
/// Packs every tweenable value into a <see cref="Vector4"/>, so one interpolation serves floats,
/// vectors and colours. The type tests fold away per value type when the code is compiled.
/// </summary>
internal static class TweenValue<T>
    where T : struct
{
    public static Vector4 Pack(T value)
    {
        // Unsafe.As reinterprets the bits with no check, so a cast is valid only behind its exact
        // type test. Components a type lacks are stored as zero: 2.5 becomes (2.5, 0, 0, 0).
        if (typeof(T) == typeof(float)) return new Vector4(Unsafe.As<T, float>(ref value), 0, 0, 0);
        if (typeof(T) == typeof(Vector2)) return new Vector4(Unsafe.As<T, Vector2>(ref value), 0, 0);
        if (typeof(T) == typeof(Vector3)) return new Vector4(Unsafe.As<T, Vector3>(ref value), 0);
        if (typeof(T) == typeof(Vector4)) return Unsafe.As<T, Vector4>(ref value);
        if (typeof(T) == typeof(RgbaColor))
        {
            var c = Unsafe.As<T, RgbaColor>(ref value);
            return new Vector4(c.R, c.G, c.B, c.A);
        }
        // The constraint admits other structs too, so an unlisted type compiles and fails only
        // here or in Unpack, at run time.
        throw new NotSupportedException($"Tweens do not know how to tween {typeof(T).Name}.");
    }

    public static T Unpack(Vector4 packed)
    {
        if (typeof(T) == typeof(float))
        {
            var x = packed.X;
            return Unsafe.As<float, T>(ref x);
        }
        if (typeof(T) == typeof(Vector2))
        {
            var v = new Vector2(packed.X, packed.Y);
            return Unsafe.As<Vector2, T>(ref v);
        }
        if (typeof(T) == typeof(Vector3))
        {
            var v = new Vector3(packed.X, packed.Y, packed.Z);
            return Unsafe.As<Vector3, T>(ref v);
        }
        if (typeof(T) == typeof(Vector4)) return Unsafe.As<Vector4, T>(ref packed);
        if (typeof(T) == typeof(RgbaColor))
        {
            var c = new RgbaColor(packed.X, packed.Y, packed.Z, packed.W);
            return Unsafe.As<RgbaColor, T>(ref c);
        }
        throw new NotSupportedException($"Tweens do not know how to tween {typeof(T).Name}.");
    }
}
