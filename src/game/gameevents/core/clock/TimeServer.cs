using System.Globalization;

namespace TimeServer;

/// <summary>A web site that tells the time in the "date" header of its answers.</summary>
public class TimeServer(string url)
{
    private const string DateFormat = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";

    public string Url { get; } = url;

    /// <summary>The answer's moment in local time; the minimum date-time when it tells none.</summary>
    public virtual DateTime GetTime(HttpAnswer response) =>
        DateTime.TryParseExact(response.Header("date"), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var utc)
            ? Clock.ToLocal(utc)
            : DateTime.MinValue;

    public void PrintHeader(HttpAnswer response)
    {
        foreach (var (name, value) in response.Headers)
            Log.Info($"{name} {value}");
    }
}

/// <summary>The source that is asked first.</summary>
public sealed class GoogleServer(string url) : TimeServer(url);

/// <summary>The source that is asked second.</summary>
public sealed class MicrosoftServer(string url) : TimeServer(url);

/// <summary>The source that is asked last.</summary>
public sealed class AmazonServer(string url) : TimeServer(url);
