namespace RedeRirov.Reward;

/// <summary>The tooltip that lists a chest's rewards until the next press. Its bubble opens towards the middle of the screen.</summary>
public sealed class RewardPreview : Component
{
    private const float PopSeconds = 0.3f;

    public static Action<Vector3, string>? OnShowMessage;

    public RectNode _rectTransformBackground = null!;

    /// <summary>The point of the tooltip; the bubble is its child.</summary>
    public RectNode _rectTransformArrow = null!;

    public Text _textMessage = null!;

    // Where the bubble stands for a point in each quarter of the screen.
    public Vector2 _topLeftPosition;
    public Vector2 _topRightPosition;
    public Vector2 _bottomLeftPosition;
    public Vector2 _bottomRightPosition;

    public float yOffset = 10;

    public void ShowMessage(Vector3 position, string message)
    {
        _rectTransformArrow.Scaled(0).Active = true;
        _rectTransformArrow.ScaleTo(1, PopSeconds).Ease(Ease.OutBack);
        _textMessage.Value = message;
        CheckAndSetPanelBackgroundPosition(position);
    }

    public void HideMessage()
    {
        _rectTransformArrow.KillTweens();
        _rectTransformArrow.Active = false;
    }

    public void CheckAndSetPanelBackgroundPosition(Vector3 position)
    {
        var (isLeft, isHigh) = (position.X < Node.Position.X, position.Y >= Node.Position.Y);
        var (place, mirror) = (isHigh, isLeft) switch
        {
            (true, true) => (_topLeftPosition, new Vector3(0, 180, 180)),
            (true, false) => (_topRightPosition, new Vector3(0, 0, 180)),
            (false, true) => (_bottomLeftPosition, Vector3.Zero),
            (false, false) => (_bottomRightPosition, new Vector3(0, 180, 0)),
        };
        _rectTransformArrow.Position = position + new Vector3(0, isHigh ? -yOffset : yOffset, 0);
        _rectTransformBackground.LocalPosition = place.WithZ();

        // The text is mirrored a second time inside its bubble, and so stands upright.
        _rectTransformBackground.LocalEulerAngles = _textMessage.Node.LocalEulerAngles = mirror;
    }

    protected override void Awake()
    {
        HideMessage();
        OnShowMessage += ShowMessage;
    }

    protected override void Update()
    {
        // A quick tap presses and releases in one frame, and the tooltip that it has just opened must stay.
        if (Input.PointerPressed && _rectTransformArrow.LocalScale != Vector3.Zero)
            HideMessage();
    }
}
