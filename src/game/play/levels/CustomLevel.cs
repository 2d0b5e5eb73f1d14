using System.Globalization;
using System.Text.Json.Nodes;

/// <summary>One node of the remote level tree: a condition on the shown level number, triple counts, times and finer nodes.</summary>
public sealed class CustomLevel
{
    public const string RootCustomLevelKey = "level";
    public static bool DebugLog = true;

    private const string _timeKey = "time";
    private const string _objectKey = "count";
    private static readonly char[] _separators = [.. """,/?;:"!@#$%^&*(){}[]|\"""];

    public readonly List<CustomLevel> subCustomLevels = [];
    public CustomLevelCondition condition = new();
    public int[] ObjectCounts = [];
    public int[] ArrayTimes = [];

    /// <summary>Builds a node with its children; null when it is not the root and lacks a list, or a list holds a bad number.</summary>
    public static CustomLevel? CreateCustomLevelFromJson(string dataKey, JsonNode? data)
    {
        var members = data as JsonObject ?? [];
        if (ReadList(members[_objectKey]) is not { } counts || ReadList(members[_timeKey]) is not { } times)
            return Rejected(dataKey, "a value is not a number");
        if (dataKey != RootCustomLevelKey && counts.Length == 0)
            return Rejected(dataKey, "ObjectCount is empty");
        if (dataKey != RootCustomLevelKey && times.Length == 0)
            return Rejected(dataKey, "ArrayTimes is empty");

        var condition = CustomLevelCondition_Creator.CreateFrom(dataKey);
        var node = new CustomLevel { condition = condition, ObjectCounts = counts, ArrayTimes = times };
        foreach (var (key, value) in members)
        {
            if (key is not (_objectKey or _timeKey) && CreateCustomLevelFromJson(key, value) is { } child)
                node.subCustomLevels.Add(child);
        }
        Trace($"CustomLevel {dataKey} isAvailable");
        return node;
    }

    /// <summary>The deepest node that applies to a shown level, following the first matching child at each step.</summary>
    public CustomLevel GetCustomLevel(int level) =>
        subCustomLevels.Find(child => child.IsCorrectCondition(level))?.GetCustomLevel(level) ?? this;

    public bool IsCorrectCondition(int level) => condition.IsCorrectCondition(level);

    public int GetObjectCountByLevel(int level) => Pick(ObjectCounts, level);

    public int GetTimeByLevel(int level) => Pick(ArrayTimes, level);

    public override string ToString()
    {
        var line = $"{condition}, ObjectCount: {ObjectCounts.Length}, Time: {ArrayTimes.Length}, subCustomLevels: {subCustomLevels.Count}";
        return subCustomLevels.Count == 0
            ? line
            : $"{line}\nsubLevel: (\n{string.Concat(subCustomLevels.Select(child => $"{child}\n"))}\nendSubLevel)\n";
    }

    private int Pick(int[] values, int level) =>
        values.Length == 0 ? -1 : values[Math.Max(condition.GetIndexByLevel(level), 0) % values.Length];

    // Lists are typed by hand, so an array, nested arrays, one number and "25/30" all spell a list.
    private static int[]? ReadList(JsonNode? value)
    {
        var text = value?.ToJsonString(GameJson.Options) ?? "";
        var numbers = new List<int>();
        foreach (var piece in text.Split(_separators, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!decimal.TryParse(piece, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
                || Math.Round(number) is < int.MinValue or > int.MaxValue)
                return null;
            numbers.Add((int)Math.Round(number));
        }
        return [.. numbers];
    }

    private static CustomLevel? Rejected(string key, string reason)
    {
        Trace($"CustomLevel {key} rejected because {reason}");
        return null;
    }

    private static void Trace(string line)
    {
        if (DebugLog)
            Log.Info(line);
    }
}
