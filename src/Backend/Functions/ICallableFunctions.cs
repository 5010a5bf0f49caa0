namespace Dayfarer.Backend.Functions;

/// <summary>Server functions called by name.</summary>
public interface ICallableFunctions
{
    /// <summary>
    /// The function's answer: null, string, long, double, bool, or maps
    /// (<see cref="IReadOnlyDictionary{TKey, TValue}"/> of string to object) and lists of those.
    /// </summary>
    Task<object?> CallAsync(string name, object? data = null);
}
