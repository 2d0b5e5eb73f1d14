namespace PVKGameEvent.WeeklyChallenge;

/// <summary>An asset in which the event leaves one of its parts, for screens that wait until it is there.</summary>
public abstract class Dependency
{
    public bool Initialized { get; private protected set; }

    public static string NameOf<T>() where T : Dependency => $"Shared/{typeof(T).Name}";

    public static T Load<T>() where T : Dependency => Assets.Load<T>(ActionDelegate.GetConfigFilePath(NameOf<T>())!)!;
}

/// <inheritdoc/>
public abstract class Dependency<T> : Dependency where T : Component
{
    protected T? Reference { get; private set; }

    public void Init(T reference) => (Reference, Initialized) = (reference, true);
}

/// <summary>Leads to the event.</summary>
public sealed class GameEventDependency : Dependency<WeeklyChallengeGameEvent>
{
    public WeeklyChallengeGameEvent? GetGameEvent() => Reference;
}

/// <summary>Leads to the popup manager.</summary>
public sealed class PopupManagerDependency : Dependency<PopupManager>
{
    public PopupManager? GetPopupManager() => Reference;
}

/// <summary>Leads to the ladder.</summary>
public sealed class CheckPointManagerDependency : Dependency<CheckPointManager>
{
    public CheckPointManager? GetCheckPointManager() => Reference;
}
