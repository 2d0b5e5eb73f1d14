using System.Globalization;

namespace SocialServices.Screens;

/// <summary>Cooldowns that are kept in the preferences, as the moment at which they end.</summary>
public static class DurationTimer
{
    public static DateTime Now => TimeServer.CurrentTime;

    public static void SetNextTimeDuration(string key, int hours) => Prefs.SetString(key, TimeStamps.Encode(Now.AddHours(hours)));

    /// <summary>A cooldown that is missing or unreadable ends now.</summary>
    public static DateTime GetNextTimeDuration(string key)
    {
        var timeValue = Prefs.GetString(key);
        return TimeStamps.Decode(timeValue) ?? (DateTime.TryParse(timeValue, CultureInfo.CurrentCulture, out var end) ? end : Now);
    }

    public static bool DoneTimer(string key) => GetNextTimeDuration(key) <= Now;

    public static void ResetTimer(string key) => Prefs.SetString(key, DateTime.MinValue.ToString(CultureInfo.CurrentCulture));

    /// <summary>Shortens a cooldown that has more than this many whole hours left.</summary>
    public static void CheckTimer(string key, int hours)
    {
        if (hours < Math.Floor((GetNextTimeDuration(key) - Now).TotalHours))
            SetNextTimeDuration(key, hours);
    }

    /// <summary>A clock that runs on from the server's time of the last sign-in, whatever the device's clock is set to.</summary>
    public static class TimeServer
    {
        /// <summary>How long the app had been running at that sign-in, in seconds.</summary>
        public static long OffsetTime { get; set; }

        public static DateTime CurrentTime => LoginManager.CurrentUser is { } user
            ? Clock.ToLocal(DateTime.UnixEpoch.AddMilliseconds(user.LastSignInTimestamp).AddSeconds(Time.RealTime - OffsetTime))
            : Clock.Now;
    }
}
