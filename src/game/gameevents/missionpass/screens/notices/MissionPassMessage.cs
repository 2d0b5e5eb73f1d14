using RedeRirov.SupportLib;

namespace RedeRirov.MissionPass;

/// <summary>The speech bubble that points at a tapped reward, until the next press. It opens towards the middle of the screen.</summary>
public sealed class MissionPassMessage : MonoSingleton<MissionPassMessage>
{
    public const string SpriteSetName = "reward_sprite_asset";

    private const float PopSeconds = 0.3f;

    public RectNode _rectTransformBackground = null!;

    /// <summary>Holds the whole bubble, and lies at the tip of its tail.</summary>
    public RectNode _rectTransformArrow = null!;

    /// <summary>Points down, and is pivoted on its tip.</summary>
    public RectNode _tail = null!;

    public Text _textMessage = null!;

    /// <summary>The background's near corner for a reward at the lower left; it is mirrored for the other quadrants.</summary>
    public Vector2 _bottomLeftPosition;

    public float yOffset = 10;

    public void ShowMessage(Vector3 position, string message)
    {
        HideMessage();
        _rectTransformArrow.Scaled(0).SetActive(true);
        _rectTransformArrow.ScaleTo(1, PopSeconds).Ease(Ease.OutBack);
        _textMessage.Value = message;
        CheckAndSetPanelBackgroundPosition(position);
    }

    public void HideMessage()
    {
        _rectTransformArrow.KillTweens();
        _rectTransformArrow.Active = false;
    }

    protected override void Awake()
    {
        instance = this;
        HideMessage();
        _textMessage.InlinePictures = MissionPassUtilities.LoadConfig<Func<string, Sprite?>>(SpriteSetName);
    }

    protected override void Update()
    {
        if (Input.PointerPressed)
            HideMessage();
    }

    private void CheckAndSetPanelBackgroundPosition(Vector3 position)
    {
        var inwards = new Vector2(position.X < Node.Position.X ? 1 : -1, position.Y < Node.Position.Y ? 1 : -1);
        _rectTransformArrow.Position = position + new Vector3(0, yOffset * inwards.Y, 0);
        _rectTransformBackground.Pivot = (Vector2.One - inwards) / 2;
        _rectTransformBackground.AnchoredPosition = _bottomLeftPosition * inwards;
        _tail.Turned(inwards.Y > 0 ? 0 : 180);
    }
}
