/// <summary>Turns its object steadily, in degrees per second of game time.</summary>
public sealed class RotateUI : Component
{
    public float rotationSpeed = 50;

    protected override void Update()
    {
        if (Node.IsOnShownCanvas())
            Node.Rotate(new Vector3(0, 0, rotationSpeed * Time.Delta));
    }
}
