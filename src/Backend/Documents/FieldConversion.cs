namespace Dayfarer.Backend.Documents;

/// <summary>Which stored values a typed read accepts: the exact type, an integer read as a wider or floating number, a timestamp as a date.</summary>
internal static class FieldConversion
{
    private static readonly object Missing = new();

    public static bool TryConvert<T>(object? raw, out T value)
    {
        object? converted = raw switch
        {
            T exact => exact,
            long l when typeof(T) == typeof(int) => l is >= int.MinValue and <= int.MaxValue ? (int)l : null,
            long l when typeof(T) == typeof(double) => (double)l,
            long l when typeof(T) == typeof(float) => (float)l,
            double d when typeof(T) == typeof(float) => (float)d,
            Timestamp t when typeof(T) == typeof(DateTime) => t.ToDateTimeUtc(),
            Dictionary<string, object?> m when typeof(T) == typeof(IReadOnlyDictionary<string, object?>) => m,
            List<object?> a when typeof(T) == typeof(IReadOnlyList<object?>) => a,
            null when default(T) is null => null,
            _ => Missing,
        };
        if (ReferenceEquals(converted, Missing) || (converted is null && default(T) is not null))
        {
            value = default!;
            return false;
        }
        value = (T)converted!;
        return true;
    }
}
