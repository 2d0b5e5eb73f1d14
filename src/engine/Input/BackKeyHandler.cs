namespace Marrowfen.Engine;

/// <summary>Takes the back key, in place of <see cref="Input.BackPressed"/>, while its UI covers the middle of the screen.</summary>
public sealed class BackKeyHandler(Action onBack) : Component
{
    internal static Action? InFront => Canvas.HitTest(Screen.Size / 2)?.Node.GetInParents<BackKeyHandler>()?.OnBack;

    private Action OnBack => onBack;
}
