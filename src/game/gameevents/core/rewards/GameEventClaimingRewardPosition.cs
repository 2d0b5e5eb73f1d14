namespace PVKGameEvent.DynamicReward;

/// <summary>Hand-set places for rewards: the first case for one reward, the second for two, the last for any more.</summary>
public sealed class GameEventClaimingRewardPosition
{
    public bool IsEnable;
    public GameEventClaimingRewardCase[] Cases = [];

    public Vector2[] GetCases(int arrayLenght) =>
        IsEnable && arrayLenght > 0 && Cases.Length > 0 ? Cases[Math.Min(arrayLenght, Cases.Length) - 1].Positions : [];
}

/// <summary>The places for one number of rewards.</summary>
public sealed record GameEventClaimingRewardCase(params Vector2[] Positions);
