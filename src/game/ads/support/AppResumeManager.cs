using ZEdidaruvo;

/// <summary>The place for a watchdog over interstitials that never appear. No platform needs one at present.</summary>
public sealed class AppResumeManager : SingletonMono<AppResumeManager>
{
    public static Action? OnTimeOut;

    public void StartWaitForAutoResume() { }

    public void StopWaitForAutoResume() { }
}
