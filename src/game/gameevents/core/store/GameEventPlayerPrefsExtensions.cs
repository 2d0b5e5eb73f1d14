/*
 * Reads and writes typed values in the map that GameEventPlayerPrefsManager keeps for an event's
 * id. Setters pass through Store, which changes the map and then asks the manager to save. Getters
 * pass through Read, which turns the value into culture-independent text for each of them to
 * parse. A value therefore reads the same whether it was just set or came back from the file as
 * another type.
 */
using System.Globalization;

namespace PVKGameEvent;

/// <summary>Typed access to an event's store. Reads go through the value's text, so one of the wrong kind gives the default.</summary>
public static class GameEventPlayerPrefsExtensions
{
    /// <summary>
    /// Stored as a long, so a key written here can also be read with GetLong.
    /// </summary>
    public static void SetInt(this GameEventPlayerPrefs prefs, string key, int value) => prefs.SetLong(key, value);

    public static int GetInt(this GameEventPlayerPrefs prefs, string key, int defaultValue = 0) => (int)prefs.GetLong(key, defaultValue);

    public static void SetLong(this GameEventPlayerPrefs prefs, string key, long value) => prefs.Store(key, value);

    /// <summary>
    /// A missing key gives null text, which fails to parse like any other non-integer. A stored
    /// "42" reads as 42, but 3.5 gives the default.
    /// </summary>
    public static long GetLong(this GameEventPlayerPrefs prefs, string key, long defaultValue = 0) =>
        long.TryParse(prefs.Read(key), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public static void SetFloat(this GameEventPlayerPrefs prefs, string key, float value) => prefs.Store(key, value);

    /// <summary>
    /// The Float style admits exponents, which large or tiny values have in their text, such as
    /// 1E+20.
    /// </summary>
    public static float GetFloat(this GameEventPlayerPrefs prefs, string key, float defaultValue = 0) =>
        float.TryParse(prefs.Read(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    /// <summary>No text deletes the key; the empty text is stored.</summary>
    public static void SetString(this GameEventPlayerPrefs prefs, string key, string? value)
    {
        if (value == null)
            prefs.DeleteKey(key);
        else
            prefs.Store(key, value);
    }

    /// <summary>
    /// Only a missing key gives the default; a stored empty text comes back as it is.
    /// </summary>
    public static string GetString(this GameEventPlayerPrefs prefs, string key, string defaultValue = "") =>
        prefs.Read(key) ?? defaultValue;

    public static void SetDateTime(this GameEventPlayerPrefs prefs, string key, DateTime dateTime) =>
        prefs.Store(key, TimeStamps.Encode(dateTime));

    /// <summary>
    /// The default covers both a missing key and a text that Decode turns into null.
    /// </summary>
    public static DateTime? GetDateTime(this GameEventPlayerPrefs prefs, string key, DateTime? defaultValue = null) =>
        TimeStamps.Decode(prefs.Read(key)) ?? defaultValue;

    public static bool HasKey(this GameEventPlayerPrefs prefs, string key) => prefs.Map().ContainsKey(key);

    public static void DeleteKey(this GameEventPlayerPrefs prefs, string key)
    {
        // Saves only if the key was there, so deleting an absent key costs no write.
        if (prefs.Map().Remove(key))
            GameEventPlayerPrefsManager.SaveToFile(prefs.GameEventID);
    }

    public static void DeleteAll(this GameEventPlayerPrefs prefs)
    {
        prefs.Map().Clear();
        GameEventPlayerPrefsManager.SaveToFile(prefs.GameEventID);
    }

    /// <summary>
    /// The other methods leave the force flag off and so leave the moment of writing to the
    /// manager.
    /// </summary>
    public static void ForceSaveToFileNow(this GameEventPlayerPrefs prefs) =>
        GameEventPlayerPrefsManager.SaveToFile(prefs.GameEventID, forceToSaveNow: true);

    private static OrderedDictionary<string, object> Map(this GameEventPlayerPrefs prefs) =>
        GameEventPlayerPrefsManager.MapOf(prefs.GameEventID);

    private static string? Read(this GameEventPlayerPrefs prefs, string key) =>
        prefs.Map().TryGetValue(key, out var value) ? EventStoreJson.TextOf(value) : null;

    private static void Store(this GameEventPlayerPrefs prefs, string key, object value)
    {
        // The map changes before the save is requested, so the save can include the new value.
        // Setting an existing key keeps its position, and with it the order of members in the
        // file.
        prefs.Map()[key] = value;
        GameEventPlayerPrefsManager.SaveToFile(prefs.GameEventID);
    }
}
