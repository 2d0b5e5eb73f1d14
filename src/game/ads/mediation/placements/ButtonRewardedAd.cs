using PvkSDK.PostBidSDK;
using ZEdidaruvo.Ads;

/// <summary>Makes a button show a rewarded ad, and greys it out while none is ready.</summary>
public sealed class ButtonRewardedAd : Component
{
    private const float PollSeconds = 1;

    public required SkinButton button;
    public Text? text;

    /// <summary>Runs when a tap starts no ad after all.</summary>
    public Action? OnNoAd;

    private FrameTask? _checkTask;

    /// <summary>For templates: <c>state.Video = ButtonRewardedAd.On(VideoButton("FREE"))</c>.</summary>
    public static ButtonRewardedAd On(SkinButton button) => button.Node.Add(new ButtonRewardedAd { button = button, text = button.Label });

    /// <param name="callback">Told whether the reward was earned; not called when no ad was shown.</param>
    /// <param name="reason">The placement's name.</param>
    /// <param name="textContent">A new label, unless empty.</param>
    /// <param name="additionalClickCallback">Runs on every tap, before the ad.</param>
    /// <param name="clearListeners">Forget what the button did before.</param>
    public void SetAction(
        Action<bool>? callback, string reason, string? textContent = null,
        Action? additionalClickCallback = null, bool clearListeners = true)
    {
        if (!string.IsNullOrEmpty(textContent))
            text?.Value = textContent;
        if (clearListeners)
            button.ClearListeners();
        button.Clicked += additionalClickCallback;
        button.Clicked += () =>
        {
            if (!AdsManager.I.IsRewardAvailable() || !AdsManager.I.ShowRewardVideo(callback, reason))
                OnNoAd?.Invoke();
        };
    }

    public void StartCheck()
    {
        StopCheck();
        _checkTask = Run(Poll());
    }

    public void StopCheck()
    {
        _checkTask?.Stop();
        _checkTask = null;
    }

    /// <summary>The skin greys a button that is not interactable.</summary>
    public void SetInteractable(bool interactable) => button.Interactable = interactable;

    protected override void OnDisable() => StopCheck();

    private IEnumerator<Wait> Poll()
    {
        while (true)
        {
            var available = false;
            Guard.Run(() => available = AdsManager.I.IsRewardAvailable());
            if (button.Interactable != available)
                SetInteractable(available);
            yield return YieldInstructionCaching.GetWaitForSeconds(PollSeconds);
        }
    }
}
