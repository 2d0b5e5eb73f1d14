/*
 * Flattens the node tree into a list of UI components in drawing order. Visit walks it depth first
 * and hands each look down by value, so what one branch changes does not reach its siblings. Nodes
 * outside a canvas add nothing themselves but are still searched for canvases. The walk reads
 * screen rectangles, so layout has to be settled before Collect runs.
 */
namespace Marrowfen.Engine;

/// <summary>Walks the hierarchy for what is on the screen.</summary>
internal static class VisibleItems
{
    // Badges and shadows may hang this far outside a list's row.
    private static readonly Insets RowOverhang = -120;

    public static void Collect(Node top, List<VisibleItem> items)
    {
        items.Clear();
        Visit(top, new InheritedLook(0, Color.White, 0, Screen.Bounds, TakesPointer: true), onCanvas: false, items);
        // List.Sort is not stable, so Index, the place in the walk, keeps parents before their
        // children within one sort order.
        items.Sort(static (a, b) => (a.Look.SortOrder, a.Index).CompareTo((b.Look.SortOrder, b.Index)));
    }

    private static void Visit(Node node, InheritedLook look, bool onCanvas, List<VisibleItem> items)
    {
        var isList = false;
        if (node is RectNode rect)
        {
            if (rect.Get<Canvas>() is { } canvas)
            {
                if (!canvas.Enabled)
                    return;
                onCanvas = true;
                // Setting an order also drops the clip of masks further up, while tint, grey and
                // pointer setting still carry over.
                if (canvas.SortOrder is { } order)
                    look = look with { SortOrder = order, Clip = Screen.Bounds };
            }

            if (rect.Get<Group>() is { Enabled: true } group)
                look = Inherit(look, group);
            if (onCanvas)
                AddComponents(rect, look, items);
            // Follows AddComponents, so a mask clips its children but not its own node's
            // components.
            if (rect.Get<Mask>() is { Enabled: true })
                look = look with { Clip = look.Clip.Intersect(rect.ScreenBounds) };
            isList = rect.Parent?.Get<ScrollView>()?.Content == rect;
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (child.Active && !(isList && IsScrolledAway(child, look.Clip)))
                Visit(child, look, onCanvas, items);
        }
    }

    private static InheritedLook Inherit(InheritedLook look, Group group) => look with
    {
        Tint = look.Tint * group.Tint.WithAlpha(group.Tint.A * Maths.Clamp01(group.Alpha)),
        Grey = Math.Max(look.Grey, group.Grey),
        TakesPointer = look.TakesPointer && group.TakesPointer,
    };

    private static void AddComponents(RectNode rect, InheritedLook look, List<VisibleItem> items)
    {
        for (var i = 0; i < rect.Components.Count; i++)
        {
            if (rect.Components[i] is UiComponent { IsActiveAndEnabled: true } component and (Graphic or Widget or { BlocksPointer: true }))
                items.Add(new VisibleItem(component, look, items.Count));
        }
    }

    /// <summary>
    /// Shrinking by a negative inset grows the row: 100 units outside the clip it is still visited,
    /// at 130 its whole subtree is skipped.
    /// </summary>
    private static bool IsScrolledAway(Node row, Rect clip) =>
        row is RectNode { IgnoresLayout: false } rect && !rect.ScreenBounds.Shrink(RowOverhang).Overlaps(clip);
}
