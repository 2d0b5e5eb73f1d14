namespace Marrowfen.Engine;

/// <summary>For the host: what the player does. Events keep their order, and a frame takes one press or release at most.</summary>
public static class InputFeed
{
    /// <summary>Whether events are still waiting for a frame.</summary>
    public static bool IsBusy => Current.Queue.Count > 0;

    private static InputSystem Current => Runtime.System<InputSystem>();

    /// <param name="position">In screen units.</param>
    public static void MovePointer(Vector2 position) => Current.Queue.Enqueue(new InputEvent(InputKind.Move, position));

    public static void Press() => Current.Queue.Enqueue(new InputEvent(InputKind.Press));

    public static void Release() => Current.Queue.Enqueue(new InputEvent(InputKind.Release));

    /// <param name="notches">Positive is the wheel turned away from the player, towards the start of a list.</param>
    public static void Wheel(float notches) => Current.Queue.Enqueue(new InputEvent(InputKind.Wheel, new Vector2(0, notches)));

    public static void PressKey(Key key) => Current.Queue.Enqueue(new InputEvent(InputKind.Key, Key: key));

    public static void Type(string text) => Current.Queue.Enqueue(new InputEvent(InputKind.Text, Text: text));
}

internal enum InputKind
{
    Move,
    Press,
    Release,
    Wheel,
    Key,
    Text,
}

internal readonly record struct InputEvent(InputKind Kind, Vector2 Vector = default, Key Key = default, string Text = "");
