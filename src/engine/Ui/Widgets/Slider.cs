namespace Marrowfen.Engine;

/// <summary>A value from 0 to 1, shown as a bar. While it is interactable the player can drag it.</summary>
public sealed class Slider : Widget, IDragHandler
{
    public event Action<float>? Changed;

    /// <summary>Filled as far as the value.</summary>
    public Image? Bar { get; set; }

    /// <summary>Moved across its parent with the value.</summary>
    public RectNode? Handle { get; set; }

    public float Value
    {
        get;
        set
        {
            if (!Change(ref field, float.IsNaN(value) ? 0 : Maths.Clamp01(value)))
                return;
            ShowValue();
            Guard.Run(field, Changed);
        }
    }

    void IDragHandler.OnDrag(Vector2 position)
    {
        if (Answers)
            OnPressed(position);
    }

    protected override void Awake() => ShowValue();

    private protected override void OnPressed(Vector2 position) =>
        Value = Maths.InverseLerp(Rect.LocalBounds.X, Rect.LocalBounds.Right, Node.ToLocal(position.WithZ()).X);

    private void ShowValue()
    {
        Bar?.Fill = Value;
        if (Handle is not null)
            Handle.AnchorMin = Handle.AnchorMax = new Vector2(Value, 0.5f);
    }
}
