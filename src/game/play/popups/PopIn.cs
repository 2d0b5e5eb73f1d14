/// <summary>Makes its object spring into view each time it becomes active.</summary>
public sealed class PopIn(float delay = 0) : Component
{
    private const float Seconds = 0.45f;

    protected override void OnEnable()
    {
        Node.KillTweens();
        Node.Scaled(0).ScaleTo(1, Seconds).Ease(Ease.OutBack).Delay(delay);
    }
}
