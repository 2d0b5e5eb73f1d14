namespace PVKGameEvent;

/// <summary>What a host may tell the events about a completed level, among its parameters.</summary>
public sealed class GESResultData
{
    public const string Key = "GESResultData";

    public LevelType LevelType;
    public int MultiplyCount;

    public static void AddToParameters(Dictionary<string, object>? parameters, GESResultData data) => parameters?[Key] = data;

    public static GESResultData? GetFromParameters(Dictionary<string, object>? parameters) =>
        parameters?.GetValueOrDefault(Key) as GESResultData;
}

/// <summary>How hard the host rates a level.</summary>
public enum LevelType
{
    Easy,
    Normal,
    Hard,
    SuperHard,
}
