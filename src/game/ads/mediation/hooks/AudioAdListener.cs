/// <summary>The game's side of the audio-ad plug-in: its hooks and the calls into it.</summary>
public static class AudioAdListener
{
    /// <summary>Raised by the home screen on every entry, and when the remote values arrive.</summary>
    public static Action? OnStartInitialize;

    public static AudioAdHooks Hooks { get; } = new();

    internal static IAudioAds Plugin => Services.Get<IAudioAds>();

    public static void RemoveIcon() => Plugin.RemoveIcon();

    public static void SetUID2(string token) => Plugin.SetUid2(token);
}
