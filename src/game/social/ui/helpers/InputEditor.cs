/*
 * Show stores the callback and opens the panel, OK passes it the typed text, and OK and Hide both
 * clear the field and close the panel.
 */
namespace SocialServices.Screens;

/// <summary>A panel in which the player types one line and confirms it.</summary>
public sealed class InputEditor : Component
{
    public TextField _inputField = null!;

    private Action<string>? _Action;

    public void Show(Action<string>? action)
    {
        SetActive(true);
        _Action = action;
        _inputField.BeginEditing();
    }

    public void Hide()
    {
        ClearAll();
        SetActive(false);
    }

    public void ClearAll() => _inputField.Value = "";

    public void OnClickOK()
    {
        // An empty line closes without calling back.
        if (_inputField.Value != "")
            _Action?.Invoke(_inputField.Value);
        Hide();
    }
}
