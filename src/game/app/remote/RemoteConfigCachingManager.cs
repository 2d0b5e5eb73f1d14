/// <summary>Keeps the tile size across launches, so that a board built before the fetch ends has last launch's size.</summary>
public static class RemoteConfigCachingManager
{
    private const string TileSizeKey = "tileSize";

    public static float GetTileSizeWithCaching() =>
        FirebaseRemoteConfigMgr.isFinish ? FirebaseRemoteConfigMgr.TileSize : Prefs.GetFloat(TileSizeKey, FirebaseRemoteConfigMgr.TileSize);

    public static void Save() => Prefs.SetFloat(TileSizeKey, FirebaseRemoteConfigMgr.TileSize);
}
