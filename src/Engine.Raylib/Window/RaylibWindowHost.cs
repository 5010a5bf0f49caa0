using System.Numerics;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.Raylib.Audio;
using Dayfarer.Engine.Raylib.Drawing;
using Dayfarer.Engine.Raylib.Input;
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

    public static void Run(FrameLoop loop, IFrameRenderer renderer, WindowOptions options)
    {
        ArgumentNullException.ThrowIfNull(loop);
        ArgumentNullException.ThrowIfNull(renderer);
        ArgumentNullException.ThrowIfNull(options);
        var context = loop.Context;

        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.Msaa4xHint);
        RL.InitWindow(options.Width, options.Height, options.Title);
        RL.SetWindowMinSize(270, 480);
        using var fonts = new FontCache(FontLocator.Find());
        if (fonts.UsesFallback) context.Log.Warning("No TrueType font found; using the built-in font.");
        var surface = new RaylibDrawSurface(fonts, ReferenceCanvas);
        var audio = options.Audio ? RaylibAudioDevice.TryOpen() : null;
        context.Service<AudioOutput>().Device = audio;
        var input = context.Service<PointerInput>();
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
                if (last && options.ScreenshotPath is not null) SaveScreenshot(options.ScreenshotPath, context);
                RL.EndDrawing();
                loop.EndFrame();
                if (last) break;
            }
        }
        finally
        {
            context.Service<AudioOutput>().Device = null;
            audio?.Dispose();
            surface.DisposeTextures();
            fonts.Dispose();
            RL.CloseWindow();
        }
    }

    private static void SaveScreenshot(string path, EngineContext context)
    {
        // Flush what is batched so the read-back holds the whole frame, before the buffers swap.
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (!RL.ExportImage(image, full)) context.Log.Error($"Could not save the screenshot to '{full}'.");
            else context.Log.Info($"Screenshot saved to '{full}'.");
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
