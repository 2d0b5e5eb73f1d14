/*
 * Registers the factories for the pass's settings, sprites and screen templates with Assets, and
 * puts the pass's event on the stage. AddAssets fills two folders through small helpers, which
 * build each path from a folder and a name, so code that loads an asset must build the same path.
 * Install then adds the event to its home slot and hooks up the check of stored progress, late
 * purchases and JSON preparation. That check loads the settings that AddAssets registers, so
 * AddAssets has to run before the check does.
 */
using PavokiLibs;
using PVKGameEvent;

namespace RedeRirov.MissionPass;

/// <summary>Adds the mission pass to the game.</summary>
public static class MissionPassInstaller
{
    public const string PrefabFolder = "MissionPass/Prefabs";
    public const string ConfigFolder = "MissionPass/Configs";

    private const float FadeOutSeconds = 0.15f;

    private static readonly string[] SoundNames =
        ["button", "ui_decline", MissionPassAudioSystem.OpenPopup, MissionPassAudioSystem.OpenShop, MissionPassAudioSystem.ActivePass];

    public static void AddAssets()
    {
        // Turns a reward abbreviation into its type string, then finds the sprite of that name.
        // Both the inline text icons and the reward type list use this one delegate, so they
        // resolve a name alike.
        Func<string, Sprite?> inlineIcons = name => MissionPassSpriteManager.Find(MissionPassRewardTypeManager.GetRewardTypeString(name));
        // Needs an explicit name, because the type here is a generic delegate and its type name
        // would make a poor path.
        AddConfig(() => inlineIcons, MissionPassMessage.SpriteSetName);
        AddConfig(() => new RewardTypeListScriptable { SpriteAsset = inlineIcons });
        AddConfig(() => ShippedText.Load<MissionPassConfigData>("mission-pass-settings.json"));
        AddConfig(() => new GameEventAssetData(SoundNames.Select(GameEventAudioItem.Named)));
        AddConfig(RewardSprites);

        AddTemplate(GameEvent.PopupName, EventPopup);
        AddTemplate(MissionPassPopup.ShieldTemplateName, MissionPassPopupTemplate.Shield);
        AddTemplate(RewardItem.TemplateName, PremiumShopTemplates.Item);
        AddThemed(MissionPassPopup.TemplateName, MissionPassPopupTemplate.Build);
        AddThemed(MissionPassCheckPointMono.TemplateName, _ => CheckPointTemplate.Build());
        AddThemed(MissionPassPanelShop.TemplateName, PremiumShopTemplates.Panel);
        AddThemed(MissionPassShopNode.TemplateName, _ => PremiumShopTemplates.ShopNode());
        AddThemed(MissionPassPanelInfo.TemplateName, NoticeTemplates.Info);
        AddThemed(MissionPassPopupNotEnoughLevel.TemplateName, NoticeTemplates.LevelGate);
        AddThemed(MissionPassButtonReplaceable.TemplateName, MissionPassButtonTemplate.Parts);
    }

    public static void Install(Stage stage)
    {
        stage.AddEvent(HomeSlot.MissionPass, MissionPassButtonTemplate.Event());
        // The settings are loaded when the check runs, not here. The path must equal the one
        // AddConfig builds from the type name.
        GameEventPlayerPrefsManager.SetShape(
            GameEventConstant.MISSION_PASS,
            store => Data.MissionPassStoreShape.IsWhole(store, Assets.Load<MissionPassConfigData>($"{ConfigFolder}/{nameof(MissionPassConfigData)}")!));
        UnclaimedPurchases.Register(ProductKeys.MissionPass, PremiumTrack.TryActivateLate);

        // The pass reads its player's progress and its settings as the main scene wakes, behind the loading screen's last frame.
        GameJson.PrepareAhead(typeof(Data.MissionPassUserProgress), typeof(MissionPassEventConfig), typeof(MissionPassConfigData));
    }

    private static Element EventPopup()
    {
        var popup = new MissionPassEventPopup { waitingForDestroyTime = FadeOutSeconds };
        return Ui.Box().Attach(new MissionPassDelegates(popup)).Add(popup);
    }

    /// <summary>
    /// One table gives each chest a closed and an open sprite, so the two sets cannot drift apart:
    /// "Free" yields the chest name plus "Free" and plus "Free_Open". Seven chests and five
    /// boosters and coins make 19 sprites.
    /// </summary>
    private static MissionPassSpriteManager RewardSprites()
    {
        const string Chest = MissionPassSpriteManager.ChestName;
        (string Name, Tone Tone)[] chests =
        [
            ("1", Tone.Blue), ("2", Tone.Teal), ("3", Tone.Pink), ("4", Tone.Red), ("5", Tone.Navy), ("6", Tone.Purple),
            ("Free", Tone.Wood),
        ];
        return new MissionPassSpriteManager(
        [
            .. chests.Select(chest => new SpriteCharacterData(Icons.Chest(chest.Tone), Chest + chest.Name)),
            .. chests.Select(chest => new SpriteCharacterData(Icons.OpenChest(chest.Tone), $"{Chest}{chest.Name}_Open")),
            new(Icons.ExtraTime, "VEXA_MPass_BoosterExtraTime"),
            new(Icons.Freeze, "VEXA_MPass_BoosterFreeze"),
            new(Icons.Hint, "VEXA_MPass_BoosterHint"),
            new(Icons.Magnet, "VEXA_MPass_BoosterMagnet"),
            new(Icons.Coin, "VEXA_MPass_Coin"),
        ]);
    }

    /// <summary>
    /// Without a name the type's own name ends the path, so two assets of one type need different
    /// names.
    /// </summary>
    private static void AddConfig<T>(Func<T> create, string? name = null) where T : class =>
        Assets.Add($"{ConfigFolder}/{name ?? typeof(T).Name}", create);

    private static void AddTemplate(string name, Func<Element> build) =>
        Assets.AddTemplate(FolderPathExtensions.VariantPath(PrefabFolder, name), build);

    /// <summary>
    /// Registers one template per theme, numbered from 0 by its place in PassTheme.All; reordering
    /// that list changes which number a theme answers to. Each lambda keeps the theme of its own
    /// turn.
    /// </summary>
    private static void AddThemed(string name, Func<PassTheme, Element> build)
    {
        foreach (var (number, theme) in PassTheme.All.Index())
            AddTemplate(MissionPassUtilities.Themed(name, number), () => build(theme));
    }
}
