using System.Globalization;

/// <summary>The seasonal object packs. A pack's name is its preference key.</summary>
public enum ESpecialEventPack
{
    Christmas_2021,
}

/// <summary>Whether a seasonal object pack is unlocked, and whether its event is running now.</summary>
public static class SpecialEventPackManager
{
    private static readonly DateTime ChristmasFirstDay = new(2025, 12, 1);
    private static readonly DateTime ChristmasLastDay = new(2025, 12, 25);

    public static void UnlockSpecialEventPack(string eventName, string eventData) => SetEvent(eventName, eventData);

    public static void SetEvent(string eventName, string eventData) => Prefs.SetString(eventName, eventData);

    public static void DeleteSpecialEventPack(string eventName) => Prefs.Delete(eventName);

    public static string GetEvent(string eventName) => Prefs.GetString(eventName);

    /// <summary>The date in the first comma-separated field, month before day; the smallest date when it cannot be read.</summary>
    public static DateTime GetEndDate(string eventData) =>
        DateTime.TryParse(eventData.Split(',')[0], CultureInfo.GetCultureInfo("en-US"), out var end) ? end : DateTime.MinValue;

    public static bool IsWithinChristmasPeriod() => Clock.Today >= ChristmasFirstDay && Clock.Today <= ChristmasLastDay;

    public static bool IsUnlockedSpecialEventPack(string eventName) => GetEvent(eventName).Length > 0 || IsWithinChristmasPeriod();

    public static bool IsAttendingEvent(string eventName) =>
        (eventName == nameof(ESpecialEventPack.Christmas_2021) && IsWithinChristmasPeriod()) || GetEndDate(GetEvent(eventName)) > Clock.Now;
}
