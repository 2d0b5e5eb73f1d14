namespace SocialServices;

/// <summary>Time conversions and the choice of a sign-in provider.</summary>
public static class Utils
{
    /// <summary>The value to write where the server shall stamp the time.</summary>
    public static object CurrentFirestoreTimestamp => FieldSentinel.ServerTimestamp;

    /// <summary>Unix seconds.</summary>
    public static long CurrentTime => Timestamp.FromUtc(Clock.UtcNow).UnixSeconds;

    public static long ConvertFirestoreTimestampTo(Timestamp timestamp) => timestamp.UnixSeconds;

    public static Timestamp ConvertToFirestoreTimestamp(long seconds) => Timestamp.FromUnixSeconds(seconds);

    /// <summary>Null for the types that have no outside provider.</summary>
    public static ILoginProvider? GetLoginProvider(SignInType type) => type switch
    {
        SignInType.Facebook => new FacebookLogin(),
        SignInType.Apple => new AppleLogin(),
        SignInType.GameCenter => new GameCenterLogin(),
        _ => null,
    };

    internal static Timestamp SecondsFromNow(double seconds) => Timestamp.FromUtc(Clock.UtcNow.AddSeconds(seconds));
}
