namespace RedeRirov.DailyReward;

/// <summary>The calendar's pictures: the chest first, then one named after each reward type.</summary>
public sealed class DailyRewardSpriteManager(params Sprite[] sprites)
{
    public static DailyRewardSpriteManager? I { get; set; }

    public Sprite? GetSpriteChest() => sprites.FirstOrDefault();

    public Sprite? GetSpriteByName(string spriteName) => sprites.FirstOrDefault(sprite => sprite.Name == spriteName);
}
