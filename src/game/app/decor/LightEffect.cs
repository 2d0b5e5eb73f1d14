/// <summary>A glint that swells and shrinks away near its place, in real time.</summary>
public abstract class Sparkle : Component
{
    public float randomRange = 50;
    public float minSize = 0.5f;
    public float maxSize = 1;
    public float duration = 0.7f;

    private Vector2 originalPos;
    private Vector2 originalDeltaSize;

    protected override void Awake()
    {
        (originalPos, originalDeltaSize) = (Rect.AnchoredPosition, Rect.SizeDelta);
        Rect.SizeDelta = Vector2.Zero;
    }

    protected Tween Glint(float growSeconds)
    {
        Rect.KillTweens();
        Rect.AnchoredPosition = originalPos + Rng.InsideUnitCircle * randomRange;
        Rect.SizeDelta = Vector2.Zero;
        Rect.SizeTo(originalDeltaSize * Rng.Range(minSize, maxSize), growSeconds).RealTime();
        return Rect.SizeTo(Vector2.Zero, duration).Delay(growSeconds).RealTime();
    }
}

/// <summary>Glints again and again while its screen is shown.</summary>
public sealed class LightEffect : Sparkle
{
    public float loopTime = 2;

    private float timeCounter;

    // Each gets a period and a phase of its own, so that neighbours do not glint together.
    protected override void Start()
    {
        loopTime = Rng.Range(loopTime, 1.5f * loopTime);
        timeCounter = Rng.Range(0, loopTime);
    }

    protected override void Update()
    {
        if (!Node.IsOnShownCanvas())
            return;
        timeCounter += Time.RealDelta;
        if (timeCounter <= loopTime)
            return;
        timeCounter = 0;
        Glint(duration);
    }
}

/// <summary>Glints once when asked, and hides itself after.</summary>
public sealed class LightEffectNoLoop : Sparkle
{
    public void DoAnim()
    {
        SetActive(true);
        Glint(Rng.Value * duration).Then(() => SetActive(false));
    }
}
