using System.Numerics;

namespace PoseClash.Platform.Input;

/// <summary>
/// Pointer (touch 0 = mouse left) and keys as the frame sees them. Positions are screen pixels, origin bottom-left, y up.
/// A back end or a test feeds raw events between frames; the engine applies them at the input phase, so a press and a
/// release fed in the same frame both register.
/// </summary>
public sealed class InputState
{
    private readonly Queue<(EventKind Kind, Vector2 Position, Key Key, char Char)> pending = new();
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> down = new();
    private readonly HashSet<Key> up = new();
    private readonly System.Text.StringBuilder typed = new();
    private Vector2 pendingPosition;

    private enum EventKind
    {
        PointerMove,
        PointerPress,
        PointerRelease,
        KeyPress,
        KeyRelease,
        Char,
    }

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>The pointer is down at the end of this frame's input.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The pointer went up this frame.</summary>
    public bool PointerUp { get; private set; }

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer movement since the last frame, in pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>The device back key (Escape) went down this frame.</summary>
    public bool BackPressed => GetKeyDown(Key.Escape);

    /// <summary>Characters typed this frame, for text fields.</summary>
    public string TypedText { get; private set; } = "";

    public bool GetKey(Key key) => held.Contains(key);

    public bool GetKeyDown(Key key) => down.Contains(key);

    public bool GetKeyUp(Key key) => up.Contains(key);

    // ---- feeding (back end or test) ------------------------------------------------------------------------------

    public void MovePointer(Vector2 position)
    {
        pendingPosition = position;
        pending.Enqueue((EventKind.PointerMove, position, Key.None, '\0'));
    }

    public void PressPointer(Vector2 position)
    {
        pendingPosition = position;
        pending.Enqueue((EventKind.PointerPress, position, Key.None, '\0'));
    }

    public void ReleasePointer(Vector2 position) => pending.Enqueue((EventKind.PointerRelease, position, Key.None, '\0'));

    public void ReleasePointer() => ReleasePointer(pendingPosition);

    public void PressKey(Key key) => pending.Enqueue((EventKind.KeyPress, default, key, '\0'));

    public void ReleaseKey(Key key) => pending.Enqueue((EventKind.KeyRelease, default, key, '\0'));

    /// <summary>Press and release in one frame (a tap of the key).</summary>
    public void TapKey(Key key)
    {
        PressKey(key);
        ReleaseKey(key);
    }

    public void TypeChar(char c) => pending.Enqueue((EventKind.Char, default, Key.None, c));

    internal void BeginFrame()
    {
        var previous = PointerPosition;
        PointerDown = false;
        PointerUp = false;
        down.Clear();
        up.Clear();
        typed.Clear();
        var position = PointerPosition;
        while (pending.TryDequeue(out var e))
        {
            switch (e.Kind)
            {
                case EventKind.PointerMove:
                    position = e.Position;
                    break;
                case EventKind.PointerPress:
                    position = e.Position;
                    if (!PointerHeld) PointerDown = true;
                    PointerHeld = true;
                    break;
                case EventKind.PointerRelease:
                    position = e.Position;
                    if (PointerHeld) PointerUp = true;
                    PointerHeld = false;
                    break;
                case EventKind.KeyPress:
                    if (held.Add(e.Key)) down.Add(e.Key);
                    break;
                case EventKind.KeyRelease:
                    if (held.Remove(e.Key)) up.Add(e.Key);
                    break;
                case EventKind.Char:
                    typed.Append(e.Char);
                    break;
            }
        }
        PointerPosition = position;
        PointerDelta = position - previous;
        TypedText = typed.Length == 0 ? "" : typed.ToString();
    }
}
