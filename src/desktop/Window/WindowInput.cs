using Raylib_cs;

namespace Marrowfen.Desktop;

/// <summary>Hands the window's mouse and keyboard to the engine: the mouse is the finger, and Escape the back key.</summary>
internal sealed class WindowInput
{
    /// <summary>The keys that repeat while they are held.</summary>
    private static readonly KeyboardKey[] Repeating = [KeyboardKey.Backspace, KeyboardKey.Delete, KeyboardKey.Left, KeyboardKey.Right];

    private readonly GameWindow _window;
    private readonly bool _isPointerHeard;
    private (bool IsDown, Vector2 Position) _mouse;

    public WindowInput(GameWindow window)
    {
        _window = window;
        _isPointerHeard = X11Pointer.Listen();
    }

    private static bool IsCommandHeld =>
        Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)
        || Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper);

    public void Poll()
    {
        var wasCommandHeld = IsCommandHeld;
        Raylib.PollInputEvents();
        _window.FitScreen();
        ReadMouse();
        ReadKeys(wasCommandHeld || IsCommandHeld);
    }

    private static void ReadKeys(bool command)
    {
        for (var character = Raylib.GetCharPressed(); character != 0; character = Raylib.GetCharPressed())
            InputFeed.Type(char.ConvertFromUtf32(character));
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            // The modifier of a quick shortcut may be up again already.
            command |= key is KeyboardKey.LeftControl or KeyboardKey.RightControl or KeyboardKey.LeftSuper or KeyboardKey.RightSuper;
            Press(key, command);
        }
        foreach (var key in Repeating)
        {
            if (Raylib.IsKeyPressedRepeat(key))
                Press(key, command);
        }
    }

    private static void Press(KeyboardKey key, bool command)
    {
        Key? known = key switch
        {
            KeyboardKey.Escape => Key.Back,
            KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
            KeyboardKey.Backspace => Key.Backspace,
            KeyboardKey.Delete => Key.Delete,
            KeyboardKey.Left => Key.Left,
            KeyboardKey.Right => Key.Right,
            KeyboardKey.Home => Key.Home,
            KeyboardKey.End => Key.End,
            KeyboardKey.E => Key.E,
            KeyboardKey.R => Key.R,
            KeyboardKey.V when command => Key.Paste,
            _ => null,
        };
        if (known is not null)
            InputFeed.PressKey(known.Value);
    }

    private void ReadMouse()
    {
        if (_isPointerHeard)
        {
            ReadHeardPointer();
            return;
        }

        Report(Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMousePosition());
        if (Raylib.GetMouseWheelMoveV().Y is var notches and not 0)
            InputFeed.Wheel(notches);
    }

    /// <remarks>Raylib's own state of the pointer may lag behind what was heard, so here it has no say.</remarks>
    private void ReadHeardPointer()
    {
        Vector2? lastMove = null;
        while (X11Pointer.TryTake(out var change))
        {
            // Of the moves in a frame only the last counts, and a press, release or notch brings its own place.
            if (change is { IsDown: null, Notches: 0 })
            {
                lastMove = change.Position;
                continue;
            }

            lastMove = null;
            Report(change.IsDown ?? _mouse.IsDown, change.Position);
            if (change.Notches != 0)
                InputFeed.Wheel(change.Notches);
        }

        if (lastMove is { } position)
            Report(_mouse.IsDown, position);
    }

    private void Report(bool isDown, Vector2 position)
    {
        if (position != _mouse.Position || isDown != _mouse.IsDown)
            InputFeed.MovePointer(_window.ToScreen(position));
        if (isDown && !_mouse.IsDown)
            InputFeed.Press();
        else if (!isDown && _mouse.IsDown)
            InputFeed.Release();
        _mouse = (isDown, position);
    }
}
