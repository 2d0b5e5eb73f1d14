using TimeServer;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>One remote configuration: a schedule, its themes and its ladder. Every query is taken at the network's time.</summary>
public sealed class WeeklyChallengeEventConfig : DefaultEventConfig
{
    /// <summary>Theme numbers from 1, which the seasons take in turn.</summary>
    public List<int>? Objects;
    public List<CheckPointData>? Checkpoints;

    public int IndexInList { get; set; }

    private static DateTime Now => TimeServerManager.CurrentDateTime;

    /// <summary>0 without a loop; -1 outside a loop's dates.</summary>
    public int GetCurrentSeason() => IsLoop ? GetSeason(Now) : 0;

    public bool IsDuringDelay() => IsLoop && IsInDelayTime(Now);

    public bool IsDuringChallenge() => IsInSeason(Now);

    public DateTime? GetCurrentSeasonStartDate() => GetSeasonStartDate(GetSeason(Now));

    public DateTime? GetCurrentSeasonEndDate() => GetSeasonEndDate(GetSeason(Now));

    public TimeSpan? GetTimeSpanTillEndSeason() =>
        (IsLoop ? GetCurrentSeasonEndDate() : EndDate) is { } end && end >= Now ? end - Now : null;

    /// <summary>The season's theme, from 0. The first stands in for a theme that this version of the game does not have.</summary>
    public int GetCurrentThemeIndex(int themeCount)
    {
        if (Objects is not [_, ..])
            return 0;
        var theme = Objects[Math.Max(GetCurrentSeason() - 1, 0) % Objects.Count] - 1;
        return theme >= 0 && theme < themeCount ? theme : 0;
    }

    public void FromIWeeklyChallengeEventConfig(IWeeklyChallengeEventConfig source)
    {
        (Objects, Checkpoints, IndexInList) = (source.GetObjects(), source.GetCheckPoints(), source.GetIndexInList());
        (enable, startDate, endDate, loop) = (source.GetEnable(), source.GetStartDate(), source.GetEndDate(), source.GetLoop());
    }
}

/// <summary>One step of a configured ladder: <see cref="mission"/> objects earn <see cref="reward"/> of <see cref="type"/>.</summary>
public sealed class CheckPointData
{
    public string? name;
    public int mission;
    public int reward;
    public string type = "";
}
