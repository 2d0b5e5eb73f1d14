// Which template each kind of a level shows.
public sealed partial class GameManager
{
    public const int TilesPerPack = 8;

    private const int TilesPerBigPack = 40;
    private const int BigPackTiles = 120;
    private const string SeasonalPack = nameof(ESpecialEventPack.Christmas_2021);

    private static readonly string[] BigPacks = ["_Pack001", "_Pack002", "_Pack003"];

    private readonly Dictionary<int, Template> _cache = [];
    private int _totalTileUnlocked = BigPackTiles;

    /// <summary>The newest pack. While it is held apart from the catalogue, it supplies every level's first kinds.</summary>
    private readonly List<Template> tempPrefabs = [];

    // The second list of each pair is never emptied, so that a level saved during the season can be restored after it.
    private List<Template> christmasPrefabs = [], christmasPrefabsTemp = [];
    private List<Template> eventObjectPrefabs = [], eventObjectPrefabsTemp = [];

    public Template? GetTileAt(int globalIndex)
    {
        if (_cache.TryGetValue(globalIndex, out var known))
            return known;
        if (PathOfTile(globalIndex) is not { } path)
            return null;

        Log.Info("Load tile prefab at " + path);
        if (Assets.Load<Template>(path) is { } loaded)
            return _cache[globalIndex] = loaded;
        Log.Error("Could not find prefab at " + path);
        return null;
    }

    /// <summary>Holds a pack apart; the one held until now joins the catalogue.</summary>
    public void UpdateTempPrefabs(string packName)
    {
        MoveIntoCatalogue(tempPrefabs);
        Log.Info($"Prefab count after transfer: {_totalTileUnlocked}");
        tempPrefabs.AddRange(Assets.LoadAll<Template>(packName));
        Log.Info($"{packName} has been added to tempPrefabs, total objects : {tempPrefabs.Count}");
    }

    public void CheckAndMergePrefabsAndTempPrefabs(bool checkEvent)
    {
        if (tempPrefabs.Count > 0 && !NewPackController.NeedPackObjectInLevel(currentLevel))
        {
            MoveIntoCatalogue(tempPrefabs);
            Log.Info("CLEAR");
        }

        CheckUsingEventObjectPrefabs();
        if (checkEvent)
            CheckAndMergePrefabsAndChristmasPrefabs();
    }

    public void CheckUsingEventObjectPrefabs()
    {
        if (CanSpawnEventObject())
            eventObjectPrefabs = christmasPrefabs;
        if (SpecialEventPackManager.IsUnlockedSpecialEventPack(SeasonalPack))
            eventObjectPrefabsTemp = christmasPrefabsTemp;
    }

    /// <summary>Once its event is over, an unlocked seasonal pack joins the catalogue for good.</summary>
    public void CheckAndMergePrefabsAndChristmasPrefabs()
    {
        if (SpecialEventPackManager.IsAttendingEvent(SeasonalPack) || !SpecialEventPackManager.IsUnlockedSpecialEventPack(SeasonalPack))
            return;
        Log.Info("--- merge event + normal");
        MoveIntoCatalogue(christmasPrefabs);
    }

    public static bool CanSpawnEventObject() =>
        SpecialEventPackManager.IsUnlockedSpecialEventPack(SeasonalPack) && SpecialEventPackManager.IsAttendingEvent(SeasonalPack);

    private static string? PathOfTile(int globalIndex)
    {
        if (globalIndex < BigPackTiles)
            return $"{BigPacks[globalIndex / TilesPerBigPack]}/Tile_{globalIndex % TilesPerBigPack + 1}";

        var (pack, tile) = Math.DivRem(globalIndex - BigPackTiles, TilesPerPack);
        if (pack < NewPackController.packNames.Length)
            return $"{NewPackController.packNames[pack]}/Tile_{tile + 1}";
        Log.Error($"Invalid pack index {pack} for global index {globalIndex}");
        return null;
    }

    private void LoadCatalogue()
    {
        christmasPrefabs = Assets.LoadAll<Template>("PackChristmas");
        christmasPrefabsTemp = [.. christmasPrefabs];
        var packs = Math.Min(NewPackController.GetTotalPackUnlocked(), NewPackController.packNames.Length);
        if (packs > 0)
        {
            _totalTileUnlocked += (packs - 1) * TilesPerPack;
            UpdateTempPrefabs(NewPackController.packNames[packs - 1]);
        }

        CheckUsingEventObjectPrefabs();
    }

    private void MoveIntoCatalogue(List<Template> templates)
    {
        foreach (var template in templates)
            _cache[_totalTileUnlocked++] = template;
        templates.Clear();
    }

    /// <summary>The first kinds show the newest pack, the next the <paramref name="seasonal"/> objects, the rest the catalogue.</summary>
    private (Template? Template, bool IsSeasonal) TemplateOfKind(int kind, int startIndex, List<Template> seasonal)
    {
        var heldApart = tempPrefabs.Count == TilesPerPack ? TilesPerPack : 0;
        if (kind < heldApart)
            return (tempPrefabs[kind], false);

        var place = kind - heldApart;
        return place < seasonal.Count
            ? (seasonal[(place + startIndex) % seasonal.Count], true)
            : (GetTileAt((place + startIndex) % _totalTileUnlocked), false);
    }
}
