/*
 * Samples the window once per call and turns it into pointer presses, moves, releases, scrolls,
 * typed text and key presses, with a touch taking precedence over the mouse.
 */
using System.Numerics;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.Raylib.Drawing;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Dayfarer.Engine.Raylib.Input;

/// <summary>Feeds the window's mouse, touch, wheel and typed keys to the context's pointer input, in screen points.</summary>
internal static class RaylibInputReader
{
    public static void Read(PointerInput input, RaylibDrawSurface surface)
    {
        var touching = RL.GetTouchPointCount() > 0;
        var window = touching ? RL.GetTouchPosition(0) : RL.GetMousePosition();
        var canvas = surface.ToCanvas(window);
        // Flips y, so 100 down a 1920-high canvas becomes 1820.
        var screen = new Vector2(canvas.X, surface.CanvasSize.Y - canvas.Y);
        var down = touching || RL.IsMouseButtonDown(MouseButton.Left);
        // The input's own IsDown stands for the previous state, so a held button presses once and
        // then moves.
        if (down && !input.IsDown) input.Press(screen);
        else if (!down && input.IsDown) input.Release(screen);
        else input.MoveTo(screen);
        var wheel = RL.GetMouseWheelMove();
        if (wheel != 0) input.Scroll(wheel);
        for (var ch = RL.GetCharPressed(); ch > 0; ch = RL.GetCharPressed())
        {
            // A code point above 0xFFFF does not fit one char and is dropped.
            if (ch <= char.MaxValue) input.Type(((char)ch).ToString());
        }
        if (RL.IsKeyPressed(KeyboardKey.Backspace) || RL.IsKeyPressedRepeat(KeyboardKey.Backspace)) input.PressKey(UiKey.Backspace);
        if (RL.IsKeyPressed(KeyboardKey.Enter) || RL.IsKeyPressed(KeyboardKey.KpEnter)) input.PressKey(UiKey.Enter);
    }
}
