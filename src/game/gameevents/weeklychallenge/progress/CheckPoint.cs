using PVKGameEvent.DynamicReward;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>One step of the ladder. It is available once it is full, and claimed once its reward was handed out.</summary>
public sealed class CheckPoint(int index, CheckPointData data, ConfigData configData)
{
    private Progress _progress = new(0, data.mission);

    public int Index { get; } = index;
    public bool IsClaimed { get; set; }
    public bool IsAvailable { get; private set; }
    public RewardData RewardData { get; } = new(data.type, data.reward, configData.IsDoubleCollect(data.type));
    public Progress Progress => _progress;

    public void IncreaseProgress(int amount)
    {
        _progress.Current += amount;
        IsAvailable |= IsFull() && !IsClaimed;
    }

    public bool IsFull() => _progress.IsFull;

    public void SetFull() => _progress.Current = _progress.Target;

    public void SetClaim()
    {
        SetFull();
        (IsAvailable, IsClaimed) = (false, true);
    }

    public void SetAvailable()
    {
        SetFull();
        (IsAvailable, IsClaimed) = (true, false);
    }
}

/// <summary>What is stored of a checkpoint.</summary>
public readonly record struct CheckPointStatus(int Index, bool IsAvailable, bool IsClaimed);
