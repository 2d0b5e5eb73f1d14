namespace SocialServices.Screens;

/// <summary>Gets one line from the player, straight from the keyboard or through an editor panel.</summary>
public sealed class TouchScreenKeyboardController : Component
{
    public Template<InputEditor> _prefabsInputFiend = new(nameof(InputEditor), SocialPieces.InputEditor);
    public Node _parent = null!;

    /// <summary>Shows what is typed, where a phone would show its own keyboard. Enter finishes the line.</summary>
    public TextField? _keyboard;

    private InputEditor? _inputEditor;
    private Action<string>? _action;

    public void SetActionOK(Action<string>? action) => _action = action;

    public void OpenKeyBoard()
    {
        _keyboard?.Value = "";
        _keyboard?.BeginEditing();
    }

    /// <summary>Hands over what has been typed, as Enter does.</summary>
    public void FinishInput()
    {
        if (_keyboard is not { Value: var text })
            return;
        _keyboard.Value = "";
        _action?.Invoke(text);
    }

    public void CreateInputEditor() => (_inputEditor ??= _prefabsInputFiend.Instantiate(_parent)).Show(_action);

    protected override void Awake() => _keyboard?.Submitted += _ => FinishInput();
}
