/*
 * Turns one JSON node of the configuration into a checkpoint's missions and up to two reward
 * tracks. The constructor does all the reading, with MissionPassConfig deciding which tracks are
 * looked at. A part that fails its check is logged and clears IsInitialized, and LadderOf in the
 * checkpoint manager then leaves the whole checkpoint out.
 */
using System.Text.Json.Nodes;

namespace RedeRirov.MissionPass;

/// <summary>One configured rung of the ladder: its missions, and what each track pays for them.</summary>
public sealed class MissionPassCheckPoint
{
    private readonly MissionPassMission _mission;
    private readonly MissionPassReward? _rewardFree;
    private readonly MissionPassReward? _rewardVip;

    public MissionPassCheckPoint(JsonNode node)
    {
        var missions = node.Member(MissionPassConstant.KeyMissions);
        // A missing member, or one that is not an array, is passed on as an empty list, and
        // MissionPassMission's IsInitialized gives the verdict.
        _mission = new MissionPassMission(missions as JsonArray ?? []);
        if (!_mission.IsInitialized)
            Fail("Missions", missions);
        if (MissionPassConfig.ReadsFree)
            _rewardFree = ReadTrack("Reward Free", node.Member(MissionPassConstant.KeyRewardFree));
        if (MissionPassConfig.ReadsVip)
            _rewardVip = ReadTrack("Reward Vip", node.Member(MissionPassConstant.KeyRewardVip));
    }

    public bool IsInitialized { get; private set; } = true;

    public MissionPassMission GetMission() => _mission;

    public MissionPassReward? GetRewardFree() => _rewardFree;

    public MissionPassReward? GetRewardVip() => _rewardVip;

    /// <summary>One whose targets sum to 0 is complete from the start.</summary>
    public bool IsComplete() => _mission.IsComplete();

    public override string ToString() => _mission.ToString();

    private MissionPassReward? ReadTrack(string name, JsonNode? track)
    {
        if (track is JsonArray { Count: > 0 } texts)
            return new MissionPassReward(texts);
        // A missing track is allowed and just pays nothing. One that is present but empty, or not
        // an array, fails the checkpoint.
        if (track != null)
            Fail(name, track);
        return null;
    }

    private void Fail(string part, JsonNode? member)
    {
        IsInitialized = false;
        // The ending tells the cases apart: "2" for a missing member, nothing for an array, "3"
        // for another kind, as in "Reward Free initialized fail3" for a track given as a string.
        Log.Error($"{part} initialized fail{member switch { null => "2", JsonArray => "", _ => "3" }}");
    }
}
