namespace Marrowfen.Engine;

/// <summary>
/// The words that size and place a UI element. Giving a size ends content fitting on that axis, and giving a place takes the
/// element out of its parent's row, column or grid.
/// </summary>
public static class Placing
{
    public static T Size<T>(this T element, float width, float height) where T : Element => element.Width(width).Height(height);

    public static T Size<T>(this T element, float side) where T : Element => element.Size(side, side);

    public static T Width<T>(this T element, float width) where T : Element
    {
        LayoutComponent.StopFitting(element.Node, Fit.Width);
        element.Rect.Width = width;
        return element;
    }

    public static T Height<T>(this T element, float height) where T : Element
    {
        LayoutComponent.StopFitting(element.Node, Fit.Height);
        element.Rect.Height = height;
        return element;
    }

    /// <summary>Puts the element's own <paramref name="anchor"/> point this far (right, up) from the same point of its parent.</summary>
    public static T At<T>(this T element, Vector2 anchor, float x = 0, float y = 0) where T : Element =>
        element.CenterAt(anchor, x, y).Pivot(anchor);

    /// <summary>Puts the element's middle this far (right, up) from a point of its parent, so that it scales and turns in place.</summary>
    public static T CenterAt<T>(this T element, Vector2 anchor, float x = 0, float y = 0) where T : Element
    {
        var rect = element.Rect;
        rect.IgnoresLayout = true;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = Anchor.Center;
        rect.AnchoredPosition = new Vector2(x, y);
        return element;
    }

    public static T Pivot<T>(this T element, Vector2 pivot) where T : Element
    {
        element.Rect.Pivot = pivot;
        return element;
    }

    /// <summary>Fills its parent, less the margins; a negative margin reaches outside.</summary>
    public static T Stretch<T>(this T element, Insets margins = default) where T : Element
    {
        var rect = element.Rect;
        LayoutComponent.StopFitting(rect, Fit.Both);
        rect.IgnoresLayout = true;
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        rect.OffsetMin = new Vector2(margins.Left, margins.Bottom);
        rect.OffsetMax = new Vector2(-margins.Right, -margins.Top);
        return element;
    }

    /// <summary>As wide as its parent less a margin on each side, <paramref name="y"/> up from its top, middle or bottom.</summary>
    public static T StretchAcross<T>(this T element, Vector2 anchor, float y = 0, float margin = 0) where T : Element
    {
        var rect = element.At(new Vector2(0.5f, anchor.Y), 0, y).Rect;
        LayoutComponent.StopFitting(rect, Fit.Width);
        (rect.AnchorMin, rect.AnchorMax) = (new Vector2(0, anchor.Y), new Vector2(1, anchor.Y));
        rect.SizeDelta = rect.SizeDelta with { X = -2 * margin };
        return element;
    }

    /// <summary>As high as its parent less a margin at each end, <paramref name="x"/> right of its left side, middle or right side.</summary>
    public static T StretchDown<T>(this T element, Vector2 anchor, float x = 0, float margin = 0) where T : Element
    {
        var rect = element.At(new Vector2(anchor.X, 0.5f), x).Rect;
        LayoutComponent.StopFitting(rect, Fit.Height);
        (rect.AnchorMin, rect.AnchorMax) = (new Vector2(anchor.X, 0), new Vector2(anchor.X, 1));
        rect.SizeDelta = rect.SizeDelta with { Y = -2 * margin };
        return element;
    }

    /// <summary>In a row or column with a size of its own: takes a share of the room that is left over.</summary>
    public static T Grow<T>(this T element, float weight = 1) where T : Element
    {
        element.Rect.GrowWeight = weight;
        return element;
    }

    /// <summary>Turned anticlockwise about its pivot.</summary>
    public static T Turned<T>(this T element, float degrees) where T : Element
    {
        element.Node.LocalEulerAngles = new Vector3(0, 0, degrees);
        return element;
    }

    /// <summary>Puts a picture behind the element's children, as large as the element less the margins.</summary>
    public static T Behind<T>(this T element, Element backdrop, Insets margins = default) where T : Element
    {
        element.Node.AddChild(backdrop.Stretch(margins)).Node.SiblingIndex = 0;
        return element;
    }
}
