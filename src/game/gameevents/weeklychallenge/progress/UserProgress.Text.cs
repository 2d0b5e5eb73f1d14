using System.Globalization;
using System.Text;

namespace PVKGameEvent.WeeklyChallenge;

// The record as a line: checkpoint|progress|season|configuration|objects-level-collected|index-available-claimed;...
public sealed partial class UserProgress
{
    public static StringBuilder ConvertToSaveData(IProgressData data)
    {
        var invariant = CultureInfo.InvariantCulture;
        var text = new StringBuilder()
            .Append(invariant, $"{data.GetConvertedCurrentCheckPointIndex() ?? -1}|{data.GetConvertedCurrentProgress()}|")
            .Append(invariant, $"{data.GetConvertedCurrentSeason()}|{data.GetConvertedChallengeConfigIndex()}|")
            .Append(invariant, $"{data.GetConvertedTempObject()}-{data.GetConvertedTempLevel()}-")
            .Append(invariant, $"{data.GetConvertedTempObjectCollectedInLevel()}|");
        foreach (var (index, isAvailable, isClaimed) in data.GetConvertedCheckPointStatuses())
            text.Append(invariant, $"{index}-{(isAvailable ? 1 : 0)}-{(isClaimed ? 1 : 0)};");
        return text.Remove(text.Length - 1, 1);
    }

    /// <summary>A new record when the text is incomplete. A number that cannot be read counts as 0.</summary>
    public static UserProgress ReadSaveData(string text, out bool success)
    {
        var record = Parse(text);
        success = record != null;
        if (!success)
            WeeklyLog.Info("Read Save Data - Fail");
        return record ?? new UserProgress();
    }

    /// <summary>
    /// Whether the text is a record as <see cref="ConvertToSaveData"/> writes it: with its ladder, or without one, as it is written
    /// while the ladder is not valid, which reads as a new record.
    /// </summary>
    public static bool IsRecord(string text) =>
        Parse(text) is not null || (text.Split('|') is [_, _, _, _, var level] && Numbers(level).Length >= 2);

    private static UserProgress? Parse(string text)
    {
        if (text.Split('|') is not [var index, var progress, var season, var config, var level, var ladder, ..])
            return null;
        var temp = Numbers(level);
        var statuses = Array.ConvertAll(ladder.Split(';'), Numbers);
        if (temp.Length < 2 || Array.Exists(statuses, status => status.Length < 3))
            return null;

        return new UserProgress
        {
            CurrentCheckPointIndex = index is "" or "-1" ? null : Math.Max(0, Number(index)),
            CurrentProgress = Number(progress),
            CurrentSeason = Number(season),
            ChallengeConfigIndex = Number(config),
            TempObject = temp[0],
            TempLevel = temp[1],
            TempObjectCollectedInLevel = temp.Length == 3 ? temp[2] : 0,
            CheckPointsStatus = Array.ConvertAll(statuses, status => new CheckPointStatus(status[0], status[1] == 1, status[2] == 1)),
        };
    }

    private static int[] Numbers(string text) => Array.ConvertAll(text.Split('-'), Number);

    private static int Number(string text) => Utils.ParseInt(text) ?? 0;
}
