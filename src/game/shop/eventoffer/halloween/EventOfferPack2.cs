/*
 * Puts a trail card into a resting state or animates it between states. UpdateUI followed by
 * SetFullSize or SetHideSize sets it at once, while the DoAnim methods tween it after a pack is
 * taken. The sizes derive from the panel size that Awake records, so Awake has to run before any
 * sizing, and packData has to be set before UpdateUI reads isFree.
 */
namespace NewFeature.EventOfferHalloween2022;

/// <summary>A card of the trail. A taken one shrinks away, so that those below move up.</summary>
public sealed class EventOfferPack2 : Component
{
    private const float StepSeconds = 0.3f;
    private const float MovesOnAfter = 1;

    public PackData packData = new();
    public Button _button = null!;
    public Image _rectTransformTick = null!;
    public Element _gameObjectLock = null!, _gameObjectTextPrice = null!, gameObjectTextFree = null!;

    private Vector2 _defaultPanelSizeDelta;

    private RectNode _rectTransformPanel => Rect;

    private RectNode _rectTransformButton => _button.Rect;

    private Vector2 FlatSize => _defaultPanelSizeDelta with { Y = 0 };

    public void UpdateUI(bool isUnlocked)
    {
        // The animations shrink these parts to scale 0, so they are scaled back and running tweens
        // are stopped before the new state is set.
        foreach (var part in (Element[])[_rectTransformPanel, _rectTransformButton, _gameObjectLock])
            part.Scaled(1).KillTweens();
        _rectTransformTick.SetActive(false);
        _rectTransformButton.SetActive(true);
        SetUnlocked(isUnlocked);
        gameObjectTextFree.SetActive(packData.isFree);
        _gameObjectTextPrice.SetActive(!packData.isFree);
    }

    public void DoAnimDone(float delay)
    {
        // It stays in sight for a moment, and must not sell the pack again.
        _button.Interactable = false;
        // With delay 0 the button shrinks from 0.3 s to 0.6 s, and the card folds from 1 s to 1.3
        // s.
        _rectTransformButton.ScaleTo(0, StepSeconds).Delay(delay + StepSeconds).Ease(Ease.OutBack).Then(() => _button.SetActive(false));
        _rectTransformTick.SetActive(true);
        OfferPackCard.Stamp(_rectTransformTick, delay);
        ResizeLater(FlatSize, scale: 0, delay);
    }

    public void DoAnimUnlock(float delay) =>
        _gameObjectLock.ScaleTo(0, StepSeconds).Delay(delay + MovesOnAfter).Then(() => SetUnlocked(true));

    public void DoAnimShow(float delay)
    {
        // It has to rejoin the layout before it grows, or the column would leave no room for it.
        _rectTransformPanel.IgnoresLayout = false;
        ResizeLater(_defaultPanelSizeDelta, scale: 1, delay);
    }

    public void SetFullSize() =>
        (_rectTransformPanel.Scaled(1).SizeDelta, _rectTransformPanel.IgnoresLayout) = (_defaultPanelSizeDelta, false);

    public void SetHideSize() => (_rectTransformPanel.Scaled(0).SizeDelta, _rectTransformPanel.IgnoresLayout) = (FlatSize, true);

    protected override void Awake() => _defaultPanelSizeDelta = _rectTransformPanel.SizeDelta;

    private void SetUnlocked(bool isUnlocked)
    {
        _gameObjectLock.SetActive(!isUnlocked);
        _button.Interactable = isUnlocked;
    }

    private void ResizeLater(Vector2 size, float scale, float delay)
    {
        _rectTransformPanel.SizeTo(size, StepSeconds).Delay(delay + MovesOnAfter);
        _rectTransformPanel.ScaleTo(scale, StepSeconds).Delay(delay + MovesOnAfter);
    }
}
