/// <summary>What a chest holds: some coins and two boosters, of one kind or of two.</summary>
public sealed record ChestReward(int Coins, int HintCount = 0, int FreezeCount = 0, int MagnetCount = 0, int ExtraTimeCount = 0)
{
    private const int FewestCoins = 6;
    private const int MostCoins = 19;

    // The booster pairs, two to each of the three cases that a draw picks among.
    private static readonly ChestReward[] BoosterPairs =
    [
        new(0, FreezeCount: 1, MagnetCount: 1), new(0, HintCount: 1, ExtraTimeCount: 1),
        new(0, FreezeCount: 2), new(0, HintCount: 2),
        new(0, MagnetCount: 2), new(0, ExtraTimeCount: 2),
    ];

    /// <summary>Whether a draw can give this; a stored reward that it could not is damaged.</summary>
    public bool IsDrawable => Coins is >= FewestCoins and <= MostCoins && BoosterPairs.Contains(this with { Coins = 0 });

    public static ChestReward Draw()
    {
        var coins = Rng.Range(FewestCoins, MostCoins + 1);
        var caseIndex = Rng.Range(1, 4);
        var toss = Rng.Value > 0.5f;
        return BoosterPairs[2 * (caseIndex - 1) + (toss ? 0 : 1)] with { Coins = coins };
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
