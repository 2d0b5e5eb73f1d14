using PVKGameEvent;

// The weekly challenge's collectibles. They lie in the pile like any object, but fly to their icon instead of the holder.
public sealed partial class GameManager
{
    private const float WeeklyFlightSeconds = 0.5f;

    /// <summary>The place of the weekly icon on the in-game screen.</summary>
    public RectNode targetWC = null!;

    private readonly List<Node> listObjWC = [];

    /// <summary>
    /// The reports of collectibles still flying to their icon. The level can be won or saved before they land, and each is then
    /// counted at once, since a count that comes after the level's end is thrown away with it.
    /// </summary>
    private readonly List<Action> _weeklyReportsInFlight = [];

    private Template? prefabRestoreWC;

    public void SpawnWeeklyObjects(int count, Template? template, int collected)
    {
        for (var i = 0; i < count && template != null; i++)
            AddObject(template, DragableObject.WeeklyIndex);
    }

    public void SpawnWeeklyObjectsRestore(int count, Template? template, int collected) => prefabRestoreWC = template;

    public void AddWeeklyObjectsToList(Node obj)
    {
        listObjWC.Add(obj);
        InitWCObjectWhenRestore(obj);
    }

    public static void InitWCObjectWhenRestore(Node obj) => DragableObject.On(obj, isEventObj: false).Type = DragableObject.TypeObject.WC;

    public void DeSpawnAllObjectWC()
    {
        foreach (var collectible in listObjWC.ToArray())
            RemoveWeeklyObject(collectible.Require<DragableObject>());
    }

    /// <summary>The point of the floor that lies under a UI element.</summary>
    public Vector3 ConvertUIToWorld(RectNode rect) => CameraMain.ScreenToRay(rect.Position.XY()).AtHeight(0);

    private void AskForWeeklyObjects() => GameEventManager.I?.SendMessage(GameEventFunction.WeeklyChallenge.GetLevelData, new()
    {
        ["callback"] = new Action<int, Template?, int>(SpawnWeeklyObjects),
        ["tutorial"] = new Action<bool, string>((_, _) => { }),
    });

    private void AskForWeeklyTemplate()
    {
        prefabRestoreWC = null;
        if (!GESManager.I.WeeklyChallengeGameEvent.IsEnableInHomeUI())
            return;
        GameEventManager.I?.SendMessage(GameEventFunction.WeeklyChallenge.GetLevelData, new()
        {
            ["callback"] = new Action<int, Template?, int>(SpawnWeeklyObjectsRestore),
        });
    }

    private void RemoveWeeklyObject(DragableObject collectible)
    {
        collectible.Despawn();
        listObjWC.Remove(collectible.Node);
        dragableObjects.Remove(collectible);
    }

    private void CollectWeeklyObject(DragableObject collectible, bool vibrate)
    {
        var parameters = new Dictionary<string, object> { ["screenPosition"] = targetWC.Position };
        if (vibrate)
            VibrateManager.I.Haptic(Haptic.LightImpact);
        AudioSystem.playEffect("Sparkle");
        _weeklyReportsInFlight.Add(Report);
        collectible.Node.GetOrAdd<Object3D_WC>().PlayAnimation(
            collectible, WeeklyFlightSeconds, ConvertUIToWorld(targetWC), () => RemoveWeeklyObject(collectible), Report);

        void Report()
        {
            if (_weeklyReportsInFlight.Remove(Report))
                GameEventManager.I?.SendMessage(GameEventFunction.WeeklyChallenge.OnMatch, parameters);
        }
    }

    /// <summary>Counts the collectibles that are still on their way to the icon.</summary>
    private void ReportWeeklyFlights()
    {
        foreach (var report in _weeklyReportsInFlight.ToArray())
            report();
    }
}
