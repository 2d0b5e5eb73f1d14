/*
 * Turns the position, press and release of one pointer into hover, click, drag and wheel calls on
 * components. A press remembers two nodes, since the one that takes clicks and the one that drags
 * may differ. Move turns the press into a drag once it has strayed far enough, and Release ends
 * either. Hover stands still during a drag.
 */
namespace Marrowfen.Engine;

/// <summary>Follows one pointer over the UI. An event goes to the nearest node, from the one that was hit upwards, that handles it.</summary>
internal sealed class PointerRouter
{
    /// <summary>
    /// Measured from the press. Pressed at x 100, a pointer at 124 is still a click and at 125 a
    /// drag.
    /// </summary>
    private const float DragThreshold = 24;

    private Node? _hovered;
    private Node? _pressed;
    private Node? _draggable;
    private Vector2 _pressedAt;
    private bool _dragging;

    public static void Wheel(Vector2 position, float notches) =>
        Tell<IDragHandler>(HandlerAt<IDragHandler>(position), handler => handler.OnWheel(notches));

    public void Move(Vector2 position)
    {
        if (_draggable is not null && !_dragging && Vector2.Distance(position, _pressedAt) > DragThreshold)
            BeginDrag();
        if (_dragging)
            Tell<IDragHandler>(_draggable, handler => handler.OnDrag(position));
        else
            Hover(position);
    }

    public void Press(Vector2 position)
    {
        Hover(position);
        // Hover has just run, so this is the handler under the press even if no Move came before
        // it.
        _pressed = _hovered;
        _draggable = HandlerAt<IDragHandler>(position);
        _pressedAt = position;
        Tell<IPointerHandler>(_pressed, handler => handler.OnPointerDown(position));
    }

    public void Release(Vector2 position)
    {
        // Kept in a local because the fields are cleared before the up and click handlers run.
        var pressed = _pressed;
        // A click needs the release to find the same node as the press, with no drag between.
        var isClick = !_dragging && pressed == HandlerAt<IPointerHandler>(position);
        if (_dragging)
            Tell<IDragHandler>(_draggable, handler => handler.OnDragEnd());
        (_pressed, _draggable, _dragging) = (null, null, false);

        Tell<IPointerHandler>(pressed, handler => handler.OnPointerUp(position));
        if (isClick)
            Tell<IPointerHandler>(pressed, handler => handler.OnPointerClick(position));
        // Catches up with what a drag passed over.
        Hover(position);
    }

    private void BeginDrag()
    {
        _dragging = true;

        // A button in a list lets go when the list starts to move.
        if (_pressed != _draggable)
        {
            // With the field then cleared, Release sends no second up. A node that is both pressed
            // and dragged keeps its up until Release.
            Tell<IPointerHandler>(_pressed, handler => handler.OnPointerUp(_pressedAt));
            _pressed = null;
        }

        Tell<IDragHandler>(_draggable, handler => handler.OnDragStart(_pressedAt));
    }

    private void Hover(Vector2 position)
    {
        var over = HandlerAt<IPointerHandler>(position);
        if (over == _hovered)
            return;
        Tell<IPointerHandler>(_hovered, handler => handler.OnPointerExit());
        _hovered = over;
        Tell<IPointerHandler>(_hovered, handler => handler.OnPointerEnter());
    }

    private static Node? HandlerAt<T>(Vector2 position)
    {
        var node = Canvas.HitTest(position)?.Node;
        while (node is not null && !node.Components.Any(component => component is T && component.IsActiveAndEnabled))
            node = node.Parent;
        return node;
    }

    private static void Tell<T>(Node? node, Action<T> tell)
    {
        // Loops over a copy, as a handler may change the list; the check inside skips components
        // that an earlier handler destroyed or disabled.
        foreach (var component in node?.Components.ToArray() ?? [])
        {
            if (component is T handler && component is { IsDestroyed: false, Enabled: true })
                Guard.Run(handler, tell);
        }
    }
}
