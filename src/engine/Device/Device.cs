namespace Marrowfen.Engine;

/// <summary>The machine the game runs on.</summary>
public static class Device
{
    public const string AppName = "Marrowfen";
    public const string AppId = "com.marrowfen.game";

    private const float PhoneInches = 6.1f;
    private const float TabletInches = 10.2f;

    /// <summary>From this width per height on, a screen has a tablet's shape.</summary>
    private const float TabletShape = 2 / 3f;

    private static readonly string[] LinkSchemes = [Uri.UriSchemeHttps, Uri.UriSchemeHttp, Uri.UriSchemeMailto];

    public static string AppVersion { get; } = typeof(Device).Assembly.GetName().Version!.ToString(3);

    /// <summary>Set by the program around the engine before the game starts.</summary>
    public static IDeviceHost Host { get => State.Host; set => State.Host = value; }

    public static DeviceProfile Profile { get => State.Profile; set => State.Profile = value; }

    /// <summary>Whether a network is reachable. The host and tests set it; the game only reads it.</summary>
    public static bool IsOnline { get => State.IsOnline; set => State.IsOnline = value; }

    /// <summary>32 hexadecimal digits that stay the same for as long as the data folder lasts.</summary>
    public static string Id => State.Id;

    public static string Language => Profile.Language;

    public static string Region => Profile.Region;

    public static string Model => Profile.Model;

    public static string OperatingSystem => Profile.OperatingSystem;

    /// <summary>The density of a phone, or a tablet, of the screen's shape. A monitor's own would make every window a tablet.</summary>
    public static float Dpi => Screen.Size.Length() / (Screen.Size.X / Screen.Size.Y < TabletShape ? PhoneInches : TabletInches);

    public static string Clipboard { get => Host.Clipboard; set => Host.Clipboard = value; }

    private static DeviceSystem State => Runtime.System<DeviceSystem>();

    /// <summary>Opens a web or mail link. Anything else is refused: a link from remote settings must not start a program.</summary>
    public static bool OpenUrl(string? url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var link) && LinkSchemes.Contains(link.Scheme))
        {
            Host.Open(link);
            return true;
        }

        Log.Warning($"Refused to open \"{url}\": not a web or mail link.");
        return false;
    }

    public static void MoveToBackground() => Host.MoveToBackground();
}
