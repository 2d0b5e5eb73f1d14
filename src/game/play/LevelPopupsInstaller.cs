/// <summary>Adds the popups that come before, in and after a level, and the chests and object packs that levels earn.</summary>
public static class LevelPopupsInstaller
{
    public static void AddAssets()
    {
        UIManager.AddTemplate(StatePause.Name, PauseTemplate.Build);
        UIManager.AddTemplate(StateAdbreak.Name, AdbreakTemplate.Build);
        UIManager.AddTemplate(StateTimeUp.Name, TimeUpTemplate.Build);
        UIManager.AddTemplate(StateFail.Name, FailTemplate.Build);
        UIManager.AddTemplate(StateStarMultiple.Name, StarMultipleTemplate.Build);
        UIManager.AddTemplate(StateNewPackProgress.Name, PackTemplates.Progress);
        UIManager.AddTemplate(StateNewPack.Name, NewPackTemplate.Build);
        UIManager.AddTemplate(StateMP.Name, PackTemplates.Explanation);
        UIManager.AddTemplate(StateOpenChest.Name, ChestTemplate.Build);
    }

    public static void Install(Stage stage)
    {
        stage.AddPopup(StateHome.BoosterSelectPopup, BoosterSelectionTemplate.Build());
        // It counts its visits, so it has to outlive them.
        stage.AddPopup(StateClear.Name, ClearTemplate.Build().Hidden());
        stage.Root.AddChild(NewPackTemplate.Studio());
    }
}
