namespace Marrowfen.Engine;

/// <summary>While it is active, its rectangle takes the pointer and it alone gets the back key; <see cref="Input"/> is silent.</summary>
public sealed class ModalLayer : UiComponent
{
    public ModalLayer() => BlocksPointer = true;

    public Action? OnBack { get; set; }

    protected override void OnEnable()
    {
        var input = Runtime.System<InputSystem>();
        input.Focused?.EndEditing();
        input.Modals.Add(this);
    }

    protected override void OnDisable() => Runtime.System<InputSystem>().Modals.Remove(this);
}
