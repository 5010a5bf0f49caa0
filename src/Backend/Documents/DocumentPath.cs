using System.Text;

namespace Dayfarer.Backend.Documents;

/// <summary>
/// The rules every document path obeys, so a user id or any other text placed in a path can only ever
/// name one document: collection and document ids alternate, none is empty, "." or "..", none holds a
/// control character, and none is longer than the hosted store allows.
/// </summary>
public static class DocumentPath
{
    public const int MaxSegmentBytes = 1500;

    /// <summary>The path itself when valid; otherwise an <see cref="ArgumentException"/> that says what is wrong.</summary>
    public static string Validate(string? path)
    {
        if (string.IsNullOrEmpty(path)) throw new ArgumentException("A document path cannot be empty.", nameof(path));
        var segments = path.Split('/');
        if (segments.Length % 2 != 0)
            throw new ArgumentException($"A document path alternates collections and documents, so it has an even number of segments: '{path}'.", nameof(path));
        foreach (var segment in segments)
        {
            if (segment.Length == 0) throw new ArgumentException($"A document path has an empty segment: '{path}'.", nameof(path));
            if (segment is "." or "..") throw new ArgumentException($"A document path segment cannot be '{segment}': '{path}'.", nameof(path));
            if (segment.Any(char.IsControl)) throw new ArgumentException("A document path segment cannot hold control characters.", nameof(path));
            if (Encoding.UTF8.GetByteCount(segment) > MaxSegmentBytes)
                throw new ArgumentException($"A document path segment is longer than {MaxSegmentBytes} bytes.", nameof(path));
        }
        return path;
    }

    /// <summary>True when <paramref name="id"/> can stand as one segment of a path.</summary>
    public static bool IsValidSegment(string? id) =>
        !string.IsNullOrEmpty(id) && id is not ("." or "..") && !id.Contains('/', StringComparison.Ordinal)
        && !id.Any(char.IsControl) && Encoding.UTF8.GetByteCount(id) <= MaxSegmentBytes;
}
