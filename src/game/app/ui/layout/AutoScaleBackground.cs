/// <summary>Enlarges a background, keeping its shape, until it covers its canvas.</summary>
public class AutoScaleBackground : Component
{
    /// <summary>Keeps a seam from showing at the edge.</summary>
    private const float Overlap = 0.02f;

    public bool IsDelayAFrame;

    private Vector2? _authoredSize;

    public Canvas Canvas => field ??= Node.GetInParents<Canvas>()!;

    protected virtual Vector2 SizeToCover => Canvas.Rect.Size;

    public void UpdateBGSize()
    {
        var size = _authoredSize ??= Rect.Size;
        var cover = SizeToCover;
        var scale = size.X < cover.X ? cover.X / size.X + Overlap : size.Y < cover.Y ? cover.Y / size.Y + Overlap : 1;
        Rect.Size = size * scale;
    }

    protected override void Start()
    {
        Screen.Resized += UpdateBGSize;
        if (IsDelayAFrame)
            AfterRealTime(0, UpdateBGSize);
        else
            UpdateBGSize();
    }

    protected override void OnDestroy() => Screen.Resized -= UpdateBGSize;
}

/// <summary>Enlarges a background until it covers a given rectangle.</summary>
public sealed class AutoScaleBackgroundWithRect : AutoScaleBackground
{
    public required RectNode mainRect;

    protected override Vector2 SizeToCover => mainRect.Size;
}
