// The frame of a live level: the finger, the clock and the spin of held objects.
public sealed partial class GameManager
{
    private const float PickDistance = 20;

    /// <summary>A finger that just misses an object on the floor still takes it.</summary>
    private const float PickRadius = 0.3f;

    private readonly int layerMask = Layers.Mask(DragableObject.Layer);
    private bool _mouseState;
    private Node? target;
    private DragableObject? currentSelectedDragableObject;

    private bool IsOutOfTime => currentLevel != TutorialLevel && ClockController.remainTime <= 0;

    /// <summary>The board object under the pointer.</summary>
    public Node? GetClickedObject(out RayHit? hit) => GetObjectAt(Input.PointerPosition, out hit);

    /// <summary>The board object that a tap at a screen point would take.</summary>
    public Node? GetObjectAt(Vector2 screenPoint, out RayHit? hit)
    {
        hit = Physics.Raycast(CameraMain.ScreenToRay(screenPoint), PickDistance, layerMask);
        if (hit?.Collider.Node is { Tag: DragableObject.Tag } struck)
            return struck;
        var onFloor = CameraMain.ScreenToWorld(screenPoint, CameraMain.Node.Position.Y);
        return Physics.OverlapSphere(onFloor, PickRadius, layerMask).FirstOrDefault()?.Node;
    }

    protected override void Update()
    {
        if (!IsLive)
            return;
        if (Input.PointerPressed)
            _mouseState = true;
        if (Input.PointerReleased)
            OnPointerReleased();
        if (_mouseState)
            Highlight(FreeObjectUnderPointer());

        if (currentLevel != TutorialLevel)
        {
            ClockController._Update(Time.Delta);
            intersTimeCounter += Time.Delta;
        }

        foreach (var held in holdObjects)
            held._Update();
    }

    private void OnPointerReleased()
    {
        ReleasePointer();
        // The clock waits at zero for the last tap to settle; further taps must not keep it waiting.
        if (!IsOutOfTime && FreeObjectUnderPointer() is { } tapped)
        {
            HideHand();
            AddObjectToHolder(tapped, isHint: false, vibrate: true);
        }

        PlayAnimHand();
    }

    private void ReleasePointer()
    {
        _mouseState = false;
        Highlight(null);
    }

    private DragableObject? FreeObjectUnderPointer()
    {
        // The tap on a button, such as the one that starts the level, is not a tap on what lies beneath it.
        target = Input.IsPointerOverUi ? null : GetClickedObject(out _);
        return target?.Get<DragableObject>() is { } toy && dragableObjects.Contains(toy) && !holdObjects.Contains(toy) ? toy : null;
    }

    private void Highlight(DragableObject? toy)
    {
        if (toy == currentSelectedDragableObject)
            return;
        currentSelectedDragableObject?.OnDeselected();
        currentSelectedDragableObject = toy;
        toy?.OnSelected(isInstant: false);
    }
}
