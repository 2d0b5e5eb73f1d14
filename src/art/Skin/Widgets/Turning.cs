namespace Marrowfen.Art;

/// <summary>Turns its node clockwise in real time, so that it goes on while the game is paused.</summary>
internal sealed class Turning(float degreesPerSecond) : Component
{
    protected override void Update() => Node.Rotate(new Vector3(0, 0, -degreesPerSecond * Time.RealDelta));
}
