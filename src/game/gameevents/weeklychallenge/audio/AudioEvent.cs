namespace PVKGameEvent.WeeklyChallenge;

/// <summary>A widget with a moment at which a sound starts and one at which it stops.</summary>
public interface IAudioUser
{
    void SubscribeToPlayAudio(Action action);
    void UnSubscribeToPlayAudio(Action action);
    void SubscribeToStopAudio(Action action);
    void UnSubscribeToStopAudio(Action action);
}

/// <summary>Gives a sound to the <see cref="IAudioUser"/> on its object.</summary>
public sealed class AudioEvent(AudioID audioID) : Component
{
    public bool isLoop;
    public bool isThemeDependent = true;

    private IAudioUser User => field ??= Node.Require<IAudioUser>();
    private string SoundName => audioID + (isThemeDependent ? Constant.ThemeSuffix : "");

    public void PlayAudio()
    {
        WeeklyLog.Info($"Try To Play Music {audioID}{Constant.ThemeSuffix}");
        ActionDelegate.PlayAudio(SoundName, isLoop);
    }

    public void StopAudio()
    {
        WeeklyLog.Info($"Try To Stop Music {audioID}{Constant.ThemeSuffix}");
        ActionDelegate.StopAudio(SoundName);
    }

    protected override void OnEnable()
    {
        User.SubscribeToPlayAudio(PlayAudio);
        User.SubscribeToStopAudio(StopAudio);
    }

    protected override void OnDisable()
    {
        User.UnSubscribeToPlayAudio(PlayAudio);
        User.UnSubscribeToStopAudio(StopAudio);
    }
}
