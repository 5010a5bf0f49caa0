namespace Dayfarer.Engine.Rendering;

/// <summary>
/// Screenshots asked for while the game runs (<c>context.Service&lt;ScreenshotRequests&gt;()</c>): a tool
/// asks, the window saves the next drawn frame and reports how it went. Without a window nothing can be
/// saved, and <see cref="CanSave"/> says so up front.
/// </summary>
public sealed class ScreenshotRequests
{
    private readonly Queue<string> _pending = new();
    private readonly Dictionary<string, string?> _results = new(StringComparer.Ordinal);

    /// <summary>Set by a host that draws frames and saves them.</summary>
    public bool CanSave { get; set; }

    public void Request(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        _results.Remove(path);
        _pending.Enqueue(path);
    }

    /// <summary>The next path to save, for the host.</summary>
    public bool TryTake(out string path) => _pending.TryDequeue(out path!);

    /// <summary>The host's report: <paramref name="error"/> is null when the file was saved.</summary>
    public void Report(string path, string? error) => _results[path] = error;

    /// <summary>Whether the host has reported on <paramref name="path"/>, and its error if it failed.</summary>
    public bool TryGetResult(string path, out string? error) => _results.TryGetValue(path, out error);
}
