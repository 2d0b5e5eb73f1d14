/*
 * Reads the embedded calendar once, when an instance is made, into ranges of month and day without
 * a year. A malformed row throws there, not at a later lookup. OfferOn then places the ranges in
 * the year of the day asked about, and RemoteSettings lays the answer over its defaults.
 */
using System.Globalization;
using System.Text.Json;

namespace Marrowfen.Backend;

/// <summary>The calendar of the seasonal offers' campaigns, built into the backend.</summary>
internal sealed class Campaigns
{
    public const string Setting = "EventOffer";

    private const string FileName = "campaigns.json";

    // A day that exists in every year, so February's 29th is refused.
    private const int AnyYear = 2001;

    private static readonly JsonDocumentOptions Lenient = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    private readonly Campaign[] calendar = Read(EmbeddedData.Read(FileName));

    /// <summary>The "EventOffer" text of the campaign that runs on this day, with its dates in this year; empty between campaigns.</summary>
    public string OfferOn(DateOnly day)
    {
        foreach (var campaign in calendar)
        {
            var (start, end) = (campaign.Start.In(day.Year), campaign.End.In(day.Year));
            // The end day is excluded: 03/01 to 03/08 runs through 03/07. Where campaigns overlap,
            // the earlier in the file wins.
            if (start <= day && day < end)
            {
                var text = new Dictionary<string, string> { ["name"] = campaign.Name, ["startDate"] = Date(start), ["endDate"] = Date(end) };
                return JsonSerializer.Serialize(text);
            }
        }
        return "";
    }

    /// <summary>
    /// A slash in a format stands for the culture's own date separator, so the invariant culture
    /// keeps it a slash.
    /// </summary>
    private static string Date(DateOnly day) => day.ToString("MM/dd/yyyy", CultureInfo.InvariantCulture);

    private static Campaign[] Read(string json)
    {
        using var document = JsonDocument.Parse(json, Lenient);
        var campaigns = document.RootElement.EnumerateArray().Select(row => new Campaign(
            Text(row, "name"), DayOfYear.Parse(Text(row, "startDate")), DayOfYear.Parse(Text(row, "endDate")))).ToArray();
        // OfferOn puts both dates in one year, so a range over New Year, such as 12/20 to 01/05,
        // is refused, as is an empty one.
        if (campaigns.FirstOrDefault(campaign => campaign.End.In(AnyYear) <= campaign.Start.In(AnyYear)) is { } backwards)
            throw new InvalidDataException($"The campaign {backwards.Name} ends before it starts.");
        return campaigns;
    }

    /// <summary>
    /// A missing field throws, while a JSON null becomes empty text, which DayOfYear.Parse refuses
    /// but a name accepts.
    /// </summary>
    private static string Text(JsonElement row, string field) => row.GetProperty(field).GetString() ?? "";

    private sealed record Campaign(string Name, DayOfYear Start, DayOfYear End);

    private readonly record struct DayOfYear(int Month, int Day)
    {
        public static DayOfYear Parse(string text)
        {
            var day = DateOnly.ParseExact($"{text}/{AnyYear}", "MM/dd/yyyy", CultureInfo.InvariantCulture);
            return new(day.Month, day.Day);
        }

        public DateOnly In(int year) => new(year, Month, Day);
    }
}
