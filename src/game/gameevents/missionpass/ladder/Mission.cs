using System.Globalization;
using System.Text.RegularExpressions;

namespace RedeRirov.MissionPass;

/// <summary>What a mission counts. Saved progress holds these numbers.</summary>
public enum MissionType
{
    None,
    Level,
    Collect,
}

/// <summary>One task of a checkpoint: a count that rises to a target.</summary>
public class Mission
{
    private int _targetValue;
    private int _currentValue;

    public MissionType MissionType { get; private set; }

    /// <summary>The item name under which this mission's counts are pending; empty for levels.</summary>
    public virtual string ItemName => "";

    public static MissionType GetMissionType(string? text) => text switch
    {
        "L" => MissionType.Level,
        "C" => MissionType.Collect,
        _ => MissionType.None,
    };

    /// <summary>The kind of a whole mission text, such as "L,3".</summary>
    public static MissionType GetMissionType2(string? text) => GetMissionType(text?.Split(',')[0]);

    /// <summary>None for an unknown kind; an invalid mission when the rest of the text is malformed.</summary>
    public static Mission? From(string text) => GetMissionType2(text) switch
    {
        MissionType.Level => new LevelMission(text),
        MissionType.Collect => new CollectMission(text),
        _ => null,
    };

    public override string ToString() => $"Mission: {MissionType}, Target: {_targetValue}";

    public virtual bool IsComplete() => _currentValue >= _targetValue;

    public virtual void IncreaseValue(int value) => _currentValue = Math.Min(_currentValue + value, _targetValue);

    public virtual int GetTargetValue() => _targetValue;

    public virtual int GetCurrentValue() => _currentValue;

    public virtual void SetCurrentValue(int value) => _currentValue = value;

    public virtual int GetRemainingValue() => _targetValue - _currentValue;

    public virtual bool IsValidData(string text) => false;

    public virtual bool IsValid() => MissionType != MissionType.None;

    /// <summary>Takes the kind and the target from a text that fits the pattern, and answers its parts.</summary>
    protected string[] Read(string text, string pattern)
    {
        if (!Regex.IsMatch(text, pattern))
            return [];
        var parts = text.Split(',');
        MissionType = GetMissionType(parts[0]);
        _targetValue = int.TryParse(parts[1], CultureInfo.InvariantCulture, out var target) ? target : 0;
        return parts;
    }
}

/// <summary>Win so many levels: "L,3".</summary>
public sealed class LevelMission : Mission
{
    public const string regexPattern = MissionPassConfig.RewardRegexPattern;

    public LevelMission(string text) => Read(text, regexPattern);

    public static bool Verify(string text) => Regex.IsMatch(text, regexPattern);

    public override bool IsValidData(string text) => Verify(text);
}

/// <summary>Collect so many of an item: "C,20,Apple".</summary>
public sealed class CollectMission : Mission
{
    public const string regexPattern = "^[a-zA-Z0-9]{1,20}[,][0-9]{1,20}[,][a-zA-Z0-9]{1,20}$";

    private readonly string _itemType;

    public CollectMission(string text) => _itemType = Read(text, regexPattern) is [_, _, var item] ? item : "";

    public override string ItemName => _itemType;

    public string GetItemType() => _itemType;

    public void IncreaseValue(int value, string itemType)
    {
        if (itemType == _itemType)
            IncreaseValue(value);
    }

    public override bool IsValidData(string text) => Regex.IsMatch(text, regexPattern);

    public override string ToString() => $"{base.ToString()}, Item type: {_itemType}";
}
