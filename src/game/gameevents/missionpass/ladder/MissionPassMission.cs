using System.Text.Json.Nodes;

namespace RedeRirov.MissionPass;

/// <summary>The missions of one checkpoint, whose values count together.</summary>
public sealed class MissionPassMission
{
    private readonly List<Mission> _missions = [];

    public MissionPassMission(JsonArray texts)
    {
        foreach (var mission in texts.Texts().Select(Mission.From))
        {
            if (mission?.IsValid() == true)
                _missions.Add(mission);
            else
                Log.Error(mission?.ToString() ?? "MissionType.None");
        }

        IsInitialized = texts.Count > 0 && _missions.Count == texts.Count;
    }

    public bool IsInitialized { get; }

    public int GetProgress() => _missions.Sum(mission => mission.GetCurrentValue());

    public int GetTarget() => _missions.Sum(mission => mission.GetTargetValue());

    public bool IsComplete() => GetProgress() >= GetTarget();

    public List<Mission> GetMissionList() => _missions;

    /// <summary>A mission without a value starts at 0, and values without a mission are ignored.</summary>
    public void SetMissionProgress(IReadOnlyList<int> values)
    {
        foreach (var (i, mission) in _missions.Index())
            mission.SetCurrentValue(values.ElementAtOrDefault(i));
    }

    /// <param name="data">A <see cref="MissionType"/>; for collecting, also the item's name and the amount.</param>
    public void DoMission(params object[] data)
    {
        foreach (var mission in _missions)
        {
            if (mission is CollectMission collect && data is [MissionType.Collect, string item, int amount, ..])
                collect.IncreaseValue(amount, item);
            else if (mission is LevelMission && data is [MissionType.Level, ..])
                mission.IncreaseValue(1);
        }
    }

    public override string ToString() => $"(P:{GetProgress()}, T:{GetTarget()})";
}
