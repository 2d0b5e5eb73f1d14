namespace Marrowfen.Engine;

/// <summary>The finger and the back key, as game code polls them. Both are silent while a <see cref="ModalLayer"/> is up.</summary>
public static class Input
{
    /// <summary>In screen units.</summary>
    public static Vector2 PointerPosition => Current.Position;

    /// <summary>The pointer went down in this frame.</summary>
    public static bool PointerPressed => Current.Pressed && Current.ReachesGame;

    public static bool PointerReleased => Current.Released && Current.ReachesGame;

    public static bool BackPressed => Current.BackPressed;

    public static bool IsPointerOverUi => Canvas.HitTest(PointerPosition) is not null;

    /// <summary>The key went down in this frame, and neither a text field nor a modal layer has the keyboard.</summary>
    public static bool WasPressed(Key key) => Current.KeyPressed == key && Current.ReachesGame;

    private static InputSystem Current => Runtime.System<InputSystem>();
}

/// <summary>The keys that the engine knows. Text arrives separately.</summary>
public enum Key
{
    Back,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Paste,
    E,
    R,
}
