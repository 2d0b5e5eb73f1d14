namespace Marrowfen.Engine;

/// <summary>A component on a <see cref="RectNode"/> that takes part in drawing, layout or hit testing.</summary>
public abstract class UiComponent : Component
{
    /// <summary>Whether its rectangle stops the pointer. On for buttons, fields and lists; off for pictures and texts.</summary>
    public bool BlocksPointer { get; set => Change(ref field, value); }

    /// <summary>Sets a field that changes the picture.</summary>
    /// <returns>Whether the value is new.</returns>
    protected bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        RequestRedraw();
        return true;
    }

    protected void RequestRedraw()
    {
        if (IsActiveAndEnabled)
            UiSystem.Current.RequestRedraw();
    }

    private protected override void OnPresenceChanged() => UiSystem.Current.RequestLayout(Rect);
}
