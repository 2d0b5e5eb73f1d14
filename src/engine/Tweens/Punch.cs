namespace Marrowfen.Engine;

/// <summary>Tweens that knock a node away from its pose and let it swing back to rest there.</summary>
/// <remarks><c>vibrato</c> is swings per second; <c>elasticity</c> (0 to 1) is how far it swings through to the other side.</remarks>
public static class Punch
{
    private const int DefaultVibrato = 10;

    public static Tween PunchScale(
        this Element element, float amount, float duration, int vibrato = DefaultVibrato, float elasticity = 1) =>
        element.PunchScale(new Vector3(amount), duration, vibrato, elasticity);

    public static Tween PunchScale(
        this Element element, Vector3 amount, float duration, int vibrato = DefaultVibrato, float elasticity = 1) =>
        Swinging(element.ScaleTo(amount, duration), vibrato, elasticity);

    public static Tween PunchRotation(
        this Element element, Vector3 degrees, float duration, int vibrato = DefaultVibrato, float elasticity = 1) =>
        Swinging(element.RotateLocalTo(degrees, duration), vibrato, elasticity);

    private static ValueTween Swinging(ValueTween tween, int vibrato, float elasticity)
    {
        var swings = Math.Max((int)(vibrato * tween.Duration), 2);
        tween.Shape = progress =>
        {
            var swing = (int)(progress * swings);
            return float.Lerp(Reach(swing), Reach(swing + 1), Ease.OutQuad.Evaluate(progress * swings - swing));
        };
        return tween.Relative();

        float Reach(int swing)
        {
            if (swing == 0 || swing >= swings)
                return 0;
            var strength = 1 - (swing - 1f) / swings;
            return swing % 2 == 1 ? strength : -strength * elasticity;
        }
    }
}
