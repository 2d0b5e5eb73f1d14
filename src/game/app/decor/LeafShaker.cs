/// <summary>Sways its object about its pivot.</summary>
public sealed class LeafShaker : Component
{
    public float shakeAmount = 5;
    public float speed = 2;

    private float initialZ;

    /// <summary>
    /// Start reads the resting angle once, so each frame sets an angle around it and the sway
    /// cannot add up into a drift.
    /// </summary>
    protected override void Start() => initialZ = Node.LocalEulerAngles.Z;

    protected override void Update()
    {
        if (Node.IsOnShownCanvas())
            Node.Turned(initialZ + shakeAmount * (float)Math.Sin(Time.GameTime * speed));
    }
}
