/// <summary>The place of a frame-rate overlay. Players never see one: it removes its own object.</summary>
public sealed class FPSDisplay : Component
{
    protected override void Start() => Node.Destroy();
}
