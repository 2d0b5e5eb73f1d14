namespace Marrowfen.Engine;

/// <summary>
/// The UI under this node is drawn and hit-tested while the canvas is enabled. Switched off, it hides everything under it, and
/// those objects keep running.
/// </summary>
public sealed class Canvas : UiComponent
{
    /// <summary>Higher is nearer; below 0 is behind the 3D world. None takes the order of the canvas above.</summary>
    public int? SortOrder { get; set => Change(ref field, value); }

    /// <summary>Everything on the screen, back to front.</summary>
    public static IReadOnlyList<VisibleItem> Visible => UiSystem.Current.Visible;

    /// <summary>The nearest thing that stops the pointer at a screen point.</summary>
    public static UiComponent? HitTest(Vector2 point)
    {
        var visible = UiSystem.Current.Visible;
        for (var i = visible.Count - 1; i >= 0; i--)
        {
            var (component, look) = (visible[i].Component, visible[i].Look);
            if (component.BlocksPointer && look.TakesPointer && look.Clip.Contains(point) && component.Rect.Contains(point))
                return component;
        }

        return null;
    }

    /// <summary>Lays out now what would wait for the end of the frame, for code that needs a size or a place at once.</summary>
    public static void UpdateLayout() => UiSystem.Current.UpdateLayout();
}
