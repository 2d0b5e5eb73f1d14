namespace ZEdidaruvo;

/// <summary>Where the save files lie and what identifies the device.</summary>
public static class Utility
{
    /// <summary>The data folder, with a closing slash.</summary>
    public static string GetSavePath() => DataFolder.Root + "/";

    public static string GetUDID() => Device.Id;
}
