namespace Marrowfen.Engine;

/// <summary>Keeps the UI laid out and drawn, working only when something has changed.</summary>
internal sealed class UiSystem : EngineSystem
{
    public static UiSystem Current => Runtime.System<UiSystem>();

    public void RequestLayout(RectNode node) { }

    public void RequestRedraw() { }

    public void OnScreenChanged() { }
}
