using PVKGameEvent.DynamicReward;

namespace PVKGameEvent.SpriteAsset;

/// <summary>Names the reward icons that a text can show inline. They are painted on demand, so nothing needs generating.</summary>
public sealed class GameEventSpriteAssetGenerator(GameEventRewardTypeList rewardTypeList)
{
    public const string SpriteAssetName = "GameEventSpriteAsset.asset";
    public const string RewardSpriteMaterial = "GameEventRewardSpriteMaterial.mat";

    /// <summary>The icon of each reward name.</summary>
    public Func<string, Sprite?> SpriteAsset => RewardTypeList.GetSpriteByName;

    public GameEventRewardTypeList RewardTypeList { get; } = rewardTypeList;

    public Sprite? Texture { get; init; }

    public static Func<string, Sprite?>? CreateSpriteAsset(string path) => null;

    public bool LoadAssets() => false;

    public bool LoadSpriteAsset() => false;

    public void CreateMaterialAndSave() { }
}
