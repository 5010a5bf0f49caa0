namespace Dayfarer.Engine.Raylib.Window;

public sealed class WindowOptions
{
    public string Title { get; init; } = "Dayfarer";
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;

    /// <summary>Stop after this many seconds of real game time; null runs until the window closes.</summary>
    public float? MaxSeconds { get; init; }

    /// <summary>Open the audio device; without one (or when false) sounds stay silent.</summary>
    public bool Audio { get; init; } = true;

    /// <summary>Save the last frame as PNG here on exit.</summary>
    public string? ScreenshotPath { get; init; }
}
