using System.Numerics;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.Raylib.Audio;
using Dayfarer.Engine.Raylib.Drawing;
using Dayfarer.Engine.Raylib.Input;
using Dayfarer.Engine.Raylib.Logging;
using Dayfarer.Engine.World.Audio;
using Dayfarer.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Dayfarer.Engine.Raylib.Window;

/// <summary>
/// Runs the frame loop in a native window: 540 × 960 portrait by default, resizable, the
/// 1080 × 1920 canvas letterboxed inside, running on while unfocused.
/// </summary>
public static class RaylibWindowHost
{
    public static readonly Vector2 ReferenceCanvas = new(1080, 1920);

    /// <summary>
    /// Runs until the window closes, the game quits or <see cref="WindowOptions.MaxSeconds"/> pass. Throws
    /// <see cref="WindowUnavailableException"/> when no window can be opened, and <see cref="IOException"/>
    /// when a screenshot was asked for and could not be saved.
    /// </summary>
    public static void Run(FrameLoop loop, IFrameRenderer renderer, WindowOptions options)
    {
        ArgumentNullException.ThrowIfNull(loop);
        ArgumentNullException.ThrowIfNull(renderer);
        ArgumentNullException.ThrowIfNull(options);
        var context = loop.Context;

        OpenWindow(options, context);
        RL.SetWindowMinSize(270, 480);
        using var fonts = new FontCache(FontLocator.Find());
        if (fonts.UsesFallback) context.Log.Warning("No TrueType font found; using the built-in font.");
        var surface = new RaylibDrawSurface(fonts, ReferenceCanvas);
        var audio = options.Audio ? RaylibAudioDevice.TryOpen() : null;
        context.Service<AudioOutput>().Device = audio;
        var input = context.Service<PointerInput>();
        var shots = context.Service<ScreenshotRequests>();
        shots.CanSave = true;
        string? shotError = null;
        var shotTaken = false;
        try
        {
            loop.Boot();
            var first = true;
            while (!RL.WindowShouldClose() && !context.Application.QuitRequested)
            {
                RL.SetTargetFPS(context.Time.TargetFrameRate > 0 ? context.Time.TargetFrameRate : 0);
                context.Application.SetFocus(RL.IsWindowFocused());
                var delta = first ? 0f : RL.GetFrameTime();
                first = false;
                RaylibInputReader.Read(input, surface);
                loop.Update(delta);
                var last = options.MaxSeconds is { } max && context.Time.UnscaledTime >= max;

                RL.BeginDrawing();
                surface.Fit(RL.GetScreenWidth(), RL.GetScreenHeight());
                renderer.Render(context, surface);
                surface.EndFrameState();
                while (shots.TryTake(out var asked)) shots.Report(asked, SaveScreenshot(asked, context));
                if (last && options.ScreenshotPath is not null) shotError = SaveScreenshot(options.ScreenshotPath, context);
                RL.EndDrawing();
                loop.EndFrame();
                if (last)
                {
                    shotTaken = true;
                    break;
                }
            }
        }
        finally
        {
            context.Log.Info(WindowMemoryReport.Describe(fonts, surface));
            context.Service<AudioOutput>().Device = null;
            shots.CanSave = false;
            audio?.Dispose();
            surface.DisposeTextures();
            fonts.Dispose();
            RL.CloseWindow();
        }
        if (options.ScreenshotPath is null) return;
        if (shotError is not null) throw new IOException(shotError);
        if (!shotTaken) throw new IOException("The window closed before the screenshot was taken.");
    }

    private static void OpenWindow(WindowOptions options, EngineContext context)
    {
        RaylibTraceLog.RouteTo(context.Log);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.Msaa4xHint);
        InitWindowOrThrow(options.Width, options.Height, options.Title);
    }

    /// <summary>
    /// Opens the window, or throws <see cref="WindowUnavailableException"/>: without a display the graphics
    /// library fails to start, and any later call would crash the process.
    /// </summary>
    internal static void InitWindowOrThrow(int width, int height, string title)
    {
        if (DisplayProbe.Problem() is { } problem) throw new WindowUnavailableException(problem);
        RL.InitWindow(width, height, title);
        if (!RL.IsWindowReady())
            throw new WindowUnavailableException("The window could not be opened; the log says what the graphics library reported.");
    }

    /// <summary>Saves the frame being drawn; the reason it could not, or null.</summary>
    private static string? SaveScreenshot(string path, EngineContext context)
    {
        // Flush what is batched so the read-back holds the whole frame, before the buffers swap.
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (!RL.ExportImage(image, full)) return $"Could not save the screenshot to '{full}'.";
            context.Log.Info($"Screenshot saved to '{full}'.");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"Could not save the screenshot to '{path}': {e.Message}";
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
