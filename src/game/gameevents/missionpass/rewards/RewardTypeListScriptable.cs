namespace RedeRirov.MissionPass;

/// <summary>The settings asset that holds the reward-type table. Its icons are painted on demand, so it has nothing to generate.</summary>
public sealed class RewardTypeListScriptable
{
    public bool IsModifySpriteAsset;
    public bool WaitToCheckSpriteAsset = true;
    public List<SpriteCharacterData> RewardTextures = [];
    public bool ShowRewardTextures = true;
    public string RewardTypeListRawData = ShippedText.Read("mission-pass-reward-types.json");

    /// <summary>The icon that a text shows inline for an abbreviation.</summary>
    public Func<string, Sprite?>? SpriteAsset { get; init; }

    public bool LoadAssets() => false;

    public bool LoadSpriteAsset() => false;

    public void CreateMaterialAndSave() { }
}

/// <summary>A picture and the reward name that it stands for.</summary>
public sealed record SpriteCharacterData(Sprite SpriteTexture, string RewardName);
