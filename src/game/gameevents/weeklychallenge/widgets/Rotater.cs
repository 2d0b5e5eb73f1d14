namespace PVKGameEvent.WeeklyChallenge;

/// <summary>Spins its object anticlockwise, in degrees a second.</summary>
public sealed class Rotater(float speed) : Component
{
    protected override void Update() => Node.Rotate(new Vector3(0, 0, speed * Time.Delta));
}
