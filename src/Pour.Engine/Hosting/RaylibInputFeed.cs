/*
 * Polls Raylib and pushes the results into the static Input class, whose state the engine reads
 * during the frame. WindowHost calls WireClipboard once its window is open, then Feed before each
 * Loop.Step, so that one-frame edges are set when the input phase runs.
 */
using System.Numerics;
using Pour.Engine.Input;
using Raylib_cs;

namespace Pour.Engine.Hosting;

/// <summary>Copies Raylib's view of the mouse, wheel, keys and typed text into <see cref="Input.Input"/> once a frame.</summary>
internal static class RaylibInputFeed
{
    /// <summary>
    /// Feed passes on only the keys listed here; several Raylib keys may share one engine key, as
    /// both Enter keys do.
    /// </summary>
    private static readonly (KeyboardKey raylib, Key key)[] keys =
    {
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.A, Key.A), (KeyboardKey.C, Key.C), (KeyboardKey.V, Key.V),
        (KeyboardKey.X, Key.X), (KeyboardKey.Z, Key.Z), (KeyboardKey.F1, Key.F1), (KeyboardKey.F2, Key.F2),
        (KeyboardKey.F3, Key.F3), (KeyboardKey.F4, Key.F4),
        (KeyboardKey.LeftControl, Key.Control), (KeyboardKey.RightControl, Key.Control),
        (KeyboardKey.LeftShift, Key.Shift), (KeyboardKey.RightShift, Key.Shift),
    };

    public static void WireClipboard()
    {
        Input.Input.ClipboardReader = static () => Raylib.GetClipboardText_() ?? "";
        Input.Input.ClipboardWriter = static text => Raylib.SetClipboardText(text);
    }

    public static void Feed()
    {
        Vector2 p = Raylib.GetMousePosition();
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        // A click shorter than a frame still gives the game its press and release.
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && !down) Input.Input.SetPointer(p, true);
        // After the short-click call above, this flips held back to false, leaving PointerPressed
        // and PointerReleased both set for the same frame.
        Input.Input.SetPointer(p, down);

        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) Input.Input.AddScroll(wheel);

        foreach (var (raylib, key) in keys)
        {
            // Auto-repeat counts as a fresh press, so a held Backspace keeps deleting.
            if (Raylib.IsKeyPressed(raylib) || Raylib.IsKeyPressedRepeat(raylib)) Input.Input.PressKey(key);
            else if (Raylib.IsKeyReleased(raylib)) Input.Input.ReleaseKey(key);
        }

        // Drains the queue until Raylib returns 0, keeping typing order. Control codes are
        // dropped, as are surrogates, on which ConvertFromUtf32 would throw.
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= 32 && c <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF)) Input.Input.Type(char.ConvertFromUtf32(c));
    }
}
