/// <summary>An ornament that only the seasonal theme has; it swings between two angles.</summary>
public sealed class UIAnimationTheme(float _startAngle, float _endAngle) : ComponentTheme
{
    private const float Beat = 0.7f;

    private int theme;

    protected override void Wear(bool seasonal)
    {
        theme = seasonal ? Seasonal : Default;
        SetActive(seasonal);
    }

    protected override void OnEnable()
    {
        if (theme != Seasonal)
            return;

        // Neighbours swing at different paces, so that they drift apart.
        Rect.Turned(_startAngle).RotateLocalTo(new Vector3(0, 0, _endAngle), Beat * Rng.Range(4, 6))
            .Ease(Ease.Linear).Loop(Tween.Forever, Loop.YoYo);
    }

    protected override void OnDisable() => Rect.KillTweens();
}
