/*
 * Drains the queue that InputFeed fills, in the input phase, before components update. Step clears
 * the one-frame flags and passes events to Handle, which sets the pointer state before it calls
 * the router, so UI handlers already see the new values. Keys go on to HandleKey, where the first
 * taker in line ends the search.
 */
namespace Marrowfen.Engine;

/// <summary>Turns the host's events into this frame's input state, and hands them to the UI.</summary>
internal sealed class InputSystem : EngineSystem
{
    private readonly PointerRouter _router = new();
    /// <summary>
    /// Set at each accepted press and kept until the next, so the release of that tap stays hidden
    /// from the game too.
    /// </summary>
    private bool _pressedUnderModal;

    public Queue<InputEvent> Queue { get; } = new();
    public List<ModalLayer> Modals { get; } = [];
    public TextField? Focused { get; set; }

    public Vector2 Position { get; private set; }
    public bool Held { get; private set; }
    public bool Pressed { get; private set; }
    public bool Released { get; private set; }
    public Key? KeyPressed { get; private set; }
    public bool BackPressed => KeyPressed == Key.Back;

    // The tap that closes a modal layer must not land on the game as well.
    public bool ReachesGame => Modals.Count == 0 && !_pressedUnderModal;

    protected internal override Phase Phase => Phase.Input;

    protected internal override void Step()
    {
        (Pressed, Released, KeyPressed) = (false, false, null);
        // A press and release queued together take two frames. Moves, text and a back key taken by
        // a handler don't end the loop.
        while (!Pressed && !Released && !BackPressed && Queue.TryDequeue(out var next))
            Handle(next);
    }

    private void Handle(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.Move when input.Vector != Position:
                Position = input.Vector;
                _router.Move(Position);
                break;
            case InputKind.Press when !Held:
                Held = Pressed = true;
                _pressedUnderModal = Modals.Count > 0;
                // A hit on nothing gives null, which is also not true, so tapping empty space ends
                // editing.
                if (Focused is { } field && Canvas.HitTest(Position)?.Node.IsWithin(field.Node) != true)
                    field.EndEditing();
                _router.Press(Position);
                break;
            case InputKind.Release when Held:
                (Held, Released) = (false, true);
                _router.Release(Position);
                break;
            case InputKind.Wheel:
                PointerRouter.Wheel(Position, input.Vector.Y);
                break;
            case InputKind.Key:
                HandleKey(input.Key);
                break;
            case InputKind.Text:
                Focused?.Insert(input.Text);
                break;
        }
    }

    private void HandleKey(Key key)
    {
        // A focused field gets even the back key, ahead of an open layer, and KeyPressed is left
        // unset.
        if (Focused is { } field)
            field.HandleKey(key);
        else if (key == Key.Back && Modals is [.., var top])
            Guard.Run(top.OnBack);
        else if (key == Key.Back && BackKeyHandler.InFront is { } onBack)
            Guard.Run(onBack);
        else
            KeyPressed = key;
    }
}
