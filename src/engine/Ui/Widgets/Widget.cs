/*
 * Turns pointer events into a visible state and into calls that subclasses override. Enter, exit,
 * down and up set the hovered and held flags through Track, and RefreshState derives State from
 * them and Interactable. Presses and clicks reach OnPressed and OnClicked only while Answers is
 * true.
 */
namespace Marrowfen.Engine;

/// <summary>Something the player operates. Its rectangle takes the pointer, whatever is drawn in it.</summary>
public abstract class Widget : UiComponent, IPointerHandler
{
    private bool _hovered;
    private bool _held;

    protected Widget() => BlocksPointer = true;

    /// <summary>For a skin to show the state with.</summary>
    public event Action<WidgetState>? StateChanged;

    /// <summary>
    /// The initial true goes straight to the backing field, so no refresh runs during construction.
    /// </summary>
    public bool Interactable { get; set { field = value; RefreshState(); } } = true;

    public WidgetState State { get; private set; }

    /// <summary>Interactable itself, and under no group that is not.</summary>
    public bool Answers
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
            {
                if (node.Get<Group>() is { Enabled: true, Interactable: false })
                    return false;
            }

            return Interactable && IsActiveAndEnabled;
        }
    }

    void IPointerHandler.OnPointerEnter() => Track(ref _hovered, true);

    void IPointerHandler.OnPointerExit() => Track(ref _hovered, false);

    void IPointerHandler.OnPointerDown(Vector2 position)
    {
        // A press that a group blocks is not held, so it does not show as Pressed. Answers is
        // asked again below because a state listener may have changed it.
        Track(ref _held, Answers);
        if (Answers)
            OnPressed(position);
    }

    void IPointerHandler.OnPointerUp(Vector2 position) => Track(ref _held, false);

    void IPointerHandler.OnPointerClick(Vector2 position)
    {
        if (Answers)
            OnClicked();
    }

    private protected virtual void OnPressed(Vector2 position) { }

    private protected virtual void OnClicked() { }

    private protected virtual void OnStateChanged() { }

    private protected override void OnPresenceChanged()
    {
        base.OnPresenceChanged();
        // A widget hidden in mid-press would otherwise come back pressed if the release never
        // reached it.
        _hovered = _held = false;
        RefreshState();
    }

    private void Track(ref bool flag, bool value)
    {
        flag = value;
        RefreshState();
    }

    private void RefreshState()
    {
        // The first match wins: held and hovered together give Pressed, and letting go leaves
        // Hovered.
        var state = !Interactable ? WidgetState.Disabled : _held ? WidgetState.Pressed : _hovered ? WidgetState.Hovered : WidgetState.Normal;
        if (state == State)
            return;
        State = state;
        OnStateChanged();
        Guard.Run(state, StateChanged);
    }
}

/// <summary>What a widget should look like.</summary>
public enum WidgetState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}
