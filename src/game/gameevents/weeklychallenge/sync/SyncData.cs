/*
 * Writes and reads one line of text with three parts split by '&': the booster's expiry, the
 * configuration and the progress. GetSyncData builds it and FromSyncData takes it apart. Reading
 * doesn't touch the stored booster: its part waits in a static field until
 * ApplyBoosterDataFromRemote is called, so that call must come after a successful read.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>The text that carries the challenge to another device: booster, configuration and progress.</summary>
public static class SyncData
{
    public const char DataDelimiter = '&';
    public const string NullFormat = "0";

    private const char BigDelimiter = '|';
    private const char SmallDelimiter = '-';
    private const string DateFormat = "yyyy-MM-dd";

    /// <summary>
    /// Shared by all callers: each successful read replaces it, and a failed one leaves the earlier
    /// text.
    /// </summary>
    private static string _boosterData = "";

    public static string? GetSyncData(string? progressText, WeeklyChallengeEventConfig? config, DateTime boosterExpiry) =>
        config == null
            ? null
            : string.Join(DataDelimiter, GetDoubleCollectBoosterSaveFormat(boosterExpiry), GetConfigSaveFormat(config), progressText);

    /// <summary>False when parts or fields are missing. The booster's part is kept for <see cref="ApplyBoosterDataFromRemote"/>.</summary>
    public static bool FromSyncData(string text, [NotNullWhen(true)] out WeeklyChallengeEventConfig? config, out string progressText)
    {
        (config, progressText) = (null, "");
        // The patterns need at least three parts and seven fields and ignore extras at the end.
        // Nothing is assigned before both match.
        if (text.Split(DataDelimiter) is not [var booster, var fields, var progress, ..]
            || fields.Split(BigDelimiter) is not [var enable, var end, var start, var themes, var delay, var value, var type, ..])
        {
            return false;
        }

        (_boosterData, progressText) = (booster, progress);
        // Theme entries that aren't numbers are dropped, so "3-x-5" gives 3 and 5, while an
        // unreadable delay or value becomes -1.
        config = new WeeklyChallengeEventConfig
        {
            enable = GetBooleanValue(enable),
            endDate = end == NullFormat ? null : end,
            startDate = start,
            Objects = [.. themes.Split(SmallDelimiter).Select(Utils.ParseInt).OfType<int>()],
            loop = new EventLoopConfig { delay = Utils.ParseInt(delay) ?? -1, value = Utils.ParseInt(value) ?? -1, type = type },
        };
        return true;
    }

    public static void ApplyBoosterDataFromRemote()
    {
        // Text that isn't a whole number, or an unbound ActionDelegate, leaves the stored booster
        // as it is.
        if (long.TryParse(_boosterData, CultureInfo.InvariantCulture, out var seconds) && ActionDelegate.ConfigData() is { } settings)
            TimeBoosterData.OverwriteData(settings.DoubleCollectInfo.AbbreviatedName, Utils.ConvertLongToDateTime(seconds));
    }

    public static bool GetBooleanValue(string text) => text == "1";

    public static long ConvertDoubleCollectExpireDateToSaveData(DateTime date) => Utils.ConvertDateTimeToLong(date);

    private static string GetDoubleCollectBoosterSaveFormat(DateTime expiry) => Spell(ConvertDoubleCollectExpireDateToSaveData(expiry));

    /// <summary>
    /// The order must match the pattern in FromSyncData. An enabled configuration without end or
    /// loop, with objects 1 and 2, gives "1|0|start|1-2|-1|-1|". The hyphens in dates and in -1 do
    /// no harm, because only the themes field is split at them.
    /// </summary>
    private static string GetConfigSaveFormat(WeeklyChallengeEventConfig config) => string.Join(
        BigDelimiter,
        config.enable ? "1" : "0",
        config.EndDate is { } end ? Spell(end, DateFormat) : NullFormat,
        Spell(config.StartDate, DateFormat),
        string.Join(SmallDelimiter, config.Objects ?? []),
        Spell(config.loop?.delay ?? -1),
        Spell(config.loop?.value ?? -1),
        config.loop?.type);

    private static string Spell(IFormattable value, string? format = null) => value.ToString(format, CultureInfo.InvariantCulture);
}
