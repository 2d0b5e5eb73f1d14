namespace SocialServices.Screens;

/// <summary>Makes rectangles as high as a text, and a little more.</summary>
public sealed class AutoScaleCanvasText : Component
{
    public float _defaultHeightCanvas;
    public List<RectNode> _canvases = [];
    public Text _text = null!;

    /// <summary>Also moves them down by their new height.</summary>
    public bool isPivot01;

    public void RefreshCanvas()
    {
        var height = _defaultHeightCanvas + _text.ContentSize.Y;
        foreach (var canvas in _canvases)
        {
            canvas.Height = height;
            if (isPivot01)
                canvas.AnchoredPosition = canvas.AnchoredPosition with { Y = -height };
        }
    }

    protected override void Start() => RefreshCanvas();
}
