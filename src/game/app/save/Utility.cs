namespace ZEdidaruvo;

/// <summary>Where the save files lie, what identifies the device, and whether a campaign is running.</summary>
public static class Utility
{
    /// <summary>The data folder, with a closing slash.</summary>
    public static string GetSavePath() => DataFolder.Root + "/";

    public static string GetUDID() => Device.Id;

    /// <summary>Whether local time lies between the first instants of the campaign's start date and of its end date.</summary>
    public static bool IsEventOfferAvailable(string config) =>
        Campaign.DateOf(config, "startDate") <= Clock.Now && Clock.Now <= Campaign.DateOf(config, "endDate");
}
