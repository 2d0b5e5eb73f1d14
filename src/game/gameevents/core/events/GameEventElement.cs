namespace PVKGameEvent;

/// <summary>A component that knows where its templates and settings lie among the assets, and has its own sound player.</summary>
public class GameEventElement : Component
{
    public string PrefabFolderPath = "";
    public string ConfigFilesFolderPath = "";

    public GameEventAssetData? AssetData => field ??= LoadAssetData();

    /// <summary>None when the element's settings folder holds no <see cref="GameEventAssetData"/>.</summary>
    public GameEventAudioManager? AudioSystem => field ??= AssetData is { } data
        ? new GameEventAudioManager(data.GameEventAudioList, GameEventManager.I?.GeneralConfig.AutoDestroyAudioObject ?? true)
        : null;

    private GameEventAssetData? LoadAssetData()
    {
        var data = this.LoadConfig<GameEventAssetData>();
        data?.GameEventAudioList.GameEventAudioItems.ForEach(item => Log.Info(item.AudioName));
        return data;
    }
}
