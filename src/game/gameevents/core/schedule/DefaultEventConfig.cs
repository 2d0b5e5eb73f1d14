/*
 * Holds an event's dates as configured text and answers whether a moment lies before, within or
 * after the event. The texts are parsed again at each access, so a changed field takes effect at
 * once. IsValid reports the first fault found, while the date queries work without it and fall
 * back on defaults for texts they cannot read. The season queries build on StartDate, EndDate and
 * IsInEvent.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace PVKGameEvent;

/// <summary>The schedule that every event's configuration extends. Dates are wall-clock moments; none means the device's now.</summary>
public partial class DefaultEventConfig
{
    public static readonly string[] SUPPORTED_FORMATS = ["yyyy-MM-dd", "yyyy-MM-dd HH:mm:ss"];

    /// <summary>
    /// Stands in for a missing or unreadable start, so that such an event counts as not yet begun.
    /// </summary>
    private static readonly DateTime Never = new(2100, 1, 1);

    public bool enable;
    public string? startDate = "";

    /// <summary>Exclusive. Only an endless loop may leave it empty.</summary>
    public string? endDate = "";

    public EventLoopConfig? loop;

    /// <summary>The remote parameter that the configuration was read from.</summary>
    [JsonIgnore]
    public string Key { get; set; } = "";

    public DateTime StartDate => Parse(startDate) ?? Never;
    public DateTime? EndDate => Parse(endDate);
    public bool IsLoop => loop is { type: not EventLoopType.NONE };
    public bool IsLoopForever => IsLoop && string.IsNullOrEmpty(endDate);

    public virtual bool IsValid
    {
        get
        {
            var fault = FirstFault();
            if (fault != null)
                Log.Warning($"EventConfig {Key}: {fault}");
            return fault == null;
        }
    }

    public bool IsPreEvent(DateTime? date = null) => (date ?? Clock.Now) < StartDate;

    /// <summary>
    /// An endless loop needs only its start. Any other event without a readable end is never in
    /// progress.
    /// </summary>
    public bool IsInEvent(DateTime? date = null) => IsLoopForever
        ? !IsPreEvent(date)
        : EndDate is { } end && GameEventUtils.DateTimeInRange(date ?? Clock.Now, StartDate, end);

    /// <summary>
    /// Without an end date the comparison with null is false, so the event does not end.
    /// </summary>
    public bool IsEndEvent(DateTime? date = null) => (date ?? Clock.Now) >= EndDate;

    private string? FirstFault()
    {
        if (string.IsNullOrEmpty(startDate))
            return "startDate is required.";
        if (Parse(startDate) == null)
            return "startDate is invalid.";
        // An event that does not repeat still needs a loop object, of type none; the last check
        // reads it.
        if (loop == null)
            return "loop is required.";
        if (string.IsNullOrEmpty(endDate) && !IsLoop)
            return "endDate is required.";
        if (!string.IsNullOrEmpty(endDate) && EndDate == null)
            return "endDate is invalid.";
        return loop.IsValid ? null : "EventLoopConfig is not valid.";
    }

    /// <summary>
    /// A text without a time reads as midnight, so an end date of that form excludes the whole of
    /// that day.
    /// </summary>
    private static DateTime? Parse(string? text) =>
        DateTime.TryParseExact(text, SUPPORTED_FORMATS, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : null;
}
