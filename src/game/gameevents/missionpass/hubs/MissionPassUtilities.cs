using PVKGameEvent;

namespace RedeRirov.MissionPass;

/// <summary>Small helpers of the whole pass.</summary>
public static class MissionPassUtilities
{
    public const string Finished = "Finished";

    private const float LightTurnSeconds = 8;

    public static GameEventPlayerPrefs Store => GameEventPlayerPrefsManager.Get(GameEventConstant.MISSION_PASS);

    public static void Log(string message, Color colour = default) => Marrowfen.Engine.Log.Info(GetColorLogString(message, colour));

    /// <summary>The log is a plain file, so it has no colours.</summary>
    public static string GetColorLogString(string message, Color colour) => message;

    public static bool HasInternetConnection() => Device.IsOnline;

    public static void SetAlpha(Image image, float alpha) => image.Alpha = alpha;

    public static string Print<T>(IReadOnlyCollection<T>? list)
    {
        if (list == null)
            return "";
        var text = $"List count: {list.Count} | {string.Join(',', list)}";
        Log(text);
        return text;
    }

    /// <summary>An asset of the event's configuration folder, named after its class unless a name is given.</summary>
    public static T? LoadConfig<T>(string? name = null) where T : class =>
        MissionPassGameEventManager.GetConfigFilePath(name ?? typeof(T).Name) is { } path ? Assets.Load<T>(path) : null;

    public static Template? LoadTemplate(string name)
    {
        var path = MissionPassGameEventManager.GetVariantPrefabPath(name);
        Log($"MP LoadPrefabAtPath: {path}");
        return path == null ? null : Assets.Load<Template>(path);
    }

    /// <summary>The season's form of a template. Remote settings may name a theme that this version lacks; it gets the first.</summary>
    public static Template? LoadThemed(string name) =>
        LoadTemplate(Themed(name, MissionPassGameEventDataManager.EventConfig?.GetThemeIndex() ?? 0)) ?? LoadTemplate(Themed(name, 0));

    public static string Themed(string name, int theme) => $"Theme{theme}/{name}";

    public static string FormatTimeLeft(TimeSpan left) => left.TotalDays switch
    {
        <= 0 => Finished,
        > 2 => $"{left.Days} DAYS",
        > 1 => $"{left.Days} DAY",
        _ => $"{left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}",
    };

    /// <summary>Shows a light and turns it for ever, or stops and hides it.</summary>
    public static void SetActiveLight(RectNode light, bool isActive)
    {
        light.KillTweens();
        light.Turned(0).SetActive(isActive);
        if (isActive)
            light.TurnForever(LightTurnSeconds);
    }

    /// <summary>An image without a sprite would be drawn as a plain rectangle.</summary>
    public static void ShowOrHide(this Image image, Sprite? sprite) => (image.Sprite, image.Node.Active) = (sprite, sprite != null);

    public static void SetInput(this Group group, bool isOn) => group.Interactable = group.TakesPointer = isOn;
}
