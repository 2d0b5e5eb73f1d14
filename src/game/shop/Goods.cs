/// <summary>The coins and boosters in a product.</summary>
public readonly record struct Goods(int Coins, int Hint = 0, int Freeze = 0, int Magnet = 0, int ExtraTime = 0)
{
    public static Goods Bundle(int coins, int ofEachBooster) => new(coins, ofEachBooster, ofEachBooster, ofEachBooster, ofEachBooster);

    public void Grant()
    {
        GameData.IncreaseGem(Coins);
        GrantBoosters();
    }

    /// <summary>For a seller whose coin flight adds the coins itself.</summary>
    public void GrantBoosters()
    {
        GameData.IncreaseHint(Hint);
        GameData.IncreaseFreeze(Freeze);
        GameData.IncreaseMagnet(Magnet);
        GameData.IncreaseTimeBooster(ExtraTime);
    }
}
