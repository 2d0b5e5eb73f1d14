/// <summary>What a chest holds: some coins and two boosters, of one kind or of two.</summary>
public sealed record ChestReward(int Coins, int HintCount = 0, int FreezeCount = 0, int MagnetCount = 0, int ExtraTimeCount = 0)
{
    private const int FewestCoins = 6;
    private const int MostCoins = 19;

    public static ChestReward Draw()
    {
        var coins = Rng.Range(FewestCoins, MostCoins + 1);
        return (caseIndex: Rng.Range(1, 4), toss: Rng.Value > 0.5f) switch
        {
            (1, true) => new(coins, FreezeCount: 1, MagnetCount: 1),
            (1, false) => new(coins, HintCount: 1, ExtraTimeCount: 1),
            (2, true) => new(coins, FreezeCount: 2),
            (2, false) => new(coins, HintCount: 2),
            (_, true) => new(coins, MagnetCount: 2),
            (_, false) => new(coins, ExtraTimeCount: 2),
        };
    }

    /// <summary>Adds the coins and the boosters to the store; a coin flight only shows them afterwards.</summary>
    public void Grant(int times)
    {
        GameData.IncreaseGem(times * Coins);
        GameData.IncreaseHint(times * HintCount);
        GameData.IncreaseFreeze(times * FreezeCount);
        GameData.IncreaseMagnet(times * MagnetCount);
        GameData.IncreaseTimeBooster(times * ExtraTimeCount);
    }
}
