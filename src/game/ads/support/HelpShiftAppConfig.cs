namespace ZEdidaruvo.HelpShift;

/// <summary>The app's account with the customer-support service.</summary>
public sealed record HelpShiftAppConfig(HelpShiftAppConfig.PlatformConfig Android, HelpShiftAppConfig.PlatformConfig iOS)
{
    public PlatformConfig Platform => Android;

    public sealed record PlatformConfig(string API_KEY, string DOMAIN_NAME, string APP_ID);
}
