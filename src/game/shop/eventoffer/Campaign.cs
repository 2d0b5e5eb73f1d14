using System.Globalization;
using ZEdidaruvo;

/// <summary>The seasonal campaign that the remote "EventOffer" text describes. Any change of that text starts a new one.</summary>
public static class Campaign
{
    private static string Key => FirebaseRemoteConfigMgr.eventOffer;

    public static bool IsOpen => Utility.IsEventOfferAvailable(Key);

    /// <summary>
    /// The look that the campaign's "name" chooses. A text in the old comma form is the old offer's; one without a known name, or no
    /// campaign at all, is Christmas's.
    /// </summary>
    public static SeasonLook Look => Key.Length == 0
        ? SeasonLook.Christmas
        : GameJson.ParseObject(Key) is { } campaign
            ? SeasonLook.Named.FirstOrDefault(look => look.Name == $"{campaign["name"]}") ?? SeasonLook.Christmas
            : SeasonLook.Old;

    /// <summary>The index of the last pack taken; -1 without a campaign.</summary>
    public static int Progress(int atFirst = -1) => Key.Length == 0 ? -1 : Prefs.GetInt(Key, atFirst);

    /// <summary>Never backwards: a pack that is confirmed late must not offer the ones after it again.</summary>
    public static void Reach(int pack)
    {
        if (Key.Length > 0 && pack > Progress())
            Prefs.SetInt(Key, pack);
    }

    /// <summary>Midnight at the start of the day that a field of the campaign's JSON form names.</summary>
    public static DateTime? DateOf(string config, string field) =>
        DateTime.TryParseExact(
            $"{GameJson.ParseObject(config)?[field]}", "MM/dd/yyyy", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : null;
}
