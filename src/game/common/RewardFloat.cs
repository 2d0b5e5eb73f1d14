namespace Marrowfen.Game.Common;

/// <summary>How collected rewards stand around a point and float away: the core of every package's floating-reward layer.</summary>
public static class RewardFloat
{
    public const float ItemInterval = 0.15f;
    public const float OverlaySeconds = 0.2f;

    private const float RestScale = 0.9f;
    private const float PopSeconds = 0.3f;
    private const float HoldSeconds = 0.3f;
    private const float RiseHeight = 200;
    private const float RiseSeconds = 1.2f;
    private const float BonusRiseDelay = 0.2f;
    private const float PulseScale = 1.2f;

    /// <summary>Angle 0 is straight above the centre, 90 left of it.</summary>
    public static Vector3 OnCircle(Vector3 centre, float radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(-degrees));
        return centre + new Vector3(sin, cos, 0) * radius;
    }

    /// <summary>One reward stands on the centre, two beside it, four on its diagonals; any other number starts at the top.</summary>
    public static Vector3[] Ring(int count, Vector3 centre, float radius)
    {
        if (count == 1)
            return [centre];
        var firstAngle = count switch { 2 => 90, 4 => 45, _ => 0 };
        return [.. Enumerable.Range(0, count).Select(i => OnCircle(centre, radius, firstAngle + i * (360 / count)))];
    }

    /// <summary>Fades the overlay in, or clears it at once.</summary>
    public static void Dim(Image overlay, bool isDimmed)
    {
        overlay.KillTweens();
        if (isDimmed)
            overlay.FadeTo(1, OverlaySeconds).Ease(Ease.Linear);
        else
            overlay.Alpha = 0;
    }

    /// <summary>Pops the item in, holds it, and lets it rise as its graphics fade.</summary>
    /// <param name="showBonus">When given, the item pulses before it fades, and this runs at the top of the pulse.</param>
    public static IEnumerator<Wait> Play(Element item, List<Graphic> graphics, float pulseSeconds, Action? showBonus)
    {
        item.Node.KillTweens();
        graphics.ForEach(graphic => graphic.Alpha = 1);
        yield return item.Scaled(0).ScaleTo(RestScale, PopSeconds).Ease(Ease.OutBack).Finished;
        yield return Wait.RealSeconds(HoldSeconds);

        item.MoveLocalYTo(RiseHeight, RiseSeconds).Relative().Ease(Ease.InQuad).Delay(showBonus == null ? 0 : BonusRiseDelay);
        if (showBonus != null)
        {
            yield return item.ScaleTo(PulseScale, pulseSeconds).Ease(Ease.Linear).Finished;
            showBonus();
            yield return item.ScaleTo(RestScale, pulseSeconds).Ease(Ease.Linear).Finished;
        }

        var fades = graphics.ConvertAll(graphic => graphic.FadeTo(0, RiseSeconds).Ease(Ease.InQuad));
        yield return fades[^1].Finished;
    }
}
