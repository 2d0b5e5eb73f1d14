/// <summary>Flies its object to and fro, bobbing, and turns it to face the way it flies. Distances are in its parent's units.</summary>
public sealed class BeeMover : Component
{
    public float moveDistance = 3;
    public float moveDuration = 2;
    public float hoverAmplitude = 0.2f;
    public float hoverFrequency = 0.2f;
    public bool facesItsWay = true;

    private Vector2 initialPosition;
    private Vector3 originalScale;
    private float _flown;

    protected override void Start() => (initialPosition, originalScale) = (Rect.AnchoredPosition, Node.LocalScale);

    protected override void Update()
    {
        if (!Node.IsOnShownCanvas())
            return;
        _flown += Time.Delta;
        var legs = _flown / moveDuration;
        var hover = hoverAmplitude * ToAndFro(_flown * hoverFrequency);
        Rect.AnchoredPosition = initialPosition + new Vector2(moveDistance * ToAndFro(legs), hover);
        var movingRight = (int)legs % 2 == 0 || !facesItsWay;
        Node.LocalScale = originalScale with { X = movingRight ? originalScale.X : -originalScale.X };
    }

    /// <summary>Eases from 0 to 1 over one leg, and back over the next.</summary>
    private static float ToAndFro(float legs) => (1 - MathF.Cos(legs * MathF.PI)) / 2;
}
