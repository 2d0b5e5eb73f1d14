namespace SocialServices.Screens;

/// <summary>A panel that stops running while it is hidden.</summary>
public class CustomView : Component
{
    public virtual void Show() => SetActive(true);

    public virtual void Hide() => SetActive(false);
}

/// <summary>A panel that is hidden by its canvas, and so keeps running and keeps its state.</summary>
public class CustomViewCanvas : Component
{
    /// <summary>The one on the view's own object, unless another is set.</summary>
    public Canvas? canvas { get => field ??= Node.Get<Canvas>(); set; }

    public bool IsShow { get; private set; }

    public virtual void Show() => SetShown(true);

    public virtual void Hide() => SetShown(false);

    private void SetShown(bool isShown)
    {
        canvas?.Enabled = isShown;
        IsShow = isShown;
    }
}
