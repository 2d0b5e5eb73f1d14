using System.Globalization;

namespace RedeRirov.TimeProcess;

/// <summary>A world-time service's answer.</summary>
public sealed record TimeData(string? unixtime)
{
    /// <summary>None when the answer holds no time that a date can express.</summary>
    public double? Seconds => double.TryParse(unixtime, CultureInfo.InvariantCulture, out var seconds)
        && seconds >= 0 && seconds < (DateTime.MaxValue.AddYears(-1) - DateTime.UnixEpoch).TotalSeconds
            ? seconds
            : null;

    /// <summary>Services write the time as a text or as a number.</summary>
    public static TimeData From(string body) => new(GameJson.ParseObject(body)?[nameof(unixtime)]?.ToString());

    public override string ToString() => $"unixtime: {unixtime}";
}
