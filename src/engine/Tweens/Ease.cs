namespace Marrowfen.Engine;

/// <summary>How a tween spends its time: slow at the start (in), at the end (out) or at both.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InSine,
    OutSine,
    InOutSine,
    InCirc,
    OutCirc,
    InBack,
    OutBack,
}

/// <summary>The formulas behind <see cref="Ease"/>. Each family is given by its "in" form; the others are mirrored from it.</summary>
public static class Easing
{
    /// <summary>Makes the back eases go a tenth of the way too far.</summary>
    private const float Overshoot = 1.70158f;

    /// <summary>The share of the way that is done when the share <paramref name="t"/> of the time has passed.</summary>
    public static float Evaluate(this Ease ease, float t) => ease switch
    {
        _ when t <= 0 => 0,
        _ when t >= 1 => 1,
        Ease.InQuad => Quad(t),
        Ease.OutQuad => Out(Quad, t),
        Ease.InOutQuad => InOut(Quad, t),
        Ease.InSine => Sine(t),
        Ease.OutSine => Out(Sine, t),
        Ease.InOutSine => InOut(Sine, t),
        Ease.InCirc => Circ(t),
        Ease.OutCirc => Out(Circ, t),
        Ease.InBack => Back(t),
        Ease.OutBack => Out(Back, t),
        _ => t,
    };

    private static float Quad(float t) => t * t;

    private static float Sine(float t) => 1 - MathF.Cos(t * MathF.PI / 2);

    private static float Circ(float t) => 1 - MathF.Sqrt(1 - t * t);

    private static float Back(float t) => t * t * ((Overshoot + 1) * t - Overshoot);

    private static float Out(Func<float, float> easeIn, float t) => 1 - easeIn(1 - t);

    private static float InOut(Func<float, float> easeIn, float t) => t < 0.5f ? easeIn(2 * t) / 2 : 1 - easeIn(2 - 2 * t) / 2;
}
