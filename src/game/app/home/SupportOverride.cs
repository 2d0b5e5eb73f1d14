using System.Globalization;

/// <summary>Lets support move one signed-in player to a chosen level, once.</summary>
public static class SupportOverride
{
    /// <param name="order">The user's id, the level index, and a preference key that marks the order as carried out.</param>
    public static void Apply(string order)
    {
        if (order.Split(',') is not [{ Length: > 0 } user, var levelText, var doneKey] || user != UserIDController.userID)
            return;
        if (Prefs.GetInt(doneKey) != 0 || !int.TryParse(levelText, CultureInfo.InvariantCulture, out var level) || level < 0)
            return;

        GameData.SaveGame("");
        GameData.ForceUpdateLevel(level);
        GameData.ResetLevelChestProgress();
        Prefs.SetInt(doneKey, 1);
    }
}
