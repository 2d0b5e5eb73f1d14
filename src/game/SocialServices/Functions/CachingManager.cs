using System.Collections;
using System.Globalization;

namespace SocialServices;

/// <summary>Short-lived copies of expensive answers, by call key.</summary>
public sealed class CachingManager
{
    public bool IsCaching = true;

    /// <summary>Seconds for which an entry stays fresh.</summary>
    public int CachingTime = 60;

    public Dictionary<string, CachingInfo>? Data { get; set; }

    /// <summary>The name, then each value that is not null behind a "#". The names of the parameters never enter it.</summary>
    public static string GetCachingKey(string name, Dictionary<string, object?>? parameters) => name + KeyOf(parameters);

    public bool InCaching(string key) => Find(key) is not null;

    public void Save(string key, object? data)
    {
        if (IsCaching)
            (Data ??= [])[key] = new CachingInfo(Utils.CurrentTime, data);
    }

    /// <summary>Drops the entries whose key begins with the prefix; all of them without one.</summary>
    public void Clear(string? prefix = null) =>
        Data = Data?.Where(entry => !entry.Key.Trim().StartsWith(prefix ?? "", StringComparison.Ordinal)).ToDictionary();

    internal object? Find(string key) =>
        IsCaching && Data?.GetValueOrDefault(key) is { } entry && Utils.CurrentTime <= entry.Time + CachingTime ? entry.Data : null;

    private static string KeyOf(object? value) => value switch
    {
        null => "",
        IDictionary map => KeyOf(map.Values),
        IEnumerable items and not string => string.Concat(items.Cast<object?>().Select(KeyOf)),
        _ => "#" + Convert.ToString(value, CultureInfo.InvariantCulture),
    };
}

/// <summary>One cached answer, held by reference, and the Unix second at which it was saved.</summary>
public sealed record CachingInfo(long Time, object? Data);
