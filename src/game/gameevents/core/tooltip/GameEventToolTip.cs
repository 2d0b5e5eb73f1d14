/*
 * Opens, places and closes the speech bubble. Both Show overloads call Open, which hides the
 * previous opening and activates the panel at scale zero, then fill in the content and start a
 * one-frame wait. PlaceAndPop runs after that wait, positions the panel and bubbles from the
 * measured size, and scales the panel up. The running wait is kept in _placing, which tells Update
 * to ignore the press that opened the tip and lets Hide cancel an opening that has not popped yet.
 */
using PVKGameEvent.DynamicReward;

namespace PVKGameEvent.ToolTip;

/// <summary>A speech bubble with a message or a list of rewards, pointing at a spot until the next press anywhere.</summary>
public sealed partial class GameEventToolTip : GameEventElement
{
    private const float PopSeconds = 0.3f;

    public RectNode rectTransformPanel = null!;
    public RectNode rectTransformBackground = null!;
    public RectNode rectTransformBackgroundText = null!;
    public RectNode transformArrow = null!;
    public Image backgroundImage = null!;
    public Image backgroundImageText = null!;
    public Image arrowImage = null!;
    public Text textMessage = null!;

    private Sprite? originalBackgroundSprite;
    private Sprite? originalArrowSprite;
    private Func<string, Sprite?>? _inlinePictures;
    private FrameTask? _placing;

    /// <summary>
    /// Made on the first read; if the loader is missing or its template does not load, the result
    /// is null and the next read tries again.
    /// </summary>
    public static GameEventToolTip? Instance => SceneInstance<GameEventToolTip>.Cached ??= GameEventToolTipLoader.Instance?.Load();

    /// <param name="useSpriteAsset">Reward icons may be written into the message, as <c>&lt;sprite name="C"&gt;</c>.</param>
    public void Show(
        GameEventToolTipPosition kind, Vector3 spot, string message,
        bool useSpriteAsset = false, float scale = 1, (Sprite? Bubble, Sprite? Arrow)? sprites = null)
    {
        Open(spot, sprites, isText: true);
        textMessage.InlinePictures = useSpriteAsset ? _inlinePictures : null;
        textMessage.Value = message;
        _placing = Run(WaitForFrames(1, () => PlaceAndPop(spot, kind, scale)));
    }

    public void Show(
        GameEventToolTipPosition kind, Vector3 spot, List<RewardData> rewards,
        float scale = 1, bool enableSeparator = false, (Sprite? Bubble, Sprite? Arrow)? sprites = null)
    {
        Log.Info($"gameEventToolTipPosition: {kind}, enableSeparator: {enableSeparator}");
        useSeparator = enableSeparator;
        Open(spot, sprites, isText: false);
        FillGrid(rewards);
        _placing = Run(WaitForFrames(1, () => PlaceAndPop(spot, kind, scale)));
    }

    public void Hide()
    {
        // Without this, a placing still waiting from an earlier Show would go on to scale and move
        // the panel after it was hidden.
        _placing?.Stop();
        rectTransformPanel.KillTweens();
        rectTransformPanel.Active = false;
    }

    protected override void Awake()
    {
        Hide();
        (originalBackgroundSprite, originalArrowSprite) = (backgroundImage.Sprite, arrowImage.Sprite);
        // Show clears the text's pictures for plain messages, so the template's lookup is kept for
        // messages that ask for icons.
        _inlinePictures = textMessage.InlinePictures;
        originGridLayoutGroupSpacing = gridLayoutGroup.Spacing;
        RememberPlaces();
    }

    protected override void Update()
    {
        // A tooltip that is still being placed was opened by this very press.
        if (Input.PointerPressed && _placing is not { IsRunning: true })
            Hide();
    }

    private void Open(Vector3 spot, (Sprite? Bubble, Sprite? Arrow)? sprites, bool isText)
    {
        Hide();
        rectTransformBackgroundText.Active = isText;
        rectTransformBackground.Active = !isText;
        // Scale zero keeps the panel out of sight while it is active, so the layout can measure
        // the bubble before it is placed.
        rectTransformPanel.Scaled(0).Position = spot;
        rectTransformPanel.Active = true;
        UpdateSprite(sprites, isText);
    }

    /// <summary>
    /// Falls back to the template's sprites on every opening, so one caller's sprites do not carry
    /// over to the next.
    /// </summary>
    private void UpdateSprite((Sprite? Bubble, Sprite? Arrow)? sprites, bool isText)
    {
        (isText ? backgroundImageText : backgroundImage).Sprite = sprites?.Bubble ?? originalBackgroundSprite;
        arrowImage.Sprite = sprites?.Arrow ?? originalArrowSprite;
    }

    // Placing needs the bubble's size, which the layout works out at the end of the frame.
    private static IEnumerator<Wait> WaitForFrames(int frames, Action callback)
    {
        for (var frame = 0; frame < frames; frame++)
            yield return Wait.EndOfFrame;
        callback();
    }

    private void PlaceAndPop(Vector3 spot, GameEventToolTipPosition kind, float scale)
    {
        Canvas.UpdateLayout();
        CheckAndSetPanelBackgroundPosition(spot, kind);
        rectTransformPanel.ScaleTo(scale, PopSeconds).Ease(Ease.OutBack);
    }
}
