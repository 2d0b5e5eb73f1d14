namespace PavokiLibs;

/// <summary>An action with a label, which the scene binds to a product.</summary>
public sealed class ActionNamable
{
    public string actionName = "";
    public Action? action;

    public void Invoke() => action?.Invoke();
}
