/*
 * Shows an icon for a limited time when the game asks and its hooks allow it. The game hands over
 * its hooks first; until then each request is answered with false. TryShow runs from the reply
 * queue, and its result is the answer.
 */
namespace Marrowfen.Sandbox;

/// <summary>The audio-ad plug-in. Its icon stays for a few seconds, and it plays nothing.</summary>
public sealed class SampleAudioAds(SampleAds ads) : IAudioAds
{
    private const float Seconds = 8;
    private const float UnitsPerPoint = 1.5f;

    private AudioAdHooks? _hooks;
    private Vector2 _position;
    private Node? _icon;

    public ReplyQueue Replies { get; } = new();

    public bool IsIconShowing => _icon.IsAlive();

    public string? Uid2 { get; private set; }

    /// <summary>
    /// The first hooks stay; later calls change nothing.
    /// </summary>
    public void StartInitialize(AudioAdHooks hooks) => _hooks ??= hooks;

    public void SetIconPosition(float x, float y) => _position = new Vector2(x, y);

    public void ShowIconAd(string reason, Action<bool> answer) => Replies.Post(() => answer(TryShow(reason)));

    public void RemoveIcon() => _icon?.Destroy();

    public void SetUid2(string token) => Uid2 = token;

    private bool TryShow(string reason)
    {
        // A missing IsAdsRemoved hook counts as ads not removed. The last test keeps a second icon
        // from replacing one that is still up.
        if (_hooks is null || _hooks.IsAdsRemoved?.Invoke() == true || !ads.HasFill || IsIconShowing)
            return false;
        // The position is read here, so moving it later affects the next icon, not this one.
        _icon = AdViews.AudioIcon(_position * UnitsPerPoint);
        Tween.After(Seconds, _icon.Destroy).RealTime().OwnedBy(_icon);
        _hooks.SendFirebaseEvent?.Invoke(
            "audio_ad_show", new() { ["location"] = reason, ["level"] = _hooks.GetCurrentLevel?.Invoke() ?? 0 });
        return true;
    }
}
