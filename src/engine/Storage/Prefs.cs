namespace Marrowfen.Engine;

/// <summary>
/// Small values that outlast the run. Keys are any text and case-sensitive; a key holds one value, and reading it as another type gives
/// the fallback. There is nothing to flush: changes reach the disk within a moment, and on pause and quit.
/// </summary>
public static class Prefs
{
    public static IReadOnlyCollection<string> Keys => Store.Keys;

    private static PrefsSystem Store => Runtime.System<PrefsSystem>();

    public static bool Has(string key) => Get(key) is not null;

    /// <summary>The int, float or string under the key; none when there is no such key.</summary>
    public static object? Get(string key) => Store.Get(key);

    public static int GetInt(string key, int fallback = 0) => Get(key) is int value ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) => Get(key) is float value ? value : fallback;

    public static string GetString(string key, string fallback = "") => Get(key) as string ?? fallback;

    /// <summary>A flag, stored as the integer 1 or 0.</summary>
    public static bool GetBool(string key, bool fallback = false) => Get(key) is int value ? value != 0 : fallback;

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static void SetString(string key, string? value) => Store.Set(key, value ?? "");

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static void Delete(string key) => Store.Delete(key);

    /// <summary>Writes now, for the rare change that must be on disk before the next step (a paid purchase). False if it is not.</summary>
    public static bool Save() => Store.Save();
}
