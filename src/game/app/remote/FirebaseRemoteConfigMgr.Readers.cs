/*
 * Reads remote numbers in two passes that share TryRead: first the service's own conversion, then
 * a more lenient parse of the raw text. ReadInt and ReadFloat wrap this for ReadValues, passing a
 * setting's current value as the fallback, so an unreadable number leaves the setting as it was.
 */
using System.Globalization;

public sealed partial class FirebaseRemoteConfigMgr
{
    /// <summary>
    /// Used only after the invariant parse has failed: 1.5 is read by the first, 1,5 by this one.
    /// Group separators are not accepted, so 1,234 means 1.234.
    /// </summary>
    private static readonly NumberFormatInfo DecimalComma = new() { NumberDecimalSeparator = "," };

    /// <summary>Reads a whole number; an unreadable one is reported and leaves <paramref name="defaultValue"/>.</summary>
    public static bool TryGetIntValue(string key, int defaultValue, out int result) => TryRead(
        key, defaultValue, out result,
        strict: () => checked((int)Remote.GetInteger(key)),
        tolerant: text => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null);

    /// <summary>As <see cref="TryGetIntValue"/>, for a number with a decimal point or comma.</summary>
    public static bool TryGetFloatValue(string key, float defaultValue, out float result) => TryRead(
        key, defaultValue, out result,
        strict: () => (float)Remote.GetNumber(key) is var number && float.IsFinite(number) ? number : throw new OverflowException(),
        tolerant: text => ParseFloat(text, CultureInfo.InvariantCulture) ?? ParseFloat(text, DecimalComma));

    private static int ReadInt(string key, int current) => TryGetIntValue(key, current, out var value) ? value : current;

    private static float ReadFloat(string key, float current) => TryGetFloatValue(key, current, out var value) ? value : current;

    /// <summary>
    /// Only format and overflow failures lead to the second pass; other exceptions reach the
    /// caller. A true result may therefore follow a reported first failure.
    /// </summary>
    private static bool TryRead<T>(string key, T fallback, out T result, Func<T> strict, Func<string, T?> tolerant) where T : struct
    {
        try
        {
            result = strict();
            return true;
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            ReportUnreadable(key, ". Reason: " + failure.Message);
        }

        var text = Remote.GetText(key);
        var parsed = tolerant(text.Trim());
        // Empty text gets no report here, but still yields the fallback and false.
        if (parsed == null && text.Length > 0)
            ReportUnreadable(key, "");
        result = parsed ?? fallback;
        return parsed != null;
    }

    /// <summary>
    /// Infinity and NaN count as unreadable, as they do in the strict pass.
    /// </summary>
    private static float? ParseFloat(string text, IFormatProvider format) =>
        float.TryParse(text, NumberStyles.Float, format, out var number) && float.IsFinite(number) ? number : null;

    private static void ReportUnreadable(string key, string reason)
    {
        CrashLog.LogE($"FRC_{key}_ERROR");
        Log.Error($"Get Key {key} error. Please check data again{reason}");
    }
}
