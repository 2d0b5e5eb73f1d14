namespace Marrowfen.Engine;

/// <summary>A component that hears the pointer on its node and the nodes under it. Positions are in screen units.</summary>
public interface IPointerHandler
{
    void OnPointerEnter() { }

    void OnPointerExit() { }

    void OnPointerDown(Vector2 position) { }

    /// <summary>Follows every <see cref="OnPointerDown"/>, wherever the pointer is by then.</summary>
    void OnPointerUp(Vector2 position) { }

    /// <summary>The pointer went down and came up here, without dragging.</summary>
    void OnPointerClick(Vector2 position) { }
}

/// <summary>A component that can be dragged, or moved with the wheel.</summary>
public interface IDragHandler
{
    void OnDragStart(Vector2 position) { }

    void OnDrag(Vector2 position);

    void OnDragEnd() { }

    void OnWheel(float notches) { }
}
