namespace Marrowfen.Engine;

/// <summary>A component that sizes its own rectangle to its content, or places its children.</summary>
public abstract class LayoutComponent : UiComponent
{
    /// <summary>The axes on which the rectangle takes the size of its content.</summary>
    public Fit Fit { get; set => ChangeLayout(ref field, value); }

    internal bool IsQueued { get; set; }

    /// <summary>Called before the frame is drawn, when its rectangle, its children or one of its settings has changed.</summary>
    protected internal virtual void Arrange() { }

    /// <summary>Sets a field that <see cref="Arrange"/> depends on.</summary>
    /// <returns>Whether the value is new.</returns>
    protected bool ChangeLayout<T>(ref T field, T value)
    {
        var changed = Change(ref field, value);
        if (changed && IsActiveAndEnabled)
            UiSystem.Current.RequestLayout(Rect);
        return changed;
    }

    protected void FitTo(Vector2 content)
    {
        if (Fit.HasFlag(Fit.Width))
            Rect.Width = content.X;
        if (Fit.HasFlag(Fit.Height))
            Rect.Height = content.Y;
    }

    /// <summary>Someone else decides this size now; content fitting would only fight them.</summary>
    internal static void StopFitting(Node node, Fit axes)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is LayoutComponent layout)
                layout.Fit &= ~axes;
        }
    }
}

/// <summary>The axes on which a rectangle follows its content.</summary>
[Flags]
public enum Fit
{
    None = 0,
    Width = 1,
    Height = 2,
    Both = Width | Height,
}
