/*
 * Copies raylib's mouse, key and text events into the engine's input state. The host calls Feed
 * once per frame before stepping the engine, so the step sees that frame's events.
 */
using System.Numerics;
using PoseClash.Platform.Input;
using Raylib_cs;

namespace PoseClash.Desktop;

/// <summary>Feeds the window's mouse and keyboard into the engine's input state (mouse left = touch 0).</summary>
internal sealed class RaylibInput
{
    private static readonly (KeyboardKey Raylib, Key Key)[] keys = BuildKeys();

    /// <summary>
    /// Pairs presses with releases: a release is passed on only after a press was.
    /// </summary>
    private bool pointerHeld;

    public void Feed(InputState input)
    {
        int height = Raylib.GetScreenHeight();
        var mouse = Raylib.GetMousePosition();
        // raylib measures y from the top and the engine's input gets it from the bottom: in a
        // window 960 high, a mouse y of 100 becomes 860.
        var position = new Vector2(mouse.X, height - mouse.Y);
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (pressed && !pointerHeld)
        {
            input.PressPointer(position);
            pointerHeld = true;
        }
        else
        {
            input.MovePointer(position);
        }
        // Not an else branch, so a click that starts and ends within one frame gives both a press
        // and a release.
        if (released && pointerHeld)
        {
            input.ReleasePointer(position);
            pointerHeld = false;
        }
        foreach (var (rl, key) in keys)
        {
            if (Raylib.IsKeyPressed(rl)) input.PressKey(key);
            if (Raylib.IsKeyReleased(rl)) input.ReleaseKey(key);
        }
        // Empties the queue of typed characters, where 0 marks the end. A code point above U+FFFF
        // becomes two chars, passed on one after the other.
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            foreach (var ch in char.ConvertFromUtf32(c)) input.TypeChar(ch);
    }

    private static (KeyboardKey, Key)[] BuildKeys()
    {
        var list = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Space, Key.Space),
            (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Left, Key.Left),
            (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        };
        // These loops rely on both enums numbering letters, digits and function keys consecutively
        // and in the same order.
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        for (int i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, Key.F1 + i));
        return list.ToArray();
    }
}
