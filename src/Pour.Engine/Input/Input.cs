using System.Numerics;

namespace Pour.Engine.Input;

public enum Key { None, Escape, Enter, Backspace, Delete, Left, Right, Home, End, Tab, Space, A, C, V, X, Z, F1, F2, F3, F4, Control, Shift }

/// <summary>
/// The pointer (the mouse as one touch) and keys as this frame sees them. Hosts feed it before the
/// input step; tests inject pointers through the same calls.
/// </summary>
public static class Input
{
    private static readonly HashSet<Key> keysDown = new();
    private static readonly HashSet<Key> keysPressed = new();
    private static readonly System.Text.StringBuilder typed = new();

    /// <summary>Pointer position in window pixels, origin top left.</summary>
    public static Vector2 PointerPosition { get; private set; }
    public static bool PointerHeld { get; private set; }
    public static bool PointerPressed { get; private set; }
    public static bool PointerReleased { get; private set; }
    public static float ScrollDelta { get; private set; }

    /// <summary>A second finger, for tests of multi-touch rejection.</summary>
    public static bool SecondTouch { get; set; }

    /// <summary>Fingers on the screen this frame; the pointer counts on the frame it comes up too.</summary>
    public static int TouchCount => (PointerHeld || PointerReleased ? 1 : 0) + (SecondTouch ? 1 : 0);

    /// <summary>The phone's back key: Escape on the desktop.</summary>
    public static bool BackPressed => keysPressed.Contains(Key.Escape);

    /// <summary>Text typed this frame.</summary>
    public static string TypedText => typed.ToString();
    public static bool HasTypedText => typed.Length > 0;

    public static bool IsKeyPressed(Key key) => keysPressed.Contains(key);
    public static bool IsKeyHeld(Key key) => keysDown.Contains(key);

    /// <summary>Clipboard text for paste; the window host wires it to the system clipboard.</summary>
    public static Func<string>? ClipboardReader { get; set; }
    public static Action<string>? ClipboardWriter { get; set; }

    public static void Reset()
    {
        keysDown.Clear();
        keysPressed.Clear();
        typed.Clear();
        PointerPosition = Vector2.Zero;
        PointerHeld = PointerPressed = PointerReleased = false;
        ScrollDelta = 0;
        SecondTouch = false;
    }

    /// <summary>Clears the one-frame edges; called by the loop at the end of each frame.</summary>
    public static void EndFrame()
    {
        PointerPressed = PointerReleased = false;
        keysPressed.Clear();
        typed.Clear();
        ScrollDelta = 0;
    }

    public static void SetPointer(Vector2 position, bool held)
    {
        PointerPosition = position;
        if (held && !PointerHeld) PointerPressed = true;
        if (!held && PointerHeld) PointerReleased = true;
        PointerHeld = held;
    }

    public static void AddScroll(float delta) => ScrollDelta += delta;

    public static void PressKey(Key key)
    {
        keysPressed.Add(key);
        keysDown.Add(key);
    }

    public static void ReleaseKey(Key key) => keysDown.Remove(key);

    public static void Type(string text) => typed.Append(text);
}
