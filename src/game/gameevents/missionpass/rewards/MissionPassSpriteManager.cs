namespace RedeRirov.MissionPass;

/// <summary>The pictures of the pass's rewards and chests, by reward name.</summary>
public sealed class MissionPassSpriteManager(params IReadOnlyList<SpriteCharacterData> _sprites)
{
    public const string ChestName = "VEXA_MPass_Chest";
    public const string FreeChestName = ChestName + "Free";

    /// <summary>How many premium chests there are, numbered from 1.</summary>
    public const int PremiumChests = 6;

    /// <summary>Looks in the set that lies in the event's configuration folder.</summary>
    public static Sprite? Find(string? name) => MissionPassUtilities.LoadConfig<MissionPassSpriteManager>()?.GetSpriteByName(name);

    public Sprite? GetSpriteByName(string? name) => _sprites.FirstOrDefault(sprite => sprite.RewardName == name)?.SpriteTexture;

    public Sprite GetSpriteChest() => _sprites[0].SpriteTexture;
}
