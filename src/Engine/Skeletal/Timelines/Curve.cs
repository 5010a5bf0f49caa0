namespace Dayfarer.Engine.Skeletal.Timelines;

public enum CurveKind
{
    Linear = 0,
    Stepped = 1,
    Bezier = 2,
}

/// <summary>How a key eases into the next one: linear, held, or a cubic Bézier on (0,0)–(1,1).</summary>
public readonly record struct Curve(CurveKind Kind, float X1 = 0, float Y1 = 0, float X2 = 1, float Y2 = 1)
{
    public static readonly Curve Linear = new(CurveKind.Linear);
    public static readonly Curve Stepped = new(CurveKind.Stepped);
    public static readonly Curve EaseInOut = Bezier(0.42f, 0f, 0.58f, 1f);
    public static readonly Curve EaseOut = Bezier(0f, 0f, 0.58f, 1f);
    public static readonly Curve EaseIn = Bezier(0.42f, 0f, 1f, 1f);
    /// <summary>Overshoots a little before settling: a snappy strike.</summary>
    public static readonly Curve BackOut = Bezier(0.34f, 1.4f, 0.64f, 1f);

    public static Curve Bezier(float x1, float y1, float x2, float y2) =>
        new(CurveKind.Bezier, Math.Clamp(x1, 0f, 1f), y1, Math.Clamp(x2, 0f, 1f), y2);

    /// <summary>Eased progress for a linear progress <paramref name="t"/> in [0, 1].</summary>
    public float Evaluate(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (Kind)
        {
            case CurveKind.Stepped: return 0f;
            case CurveKind.Linear: return t;
        }
        // Solve x(u) = t by bisection (x is monotonic since both control x lie in [0, 1]), then read y(u).
        float lo = 0f, hi = 1f, u = t;
        for (var i = 0; i < 12; i++)
        {
            u = (lo + hi) * 0.5f;
            if (Cubic(X1, X2, u) < t) lo = u;
            else hi = u;
        }
        return Cubic(Y1, Y2, u);
    }

    private static float Cubic(float p1, float p2, float u)
    {
        var v = 1f - u;
        return (3f * v * v * u * p1) + (3f * v * u * u * p2) + (u * u * u);
    }
}
