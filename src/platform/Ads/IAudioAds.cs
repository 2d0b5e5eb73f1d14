namespace Marrowfen.Platform;

/// <summary>The audio-ad plug-in: a small icon that plays an ad while the level goes on. It answers on the main thread.</summary>
public interface IAudioAds
{
    /// <summary>Does nothing once the plug-in has started.</summary>
    void StartInitialize(AudioAdHooks hooks);

    /// <summary>The icon's offset from the top right corner of the screen, in points of a screen 720 wide, with y up.</summary>
    void SetIconPosition(float x, float y);

    /// <summary>Answers whether the icon ad was shown.</summary>
    void ShowIconAd(string reason, Action<bool> answer);

    void RemoveIcon();

    void SetUid2(string token);
}

/// <summary>What the audio-ad plug-in may ask of the game.</summary>
public sealed class AudioAdHooks
{
    public Func<int>? GetCurrentLevel { get; set; }
    public Func<int>? GetInGameCurrencyAmount { get; set; }
    public Func<bool>? IsAdsRemoved { get; set; }
    public Func<string, string>? GetRemoteConfigText { get; set; }
    public Action<string, Dictionary<string, object>>? SendFirebaseEvent { get; set; }
    public Action<string, Dictionary<string, string>>? SendAppsFlyerEvent { get; set; }
    public Func<bool>? GetSessionFlag { get; set; }
    public Action<bool>? SetSessionFlag { get; set; }
}
